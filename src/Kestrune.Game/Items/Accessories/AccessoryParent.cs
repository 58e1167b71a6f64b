using static Kestrune.Game.Items.Records.AccessoryItem;
using ItemStatus = Kestrune.Game.Items.Records.AccessoryItem.ItemStatus;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// What the accessory screens beside the bag have in common: they keep its cells' marks right, "Equip" on what is
/// worn, "SELECT." on what the screen works on and a check mark on a chosen material, and the records' status with them.
/// </summary>
public abstract class AccessoryParent : ActiveScreen
{
    const int Cells = InventorySystemScreen.PageSize;

    /// <summary>The range of the bag that the grid shows.</summary>
    public static int SlotMin,
        SlotMax;

    public InventorySystemScreen? inventorySystem;
    public AccessoryItem? Accessory_Target;

    /// <summary>The grid's check marks, cell by cell; only the upgrade screen has them.</summary>
    public List<SceneObject> itemCheckerList = [];

    [OnReset]
    static void Reset() => SlotMin = SlotMax = 0;

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (inventorySystem.Exists() || InventorySystemScreen.Current is not { } grid)
            return;
        inventorySystem = grid;
        grid.OnAccessoryTabButtonClick();
    }

    public virtual bool ItemSet(AccessoryItem item, int slot)
    {
        if (slot == -1)
            return false;
        Accessory_Target = item;
        return true;
    }

    /// <summary>Waits until the screen stands, then takes what an item window handed it.</summary>
    protected static IEnumerator WhenSetUp(Func<bool> isSetUp, Action take)
    {
        while (!isSetUp())
            yield return null;
        take();
    }

    public void InitChecker()
    {
        if (Screens.Find(AccessoryUpgrade.Panel) is not AccessoryUpgrade || Grid is not { } grid)
            return;
        itemCheckerList = [.. grid.ItemCheckerGroup.Children.Take(Cells)];
    }

    public void ResetCheckList()
    {
        foreach (var mark in itemCheckerList)
            mark.SetActive(false);
    }

    /// <summary>Whether the player wears it: a worn slot holds a record of the same inventory id.</summary>
    public static bool IsWorn(AccessoryItem accessory)
    {
        // Asked for every cell every frame, so it looks at the three slots without making a list of them.
        var outfit = EquipmentDataHandlerVer2.Instance;
        var id = accessory.InventoryID;
        return id != 0
            && (
                outfit.NecklaceSlot.Accessory.InventoryID == id
                || outfit.Ring1Slot.Accessory.InventoryID == id
                || outfit.Ring2Slot.Accessory.InventoryID == id
            );
    }

    /// <summary>Marks each cell from what is worn and what the records say is chosen.</summary>
    public void InventoryUpdate()
    {
        var cells = ShownCells;
        for (var index = 0; index < cells.Length; index++)
        {
            var cell = cells[index];
            if (cell.AccessoryItemData is not { } accessory)
                continue;
            if (IsWorn(accessory) || accessory.Status == ItemStatus.EQUIPPED)
                Stamp(cell, "Equip");
            else if (accessory.Status == ItemStatus.SELECT)
                Stamp(cell, "SELECT.");
            else
            {
                Unstamp(cell);
                Check(index, false);
            }
        }
    }

    /// <summary>The upgrade screen's marks: its main accessory first, then its materials, by bag place.</summary>
    public void InventoryUpdate(List<int> CheckerAccesory)
    {
        var cells = ShownCells;
        for (var index = 0; index < cells.Length; index++)
        {
            var cell = cells[index];
            var accessory = cell.AccessoryItemData;
            if (accessory is not null && CheckerAccesory.IndexOf(accessory.SlotIndex) is >= 0 and var place)
            {
                cell.BlackOverlaySprite.IfExists()?.SetActive(true);
                cell.EquippedLabel.IfExists()?.SetActive(true);
                if (place == 0)
                    cell.EquippedLabel.IfExists()?.Text = Localization.Get("SELECT.");
                else if (index < itemCheckerList.Count)
                {
                    cell.EquippedLabel.IfExists()?.SetActive(false);
                    Check(index, true);
                }
                accessory.Status = ItemStatus.SELECT;
                continue;
            }
            if (accessory is { Status: ItemStatus.EQUIPPED })
            {
                Stamp(cell, "Equip");
                continue;
            }
            if (accessory is not null)
            {
                cell.BlackOverlaySprite.IfExists()?.SetActive(false);
                cell.EquippedLabel.IfExists()?.SetActive(false);
            }
            Check(index, false);
        }
    }

    public void SelectItemUpdate(int iteminventoryid)
    {
        foreach (var cell in ShownCells)
            if (cell.AccessoryItemData is { } accessory && accessory.InventoryID == iteminventoryid)
            {
                accessory.Status = ItemStatus.SELECT;
                Stamp(cell, "SELECT.");
                return;
            }
    }

    public void SelectItemUnUpdate(int iteminventoryid)
    {
        if (!Array.Exists(Store.AccessoryItems_Array, entry => entry.InventoryID == iteminventoryid))
            return;
        foreach (var cell in ShownCells)
        {
            if (cell.AccessoryItemData is not { } accessory || accessory.InventoryID != iteminventoryid)
                continue;
            if (IsWorn(accessory))
            {
                accessory.Status = ItemStatus.EQUIPPED;
                Stamp(cell, "Equip");
            }
            else
            {
                accessory.Status = ItemStatus.EMPTY;
                Unstamp(cell);
                cell.CancelLabel.IfExists()?.Text = "";
            }
            cell.CancelLabel.IfExists()?.SetActive(false);
            break;
        }
        foreach (var entry in Store.AccessoryItems_Array)
            if (entry.Status == ItemStatus.SELECT)
                entry.Status = ItemStatus.EMPTY;
    }

    InventorySystemScreen? Grid => inventorySystem.Exists() ? inventorySystem : InventorySystemScreen.Current;

    // The page's cells. The screens mark them every frame, so this makes no garbage.
    ReadOnlySpan<InventorySlot> ShownCells =>
        Grid is { } grid ? grid.InventorySlotList.AsSpan(0, Math.Min(Cells, grid.InventorySlotList.Length)) : [];

    static void Stamp(InventorySlot cell, string caption)
    {
        cell.EquippedLabel.IfExists()?.SetActive(true);
        cell.EquippedLabel.IfExists()?.Text = Localization.Get(caption);
        cell.CancelLabel.IfExists()?.SetActive(false);
        cell.BlackOverlaySprite.IfExists()?.SetActive(true);
    }

    static void Unstamp(InventorySlot cell)
    {
        cell.EquippedLabel.IfExists()?.SetActive(false);
        cell.CancelLabel.IfExists()?.SetActive(false);
        cell.BlackOverlaySprite.IfExists()?.SetActive(false);
    }

    void Check(int index, bool shown)
    {
        if (index < itemCheckerList.Count)
            itemCheckerList[index].SetActive(shown);
    }
}
