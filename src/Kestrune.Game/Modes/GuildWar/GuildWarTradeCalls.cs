namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The trade calls that may reach a player's avatar in the war, with the hub's sender rules. The war opens no trade
/// of its own yet, so each is taken and set aside.
/// </summary>
public sealed class GuildWarTradeCalls : NetworkComponent
{
    const string Feature = "trade in the guild war";

    [RemoteCall<FromTradeInviter>]
    public void InitiateTradeWithPlayer(int inviterGender, int inviterID, int viewID, string inviterName) =>
        NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradeInvitee>]
    public void AcceptTradeInvite(int viewID, int playerID, int gender, string name, string tradeID) =>
        NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void FinalizeTradeLevel1(bool otherTraderReady) => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void FinalizeTradeLevel2(bool otherTraderReady) => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void CancelTrade() => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void SendChangeGoldAmount(string goldAmount) => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void ReceiveAddItemData(string[] itemData, int functionType, int equipmentType) =>
        NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void ReceiveAddCompanionData(string[] companionData, int functionType) => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void PlayerTradeSuccess(int gold, int stamina) => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromTradePartner>]
    public void PlayerTradeFail(string message) => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromOwner>]
    public void SendTradeActivity(string listing) => NotBuilt.Yet(Feature, quiet: true);

    [RemoteCall<FromListingOwner>]
    public void OpenCloseListing(int functionType, int viewID) => NotBuilt.Yet(Feature, quiet: true);
}
