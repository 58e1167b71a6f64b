/*
 * Shows what a stage's chest may hold and opens it. Both scripts build a StageLoot for the stage:
 * Preview lists its possible drops, while OpenChest rolls gold and items, records the opening in
 * the character's StageRun and fills the bags. Gold has no item row, so both add it to their lists
 * by hand.
 */
using R = Kestrune.Protocol.Scripts.Script.Stages.Reply;

namespace Kestrune.Server.Scripts.Stages;

/// <summary>The chest at the end of a stage. Stages are counted from 1.</summary>
static class DropScripts
{
    /// <summary>
    /// Gold is sent under this kind, where an item has the number from WireWords.InventoryType.
    /// </summary>
    const int CurrencyType = 6;
    const string Gold = "Gold";

    [Script(nameof(Script.Stages.DropPreview))]
    static object Preview([Range(1, Progression.StageCount)] int stage)
    {
        // The request counts stages from 1, the stage rules and StageLoot from 0: stage 1 is index
        // 0.
        var index = stage - 1;
        var loot = new StageLoot(index).Possible.Select(drop =>
            Entry(drop.Item.Name, WireWords.InventoryType(drop.Item.Kind), drop.Grade, drop.Item.Level)
        );
        return new Dictionary<string, object>
        {
            [R.Preview] = loot.Append(Entry(Gold, CurrencyType, grade: 0, level: 0)),
        };

        // Grades below 1 are sent as 1, which also applies to the gold entry's 0. Areas are
        // counted from 1, hence the step back to index their table.
        object Entry(string name, int type, int grade, int level) =>
            new Dictionary<string, object>
            {
                [R.Stamina] = StageRules.StaminaCost(index),
                [R.Stardust] = 0,
                [R.AreaText] = GameTables.StageAreas[StageRules.Area(index) - 1].Description,
                [R.LootName] = name,
                [R.LootGrade] = Math.Max(grade, 1),
                [R.LootKind] = type,
                [R.LootLevel] = level,
            };
    }

    /// <summary>What finds no room is left behind, and the code names that bag. Clients take it as success.</summary>
    [Script(nameof(Script.Stages.OpenChest))]
    static object OpenChest(Character character, [Range(1, Progression.StageCount)] int stage)
    {
        var (chest, random, bags) = (new StageLoot(stage - 1), character.Store.Random, character.Bags);
        // The character's bonus is a fraction on top of the roll: 200 gold with a bonus of 0.1
        // gives 220.
        var gold = StatFormulas.Round(chest.RollGold(random) * (1 + character.GoldBonus));
        // The run is told the gold with the bonus in it, before the wallet earns it.
        // StageClearScripts later takes its chest gold from this run's Finish, so the amount given
        // here and the amount earned must stay the same.
        character.State<StageRun>().OpenChest(stage - 1, gold, character.Store.Now);
        character.Wallet.Earn(gold);

        var code = eError.Success;
        List<object> shown =
        [
            new Dictionary<string, object>
            {
                [R.DropName] = Gold,
                [R.DropKind] = CurrencyType,
                [R.DropGold] = gold,
            },
        ];
        // TakeFirstChest is called once, before the first drop, and its answer holds for the whole
        // roll.
        foreach (var drop in chest.Roll(random, isFirstClear: character.Stages.TakeFirstChest(stage - 1)))
        {
            // Room is asked for drop by drop, as each one received can use up what the next one
            // needs.
            if (!bags.HasRoomFor(drop.Item))
            {
                // A later full bag overwrites the code, so only the last one is named.
                code = Bags.FullCode(drop.Item.Kind);
                continue;
            }
            character.Receive(drop.Item, drop.Count, drop.Grade);
            shown.Add(Display(drop));
        }
        // The count includes the gold entry but not what was left behind: three drops of which one
        // found no room give 3. The free places are read after the loop, so they are what remains.
        return new Dictionary<string, object>
        {
            [Script.Common.CodeKey] = (int)code,
            [R.DropCount] = shown.Count,
            [R.Drops] = shown,
            [R.WeaponRoom] = bags.Free(ItemKind.Weapon),
            [R.ArmorRoom] = bags.Free(ItemKind.Armor),
            [R.CompanionRoom] = bags.Free(ItemKind.Companion),
            [R.ItemRoom] = bags.Free(ItemKind.Consumable),
            [R.MaterialRoom] = bags.Free(ItemKind.Material),
        };
    }

    static object Display(Loot drop) =>
        new Dictionary<string, object>
        {
            [R.DropName] = drop.Item.Name,
            [R.DropKind] = WireWords.InventoryType(drop.Item.Kind),
            [R.DropGrade] = drop.Grade,
            [R.DropLevel] = drop.Item.Level,
            [R.DropAmount] = drop.Count,
        };
}
