using Kestrune.Game.Tests.Core.Navigation;

namespace Kestrune.Game.Tests.Progress.Tutorial;

/// <summary>The guide's lines in town.</summary>
public sealed class TownGuideTests : ServedScreenTest
{
    public TownGuideTests()
    {
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        // Nothing here joins a room, for which the town waits behind its busy panel.
        Screens.Close(LoadingWindowScreen.Panel);
    }

    static TutorialScreen OpenGuide()
    {
        Screens.Close(TutorialScreen.Panel);
        Screens.Show(TutorialScreen.Panel);
        Seconds(0.5f);
        return Screens.Find<TutorialScreen>(TutorialScreen.Panel)!;
    }

    /// <summary>
    /// In town every skip opens the chat: at the skills' line it then hands over to the skills button, whose hand
    /// closes the chat again; at the last line it shows the last cards, or, once they are taken, does nothing more.
    /// </summary>
    [Theory]
    [InlineData(9, false, HandTutorialScreen.Panel, false)]
    [InlineData(10, false, TutorialRewardScreen.Panel, true)]
    [InlineData(10, true, TutorialScreen.Panel, true)]
    public void A_skip_in_town_opens_the_chat_and_goes_on_by_the_lessons_done(
        int lessons,
        bool paid,
        string next,
        bool chat
    )
    {
        Server.Reply(Script.Tutorial.TutorialReward, "{'tutorialEndReward':{'retCode':1}}");
        TutorialFlags.SetDone(lessons);
        (GameInformation.IsSkillTutorialDone, GameInformation.IsAccountTutorialDone) = (lessons == 10, paid);
        var guide = OpenGuide();
        ChatUI.chatUi!.OpenChatBox = false;

        guide.OnSkipButtonClick();
        Frames(2);

        Assert.Equal((chat, true), (ChatUI.chatUi!.OpenChatBox, Screens.IsOpen(next)));
    }

    /// <summary>
    /// Next asks the flags again: with the smith's introduction marked done but no upgrade made, the guide opens on the
    /// bag's line, yet Next finishes the smith's, showing it whole while the line still types and else handing over to
    /// the smith.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Next_finishes_the_talk_that_the_flags_point_at_by_then(bool whileTyping)
    {
        TutorialFlags.SetDone(4);
        var guide = OpenGuide();
        var opened = Localization.Get(GuideLines.AfterBattle);
        Assert.StartsWith(guide.Line, opened);
        if (!whileTyping)
            Seconds(opened.Length * 0.01f + 1);

        guide.OnNextButtonClick();
        Frames(2);

        if (whileTyping)
            Assert.Equal(Localization.Get(GuideLines.Blacksmith), guide.Line);
        else
            Assert.Equal(
                (false, Localization.Get(GuideLines.BlacksmithA)),
                (Screens.IsOpen(TutorialScreen.Panel), HandTutorialScreen.Current?.Message)
            );
    }

    /// <summary>The last cards, however they are reached, take the settings button's mark of the tutorial away.</summary>
    [Fact]
    public void The_last_cards_take_the_settings_mark_away()
    {
        TutorialFlags.SetDone(9);
        var mark = LobbyHUDScreen.Current!.SettingsButton.Owner[0];
        mark.SetActive(true);

        Screens.Show(TutorialRewardScreen.Panel);
        Frames(2);

        Assert.True(Screens.Find<TutorialRewardScreen>(TutorialRewardScreen.Panel)!.Shown?.Last);
        Assert.False(mark.Active);
    }

    /// <summary>Once the last cards are taken, a skip at the last line leaves the line typing on to its end.</summary>
    [Fact]
    public void A_skip_that_does_nothing_more_lets_the_last_line_type_on()
    {
        TutorialFlags.SetDone(10);
        (GameInformation.IsSkillTutorialDone, GameInformation.IsAccountTutorialDone) = (true, true);
        var guide = OpenGuide();
        var whole = Localization.Get(GuideLines.Complete);
        Assert.InRange(guide.Line.Length, 1, whole.Length - 1);

        guide.OnSkipButtonClick();
        Seconds(whole.Length * 0.03f + 1);

        Assert.True(Screens.IsOpen(TutorialScreen.Panel));
        Assert.Equal((whole, true), (guide.Line, guide.bTextRead));
    }

    /// <summary>
    /// The greeting types "Hi", holds, and then joins the player's name and the welcome with a blank each, put down at
    /// once with the next letter, so the line never stands on a bare blank; the second part after Next begins the same
    /// way. An empty name still leaves its two blanks.
    /// </summary>
    [Theory]
    [InlineData("Maya")]
    [InlineData("")]
    public void The_greetings_blanks_join_at_once_with_the_letter_after_them(string name)
    {
        GameInformation.FinalUsername = name;
        TutorialFlags.SetDone(0);
        Screens.Close(TutorialScreen.Panel);
        Screens.Show(TutorialScreen.Panel);
        var guide = Screens.Find<TutorialScreen>(TutorialScreen.Panel)!;
        var welcome = Localization.Get(GuideLines.Welcome);
        var shown = TypedUntilRead(guide);

        Assert.Equal($"Hi {name} {welcome}", guide.Line);
        Assert.DoesNotContain("Hi ", shown);
        Assert.DoesNotContain($"Hi {name} ", shown);
        Assert.Contains(name == "" ? $"Hi  {welcome[0]}" : $"Hi {name[0]}", shown);

        var followMe = Localization.Get(GuideLines.FollowMe);
        guide.OnNextButtonClick();
        Assert.Equal(" " + followMe[0], guide.Line);
        shown = TypedUntilRead(guide);
        Assert.Equal((" " + followMe, 3), (guide.Line, guide.counterMessage));
        Assert.DoesNotContain(" ", shown);
    }

    /// <summary>Every text the guide's label shows, frame by frame, until the part is shown whole.</summary>
    static List<string> TypedUntilRead(TutorialScreen guide)
    {
        var shown = new List<string>();
        for (var frame = 0; frame < 2000 && !guide.bTextRead; frame++)
        {
            Frames();
            if (guide.Line != "" && (shown.Count == 0 || shown[^1] != guide.Line))
                shown.Add(guide.Line);
        }
        Assert.True(guide.bTextRead);
        return shown;
    }

    /// <summary>Whichever line the guide speaks in town, the joystick goes away as it opens.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    public void Every_line_in_town_puts_the_joystick_away(int lessons)
    {
        TutorialFlags.SetDone(lessons);
        (GameInformation.IsSkillTutorialDone, GameInformation.IsAccountTutorialDone) = (lessons == 10, false);
        UGUIjoystick.Enable();
        Assert.True(UGUIjoystick.Get.joystick.Active);

        OpenGuide();

        Assert.False(UGUIjoystick.Get.joystick.Active);
    }

    static (int Order, float Depth) Stamina()
    {
        var stamina = LobbyGenerator.Instance!.staminaCanvas;
        return (stamina.Require<Canvas>().SortingOrder, stamina[0].LocalPosition.Z);
    }

    /// <summary>
    /// The stamina line stands over the town's screens at 3; the guide's opening sinks it to 0 and its line to depth 0,
    /// under the guide's shade, and only the last line's close, by Next or by Skip, puts back 3 and -200.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_sinks_the_stamina_line_under_its_shade_until_the_last_line_closes(bool skip)
    {
        Server.Reply(Script.Tutorial.TutorialReward, "{'tutorialEndReward':{'retCode':1}}");
        Assert.Equal(3, Stamina().Order);
        TutorialFlags.SetDone(9);
        var guide = OpenGuide();
        Assert.Equal((0, 0f), Stamina());
        guide.OnSkipButtonClick();
        Frames(2);
        Assert.Equal((0, 0f), Stamina());

        TutorialFlags.SetDone(10);
        (GameInformation.IsSkillTutorialDone, GameInformation.IsAccountTutorialDone) = (true, false);
        guide = OpenGuide();
        Assert.Equal((0, 0f), Stamina());
        if (skip)
            guide.OnSkipButtonClick();
        else
        {
            guide.OnNextButtonClick();
            guide.OnNextButtonClick();
        }
        Frames(2);

        Assert.False(Screens.IsOpen(TutorialScreen.Panel));
        Assert.Equal((3, -200f), Stamina());
    }

    /// <summary>
    /// The hand opened over the bare town sinks the stamina line to 0 and leaves its depth; its close puts back 3 and
    /// -200 only where the back history then holds two names, such as the town's HUD and the bag.
    /// </summary>
    [Fact]
    public void The_hand_over_the_bare_town_sinks_the_stamina_line_and_lifts_it_again()
    {
        var line = LobbyGenerator.Instance!.staminaCanvas[0];
        line.LocalPosition = line.LocalPosition with { Z = 7 };
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        Assert.Equal((0, 7f), Stamina());
        hand.OnBack();
        Assert.Equal((0, 7f), Stamina());

        Screens.Show(InventorySystemScreen.Panel);
        Frames(2);
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.OnBack();
        Assert.Equal((3, -200f), Stamina());
    }

    /// <summary>
    /// Until the greeting is done the hand in town gives way while the stick leans left or right, not up or down, and
    /// comes back once it is let go; after the greeting the stick leaves it as it is.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, false)]
    [InlineData(-1f, 0f, false, false)]
    [InlineData(0f, 1f, false, true)]
    [InlineData(0f, -1f, false, true)]
    [InlineData(1f, 0f, true, true)]
    public void The_hand_in_town_gives_way_while_the_stick_leans_sideways_until_the_greeting_is_done(
        float x,
        float y,
        bool greeted,
        bool shows
    )
    {
        (GameInformation.SceneName, GameInformation.IsLobbyFirstTutorialDone) = (Scenes.Lobby, greeted);
        GameInformation.MyPhotonView = Multiplayer.Spawn("PlayerMaleLobby", default).Require<NetworkView>();
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        Assert.Equal((true, shows, true), HandFinger.AroundALean(hand, new Vector2(x, y), () => Frames(2)));
    }

    /// <summary>
    /// The swipe hint drags the hand four pixels a frame towards the portal, on the left: 248 pixels from where it
    /// starts to the end of its way, a second's pause there, and then from 46 pixels on from the first start.
    /// </summary>
    [Fact]
    public void The_swipe_hint_drags_towards_the_portal_and_starts_again_further_along_after_each_pause()
    {
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.CustomAnim();
        var finger = hand.Owner.FindDeep("HandPointer")!;
        var start = finger.Box.Offset.X;
        Frames();
        Assert.Equal(start - 4, finger.Box.Offset.X, 0.01f);

        Frames(61);
        var end = finger.Box.Offset.X;
        Assert.Equal(start - 248, end, 0.01f);
        Seconds(0.9f);
        Assert.Equal(end, finger.Box.Offset.X, 0.01f);
        Seconds(0.2f);
        var again = finger.Box.Offset.X;
        Assert.InRange(again, start - 46 - 4 * 12, start - 46);
        Assert.Equal(0, (start - 46 - again) % 4, 0.01f);
    }

    /// <summary>
    /// Quitting undoes the last lifts of the first step shown on this hand, in the table's order: the bag's button
    /// before the smith, so that a hand that showed both leaves the smith in front; the smith alone goes back behind the
    /// shade, his flag cleared; the companions' first step undoes nothing, its button still lifted.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, false)]
    [InlineData(false, true, false, false, false)]
    [InlineData(false, false, true, false, true)]
    public void Quitting_undoes_the_lifts_of_the_first_step_shown_by_the_tables_order(
        bool bag,
        bool smith,
        bool companion,
        bool smithStaysInFront,
        bool companionStaysLifted
    )
    {
        var hud = LobbyHUDScreen.Current!;
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        if (bag)
            hand.LobbyInventoryFirstPosition();
        if (smith)
            hand.LobbyUpgradeBlacksmithFirstPosition();
        if (companion)
            hand.CompanionFirstPosition();
        Frames(2);

        hand.Quit();
        Frames();
        var smithOrder = World.Find(GuideLayers.Blacksmith)!.GetAllInChildren<Rig>()[0].SortingOrder;
        Assert.Equal(
            (false, smithStaysInFront, smithStaysInFront, companionStaysLifted),
            (
                hud.inventoryButton.Owner.Get<Canvas>().Exists(),
                smithOrder == GuideLayers.SmithLifted,
                hand.isHandPostionUpgradeBlacksmithLobbyA,
                hud.companionButton.Owner.Get<Canvas>().IfExists()?.HasOwnOrder ?? false
            )
        );
        Assert.False(Screens.IsOpen(HandTutorialScreen.Panel));
    }

    /// <summary>The hand that presses on the bag's button, which the step lifts, is drawn over it, not under it.</summary>
    [Fact]
    public void The_hand_that_presses_on_a_lifted_button_is_drawn_over_it()
    {
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.LobbyInventoryFirstPosition();
        Frames(2);
        var (pointer, bag) = (hand.Owner.FindDeep("HandPointer")!, LobbyHUDScreen.Current!.inventoryButton.Owner);
        Assert.True(pointer.ScreenRect.Overlaps(bag.ScreenRect));
        Assert.True(LayeringTests.DrawnAt(pointer) > LayeringTests.DrawnAt(bag));
    }
}
