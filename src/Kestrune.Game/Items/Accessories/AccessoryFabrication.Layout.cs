/*
 * Builds the fabrication screen and stores in fields the parts its logic repaints. Picking a rank
 * tab tints the tabs and repaints the four material columns, which are matched to the material
 * table by position. The count chooser changes how many pieces are made, and the needed amounts
 * and the price follow from that. The result cards and the bulk-sell overlay start hidden, the one
 * shown after a successful reply and the other when selling.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>Three ranks as tabs, the rank's four materials, the count and the price, and the cards of what was made.</summary>
partial class AccessoryFabrication
{
    /// <summary>
    /// The position is the rank number, which also picks the materials: Mithril is 1 and reads
    /// entries 4 to 7 of material_data, so the order here must match that table.
    /// </summary>
    static readonly string[] Ranks = ["Iron", "Mithril", "Orihalcon"];

    [Bound]
    public Image[] viewGrop,
        MaterialImage;

    [Bound]
    public Label[] MaterialCount,
        MaterialName;

    /// <summary>
    /// ProductionMultiCountText follows each step in the chooser, while MultiMakingButtonText
    /// changes when OK is pressed.
    /// </summary>
    [Bound]
    public Label ProductionMultiCountText,
        ExplanationText_2,
        MultiMakingButtonText,
        GoldText;

    [Bound]
    public SceneObject MultiProductionPopup;

    [Bound]
    public AccessorySuccess CreateSuccessPopUp;

    [Bound]
    InventoryBundleSellScreen inventoryBundleSellScreen;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        // The screen itself holds both overlays, outside the workshop's content, because
        // AccessorySellScreen hides the screen's child 0 while the sell overlay must stay visible.
        var screen = Kit.CorneredWorkshop<AccessoryFabrication>(
            "Fabrication",
            s => Kit.BackButton(s.OnBack),
            s =>
                [
                    Kit.Row([.. RankTabs(s)]).Spaced(12),
                    Kit.Row([.. Materials(s)]).Spaced(20),
                    s.ExplanationText_2 = Kit.Label(Style.Muted),
                    Kit.Row(
                            Kit.Button(
                                    Tone.Blue,
                                    s.MultiMakingButtonClick,
                                    s.MultiMakingButtonText = Kit.Label("1 Times", Tone.Blue.Lettering)
                                )
                                .Named("TimesButton"),
                            Kit.Price(Icons.Gold, s.GoldText = Kit.Amount(""))
                        )
                        .Spaced(32),
                    Kit.MainButton("Create", s.SoloMakingButtonClick, Icons.Hammer).Named("MakeAccessoryButton"),
                    (s.MultiProductionPopup = Chooser(s)).Floating(Anchor.Center),
                ]
        );
        // The cards cover the whole canvas, the picker's half too; the overlay takes the half of the view it hides.
        return screen.Holding(
            (screen.CreateSuccessPopUp = AccessorySuccess.Build()).Owner.Hidden(),
            (
                screen.inventoryBundleSellScreen = InventoryBundleSellScreen.Build(screen.CloseBundleSellScreen)
            ).Owner.Hidden()
        );
    }

    /// <summary>
    /// Runs lazily: viewGrop is filled as the caller spreads the result into the row, and a second
    /// pass would replace the array with the images of new buttons.
    /// </summary>
    static IEnumerable<SceneObject> RankTabs(AccessoryFabrication s)
    {
        s.viewGrop = new Image[Ranks.Length];
        foreach (var (index, rank) in Ranks.Index())
        {
            // The button gets no action here because its handler needs the rank, bound on the next
            // line; names count from 1, but the bound index from 0.
            var button = Kit.Button(rank, null, Tone.Blue).Named($"Rank{index + 1}");
            button.Clicked.Bind(s.OnProductiondifficulty, index);
            s.viewGrop[index] = button.Image;
            yield return button;
        }
    }

    /// <summary>
    /// The arrays are filled before the first column is yielded, and index i in each belongs to the
    /// same material, as OnMaterialCountSetting expects.
    /// </summary>
    static IEnumerable<SceneObject> Materials(AccessoryFabrication s)
    {
        s.MaterialImage = Kit.Many(Rows, _ => Kit.Icon(null, 72));
        s.MaterialCount = Kit.Many(Rows, i => Kit.Label(Style.Strong).Named($"MaterialCount{i + 1}"));
        s.MaterialName = Kit.Many(Rows, _ => MaterialCaption());
        for (var i = 0; i < Rows; i++)
            yield return Kit.Column(Kit.Slot(s.MaterialImage[i], 96), s.MaterialName[i], s.MaterialCount[i]).Spaced(4);
    }

    // A long name takes two lines rather than shrinking alone beside its neighbours.
    static Label MaterialCaption()
    {
        var name = Kit.Label(Style.Muted with { Size = 18 }).Sized(120, 48);
        (name.Wrap, name.LineSpacing) = (true, 0.9f);
        return name;
    }

    /// <summary>
    /// The steps stay between 1 and AccessoryRules.MostAtOnce, so a press down at 1 leaves 1.
    /// OnFirstFrame requires an Image on the direct parent of the count label, so the label must
    /// keep such a parent.
    /// </summary>
    static SceneObject Chooser(AccessoryFabrication s) =>
        Kit.Window(
                "How many?",
                Kit.Stepper(s.OnDownClick, s.ProductionMultiCountText = Kit.Amount("1"), s.OnUpClick),
                Kit.MainButton("OK", s.OnYesButtonClick).Named("CountOkButton")
            )
            .Closable(s.OnCancelButtonClick)
            .Hidden()
            .Owner;
}
