namespace Kestrune.Game.Items.Market;

/// <summary>A press beside the market's filter closes its open list; the filtering itself is the market's.</summary>
public sealed class TradeScreenDropDownFilter : Component, IPressHandler
{
    public TradeScreen? tradeScreen;

    protected override void OnFirstFrame() => tradeScreen = Screens.Find<TradeScreen>(TradeScreen.Panel);

    public void OnPointerDown(Pointer pointer) => StartTask(ExecuteFilter());

    IEnumerator ExecuteFilter()
    {
        tradeScreen.IfExists()?.filterDropDown.Close();
        yield return null;
    }
}
