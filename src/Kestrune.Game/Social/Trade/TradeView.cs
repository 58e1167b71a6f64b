/*
 * Turns the server's answer about an item in a trade slot into the name of a call, the string
 * record that goes with it and a kind number. Describe reads the structured reply and
 * DescribeLegacy the older list of text fields; both yield null when there is nothing to show.
 * Equipment rebuilds a weapon or armor with its sockets, and Companion rebuilds a pet, so that
 * TradeRecords and PartnerOffer can format them. Nothing is sent from here and no state is kept
 * between calls.
 */
using System.Globalization;
using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;
using Reply = Kestrune.Protocol.Scripts.Script.Trade.Reply;

namespace Kestrune.Game.Social.Trade;

/// <summary>The server's description of an offered good, turned into the call that shows it to the partner.</summary>
public static class TradeView
{
    /// <summary>
    /// Picked by position: 0 for a socket within the open count, 1 for one beyond it, 2 once a gem
    /// is set in it. Reordering the entries would change what each socket reports.
    /// </summary>
    static readonly string[] Statuses = ["OPENED", "LOCKED", "FULL"];

    /// <returns>The call, its record and its equipment type; none for a kind that tells the partner nothing.</returns>
    public static (string Call, string[] Record, int Kind)? Describe(JsonView reply, int itemId, TradeSlot slot)
    {
        // The slot is read only for the counts of consumables and materials. Equipment and
        // companions are built from the reply and the item id alone.
        switch (reply[Reply.InventoryType].Int)
        {
            case Kind.Weapon or Kind.Armor:
                var piece = Equipment(reply, itemId);
                // The piece's fields are joined into one string, so this record has a single
                // element. The kind follows the class that Equipment chose for the piece.
                return (
                    nameof(TradeCalls.ReceiveAddItemData2),
                    [TradeRecords.Joined(TradeRecords.Equipment(piece, gradeAsName: false))],
                    piece is WeaponItem ? TradeRecords.Weapon : TradeRecords.Armor
                );
            case Kind.Consumable:
                // The count comes from what lies in the slot; a slot without item data gives 0 and
                // still yields a call.
                return Stack(reply, itemId, slot.ItemData?.itemCount ?? 0, TradeRecords.Consumable);
            case Kind.Material:
                return Stack(reply, itemId, slot.MaterialItemData?.materialCount ?? 0, TradeRecords.Material);
            case Kind.Companion:
                // Companion keeps a grade only from 1 to 6, so a 7 becomes PetGrade.EMPTY, and it
                // turns a critical rate that it cannot parse into 0.
                return (
                    nameof(TradeCalls.ReceiveAddCompanionData),
                    PartnerOffer.Companion(
                        Companion(
                            itemId,
                            reply[Reply.Name].Text,
                            reply[Reply.Grade].Int,
                            (reply[Reply.AttackMin].Int, reply[Reply.AttackMax].Int),
                            (reply[Reply.Hp].Int, reply[Reply.Defense].Int),
                            reply[Reply.CritRate].Text,
                            (reply[Reply.StrengthenLevel].Int, reply[Reply.MaxStrengthenLevel].Int),
                            reply[Reply.Skill].Text
                        )
                    ),
                    Kind.Companion
                );
            default:
                return null;
        }
    }

    /// <summary>A stack of consumables or materials: the count is the slot's own, the rest the server's.</summary>
    static (string Call, string[] Record, int Kind) Stack(JsonView reply, int itemId, int count, int kind) =>
        (
            nameof(TradeCalls.ReceiveAddItemData),
            TradeRecords.Stack(itemId, reply[Reply.Name].Text, count, reply[Reply.Description].Text),
            kind
        );

    /// <summary>The older plain-text answer: "err", "-1", or the kind and its values between bars.</summary>
    /// <returns>As <see cref="Describe"/>; none for a text that tells the partner nothing.</returns>
    public static (string Call, string[] Record, int Kind)? DescribeLegacy(string[] fields, int itemId, TradeSlot slot)
    {
        // A missing or unreadable field counts as 0, so a short answer does not throw: "err" gives
        // kind 0, and an absent fourth field gives a count of 0.
        int Number(int at) => int.TryParse(fields.ElementAtOrDefault(at), out var number) ? number : 0;
        string Text(int at) => fields.ElementAtOrDefault(at) ?? "";
        switch (Number(0))
        {
            case Kind.Companion:
                // The critical rate is handed over as text because Companion parses it with the
                // invariant culture, the same way as for Describe.
                var pet = Companion(
                    itemId,
                    Text(1),
                    Number(2),
                    (Number(3), Number(4)),
                    (Number(5), Number(6)),
                    Text(7),
                    (Number(8), Number(9)),
                    Text(10)
                );
                return (nameof(TradeCalls.ReceiveAddCompanionData), PartnerOffer.Companion(pet), Kind.Companion);
            // Field 3 must cover the count in the slot, or the case is passed over and the result
            // is null. With 5 in the field, a slot of 3 passes and the record says 3, while a slot
            // of 7 yields nothing.
            case Kind.Consumable when slot.ItemData is { } potions && Number(3) >= potions.itemCount:
                return (
                    nameof(TradeCalls.ReceiveAddItemData),
                    TradeRecords.Stack(itemId, Text(1), potions.itemCount, Text(2)),
                    TradeRecords.Consumable
                );
            // No count is read from the text here: material data in the slot is enough, and its
            // own count goes into the record.
            case Kind.Material when slot.MaterialItemData is { } material:
                return (
                    nameof(TradeCalls.ReceiveAddItemData),
                    TradeRecords.Stack(itemId, Text(1), material.materialCount, Text(2)),
                    TradeRecords.Material
                );
            default:
                return null;
        }
    }

    /// <summary>A companion as the server has it; its critical damage is not told.</summary>
    static PetItem Companion(
        int itemId,
        string name,
        int grade,
        (int Min, int Max) attack,
        (int Hp, int Defense) guard,
        string critRate,
        (int Level, int Most) strengthen,
        string skill
    ) =>
        new()
        {
            itemID = itemId,
            petName = name,
            petGrade = grade is >= 1 and <= 6 ? (PetGrade)grade : PetGrade.EMPTY,
            petAttackMin = attack.Min,
            petAttackMax = attack.Max,
            petMaxHP = guard.Hp,
            petDefense = guard.Defense,
            petCritRate = float.TryParse(critRate, CultureInfo.InvariantCulture, out var rate) ? rate : 0,
            petStrengthenLevel = strengthen.Level,
            petMaxStrengthenLevel = strengthen.Most,
            petSkillName = skill,
        };

    /// <summary>A piece as the server has it: its first sockets open, its gems where they sit.</summary>
    public static EquipmentItem Equipment(JsonView reply, int itemId)
    {
        // Every inventory type but the weapon kind becomes an ArmorItem, which is what the cast to
        // ArmorItem further down relies on.
        EquipmentItem piece = reply[Reply.InventoryType].Int == Kind.Weapon ? new WeaponItem() : new ArmorItem();
        piece.itemID = itemId;
        piece.itemName = reply[Reply.Name].Text;
        (piece.itemUpgradeLevel, piece.requiredLevel, piece.itemLevel) = (
            reply[Reply.UpgradeLevel].Int,
            reply[Reply.RequiredLevel].Int,
            reply[Reply.EquipmentLevel].Int
        );
        (piece.itemMaxUpgradeLevel, piece.currentGemstoneSlot, piece.maxGemstoneSlot) = (
            reply[Reply.MaxUpgradeLevel].Int,
            reply[Reply.OpenSockets].Int,
            reply[Reply.MaxSockets].Int
        );
        piece.itemGrade = (ItemGrade)reply[Reply.Grade].Int;
        if (piece is WeaponItem weapon)
            (weapon.attackMinValue, weapon.attackMaxValue) = (reply[Reply.AttackMin].Int, reply[Reply.AttackMax].Int);
        else
            ((ArmorItem)piece).defValue = reply[Reply.Defense].Int;
        // With 2 open sockets, indexes 0 and 1 become OPENED and the rest LOCKED. A count outside
        // the range leaves the statuses that the new item came with. This must run before the gems
        // are placed, since it would overwrite their FULL.
        if (piece.currentGemstoneSlot is >= 0 and <= EquipmentItem.GemSocketCount)
            foreach (var (index, socket) in piece.gems.Index())
                socket.gemstoneStatus = index < piece.currentGemstoneSlot ? Statuses[0] : Statuses[1];
        // Weapons and armor carry their gems under different keys of the reply; a value that is
        // not an array means that no gem is placed.
        var gems = reply[piece is WeaponItem ? Reply.WeaponGems : Reply.ArmorGems];
        if (gems.IsArray)
            foreach (var gem in gems)
                if (gem[Reply.GemSocket].Int is >= 1 and <= EquipmentItem.GemSocketCount and var place)
                {
                    // The server numbers sockets from 1, so socket 1 is gems[0]. Numbers outside
                    // the range were skipped by the test above, and a second gem for the same
                    // socket overwrites the first.
                    var socket = piece.gems[place - 1];
                    socket.gemstoneName = gem[Reply.GemName].Text;
                    socket.gemstoneAttrbID = gem[Reply.GemAttribute].Int;
                    // The invariant culture reads "1.5" alike on every device, even where the
                    // decimal sign is a comma. Text that does not parse gives 0.
                    socket.gemstoneAttrbStat = float.TryParse(
                        gem[Reply.GemValue].Text,
                        CultureInfo.InvariantCulture,
                        out var value
                    )
                        ? value
                        : 0;
                    // Replaces the OPENED or LOCKED set earlier, whatever the open count says
                    // about this socket.
                    socket.gemstoneStatus = Statuses[2];
                }
        return piece;
    }
}
