using System.Globalization;
using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;
using Reply = Kestrune.Protocol.Scripts.Script.Trade.Reply;

namespace Kestrune.Game.Social.Trade;

/// <summary>The server's description of an offered good, turned into the call that shows it to the partner.</summary>
public static class TradeView
{
    static readonly string[] Statuses = ["OPENED", "LOCKED", "FULL"];

    /// <returns>The call, its record and its equipment type; none for a kind that tells the partner nothing.</returns>
    public static (string Call, string[] Record, int Kind)? Describe(JsonView reply, int itemId, TradeSlot slot)
    {
        switch (reply[Reply.InventoryType].Int)
        {
            case Kind.Weapon or Kind.Armor:
                var piece = Equipment(reply, itemId);
                return (
                    nameof(TradeCalls.ReceiveAddItemData2),
                    [TradeRecords.Joined(TradeRecords.Equipment(piece, gradeAsName: false))],
                    piece is WeaponItem ? TradeRecords.Weapon : TradeRecords.Armor
                );
            case Kind.Consumable:
                return (
                    nameof(TradeCalls.ReceiveAddItemData),
                    TradeRecords.Stack(
                        itemId,
                        reply[Reply.Name].Text,
                        slot.ItemData?.itemCount ?? 0,
                        reply[Reply.Description].Text
                    ),
                    TradeRecords.Consumable
                );
            case Kind.Material:
                return (
                    nameof(TradeCalls.ReceiveAddItemData),
                    TradeRecords.Stack(
                        itemId,
                        reply[Reply.Name].Text,
                        slot.MaterialItemData?.materialCount ?? 0,
                        reply[Reply.Description].Text
                    ),
                    TradeRecords.Material
                );
            default:
                return null;
        }
    }

    /// <summary>A piece as the server has it: its first sockets open, its gems where they sit.</summary>
    public static EquipmentItem Equipment(JsonView reply, int itemId)
    {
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
        if (piece.currentGemstoneSlot is >= 0 and <= EquipmentItem.GemSocketCount)
            foreach (var (index, socket) in piece.gems.Index())
                socket.gemstoneStatus = index < piece.currentGemstoneSlot ? Statuses[0] : Statuses[1];
        var gems = reply[piece is WeaponItem ? Reply.WeaponGems : Reply.ArmorGems];
        if (gems.IsArray)
            foreach (var gem in gems)
                if (gem[Reply.GemSocket].Int is >= 1 and <= EquipmentItem.GemSocketCount and var place)
                {
                    var socket = piece.gems[place - 1];
                    socket.gemstoneName = gem[Reply.GemName].Text;
                    socket.gemstoneAttrbID = gem[Reply.GemAttribute].Int;
                    socket.gemstoneAttrbStat = float.TryParse(
                        gem[Reply.GemValue].Text,
                        CultureInfo.InvariantCulture,
                        out var value
                    )
                        ? value
                        : 0;
                    socket.gemstoneStatus = Statuses[2];
                }
        return piece;
    }
}
