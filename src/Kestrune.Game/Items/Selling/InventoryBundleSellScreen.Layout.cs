/*
 * Builds the panel's tree and hands each control to the field through which the rest of the class
 * and BulkDeals reach it. The sale and dismantling strips share one place, and SetActiveTabs shows
 * one of them at a time. The two results come last, hidden, until BulkDeals shows them after the
 * server's reply.
 */
namespace Kestrune.Game.Items.Selling;

/// <summary>The bulk panel takes the left half of the page, and its results cover the whole.</summary>
partial class InventoryBundleSellScreen
{
    const int Columns = 5;
    /// <summary>
    /// Five columns by three rows make 15 cells, and the selection holds no more: RegisterItem
    /// fills the first empty cell and adds nothing when none is left.
    /// </summary>
    const int Rows = 3;
    const float CellSide = 100;

    /// <summary>
    /// The tabs' order matters: SetActiveTabs selects 0 for selling and 1 for dismantling, and
    /// Tab_dismantle_button reads the second. The sale strip starts shown because IsSelling is read
    /// from its active state.
    /// </summary>
    public static InventoryBundleSellScreen Build(Action onClose) =>
        Kit.Part<InventoryBundleSellScreen>(s =>
            Kit.Layer(
                Kit.BackButton(onClose).Named("CloseSelling").AtBackCorner(),
                Kit.Half(
                        Anchor.Left,
                        s.modes = Kit.Tabs(("Sell", s.OnSellTabClick), ("Dismantle", s.OnDismantleTabClick)),
                        Kit.Label("Tap items in the bag to add them.", Style.Muted),
                        Kit.Tiles(
                            Columns,
                            [
                                .. s.InventorySlotList = Kit.Many(
                                    Columns * Rows,
                                    i => InventorySystemScreen.Cell(CellSide).Named($"Pick{i + 1}")
                                ),
                            ]
                        ),
                        Kit.Pages(s.sell_amount = Sale(s), s.dismantle_amount = Dismantling(s).Hidden())
                    )
                    .Spaced(10),
                s.resultOfSell = Result(
                    s,
                    "Item has been sold",
                    Kit.Icon(Icons.Gold, 96),
                    s.ValueOfSellText = Kit.Label(Style.Heading)
                ),
                s.resultOfDismantle = Result(
                    s,
                    "Dismantle",
                    Kit.Row(s.dismantleOutputWeapon = RewardView.Build(), s.dismantleOutputArmor = RewardView.Build())
                )
            )
        );

    static SceneObject Sale(InventoryBundleSellScreen s) =>
        Kit.Layer(
            Kit.Row(
                    Kit.Inset(Kit.Stat("Sales amount", Kit.Price(Icons.Gold, s.sell_amount_text = Kit.Amount()))),
                    s.sell_button = Kit.MainButton("Sell", s.OnBundleSell).Named("SellAll")
                )
                .Stretched()
        );

    /// <summary>
    /// Both labels get their text once, in OnCreated, as the yield is known only from the reply.
    /// OnBundleDismantle disables the button, and Init enables it again.
    /// </summary>
    static SceneObject Dismantling(InventoryBundleSellScreen s) =>
        Kit.Layer(
            Kit.Row(
                    Kit.Inset(
                        Kit.Stat(
                            BulkDeals.WeaponFragment,
                            s.dismantle_weapon_text = Kit.Label(Style.Strong),
                            Icons.Sword
                        ),
                        Kit.Stat(
                            BulkDeals.ArmorFragment,
                            s.dismantle_armor_text = Kit.Label(Style.Strong),
                            Icons.Shield
                        )
                    ),
                    s.dismantle_button = Kit.MainButton("Dismantle", s.OnBundleDismantle).Named("DismantleAll")
                )
                .Stretched()
        );

    /// <summary>
    /// OK is added after the content, so it stands last. It runs OnResultSeen, which hides both
    /// results and starts an empty selection in the same mode.
    /// </summary>
    static Image Result(InventoryBundleSellScreen s, string title, params SceneObject[] content) =>
        Kit.Scrim(Kit.Window(title, [.. content, Kit.MainButton("OK", s.OnResultSeen)]).AtLeast(520, 0)).Hidden();
}
