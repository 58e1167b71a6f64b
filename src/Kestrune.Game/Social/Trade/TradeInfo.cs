namespace Kestrune.Game.Social.Trade;

/// <summary>Opens the pop-ups that describe an offered good, or one about to be offered.</summary>
public static class TradeInfo
{
    public static TradeItemInfoScreen? ShowItem(TradeSlot slot)
    {
        var popup = Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel);
        popup.IfExists()?.InitializeValues(slot);
        return popup;
    }

    /// <summary>A good of the bag, which the pop-up's trade button offers.</summary>
    public static void ShowPicked() =>
        Screens.Open<TradeItemInfoScreen>(TradeItemInfoScreen.Panel).IfExists()?.SetUpWindow();

    /// <summary>An offered companion: the player's own with its remove button, the partner's to look at.</summary>
    public static void ShowCompanion(TradeSlot slot, bool withTradeButton)
    {
        if (Screens.Open<TradeCompanionInfoScreen>(TradeCompanionInfoScreen.Panel).IfExists() is not { } popup)
            return;
        popup.InitializeValues(slot);
        popup.HideTradeButton();
        if (Screens.Find<MyPlayerTradeScreen>() is { } own && Array.IndexOf(own.PetTradeSlots, slot) >= 0)
            popup.ShowRemoveButton();
    }

    /// <summary>How many of a stack to offer, or to take back.</summary>
    public static void ChooseQuantity(Item? item, MaterialItem? material, bool removing)
    {
        if (Screens.Open<TradeQuantityScreen>(TradeQuantityScreen.Panel).IfExists() is not { } chooser)
            return;
        chooser.InitializeValues(item, material);
        if (removing)
            chooser.ForRemoval();
    }
}
