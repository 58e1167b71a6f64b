using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>A hub avatar's trade calls: a trade opened by the invitee's server, and its ending with the stamina.</summary>
public sealed class TradeCalls : TradeReceivers
{
    const string Busy = "E_0009";

    /// <summary>Nothing sends it; no trade of this game is of its kind.</summary>
    [RemoteCall<FromTradePartner>]
    public void TradeAllWait(int tradeType, string nickname)
    {
        const int Waiting = 2;
        if (tradeType != Waiting || traderType != Waiting)
            return;
        Party.Tell(nickname, nameof(PlayerTradeFail), Busy);
        TradeEndings.Fail(Busy, tellPartner: null);
    }

    [RemoteCall<FromTradeInvitee>]
    public void AcceptTradeInvite(int viewID, int playerID, int gender, string name, string tradeID) =>
        Accepted(viewID, playerID, gender, name, tradeID);

    /// <summary>The partner's half settled the trade, and says what this side now holds.</summary>
    [RemoteCall<FromTradePartner>]
    public void PlayerTradeSuccess(int gold, int stamina)
    {
        Log.Info(nameof(PlayerTradeSuccess));
        TradeEndings.Succeeded(gold, stamina);
    }

    [RemoteCall<FromTradePartner>]
    public void PlayerTradeFail(string message)
    {
        Log.Info(nameof(PlayerTradeFail));
        TradeEndings.Fail(message, tellPartner: null);
    }
}
