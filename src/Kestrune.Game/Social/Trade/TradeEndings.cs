using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>How a trade ends on this client: the partner is let go, the town comes back and the outcome is told.</summary>
public static class TradeEndings
{
    const string Successful = "Trade Successful.";

    /// <summary>The server settled this side's half; the partner hears it from here.</summary>
    public static void Succeed(TradeListener.Outcome outcome)
    {
        TradeListener.postedHalf = null;
        // Kept: the town's HUD shows again here too, as on the partner's side, since closing every screen brings back
        // none of what the trade window hid, and this side's town would be left without its menus until the HUD's
        // toggle was pressed twice (fault: plainly wrong result).
        LobbyPrompts.ShowHud(true);
        UIScreenManager.Instance.AllBack();
        InventoryDataHandler.Instance.FirstLoadItem = false;
        TradeOffers.CountInReceived(TradeListener.potionsToReceive);
        TradeListener.potionsToReceive = [];
        (PlayerGold, PlayerStamina) = (outcome.MyGold, outcome.Stamina);
        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        Trader.Tell(nameof(TradeCalls.PlayerTradeSuccess), outcome.OtherGold, outcome.OtherStamina);
        Trader.Forget();
        TradeListener.tradeState = TradeState.None;
        Dialogs.Message(Successful);
    }

    /// <summary>Sent for the stamina by a side that does not know the partner's.</summary>
    public const int StaminaUntold = -1;

    const float DroppedPause = 0.2f;
    const int MostDropped = 50;

    /// <summary>
    /// The partner says that its half settled the trade, and what this side now holds. Its word is not taken: this
    /// side's half, posted again, gets the server's own account of the trade, where a changed client's word would set
    /// this side's purse (fault: input handled unsafely). A word with no half posted is no news.
    /// </summary>
    public static void Succeeded(int gold, int stamina)
    {
        TradeListener.Get.StopProcessTrade();
        if (!ReadOnlyValue.LocalServer)
        {
            // The older server keeps no settled trade to be asked about: the partner's figures are all there is.
            if (gold != 0)
                (PlayerGold, PlayerStamina) = (gold, stamina == StaminaUntold ? PlayerStamina : stamina);
            LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
            TradeOffers.CountInReceived(TradeListener.potionsToReceive);
            End(Successful);
            return;
        }
        if (TradeListener.postedHalf is not { } half)
        {
            Log.Info("A partner told of a trade that this side has posted no half of");
            return;
        }
        AskServer(half);
    }

    /// <summary>The partner left while this side awaited its word on the outcome, which the server alone can now give.</summary>
    public static void PartnerLeft()
    {
        Log.Info("The partner left before telling how the trade ended");
        if (ReadOnlyValue.LocalServer && TradeListener.postedHalf is { } half)
            AskServer(half);
        else
            End(TradeListener.CouldNotComplete);
    }

    static void AskServer(TradeHalf half)
    {
        TradeListener.postedHalf = null;
        CoroutineHandler.RunCoroutine(Confirm(half));
    }

    /// <summary>A settled trade answers its half with what this side holds; any other answer means it did not settle.</summary>
    static IEnumerator Confirm(TradeHalf half)
    {
        var code = 0;
        Request confirmation;
        var dropped = 0;
        do
        {
            // The half posted first may still be on its way, and a script takes one request at a time.
            if (dropped > 0)
                yield return Wait.RealSeconds(DroppedPause);
            confirmation = TradeRequests
                .Process(half)
                .OnSuccess(reply =>
                    (PlayerGold, PlayerStamina) = (
                        reply[Script.Trade.Reply.OwnGold].Int,
                        reply[Script.Trade.Reply.OwnStamina].Int
                    )
                )
                .OnRefusal(reply => code = reply[Request.CodeKey].Int);
            yield return confirmation;
        } while (confirmation.Outcome == RequestOutcome.Dropped && ++dropped < MostDropped);

        LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();
        switch (confirmation.Outcome)
        {
            case RequestOutcome.Succeeded:
                TradeOffers.CountInReceived(TradeListener.potionsToReceive);
                End(Successful);
                break;
            case RequestOutcome.Refused:
                // The trade is still open or already closed: it moved nothing, and closes now.
                CoroutineHandler.RunCoroutine(ServerFunction.Cancel_Trade(half.Partner, half.PartnerSlot));
                End($"{TradeListener.CouldNotComplete} d{code}");
                break;
            default:
                End(TradeListener.Unstable);
                break;
        }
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
        TradeListener.postedHalf = null;
        TradeListener.potionsToReceive = [];
        TradeListener.tradeState = TradeState.None;
        TradeListener.committingWith = "";
        traderType = 0;
        Trader.Forget();
        // Kept: the ending lets go of both stages' flags. The partner's yes to the last question can come in the same
        // moment as his word that the trade failed, and would meet the player's own yes and commit, for a trade that
        // is over, a half with no partner, whose answer would take the place of the word that it failed
        // (fault: a plainly wrong result).
        TradeListener.Get.ClearFlags();
        LobbyPrompts.ShowHud(true);
        UIScreenManager.Instance.AllBack();
        Dialogs.Message(message);
        // The listing ends with the trade. Kept: its sign goes from the room too, since an inviter hid it on his own
        // screen alone, and the others would go on seeing, and answering, a listing he no longer has
        // (fault: plainly wrong result). Kept: the player counts as listing no more, else his own chat bubbles, which
        // a listing hides, would never show again, with no listing left to delete (fault: a plainly wrong result).
        if (tradeListing != "")
            TradeListings.Withdraw();
        tradeListing = "";
        ShowCompanions(true);
    }

    public static void ShowCompanions(bool shown)
    {
        if (LobbyGenerator.Instance is { } town)
            foreach (var pet in town.petLobbyEquipped)
                pet.IfExists()?.SetActive(shown);
    }
}
