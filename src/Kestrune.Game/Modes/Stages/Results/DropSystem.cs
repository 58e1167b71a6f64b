/*
 * Holds the result of a chest request in one shared instance, so the code that asks and the screen
 * that shows the drops need not know each other. DropItemServer fills the drop list,
 * SearchForEmptyInventorySlot separately records free slots from the bags as they stand at that
 * moment, and Clear resets both.
 */
namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>Asks for a cleared stage's drops, and keeps them for the drop screen.</summary>
public sealed class DropSystem
{
    /// <summary>
    /// Caps each list, so 20 free slots are recorded as the first 6, and a count of 6 means six or
    /// more.
    /// </summary>
    const int MostEmptySlots = 6;

    public static DropSystem Instance => Shared.Of<DropSystem>();

    public List<DropItem> DroppableItems { get; private set; } = [];
    public List<int> WeaponEmptySlotIndexList { get; private set; } = [];
    public List<int> ArmorEmptySlotIndexList { get; private set; } = [];
    public List<int> CompanionEmptySlotIndexList { get; private set; } = [];
    public List<int> ItemEmptySlotIndexList { get; private set; } = [];

    /// <summary>
    /// Must run to its end before DroppableItems is read. The list is replaced before the request,
    /// so an earlier run's drops cannot remain if the callback never comes.
    /// </summary>
    public IEnumerator DropItemServer(ClearReport run)
    {
        BusyPanel.Open();
        DroppableItems = [];
        yield return CoroutineHandler.RunCoroutine(
            ServerFunction.Forest.DropZone(run, drops => DroppableItems = drops)
        );
    }

    /// <summary>Reports a clear without opening its chest.</summary>
    public IEnumerator Update_Character_Stage_And_AchievementsCount_Data(
        ClearReport run,
        int isHpLess10,
        int stageClearHPremaining
    ) => ServerFunction.Forest.StageClear(run, isHpLess10, stageClearHPremaining);

    /// <summary>
    /// The lists are not kept up to date afterwards; call this again once the bags have changed.
    /// </summary>
    public void SearchForEmptyInventorySlot()
    {
        var bags = InventoryDataHandler.Instance;
        ArmorEmptySlotIndexList = EmptyOf(bags.ArmorInventorySlot);
        WeaponEmptySlotIndexList = EmptyOf(bags.WeaponInventorySlot);
        ItemEmptySlotIndexList = EmptyOf(bags.ItemInventorySlot);
        CompanionEmptySlotIndexList =
        [
            .. PetInventoryDataHandler
                .Instance.PetInventorySlotList.Where(slot => slot.PetItemData.petName == "")
                .Select(slot => slot.SlotIndex)
                .Take(MostEmptySlots),
        ];

        static List<int> EmptyOf(IEnumerable<InventorySlot> bag) =>
            [.. bag.Where(slot => slot.RecordName == "").Select(slot => slot.SlotIndex).Take(MostEmptySlots)];
    }

    /// <summary>
    /// Assigns new lists instead of emptying the old ones, so a caller still holding an earlier
    /// list keeps its contents.
    /// </summary>
    public void Clear()
    {
        DroppableItems = [];
        (WeaponEmptySlotIndexList, ArmorEmptySlotIndexList) = ([], []);
        (CompanionEmptySlotIndexList, ItemEmptySlotIndexList) = ([], []);
    }
}
