using static Kestrune.Protocol.Scripts.Script.Events;

namespace Kestrune.Game.Progress.Events;

/// <summary>One running event, built from its definition and the player's record of it.</summary>
public abstract class AbstaractEventDataHandler
{
    public int EventID { get; protected set; }
    public int EventType { get; protected set; }

    /// <param name="user">Absent when the player has no record of the event.</param>
    public abstract void Init(JsonView definition, JsonView user);
}

/// <summary>
/// The running events and the player's part in them, as the character load brings them. A load adds or replaces an
/// event of each kind, and an event of an earlier load that this one does not bring stays for the run.
/// </summary>
public sealed class EventManager
{
    public const string FigureName = "EventNPC";
    const float FigureX = 8.5f;

    readonly Dictionary<Type, AbstaractEventDataHandler> eventdata = [];

    public static EventManager Instance => Shared.Of<EventManager>();

    /// <summary>An exchange event runs, so the town shows its figure.</summary>
    public bool OnEventNPC { get; private set; }

    public T? GetEventData<T>()
        where T : AbstaractEventDataHandler => eventdata.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Pairs each definition with the player's record of the same id, which come in the same order.</summary>
    public void SetEventData(JsonView events, JsonView userRecords)
    {
        var user = 0;
        foreach (var definition in events)
        {
            var record = default(JsonView);
            if (user < userRecords.Count && userRecords[user][Definition.Id].Int == definition[Definition.Id].Int)
                record = userRecords[user++];
            Create(definition, record);
        }
        if (OnEventNPC)
        {
            SceneLoader.Loaded -= PlaceFigure;
            SceneLoader.Loaded += PlaceFigure;
        }
    }

    void Create(JsonView definition, JsonView user)
    {
        switch (definition[Definition.Type].Int)
        {
            case ExchangeType:
                Store(new ItemExchangeEventDataHandler(), definition, user);
                OnEventNPC = true;
                EventNPC.onMouseDownEvent = OpenExchange;
                break;
            case AttendanceType:
                var attendance = Store(new AttendenceEventDataHandler(), definition, user);
                if (!attendance.TodayAttendence)
                    DailyRewardsScreen.onBackAction += OpenAttendenceEventScreen.OpenAttendenceEvent;
                break;
        }
    }

    T Store<T>(T handler, JsonView definition, JsonView user)
        where T : AbstaractEventDataHandler
    {
        handler.Init(definition, user);
        eventdata[typeof(T)] = handler;
        return handler;
    }

    static void OpenExchange() => UIScreenManager.Instance.ShowEventScreen<ItemExchangeEventScreen>();

    // The figure stands in the town for as long as the exchange runs.
    static void PlaceFigure([SceneName] string scene)
    {
        if (scene != Scenes.Lobby || !Instance.OnEventNPC || World.Find(FigureName).Exists())
            return;
        var herald = Townsfolk.Herald(FigureName, "Event", FigureX, Icons.Gift);
        herald.Owner.Add<EventNPC>();
    }

    [OnReset]
    static void Reset() => SceneLoader.Loaded -= PlaceFigure;
}

/// <summary>The town's event figure; a tap opens what the running event offers.</summary>
public sealed class EventNPC : Component, IPressHandler
{
    public static Action? onMouseDownEvent;

    public void OnTap(Pointer pointer) => onMouseDownEvent?.Invoke();

    [OnReset]
    static void Reset() => onMouseDownEvent = null;
}
