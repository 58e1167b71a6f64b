/*
 * Build assembles the page's object tree and fills the screen's bound fields in the same
 * expressions that place the controls. Kit.Page hands its callback the screen instance, so tabs,
 * filters and page buttons are wired to handlers of that instance. The currency corners are added
 * afterwards on the finished screen. The paging code then works on these fields: it writes the
 * page number, scrolls the list and reuses the rows.
 */
namespace Kestrune.Game.Progress.Achievements;

/// <summary>The captain beside the category tabs, the filters, a page of rows and the page buttons.</summary>
partial class AchievementsScreen
{
    const int CaptainStyle = 1;

    const float FilterRowHeight = 48;

    /// <summary>
    /// The three amounts are written together by initializeCurrencies; navigationLabel shows
    /// currentChunk + 1, so the first page reads "1".
    /// </summary>
    [Bound]
    Label goldValueLabel,
        gemValueLabel,
        staminaValueLabel,
        navigationLabel;

    /// <summary>
    /// Holds PageSize slots that serve every page, since SetAchievementInfo refills them and hides
    /// those past the end of the list. With 23 achievements the third page fills three rows and
    /// hides seven.
    /// </summary>
    [Bound]
    AchievementSlot[] rows;

    [Bound]
    ScrollView adventureScrollView;

    /// <summary>
    /// The order given in Build matters: DungeonTab is index 0, so the dungeon tab must stay first
    /// for Select and the nudge in OnCreated to reach it.
    /// </summary>
    [Bound]
    TabBar tabs;

    /// <summary>
    /// Build gives only the unachieved button the slate tone, matching the flags OnCreated sets;
    /// ChooseFilter swaps both sprites later.
    /// </summary>
    [Bound]
    Button allButton,
        unachievedButton;

    [Bound]
    Rig captainAnim;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<AchievementsScreen>(
            "Achievements",
            s =>
                [
                    Captain(s),
                    Kit.Panel(
                            s.tabs = Kit.Tabs(
                                ("Dungeon", s.OnDungeonTabButtonClick),
                                ("Arena", s.OnArenaTabButtonClick),
                                ("Events", s.OnEventsTabButtonClick),
                                ("Equipment", s.OnEquipmentTabButtonClick),
                                ("Challenges", s.OnChallengesTabButtonClick),
                                ("Social", s.OnSocialTabButtonClick)
                            ),
                            Kit.Row(
                                    s.allButton = Kit.SmallButton("All", s.OnAllButtonClick).Named("AllButton"),
                                    s.unachievedButton = Kit.SmallButton(
                                            "Unachieved",
                                            s.OnUnachievedButtonClick,
                                            Tone.Slate
                                        )
                                        .Named("UnachievedButton"),
                                    Kit.Spacer()
                                )
                                .Tall(FilterRowHeight)
                                .FillWidth(),
                            (s.adventureScrollView = Kit.List([.. s.rows = Kit.Many(PageSize, AchievementSlot.Build)]))
                                .FillWidth()
                                .FillHeight(),
                            Kit.Row(
                                    Kit.Row(
                                        Kit.IconButton(Icons.Left, s.onPrevButtonClick).Named("PrevPage"),
                                        s.navigationLabel = Kit.Label("1", Style.Heading).Named("PageNumber").Wide(48),
                                        Kit.IconButton(Icons.Right, s.onNextButtonClick).Named("NextPage")
                                    ),
                                    Kit.Spacer(),
                                    Kit.IconButton(Icons.Map, s.OnCAWorldMapButtonClick).Named("WorldMapButton"),
                                    Kit.IconButton(Icons.Friends, s.OnFriendButtonClick).Named("FriendButton")
                                )
                                .FillWidth()
                        )
                        .Spaced(10)
                        .FillWidth()
                        .FillHeight(),
                ]
        );
        return screen.WithCorners(
            Kit.Gold(screen.goldValueLabel = Kit.Amount(), screen.OnGoldPlusButtonClick),
            Kit.Gems(screen.gemValueLabel = Kit.Amount()),
            Kit.Stamina(screen.staminaValueLabel = Kit.Amount(), screen.OnStaminaPlusButtonClick)
        );
    }

    public const string CaptainSpeech = "Meet your goals, and I'll see you rewarded!";

    /// <summary>
    /// The rig comes back through the out parameter, and Show, ShowCaptain and HideCaptain need it
    /// set.
    /// </summary>
    static SceneObject Captain(AchievementsScreen s) =>
        Townsfolk.Greeter("Captain", CaptainStyle, CaptainSpeech, out s.captainAnim);
}
