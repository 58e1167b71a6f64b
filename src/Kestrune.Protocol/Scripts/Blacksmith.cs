namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The smith's work on weapons and armour.</summary>
    public static class Blacksmith
    {
        const string Folder = "DatabasePhp/Generate_Items/Blacksmith/";

        /// <summary>One attempt a material, each decided and charged on its own; the reply lists them in order.</summary>
        public static readonly Script UpgradeEquipment = new(
            Folder + "Generate_Equipment/Upgrade_Equipment_V2/new_Process_UpgradingEquipment.php",
            "upgradEquipment"
        );

        public static class Field
        {
            /// <summary>1 for a weapon, 2 for armour.</summary>
            public const string Kind = "inventoryType";
            public const string Main = "main";

            /// <summary>Followed by the material's place, from 1 to <see cref="Materials"/>; 0 for an empty place.</summary>
            public const string Material = "mat";
            public const int Materials = 5;
        }

        public static class Reply
        {
            public const string Chance = "disp_chance";

            /// <summary>The gold before the first attempt, then after each.</summary>
            public const string Gold = "disp_curGold";
            public const string Price = "disp_price";

            /// <summary>Per attempt: <see cref="Made"/>, <see cref="GoldShort"/> or <see cref="AtMaximum"/>.</summary>
            public const string State = "disp_isOk";

            /// <summary>Per attempt: 0 for a success, 1 for a failure.</summary>
            public const string Outcome = "SuccOrFail";
            public const string AttackMinBefore = "disp_base_atkmin";
            public const string AttackMinAfter = "disp_up_atkmin";
            public const string AttackMaxBefore = "disp_base_atkmax";
            public const string AttackMaxAfter = "disp_up_atkmax";
            public const string DefenseBefore = "disp_base_def";
            public const string DefenseAfter = "disp_up_def";

            public const int GoldShort = 0;
            public const int Made = 1;
            public const int AtMaximum = 2;
            public const int Success = 0;
            public const int Failure = 1;
        }
    }
}
