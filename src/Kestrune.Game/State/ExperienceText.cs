namespace Kestrune.Game.State;

/// <summary>The experience bar's caption, the same in town and in battle.</summary>
public static class ExperienceText
{
    /// <summary>The fill in percent with at most four decimals, as short as it goes: "EXP : 82.7083 %", "EXP : 50 %".</summary>
    public static string Of(float fill) =>
        $"EXP : {FloatText.General(MathF.Round(Math.Clamp(fill, 0, 1) * 1_000_000) / 10_000)} %";
}
