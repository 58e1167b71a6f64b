using Kestrune.Server.Scripts.Tables;
using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Server.Scripts.Companions;

/// <summary>The album of companions: every kind there is, where it is found and what it evolves from. The client marks
/// which of them the player holds, so nothing here depends on the caller's bag.</summary>
static class CollectionScripts
{
    const int LowestAlbumGrade = 1;
    const int HighestAlbumGrade = 5;
    const int LowestRecipeGrade = 3;
    const string None = "0";

    /// <summary>The album's kinds, premium ones of five stars included; the six-star kind is premium alone.</summary>
    static IEnumerable<CompanionRow> AlbumKinds =>
        GameTables.Companions.Where(kind =>
            kind.Source != CompanionSource.Summon && kind.Grade is >= LowestAlbumGrade and <= HighestAlbumGrade
        );

    [Script(nameof(Collection))]
    static object Album()
    {
        var kinds = AlbumKinds.ToList();
        var recipes = kinds.Where(kind => kind.Grade >= LowestRecipeGrade && kind.EvolvesFrom != "").ToList();
        return new Dictionary<string, object>
        {
            [Reply.Names] = Joined(kinds, kind => kind.Name),
            [Reply.Grades] = Joined(kinds, kind => $"{kind.Grade}"),
            // Its columns hold one item a kind, so a kind names the first stage that leads to it.
            [Reply.Stages] = Joined(kinds, kind => StagesTowards(kind) is [var first, ..] ? $"{first}" : None),
            [Reply.Navigation] = Joined(kinds, kind => $"{CompanionDictionary.NavigationOf(kind)}"),
            [Reply.Types] = Joined(kinds, kind => $"{(int)kind.Role}"),
            [Reply.Main] = Joined(recipes, kind => kind.Name),
            [Reply.Required] = Joined(recipes, kind => kind.EvolvesFrom),
            [Reply.Material] = Joined(recipes, kind => EvolutionStones.NameOf(kind.Role)),
            [Reply.MaterialCount] = Joined(recipes, kind => $"{EvolutionStones.CountFor(kind.Grade)}"),
            // Stones are crafted from life fragments, not found.
            [Reply.MaterialStages] = Joined(recipes, _ => None),
        };
    }

    /// <summary>"names+grades+stages": a stage list a kind, "." between kinds; "err" for any refusal.</summary>
    [Script(nameof(PremiumCollection), Proof = Proof.Cookie, RefusalText = Premium.Error)]
    static string PremiumAlbum(ScriptCall call)
    {
        call.CheckCodec(WireSettings.LoadingPassCode);
        var kinds = GameTables.Companions.Where(kind => kind.Source == CompanionSource.Premium).ToList();
        return string.Join(
            Premium.Sections,
            Joined(kinds, kind => kind.Name),
            Joined(kinds, kind => $"{kind.Grade}"),
            string.Join(
                Premium.StageLists,
                kinds.Select(kind =>
                    StagesTowards(kind) is { Length: > 0 } stages ? string.Join(Premium.Items, stages) : None
                )
            )
        );
    }

    /// <summary>Its own stages, or those of the nearest kind it evolves from that drops in a stage.</summary>
    static int[] StagesTowards(CompanionRow kind)
    {
        for (var step = kind; ; step = (CompanionRow)GameTables.Item(step.EvolvesFrom))
            if (step.Stages.Length > 0 || step.EvolvesFrom == "")
                return step.Stages;
    }

    static string Joined(IEnumerable<CompanionRow> kinds, Func<CompanionRow, string> column) =>
        string.Join(Premium.Items, kinds.Select(column));
}
