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
            List<SaleEntry> sold = [];
            yield return SaleRequests.Item_Sell(entries, () => sold = entries);
            yield return panel.ConcludeSale(sold);
        }

        // Kept: the sale's result and amount are shown once the server has sold, not as soon as the request goes. Shown
        // before the reply, a refused sale would stand on the screen as "Item has been sold" with its amount, while
        // the items stay in the bag and no gold comes (fault: a failure reported as success).
        IEnumerator ConcludeSale(List<SaleEntry> sold)
        {
            if (sold.Count == 0)
                yield break;
            CurrencyDisplays.Refresh();
            if (panel.Exists())
            {
                SoundManager.Instance.PlaySFX(AudioNames.BUY_SELL_SFX);
                panel.Init(isSell: true);
                panel.ValueOfSellText.Text = SaleAmountText(SaleEntry.Total(sold));
                panel.resultOfSell.SetActive(true);
            }
            yield return Reload(sold);
        }

        IEnumerator Dismantle(List<SaleEntry> pieces)
        {
            (int Weapon, int Armor)? fragments = null;
            yield return SaleRequests.ItemDismantie(pieces, (weapon, armor) => fragments = (weapon, armor));
            if (panel.Exists() && (fragments is null || pieces.Count == 0))
                panel.dismantle_button.Interactable = true;
            if (fragments is not { } got || pieces.Count == 0)
                yield break;
            InventoryType.MATERIAL.MarkStale();
            pieces.ForEach(piece => piece.RemoveFromStore());
            if (panel.Exists())
            {
                panel.ResetSlotsData();
                ShowFragments(panel.dismantleOutputWeapon, WeaponFragment, got.Weapon);
                ShowFragments(panel.dismantleOutputArmor, ArmorFragment, got.Armor);
                panel.resultOfDismantle.SetActive(true);
            }
            yield return Reload(pieces);
        }
    }

    /// <summary>The sale's result line: the amount as a plain whole number, the currency's name right after it.</summary>
    public static string SaleAmountText(int amount) =>
        $"{Localization.Get("Sales amount")} : {amount}{Localization.Get("Gold")}";

    static void ShowFragments(RewardView output, string name, int count)
    {
        output.Show(new RewardPlace(RewardType.MATERIAL, name, $"{count}"), timesSign: "x");
        output.SetActive(count != 0);
    }

    // The player stays on the tab that he was looking at.
    static IEnumerator Reload(List<SaleEntry> gone)
    {
        var kinds = gone.Select(entry => entry.Kind).Distinct().Order().ToList();
        foreach (var kind in kinds)
        {
            kind.MarkStale();
            NoteSold(kind);
        }
        // Costumes are sold as armour.
        if (kinds.Contains(InventoryType.ARMOR))
            InventoryType.COSTUME.MarkStale();
        foreach (var kind in kinds)
            yield return kind.EnsureLoaded();
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.RefillOpenTab();
    }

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
