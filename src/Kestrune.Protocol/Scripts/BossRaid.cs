namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class BossRaid
    {
        public static readonly Script RaidFragments = new("BossRaid/BossRaidRandomFragReward.php");
        public static readonly Script RaidBest = new("BossRaid/BossRaidBestInfo.php");
        public static readonly Script RaidReadyToMatch = new("BossRaid/BossRaidReadyToMatch.php");

        public static class Field
        {
            public const string AddOrDelete = "addOrDelete";
            public const string BossValue = "bossValue";
            public const string Item = "inventoryid";
            public const string Box = "matinventid";
            public const string UniqueValue = "uniqueValue";
        }
    }
}
