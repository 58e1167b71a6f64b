/*
 * Applies the partner's add and change calls to an array of trade slots, with one entry point for
 * goods and one for companions. Records arrive as arrays of texts, and a held entry is found again
 * by its id and name. Filling a slot follows a fixed order: reset it, set its data, mark it FULL,
 * then run the two initializers. Companion writes the twelve texts that ReadCompanion reads back
 * by position, so the two must change together.
 */
namespace Kestrune.Game.Social.Trade;

/// <summary>What the partner's calls do to the partner's window: a good added, changed or taken out.</summary>
public static class PartnerOffer
{
    public const int Add = TradeRules.Calls.Add;
    public const int Change = TradeRules.Calls.Change;

    /// <summary>Puts an added good in the first empty slot, or changes or empties the slot that holds it.</summary>
    public static void Receive(
        TradeSlot[] slots,
        string[] record,
        int functionType,
        int equipmentType,
        bool gradeAsName
    )
    {
        // A function type that is neither Add nor Change alters no good and only reaches the
        // compaction below.
        if (functionType == Add)
        {
            // When no slot is EMPTY, the added good is not placed.
            if (Array.Find(slots, slot => slot.TradeSlotState == TradeSlot.SlotState.EMPTY) is { } empty)
                Fill(empty, record, equipmentType, gradeAsName);
        }
        else if (functionType == Change)
            ChangeOrRemove(slots, record, equipmentType);
        // Runs after either branch, since a removal can leave a gap between full slots.
        TradeSlotLists.Compact(slots);
    }

    /// <summary>
    /// An unreadable piece of equipment or an unknown type returns before the slot is marked FULL,
    /// so the slot does not count as holding a good.
    /// </summary>
    static void Fill(TradeSlot slot, string[] record, int equipmentType, bool gradeAsName)
    {
        slot.ResetData();
        switch (equipmentType)
        {
            case TradeRecords.Weapon or TradeRecords.Armor:
                if (TradeRecords.ReadEquipment(record, equipmentType, gradeAsName) is not { } piece)
                    return;
                // The cast relies on ReadEquipment giving either a WeaponItem or an ArmorItem;
                // another type would throw.
                if (piece is WeaponItem weapon)
                    slot.WeaponItemData = weapon;
                else
                    slot.ArmorItemData = (ArmorItem)piece;
                break;
            // A null from ReadStack fails this pattern, so the switch goes on to the default case
            // and leaves the slot unfilled.
            case TradeRecords.Consumable when TradeRecords.ReadStack(record) is var (id, name, count, about):
                slot.ItemData = new Item
                {
                    itemID = id,
                    itemName = name,
                    itemCount = count,
                    itemDescription = about,
                };
                break;
            case TradeRecords.Material when TradeRecords.ReadStack(record) is var (id, name, count, about):
                slot.MaterialItemData = new MaterialItem
                {
                    itemID = id,
                    materialName = name,
                    materialCount = count,
                    materialDescription = about,
                };
                break;
            default:
                return;
        }
        // The initializers take no arguments, so the data and the state must be on the slot before
        // they run.
        slot.TradeSlotState = TradeSlot.SlotState.FULL;
        slot.InitializeDefaultTradeSlot();
        slot.InitializeTradeSlot();
    }

    /// <summary>
    /// The third text is the new total, not a difference: for a consumable, "7", "Potion", "3" sets
    /// the count to 3, while a count of "0" or a missing third text clears the slot. Weapons and
    /// armor have no count, so a change call for one removes it.
    /// </summary>
    static void ChangeOrRemove(TradeSlot[] slots, string[] record, int equipmentType)
    {
        if (record.Length < 2)
            return;
        var (id, name) = (TradeRecords.Number(record[0]), record[1]);
        // The kind is matched along with id and name, so goods of different kinds that share both
        // are not confused. Only the first match is touched.
        var slot = Array.Find(slots, slot => slot.IsFull && Holds(slot, equipmentType) && slot.Record == (id, name));
        if (!slot.Exists())
            return;
        // The "or" is part of the type pattern, so the length test guards both stack kinds.
        var count =
            equipmentType is TradeRecords.Consumable or TradeRecords.Material && record.Length > 2
                ? TradeRecords.Number(record[2])
                : 0;
        if (count < 1)
        {
            slot.Clear();
            return;
        }
        if (slot.ItemData is { } item)
            item.itemCount = count;
        else if (slot.MaterialItemData is { } material)
            material.materialCount = count;
        // The count was changed on the data object, so the slot is initialized again to take it
        // up.
        slot.InitializeDefaultTradeSlot();
        slot.InitializeTradeSlot();
    }

    static bool Holds(TradeSlot slot, int equipmentType) =>
        equipmentType switch
        {
            TradeRecords.Weapon => slot.WeaponItemData is not null,
            TradeRecords.Armor => slot.ArmorItemData is not null,
            TradeRecords.Consumable => slot.ItemData is not null,
            TradeRecords.Material => slot.MaterialItemData is not null,
            _ => false,
        };

    /// <summary>A companion as its 12 texts: id, name, grade name, strengthening and its most, skill, and its figures.</summary>
    public static string[] Companion(PetItem pet) =>
        [
            $"{pet.itemID}",
            pet.petName,
            $"{pet.petGrade}",
            $"{pet.petStrengthenLevel}",
            $"{pet.petMaxStrengthenLevel}",
            pet.petSkillName,
            $"{pet.petMaxHP}",
            $"{pet.petDefense}",
            pet.petCritRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
            pet.petCritDamageMultiplier.ToString(System.Globalization.CultureInfo.InvariantCulture),
            $"{pet.petAttackMin}",
            $"{pet.petAttackMax}",
        ];

    /// <summary>
    /// An add needs all twelve texts, but a removal needs only id and name. A companion has no
    /// count, so Change means removal, and it clears every matching slot rather than the first.
    /// </summary>
    public static void ReceiveCompanion(TradeSlot[] slots, string[] record, int functionType)
    {
        const int Fields = 12;
        if (record.Length < 2)
            return;
        var (id, name) = (TradeRecords.Number(record[0]), record[1]);
        if (functionType == Add && record.Length >= Fields)
        {
            if (Array.Find(slots, slot => slot.TradeSlotState == TradeSlot.SlotState.EMPTY) is { } empty)
            {
                empty.ResetData();
                empty.PetItemData = ReadCompanion(record);
                empty.TradeSlotState = TradeSlot.SlotState.FULL;
                empty.InitializeDefaultTradeSlot();
                empty.InitializeTradeSlot();
            }
        }
        else if (functionType == Change)
            foreach (
                var slot in slots.Where(slot =>
                    slot.IsFull && slot.PetItemData is not null && slot.Record == (id, name)
                )
            )
                slot.Clear();
        TradeSlotLists.Compact(slots);
    }

    /// <summary>
    /// Reads up to index 11 without checking the length; the caller's test against Fields makes
    /// that hold.
    /// </summary>
    static PetItem ReadCompanion(string[] record)
    {
        var pet = new PetItem { itemID = TradeRecords.Number(record[0]), petName = record[1] };
        // Only a grade's own name counts: "3" or "ONESTAR, TWOSTAR" leave the record's own grade.
        if (
            Enum.TryParse<PetGrade>(record[2], out var grade)
            && (int)grade is >= 1 and <= 6
            && Enum.GetName(grade) == record[2]
        )
            pet.petGrade = grade;
        (pet.petStrengthenLevel, pet.petMaxStrengthenLevel, pet.petSkillName) = (
            TradeRecords.Number(record[3]),
            TradeRecords.Number(record[4]),
            record[5]
        );
        (pet.petMaxHP, pet.petDefense) = (TradeRecords.Number(record[6]), TradeRecords.Number(record[7]));
        // Must match the culture Companion writes with: "0.25" would be read as 25 where the point
        // groups digits.
        var invariant = System.Globalization.CultureInfo.InvariantCulture;
        // Text that does not parse gives 0 rather than rejecting the companion.
        pet.petCritRate = float.TryParse(record[8], invariant, out var rate) ? rate : 0;
        pet.petCritDamageMultiplier = float.TryParse(record[9], invariant, out var multiplier) ? multiplier : 0;
        (pet.petAttackMin, pet.petAttackMax) = (TradeRecords.Number(record[10]), TradeRecords.Number(record[11]));
        return pet;
    }
}
