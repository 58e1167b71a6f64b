using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// The player's own side of a trade: what is offered, and two steps, register and then ready. Its step is read back from
/// its two button captions. Every change is told to the partner. Its controls make no tap sound.
/// </summary>
public sealed partial class MyPlayerTradeScreen : TradeListScreen
{
    public const string Panel = ScreenNames.MY_PLAYER_TRADE_SCREEN_STRING;

    public const string TradeDone = "Trade Done";
    public const string TradeCancel = "Trade Cancel";
    public const string RegisterDone = "Register Done";
    public const string RegisterCancel = "Register Cancel";

    /// <summary>The own item slots are named so, followed by their place counted from 1.</summary>
    public const string ItemSlotName = "Slot";
    public const string NothingOffered = "Please select an item or companion to trade or enter a gold amount.";
    const string ItemHint = "Select an item to trade.";
    const string CompanionHint = "Select a companion to trade.";
    const string FrontHint = "Tap a slot in the Your items window to select an item to trade.";
    const float HintSeconds = 3;
    const float FrontHintSeconds = 5;

    [Bound]
    SceneObject goldInputCalc,
        messageOverlay;

    [Bound]
    Label goldInputField,
        tempGoldInputField,
        tradeButtonText,
        doneButtonText,
        messageLabel,
        commissionText;

    [Bound]
    Button tradeButton,
        doneButton;

    /// <summary>What both gold figures read when the window opens.</summary>
    const int myGoldNum = 0;

    public string GoldInputField => goldInputField.Text;
    public TradeSlot? CurrentTradeSlot { get; set; }

    bool IsReady => tradeButtonText.Text == Localization.Get(TradeCancel);
    bool IsRegistering => doneButtonText.Text == Localization.Get(RegisterDone);
    bool IsHinting => messageOverlay.Active;

    public override void Show()
    {
        base.Show();
        ResetEveryTradeSlot();
        CheckForItemMarker();
        CheckForCompanionMarker();
        goldInputField.Text = tempGoldInputField.Text = $"{myGoldNum}";
        SetPlayerName();
        tradeStatus.Text = Localization.Get("Ready");
        ShowTradeReady(false);
        (tradeButtonText.Text, doneButtonText.Text) = (Localization.Get(TradeDone), Localization.Get(RegisterDone));
        tradeButton.SetActive(false);
        goldInputCalc.SetActive(false);
        messageOverlay.SetActive(false);
        Turn(toItems: true);
        LobbyPrompts.ShowHud(false);
        LobbyPrompts.ShowStaminaText(false);
        HudSteps.HideChat();
        Owner.MoveToFront();
        StartTask(ShowMessage());
    }

    /// <summary>Closes both trade windows and brings the town back, telling nobody and leaving the trade as it is.</summary>
    public override void OnBack()
    {
        LobbyPrompts.ShowHud(true);
        if (LobbyHUDScreen.Current is { } hud && !hud.ChatToggleButton.IsOn)
            HudSteps.HideChat(false);
        Screens.Close(Panel, OtherPlayerTradeReceiverScreen.Panel);
    }

    /// <summary>A window that goes while a check's loading panel is up takes that panel with it.</summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        Screens.Back(LoadingWindowScreen.Panel2);
    }

    public void SetPlayerName() => headerLabel.Text = TradeWindow.Header(FinalUsername);

    public void ResetEveryTradeSlot()
    {
        foreach (var slot in (TradeSlot[])[.. tradeSlots, .. petTradeSlots])
            slot.Clear();
    }

    public void OnDoneButtonClick()
    {
        if (IsHinting)
            return;
        if (IsRegistering)
        {
            Screens.Close(InventorySystemScreen.Panel, CompanionInventoryScreen.Panel);
            tradeButton.SetActive(true);
            doneButtonText.Text = Localization.Get(RegisterCancel);
            return;
        }
        Turn(toItems: true);
        Screens.Show(InventorySystemScreen.Panel);
        Owner.MoveToFront();
        tradeButton.SetActive(false);
        doneButtonText.Text = Localization.Get(RegisterDone);
    }

    public void OnFinalizeTradeButtonClick()
    {
        if (IsReady)
        {
            OnCancelTradeButtonClick();
            ShowTradeReady(false);
            tradeButtonText.Text = Localization.Get(TradeDone);
            doneButton.SetActive(true);
            return;
        }
        var listener = TradeListener.Get;
        var partner = Screens.Find<OtherPlayerTradeReceiverScreen>(OtherPlayerTradeReceiverScreen.Panel);
        var offersNothing =
            !Array.Exists(tradeSlots, slot => slot.IsFull)
            && !Array.Exists(petTradeSlots, slot => slot.IsFull)
            && (!int.TryParse(goldInputField.Text, out var gold) || gold == 0);
        if (listener.IsOtherTraderReady && offersNothing && (!partner.Exists() || partner.IsEmptyTrade))
        {
            Dialogs.Message(NothingOffered);
            return;
        }
        listener.IsMyTradeReady = true;
        Trader.Tell(nameof(TradeCalls.FinalizeTradeLevel1), true);
        ShowTradeReady(true);
        tradeButtonText.Text = Localization.Get(TradeCancel);
        doneButton.SetActive(false);
    }

    public void OnCancelTradeButtonClick()
    {
        TradeListener.Get.IsMyTradeReady = false;
        Trader.Tell(nameof(TradeCalls.FinalizeTradeLevel1), false);
    }

    /// <summary>The last word was no, on either side, or the time ran out: back to registered.</summary>
    public void OnCancelFinalizeLevel2()
    {
        TradeListener.Get.ClearFlags();
        ShowTradeReady(false);
        tradeButtonText.Text = Localization.Get(TradeDone);
        doneButton.SetActive(true);
    }

    public void OnExitTradeButtonClick()
    {
        Screens.Close(InventorySystemScreen.Panel, CompanionInventoryScreen.Panel);
        OnBack();
        // Kept: leaving lets go of this side's flags too, since a partner's ready on its way as the player leaves
        // would meet the player's own and put the last question of a trade that is over to the player in town
        // (fault: plainly wrong result).
        TradeListener.Get.ClearFlags();
        if (Multiplayer.IsConnected)
        {
            Trader.Tell(nameof(TradeCalls.CancelTrade));
            if (tradeListing != "")
                Trader.TellRoom(nameof(TradeCalls.OpenCloseListing), 1, playerViewID);
        }
        LobbyPrompts.ShowStaminaText(true);
        (InventoryDataHandler.Instance.FirstLoadItem, InventoryDataHandler.Instance.FirstLoadMaterial) = (false, false);
    }

    public override void OnItemsTabButtonClick() => SwitchTab(toItems: true);

    public override void OnCompanionsTabButtonClick() => SwitchTab(toItems: false);

    void SwitchTab(bool toItems)
    {
        if (IsReady)
            return;
        Turn(toItems);
        var (away, back) = toItems
            ? ((string[])[CompanionInventoryScreen.Panel, CompanionDetailScreen.Panel], InventorySystemScreen.Panel)
            : ([InventorySystemScreen.Panel, ItemDetailWindowScreen.Panel], CompanionInventoryScreen.Panel);
        if (!Array.Exists(away, Screens.IsOpen))
            return;
        Screens.Close(away);
        Screens.Show(back);
        Owner.MoveToFront();
        StartTask(ShowMessage());
    }

    protected override void TapItem(TradeSlot slot) => OnAddTradeItemsFromInventory(slot);

    protected override void TapCompanion(TradeSlot slot) => OnAddCompanionFromInventory(slot);

    public void OnAddTradeItemsFromInventory(TradeSlot tradeSlot)
    {
        CurrentTradeSlot = tradeSlot;
        if (!Screens.IsOpen(InventorySystemScreen.Panel))
            return;
        if (tradeSlot is { IsFull: true, ItemData: null, MaterialItemData: null })
            TradeInfo.ShowItem(tradeSlot).IfExists()?.ShowRemoveButton();
        else if (tradeSlot.IsFull)
            TradeInfo.ChooseQuantity(tradeSlot.ItemData, tradeSlot.MaterialItemData, removing: true);
        else
            TradeSlotLists.Compact(tradeSlots);
    }

    public void OnAddCompanionFromInventory(TradeSlot tradeSlot)
    {
        CurrentTradeSlot = tradeSlot;
        if (Screens.IsOpen(CompanionInventoryScreen.Panel) && tradeSlot.PetItemData is not null)
            TradeInfo.ShowCompanion(tradeSlot, withTradeButton: false);
    }

    /// <summary>Gold can only change while the offer is being registered.</summary>
    public void ShowInputGoldCalc()
    {
        if (!IsRegistering || IsHinting || goldInputCalc.Active)
            return;
        tempGoldInputField.Text = "0";
        goldInputCalc.SetActive(true);
    }

    public void CloseInputGoldCalc() => goldInputCalc.SetActive(false);

    /// <summary>Appends a digit; more than the player holds becomes all that the player holds, which is the only
    /// limit on the digits.</summary>
    public void SetGoldNumToText(int num) => TradeKeypad.Type(tempGoldInputField, num, PlayerGold, int.MaxValue);

    public void DeleteGoldNumToText() => TradeKeypad.Delete(tempGoldInputField);

    public void EnterInputGoldCalc()
    {
        goldInputField.Text = $"{TradeKeypad.Entered(tempGoldInputField, 0)}";
        CloseInputGoldCalc();
        SendValueChange();
    }

    public void SendValueChange() => Trader.Tell(nameof(TradeCalls.SendChangeGoldAmount), goldInputField.Text);

    /// <summary>What to pick on the page shown; a tap on it lets go at once.</summary>
    public IEnumerator ShowMessage() => Hint(itemsPanel.Active ? ItemHint : CompanionHint, HintSeconds);

    /// <summary>A help control's hint, in front of everything.</summary>
    public IEnumerator ShowFrontMessage()
    {
        messageOverlay.MoveToFront();
        return Hint(FrontHint, FrontHintSeconds);
    }

    IEnumerator Hint(string text, float seconds)
    {
        messageLabel.Text = Localization.Get(text);
        messageOverlay.SetActive(true);
        yield return Wait.Seconds(seconds);
        messageOverlay.SetActive(false);
    }

    public void ReleasePanel() => messageOverlay.SetActive(false);

    protected override void OnUpdate()
    {
        if (Multiplayer.IsConnected)
        {
            if (otherTraderName != "" && Trader.Partner is null)
            {
                UIScreenManager.Instance.AllBack();
                Dialogs.Message(TradeListener.Unstable);
            }
            return;
        }
        TradeEndings.Fail(Localization.Get(TradeListener.Unstable), tellPartner: null);
    }

    public const string StardustRefused = "Stardust cannot be traded.";
    public const string KeysRefused = "Only more than 500 keys can be registered.";
    public const string GenderRefused = "You can not trade armor with a character with a different gender";
    const int KeysKept = TradeRules.KeysKept;

    /// <summary>A tap on a good of the bag: it is shown with its trade button, or, if offered, with its remove button.</summary>
    public IEnumerator TakeFromGrid(InventorySlot cell, int merchandiseCount)
    {
        if (Refusal(cell) is { } refusal)
        {
            Dialogs.Message(refusal);
            yield break;
        }
        foreach (var slot in tradeSlots.Where(slot => slot.IsFull && slot.SlotIndex == cell.SlotIndex))
        {
            if (cell.Piece is { } piece && slot.Record?.Name == piece.itemName && slot.ItemData is null)
            {
                TradeInfo.ShowItem(slot).IfExists()?.ShowRemoveButton();
                yield break;
            }
            // A counted good offered is changed in the first slot that holds one of its name and id.
            if (cell.ItemData is { } item && slot.ItemData?.itemName == item.itemName)
            {
                if (
                    FirstOffered(held =>
                        held.ItemData is { } other && other.itemName == item.itemName && other.itemID == item.itemID
                    ) is
                    { } first
                )
                {
                    CurrentTradeSlot = first;
                    TradeInfo.ChooseQuantity(first.ItemData, null, removing: true);
                    yield break;
                }
                continue;
            }
            if (cell.MaterialItemData is { } material && slot.MaterialItemData?.materialName == material.materialName)
            {
                if (
                    FirstOffered(held =>
                        held.MaterialItemData is { } other
                        && other.materialName == material.materialName
                        && other.itemID == material.itemID
                    ) is
                    { } first
                )
                {
                    CurrentTradeSlot = first;
                    TradeInfo.ChooseQuantity(null, first.MaterialItemData, removing: true);
                }
                yield break;
            }
        }
        if (cell.ItemData is not null || cell.MaterialItemData is not null)
            TradeInfo.ChooseQuantity(cell.ItemData, cell.MaterialItemData, removing: false);
        else
            TradeInfo.ShowPicked();
    }

    TradeSlot? FirstOffered(Predicate<TradeSlot> holds) => Array.Find(tradeSlots, holds);

    static string? Refusal(InventorySlot cell) =>
        cell.MaterialItemData switch
        {
            { materialName: StageDrops.Stardust } => StardustRefused,
            { materialName: GridFills.StaminaKey, materialCount: <= KeysKept } => KeysRefused,
            _ => cell.ArmorItemData is not null && otherTraderGender != CharacterPlayer ? GenderRefused : null,
        };

    /// <summary>
    /// The empty slot that the picked cell's goods would fill: none once every slot is taken, and none, with a word and
    /// the asking screen closed, for a piece that the player wears.
    /// </summary>
    public TradeSlot? SlotFor(InventorySlot picked, Action close)
    {
        if (Array.Find(TradeSlots, slot => slot.TradeSlotState == TradeSlot.SlotState.EMPTY) is not { } empty)
            return null;
        if (!empty.Exists())
            return null;
        if (!picked.IsEquipped)
            return empty;
        Dialogs.Message(TradeItemInfoScreen.Equipped);
        close();
        return null;
    }
}
