/*
 * Sells one page of slots for the bag that the request's number picks, paid in gems. The first
 * item kind of that bag stands for its size in both the limit and the price. The page is then
 * added to the bag's kinds, and the reply reads sizes and purse after the change.
 */
namespace Kestrune.Server.Scripts.Shop;

static class ExpansionScripts
{
    [Script(nameof(Script.Shop.ExpandInventory))]
    static object Expand(Character character, int inventory)
    {
        var (bag, sizes) = ((ExpandableBag)inventory, character.Bags.Sizes);
        // The cast accepts any number, so one that names no bag is refused here, before anything
        // is spent. Stuff grows two kinds together.
        ItemKind[] kinds = bag switch
        {
            ExpandableBag.Weapons => [ItemKind.Weapon],
            ExpandableBag.Armor => [ItemKind.Armor],
            ExpandableBag.Accessory => [ItemKind.Accessory],
            ExpandableBag.Stuff => [ItemKind.Material, ItemKind.Consumable],
            ExpandableBag.Companion => [ItemKind.Companion],
            _ => throw new Refusal(),
        };
        var page = BagRules.PageSize(bag);
        Refusal.Unless(sizes[kinds[0]] < page * BagRules.MostPages, eError.BagAtLargest);
        // The price follows from the present size, so it is taken before the loop enlarges it.
        character.Wallet.Spend(gems: BagRules.ExpansionPrice(bag, sizes[kinds[0]]));
        foreach (var kind in kinds)
            sizes[kind] += page;
        return new Dictionary<string, object>
        {
            [Script.Shop.Reply.WeaponBag] = sizes[ItemKind.Weapon],
            [Script.Shop.Reply.ArmorBag] = sizes[ItemKind.Armor],
            [Script.Shop.Reply.ConsumableBag] = sizes[ItemKind.Consumable],
            [Script.Shop.Reply.MaterialBag] = sizes[ItemKind.Material],
            [Script.Shop.Reply.AccessoryBag] = sizes[ItemKind.Accessory],
            [Script.Shop.Reply.CompanionBag] = sizes[ItemKind.Companion],
            [Script.Shop.Reply.Gold] = character.Wallet.Gold,
            [Script.Shop.Reply.Gems] = character.Wallet.Gems,
        };
    }
}
