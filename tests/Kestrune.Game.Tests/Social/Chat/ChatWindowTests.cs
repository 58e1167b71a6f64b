namespace Kestrune.Game.Tests.Social.Chat;

public sealed class ChatWindowTests : HubTest
{
    readonly List<string> heard = [];

    static ChatContent ChatLog => ChatContent.Get!;
    static string[] Lines => [.. ChatLog.Lines.Select(line => line.SystemMessage.ShownText)];

    [Fact]
    public void A_typed_line_reaches_the_channel_and_the_own_log_and_only_general_chat_makes_a_bubble()
    {
        var bo = Meet();
        Until(() => GameInformation.isConnectedToSocket);

        Tap("ChatButton");
        Type("<b>안녕</b> Bo");
        Tap("Party");
        Type("just us");

        Assert.Equal(["Channel1 안녕 Bo", "PARTY_CHAT just us"], heard);
        Assert.Equal(["Ann: 안녕 Bo", "Ann: just us"], Lines);
        Assert.Equal(["SendChatBubbleMessage"], bo.Calls);
        Assert.Equal(["안녕 Bo"], World.FindAll<Speaker>().Single().Said);
        Type("");
        Assert.Equal(0, GameInformation.FullChattingView);
        Type("");
        Assert.Equal(1, GameInformation.FullChattingView);
    }

    [Fact]
    public void One_escape_ends_the_typing_and_closes_the_whole_window_without_asking_to_leave()
    {
        EnterHub();
        Frames();
        Tap("ChatButton");
        Assert.True(ChatLog.IsFull && Keyboard.IsTyping);

        PressEscape();
        Assert.False(ChatLog.IsFull || Keyboard.IsTyping);
        Assert.DoesNotContain(DynamicYesNoConfirmationScreen.Panel, Panels);
    }

    /// <summary>
    /// The opened window asks for text in general words even with the party chosen; only a tap on a tab writes the
    /// party's hint, in the player's own language throughout.
    /// </summary>
    [Theory]
    [InlineData("en", "Enter text...", "Say to the party...")]
    [InlineData("ko", "텍스트 입력 ...", "파티 텍스트 입력 ...")]
    public void The_input_hint_is_the_general_one_on_opening_and_the_tapped_tabs_own_after(
        string language,
        string general,
        string party
    )
    {
        if (language == "ko")
            SpeakKorean();
        EnterHub();
        Frames();
        SelectChatFunc.selectedItemIndex = EChattingType.PARTY;
        var hint = ChattingManager.Get!.placeholder;

        Tap("ChatButton");
        Assert.Equal(general, hint.Text);
        Tap("Party");
        Assert.Equal(party, hint.Text);
        Tap("General");
        Assert.Equal(general, hint.Text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void Each_new_line_takes_the_logs_black_face_in_the_plain_style(string language)
    {
        if (language == "ko")
            SpeakKorean();
        EnterHub();
        Frames();

        ChatLog.AddChat(new ChatMessage("Bo", "hi"));

        var line = ChatLog.Lines.Last().SystemMessage;
        Assert.Equal((Typeface.Black, false), (line.Font, line.Bold));
    }

    static void PressEscape()
    {
        Keyboard.Down(Key.Escape);
        Frames(3);
        Keyboard.Up(Key.Escape);
        Frames();
    }

    // The button's flag is the loaders' alone: a screen opened or closed leaves it, and a load hides it only with two
    // screens up outside a stage.
    [Theory]
    [InlineData("Forest", true)]
    [InlineData("Lobby", false)]
    public void Only_a_load_sets_the_chat_button_hiding_it_over_a_second_screen_outside_a_stage(
        string scene,
        bool shownByLoad
    )
    {
        EnterHub(scene);
        Screens.Show("Hud", "Menu1");
        Frames();
        var button = ChattingManager.Get!.ChatButton;
        Assert.True(button.Active);

        ChattingManager.Get.ToggleChatButton();
        Screens.Close("Menu1");
        Frames();
        Assert.Equal(shownByLoad, button.Active);
        Screens.Show("Menu1");
        Frames();
        Assert.Equal(shownByLoad, button.Active);
    }

    // Over the HUD alone, or in a stage, the log shows and the chat is drawn over the screens; a second screen in town
    // folds the log, and the chat lies beneath it, so a page covers the button and takes the press.
    [Theory]
    [InlineData("Lobby", false, true)]
    [InlineData("Lobby", true, false)]
    [InlineData("Forest", true, true)]
    public void The_chat_lies_beneath_a_second_screen_in_town_and_over_every_screen_in_a_stage(
        string scene,
        bool withPage,
        bool pressed
    )
    {
        EnterHub(scene);
        Screens.Show("Hud");
        if (withPage)
        {
            Screens.Show("Menu1");
            Ui.Fill("Page", Color.Black).Stretched().Owner.SetParent(Screens.Find("Menu1")!.Owner);
        }
        Frames();

        var button = ChattingManager.Get!.ChatButton;
        Assert.Equal(pressed, HitTest.Reaches(button, button.ScreenRect.Center));
        Tap("ChatButton");
        Assert.Equal(pressed, ChatLog.IsFull);
    }

    // The bands are whole divisions of the 1280x720 screen, y up: the strip 269 < x < 896 below y 264, and the right
    // half below y 648.
    [Theory]
    [InlineData(580, 100, true, false, false)]
    [InlineData(580, 100, true, true, true)]
    [InlineData(270, 263, true, false, false)]
    [InlineData(895, 263, true, false, false)]
    [InlineData(269, 100, true, false, true)]
    [InlineData(896, 100, true, false, true)]
    [InlineData(580, 264, true, false, true)]
    [InlineData(1000, 100, true, false, true)]
    [InlineData(1000, 100, false, false, false)]
    [InlineData(1000, 647, false, false, false)]
    [InlineData(1000, 648, false, false, true)]
    [InlineData(580, 100, false, false, true)]
    public void A_press_in_the_chats_bands_of_the_screen_stays_out_of_the_town(
        int x,
        int y,
        bool shown,
        bool hidden,
        bool reachesTown
    )
    {
        EnterHub();
        Frames();
        (ChatUI.isShow, ChatUI.chatUi!.hideChatUI) = (shown, hidden);

        Pointers.Down(0, new Vector2(x, y));
        Frames();
        Pointers.Up(0, new Vector2(x, y));
        Frames();

        Assert.Equal(reachesTown, ChatUI.chatUi.isAbleToTouchObject);
    }

    /// <summary>A figure that stands in the strip is pointed at above it; one beside or above it, whole.</summary>
    [Theory]
    [InlineData(800, 150, 130, 220, 264, 106)]
    [InlineData(950, 150, 130, 220, 150, 220)]
    [InlineData(800, 300, 130, 100, 300, 100)]
    [InlineData(100, 150, 130, 220, 150, 220)]
    public void The_part_above_the_chats_strip_is_where_a_press_reaches_the_town(
        float x,
        float y,
        float width,
        float height,
        float bottom,
        float remaining
    )
    {
        var above = ChatUI.AboveTheStrip(new Rect(x, y, width, height));
        Assert.Equal(new Rect(x, bottom, width, remaining), above);
    }

    /// <summary>During the lessons the smith answers only a press that the chat left to the town.</summary>
    [Theory]
    [InlineData(880, 263, false)]
    [InlineData(880, 264, true)]
    public void In_the_tutorial_the_smith_answers_no_press_that_the_chats_band_keeps(int x, int y, bool answers)
    {
        EnterHub();
        Frames();
        GameInformation.IsLobbyFirstTutorialDone = true;
        ChatUI.chatUi!.hideChatUI = false;

        Pointers.Down(0, new Vector2(x, y));
        Frames();
        Pointers.Up(0, new Vector2(x, y));
        Frames();
        OnClickNPCManager.Instance.OnPointerClick(ENpcType.BLACKSMITH);

        Assert.True(GameManager.Instance.IsTutorial());
        // His answer begins by hiding the chat.
        Assert.Equal(answers, ChatUI.chatUi.hideChatUI);
    }

    [Theory]
    [InlineData("Forest", false, true)]
    [InlineData("Forest", true, false)]
    [InlineData("Lobby", false, false)]
    public void In_a_stage_the_log_rests_in_the_sky_off_the_floor_and_opens_where_it_always_does(
        string scene,
        bool opened,
        bool aloft
    )
    {
        EnterHub(scene);
        Frames();
        ChatUI.chatUi!.Convert(new ChatMessage("Bo", "Hello", ""));
        if (opened)
            ChatLog.OpenFullView();
        Seconds(5);

        var log = ChatLog.backdrop.Owner.ScreenRect;
        Assert.Equal(aloft, log.Y > Display.Height / 2f);
        Assert.Equal(!aloft, log.Y < 150);
    }

    /// <summary>
    /// A party line sent before the party was formed takes the party's code from every later line, and the party still
    /// hears them.
    /// </summary>
    [Fact]
    public void A_party_line_sent_with_no_party_sends_the_later_ones_without_the_code_and_they_are_heard()
    {
        Meet();
        Until(() => GameInformation.isConnectedToSocket);
        var hub = ChatUI.chatUi!;

        hub.Send.SendMessageToParty("before", GameInformation.PartyID);
        Exchange();
        Assert.Equal(WireSettings.PartyChatCode, hub.msg["tochat"]);
        hub.Send.SendMessageToParty("alone", partyId: "");
        Exchange();
        hub.Send.SendMessageToParty("together", GameInformation.PartyID);
        Exchange();

        Assert.Equal("", hub.msg["tochat"]);
        Assert.Equal(["PARTY_CHAT before", "PARTY_CHAT together"], heard);
    }

    [Fact]
    public void A_peers_tags_show_literally_and_only_the_current_channel_is_heard()
    {
        var bo = Meet();
        GameInformation.currentChannel = "Channel2";
        ChatUI.chatUi!.SetupChannel();

        foreach (var channel in new[] { "Channel1", "Channel2" })
            bo.Chat.Emit(
                "SENDMSG",
                new Dictionary<string, string>
                {
                    ["name"] = "Bo",
                    ["msg"] = $"<size=90>{channel}</size>",
                    ["ch"] = channel,
                }
            );
        Exchange();

        Assert.Equal(["Bo: <size=90>Channel2</size>"], Lines);
    }

    /// <summary>Ann goes from the town to the mine and back: in each she hears her own channel's lines, and no other's.</summary>
    [Fact]
    public void Each_hub_hears_its_own_channel_on_the_way_to_the_mine_and_back()
    {
        var bo = Meet();
        foreach (var (scene, channel) in new[] { (Scenes.Mine, "MineChannel1"), (Scenes.Lobby, "Channel1") })
        {
            Multiplayer.LeaveRoom();
            (GameInformation.SceneName, GameInformation.channelToConnect) = (scene, channel);
            GameInformation.currentChannel = channel;
            Until(() => Multiplayer.Room?.Name == channel);
            Exchange();
            var before = Lines.Length;

            foreach (var said in new[] { "Channel1", "MineChannel1" })
                bo.Chat.Emit(
                    "SENDMSG",
                    new Dictionary<string, string>
                    {
                        ["name"] = "Bo",
                        ["msg"] = said,
                        ["ch"] = said,
                    }
                );
            Exchange();

            Assert.Equal([$"Bo: {channel}"], Lines[before..]);
        }
    }

    /// <summary>In Korean: the game's own senders in its words, any other as it came.</summary>
    [Theory]
    [InlineData("Error", "down", "오류: down")]
    [InlineData("System", "Bo is online.", "시스템: Bo 님이 접속했습니다.")]
    [InlineData("MineSystem", "ore", "ore")]
    [InlineData("SystemGuild_Owls", "out", "SystemGuild_Owls: out")]
    [InlineData("SystemGuild_Kites", "out", "")]
    public void A_line_names_the_game_s_own_senders_in_its_language_and_any_other_as_it_came(
        string sender,
        string message,
        string shown
    )
    {
        SpeakKorean();
        EnterHub();
        GameInformation.GuildNames = "Owls";
        ChatLog.AddChat(new(sender, message));

        Assert.Equal(shown, Lines.Single());
    }

    /// <summary>A server notice is never a line: the banner says the sender's own word, a blank, then the text.</summary>
    [Theory]
    [InlineData(false, "Notice Back at noon.")]
    [InlineData(true, "알림 Back at noon.")]
    public void A_server_notice_goes_to_the_banner_under_its_senders_word(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        EnterHub();
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        var banner = World.FindAll<TopNotificationScreen>().Single();
        ChatLog.AddChat(new(ChatRules.NoticeSender, "Back at noon."));

        Assert.Empty(Lines);
        Assert.Equal((true, shown), (banner.message.IsLive, banner.message.Text));
    }

    /// <summary>
    /// A line draws its tags: the finds' notices and the system's own lines in their colours. What a player's game
    /// wrote, a name, a line or a whisper, shows as it stands, so it cannot pose as an error's red line, another's
    /// colour or a notice.
    /// </summary>
    [Theory]
    [InlineData("System", "<color=yellow>Not sent</color>", "", "System: Not sent", "system")]
    [InlineData("Error", "<b>down</b>", "", "Error: down", "error")]
    [InlineData(
        "MineSystem",
        "<color=yellow><color=red>Bo</color>has acquired Thyme.</color>",
        "",
        "Bohas acquired Thyme.",
        ""
    )]
    [InlineData("Ann", "<b>hi</b>", "", "Ann: <b>hi</b>", "own")]
    [InlineData("Bo", "<color=red>Error: down</color>", "", "Bo: <color=red>Error: down</color>", "")]
    [InlineData("Bo", "<size=80>psst</size>", "3@Ann", "Bo: <size=80>psst</size>", "")]
    [InlineData("<color=#FF0000>Cy</color>", "1 < 2", "", "<color=#FF0000>Cy</color>: 1 < 2", "")]
    [InlineData("SystemGuild_Owls", "<b>out</b>", "", "SystemGuild_Owls: <b>out</b>", "error")]
    public void A_line_draws_its_own_tags_and_a_players_text_as_it_stands(
        string sender,
        string message,
        string receiver,
        string shown,
        string colour
    )
    {
        EnterHub();
        GameInformation.GuildNames = "Owls";
        ChatLog.AddChat(new(sender, message, PmReceiver: receiver));

        var line = ChatLog.Lines.Single().SystemMessage;
        var expected = colour switch
        {
            "system" => ChatLog.SystemColor,
            "error" => ChatLog.ErrorColor,
            "own" => ChatLog.MyChatColor,
            _ => Color.White,
        };
        Assert.Equal((true, shown, expected), (line.RichText, line.ShownText, line.Color));
    }

    // Pure blue on the log's night slate is 2.0 to 1, past reading; the halo around it must carry the letters at the
    // 4.5 to 1 of body text (our cream halo measures 8.0), and the others' lines keep their dark edge when a line
    // is reused for them.
    [Fact]
    public void The_players_own_lines_are_blue_in_a_pale_halo_and_the_others_keep_their_dark_edge()
    {
        const float LeastContrast = 4.5f;
        EnterHub();
        ChatLog.AddChat(new("Ann", "mine"));
        var own = ChatLog.Lines.Single().SystemMessage;
        var (colour, halo) = (own.Color, own.Outline);

        Assert.Equal((0f, 0f, 1f, 1f), (colour.R, colour.G, colour.B, colour.A));
        Assert.True(Contrast(halo.Color, colour) >= LeastContrast, $"{Contrast(halo.Color, colour)}");
        Assert.True(halo.Width >= 2);

        foreach (var sender in new[] { "Bo", ChatRules.SystemSender, ChatRules.ErrorSender })
        {
            ChatLog.Lines.Single().SetChatMessage(new(sender, "theirs"), ChatLog);
            Assert.Equal(new Outline(Palette.Night, 1), own.Outline);
        }
    }

    static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }

    /// <summary>
    /// A line wider than 610 is cut letter by letter, a line feed after each letter that takes it to another 610 on
    /// one row, each row making the line 30 taller; the sender and colon stay in the text, mid-word cuts and all.
    /// </summary>
    [Theory]
    [InlineData("Bo", 40, 1)]
    [InlineData("Bo", 70, 2)]
    [InlineData("Bo", 170, 4)]
    [InlineData("Error", 170, 4)]
    public void A_wide_line_is_cut_into_rows_at_each_610_of_its_width(string sender, int letters, int rows)
    {
        EnterHub();
        var message = string.Concat(Enumerable.Range(0, letters).Select(i => (char)('a' + i % 26)));
        ChatLog.AddChat(new(sender, message));

        var line = ChatLog.Lines.Single();
        var cut = line.SystemMessage.ShownText.Split('\n');
        Assert.Equal((rows, rows * 30f, rows), (line.Line, line.Owner.Box.Height, cut.Length));
        Assert.Equal($"{sender}: {message}", string.Concat(cut));
        Assert.Equal(rows > 1 ? line.SystemMessage.ShownText : message, line.ChatData!.Message);
        // Each row but the last reaches a further 610 with its last letter and not before it: measured on one row.
        float WidthOf(string text)
        {
            line.SystemMessage.Text = text;
            return line.SystemMessage.PreferredWidth;
        }

        for (var row = 0; row < rows - 1; row++)
        {
            var through = string.Concat(cut[..(row + 1)]);
            Assert.True(WidthOf(through) >= TextGroup.WrapWidth * (row + 1), $"row {row} cut early");
            Assert.True(WidthOf(through[..^1]) < TextGroup.WrapWidth * (row + 1), $"row {row} cut late");
        }
    }

    [Fact]
    public void A_reused_line_keeps_nothing_of_its_last_message()
    {
        EnterHub();
        ChatLog.AddChat(new("Error", string.Join(' ', Enumerable.Repeat("wrapped", 30))));
        var first = ChatLog.Lines.First();
        Assert.True(first.Line > 1);

        for (var i = 1; i <= ChatContent.MostLines; i++)
            ChatLog.AddChat(new("Bo", $"{i}"));

        Assert.Same(first, ChatLog.Lines.Last());
        Assert.Equal(("Bo: 101", 1, Color.White), (Lines[^1], first.Line, first.SystemMessage.Color));
        // The lines, under the content's empty first child.
        Assert.Equal(ChatContent.MostLines + 1, ChatLog.tr.Children.Count);
    }

    /// <summary>Lines of one row each: the content's children are they and an empty first one.</summary>
    [Theory]
    [InlineData(1, false, 105, 0)]
    [InlineData(5, false, 105, 165)]
    [InlineData(2, false, 105, 0)]
    [InlineData(3, false, 105, 105)]
    [InlineData(5, true, 525, 0)]
    [InlineData(16, true, 525, 495)]
    public void The_log_is_650_wide_one_row_high_at_rest_and_its_content_lifted_by_its_rows(
        int lines,
        bool full,
        float height,
        float lifted
    )
    {
        EnterHub();
        if (full)
            ChatLog.ToggleFullView();
        for (var i = 1; i <= lines; i++)
            ChatLog.AddChat(new("Bo", $"{i}"));
        if (full)
        {
            ChatLog.ToggleFullView();
            ChatLog.ToggleFullView();
        }
        Assert.Equal(full ? eChatState.FullLine : eChatState.WindowLine, ChatLog.eChatingState);
        Assert.Equal((650f, height), (ChatLog.backdrop.Box.Width, ChatLog.backdrop.Box.Height));
        Assert.Equal(lifted, ChatLog.ContentY);

        if (full)
            return;
        Seconds(4);
        Assert.Equal((eChatState.BasicLine, 30f), (ChatLog.eChatingState, ChatLog.backdrop.Box.Height));
        Assert.Equal(15 + 30 * lines, ChatLog.ContentY);
    }

    // The Party tab's selection, 1, leaves a phrase to the channel: only a selection of 2 sends it to the party.
    // Through the rest the buttons' images fill up from empty.
    [Fact]
    public void Macros_rest_between_sends_and_go_to_the_party_only_for_the_third_selection()
    {
        var bo = Meet();

        Tap("Macro1");
        Tap("Macro2");
        Exchange(5 * Clock.FrameRate / 2);
        Assert.All(ChatHUDPanel.Get!.MacroCoolTimeSprite, rest => Assert.InRange(rest.Fill, 0.4f, 0.6f));
        Exchange(5 * Clock.FrameRate / 2);
        SelectChatFunc.selectedItemIndex = EChattingType.PARTY;
        Tap("Macro3");
        Exchange(5 * Clock.FrameRate);
        SelectChatFunc.selectedItemIndex = EChattingType.GUILD;
        Tap("Macro1");
        Exchange();

        Assert.Equal(["Channel1 Hello!", "Channel1 Thank you!", "PARTY_CHAT Hello!"], heard);
        Assert.Equal(2, bo.Calls.Count(call => call == "SendChatBubbleMessage"));
    }

    [Fact]
    public void The_macro_buttons_are_white_at_179_of_255_and_their_numbers_rest_full_at_a_third_before_any_send()
    {
        Meet();

        var rests = ChatHUDPanel.Get!.MacroCoolTimeSprite;
        Assert.Equal(4, rests.Length);
        for (var slot = 0; slot < rests.Length; slot++)
        {
            var face = World.Find($"Macro{slot + 1}")!.Require<Image>();
            Assert.Equal((1f, 1f, 1f), (face.Color.R, face.Color.G, face.Color.B));
            Assert.Equal(179 / 255f, face.Color.A, 0.0001f);
            var rest = rests[slot];
            Assert.Same(face.Owner, rest.Owner.Parent);
            Assert.Equal(($"Numbers_{slot}", 1f), (rest.Sprite!.Name, rest.Fill));
            Assert.Equal(rest.Sprite.Size, rest.Owner.Box.Size);
            Assert.Equal(new Vector3(0.3f), rest.Owner.LocalScale);
        }
    }

    // The open window's tabs, input and close take a row above the macros, which stay in sight and do nothing.
    // The panel's third child is its own chat button, which opens and closes the whole window as the window's does;
    // the window has that button, so the panel's stays hidden, and the group's name comes after it.
    [Fact]
    public void The_panels_own_chat_button_is_its_third_child_and_hidden()
    {
        EnterHub();
        var panel = TemplateRegistry.Get(nameof(ChatHUDPanel)).Instantiate(UIScreenManager.Instance);
        Frames();

        Assert.Equal(
            ["MacroButtonGroup", "MacroSetButton", "ChatButton", "MacroNoticeText"],
            panel.Children.Select(child => child.Name)
        );
        Assert.Equal([true, true, false, true], panel.Children.Select(child => child.Active));
        Assert.Same(ChattingManager.Get!.ChatButton, World.Find("ChatButton"));
        var own = panel[2].Require<Button>();
        own.Clicked.Raise();
        Assert.True(ChatLog.IsFull);
        own.Clicked.Raise();
        Assert.False(ChatLog.IsFull);
    }

    [Fact]
    public void With_the_whole_window_open_the_macro_buttons_stay_in_sight_uncovered_and_send_nothing()
    {
        var bo = Meet();
        Tap("ChatButton");
        Keyboard.Focus!.Blur();
        Frames();

        foreach (var name in (string[])["Macro1", "Macro2", "Macro3", "Macro4", "MacroSetButton"])
        {
            var button = World.Find(name)!;
            Assert.Same(button, HitTest.At(button.ScreenRect.Center));
            for (var above = button; above.Exists(); above = above.Parent!)
                Assert.NotEqual(0, above.Get<CanvasGroup>().IfExists()?.Alpha ?? 1);
            Tap(button);
        }
        Exchange();

        Assert.Empty(heard);
        Assert.Empty(bo.Calls);
        Assert.DoesNotContain(MacroSettingPanel.Panel, Panels);
        Assert.True(ChatLog.IsFull);
    }

    [Fact]
    public void The_phrases_tab_of_the_group_in_use_is_greyed_a_switch_moves_it_and_the_huds_word_at_once_and_the_close_names_the_group_again()
    {
        Meet();
        Tap("MacroSetButton");
        Frames(15);
        var panel = Screens.Find<MacroSettingPanel>(MacroSettingPanel.Panel)!;
        Color[] Tints() => [.. panel.tabs.tabs.Select(tab => tab.Image.Color)];

        Assert.Equal([MacroSettingPanel.outcolor, Color.White], Tints());
        Assert.Equal(127 / 255f, MacroSettingPanel.outcolor.R, 0.0001f);
        Tap("Battle");

        Assert.Equal([Color.White, MacroSettingPanel.outcolor], Tints());
        Assert.Equal("Battle.", ChatHUDPanel.Get!.MacroNoticeText.Text);

        MacroString.status = CharStatus.LOBBY;
        Tap("Close");
        Assert.Equal("Lobby.", ChatHUDPanel.Get!.MacroNoticeText.Text);
    }

    // The length is counted in the text's own units, of which a character beyond the basic plane takes two.
    [Theory]
    [InlineData("가", 50, true)]
    [InlineData("가", 51, false)]
    [InlineData("😀", 25, true)]
    [InlineData("😀", 26, false)]
    public void An_edited_phrase_is_stored_unless_it_is_too_long(string letter, int letters, bool isStored)
    {
        Meet();
        Tap("MacroSetButton");
        Frames(15);
        Tap("Battle");
        Tap("Phrase2");
        Keyboard.Focus!.Text = "";
        var phrase = string.Concat(Enumerable.Repeat(letter, letters));

        Type(phrase);

        Assert.Equal(
            isStored,
            JsonView.Parse(SettingsStore.GetText(MacroString.PhraseKey))["BattleMacro"][1].Text == phrase
        );
        Assert.Equal(!isStored, World.Find("MacroErrorPopUp").Exists());
    }

    [Theory]
    [InlineData("Cy~hi~Channel1~10:00", 2)]
    [InlineData("Cy~hi~Channel2~10:00", 1)]
    [InlineData("Ann~hi~Channel1~10:00", 1)]
    [InlineData("0~a sword~Channel1~09:00", 1)]
    [InlineData("0~a sword~Channel1~10:00", 2)]
    [InlineData("1", 1)]
    public void The_older_history_adds_only_what_is_new(string reply, int lines)
    {
        EnterHub();
        var hub = ChatUI.chatUi!;
        _ = new Net.CannedServer().Reply(Script.Chat.ReceiveMessage, reply);
        hub.Convert(new("0", "a sword", "09:00"));

        hub.StartTask(hub.History.LoadChannelMessagesDB());
        Until(() => hub.History.isLoadChannelPassed);

        Assert.Equal(lines, hub.Msgs.Count);
    }

    /// <summary>A history line cut off before its time throws out of its reading, adding nothing.</summary>
    [Theory]
    [InlineData(true, "Cy~hi~Channel1")]
    [InlineData(true, "")]
    [InlineData(false, "Cy~hi")]
    [InlineData(false, "0")]
    public void An_older_history_line_cut_off_throws_out_of_its_reading(bool isChannel, string reply)
    {
        EnterHub();
        var hub = ChatUI.chatUi!;
        var (said, whispered) = (hub.Msgs.Count, hub.PrivMsg.Count);
        _ = new Net.CannedServer().Reply(
            isChannel ? Script.Chat.ReceiveMessage : Script.Chat.ReceivePrivateMessage,
            reply
        );

        hub.StartTask(isChannel ? hub.History.LoadChannelMessagesDB() : hub.History.LoadPrivateMessagesDB());
        Until(() => Escaped.Count > 0);

        Assert.Equal(1, Escaped.RemoveAll(failure => failure is IndexOutOfRangeException));
        Assert.Equal((said, whispered), (hub.Msgs.Count, hub.PrivMsg.Count));
    }

    [Fact]
    public void The_older_menus_choose_a_channel_and_a_whisper_target()
    {
        EnterHub("Lobby", "Channel1");
        var hub = ChatUI.chatUi!;
        var menus = TemplateRegistry.Get(nameof(SelectChatFunc)).Instantiate().Require<SelectChatFunc>();
        (hub.OpenChatBox, hub.hideChatUI) = (true, false);
        menus.OfferTargets("Bo", "Cy");
        Assert.Equal((SelectChatFunc.Nobody, ""), (SelectChatFunc.selectedPlayerIndex, hub.RecieverName));

        menus.comboBoxControl_big.Selected = 3;
        Frames();
        menus.comboBoxControl_Players.Selected = 2;

        Assert.True(menus.comboBoxControl_Players.Owner.Active);
        Assert.Equal(
            (EChattingType.WHISPER, 1, "Cy"),
            (SelectChatFunc.selectedItemIndex, SelectChatFunc.selectedPlayerIndex, hub.RecieverName)
        );
    }

    void Type(string text)
    {
        Keyboard.Type(text);
        Keyboard.Down(Key.Enter);
        Keyboard.Up(Key.Enter);
        Exchange(4);
    }

    /// <summary>Ann and Bo in one channel and one party.</summary>
    Peer Meet()
    {
        var bo = AddPeer("Bo", "Channel1");
        foreach (var name in new[] { "Channel1", ChatEvents.PartyLine })
            bo.Chat.On(name, line => heard.Add($"{name} {line["chat"].Text}"));
        EnterHub();
        TemplateRegistry.Get(nameof(ChatHUDPanel)).Instantiate(UIScreenManager.Instance);
        Until(() => Multiplayer.InRoom && ChatSocket.Shared.IsConnected);

        GameInformation.playerViewID = Multiplayer.Spawn(nameof(Speaker), default).Require<NetworkView>().Id;
        Party.TakeLead();
        Party.Add(new PartyEntry("Bo", 0, 0, 1, 1, 1, 0), bo.Id);
        bo.Client.SetPlayerProperties(new() { ["PartyID"] = "Ann_Party" });
        Exchange();
        return bo;
    }

    /// <summary>Stands for the own avatar, which says what it is told.</summary>
    sealed class Speaker : NetworkComponent
    {
        public List<string> Said { get; } = [];

        [Template(nameof(Speaker)), Networked]
        static SceneObject Build() => new SceneObject().Add<NetworkView>().Owner.Add<Speaker>().Owner;

        [RemoteCall]
        void SendChatBubbleMessage(string message) => Said.Add(message);
    }
}
