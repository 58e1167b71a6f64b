namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The raid won: each member's damage, the gold and the box, and then town.</summary>
public sealed class BossClearScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_CLEAR_SCREEN_STRING;
}
