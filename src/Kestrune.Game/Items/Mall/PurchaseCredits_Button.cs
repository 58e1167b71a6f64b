namespace Kestrune.Game.Items.Mall;

/// <summary>A button of the gold window: opening it, buying a package with gems, or closing it.</summary>
public sealed class PurchaseCredits_Button : Component
{
    const string Shortage = "Insufficient gems.";

    /// <summary>Balances and amounts with thousands separators and no decimals.</summary>
    public const string Thousands = "{0:N0}";

    /// <summary>
    /// The window's parts, the same in every instance: each acts by the button it sits on. The plus beside the mall's gold
    /// opens the window from the mall, and the window has no gold tab, since gold is all that it sells.
    /// </summary>
    public SceneObject? goldPlus,
        goldOffBtn,
        gemBtn1,
        gemBtn2,
        gemBtn3,
        closeBtn,
        purchaseCredWindow,
        controllerWindow;

    /// <summary>Gives the window's buttons their parts; the close button also runs the window's back, as Escape does.</summary>
    public static void Share(SceneObject window, SceneObject[] gemButtons, SceneObject close)
    {
        foreach (var button in (SceneObject[])[.. gemButtons, close])
        {
            var part = button.GetOrAdd<PurchaseCredits_Button>();
            (part.purchaseCredWindow, part.closeBtn) = (window, close);
            (part.gemBtn1, part.gemBtn2, part.gemBtn3) = (gemButtons[0], gemButtons[1], gemButtons[2]);
        }
        foreach (var button in gemButtons)
            button.Require<Button>().Clicked.Bind(Click, button);
    }

    /// <summary>The plus beside the mall's gold.</summary>
    public static void OpenWindow()
    {
        ActiveScreen.PlayButtonSFX();
        if (LobbyManager.Instance.IfExists() is { } lobby)
            lobby.IsOtherWindowOpen = true;
        Screens.Show(PurchaseCreditsScreen.Panel);
        if (Screens.Find<PurchaseCreditsScreen>() is { } window)
            foreach (var part in window.Owner.GetAllInChildren<PurchaseCredits_Button>())
                part.controllerWindow = World.Find(ScreenNames.CONTROLLER_SCREEN_STRING);
    }

    public static void Click(SceneObject button) => button.Require<PurchaseCredits_Button>().OnClick();

    public void OnClick()
    {
        if (ReferenceEquals(Owner, goldPlus))
            OpenWindow();
        else if (ReferenceEquals(Owner, closeBtn))
            CloseWindow();
        else if (Array.IndexOf([gemBtn1, gemBtn2, gemBtn3], Owner) is >= 0 and var package)
            Buy(package);
    }

    void Buy(int package)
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

    /// <summary>
    /// The purchase sounds its sale and redraws every purse, this window's among them, from the reply. Kept: the
    /// package is bought from the server, not taken off and added on this side with a report of each new balance.
    /// That report names the column alone and no amount, so the server would never take the gems nor give the gold,
    /// and the next load would bring back the old balances (fault: lost data).
    /// </summary>
    static IEnumerator Exchange(int offer)
    {
        yield return ServerFunction.Shop.Buy(offer, 1);
        Screens.Find<PurchaseCreditsScreen>().IfExists()?.ShowBalances();
    }

    /// <summary>
    /// Closes the window and shows the on-screen controls that it hid. Those that the mall beneath it hid stay with
    /// the mall, which shows them again as it closes.
    /// </summary>
    public static void CloseWindow()
    {
        ActiveScreen.PlayButtonSFX();
        if (!Screens.IsOpen(ItemMallScreen.Panel) && LobbyManager.Instance.IfExists() is { } lobby)
            lobby.IsOtherWindowOpen = false;
        Screens.Close(PurchaseCreditsScreen.Panel);
        World.Find(ScreenNames.CONTROLLER_SCREEN_STRING).IfExists()?.SetActive(true);
    }
}
