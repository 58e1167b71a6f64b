namespace Kestrune.Game.Modes.Stages;

/// <summary>The battle's scrolling background.</summary>
public sealed class ScrollingScript : Singleton<ScrollingScript>
{
    public readonly BackgroundLayers layer = new();
}

public sealed class BackgroundLayers
{
    /// <summary>The segments of the ground, from left to right. Fighters hang under their first three children.</summary>
    public List<SceneObject> FirstLayer { get; } = [];
}
