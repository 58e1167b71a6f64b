/*
 * Opens messages, questions, popups, banners and notices, answers them by button or key, and
 * checks what ran and what stayed open. Handlers add a word to calls, which starts empty for each
 * test, and Panels gives the windows still open. Modes and taken-over buttons are set on a dialog
 * after it opens and before it is answered. Keys, layout and timers move on only as frames run, so
 * tests step Frames or Seconds before checking them. The Escape tests also place a probe in the
 * scene to learn whether the key got past the window.
 */
using Kestrune.Game.Companions.Growth;
using Kestrune.Game.Core.Popups;
using Kestrune.Game.Items.Blacksmith.Socketing;
using Kestrune.Game.Items.Gemstones;
using Kestrune.Game.Items.Inventory;
using Kestrune.Game.Items.Mall;
using Kestrune.Game.Items.Merchant;
using Kestrune.Game.Items.Rewards;
using Kestrune.Game.Items.Selling;
using Kestrune.Game.Items.Views;
using Kestrune.Game.Modes.Mining;
using Kestrune.Game.Modes.Stages.Results;
using Kestrune.Game.Player.Skills.Training;

namespace Kestrune.Game.Tests.Core.Messages;

public sealed class DialogTests : ScreenTest
{
    readonly List<string> calls = [];

    [Theory]
    [InlineData(null)]
    [InlineData(Key.Enter)]
    [InlineData(Key.Escape)]
    public void Two_messages_share_one_dialog_and_one_okay_that_enter_and_escape_press_too(Key? key)
    {
        SpeakKorean();
        // This question has to be gone as well at the end, since a single okay must leave no panel
        // open.
        Dialogs.Ask("Sure?");
        Dialogs.Message("Invalid", () => calls.Add("first"));
        // The later message replaces the text but not the earlier handler: one okay runs both, in
        // the order they were given.
        var dialog = Dialogs.Message(DynamicErrorNames.INSUFFICIENT_GOLD, () => calls.Add("second"))!;
        Assert.Equal("골드가 부족합니다.", dialog.MessageLabel.ShownText);

        if (key is { } pressed)
        {
            // The key stays down for two frames, yet each handler may run only once.
            Keyboard.Down(pressed);
            Frames(2);
            Keyboard.Up(pressed);
            Frames(2);
        }
        else
            Tap("OkayButton");

        Assert.Equal(["first", "second"], calls);
        Assert.Empty(Panels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_message_scrolls_to_its_end_in_a_dialog_that_stays_on_the_screen_and_a_short_one_shows_whole(
        bool isKorean
    )
    {
        if (isKorean)
            SpeakKorean();
        // As a team battle's list that cannot be read is reported: the runtime's message, then a line for each step.
        var steps = Enumerable
            .Range(1, 30)
            .Select(line => $"  at Kestrune.Game.Modes.Arena.TeamList.Read() in TeamList.cs:line {line}");
        // Thirty-one lines, more than the dialog can show at once, so the text has to scroll.
        var trace = string.Join('\n', ["Input string was not in a correct format.", .. steps]);
        var dialog = Dialogs.Message(trace, () => calls.Add("okay"))!;
        Frames(2);

        var (window, okay, title) = (
            dialog.Owner[0].ScreenRect,
            dialog.Owner.FindDeep("OkayButton")!.ScreenRect,
            dialog.Owner.FindDeep("Title")!.ScreenRect
        );
        // Heights grow upward from 0 at the screen's lower edge, so a part is in view when its
        // bottom is at least 0 and its top no higher than the display.
        foreach (var part in (Rect[])[window, okay, title])
            Assert.True(part.Bottom >= 0 && part.Top <= Display.Height, $"{part} runs off the screen");
        Assert.Equal(trace, dialog.MessageLabel.ShownText);
        var view = dialog.MessageLabel.Owner.Parent!.Require<ScrollView>();
        Assert.False(view.Fits);
        // It is read from its start.
        Assert.Equal(view.Owner.ScreenRect.Top, dialog.MessageLabel.Owner.ScreenRect.Top, 1);
        // Zero progress is the end of the text, where its lower edge meets the view's.
        view.Progress = Vector2.Zero;
        Frames();
        Assert.Equal(view.Owner.ScreenRect.Bottom, dialog.MessageLabel.Owner.ScreenRect.Bottom, 1);

        // The same dialog takes the short text, so the view has to fit again after having
        // scrolled. The handler given with the long text stays and runs once on okay.
        dialog.InitializeMessage(DynamicErrorNames.INSUFFICIENT_GOLD);
        Frames(2);
        Assert.True(view.Fits);
        Assert.Equal(view.Owner.ScreenRect, dialog.MessageLabel.Owner.ScreenRect);
        Tap("OkayButton");
        Assert.Equal(["okay"], calls);
    }

    [Fact]
    public void After_a_duplicate_login_okay_only_quits()
    {
        // With this flag set, okay asks the application to quit and leaves out the message's own
        // handler.
        GameInformation.isDuplicateAccount = true;
        Dialogs.Message("Invalid", () => calls.Add("okay"));
        Tap("OkayButton");
        Assert.True(App.QuitRequested);
        Assert.Empty(calls);
    }

    [Theory]
    [InlineData("Yes", false, false, 1)]
    [InlineData("No", false, false, 0)]
    [InlineData("Yes", true, true, 0)]
    [InlineData("No", true, false, 0)]
    public void A_question_runs_its_handler_on_yes_unless_the_button_was_taken_over(
        string answer,
        bool takenOver,
        bool staysOpen,
        int handled
    )
    {
        // The flag is set once the question is already open, so it is read when the button is
        // pressed. A taken-over Yes neither runs the handler nor closes the question, while No
        // still closes it.
        Dialogs.Ask("Sure?", onYes: () => calls.Add("yes"))!.bIsCustomYesButton = takenOver;
        Tap(answer);
        Assert.Equal((staysOpen, handled), (Panels.Length > 0, calls.Count));
    }

    [Theory]
    [InlineData("Yes", 1)]
    [InlineData("No", 2)]
    public void The_earlier_of_two_modes_wins(string answer, int released)
    {
        var dialog = Dialogs.Ask("Sure?")!;
        // Both modes are on, but only the alliance one acts: Yes leaves 1 and No leaves 2 in its
        // result, and no quit is requested.
        dialog.IsQuit = dialog.IsGuildAllianceRelease = true;
        Tap(answer);
        Assert.Equal(released, GuildAllianceSlot.ReleaseAllanceYes);
        Assert.False(App.QuitRequested);
        Assert.Empty(Panels);
    }

    [Fact]
    public void Declining_stardust_ends_automatic_play()
    {
        GameInformation.isAutoRepeat = GameInformation.isAutoPlay = true;
        var dialog = Dialogs.Ask("Sure?")!;
        // Taking over No keeps the dialog open, but the stamina mode still does its part and
        // switches off both automatic flags.
        dialog.IsLeakStamina = dialog.bIsCustomNoButton = true;
        Tap("No");
        Assert.False(GameInformation.isAutoRepeat || GameInformation.isAutoPlay);
        Assert.Single(Panels);
    }

    /// <summary>
    /// Either refusal leaves the result's buttons active, but its shortcuts are active only after
    /// the IsOpenStamina question; after the stardust one they stay hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Turning_down_more_stamina_over_the_result_gives_back_its_ways_on(bool toMall, bool shortcutsBack)
    {
        var result = Screens.Open<DropSystemScreen>(DropSystemScreen.Panel)!;
        var dialog = Dialogs.Ask("Sure?")!;
        if (toMall)
            dialog.IsOpenStamina = true;
        else
            dialog.IsUseStardustWorldMapStart = true;
        Tap("No");
        Assert.Equal((true, shortcutsBack), (result.buttonContainer.Active, result.shortcuts.Owner.Active));
    }

    [Theory]
    [InlineData("One", "Two", "One\n Two")]
    [InlineData("", "Two", "Before")]
    [InlineData("", "", "")]
    public void A_question_is_made_of_its_two_texts(string first, string second, string shown)
    {
        // Leaves a text behind in the shared dialog. An empty first text with a second one writes
        // nothing, so Before still shows, while two empty texts clear it.
        Dialogs.Ask("Before");
        Assert.Equal(shown, Dialogs.Ask(first, second)!.MessageLabel.Text);
    }

    [Theory]
    [InlineData("Yes")]
    [InlineData("Cancel")]
    public void The_item_popup_runs_only_the_chosen_action(string answer)
    {
        var popup = Screens.Open<CustomItemPopup>(CustomItemPopup.Panel)!;
        popup.InitScreen("Rewards", "Sure?");
        // Neither a second, plain InitScreen nor a slot number as high as 99 may keep the chosen
        // button from running its action and closing the popup.
        popup.InitScreen();
        popup.ShowItemSlot(99);
        popup.SetYesBtnAction(() => calls.Add("Yes"));
        popup.SetCancelBtnAction(() => calls.Add("Cancel"));
        Tap(answer);
        Assert.Equal([answer], calls);
        Assert.Empty(Panels);
    }

    [Fact]
    public void The_choice_popup_shows_one_button_for_each_caption()
    {
        var popup = Screens.Open<CustomPopupScreen>(CustomPopupScreen.Panel)!;
        popup.InitScreen(["A", "B"]);
        popup.SetBtnAction(0, () => calls.Add("replaced"));
        // Setting an action replaces the one before it, unlike a message's okay, which keeps both
        // handlers; so only A is heard.
        popup.SetBtnAction(0, () => calls.Add("A"));
        Assert.Equal(["A", "B", "Close"], popup.Owner.GetAllInChildren<Button>().Select(button => button.Caption.Text));
        Tap("Button");
        Tap("Close");
        Assert.Equal(["A"], calls);
        Assert.Empty(Panels);
    }

    [Fact]
    public void A_later_banner_restarts_the_timer()
    {
        // No banner exists yet, so this text is lost without an error and must not turn up later.
        TopNotificationManager.Announce("Nobody shows this");
        var banner = Workshop.Create(TopNotificationManager.Build).GetInChildren<TopNotificationScreen>()!;
        TopNotificationManager.Announce("One");
        Seconds(3);
        TopNotificationManager.Announce("Two");
        // A banner lasts about five seconds. Two is still up 4.9 seconds after it was given, 7.9
        // after One, and is gone at 5.1; without the restart it would have ended with One's time.
        Seconds(4.9f);
        Assert.Equal((true, "Two"), (banner.message.IsLive, banner.message.Text));
        Seconds(0.2f);
        Assert.False(banner.message.IsLive);
    }

    [Fact]
    public void A_banner_given_before_the_scenes_first_frame_is_shown()
    {
        var banner = Workshop.Create(TopNotificationManager.Build).GetInChildren<TopNotificationScreen>()!;
        Assert.False(banner.message.IsLive);

        // Given after the banner is built but before a frame has run, so the banner's own start
        // must not wipe the text.
        TopNotificationManager.Announce("has joined the room.");
        Frames(2);

        Assert.Equal((true, "has joined the room."), (banner.message.IsLive, banner.message.Text));
    }

    [Fact]
    public void Reconnecting_in_battle_only_unpauses()
    {
        PracticeField.Open();
        var battle = BattleScene.Driver;
        battle.IsPause = true;
        // Both flags are on so that Reconnect takes its way for a battle: it ends the pause,
        // leaves no reconnect loading behind and hides the notice.
        GameInformation.InBattleArea = GameInformation.BattleLoading = true;
        var notice = Workshop
            .Create(() => ConnectionErrorScreen.Build(), UIScreenManager.Instance)
            .Require<ConnectionErrorScreen>();
        notice.panel.SetActive(true);
        Tap("Reconnect");
        Assert.False(battle.IsPause || ConnectionErrorScreen.ReconnectBattleLoading || notice.panel.IsLive);
    }

    [Fact]
    public void A_question_whose_buttons_hide_shrinks_to_its_message_and_grows_back_with_them()
    {
        var dialog = Dialogs.Ask("Sure?")!;
        Frames();
        // Read a frame after opening, once the layout has settled. The height is a plain number
        // and keeps the first size, while window goes on following the live box.
        var (window, asking) = (dialog.Owner[0].Box, dialog.Owner[0].Box.Height);

        dialog.yesButton.SetActive(false);
        dialog.noButton.SetActive(false);
        Frames();
        var (waiting, message) = (window.Owner.ScreenRect, dialog.MessageLabel.Owner.ScreenRect);
        Assert.True(window.Height < asking);
        // The room beneath the message may not exceed the room above it, which an empty row left
        // by the hidden buttons would break.
        Assert.True(message.Bottom - waiting.Bottom <= waiting.Top - message.Top, $"{message} in {waiting}");

        dialog.noButton.SetActive(true);
        Frames();
        Assert.Equal(asking, window.Height);
    }

    [Theory]
    [InlineData(false, "Sure?\nCountdown:")]
    [InlineData(true, "Sure?\n남은 시간:")]
    public void A_counted_down_question_shows_the_seconds_left_and_answers_no_when_they_run_out(
        bool isKorean,
        string counting
    )
    {
        if (isKorean)
            SpeakKorean();
        var dialog = Dialogs.Ask("Sure?")!.AnsweredBy(() => calls.Add("yes"), () => calls.Add("no"));

        // The task runs to its first wait at once, so 2 shows before a frame has passed. At 1.1
        // seconds it reads 1; at 2.1 it has run out, so No is answered and the bare question
        // returns.
        dialog.StartTask(dialog.StartCountdown(2));
        Assert.Equal(counting + "2", dialog.MessageLabel.Text);
        Seconds(1.1f);
        Assert.Equal(counting + "1", dialog.MessageLabel.Text);
        Seconds(1);

        Assert.Equal(["no"], calls);
        Assert.Equal("Sure?", dialog.MessageLabel.Text);
    }

    /// <summary>A count started below none never reaches none: the question waits for its answer.</summary>
    [Fact]
    public void A_countdown_started_below_none_shows_nothing_and_answers_nothing()
    {
        var dialog = Dialogs.Ask("Sure?")!.AnsweredBy(() => calls.Add("yes"), () => calls.Add("no"));

        // The count stays at -1: it neither falls further nor touches the text.
        dialog.StartTask(dialog.StartCountdown(-1));
        Seconds(2);

        Assert.Empty(calls);
        Assert.Equal(("Sure?", -1), (dialog.MessageLabel.Text, dialog.currCountdownValue));
    }

    [Theory]
    [InlineData("plain", new string[0], false)]
    [InlineData("taken over", new[] { "no" }, true)]
    [InlineData("quit", new string[0], false)]
    [InlineData("waiting", new string[0], true)]
    public void Escape_over_a_question_does_what_its_no_does_and_never_reaches_the_scene(
        string question,
        string[] heard,
        bool staysOpen
    )
    {
        var scene = new SceneObject("Scene").Add<BackKeyProbe>();
        var dialog = Dialogs.Ask("Sure?", onYes: () => calls.Add("yes"))!;
        // AnsweredBy takes over the buttons, so Escape runs the caller's No and the question stays
        // open for the caller to close.
        if (question == "taken over")
            dialog.AnsweredBy(() => calls.Add("yes"), () => calls.Add("no"));
        // In quit mode it is Yes that would quit, so Escape, acting as No, just closes the
        // question.
        dialog.IsQuit = question == "quit";
        if (question == "waiting")
        {
            // With both buttons hidden the question does not take Escape: it stays open and the
            // probe hears the key once.
            dialog.yesButton.SetActive(false);
            dialog.noButton.SetActive(false);
        }

        Escape();

        Assert.Equal(heard, calls);
        Assert.Equal(staysOpen, Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Assert.False(App.QuitRequested);
        // While a vote hides the buttons there is no No to press, and the scene's back key has the say.
        Assert.Equal(question == "waiting" ? 1 : 0, scene.heard);
    }

    [Theory]
    [InlineData(TradeConfirmationScreen.Panel)]
    [InlineData(TradeConfirmPurchaseScreen.Panel)]
    [InlineData(TradePriceChangeScreen.Panel)]
    [InlineData(TradeRegisterSelectionScreen.Panel)]
    [InlineData(TradeRegisterSuccessScreen.Panel)]
    [InlineData(TradePurchaseSuccessScreen.Panel)]
    [InlineData(MailClaimScreen.Panel)]
    [InlineData(MailClaimAllScreen1.Panel)]
    [InlineData(ObtainScreenMail.Panel)]
    [InlineData(PortalWindow.Panel)]
    [InlineData(MerchantPurchaseScreen.Panel)]
    [InlineData(ItemMallConfirmPurchaseScreen.Panel)]
    [InlineData(InventoryExpansionScreen.Panel)]
    [InlineData(GemStoneCreationScreen.Panel)]
    [InlineData(SandSelectionScreen.Panel)]
    [InlineData(RewardSelectScreen.Panel)]
    [InlineData(CompanionConfirmStrengthenScreen.Panel)]
    [InlineData(SkillNoticeScreen.Panel)]
    [InlineData(SkillsDiscardScreen.Panel)]
    [InlineData(InventoryMultipleSellScreen.Panel)]
    [InlineData(DismantleConfirmationScreen.Panel)]
    [InlineData(MiscItemConfirmScreen.Panel)]
    [InlineData(UpgradeEquipmentScreen.Panel)]
    [InlineData(CustomItemPopup.Panel)]
    [InlineData(CustomPopupScreen.Panel)]
    [InlineData(AddGemStoneConfirmationScreen.Panel)]
    [InlineData(GemStoneRemovalConfirmationScreen.Panel)]
    [InlineData(BlacksmithSocketingScreen.Panel)]
    [InlineData(DynamicObtainScreen.Panel)]
    public void Escape_over_a_window_without_a_cross_presses_its_way_out_and_never_reaches_the_scene(string panel)
    {
        var scene = new SceneObject("Scene").Add<BackKeyProbe>();
        Screens.Show(panel);
        // A popup's captions and actions are put on it by whoever opens it.
        Screens.Find<CustomPopupParent>(panel)?.InitScreen();
        Frames(2);
        // Makes sure the window did open; otherwise the check after Escape would pass for one that
        // was never shown.
        Assert.True(Screens.IsOpen(panel));

        Escape();

        Assert.False(Screens.IsOpen(panel));
        Assert.Equal(0, scene.heard);
    }

    /// <summary>
    /// Holds the key for two frames and then lets two more pass, so the window has time to close,
    /// and a key still held after that must not reach the scene.
    /// </summary>
    static void Escape()
    {
        Keyboard.Down(Key.Escape);
        Frames(2);
        Keyboard.Up(Key.Escape);
        Frames(2);
    }

    /// <summary>Counts the Escapes that reach the scene, whose back key would ask whether to leave the game.</summary>
    sealed class BackKeyProbe : Component
    {
        public int heard;

        /// <summary>
        /// A press that a window has taken no longer reads as pressed here. An untaken one counts
        /// once although the key is held for two frames.
        /// </summary>
        protected override void OnUpdate() => heard += Keyboard.BackPressed ? 1 : 0;
    }
}
