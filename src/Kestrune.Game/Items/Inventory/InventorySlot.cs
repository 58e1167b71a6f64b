using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Inventory;

/// <summary>A cell of a bag: bare in the store, or drawn in a grid. Both refer to the same record.</summary>
public class InventorySlot : InventoryCell
{
    public int SlotIndex { get; set; }
    public SlotState InventorySlotState { get; set; }

    public WeaponItem? WeaponItemData { get; set; }
    public ArmorItem? ArmorItemData { get; set; }
    public JewelItem? JewelItemData { get; set; }
    public AccessoryItem? AccessoryItemData { get; set; }
    public Item? ItemData { get; set; }
    public List<GemStoneItem>? GemStoneItemData { get; set; }
    public MaterialItem? MaterialItemData { get; set; }

    // What the blacksmith's upgrade has picked it as.
    public bool IsMaterial { get; set; }
    public bool IsMainMaterial { get; set; }

    /// <summary>When set, a tap calls this instead of the usual handling.</summary>
    [NotCopied]
    public Action<InventorySlot>? OnClickEvent;

    /// <summary>The handlers that <see cref="OnClickEvent"/> has replaced.</summary>
    [NotCopied]
    public readonly Stack<Action<InventorySlot>?> preEvent = new();

    /// <summary>The id of its weapon, armour, consumable or material; 0 for an empty cell.</summary>
    public int RecordId =>
        WeaponItemData?.itemID ?? ArmorItemData?.itemID ?? ItemData?.itemID ?? MaterialItemData?.itemID ?? 0;

    /// <summary>The name of its weapon, armour, consumable or material; empty for an empty cell.</summary>
    public string RecordName =>
        WeaponItemData?.itemName
        ?? ArmorItemData?.itemName
        ?? ItemData?.itemName
        ?? MaterialItemData?.materialName
        ?? "";

    public bool IsFull => InventorySlotState == SlotState.FULL;

    /// <summary>Its weapon or armour.</summary>
    public EquipmentItem? Piece => (EquipmentItem?)WeaponItemData ?? ArmorItemData;

    public bool IsEquipped =>
        Piece?.itemStatus == ItemStatus.EQUIPPED
        || ItemData?.itemStatus == Item.ItemStatus.EQUIPPED
        || AccessoryItemData?.Status == AccessoryItem.ItemStatus.EQUIPPED;

    public bool Holds(InventoryType kind) =>
        kind switch
        {
            InventoryType.WEAPON => WeaponItemData is not null,
            InventoryType.ARMOR or InventoryType.COSTUME => ArmorItemData is not null,
            InventoryType.CONSUMABLE => ItemData is not null,
            InventoryType.MATERIAL => MaterialItemData is not null,
            InventoryType.ACCESSORY => AccessoryItemData is not null,
            _ => false,
        };

    /// <summary>A tap. Other screens call it to replay one.</summary>
    public void OnPointerUp() => StartTask(this.PointerDown2());

    /// <summary>Refers to another cell's place and records, without drawing them.</summary>
    public void Take(InventorySlot other)
    {
        (SlotIndex, InventorySlotState) = (other.SlotIndex, other.InventorySlotState);
        (WeaponItemData, ArmorItemData, GemStoneItemData) = (
            other.WeaponItemData,
            other.ArmorItemData,
            other.GemStoneItemData
        );
        (ItemData, MaterialItemData) = (other.ItemData, other.MaterialItemData);
        (AccessoryItemData, JewelItemData) = (other.AccessoryItemData, other.JewelItemData);
    }

    /// <summary>Holds nothing and shows nothing.</summary>
    public void Empty()
    {
        ResetData();
        (AccessoryItemData, GemStoneItemData) = (null, null);
        InitializeDefaultSlot();
    }

    /// <summary>Draws the record that it holds. Jewels and gems are not drawn.</summary>
    public void InitializeInventorySlot()
    {
        InitializeDefaultSlot();
        if (Piece is { } piece)
            SetEquipmentItem(piece);
        else if (ItemData is { } item)
            DrawStack(ItemArt.Frame(item), ItemArt.Picture(item), item.itemCount);
        else if (MaterialItemData is { } material)
            DrawStack(ItemArt.PlainFrame, ItemArt.Picture(material), material.materialCount);
        else if (AccessoryItemData is { } accessory)
            DrawAccessory(accessory);
    }

    /// <summary>Shows "+level", or "Max" if the record that it holds can go no higher.</summary>
    public void InitializeUpgradeLevelLabel(int upgradeLevel)
    {
        if (upgradeLevel < 1)
            return;
        var isMax = Piece is { } piece
            ? piece.itemUpgradeLevel >= piece.itemMaxUpgradeLevel
            : AccessoryItemData is { } accessory && accessory.ItemUpgradeLevel >= accessory.itemMaxUpgradeLevel;
        WriteUpgrade(upgradeLevel, isMax);
    }

    /// <summary>Lets go of its place and its records, except an accessory and gems.</summary>
    public void ResetData()
    {
        ItemData = null;
        MaterialItemData = null;
        ArmorItemData = null;
        JewelItemData = null;
        WeaponItemData = null;
        SlotIndex = -1;
        InventorySlotState = SlotState.EMPTY;
    }

    void DrawStack(Sprite? frame, Sprite? picture, int count)
    {
        DrawPicture(frame, picture);
        InitializeItemCountLabel(count);
    }

    void DrawAccessory(AccessoryItem accessory)
    {
        DrawPicture(ItemArt.Frame(accessory), ItemArt.Picture(accessory));
        InitializeUpgradeLevelLabel(accessory.ItemUpgradeLevel);
        if (accessory.Status == AccessoryItem.ItemStatus.EQUIPPED)
            EquippedLabel.IfExists()?.SetActive(true);
    }
}
