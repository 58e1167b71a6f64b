/*
 * Keeps the state of the attendance and exchange events and carries out the player's actions in
 * them. EventManager makes a handler for each definition of a load and calls its Init, which reads
 * the definition and the player's record. Later, EventServerFunction.Execute sends an action to
 * the server, and on a code of 1 or more AfterExecuteEvent looks the handler up through
 * EventManager to update it or to read what to show.
 */
using static Kestrune.Protocol.Scripts.Script.Events;

namespace Kestrune.Game.Progress.Events;

/// <summary>The attendance event: a calendar of days, and how many the player has attended.</summary>
public sealed class AttendenceEventDataHandler : AbstaractEventDataHandler
{
    public sealed record Data(string spriteName, int type, int itemID, int starGrade, int quantity);

    /// <summary>
    /// Init only appends here, so it is to run once for each handler; EventManager makes a new one
    /// at every load.
    /// </summary>
    readonly List<Data> datas = [];

    /// <summary>Days attended so far, and so the index of the next day to attend.</summary>
    public int MyCount { get; private set; }
    /// <summary>
    /// Read from the definition's own day count, not from the length of its list of rewards.
    /// </summary>
    public int MaxCount { get; private set; }

    /// <summary>No check-in is possible now: it was made today, or the calendar is complete.</summary>
    public bool TodayAttendence { get; private set; }

    public IReadOnlyList<Data> Days => datas;

    public override void Init(JsonView definition, JsonView user)
    {
        (EventID, EventType) = (definition[Definition.Id].Int, definition[Definition.Type].Int);
        MaxCount = definition[Definition.Info][Definition.Days].Int;
        foreach (var day in definition[Definition.List])
            datas.Add(
                new(
                    day[Definition.RewardName].Text,
                    day[Definition.RewardType].Int,
                    day[Definition.RewardItemId].Int,
                    day[Definition.RewardGrade].Int,
                    day[Definition.Quantity].Int
                )
            );
        // An event without the player's record counts as not yet attended.
        var info = user.Exists ? user[Definition.UserInfo] : default;
        MyCount = info.Exists ? info[Definition.Count].Int : 0;
        // With 7 days, a count of 7 closes the check-in even if the flag is 0, while a missing
        // record counts as 0 and leaves it open.
        TodayAttendence = MyCount >= MaxCount || (info.Exists && info[Definition.TodayAttendence].Int == 1);
    }

    /// <summary>A check-in that the server counted: the count is one more than before.</summary>
    public void Attendence(int count)
    {
        // With MyCount at 3, a reply of 4 closes today's check-in, and a reply of 3 or 5 changes
        // nothing. MyCount itself keeps the value that Init read.
        if (count == MyCount + 1)
            TodayAttendence = true;
    }

    /// <summary>
    /// Days count from 1 here, so day 1 reads the first entry; day 0 or a day past the list throws.
    /// </summary>
    public string GetImageName(int day) => datas[day - 1].spriteName;

    public int GetQuantity(int day) => datas[day - 1].quantity;
}

public enum ItemExchangeType
{
    INPUT,
    OUTPUT,
}

public sealed record ItemExchangeData(
    string itemName,
    ItemExchangeType pairType,
    int itemID,
    int starGrade,
    int count,
    int chNum,
    int inventoryType
);

public sealed class ItemExchangeDataPair
{
    public List<ItemExchangeData> inputData = [],
        outputData = [];
}

/// <summary>The exchange event's pairs: what each takes and what it gives, for this character.</summary>
public sealed class ItemExchangeEventDataHandler : AbstaractEventDataHandler
{
    /// <summary>
    /// A row with this character number applies whoever is being played.
    /// </summary>
    public const int EveryCharacter = -1;

    public readonly Dictionary<int, ItemExchangeDataPair> dataPairDic = [];

    public override void Init(JsonView definition, JsonView user)
    {
        (EventID, EventType) = (definition[Definition.Id].Int, definition[Definition.Type].Int);
        foreach (var row in definition[Definition.List])
        {
            var pair = row[Definition.PairId].Int;
            // The entry is made before the character check, so a pair whose rows are all for other
            // characters is still present, with both lists empty. Rows of one pair need not be
            // adjacent.
            if (!dataPairDic.TryGetValue(pair, out var entry))
                dataPairDic[pair] = entry = new();
            var character = row[Definition.Character].Int;
            if (character != EveryCharacter && character != GameInformation.CharacterPlayer)
                continue;
            // Zero marks an item the exchange takes; any other number marks one it gives.
            var isOutput = row[Definition.PairType].Int != 0;
            var data = new ItemExchangeData(
                row[Definition.ItemName].Text,
                isOutput ? ItemExchangeType.OUTPUT : ItemExchangeType.INPUT,
                row[Definition.ItemId].Int,
                row[Definition.Grade].Int,
                row[Definition.ItemCount].Int,
                character,
                row[Definition.InventoryType].Int
            );
            (isOutput ? entry.outputData : entry.inputData).Add(data);
        }
    }

    /// <summary>
    /// An unknown pair gives a new empty list, but a known one gives the handler's own list, so
    /// callers should only read it.
    /// </summary>
    public List<ItemExchangeData> GetItemExchangeDatas(int pairId, ItemExchangeType type) =>
        dataPairDic.TryGetValue(pairId, out var pair)
            ? type == ItemExchangeType.OUTPUT
                ? pair.outputData
                : pair.inputData
            : [];
}

/// <summary>Sends every event action through the one event script, and applies what a success changes.</summary>
public static class EventServerFunction
{
    /// <summary>
    /// The action runs after success and failure alike, but not when the request was dropped. For
    /// an exchange, executeID is the pair's id.
    /// </summary>
    public static IEnumerator Execute(
        int eventID,
        int eventType,
        int executeID,
        Action<JsonView>? action = null,
        bool openLoadingWindow = true
    )
    {
        var request = Request
            .To(EventExecute)
            .With((Field.EventId, eventID), (Field.EventType, eventType), (Field.ExecuteId, executeID))
            .SucceedsWhen(code => code >= 1 || code < (int)eError.EventDuplicate)
            .OnCode(eError.EventDuplicate, EventError.DuplicateAttendance)
            .OnSuccess(reply =>
            {
                // Success also takes in codes below EventDuplicate, so the code is checked again:
                // only 1 or more changes the events' state.
                if (reply[Request.CodeKey].Int >= 1)
                    AfterExecuteEvent(eventID, eventType, executeID, reply[Request.CodeKey].Int, reply);
            });
        if (openLoadingWindow)
            request.Blocking();
        yield return request;
        // A failure is passed on as a small reply holding just the code, so the action can read
        // the code in the same way in both cases.
        if (request.Outcome != RequestOutcome.Dropped && action is not null)
            action(request.Succeeded ? request.Reply : JsonView.Parse($"{{\"{Request.CodeKey}\":{request.Code}}}"));
    }

    /// <summary>
    /// Any event type other than these two changes nothing.
    /// </summary>
    public static void AfterExecuteEvent(int eventID, int eventType, int executeID, int returnCode, JsonView data)
    {
        switch (eventType)
        {
            case AttendanceType:
                EventManager.Instance.GetEventData<AttendenceEventDataHandler>()?.Attendence(data[Reply.Count].Int);
                break;
            case ExchangeType:
                if (UIScreenManager.Instance.ShowEventScreen<EventNotice>() is { } notice)
                {
                    notice.SetText("교환에 성공했습니다.");
                    var outputs =
                        EventManager
                            .Instance.GetEventData<ItemExchangeEventDataHandler>()
                            ?.GetItemExchangeDatas(executeID, ItemExchangeType.OUTPUT)
                        ?? [];
                    // Outputs without a picture are left out, so the notice may show fewer
                    // pictures than the pair gives items.
                    List<Sprite> pictures = [];
                    foreach (var output in outputs)
                        if (Picture(output) is { } picture)
                            pictures.Add(picture);
                    notice.SetImage(pictures);
                }
                // Stands outside the notice's block, so the item counts are refreshed even if the
                // notice could not be shown.
                Screens.Find<ItemExchangeEventScreen>(ItemExchangeEventScreen.Panel).IfExists()?.SetItemCountText();
                break;
        }
    }

    /// <summary>An item's picture from the bundle of its inventory kind; other kinds have none.</summary>
    public static Sprite? Picture(ItemExchangeData item) =>
        RewardKindRow.ForExchange(item.inventoryType)?.Picture(item.itemName);

    public static class EventError
    {
        public static void NormalError(string text) => Dialogs.Message(text);

        public static void DuplicateAttendance() => NormalError("이미 보상을 받으셨습니다.");

        /// <summary>
        /// Only the duplicate code brings up a message; any other code passes silently.
        /// </summary>
        public static void OpenErrorMessage(int code)
        {
            if (code == (int)eError.EventDuplicate)
                DuplicateAttendance();
        }
    }
}
