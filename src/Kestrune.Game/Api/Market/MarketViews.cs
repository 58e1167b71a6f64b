/*
 * Turns the reply about one market listing into an item record and stores it on the trade slot it
 * is given. Fill picks the kind by the reply's inventory type. Weapons and armor share Equipment,
 * which hands their gems to Socket, and accessories go through Accessory. Only the slot's property
 * for the matching kind is written, so records of other kinds from an earlier view stay on it.
 * Fill's result tells renewMarket.Item_View whether there is a good to open a window for.
 */
using System.Globalization;
using static Kestrune.Protocol.Scripts.Script.Market;

namespace Kestrune.Game.Api.Market;

/// <summary>Reads one listing in full into the market slot that was tapped, as a record of the good's own kind.</summary>
public static class MarketViews
{
    /// <summary>
    /// Bounds both the socket numbers accepted from a reply and the loop that sets statuses, so an
    /// item's gems need at least this many entries.
    /// </summary>
    const int Sockets = EquipmentItem.GemSocketCount;

    /// <returns>Whether the reply described a good that the market shows.</returns>
    public static bool Fill(TradeSlot slot, JsonView reply)
    {
        switch (reply[View.InventoryType].Int)
        {
            case Kind.Weapon:
                // Equipment returns the same instance under its own type, so the attack range can
                // be added without a cast.
                var weapon = Equipment(new WeaponItem(), reply);
                (weapon.attackMinValue, weapon.attackMaxValue) = (reply[View.AttackMin].Int, reply[View.AttackMax].Int);
                slot.WeaponItemData = weapon;
                return true;
            case Kind.Armor:
                var armor = Equipment(new ArmorItem(), reply);
                armor.defValue = reply[View.Defense].Int;
                // The reply numbers pieces from 1 and the enum is one lower: piece 1 becomes value
                // 0.
                armor.itemType = (ArmorItem.ItemType)(reply[View.Piece].Int - 1);
                slot.ArmorItemData = armor;
                return true;
            case Kind.Companion:
                // The crit damage multiplier is set to 0 here and is not read from the reply.
                slot.PetItemData = new PetItem
                {
                    petName = reply[View.Name].Text,
                    petStrengthenLevel = reply[View.StrengthenLevel].Int,
                    petMaxStrengthenLevel = reply[View.MaxStrengthenLevel].Int,
                    petGrade = (PetGrade)reply[View.Grade].Int,
                    petSkillName = reply[View.Skill].Text,
                    petMaxHP = reply[View.Hp].Int,
                    petDefense = reply[View.Defense].Int,
                    petCritRate = reply[View.CritRate].Int,
                    petCritDamageMultiplier = 0,
                    petAttackMin = reply[View.AttackMin].Int,
                    petAttackMax = reply[View.AttackMax].Int,
                };
                return true;
            case Kind.Consumable:
                slot.ItemData = new Item
                {
                    itemName = reply[View.Name].Text,
                    itemCount = reply[View.Count].Int,
                    itemDescription = reply[View.Description].Text,
                };
                return true;
            case Kind.Material:
                slot.MaterialItemData = new MaterialItem
                {
                    materialName = reply[View.Name].Text,
                    materialCount = reply[View.Count].Int,
                    materialDescription = reply[View.Description].Text,
                };
                return true;
            case Kind.Accessory:
                slot.AccessoryItemData = Accessory(reply);
                return true;
            default:
                // An unknown kind leaves the slot untouched.
                return false;
        }
    }

    static T Equipment<T>(T item, JsonView reply)
        where T : EquipmentItem
    {
        item.itemName = reply[View.Name].Text;
        item.itemUpgradeLevel = reply[View.UpgradeLevel].Int;
        item.requiredLevel = reply[View.RequiredLevel].Int;
        item.itemLevel = reply[View.EquipmentLevel].Int;
        item.itemMaxUpgradeLevel = reply[View.MaxUpgradeLevel].Int;
        // Set before Socket runs, which reads it to tell the open sockets from the locked ones.
        item.currentGemstoneSlot = reply[View.OpenSockets].Int;
        item.itemGrade = (ItemGrade)reply[View.Grade].Int;
        item.maxGemstoneSlot = reply[View.MaxSockets].Int;
        if (reply[View.GemNames].Text != "")
            Socket(item, reply);
        return item;
    }

    /// <summary>
    /// Each gem goes to the socket that it names; the open sockets are full, the others locked. Kept: a gem of the
    /// third socket on is read from its own place in the lists, as those of the first two are, not from the place
    /// that its socket's number gives: a sword with gems in its first and third sockets alone would be read past the
    /// lists' end (fault: a crash).
    /// </summary>
    static void Socket(EquipmentItem item, JsonView reply)
    {
        // The four lists run in parallel: the same position in each describes one gem. The names
        // set the loop's length, so the other three need as many parts.
        string[] Parts(string key) => reply[key].Text.Split(View.GemSeparator);
        var (names, attributes, values, sockets) = (
            Parts(View.GemNames),
            Parts(View.GemAttributes),
            Parts(View.GemValues),
            Parts(View.GemSockets)
        );
        for (var at = 0; at < names.Length; at++)
        {
            // Sockets are numbered from 1. With gems in sockets 1 and 3, the first pass fills
            // gems[0] and the second gems[2]. A number out of range skips that gem alone, while
            // text that is no number throws.
            var socket = int.Parse(sockets[at], CultureInfo.InvariantCulture);
            if (socket is < 1 or > Sockets)
                continue;
            var gem = item.gems[socket - 1];
            gem.gemstoneName = names[at];
            gem.gemstoneAttrbID = int.Parse(attributes[at], CultureInfo.InvariantCulture);
            // The invariant culture keeps "1.5" at one and a half on a device whose language
            // writes decimals with a comma.
            gem.gemstoneAttrbStat = float.Parse(values[at], CultureInfo.InvariantCulture);
        }
        // An open count outside 0 to Sockets leaves the statuses as they were, though the gems are
        // already placed.
        var open = item.currentGemstoneSlot;
        if (open is < 0 or > Sockets)
            return;
        // Status follows the count and not the gems' places: with 2 open, indexes 0 and 1 become
        // FULL and the rest LOCKED.
        for (var socket = 0; socket < Sockets; socket++)
            item.gems[socket].gemstoneStatus = socket < open ? "FULL" : "LOCKED";
    }

    static AccessoryItem Accessory(JsonView reply)
    {
        var type = reply[View.AccessoryType].Int;
        var accessory = new AccessoryItem
        {
            ItemName = reply[View.Name].Text,
            AccessoryType = type,
            ItemUpgradeLevel = reply[View.AccessoryUpgradeLevel].Int,
            RequiredLevel = reply[View.AccessoryRequiredLevel].Int,
        };
        var rank = reply[View.Rank].Int;
        // Ranks 0, 1, 2 and 3 give 1, 2, 3 and 3 sub-options, and grades 1 to 4. Any other rank
        // sets neither the array nor the grade.
        if (rank is >= 0 and <= 3)
        {
            accessory.SubOptions = new AccessoryOption[Math.Min(rank + 1, 3)];
            accessory.SetGrade((AccessoryItem.AccessoryGrade)(rank + 1));
        }
        // The initializer runs after the constructor, so the whole-number reading of the amount
        // replaces the one passed in as a float.
        accessory.MainOption = new AccessoryOption(
            reply[View.MainOptionType].Int,
            reply[View.MainOptionAmount].Float,
            type,
            true
        )
        {
            Value = reply[View.MainOptionAmount].Int,
        };
        // The reply's keys count from 1 and the array from 0, so at = 0 reads the keys of option
        // 1. Entries past the reply's count keep their default.
        for (var at = 0; at < reply[View.SubOptionCount].Int; at++)
            accessory.SubOptions[at] = new AccessoryOption(
                reply[string.Format(CultureInfo.InvariantCulture, View.SubOptionType, at + 1)].Int,
                reply[string.Format(CultureInfo.InvariantCulture, View.SubOptionAmount, at + 1)].Float,
                type,
                false
            );
        return accessory;
    }
}
