namespace Kestrune.Engine.Rigs;

/// <summary>A sine wave added to a channel. Whole <paramref name="Cycles"/> keep a loop seamless.</summary>
readonly record struct Wave(int Channel, float Amount, float Cycles, float Phase);

readonly record struct SwitchWindow(string Name, float From, float To);

public sealed class RigAnimation
{
    internal RigAnimation(string name, float duration) => (Name, Duration) = (name, duration);

    public string Name { get; }
    public float Duration { get; }

    /// <summary>It is a further name for another animation.</summary>
    public bool IsAlias { get; internal init; }

    internal (int Channel, Curve Curve)[] Curves { get; init; } = [];
    internal Wave[] Waves { get; init; } = [];
    internal SwitchWindow[] Switches { get; init; } = [];

    /// <summary>Every rig knows these two, and shows nothing while one is set.</summary>
    internal static RigAnimation[] Blanks { get; } = [new("empty", 0), new("Empty", 0)];

    internal void Apply(float time, float[] pose)
    {
        foreach (var (channel, curve) in Curves)
            pose[channel] = curve.At(time);
        foreach (var wave in Waves)
            pose[wave.Channel] += wave.Amount * MathF.Sin(MathF.Tau * (time / Duration * wave.Cycles + wave.Phase));
    }

    internal bool IsOn(string name, float time)
    {
        foreach (var window in Switches)
            if (time >= window.From && time < window.To && window.Name == name)
                return true;
        return false;
    }
}
