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
        (PetEquipmentSlotStatus, SlotIndex, PetItemData) = (SlotStatus.EMPTY, -1, new PetItem());
    }

    public void Draw()
    {
        if (PetEquipmentSlotStatus != SlotStatus.EQUIPPED)
            return;
        Face.IfExists()?.Show(PetItemData);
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
        if (LobbyHUDScreen.Current is { otherPlayerPetClicked: true })
            return;
        Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)?.MoveOn(this);
    }

    /// <summary>A tap on a member of the player's own team takes that member out.</summary>
    public void OnPointerDown()
    {
        if (PetEquipmentSlotStatus != SlotStatus.EQUIPPED || Screens.IsOpen(CompanionDetailScreen.Panel))
            return;
        // The duel team takes out the tapped member, as the other team does.
        if (Screens.Find<CompanionPVPEquipScreen>(CompanionPVPEquipScreen.Panel) is { } pvp)
        {
            ActiveScreen.PlayButtonSFX();
            pvp.Remove(PetItemData.itemID);
            return;
        }
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is not { TakesInput: true } pve)
            return;
        ActiveScreen.PlayButtonSFX();
        if (LobbyHUDScreen.Current is { otherPlayerPetClicked: true })
        {
            NotBuilt.Yet("another player's companion");
            return;
        }
        pve.Remove(PetItemData.itemID, closeGaps: false);
    }

    /// <summary>The older per-companion load of figures, which no screen asks for.</summary>
    public IEnumerator LoadEquipCompanionStats()
    {
        if (!Screens.IsOpen(LoadingWindowScreen.Panel2))
            Screens.Show(LoadingWindowScreen.Panel2);
        yield return CompanionStatsRequest.Load(SlotIndex, PetItemData);
    }
}
