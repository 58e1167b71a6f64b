namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The chaos gate: a defence's result and rewards, and the week's ranking. Its monsters are with the stages'.</summary>
    public static class ChaosGate
    {
        const string Folder = "ChaosGate/";

        public static readonly Script ChaosGateClear = new(Folder + "renew_ChaosGateClear.php", "chaos_clear");
        public static readonly Script ChaosMyRanking = new(Folder + "renew_ChaosGateMyRanking.php", "chaos_my_ranking");
        public static readonly Script ChaosRanking = new(Folder + "renew_ChaosGateRanking.php", "chaos_ranking");

        const string LevelUps = "SavePlayerData_V2/SavePlayer_V2.1/Player_LevelUp/Companion_LevelUp/";

        /// <summary>The result's older reports of what the team's companions gained; no result sends them.</summary>
        public static readonly Script LegacyCompanionGains = new("UpdatePlayerData_SP/Companion/Pet_Levelup.php");

        public static readonly Script LegacyCompanionExperience = new(LevelUps + "Update_CompanionExp.php");
        public static readonly Script LegacyCompanionLevelUp = new(LevelUps + "Calculate_Companion_Levelup.php");

        public static class Field
        {
            public const string Point = "point";

            /// <summary>Bonus monsters met; the server takes only 0.</summary>
            public const string Lulu = "lulu";

            public const string Wave = "wave";

            /// <summary>Ids, experience and level-ups: "501,733+120.5,80+501:3:4:55:900:40:5.5".</summary>
            public const string Gains = "data";

            /// <summary>Followed by the place's number, 1 to 4.</summary>
            public const string Slot = "slot";

            public const string SlotExperience = "expslot";
            public const string Name = "petname";
            public const string AttackMin = "petminatk";
            public const string AttackMax = "petmaxatk";
            public const string Hp = "pethp";
            public const string Defense = "petdef";
            public const string CritRate = "petcritrate";
            public const string BagSlot = "petslot";
            public const string Level = "petlevel";
            public const string Grade = "petgrade";
            public const string LevelUp = "petlevelup";
            public const string RequiredExperience = "levelup_requiredEXP";
        }

        public static class Reply
        {
            /// <summary>"true" while the bonus monster's event runs.</summary>
            public const string Lulu = "LuLu";

            public const string Count = "ChaosGate_Count";
            public const string Gems = "ChaosGate_Dia";
            public const string Rewards = "reward_info";
            public const string RewardNumber = "Reward_No";
            public const string RewardName = "EquipmentName";
            public const string RewardCount = "Quantity";

            /// <summary>Empty before a first run this week.</summary>
            public const string MyRank = "myRank";

            /// <summary>In rank order.</summary>
            public const string Ranking = "ranking";

            public const string PlayerName = "Player_Name";
            public const string Rank = "Rank";
            public const string Point = "Point";
            public const string PlayerLevel = "Player_Level";
        }
    }
}
