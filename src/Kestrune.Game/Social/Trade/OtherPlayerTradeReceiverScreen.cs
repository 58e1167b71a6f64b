/*
 * Shows the partner's side of a trade and keeps it in step with the calls that describe the offer.
 * Show first wipes what an earlier trade left; after that Receive and ReceiveCompanion hand each
 * record to PartnerOffer, which edits the slot arrays in place, and then refresh the matching
 * marker. Gold is kept only as the label's text, which IsEmptyTrade parses back into a number.
 * Taps lead to information views and alter nothing in the offer.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>The partner's offer, as the partner's calls describe it. Nothing here is the player's to change.</summary>
public sealed class OtherPlayerTradeReceiverScreen : TradeListScreen
{
    public const string Panel = ScreenNames.OTHER_PLAYER_TRADE_RECEIEVER_SCREEN_STRING;

    [Bound]
    Label goldInputField;

    [Bound]
    Button chatButton;

    public Label GoldInputField => goldInputField;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<OtherPlayerTradeReceiverScreen>(s =>
        {
            s.isCovering = true;
            // The button's owner is hidden when the top row is built, so the button stays out of
            // sight until it is activated, as ShowChatButton does.
            s.chatButton = Kit.IconButton(Icons.Chat, s.OnChatButtonClick);
            s.goldInputField = Kit.Label("0", Style.Number).Named("PartnerGold");
            var window = Kit.Window(
                    TopRow(s, "Partner", "PartnerSlot", s.chatButton.Owner.Hidden()),
                    Body(s, "Partner", Kit.Icon(Icons.Gold, 40).Owner, s.goldInputField.Owner),
                    Badge(s)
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
        // Joins the item and companion slots into one temporary array so that a single loop clears
        // both pages.
        foreach (var slot in (TradeSlot[])[.. tradeSlots, .. petTradeSlots])
            slot.Clear();
        // Both marker checks come after the clearing, so that they look at the emptied slots.
        CheckForItemMarker();
        CheckForCompanionMarker();
        goldInputField.Text = "0";
    }

    public void SetPlayerName() => headerLabel.Text = TradeWindow.Header(otherTraderName);

    public void Receive(string[] record, int functionType, int equipmentType, bool gradeAsName)
    {
        PartnerOffer.Receive(tradeSlots, record, functionType, equipmentType, gradeAsName);
        CheckForItemMarker();
    }

    public void ReceiveCompanion(string[] record, int functionType)
    {
        PartnerOffer.ReceiveCompanion(petTradeSlots, record, functionType);
        CheckForCompanionMarker();
    }

    /// <summary>
    /// The text is shown as it came and is not parsed here.
    /// </summary>
    public void OnGoldChangedValue(string goldText) => goldInputField.Text = goldText;

    /// <summary>Nothing full on either page, and a gold figure that reads as 0 or not at all.</summary>
    public bool IsEmptyTrade => OfferedCount + (int.TryParse(goldInputField.Text, out var gold) ? gold : 0) == 0;

    protected override void TapItem(TradeSlot slot)
    {
        PlayButtonSFX();
        ViewItemInfo(slot);
    }

    protected override void TapCompanion(TradeSlot slot)
    {
        PlayButtonSFX();
        ViewCompanionInfo(slot);
    }

    public void ViewItemInfo(TradeSlot tradeSlot)
    {
        // A companion's slot has a record too, so the second test keeps companions out of the item
        // view; a slot without a record opens nothing.
        if (tradeSlot.Record is not null && tradeSlot.PetItemData is null)
            TradeInfo.ShowItem(tradeSlot);
    }

    public void ViewCompanionInfo(TradeSlot tradeSlot)
    {
        if (tradeSlot.PetItemData is not null)
            TradeInfo.ShowCompanion(tradeSlot, withTradeButton: false);
    }

    /// <summary>A whisper to a lister that closes gives the chat button back.</summary>
    public void ShowChatButton() => chatButton.SetActive(true);

    /// <summary>The chat button does nothing; the trade chat opens from a listing.</summary>
    public void OnChatButtonClick() { }
}
