using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>How a trade ends on this client: the partner is let go, the town comes back and the outcome is told.</summary>
public static class TradeEndings
{
    const string Successful = "Trade Successful.";

    /// <summary>The server settled this side's half; the partner hears it from here.</summary>
    public static void Succeed(TradeListener.Outcome outcome)
    {
        UIScreenManager.Instance.AllBack();
        InventoryDataHandler.Instance.FirstLoadItem = false;
        (PlayerGold, PlayerStamina) = (outcome.MyGold, outcome.Stamina);
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        Trader.Tell(nameof(TradeCalls.PlayerTradeSuccess), outcome.OtherGold, outcome.OtherStamina);
        Trader.Forget();
        TradeListener.tradeState = TradeState.None;
        Dialogs.Message(Successful);
    }

    /// <summary>Sent for the stamina by a side that does not know the partner's.</summary>
    public const int StaminaUntold = -1;

    /// <summary>The partner's side settled the trade, and says what this side now holds.</summary>
    public static void Succeeded(int gold, int stamina)
    {
        TradeListener.Get.StopProcessTrade();
        if (gold != 0)
            (PlayerGold, PlayerStamina) = (gold, stamina == StaminaUntold ? PlayerStamina : stamina);
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        End(Successful);
    }

    /// <summary>Tells the partner first, while the partner is still known, then ends the trade here.</summary>
    public static void Fail(string message, string? tellPartner)
    {
        if (tellPartner is not null)
            Trader.Tell(nameof(TradeCalls.PlayerTradeFail), tellPartner);
        End(message);
    }

    static void End(string message)
    {
        TradeListener.tradeState = TradeState.None;
        TradeListener.committingWith = "";
        traderType = 0;
        Trader.Forget();
        TradeListener.Get.ClearFlags();
        LobbyPrompts.ShowHud(true);
        UIScreenManager.Instance.AllBack();
        Dialogs.Message(Readable(message));
        // The listing ends with the trade, so its sign goes from the room too.
        if (tradeListing != "")
            TradeListings.Withdraw();
        tradeListing = "";
        ShowCompanions(true);
    }

    /// <summary>A failure told by its key and the server's code, "E_0011 d-27", reads as its words and the code.</summary>
    public static string Readable(string message) =>
        message.Split(' ') is [var key, [('d' or 'x'), .. var code]]
        && Localization.Has(key)
        && int.TryParse(code, out _)
            ? $"{Localization.Get(key)} ({code})"
            : message;

    public static void ShowCompanions(bool shown)
    {
        if (LobbyGenerator.Instance is { } town)
            foreach (var pet in town.petLobbyEquipped)
                pet.IfExists()?.SetActive(shown);
    }
}
