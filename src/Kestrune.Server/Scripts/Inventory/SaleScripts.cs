namespace Kestrune.Server.Scripts.Inventory;

static class SaleScripts
{
    const int LevelsPerFragment = 20;

    /// <param name="data">Entries of "id:kind:count", joined by "@".</param>
    [Script(nameof(Script.Inventory.SellItems))]
    static object Sell(Character character, string data = "")
    {
        var (prices, companions) = (0L, 0L);
        foreach (var entry in Entries(data, fields: 3))
        {
            var item = Find(character.Bags, entry);
            (item is OwnedCompanion ? ref companions : ref prices) += Take(character.Bags, item, count: entry[2]);
        }
        // A companion fetches the price that its sale asks, with what it wears and no bonus of the skill: the
        // question names that sum, and no other screen sells one.
        var bonused = BagRules.SaleTotal(prices, character.Skills.LevelOf(GameTables.Skill(BagRules.SaleSkill)));
        character.Wallet.Earn(int.CreateSaturating(bonused + companions));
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
