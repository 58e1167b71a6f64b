using static Kestrune.Game.Companions.PetItem;

namespace Kestrune.Game.Companions.Teams;

/// <summary>What sets the two teams apart: only the fighting one in stages has followers and positions, and
/// only the one that duels refuses a second companion of one kind.</summary>
public sealed record TeamRules(bool IsPve, bool RefusesSameKind, bool HasFollowers, bool HasPositions)
{
    public static readonly TeamRules Pve = new(
        IsPve: true,
        RefusesSameKind: false,
        HasFollowers: true,
        HasPositions: true
    );
    public static readonly TeamRules Pvp = new(
        IsPve: false,
        RefusesSameKind: true,
        HasFollowers: false,
        HasPositions: false
    );

    public PetTeam Store => IsPve ? PetPVEEquipmentDataHandler.Instance : PetPVPEquipmentDataHandler.Instance;

    public bool IsMember(PetItem pet) =>
        IsPve
            ? pet.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED
            : pet.petEquipStatusPVP == PetEquipStatusPVP.EQUIPPED;

    public void Mark(PetItem pet, bool isIn)
    {
        if (IsPve)
            pet.petEquipStatusPVE = isIn ? PetEquipStatusPVE.EQUIPPED : PetEquipStatusPVE.UNEQUIPPED;
        else
            pet.petEquipStatusPVP = isIn ? PetEquipStatusPVP.EQUIPPED : PetEquipStatusPVP.UNEQUIPPED;
    }
}
