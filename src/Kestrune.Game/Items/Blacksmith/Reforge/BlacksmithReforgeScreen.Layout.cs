/*
 * Builds the reforge screen's widgets and binds each to its field as it is made, so the tree and
 * the fields come from one pass. Build hands the screen to PieceArea, to Essence once for each
 * place and to CountPanel, then adds the price row and the result view. Nothing here fills in a
 * piece or a count; the screen's logic writes to these fields later, so they must be set before it
 * first clears itself. Taps go back to the screen's own handlers.
 */
namespace Kestrune.Game.Items.Blacksmith.Reforge;

/// <summary>The piece with its stat and bar at the top, the five essences below with their count panel, the price
/// and the reforge at the foot; the result covers it all.</summary>
partial class BlacksmithReforgeScreen
{
    const float PieceSide = 120;
    const float EssenceSide = 88;
    const float BarWidth = 330;

    [Bound]
    public ItemSlot mainItemSlot;

    [Bound]
    public ItemSlot[] materialSlots;

    [Bound]
    public Label[] materialExpTexts,
        materialCountTexts;

    [Bound]
    public Image currentExpBarImage,
        previewExpBarImage;

    // The coin stands beside a price only: none shows until an essence is fed.
    [Bound]
    SceneObject priceRow;

    [Bound]
    public Label expBarText,
        statNameText,
        beforeStatText,
        afterStatText,
        upgradeButtonText,
        countText,
        countTitle,
        hintText;

    [Bound]
    public SceneObject arrowObject,
        changeCountPanel,
        hintMessage;

    [Bound]
    public ItemCountChangeButton minus,
        plus;

    [Bound]
    public TierResultView resultView;

    /// <summary>
    /// Derived from the view, so it can't be read before Build has set resultView.
    /// </summary>
    public SceneObject resultPanel => resultView.Owner;

    /// <summary>
    /// The assignments inside the expressions matter as much as the layout: each one stores the
    /// widget in its field and passes it on as a child. The result view comes last, after the
    /// content that it covers.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Workshop<BlacksmithReforgeScreen>(
            "Reforge",
            s => Kit.BackButton(s.OnBack).Named("BackButton"),
            s =>
                [
                    PieceArea(s),
                    Kit.Row(Kit.Many(SlotsPerPage, i => Essence(s, i))).Spaced(14),
                    CountPanel(s),
                    Kit.Spacer(),
                    Kit.Row(
                            s.priceRow = Kit.Price(Icons.Gold, s.upgradeButtonText = Kit.Amount("")).Owner,
                            Kit.Spacer(),
                            Kit.MainButton("Reforge", s.OnClickUpgradeButton, Icons.Hammer).Named("ReforgeButton")
                        )
                        .Spaced(12),
                    (s.resultView = TierResultView.Build(0, s.OnClickResultOkButton)).Owner,
                ]
        ).Owner;

    /// <summary>
    /// The hint is a second child beside the pinned row, not part of it, so showing or hiding it
    /// does not move the piece.
    /// </summary>
    static SceneObject PieceArea(BlacksmithReforgeScreen s)
    {
        s.mainItemSlot = ItemSlot.Build(PieceSide);
        s.mainItemSlot.Owner.Named("MainPiece");
        s.hintMessage = Kit.Bubble(s.hintText = Kit.Label(Style.Strong))
            .Floating(Anchor.Top, 0, -4)
            .Untouchable()
            .Owner;
        // The preview takes the fill with the chosen essences and the other image the present
        // fill. Only the stretch between the two fills stands for the gain, and with nothing
        // chosen both fills are equal.
        s.previewExpBarImage = Ui.Image("Preview", Frames.BarFill).Tinted(Palette.Good with { A = 0.55f });
        s.currentExpBarImage = Ui.Image("Now", Frames.BarFill).Tinted(Palette.Experience);
        s.expBarText = Kit.Label(Style.HudSmall);
        return Kit.Area(
            560,
            PieceSide + 56,
            Kit.Row(
                    s.mainItemSlot.Owner,
                    Kit.Column(
                            Kit.Row(
                                    s.statNameText = Kit.Label(Style.Muted),
                                    s.beforeStatText = Kit.Amount(""),
                                    s.arrowObject = Kit.Icon(Icons.Next, 32).Owner,
                                    s.afterStatText = Kit.Label(Style.Good)
                                )
                                .Spaced(10),
                            TierResultView.ExperienceBar(
                                BarWidth,
                                s.currentExpBarImage,
                                s.expBarText,
                                s.previewExpBarImage
                            )
                        )
                        .Spaced(12)
                )
                .Spaced(24)
                .Pinned(Anchor.Bottom),
            s.hintMessage
        );
    }

    static SceneObject Essence(BlacksmithReforgeScreen s, int index)
    {
        // The first place makes the three arrays that all the places share, so index 0 must be
        // built before the others; a later index would otherwise write into a null array.
        if (index == 0)
            (s.materialSlots, s.materialExpTexts, s.materialCountTexts) = (
                new ItemSlot[SlotsPerPage],
                new Label[SlotsPerPage],
                new Label[SlotsPerPage]
            );
        var slot = s.materialSlots[index] = ItemSlot.Build(EssenceSide);
        slot.Owner.Named($"Essence{index + 1}");
        return Kit.Column(
                slot.Owner,
                s.materialExpTexts[index] = Kit.Label(Style.Good),
                s.materialCountTexts[index] = Kit.Label(Style.Small)
            )
            .Spaced(2);
    }

    static SceneObject CountPanel(BlacksmithReforgeScreen s)
    {
        // The label comes first because both buttons take it when they are built; they and the
        // screen write the same count.
        s.countText = Kit.Label(Style.Number).Wide(64);
        s.minus = ItemCountChangeButton.Build(isPlus: false, s.countText).Named("Fewer").Get<ItemCountChangeButton>()!;
        s.plus = ItemCountChangeButton.Build(isPlus: true, s.countText).Named("More").Get<ItemCountChangeButton>()!;
        // The handler order follows the panel's rule: Cancel, which also takes the back key,
        // restores the earlier count, and OK leaves the present one.
        s.changeCountPanel = Kit.Card(
                s.countTitle = Kit.Label(Style.Strong).FillWidth(),
                s.minus.Owner,
                s.countText,
                s.plus.Owner,
                Kit.SmallButton("Cancel", s.OnClickChangeCancelButton, Tone.Red).Named("CountCancel").OnBackKey(),
                Kit.SmallButton("OK", s.OnClickChangeOkButton, Tone.Green).Named("CountOk")
            )
            .Spaced(10)
            .Owner;
        return s.changeCountPanel;
    }
}
