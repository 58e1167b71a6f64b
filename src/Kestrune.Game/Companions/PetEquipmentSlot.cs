using Kestrune.Game.Companions.Teams;

namespace Kestrune.Game.Companions;

/// <summary>One of a team's four places. On a team screen it also draws its member, and a tap takes the member
/// out; the teams' own places draw nothing.</summary>
public class PetEquipmentSlot : Component
{
    public enum SlotStatus
    {
        EMPTY,
        EQUIPPED,
        SIZE,
    }

    public SlotStatus PetEquipmentSlotStatus { get; set; }

    /// <summary>Where the member is in the companion bag, or -1.</summary>
    public int SlotIndex { get; set; }

    /// <summary>This place's number in its team.</summary>
    public int MySlotIndex { get; set; }
    public PetItem PetItemData { get; set; } = new();

    public CompanionCell? Face;

    /// <summary>The position's caption and the member's number on the formation.</summary>
    public Button? PositionButton;
    public SceneObject? EquipSlot;

    public SceneObject? EquipmentTextSlot => EquipSlot;

    public void InitializeDefaultSlot()
    {
        Face.IfExists()?.Clear();
        PositionButton.IfExists()?.SetActive(false);
        Empty();
    }

    /// <summary>Takes the bag's companion in, as the record that the bag holds.</summary>
    public void Hold(PetItem pet, int bagIndex) =>
        (PetEquipmentSlotStatus, SlotIndex, PetItemData) = (SlotStatus.EQUIPPED, bagIndex, pet);

    /// <summary>Leaves the place free, drawing nothing new.</summary>
    public void Empty() => (PetEquipmentSlotStatus, SlotIndex, PetItemData) = (SlotStatus.EMPTY, -1, new PetItem());

    public void Draw()
    {
        if (PetEquipmentSlotStatus != SlotStatus.EQUIPPED)
            return;
        Face.IfExists()?.Show(PetItemData, exactMost: true);
        SetPositionName(PetItemData.petPositionIndex);
    }

    public void SetEquipSlot(bool bData) => EquipSlot.IfExists()?.SetActive(bData);

    public void SetPositionName(int nIndex)
    {
        if (PositionButton.IfExists() is not { } button)
            return;
        button.SetActive(true);
        if (CompanionTeams.PositionName(nIndex) is { Length: > 0 } name)
            button.Caption.Text = Localization.Get(name);
    }

    public void OnPositionButtonClick()
    {
        if (PetEquipmentSlotStatus != SlotStatus.EQUIPPED)
            return;
        ActiveScreen.PlayButtonSFX();
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is not { ShowsAnothers: false } pve)
            return;
        pve.MoveOn(this);
        CompanionLessons.PlaceChosen();
    }

    /// <summary>A tap on a member of the player's own team takes that member out.</summary>
    public void OnPointerDown()
    {
        if (PetEquipmentSlotStatus != SlotStatus.EQUIPPED || Screens.IsOpen(CompanionDetailScreen.Panel))
            return;
        // While the team's lesson waits for its first member, the places hold still.
        if (
            !GameInformation.IsCompanionEquipTutorialDone
            && PetInventoryDataHandler.Instance.PetInventorySlotList is [{ IsFull: true }, ..]
        )
            return;
        // Kept: the duel team takes out the tapped member, as the other team does, where the grid's selected companion
        // would leave instead and the tapped one stay (fault: a plainly wrong result).
        if (Screens.Find<CompanionPVPEquipScreen>(CompanionPVPEquipScreen.Panel) is { } pvp)
        {
            ActiveScreen.PlayButtonSFX();
            pvp.Remove(PetItemData.itemID, closeGaps: false);
            return;
        }
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is not { TakesInput: true } pve)
            return;
        ActiveScreen.PlayButtonSFX();
        if (pve.ShowsAnothers)
        {
            ShowOtherPlayersCompanion();
            return;
        }
        pve.Remove(PetItemData.itemID, closeGaps: false);
    }

    /// <summary>An inspected player's member is only looked at: its detail takes the equipment's half, beside the
    /// team, and its accessories follow with their own load.</summary>
    void ShowOtherPlayersCompanion()
    {
        StartTask(OrherCompanionData());
        if (Screens.Open<CompanionDetailScreen>(CompanionDetailScreen.Panel) is not { } detail)
            return;
        EquipmentScreen.Current.IfExists()?.Owner.SetActive(false);
        var shown = new PetInventorySlot { PetSlotState = PetInventorySlot.SlotState.FULL, SlotIndex = SlotIndex };
        shown.InitializePetItemData(PetItemData);
        detail.PetDetailSlot = shown;
        detail.ShowBesideTeam();
        detail.InitializeWindow();
        detail.ButtonGroupObject.SetActive(false);
        detail.AcessorySlotObject.SetActive(true);
        foreach (var slot in detail.AccessorySlots)
            slot.PetCompanionText.SetActive(false);
    }

    /// <summary>Fetches the accessories that the inspected player's companion wears.</summary>
    public IEnumerator OrherCompanionData()
    {
        if (LobbyHUDScreen.Current is not { } hud)
            yield break;
        _ = int.TryParse(hud.otherPlayerPetName, out var account);
        _ = int.TryParse(hud.otherPlayerPetGender, out var character);
        yield return ServerFunction.Guild.OrherCompanionData(this, account, character);
    }

    /// <summary>The older per-companion load of figures, which no screen asks for. The place then holds a copy of
    /// the bag's record that the reply filled.</summary>
    public IEnumerator LoadEquipCompanionStats()
    {
        if (!Screens.IsOpen(LoadingWindowScreen.Panel2))
            Screens.Show(LoadingWindowScreen.Panel2);
        yield return CompanionStatsRequest.Load(SlotIndex, PetItemData, TakeLoadedFigures);
    }

    void TakeLoadedFigures()
    {
        if (PetInventoryDataHandler.Instance.PetInventorySlotList.ElementAtOrDefault(SlotIndex) is { } owned)
            PetItemData = DeepCopy.Of(owned.PetItemData);
        Screens.Close(LoadingWindowScreen.Panel2);
        if (Screens.Find<CompanionPVPEquipScreen>(CompanionPVPEquipScreen.Panel) is { isSummonPVP: false } pvp)
            pvp.InitializeSelectedPet();
    }
}
