using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// The calls between two traders, and those of a listing, on whichever avatar a player has where they meet. Each says
/// who may send it: an inviter only as itself, an answer only from one who was invited, a listing only from its owner,
/// the rest only from the partner of the trade under way. Where the scene lacks the town's HUD, its companions, the
/// invitation card or the avatar's sign, the steps that need them are skipped.
/// </summary>
public abstract class TradeReceivers : NetworkComponent, IPlayerCalls
{
    const string Cancelled = "has cancelled the trade.";
    const string NotReady = "is still not ready to trade.";
    const string Invited = "has invited you to trade.";

    /// <summary>
    /// Whether the player's refusals hold: a trade under way, or the choice to refuse trades, turns an invitation away,
    /// and that choice leaves an acceptance unanswered. The war's avatar shows every invitation and opens every trade.
    /// </summary>
    protected virtual bool HeedsRefusals => true;

    /// <summary>
    /// Whether an acceptance makes this side the inviter of the trade. The war's avatar leaves the player's role as the
    /// last trade left it.
    /// </summary>
    protected virtual bool TakesInvitersRole => true;

    [RemoteCall<FromTradeInviter>]
    public void InitiateTradeWithPlayer(int inviterGender, int inviterID, int viewID, string inviterName)
    {
        if (HeedsRefusals && bIsTradeRefuse)
            return;
        if (HeedsRefusals && Screens.IsOpen(MyPlayerTradeScreen.Panel))
        {
            Party.Tell(
                inviterName,
                nameof(PartyCalls.PartyMessage),
                Localization.Format(TradeInviter.Refused, FinalUsername)
            );
            return;
        }
        var listener = TradeListener.Get;
        listener.StartTask(
            listener.SetTradeInvite(
                $"{inviterName} {Localization.Get(Invited)}",
                inviterID,
                inviterGender,
                viewID,
                inviterName
            )
        );
    }

    /// <summary>
    /// The invited player's server has opened the trade: this side trades with that player, of the id given if one is.
    /// </summary>
    protected void Accepted(int viewID, int playerID, int gender, string name, string? tradeID)
    {
        Trader.Settle(name);
        if (HeedsRefusals && PlayerSaveData.playerSaveData.TradeNoApply)
            return;
        if (TakesInvitersRole)
            TradeListener.tradeState = TradeState.TradeMain;
        Trader.Take(viewID, playerID, gender, name);
        traderType = 0;
        if (tradeID is not null)
            TradeID = tradeID;
        // Kept: a trade opens with neither side ready, or a side left ready by the last trade would have this one ask
        // its last question too soon (fault: a plainly wrong result).
        TradeListener.Get.ClearFlags();
        UIScreenManager.Instance.AllBack();
        Screens.Show(OtherPlayerTradeReceiverScreen.Panel, InventorySystemScreen.Panel, MyPlayerTradeScreen.Panel);
        if (tradeListing != "")
            MyListing.Show(false);
    }

    /// <summary>Nothing follows from it, whoever sends it.</summary>
    [RemoteCall]
    public void CancelTradeID(int playerID, int gender) { }

    [RemoteCall<FromTradePartner>]
    public void FinalizeTradeLevel1(bool otherTraderReady)
    {
        TradeListener.Get.IsOtherTraderReady = otherTraderReady;
        PartnerWindow.IfExists()?.ShowTradeReady(otherTraderReady);
    }

    [RemoteCall<FromTradePartner>]
    public void FinalizeTradeLevel2(bool otherTraderReady)
    {
        var listener = TradeListener.Get;
        listener.IsOtherGoodForTradingToDb = otherTraderReady;
        if (PartnerWindow.IfExists() is not { } partner)
            return;
        partner.ShowTradeReady(otherTraderReady);
        if (otherTraderReady)
            return;
        Screens.Close(TradePlayerResponseScreen.Panel);
        TradeMessage(NotReady);
        Screens.Back(LoadingWindowScreen.Panel2);
        Screens.Find<MyPlayerTradeScreen>(MyPlayerTradeScreen.Panel).IfExists()?.OnCancelFinalizeLevel2();
        listener.StopCountdownCoroutine();
    }

    /// <summary>The partner left the trade. The role, the partner and the flags stay until a trade opens again.</summary>
    [RemoteCall<FromTradePartner>]
    public void CancelTrade()
    {
        UIScreenManager.Instance.AllBack();
        LobbyPrompts.ShowHud(true);
        TradeMessage(Cancelled);
        if (tradeListing != "")
            Trader.TellRoom(nameof(OpenCloseListing), 1, playerViewID);
        (InventoryDataHandler.Instance.FirstLoadItem, InventoryDataHandler.Instance.FirstLoadMaterial) = (false, false);
    }

    [RemoteCall<FromTradePartner>]
    public void SendChangeGoldAmount(string goldAmount) => PartnerWindow.IfExists()?.OnGoldChangedValue(goldAmount);

    [RemoteCall<FromTradePartner>]
    public void ReceiveAddItemData(string[] itemData, int functionType, int equipmentType) =>
        PartnerWindow.IfExists()?.Receive(itemData, functionType, equipmentType, gradeAsName: true);

    /// <summary>A weapon or a piece of armour as one joined text.</summary>
    [RemoteCall<FromTradePartner>]
    public void ReceiveAddItemData2(string itemData, int functionType, int equipmentType)
    {
        if (functionType == PartnerOffer.Add && equipmentType is not (TradeRecords.Weapon or TradeRecords.Armor))
            return;
        PartnerWindow
            .IfExists()
            ?.Receive(TradeRecords.Split(itemData), functionType, equipmentType, gradeAsName: false);
    }

    [RemoteCall<FromTradePartner>]
    public void ReceiveAddCompanionData(string[] companionData, int functionType) =>
        PartnerWindow.IfExists()?.ReceiveCompanion(companionData, functionType);

    /// <summary>The owner's listing goes up over the avatar, and into this client's list of the others'.</summary>
    [RemoteCall<FromOwner>]
    public void SendTradeActivity(string listing)
    {
        if (!PutUpSign(listing))
            return;
        if (!IsMine && View.Controller is { } owner)
            TradeListings.Keep(owner.Nickname, listing);
    }

    /// <summary>
    /// Shows the sign again (1) or takes it down (0), when a trade starts or ends or its owner withdraws it; any other
    /// function puts the sign and the name back in their places and leaves it shown or hidden as it was.
    /// </summary>
    [RemoteCall<FromListingOwner>]
    public void OpenCloseListing(int functionType, int viewID)
    {
        bool? shown = functionType switch
        {
            TradeSign.Shown => true,
            TradeSign.Hidden => false,
            _ => null,
        };
        if (NetworkView.Find(viewID).IfExists() is not { } view || !ShowSign(view, shown))
            return;
        if (functionType == TradeSign.Hidden && view.Controller is { } owner && !view.IsMine)
            TradeListings.Drop(owner.Nickname);
    }

    /// <summary>Where the middle of the body stands while its owner lists.</summary>
    static readonly Vector3 ListingBodyMiddle = new(0.01f, 0.5f, 0);

    /// <summary>Puts the listing up over this avatar, its chat bubble hidden.</summary>
    /// <returns>False if the avatar is gone.</returns>
    bool PutUpSign(string listing)
    {
        if (BearerOn(Owner) is not { } avatar)
            return false;
        TradeSign.Of(avatar).IfExists()?.Put(listing);
        Body.Center = ListingBodyMiddle;
        return true;
    }

    /// <summary>Shows or hides the sign of the avatar of <paramref name="view"/>, or with none leaves it as it is.</summary>
    /// <returns>False if that is no avatar that carries one.</returns>
    bool ShowSign(NetworkView view, bool? shown)
    {
        if (BearerOn(view.Owner) is not { } avatar)
            return false;
        TradeSign.Of(avatar).IfExists()?.ShowAgain(shown);
        Body.Center = HubAvatars.BodyMiddle;
        return true;
    }

    static IListingBearer? BearerOn(SceneObject avatar) =>
        avatar.Get<IListingBearer>() is SceneItem item && item.Exists() ? (IListingBearer)item : null;

    /// <summary>The first body of this avatar, the one that walks in the town, the one that is struck in the war.</summary>
    CapsuleCollider Body => Owner.GetInChildren<CapsuleCollider>(includeInactive: true)!;

    /// <summary>The older check of a good received from the partner: its form is made, and nothing is posted.</summary>
    public IEnumerator Check_Recieved_Item(int inventoryId, int itemId)
    {
        Prepared = LegacyRequest
            .To(Script.Trade.LegacyCheckItem)
            .With(
                (Script.Trade.Field.PartnerAccount, otherTraderID),
                (Script.Trade.Field.PartnerCharacter, otherTraderGender),
                (Script.Trade.Field.PartnerInventoryId, inventoryId),
                (Script.Trade.Field.PartnerItemId, itemId)
            );
        yield return null;
    }

    /// <summary>The form that <see cref="Check_Recieved_Item"/> made last.</summary>
    public LegacyRequest? Prepared { get; private set; }

    static OtherPlayerTradeReceiverScreen? PartnerWindow =>
        Screens.Find<OtherPlayerTradeReceiverScreen>(OtherPlayerTradeReceiverScreen.Panel);

    static void TradeMessage(string text) =>
        Dialogs.Message("").IfExists()?.InitializeTradeMessage(otherTraderName, text);
}
