/*
 * Runs two kinds of event, attendance and exchange, and describes them to the client. Execute
 * picks the kind, has a Running method confirm that the event is configured, has the requested id
 * and is within its time, and then hands it to CheckIn or Exchange. Sections applies the same time
 * test when the character loads, so an event is listed only while it can be used. Progress in
 * attendance lives in the character's EventAttendance state, which CheckIn advances and Sections
 * reads; an exchange keeps no state here.
 */
using static Kestrune.Protocol.Scripts.Script.Events;

namespace Kestrune.Server.Scripts.Events;

/// <summary>A character's check-ins of an attendance event.</summary>
public sealed class EventAttendance
{
    /// <summary>
    /// Doubles as the index of the next day to be paid: at 2, the next check-in pays Days[2], the
    /// third day.
    /// </summary>
    public int Count { get; set; }
    /// <summary>
    /// The default, the first day of year 1, lies before today, so a first check-in passes the day
    /// test.
    /// </summary>
    public DateOnly LastDay { get; set; }
}

/// <summary>
/// The actions of the server's events, all through one script. A check-in is taken once a server day and paid by
/// mail; an exchange checks its inputs itself, whatever the client showed.
/// </summary>
static class EventScripts
{
    const int ItemInventory = 4,
        MaterialInventory = 5,
        CostumeInventory = 8;

    /// <summary>
    /// ExecuteID matters only to an exchange, where it is the number of the pair; a check-in works
    /// out its day from the record.
    /// </summary>
    [Script(nameof(EventExecute))]
    static object Execute(Character character, ServerOptions options, int EventID, int EventType, int ExecuteID) =>
        EventType switch
        {
            AttendanceType => CheckIn(character, RunningAttendance(options, character.Store.Now, EventID)),
            ExchangeType => Exchange(character, RunningExchange(options, character.Store.Now, EventID), ExecuteID),
            _ => throw new Refusal(eError.ItemExchangeError),
        };

    static AttendanceEvent RunningAttendance(ServerOptions options, DateTimeOffset now, int id) =>
        options.Events.Attendance is { } running && running.Id == id && IsRunning(running.Start, running.End, now)
            ? running
            : throw new Refusal();

    /// <summary>
    /// An exchange has no id in its settings, so the request is held against the protocol's fixed
    /// ExchangeId.
    /// </summary>
    static ExchangeEvent RunningExchange(ServerOptions options, DateTimeOffset now, int id) =>
        options.Events.Exchange is { } running && id == ExchangeId && IsRunning(running.Start, running.End, now)
            ? running
            : throw new Refusal(eError.ItemExchangeError);

    /// <summary>
    /// The start belongs to the event and the end does not, so at the exact end it is already over.
    /// </summary>
    static bool IsRunning(DateTimeOffset start, DateTimeOffset end, DateTimeOffset now) => start <= now && now < end;

    /// <summary>
    /// The server day turns at midnight UTC, whatever offset the store's clock carries.
    /// </summary>
    static DateOnly Today(Character character) => DateOnly.FromDateTime(character.Store.Now.UtcDateTime);

    static object CheckIn(Character character, AttendanceEvent running)
    {
        var record = character.State<EventAttendance>();
        // Count must stay below the number of days, or the index below would run past the list.
        // With seven days, the seventh check-in brings Count to 7 and the next one is refused with
        // the same code as a second one on the same day.
        Refusal.Unless(record.LastDay < Today(character) && record.Count < running.Days.Count, eError.EventDuplicate);
        var day = running.Days[record.Count];
        character.Mailbox.Post(
            character.Store.Now,
            "Attendance Event",
            $"Day {record.Count + 1} of the attendance event.",
            CouponScripts.Reward(day.Reward)
        );
        (record.Count, record.LastDay) = (record.Count + 1, Today(character));
        return new Dictionary<string, object> { [Reply.Count] = record.Count };
    }

    static object Exchange(Character character, ExchangeEvent running, int pair)
    {
        // A pair may hold rows for certain characters only, so both inputs and outputs are
        // narrowed to those meant for this one.
        var rows = running.Items.Where(row => row.Pair == pair && IsFor(row, character)).ToList();
        // Without an input the pair would give its outputs for nothing. This also refuses an
        // unknown pair number, which leaves no rows.
        Refusal.Unless(rows.Any(row => !row.IsOutput), eError.ItemExchangeError);
        // Inputs go first, so a lack of any one ends the exchange before the draw and before an
        // output is given.
        foreach (var input in rows.Where(row => !row.IsOutput))
            character.Bags.Consume(GameTables.Item(input.Item).Id, input.Count, eError.ItemExchangeLack);
        // A failed try of a risky pair costs its inputs: the reply is a refusal that keeps what was taken.
        if (running.RiskyPairs.Contains(pair) && character.Store.Random.NextSingle() < running.FailChance)
            return new Dictionary<string, object> { [Script.Common.CodeKey] = (int)eError.ItemExchangeFail };
        // Reached by a pair that is not risky or by a draw that succeeded. NextSingle gives 0 up
        // to but not including 1, so a chance of 0.3 fails on draws below 0.3, a chance of 0 never
        // fails and a chance of 1 always does.
        foreach (var output in rows.Where(row => row.IsOutput))
            character.Receive(GameTables.Item(output.Item), output.Count);
        return new { };
    }

    /// <summary>
    /// Any negative number stands for everyone, not just the default of -1.
    /// </summary>
    static bool IsFor(ExchangeItem row, Character character) => row.Character < 0 || row.Character == character.Slot;

    /// <summary>The character load's running events, in the order of their definitions, and the player's part.</summary>
    public static (List<object> Definitions, List<object> Players) Sections(Character character, ServerOptions options)
    {
        var (definitions, players) = (new List<object>(), new List<object>());
        var now = character.Store.Now;
        if (options.Events.Attendance is { } attendance && IsRunning(attendance.Start, attendance.End, now))
        {
            definitions.Add(
                new Dictionary<string, object>
                {
                    [Definition.Id] = attendance.Id,
                    [Definition.Type] = AttendanceType,
                    [Definition.Info] = new Dictionary<string, object> { [Definition.Days] = attendance.Days.Count },
                    [Definition.List] = attendance.Days.Select(DayEntry).ToList(),
                }
            );
            // The player's entry repeats the id of the definition, which ties the two lists
            // together. The count and today's mark come from the same record that CheckIn tests.
            var record = character.State<EventAttendance>();
            players.Add(
                new Dictionary<string, object>
                {
                    [Definition.Id] = attendance.Id,
                    [Definition.UserInfo] = new Dictionary<string, object>
                    {
                        [Definition.Count] = record.Count,
                        [Definition.TodayAttendence] = record.LastDay >= Today(character) ? 1 : 0,
                    },
                }
            );
        }
        if (options.Events.Exchange is { } exchange && IsRunning(exchange.Start, exchange.End, now))
        {
            definitions.Add(
                new Dictionary<string, object>
                {
                    [Definition.Id] = ExchangeId,
                    [Definition.Type] = ExchangeType,
                    [Definition.Info] = new Dictionary<string, object>(),
                    [Definition.List] = exchange.Items.Select(ItemEntry).ToList(),
                }
            );
            players.Add(new Dictionary<string, object> { [Definition.Id] = ExchangeId });
        }
        return (definitions, players);
    }

    /// <summary>
    /// The type sent is the code of the same CouponScripts.Reward conversion that CheckIn posts, so
    /// the calendar and the mail agree on the kind of reward.
    /// </summary>
    static Dictionary<string, object> DayEntry(AttendanceDay day)
    {
        var item = day.Reward.Item == "" ? null : GameTables.Item(day.Reward.Item);
        return new()
        {
            [Definition.RewardName] = day.Picture,
            [Definition.RewardType] = CouponScripts.Reward(day.Reward).Code,
            [Definition.RewardItemId] = item?.Id ?? 0,
            [Definition.RewardGrade] = 1,
            [Definition.Quantity] = day.Reward.Amount,
        };
    }

    /// <summary>
    /// Rows are listed for all characters, each with its character number; Exchange does the
    /// narrowing when a pair is used.
    /// </summary>
    static Dictionary<string, object> ItemEntry(ExchangeItem row)
    {
        var item = GameTables.Item(row.Item);
        return new()
        {
            [Definition.PairId] = row.Pair,
            [Definition.PairType] = row.IsOutput ? 1 : 0,
            [Definition.ItemName] = item.Name,
            [Definition.ItemId] = item.Id,
            [Definition.Grade] = 1,
            [Definition.ItemCount] = row.Count,
            [Definition.Character] = row.Character,
            [Definition.InventoryType] = item.Kind switch
            {
                ItemKind.Consumable => ItemInventory,
                ItemKind.Material => MaterialInventory,
                _ => CostumeInventory,
            },
        };
    }
}
