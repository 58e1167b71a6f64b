namespace Kestrune.Protocol.Tables;

public enum GearPiece
{
    Weapon = 1,
    Shirt,
    Pants,
    Gauntlet,
    Shoes,
}

/// <summary>A sword or a piece of armour, with its values at one star. It fits both genders.</summary>
public record GearRow : ItemRow
{
    public override ItemKind Kind => Piece == GearPiece.Weapon ? ItemKind.Weapon : ItemKind.Armor;
    public GearPiece Piece { get; init; }
    public string Set { get; init; } = "";
    public int Attack { get; init; }
    public int Defense { get; init; }
}

/// <summary>Worn over the armour. The first word of its name is the skin that shows it.</summary>
public sealed record CostumeRow : GearRow
{
    public override ItemKind Kind => ItemKind.Costume;
    public float AttackBonus { get; init; }
    public float HpBonus { get; init; }
    public float MpBonus { get; init; }

    /// <summary>Whether a shirt of this name covers a woman's legs too.</summary>
    public static bool IsDress(string name) => name.Contains("Party") || name.Contains("Hanbok2");
}

public sealed record GearSetRow
{
    public int FirstId { get; init; }
    public string Set { get; init; } = "";
    public string Korean { get; init; } = "";
    public int Level { get; init; }
    public int Attack { get; init; }
    public int Defense { get; init; }
    public int Price { get; init; }
    public GearPiece[] Pieces { get; init; } = [];

    public GearRow Make(GearPiece piece)
    {
        var (noun, koreanNoun) = NounOf(piece);
        return new GearRow
        {
            Id = FirstId + (int)piece,
            Name = $"{Set} {noun}",
            Korean = $"{Korean} {koreanNoun}",
            Set = Set,
            Piece = piece,
            Level = Level,
            Price = Price,
            Attack = piece == GearPiece.Weapon ? Attack : 0,
            Defense = piece == GearPiece.Weapon ? 0 : Defense,
        };
    }

    static (string, string) NounOf(GearPiece piece) =>
        piece switch
        {
            GearPiece.Weapon => ("Sword", "검"),
            GearPiece.Shirt => ("Shirt", "상의"),
            GearPiece.Pants => ("Pants", "하의"),
            GearPiece.Gauntlet => ("Gloves", "장갑"),
            _ => ("Boots", "신발"),
        };
}

/// <summary>What a number of stars means for gear and for companions. Powers and the gear price are factors.</summary>
public sealed record GradeRow
{
    public int Grade { get; init; }
    public float GearPower { get; init; }
    public int GearPrice { get; init; }
    public int Sockets { get; init; }
    public int MaxUpgrade { get; init; }
    public float CompanionPower { get; init; }
    public int CompanionPrice { get; init; }
    public int MaxStrengthen { get; init; }
}
