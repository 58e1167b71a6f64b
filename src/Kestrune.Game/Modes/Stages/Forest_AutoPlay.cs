namespace Kestrune.Game.Modes.Stages;

/// <summary>The switch of automatic play.</summary>
public sealed class Forest_AutoPlay : Component
{
    public void AutoPlayOff() => NotBuilt.Yet("automatic play", quiet: true);
}
