using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Selling;

/// <summary>Sells or dismantles the selection. The tasks run on the global host, so the bags are reloaded whatever closes.</summary>
public static class BulkDeals
{
    public const string WeaponFragment = "Weapon Fragment";
    public const string ArmorFragment = "Armor Fragment";

    extension(InventoryBundleSellScreen panel)
    {
        public void OnBundleSell()
        {
            ActiveScreen.PlayButtonSFX();
            CoroutineHandler.RunCoroutine(panel.Sell(panel.Entries));
        }

        public void OnBundleDismantle()
        {
            ActiveScreen.PlayButtonSFX();
            panel.dismantle_button.Interactable = false;
            CoroutineHandler.RunCoroutine(panel.Dismantle(panel.Entries.FindAll(entry => entry.IsGear)));
        }

        /// <summary>The legacy way: a request for each entry.</summary>
        public IEnumerator BundleSell()
        {
            List<SaleEntry> sold = [];
            foreach (var entry in panel.Entries)
                yield return SaleRequests.OnSellEquipment(entry, () => sold.Add(entry));
            yield return panel.ConcludeSale(sold);
        }

        IEnumerator Sell(List<SaleEntry> entries)
        {
            var isSold = false;
            yield return SaleRequests.Item_Sell(entries, () => isSold = true);
            if (isSold)
                yield return panel.ConcludeSale(entries);
        }

        // Kept: the sale's result and amount are shown once the server has sold, not as soon as the request goes. Shown
        // before the reply, a refused sale would stand on the screen as "Item has been sold" with its amount, while
        // the items stay in the bag and no gold comes (fault: a failure reported as success).
        IEnumerator ConcludeSale(List<SaleEntry> sold)
        {
            // A sale in which nothing was priced, no entry counting one or more, tells of no result.
            if (panel.Exists() && sold.Exists(entry => entry.Count >= 1))
            {
                panel.Init(isSell: true);
                SoundManager.Instance.PlaySFX(AudioNames.BUY_SELL_SFX);
                panel.ValueOfSellText.Text = SaleAmountText(SaleEntry.Total(sold));
                panel.resultOfSell.SetActive(true);
            }
            InventorySystemScreen.Current.IfExists()?.ResetButtons();
            foreach (var kind in SaleOrder.Where(kind => sold.Exists(entry => entry.Kind == kind)))
                yield return Refill(kind);
            CurrencyDisplays.Refresh();
            if (panel.Exists())
                panel.ResetSlotsData();
        }

        IEnumerator Dismantle(List<SaleEntry> pieces)
        {
            (int Weapon, int Armor)? fragments = null;
            yield return SaleRequests.ItemDismantie(pieces, (weapon, armor) => fragments = (weapon, armor));
            if (fragments is not { } got)
                yield break;
            if (panel.Exists())
            {
                panel.ResetSlotsData();
                panel.resultOfDismantle.SetActive(true);
            }
            InventorySystemScreen.Current.IfExists()?.ResetButtons();
            InventoryType.MATERIAL.MarkStale();
            pieces.ForEach(piece => piece.RemoveFromStore());
            yield return panel.Yield(pieces, InventoryType.ARMOR, got.Armor);
            yield return panel.Yield(pieces, InventoryType.WEAPON, got.Weapon);
            if (panel.Exists())
                panel.ResetSlotsData();
        }

        /// <summary>
        /// A kind that was dismantled and gave fragments has its tab loaded and drawn again, and then its fragments
        /// are shown; otherwise its output is hidden.
        /// </summary>
        IEnumerator Yield(List<SaleEntry> pieces, InventoryType kind, int count)
        {
            var isShown = count != 0 && pieces.Exists(piece => piece.Kind == kind);
            if (isShown)
                yield return Refill(kind);
            if (!panel.Exists())
                yield break;
            var (output, name) =
                kind == InventoryType.WEAPON
                    ? (panel.dismantleOutputWeapon, WeaponFragment)
                    : (panel.dismantleOutputArmor, ArmorFragment);
            if (isShown)
                output.Show(new RewardPlace(RewardType.MATERIAL, name, $"{count}"), timesSign: "x");
            output.SetActive(isShown);
        }
    }

    // The order in which the kinds sold are loaded again, each drawn in its tab.
    static readonly InventoryType[] SaleOrder =
    [
        InventoryType.WEAPON,
        InventoryType.ARMOR,
        InventoryType.CONSUMABLE,
        InventoryType.MATERIAL,
        InventoryType.ACCESSORY,
    ];

    /// <summary>The sale's result line: the amount as a plain whole number, the currency's name right after it.</summary>
    public static string SaleAmountText(int amount) =>
        $"{Localization.Get("Sales amount")} : {amount}{Localization.Get("Gold")}";

    /// <summary>
    /// Loads a kind sold or dismantled again and draws it in its tab, whose button waits meanwhile; with no bag open,
    /// it is only loaded.
    /// </summary>
    static IEnumerator Refill(InventoryType kind)
    {
        kind.MarkStale();
        // Kept: costumes are sold and dismantled as armour, so their bag is loaded again with it. Else the costume tab
        // would go on showing a costume sold or broken down until the next sign-in (fault: a plainly wrong result).
        if (kind == InventoryType.ARMOR)
            InventoryType.COSTUME.MarkStale();
        if (InventorySystemScreen.Current is { } grid)
        {
            TabOf(grid, kind).Interactable = false;
            yield return kind == InventoryType.MATERIAL ? grid.InitializeMaterialsTab() : grid.Fill(kind);
        }
        else
            yield return kind.EnsureLoaded();
        NoteSold(kind);
    }

    static Button TabOf(InventorySystemScreen grid, InventoryType kind) =>
        kind switch
        {
            InventoryType.ARMOR => grid.SecondTabButton,
            InventoryType.CONSUMABLE => grid.ThirdTabButton,
            InventoryType.MATERIAL => grid.ChangeTabButton,
            _ => grid.FirstTabButton,
        };

    public static void NoteSold(InventoryType kind)
    {
        var sales = AchievementNotification.achievementNotification;
        sales.isSoldWeapon |= kind == InventoryType.WEAPON;
        sales.isSoldArmor |= kind == InventoryType.ARMOR;
        sales.isSoldItem |= kind == InventoryType.CONSUMABLE;
        sales.isSoldMaterial |= kind == InventoryType.MATERIAL;
        sales.isSoldAccessory |= kind == InventoryType.ACCESSORY;
    }
}
