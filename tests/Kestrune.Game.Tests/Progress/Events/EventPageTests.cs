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

    // A pair shows what it takes against what is held, and what it gives as pictures alone, its counts hidden.
    [Fact]
    public void A_pair_counts_what_it_takes_and_shows_what_it_gives_without_a_count()
    {
        OpenExchange();
        var shown = World
            .Find("Pair1")!
            .GetAllInChildren<Label>()
            .Where(label => label.Owner.ActiveInWorld)
            .Select(label => label.Text)
            .ToArray();

        Assert.Contains("<color=#FF0000>0 / 5</color>", shown);
        Assert.DoesNotContain(shown, text => text.Contains("Ribbon", StringComparison.Ordinal) || text.Contains('1'));
    }

    // A bag marked to load afresh is loaded before its count is shown, and the count waits for it: the pairs count
    // the seven tickets the server holds, not what the stale bag held before.
    [Fact]
    public void The_page_loads_a_stale_bag_before_it_counts_what_it_holds()
    {
        Server.Reply(
            Script.Inventory.Bags,
            "{'Inventory':{'retCode':1},'ItemsInventory':{'retCode':1,'ItemsInventoryData':[{'ItemID':1,'Item':'Ticket','Count':7}]}}"
        );
        GameInformation.Consumables_UnlockInventory_Count = 4;
        InventoryDataHandler.Instance.InitializeItemsTab();
        (InventoryDataHandler.Instance.FirstLoadItem, InventoryDataHandler.Instance.FirstLoadMaterial) = (false, true);
        OpenExchange();

        Assert.NotEmpty(Server.CallsTo(Script.Inventory.Bags));
        Assert.True(InventoryDataHandler.Instance.FirstLoadItem);
        Assert.Contains("7 / 5", World.FindAll<Label>().Select(label => label.Text));
    }

    // The page opens on the tickets with the back bar over it and leaves the town's menu as it was; the bar's back
    // button closes them both.
    [Fact]
    public void The_page_opens_on_the_tickets_beside_the_back_bar_and_leaves_the_town_menu_alone()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        OpenExchange();
        static bool Marked(string tab) => World.Find(tab)![0].Active;

        Assert.Equal(
            (true, false, true, true),
            (hud.hudContainer.Owner.Active, Marked("Tickets"), Marked("Costumes"), Screens.IsOpen(BackScreen.Panel))
        );

        Screens.Find<BackScreen>()!.OnBackButtonClick();
        Frames(2);
        Assert.Equal(
            (false, false, true),
            (
                Screens.IsOpen(ItemExchangeEventScreen.Panel),
                Screens.IsOpen(BackScreen.Panel),
                hud.hudContainer.Owner.Active
            )
        );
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

/// <summary>The attendance event's calendar: today's cell, its stamp and the message after the check-in.</summary>
public sealed class AttendanceEventTests : ServedScreenTest
{
    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    static bool IsSounding(string clip) =>
        World.FindAll<SoundPlayer>().Any(player => player.IsPlaying && player.Clip?.Name == clip);

    // The tap sounds; the stamp lands without a sound of its own, and the message waits for both stamp and reply.
    [Fact]
    public void The_calendars_pictures_are_its_own_whatever_rewards_the_event_names()
    {
        EventManager.Instance.SetEventData(
            CannedServer.Json(
                "[{'Id':5,'Type':1,'Info':{'Date':7},'List':[{'RewardName':'Gold','Quantity':500},{'RewardName':'Gem','Quantity':20}]}]"
            ),
            CannedServer.Json("[{'Id':5,'UserInfo':{'Count':0,'TodayAttendence':0}}]")
        );
        OpenAttendenceEventScreen.OpenAttendenceEvent();
        Frames(3);

        var pictures = Enumerable
            .Range(1, OpenAttendenceEventScreen.MostDays)
            .Select(day => World.Find($"EventDay{day}")!.GetAllInChildren<Image>())
            .ToArray();
        Assert.All(pictures[..^1], cell => Assert.Contains(cell, image => image.Sprite == Icons.Gift));
        Assert.Contains(pictures[^1], image => image.Sprite == Icons.Chest);
        Assert.DoesNotContain(
            pictures.SelectMany(cell => cell),
            image => image.Sprite == Icons.Gold || image.Sprite == Icons.Gem
        );
        Assert.DoesNotContain("x500", World.FindAll<Label>().Select(label => label.Text));
    }

    // The days attended are ticked and the next one is today's cell, its highlight half as large again on the seventh.
    [Theory]
    [InlineData(3, 1f)]
    [InlineData(6, 1.5f)]
    public void The_calendar_ticks_the_days_attended_and_lights_the_next(int count, float scale)
    {
        EventManager.Instance.SetEventData(
            CannedServer.Json("[{'Id':5,'Type':1,'Info':{'Date':7},'List':[]}]"),
            CannedServer.Json($"[{{'Id':5,'UserInfo':{{'Count':{count},'TodayAttendence':0}}}}]")
        );
        OpenAttendenceEventScreen.OpenAttendenceEvent();
        Frames(3);

        var cells = Enumerable
            .Range(1, OpenAttendenceEventScreen.MostDays)
            .Select(day => World.Find($"EventDay{day}")!);
        bool IsTicked(SceneObject cell) =>
            cell.GetAllInChildren<Image>()
                .Any(image => image.Owner.ActiveInWorld && image.Sprite == Art.Sprite(Bundle.Icon, "Marking"));
        Assert.Equal(Enumerable.Range(0, 7).Select(day => day < count), cells.Select(IsTicked));
        var lit = cells
            .SelectMany(cell => cell.GetAllInChildren<Image>())
            .Where(image => image.Owner.ActiveInWorld && image.Sprite == Kestrune.Game.Theme.Frames.Selection)
            .ToArray();
        Assert.Equal(World.Find($"EventDay{count + 1}"), Assert.Single(lit).Owner.Parent);
        Assert.Equal(scale, lit[0].Owner.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Todays_cell_stamps_silently_and_the_message_follows_the_stamp_and_the_reply()
    {
        MemoryPool_Sound.Instance.Create(8);
        Server.Reply(Script.Events.EventExecute, "{'eventExecute':{'retCode':1,'Count':4}}");
        EventManager.Instance.SetEventData(
            CannedServer.Json("[{'Id':5,'Type':1,'Info':{'Date':7},'List':[{'RewardName':'Gold','Quantity':500}]}]"),
            CannedServer.Json("[{'Id':5,'UserInfo':{'Count':3,'TodayAttendence':0}}]")
        );
        OpenAttendenceEventScreen.OpenAttendenceEvent();
        Frames(3);

        Tap("EventDay4");
        Frames(2);

        Assert.True(IsSounding(AudioNames.BUTTON_TAP_SFX));
        Assert.False(IsSounding(AudioNames.ATTENDANCE_REWARD_SFX));
        Seconds(1);
        Assert.Equal(Localization.Format("complete_attendance_message_text", 4), Message);

        // OK would close the calendar too; a close of the calendar while the message is up takes that away first.
        var message = Screens.Find<DynamicErrorScreen>()!;
        Assert.NotNull(message.onOkayButtonClick);
        Screens.Find<OpenAttendenceEventScreen>()!.OnBack();
        Assert.Null(message.onOkayButtonClick);
    }
}

/// <summary>The special event's announcement and its hide-for-a-day toggle.</summary>
public sealed class SpecialEventPanelTests : ScreenTest
{
    static bool IsTapSounding =>
        World.FindAll<SoundPlayer>().Any(player => player.IsPlaying && player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);

    static void OpenPanel()
    {
        UIScreenManager.Instance.ShowEventScreen<SpecialEventPanel>();
        Frames(2);
    }

    static void Close()
    {
        Screens.Find<SpecialEventPanel>(SpecialEventPanel.Panel)!.OnBack();
        Frames(2);
    }

    // Closing makes no sound of its own; a close with the toggle on hides the panel for this character's day, and the
    // next opening's toggle starts off, so that closing it so stores nothing more.
    [Fact]
    public void Closing_ticked_stores_the_day_for_this_character_silently_and_the_next_opening_starts_unticked()
    {
        MemoryPool_Sound.Instance.Create(8);
        GameInformation.CharacterPlayer = 1;
        OpenPanel();
        Tap("OneDayCheck");
        Seconds(2);
        Close();

        Assert.False(IsTapSounding);
        var stored = SettingsStore.GetText(SpecialEventPanel.FemaleKey, "");
        Assert.NotEqual("", stored);
        Assert.Equal("", SettingsStore.GetText(SpecialEventPanel.MaleKey, ""));

        SettingsStore.Set(SpecialEventPanel.FemaleKey, "");
        OpenPanel();
        Close();
        Assert.Equal("", SettingsStore.GetText(SpecialEventPanel.FemaleKey, ""));
    }
}
