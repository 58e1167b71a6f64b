namespace Kestrune.Game.Core.Utilities;

/// <summary>A screen that shows the player's gold, diamonds or stamina.</summary>
public interface ICurrencyDisplay
{
    void RefreshCurrencies();
}

public static class CurrencyDisplays
{
    /// <summary>Has every open screen that shows a currency redraw it.</summary>
    public static void Refresh()
    {
        if (!UIScreenManager.isInstance)
            return;
        foreach (var display in UIScreenManager.Instance.GetActiveScreenList().OfType<ICurrencyDisplay>().ToArray())
            display.RefreshCurrencies();
    }
}
