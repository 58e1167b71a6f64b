namespace Kestrune.Game.Modes.BossRaid;

/// <summary>The room's players who are not in the team yet, each with a button that invites them.</summary>
public sealed class BossInviteScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BOSS_INVITE_SCREEN_STRING;
}
