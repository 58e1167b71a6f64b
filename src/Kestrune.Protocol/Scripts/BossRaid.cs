namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The raid's older plain-text scripts.</summary>
    public static class BossRaid
    {
        public static readonly Script RaidFragments = new("BossRaid/BossRaidRandomFragReward.php");
        public static readonly Script RaidBest = new("BossRaid/BossRaidBestInfo.php");
        public static readonly Script RaidReadyToMatch = new("BossRaid/BossRaidReadyToMatch.php");

        /// <summary>The server's start queue and its timer, which this server does not run: the team gathers in town.</summary>
        public static readonly Script RaidStartToMatch = new("BossRaid/BossRaidStartToMatch.php");
        public static readonly Script RaidTimeToStart = new("BossRaid/BossRaidGetTimeToStart.php");

        public static readonly Script RaidEnd = new("BossRaid/BossRaidEndBattle.php");

        /// <summary>Fetched without a form, its reply unread.</summary>
        public static readonly Script CheckStatusOnline = new("UpdatePlayerStatus/UpdatePlayerCheckStatusOnline.php");

        public static class Field
        {
            public const string AddOrDelete = "addOrDelete";
            public const string BossValue = "bossValue";
            public const string Item = "inventoryid";
            public const string Box = "matinventid";
            public const string UniqueValue = "uniqueValue";
            public const string BattleStatus = "battleStatus";
        }

        public static class Reply
        {
            /// <summary>The best record begins so; then the boss's name, its armor and its attack, parted by "+".</summary>
            public const string Found = "0";

            public const string Boss = "Spirit Reaver";

            /// <summary>The end of a battle that counted nothing.</summary>
            public const string Refused = "-2";

            /// <summary>The raid queue's word that no group is formed.</summary>
            public const string NoGroup = "0";
        }
    }
}
