namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Trading with another player.</summary>
    public static class Trade
    {
        public static readonly Script CancelTrade = new("Trade/renew_Cancel_TradeItem.php");
        public static readonly Script LegacyCancelTrade = new("Trade/Cancel_TradeItem.php");
        public static readonly Script AcceptTrade = new("Trade/renew_Accept_TradeItems.php", "acceptTradeItems");
        public static readonly Script ProcessTrade = new("Trade/renew_Process_TradeItems.php", "processTradeItems");
        public static readonly Script LegacyAcceptTrade = new("Trade/Accept_TradeItems.php");
        public static readonly Script LegacyProcessTrade = new("Trade/Process_TradeItems.php");

        public static class Field
        {
            public const string OtherCharacter = "sub_chargen";
            public const string OtherAccount = "sub_idnum";
            public const string OwnAccount = "main_idnum";
            public const string OwnCharacter = "main_chargen";
        }
    }
}
