namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The way into the raid from town: the boss, what it asks of a fighter, and who would go along.</summary>
public sealed class BossRaidInfoScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_RAID_INFO_SCREEN_STRING;
}
