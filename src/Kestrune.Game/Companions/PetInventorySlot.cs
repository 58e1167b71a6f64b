using Kestrune.Game.Companions.Teams;
using static Kestrune.Game.Companions.PetItem;

namespace Kestrune.Game.Companions;

/// <summary>A place in the companion bag. In the grid it also draws its companion and decides what a tap means
/// for the screens that are open; the bag's own slots and the holders of other screens draw nothing.</summary>
public class PetInventorySlot : Component
{
    const float CheckSeconds = 0.5f;
    const float PlaceNumberSize = 65;
    const float PartySize = 40;

    public enum SlotState
    {
        EMPTY,
        FULL,
        LOCKED,
        SIZE,
    }

    public SlotState PetSlotState { get; set; }
    public int SlotIndex { get; set; }
    public PetItem PetItemData { get; set; } = new();
    public int PetID { get; private set; }

    /// <summary>Placed as a strengthening material.</summary>
    public bool IsMaterial { get; set; }

    /// <summary>The drawing of a grid cell.</summary>
    public CompanionCell? Face;

    float PrevTime;

    public bool IsFull => PetSlotState == SlotState.FULL;

    public void InitializePetItemData(PetItem pet)
    {
        PetItemData = pet;
        InitializePetID();
    }

    public void InitializePetID() => PetID = PetItemData.itemID;

    public void ResetPetID() => PetID = 0;

    /// <summary>The blank look.</summary>
    public void InitializeDefault()
    {
        Face.IfExists()?.Clear();
        ResetPetID();
    }

    public void Draw()
    {
        if (IsFull)
            Face.IfExists()?.Show(PetItemData);
    }

    /// <summary>Marks what the open screen makes of this companion: its team place, or the party it is in.</summary>
    public void InitializeLabels()
    {
        if (Face.IfExists() is not { } face)
            return;
        face.HideMarks();
        if (!IsFull)
            return;
        var pet = PetItemData;
        var isPveMember = pet.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED;
        if (Screens.IsOpen(CompanionPVPEquipScreen.Panel))
        {
            if (pet.petEquipStatusPVP == PetEquipStatusPVP.EQUIPPED)
                face.MarkEquipped(null, PlaceNumberSize);
        }
        else if (Screens.IsOpen(TradeToScreen.Panel))
        {
            if (isPveMember)
                face.MarkEquipped(null, PlaceNumberSize);
        }
        else if (Screens.IsOpen(CompanionPVEEquipScreen.Panel) || Screens.IsOpen(MyPlayerTradeScreen.Panel))
        {
            if (isPveMember)
                face.MarkEquipped(PlaceNumber(), PlaceNumberSize);
        }
        else if (Screens.IsOpen(CompanionDetailScreen.Panel) && isPveMember)
            face.MarkEquipped(Localization.Get("Party"), PartySize);
    }

    public void SetPetInventoryEquipNumber()
    {
        if (Face.IfExists() is { } face)
            (face.equippedLabel.Text, face.equippedLabel.FontSize) = (PlaceNumber(), PlaceNumberSize);
    }

    string PlaceNumber() => TeamRules.Pve.PlaceOf(PetItemData.itemID) is { } place ? $"{place.MySlotIndex + 1}" : "";

    public void OnPointerDown()
    {
        var now = Clock.RealTime;
        if (now - PrevTime <= CheckSeconds)
            return;
        PrevTime = now;
        if (!IsFull)
            return;
        var detail = Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel);
        detail.IfExists()?.GetHpValueLabel.Owner.Parent.IfExists()?.SetActive(true);

        // The trades pick without a sound of their own.
        var picker = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
        if (Screens.Find<TradeToScreen>(TradeToScreen.Panel) is { } listing)
        {
            picker.IfExists()?.CurrentSlot = this;
            CompanionListing.Pick(listing, PetItemData, SlotIndex);
            return;
        }
        if (Screens.IsOpen(MyPlayerTradeScreen.Panel))
        {
            picker.IfExists()?.CurrentSlot = this;
            TradeCompanionInfoScreen.Pick(PetItemData, SlotIndex);
            return;
        }
        if (picker is not { TakesInput: true } grid)
            return;
        ActiveScreen.PlayButtonSFX();
        grid.CurrentSlot = this;
        // A growth screen picks its materials from the grid, whichever screen opened it.
        if (Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel) is { } strengthening)
        {
            MaterialPicker.Strengthening(this, grid, strengthening);
            return;
        }
        if (Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel) is { } evolution)
        {
            MaterialPicker.Evolution(this, grid, evolution);
            return;
        }
        if (detail.IfExists() is { } shown)
        {
            LoadData(grid, shown);
            return;
        }
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } pve)
        {
            if (PetItemData.petEquipStatusPVE == PetEquipStatusPVE.EQUIPPED)
                pve.Remove(PetItemData.itemID, closeGaps: false);
            else
                pve.Add(this);
            // After the adding, so that the hand finds the companion's place in the team.
            OnPointDownTutorial();
        }
        else if (Screens.Find<CompanionPVPEquipScreen>(CompanionPVPEquipScreen.Panel) is { } pvp)
        {
            // Kept: a duel member tapped here is found among the members by its id. The members keep the places in
            // the bag that they were put in from, which the grid's sort by grade does not follow; matched by the
            // tapped cell's place, the tap would take out an earlier member that kept that place and leave the tapped
            // one in the team (fault: a plainly wrong result).
            if (PetItemData.petEquipStatusPVP == PetEquipStatusPVP.EQUIPPED)
                pvp.Remove(PetItemData.itemID, closeGaps: false);
            else
                pvp.Add(this);
        }
    }

    /// <summary>The picker of the detail screen and of the growth screens opened over it.</summary>
    void LoadData(CompanionInventoryScreen grid, CompanionDetailScreen detail)
    {
        var stored = PetInventoryDataHandler.Instance.PetInventorySlotList.ElementAtOrDefault(SlotIndex);
        var shown = new PetInventorySlot
        {
            PetSlotState = stored is { } slot ? slot.PetSlotState : PetSlotState,
            SlotIndex = SlotIndex,
        };
        shown.InitializePetItemData(stored is { } owned ? owned.PetItemData : PetItemData);
        detail.PetDetailSlot = shown;
        detail.InitializeWindow();
        (grid.SavePageCounter, grid.SaveCurrentSlotID) = (grid.PageCounter, shown.PetItemData.itemID);
        grid.MarkChoice(this);
        CompanionLessons.DetailOpened();
    }

    /// <summary>The older load of the grid's current companion, which no screen asks for. It shows the detail
    /// afterwards unless a growth screen is open.</summary>
    public IEnumerator DisplayInventoryCompanionStats()
    {
        if (Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)?.CurrentSlot is not { } current)
            yield break;
        yield return CompanionStatsRequest.Load(current.SlotIndex, current.PetItemData, ShowDetail);

        static void ShowDetail()
        {
            if (!Screens.IsOpen(CompanionEvolveScreen.Panel) && !Screens.IsOpen(CompanionStrengthenScreen.Panel))
                Screens.Show(CompanionDetailScreen.Panel);
        }
    }

    /// <summary>The hand's lesson puts the evolved companion back in the team, with no checks.</summary>
    public void Tutorial_Force_summonPet()
    {
        var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
        grid.IfExists()?.CurrentSlot = this;
        var pet = PetItemData;
        // The evolution took it out of the team: it comes back to a free place, never to another member's.
        var places = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        if (
            (TeamRules.Pve.PlaceOf(pet.itemID) is { } held ? held : places.FirstOrDefault(free => !free.IsTaken()))
            is not { } place
        )
            return;
        pet.petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED;
        place.Hold(pet, SlotIndex);
        Followers.Summon(pet, place.MySlotIndex);
        pet.petPositionIndex = PositionPlaces.Partner(Math.Clamp(pet.petPositionIndex, 1, PositionPlaces.Positions));
        grid.IfExists()?.InitializePetInventory(needsToOpen: true, isFromEvolvingAndEquipped: false);
        grid.IfExists()?.CurrentSlot = this;
    }

    /// <summary>The first companion put into the team finishes that lesson.</summary>
    public void OnPointDownTutorial() => CompanionLessons.Picked(this);
}
