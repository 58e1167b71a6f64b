/*
 * Builds the result screen's tree of panels, labels and buttons, and stores the parts that change
 * in bound fields, which the other half of the class fills. OnCreated hides the three panels and
 * sets the translated captions; Refresh writes the figures once the report is answered, while
 * Present starts the picture and, after its wait, fills in the fighters and shows the panels. The
 * two run side by side, so figures may arrive before or after their panel is visible.
 * ArenaEnemySlot is one opponent's card, filled through its Show.
 */
namespace Kestrune.Game.Modes.Arena.Result;

/// <summary>
/// The result's picture at the top, over a frame that comes with the fighters on the left and the figures and ways
/// on on the right.
/// </summary>
partial class ArenaClearScreen
{
    /// <summary>
    /// ShowEnemies indexes the cards by seat up to the length of the enemy team's array, so this
    /// must not be smaller than that team, or the index runs out of range.
    /// </summary>
    const int EnemySeats = 3;

    /// <summary>
    /// The picture area inside the frame is 32 less each way: 568 by 268.
    /// </summary>
    const float FrameWidth = 600;
    const float FrameHeight = 300;
    /// <summary>
    /// Also feeds PictureFoot, so the picture moves with the frame: 12 + 300 - 36 puts the foot 276
    /// below the top, 36 above the frame's lower edge at 312.
    /// </summary>
    const float FrameTop = 12;
    /// <summary>
    /// Shared by both lower panels to keep them level. With PanelBottom they reach 376 up from the
    /// bottom, and the frame 312 down from the top, so a height under 688 makes them overlap.
    /// </summary>
    const float PanelHeight = 360;
    const float PanelBottom = 16;

    // The rig stands on its foot, near the frame's bottom.
    const float PictureFoot = FrameTop + FrameHeight - 36;

    // The picture is drawn above the screen and its frame.
    const int PictureOrder = 1;

    /// <summary>
    /// OnCreated reaches into TopPanel by child index (Owner[1]), so the order of the children
    /// given to that panel matters.
    /// </summary>
    [Bound]
    public Image TopPanel,
        LeftPanel,
        RightPanel,
        sunMark,
        resultMark,
        resultText,
        resultPanel,
        playerFace;

    /// <summary>
    /// Medal and arenaRating stay disabled until Refresh has both the new values and the changes: a
    /// score going from 1200 to 1215 reads "1215(+15)". For arenaRank the change is old minus new,
    /// so climbing from 10 to 7 reads "7(+3)", and no change reads "7(-)".
    /// </summary>
    [Bound]
    public Label playerName,
        playerLevel,
        medal,
        arenaRating,
        arenaRank,
        m_enemyTitle,
        m_arenaRateText,
        m_arenaRankText,
        m_tryAgainBtnText,
        m_exitBtnText;

    /// <summary>
    /// Built empty; Present gives it the win or defeat data, scale and sorting order. It hangs
    /// outside TopPanel, so it plays while that panel is still hidden.
    /// </summary>
    [Bound]
    public Rig resultAnim;

    [Bound]
    public ScrollView enemyScroll;

    /// <summary>
    /// Outside three against three only the first card is filled, and ShowEnemies hides the rest.
    /// </summary>
    [Bound]
    public ArenaEnemySlot[] enemyInfoPanel;

    /// <summary>
    /// Shade comes first and the picture last, with the panels between them. The fields are
    /// assigned while the tree is being built, so a part taken out here leaves its field unset for
    /// the code that fills the screen.
    /// </summary>
    [Template(Panel, Bundle.Arena)]
    static SceneObject Build() =>
        Kit.Overlay<ArenaClearScreen>(s =>
            [
                Ui.Fill("Shade", Palette.Scrim).Stretched(),
                // Opaque, so that the field's banners and crowd do not show through the picture.
                s.TopPanel = Kit.Panel(
                        Kit.Area(
                            FrameWidth - 32,
                            FrameHeight - 32,
                            s.sunMark = Kit.Icon(null, 380).Named("SunMark"),
                            s.resultPanel = Ui.Image("ResultPanel").Stretched()
                        ),
                        Floating(Ui.Image("ResultRibbon", Frames.Ribbon))
                            .Sized(360, 72)
                            .Pinned(Anchor.Bottom, 0, 12)
                            .Holding(
                                s.resultMark = Kit.Icon(null, 56).Named("ResultMark").Pinned(Anchor.Left, 40, 4),
                                s.resultText = Kit.Icon(null, 200).Named("ResultText").At(0, 4)
                            )
                    )
                    .Sized(FrameWidth, FrameHeight)
                    .Pinned(Anchor.Top, 0, -FrameTop),
                Kit.Row(
                        s.LeftPanel = Kit.Panel(
                                Kit.Row(
                                        s.playerFace = Kit.Portrait(null, 96),
                                        Kit.Column(
                                                s.playerName = Kit.Label(Style.Title).Named("PlayerName"),
                                                s.playerLevel = Kit.Label(Style.Number).Named("PlayerLevel")
                                            )
                                            .Aligned(Anchor.Left)
                                    )
                                    .Spaced(16),
                                Kit.Heading(s.m_enemyTitle = Kit.Label(Style.Heading)),
                                s.enemyScroll = Kit.List([
                                    .. s.enemyInfoPanel = Kit.Many(EnemySeats, ArenaEnemySlot.Build),
                                ])
                            )
                            .Spaced(10)
                            .Wide(520)
                            .Tall(PanelHeight),
                        s.RightPanel = Kit.Panel(
                                Kit.Inset(
                                    Kit.Stat("Medals", s.medal = Kit.Amount().Named("Medals"), Icons.Crown),
                                    Caption(
                                        Kit.Stat(
                                            "Arena Score",
                                            s.arenaRating = Kit.Amount().Named("ArenaScore"),
                                            Icons.Star
                                        ),
                                        out s.m_arenaRateText
                                    ),
                                    Caption(
                                        Kit.Stat(
                                            "Arena Rank",
                                            s.arenaRank = Kit.Amount().Named("ArenaRank"),
                                            Icons.Ranking
                                        ),
                                        out s.m_arenaRankText
                                    )
                                ),
                                Kit.Spacer(),
                                Kit.Row(
                                        Kit.Button(
                                                Tone.Slate,
                                                s.OnClickMain,
                                                s.m_exitBtnText = Kit.Label("Exit", Style.Hud)
                                            )
                                            .Named("Exit"),
                                        Kit.Button(
                                                Tone.Gold,
                                                s.OnClickRematching,
                                                s.m_tryAgainBtnText = Kit.Label("Try Again", Tone.Gold.Lettering)
                                            )
                                            .Named("TryAgain")
                                    )
                                    .Spaced(12)
                            )
                            .Spaced(12)
                            .Wide(460)
                            .Tall(PanelHeight)
                    )
                    .Spaced(16)
                    .Pinned(Anchor.Bottom, 0, PanelBottom),
                Ui.Box("ResultPicture", s.resultAnim = new SceneObject("ResultAnim").Add(new Rig()))
                    .Pinned(Anchor.Top, 0, -PictureFoot),
            ]
        );
}

partial class ArenaClearScreen
{
    /// <summary>A figure's row, and its caption's label, which the screen names in the player's language.</summary>
    static ListLayout Caption(ListLayout stat, out Label caption)
    {
        // Takes the first label found in the row. The amount is a label too, so this relies on the
        // caption coming before it; otherwise the translated caption would overwrite the figure.
        caption = stat.Owner.GetInChildren<Label>()!;
        return stat;
    }

    /// <summary>Over the frame's foot, outside its column.</summary>
    static Image Floating(Image ribbon)
    {
        // Without this the panel's layout would place the ribbon as another row, and its pinning
        // to the bottom edge would not hold.
        ribbon.Box.IgnoresLayout = true;
        return ribbon;
    }
}

/// <summary>An opponent of the finished match: face, name and level.</summary>
public sealed class ArenaEnemySlot : Component
{
    [Bound]
    public Image face;

    [Bound]
    public Label nameText,
        levelText;

    /// <summary>
    /// The name takes the width left beside the fixed 100 of the level, so levels line up from card
    /// to card. Object names count from one: index 0 becomes "Opponent1".
    /// </summary>
    public static ArenaEnemySlot Build(int index) =>
        Kit.Part<ArenaEnemySlot>(s =>
                Kit.Card(
                    s.face = Kit.Portrait(null, 64),
                    s.nameText = Kit.Label(Style.Strong).Aligned(Anchor.Left).FillWidth().Named("Name"),
                    s.levelText = Kit.Label(Style.Number).Wide(100).Named("Level")
                )
            )
            .Named($"Opponent{index + 1}");

    /// <summary>
    /// Gender 0 picks the male face and any other value the female one, the same rule Present uses
    /// for the player's own portrait.
    /// </summary>
    public void Show(int gender, string name, int level)
    {
        face.Sprite = Art.Sprite(Bundle.Arena, gender != 0 ? "smallFemale" : "smallMale");
        (nameText.Text, levelText.Text) = (name, $"LV {level}");
        // Makes the card visible again if it had been hidden.
        SetActive(true);
    }
}
