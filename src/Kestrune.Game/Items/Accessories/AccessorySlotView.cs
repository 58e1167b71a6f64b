namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Marks the upgrade screen's material cells with a companion's sign and their level, and shows the price: gold for each
/// material in the normal tab, or the price of one ultimate attempt on the chosen piece, less the smith's discount.
/// </summary>
public sealed class AccessorySlotView : Component
{
    /// <summary>The texts of one material cell.</summary>
    public readonly record struct AccessorySlotComponent(Label CompanionText, Label UpgradeLevelText);

    [Bound]
    public AccessorySlotComponent[] accessorySlotComponents;

    [Bound]
    public Label GoldText;

    public int iOpenCount;

    // Every level's caption made once, as the cells are marked every frame.
    static readonly string[] LevelCaptions =
    [
        .. Enumerable.Range(0, AccessoryRules.MaxLevel(AccessoryRules.Legendary) + 1).Select(level => $"+{level}"),
    ];

    // The price shown last, so that a frame without a change writes no new text.
    int shownPrice = -1;

    AccessoryUpgrade accessoryUpgrade => Owner.GetInParents<AccessoryUpgrade>()!;

    protected override void OnUpdate()
    {
        if (!accessoryUpgrade.Exists())
            return;
        var discount = AccessoryWorkshop.DiscountLevel;
        int price;
        if (accessoryUpgrade.reinforce)
        {
            iOpenCount = 0;
            for (var i = 0; i < accessorySlotComponents.Length && i < UpgradeFeed.Cells; i++)
                if (Mark(accessorySlotComponents[i], accessoryUpgrade.feed.Materials[i]))
                    iOpenCount++;
            price = AccessoryRules.UpgradePrice(iOpenCount, discount);
        }
        else
            price = AccessoryRules.UltimateUpgradePrice(discount);
        if (price != shownPrice)
            (GoldText.Text, shownPrice) = ($"{price:###,###}", price);
    }

    // True for a filled cell.
    static bool Mark(AccessorySlotComponent cell, AccessoryItem material)
    {
        if (UpgradeFeed.IsEmpty(material))
        {
            cell.CompanionText.Owner.SetActive(false);
            cell.UpgradeLevelText.Owner.SetActive(false);
            cell.UpgradeLevelText.Text = "";
            return false;
        }
        cell.CompanionText.Owner.SetActive(material.AccessoryType > 2);
        cell.CompanionText.Text = Localization.Get("Companion");
        if (material.itemMaxUpgradeLevel == 0)
            material.SetMaxLevel();
        var level = material.ItemUpgradeLevel;
        cell.UpgradeLevelText.Owner.SetActive(level >= 1);
        cell.UpgradeLevelText.Text =
            level >= material.itemMaxUpgradeLevel ? Localization.Get("Max")
            : level < 1 ? ""
            : level < LevelCaptions.Length ? LevelCaptions[level]
            : $"+{level}";
        return true;
    }

    /// <summary>Empties every cell's texts.</summary>
    public void ItemReset()
    {
        foreach (var cell in accessorySlotComponents)
            (cell.UpgradeLevelText.Text, cell.CompanionText.Text) = ("", "");
    }
}
