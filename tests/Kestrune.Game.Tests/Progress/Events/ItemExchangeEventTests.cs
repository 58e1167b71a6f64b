namespace Kestrune.Game.Tests.Progress.Events;

/// <summary>The exchange event's page: its pairs' buttons and what a press of each sends or asks.</summary>
public sealed class ItemExchangeEventTests : ServedScreenTest
{
    static void OpenExchange()
    {
        var rows = string.Join(
            ",",
            new[] { 1, 2, 3, 4 }.Select(pair =>
                $"{{'PairID':{pair},'PairType':0,'EquipmentName':'Ticket','InventoryTypeID':4,'ItemCount':5,'ChNum':-1}},"
                + $"{{'PairID':{pair},'PairType':1,'EquipmentName':'Ribbon','InventoryTypeID':5,'ItemCount':1,'ChNum':-1}}"
            )
        );
        EventManager.Instance.SetEventData(
            CannedServer.Json($"[{{'Id':2,'Type':2,'List':[{rows}]}}]"),
            CannedServer.Json("[]")
        );
        MemoryPool_Sound.Instance.Create(8);
        UIScreenManager.Instance.ShowEventScreen<ItemExchangeEventScreen>();
        Frames(3);
    }

    static bool IsTapSounding =>
        World.FindAll<SoundPlayer>().Any(player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

    // The pairs' buttons make no sound of their own: the safe pairs go straight to the server, the risky ones ask.
    [Theory]
    [InlineData("Tickets", "Exchange1", true)]
    [InlineData("Costumes", "Exchange3", false)]
    public void An_exchange_button_asks_first_only_for_a_risky_pair_and_plays_no_tap(
        string tab,
        string button,
        bool asks
    )
    {
        Server.Reply(Script.Events.EventExecute, "{'eventExecute':{'retCode':-160}}");
        OpenExchange();
        Tap(tab);
        Seconds(2);

        Tap(button);
        Frames(2);

        Assert.False(IsTapSounding);
        Assert.Equal(asks, Screens.Find<EventNotice>() is not null);
        Assert.Equal(!asks, Server.CallsTo(Script.Events.EventExecute).Any());
    }
}
