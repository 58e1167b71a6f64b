namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// Below the members: the introduction page, and for a sub-master or the master the page of the member modes, with
/// the pointer on the chosen mode; and the guild actions that the player's relation to the shown guild allows.
/// </summary>
public sealed class GuildDetailContent : Component
{
    const int IntroductionLetters = 100;

    /// <summary>Small enough to bob in the gap between the page's tabs and its buttons, clear of the tabs' names.</summary>
    const float PointerSize = 28;

    [Bound]
    public GuildDataScreen dataScreen;

    [Bound]
    public TabBar events;

    /// <summary>The pages, by their event: 1 is the management page.</summary>
    [Bound]
    public SceneObject[] g_GuildEventObejct;

    [Bound]
    public TextField m_inputField;

    [Bound]
    public SceneObject SlotAnim;

    [Bound]
    public Button DelegationButton,
        AppointmentButton,
        ExileButton,
        saveButton,
        joinWayButton;

    public static GuildDetailContent Build(GuildDataScreen dataScreen) =>
        Kit.Part<GuildDetailContent>(s =>
        {
            s.dataScreen = dataScreen;
            s.events = Kit.Tabs(
                ("Introduction", () => s.OnEventButtonClick(0)),
                ("Management", () => s.OnEventButtonClick(1))
            );
            s.events.tabs[0].Named("IntroductionEvent");
            s.events.tabs[1].Named("ManagementEvent");
            s.m_inputField = Kit.Input("Introduce your guild", IntroductionLetters);
            s.saveButton = Kit.SmallButton("Save", dataScreen.OnIntroduce, Tone.Green).Named("SaveIntroduction");
            s.joinWayButton = Kit.SmallButton("Join way", dataScreen.OnJoinButtonClick).Named("JoinWayButton");
            s.DelegationButton = Kit.Button("Delegation", dataScreen.OnDelegationButtonClick, Tone.Blue)
                .Named("DelegationButton");
            s.AppointmentButton = Kit.Button("appointment", dataScreen.OnAppointmentButtonClick, Tone.Green)
                .Named("AppointmentButton");
            s.ExileButton = Kit.Button("exile", dataScreen.OnExileButtonClick, Tone.Red).Named("ExileButton");
            s.SlotAnim = Kit.Icon(Icons.Down, PointerSize).Named("SlotAnim").Owner;
            s.SlotAnim.Add(new Bob());
            s.g_GuildEventObejct =
            [
                Kit.Row(
                        s.m_inputField.Owner.Named("IntroductionField").FillWidth(),
                        s.saveButton,
                        s.joinWayButton,
                        Kit.IconButton(Icons.Help, s.OnBuffHelpButtonClick, size: 48).Named("BuffHelp")
                    )
                    .Spaced(8)
                    .FillWidth()
                    .Named("IntroductionPage"),
                Kit.Layer(
                        Kit.Row(s.DelegationButton, s.AppointmentButton, s.ExileButton).Spaced(16).Pinned(Anchor.Center)
                    )
                    .Tall(64)
                    .Named("ManagementPage")
                    .Holding(s.SlotAnim),
            ];
            return Kit.Inset(s.events, Kit.Pages(s.g_GuildEventObejct).FillWidth().Tall(72)).Spaced(6).FillWidth();
        });

    protected override void OnFirstFrame()
    {
        events.Select(0);
        ShowPage(0);
        SlotAnim.SetActive(false);
    }

    /// <summary>
    /// Shows the introduction, which only the master of the shown guild may type into. Every button stays, and says so
    /// when the player's position may not use it.
    /// </summary>
    public void Show(string introduction, GuildDataScreen.eGuildStatus status, int position)
    {
        m_inputField.Text = introduction;
        m_inputField.Interactable = status == GuildDataScreen.eGuildStatus.MyGuild && position == GuildAuthority.Master;
    }

    public void OnEventButtonClick(int page)
    {
        if (
            page == 1
            && (
                dataScreen.m_GuildStatus != GuildDataScreen.eGuildStatus.MyGuild
                || GameInformation.GuildPoition <= GuildAuthority.Member
            )
        )
        {
            Dialogs.Message("You do not have access to the feature.");
            events.Select(g_GuildEventObejct[1].Active ? 1 : 0);
            return;
        }
        var state = page == 1 ? MemberSlot.ButtonState.Exile : MemberSlot.ButtonState.Infomation;
        foreach (var slot in dataScreen.memberSlots)
            slot.SetButtonState(state);
        if (page == 1)
            PointAt(MemberSlot.ButtonState.Exile);
        else
        {
            Light(DelegationButton);
            SlotAnim.SetActive(false);
        }
        m_inputField.Interactable = true;
        events.Select(page);
        ShowPage(page);
    }

    /// <summary>Lights the chosen mode's button and label, dims the others', and puts the pointer over it.</summary>
    public void PointAt(MemberSlot.ButtonState state)
    {
        var chosen = state switch
        {
            MemberSlot.ButtonState.Delegation => DelegationButton,
            MemberSlot.ButtonState.Appointment => AppointmentButton,
            _ => ExileButton,
        };
        Light(chosen);
        SlotAnim.SetParent(chosen.Owner, keepWorldPlace: false);
        SlotAnim.SetActive(true);
    }

    void Light(Button chosen)
    {
        foreach (var button in (Button[])[DelegationButton, AppointmentButton, ExileButton])
            button.Image.Color = button.Caption.Color = button == chosen ? Color.White : ReadOnlyValue.Outcolor;
    }

    public void HidePointer() => SlotAnim.SetActive(false);

    /// <summary>Shows the pointer again over the management page, when a panel that hid it closes.</summary>
    public void RestorePointer() => SlotAnim.SetActive(g_GuildEventObejct[1].Active);

    /// <summary>Hides every event page.</summary>
    public void ResetUpdate()
    {
        foreach (var page in g_GuildEventObejct)
            page.SetActive(false);
    }

    void ShowPage(int page)
    {
        ResetUpdate();
        g_GuildEventObejct[page].SetActive(true);
    }

    /// <summary>The action button: an alliance asked of another guild, a donation to one's own, or a sign-up.</summary>
    public void SignUp()
    {
        switch (dataScreen.m_GuildStatus)
        {
            case GuildDataScreen.eGuildStatus.OtherGuild:
                if (GameInformation.GuildNames == "")
                    return;
                if (GameInformation.GuildPoition < GuildAuthority.Master)
                    Dialogs.Message("You do not have access to the feature.");
                else
                    StartTask(ServerFunction.Guild.OtherGuildAlliance());
                break;
            case GuildDataScreen.eGuildStatus.MyGuild:
                GuildEntry.ShowPage(DonateScreen.Panel);
                break;
            default:
                StartTask(GuildJoining.Join(dataScreen.m_GuildName));
                break;
        }
    }

    public void OnLeaveButtonClick()
    {
        if (Screens.Find<GuildScreenController>() is not { } main)
            return;
        main.Ask("Would you like to leave the guild?");
        StartTask(DelayTime(main));
    }

    IEnumerator DelayTime(GuildScreenController main)
    {
        while (main.m_DelayType == GuildScreenController.Waiting)
            yield return null;
        var yes = main.m_DelayType == GuildScreenController.Yes;
        main.m_DelayType = GuildScreenController.Waiting;
        if (yes)
            ServerFunction.StartCoroutine(ServerFunction.Guild.GuildLeave(dataScreen.m_GuildName));
    }

    public void OnBuffHelpButtonClick() => GuildEntry.ShowPage(GuildGuide.BuffPanel);

    /// <summary>Bobs the pointer above the button that holds it.</summary>
    sealed class Bob : Component
    {
        const float Rise = 12;
        const float Height = 3;
        const float Speed = 5;

        protected override void OnUpdate() =>
            Owner.Floating(Anchor.Top, 0, Rise + Height * MathF.Sin(Clock.RealTime * Speed));
    }
}
