namespace Kestrune.Server.Scripts.Inventory;

static class SaleScripts
{
    const int LevelsPerFragment = 20;

    /// <summary>
    /// Pays what the screen that asked showed. The bulk panel shows its selection with the sale skill's bonus; the
    /// single dialog shows a unit price times the chosen count without it. Only the dialog sells a companion or part of
    /// a stack, and it sells one thing at a time; only the bulk panel sells accessories or several things at once.
    /// What either could have sent, one whole piece or stack, is the bulk panel's: the item window opens the dialog
    /// only where no bag is open, and there it has nothing of the bag's to sell.
    /// </summary>
    /// <param name="data">Entries of "id:kind:count", joined by "@".</param>
    [Script(nameof(Script.Inventory.SellItems))]
    static object Sell(Character character, string data = "")
    {
        var entries = Entries(data, fields: 3).ToList();
        var (prices, isDialogs) = (0L, false);
        foreach (var entry in entries)
        {
            var item = Find(character.Bags, entry);
            isDialogs |=
                item is OwnedCompanion || (entries.Count == 1 && item is ItemStack stack && entry[2] < stack.Count);
            prices += Take(character.Bags, item, count: entry[2]);
        }
        var paid = isDialogs
            ? prices
            : BagRules.SaleTotal(prices, character.Skills.LevelOf(GameTables.Skill(BagRules.SaleSkill)));
        character.Wallet.Earn(int.CreateSaturating(paid));
        return new Dictionary<string, object> { [Script.Inventory.Reply.Gold] = character.Wallet.Gold };
    }

    /// <param name="data">Entries of "id:kind", joined by "@".</param>
    [Script(nameof(Script.Inventory.DismantleItems))]
    static object Dismantle(Character character, string data = "")
    {
        var (weapon, armor) = (0, 0);
        foreach (var entry in Entries(data, fields: 2))
        {
            var gear = Find(character.Bags, entry) as OwnedGear;
            Refusal.Unless(gear is { IsCostume: false });
            character.Bags.Remove(gear);
            var least = gear.Grade + gear.UpgradeLevel + gear.Level / LevelsPerFragment;
            (gear.Kind == ItemKind.Weapon ? ref weapon : ref armor) += character.Store.Random.Next(
                least,
                2 * least + 1
            );
        }
        if (weapon > 0)
            character.Receive(GameTables.Item("Weapon Fragment"), weapon);
        if (armor > 0)
            character.Receive(GameTables.Item("Armor Fragment"), armor);
        return new Dictionary<string, object>
        {
            [Script.Inventory.Reply.WeaponFragments] = weapon,
            [Script.Inventory.Reply.ArmorFragments] = armor,
        };
    }

    static IEnumerable<int[]> Entries(string data, int fields)
    {
        foreach (var entry in data.Split('@', StringSplitOptions.RemoveEmptyEntries))
        {
            int[] numbers =
            [
                .. entry.Split(':').Select(field => int.TryParse(field, out var number) ? number : throw new Refusal()),
            ];
            Refusal.Unless(numbers.Length == fields);
            yield return numbers;
        }
    }

    // Kinds are counted from 1 here, and a costume passes as armour.
    static OwnedItem Find(Bags bags, int[] entry)
    {
        var (id, kind) = (entry[0], (ItemKind)(entry[1] - 1));
        var item = kind == ItemKind.Consumable ? bags.StackOf(id) : bags.Get<OwnedItem>(id);
        Refusal.Unless(
            item is not null && (item.Kind == kind || (item.Kind, kind) == (ItemKind.Costume, ItemKind.Armor))
        );
        return item;
    }

    /// <returns>The price of what was taken.</returns>
    static long Take(Bags bags, OwnedItem item, int count)
    {
        var held = (item as ItemStack)?.Count ?? 1;
        Refusal.Unless(!item.IsInUse && count >= 1 && count <= held);
        // What a companion wears is sold with it.
        var worn = item is OwnedCompanion wearer ? bags.AccessoriesOn(wearer).ToList() : [];
        foreach (var accessory in worn)
        {
            accessory.TakeOff();
            bags.Remove(accessory);
        }
        if (item is ItemStack stack && count < held)
            stack.Count -= count;
        else
            bags.Remove(item);
        return worn.Sum(accessory => (long)accessory.Row.Price)
            + (long)count
                * item switch
                {
                    OwnedGear gear => gear.Price,
                    OwnedCompanion companion => companion.Price,
                    _ => GameTables.Item(item.ItemId).Price,
                };
    }
}
