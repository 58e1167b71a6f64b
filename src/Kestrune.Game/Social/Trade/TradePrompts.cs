namespace Kestrune.Game.Social.Trade;

/// <summary>What the question dialog does for trades and listings.</summary>
static class TradePrompts
{
    /// <summary>The server has allowed a trade with this player.</summary>
    public static void Propose(OtherPlayer other)
    {
        if (Party.FindOther(other.Name) is not { } partner)
            return;
        TradeListener.tradeState = TradeState.TradeMain;
        var own = PartyEntry.Own;
        NetworkView
            .Find(other.ViewId)
            .IfExists()
            ?.Call(nameof(TradeCalls.InitiateTradeWithPlayer), partner, own.Gender, own.Id, own.ViewId, own.Name);
        TopNotificationManager.Announce(Localization.Get("I asked for a deal."));
    }

    public static void Confirm(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("confirming a trade");

    /// <summary>Tells the other trader that the player is not ready after all.</summary>
    public static void WithdrawConfirmation()
    {
        if (Party.FindOther(GameInformation.otherTraderName) is { } partner)
            NetworkView
                .Find(GameInformation.otherTraderViewID)
                .IfExists()
                ?.Call(nameof(TradeCalls.FinalizeTradeLevel2), partner, false);
    }

    public static void WithdrawListing(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("withdrawing a listing");
}
