using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Gemstones;

/// <summary>
/// The piece whose sockets are being worked on. The window, the bag and the worn set may each hold a record of their own
/// for it: a change goes to all of them, and to the totals exactly when the piece is worn.
/// </summary>
public sealed class SocketedPiece(EquipmentItem? piece)
{
    static readonly EquipType[] ArmorPlaces = [EquipType.SHIRT, EquipType.PANTS, EquipType.GAUNTLET, EquipType.SHOES];

    public static SocketedPiece Shown => new(ItemDetailWindowScreen.Slot is { } cell ? cell.Piece : null);

    /// <summary>As requests number it: 1 for a weapon, 2 for armour, 0 for neither.</summary>
    public int Kind =>
        piece switch
        {
            null => 0,
            WeaponItem => 1,
            _ => 2,
        };

    public int Id => piece?.itemID ?? 0;

    InventoryType Bag => piece is WeaponItem ? InventoryType.WEAPON : InventoryType.ARMOR;

    EquipmentSlot? WornAt =>
        (piece is WeaponItem ? [EquipType.WEAPON] : ArmorPlaces)
            .Select(place => EquipmentDataHandlerVer2.Instance.Worn[place])
            .FirstOrDefault(slot => slot.IsEquipped && IsThis(slot.Piece));

    /// <summary>Applies the reply to an unlock, an insertion or an upgrade.</summary>
    public void GemStoneDataSetting(JsonView reply, GemProcess process) =>
        Change(record =>
        {
            var opened = reply[Script.Gemstones.Reply.OpenSockets];
            if (process == GemProcess.Unlock)
            {
                OpenGemSlot(record, opened.Int);
                return;
            }
            // A weapon also takes the count of its open sockets from an insertion's or an upgrade's reply.
            if (record is WeaponItem)
                record.currentGemstoneSlot = opened.Int;
            GemReader.Read(record, reply, GemReader.Changed);
        });

    public void Empty(int socketIndex) => Change(record => GemReader.Empty(record, socketIndex));

    /// <summary>The gold that unlocking the socket costs by the unlock table.</summary>
    /// <param name="socket">Counted from 1.</param>
    public int SocketCost(int socket) => Instance.SocketUnlockCost((int)(piece?.itemGrade ?? 0), socket).Gold;

    /// <param name="socket">Counted from 1.</param>
    public void PayForSocket(int socket) => GameInformation.PlayerGold -= SocketCost(socket);

    /// <summary>
    /// Loads and shows its bag, and selects again the grid's cell of the number of the one that showed the piece.
    /// </summary>
    public IEnumerator Reload()
    {
        if (piece is null)
            yield break;
        Bag.MarkStale();
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        var number = NumberInGrid(grid.CurrentSlot);
        yield return grid.Fill(Bag);
        if (number > 0)
            grid.CurrentSlot = grid.InventorySlotList[number - 1];
        // Kept: a cell in no grid, one made for a worn piece, has the piece found again by its id. Its number, 0,
        // names no cell of the grid, and the removal would end there with an error, the window never set up again
        // (fault: a crash).
        else if (grid.InventorySlotList.Concat(Bag.Cells).FirstOrDefault(cell => IsThis(cell.Piece)) is { } found)
            grid.CurrentSlot = found;
        else if (WornAt is { } worn)
            grid.CurrentSlot = worn.AsCell();
    }

    /// <summary>The number that a cell of the grid is named by, from 1; 0 for a cell in no grid.</summary>
    public static int NumberInGrid(InventorySlot? cell) =>
        cell.Exists() && int.TryParse(cell!.Owner.Name.Replace("Slot", ""), out var number) ? number : 0;

    static void OpenGemSlot(EquipmentItem record, int socket)
    {
        record.currentGemstoneSlot = socket;
        record.gems.ElementAtOrDefault(socket - 1)?.gemstoneStatus = ServerFunction.openSlot;
    }

    bool IsThis(EquipmentItem? record) =>
        piece is not null && record?.GetType() == piece.GetType() && record.itemID == Id;

    // Kept: only a worn piece's gems count, taken off before the change and put on again after it. Counted from the
    // reply alone, a gem set into a piece in the bag would raise the hero's totals, and an upgrade, which takes off
    // and puts on the reply's new bonus, would leave the old one counted (fault: a plainly wrong result).
    void Change(Action<EquipmentItem> change)
    {
        var stats = new GameStatsInfo();
        var worn = WornAt is { } slot ? slot.Piece : null;
        if (worn is not null)
            stats.TakeOff(worn);
        foreach (var record in Bag.Cells.Select(cell => cell.Piece).Concat([piece, worn]).Where(IsThis).Distinct())
            change(record!);
        if (worn is not null)
            stats.PutOn(worn);
        stats.UpdateStatsInfo();
    }
}
