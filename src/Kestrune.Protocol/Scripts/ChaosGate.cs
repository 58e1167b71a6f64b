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

        public static class Field
        {
            public const string Point = "point";

            /// <summary>Bonus monsters met; the server takes only 0.</summary>
            public const string Lulu = "lulu";

            public const string Wave = "wave";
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
