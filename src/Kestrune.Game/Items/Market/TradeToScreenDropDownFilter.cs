namespace Kestrune.Game.Items.Market;

/// <summary>
/// An option of the form's lists: pressed, it sets the market's filter to each caption that its name holds and
/// closes the list. Both kinds set the same filter, which the market keeps hidden.
/// </summary>
public abstract class MarketFilterOption(params string[] captions) : Component, IPressHandler
{
    public TradeScreen? tradeScreen;

    protected override void OnCreated() => tradeScreen = Screens.Find<TradeScreen>(TradeScreen.Panel);

    public void OnPointerDown(Pointer pointer)
    {
        if (tradeScreen.IfExists() is not { } market)
            return;
        foreach (var (index, caption) in captions.Index())
            if (Owner.Name.Contains(Localization.Get(caption), StringComparison.Ordinal))
                market.filterDropDown.SetQuietly(index);
        market.filterDropDown.Close();
    }
}

public sealed class TradeToScreenDropDownFilter() : MarketFilterOption("All", "Friend", "Guild");

public sealed class TradeToScreenDurationDropDownFilter()
    : MarketFilterOption([.. MarketRules.Durations.Select(duration => duration.Caption)]);
