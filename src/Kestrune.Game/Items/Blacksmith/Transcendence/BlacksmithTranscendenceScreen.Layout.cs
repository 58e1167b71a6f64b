/*
 * Composes the object tree of the transcendence workshop and, in the same pass, assigns the bound
 * fields that the rest of the class later fills with text, sprites and colours. `Build` is the
 * template's entry and receives the screen as `s`; `PieceArea` and `OptionRows` each store their
 * controls on `s` and return the object to place. The logic uses these fields without null checks,
 * so the tree has to be built before the screen is shown.
 */
namespace Kestrune.Game.Items.Blacksmith.Transcendence;

/// <summary>The piece and its stone at the top, the stars and the stat now and after, the options, then the price
/// and the start; the result covers it all.</summary>
partial class BlacksmithTranscendenceScreen
{
    const float PieceSide = 120;
    const float StoneSide = 88;
    const float StarSide = 26;
    /// <summary>
    /// Images in each star row, whatever the piece allows: `ShowStars` hides those from the piece's
    /// own maximum on, so a maximum of 5 leaves the last two hidden.
    /// </summary>
    const int StarImages = 7;

    // The hint's bubble stands above the piece, clear of its tier and stars.
    const float HintHeight = 60;

    [Bound]
    public ItemSlot mainSlot,
        materialSlot;

    [Bound]
    public Label materialCountText,
        statLabelText,
        currentStatText,
        previewStatText,
        upgradeButtonText,
        hintText;

    /// <summary>
    /// Both rows need the same length, because `ShowStars` counts along the first and uses the same
    /// index in both.
    /// </summary>
    [Bound]
    public Image[] currentStarGrade,
        previewStarGrade;

    /// <summary>
    /// One entry per option slot; a row's index is the option's position in the sorted list from
    /// `Options`.
    /// </summary>
    [Bound]
    public OptionTextSet[] optionTexts;

    [Bound]
    public SceneObject hintMessage,
        priceRow;

    [Bound]
    public Image statArrow;

    [Bound]
    public TierResultView resultView;

    public SceneObject resultPanel => resultView.Owner;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Workshop<BlacksmithTranscendenceScreen>(
            "Transcendence",
            s => Kit.BackButton(s.OnBack).Named("BackButton"),
            s =>
                [
                    PieceArea(s),
                    Kit.Row(
                            s.statLabelText = Kit.Label(Style.Muted),
                            s.currentStatText = Kit.Amount(""),
                            s.statArrow = Kit.Icon(Icons.Next, 28),
                            s.previewStatText = Kit.Label(Style.Good)
                        )
                        .Spaced(10),
                    OptionRows(s),
                    Kit.Spacer(),
                    Kit.Row(
                            s.priceRow = Kit.Price(Icons.Gold, s.upgradeButtonText = Kit.Amount("")).Owner,
                            Kit.Spacer(),
                            Kit.MainButton("Transcendence", s.OnClickUpgradeButton, Icons.StarRed)
                                .Named("TranscendButton")
                        )
                        .Spaced(12),
                    (s.resultView = TierResultView.Build(OptionRules.Slots, s.OnClickResultOkButton)).Owner,
                ]
        ).Owner;

    /// <summary>
    /// The area is 120 + 60 = 180 high and its row is pinned to the bottom, which leaves the upper
    /// 60 for the hint bubble.
    /// </summary>
    static SceneObject PieceArea(BlacksmithTranscendenceScreen s)
    {
        s.mainSlot = ItemSlot.Build(PieceSide);
        s.mainSlot.Owner.Named("MainPiece");
        s.materialSlot = ItemSlot.Build(StoneSide);
        s.materialSlot.Owner.Named("BreakthroughStone");
        s.hintMessage = Kit.Bubble(s.hintText = Kit.Label(Style.Strong))
            .Floating(Anchor.Top, 0, -4)
            .Untouchable()
            .Owner;
        s.currentStarGrade = Kit.Many(StarImages, i => Kit.Icon(size: StarSide).Named($"Star{i + 1}"));
        s.previewStarGrade = Kit.Many(StarImages, i => Kit.Icon(size: StarSide).Named($"NextStar{i + 1}"));
        return Kit.Area(
            560,
            PieceSide + HintHeight,
            Kit.Row(
                    s.mainSlot.Owner,
                    Kit.Column(
                            Kit.Row([.. s.currentStarGrade.Select(star => star.Owner)]).Spaced(2),
                            Kit.Icon(Icons.Down, 24),
                            Kit.Row([.. s.previewStarGrade.Select(star => star.Owner)]).Spaced(2)
                        )
                        .Spaced(4),
                    Kit.Column(s.materialSlot.Owner, s.materialCountText = Kit.Label(Style.Strong)).Spaced(2)
                )
                .Spaced(20)
                .Pinned(Anchor.Bottom),
            s.hintMessage
        );
    }

    static SceneObject OptionRows(BlacksmithTranscendenceScreen s)
    {
        // `OptionTextSet.Build` returns the text set and hands its object out through `rows[i]`,
        // so the array is full only after `Kit.Many` has run; the column must be made after it.
        var rows = new SceneObject[OptionRules.Slots];
        s.optionTexts = Kit.Many(OptionRules.Slots, i => OptionTextSet.Build(out rows[i], i));
        return Kit.Column(rows).Spaced(4).FillWidth();
    }
}
