/*
 * Projects the companion rows into the sections that the client's dictionary holds about
 * companions: collection, stats, kinds, skills, evolutions, sources and stage drops. Tables
 * filters the rows once and hands them to the other methods, so a summoned kind appears in none of
 * the sections. The sections refer to one another by the kind's id, which also serves as the
 * skill's id and as the item id of a drop. DictionaryScripts merges the result into its game
 * section.
 */
using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Server.Scripts.Tables;

/// <summary>The dictionary's tables about companions. A kind's skill has the kind's id.</summary>
static class CompanionDictionary
{
    /// <summary>
    /// These numbers go to the client as a kind's source, so they are part of the protocol and not
    /// free to renumber.
    /// </summary>
    const int FromStages = 1;
    const int FromItemMall = Script.Companions.FromStore;
    const int FromEvolution = 5;

    /// <summary>
    /// The list is made at once because eight lazy sections enumerate it; without ToList the filter
    /// would run again for each. The sections themselves are still built only when the reply is
    /// enumerated.
    /// </summary>
    public static object Tables()
    {
        var kinds = GameTables.Companions.Where(kind => kind.Source != CompanionSource.Summon).ToList();
        return new Dictionary<string, object>
        {
            [Table.Section.Collection] = kinds.Select(kind => new Dictionary<string, object>
            {
                [Table.Companion.CollectionId] = kind.Id,
                [Table.Row.Grade] = kind.Grade,
            }),
            [Table.Section.CompanionStats] = kinds.Select(Stats),
            [Table.Section.CompanionKinds] = kinds.Select(kind => new Dictionary<string, object>
            {
                [Table.Companion.KindId] = kind.Id,
                [Table.Companion.Role] = kind.Role,
                [Table.Companion.Premium] = WireWords.Flag(kind.IsPremium),
            }),
            [Table.Section.CompanionDetails] = kinds.Select(kind => new Dictionary<string, object>
            {
                [Table.Companion.Id] = kind.Id,
                [Table.Companion.SkillId] = kind.Id,
            }),
            [Table.Section.CompanionSkills] = kinds.Select(kind => new Dictionary<string, object>
            {
                [Table.Companion.Skill] = kind.Id,
                [Table.Companion.SkillName] = kind.Skill,
                [Table.Companion.SkillDescription] = kind.Description,
            }),
            [Table.Section.Evolutions] = kinds.Where(kind => kind.EvolvesFrom != "").Select(Evolution),
            [Table.Section.CompanionSources] = kinds.Select(kind => new Dictionary<string, object>
            {
                [Table.Companion.KindId] = kind.Id,
                [Table.Companion.Source] = NavigationOf(kind),
            }),
            [Table.Section.StageDrops] =
                from kind in kinds
                from stage in kind.Stages
                select new Dictionary<string, object>
                {
                    // One row per pair of kind and stage: a kind dropping in stages 3 and 7 gives
                    // two rows with the same item id, and a kind without stages gives none.
                    [Table.Row.ItemId] = kind.Id,
                    [Table.Companion.Stage] = stage,
                    [Table.Row.Grade] = kind.Grade,
                },
        };
    }

    /// <summary>The ranges run from a new companion to a fully strengthened one.</summary>
    static object Stats(CompanionRow kind)
    {
        // Two throwaway companions of the same kind and grade, with 0 for an id as neither is
        // stored. The second is raised to its own highest level before its figures are read. Both
        // ends of the attack range use AttackMin, so the range shows growth through strengthening,
        // not the spread between AttackMin and AttackMax.
        var fresh = OwnedCompanion.Make(0, kind, kind.Grade);
        var strongest = OwnedCompanion.Make(0, kind, kind.Grade);
        strongest.StrengthenLevel = strongest.MaxStrengthenLevel;
        return new Dictionary<string, object>
        {
            [Table.Companion.Id] = kind.Id,
            [Table.Companion.StatsGrade] = kind.Grade,
            [Table.Companion.StatsRole] = kind.Role,
            [Table.Companion.LeastAttack] = fresh.AttackMin,
            [Table.Companion.MostAttack] = strongest.AttackMin,
            [Table.Companion.LeastHp] = fresh.Hp,
            [Table.Companion.MostHp] = strongest.Hp,
            [Table.Companion.LeastDefense] = fresh.Defense,
            [Table.Companion.MostDefense] = strongest.Defense,
            [Table.Companion.LeastCritRate] = fresh.CritRate,
            [Table.Companion.MostCritRate] = strongest.CritRate,
            [Table.Companion.MaxStrengthenLevel] = strongest.MaxStrengthenLevel,
        };
    }

    /// <summary>
    /// Expects a kind that names its predecessor; Tables drops those with an empty EvolvesFrom
    /// beforehand. The cast fails if the name belongs to an item that is not a companion.
    /// </summary>
    static object Evolution(CompanionRow kind)
    {
        var earlier = (CompanionRow)GameTables.Item(kind.EvolvesFrom);
        return new Dictionary<string, object>
        {
            [Table.Companion.Evolved] = kind.Id,
            [Table.Companion.EvolvedGrade] = kind.Grade,
            [Table.Companion.EvolvesFrom] = earlier.Id,
            [Table.Companion.EvolvesFromGrade] = earlier.Grade,
        };
    }

    /// <summary>
    /// Whatever is neither from a stage nor premium counts as evolved. A summoned kind would
    /// therefore also give 5, which Tables avoids by filtering summons out first.
    /// </summary>
    internal static int NavigationOf(CompanionRow kind) =>
        kind.Source switch
        {
            CompanionSource.Stage => FromStages,
            CompanionSource.Premium => FromItemMall,
            _ => FromEvolution,
        };
}
