using static Kestrune.Game.Companions.PetItem;

namespace Kestrune.Game.Modes.WorldMap.Provisions;

/// <summary>Rearranges the team before a battle. The server hears of it only through <see cref="Save"/>.</summary>
public static class StageTeam
{
    const int NoPosition = -1;
    const int MostPerPosition = 2;

    public static IReadOnlyList<PetEquipmentSlot> Places => PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;

    /// <summary>Ids, places and positions: "512,77+0,2+1,3".</summary>
    public static string SaveText
    {
        get
        {
            var members = Places
                .Where(place => place.PetItemData.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED)
                .ToList();
            return $"{List(m => m.PetItemData.itemID)}+{List(m => m.MySlotIndex)}+{List(m => m.PetItemData.petPositionIndex)}";

            string List(Func<PetEquipmentSlot, int> value) => string.Join(',', members.Select(value));
        }
    }

    extension(PetEquipmentSlot place)
    {
        internal bool IsTaken => place.PetEquipmentSlotStatus == PetEquipmentSlot.SlotStatus.EQUIPPED;
    }

    public static IEnumerator Save() => ServerFunction.Save.SavingCompanionStatus(null, SaveText, isStart: false);

    /// <summary>The blank record of an empty place would otherwise count as standing in front.</summary>
    public static void FreeEmptyPositions()
    {
        foreach (var place in Places.Where(place => !place.IsTaken))
            place.PetItemData.petPositionIndex = NoPosition;
    }

    /// <summary>
    /// To the next position after its own that has room, else the first before it, else where it stands. A companion
    /// with no position finds none: the search starts at 0, which always has room and is no position.
    /// </summary>
    public static void MoveOn(PetItem pet)
    {
        var from = pet.petPositionIndex;
        int? taken = null;
        for (var position = from + 1; position <= PetTeam.Size && taken is null; position++)
            taken = HasRoom(position) ? position : null;
        for (var position = 1; position < from && taken is null; position++)
            taken = HasRoom(position) ? position : null;
        if (taken is >= 1 and <= PetTeam.Size)
            Stand(pet, taken.Value);
    }

    /// <summary>False if the team is full.</summary>
    public static bool Summon(int itemId)
    {
        if (Places.FirstOrDefault(place => !place.IsTaken) is not { } free)
            return false;
        if (PetInventoryDataHandler.Instance.GetCompanion(itemId) is not { } owned)
            return true;
        var wanted = Math.Max(free.PetItemData.petPositionIndex, 1);
        var position = FirstFree(wanted, tries: PetTeam.Size) ?? wanted;
        owned.PetItemData.petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED;
        free.Hold(ObjectCloner.Clone(owned.PetItemData), owned.SlotIndex);
        Stand(free.PetItemData, position);
        return true;
    }

    /// <summary>Those who stay close up, and keep their positions.</summary>
    public static void Unsummon(int itemId)
    {
        if (PetInventoryDataHandler.Instance.GetCompanion(itemId) is { } owned)
            owned.PetItemData.petEquipStatusPVE = PetEquipStatusPVE.UNEQUIPPED;
        var staying = Places
            .Where(place => place.IsTaken && place.PetItemData.itemID != itemId)
            .Select(place => (Pet: place.PetItemData, place.SlotIndex))
            .ToList();
        foreach (var (index, place) in Places.Index())
            if (index < staying.Count)
                place.Hold(staying[index].Pet, staying[index].SlotIndex);
            else if (place.IsTaken)
                place.Empty();
    }

    static int? FirstFree(int from, int tries)
    {
        for (var step = 0; step < tries; step++)
        {
            var position = (Math.Max(from, 1) - 1 + step) % PetTeam.Size + 1;
            if (HasRoom(position))
                return position;
        }
        return null;
    }

    static bool HasRoom(int position) =>
        Places.Count(place => place.PetItemData.petPositionIndex == position) < MostPerPosition;

    static void Stand(PetItem pet, int position)
    {
        pet.petPositionIndex = position;
        pet.petDistanceToPlayer = GameInformation.PetDistanceToPlayer.ElementAtOrDefault(position - 1);
        pet.petMovementDistance = GameInformation.PetMovementDistance.ElementAtOrDefault(position - 1);
        pet.petMinusMovementDistance = GameInformation.PetMinusMovementDistance.ElementAtOrDefault(position - 1);
    }
}
