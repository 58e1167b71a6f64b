/*
 * Turns the reply's rows about gear, accessories, gems, potions and costumes into filled slots,
 * and adds bonuses to the stat totals. CharacterLoad calls the one-argument readers from its
 * tables under a guard, so a failing row leaves the earlier rows of its section in place. Gear,
 * accessories and gems go to a CharacterSheet, the player's or an opponent's, while potions and
 * costumes go straight to the player's store. Gear comes before gems, because a gem is handed the
 * piece that its holder's slot has by then.
 */
using static Kestrune.Game.State.Equipment.EquipmentSlot;
using Rows = Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Boot.Login;

/// <summary>The character load's sections about what is worn. Their bonuses add to the totals.</summary>
static class ItemSections
{
    // A costume's kinds of bonus, and the gem bonuses that they count as.
    const int CostumeDamage = 1,
        CostumeHp = 3,
        CostumeMp = 4;
    const int GemDamage = 1,
        GemHp = 15,
        GemMp = 11;

    /// <summary>By the number with which a gem names its holder, from 1.</summary>
    static readonly EquipType[] GemHolders =
    [
        EquipType.WEAPON,
        EquipType.SHIRT,
        EquipType.PANTS,
        EquipType.GAUNTLET,
        EquipType.SHOES,
    ];

    static EquipmentDataHandlerVer2 Store => EquipmentDataHandlerVer2.Instance;

    public static void ReadEquipment(JsonView reply) => ReadEquipment(reply, CharacterSheet.Player);

    /// <summary>
    /// Follows the rules of the pass under way. ReadOutfitAgain hands in Reload through the longer
    /// overload instead, since a completed pass leaves Current at Normal.
    /// </summary>
    public static void ReadEquipment(JsonView reply, CharacterSheet sheet) =>
        ReadEquipment(reply, sheet, LoginRules.Current);

    /// <summary>A piece above the character's level is known, but not worn.</summary>
    public static void ReadEquipment(JsonView reply, CharacterSheet sheet, LoginRules rules)
    {
        // GemHolders doubles as the list of gear kinds here, so a kind added to it for gems would
        // also be read as gear.
        foreach (var row in reply[Script.Character.Load.Gear].Where(row => GemHolders.Contains(KindOf(row))))
        {
            var slot = sheet.Worn[KindOf(row)];
            // Held back before the reader fills the piece in place, so that rules which ignore the
            // reply's level can restore it.
            var level = slot.Piece.itemLevel;
            EquipmentReader.Read(slot.Piece, row, EquipmentReader.Worn);
            if (!rules.ReadsItemLevel)
                slot.Piece.itemLevel = level;
            // Has to follow the reader, whose grade it replaces: "THREESTAR" gives 3, and a word
            // outside the list gives 0.
            if (rules.GradesByStarWords)
                slot.Piece.itemGrade = (ItemGrade)
                    LoginRules.StarWordGrade(EquipmentReader.Worn.Over(row)[Script.Records.Gear.Grade].Text);
            // The level comes from the sheet's stats, so those must be read first. At level 20, a
            // piece that requires 25 leaves the slot EMPTY; the player's slot still holds the
            // piece's data, while a sheet with DropsUnwearable gets a blank piece.
            var wearable = sheet.Level >= slot.Piece.requiredLevel;
            slot.EquipSlotStatus = wearable ? SlotStatus.EQUIPPED : SlotStatus.EMPTY;
            if (wearable || !sheet.DropsUnwearable)
                continue;
            if (slot.EquipTypeGetSet == EquipType.WEAPON)
                slot.WeaponItemData = new();
            else
                slot.Armor = new();
        }
    }

    public static void ReadAccessories(JsonView reply) => ReadAccessories(reply, CharacterSheet.Player);

    public static void ReadAccessories(JsonView reply, CharacterSheet sheet)
    {
        foreach (
            var row in reply[Script.Character.Load.Accessories]
                .Where(row => AccessoryReader.PlaceOf(row) != EquipType.EMPTY)
        )
        {
            var slot = sheet.Worn[AccessoryReader.PlaceOf(row)];
            slot.EquipSlotStatus = SlotStatus.EQUIPPED;
            slot.Accessory = AccessoryReader.Read(row, AccessoryReader.Loaded);
            slot.Accessory.slotState = InventoryCell.SlotState.FULL;
            // Adds to whatever the totals hold, so reading the same row twice counts it twice.
            // ReadOutfitAgain resets the bonuses first for this reason.
            sheet.Stats.PutOn(slot.Accessory);
        }
    }

    public static void ReadGems(JsonView reply) => ReadGems(reply, CharacterSheet.Player);

    public static void ReadGems(JsonView reply, CharacterSheet sheet)
    {
        foreach (var row in reply[Script.Character.Load.Gems])
        {
            // Holder 1 is index 0, the weapon, and 5 is the shoes. A number outside 1 to 5 does
            // not throw but gives the enum's zero value. The bonus below is added whether or not a
            // piece was found.
            var holder = GemHolders.ElementAtOrDefault(row[Rows.Gem.PieceBonus].Int - 1);
            var piece = holder == EquipType.EMPTY ? null : sheet.Worn[holder].Piece;
            var (type, amount) = GemReader.Read(piece, row, GemReader.Worn);
            sheet.Stats.AddGemstoneBonus(type, amount);
        }
    }

    public static void ReadPotions(JsonView reply)
    {
        foreach (var row in reply[Script.Character.Load.Potions])
        {
            var effect = row[Rows.Potion.Use].Word<Item.EffectType>();
            if (effect is not (Item.EffectType.HPREGEN or Item.EffectType.MPREGEN))
                continue;
            // One slot per effect: a later row with the same effect replaces the earlier one's
            // item.
            var slot = effect == Item.EffectType.HPREGEN ? Store.PotionSlotOne : Store.PotionSlotTwo;
            slot.PotionSlotStatus = PotionSlot.SlotStatus.EQUIPPED;
            slot.ItemData = new Item
            {
                effectType = effect,
                itemName = row[Rows.Potion.Name].Text,
                itemCount = row[Rows.Potion.Count].Int,
                effectRate = row[Rows.Potion.Rate].Float,
                itemMaxCooldown = row[Rows.Potion.Cooldown].Float,
                itemID = row[Rows.Potion.ItemId].Int,
                itemStatus = Item.ItemStatus.EQUIPPED,
                itemType = Item.ItemType.CONSUMEABLE,
            };
        }
    }

    public static void ReadCostumes(JsonView reply)
    {
        foreach (
            var row in reply[Script.Character.Load.Costumes]
                .Where(row => KindOf(row) is EquipType.SHIRT or EquipType.PANTS)
        )
        {
            var slot = Store.Costume[KindOf(row)];
            // Must come before the bonuses, which are matched by the itemID of the costume in the
            // slot.
            EquipmentReader.ReadBasics(slot.Armor, row, EquipmentReader.Worn);
            slot.EquipSlotStatus = SlotStatus.EQUIPPED;
            if (!LoginRules.Current.ReadsCostumeBonuses)
                continue;
            foreach (var bonus in reply[Script.Character.Load.CostumeBonuses])
                if (bonus[Rows.CostumeBonus.Costume].Int == slot.Armor.itemID)
                    AddCostumeBonus(
                        slot.Armor,
                        bonus[Rows.CostumeBonus.Type].Int,
                        bonus[Rows.CostumeBonus.Value].Float
                    );
        }
    }

    static void AddCostumeBonus(ArmorItem costume, int type, float value)
    {
        var stats = new GameStatsInfo();
        // Each assignment stores the value on the costume and passes it on to the totals. Type 3
        // with value 50 sets hPBonus to 50 and counts as gem bonus 15 of 50; a type other than 1,
        // 3 or 4 changes nothing.
        if (type == CostumeDamage)
            stats.AddGemstoneBonus(GemDamage, costume.DamageBonus = value);
        else if (type == CostumeHp)
            stats.AddGemstoneBonus(GemHp, costume.hPBonus = value);
        else if (type == CostumeMp)
            stats.AddGemstoneBonus(GemMp, costume.mPBonus = value);
    }

    static EquipType KindOf(JsonView row) => row[Script.Records.Gear.Piece].Word<EquipType>();
}
