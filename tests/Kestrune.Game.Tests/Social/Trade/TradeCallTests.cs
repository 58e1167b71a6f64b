using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Social.Trade;

/// <summary>Ann in a town channel with Bo, her partner once a trade is open, and Cy, who is not.</summary>
public sealed class TradeCallTests : HubTest
{
    const string Carrier = "TradeCarrier";

    readonly Dictionary<string, Peer> others = [];

    void Meet()
    {
        PackedContent.MountAll();
        EnterHub();
        Until(() => Multiplayer.InRoom);
        MyPhotonView = Multiplayer.Spawn(Carrier, default).Require<NetworkView>();
        foreach (var name in (string[])["Bo", "Cy"])
            (others[name] = AddPeer(name, "Channel1")).Spawn(Carrier);
        Exchange();
    }

    int ViewOf(string name) => others[name].Id * RoomProtocol.ViewsPerPlayer + 1;

    void Send(string sender, string call, params object?[] arguments)
    {
        others[sender].Call(ViewOf(sender), call, arguments);
        Exchange(2);
    }

    void Partner(string name) => Trader.Take(ViewOf(name), 7, 0, name);

    [Theory]
    [InlineData("Bo", true)]
    [InlineData("Cy", false)]
    public void The_partners_word_alone_moves_the_trade_on(string sender, bool heard)
    {
        Meet();
        Partner("Bo");

        Send(sender, nameof(TradeCalls.FinalizeTradeLevel1), true);
        Send(sender, nameof(TradeCalls.FinalizeTradeLevel2), true);
        var listener = TradeListener.Get;

        Assert.Equal((heard, heard), (listener.IsOtherTraderReady, listener.IsOtherGoodForTradingToDb));
    }

    const string Unsettled = "{'processTradeItems':{'retCode':-133}}";

    const string Settled =
        "{'processTradeItems':{'retCode':1,'Result':1,'Main_Gold':900,'Sub_Gold':300,'Stamina':40,'OtherStamina':41}}";

    /// <summary>
    /// The invitee has let go of the partner once its half was kept, and still hears the inviter's word; an inviter who
    /// leaves before his word comes, as one whose game is killed does, leaves the server to say how the trade ended.
    /// </summary>
    [Theory]
    [InlineData(false, Settled, "Trade Successful.", 900, 40, false)]
    [InlineData(false, Unsettled, "E_0011 d-133", 5_000, 7, true)]
    [InlineData(true, Settled, "Trade Successful.", 900, 40, false)]
    [InlineData(true, Unsettled, "E_0011 d-133", 5_000, 7, true)]
    public void The_inviters_word_that_the_trade_settled_is_checked_with_the_server_which_says_what_the_invitee_holds(
        bool inviterLeaves,
        string answer,
        string told,
        int gold,
        int stamina,
        bool isCancelled
    )
    {
        var server = Commit(TradeState.TradeSub, Half(-133), answer);
        PlayerStamina = 7;

        if (inviterLeaves)
        {
            // The leave reaches this side when the server's traffic is next taken in, and the partner's check follows.
            others["Bo"].Client.LeaveRoom();
            Until(() => Message != "");
        }
        else
            Send("Bo", nameof(TradeCalls.PlayerTradeSuccess), 999_999, 99);
        Exchange(4);

        Assert.Equal((told, gold, stamina, ""), (Message, PlayerGold, PlayerStamina, TradeListener.committingWith));
        Assert.Equal(2, server.Calls.Count(call => CannedServer.IsTo(call, Script.Trade.ProcessTrade)));
        Assert.Equal(isCancelled, server.Calls.Exists(call => CannedServer.IsTo(call, Script.Trade.CancelTrade)));
    }

    [Theory]
    [InlineData("Bo", false, "Bo", TradeState.None)]
    [InlineData("Bo", true, "Bo", TradeState.TradeMain)]
    [InlineData("Bo", true, "Cy", TradeState.None)]
    [InlineData("Cy", true, "Cy", TradeState.None)]
    public void Only_an_invited_player_opens_a_trade_and_only_once(
        string sender,
        bool invited,
        string named,
        TradeState state
    )
    {
        Meet();
        if (invited)
            Trader.Invite("Bo");

        Send(sender, nameof(TradeCalls.AcceptTradeInvite), ViewOf(sender), 2, 0, named, "57");

        Assert.Equal(state, TradeListener.tradeState);
        Assert.Equal(state == TradeState.None ? "" : "Bo", otherTraderName);
        Assert.Equal(state == TradeState.None ? "" : "57", TradeID);
        TradeListener.tradeState = TradeState.None;
        Send(sender, nameof(TradeCalls.AcceptTradeInvite), ViewOf(sender), 2, 0, named, "58");
        Assert.Equal(TradeState.None, TradeListener.tradeState);
    }

    [Theory]
    [InlineData("Bo", "Bo", "Bo", true)]
    [InlineData("Bo", "Cy", "Bo", false)]
    [InlineData("Bo", "Bo", "Cy", false)]
    public void An_invitation_counts_only_in_the_inviters_own_name_and_avatar(
        string sender,
        string avatar,
        string named,
        bool shown
    )
    {
        Meet();
        var card = TradeInviter.Build();
        TradeListener.Get.tradePopUp = card;

        Send(sender, nameof(TradeCalls.InitiateTradeWithPlayer), 0, 2, ViewOf(avatar), named);

        Assert.Equal((shown, shown ? named : ""), (card.Owner.Active, card.inviterName));
    }

    [Theory]
    [InlineData(3.4f, 1f, 1f)]
    // Then each step of 0.03 s takes a frame's time off, so the card fades out over about two seconds.
    [InlineData(4.5f, 0.4f, 0.6f)]
    [InlineData(5.8f, 0f, 0f)]
    public void An_invitation_stands_three_and_a_half_seconds_then_fades_by_the_frames_time(
        float seconds,
        float least,
        float most
    )
    {
        Meet();
        var card = TradeInviter.Build();
        TradeListener.Get.tradePopUp = card;
        Send("Bo", nameof(TradeCalls.InitiateTradeWithPlayer), 0, 2, ViewOf("Bo"), "Bo");
        Seconds(seconds);

        Assert.InRange(card.Require<CanvasGroup>().Alpha, least, most);
    }

    [Fact]
    public void An_answered_invitation_stays_unseen_when_the_town_s_hud_is_shown_again_after_the_trade()
    {
        Meet();
        var card = TradeInviter.Build();
        TradeListener.Get.tradePopUp = card;
        Send("Bo", nameof(TradeCalls.InitiateTradeWithPlayer), 0, 2, ViewOf("Bo"), "Bo");
        Frames(2);
        card.OnDeclineTradeInviteClick();

        // The HUD that holds the card is hidden while a trade is open, and shown again when it ends.
        card.Owner.SetActive(false);
        card.Owner.SetActive(true);
        Frames(20);
        Assert.Equal(0, card.Require<CanvasGroup>().Alpha);
    }

    /// <summary>
    /// An answered card does not come back when the town's HUD shows again after the trade, nor does one left to fade,
    /// and neither takes the taps at its place unseen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    [InlineData(null)]
    public void An_answered_or_faded_invitation_is_gone_for_good(bool? accepts)
    {
        Meet();
        new CannedServer().Reply(Script.Trade.AcceptTrade, "{'acceptTradeItems':{'retCode':-27}}");
        Screens.Show(LobbyHUDScreen.Panel);
        Frames(2);
        var card = TradeInviter.Build();
        card.Owner.SetParent(TradeListener.Get.Owner, keepWorldPlace: false);
        TradeListener.Get.tradePopUp = card;
        Send("Bo", nameof(TradeCalls.InitiateTradeWithPlayer), 0, 2, ViewOf("Bo"), "Bo");
        Frames(2);
        // The hub's loading veil, which a test's other players leave up, is put aside.
        World.Find(LoadingWindowScreen.Panel)!.SetActive(false);
        Assert.True(card.Owner.ActiveInWorld);
        var place = card.Owner.ScreenRect.Center;
        Assert.StartsWith(card.Owner.Path, HitTest.At(place)?.Path ?? "");

        if (accepts == true)
            card.OnAcceptTradeInviteClick();
        else if (accepts == false)
            card.OnDeclineTradeInviteClick();
        Exchange(4);
        Screens.Close(DynamicErrorScreen.Panel);
        var hud = LobbyHUDScreen.Current!.Owner;
        hud.SetActive(false);
        hud.SetActive(true);
        Seconds(8);

        Assert.False(card.Owner.ActiveInWorld);
        Assert.DoesNotContain(card.Owner.Path, HitTest.At(place)?.Path ?? "");
    }

    static string Message => Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText ?? "";

    /// <summary>Whether Bo heard this call with this text among its arguments.</summary>
    bool Heard(string call, string text) =>
        others["Bo"]
            .Relayed.OfType<CallSent>()
            .Any(sent => sent.Name == call && System.Text.Encoding.UTF8.GetString(sent.Arguments).Contains(text));

    /// <summary>Both have confirmed; the server answers the re-check and then each half as queued.</summary>
    // The town's HUD stands under the trade windows.
    bool withHud;

    CannedServer Commit(TradeState role, params string[] halves) => Commit(role, Script.Trade.ProcessTrade, halves);

    CannedServer Commit(TradeState role, Script half, params string[] halves)
    {
        Meet();
        Partner("Bo");
        PlayerGold = 5_000;
        TradeListener.tradeState = role;
        var server = new CannedServer().Reply(Script.Trade.AcceptTrade, recheck);
        server.Reply(half, halves);
        if (withHud)
        {
            Screens.Show(LobbyHUDScreen.Panel);
            Frames(10);
            Screens.Close(LoadingWindowScreen.Panel);
        }
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
        Assert.False(withHud && LobbyHUDScreen.Current!.hudContainer.Owner.ActiveInWorld);
        if (partnerOffers is { } potion)
        {
            var slot = Screens.Find<OtherPlayerTradeReceiverScreen>()!.TradeSlots[0];
            slot.ItemData = potion;
            slot.TradeSlotState = TradeSlot.SlotState.FULL;
        }
        var listener = TradeListener.Get;
        (listener.IsGoodForTradingToDB, listener.IsOtherGoodForTradingToDb) = (true, true);
        Exchange(4);
        return server;
    }

    static string Half(int code) => $"{{'processTradeItems':{{'retCode':{code}}}}}";

    /// <summary>The server's answer to the commit's re-check.</summary>
    string recheck = "{'acceptTradeItems':{'retCode':1,'TradeID':57}}";

    /// <summary>
    /// A refused re-check closes the trade's record, tells the partner and shows its message, and the half is posted all
    /// the same: the server takes the two in either order, and the half's answer alone ends the trade.
    /// </summary>
    [Theory]
    [InlineData(-134, "This trade is no longer open.", 5_000)]
    [InlineData(1, "Trade Successful.", 900)]
    public void A_refused_re_check_cancels_the_trade_and_the_half_is_posted_all_the_same(
        int half,
        string told,
        int gold
    )
    {
        recheck = "{'acceptTradeItems':{'retCode':-27}}";

        var server = Commit(TradeState.TradeMain, half == 1 ? Settled : Half(half));

        Assert.Equal((told, gold), (Message, PlayerGold));
        Assert.Single(server.CallsTo(Script.Trade.ProcessTrade));
        Assert.Single(server.CallsTo(Script.Trade.CancelTrade));
        Assert.True(Heard(nameof(TradeCalls.CancelTradeID), ""));
    }

    /// <summary>What Bo's first slot holds when the commit starts.</summary>
    Item? partnerOffers;

    /// <summary>
    /// Potions received count into the carried stack of their kind as soon as the trade settles, on either side: the
    /// bag loads again only when next shown, and a potion drunk before that would save the older count, which the
    /// server would take as all that is left. Another kind, or a trade that did not settle, leaves the stack.
    /// </summary>
    [Theory]
    [InlineData(TradeState.TradeMain, "Large HP Potion", true, 15)]
    [InlineData(TradeState.TradeMain, "Small MP Potion", true, 5)]
    [InlineData(TradeState.TradeMain, "Large HP Potion", false, 5)]
    [InlineData(TradeState.TradeSub, "Large HP Potion", true, 15)]
    public void Potions_received_count_into_the_carried_stack_once_the_trade_settles(
        TradeState role,
        string received,
        bool settles,
        int carried
    )
    {
        var large = GameTables.Item("Large HP Potion");
        var slot = EquipmentDataHandlerVer2.Instance.PotionSlotOne;
        slot.Carry(
            new()
            {
                itemID = large.Id,
                itemName = large.Name,
                itemCount = 5,
            }
        );
        var potion = GameTables.Item(received);
        partnerOffers = new()
        {
            itemID = potion.Id,
            itemName = potion.Name,
            itemCount = 10,
        };
        var answer = settles ? Settled : Half(-27);

        if (role == TradeState.TradeMain)
            Commit(role, answer);
        else
        {
            Commit(role, Half(-133), answer);
            Send("Bo", nameof(TradeCalls.PlayerTradeSuccess), 999_999, 99);
            Exchange(4);
        }

        Assert.Equal(settles ? "Trade Successful." : "E_0011 d-27", Message);
        Assert.Equal(carried, slot.ItemData.itemCount);
    }

    [Theory]
    [InlineData(-130, "Insufficient inventory space.", "Ann has refused to trade.")]
    [InlineData(-131, "Bo has refused to trade.", "Insufficient inventory space.")]
    [InlineData(-132, "Insufficient inventory space.", "Insufficient inventory space.")]
    [InlineData(-134, "This trade is no longer open.", "E_0010")]
    [InlineData(-27, "E_0011 d-27", "E_0011 x-27")]
    public void A_refused_half_ends_the_trade_with_its_own_words_on_each_side(int code, string here, string there)
    {
        Commit(TradeState.TradeMain, Half(code));

        Assert.Equal(here, Message);
        Assert.True(Heard(nameof(TradeCalls.PlayerTradeFail), there));
        Assert.Equal(TradeState.None, TradeListener.tradeState);
        Assert.DoesNotContain(MyPlayerTradeScreen.Panel, Panels);
    }

    /// <summary>
    /// A closed trade lets go of the role, though it keeps the partner: an invitee that kept its role would keep its
    /// watch on the partner, which closes whatever the player has open and tells of a failed trade when the partner
    /// later leaves, long after this trade ended.
    /// </summary>
    [Fact]
    public void A_closed_trade_ends_the_invitees_watch_so_the_partner_leaving_later_tells_nothing()
    {
        Commit(TradeState.TradeSub, Half(-134));
        Assert.Equal(("This trade is no longer open.", "Bo"), (Message, otherTraderName));
        UIScreenManager.Instance.AllBack();
        Screens.Show(InventorySystemScreen.Panel);
        Seconds(5);

        others["Bo"].Client.LeaveRoom();
        Exchange(4);
        Seconds(3);

        Assert.Equal("", Message);
        Assert.Contains(InventorySystemScreen.Panel, Panels);
    }

    /// <summary>The own window registered and ready, with the hint that opens it let go.</summary>
    MyPlayerTradeScreen GoReady()
    {
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
        var own = Screens.Find<MyPlayerTradeScreen>()!;
        own.ReleasePanel();
        own.OnDoneButtonClick();
        own.OnFinalizeTradeButtonClick();
        Assert.True(TradeListener.Get.IsMyTradeReady);
        return own;
    }

    /// <summary>
    /// Kept: a trade that fails lets go of both stages' flags, where the partner's yes to the last question, come with
    /// his word that the trade failed, would meet the player's own yes and commit a trade that is over.
    /// </summary>
    [Fact]
    public void A_partners_yes_that_comes_with_his_word_that_the_trade_failed_commits_nothing()
    {
        Meet();
        Partner("Bo");
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
        var server = new CannedServer();
        TradeListener.Get.IsGoodForTradingToDB = true;

        others["Bo"].Call(ViewOf("Bo"), nameof(TradeCalls.FinalizeTradeLevel2), true);
        others["Bo"].Call(ViewOf("Bo"), nameof(TradeCalls.PlayerTradeFail), "E_0011 x0");
        Exchange(4);
        Seconds(2);

        Assert.Equal(("E_0011 x0", 0), (Message, server.Calls.Count));
    }

    /// <summary>
    /// Kept: leaving the trade lets go of the player's own ready, which a partner's ready on its way would else meet,
    /// putting the last question of a trade that is over to the player in town.
    /// </summary>
    [Fact]
    public void A_partners_ready_that_comes_after_the_player_left_asks_nothing()
    {
        Meet();
        Partner("Bo");
        GoReady().OnExitTradeButtonClick();

        Send("Bo", nameof(TradeCalls.FinalizeTradeLevel1), true);
        Frames(2);

        Assert.DoesNotContain(TradePlayerResponseScreen.Panel, Panels);
    }

    /// <summary>
    /// Leaving, the partner tells the player only that, as it did; kept: a trade that opens lets go of what the last
    /// one left, where the partner who left ready would else have the next trade ask its last question as soon as the
    /// player went ready, the new partner not.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_trade_starts_with_neither_side_ready_whatever_the_last_one_left(bool invited)
    {
        Meet();
        Partner("Bo");
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel, MyPlayerTradeScreen.Panel);
        Send("Bo", nameof(TradeCalls.FinalizeTradeLevel1), true);
        Send("Bo", nameof(TradeCalls.CancelTrade));
        Assert.Equal(("Bo has cancelled the trade.", true), (Message, TradeListener.Get.IsOtherTraderReady));

        if (invited)
        {
            // Cy asks, and the player says yes on the card.
            Screens.Close(DynamicErrorScreen.Panel);
            new CannedServer().Reply(Script.Trade.AcceptTrade, "{'acceptTradeItems':{'retCode':1,'TradeID':58}}");
            var card = TradeInviter.Build();
            card.Owner.SetParent(TradeListener.Get.Owner, keepWorldPlace: false);
            TradeListener.Get.tradePopUp = card;
            Send("Cy", nameof(TradeCalls.InitiateTradeWithPlayer), 0, 3, ViewOf("Cy"), "Cy");
            Frames(2);
            card.OnAcceptTradeInviteClick();
            Exchange(4);
            Assert.Equal("Cy", otherTraderName);
        }
        else
        {
            Trader.Invite("Cy");
            Send("Cy", nameof(TradeCalls.AcceptTradeInvite), ViewOf("Cy"), 3, 0, "Cy", "58");
        }
        GoReady();
        Frames(2);

        Assert.DoesNotContain(TradePlayerResponseScreen.Panel, Panels);
    }

    [Fact]
    public void Back_closes_both_trade_windows_and_tells_the_partner_nothing()
    {
        Meet();
        Partner("Bo");
        var own = GoReady();

        own.OnBack();
        Exchange(2);

        Assert.DoesNotContain(MyPlayerTradeScreen.Panel, Panels);
        Assert.DoesNotContain(OtherPlayerTradeReceiverScreen.Panel, Panels);
        Assert.False(Heard(nameof(TradeCalls.CancelTrade), ""));
        Assert.Equal(("Bo", true), (otherTraderName, TradeListener.Get.IsMyTradeReady));
    }

    /// <summary>
    /// The listing ends with a failed trade; kept: the room is told, since the inviter hid its sign on his own screen
    /// alone, and the others would else go on seeing a listing he no longer has; and the player lists no more, else
    /// his own chat bubbles would stay hidden with no listing left to delete.
    /// </summary>
    [Fact]
    public void A_failed_trade_takes_the_listers_sign_down_for_the_whole_room()
    {
        (tradeListing, isTradingActive) = ("Selling a sword", true);

        Commit(TradeState.TradeMain, Half(-27));

        Assert.Equal(("", "E_0011 d-27", false), (tradeListing, Message, isTradingActive));
        Assert.True(Heard(nameof(TradeCalls.OpenCloseListing), ""));
    }

    [Fact]
    public void The_inviter_posts_his_half_again_every_five_seconds_while_the_partners_is_awaited()
    {
        var server = Commit(
            TradeState.TradeMain,
            Half(-133),
            Half(-133),
            "{'processTradeItems':{'retCode':1,'Result':1,'Main_Gold':900,'Sub_Gold':300,'Stamina':40,'OtherStamina':41}}"
        );
        Seconds(4);
        var early = server.Calls.Count(call => CannedServer.IsTo(call, Script.Trade.ProcessTrade));
        Seconds(8);
        Exchange(2);

        Assert.Equal(1, early);
        Assert.Equal(3, server.Calls.Count(call => CannedServer.IsTo(call, Script.Trade.ProcessTrade)));
        Assert.Equal(("Trade Successful.", 900, 40), (Message, PlayerGold, PlayerStamina));
        Assert.True(Heard(nameof(TradeCalls.PlayerTradeSuccess), ""));
    }

    /// <summary>A bag loaded while the inviter waited to post again is loaded anew once the trade settles.</summary>
    [Fact]
    public void A_settled_trade_has_the_bags_of_the_kinds_it_moved_loaded_again()
    {
        var server = Commit(
            TradeState.TradeMain,
            Half(-133),
            "{'processTradeItems':{'retCode':1,'Result':1,'Main_Gold':900,'Sub_Gold':300,'Stamina':40,'OtherStamina':41}}"
        );
        var bags = InventoryDataHandler.Instance;
        var slot = Screens.Find<OtherPlayerTradeReceiverScreen>()!.TradeSlots[0];
        (slot.WeaponItemData, slot.TradeSlotState) = (new WeaponItem { itemID = 88 }, TradeSlot.SlotState.FULL);
        (bags.FirstLoadWeapon, bags.FirstLoadArmor, bags.FirstLoadMaterial) = (true, true, true);
        Seconds(6);
        Exchange(2);

        Assert.Equal(2, server.Calls.Count(call => CannedServer.IsTo(call, Script.Trade.ProcessTrade)));
        Assert.Equal((false, true, true), (bags.FirstLoadWeapon, bags.FirstLoadArmor, bags.FirstLoadMaterial));
    }

    /// <summary>The trade window hid the town's HUD; the side whose half settles the trade gets it back with the news.</summary>
    [Fact]
    public void The_side_whose_half_settles_the_trade_sees_the_towns_hud_again()
    {
        withHud = true;
        Commit(
            TradeState.TradeMain,
            "{'processTradeItems':{'retCode':1,'Result':1,'Main_Gold':900,'Sub_Gold':300,'Stamina':40,'OtherStamina':41}}"
        );
        Exchange(2);

        Assert.Equal("Trade Successful.", Message);
        Assert.True(LobbyHUDScreen.Current!.hudContainer.Owner.ActiveInWorld);
    }

    [Fact]
    public void The_inviter_gives_up_on_both_sides_after_a_hundred_restarts()
    {
        var server = Commit(TradeState.TradeMain, [.. Enumerable.Repeat(Half(-133), 101)]);
        Seconds(100 * 5 + 2);
        Exchange(2);

        Assert.Equal(101, server.Calls.Count(call => CannedServer.IsTo(call, Script.Trade.ProcessTrade)));
        Assert.Equal(("The trade could not be completed.", TradeState.None), (Message, TradeListener.tradeState));
        Assert.True(Heard(nameof(TradeCalls.PlayerTradeFail), "E_0011"));
    }

    [Theory]
    [InlineData("0,900,300", "Trade Successful.", nameof(TradeCalls.PlayerTradeSuccess), "")]
    [InlineData("2", "This trade is no longer open.", nameof(TradeCalls.PlayerTradeFail), "E_0010")]
    [InlineData("3", "Insufficient inventory space.", nameof(TradeCalls.PlayerTradeFail), "Ann has refused to trade.")]
    [InlineData("6", "Ann has refused to trade.", nameof(TradeCalls.PlayerTradeFail), "Ann has refused to trade.")]
    [InlineData(
        "9",
        "The trade ended with an answer that could not be understood.",
        nameof(TradeCalls.PlayerTradeFail),
        "E_0012"
    )]
    public void The_older_half_ends_by_its_first_field(string reply, string here, string call, string there)
    {
        ReadOnlyValue.LocalServer = false;
        var server = Commit(TradeState.TradeMain, Script.Trade.LegacyProcessTrade, reply);

        Assert.Equal(here, Message);
        Assert.True(Heard(call, there));
        Assert.Contains("main_idnum=", server.LastForm);
        Assert.Contains("codec=", server.LastForm);
        Assert.DoesNotContain(server.Calls, sent => CannedServer.IsTo(sent, Script.Trade.AcceptTrade));
        Assert.Equal(reply == "0,900,300" ? 900 : 5_000, PlayerGold);
    }

    /// <summary>
    /// The texts that every language writes in Korean, a code that has no text of its own, the banner of the commit's
    /// check and the older half's giving up, read in English in an English game and as written in Korean; the partner
    /// is told the Korean words, which his own game reads in his language.
    /// </summary>
    [Theory]
    [InlineData("unknown code", false, "An error occurred. -999")]
    [InlineData("unknown code", true, "에러가 발생했습니다. -999")]
    [InlineData("checking", false, "Checking the goods and your partner.")]
    [InlineData("checking", true, "아이템 및 대상 확인 중.")]
    [InlineData("given up", false, "The trade failed: the connection could not be made.")]
    [InlineData("given up", true, "연결이 된지 않아 거래에 실패하였습니다.")]
    public void A_text_that_every_language_writes_in_korean_reads_in_the_games_language(
        string text,
        bool korean,
        string told
    )
    {
        if (korean)
            SpeakKorean();
        switch (text)
        {
            case "unknown code":
                Assert.Equal(told, TradeRequests.ErrorText(-999));
                break;
            case "checking":
                var banner = Workshop.Create(TopNotificationManager.Build).GetInChildren<TopNotificationScreen>()!;
                Commit(TradeState.TradeMain, Settled);
                Assert.Equal(told, banner.message.Text);
                break;
            default:
                ReadOnlyValue.LocalServer = false;
                Commit(TradeState.TradeMain, Script.Trade.LegacyProcessTrade, [.. Enumerable.Repeat("1", 101)]);
                Seconds(100 * 0.1f + 2);
                Exchange(2);
                Assert.Equal((told, TradeState.None), (Message, TradeListener.tradeState));
                Assert.True(Heard(nameof(TradeCalls.PlayerTradeFail), "연결이 된지 않아 거래에 실패하였습니다."));
                break;
        }
    }

    /// <summary>
    /// A stack's check reads only a stack's description, a companion's only a companion's, and a piece's any item's;
    /// what it does not read tells the partner nothing.
    /// </summary>
    [Theory]
    [InlineData(4, 4, nameof(TradeCalls.ReceiveAddItemData), true)]
    [InlineData(4, 1, nameof(TradeCalls.ReceiveAddItemData2), false)]
    [InlineData(5, 3, nameof(TradeCalls.ReceiveAddCompanionData), false)]
    [InlineData(1, 1, nameof(TradeCalls.ReceiveAddItemData2), true)]
    [InlineData(1, 4, nameof(TradeCalls.ReceiveAddItemData), true)]
    [InlineData(2, 3, nameof(TradeCalls.ReceiveAddCompanionData), false)]
    [InlineData(3, 3, nameof(TradeCalls.ReceiveAddCompanionData), true)]
    [InlineData(3, 2, nameof(TradeCalls.ReceiveAddItemData2), false)]
    public void A_check_tells_the_partner_only_what_its_own_kind_reads(int asked, int described, string call, bool told)
    {
        Meet();
        Partner("Bo");
        new CannedServer().Reply(
            Script.Trade.ViewTradeItem,
            $"{{'view_tradeItem':{{'retCode':1,'inventory_type':{described},'name':'Thing','count':3,'grade':1}}}}"
        );
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        slot.ItemData = new Item { itemID = 77, itemCount = 2 };

        CoroutineHandler.RunCoroutine(TradeOffers.Check(77, asked, slot, () => { }));
        Exchange(4);

        Assert.Equal(told, Heard(call, "Thing"));
    }

    [Theory]
    [InlineData("3|Sabretooth|4|30|40|900|120|0.5|2|10|Bite", nameof(TradeCalls.ReceiveAddCompanionData), "Bite")]
    [InlineData("err", "", "")]
    [InlineData("-1", "", "")]
    public void The_older_view_tells_the_partner_the_servers_companion(string reply, string call, string heard)
    {
        Meet();
        Partner("Bo");
        ReadOnlyValue.LocalServer = false;
        var server = new CannedServer().Reply(Script.Trade.LegacyViewTradeItem, reply);
        var slot = Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60));
        var told = false;

        CoroutineHandler.RunCoroutine(TradeOffers.Check(77, 3, slot, () => told = true));
        Exchange(4);

        Assert.Equal(call != "", told);
        Assert.Equal(call != "", Heard(nameof(TradeCalls.ReceiveAddCompanionData), heard));
        Assert.Equal(reply == "err" ? "Error Loading trade " : "", Message);
        Assert.Contains("itemID=77", server.LastForm);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 0, false)]
    [InlineData(1, 2, false)]
    public void Waiting_on_all_ends_only_a_trade_of_its_own_kind(int tradeType, int ownType, bool ends)
    {
        Meet();
        Partner("Bo");
        traderType = ownType;

        Send("Bo", nameof(TradeCalls.TradeAllWait), tradeType, "Bo");

        Assert.Equal(ends ? "The other player is busy with another trade." : "", Message);
        Assert.Equal(ends, Heard(nameof(TradeCalls.PlayerTradeFail), "E_0009"));
    }

    [Fact]
    public void The_check_of_a_good_received_is_made_but_never_posted()
    {
        Meet();
        var server = new CannedServer();
        var calls = World.Find<TradeCalls>()!;

        CoroutineHandler.RunCoroutine(calls.Check_Recieved_Item(12, 34));
        Exchange(3);

        Assert.NotNull(calls.Prepared);
        Assert.Empty(server.Calls);
    }

    [Fact]
    public void The_invitee_ends_quietly_on_a_kept_half_and_waits_for_the_inviters_word()
    {
        Commit(TradeState.TradeSub, Half(-133));
        Seconds(6);
        Exchange(2);

        Assert.Equal((TradeState.None, "", ""), (TradeListener.tradeState, otherTraderName, Message));
        Assert.Contains(MyPlayerTradeScreen.Panel, Panels);
        Assert.False(Heard(nameof(TradeCalls.PlayerTradeFail), ""));
    }

    [Template(Carrier), Networked]
    static SceneObject Build()
    {
        var root = new SceneObject();
        root.Add<NetworkView>();
        root.Add<PartyCalls>();
        return root.Add<TradeCalls>();
    }
}
