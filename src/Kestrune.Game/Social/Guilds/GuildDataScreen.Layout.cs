/*
 * Builds the controls of the information tab and hands their taps on. Build makes the buttons and
 * the detail view first, then sets them into a row of two parts, assigning the labels and images
 * to their fields as the tree is put together. The other half of the class writes to those fields
 * in SetText and FillMembers, so Build must have run before a record is applied. Sign up and leave
 * are passed to the detail view, and attendance to the guild screen.
 */
namespace Kestrune.Game.Social.Guilds;

/// <summary>The guild's card on the left, its members and the detail below them on the right.</summary>
partial class GuildDataScreen
{
    /// <summary>
    /// The emblem itself is drawn 10 smaller, at 66, so that 5 of the slot's frame shows on each
    /// side.
    /// </summary>
    const float EmblemSize = 76;
    const float CardWidth = 470;

    /// <summary>
    /// SetText fills these from the guild's record, and they hold no figures before the first one.
    /// Both people count labels get the same text, one on the card and one beside the heading of
    /// the member list.
    /// </summary>
    [Bound]
    public Label m_GuildNameLabel,
        m_GuildMasterLabel,
        m_GuildLevelLabel,
        m_GuildGoldLabel,
        m_PeopleCountLabel,
        m_PeopleCountLabel_2,
        m_GuildPointLabel,
        m_GuildEntirelyLabel,
        m_GuildJoinConditionLabel,
        m_Yesterday_attendanceLabel,
        m_attendanceLabel,
        m_GuildRankingLabel;

    /// <summary>The action button: sign up, donate or ask for an alliance.</summary>
    [Bound]
    public Image GuildIntroductionImage;

    /// <summary>
    /// SetButtonLabel chooses the caption from the guild's status: an alliance application for
    /// another guild, a donation for the player's own, and signing up when he has none.
    /// </summary>
    [Bound]
    public Label GuildIntroductionLabel;

    /// <summary>
    /// Kept as an image because SetAttendanceButton tints it to show whether a claim is open; its
    /// Owner is the whole button, which SetText hides on another guild's page.
    /// </summary>
    [Bound]
    public Image GuildAttendanceButtonImage;

    [Bound]
    public Image m_GuildImage;

    /// <summary>
    /// Handed to GuildEmblem.Draw together with m_GuildImage each time the record is drawn.
    /// </summary>
    [Bound]
    Image emblemBackground;

    /// <summary>
    /// FillMembers clears this list and then numbers the member rows from 0 in sorted order, so a
    /// foreign child placed in it would be lost or upset the order.
    /// </summary>
    [Bound]
    public ScrollView ContentParent;

    [Bound]
    public GuildDetailContent detailContent;

    /// <summary>
    /// Held as the scene object so that SetText can hide it unless the guild shown bears the name
    /// of the player's own.
    /// </summary>
    [Bound]
    public SceneObject m_LeaveButton;

    /// <summary>
    /// Lit again by SetText from m_BuffID with each record drawn.
    /// </summary>
    [Bound]
    public GuildBuff buffs;

    /// <summary>The way into the war, for the player's own guild.</summary>
    [Bound]
    SceneObject war;

    public static GuildDataScreen Build() =>
        Kit.Part<GuildDataScreen>(s =>
        {
            // The tap goes through the SignUp method and not straight to the detail view, which
            // does not exist until further down in Build; the field is read only when the button
            // is tapped.
            var action = Kit.MainButton("Sign up", s.SignUp).Named("GuildActionButton");
            (s.GuildIntroductionImage, s.GuildIntroductionLabel) = (action.Image, action.Caption);
            var attendance = Kit.Button("Attendance", s.OnAttendance, Tone.Green, Icons.Calendar)
                .Named("AttendanceButton");
            s.GuildAttendanceButtonImage = attendance.Image;
            // Leaving goes through a forwarding method for the same reason as the action button.
            s.m_LeaveButton = Kit.Button("Leave", s.detailContent_OnLeave, Tone.Red).Named("LeaveButton").Owner;
            var guildActions = Kit.Row(
                    attendance,
                    Kit.IconButton(Icons.Help, s.OnAttendanceHelpButtonClick, size: 48).Named("AttendanceHelp"),
                    Kit.Button("Fund", s.OnGuildFundButtonClick, Tone.Slate, Icons.Gold).Named("FundButton")
                )
                .Spaced(8)
                .Owner;
            // Built before the tree, which places its Owner under the member list; it receives
            // this screen.
            s.detailContent = GuildDetailContent.Build(s);
            return Kit.Row(
                    Kit.Inset(
                            Kit.Row(
                                    Kit.Area(
                                        EmblemSize,
                                        EmblemSize,
                                        (s.emblemBackground = Kit.Icon(Frames.Slot, EmblemSize)).Pinned(Anchor.Center),
                                        (s.m_GuildImage = Kit.Icon(null, EmblemSize - 10))
                                            .Named("GuildEmblem")
                                            .Pinned(Anchor.Center)
                                    ),
                                    Kit.Column(
                                            (s.m_GuildNameLabel = Kit.Label(Style.Heading))
                                                .Named("GuildName")
                                                .Aligned(Anchor.Left),
                                            Kit.Row(
                                                    Kit.Icon(Icons.Crown, 26),
                                                    (s.m_GuildMasterLabel = Kit.Label(Style.Strong)).Named(
                                                        "GuildMaster"
                                                    ),
                                                    Kit.Spacer(),
                                                    Kit.Label("Level", Style.Muted),
                                                    (s.m_GuildLevelLabel = Kit.Label(Style.Number)).Named("GuildLevel")
                                                )
                                                .Spaced(6)
                                                .FillWidth(),
                                            (s.buffs = GuildBuff.Build())
                                                .Owner.Aligned(Anchor.Left)
                                                .Spaced(6)
                                                .FillWidth()
                                        )
                                        .Spaced(2)
                                        .FillWidth()
                                )
                                .Spaced(12)
                                .FillWidth(),
                            Kit.Stat("Members", s.m_PeopleCountLabel = Kit.Label(Style.Number)),
                            Kit.Stat("Guild points", s.m_GuildPointLabel = Kit.Label(Style.Number)),
                            Kit.Stat("Record", s.m_GuildEntirelyLabel = Kit.Label(Style.Number)),
                            Kit.Stat("Rank", s.m_GuildRankingLabel = Kit.Label(Style.Number)),
                            Kit.Stat("Fund", s.m_GuildGoldLabel = Kit.Label(Style.Number).Named("GuildFund")),
                            Kit.Stat(
                                "Membership",
                                s.m_GuildJoinConditionLabel = Kit.Label(Style.Number).Named("JoinWay")
                            ),
                            Kit.Stat("Attended yesterday", s.m_Yesterday_attendanceLabel = Kit.Label(Style.Number)),
                            Kit.Stat("Attended today", s.m_attendanceLabel = Kit.Label(Style.Number)),
                            Kit.Row(action, s.m_LeaveButton).Spaced(8),
                            guildActions
                        )
                        .Spaced(4)
                        .Wide(CardWidth)
                        .FillHeight(),
                    Kit.Column(
                            Kit.Row(
                                    Kit.Heading("Members"),
                                    s.m_PeopleCountLabel_2 = Kit.Label(Style.Muted),
                                    Kit.Spacer()
                                )
                                .Spaced(12)
                                .FillWidth(),
                            (s.ContentParent = GuildScrollViewContent.On(Kit.List()))
                                .Owner.Named("MemberList")
                                .FillWidth()
                                .FillHeight(),
                            s.detailContent.Owner,
                            s.war = OpeningDownwards(GuildWarfare.Build()).Floating(Anchor.TopRight, 0, 4)
                        )
                        .Spaced(8)
                        .FillWidth()
                        .FillHeight()
                )
                .Spaced(12)
                .FillWidth()
                .FillHeight();
        });

    /// <summary>The war's choice of sides opens below its button, over the members, at the page's edge.</summary>
    static SceneObject OpeningDownwards(SceneObject war)
    {
        war.Require<ListLayout>().Align = Anchor.Right;
        // Moves the first child to the end, so that the rest stand before it: children A, B, C
        // become B, C, A. It must run once only, as a second run would move B as well.
        war[0].SiblingIndex = war.Children.Count - 1;
        return war;
    }

    /// <summary>The action button, whose meaning the detail view decides.</summary>
    void SignUp() => detailContent.SignUp();

    /// <summary>
    /// Leaving is decided in the detail view; this only passes the tap on.
    /// </summary>
    void detailContent_OnLeave() => detailContent.OnLeaveButtonClick();

    /// <summary>
    /// Without a guild screen the tap does nothing.
    /// </summary>
    void OnAttendance() => Main.IfExists()?.OnAttendanceCompensationButtonClick();

    /// <summary>
    /// Used by the other half of the class: MayChange sounds once the change is allowed, while
    /// ChooseMode sounds before or after its check, depending on the mode.
    /// </summary>
    static void PlayButtonSFX() => ActiveScreen.PlayButtonSFX();
}
