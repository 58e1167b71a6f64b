using Kestrune.Game.Modes.Mining;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Mining;

/// <summary>The mine's HUD is the town's cut down, with no menu behaviour of the town's: its buttons are its own.</summary>
public sealed class MineHudTests : ServedScreenTest
{
    public MineHudTests()
    {
        // Above the second level the mine's HUD marks every lesson done, and these tests set the lessons themselves.
        (SceneName, PlayerLevel) = (Scenes.Mine, 2);
        ChatUI.Create();
    }

    static MineHUDPanel ShowHud()
    {
        var hud = Screens.Open<MineHUDPanel>(MineHUDPanel.Panel)!;
        Frames(5);
        hud.Tips.SetActive(false);
        return hud;
    }

    static bool ChatHidden => ChatUI.chatUi!.hideChatUI;

    /// <summary>Rin's popup over the HUD of a player past the town's lessons.</summary>
    static (MineHUDPanel, LobbyPlayerScreen) PopupOverTheHud()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        var hud = ShowHud();
        var popup = Screens.Open<LobbyPlayerScreen>(LobbyPlayerScreen.Panel)!;
        popup.Target = new OtherPlayer(ViewId: 0, Id: 41, Gender: 1, "Rin", Level: 10);
        return (hud, popup);
    }

    [Fact]
    public void The_mines_hud_attaches_no_town_menu_and_its_buttons_answer_to_their_own_gates()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        var hud = ShowHud();
        Assert.False(hud.Owner.Get<LobbyHUDScreenHandler>().Exists());
        Assert.False(hud.Owner.Get<LobbyHUDScreen_Base>().Exists());
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel));
        Assert.False(ChatHidden);

        // With the chat shown small the mall and the bag stay shut, while the mail and the chat act.
        ChatUI.isShow = false;
        hud.OnItemMallButtonClick();
        hud.OnInventoryClick();
        Assert.False(Screens.IsOpen(ShopWelcomeScreen.Panel) || Screens.IsOpen(InventorySystemScreen.Panel));
        Assert.False(ChatHidden);
        Tap("Mail");
        Assert.True(Screens.IsOpen(MailScreen.Panel));
        Assert.True(ChatHidden);
        Assert.True(hud.hudContainer.Owner.Active, "the mine's mail leaves its menu up");
        Screens.Close(MailScreen.Panel);
        Frames();
        hud.ChatToggleButton.IsOn = true;
        hud.ChatToggleButton.IsOn = false;
        Assert.False(ChatHidden);

        // The channel's pill asks nothing: not in a party, nor with the full chat open.
        (PartyID, FullChattingView) = ("party1", 1);
        Tap(hud.ChannelSelectionBG[0]);
        Assert.True(Screens.IsOpen(ChannelSelectScreen.Panel));
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_back_run_over_the_mines_hud_brings_the_chat_back_unless_its_own_toggle_is_on(bool on, bool hidden)
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        var hud = ShowHud();
        hud.ChatToggleButton.IsOn = on;
        ChatUI.chatUi!.hideChatUI = true;
        PlayerGold = 77;

        hud.CloseRun();

        Assert.Equal((hidden, "77"), (ChatHidden, hud.goldValueLabel.Text));
    }

    /// <summary>Shown, the mine's HUD heals to the full, or to a fifth one who arrives fallen, and from the third level marks the town's lessons done but the skills'.</summary>
    [Theory]
    [InlineData(2, 0, 201, false)]
    [InlineData(3, 0, 201, true)]
    [InlineData(3, 1, 1003, true)]
    public void Shown_the_mines_hud_heals_and_past_the_second_level_marks_the_lessons_done(
        int level,
        float hp,
        float healed,
        bool lessonsDone
    )
    {
        TutorialFlags.SetDone(0);
        (PlayerLevel, MaxHp, CurHp) = (level, 1003, hp);
        var hud = ShowHud();
        Assert.Equal((healed, $"{healed}"), (CurHp, hud.playerCurrentHPLabel.Text));
        Assert.Equal(
            (lessonsDone, lessonsDone, false),
            (IsLobbyFirstTutorialDone, IsAccountTutorialDone, IsSkillTutorialDone)
        );
        Assert.Equal("Companion", hud.companionText.Text);
    }

    /// <summary>Before the upgrade's lesson the channel's name is put away, and a later showing names it where it lies.</summary>
    [Fact]
    public void Before_the_upgrades_lesson_the_channels_name_is_put_away_and_later_named_where_it_lies()
    {
        (IsUpgradeEquipmentTutorialDone, channelToConnect) = (false, "MineChannel2");
        var hud = ShowHud();
        var pill = hud.ChannelText.Owner.Parent!;
        Assert.False(pill.Active);

        IsUpgradeEquipmentTutorialDone = true;
        hud.Show();

        Assert.Equal((false, "Ch. 2"), (pill.Active, hud.ChannelText.Text));
    }

    [Fact]
    public void Before_the_upgrades_lesson_the_settings_ask_whether_to_end_the_tutorial_over_the_hud()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        IsUpgradeEquipmentTutorialDone = false;
        var hud = ShowHud();
        Tap("SettingsButton");

        var question = Screens.Find<DynamicYesNoConfirmationScreen>()!;
        Assert.Equal((5, true), (question.Owner.Require<Canvas>().SortingOrder, question.IsTutorial));
        Assert.Contains(
            "Do you wish to end this tutorial?\nIf you quit, you will not receive the tutorial compensation.",
            question.Owner.GetAllInChildren<Label>().Select(label => label.Text)
        );
        Assert.False(Screens.IsOpen(SettingsScreen.Panel));

        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        IsUpgradeEquipmentTutorialDone = true;
        hud.OnSettingsButtonClick();
        Assert.True(Screens.IsOpen(SettingsScreen.Panel));
    }

    /// <summary>
    /// The lessons by which the mail and the bag stay still: the first; the companions' before the third stage (the
    /// bag: at the second) or after the bag's; the strengthening's after the companions'; the upgrade's after that.
    /// </summary>
    [Theory]
    [InlineData(10, 0, true, true)]
    [InlineData(0, 5, false, false)]
    [InlineData(5, 2, false, false)]
    [InlineData(5, 1, false, true)]
    [InlineData(5, 3, true, true)]
    [InlineData(6, 3, false, false)]
    [InlineData(7, 3, false, false)]
    public void The_mail_and_the_bag_wait_for_the_towns_lessons(int lessons, int stage, bool mail, bool bag)
    {
        TutorialFlags.SetDone(lessons);
        ChangeStageAvail = stage;
        var hud = ShowHud();
        ChatUI.isShow = true;

        hud.OnMailButtonClick();
        Assert.Equal(mail, ChatHidden);
        ChatUI.chatUi!.hideChatUI = false;
        hud.OnInventoryClick();
        Assert.Equal(bag, ChatHidden);
    }

    [Fact]
    public void The_strengthenings_lesson_done_before_the_upgrades_keeps_the_buttons_still()
    {
        TutorialFlags.SetDone(TutorialFlags.Lessons);
        (IsUpgradeEquipmentTutorialDone, ChatUI.isShow) = (false, true);
        var hud = ShowHud();
        hud.OnMailButtonClick();
        hud.OnInventoryClick();
        Assert.False(ChatHidden);
    }

    /// <summary>The whisper opens no chat of its own: it switches the mine's chat toggle on, which puts the chat aside.</summary>
    [Fact]
    public void With_no_town_hud_the_player_popups_whisper_switches_the_mines_chat_toggle_on_and_closes_the_popup()
    {
        var (hud, popup) = PopupOverTheHud();
        Assert.False(hud.ChatToggleButton.IsOn || ChatHidden);

        popup.OnSendPMButtonClick();
        Frames();

        Assert.True(hud.ChatToggleButton.IsOn && ChatHidden);
        Assert.False(Screens.IsOpen(LobbyPlayerScreen.Panel));
        Assert.Equal(("", 0), (ChatUI.chatUi!.RecieverName, FullChattingView));
    }

    [Fact]
    public void With_no_town_hud_the_player_popup_leaves_another_players_profile_and_ranking_with_the_mines()
    {
        var (hud, popup) = PopupOverTheHud();

        // The ranking is the town menu's, which the mine's HUD has not: the choice is noted, and nothing opens.
        popup.OnViewRankButtonClick();
        Assert.Equal(
            (true, "Rin", "41", "1"),
            (
                hud.otherPlayerRankingClicked,
                hud.otherPlayerRankingName,
                hud.otherPlayerRankingIdNumber,
                hud.otherPlayerRankingGender
            )
        );
        Assert.False(Screens.IsOpen(LeaderboardScreen.Panel));

        popup.OnViewInfoButtonClick();
        Assert.Equal(
            (true, true, "41", "1", "Rin", true),
            (
                hud.otherPlayerInfoClicked,
                hud.otherPlayerPetClicked,
                hud.otherPlayerPetName,
                hud.otherPlayerPetGender,
                hud.otherPlayerName,
                ChatHidden
            )
        );
    }
}
