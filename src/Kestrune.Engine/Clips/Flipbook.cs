namespace Kestrune.Engine.Clips;

/// <summary>Shows the frames of a sprite sheet in turn on its object's sprite renderer.</summary>
public sealed class Flipbook : Component
{
    float time;

    public IReadOnlyList<Sprite> Frames { get; set; } = [];
    public float FramesPerSecond { get; set; } = 24;

    /// <summary>Without it the last frame stays.</summary>
    public bool Loop { get; set; }

    public bool IsComplete => time * FramesPerSecond >= Frames.Count;

    public void Restart() => time = 0;

    protected override void OnEnabled() => Restart();

    protected override void OnAnimate()
    {
        if (Frames.Count == 0)
            return;
        var frame = (int)(time * FramesPerSecond);
        Require<SpriteRenderer>().Sprite = Frames[Loop ? frame % Frames.Count : Math.Min(frame, Frames.Count - 1)];
        time += Clock.Delta;
    }
}
