namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The raid lost: the player's panel, and then town.</summary>
public sealed class BossFailedScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_FAILED_SCREEN_STRING;
}
