using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Trade;

/// <summary>Two players in one town channel trade face to face, each on a client of their own.</summary>
public sealed class TradeJourney : PartyJourney
{
    const string Question = "Are you sure to finalize the trade ?";
    const string Successful = "Trade Successful.";

    /// <summary>Every room message of both takes 150 ms longer, as on a slow line.</summary>
    [Fact]
    public void Gold_goes_each_way_once_after_both_register_go_ready_and_confirm()
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"]));
        ann.Do("delay 9");
        bo.Do("delay 9");
        var (annGold, boGold) = (Gold(ann), Gold(bo));

        AskToTrade(ann, bo);
        bo.Do("tap TradeNo");
        UntilTogether(ann, view => view.Texts.Contains($"{NameOf(bo)} has refused to trade."), seconds: 3);

        Open(ann, bo);
        bo.Do("tap ExitButton");
        // The town's stamina line, hidden while the window is open, comes back with the exit.
        Assert.True(bo.Get<bool>(StaminaLine));
        UntilTogether(ann, view => view.Texts.Contains($"{NameOf(bo)} has cancelled the trade."), seconds: 3);
        ann.Do("tap OkayButton");
        Assert.Equal(["LobbyHUDPanel"], ann.Look().Panels);

        Open(ann, bo);
        ann.Do("tap GoldButton", "tap Key1", "tap Key2", "tap Key5", "tap KeyEnter");
        bo.Do("tap GoldButton", "tap Key3", "tap Key7", "tap KeyEnter");
        UntilTogether(bo, view => view.Texts.Contains("125"), seconds: 2);
        UntilTogether(ann, view => view.Texts.Contains("37"), seconds: 2);
        ann.Do($"shot {Shot(ann, "trade")}");

        ReadyBoth(ann, bo);
        ann.Do("tap NoButton");
        UntilTogether(bo, view => view.Texts.Contains($"{NameOf(ann)} is still not ready to trade."), seconds: 3);
        bo.Do("tap OkayButton");
        Assert.Contains("DoneButton", ann.Look().Controls);
        // Registered, with the bags gone, the window keeps the purse over it.
        Assert.Contains("gold plus", ann.Look().Controls);
        ann.Do($"shot {Shot(ann, "registered")}");

        ReadyBoth(ann, bo, register: false);
        ann.Do($"shot {Shot(ann, "question")}", "tap YesButton");
        UntilTogether(ann, view => view.Texts.Contains("Waiting for the other player's response"), seconds: 2);
        bo.Do("tap YesButton");
        UntilTogether(bo, view => view.Texts.Contains(Successful), seconds: 20);
        UntilTogether(ann, view => view.Texts.Contains(Successful), seconds: 20);

        Assert.Equal((annGold - 125 + 37, boGold - 37 + 125), (Gold(ann), Gold(bo)));
        // The host's client can hold its belongings against the books; the other's figures are those the server gave.
        bo.Do("tap OkayButton", $"audit {ann.Folder}");
        ann.Do("tap OkayButton", "audit");
    }

    [Fact]
    public void A_sword_potions_and_a_companion_offered_by_one_show_on_the_others_window_and_move_once()
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"]));
        var held = Holdings(ann);

        Open(ann, bo);
        ann.Do("tap Slot3", "until panel TradeItemInfoPanel", $"shot {Shot(ann, "sword")}", "tap OfferButton");
        UntilTogether(bo, _ => bo.Get<int>("OtherPlayerTradeReceiverScreen.OfferedCount") == 1, seconds: 3);
        bo.Do("tap PartnerSlot1", "until panel TradeItemInfoPanel", $"shot {Shot(bo, "partner")}", "tap CloseButton");

        // Five of the first stack of potions, then three of them back.
        ann.Do("tap ChangeTab", "wait 0.5", "tap Slot1", "until panel TradeQuantityPanel");
        ann.Do("tap AddButton", "tap AddButton", "tap AddButton", "tap AddButton", "tap QuantityTrade");
        UntilTogether(bo, _ => PartnerCount(bo, 1) == "5", seconds: 3);
        Assert.Contains("x205", ann.Look().Texts);
        ann.Do("tap OwnItems/Slot2", "until panel TradeQuantityPanel", $"shot {Shot(ann, "potions")}");
        ann.Do("tap AddButton", "tap AddButton", "tap QuantityRemove");
        UntilTogether(bo, _ => PartnerCount(bo, 1) == "2", seconds: 3);
        Assert.Contains("x208", ann.Look().Texts);
        ann.Do("tap OfferCompanionsHeader", "until panel CompanionInventoryPanel", "wait 3.2", "tap Sabretooth");
        ann.Do("until panel TradeCompanionInfoPanel", $"shot {Shot(ann, "companion")}", "tap OfferCompanion");
        UntilTogether(bo, _ => bo.Get<int>("OtherPlayerTradeReceiverScreen.OfferedCount") == 3, seconds: 3);

        ReadyBoth(ann, bo);
        ann.Do("tap YesButton");
        bo.Do("tap YesButton");
        UntilTogether(bo, view => view.Texts.Contains(Successful), seconds: 20);
        UntilTogether(ann, view => view.Texts.Contains(Successful), seconds: 20);

        bo.Do("tap OkayButton");
        ann.Do("tap OkayButton");
        Assert.Equal(held - 2, Holdings(ann));

        // Both start again, and what each loads is what the books hold.
        var (annGold, boGold) = (Gold(ann), Gold(bo));
        bo.Close();
        ann = Restart(ann);
        Enter(ann);
        ann.Do("audit");
        bo = Restart(bo, $"--server {ann.Get<string>("ServerURL.WebRoot")}");
        Enter(bo);
        bo.Do("tap Companion", "until panel CompanionInventoryPanel", "wait 2.5");
        Assert.Contains("Sabretooth", bo.Look().Texts);
        bo.Do($"audit {ann.Folder}");
        Assert.Equal((annGold, boGold), (Gold(ann), Gold(bo)));
    }

    /// <summary>
    /// A worn sword picked in the trade's bag offers, beside the trade button, to come off and to be dismantled; taken
    /// off there, it is offered to the partner like any other.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void A_worn_sword_picked_while_trading_can_come_off_and_then_be_offered(string language)
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"], $"--lang {language}"));
        Open(ann, bo);
        // The second weapon of the bag is the one worn.
        ann.Do("tap Slot2", "until panel TradeItemInfoPanel", $"shot {Shot(ann, $"worn-{language}")}");
        var controls = ann.Look().Controls;
        Assert.All(["OfferButton", "UnequipButton", "DismantleButton"], button => Assert.Contains(button, controls));

        ann.Do("tap UnequipButton", "until gone TradeItemInfoPanel");
        Assert.Equal("EMPTY", ann.Get<string>("EquipmentDataHandlerVer2.Instance.WeaponSlot.EquipSlotStatus"));
        ann.Do("tap Slot2", "until panel TradeItemInfoPanel", $"shot {Shot(ann, $"taken-off-{language}")}");
        Assert.DoesNotContain("UnequipButton", ann.Look().Controls);
        ann.Do("tap OfferButton");
        UntilTogether(bo, _ => bo.Get<int>("OtherPlayerTradeReceiverScreen.OfferedCount") == 1, seconds: 3);
    }

    /// <summary>
    /// Potions received join the stack the receiver carries as soon as the trade settles: one drunk in town before the
    /// bag is opened again saves what is left, and the received ones stay on the books.
    /// </summary>
    [Fact]
    public void Potions_received_join_the_carried_stack_and_one_drunk_at_once_keeps_them()
    {
        const string Carried = "EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemCount";
        var (ann, bo) = Pair(Gather(["veteran", "veteran"]));
        // Bo carries the small healing potions in place of his own.
        bo.Do("tap Inventory", "wait 1", "tap ChangeTab", "wait 0.5", "tap Slot5", "wait 0.5", "tap Unequip");
        bo.Do(
            "wait 0.5",
            "tap Slot1",
            "wait 0.5",
            "tap Equip",
            "wait 0.5",
            "key Escape",
            "until gone InventorySystemPanel"
        );
        Assert.Equal(
            ("Small HP Potion", 210),
            (bo.Get<string>("EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemName"), bo.Get<int>(Carried))
        );

        Open(ann, bo);
        ann.Do("tap ChangeTab", "wait 0.5", "tap Slot1", "until panel TradeQuantityPanel");
        ann.Do("tap AddButton", "tap AddButton", "tap AddButton", "tap AddButton", "tap QuantityTrade");
        UntilTogether(bo, _ => PartnerCount(bo, 0) == "5", seconds: 3);
        ReadyBoth(ann, bo);
        ann.Do("tap YesButton");
        bo.Do("tap YesButton");
        UntilTogether(bo, view => view.Texts.Contains(Successful), seconds: 20);
        UntilTogether(ann, view => view.Texts.Contains(Successful), seconds: 20);
        ann.Do("tap OkayButton");
        bo.Do("tap OkayButton", $"shot {Shot(bo, "carried")}");
        Assert.Equal(215, bo.Get<int>(Carried));
        Assert.Contains("x215", bo.Look().Texts);

        bo.Do("set CurHp 10", "tap PotionSlotOne", "wait 1");
        Assert.Equal(214, bo.Get<int>(Carried));
        bo.Close();
        bo = Restart(bo, $"--server {ann.Get<string>("ServerURL.WebRoot")}");
        Enter(bo);
        Assert.Equal(214, bo.Get<int>(Carried));
        bo.Do($"audit {ann.Folder}");
    }

    /// <summary>
    /// On a line that loses the server's first description of the potions, the busy panel stands over the count until
    /// the description comes, so a second tap on the trade button cannot put the same potions in a second slot, and
    /// the trade goes through with them once.
    /// </summary>
    [Fact]
    public void Potions_offered_on_a_slow_line_take_one_slot_and_the_trade_goes_through()
    {
        var (ann, bo) = Pair(Gather(["veteran", "veteran"]));
        var held = Holdings(ann);
        Open(ann, bo);
        ann.Do("tap ChangeTab", "wait 0.5", "tap Slot1", "until panel TradeQuantityPanel");
        ann.Do("tap AddButton", "tap AddButton", "tap AddButton", "tap AddButton");
        ann.Do("spoil lost renew_View_TradeItem", "tap QuantityTrade", $"shot {Shot(ann, "asking")}");
        var asking = ann.Look();
        Assert.Contains("LoadingWindowPanel2", asking.Panels);
        Assert.DoesNotContain("QuantityTrade", asking.Controls);

        ann.Do("until gone TradeQuantityPanel");
        UntilTogether(bo, _ => PartnerCount(bo, 0) == "5", seconds: 5);
        ann.Do($"shot {Shot(ann, "offered")}");
        Assert.Contains("x205", ann.Look().Texts);
        Assert.Equal(
            ["FULL", "EMPTY"],
            ((int[])[0, 1]).Select(slot => ann.Get<string>($"MyPlayerTradeScreen.TradeSlots.{slot}.TradeSlotState"))
        );

        ReadyBoth(ann, bo);
        ann.Do("tap YesButton");
        bo.Do("tap YesButton");
        UntilTogether(bo, view => view.Texts.Contains(Successful), seconds: 20);
        UntilTogether(ann, view => view.Texts.Contains(Successful), seconds: 20);
        ann.Do("tap OkayButton", "audit");
        bo.Do("tap OkayButton", $"audit {ann.Folder}");
        Assert.Equal(held, Holdings(ann));
    }

    /// <summary>How many entries the server's books hold for the host's player, once the client agrees with them.</summary>
    /// <summary>The count that the partner's window shows on the stack at that place of the offer.</summary>
    static string PartnerCount(Client viewer, int place) =>
        viewer.Get<string>($"OtherPlayerTradeReceiverScreen.TradeSlots.{place}.itemCountLabel.Text");

    static int Holdings(Client host) => host.Do("audit")["holdings"]!.AsArray().Count;

    static void Enter(Client player)
    {
        player.Do("enter");
        if (player.Look().Controls.Contains("OkayButton"))
            player.Do("tap OkayButton", "greeted");
    }

    static (Client, Client) Pair(Client[] players) => (players[0], players[1]);

    static int Gold(Client player) => player.Get<int>("GameInformation.PlayerGold");

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    void AskToTrade(Client inviter, Client guest)
    {
        Touch(inviter, guest);
        inviter.Do("tap Trade");
        // In either language: a Korean player's card reads "님이 거래를 요청했습니다." after the name.
        UntilTogether(
            guest,
            view =>
                view.Texts.Contains($"{NameOf(inviter)} has invited you to trade.")
                || view.Texts.Contains($"{NameOf(inviter)} 님이 거래를 요청했습니다."),
            seconds: 3
        );
    }

    void Open(Client inviter, Client guest)
    {
        AskToTrade(inviter, guest);
        guest.Do("tap TradeYes");
        UntilTogether(inviter, view => view.Panels.Contains("MyPlayerTradePanel"), seconds: 3);
        Assert.Contains("MyPlayerTradePanel", guest.Look().Panels);
        Assert.False(guest.Get<bool>(StaminaLine));
        Assert.Contains(
            guest.Look().Texts,
            text => text is "Select an item to trade." or "거래할 아이템을 선택하세요."
        );
        // The hint over both windows goes by itself.
        WaitTogether(HintSeconds);
    }

    public const float HintSeconds = 3.2f;

    const string StaminaLine = "LobbyGenerator.staminaCanvas.Children.0.Active";

    /// <summary>After a "no" both are still registered, and only go ready again.</summary>
    void ReadyBoth(Client ann, Client bo, bool register = true)
    {
        foreach (var player in (Client[])[ann, bo])
            player.Do(register ? ["tap DoneButton", "tap TradeButton"] : ["tap TradeButton"]);
        UntilTogether(ann, view => view.Texts.Any(text => text.StartsWith(Question)), seconds: 3);
        UntilTogether(bo, view => view.Texts.Any(text => text.StartsWith(Question)), seconds: 3);
    }
}
