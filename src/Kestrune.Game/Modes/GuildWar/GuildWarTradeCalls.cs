namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The trade calls that reach a player's avatar in the war, run as in the town, the listing on a sign over the avatar.
/// An invitation shows whatever the player is doing or has chosen, a trade opens here with no id of its own and leaves
/// the player's role in trades as it was, and its
/// ending tells the gold alone, or nothing. A weapon or a piece of
/// armour comes in the joined form that the partner's item screen sends, and is taken as the town's avatar takes it,
/// so that what is offered shows on the trade window.
/// </summary>
public sealed class GuildWarTradeCalls : TradeReceivers
{
    const string Failed = "Error Loading trade ";

    protected override bool HeedsRefusals => false;

    protected override bool TakesInvitersRole => false;

    [RemoteCall<FromTradeInvitee>]
    public void AcceptTradeInvite(
        int otherPlayerViewID,
        int otherPlayerID,
        int otherPlayerGender,
        string otherPlayerName
    ) => Accepted(otherPlayerViewID, otherPlayerID, otherPlayerGender, otherPlayerName, tradeID: null);

    /// <summary>The partner's half settled the trade; a gold of 0 tells nothing of this side's purse.</summary>
    [RemoteCall<FromTradePartner>]
    public void PlayerTradeSuccess(int goldToBeUpdated)
    {
        Log.Info(nameof(PlayerTradeSuccess));
        TradeEndings.Succeeded(goldToBeUpdated, TradeEndings.StaminaUntold);
    }

    [RemoteCall<FromTradePartner>]
    public void PlayerTradeFail()
    {
        Log.Info(nameof(PlayerTradeFail));
        TradeEndings.Fail(Failed, tellPartner: null);
    }
}
