/*
 * Keeps the character's items in one Bag per kind with cells, while accessories lie in a plain
 * array with sizing, adding and sorting of their own. The Initialize methods size a bag, AddItem
 * then fills it, and SortingData orders it and has the inventory screen redraw. Sizing has to come
 * before adding, because records that find no cell are dropped. Callers reach the store through
 * Instance, and BagKinds reads and clears its loaded flags by kind. Clear empties the store, and
 * Reset replaces it.
 */
namespace Kestrune.Game.Items.Inventory;

/// <summary>
/// The character's bags. A loaded flag says that its list is the server's: whoever changes a kind there clears the
/// flag, and the next reader reloads. The loads are in <see cref="InventoryLoads"/>.
/// </summary>
public sealed class InventoryDataHandler : GemTables
{
    public enum InventoryType
    {
        WEAPON,
        ARMOR,
        CONSUMABLE,
        MATERIAL,
        COMPANION,
        ACCESSORY,
        COSTUME,
    }

    const int JewelCells = 160;

    readonly Bag<WeaponItem> weapons = new((cell, record) => cell.WeaponItemData = record);
    readonly Bag<ArmorItem> armor = new((cell, record) => cell.ArmorItemData = record);
    readonly Bag<ArmorItem> costumes = new((cell, record) => cell.ArmorItemData = record);
    readonly Bag<Item> consumables = new((cell, record) => cell.ItemData = record);
    readonly Bag<MaterialItem> materials = new((cell, record) => cell.MaterialItemData = record);
    readonly Bag<JewelItem> jewels = new((cell, record) => cell.JewelItemData = record);

    /// <summary>
    /// Reset replaces the object, so read it anew instead of keeping a reference.
    /// </summary>
    public static InventoryDataHandler Instance { get; private set; } = new();

    public int[] PotionIDArray { get; } = [253, 254, 255, 257, 258, 259, 352, 353];

    public bool FirstLoadWeapon { get; set; }
    public bool FirstLoadArmor { get; set; }
    public bool FirstLoadArmorCostume { get; set; }
    public bool FirstLoadItem { get; set; }
    public bool FirstLoadMaterial { get; set; }
    public bool FirstLoadAccessory { get; set; }
    /// <summary>
    /// InventoryType has no jewels, so EnsureLoaded and MarkStale do not reach this flag.
    /// </summary>
    public bool FirstLoadJewel { get; set; }
    public bool IsFusionActive { get; set; }
    public bool IsAdvanceActive { get; set; }

    /// <summary>
    /// A view of the current array. Initialize, Sort and Drop put a new array in its place, so a
    /// list kept across them goes out of date.
    /// </summary>
    public IReadOnlyList<InventorySlot> WeaponInventorySlot => weapons.Cells;
    public IReadOnlyList<InventorySlot> ArmorInventorySlot => armor.Cells;
    public IReadOnlyList<InventorySlot> ArmorCostumeInventorySlot => costumes.Cells;
    public IReadOnlyList<InventorySlot> ItemInventorySlot => consumables.Cells;
    public IReadOnlyList<InventorySlot> MaterialInventorySlot => materials.Cells;
    public IReadOnlyList<InventorySlot> JewelsInventorySlot => jewels.Cells;
    public IReadOnlyList<AccessoryItem> AccessoryItemsSlot => AccessoryItems_Array;

    /// <summary>Accessories have no cells: each record carries its own state and index.</summary>
    public AccessoryItem[] AccessoryItems_Array { get; private set; } = [];

    /// <summary>
    /// Judged by record names and not by slot states; a bag with no cells counts as full.
    /// </summary>
    public bool isWeaponInventoryFull => weapons.IsFull;
    public bool isArmorInventoryFull => armor.IsFull;
    public bool isCostumeInventoryFull => costumes.IsFull;
    public bool isItemInventoryFull => consumables.IsFull;
    public bool isMaterialInventoryFull => materials.IsFull;
    public bool isAccessoryInventoryFull => Array.TrueForAll(AccessoryItems_Array, entry => entry.ItemName != "");

    public void InitializeWeaponTab() => weapons.Initialize(GameInformation.Weapon_UnlockInventory_Count);

    public void InitializeArmorTab() => armor.Initialize(GameInformation.Armor_UnlockInventory_Count);

    public void InitializeArmorCostume() => costumes.Initialize(GameInformation.Costum_UnlockInventory_Count);

    public void InitializeMaterialTab() => materials.Initialize(GameInformation.Material_UnlockInventory_Count);

    public void InitializeItemsTab()
    {
        // Dropped first so that all cells are new and LOCKED. Cells kept from before would still
        // be FULL, and AddItem would pass over them.
        consumables.Drop();
        consumables.Initialize(GameInformation.Consumables_UnlockInventory_Count);
    }

    public void InitializeJewelsTab()
    {
        // Only the first call makes cells; later ones leave the jewels in place until Clear.
        if (jewels.Cells.Length == 0)
            jewels.Initialize(JewelCells);
    }

    /// <summary>Lets the next <see cref="InitializeAccessoryTab"/> make every record anew.</summary>
    public void DropAccessories() => AccessoryItems_Array = [];

    public void InitializeAccessoryTab()
    {
        // Unlike Bag.Initialize, this keeps the records as well as their states. With fewer places
        // than before, the entries past the new end are lost.
        var old = AccessoryItems_Array;
        AccessoryItems_Array = new AccessoryItem[GameInformation.Accessory_UnlockInventory_Count];
        for (var i = 0; i < AccessoryItems_Array.Length; i++)
            AccessoryItems_Array[i] =
                i < old.Length ? old[i] : new() { slotState = InventoryCell.SlotState.LOCKED, SlotIndex = i };
    }

    public void AddItem(IEnumerable<WeaponItem> item) => weapons.Add(item);

    public void AddItem(IEnumerable<ArmorItem> item, bool isCostume) => (isCostume ? costumes : armor).Add(item);

    public void AddItem(IEnumerable<Item> item) => consumables.Add(item);

    public void AddItem(IEnumerable<MaterialItem> item) => materials.Add(item);

    public void AddItem(IEnumerable<AccessoryItem> item)
    {
        var entries = AccessoryItems_Array;
        // Evaluated while the loop runs. With states FULL, EMPTY, LOCKED and three records, the
        // first two go to places 1 and 2 and the third is dropped.
        var free = Enumerable.Range(0, entries.Length).Where(i => entries[i].slotState != InventoryCell.SlotState.FULL);
        foreach (var (place, record) in free.Zip(item))
        {
            entries[place] = record;
            record.slotState = InventoryCell.SlotState.FULL;
        }
    }

    /// <summary>
    /// The first match, or null. An ItemId of 0 marks an empty entry, so asking for 0 finds one of
    /// those.
    /// </summary>
    public AccessoryItem? GetAccessory(int itemId) => Array.Find(AccessoryItems_Array, entry => entry.ItemId == itemId);

    /// <summary>
    /// Puts one bag in order, logging each place's record id and index before and after. Companions have a store of
    /// their own.
    /// </summary>
    public void SortingData(InventoryType type)
    {
        // Has to leave here, since the switch below would send companions to SortAccessories.
        if (type == InventoryType.COMPANION)
        {
            Log.Info($"The {type} bag is not sorted here.");
            return;
        }
        LogPlaces(type);
        var byId = new InventorySlotComparer();
        Action sort = type switch
        {
            InventoryType.WEAPON => () => weapons.Sort(byId),
            InventoryType.ARMOR => () => armor.Sort(byId),
            InventoryType.COSTUME => () => costumes.Sort(byId),
            InventoryType.CONSUMABLE => () => consumables.Sort(byId),
            InventoryType.MATERIAL => () => materials.Sort(byId),
            _ => SortAccessories,
        };
        sort();
        // Only after the sort, because that replaces the bag's array and an open tab would show
        // the old order.
        Screens.Find<InventorySystemScreen>(InventorySystemScreen.Panel).IfExists()?.ReopenTabIfShown(type);
        LogPlaces(type);
    }

    void LogPlaces(InventoryType type)
    {
        if (type == InventoryType.ACCESSORY)
            foreach (var entry in AccessoryItems_Array)
                Log.Info($"{entry.InventoryID} {entry.SlotIndex}");
        else
            foreach (var cell in type.Cells)
                Log.Info($"{cell.RecordId} {cell.SlotIndex}");
    }

    public void Clear()
    {
        // Without this the emptied bags would still count as loaded. The companions' flag lies in
        // their own store and is not cleared here.
        FirstLoadWeapon = FirstLoadArmor = FirstLoadArmorCostume = FirstLoadItem = false;
        FirstLoadMaterial = FirstLoadAccessory = FirstLoadJewel = false;
        weapons.Drop();
        armor.Drop();
        costumes.Drop();
        consumables.Drop();
        materials.Drop();
        jewels.Drop();
        AccessoryItems_Array = [];
    }

    /// <summary>An item's name as shown: localised whole, or word by word.</summary>
    public string TranslateItemName(string name, bool isUniliteral) => ItemNames.Translate(name, isUniliteral);

    /// <summary>
    /// Any other grade, null included, is white.
    /// </summary>
    public Color GradeColor(string grade) =>
        grade switch
        {
            "TWOSTAR" => Color.Green,
            "THREESTAR" => Color.Blue,
            "FOURSTAR" => Color.Red,
            "FIVESTAR" => Color.Hex(0xFF00FF),
            "SIXSTAR" => Color.Yellow,
            _ => Color.White,
        };

    void SortAccessories()
    {
        // Sorted in place. The states are then set from the ids, so a LOCKED entry without an item
        // becomes EMPTY.
        Array.Sort(AccessoryItems_Array, new AccessoryItemComparer());
        foreach (var (place, entry) in AccessoryItems_Array.Index())
        {
            entry.SlotIndex = place;
            entry.slotState = entry.ItemId != 0 ? InventoryCell.SlotState.FULL : InventoryCell.SlotState.EMPTY;
        }
    }

    /// <summary>
    /// Goes further than Clear: the tables inherited from GemTables start empty again too.
    /// </summary>
    [OnReset]
    static void Reset() => Instance = new();
}
