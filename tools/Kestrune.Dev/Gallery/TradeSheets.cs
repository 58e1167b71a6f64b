namespace Kestrune.Dev.Gallery;

/// <summary>The trade's item window with a sword in it, which the window shows only once a trade fills it.</summary>
static class TradeSheets
{
    [GalleryPages]
    static IEnumerable<GalleryPage> Pages() => [new("TradeItemInfoPanel sword", Sword)];

    static void Sword()
    {
        var roots = Workshop.Build(() => [TemplateRegistry.Get(TradeItemInfoScreen.Panel).Build()]);
        var slot = Workshop.Build(() => [Kit.Part<TradeSlot>(s => InventorySystemScreen.Face(s, 60)).Owner])[0];
        var held = slot.Require<TradeSlot>();
        held.WeaponItemData = new WeaponItem
        {
            itemName = "Leather Sword",
            itemLevel = 30,
            requiredLevel = 25,
            itemUpgradeLevel = 3,
            itemMaxUpgradeLevel = 10,
            itemGrade = ItemGrade.FOURSTAR,
            attackMinValue = 100,
            attackMaxValue = 120,
            maxGemstoneSlot = 3,
            gems =
            [
                new() { gemstoneStatus = "OPENED" },
                new() { gemstoneStatus = "LOCKED" },
                new() { gemstoneStatus = "LOCKED" },
                new(),
                new(),
                new(),
            ],
        };
        held.TradeSlotState = TradeSlot.SlotState.FULL;
        roots[0].Require<TradeItemInfoScreen>().InitializeValues(held);
        Studio.Exhibit(roots);
    }
}
