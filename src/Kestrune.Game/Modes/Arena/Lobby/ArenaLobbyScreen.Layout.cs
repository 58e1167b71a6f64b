namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>The rankings on the left, under their tabs or behind the rewards; the standing and the start on the right.</summary>
partial class ArenaLobbyScreen
{
    /// <summary>The name on the chosen tab, and on the others.</summary>
    const int LitTab = 0xFFFFFF,
        UnlitTab = 0xA5A5A5;

    const int TopSlots = 50;
    const int FriendSlots = 30;
    const int RewardRows = 15;
    const float ListWidth = 640;
    const float StandingWidth = 590;

    [Bound]
    public Label headerTxt,
        leftPanelText,
        myRankTabText,
        topRankTabText,
        friendRankTabText;

    [Bound]
    public ArenaRankSlot[] rankingSlot,
        topRankingSlot,
        friendRankingSlot;

    [Bound]
    public ScrollView rankingScroll,
        friendScroll;

    [Bound]
    public TabBar rankingTabs,
        rewardTabs;

    [Bound]
    public Label rating,
        ranking,
        record,
        winPer,
        winStreak,
        tierName,
        seasonTimerLeft;

    [Bound]
    public SceneObject m_winStreakObj;

    [Bound]
    public Slider seasonTimerBar;

    [Bound]
    public Image tierIcon,
        rewardView,
        rankingPanel;

    [Bound]
    public SceneObject[] rewardPages;

    [Bound]
    public ArenaRewardRow[] rewardPanel;

    [Template(Panel, Bundle.Arena)]
    static SceneObject Build()
    {
        var screen = Kit.Page<ArenaLobbyScreen>(
            "",
            s => [s.rankingPanel = Rankings(s), s.rewardView = Rewards(s), Standing(s)]
        );
        screen.headerTxt = screen.Owner.FindDeep("Title")!.Require<Label>();
        screen.rankingTabs.Colours = screen.rewardTabs.Colours = (Color.Hex(LitTab), Color.Hex(UnlitTab));
        (screen.myRankTabText, screen.topRankTabText, screen.friendRankTabText) = (
            screen.rankingTabs.tabs[0].Caption,
            screen.rankingTabs.tabs[1].Caption,
            screen.rankingTabs.tabs[2].Caption
        );
        return screen.Owner;
    }

    static Image Rankings(ArenaLobbyScreen s) =>
        Kit.Panel(
                s.rankingTabs = Kit.Tabs(
                    ("MyRank", () => s.OnClickRankingTab(0)),
                    ("TopRank", () => s.OnClickRankingTab(1)),
                    ("FriendsRank", () => s.OnClickRankingTab(2))
                ),
                Kit.Layer(
                        Kit.Column([.. s.rankingSlot = Kit.Many(PageSize, ArenaRankSlot.Build)])
                            .Spaced(8)
                            .Named("Neighbours")
                            .Pinned(Anchor.Top, 0, -4)
                            .FillWidth(),
                        s.rankingScroll = Kit.List([.. s.topRankingSlot = Kit.Many(TopSlots, ArenaRankSlot.Build)])
                            .Named("TopList")
                            .Stretched(),
                        s.friendScroll = Kit.List([.. s.friendRankingSlot = Kit.Many(FriendSlots, ArenaRankSlot.Build)])
                            .Named("FriendList")
                            .Stretched(),
                        s.leftPanelText = Kit.Label(Style.Muted).Pinned(Anchor.Center, 0, 0)
                    )
                    .FillWidth()
                    .FillHeight()
            )
            .Spaced(8)
            .Wide(ListWidth)
            .FillHeight();

    static Image Rewards(ArenaLobbyScreen s) =>
        Kit.Panel(
                s.rewardTabs = Kit.Tabs(
                    ("Tier", () => s.OnClickTabOnRewardView(0)),
                    ("Season", () => s.OnClickTabOnRewardView(1)),
                    ("Rank", () => s.OnClickTabOnRewardView(2))
                ),
                Kit.Layer(
                        s.rewardPages = [
                            Kit.List([.. s.rewardPanel = Kit.Many(RewardRows, ArenaRewardRow.Build)]).Stretched().Owner,
                            Kit.Label("Will be open when season start.", Style.Muted).Owner,
                            ArenaRewardScreen.Build().Owner.Stretched(new Insets(8, 8)),
                        ]
                    )
                    .FillWidth()
                    .FillHeight()
            )
            .Spaced(8)
            .Named("RewardView")
            .Wide(ListWidth)
            .FillHeight()
            .Hidden();

    static Image Standing(ArenaLobbyScreen s) =>
        Kit.Panel(
                Kit.Area(220, 180, Kit.Rays(240), s.tierIcon = Kit.Icon(null, 160)),
                s.tierName = Kit.Label(Style.Title).Named("TierName"),
                Kit.Inset(
                    Kit.Stat("Score", s.rating = Kit.Amount().Named("Rating"), Icons.Star),
                    Kit.Stat("Rank", s.ranking = Kit.Amount().Named("MyRanking"), Icons.Ranking),
                    Kit.Stat("Record", s.record = Kit.Amount().Named("Record"), Icons.Sword),
                    Kit.Stat("Win Rate", s.winPer = Kit.Amount().Named("WinRate"), Icons.Crown),
                    Kit.Stat("Win Streak", s.winStreak = Kit.Label(Style.Muted).Named("WinStreak"), Icons.Rise)
                ),
                s.m_winStreakObj = Kit.Chip("", Palette.Gold).Owner,
                Kit.Row(
                        Kit.Icon(Icons.Clock, 36),
                        s.seasonTimerBar = Kit.Bar(
                                Palette.Experience,
                                s.seasonTimerLeft = Kit.Label().Named("Season"),
                                30
                            )
                            .FillWidth()
                    )
                    .Spaced(8)
                    .FillWidth(),
                Kit.Spacer(),
                Kit.Row(
                        Kit.Button("Reward", s.OnClickViewReward, Tone.Slate, Icons.Gift).Named("RewardButton"),
                        Kit.MainButton("Start Matching", s.OnClickMatchingStart, Icons.Arena).Named("MatchingStart")
                    )
                    .Spaced(12)
            )
            .Spaced(12)
            .Wide(StandingWidth)
            .FillHeight();
}
