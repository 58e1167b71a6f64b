using static Kestrune.Game.Companions.PetInventorySlot;

namespace Kestrune.Game.Companions;

/// <summary>The companion bag: one slot for each unlocked place.</summary>
public sealed class PetInventoryDataHandler
{
    public static PetInventoryDataHandler Instance { get; private set; } = new();

    public List<PetInventorySlot> PetInventorySlotList { get; set; } = [];

    /// <summary>The list is that of the server. Whoever changes companions there clears it.</summary>
    public bool IsFirstLoadPetInventory { get; set; }

    /// <summary>The PVE team store holds the player's own team.</summary>
    public bool IsFirstEquipLoadPetInventory { get; set; }

    public bool isInventoryFull => PetInventorySlotList.TrueForAll(slot => slot.PetItemData.petName != "");

    public PetInventorySlot? GetCompanion(int companionID) =>
        PetInventorySlotList.Find(slot => slot.PetID == companionID);

    public void InitializePetInventorySlot() =>
        PetInventorySlotList = [
            .. Enumerable
                .Range(0, GameInformation.Companion_UnlockInventory_Count)
                .Select(index => new PetInventorySlot { PetSlotState = SlotState.LOCKED, SlotIndex = index }),
        ];

    /// <summary>Highest grade first and otherwise as they were; the empty places come last.</summary>
    public void SortPetDataHandler()
    {
        PetInventorySlotList =
        [
            .. PetInventorySlotList
                .OrderByDescending(slot => slot.PetItemData.petGrade)
                .ThenBy(slot => slot.PetSlotState != SlotState.FULL),
        ];
        for (var i = 0; i < PetInventorySlotList.Count; i++)
            PetInventorySlotList[i].SlotIndex = i;
    }

    public void Clear()
    {
        IsFirstLoadPetInventory = IsFirstEquipLoadPetInventory = false;
        PetInventorySlotList = [];
    }

    [OnReset]
    static void Reset() => Instance = new();
}
