namespace Kestrune.Game.Social.Trade;

/// <summary>What the question dialog does for trades and listings.</summary>
static class TradePrompts
{
    public static void Confirm(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("confirming a trade");

    /// <summary>When connected, calls "FinalizeTradeLevel2" with false on the other trader.</summary>
    public static void WithdrawConfirmation() => NotBuilt.Yet("withdrawing from a trade", quiet: true);

    public static void WithdrawListing(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("withdrawing a listing");
}
