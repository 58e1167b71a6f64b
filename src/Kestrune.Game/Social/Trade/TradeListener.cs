namespace Kestrune.Game.Social.Trade;

public enum TradeState
{
    None,

    /// <summary>The player asked for the trade.</summary>
    TradeMain,
    TradeSub,
}

/// <summary>The live trade between two players.</summary>
public static class TradeListener
{
    public static TradeState tradeState { get; set; }

    [OnReset]
    static void Reset() => tradeState = TradeState.None;
}
