namespace Kestrune.Game.Progress.Stories;

/// <summary>Plays a story scene.</summary>
public sealed class StoryManager : Component
{
    /// <summary>The fade canvas, which the stories and the stages share.</summary>
    public static SceneObject? obj { get; set; }
}

/// <summary>The overlay that covers the loading of a stage after its story.</summary>
public sealed class StoryLoading : Component
{
    public static SceneObject? DestoryOBj { get; set; }

    /// <summary>The stage is ready, so the overlay may go.</summary>
    public static bool m_Destroy { get; set; }

    [OnReset]
    static void Reset() => m_Destroy = false;
}
