namespace Kestrune.Server.Domain;

/// <summary>Two offers exchanged against what both sides own at this moment: wholly, or not at all.</summary>
public static class TradeSettlement
{
    /// <returns>Success once everything has moved; otherwise why nothing did.</returns>
    public static eError Settle(Character caller, TradeOffer callerOffer, Character partner, TradeOffer partnerOffer)
    {
        if (
            callerOffer.HeldBy(caller, partner) is not { } given
            || partnerOffer.HeldBy(partner, caller) is not { } taken
        )
            return eError.TardeError;
        var (callerFits, partnerFits) = (Fits(caller, given, taken), Fits(partner, taken, given));
        if (!callerFits || !partnerFits)
            return callerFits ? eError.TradeOtherBagFull
                : partnerFits ? eError.TradeOwnBagFull
                : eError.TradeBothBagsFull;
        Hand(caller, given, callerOffer.Gold, partner);
        Hand(partner, taken, partnerOffer.Gold, caller);
        return eError.Success;
    }

    /// <summary>Whether the receiver's bags can hold what arrives, once what it gives has gone.</summary>
    static bool Fits(
        Character receiver,
        List<(OfferedGood Good, OwnedItem Item)> leaving,
        List<(OfferedGood Good, OwnedItem Item)> arriving
    )
    {
        var bags = receiver.Bags;
        foreach (var kind in arriving.Select(moved => moved.Item.Kind).Distinct())
        {
            var gone = leaving.Count(moved => moved.Item.Kind == kind && LeavesWhole(moved));
            var come = arriving.Count(moved => moved.Item.Kind == kind && TakesPlace(bags, moved.Item));
            if (come > 0 && bags.Used(kind) - gone + come > bags.Sizes[kind])
                return false;
        }
        return true;
    }

    // Keys are stamina: their holder keeps the key itself, and some of its stamina always stays.
    static bool LeavesWhole((OfferedGood Good, OwnedItem Item) moved) =>
        moved.Item is not ItemStack stack
        || !ItemStack.Stacks(stack.Row)
        || (stack.Count == moved.Good.Count && stack.Name != TradeRules.Key);

    static bool TakesPlace(Bags bags, OwnedItem item) =>
        item is not ItemStack stack || !ItemStack.Stacks(stack.Row) || bags.CountOf(stack.ItemId) == 0;

    /// <summary>A piece goes as it is, with its gems, levels and options; a companion leaves its accessories behind.</summary>
    static void Hand(Character giver, List<(OfferedGood Good, OwnedItem Item)> goods, int gold, Character receiver)
    {
        foreach (var (good, item) in goods)
        {
            if (item is ItemStack { Name: TradeRules.Key } key)
            {
                giver.Stamina.Spend(good.Count);
                receiver.Stamina.Add(good.Count);
                if (receiver.Bags.CountOf(key.ItemId) == 0)
                    receiver.ReceiveRegardless(key.Row, 1);
                continue;
            }
            if (item is ItemStack stack && ItemStack.Stacks(stack.Row))
            {
                giver.Bags.Consume(stack.ItemId, good.Count);
                receiver.ReceiveRegardless(stack.Row, good.Count);
                continue;
            }
            giver.Bags.Remove(item);
            if (item is OwnedCompanion companion)
                companion.TeamPosition = null;
            receiver.Bags.Add(item);
        }
        giver.Wallet.Spend(gold);
        receiver.Wallet.Earn(gold);
    }
}
