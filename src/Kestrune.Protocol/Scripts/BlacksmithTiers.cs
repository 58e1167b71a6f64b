namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Blacksmith
    {
        const string SevenStars = Folder + "Generate_Equipment/Upgrade_Equipment_V2/";

        /// <summary>The stats of a tier piece with an empty reforging bar, which the bar's share then grows.</summary>
        public static readonly Script ReforgePreview = new(
            SevenStars + "new_Process_7Star_UpgradingEquipment_Preview.php",
            "star7upgradEquipmentPreview"
        );

        /// <summary>Feeds weekday essences into a tier piece's reforging bar, for gold by the experience it takes.</summary>
        public static readonly Script Reforge = new(
            SevenStars + "new_Process_7Star_UpgradingEquipment.php",
            "star7upgradEquipment"
        );

        /// <summary>The levels and amounts that the options of a tier piece reach with its next red star.</summary>
        public static readonly Script TranscendencePreview = new(
            Folder + "Generate_Equipment/renew_Select_Advance_Equipment_UpgradeLevel.php",
            "selectUpgradeAdvencing"
        );

        /// <summary>Gives a fully reforged tier piece its next red star and empties its bar.</summary>
        public static readonly Script Transcend = new(
            Folder + "StarGradeUpgrading/renew_GradeAdvancing_Equipment.php",
            "gradeAdvancingEquipment"
        );

        public static partial class Field
        {
            /// <summary>1 for a weapon, 2 for armour, in the reforging and transcendence forms.</summary>
            public const string TierKind = "invenType";

            /// <summary>Every reforging essence as "catalogue id:count", zero counts too, joined by commas.</summary>
            public const string ReforgeMaterials = "matUpgradeInfo";
        }

        public static partial class Reply
        {
            public const string AttackMin = "Attack_Min";
            public const string AttackMax = "Attack_Max";

            /// <summary>The armour's defence as reforging spells it.</summary>
            public const string ReforgeDefence = "Defence";

            /// <summary>The armour's defence as transcendence spells it.</summary>
            public const string TranscendDefense = "Defense";
            public const string ReforgeExperience = "Current_Exp";
            public const string UpgradeLevel = "Upgrade_Level";
            public const string RequiredExperience = "Required_Exp";

            /// <summary>The preview's options, each with its type and what the next star makes of it.</summary>
            public const string Options = "Option";
            public const string OptionType = "Option_Type";
            public const string OptionNextLevel = "Option_Next_Level";

            /// <summary>A fraction, as an option's amount is: 0.05 is 5%.</summary>
            public const string OptionNextAmount = "Option_Next_Amount";
        }
    }
}
