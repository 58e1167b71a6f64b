namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Blacksmith
    {
        /// <summary>What a fusion or ascension of a piece would make, with a stone, a rank-up token or both.</summary>
        public static readonly Script StatPreview = new(
            Folder + "StarGradeUpgrading/Fusion/renew_Stat_Preivew.php",
            "stat_preview"
        );

        /// <summary>
        /// Fuses or lets a piece ascend into what the preview showed; the server works the product out again. A failed
        /// fusion is code <see cref="Reply.FusionFailed"/> with the gold left; a refusal carries the gold too.
        /// </summary>
        public static readonly Script FuseEquipment = new(
            Folder + "StarGradeUpgrading/Fusion/renew_Fuse_Equipment.php",
            "fuseEquipment"
        );

        public static partial class Field
        {
            /// <summary>The preview's piece, its kind (1 weapon, 2 armour) and 1 or 0 for each kind of help.</summary>
            public const string PreviewPiece = "invenID";
            public const string PreviewKind = "invenType";
            public const string RankUp = "star";
            public const string LevelUp = "level";

            /// <summary>The fusion's kind of piece, as <see cref="PreviewKind"/>.</summary>
            public const string FusionKind = "inventType";

            /// <summary>The piece, the stone's catalogue id (-1 for none) and 1 or 0 for a shield, joined by commas.</summary>
            public const string FusionParts = "inventoryIDs";

            /// <summary>The product as the client previewed it; the server does not read it.</summary>
            public const string FusionStats = "stats";
        }

        public static partial class Reply
        {
            /// <summary>The preview's product: its item id, name, own level, stars and main stats.</summary>
            public const string ProductId = "ID";
            public const string ProductName = "Equipment";
            public const string ProductLevel = "ReqLevel";
            public const string ProductStars = "Star";

            /// <summary>Attack minimum for a weapon, defence for armour.</summary>
            public const string ProductStat1 = "Stat1";

            /// <summary>Attack maximum; weapons only.</summary>
            public const string ProductStat2 = "Stat2";

            /// <summary>The code of a fusion that was made and did not hold.</summary>
            public const int FusionFailed = 0;
        }
    }
}
