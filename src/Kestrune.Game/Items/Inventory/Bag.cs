using static Kestrune.Game.Items.Inventory.InventoryCell;

namespace Kestrune.Game.Items.Inventory;

/// <summary>The cells of one item kind. Each always holds a record of that kind, if only an empty one.</summary>
/// <param name="put">Stores a record in a cell.</param>
sealed class Bag<T>(Action<InventorySlot, T> put)
    where T : new()
{
    public InventorySlot[] Cells { get; private set; } = [];

    public bool IsFull => Array.TrueForAll(Cells, cell => cell.RecordName != "");

    /// <summary>Resizes it and empties every record. The cells that remain keep their state.</summary>
    public void Initialize(int size)
    {
        var old = Cells;
        Cells = new InventorySlot[size];
        for (var i = 0; i < size; i++)
        {
            Cells[i] = i < old.Length ? old[i] : new() { InventorySlotState = SlotState.LOCKED, SlotIndex = i };
            put(Cells[i], new T());
        }
    }

    public void Drop() => Cells = [];

    /// <summary>Puts the records into the cells that are not full. Those that find none are dropped.</summary>
    public void Add(IEnumerable<T> records)
    {
        foreach (var (cell, record) in Cells.Where(cell => cell.InventorySlotState != SlotState.FULL).Zip(records))
        {
            put(cell, record);
            cell.InventorySlotState = SlotState.FULL;
        }
    }

    public void Sort(IComparer<InventorySlot> order)
    {
        Cells = [.. Cells.Order(order)];
        for (var i = 0; i < Cells.Length; i++)
        {
            Cells[i].SlotIndex = i;
            Cells[i].InventorySlotState = Cells[i].RecordId != 0 ? SlotState.FULL : SlotState.EMPTY;
        }
    }
}
