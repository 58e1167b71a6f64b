namespace Kestrune.Game.Items.Mall;

/// <summary>Ways into the item mall from other features: through the shop's entry, straight to one tab.</summary>
public static class Delegater
{
    /// <summary>Runs on the global host, since the entry it waits for closes on the way.</summary>
    /// <param name="title">A tab's title in the player's language: "Shield" opens the consumables, anything else the tokens.</param>
    public static IEnumerator ShowItemMallToken(string title)
    {
        while (!Screens.IsOpen(ShopWelcomeScreen.Panel))
            yield return null;
        Screens.Find<ShopWelcomeScreen>(ShopWelcomeScreen.Panel)?.OnMiscellaneousButtonClick();
        while (ItemMallScreen.Current is not { isInitData: true })
            yield return null;
        var mall = ItemMallScreen.Current!;
        if (title == Localization.Get("Shield"))
            mall.OnConsumablesButtonClick();
        else
            mall.OnTokenButtonClick();
    }
}
