namespace Kestrune.Game.Tests.Progress.Events;

/// <summary>The events of a character load, and what they hook into the town.</summary>
public sealed class EventManagerTests : GameTest
{
    static JsonView Json(string text) => CannedServer.Json(text);

    static string Attendance(int id, int days = 7) =>
        $"{{'Id':{id},'Type':1,'Info':{{'Date':{days}}},'List':[{{'RewardName':'Gold','Quantity':500}}]}}";

    static string Record(int id, int count, int today) =>
        $"{{'Id':{id},'UserInfo':{{'Count':{count},'TodayAttendence':{today}}}}}";

    [Theory]
    [InlineData("[1,2,3]", "[1,3]", 3)]
    [InlineData("[1,2,3]", "[3,1]", 3)]
    [InlineData("[1,2,3]", "[1,2]", 0)]
    public void A_record_belongs_to_the_definition_of_its_id_in_the_same_order(string ids, string records, int count)
    {
        var definitions = string.Join(",", Json(ids).Select(id => Attendance(id.Int)));
        var users = string.Join(",", Json(records).Select(id => Record(id.Int, id.Int, 0)));
        EventManager.Instance.SetEventData(Json($"[{definitions}]"), Json($"[{users}]"));
        // The last definition holds, with the record of id 3 if there is one; a record out of order is passed by.
        Assert.Equal(count, EventManager.Instance.GetEventData<AttendenceEventDataHandler>()!.MyCount);
    }

    [Theory]
    [InlineData(3, 0, true)]
    [InlineData(3, 1, false)]
    [InlineData(7, 0, false)]
    public void An_open_attendance_follows_the_calendar_and_stays_through_a_load_that_brings_none(
        int count,
        int today,
        bool opens
    )
    {
        EventManager.Instance.SetEventData(Json($"[{Attendance(1)}]"), Json($"[{Record(1, count, today)}]"));
        Assert.Equal(opens, DailyRewardsScreen.onBackAction is not null);

        // A later load with an exchange alone adds it, and leaves the attendance and its way in as they were.
        EventManager.Instance.SetEventData(Json("[{'Id':2,'Type':2,'List':[]}]"), Json("[]"));
        Assert.Equal(opens, DailyRewardsScreen.onBackAction is not null);
        Assert.Equal(count, EventManager.Instance.GetEventData<AttendenceEventDataHandler>()!.MyCount);
        Assert.NotNull(EventManager.Instance.GetEventData<ItemExchangeEventDataHandler>());
    }

    [Fact]
    public void An_exchange_puts_up_its_figure_and_keeps_only_this_characters_rows()
    {
        GameInformation.CharacterPlayer = 0;
        var rows =
            "{'PairID':1,'PairType':0,'EquipmentName':'A','ChNum':-1},{'PairID':1,'PairType':2,'EquipmentName':'B','ChNum':-1},"
            + "{'PairID':2,'PairType':1,'EquipmentName':'C','ChNum':1},{'PairID':5,'PairType':0,'EquipmentName':'D','ChNum':0}";
        EventManager.Instance.SetEventData(
            Json($"[{{'Id':2,'Type':2,'List':[{rows}]}},{{'Id':9,'Type':5}}]"),
            Json("[]")
        );

        var exchange = EventManager.Instance.GetEventData<ItemExchangeEventDataHandler>()!;
        Assert.True(EventManager.Instance.OnEventNPC);
        Assert.NotNull(EventNPC.onMouseDownEvent);
        Assert.Equal(["B"], exchange.GetItemExchangeDatas(1, ItemExchangeType.OUTPUT).Select(item => item.itemName));
        Assert.Empty(exchange.GetItemExchangeDatas(2, ItemExchangeType.OUTPUT));
        Assert.Equal(["D"], exchange.GetItemExchangeDatas(5, ItemExchangeType.INPUT).Select(item => item.itemName));

        // A later load with an attendance alone leaves the figure standing, and its tap opening the exchange.
        EventManager.Instance.SetEventData(Json($"[{Attendance(1)}]"), Json($"[{Record(1, 0, 0)}]"));
        Assert.True(EventManager.Instance.OnEventNPC);
        Assert.NotNull(EventNPC.onMouseDownEvent);
        Assert.Same(exchange, EventManager.Instance.GetEventData<ItemExchangeEventDataHandler>());
    }
}
