using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Social.Trade;

public sealed class ListingTests : ScreenTest
{
    static OtherPlayerTradeScreen Browse(int listings) =>
        Open<OtherPlayerTradeScreen>(OtherPlayerTradeScreen.Panel, listings);

    static OtherPlayerTradeEditScreen Edit(int listings) =>
        Open<OtherPlayerTradeEditScreen>(OtherPlayerTradeEditScreen.Panel, listings);

    static T Open<T>(string panel, int listings)
        where T : ListingBrowser
    {
        otherPlayerListingName = [.. Enumerable.Range(0, listings).Select(i => $"Lister{i}")];
        otherPlayerListing = [.. Enumerable.Range(0, listings).Select(i => $"Listing {i}")];
        Screens.Show(panel);
        Frames(2);
        return Screens.Find<T>()!;
    }

    /// <summary>The rows from the top of the view down, by the listing each shows; hidden rows are left out.</summary>
    static int[] Shown(ListingBrowser screen) =>
        [.. screen.scrollContent.Children.Where(row => row.Active).Select(row => row.Get<TradeListingSlot>()!.index)];

    static void Scroll(ListingBrowser screen, float up, int steps = 4)
    {
        for (var step = 0; step < steps; step++)
        {
            screen.scrollContent.Box.Offset += new Vector2(0, up / steps);
            Frames(2);
        }
    }

    [Theory]
    [InlineData(0, new int[0], false)]
    [InlineData(2, new[] { 0, 1 }, false)]
    [InlineData(3, new[] { 0, 1, 2 }, false)]
    [InlineData(6, new[] { 0, 1, 2, 3 }, true)]
    public void Rows_show_the_first_listings_and_scroll_only_past_three(int listings, int[] shown, bool scrolls)
    {
        var screen = Browse(listings);

        Assert.Equal(shown, Shown(screen));
        Assert.Equal(scrolls, screen.scrollRectObj.Enabled);
        Assert.Equal(listings == 0, screen.noActiveListingText.Active);
    }

    [Fact]
    public void Rows_wrap_round_both_ways_after_the_last_listing_comes_the_first()
    {
        var screen = Browse(5);

        Scroll(screen, 2 * TradeListingSlot.Pitch + 8);
        Assert.Equal([2, 3, 4, 0], Shown(screen));
        Scroll(screen, 2 * TradeListingSlot.Pitch);
        Assert.Equal([4, 0, 1, 2], Shown(screen));

        // Each pitch down brings the listing before the first in at the top, the last before the first.
        Scroll(screen, -TradeListingSlot.Pitch / 2, steps: 1);
        Assert.Equal([3, 4, 0, 1], Shown(screen));
        Scroll(screen, -4.5f * TradeListingSlot.Pitch, steps: 9);
        Assert.Equal([4, 0, 1, 2], Shown(screen));
    }

    /// <summary>Kept: rows that did not wrap here would scroll away, the listings after the fourth never shown.</summary>
    [Fact]
    public void The_edit_screen_wraps_its_rows_too()
    {
        tradeListing = "Mine";
        var screen = Edit(4);

        Scroll(screen, TradeListingSlot.Pitch + 8);

        Assert.Equal([1, 2, 3, 0], Shown(screen));
        Assert.Equal("Mine", screen.listingLabel.Text);
    }

    // The back panel's button stands over the hero's card in the town's corner, as the town's HUD lays them out; it
    // hides nothing of the HUD, through an edit and a cancel.
    [Fact]
    public void The_board_leaves_the_heros_card_under_its_back_button_through_an_edit_and_a_cancel()
    {
        IsLobbyFirstTutorialDone = IsUpgradeEquipmentTutorialDone = true;
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel, BackScreen.Panel);
        var (card, channel) = (hud.Owner.FindDeep("PlayerCard")!, hud.ChannelText.Owner.Parent!);
        tradeListing = "Mine";

        hud.OnTradingButtonClick();
        Frames(2);
        Assert.True(Screens.Find<BackScreen>()!.BackButton.ActiveInWorld);
        Assert.Equal((true, true), (card.ActiveInWorld, channel.ActiveInWorld));
        Screens.Find<OtherPlayerTradeEditScreen>()!.OnEditButtonClick();
        Frames(2);
        Assert.Equal((true, true), (card.ActiveInWorld, channel.ActiveInWorld));
        Screens.Find<OtherPlayerTradeScreen>()!.OnCancelListingClick();
        Frames(2);

        Assert.Equal((false, true, true), (Screens.Find<BackScreen>().Exists(), card.ActiveInWorld, channel.Active));
    }

    [Fact]
    public void The_back_panel_leaves_a_channel_still_closed_to_a_new_player_hidden_and_the_card_shown()
    {
        IsUpgradeEquipmentTutorialDone = false;
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel, BackScreen.Panel);
        var (card, channel) = (hud.Owner.FindDeep("PlayerCard")!, hud.ChannelText.Owner.Parent!);
        Assert.Equal((true, false), (card.Active, channel.Active));

        Screens.Show(BackScreen.Panel);
        Frames(2);
        Assert.Equal((true, false), (card.Active, channel.Active));
        Screens.Close(BackScreen.Panel);
        Frames(2);

        Assert.Equal((true, false), (card.Active, channel.Active));
    }

    [Fact]
    public void A_newer_listing_of_a_player_takes_the_place_of_his_earlier_one_whatever_the_case_of_his_name()
    {
        TradeListings.Keep("Bo", "Old");
        TradeListings.Keep("Cy", "Cy's");
        TradeListings.Keep("bo", "New");
        Assert.Equal(["Cy", "bo"], otherPlayerListingName);
        Assert.Equal(["Cy's", "New"], otherPlayerListing);

        TradeListings.Drop("CY");
        Assert.Equal(["bo"], otherPlayerListingName);
    }

    [Fact]
    public void A_listing_posted_away_from_a_connected_town_is_kept_but_not_told()
    {
        Multiplayer.IsOffline = false;
        SceneName = "WorldMap";

        Assert.False(TradeListings.Post(""));
        Assert.True(TradeListings.Post("Potions"));

        Assert.Equal(("Potions", true), (tradeListing, isTradingActive));
    }

    /// <summary>A whisper from another player's sign switches the town's chat toggle on; one from a listing's row turns
    /// it over.</summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_signs_whisper_switches_the_chat_toggle_on_and_a_rows_turns_it_over(
        bool fromListing,
        bool wasOn,
        bool isOn
    )
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        hud.ChatToggleButton.IsOn = wasOn;

        TradeChatScreen.Whisper("Bo", withFrame: fromListing);

        Assert.Equal(isOn, hud.ChatToggleButton.IsOn);
    }

    /// <summary>
    /// Closing a whisper to a lister turns the chat toggle back and leaves the chat whispering to him; the listings that
    /// made way for it stay closed.
    /// </summary>
    [Fact]
    public void A_closed_whisper_to_a_lister_leaves_the_chat_whispering_to_him()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        var toggle = hud.ChatToggleButton.IsOn;
        IsUpgradeEquipmentTutorialDone = true;
        Browse(1);
        TradeChatScreen.Whisper("Bo", withFrame: true);
        Frames(2);

        Screens.Find<TradeChatScreen>(TradeChatScreen.Panel)!.OnCloseTradeChatButtonClick();
        Frames(2);

        Assert.Equal(
            (toggle, EChattingType.WHISPER, false, false),
            (
                hud.ChatToggleButton.IsOn,
                SelectChatFunc.selectedItemIndex,
                Screens.IsOpen(TradeChatScreen.Panel),
                Screens.IsOpen(OtherPlayerTradeScreen.Panel)
            )
        );
    }

    /// <summary>The chat that the whisper opened full stays full once the whisper's frame is closed.</summary>
    [Fact]
    public void A_closed_whisper_to_a_lister_leaves_the_full_chat_full()
    {
        ChatUI.Create();
        Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel);
        Frames(2);
        // The town alone, as its loads leave it.
        Screens.Close(LoadingWindowScreen.Panel);
        IsUpgradeEquipmentTutorialDone = true;
        Browse(1);
        TradeChatScreen.Whisper("Bo", withFrame: true);
        Frames(2);
        var chat = ChatContent.Get!;
        Assert.True(chat.IsFull);

        Screens.Find<TradeChatScreen>(TradeChatScreen.Panel)!.OnCloseTradeChatButtonClick();
        Frames(2);

        Assert.Equal((true, false), (chat.IsFull, Screens.IsOpen(TradeChatScreen.Panel)));
    }

    /// <summary>Of the listings' own buttons only a row's whisper sounds a tap.</summary>
    [Theory]
    [InlineData(false, "ListingChat1", true)]
    [InlineData(false, "ListingTrade1", false)]
    [InlineData(false, "PostListing", false)]
    [InlineData(false, "CancelListing", false)]
    [InlineData(true, "EditListing", false)]
    [InlineData(true, "DeleteListing", false)]
    [InlineData(true, "CancelListing", false)]
    public void Only_a_rows_whisper_taps_with_a_sound(bool editing, string button, bool sounds)
    {
        SceneName = "WorldMap";
        MemoryPool_Sound.Instance.Create(8);
        tradeListing = editing ? "Mine" : "";
        ListingBrowser screen = editing ? Edit(2) : Browse(2);
        if (!editing)
            Screens.Find<OtherPlayerTradeScreen>()!.listingInputField.Text = "Potions";

        Tap(screen.Owner.FindDeep(button)!);

        Assert.Equal(
            sounds,
            World.FindAll<SoundPlayer>().Any(player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX)
        );
    }

    /// <summary>The listing is posted as typed, its blanks with it; only an empty line is refused.</summary>
    [Theory]
    [InlineData(" Potions  ", " Potions  ")]
    [InlineData("   ", "   ")]
    [InlineData("", "")]
    public void The_post_button_posts_the_line_as_typed(string typed, string posted)
    {
        SceneName = "WorldMap";
        var screen = Browse(0);
        screen.listingInputField.Text = typed;
        screen.OnEnterListingClick();
        Frames();
        Assert.Equal((posted, posted != ""), (tradeListing, isTradingActive));
        Assert.Equal(posted == "", Screens.IsOpen(OtherPlayerTradeScreen.Panel));
    }

    [Fact]
    public void A_drag_marks_the_view_pressed_and_runs_its_actions_in_order()
    {
        var receiver = new SceneObject("View").Add<BasicScrollEventReceiver>();
        var heard = new List<string>();
        receiver.beginEventList.Add(() => heard.Add("begin 1"));
        receiver.beginEventList.Add(() => heard.Add("begin 2"));
        receiver.endEventList.Add(() => heard.Add("end"));

        receiver.OnBeginDrag(null);
        var pressed = receiver.isPressed;
        receiver.SetIsPressed(false);
        var cleared = receiver.isPressed;
        receiver.OnEndDrag(null);

        Assert.Equal((true, false, false), (pressed, cleared, receiver.isPressed));
        Assert.Equal(["begin 1", "begin 2", "end"], heard);
    }

    /// <summary>
    /// A man's sign stands with its middle 0.2 before him and 4.2 over his feet, a woman's 0.2 behind her and 3.7 over
    /// hers; another player's listing moves a man's name by (-0.2, 0.3) and a woman's by 0.1 aside and 0.05 up.
    /// </summary>
    [Theory]
    [InlineData(0, false, -0.2f, 4.2f, -0.2f, 0.3f)]
    [InlineData(0, true, 0.2f, 4.2f, -0.2f, 0.3f)]
    [InlineData(1, false, 0.2f, 3.7f, 0.1f, 0.05f)]
    [InlineData(1, true, -0.2f, 3.7f, -0.1f, 0.05f)]
    public void A_sign_stands_aside_by_gender_and_facing(
        int gender,
        bool facesRight,
        float aside,
        float height,
        float nameAside,
        float nameUp
    )
    {
        var place = TradeSign.PlaceOver(gender, facesRight)!.Value;

        Assert.Equal((aside, height), (place.X, place.Y));
        Assert.Equal(new Vector2(nameAside, nameUp), TradeSign.NameShift(gender, facesRight));
        Assert.Null(TradeSign.PlaceOver(2, facesRight));
    }
}
