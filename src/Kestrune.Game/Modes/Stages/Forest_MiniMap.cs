namespace Kestrune.Game.Modes.Stages;

/// <summary>A monster's marker on the mini-map.</summary>
public sealed class Forest_MiniMap : Component
{
    public SceneObject? enemy;
}
