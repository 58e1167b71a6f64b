using System.Globalization;
using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;

namespace Kestrune.Server.Domain;

/// <summary>One good of an offer, as the trade scripts number its kind: a stack's count, else 1.</summary>
public readonly record struct OfferedGood(int Kind, int Id, int Count);

/// <summary>What one side of a trade gives, as its own client listed it. Nothing here is believed until it is settled.</summary>
public sealed record TradeOffer(List<OfferedGood> Goods, int Gold)
{
    public const int HighestCompanionGrade = 4;

    /// <summary>Refuses lists that do not line up, name a kind twice under one id, or count nothing.</summary>
    public static TradeOffer Read(string kinds, string ids, string counts, int gold)
    {
        var (kindList, idList, countList) = (Numbers(kinds), Numbers(ids), Numbers(counts));
        Refusal.Unless(kindList.Count == idList.Count && idList.Count == countList.Count && gold >= 0);
        var goods = kindList.Select((kind, at) => new OfferedGood(kind, idList[at], countList[at])).ToList();
        Refusal.Unless(goods.TrueForAll(good => good.Kind is >= Kind.Weapon and <= Kind.Material && good.Count > 0));
        Refusal.Unless(goods.DistinctBy(good => (good.Kind, good.Id)).Count() == goods.Count);
        return new(goods, gold);
    }

    static List<int> Numbers(string list)
    {
        if (list == "")
            return [];
        var numbers = new List<int>();
        foreach (var entry in list.Split(Script.Trade.ListSeparator))
        {
            Refusal.Unless(int.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var number));
            numbers.Add(number);
        }
        return numbers;
    }

    /// <summary>The good as its holder has it now, if the holder may give it away.</summary>
    public static OwnedItem? Tradable(Character holder, int kind, int id)
    {
        var bags = holder.Bags;
        OwnedItem? item = kind switch
        {
            Kind.Weapon => bags.Items.Find(item => item.Id == id && item.Kind == ItemKind.Weapon),
            Kind.Armor => bags.Items.Find(item => item.Id == id && item.Kind == ItemKind.Armor),
            Kind.Companion => bags.Items.Find(item => item.Id == id && item is OwnedCompanion),
            // Potions are known to the client by their kind, since one stack holds them all.
            Kind.Consumable => bags.StackOf(id) is { Row: ConsumableRow } potions ? potions : null,
            Kind.Material => bags.Items.Find(item => item.Id == id && item is ItemStack { Row: MaterialRow }),
            _ => null,
        };
        return item switch
        {
            null or { IsInUse: true } => null,
            ItemStack stack when stack.Name == StageDrops.Stardust => null,
            OwnedCompanion { Grade: > HighestCompanionGrade } => null,
            _ => item,
        };
    }

    /// <summary>The goods as the giver holds them, or none if any is gone, in use, short or not the giver's to give.</summary>
    public List<(OfferedGood Good, OwnedItem Item)>? HeldBy(Character giver, Character receiver)
    {
        if (Gold > giver.Wallet.Gold)
            return null;
        var held = new List<(OfferedGood, OwnedItem)>();
        foreach (var good in Goods)
        {
            var item = Tradable(giver, good.Kind, good.Id);
            var most = item switch
            {
                ItemStack { Name: TradeRules.Key } => giver.Stamina.Amount - TradeRules.KeysKept,
                ItemStack stack => stack.Count,
                _ => 1,
            };
            if (item is null || good.Count > most)
                return null;
            held.Add((good, item));
        }
        var weapons = giver.Bags.All<OwnedGear>(ItemKind.Weapon).Count();
        var armorCrosses = giver.Slot != receiver.Slot && Goods.Exists(good => good.Kind == Kind.Armor);
        return weapons - Goods.Count(good => good.Kind == Kind.Weapon) < 1 || armorCrosses ? null : held;
    }
}
