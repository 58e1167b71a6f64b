using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>A hub avatar's trade calls, whose listing stands on a sign over the avatar.</summary>
public sealed class TradeCalls : TradeReceivers
{
    const string Busy = "E_0009";

    /// <summary>Where the middle of the body that walks stands while its owner lists.</summary>
    static readonly Vector3 ListingBodyMiddle = new(0.01f, 0.5f, 0);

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

    protected override bool PutUpSign(string listing)
    {
        if (Owner.Get<PhotonNetworkMovement>().IfExists() is not { } avatar)
            return false;
        avatar.chatWindow.SetActive(false);
        TradeSign.Of(avatar).IfExists()?.Put(listing);
        Require<CharacterMover>().Center = ListingBodyMiddle;
        return true;
    }

    protected override bool ShowSign(NetworkView view, bool shown)
    {
        if (view.Get<PhotonNetworkMovement>().IfExists() is not { } avatar)
            return false;
        TradeSign.Of(avatar).IfExists()?.ShowAgain(shown);
        Require<CharacterMover>().Center = HubAvatars.BodyMiddle;
        return true;
    }
}
