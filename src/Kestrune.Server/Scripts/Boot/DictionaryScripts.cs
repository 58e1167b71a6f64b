/*
 * Gathers the game tables into one reply. Load merges the catalogue, attendance gifts and daily
 * dungeons with the companion and workshop tables into a single object, and sends the buffs beside
 * it. The helpers turn names of items into ids, so a name used in a table must exist among the
 * items.
 */
namespace Kestrune.Server.Scripts.Boot;

/// <summary>The static tables that a client loads once per run.</summary>
static class DictionaryScripts
{
    const int Countdown = 1;
    const int RenewedByServer = 1;
    const int DungeonGrade = 1;

    [Script(nameof(Script.Tables.Dictionary))]
    static object Load() =>
        new
        {
            gameData = ScriptReply.Merge(
                new
                {
                    EquipmentItem = GameTables.Items.Select(CatalogueEntry),
                    AttendanceCompensation = GameTables.Attendance.Select(AttendanceEntry),
                    DayDungen = DailyDungeons(),
                },
                CompanionDictionary.Tables(),
                WorkshopDictionary.Tables()
            ),
            BuffData = Buffs(),
        };

    /// <summary>
    /// A companion sells at its grade's price, other items at their own. The type's meaning depends
    /// on the item: the piece for gear, the type for a material and 0 for the rest.
    /// </summary>
    static object CatalogueEntry(ItemRow item) =>
        new
        {
            Equipment_ID = item.Id,
            Equipment_Name = item.Name,
            Inventory_Type_ID = WireWords.InventoryType(item.Kind),
            Sell_Price = item is CompanionRow kind ? GameTables.Grade(kind.Grade).CompanionPrice : item.Price,
            Character_ID = 0,
            Equipment_Type_ID = item switch
            {
                GearRow gear => (int)gear.Piece,
                MaterialRow material => material.Type,
                _ => 0,
            },
            Required_Level = item.Level,
        };

    /// <summary>
    /// A gift that names no item gets id 0 instead of a lookup.
    /// </summary>
    static object AttendanceEntry(AttendanceRow gift) =>
        new
        {
            Reward_Type = gift.Type,
            Equipment_ID = gift.Item == "" ? 0 : GameTables.Item(gift.Item).Id,
            StarGrade_ID = gift.Grade,
            gift.Quantity,
        };

    static object DailyDungeons()
    {
        // Each dungeon gives one row per difficulty, numbered from 0, with that difficulty's own
        // least and most reward. The list is built at once, so the two tables that share it do not
        // run the query twice.
        var rows = (
            from dungeon in GameTables.DailyDungeons
            from difficulty in Enumerable.Range(0, DailyDungeonRow.Difficulties)
            select new
            {
                DayID = dungeon.Day,
                Grade = DungeonGrade,
                Battle_Type = difficulty,
                Dungen_Name = dungeon.Name,
                Monster_Name = dungeon.Monster,
                Equipment_ID = GameTables.Item(dungeon.Reward).Id,
                Equipment_Name = dungeon.Reward,
                Min_Quantity = dungeon.RewardAt(difficulty).Least,
                Max_Quantity = dungeon.RewardAt(difficulty).Most,
            }
        ).ToList();
        // A dungeon has one reward, so the same rows serve both tables.
        return new { DayDungen_Information = rows, DayDungen_Reward = rows };
    }

    /// <summary>
    /// Each buff is split into how it is shown and what it does. Both halves carry the buff's id as
    /// buffDataId, which joins them again.
    /// </summary>
    static object Buffs() =>
        new
        {
            BuffInfo = GameTables.Buffs.Select(buff => new
            {
                id = buff.Id,
                buffDataId = buff.Id,
                buffDescription = buff.Description,
                duration = buff.Seconds,
                durationType = Countdown,
                iconSpriteName = buff.Icon,
                isBuff = 1,
                isServerCheck = 1,
                persistence = 1,
                renewalType = RenewedByServer,
            }),
            BuffDataInfo = GameTables.Buffs.Select(buff => new
            {
                buffDataId = buff.Id,
                buffType = buff.Type,
                buffValue = buff.Percent,
            }),
        };
}
