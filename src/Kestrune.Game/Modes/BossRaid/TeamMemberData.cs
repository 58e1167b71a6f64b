namespace Kestrune.Game.Modes.BossRaid;

/// <summary>One member of a raid team: <c>r_id</c> is the account id, <c>p_id</c> the player's id in the room.</summary>
public record struct TeamMemberData(string name, int r_id, int p_id, int gender, int level)
{
    public readonly string Name => name;
}
