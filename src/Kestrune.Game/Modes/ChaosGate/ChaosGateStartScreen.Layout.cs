/*
 * Builds the start screen's window and, on the way, stores in the bound fields the labels, lists
 * and rows that the rest of the class fills later. Build makes the modal and hands its screen
 * first to Ranking and then to Company, which each lay out one side. The tabs and the start button
 * call back into that same screen's handlers.
 */
namespace Kestrune.Game.Modes.ChaosGate;

/// <summary>The week's ranking on the left; on the right what the defender brings, and the start.</summary>
partial class ChaosGateStartScreen
{
    /// <summary>
    /// With the ranking's 564 and the gap of 24 this takes 1128 of the window's 1180, so widening
    /// either side has only 52 to draw on.
    /// </summary>
    const float SideWidth = 540;

    /// <summary>The ranking's side, as wide as its lists.</summary>
    public const float RankingWidth = 564;

    [Bound]
    Label weeklyText1,
        weeklyText2,
        m_pMyRanking,
        m_pPoint,
        startButtonText,
        priceText;

    [Bound]
    SceneObject price;

    [Bound]
    TabBar tabs;

    /// <summary>
    /// The pages in the order of ERankButton: ShowTab shows the one whose index equals the tab's
    /// number, so 1 brings up the top 100. The tabs below must keep the same order.
    /// </summary>
    [Bound]
    SceneObject[] m_arrRank;

    [Bound]
    ChaosRankRow[] m_arrRanking;

    [Bound]
    ScrollView m_pNormalContent,
        m_pTotalNormalContent;

    [Bound]
    ProvisionSlots provisions;

    [Template(Panel, Bundle.ChaosGate)]
    static SceneObject Build() =>
        Kit.Modal<ChaosGateStartScreen>(s =>
            Kit.Window(MapNames.CHAOS_GATE_STRING, Kit.Row(Ranking(s), Company(s)).Spaced(24).FillHeight())
                .Sized(1180, 640)
                .Closable(s.OnBack)
        );

    static SceneObject Ranking(ChaosGateStartScreen s)
    {
        // Made before the pages, because the first page's column is built from these rows' owners.
        s.m_arrRanking = Kit.Many(RANK_TOP3, ChaosRankRow.Placed);
        s.m_arrRank =
        [
            Kit.Column([.. s.m_arrRanking.Select(row => row.Owner)]).Spaced(8).Aligned(Anchor.Top).Named("Top3"),
            (s.m_pNormalContent = Kit.List()).Owner.Named("Top100"),
            (s.m_pTotalNormalContent = Kit.List()).Owner.Named("Total"),
        ];
        return Kit.Column(
                Kit.Parchment(
                        Kit.Row(
                                Kit.Icon(Icons.Castle, 72),
                                Kit.Column(
                                        s.weeklyText1 = Kit.Label(Style.Heading with { Color = Palette.Ink })
                                            .Named("Week"),
                                        s.weeklyText2 = Kit.Label(Style.Ink).Named("Period")
                                    )
                                    .Spaced(4)
                            )
                            .Spaced(16)
                    )
                    .FillWidth(),
                Kit.Inset(
                        Kit.Stat("My Rank", s.m_pMyRanking = Kit.Amount("").Named("MyRanking"), Icons.Ranking),
                        Kit.Stat("Point", s.m_pPoint = Kit.Amount("").Named("MyPoint"), Icons.Star)
                    )
                    .FillWidth(),
                s.tabs = Kit.Tabs(("Top 3", s.OnTop3), ("Top 100", s.OnTop100), ("All", s.OnTotal)),
                Kit.Pages([.. s.m_arrRank])
            )
            .Spaced(10)
            .Wide(RankingWidth)
            .FillHeight();
    }

    static SceneObject Company(ChaosGateStartScreen s)
    {
        // OnCreated hides this whole piece when the start costs 0, so the gem icon goes along with
        // the number.
        s.price = Kit.Price(Icons.Gem, s.priceText = Kit.Amount()).Named("StartPrice");
        var cost = Kit.Inset(Kit.Paragraph("Endless waves storm the castle. Hold it as long as you can!", Style.Small))
            .Sized(260, 96);
        var start = Kit.MainButton(FreeStart, s.OnStart, Icons.Sword).Named("StartButton").Wide(300);
        // Held so that OnCreated can replace the caption with the localized text for a free or a
        // priced start.
        s.startButtonText = start.Caption;
        return Kit.Column(
                s.provisions = ProvisionSlots.Build(besidePotions: cost),
                Kit.Spacer(),
                Kit.Row(s.price, start).Spaced(16)
            )
            .Spaced(8)
            .Wide(SideWidth)
            .FillHeight();
    }
}
