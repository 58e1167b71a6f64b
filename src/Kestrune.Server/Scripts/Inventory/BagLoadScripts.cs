namespace Kestrune.Server.Scripts.Inventory;

static class BagLoadScripts
{
    const int EveryBag = 0b111111;

    static readonly ItemKind[] BagsByBit =
    [
        ItemKind.Weapon,
        ItemKind.Armor,
        ItemKind.Accessory,
        ItemKind.Consumable,
        ItemKind.Material,
        ItemKind.Costume,
    ];

    [Script(nameof(Script.Inventory.Bags))]
    static void Items(ScriptCall call, [Range(1, EveryBag)] int inventoryType)
    {
        foreach (var (bit, kind) in BagsByBit.Index())
            if ((inventoryType >> bit & 1) == 1)
                call.SendBag(kind);
    }

    [Script(nameof(Script.Inventory.CompanionBag))]
    static object Companions(ScriptCall call, long idnum, int chnum)
    {
        var bags = call.CharacterOf(idnum, chnum).Bags;
        // What waits beyond the bag's size is not listed, nor are the accessories that it wears.
        var listed = bags.Listed<OwnedCompanion>(ItemKind.Companion).ToList();
        return new Dictionary<string, object>
        {
            [Script.Inventory.CompanionSection.Companions] = listed.Select(CompanionReplies.InBag),
            [Script.Inventory.CompanionSection.Accessories] = listed
                .Select(pet => WornReplies.Accessories(bags, pet))
                .Where(worn => worn.Any()),
        };
    }

    [Script(nameof(Script.Inventory.EquipPotions))]
    static void EquipPotions(Character character, int pot1id, int pot2id) =>
        Refusal.Unless(SlotPotions(character, pot1id, pot2id));

    /// <summary>Puts the two potions named in the two slots, unless one does not belong in its slot.</summary>
    internal static bool SlotPotions(Character character, int pot1id, int pot2id)
    {
        if (!FitsSlot(pot1id, ConsumableUse.HpRegen) || !FitsSlot(pot2id, ConsumableUse.MpRegen))
            return false;
        // A slot still names a potion whose last bottle was drunk; it is then simply empty.
        foreach (var stack in character.Bags.All<ItemStack>(ItemKind.Consumable))
            stack.IsInPotionSlot = stack.ItemId == pot1id || stack.ItemId == pot2id;
        return true;
    }

    static bool FitsSlot(int itemId, ConsumableUse use) =>
        itemId <= 0 || (GameTables.FindItem(itemId) as ConsumableRow)?.Use == use;
}
