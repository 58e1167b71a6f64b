using static Kestrune.Game.Companions.PetInventorySlot;

namespace Kestrune.Game.Companions;

/// <summary>The companion bag: one slot for each unlocked place.</summary>
public sealed class PetInventoryDataHandler
{
    const float SetUpSeconds = 0.3f;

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
    /// <remarks>
    /// Kept: one ordering of every slot, where taking the graded slots and then every slot that is not full would
    /// list twice a graded companion that is not full (a strengthening's spent material, locked until its run ends,
    /// while the grid sorts on every redraw) and drop a full slot without a grade (fault: corrupted data).
    /// </remarks>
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

    /// <summary>Has the companion screen set itself up, out of sight if it was not open.</summary>
    public IEnumerator InitializePetInventory(bool needsToOpen, bool isFromEvolvingAndEquipped)
    {
        var screen = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
        if (!screen.Exists())
        {
            screen = Screens.Open<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
            if (!screen.Exists())
                yield break;
            screen.Hide();
        }
        screen.InitializePetInventory(needsToOpen, isFromEvolvingAndEquipped);
        yield return Wait.Seconds(SetUpSeconds);
        if (IsFirstLoadPetInventory)
            screen.IfExists()?.OnBack();
    }

    /// <param name="isEquippedFromEvolving">A team member was just evolved: what it became takes a place in the team.</param>
    public IEnumerator LoadCompanionInventoryData(bool isEquippedFromEvolving = false)
    {
        yield return ServerFunction.Inventory.LoadCompanionInventoryData();
        if (!isEquippedFromEvolving)
            yield break;
        var team = PetPVEEquipmentDataHandler.Instance;
        if (PetInventorySlotList.FindLast(slot => slot.PetSlotState == SlotState.FULL) is { } last)
            team.Join(last.PetItemData);
        team.SummonInLobby();
    }

    public void Clear()
    {
        IsFirstLoadPetInventory = IsFirstEquipLoadPetInventory = false;
        PetInventorySlotList = [];
    }

    [OnReset]
    static void Reset() => Instance = new();
}
