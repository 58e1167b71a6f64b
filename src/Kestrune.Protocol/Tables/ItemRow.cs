namespace Kestrune.Protocol.Tables;

/// <summary>Each kind has a bag of its own. Scripts number the kinds in several ways, and map them at their edge.</summary>
public enum ItemKind
{
    Weapon,
    Armor,
    Companion,
    Consumable,
    Material,
    Accessory,
    Costume,
}

/// <summary>A row whose English texts are also keys of the language file.</summary>
public interface ITranslated
{
    IEnumerable<(string English, string Korean)> Texts { get; }
}

/// <summary>An entry of the catalogue. Ids are stored in saved games, so they never change.</summary>
public abstract record ItemRow : ITranslated
{
    public abstract ItemKind Kind { get; }
    public int Id { get; init; }

    /// <summary>Also the name of its icon and its other assets.</summary>
    public string Name { get; init; } = "";
    public string Korean { get; init; } = "";
    public string Description { get; init; } = "";
    public string KoreanDescription { get; init; } = "";

    /// <summary>What a merchant pays for one.</summary>
    public int Price { get; init; }

    /// <summary>The level a character needs to use it.</summary>
    public int Level { get; init; } = 1;

    public virtual IEnumerable<(string English, string Korean)> Texts =>
        [(Name, Korean), (Description, KoreanDescription)];
}

/// <summary>An item whose icon is a base shape in a palette.</summary>
public abstract record ShapedItemRow : ItemRow
{
    public string Shape { get; init; } = "";
    public string Palette { get; init; } = "";
}

public enum ConsumableUse
{
    HpRegen,
    MpRegen,
    Special,

    /// <summary>Spent by a server script that admits the holder, never used from the bag.</summary>
    Entry,
}

public sealed record ConsumableRow : ShapedItemRow
{
    public override ItemKind Kind => ItemKind.Consumable;
    public ConsumableUse Use { get; init; }
    public float Rate { get; init; }
    public float Cooldown { get; init; }

    /// <summary>The id of the buff it grants, or 0.</summary>
    public int Buff { get; init; }
}

public sealed record MaterialRow : ShapedItemRow
{
    public const int GemType = 2;
    public const int GemFragmentType = 3;
    public const int SandType = 4;

    public override ItemKind Kind => ItemKind.Material;

    /// <summary>Screens know 18 as the shield, 22 to 27 as tokens, and 21, 44 and 45 as boxes.</summary>
    public int Type { get; init; }
}

public enum AccessoryKind
{
    Ring = 1,
    Necklace,
    CompanionRing,
    CompanionNecklace,
}

public sealed record AccessoryRow : ShapedItemRow
{
    public override ItemKind Kind => ItemKind.Accessory;
    public AccessoryKind Type { get; init; }
}
