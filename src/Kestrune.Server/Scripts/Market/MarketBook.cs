using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kestrune.Server.Scripts.Market;

/// <summary>
/// A good on the market. It has left its seller's bags: a piece is held as it is, a stack by its count, keys by
/// the stamina they stand for.
/// </summary>
sealed class MarketListing
{
    public const int Open = 0;
    public const int Gone = 1;

    public long Id { get; set; }
    public long Seller { get; set; }
    public long Market { get; set; }

    /// <summary>The kind that the registration named.</summary>
    public long Kind { get; set; }
    public long ItemId { get; set; }

    /// <summary>The piece as it was in the seller's bag; none for a stack or keys.</summary>
    public string? Good { get; set; }
    public long Stars { get; set; }
    public long UpgradeLevel { get; set; }
    public long Count { get; set; }
    public long Gold { get; set; }
    public long Gems { get; set; }
    public long Listed { get; set; }
    public long Expires { get; set; }
    public long State { get; set; }

    public ItemRow Row => GameTables.Item((int)ItemId);
    public bool IsStack => Good is null;
}

/// <summary>The market's listings, shared by every character, on disk.</summary>
static class MarketBook
{
    [Migration("listings", 1)]
    const string Schema = """
        CREATE TABLE listings (
            id INTEGER PRIMARY KEY,
            seller INTEGER NOT NULL,
            market INTEGER NOT NULL,
            kind INTEGER NOT NULL,
            itemid INTEGER NOT NULL,
            good TEXT,
            stars INTEGER NOT NULL,
            upgradelevel INTEGER NOT NULL,
            count INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            gems INTEGER NOT NULL,
            listed INTEGER NOT NULL,
            expires INTEGER NOT NULL,
            state INTEGER NOT NULL);
        CREATE INDEX listings_open ON listings (state, market);
        """;

    const string Columns =
        "id AS Id, seller AS Seller, market AS Market, kind AS Kind, itemid AS ItemId, good AS Good, stars AS Stars, "
        + "upgradelevel AS UpgradeLevel, count AS Count, gold AS Gold, gems AS Gems, listed AS Listed, "
        + "expires AS Expires, state AS State";

    static readonly JsonSerializerOptions Format = new()
    {
        IgnoreReadOnlyProperties = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public static List<MarketListing> OpenIn(Store store, int market) =>
        store.Query<MarketListing>(
            $"SELECT {Columns} FROM listings WHERE state = {MarketListing.Open} AND market = @market ORDER BY id",
            new { market }
        );

    public static MarketListing? Find(Store store, int id) =>
        store.Find<MarketListing>(
            $"SELECT {Columns} FROM listings WHERE id = @id AND state = {MarketListing.Open}",
            new { id }
        );

    public static void Add(Store store, MarketListing listing) =>
        store.Execute(
            """
            INSERT INTO listings (seller, market, kind, itemid, good, stars, upgradelevel, count, gold, gems, listed,
                expires, state)
            VALUES (@Seller, @Market, @Kind, @ItemId, @Good, @Stars, @UpgradeLevel, @Count, @Gold, @Gems, @Listed,
                @Expires, @State)
            """,
            listing
        );

    public static void Save(Store store, MarketListing listing) =>
        store.Execute(
            "UPDATE listings SET count = @Count, gold = @Gold, gems = @Gems, state = @State WHERE id = @Id",
            listing
        );

    public static string Hold(OwnedItem item) => JsonSerializer.Serialize(item, Format);

    public static OwnedItem Held(MarketListing listing) =>
        JsonSerializer.Deserialize<OwnedItem>(listing.Good!, Format)!;

    /// <summary>Every listing whose time has run out goes back to its seller by mail.</summary>
    public static void ReturnExpired(Store store)
    {
        var now = store.Now.ToUnixTimeSeconds();
        foreach (
            var listing in store.Query<MarketListing>(
                $"SELECT {Columns} FROM listings WHERE state = {MarketListing.Open} AND expires <= @now",
                new { now }
            )
        )
            SendHome(store, listing);
    }

    /// <summary>The listing's pieces that are left go back to its seller by mail.</summary>
    public static void SendHome(Store store, MarketListing listing)
    {
        listing.State = MarketListing.Gone;
        Save(store, listing);
        if (store.Characters.Find(listing.Seller) is { } seller)
            MarketNotices.Returned(seller, Goods.Of(listing, (int)listing.Count));
    }
}
