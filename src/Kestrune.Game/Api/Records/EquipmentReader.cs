using static Kestrune.Protocol.Scripts.Script.Records;

namespace Kestrune.Game.Api.Records;

/// <summary>
/// Fills a weapon, armour or costume record from a row of any reply. Every member is read: one that the row lacks
/// reads 0, whatever the record held.
/// </summary>
public static class EquipmentReader
{
    public static RecordKeys Worn => Gear.WornSpelling;
    public static RecordKeys WeaponBag => Gear.WeaponBagSpelling;
    public static RecordKeys ArmorBag => Gear.ArmorBagSpelling;

    public static void Read(EquipmentItem item, JsonView source, RecordKeys keys)
    {
        ReadBasics(item, source, keys);
        var row = keys.Over(source);
        item.itemGrade = (ItemGrade)GradeOf(row[Gear.Grade]);
        item.requiredLevel = row[Gear.RequiredLevel].Int;
        item.itemLevel = row[Gear.Level].Int;
        item.itemUpgradeLevel = row[Gear.UpgradeLevel].Int;
        item.itemMaxUpgradeLevel = row[Gear.MaxUpgradeLevel].Int;
        item.currentExp = row[Gear.Experience].Int;
        item.requiredExp = row[Gear.RequiredExperience].Int;
        item.currentGemstoneSlot = row[Gear.OpenSockets].Int;
        foreach (var socket in item.gems.Take(item.currentGemstoneSlot))
            socket.gemstoneStatus = ServerFunction.openSlot;
    }

    /// <summary>All that a worn costume has: no grade, level or experience.</summary>
    /// <param name="withSockets">Whether its sockets are read too; a costume of the bag reads none.</param>
    public static void ReadBasics(EquipmentItem item, JsonView source, RecordKeys keys, bool withSockets = true)
    {
        var row = keys.Over(source);
        item.itemID = row[Gear.Id].Int;
        item.itemName = row[Gear.Name].Text;
        item.itemPrice = row[Gear.Price].Int;
        item.expGiven = row[Gear.FodderExperience].Int;
        if (withSockets)
            item.maxGemstoneSlot = row[Gear.Sockets].Int;
        if (item is WeaponItem weapon)
            (weapon.attackMinValue, weapon.attackMaxValue) = (row[Gear.AttackMin].Int, row[Gear.AttackMax].Int);
        if (item is ArmorItem armor)
            armor.defValue = row[Gear.Defense].Int;
    }

    /// <summary>The stars that a word such as "THREESTAR" stands for; -1 for any other text.</summary>
    public static int GradeOf(JsonView word) => Array.IndexOf(ItemString.starGrade, word.Text);
}
