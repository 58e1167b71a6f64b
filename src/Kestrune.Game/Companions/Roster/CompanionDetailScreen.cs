namespace Kestrune.Game.Companions.Roster;

/// <summary>One companion's model and figures.</summary>
public sealed class CompanionDetailScreen : ActiveScreen
{
    [Bound]
    public SceneObject PetSpawner;
}
