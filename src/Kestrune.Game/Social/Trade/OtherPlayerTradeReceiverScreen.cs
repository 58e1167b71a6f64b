using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>The partner's offer, as the partner's calls describe it. Nothing here is the player's to change.</summary>
public sealed class OtherPlayerTradeReceiverScreen : ActiveScreen, ITradeList
{
    public const string Panel = ScreenNames.OTHER_PLAYER_TRADE_RECEIEVER_SCREEN_STRING;

    [Bound]
    Label goldInputField,
        headerLabel,
        tradeStatus;

    [Bound]
    Button companionsTab,
        itemsTab,
        chatButton;

    [Bound]
    ListLayout headers;

    [Bound]
    TradeSlot[] tradeSlots,
        petTradeSlots;

    [Bound]
    SceneObject tradeStatusBack,
        itemsPanel,
        companionPanel,
        itemMarker,
        companionMarker;

    public TradeSlot[] TradeSlots => tradeSlots;
    public TradeSlot[] PetTradeSlots => petTradeSlots;
    public Label TradeStatus => tradeStatus;
    public Label GoldInputField => goldInputField;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<OtherPlayerTradeReceiverScreen>(s =>
        {
            s.isCovering = true;
            s.tradeSlots = TradeWindow.Slots(TradeWindow.ItemSlotCount, "PartnerSlot");
            s.petTradeSlots = TradeWindow.Slots(TradeWindow.CompanionSlotCount, "PartnerCompanionSlot");
            s.headers = TradeWindow.Headers(
                "Partner",
                s.OnItemsTabButtonClick,
                s.OnCompanionsTabButtonClick,
                out s.itemMarker,
                out s.companionMarker
            );
            s.itemsTab = Kit.Button("Items", s.OnItemsTabButtonClick);
            s.companionsTab = Kit.Button("Companions", s.OnCompanionsTabButtonClick);
            s.chatButton = Kit.IconButton(Icons.Chat, s.OnChatButtonClick);
            s.headerLabel = Kit.Label("", Style.Strong).Named("PartnerHeader").Aligned(Anchor.Left).FillWidth();
            s.goldInputField = Kit.Label("0", Style.Number).Named("PartnerGold");
            var window = Kit.Window(
                    Kit.Row(
                            s.headerLabel,
                            s.headers,
                            s.itemsTab.Owner.Hidden(),
                            s.companionsTab.Owner.Hidden(),
                            s.chatButton.Owner.Hidden()
                        )
                        .Spaced(8),
                    Kit.Row(
                            TradeWindow.Pages(
                                s.itemsPanel = TradeWindow.Page("PartnerItems", s.tradeSlots).Owner,
                                s.companionPanel = TradeWindow.Page("PartnerCompanions", s.petTradeSlots).Owner
                            ),
                            TradeWindow.Side(Kit.Icon(Icons.Gold, 40).Owner, s.goldInputField.Owner)
                        )
                        .Spaced(8),
                    s.tradeStatusBack = TradeWindow.Badge(out s.tradeStatus).Owner
                )
                .Named("PartnerWindow")
                .Sized(0, 0)
                .Docked(Anchor.Left, TradeWindow.Width, TradeWindow.PartnerPlace);
            return [Kit.Backdrop("Trade"), window];
        });

    public override void Show()
    {
        base.Show();
        ResetData();
        SetPlayerName();
        tradeStatus.Text = Localization.Get("Ready");
        ShowTradeReady(false);
        OnItemsTabButtonClick();
    }

    public void ResetData()
    {
        foreach (var slot in (TradeSlot[])[.. tradeSlots, .. petTradeSlots])
            slot.Clear();
        CheckForItemMarker();
        CheckForCompanionMarker();
        goldInputField.Text = "0";
    }

    public void SetPlayerName() => headerLabel.Text = TradeWindow.Header(otherTraderName);

    public void ShowTradeReady(bool flag) => tradeStatusBack.SetActive(flag);

    public void OnGoldChangedValue(string goldText) => goldInputField.Text = goldText;

    public void CheckForItemMarker() => TradeWindow.Mark(itemMarker, tradeSlots);

    public void CheckForCompanionMarker() => TradeWindow.Mark(companionMarker, petTradeSlots);

    /// <summary>Nothing full on either page, and a gold figure that reads as 0 or not at all.</summary>
    public bool IsEmptyTrade =>
        tradeSlots.Count(slot => slot.IsFull)
            + petTradeSlots.Count(slot => slot.IsFull)
            + (int.TryParse(goldInputField.Text, out var gold) ? gold : 0)
        == 0;

    public void OnItemsTabButtonClick() => Turn(toItems: true);

    public void OnCompanionsTabButtonClick() => Turn(toItems: false);

    void Turn(bool toItems) =>
        TradeWindow.Turn(
            toItems,
            [itemsTab, companionsTab],
            TradeWindow.HeaderButtons(headers),
            itemsPanel,
            companionPanel
        );

    public void Tap(TradeSlot slot)
    {
        if (Array.IndexOf(petTradeSlots, slot) >= 0)
            ViewCompanionInfo(slot);
        else
            ViewItemInfo(slot);
    }

    public void ViewItemInfo(TradeSlot tradeSlot)
    {
        if (tradeSlot.Record is not null && tradeSlot.PetItemData is null)
            TradeInfo.ShowItem(tradeSlot);
    }

    public void ViewCompanionInfo(TradeSlot tradeSlot)
    {
        if (tradeSlot.PetItemData is not null)
            TradeInfo.ShowCompanion(tradeSlot, withTradeButton: false);
    }

    /// <summary>The chat button stays hidden; the trade chat opens from a listing.</summary>
    public void OnChatButtonClick() { }
}
