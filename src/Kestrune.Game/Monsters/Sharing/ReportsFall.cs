namespace Kestrune.Game.Monsters.Sharing;

/// <summary>The two animations that the client whose blow fells a monster tells the others, exactly as it tells them.</summary>
public sealed class ReportsFall : ISenderRule
{
    public static bool Allows(IncomingCall call) =>
        call.Arguments is [false, MonsterAnimations.Dying or MonsterAnimations.Skill, 1f, ..];
}
