using System.Globalization;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// One good that is offered, or about to be: its picture, stars, levels, figures and gem sockets. Its buttons put it in
/// the player's trade window or take it out, and work only inside a trade.
/// </summary>
public sealed partial class TradeItemInfoScreen : ActiveScreen
{
    public const string Panel = ScreenNames.TRADE_ITEM_INFO_SCREEN_STRING;
    public const string Equipped = "Cannot trade equipped item";
    public const string LastWeapon = "You can't trade your last weapon";

    [Bound]
    Label itemNameLabel,
        itemMaxUpgradeLabel,
        itemCountLabel,
        itemRequiredLevelLabel,
        itemUpgradeLevelLabel,
        equipmentLevelLabel,
        itemsLabel,
        weaponBaseDmgValueLabel,
        weaponRequiredLvlValueLabel,
        armorDefValueLabel,
        armorRequiredLvlValueLabel;

    [Bound]
    Image itemIconSprite,
        itemCategorySprite,
        weaponArrow,
        armorArrow;

    [Bound]
    StarRow gradeList;

    [Bound]
    SceneObject weaponLabelPanel,
        armorLabelPanel,
        descriptionPanel,
        AccessoyLabelPanel,
        sockets;

    /// <summary>An accessory's further options, one row each.</summary>
    [Bound]
    Label[] SubOption;

    /// <summary>Marks an accessory that a companion wears.</summary>
    [Bound]
    Image companionMark;

    [Bound]
    GemStoneSlot[] gemStoneSlots;

    /// <summary>A tier piece's reinforcement, sockets and options, as the bag's own window shows them.</summary>
    [Bound]
    public EquipmentDetailScreen m_equipmentDetail;

    [Bound]
    Button tradeButton,
        removeTradeButton;

    /// <summary>What the bag's own window would do with the piece: shown by its status, hidden at first.</summary>
    [Bound]
    Button equipButton,
        unequipButton,
        dismantleButton;

    TradeSlot? tradeSlot;

    public GemStoneSlot[] GetGemStoneSlots() => gemStoneSlots;

    static bool IsTrading => Screens.Find<MyPlayerTradeScreen>(MyPlayerTradeScreen.Panel).Exists();

    public override void Show()
    {
        base.Show();
        tradeButton.SetActive(false);
        removeTradeButton.SetActive(false);
    }

    /// <summary>Shows what a trade slot holds: the player's own, the partner's or a listing's.</summary>
    public void InitializeValues(TradeSlot slot)
    {
        tradeSlot = slot;
        var piece = slot.WeaponItemData ?? (EquipmentItem?)slot.ArmorItemData;
        Clear(piece);
        if (piece is not null)
            DrawListedPiece(piece);
        else
            DrawStack(slot.ItemData, slot.MaterialItemData);
        if (slot.AccessoryItemData is { } accessory)
            DrawAccessory(accessory);
    }

    public void ShowRemoveButton() => removeTradeButton.SetActive(IsTrading);

    /// <summary>Shows the good that the player tapped in the bag, ready to be offered.</summary>
    public void SetUpWindow()
    {
        if (InventorySystemScreen.Current.IfExists()?.CurrentSlot is not { } cell)
            return;
        tradeButton.SetActive(IsTrading);
        Clear(cell.Piece);
        if (cell.Piece is { } piece)
            SetUpWindow2(piece);
        else
            DrawStack(cell.ItemData, cell.MaterialItemData);
    }

    void Clear(EquipmentItem? piece)
    {
        weaponLabelPanel.SetActive(false);
        armorLabelPanel.SetActive(false);
        AccessoyLabelPanel.SetActive(false);
        companionMark.SetActive(false);
        itemMaxUpgradeLabel.SetActive(false);
        sockets.SetActive(piece is not null);
        m_equipmentDetail.SetActive(false);
        descriptionPanel.SetActive(piece is null);
        (itemCountLabel.Text, itemUpgradeLevelLabel.Text, equipmentLevelLabel.Text) = ("", "", "");
    }

    /// <summary>A piece in a trade slot or a listing: its level as "Lvl." whatever its tier, and its own figures.</summary>
    void DrawListedPiece(EquipmentItem piece)
    {
        DrawPieceHead(piece);
        itemRequiredLevelLabel.Text = $"{Localization.Get("Lvl.")} {piece.itemLevel}";
        (equipmentLevelLabel.Text, equipmentLevelLabel.Color) = (
            $"{Localization.Get("ELV")} {piece.requiredLevel}",
            WearLevelColor
        );
        DrawUpgrade(piece);
        gradeList.Show((int)piece.itemGrade);
        DrawFigures(piece, attackBonus: 0, defenceBonus: 0);
        if (piece is ArmorItem)
            armorRequiredLvlValueLabel.Text = $"{piece.requiredLevel}";
        var cost = TradeSlotStartCost;
        foreach (var (index, socket) in gemStoneSlots.Index())
        {
            socket.SetActive(index < piece.maxGemstoneSlot);
            if (piece.itemGrade is >= ItemGrade.ONESTAR and <= ItemGrade.SIXSTAR)
                cost = InventoryDataHandler.Instance.SocketUnlockCost((int)piece.itemGrade, index + 1);
            socket.IsTrading = IsTrading;
            socket.Show(piece, index, cost);
            if (index >= 1 && piece.gems[index - 1].gemstoneStatus == LockedSlot)
                socket.VeilCost();
        }
        TradeItemArrows.CompareListed(ArrowOf(piece), piece);
        DrawPieceArt(piece);
    }

    /// <summary>A piece in the bag: its level or tier, its figures with its gems' bonus, the buttons of its status.</summary>
    void SetUpWindow2(EquipmentItem piece)
    {
        var isTrading = IsTrading;
        DrawPieceHead(piece);
        dismantleButton.SetActive(!isTrading);
        var isTier = piece.itemLevel >= FirstDetailLevel;
        foreach (var (index, socket) in gemStoneSlots.Index())
        {
            socket.SetActive(index < piece.maxGemstoneSlot);
            socket.IsTrading = isTrading;
            socket.Show(piece, index);
        }
        // From the first tier the sockets only feed the detail panel, which shows in their place.
        sockets.SetActive(!isTier);
        m_equipmentDetail.SetActive(isTier);
        if (isTier)
            m_equipmentDetail.Init(piece);
        if (piece.itemStatus == ItemStatus.UNEQUIPPED)
            equipButton.SetActive(!isTrading);
        else if (piece.itemStatus == ItemStatus.EQUIPPED)
        {
            unequipButton.SetActive(true);
            if (isTrading)
                dismantleButton.SetActive(true);
        }
        DrawFigures(
            piece,
            attackBonus: piece is WeaponItem weapon ? GameFormulas.Instance.WeaponGemstoneBonusAttack(weapon) : 0,
            defenceBonus: piece is ArmorItem armor ? GameFormulas.Instance.armorPointsGemstoneBonus(armor) : 0
        );
        SetReqLvAndTier(piece);
        gradeList.Show((int)piece.itemGrade, red: isTier ? piece.itemUpgradeLevel : 0);
        if (TradeItemArrows.ComparePicked(ArrowOf(piece), piece))
            DrawPieceArt(piece);
    }

    public void SetReqLvAndTier(EquipmentItem piece)
    {
        if (piece.itemLevel >= FirstDetailLevel)
        {
            itemRequiredLevelLabel.Text = $"Tier {(piece.itemLevel - LastPlainLevel) / LevelsPerTier}";
            (equipmentLevelLabel.Text, itemUpgradeLevelLabel.Text) = ("", "");
            return;
        }
        itemRequiredLevelLabel.Text = $"LV {piece.itemLevel}";
        equipmentLevelLabel.Text = $"ELv {piece.requiredLevel}";
        DrawUpgrade(piece);
    }

    /// <summary>The name and the maximum beside it, as every piece shows them.</summary>
    void DrawPieceHead(EquipmentItem piece)
    {
        itemNameLabel.Text = InventoryDataHandler.Instance.TranslateItemName(piece.itemName, false);
        var isMax = piece.itemUpgradeLevel == piece.itemMaxUpgradeLevel;
        (itemMaxUpgradeLabel.Text, itemMaxUpgradeLabel.Color) = (
            isMax ? "(MAX)" : $"({piece.itemMaxUpgradeLevel})",
            isMax ? Color.Red : Color.White
        );
        itemMaxUpgradeLabel.SetActive(true);
    }

    void DrawPieceArt(EquipmentItem piece) =>
        (itemCategorySprite.Sprite, itemIconSprite.Sprite) = (ItemArt.Frame(piece), ItemArt.Picture(piece));

    /// <summary>"+N" below the maximum, "Max" in red at it, and nothing at level 0 or past the maximum.</summary>
    void DrawUpgrade(EquipmentItem piece)
    {
        if (piece.itemUpgradeLevel == piece.itemMaxUpgradeLevel)
            (itemUpgradeLevelLabel.Text, itemUpgradeLevelLabel.Color) = (Localization.Get("Max"), Color.Red);
        else if (piece.itemUpgradeLevel > 0 && piece.itemUpgradeLevel < piece.itemMaxUpgradeLevel)
            (itemUpgradeLevelLabel.Text, itemUpgradeLevelLabel.Color) = ($"+{piece.itemUpgradeLevel}", Color.White);
    }

    Image ArrowOf(EquipmentItem piece) => piece is WeaponItem ? weaponArrow : armorArrow;

    void DrawFigures(EquipmentItem piece, int attackBonus, int defenceBonus)
    {
        if (piece is WeaponItem weapon)
        {
            weaponLabelPanel.SetActive(true);
            weaponBaseDmgValueLabel.Text =
                $"{weapon.attackMinValue + attackBonus}~{weapon.attackMaxValue + attackBonus}";
            weaponRequiredLvlValueLabel.Text = $"{piece.requiredLevel}";
        }
        else if (piece is ArmorItem armor)
        {
            armorLabelPanel.SetActive(true);
            armorDefValueLabel.Text = $"{armor.defValue + defenceBonus}";
        }
    }

    // A sub-option's line is written with the Korean "증가" in every language. Kept: the form goes through the language
    // file, Korean showing it as it stands and English its own line, else the English game shows a Korean word on every
    // listed accessory's options (fault: a plainly wrong result).
    const string SubPercent = "{0} + <color=#00FF00FF>{1}%</color> 증가";
    const string SubFlat = "{0} + <color=#00FF00FF>{1}</color> 증가";

    /// <summary>An accessory, which only a market listing shows here: its grade, level and options.</summary>
    void DrawAccessory(AccessoryItem accessory)
    {
        sockets.SetActive(false);
        descriptionPanel.SetActive(true);
        itemNameLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} [{1}]",
            Localization.Get(accessory.ItemName),
            Localization.Get($"{accessory.Grade}")
        );
        (itemCategorySprite.Sprite, itemIconSprite.Sprite) = (ItemArt.Frame(accessory), ItemArt.Picture(accessory));
        gradeList.Show(0);
        itemRequiredLevelLabel.Text = "";
        companionMark.SetActive(accessory.IsForCompanion);
        var isMax = accessory.ItemUpgradeLevel == accessory.itemMaxUpgradeLevel;
        itemUpgradeLevelLabel.Text =
            isMax ? "(MAX)"
            : accessory.ItemUpgradeLevel == 0 ? ""
            : $"+{accessory.ItemUpgradeLevel}";
        itemUpgradeLevelLabel.Color = isMax ? Color.Red : Color.White;
        itemsLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} + {1}%",
            Localization.Get($"{accessory.MainOption.OptionKinds}"),
            FloatText.General(accessory.MainOption.Value)
        );
        AccessoyLabelPanel.SetActive(true);
        foreach (var (index, row) in SubOption.Index())
        {
            row.SetActive(index < accessory.SubOptions.Length);
            if (index < accessory.SubOptions.Length && accessory.SubOptions[index] is var option)
                row.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    Localization.Get(option.OptionKinds == AccessoryItem.ItemOptions.DEF ? SubFlat : SubPercent),
                    Localization.Get($"{option.OptionKinds}"),
                    FloatText.General(option.Value)
                );
        }
    }

    const string LockedSlot = "LOCKED";
    const int LastPlainLevel = 70;
    const int LevelsPerTier = 5;

    /// <summary>From this level a piece in the bag is shown by its tier and its detail panel.</summary>
    const int FirstDetailLevel = 75;

    /// <summary>What a listed piece's locked sockets cost before its grade names its own costs.</summary>
    static readonly (int Moonstones, int Sunstones, int Gold) TradeSlotStartCost = (10, 10, 2000);

    static readonly Color WearLevelColor = Color.FromBytes(122, 255, 189);

    void DrawStack(Item? item, MaterialItem? material)
    {
        if (item is not null)
            DrawStack(item.itemName, ItemArt.Picture(item), item.itemCount, item.itemDescription);
        else if (material is not null)
            DrawStack(
                material.materialName,
                ItemArt.Picture(material),
                material.materialCount,
                material.materialDescription
            );
    }

    void DrawStack(string name, Sprite? picture, int count, string description)
    {
        itemNameLabel.Text = Localization.Get(name);
        (itemCategorySprite.Sprite, itemIconSprite.Sprite) = (ItemArt.PlainFrame, picture);
        gradeList.Show(0);
        itemRequiredLevelLabel.Text = "";
        itemCountLabel.Text = $"{count}";
        itemsLabel.Text = Localization.Get(description);
    }

    /// <summary>The trade's own buttons, trade, remove and close, make no tap sound.</summary>
    public void OnTradeButtonClick() => StartTask(TradeItem());

    /// <summary>Takes the shown piece out of the trade, and tells the partner, whose window shows it no more.</summary>
    public void OnRemoveTradeButtonClick()
    {
        if (tradeSlot is not { IsFull: true } slot || slot.Record is not { } record)
            return;
        var kind = slot.WeaponItemData is not null ? TradeRecords.Weapon : TradeRecords.Armor;
        Trader.Tell(
            nameof(TradeCalls.ReceiveAddItemData),
            (string[])[$"{record.Id}", record.Name],
            PartnerOffer.Change,
            kind
        );
        slot.Clear();
        StartTask(RefreshInventory(kind));
    }

    public void OnEquipButtonClick()
    {
        PlayButtonSFX();
        EquipFlows.PutOnShownPiece(this);
    }

    public void OnUnequipButtonClick()
    {
        PlayButtonSFX();
        UnequipFlows.TakeOffShown(this);
    }

    /// <summary>Hands over to the bag's choice of what to dismantle, as the bag's own window does.</summary>
    public void OnDismantleButtonClick()
    {
        PlayButtonSFX();
        InventorySystemScreen.Current.IfExists()?.ShowBundleSellScreen(isSell: false);
        OnBack();
    }

    public void OnCloseButtonClick() => OnBack();

    public override void OnBack() => Screens.Close(Panel);
}
