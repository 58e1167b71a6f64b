using static Kestrune.Game.Companions.PetEquipmentSlot;

namespace Kestrune.Game.Companions.Teams;

/// <summary>Puts companions into a team and takes them out. Edits stay on the client until the team is saved.</summary>
public static class CompanionTeams
{
    public const string FullText = "Pet Equipment Slot is full.";
    public const string SameKindText = "Cannot summon duplicate Companions.";

    static readonly string[] PositionNames = ["Front 1", "Front 2", "Back 1", "Back 2"];

    public static bool IsTaken(this PetEquipmentSlot place) => place.PetEquipmentSlotStatus == SlotStatus.EQUIPPED;

    public static string PositionName(int position) =>
        position is >= 1 and <= PositionPlaces.Positions ? PositionNames[position - 1] : "";

    /// <summary>The first place of the team that holds this companion.</summary>
    public static PetEquipmentSlot? PlaceOf(this TeamRules rules, int itemId) =>
        rules.Store.PetEquipSlotList.FirstOrDefault(place => place.IsTaken() && place.PetItemData.itemID == itemId);

    /// <summary>Gives the bag's companion the team's first free place, or says why not.</summary>
    /// <param name="positions">The positions of the open team screen, for a team that has them.</param>
    public static PetEquipmentSlot? Add(TeamRules rules, PetInventorySlot owned, PositionPlaces? positions)
    {
        var pet = owned.PetItemData;
        var places = rules.Store.PetEquipSlotList;
        if (places.FirstOrDefault(place => !place.IsTaken()) is not { } free)
            return Refuse(FullText);
        if (rules.RefusesSameKind && places.Any(place => place.IsTaken() && place.PetItemData.petName == pet.petName))
            return Refuse(SameKindText);

        rules.Mark(pet, isIn: true);
        free.Hold(pet, owned.SlotIndex);
        if (rules.HasFollowers)
            Followers.Summon(pet, free.MySlotIndex);
        if (rules.HasPositions && positions is not null)
        {
            if (!positions.Take(pet.petPositionIndex))
            {
                pet.petPositionIndex = PositionPlaces.Partner(Math.Clamp(pet.petPositionIndex, 1, 4));
                positions.Take(pet.petPositionIndex);
            }
            Stand(pet, pet.petPositionIndex);
        }
        return free;
    }

    /// <summary>Takes the companion out of the team; the other members keep their places.</summary>
    /// <returns>Whether it was a member.</returns>
    public static bool Remove(TeamRules rules, int itemId, PositionPlaces? positions)
    {
        if (rules.PlaceOf(itemId) is not { } place)
            return false;
        var pet = place.PetItemData;
        if (rules.HasFollowers)
            Followers.Dismiss(itemId);
        if (PetInventoryDataHandler.Instance.GetCompanion(itemId) is { } owned)
            rules.Mark(owned.PetItemData, isIn: false);
        rules.Mark(pet, isIn: false);
        if (rules.HasPositions)
            positions?.Free(pet.petPositionIndex);
        // Kept: a duel-team place that a tap empties holds a fresh empty record. Left with none, the lobby's next load
        // of the duel team, which writes each loaded member into the record that its place holds without asking
        // whether there is one, would throw at that place and leave the team unloaded (fault: a crash).
        place.Empty();
        return true;
    }

    /// <summary>Moves the members up so that they fill the first places, in their order.</summary>
    public static void Close(TeamRules rules)
    {
        var places = rules.Store.PetEquipSlotList;
        for (var empty = 0; empty < places.Count; empty++)
        {
            if (places[empty].IsTaken())
                continue;
            for (var next = empty + 1; next < places.Count; next++)
                if (places[next].IsTaken())
                {
                    var (from, to) = (places[next], places[empty]);
                    to.Hold(from.PetItemData, from.SlotIndex);
                    from.Empty();
                    break;
                }
        }
    }

    /// <summary>Frees the member's place and walks on to the next position with room, back to its own at last.</summary>
    public static void MoveOn(PetItem pet, PositionPlaces positions)
    {
        positions.Free(pet.petPositionIndex);
        var position = pet.petPositionIndex;
        for (var tries = 0; tries < PositionPlaces.Positions; tries++)
        {
            position = PositionPlaces.Next(position);
            if (positions.Take(position))
                break;
        }
        Stand(pet, position);
    }

    /// <summary>How far behind the hero the member follows, by its position.</summary>
    public static void Stand(PetItem pet, int position)
    {
        pet.petPositionIndex = position;
        pet.petDistanceToPlayer = GameInformation.PetDistanceToPlayer.ElementAtOrDefault(position - 1);
        pet.petMovementDistance = GameInformation.PetMovementDistance.ElementAtOrDefault(position - 1);
        pet.petMinusMovementDistance = GameInformation.PetMinusMovementDistance.ElementAtOrDefault(position - 1);
    }

    /// <summary>Ids, places from 0 and positions from 1, each joined by "," and the three by "+": "12,40+0,1+3,1".</summary>
    public static string SaveText(TeamRules rules)
    {
        var members = rules
            .Store.PetEquipSlotList.Where(place => place.IsTaken() && rules.IsMember(place.PetItemData))
            .ToList();
        return string.Join(
            '+',
            string.Join(',', members.Select(place => place.PetItemData.itemID)),
            string.Join(',', members.Select(place => place.MySlotIndex)),
            string.Join(',', members.Select(place => place.PetItemData.petPositionIndex))
        );
    }

    static PetEquipmentSlot? Refuse(string text)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        Dialogs.Message(text);
        return null;
    }
}
