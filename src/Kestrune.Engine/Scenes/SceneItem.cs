using System.Diagnostics.CodeAnalysis;

namespace Kestrune.Engine.Scenes;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class SceneItem
{
    internal abstract bool IsPresent { get; }

    /// <summary>Removes it at the end of the frame in which the delay, in scaled seconds, runs out.</summary>
    public void Destroy(float delay = 0) => World.Doom(this, delay);

    public abstract void DestroyNow();
}

public static class Presence
{
    /// <summary>False for none, for what has been destroyed, and for a component made bare as a data holder.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneItem? item) => item is { IsPresent: true };

    /// <summary>The item, or none if it is absent: <c>target.IfExists()?.Hit()</c>.</summary>
    public static T? IfExists<T>(this T? item)
        where T : SceneItem => item.Exists() ? item : null;
}
