namespace Kestrune.Game.Social.Trade;

/// <summary>Opens the pop-ups that describe an offered good.</summary>
public static class TradeInfo
{
    public static void ShowItem(TradeSlot slot) => NotBuilt.Yet("an offered item's details");

    public static void ShowCompanion(TradeSlot slot, bool withTradeButton) =>
        NotBuilt.Yet("an offered companion's details");
}
