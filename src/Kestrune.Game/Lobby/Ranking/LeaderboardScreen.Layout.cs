/*
 * Lays out the ranking page and stores its widgets in the fields that the other half of the class
 * drives. The rows are built once and refilled for each page of places, never added to. Tab taps
 * lead to a new ask to the chat server, and the reply ends in those rows and in the player's own
 * box.
 */
namespace Kestrune.Game.Lobby.Ranking;

/// <summary>The ranking's tabs over a page of ten places, and the player's own place beside them.</summary>
partial class LeaderboardScreen
{
    /// <summary>
    /// Set through the out argument at the end of Build; Show refreshes it.
    /// </summary>
    [Bound]
    PagePurse currencies;

    /// <summary>
    /// Tab order matters: the handlers call Select(0) for all players and Select(1) for friends.
    /// </summary>
    [Bound]
    public TabBar buttonTop,
        buttonBottom;

    /// <summary>
    /// OnUpdate reads its drag: progress above 1.02 turns a page back, below -0.02 a page on.
    /// </summary>
    [Bound]
    public ScrollView scrollViewPanel;

    /// <summary>
    /// Holds PageSize rows, and list index minus the page's first index picks the row: for places
    /// 11 to 20, index 10 fills rows[0].
    /// </summary>
    [Bound]
    public RankRow[] rows;

    /// <summary>
    /// myRankPlace shows only when the rank has no medal; otherwise myRankImage takes its spot.
    /// </summary>
    [Bound]
    public Label myPointsTitle,
        myPointsValue,
        myRankPlace;

    [Bound]
    public Image myRankImage;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<LeaderboardScreen>(
            "Ranking",
            s =>
                [
                    Kit.Panel(
                            s.buttonTop = Kit.Tabs(
                                (TopPlayers, s.OnTopPlayersButtonClick),
                                (Friends, s.OnFriendsButtonClick)
                            ),
                            Kit.Row(
                                    Kit.Label("Rank", Style.Muted).Wide(96),
                                    Kit.Label("Name", Style.Muted).Aligned(Anchor.Left).FillWidth(),
                                    Kit.Label("Level", Style.Muted).Wide(120)
                                )
                                .Padded(new Insets(16, 0, 16, 0))
                                .FillWidth(),
                            s.scrollViewPanel = Kit.List([.. s.rows = Kit.Many(RankingEvents.PageSize, RankRow.Build)])
                        )
                        .Spaced(8)
                        .FillWidth()
                        .FillHeight(),
                    Kit.Panel(
                            s.buttonBottom = Kit.Tabs((Level, s.OnLevelButtonClick)),
                            Kit.Heading("My Rank"),
                            Kit.Area(
                                160,
                                140,
                                Kit.Rays(200),
                                s.myRankImage = Kit.Icon(null, 112).Hidden(),
                                s.myRankPlace = Kit.Label(Style.Huge)
                            ),
                            Kit.Inset(
                                Kit.Row(
                                    Kit.Icon(Icons.Experience, 36),
                                    s.myPointsTitle = Kit.Label("Lvl.", Style.Muted),
                                    s.myPointsValue = Kit.Amount()
                                )
                            ),
                            Kit.Spacer()
                        )
                        .Spaced(12)
                        .Wide(340)
                        .FillHeight(),
                ]
        );
        // The back button and purse are added after the page exists, because both need the
        // finished screen instance.
        return screen.Holding(
            PagePurse.Corners(Kit.BackButton(screen.OnBackButtonClick).Named("BackButton"), out screen.currencies)
        );
    }
}
