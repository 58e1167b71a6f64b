/*
 * Builds the one large reply holding the static tables, in two sections: game data and buffs. The
 * game section merges the catalogue, attendance gifts and daily dungeons made here with the tables
 * of CompanionDictionary and WorkshopDictionary. All of it is derived from GameTables, with no
 * state of the player involved. Rows name items by text, and the methods here look up the numeric
 * ids that the client receives.
 */
using Table = Kestrune.Protocol.Scripts.Script.Tables;

namespace Kestrune.Server.Scripts.Tables;

/// <summary>The static tables that a client loads once per run.</summary>
static class DictionaryScripts
{
    const int Countdown = 1;
    const int RenewedByServer = 1;
    const int DungeonGrade = 1;

    /// <summary>
    /// Unlike the start-up and story scripts, this one does not waive the proof. Merge puts three
    /// dictionaries side by side under the game section, so a new table there needs a section key
    /// that none of them uses yet.
    /// </summary>
    [Script(nameof(Script.Tables.Dictionary))]
    static object Load() =>
        new Dictionary<string, object>
        {
            [Table.Section.Game] = ScriptReply.Merge(
                new Dictionary<string, object>
                {
                    [Table.Section.Catalogue] = GameTables.Items.Select(CatalogueEntry),
                    [Table.Section.Attendance] = GameTables.Attendance.Select(AttendanceEntry),
                    [Table.Section.DailyDungeons] = DailyDungeons(),
                },
                CompanionDictionary.Tables(),
                WorkshopDictionary.Tables()
            ),
            [Table.Section.Buffs] = Buffs(),
        };

    /// <summary>
    /// A companion's price comes from its grade, and its own Price is not read; other items use
    /// theirs. The type depends on the row's class: the piece for gear, the material's type for a
    /// material, and 0 for the rest, companions included.
    /// </summary>
    static object CatalogueEntry(ItemRow item) =>
        new Dictionary<string, object>
        {
            [Table.Row.ItemId] = item.Id,
            [Table.Row.ItemName] = item.Name,
            [Table.Catalogue.Bag] = WireWords.InventoryType(item.Kind),
            [Table.Row.Price] = item is CompanionRow kind ? GameTables.Grade(kind.Grade).CompanionPrice : item.Price,
            [Table.Catalogue.Gender] = 0,
            [Table.Catalogue.Type] = item switch
            {
                GearRow gear => (int)gear.Piece,
                MaterialRow material => material.Type,
                _ => 0,
            },
            [Table.Row.RequiredLevel] = item.Level,
        };

    /// <summary>
    /// A gift without an item has an empty name, which would have nothing to look up, so it is sent
    /// with id 0; its type and quantity still go out.
    /// </summary>
    static object AttendanceEntry(AttendanceRow gift) =>
        new Dictionary<string, object>
        {
            [Table.Attendance.Type] = gift.Type,
            [Table.Row.ItemId] = gift.Item == "" ? 0 : GameTables.Item(gift.Item).Id,
            [Table.Row.Grade] = gift.Grade,
            [Table.Attendance.Quantity] = gift.Quantity,
        };

    /// <summary>
    /// Crosses the dungeons with the difficulties, counted from 0: two dungeons with three
    /// difficulties would give six rows, numbered 0, 1, 2 for either dungeon. The rows are made
    /// into a list since two tables share them, and a lazy query would build them twice.
    /// </summary>
    static object DailyDungeons()
    {
        var rows = (
            from dungeon in GameTables.DailyDungeons
            from difficulty in Enumerable.Range(0, DailyDungeonRow.Difficulties)
            select new Dictionary<string, object>
            {
                // Several dungeons may share a day; nothing here merges or rejects them.
                [Table.DailyDungeon.Day] = dungeon.Day,
                [Table.DailyDungeon.Grade] = DungeonGrade,
                [Table.DailyDungeon.Difficulty] = difficulty,
                [Table.DailyDungeon.Name] = dungeon.Name,
                [Table.DailyDungeon.Monster] = dungeon.Monster,
                [Table.Row.ItemId] = GameTables.Item(dungeon.Reward).Id,
                [Table.Row.ItemName] = dungeon.Reward,
                [Table.DailyDungeon.Least] = dungeon.RewardAt(difficulty).Least,
                [Table.DailyDungeon.Most] = dungeon.RewardAt(difficulty).Most,
            }
        ).ToList();
        // A dungeon has one reward, so the same rows serve both tables.
        return new Dictionary<string, object>
        {
            [Table.DailyDungeon.Information] = rows,
            [Table.DailyDungeon.Rewards] = rows,
        };
    }

    /// <summary>
    /// Splits a buff into a definition and an effect, joined by DataId. The buff's own id fills
    /// that role, so a buff has exactly one effect; giving it two would need a separate data id.
    /// The behaviour flags are the same for all buffs and do not come from the table.
    /// </summary>
    static object Buffs() =>
        new Dictionary<string, object>
        {
            [Table.Buff.Definitions] = GameTables.Buffs.Select(buff => new Dictionary<string, object>
            {
                [Table.Buff.Id] = buff.Id,
                [Table.Buff.DataId] = buff.Id,
                [Table.Buff.Description] = buff.Description,
                [Table.Buff.Seconds] = buff.Seconds,
                [Table.Buff.Countdown] = Countdown,
                [Table.Buff.Icon] = buff.Icon,
                [Table.Buff.IsBuff] = 1,
                [Table.Buff.ServerChecks] = 1,
                [Table.Buff.Persists] = 1,
                [Table.Buff.Renewal] = RenewedByServer,
            }),
            [Table.Buff.Effects] = GameTables.Buffs.Select(buff => new Dictionary<string, object>
            {
                [Table.Buff.DataId] = buff.Id,
                [Table.Buff.Type] = buff.Type,
                [Table.Buff.Value] = buff.Percent,
            }),
        };
}
