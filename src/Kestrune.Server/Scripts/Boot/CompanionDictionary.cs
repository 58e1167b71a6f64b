/*
 * Turns the companion rows of the game tables into the lists that the dictionary reply carries.
 * Tables picks the kinds once and projects them into each list, which the kind's id ties together.
 * Stats, Evolution and NavigationOf work out the entries that need more than a row's own fields.
 */
namespace Kestrune.Server.Scripts.Boot;

/// <summary>The dictionary's tables about companions. A kind's skill has the kind's id.</summary>
static class CompanionDictionary
{
    const int FromStages = 1;
    const int FromItemMall = 4;
    const int FromEvolution = 5;

    public static object Tables()
    {
        // Summoned companions are left out here, and so out of each list below.
        var kinds = GameTables.Companions.Where(kind => kind.Source != CompanionSource.Summon).ToList();
        return new
        {
            Companion_Collection = kinds.Select(kind => new
            {
                Equipment_CompanionID = kind.Id,
                StarGrade_ID = kind.Grade,
            }),
            Comapnion_Stat = kinds.Select(Stats),
            Companion_TypeData = kinds.Select(kind => new
            {
                Companion_EquipmentID = kind.Id,
                Companion_TypeID = kind.Role,
                Companion_KindID = WireWords.Flag(kind.IsPremium),
            }),
            Companion_Detail = kinds.Select(kind => new { Companion_ID = kind.Id, Companion_Skill_ID = kind.Id }),
            Companion_Skills = kinds.Select(kind => new
            {
                Skill_ID = kind.Id,
                Skill_Name = kind.Skill,
                Skill_Desc = kind.Description,
            }),
            Companion_EvolveHighGrade = kinds.Where(kind => kind.EvolvesFrom != "").Select(Evolution),
            Companion_NavigationData = kinds.Select(kind => new
            {
                Companion_EquipmentID = kind.Id,
                Navigation_ID = NavigationOf(kind),
            }),
            Stage_Drop = from kind in kinds
            from stage in kind.Stages
            select new
            {
                // One row for each pair of kind and stage; a kind without stages adds none.
                Equipment_ID = kind.Id,
                Stage_Number = stage,
                StarGrade_ID = kind.Grade,
            },
        };
    }

    /// <summary>The ranges run from a new companion to a fully strengthened one.</summary>
    static object Stats(CompanionRow kind)
    {
        // Two sample companions with id 0 are made only to be measured. They differ in
        // strengthening level alone, so the stats come from the same rules as an owned
        // companion's.
        var fresh = OwnedCompanion.Make(0, kind, kind.Grade);
        var strongest = OwnedCompanion.Make(0, kind, kind.Grade);
        // The level must be set before the stats are read below, or both ends of each range would
        // be the same.
        strongest.StrengthenLevel = strongest.MaxStrengthenLevel;
        return new
        {
            Companion_ID = kind.Id,
            Companion_Grade_ID = kind.Grade,
            Companion_Type_ID = kind.Role,
            Attack_Min_Min = fresh.AttackMin,
            Attack_Min_Max = strongest.AttackMin,
            HP_Min = fresh.Hp,
            HP_Max = strongest.Hp,
            DEF_Min = fresh.Defense,
            DEF_Max = strongest.Defense,
            CRIT_Rate_Min = fresh.CritRate,
            CRIT_Rate_Max = strongest.CritRate,
            MaxStrengthen_UpgradeLevel = strongest.MaxStrengthenLevel,
        };
    }

    /// <summary>
    /// Takes only kinds that name an earlier form, which Tables filters for. The name must belong
    /// to a companion, or the cast throws.
    /// </summary>
    static object Evolution(CompanionRow kind)
    {
        var earlier = (CompanionRow)GameTables.Item(kind.EvolvesFrom);
        return new
        {
            Pet_Evolve_ID = kind.Id,
            Pet_Evolve_Grade = kind.Grade,
            Pet_Evolve_ReqPetID = earlier.Id,
            Pet_Evolve_ReqPet_Grade = earlier.Grade,
        };
    }

    /// <summary>
    /// Sources other than stage and premium count as evolution; summons do not get this far.
    /// </summary>
    static int NavigationOf(CompanionRow kind) =>
        kind.Source switch
        {
            CompanionSource.Stage => FromStages,
            CompanionSource.Premium => FromItemMall,
            _ => FromEvolution,
        };
}
