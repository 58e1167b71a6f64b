namespace Kestrune.Server.Domain;

public enum AccessoryPlace
{
    None,
    Neck,
    FirstRing,
    SecondRing,
}

/// <param name="Type">Main options: 0 attack, 1 defence, 2 HP, 3 MP. Others count from 1, by kind of accessory.</param>
public sealed record AccessoryBonus(int Type, float Percent);

public sealed class OwnedAccessory : OwnedItem
{
    const int AttackOption = 0;
    const int HpOption = 2;
    const int PercentPerGrade = 2;

    /// <summary>From 1, normal, to 4, legendary.</summary>
    public int Grade { get; set; }
    public int UpgradeLevel { get; set; }
    public int Experience { get; set; }
    public int UpgradeTries { get; set; }
    public bool IsTradable { get; set; } = true;
    public required AccessoryBonus MainOption { get; set; }
    public List<AccessoryBonus> SubOptions { get; set; } = [];
    public AccessoryPlace Place { get; set; }

    /// <summary>The inventory id of the companion that wears it.</summary>
    public int? CompanionId { get; set; }

    public AccessoryRow Row => (AccessoryRow)GameTables.Item(ItemId);
    public override bool IsInUse => Place != AccessoryPlace.None;
    public bool IsForCompanion => Row.Type is AccessoryKind.CompanionRing or AccessoryKind.CompanionNecklace;
    public int MaxLevel => AccessoryRules.MaxLevel(Grade);

    /// <summary>New sub-options for the grade, each of another kind, each within the grade's range.</summary>
    public void RollSubOptions(Random random)
    {
        var kinds = (IsForCompanion ? AccessoryRules.CompanionRanges : AccessoryRules.CharacterRanges).Length;
        var options = Enumerable.Range(1, kinds).OrderBy(_ => random.Next()).Take(AccessoryRules.SubOptionCount(Grade));
        SubOptions =
        [
            .. options.Select(option =>
            {
                var (low, high) = AccessoryRules.SubOptionRange(IsForCompanion, option, Grade);
                return new AccessoryBonus(option, random.Next(low, high + 1));
            }),
        ];
    }

    /// <summary>One grade up, from level 0, with the new grade's main option and new sub-options.</summary>
    public void Evolve(Random random)
    {
        (Grade, UpgradeLevel, Experience) = (Grade + 1, 0, 0);
        MainOption = MainOption with { Percent = PercentPerGrade * Grade };
        RollSubOptions(random);
    }

    public void TakeOff() => (Place, CompanionId) = (AccessoryPlace.None, null);

    internal static OwnedAccessory Make(int id, AccessoryRow row, int grade)
    {
        var isRing = row.Type is AccessoryKind.Ring or AccessoryKind.CompanionRing;
        return new OwnedAccessory
        {
            Id = id,
            ItemId = row.Id,
            Grade = grade,
            MainOption = new AccessoryBonus(isRing ? AttackOption : HpOption, PercentPerGrade * grade),
        };
    }
}
