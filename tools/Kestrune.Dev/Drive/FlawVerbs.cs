using System.Text.RegularExpressions;

namespace Kestrune.Dev.Drive;

/// <summary>What would make the frame as it stands hard to read, found from its labels rather than by eye.</summary>
static partial class FlawVerbs
{
    /// <summary>Lettering smaller than this, in screen pixels, is hard to read once a small window shrinks it.</summary>
    const float SmallestReadable = 16;

    /// <summary>Two texts that share less than this, in pixels either way, merely touch.</summary>
    const float Touching = 2;

    /// <summary>
    /// <c>flaws</c>: for each screen on show, its texts that run out of their boxes, that are lettered too small, that
    /// lie over one another, and, in Korean, that are still in English. Texts of different screens may cover one
    /// another, since one screen stands in front of the other.
    /// </summary>
    [Verb("flaws")]
    static object Flaws(Driver _, string __)
    {
        var found = new SortedDictionary<string, List<string>>();
        var seen = Sight.ShownLabels.Where(label =>
            label.ShownText.Trim() != "" && Seen(label, TextArea(label)) is not null
        );
        foreach (var screen in seen.GroupBy(ScreenOf))
        {
            var labels = screen.ToList();
            var areas = labels.ToDictionary(label => label, label => Seen(label, TextArea(label))!.Value);
            var faults = labels
                .Where(label => label.Overflows)
                .Select(label => $"overflows: {Describe(label)}")
                .Concat(
                    labels
                        .Where(label => label.ShownFontSize < SmallestReadable)
                        .Select(label => $"small: {Describe(label)} at {label.ShownFontSize:0.#}")
                )
                .Concat(
                    from first in labels.Index()
                    from second in labels.Skip(first.Index + 1)
                    where Cross(areas[first.Item], areas[second])
                    select $"overlaps: {Describe(first.Item)} / {Describe(second)}"
                )
                .Concat(labels.Where(IsEnglishInKorean).Select(label => $"english: {Describe(label)}"))
                .ToList();
            if (faults.Count > 0)
                found[screen.Key] = faults;
        }
        return new { flaws = found };
    }

    /// <summary>
    /// The texts on show in the other language, each with its screen: still in English in the Korean game, or in Hangul
    /// in the English one.
    /// </summary>
    public static IEnumerable<string> OtherLanguageOnShow() =>
        Sight
            .ShownLabels.Where(label =>
                label.ShownText.Trim() != ""
                && (IsEnglishInKorean(label) || !Localization.IsKorean && Hangul().IsMatch(label.ShownText))
            )
            .Select(label => $"{ScreenOf(label)}: {Describe(label)}");

    static bool IsEnglishInKorean(Label label) => Localization.IsKorean && Word().IsMatch(label.ShownText);

    static string ScreenOf(Label label) =>
        label.Owner.GetInParents<ActiveScreen>() is { } screen && screen.Exists()
            ? screen.Name.Replace(Template.CopySuffix, "")
            : label.Owner.Path.Split('/')[0];

    static string Describe(Label label) => $"{label.Owner.Parent.IfExists()?.Name}/{label.Name} \"{label.ShownText}\"";

    /// <summary>Where the letters stand in their box, as near as their measured size tells.</summary>
    static Rect TextArea(Label label)
    {
        var box = label.Padding.Shrink(label.Owner.ScreenRect);
        var shrunk = label.FontSize > 0 ? label.ShownFontSize / label.FontSize : 1;
        var size = Vector2.Min(
            box.Size,
            new Vector2(label.PreferredWidth, label.PreferredHeight) * shrunk - label.Padding.Total * shrunk
        );
        var corner = box.Min + (box.Size - size) * label.Align.Fraction;
        return Rect.FromCorners(corner, corner + size);
    }

    /// <summary>
    /// The part of a text's area that the masks around it let through, none if they hide it whole: a scroll view's
    /// row scrolled out of sight draws nothing over the buttons below the view.
    /// </summary>
    static Rect? Seen(Label label, Rect area)
    {
        for (var at = label.Owner.Parent; at.Exists(); at = at.Parent)
        {
            if (!at.Get<Mask>().Exists())
                continue;
            var window = at.ScreenRect;
            var (min, max) = (Vector2.Max(area.Min, window.Min), Vector2.Min(area.Max, window.Max));
            if (max.X - min.X <= 0 || max.Y - min.Y <= 0)
                return null;
            area = Rect.FromCorners(min, max);
        }
        return area;
    }

    static bool Cross(Rect first, Rect second) =>
        MathF.Min(first.Right, second.Right) - MathF.Max(first.Left, second.Left) > Touching
        && MathF.Min(first.Top, second.Top) - MathF.Max(first.Bottom, second.Bottom) > Touching;

    [GeneratedRegex("[A-Za-z]{3}")]
    private static partial Regex Word();

    [GeneratedRegex("[\uAC00-\uD7A3]")]
    private static partial Regex Hangul();
}
