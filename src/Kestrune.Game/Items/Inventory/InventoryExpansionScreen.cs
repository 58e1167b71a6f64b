/*
 * Lets the player pick one of five bags and pay gems for more room in it. Build makes one tile per
 * entry of Kinds, a click stores the choice in currentValue, and ShowChoices redraws the tiles
 * from it. Confirming asks with the current price, and only a yes sends the request through
 * Expand. A bag's number is its place in Kinds plus one, and tiles, labels and icons follow that
 * same order.
 */
using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Inventory;

/// <summary>Sells a further page of one bag for gems.</summary>
public sealed class InventoryExpansionScreen : ActiveScreen
{
    public const string Panel = ScreenNames.INVENTORY_EXPANSION_SCREEN_STRING;

    /// <summary>
    /// In the order of ExpandableBag, whose first bag has the number 1. Consumables and costumes
    /// are not sold.
    /// </summary>
    static readonly InventoryType[] Kinds =
    [
        InventoryType.WEAPON,
        InventoryType.ARMOR,
        InventoryType.ACCESSORY,
        InventoryType.MATERIAL,
        InventoryType.COMPANION,
    ];

    // The choice outlives the window.
    static ExpandableBag currentValue;

    [Bound]
    Image[] choices,
        dim;

    [Bound]
    Label[] sizes,
        prices;

    /// <summary>
    /// Bag 3 gives index 2, ACCESSORY. None has no kind, so it has to be ruled out before the call.
    /// </summary>
    public static InventoryType KindOf(ExpandableBag bag) => Kinds[(int)bag - 1];

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Dialog<InventoryExpansionScreen>(
            "Inventory Expansion",
            s =>
            {
                Sprite[] icons = [Icons.Sword, Icons.Helmet, Icons.Crown, Icons.PotionHealth, Icons.Companion];
                // Labels and dim layers come before the tiles, because Choice reads them by index.
                s.sizes = Kit.Many(Kinds.Length, _ => Kit.Label(Style.Muted));
                s.prices = Kit.Many(Kinds.Length, _ => Kit.Amount());
                s.dim = Kit.Many(
                    Kinds.Length,
                    _ => Ui.Fill("Dim", Palette.Scrim with { A = 0.35f }, 12).Stretched(2).Hidden()
                );
                s.choices = Kit.Many(Kinds.Length, i => s.Choice(i, icons[i]));
                return
                [
                    Kit.Label("Expands selected inventory space by one tab"),
                    Kit.Row([.. s.choices]).Spaced(8),
                    Kit.Row(
                        Kit.MainButton("Expand", s.OnConfirmButtonClick).Named("ConfirmExpansion"),
                        Kit.Button("Cancel", s.OnCancelButtonClick).OnBackKey()
                    ),
                ];
            }
        );

    public override void Show()
    {
        base.Show();
        // Drawn at each opening, since the choice is kept and capacities may have changed.
        ShowChoices();
    }

    public override void OnBack() => Screens.Close(Panel);

    [OnReset]
    static void Reset() => currentValue = ExpandableBag.None;

    static int PriceOf(ExpandableBag bag) => BagRules.ExpansionPrice(bag, KindOf(bag).Capacity);

    Image Choice(int index, Sprite icon)
    {
        var bag = (ExpandableBag)(index + 1);
        // Lies over the tile instead of taking a place in its layout.
        dim[index].Box.IgnoresLayout = true;
        var tile = Kit.Tile(
            Kit.Icon(icon, 80),
            Kit.Label($"{bag}", Style.Strong),
            sizes[index],
            Kit.Price(Icons.Gem, prices[index]),
            dim[index]
        );
        Ui.Button(tile.Wide(152).Named($"Expand{bag}"), OnSlotButonClick, (int)bag);
        return tile;
    }

    void OnSlotButonClick(int value)
    {
        currentValue = (ExpandableBag)value;
        ShowChoices();
    }

    void ShowChoices()
    {
        foreach (var (index, choice) in choices.Index())
        {
            var bag = (ExpandableBag)(index + 1);
            choice.Sprite = bag == currentValue ? Frames.CardSelected : Frames.Card;
            // With None chosen no tile is dimmed; otherwise each but the chosen one.
            dim[index].SetActive(currentValue != ExpandableBag.None && bag != currentValue);
            sizes[index].Text = $"{KindOf(bag).Capacity} / {BagRules.MostPages * BagRules.PageSize(bag)}";
            prices[index].Text = $"{PriceOf(bag)}";
        }
    }

    void OnConfirmButtonClick()
    {
        // Nothing is chosen yet, and PriceOf below has no kind for None.
        if (currentValue == ExpandableBag.None)
            return;
        PlayButtonSFX();
        Dialogs.Ask(Localization.Format("inventory_expend_question", PriceOf(currentValue)), onYes: Expand);
    }

    /// <summary>
    /// Sends just the bag's number, not the price that was shown.
    /// </summary>
    void Expand() => StartTask(ServerFunction.Shop.Expand((int)currentValue));

    void OnCancelButtonClick()
    {
        GridNeighbours.RestoreModel();
        PlayButtonSFX();
        OnBack();
    }
}
