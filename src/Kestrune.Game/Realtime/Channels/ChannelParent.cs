namespace Kestrune.Game.Realtime.Channels;

/// <summary>The list of channels that both channel screens show, quiet ones first.</summary>
public abstract class ChannelParent : ActiveScreen
{
    public const int baseChannelCount = 5;
    public const int MaxChannelCount = 50;

    const int MostPlayersForFirstPick = 50;

    /// <summary>The list's content, under which the slots are made.</summary>
    [Bound]
    public SceneObject ParentTransform;

    /// <summary>The last room list taken.</summary>
    public IReadOnlyList<RoomInfo>? infos;

    protected bool firetLoad;

    public Dictionary<string, CharSelChannelSlot> ChannelObjects { get; } = [];
    public bool Channel_ALL_Full { get; private set; }

    public void Init(bool reportsStatus)
    {
        firetLoad = false;
        NoChannel();
        if (reportsStatus)
            StartTask(ServerChannelSave());
    }

    /// <summary>Brings the slots in line with <see cref="infos"/>.</summary>
    public void OnChannelAction()
    {
        BasicChannel();
        ChannelCheck();
        SortChannel();
    }

    public void NoChannel()
    {
        for (var number = 1; number <= baseChannelCount; number++)
            SlotOf(number).SetPlayerCount(0);
    }

    /// <summary>Connects, then picks the first channel that is not overfull.</summary>
    public IEnumerator InitChannel()
    {
        while (!Multiplayer.IsConnected)
        {
            SceneRooms.Dial();
            yield return null;
        }
        Enumerable
            .Range(1, baseChannelCount)
            .Select(SlotOf)
            .FirstOrDefault(slot => slot.PlayerCount <= MostPlayersForFirstPick)
            .IfExists()
            ?.SetCurrentChannel();
    }

    public IEnumerator ServerChannelSave()
    {
        yield return Wait.Until(() => infos is { Count: > 0 });
        List<(int Number, int Players)> counts = [];
        foreach (var room in infos!)
            if (int.TryParse(room.Name.Replace("Channel", "").Replace("Mine", ""), out var number))
                counts.Add((number, room.PlayerCount));

        yield return LegacyRequest
            .Bare(
                ServerFunction.Kind.Of(Script.Channels.ReportChannelCounts, Script.Channels.LegacyReportChannelCounts)
            )
            .With(Script.Channels.Field.Numbers, string.Join(',', counts.Select(count => count.Number)))
            .With(Script.Channels.Field.PlayerCounts, string.Join(',', counts.Select(count => count.Players)))
            .Once();
    }

    /// <summary>The channel's slot, which is made if the list lacks it.</summary>
    protected CharSelChannelSlot SlotOf(int number) =>
        ChannelObjects.TryGetValue(ChannelNames.Town + number, out var slot) ? slot : ChannelObjectInsert(number);

    CharSelChannelSlot ChannelObjectInsert(int number)
    {
        var slot = TemplateRegistry
            .Get(CharSelChannelSlot.Template)
            .Instantiate(ParentTransform)
            .Require<CharSelChannelSlot>();
        slot.SetChannelInfo(number);
        return ChannelObjects[slot.channelString] = slot;
    }

    // Kept: the counts are those of the scene's own channels. Read by the town's names alone, the mine's list would
    // show how full the town's channels are (fault: a plainly wrong result).
    void BasicChannel()
    {
        var counts = (infos ?? [])
            .Where(room => ChannelNames.IsChannel(room.Name, ChannelNames.ScenePrefix))
            .ToDictionary(room => ChannelNames.NumberOf(room.Name), room => room.PlayerCount);
        var highest = Math.Min(
            counts.Keys.Append(ChannelObjects.Count).Append(baseChannelCount).Max(),
            MaxChannelCount
        );
        for (var number = 1; number <= highest; number++)
            SlotOf(number).SetPlayerCount(counts.GetValueOrDefault(number));
    }

    void ChannelCheck()
    {
        Channel_ALL_Full = ChannelObjects.Values.All(slot => slot.channelState != ChannelState.Smooth);
        if (Channel_ALL_Full && ChannelObjects.Count < MaxChannelCount)
            SlotOf(ChannelObjects.Count + 1).SetPlayerCount(0);
    }

    void SortChannel()
    {
        foreach (
            var slot in ChannelObjects.Values.OrderBy(slot => (slot.channelState, slot.channelCap, slot.channelNumber))
        )
            slot.Owner.MoveToFront();
    }
}
