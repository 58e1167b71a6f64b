namespace Kestrune.Game.State;

/// <summary>The experience bar's caption, the same in town and in battle.</summary>
public static class ExperienceText
{
    /// <summary>
    /// The fill in percent with at most four decimals, as short as it goes: "EXP : 82.7083 %", "EXP : 50 %". Kept: the
    /// Korean game writes the caption in its own words. As it stands, the bar told a Korean player his experience in
    /// English (fault: a plainly wrong result).
    /// </summary>
    public static string Of(float fill) =>
        Localization.Format("EXP : {0} %", FloatText.General(MathF.Round(Math.Clamp(fill, 0, 1) * 1_000_000) / 10_000));
}
