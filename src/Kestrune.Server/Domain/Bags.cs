namespace Kestrune.Server.Domain;

/// <summary>Everything a character owns, worn or not, in the order it was acquired.</summary>
public sealed class Bags
{
    public List<OwnedItem> Items { get; set; } = [];

    public Dictionary<ItemKind, int> Sizes { get; set; } =
        new()
        {
            [ItemKind.Weapon] = 32,
            [ItemKind.Armor] = 48,
            [ItemKind.Companion] = 27,
            [ItemKind.Consumable] = 16,
            [ItemKind.Material] = 64,
            [ItemKind.Accessory] = 16,
            [ItemKind.Costume] = 16,
        };

    public IEnumerable<OwnedGear> WornGear => Items.OfType<OwnedGear>().Where(gear => gear.IsWorn && !gear.IsCostume);
    public IEnumerable<OwnedGear> WornCostumes => All<OwnedGear>(ItemKind.Costume).Where(gear => gear.IsWorn);
    public IEnumerable<OwnedCompanion> Companions => Items.OfType<OwnedCompanion>();
    public IEnumerable<OwnedCompanion> Team =>
        Companions.Where(pet => pet.TeamSlot is not null).OrderBy(pet => pet.TeamSlot);

    /// <summary>The team's members take its first places, in their order, each still standing where it stood.</summary>
    public void CloseTeam()
    {
        foreach (var (slot, member) in Team.ToList().Index())
            (member.TeamPosition, member.TeamSlot) = (member.TeamPosition ?? member.TeamSlot + 1, slot);
    }

    public IEnumerable<T> All<T>(ItemKind kind)
        where T : OwnedItem => Items.OfType<T>().Where(item => item.Kind == kind);

    /// <summary>Refuses the request unless the character owns such an item under this inventory id.</summary>
    public T Get<T>(int id)
        where T : OwnedItem => Items.Find(item => item.Id == id) as T ?? throw new Refusal();

    /// <summary>The accessories on a companion, or on the character.</summary>
    public IEnumerable<OwnedAccessory> AccessoriesOn(OwnedCompanion? wearer) =>
        Items.OfType<OwnedAccessory>().Where(accessory => accessory.IsInUse && accessory.CompanionId == wearer?.Id);

    public ItemStack? StackOf(int itemId) => Items.OfType<ItemStack>().FirstOrDefault(stack => stack.ItemId == itemId);

    public int CountOf(int itemId) => StackOf(itemId)?.Count ?? 0;

    /// <summary>A companion's accessories count too: the bag's list holds them, and the game gives them their places.</summary>
    public int Used(ItemKind kind) => Items.Count(item => item.Kind == kind);

    /// <summary>
    /// What a reply that replaces this bag lists: never more than it has places, since the game fails a load whose list
    /// is longer. What must not be lost can fill a bag beyond its size; the newest of what is not in use then waits
    /// here, and shows once there is room.
    /// </summary>
    public IEnumerable<T> Listed<T>(ItemKind kind)
        where T : OwnedItem
    {
        var all = All<T>(kind).ToList();
        var waiting = all.Where(item => !item.IsInUse).TakeLast(Math.Max(0, all.Count - Sizes[kind])).ToHashSet();
        return all.Where(item => !waiting.Contains(item)).Take(Sizes[kind]);
    }

    public T Add<T>(T item)
        where T : OwnedItem
    {
        Items.Add(item);
        return item;
    }

    /// <summary>Takes an item away for good, and refuses the request if it is in use.</summary>
    public void Remove(OwnedItem item)
    {
        Refusal.Unless(!item.IsInUse && Items.Remove(item));
        if (item is OwnedCompanion companion)
            AccessoriesOn(companion).ToList().ForEach(accessory => accessory.TakeOff());
    }

    public void Consume(int itemId, int count, eError lack = eError.MatierlCountLack)
    {
        Refusal.Unless(count > 0);
        var stack = StackOf(itemId);
        Refusal.Unless(stack is not null && stack.Count >= count, lack);
        stack.Count -= count;
        if (stack.Count == 0)
            Items.Remove(stack);
    }

    public int Free(ItemKind kind) => Math.Max(0, Sizes[kind] - Used(kind));

    public bool HasRoomFor(ItemRow row) => Free(row.Kind) > 0 || (ItemStack.Stacks(row) && CountOf(row.Id) > 0);

    /// <summary>Refuses the request if this bag holds more than its size.</summary>
    public void RequireFit(ItemKind kind) => Refusal.Unless(Used(kind) <= Sizes[kind], FullCode(kind));

    public static eError FullCode(ItemKind kind) =>
        kind switch
        {
            ItemKind.Weapon => eError.WeaponInventoryFull,
            ItemKind.Armor => eError.ArmorInventoryFull,
            ItemKind.Companion => eError.CompanionInventoryFull,
            ItemKind.Consumable => eError.PotionInventoryFull,
            ItemKind.Material => eError.MaterialInventoryFull,
            ItemKind.Accessory => eError.AccessoryInventoryLack,
            _ => eError.CostumInventoryFull,
        };
}
