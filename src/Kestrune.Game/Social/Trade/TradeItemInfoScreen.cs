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
        if (slot.AccessoryItemData is { } accessory)
            DrawAccessory(accessory);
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
        AccessoyLabelPanel.SetActive(false);
        companionMark.SetActive(false);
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

    // The texts' file cannot hold a key with "=" in it, so the two languages' forms are chosen here.
    static string SubPercent =>
        Device.IsKorean ? "{0} + <color=#00FF00FF>{1}%</color> 증가" : "{0} <color=#00FF00FF>+{1}%</color>";
    static string SubFlat =>
        Device.IsKorean ? "{0} + <color=#00FF00FF>{1}</color> 증가" : "{0} <color=#00FF00FF>+{1}</color>";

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
        var isMax = accessory.ItemUpgradeLevel == accessory.itemMaxUpgradeLevel && accessory.ItemUpgradeLevel > 0;
        itemUpgradeLevelLabel.Text =
            isMax ? "(MAX)"
            : accessory.ItemUpgradeLevel == 0 ? ""
            : $"+{accessory.ItemUpgradeLevel}";
        itemUpgradeLevelLabel.Color = isMax ? Palette.Bad : Color.White;
        itemsLabel.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} + {1}%",
            Localization.Get($"{accessory.MainOption.OptionKinds}"),
            accessory.MainOption.Value
        );
        AccessoyLabelPanel.SetActive(true);
        foreach (var (index, row) in SubOption.Index())
        {
            row.SetActive(index < accessory.SubOptions.Length);
            if (index < accessory.SubOptions.Length && accessory.SubOptions[index] is var option)
                row.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    option.OptionKinds == AccessoryItem.ItemOptions.DEF ? SubFlat : SubPercent,
                    Localization.Get($"{option.OptionKinds}"),
                    option.Value.ToString(CultureInfo.InvariantCulture)
                );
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
