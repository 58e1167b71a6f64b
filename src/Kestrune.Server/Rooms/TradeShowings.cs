using System.Globalization;
using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;
using Shows = Kestrune.Protocol.Rules.TradeRules.Calls;

namespace Kestrune.Server.Rooms;

/// <summary>
/// What one trader's window shows its partner: the gold, each good's count by its kind and id, and the texts that
/// describe each good there.
/// </summary>
public sealed record ShownOffer(int Gold, IReadOnlyDictionary<(int Kind, int Id), int> Goods)
{
    public static readonly ShownOffer Nothing = new(0, new Dictionary<(int Kind, int Id), int>());

    public IReadOnlyDictionary<(int Kind, int Id), ShownGood> Looks { get; init; } =
        new Dictionary<(int Kind, int Id), ShownGood>();
}

/// <summary>
/// The texts by which the window shows a good, as the call that put it there carried them (a joined text already
/// split, its blanks read as empty), and whether that call names the grade rather than numbering it.
/// </summary>
public sealed record ShownGood(string[] Record, bool GradeAsName);

/// <summary>
/// What each trader's window shows its partner, as the calls that the room carries between them tell it. Each client
/// makes up the records that its partner's window shows, and posts its own half at the commit: a half is settled only
/// as the partner saw it, and as it stood when the partner committed his own.
/// </summary>
public sealed class TradeShowings
{
    readonly Lock gate = new();

    // By the account that shows and the account whose window shows it.
    readonly Dictionary<(long From, long To), Window> shown = [];

    /// <summary>
    /// One window's offer. The window shows the records' texts as they come, so one whose figure this cannot read as
    /// the honest client writes it, or that shows one good twice, may show more than is noted here: such a window
    /// matches no half.
    /// </summary>
    sealed class Window
    {
        public int Gold;
        public bool IsUnreadable;
        public readonly Dictionary<(int Kind, int Id), int> Goods = [];
        public readonly Dictionary<(int Kind, int Id), ShownGood> Looks = [];
    }

    // By trade: what its first half's poster was shown when it posted.
    readonly Dictionary<long, ShownOffer> agreed = [];

    /// <summary>What the one's offer looks like in the other's window now.</summary>
    public ShownOffer Of(long from, long to)
    {
        lock (gate)
            return shown.TryGetValue((from, to), out var window)
                ? new(window.IsUnreadable ? Unreadable : window.Gold, window.Goods.ToDictionary())
                {
                    Looks = window.Looks.ToDictionary(),
                }
                : ShownOffer.Nothing;
    }

    /// <summary>A new trade starts from empty windows.</summary>
    public void Open(long trade, long one, long other)
    {
        lock (gate)
        {
            agreed.Remove(trade);
            shown.Remove((one, other));
            shown.Remove((other, one));
        }
    }

    /// <summary>A trade that has ended needs nothing of its windows.</summary>
    public void End(long trade, long one, long other) => Open(trade, one, other);

    /// <summary>Keeps what the trade's first poster was shown of the other's offer when it committed.</summary>
    public void Agree(long trade, ShownOffer offer)
    {
        lock (gate)
            agreed[trade] = offer;
    }

    public ShownOffer? AgreedOn(long trade)
    {
        lock (gate)
            return agreed.GetValueOrDefault(trade);
    }

    /// <summary>Notes a call by which the sender shows its offer in the windows of those it reaches.</summary>
    internal void Witness(long sender, IEnumerable<long> reached, CallSent call)
    {
        foreach (var account in reached)
            Witness((sender, account), call);
    }

    void Witness((long From, long To) pair, CallSent call)
    {
        if (
            call.Name is not (Shows.Gold or Shows.Stack or Shows.Piece or Shows.Companion)
            || call.Arguments is null
            || RoomValues.Unpack(call.Arguments) is not { Length: > 0 } arguments
        )
            return;
        lock (gate)
        {
            if (!shown.TryGetValue(pair, out var window))
                shown[pair] = window = new();
            if (call.Name == Shows.Gold)
            {
                // An empty field offers nothing.
                if (arguments[0] is "")
                    window.Gold = 0;
                else if (arguments[0] is string text && Number(text) is { } gold)
                    window.Gold = gold;
                else
                    window.IsUnreadable = true;
                return;
            }
            var (record, function, kind) = call.Name switch
            {
                Shows.Piece when arguments is [string joined, int change, int piece, ..] => (
                    [.. joined.Split(',').Select(field => field == Blank ? "" : field)],
                    change,
                    piece
                ),
                Shows.Companion when arguments is [string[] fields, int change, ..] => (fields, change, 0),
                Shows.Stack when arguments is [string[] fields, int change, int stack, ..] => (fields, change, stack),
                _ => (null, 0, 0),
            };
            if (record is not [var id, ..] || KindOf(call.Name, kind) is not { } good)
                return;
            var isStack = good is Kind.Consumable or Kind.Material;
            var count =
                isStack ? (record.Length > 2 ? Number(record[2]) : 0)
                : function == Shows.Add ? 1
                : 0;
            if (Number(id) is not { } number || count is null)
            {
                window.IsUnreadable = true;
                return;
            }
            var key = (good, number);
            if (function == Shows.Add && count > 0)
            {
                // The window puts a good in again in a slot of its own, showing it twice, which no half can be.
                if (window.Goods.ContainsKey(key))
                    window.IsUnreadable = true;
                window.Looks[key] = new(record, GradeAsName: call.Name == Shows.Stack);
                window.Goods[key] = count.Value;
                return;
            }
            // A change finds its good by id and name, and the window leaves a good that no change names as it is.
            if (
                function != Shows.Change
                || !window.Looks.TryGetValue(key, out var look)
                || (record, look.Record) is not ([_, var name, ..], [_, var shownName, ..])
                || name != shownName
            )
                return;
            if (count > 0)
                window.Goods[key] = count.Value;
            else
            {
                window.Goods.Remove(key);
                window.Looks.Remove(key);
            }
        }
    }

    static int? KindOf(string call, int kind) =>
        call == Shows.Companion
            ? Kind.Companion
            : kind switch
            {
                Shows.Weapon => Kind.Weapon,
                Shows.Armor => Kind.Armor,
                Shows.Consumable => Kind.Consumable,
                Shows.Material => Kind.Material,
                _ => null,
            };

    const int Unreadable = -1;

    // How a joined text carries an empty entry.
    const string Blank = " ";

    static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;
}
