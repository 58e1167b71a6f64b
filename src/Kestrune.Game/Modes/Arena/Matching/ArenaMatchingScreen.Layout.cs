/*
 * Lays out the matching screen as three columns: the player's side, the versus mark with the
 * progress text, and the opponent's side. Build calls Side twice with a different name prefix and
 * stores the parts it hands back in fields. The layout starts without match data: Show fills in
 * the player's own, and ShowOpponents the opponent's and the team seats once matching is done.
 */
namespace Kestrune.Game.Modes.Arena.Matching;

/// <summary>The player and the opponent face to face across the progress, each side's team beneath.</summary>
partial class ArenaMatchingScreen
{
    const float FaceSize = 200;
    const float SeatFace = 56;

    [Bound]
    public Label headTxt,
        processText,
        myName,
        myLevel,
        enemyName,
        enemyLevel;

    [Bound]
    public Image myBanner,
        myFace,
        myCrown,
        enemyBanner,
        enemyFace,
        enemyCrown,
        vsMark;

    /// <summary>
    /// Show hides both lists, and ShowOpponents shows them again only for three against three.
    /// </summary>
    [Bound]
    public SceneObject myTeamList,
        enemyTeamList;

    [Template(Panel, Bundle.Arena)]
    static SceneObject Build()
    {
        var screen = Kit.Page<ArenaMatchingScreen>(
            "",
            s =>
                [
                    Side(
                        s.myBanner = Banner(),
                        out s.myFace,
                        out s.myName,
                        out s.myLevel,
                        out s.myCrown,
                        out s.myTeamList,
                        "My"
                    ),
                    Kit.Column(
                            s.vsMark = Kit.Icon(Art.Sprite(Bundle.Arena, "Versus"), 180).Named("Versus"),
                            Kit.Glass(s.processText = Kit.Label(Style.Title).Named("Progress").Wide(300))
                        )
                        .Spaced(24)
                        .Wide(340),
                    Side(
                        s.enemyBanner = Banner(),
                        out s.enemyFace,
                        out s.enemyName,
                        out s.enemyLevel,
                        out s.enemyCrown,
                        out s.enemyTeamList,
                        "Enemy"
                    ),
                ]
        );
        // The page makes its own title label, so it is looked up by name after the page is built.
        // The empty title given above is replaced in Show.
        screen.headTxt = screen.Owner.FindDeep("Title")!.Require<Label>();
        return screen.Owner;
    }

    static Image Banner() => Kit.Panel().Named("Banner");

    /// <summary>
    /// Fills the given banner and returns that same object, so the caller can keep it in a field
    /// and also place it in the page. The prefix keeps the sides apart: "My" gives "MyFace",
    /// "MyName" and "MySeat1".
    /// </summary>
    static Image Side(
        Image banner,
        out Image face,
        out Label name,
        out Label level,
        out Image crown,
        out SceneObject team,
        string side
    )
    {
        // The area is 20 larger than the face each way, 220 by 220, and the crown is pinned to its
        // top and starts hidden. Seats are made in index order, which FillSeats relies on when it
        // gives seat i the name and level at i.
        banner.Holding(
            Kit.Area(
                FaceSize + 20,
                FaceSize + 20,
                face = Kit.Portrait(null, FaceSize).Named(side + "Face"),
                crown = Kit.Icon(Icons.Crown, 56).Pinned(Anchor.Top, 0, 10).Hidden()
            ),
            name = Kit.Label(Style.Title).Named(side + "Name"),
            level = Kit.Label(Style.Number).Named(side + "Level"),
            team = Kit.Column([.. Kit.Many(ArenaStaticData.TeamSeats, i => Seat(side, i))]).Spaced(6).FillWidth().Owner
        );
        return banner.Spaced(10).FillWidth().FillHeight();
    }

    /// <summary>A seat of three against three: its frame, the name and the level.</summary>
    static Image Seat(string side, int index) =>
        Kit.Card(
                Kit.Label(Style.Strong).Aligned(Anchor.Left).FillWidth().Named("Name"),
                Kit.Label(Style.Number).Wide(90).Named("Level")
            )
            .Named($"{side}Seat{index + 1}");
}
