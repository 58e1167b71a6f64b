namespace Kestrune.Server.Scripts.Stages;

/// <summary>The chest at the end of a stage. Stages are counted from 1.</summary>
static class DropScripts
{
    const int CurrencyType = 6;
    const string Gold = "Gold";

    [Script(nameof(Script.Stages.DropPreview))]
    static object Preview([Range(1, Progression.StageCount)] int stage)
    {
        var index = stage - 1;
        var loot = new StageLoot(index).Possible.Select(drop =>
            Entry(drop.Item.Name, WireWords.InventoryType(drop.Item.Kind), drop.Grade, drop.Item.Level)
        );
        return new { previewData = loot.Append(Entry(Gold, CurrencyType, grade: 0, level: 0)) };

        object Entry(string name, int type, int grade, int level) =>
            new
            {
                Required_Sta = StageRules.StaminaCost(index),
                Required_Stardust = 0,
                MapDesc = GameTables.StageAreas[StageRules.Area(index) - 1].Description,
                Equipment_Name = name,
                StarGrade_ID = Math.Max(grade, 1),
                Inventory_Type_ID = type,
                Required_Level = level,
            };
    }

    /// <summary>What finds no room is left behind, and the code names that bag. Clients take it as success.</summary>
    [Script(nameof(Script.Stages.OpenChest))]
    static object OpenChest(Character character, [Range(1, Progression.StageCount)] int stage)
    {
        var (chest, random, bags) = (new StageLoot(stage - 1), character.Store.Random, character.Bags);
        var gold = StatFormulas.Round(chest.RollGold(random) * (1 + character.GoldBonus));
        character.State<StageRun>().OpenChest(stage - 1, gold);
        character.Wallet.Earn(gold);

        var code = eError.Success;
        List<object> shown =
        [
            new
            {
                ItemName = Gold,
                DropTypeItem = CurrencyType,
                goldDropCounter = gold,
            },
        ];
        foreach (var drop in chest.Roll(random, isFirstClear: stage > character.Stages.Stars.Count))
        {
            if (!bags.HasRoomFor(drop.Item))
            {
                code = Bags.FullCode(drop.Item.Kind);
                continue;
            }
            character.Receive(drop.Item, drop.Count, drop.Grade);
            shown.Add(Display(drop));
        }
        return new
        {
            retCode = (int)code,
            dropCounterDisplay = shown.Count,
            StringClientDisplay = shown,
            WeaponOpenSlot = bags.Free(ItemKind.Weapon),
            ArmorOpenSlot = bags.Free(ItemKind.Armor),
            CompanionOpenSlot = bags.Free(ItemKind.Companion),
            ItemOpenSlot = bags.Free(ItemKind.Consumable),
            MaterialOpenSlot = bags.Free(ItemKind.Material),
        };
    }

    static object Display(Loot drop) =>
        new
        {
            ItemName = drop.Item.Name,
            DropTypeItem = WireWords.InventoryType(drop.Item.Kind),
            ItemStarGradeID = drop.Grade,
            ItemRequiredLevel = drop.Item.Level,
            ItemCount = drop.Count,
        };
}
