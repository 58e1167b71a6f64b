/*
 * Keeps trades in the database as rows that go from open to settled or closed. TradeScripts finds
 * or opens a pair's trade, keeps the first half with KeepHalf, reads it back with HalfOf when the
 * second arrives, and then settles or closes the row. The writing methods do not check the state
 * themselves, so the caller does so first. They change only the row: a TradeRecord already in
 * memory keeps its old values.
 */
using System.Text.Json;

namespace Kestrune.Server.Scripts.Trade;

/// <summary>A trade between two characters, from its opening until it is settled or closed.</summary>
sealed class TradeRecord
{
    /// <summary>
    /// Stored in the state column and written into the SQL below, so renumbering them would change
    /// the meaning of existing rows.
    /// </summary>
    public const int Open = 0;
    public const int Settled = 1;
    public const int Closed = 2;

    public long Id { get; set; }
    public long Main { get; set; }
    /// <summary>
    /// The connection that this side had when the trade opened. It is compared with the present one
    /// to notice that a player has left and come back.
    /// </summary>
    public string MainLink { get; set; } = "";
    public long Sub { get; set; }
    public string SubLink { get; set; } = "";
    public long State { get; set; }

    /// <summary>The side whose half came first, and what it offered; kept until the other half comes.</summary>
    public long? HalfBy { get; set; }
    /// <summary>
    /// The offer as JSON, written together with HalfBy; both are null until a half is kept.
    /// </summary>
    public string? HalfOffer { get; set; }

    /// <summary>What each side is told once the trade is settled, however often it asks.</summary>
    public string? MainReply { get; set; }
    public string? SubReply { get; set; }

    /// <summary>
    /// True for the pair in either order: with Main 7 and Sub 9, both (7, 9) and (9, 7) join, but
    /// (7, 7) does not.
    /// </summary>
    public bool Joins(long one, long other) => (Main, Sub) == (one, other) || (Main, Sub) == (other, one);

    /// <summary>
    /// Whoever is not Main gets Sub's reply, so the caller must have checked Joins. The reply is
    /// null until the trade is settled.
    /// </summary>
    public string? ReplyOf(long character) => character == Main ? MainReply : SubReply;
}

/// <summary>The trades on disk. A pair has one open trade at a time, which ends when either leaves its room.</summary>
static class TradeBook
{
    /// <summary>
    /// The index on pair and state serves OpenBetween but is not unique. One open trade per pair
    /// therefore depends on calling OpenBetween before Open.
    /// </summary>
    [Migration("trades", 1)]
    const string Schema = """
        CREATE TABLE trades (
            id INTEGER PRIMARY KEY,
            main INTEGER NOT NULL,
            mainlink TEXT NOT NULL,
            sub INTEGER NOT NULL,
            sublink TEXT NOT NULL,
            state INTEGER NOT NULL,
            halfby INTEGER,
            halfoffer TEXT,
            mainreply TEXT,
            subreply TEXT);
        CREATE INDEX trades_by_pair ON trades (main, sub, state);
        """;

    /// <summary>
    /// The aliases match the lower-case columns to the record's properties; a new column needs an
    /// entry here as well as in the schema.
    /// </summary>
    const string Columns =
        "id AS Id, main AS Main, mainlink AS MainLink, sub AS Sub, sublink AS SubLink, state AS State, "
        + "halfby AS HalfBy, halfoffer AS HalfOffer, mainreply AS MainReply, subreply AS SubReply";

    public static TradeRecord? Find(Store store, long id) =>
        store.Find<TradeRecord>($"SELECT {Columns} FROM trades WHERE id = @id", new { id });

    /// <summary>
    /// Either player may have opened the trade, so both orders are tried. Settled and closed trades
    /// are passed over, which lets a pair trade again.
    /// </summary>
    public static TradeRecord? OpenBetween(Store store, long one, long other) =>
        store.Find<TradeRecord>(
            $"""
            SELECT {Columns} FROM trades WHERE state = {TradeRecord.Open}
                AND ((main = @one AND sub = @other) OR (main = @other AND sub = @one))
            """,
            new { one, other }
        );

    /// <summary>
    /// The insert returns the new id, and Find reads the row back, so the caller gets the record as
    /// stored, with no half and no replies.
    /// </summary>
    public static TradeRecord Open(Store store, long main, string mainLink, long sub, string subLink) =>
        Find(
            store,
            store.Find<long>(
                $"""
                INSERT INTO trades (main, mainlink, sub, sublink, state)
                VALUES (@main, @mainLink, @sub, @subLink, {TradeRecord.Open}) RETURNING id
                """,
                new
                {
                    main,
                    mainLink,
                    sub,
                    subLink,
                }
            )
        )!;

    public static void Close(Store store, TradeRecord trade) =>
        store.Execute($"UPDATE trades SET state = {TradeRecord.Closed} WHERE id = @Id", trade);

    public static void KeepHalf(Store store, TradeRecord trade, long by, TradeOffer offer) =>
        store.Execute(
            "UPDATE trades SET halfby = @by, halfoffer = @offer WHERE id = @Id",
            new
            {
                trade.Id,
                by,
                offer = JsonSerializer.Serialize(offer),
            }
        );

    /// <summary>
    /// Only for a trade with a kept half; HalfOffer is null before that.
    /// </summary>
    public static TradeOffer HalfOf(TradeRecord trade) => JsonSerializer.Deserialize<TradeOffer>(trade.HalfOffer!)!;

    /// <summary>
    /// State and both replies are written in one statement, so a settled row has an answer ready
    /// for either side when it asks again.
    /// </summary>
    public static void Settle(Store store, TradeRecord trade, string mainReply, string subReply) =>
        store.Execute(
            $"UPDATE trades SET state = {TradeRecord.Settled}, mainreply = @mainReply, subreply = @subReply WHERE id = @Id",
            new
            {
                trade.Id,
                mainReply,
                subReply,
            }
        );
}
