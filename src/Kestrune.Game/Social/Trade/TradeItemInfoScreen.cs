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
        itemCountLabel,
        itemRequiredLevelLabel,
        itemUpgradeLevelLabel,
        equipmentLevelLabel,
        itemsLabel,
        weaponBaseDmgValueLabel,
        weaponRequiredLvlValueLabel,
        armorDefValueLabel;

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
        sockets;

    [Bound]
    GemStoneSlot[] gemStoneSlots;

    [Bound]
    Button tradeButton,
        removeTradeButton;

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
        Draw(slot.WeaponItemData ?? (EquipmentItem?)slot.ArmorItemData, slot.ItemData, slot.MaterialItemData);
    }

    public void ShowRemoveButton() => removeTradeButton.SetActive(IsTrading);

    /// <summary>Shows the good that the player tapped in the bag, ready to be offered.</summary>
    public void SetUpWindow()
    {
        if (InventorySystemScreen.Current.IfExists()?.CurrentSlot is not { } cell)
            return;
        Draw(cell.Piece, cell.ItemData, cell.MaterialItemData);
        tradeButton.SetActive(IsTrading);
    }

    void Draw(EquipmentItem? piece, Item? item, MaterialItem? material)
    {
        weaponLabelPanel.SetActive(false);
        armorLabelPanel.SetActive(false);
        sockets.SetActive(piece is not null);
        descriptionPanel.SetActive(piece is null);
        (itemCountLabel.Text, itemUpgradeLevelLabel.Text, equipmentLevelLabel.Text) = ("", "", "");
        if (piece is not null)
            DrawPiece(piece);
        else if (item is not null)
            DrawStack(item.itemName, ItemArt.Picture(item), item.itemCount, item.itemDescription);
        else if (material is not null)
            DrawStack(
                material.materialName,
                ItemArt.Picture(material),
                material.materialCount,
                material.materialDescription
            );
    }

    void DrawPiece(EquipmentItem piece)
    {
        itemNameLabel.Text = Localization.Get(piece.itemName);
        (itemCategorySprite.Sprite, itemIconSprite.Sprite) = (ItemArt.Frame(piece), ItemArt.Picture(piece));
        gradeList.Show((int)piece.itemGrade);
        itemRequiredLevelLabel.Text = TierText(piece);
        equipmentLevelLabel.Text = $"ELv. {piece.requiredLevel}";
        itemUpgradeLevelLabel.Text =
            piece.itemUpgradeLevel < 1 ? ""
            : piece.itemUpgradeLevel == piece.itemMaxUpgradeLevel ? Localization.Get("Max")
            : $"+{piece.itemUpgradeLevel}";
        if (piece is WeaponItem weapon)
        {
            weaponLabelPanel.SetActive(true);
            weaponBaseDmgValueLabel.Text = $"{weapon.attackMinValue} ~ {weapon.attackMaxValue}";
            weaponRequiredLvlValueLabel.Text = $"{piece.requiredLevel}";
            ItemComparison.Point(weaponArrow, piece);
        }
        else if (piece is ArmorItem armor)
        {
            armorLabelPanel.SetActive(true);
            armorDefValueLabel.Text = $"{armor.defValue}";
            ItemComparison.Point(armorArrow, piece);
        }
        foreach (var (index, socket) in gemStoneSlots.Index())
        {
            socket.SetActive(index < piece.maxGemstoneSlot);
            socket.Show(piece, index);
        }
    }

    static string TierText(EquipmentItem piece) =>
        piece.itemLevel > LastPlainLevel
            ? $"{Localization.Get("Tier")} {(piece.itemLevel - LastPlainLevel) / LevelsPerTier}"
            : $"{Localization.Get("Lv.")} {piece.itemLevel}";

    const int LastPlainLevel = 70;
    const int LevelsPerTier = 5;

    void DrawStack(string name, Sprite? picture, int count, string description)
    {
        itemNameLabel.Text = Localization.Get(name);
        (itemCategorySprite.Sprite, itemIconSprite.Sprite) = (ItemArt.PlainFrame, picture);
        gradeList.Show(0);
        itemRequiredLevelLabel.Text = "";
        itemCountLabel.Text = $"x{count}";
        itemsLabel.Text = Localization.Get(description);
    }

    public void OnTradeButtonClick()
    {
        PlayButtonSFX();
        StartTask(TradeItem());
    }

    /// <summary>Takes the shown piece out of the trade, and tells the partner, whose window shows it no more.</summary>
    public void OnRemoveTradeButtonClick()
    {
        PlayButtonSFX();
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

    public void OnCloseButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public override void OnBack() => Screens.Close(Panel);
}
