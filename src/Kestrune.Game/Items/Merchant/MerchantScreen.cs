namespace Kestrune.Game.Items.Merchant;

/// <summary>Sells potions and materials for gold.</summary>
public sealed class MerchantScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MERCHANT_SCREEN_STRING;

    /// <summary>The row of goods last tapped.</summary>
    public TradeSlot? CurrentSlot;

    public void OnMaterialsClick() => NotBuilt.Yet("the merchant's goods");

    /// <summary>Whether this many of the good may be bought now; it tells the player why not.</summary>
    public bool CheckMerchantItem(string itemName, int quantity)
    {
        NotBuilt.Yet("the merchant's goods");
        return false;
    }
}
