namespace Kestrune.Protocol.Tables;

/// <summary>The tab that an offer of the item mall sits under, by its type id.</summary>
public enum MallTab
{
    Stamina = 1,
    Gold = 2,
    Costume = 4,
    Companions = 5,
    Fragments = 6,
    Consumables = 7,
    Tokens = 8,
    Buff2 = 11,
    Option = 12,
    Equipments = 13,
}

/// <summary>What an offer is paid in, by its currency id.</summary>
public enum MallCurrency
{
    Gold = 1,
    Diamond = 2,
    FriendPoints = 3,
    Store = 4,
    None = 5,
}

/// <summary>An offer of the item mall: how its slot shows it, its price, and what the server hands over for one.</summary>
public sealed record MallOfferRow
{
    public static IReadOnlyList<MallOfferRow> All { get; } = CsvTable.Read<MallOfferRow>("mall-offers");

    public int Id { get; init; }
    public MallTab Type { get; init; }

    /// <summary>A number or word before the "#", and the key of the goods after it.</summary>
    public string Title { get; init; } = "";
    public string Icon { get; init; } = "";
    public string Background { get; init; } = "";
    public MallCurrency Currency { get; init; }
    public int Amount { get; init; }
    public int BestValue { get; init; }

    /// <summary>A key of the language file, or "Description" for none.</summary>
    public string Description { get; init; } = "";

    public int Gold { get; init; }
    public int Stamina { get; init; }

    /// <summary>A buff of buffs.csv that the purchase starts.</summary>
    public int Buff { get; init; }

    /// <summary>How many goods a draw deals; none for a plain purchase.</summary>
    public int Draws { get; init; }

    /// <summary>Goods by name, each with its number for one purchase.</summary>
    public Amount<string>[] Items { get; init; } = [];

    public static MallOfferRow? Find(int id) => All.FirstOrDefault(row => row.Id == id);
}

/// <summary>One line of a draw's odds: its weight, and the grade and card tier of what it gives.</summary>
public sealed record MallDrawRow
{
    public static IReadOnlyList<MallDrawRow> All { get; } = CsvTable.Read<MallDrawRow>("mall-draws");

    public int Offer { get; init; }
    public int Weight { get; init; }
    public int Grade { get; init; }
    public int Tier { get; init; }

    /// <summary>The goods to pick from; none means every companion of the grade.</summary>
    public string[] Pool { get; init; } = [];

    public static IEnumerable<MallDrawRow> Of(int offer) => All.Where(row => row.Offer == offer);
}
