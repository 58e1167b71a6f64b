using static Kestrune.Game.State.GameInformation;
using static Kestrune.Protocol.Scripts.Script.Mining;

namespace Kestrune.Game.Modes.Mining;

/// <summary>The quick potions in the mine: HP is drunk at once, MP through the server, which says how much it gives.</summary>
partial class ProductionManager
{
    const int MpSlot = 2;
    const int CountFontSize = 20;

    static PotionSlot SlotOne => EquipmentDataHandlerVer2.Instance.PotionSlotOne;
    static PotionSlot SlotTwo => EquipmentDataHandlerVer2.Instance.PotionSlotTwo;

    /// <summary>Redraws both potion widgets, as after a change in the bag.</summary>
    public void PotionUpdate()
    {
        if (!PotionGroup.Exists())
            return;
        Draw(SlotOne.ItemData, HpPotion, emptyCount: "0");
        Draw(SlotTwo.ItemData, MpPotion, emptyCount: "0");
    }

    public void SetHPPotionSlot()
    {
        HpPotion = Widgets(0);
        Draw(SlotOne.ItemData, HpPotion, emptyCount: "0");
    }

    public void SetMPPotionSlot()
    {
        MpPotion = Widgets(1);
        Draw(SlotTwo.ItemData, MpPotion, emptyCount: "0");
    }

    /// <summary>Drinks the HP potion of slot one.</summary>
    /// <param name="PotEquipSlot">1 redraws the HP widgets, anything else the MP ones.</param>
    public void HpPotionChecker(int PotEquipSlot, float hpPercentage, bool isOnClick)
    {
        if (!Opens(SlotOne.ItemData, isFull: CurHp == MaxHp))
            return;
        CurHp = Math.Min(MaxHp, CurHp + hpPercentage);
        if (Multiplayer.IsConnected)
            PlayerController.playerController.IfExists()?.playerHp = CurHp;
        HpSliderChange();
        TakeOne(SlotOne, PotEquipSlot == 1 ? HpPotion : MpPotion, emptyCount: "0");
        StartTask(SavePotion());
    }

    /// <summary>Drinks the MP potion of slot two; the server decides what it gives, so the amount is not used.</summary>
    public void MpPotionChecker(int PotEquipSlot, float mpPercentage, bool isOnClick)
    {
        var potion = SlotTwo.ItemData;
        if (!Opens(potion, isFull: CurMp == MaxMp))
            return;
        var drunk = (Item: potion, Slot: SlotTwo.SlotIndex);
        TakeOne(SlotTwo, MpPotion, emptyCount: "");
        StopTask(nameof(UsePotion));
        StartTask(UsePotion(drunk));
    }

    /// <summary>
    /// Whether the potion is drunk now: not by the fallen, not into a full bar, not while it cools. An empty one is saved
    /// instead, so that the server hears of the slot's count.
    /// </summary>
    bool Opens(Item potion, bool isFull)
    {
        if (CurHp <= 0 || isFull)
            return false;
        if (potion.itemCount < 1)
        {
            StartTask(SavePotion());
            return false;
        }
        if (potion.itemCooldown != 0)
            return false;
        SoundManager.Instance.PlaySFX(AudioNames.USE_POTION_SFX);
        return true;
    }

    public IEnumerator UsePotion((Item Item, int SlotIndex) drunk)
    {
        yield return UseMpPotion(drunk);
    }

    /// <summary>
    /// Asks the server for the MP of the potion just drunk. A refusal shows nothing; any but the potion's own is
    /// reported. Kept: a refusal gives the bottle back. The server kept it, and the next save of the quick slots, whose
    /// count can only lower the server's, would take it away (fault: lost data).
    /// </summary>
    public IEnumerator UseMpPotion((Item Item, int SlotIndex) drunk)
    {
        yield return Request
            .To(Script.Mining.UseMpPotion)
            .With(Field.Slot, MpSlot)
            .InBackground()
            .OnCode(eError.MpPotionRefused, () => GiveBack(drunk))
            .OnRefusal(reply =>
            {
                GiveBack(drunk);
                throw new ReplyException(ResultTexts.Of((eError)reply[Request.CodeKey].Int));
            })
            .OnSuccess(reply =>
            {
                (MaxMp, CurMp) = (reply[Reply.MaxMp].Int, reply[Reply.Mp].Int);
                if (reply[Reply.PotionCount].Int < 1)
                    ReloadPotions();
                MpSliderChange();
            });
    }

    /// <summary>Saves the quick slots; the count that it states can only lower the server's.</summary>
    public IEnumerator SavePotion()
    {
        yield return ServerFunction.Save.SavePotion();
    }

    void GiveBack((Item Item, int SlotIndex) drunk)
    {
        drunk.Item.itemCount++;
        drunk.Item.itemCooldown = 0;
        drunk.Item.itemStatus = Item.ItemStatus.EQUIPPED;
        (SlotTwo.ItemData, SlotTwo.SlotIndex, SlotTwo.PotionSlotStatus) = (
            drunk.Item,
            drunk.SlotIndex,
            PotionSlot.SlotStatus.EQUIPPED
        );
        Share(drunk.Item);
        SetMPPotionSlot();
    }

    static void ReloadPotions()
    {
        if (InventorySystemScreen.Current is { } grid)
            grid.StartTask(grid.InitializeItemTab());
        else
            CoroutineHandler.RunCoroutine(ServerFunction.Inventory.LoadInventoryData(InventoryKinds.Consumables));
    }

    void TakeOne(PotionSlot slot, ProductionPOITION widget, string emptyCount)
    {
        var potion = slot.ItemData;
        (potion.itemCooldown, potion.itemCount) = (potion.itemMaxCooldown, potion.itemCount - 1);
        Share(potion);
        if (potion.itemCount >= 1)
        {
            widget.PoitionText.Text = $"{potion.itemCount}";
            return;
        }
        widget.PoitionImage.Sprite = null;
        widget.PoitionText.Text = emptyCount;
        widget.PoitionImage.SetActive(false);
        slot.PotionSlotStatus = PotionSlot.SlotStatus.EMPTY;
        if (slot == SlotTwo)
            (potion.itemStatus, slot.ItemData) = (Item.ItemStatus.EMPTY, new Item());
        InventoryDataHandler.Instance.FirstLoadItem = false;
    }

    /// <summary>The bag's entry of the same potion takes the slot's count.</summary>
    static void Share(Item potion)
    {
        foreach (var cell in InventoryDataHandler.Instance.ItemInventorySlot)
            if (cell.ItemData is { } stack && stack.itemID == potion.itemID)
                stack.itemCount = potion.itemCount;
    }

    void BindPotions()
    {
        (HpPotion, MpPotion) = (Widgets(0), Widgets(1));
        foreach (var widget in (ProductionPOITION[])[HpPotion, MpPotion])
            (widget.PoitionText.MinFontSize, widget.PoitionText.FontSize) = (0, CountFontSize);
    }

    ProductionPOITION Widgets(int child)
    {
        var group = PotionGroup![child];
        return new(group[0].Require<Image>(), group[1].Require<Label>(), group[2].Require<Image>());
    }

    // As the mine opens, a slot with no potion keeps its widget as it is, and a potion all drunk shows no count.
    static void ShowAtStart(Item potion, ProductionPOITION widget)
    {
        if (potion.itemName == "")
            return;
        (widget.PoitionImage.Sprite, widget.PoitionImage.Color) = (ItemArt.Picture(potion), Color.White);
        widget.PoitionImage.SetActive(true);
        widget.PoitionText.Text = potion.itemCount >= 1 ? $"{potion.itemCount}" : "";
    }

    static void Draw(Item potion, ProductionPOITION widget, string emptyCount)
    {
        if (!widget.PoitionImage.Exists())
            return;
        var has = potion.itemName != "";
        widget.PoitionImage.SetActive(has);
        (widget.PoitionImage.Sprite, widget.PoitionImage.Color) = has
            ? (ItemArt.Picture(potion), Color.White)
            : (null, Color.Clear);
        widget.PoitionText.Text = has ? $"{potion.itemCount}" : emptyCount;
    }
}
