/*
 * Sells one more page of bag space for gems: the requested bag is turned into the item kinds it
 * holds, checked against its cap, paid for, then enlarged, and the reply carries every bag's size
 * with the purse.
 */
namespace Kestrune.Server.Scripts.Belongings;

static class ExpansionScripts
{
    [Script(nameof(Script.Shop.ExpandInventory))]
    static object Expand(Character character, int inventory)
    {
        var (bag, sizes) = ((ExpandableBag)inventory, character.Bags.Sizes);
        // The cast accepts any number, so an unknown bag is refused here. The first kind listed
        // sets the cap and price for the whole bag.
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
        // Priced from the size before growth, and spent first, so a throw here leaves the sizes
        // unchanged.
        character.Wallet.Spend(gems: BagRules.ExpansionPrice(bag, sizes[kinds[0]]));
        foreach (var kind in kinds)
            sizes[kind] += page;
        return new
        {
            Weapon = sizes[ItemKind.Weapon],
            Armor = sizes[ItemKind.Armor],
            Consumables = sizes[ItemKind.Consumable],
            Material = sizes[ItemKind.Material],
            Accessory = sizes[ItemKind.Accessory],
            Ally = sizes[ItemKind.Companion],
            character.Wallet.Gold,
            Dia = character.Wallet.Gems,
        };
    }
}
