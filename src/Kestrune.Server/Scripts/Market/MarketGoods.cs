using Kind = Kestrune.Protocol.Scripts.Script.Market.Kind;
using ListedKind = Kestrune.Protocol.Scripts.Script.Market.ListedKind;

namespace Kestrune.Server.Scripts.Market;

/// <summary>What a registration may take from its seller, and what a listing's mail hands on.</summary>
static class Goods
{
    /// <summary>
    /// The good as its seller holds it, if it is the seller's, unused and of the kind that the form states. Stardust
    /// is refused by its own code, anything else that does not fit as missing.
    /// </summary>
    public static OwnedItem Listable(Character seller, int kind, int id)
    {
        var bags = seller.Bags;
        OwnedItem? item = kind switch
        {
            Kind.Weapon => bags.Items.Find(item => item.Id == id && item is OwnedGear && item.Kind == ItemKind.Weapon),
            Kind.Armor => bags.Items.Find(item => item.Id == id && item is OwnedGear && item.Kind == ItemKind.Armor),
            Kind.Companion => bags.Items.Find(item => item.Id == id && item is OwnedCompanion),
            // Potions are known to the client by their kind, since one stack holds them all.
            Kind.Consumable => bags.StackOf(id) is { Row: ConsumableRow } potions ? potions : null,
            Kind.Material or Kind.Keys => bags.Items.Find(item =>
                item.Id == id && item is ItemStack { Row: MaterialRow }
            ),
            Kind.Accessory => bags.Items.Find(item => item.Id == id && item is OwnedAccessory { IsTradable: true }),
            _ => null,
        };
        Refusal.Unless(item is not ItemStack { Name: StageDrops.Stardust }, eError.MarketAddItemError);
        Refusal.Unless(
            item is not null && !item.IsInUse && (item.Name == TradeRules.Key) == (kind == Kind.Keys),
            eError.MarketAddItemError2
        );
        // A hero is never left without a sword.
        Refusal.Unless(
            item.Kind != ItemKind.Weapon || bags.All<OwnedGear>(ItemKind.Weapon).Count() > 1,
            eError.MarketAddItemError2
        );
        return item;
    }

    /// <summary>The most of the good that one listing may take.</summary>
    public static int MostOf(Character seller, OwnedItem item) =>
        item switch
        {
            ItemStack { Name: TradeRules.Key } => seller.Stamina.Amount - TradeRules.KeysKept,
            ItemStack stack when ItemStack.Stacks(stack.Row) => stack.Count,
            _ => 1,
        };

    /// <summary>Takes the listed count out of the seller's hands.</summary>
    public static void Take(Character seller, OwnedItem item, int count)
    {
        switch (item)
        {
            // Keys are stamina: the key itself stays with its holder.
            case ItemStack { Name: TradeRules.Key }:
                seller.Stamina.Spend(count);
                break;
            case ItemStack stack when ItemStack.Stacks(stack.Row):
                seller.Bags.Consume(stack.ItemId, count);
                break;
            default:
                seller.Bags.Remove(item);
                if (item is OwnedCompanion companion)
                    companion.TeamPosition = null;
                break;
        }
    }

    /// <summary>The reward that hands on this many of a listing's pieces.</summary>
    public static LetterReward Of(MarketListing listing, int count)
    {
        if (listing.Kind == Kind.Keys)
            return LetterReward.Stamina(count);
        if (listing.IsStack)
            return LetterReward.Of(listing.Row, count);
        var good = MarketBook.Held(listing);
        var reward = LetterReward.Of(listing.Row, 1, (int)listing.Stars);
        reward.Good = good;
        return reward;
    }

    public static int StarsOf(OwnedItem item) =>
        item switch
        {
            OwnedGear gear => gear.Grade,
            OwnedCompanion companion => companion.Grade,
            OwnedAccessory accessory => accessory.Grade,
            _ => 0,
        };

    public static int UpgradeOf(OwnedItem item) =>
        item switch
        {
            OwnedGear gear => gear.UpgradeLevel,
            OwnedCompanion companion => companion.StrengthenLevel,
            OwnedAccessory accessory => accessory.UpgradeLevel,
            _ => 0,
        };

    /// <summary>The kind by which the list sorts a listing into the market's tabs.</summary>
    public static int ListedKindOf(MarketListing listing) =>
        (int)listing.Kind switch
        {
            Kind.Weapon => ListedKind.Weapon,
            Kind.Armor => ((GearRow)listing.Row).Piece switch
            {
                GearPiece.Shirt => ListedKind.Shirt,
                GearPiece.Gauntlet => ListedKind.Gauntlet,
                GearPiece.Pants => ListedKind.Pants,
                _ => ListedKind.Shoes,
            },
            Kind.Companion => ListedKind.Companion,
            Kind.Consumable => ListedKind.Item,
            Kind.Accessory => ListedKind.Accessory,
            _ => ListedKind.Material,
        };
}
