namespace Kestrune.Game.Companions;

/// <summary>A team of four places, whose records are shared with the companion bag.</summary>
public abstract class PetTeam
{
    public const int Size = 4;

    public IReadOnlyList<PetEquipmentSlot> PetEquipSlotList { get; } =
    [.. Enumerable.Range(0, Size).Select(place => new PetEquipmentSlot { MySlotIndex = place })];

    public void Disband()
    {
        foreach (var slot in PetEquipSlotList)
            slot.Empty();
    }
}

/// <summary>The team that follows the player in town and fights in stages.</summary>
public sealed class PetPVEEquipmentDataHandler : PetTeam
{
    public static PetPVEEquipmentDataHandler Instance { get; private set; } = new();

    /// <summary>Gives a companion the first free place, if there is one.</summary>
    public void Join(PetItem pet)
    {
        if (
            PetEquipSlotList.FirstOrDefault(slot => slot.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EMPTY)
            is not { } free
        )
            return;
        free.PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
        free.PetItemData = pet;
        pet.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
    }

    public void SummonInLobby()
    {
        foreach (var (place, slot) in PetEquipSlotList.Index())
            if (slot is { PetEquipmentSlotStatus: PetEquipmentSlot.SlotStatus.EQUIPPED, PetItemData: var pet })
                LobbyGenerator
                    .Instance.IfExists()
                    ?.PetSummon(
                        pet.petName,
                        pet.PetMovementSpeedLobby,
                        pet.PetMovementSpeedTimescaleLobby,
                        pet.itemID,
                        place
                    );
    }

    [OnReset]
    static void Reset() => Instance = new();
}

/// <summary>The team that fights other players.</summary>
public sealed class PetPVPEquipmentDataHandler : PetTeam
{
    public static PetPVPEquipmentDataHandler Instance { get; private set; } = new();

    [OnReset]
    static void Reset() => Instance = new();
}
