/*
 * Keeps a companion's grade, progress and places in team and arena, and works out its stats, price
 * and limits from them on each read. Nothing derived is stored, so a change of grade or level
 * shows at once. Make sets the identity and grade, and Gain turns experience into levels.
 */
namespace Kestrune.Server.Domain;

/// <summary>Its stats follow from its role, stars, level and strengthening.</summary>
public sealed class OwnedCompanion : OwnedItem
{
    public const int TeamSize = 4;

    public int Grade { get; set; }
    public int Level { get; set; } = 1;
    public int Experience { get; set; }
    public int StrengthenLevel { get; set; }
    public int StrengthenExperience { get; set; }
    public int Loyalty { get; set; } = 100;

    /// <summary>From 0: two places in front, then two behind.</summary>
    public int? TeamSlot { get; set; }

    /// <summary>From 1, where it stands in battle. None means the place that goes with its slot.</summary>
    public int? TeamPosition { get; set; }
    public int? ArenaSlot { get; set; }

    public CompanionRow Row => (CompanionRow)GameTables.Item(ItemId);
    /// <summary>
    /// Each read runs the calculation again, as does each shortcut below, so take this once when
    /// several stats are needed.
    /// </summary>
    public CompanionStats Stats => CompanionGrowth.Stats(Row, Grade, Level, StrengthenLevel);
    public int AttackMax => Stats.AttackMax;
    public int AttackMin => Stats.AttackMin;
    public int Hp => Stats.Hp;
    public int Defense => Stats.Defense;
    public float CritRate => Stats.CritRate;
    public int Price => GameTables.Grade(Grade).CompanionPrice;
    public int MaxStrengthenLevel => GameTables.Grade(Grade).MaxStrengthen;
    public int RequiredExperience => Progression.RequiredExperience(Level);
    public int RequiredStrengthenExperience => Progression.UpgradeExperience(Grade, StrengthenLevel);
    public int FodderExperience => Progression.FodderExperience(Grade, StrengthenLevel);
    /// <summary>
    /// Slot 0 counts as in use, since only null means no place; TeamPosition alone does not count.
    /// </summary>
    public override bool IsInUse => TeamSlot is not null || ArenaSlot is not null;

    internal static OwnedCompanion Make(int id, CompanionRow row, int grade) =>
        new()
        {
            Id = id,
            ItemId = row.Id,
            Grade = grade,
        };

    /// <summary>
    /// Level and experience are replaced together from one result, so that the experience kept
    /// always belongs to the level reached.
    /// </summary>
    public void Gain(int experience) =>
        (Level, Experience) = Progression.Advance(Level, Wallet.Sum(Experience, experience));
}
