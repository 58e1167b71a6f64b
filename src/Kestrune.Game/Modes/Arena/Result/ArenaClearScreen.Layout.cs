namespace Kestrune.Game.Modes.Arena.Result;

/// <summary>The result's picture over its word, then the fighters on the left and the figures and ways on on the right.</summary>
partial class ArenaClearScreen
{
    const float PixelsPerUnit = 76;
    const int EnemySeats = 3;
    const float GlassCorner = 14;

    // The rig stands on its foot; it sits low enough that the defeat's cloud keeps clear of the frame's top.
    const float PictureHeight = 250;
    const float PictureFoot = -132;

    // The picture is drawn above the screen, and the ribbon with the result's word above the picture's light.
    const int PictureOrder = 1;
    const int RibbonOrder = PictureOrder + 1;

    [Bound]
    public Image TopPanel,
        LeftPanel,
        RightPanel,
        sunMark,
        playerFace;

    [Bound]
    public Label resultText,
        playerName,
        playerLevel,
        medal,
        arenaRating,
        arenaRank,
        m_enemyTitle,
        m_arenaRateText,
        m_arenaRankText,
        m_tryAgainBtnText,
        m_exitBtnText;

    [Bound]
    public Rig resultAnim;

    [Bound]
    public ScrollView enemyScroll;

    [Bound]
    public ArenaEnemySlot[] enemyInfoPanel;

    [Template(Panel, Bundle.Arena)]
    static SceneObject Build() =>
        Kit.Overlay<ArenaClearScreen>(s =>
            [
                Ui.Fill("Shade", Palette.Scrim).Stretched(),
                // Opaque, so that the field's banners and crowd do not show through the picture.
                s.TopPanel = Clipped(
                    Kit.Panel(
                            Kit.Area(
                                420,
                                PictureHeight,
                                s.sunMark = Kit.Rays(380),
                                s.resultAnim = Ui.Box("ResultAnim").At(0, PictureFoot).Add(new Rig())
                            ),
                            Above(Kit.Ribbon(s.resultText = Kit.Title().Named("ResultWord")))
                        )
                        .Pinned(Anchor.Top, 0, -12)
                ),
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
                            .Tall(360),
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
                            .Tall(360)
                    )
                    .Spaced(16)
                    .Pinned(Anchor.Bottom, 0, 20),
            ]
        );
}

partial class ArenaClearScreen
{
    /// <summary>A figure's row, and its caption's label, which the screen names in the player's language.</summary>
    static ListLayout Caption(ListLayout stat, out Label caption)
    {
        caption = stat.Owner.GetInChildren<Label>()!;
        return stat;
    }

    /// <summary>Lifted over the result's picture, whose rays would otherwise streak across the word.</summary>
    static Image Above(Image ribbon)
    {
        ribbon.Owner.Add(new Canvas { SortingOrder = RibbonOrder, TakesTaps = false });
        return ribbon;
    }

    /// <summary>The win's rays and the defeat's cloud keep within the frame.</summary>
    static Image Clipped(Image panel)
    {
        panel.Owner.Add(new Mask { CornerRadius = GlassCorner });
        return panel;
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

    public static ArenaEnemySlot Build(int index) =>
        Kit.Part<ArenaEnemySlot>(s =>
                Kit.Card(
                    s.face = Kit.Portrait(null, 64),
                    s.nameText = Kit.Label(Style.Strong).Aligned(Anchor.Left).FillWidth().Named("Name"),
                    s.levelText = Kit.Label(Style.Number).Wide(100).Named("Level")
                )
            )
            .Named($"Opponent{index + 1}");

    public void Show(int gender, string name, int level)
    {
        face.Sprite = Art.Sprite(Bundle.Arena, gender != 0 ? "smallFemale" : "smallMale");
        (nameText.Text, levelText.Text) = (name, $"LV {level}");
        SetActive(true);
    }
}
