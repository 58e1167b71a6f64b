namespace Kestrune.Game.Player.Spawning;

/// <summary>The driver of a raid, a guild war or an arena, which is handed the team once the hero has arrived.</summary>
public interface ITeamField
{
    /// <param name="index">The companion's place in the team.</param>
    void PetSummon(PetItem petItem, int index);
}
