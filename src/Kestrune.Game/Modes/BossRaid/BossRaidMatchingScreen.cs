namespace Kestrune.Game.Modes.BossRaid;

/// <summary>Where a raid team gathers.</summary>
public sealed class BossRaidMatchingScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_RAID_MATCHING_SCREEN_STRING;

    public void OnBackEvent() => NotBuilt.Yet("leaving a raid team");

    public void PlayerAllInit() => NotBuilt.Yet("clearing a raid team's slots", quiet: true);

    public void SetPlayerView() => NotBuilt.Yet("showing a raid team", quiet: true);
}
