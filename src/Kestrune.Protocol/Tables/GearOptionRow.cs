namespace Kestrune.Protocol.Tables;

/// <summary>An option that a tier piece can roll, with the range of its amount at option level 1.</summary>
public sealed record GearOptionRow : ITranslated
{
    const int WeaponKind = 1;
    const int ArmorKind = 2;

    /// <summary>1 for weapons, 2 for armour, 3 for both.</summary>
    public int Kind { get; init; }
    public int Type { get; init; }
    public string Name { get; init; } = "";
    public string Korean { get; init; } = "";
    public float Worst { get; init; }
    public float Best { get; init; }

    public IEnumerable<(string English, string Korean)> Texts => [(Name, Korean)];

    public bool Fits(ItemKind gear) => Kind != (gear == ItemKind.Weapon ? ArmorKind : WeaponKind);
}
