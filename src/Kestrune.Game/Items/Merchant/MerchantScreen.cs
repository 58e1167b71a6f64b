namespace Kestrune.Game.Items.Merchant;

/// <summary>Sells potions and materials for gold.</summary>
public sealed class MerchantScreen : ActiveScreen
{
    public const string Panel = ScreenNames.MERCHANT_SCREEN_STRING;

    public void OnMaterialsClick() => NotBuilt.Yet("the merchant's goods");
}
