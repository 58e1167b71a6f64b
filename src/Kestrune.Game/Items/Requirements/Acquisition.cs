namespace Kestrune.Game.Items.Requirements;

/// <summary>One way to get something.</summary>
/// <param name="Stage">Counted from 1; 0 unless the way is a stage.</param>
public sealed record Acquisition(AcquisitionKind Kind, string Label, int Stage = 0)
{
    static readonly string[] Areas =
    [
        "Forbidden Forest",
        "Mountain Path",
        "Fiery Pit",
        "Ruins",
        "Crystal Cave",
        "Enchanted Forest",
        "Totem Island",
        "Dark Forest",
    ];

    public static Acquisition AtStage(int stage)
    {
        var (area, number) = (StageRules.Area(stage - 1), GetStageNumberEquivalent(stage));
        return new(
            AcquisitionKind.Stage,
            stage >= 1 && area <= Areas.Length ? $"{Localization.Get(Areas[area - 1])} {area}-{number}" : number,
            stage
        );
    }

    /// <summary>The stage's number within its area.</summary>
    public static string GetStageNumberEquivalent(int stageNum) =>
        $"{(stageNum % StageRules.StagesPerArea is not 0 and var number ? number : StageRules.StagesPerArea)}";

    /// <summary>The ways that a table's entries name. The entry for stages stands for all of them.</summary>
    /// <param name="relabel">A view's own label for a kind, or none.</param>
    /// <param name="stopsAtText">
    /// Whether an entry that is not a whole number ends the list; otherwise it keeps its place as a blank way.
    /// </param>
    /// <param name="emptyStageEnds">
    /// Whether an empty stage entry takes back the way read last (the stages' own way when it comes first) and ends
    /// the list; otherwise it is skipped like any stage that is no number.
    /// </param>
    public static IEnumerable<Acquisition> Read(
        IEnumerable<string> entries,
        IEnumerable<string> stages,
        Func<AcquisitionKind, string?>? relabel = null,
        bool stopsAtText = false,
        bool emptyStageEnds = false
    )
    {
        foreach (var entry in entries)
        {
            if (!int.TryParse(entry, out var number))
            {
                if (stopsAtText)
                    yield break;
                yield return new Acquisition(AcquisitionKind.None, "");
                continue;
            }
            var kind = (AcquisitionKind)number;
            if (kind != AcquisitionKind.Stage)
                yield return new Acquisition(kind, relabel?.Invoke(kind) ?? LabelOf(kind));
            else
            {
                Acquisition? last = null;
                foreach (var text in stages)
                {
                    if (emptyStageEnds && text.Length == 0)
                        yield break;
                    if (!int.TryParse(text, out var stage))
                        continue;
                    if (last is not null)
                        yield return last;
                    last = AtStage(stage);
                }
                // With no stage to name, the stages' way is still a row: a blank one, at no stage.
                yield return last ?? new Acquisition(AcquisitionKind.Stage, "");
            }
        }
    }

    public static IEnumerable<int> Numbers(IEnumerable<string> texts)
    {
        foreach (var text in texts)
            if (int.TryParse(text, out var number))
                yield return number;
    }

    static string LabelOf(AcquisitionKind kind) =>
        kind == AcquisitionKind.ItemMall ? Localization.Get("Item Mall")
        : kind != AcquisitionKind.None && Enum.IsDefined(kind) ? Localization.Get($"{kind}")
        : "";
}
