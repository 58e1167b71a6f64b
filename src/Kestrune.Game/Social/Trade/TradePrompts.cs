namespace Kestrune.Game.Social.Trade;

/// <summary>What the question dialog does for trades and listings.</summary>
static class TradePrompts
{
    /// <summary>The server has allowed a trade with this player.</summary>
    public static void Propose(OtherPlayer other)
    {
        if (Party.FindOther(other.Name) is null)
            return;
        TradeListener.tradeState = TradeState.TradeMain;
        Trader.Invite(other.Name);
        TopNotificationManager.Announce(Localization.Get("I asked for a deal."));
    }

    /// <summary>The question dialog's yes to the last word: the dialog waits under the busy panel, and its back
    /// takes the word back.</summary>
    public static void Confirm()
    {
        TradeListener.Get.IsGoodForTradingToDB = true;
        Trader.Tell(nameof(TradeCalls.FinalizeTradeLevel2), true);
        Screens.Show(LoadingWindowScreen.Panel2);
    }

    /// <summary>Tells the other trader that the player is not ready after all.</summary>
    public static void WithdrawConfirmation() => Trader.Tell(nameof(TradeCalls.FinalizeTradeLevel2), false);

    /// <summary>The question dialog's yes to deleting the player's listing: it goes from every client, and the
    /// listings come back with an empty line to post another.</summary>
    public static void WithdrawListing(DynamicYesNoConfirmationScreen dialog)
    {
        TradeListings.Withdraw();
        Screens.Close(dialog.Name, OtherPlayerTradeEditScreen.Panel);
        Screens.Show(OtherPlayerTradeScreen.Panel);
        if (Screens.Find<BackScreen>(BackScreen.Panel) is { } back)
        {
            back.Owner.MoveToFront();
            back.Get<CanvasGroup>().IfExists()?.Interactable = true;
        }
    }
}
