using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Realtime.Parties;

/// <summary>The lists of a party, and the ways out of one that no button leads to.</summary>
public sealed class PartyListTests : PartyTest
{
    [Theory]
    [InlineData("Lobby", 0)]
    [InlineData("Forest", 1)]
    public void The_compact_list_fills_itself_only_in_a_stage(string scene, float alpha)
    {
        Meet("Bo", party: "Bo Ann Cy");
        SceneName = scene;
        var list = Screens.Open<PartyMemberScreen>(PartyMemberScreen.Panel)!;
        Assert.Equal(alpha, list.Require<CanvasGroup>().Alpha);

        list.AddToPartyList("Cy");
        Assert.Superset(new HashSet<string> { "Bo(Lvl.10)", "Cy(Lvl.10)", "30%", "10%" }, Texts.ToHashSet());
        Assert.DoesNotContain(list.partyInfos, row => row.hpBar.Owner.ActiveInWorld || row.mpBar.Owner.ActiveInWorld);
        list.partyInfos[0].HpFillAmount(0.5f);
        list.partyInfos[1].MpFillAmount(0.5f);
        Assert.Equal(
            [list.partyInfos[0].hpBar, list.partyInfos[1].mpBar],
            World.FindAll<Image>().Where(bar => bar.Fill == 0.5f)
        );

        Party.Remove("Cy");
        list.RemoveFromPartyList("Cy");
        Assert.Equal((1, "15%"), (list.partyInfos.Count(row => row.Owner.Active), list.goldBonusLabel.Text));
    }

    /// <summary>In town, filling the list takes it into the HUD's container, at its own scale and place there.</summary>
    [Fact]
    public void The_compact_list_stands_in_the_towns_hud_at_its_place()
    {
        Meet("Bo", party: "Bo Ann");
        SceneName = "Lobby";
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        var list = Screens.Open<PartyMemberScreen>(PartyMemberScreen.Panel)!;
        list.Owner.LocalScale = new Vector3(2);
        list.DisplayPartyMembers();
        Frames();

        Assert.Equal(
            (hud.hudContainer.Owner, Vector3.One, new Vector3(-468.24f, 58, 185.5f)),
            (list.Owner.Parent, list.Owner.LocalScale, list.Owner.LocalPosition)
        );
        Assert.Equal(640 - 468.24f, list.partyLayout.Parent!.ScreenRect.Center.X, 0.01f);
        Assert.Contains("Bo(Lvl.10)", Texts);
    }

    /// <summary>The HUD's tab stands at its places from the HUD's middle, turned over while the party is unfolded.</summary>
    [Fact]
    public void The_huds_tab_folds_to_its_places_turned_over_while_open()
    {
        Meet("Bo", party: "Ann Bo");
        var view = PartyView.Build();
        Ui.Canvas("Hud", 0, view.Owner);
        view.SetActive(true);
        view.DataUpdate();
        Frames();
        var tab = view.PartyViewButton;
        (Vector3, Vector3, bool, float) Tab() =>
            (tab.LocalPosition, tab.LocalAngles, view.PartyViewGroup.Active, tab.ScreenRect.Center.X);

        Assert.Equal((new Vector3(-357.4f, 109, 0), new Vector3(0, 0, 180), true, 640 - 357.4f), Tab());
        Tap("PartyTab");
        Assert.Equal((new Vector3(-601, 109, 0), Vector3.Zero, false, 640 - 601f), Tab());
        Tap("PartyTab");
        Assert.Equal((new Vector3(-357.4f, 109, 0), new Vector3(0, 0, 180), true, 640 - 357.4f), Tab());
    }

    /// <summary>
    /// Each row of the management screen, redrawn, has its name and one level text, the last of its children, each at
    /// its size and place from the row's middle, lettered down to 10 pixels to fit.
    /// </summary>
    [Fact]
    public void A_management_row_holds_its_name_over_one_level_text_at_their_sizes_and_places()
    {
        Meet("Bo Cy", "Ann Bo Cy");
        var screen = Screens.Open<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel)!;
        partyMembersLevel[0] = "12";
        screen.DisplayPartyMembers();
        Frames();

        foreach (var (row, shown) in screen.partyInfos.Zip(["Lv 0", "Lv 12", "Lv 10"]))
        {
            var (name, level) = (row.partyMembersNameLabel, row.Owner.Children[^1].Require<Label>());
            Assert.Equal(
                (row.Owner.Children[1], new Vector2(83.2f, 35), new Vector3(-60.1f, 17.5f, 0), 10f, false),
                (name.Owner, name.Box.Size, name.Owner.LocalPosition, name.MinFontSize, name.TakesTaps)
            );
            Assert.Equal(
                ("MemeberLevel", new Vector2(70, 35), new Vector3(-53.5f, -10.2f, 0), 10f, shown),
                (level.Owner.Name, level.Box.Size, level.Owner.LocalPosition, level.MinFontSize, level.Text)
            );
            Assert.Single(row.Owner.Children, child => child.Name == "MemeberLevel");
        }
    }

    /// <summary>
    /// A row's details leave the chat as it is, and their load goes on though the screen closes in the round trip, so
    /// the member's companions are not left standing as the player's own team.
    /// </summary>
    [Fact]
    public void A_rows_details_leave_the_chat_shown_and_load_on_after_the_screen_closes()
    {
        Meet("Bo", party: "Ann Bo");
        Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel);
        Frames();
        Screens.Close(LoadingWindowScreen.Panel);
        ChatUI.chatUi!.hideChatUI = false;
        var screen = Screens.Open<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel)!;

        screen.partyInfos[1].PartyMemberInfo();
        screen.OnCloseButtonClick();
        // The frame ends, and the closed screen goes, before the reply comes.
        screen.Owner.DestroyNow();
        Exchange(2);
        Frames(30);

        Assert.Equal(
            (false, false, true),
            (
                ChatUI.chatUi.hideChatUI,
                PetInventoryDataHandler.Instance.IsFirstEquipLoadPetInventory,
                Screens.IsOpen(EquipmentScreen.Panel)
            )
        );
    }

    [Fact]
    public void The_compact_list_folds_and_leads_out_of_the_party()
    {
        Meet("Bo", party: "Bo Ann");
        SceneName = "Forest";
        Screens.Show(PartyMemberScreen.Panel);
        Tap("HideButton");
        Assert.DoesNotContain("Bo(Lvl.10)", Texts);

        Tap("ShowButton");
        Tap("Leave Party");
        Tap("Yes");
        Exchange();
        Assert.Equal(("", "ReleaseParty"), (PublishedId, this["Bo"].Calls.Single()));
    }

    [Theory]
    [InlineData("Bo_Party", "Cy", "12", 0.25f)]
    [InlineData("Di_Party", "Cy", "10", 1)]
    [InlineData("Bo_Party", "Di", "10", 1)]
    public void Only_a_members_own_report_changes_a_slot(string party, string name, string level, float health)
    {
        Meet("Bo", party: "Bo Ann Cy");
        var view = ShownPartyView();
        PartyHandler.ModifyPartyInfo(new(party, name, 12, m_curHP: 50, m_curMP: 5, m_maxHP: 200, m_maxMP: 10));
        Assert.Equal((level, health), (view.partySlots[1].LevelText.Text, view.partySlots[1].hp_bar.Fill));
    }

    [Fact]
    public void A_members_report_is_noted_in_the_general_seven_digit_form()
    {
        Meet("Bo", party: "Bo Ann Cy");
        PartyHandler.ModifyPartyInfo(
            new("Bo_Party", "Cy", 12, m_curHP: 1234.5677f, m_curMP: 1 / 3f, m_maxHP: 2000, m_maxMP: 10)
        );
        Assert.Equal(("1234.568", "0.3333333"), (partyMembersHP[1], partyMembersMP[1]));
    }

    [Fact]
    public void A_handler_without_an_avatar_keeps_the_record_unsent()
    {
        Meet("Bo", party: "Bo Ann");
        PartyHandler.SetObj();
        partyTransData = true;
        Exchange(3);
        Assert.True(partyTransData && !this["Bo"].Calls.Any());
    }

    [Fact]
    public void A_question_that_leads_to_the_portal_closes_a_frame_later()
    {
        Meet("Bo");
        var dialog = Dialogs.Ask("Yes")!;
        dialog.StartTask(PartyPrompts.PartyLeaveAndMine(dialog));
        Assert.True(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Frames(2);
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
    }

    [Fact]
    public void Changing_channel_on_a_fresh_connection_gives_up_the_party_as_leaving_does()
    {
        Meet("Bo", party: "Bo Ann");
        ChannelMoves.ChangeChannelCoroutine(3);
        Assert.Equal(("Channel3", "", "", true), (channelToConnect, PartyID, Members, ToLobby));
        Assert.Equal((E_PARTYMASTER.E_NONE, "Bo"), (ePartyMaster, partyMasterName));
    }

    /// <summary>The management screen's title in the game's language: Korean as the screen writes it, English by the language file.</summary>
    [Theory]
    [InlineData(false, "Party (3/5)")]
    [InlineData(true, "파티 (3/5)")]
    public void The_management_screens_title_is_framed_in_the_games_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        Meet("Bo Cy", "Ann Bo Cy");
        Screens.Open<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel);
        Frames();

        Assert.Contains(shown, Texts);
    }

    /// <summary>The rows of the management screen, the player's first, by the face of their "Dismiss" buttons.</summary>
    [Theory]
    [InlineData("Ann Bo Cy", "Slate Red Red", "Not fired you")]
    [InlineData("Bo Ann Cy", "Slate Slate Slate", "You have not power")]
    public void The_leaders_buttons_are_dimmed_where_they_cannot_act_and_still_say_why(
        string party,
        string faces,
        string message
    )
    {
        Meet("Bo Cy", party);
        var screen = Screens.Open<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel)!;
        Frames();

        Assert.Equal(faces, string.Join(' ', screen.partyInfos.Take(3).Select(row => FaceOf(row, "Dismiss"))));
        Assert.Equal(
            faces.Replace("Red", "Green"),
            string.Join(' ', screen.partyInfos.Take(3).Select(row => FaceOf(row, "Make Leader")))
        );
        Tap("Member0/Dismiss");
        Assert.Contains(message, Texts);

        static Tone FaceOf(PartyInfo row, string button) =>
            Enum.GetValues<Tone>()
                .Single(tone => tone.Face == row.Owner.FindDeep(button)!.Require<Button>().Image.Sprite);
    }

    /// <summary>
    /// A member who left while the question was up: the dismissal still tells him, whose own side no longer takes a
    /// word of a leader not his, and says he is fired; the lead is not handed to him. The rest stay as they were.
    /// </summary>
    [Theory]
    [InlineData("Dismiss", "PaytyFired", true)]
    [InlineData("Make Leader", "PartyMasterAssignmentRPC", false)]
    public void A_yes_for_a_member_who_left_while_the_question_was_up_leaves_the_party_as_it_was(
        string button,
        string call,
        bool isDismissal
    )
    {
        Meet("Bo Cy", "Ann Bo Cy");
        Screens.Open<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel);
        Frames();
        Tap($"Member1/{button}");

        Send("Bo", "ReleaseParty", "Bo");
        Tap("Yes");
        Exchange(2);

        Assert.Equal(("Cy", E_PARTYMASTER.E_MASTER), (Members, ePartyMaster));
        Assert.Equal(isDismissal, this["Bo"].Calls.Contains(call));
        Assert.DoesNotContain(call, this["Cy"].Calls);
        Assert.Equal(isDismissal, Texts.Contains("Bo is fired"));
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
    }

    /// <summary>With nobody left in the party, a yes to a dismissal does nothing, and the question stays for its No.</summary>
    [Fact]
    public void A_dismissal_with_nobody_left_in_the_party_leaves_the_question_up()
    {
        Meet("Bo", "Ann Bo");
        Screens.Open<PartyMemberDetailScreen>(PartyMemberDetailScreen.Panel);
        Frames();
        Tap("Member1/Dismiss");
        partyMembersName.Clear();

        Tap("Yes");
        Exchange(2);

        Assert.True(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Assert.DoesNotContain("PaytyFired", this["Bo"].Calls);
        Assert.DoesNotContain("Bo is fired", Texts);
    }

    /// <summary>No button of the party's screens, the invitation's and the HUD's, makes a sound of its own.</summary>
    [Theory]
    [InlineData("Partymanagement", "Member0/Dismiss")]
    [InlineData("Partymanagement", "Member1/Make Leader")]
    [InlineData("Partymanagement", "Leave Party")]
    [InlineData("Partymanagement", "CloseButton")]
    [InlineData("Invitation", "Accept")]
    [InlineData("Invitation", "Decline")]
    [InlineData("Hud", "PartyTab")]
    [InlineData("Hud", "PartyMembers")]
    public void The_partys_buttons_tap_silently(string where, string button)
    {
        Meet("Bo", party: "Ann Bo");
        var view = PartyView.Build();
        Ui.Canvas("Hud", 0, view.Owner);
        view.SetActive(true);
        view.DataUpdate();
        var screen = where == "Partymanagement" ? Screens.Open<PartyMemberDetailScreen>(where) : null;
        if (where == "Invitation")
            PartyListener.Get.SetPartyInvite("Bo(10)", Entry("Bo"));
        MemoryPool_Sound.Instance.Create(8);
        Frames();

        Tap(screen.IfExists()?.Owner.FindDeep(button) ?? World.Find(button)!);
        Assert.DoesNotContain(World.FindAll<SoundPlayer>(), player => player.Clip?.Name == AudioNames.BUTTON_TAP_SFX);
    }
}
