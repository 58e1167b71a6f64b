/*
 * Shows one guild member and carries out what the row's button stands for at the moment. A caller
 * hands over the figures through Take and the last login through ShowLastLogin, which draws the
 * row and sets its button to inspection; SetButtonState then switches the button to another mode.
 * A click checks the player's rights, puts a question through the GuildScreenController and waits
 * in DelayTime for the answer, which lives on that controller and not on the row. Only after a yes
 * does a request go to the server, and only after its success do the row, the member list and the
 * player's own position change.
 */
using Member = Kestrune.Protocol.Scripts.Script.Records.GuildMember;

namespace Kestrune.Game.Social.Guilds;

/// <summary>
/// A member's row on the information tab. Its button inspects the member, or, in the mode that the management page
/// chose, delegates, appoints, demotes or expels him after the page's question.
/// </summary>
public sealed class MemberSlot : Component
{
    /// <summary>
    /// The values double as indexes into Looks, so the two must keep the same order and length.
    /// </summary>
    public enum ButtonState
    {
        Infomation = 0,
        Delegation = 1,
        Appointment = 2,
        Exile = 3,
    }

    /// <summary>A member as the member list gives him, but for his last login, which is read after.</summary>
    public readonly record struct Record(
        int Account,
        int Character,
        string Name,
        int Position,
        int Attendance,
        int Joined,
        int Level
    )
    {
        /// <summary>
        /// Leaves out the status and the active date: LastLoginOf reads those on its own, so a date
        /// that cannot be read does not cost the caller the rest of the record.
        /// </summary>
        public static Record Of(JsonView row) =>
            new(
                row[Member.Account].Int,
                row[Member.Character].Int,
                row[Member.Name].Text,
                row[Member.Position].Int,
                row[Member.Attendance].Int,
                row[Member.Joined].Int,
                row[Member.Level].Int
            );

        /// <summary>A member row's last login: it fails on a date it cannot read.</summary>
        public static string LastLoginOf(JsonView row, bool blankDateIsLongAgo = true) =>
            LastLoginOf(row[Member.Status].Text, row[Member.ActiveDate].Text, blankDateIsLongAgo);

        /// <summary>"Exist" in green while he plays, "long ago" in red when never seen, else the time since.</summary>
        /// <param name="blankDateIsLongAgo">An empty or blank date is never seen; else it is read as any date.</param>
        public static string LastLoginOf(string status, string date, bool blankDateIsLongAgo = true) =>
            status == Script.Guilds.Online ? $"<color=#00FF00FF>{Localization.Get("Exist")}</color>"
            : blankDateIsLongAgo && date is "" or " " ? $"<color=#FF0000FF>{Localization.Get("오래전")}</color>"
            : Guild_Instance.DateCalculation(date);
    }

    static readonly Color Silver = Color.Hex(0xD6DDEA);

    /// <summary>
    /// The button's face and caption for each ButtonState, found by the state's number: Exile is 3
    /// and so gets the red "exile". Captions are language keys, looked up when the state is set.
    /// </summary>
    static readonly (Tone Tone, string Caption)[] Looks =
    [
        (Tone.Blue, "Information"),
        (Tone.Slate, "Delegation"),
        (Tone.Green, "appointment"),
        (Tone.Red, "exile"),
    ];

    /// <summary>
    /// Filled by Take from fields whose names differ: m_PlayerID is the account, m_Gender the
    /// character, m_ChechkLoint the attendance and MyGuild the joined value. Account and character
    /// together name the member in requests to the server.
    /// </summary>
    public int m_PlayerID,
        m_Gender,
        m_Position,
        m_ChechkLoint,
        MyGuild,
        m_PlayerLevel;
    public string m_PlayerName = "",
        m_LastLogin = "";

    public ButtonState buttonState;

    [Bound]
    public Image m_PlayerIcon,
        PositionMark;

    [Bound]
    public Label m_PlayerLevelLabel,
        m_PlayerNameLabel,
        m_LastLoginLabe;

    [Bound]
    public Button actionButton;

    public Image m_ButtonImage => actionButton.Image;
    public Label m_ButtonTextLabel => actionButton.Caption;

    /// <summary>
    /// Looked up on each use, so it is null whenever the guild's screen is not found; a click then
    /// does nothing.
    /// </summary>
    static GuildScreenController? Main => Screens.Find<GuildScreenController>();

    public static MemberSlot Build() =>
        Kit.Part<MemberSlot>(s =>
        {
            s.m_PlayerNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).Named("Name");
            // A name is the player's own text, so tags in it are shown as written and not obeyed.
            s.m_PlayerNameLabel.RichText = false;
            s.m_LastLoginLabe = Kit.Label(Style.Small).Aligned(Anchor.Left).Named("LastLogin");
            // Needed for the colour tags that LastLoginOf puts around "Exist" and the long-ago
            // text.
            s.m_LastLoginLabe.RichText = true;
            return Kit.Card(
                    s.m_PlayerIcon = Kit.Portrait(size: 52),
                    s.PositionMark = Kit.Icon(Icons.Crown, 32).Named("PositionMark"),
                    Kit.Column(s.m_PlayerNameLabel, s.m_LastLoginLabe).Spaced(2).FillWidth(),
                    (s.m_PlayerLevelLabel = Kit.Label(Style.Number)).Named("Level").Wide(80),
                    (s.actionButton = Kit.SmallButton("Information", s.OnPlayerInfomationButtonClick)).Named(
                        "MemberAction"
                    )
                )
                .Tall(GuildScrollViewContent.RowHeight);
        });

    /// <summary>Takes the member's figures; his row shows them once his last login is read.</summary>
    public void Take(Record record)
    {
        (m_PlayerID, m_Gender, m_PlayerName, m_Position) = (
            record.Account,
            record.Character,
            record.Name,
            record.Position
        );
        (m_ChechkLoint, MyGuild, m_PlayerLevel) = (record.Attendance, record.Joined, record.Level);
        Owner.Name = m_PlayerName;
    }

    public void ShowLastLogin(string lastLogin)
    {
        // Stored first, because InitializeText copies it to the label.
        m_LastLogin = lastLogin;
        InitializeText();
        SetButtonState(ButtonState.Infomation);
    }

    /// <summary>
    /// Redraws the row from its fields; it also runs after a change of position, to bring the mark
    /// in line. A missing portrait keeps the present sprite, and a position other than the three
    /// named ones keeps the present mark and colour.
    /// </summary>
    public void InitializeText()
    {
        m_PlayerIcon.Sprite = Art.Sprite(Bundle.Extras, $"{m_Gender}") ?? m_PlayerIcon.Sprite;
        m_PlayerLevelLabel.Text = $"{Localization.Get("LV")} {m_PlayerLevel}";
        m_LastLoginLabe.Text = m_LastLogin;
        m_PlayerNameLabel.Text = m_PlayerName;
        (PositionMark.Color, PositionMark.Sprite) = m_Position switch
        {
            GuildAuthority.Master => (Palette.Gold, Icons.Crown),
            GuildAuthority.SubMaster => (Silver, Icons.Crown),
            GuildAuthority.Member => (Palette.Muted, Icons.Star),
            _ => (PositionMark.Color, PositionMark.Sprite),
        };
    }

    public void SetButtonState(ButtonState state)
    {
        buttonState = state;
        // A state outside 0 to 3 has no entry in Looks: it is stored, but the button keeps its
        // former look.
        if ((int)state is < 0 or >= 4)
            return;
        var (tone, caption) = Looks[(int)state];
        actionButton.Image.Sprite = tone.Face;
        actionButton.Caption.Text = Localization.Get(caption);
        (tone.Lettering with { Size = 20 }).Apply(actionButton.Caption);
    }

    /// <summary>
    /// Both parts must match: another character of the player's own account is a different member.
    /// </summary>
    bool IsOwnRow => m_PlayerID == GameInformation.UserIDRandNumber && m_Gender == GameInformation.CharacterPlayer;

    /// <summary>
    /// Inspection needs no rights and is handled first. The other modes need the page to show the
    /// player's own guild, and then the first case that fits decides, so refusals stand before the
    /// questions they guard.
    /// </summary>
    public void OnPlayerInfomationButtonClick()
    {
        if (Main is not { } main)
            return;
        if (buttonState == ButtonState.Infomation)
        {
            StartTask(Infomation(main));
            return;
        }
        if (main.m_DataScreen.m_GuildName != GameInformation.GuildNames)
        {
            Dialogs.Message("You do not have access to the feature.");
            return;
        }
        var own = GameInformation.GuildPoition;
        switch (buttonState)
        {
            case ButtonState.Delegation when own < GuildAuthority.Master:
                Dialogs.Message("You do not have access to the feature.");
                break;
            case ButtonState.Delegation when IsOwnRow:
                Dialogs.Message("You can not delegate to yourself.");
                break;
            case ButtonState.Delegation:
                Ask(main, "Would you like to delegate guild to {0}?", GuildAuthority.Master);
                break;
            case ButtonState.Appointment:
                Appoint(main, own);
                break;
            case ButtonState.Exile when own == GuildAuthority.Master && IsOwnRow:
                Dialogs.Message("You can not kick yourself out.");
                break;
            // Equal rank is refused as well, so whoever gets past this case outranks the member.
            // The master's own row would also fit here, which is why the case above catches it
            // first with its own message.
            case ButtonState.Exile when m_Position >= own:
                Dialogs.Message("My position is low and I can not expel it.");
                break;
            // A sub-master is expelled in two steps. The first click asks to demote him, and on
            // success m_Position becomes Member while the button stays on Exile; a second click
            // then reaches the last case, which asks to expel him.
            case ButtonState.Exile when m_Position == GuildAuthority.SubMaster:
                Ask(main, "{0} Would you demote a user to a normal memeber?", GuildAuthority.Member);
                break;
            case ButtonState.Exile:
                Ask(main, "Are you sure you want to retire {0} members?", GuildAuthority.NoGuild, expel: true);
                break;
        }
    }

    /// <summary>
    /// Counts the sub-masters among the loaded rows and tests the limit first, so a full guild
    /// gives that message even to a player without the right to appoint. Only a master choosing
    /// someone who is not yet a sub-master comes to the question.
    /// </summary>
    void Appoint(GuildScreenController main, int own)
    {
        var subMasters = main.m_DataScreen.memberSlots.Count(slot => slot.m_Position == GuildAuthority.SubMaster);
        var members = main.m_DataScreen.m_PeopleCount;
        if (GuildAuthority.SubMastersFull(subMasters, members, GameInformation.g_GuildMemberMaxCount))
            Dialogs.Message("The position of the sub-guild master is full.");
        else if (own < GuildAuthority.Master)
            Dialogs.Message("You do not have access to the feature.");
        else if (m_Position == GuildAuthority.SubMaster)
            Screens
                .Open<DynamicErrorScreen>(DynamicErrorScreen.Panel)
                .IfExists()
                ?.InitializeTradeMessage(m_PlayerName, "is already a sub-guild master.");
        else
            Ask(main, "Would you like to nominate {0} to be a Fighting Guild Master?", GuildAuthority.SubMaster);
    }

    /// <summary>
    /// Puts the question and starts the wait for its answer; it returns before the player has
    /// answered. With expel set, next plays no part, as ExitPlayer takes no position.
    /// </summary>
    void Ask(GuildScreenController main, string question, int next, bool expel = false)
    {
        main.Ask(question, m_PlayerName);
        StartTask(DelayTime(main, next, expel));
    }

    /// <summary>
    /// Looks at the controller's answer once a frame until it is no longer Waiting. Anything but
    /// Yes then counts as a no and sends nothing.
    /// </summary>
    IEnumerator DelayTime(GuildScreenController main, int next, bool expel)
    {
        while (main.m_DelayType == GuildScreenController.Waiting)
            yield return null;
        var yes = main.m_DelayType == GuildScreenController.Yes;
        if (yes)
            yield return expel ? ExitPlayer(main) : SetDelegationAndAppointment(main, next);
        // Comes after the request of a yes has ended, and puts the shared answer back to Waiting
        // so that the loop above can wait again for the next question.
        main.m_DelayType = GuildScreenController.Waiting;
    }

    /// <summary>
    /// Asks the server to give the member the position next, for delegation, appointment and
    /// demotion alike. The callback sets done, so a refusal, or no callback at all, leaves
    /// everything here as it was.
    /// </summary>
    IEnumerator SetDelegationAndAppointment(GuildScreenController main, int next)
    {
        BusyPanel.Open();
        var done = false;
        yield return ServerFunction.Guild.SetDelegationAndAppointment(next, m_PlayerID, m_Gender, ok => done = ok);
        BusyPanel.Close();
        if (!done)
            yield break;
        m_Position = next;
        if (next == GuildAuthority.SubMaster)
            Dialogs.Message(
                string.Format(Localization.Get("Appointed as a subordinate guild master. {0} to"), m_PlayerName)
            );
        // Handing over the guild costs the player his own mastership: his stored position and his
        // own row, if it is loaded, both drop to Member. Without this, the checks in the click
        // handler would go on treating him as master.
        if (next == GuildAuthority.Master)
        {
            GameInformation.GuildPoition = GuildAuthority.Member;
            if (main.FindMemberSlot(GameInformation.UserIDRandNumber, GameInformation.CharacterPlayer) is { } ownRow)
            {
                ownRow.m_Position = GuildAuthority.Member;
                ownRow.InitializeText();
            }
        }
        InitializeText();
        GameInformation.GuildMemeberApply = true;
    }

    /// <summary>
    /// Expels the member and, once the server agrees, takes his row away. The busy panel closes
    /// before the result is tested, so a refusal does not leave it open.
    /// </summary>
    IEnumerator ExitPlayer(GuildScreenController main)
    {
        BusyPanel.Open();
        var done = false;
        yield return ServerFunction.Guild.ExitPlayer(m_PlayerID, m_Gender, ok => done = ok);
        BusyPanel.Close();
        if (!done)
            yield break;
        Screens
            .Open<DynamicErrorScreen>(DynamicErrorScreen.Panel)
            .IfExists()
            ?.InitializeTradeMessage(m_PlayerName, "is being kicked out.");
        // Leaves the list before the row is destroyed, so that Appoint's count and searches of the
        // list do not meet a dead row.
        main.m_DataScreen.memberSlots.Remove(this);
        GameInformation.GuildMemeberApply = true;
        // The line is sent only when the expelled player is found in the present room, by name.
        if (Multiplayer.Room?.FindPlayer(m_PlayerName) is not null)
            SendChat(GameInformation.GuildNames, "It's been kicked out.", m_PlayerName);
        Owner.Destroy();
    }

    /// <summary>The guild's system line, which the chat passes to the expelled player alone; the server knows whom.</summary>
    public void SendChat(string name, string text, string target)
    {
        _ = target;
        ChatUI.chatUi.IfExists()?.Send.C_GuildMessage(name, text);
    }

    /// <summary>Opens the member's team and equipment; the guild page's back then gives the player's own back.</summary>
    IEnumerator Infomation(GuildScreenController main)
    {
        BusyPanel.Open(LoadingWindowScreen.Panel3);
        main.CompanionInfo = true;
        // The account and character go to the HUD as text, in fields named for a pet, and are set
        // before the load that follows them. Without a HUD nothing is loaded, but the loading
        // panel is still closed below.
        if (LobbyHUDScreen.Current is { } hud)
        {
            (hud.otherPlayerInfoClicked, hud.otherPlayerPetClicked) = (true, true);
            (hud.otherPlayerPetName, hud.otherPlayerPetGender, hud.otherPlayerName) = (
                $"{m_PlayerID}",
                $"{m_Gender}",
                m_PlayerName
            );
            yield return hud.LoadCompanionEquipmentData();
        }
        if (Screens.Find<BackScreen>(BackScreen.Panel) is { } back)
            back.Count = 3;
        BusyPanel.Close(LoadingWindowScreen.Panel3);
        yield return null;
    }
}
