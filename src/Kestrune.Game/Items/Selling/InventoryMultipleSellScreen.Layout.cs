/*
 * Builds the sale dialog, whose controls Show fills each time it opens. The counter starts hidden,
 * and FromGrid shows it only for a stack of two or more. Plus and minus wrap around: in a stack of
 * 5, plus at 5 gives 1 and minus at 1 gives 5.
 */
namespace Kestrune.Game.Items.Selling;

/// <summary>The piece, its name and level, the count to sell when there are several, and the question over yes and no.</summary>
partial class InventoryMultipleSellScreen
{
    /// <summary>
    /// The back key is tied to No, so it runs OnNoButtonClick, which sells nothing and closes
    /// through Screens.Close, not through OnBack, which would offer the next item.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<InventoryMultipleSellScreen>(
            "Sell",
            s =>
                [
                    Kit.Row(
                            s.item = Kit.Cell(size: 112),
                            Kit.Column(
                                    s.itemName = Kit.Label(Style.Heading).Named("ItemName").Wide(280),
                                    s.itemRequiredLevel = Kit.Label(Style.Muted).Named("RequiredLevel").Wide(280)
                                )
                                .Aligned(Anchor.Left)
                        )
                        .Spaced(16),
                    s.counter = Kit.Row(
                            Kit.IconButton(Icons.Minus, s.OnMinusButtonClick).Named("MinusButton"),
                            s.itemCountText = Kit.Label("1", Style.Number).Named("ChosenCount").Wide(80),
                            Kit.IconButton(Icons.Plus, s.OnAddButtonClick).Named("PlusButton")
                        )
                        .Spaced(12)
                        .Hidden(),
                    s.itemPriceText = Kit.Message().Named("Question").Wide(420),
                    Kit.Row(
                        Kit.MainButton("Yes", s.OnYesButtonClick).Named("YesButton"),
                        Kit.Button("No", s.OnNoButtonClick).Named("NoButton").OnBackKey()
                    ),
                ]
        );
}
