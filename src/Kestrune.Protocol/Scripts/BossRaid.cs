namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class BossRaid
    {
        public static readonly Script RaidFragments = new("BossRaid/BossRaidRandomFragReward.php");
        public static readonly Script RaidBest = new("BossRaid/BossRaidBestInfo.php");
        public static readonly Script RaidReadyToMatch = new("BossRaid/BossRaidReadyToMatch.php");
    }
}
