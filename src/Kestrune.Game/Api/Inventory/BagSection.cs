namespace Kestrune.Game.Api.Inventory;

/// <summary>One item kind's object in a reply, and how it replaces that kind's bag.</summary>
sealed record BagSection(InventoryKinds Kind, string Key, Action<InventoryDataHandler, JsonView> Fill)
{
    public static readonly BagSection Weapons = new(
        InventoryKinds.Weapons,
        Script.Inventory.Section.Weapons,
        GearBags.FillWeapons
    );
    public static readonly BagSection Armor = new(
        InventoryKinds.Armor,
        Script.Inventory.Section.Armor,
        GearBags.FillArmor
    );
    public static readonly BagSection Accessories = new(
        InventoryKinds.Accessories,
        Script.Inventory.Section.Accessories,
        AccessoryBag.Fill
    );
    public static readonly BagSection Consumables = new(
        InventoryKinds.Consumables,
        Script.Inventory.Section.Consumables,
        StackBags.FillConsumables
    );
    public static readonly BagSection Materials = new(
        InventoryKinds.Materials,
        Script.Inventory.Section.Materials,
        StackBags.FillMaterials
    );
    public static readonly BagSection Costumes = new(
        InventoryKinds.Costumes,
        Script.Inventory.Section.Costumes,
        GearBags.FillCostumes
    );

    public static readonly BagSection[] All = [Weapons, Armor, Accessories, Consumables, Materials, Costumes];

    public int Read(JsonView data, bool checkRetCode)
    {
        var section = data.With(MissingText.Empty)[Key];
        var code = checkRetCode ? section[Request.CodeKey].Int : (int)eError.Success;
        if (code > 0)
            Fill(InventoryDataHandler.Instance, section);
        return code;
    }

    /// <summary>Makes every cell free to take a record. Records beyond the last cell are dropped by the store.</summary>
    public static void Vacate(IEnumerable<InventorySlot> cells)
    {
        foreach (var cell in cells)
            cell.InventorySlotState = InventorySlot.SlotState.EMPTY;
    }

    /// <summary>
    /// Puts the records into the emptied cells, one each in the reply's order. A list longer than the bag is a broken
    /// reply: what fits stays written, and the load fails before the bag counts as loaded.
    /// </summary>
    public static void Place<T>(IReadOnlyCollection<InventorySlot> cells, List<T> records, Action<IEnumerable<T>> add)
    {
        add(records.Take(cells.Count));
        FailBeyond(cells.Count, records.Count);
    }

    /// <summary>Fails a load whose list has more elements than the bag has places.</summary>
    public static void FailBeyond(int places, int elements)
    {
        if (elements > places)
            throw new ReplyException($"The reply lists {elements} things for a bag of {places} places.");
    }
}
