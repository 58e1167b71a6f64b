namespace Kestrune.Protocol.Tables;

/// <summary>The sockets that take a gem.</summary>
public enum GemFit
{
    Weapon = 1,
    Armor,
    Both,
}

/// <summary>What it costs to open a socket of an item of some grade.</summary>
public sealed record SocketCostRow
{
    /// <summary>The fragments that a gem for a one-star item of level 1 takes.</summary>
    public const int BaseFragments = 10;

    public int Grade { get; init; }

    /// <summary>From 1.</summary>
    public int Socket { get; init; }
    public int Moonstones { get; init; }
    public int Sunstones { get; init; }
    public int Gold { get; init; }
}

/// <summary>A kind of gem. The gem and its fragment are both materials.</summary>
public sealed record GemRow
{
    const int GemPrice = 100;
    const int FragmentPrice = 5;

    public int Id { get; init; }
    public int FragmentId { get; init; }
    public string Name { get; init; } = "";

    /// <summary>The stone's own name, to which the gem's and its fragment's names add their word.</summary>
    public string Korean { get; init; } = "";

    /// <summary>The stat it raises, in the numbering of gem bonuses.</summary>
    public int Bonus { get; init; }
    public GemFit Fits { get; init; }
    public float Value { get; init; }

    /// <summary>What each upgrade adds to the value.</summary>
    public float Step { get; init; }
    public string Palette { get; init; } = "";
    public string Description { get; init; } = "";
    public string KoreanDescription { get; init; } = "";

    public MaterialRow Gem =>
        new()
        {
            Id = Id,
            Name = Name,
            Korean = $"{Korean} 보석",
            Description = Description,
            KoreanDescription = KoreanDescription,
            Price = GemPrice,
            Type = MaterialRow.GemType,
            Shape = "gem",
            Palette = Palette,
        };

    public MaterialRow Fragment =>
        new()
        {
            Id = FragmentId,
            Name = GemRules.FragmentOf(Name),
            Korean = $"{Korean} 조각",
            Description = "Sets, upgrades or creates a gemstone.",
            KoreanDescription = "보석의 장착, 강화, 제작에 쓰입니다.",
            Price = FragmentPrice,
            Type = MaterialRow.GemFragmentType,
            Shape = "chips",
            Palette = Palette,
        };
}
