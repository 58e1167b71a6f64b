namespace Kestrune.Game.Items.Mall;

/// <summary>A button of the gold window: opening it, buying a package with gems, or closing it.</summary>
public sealed class PurchaseCredits_Button : Component
{
    const string Shortage = "Insufficient gems.";

    /// <summary>The package its button buys.</summary>
    public int package;

    /// <summary>The plus beside the mall's gold.</summary>
    public static void OpenWindow()
    {
        ActiveScreen.PlayButtonSFX();
        if (LobbyManager.Instance.IfExists() is { } lobby)
            lobby.IsOtherWindowOpen = true;
        Screens.Show(PurchaseCreditsScreen.Panel);
    }

    public static void Click(SceneObject button) => button.Require<PurchaseCredits_Button>().OnClick();

    public void OnClick()
    {
        if (Screens.Find<PurchaseCreditsScreen>() is not { } window || package >= window.OfferIds.Length)
            return;
        var price = PurchaseCreditsScreen.ReadNumber(window.prices[package].Text);
        if (GameInformation.PlayerGem < price)
        {
            SoundManager.Instance.PlaySFX(AudioNames.RESTRICT_SFX);
            TopNotificationManager.Announce(Localization.Get(Shortage));
            return;
        }
        CoroutineHandler.RunCoroutine(Exchange(window.OfferIds[package]));
    }

    /// <summary>The purchase sounds its sale and redraws every purse, this window's among them, from the reply.</summary>
    static IEnumerator Exchange(int offer)
    {
        yield return ServerFunction.Shop.Buy(offer, 1);
        Screens.Find<PurchaseCreditsScreen>().IfExists()?.ShowBalances();
    }

    public static void CloseWindow()
    {
        ActiveScreen.PlayButtonSFX();
        if (!Screens.IsOpen(ItemMallScreen.Panel) && LobbyManager.Instance.IfExists() is { } lobby)
            lobby.IsOtherWindowOpen = false;
        Screens.Close(PurchaseCreditsScreen.Panel);
        if (!Screens.IsOpen(ItemMallScreen.Panel))
            World.Find(ScreenNames.CONTROLLER_SCREEN_STRING).IfExists()?.SetActive(true);
    }
}
