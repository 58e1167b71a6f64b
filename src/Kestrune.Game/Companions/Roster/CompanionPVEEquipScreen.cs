using Kestrune.Game.Companions.Teams;

namespace Kestrune.Game.Companions.Roster;

/// <summary>The team of companions that follows the hero in town and goes into stages, with its formation and the
/// member that is selected. Edits stay on the client until the back button saves them.</summary>
public sealed partial class CompanionPVEEquipScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_PVE_EQUIP_SCREEN_STRING;

    // The skill text that the team once showed for every kind; each kind's own comes from the companion dictionary.
    public const string SKELETON_PRINCE_SKILL_DESCRIPTION_STRING = "Attack an enemy with 180% Damage.";
    const string NotFullText = "Pet must be fully strengthened.";

    // The places taken at each position, and the columns of the members' numbers laid out so far.
    [NotCopied]
    readonly PositionPlaces arPositionCheck = new();

    [NotCopied]
    readonly PositionPlaces arNumberPosition = new();

    public PetEquipmentSlot? CurrentSlot { get; set; }

    public IReadOnlyList<PetEquipmentSlot> PetEquipmentSlotList => petEquipmentSlotList;

    public bool TakesInput => Owner.Get<CanvasGroup>() is not { Interactable: false };

    static IReadOnlyList<PetEquipmentSlot> Team => PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;

    public override void Show()
    {
        base.Show();
        StartTask(Initialize());
    }

    /// <summary>Draws the team from its store, takes its positions and selects the first member.</summary>
    public IEnumerator Initialize()
    {
        var inspected = LobbyHUDScreen.Current is { otherPlayerPetClicked: true } hud ? hud.otherPlayerName : null;
        PlayerName.Text = inspected ?? " ";
        LookOnly(inspected is not null);
        arPositionCheck.Clear();
        foreach (var (index, place) in Team.Index())
        {
            var widget = petEquipmentSlotList[index];
            widget.InitializeDefaultSlot();
            widget.MySlotIndex = place.MySlotIndex = index;
            if (!place.IsTaken())
                continue;
            widget.Hold(place.PetItemData, place.SlotIndex);
            widget.Draw();
            arPositionCheck.Take(place.PetItemData.petPositionIndex);
            CompanionTeams.Stand(place.PetItemData, place.PetItemData.petPositionIndex);
        }
        InitializePetNumberPosition();
        var hasMembers = petEquipmentSlotList.Any(widget => widget.IsTaken());
        if (hasMembers)
            CurrentSlot = petEquipmentSlotList.First(widget => widget.IsTaken());
        noPetEquippedWindow.SetActive(!hasMembers);
        yield return null;
        if (CurrentSlot is { } current && !current.IsTaken())
            CurrentSlot = null;
        // Kept: the refresh shows the selected member in the panel. Else the panel would stand blank beside a team of
        // members when the screen opens, and once a member is tapped out or put in it would go on naming one that is
        // no longer selected, or no longer in the team (fault: a plainly wrong result).
        InitializeSelectedPet();
        Screens.Close(LoadingWindowScreen.Panel2);
    }

    public bool SetArPositionCheck(int nIndex) => arPositionCheck.Take(nIndex);

    public bool DelArPositionCheck(int nIndex) => arPositionCheck.Free(nIndex);

    /// <summary>Puts the grid's companion into the first free place and selects it.</summary>
    public void Add(PetInventorySlot cell)
    {
        if (CompanionTeams.Add(TeamRules.Pve, cell, arPositionCheck) is not { } place)
            return;
        StartTask(Refreshed(selecting: place.MySlotIndex, picked: cell));
    }

    /// <summary>Takes the companion out of the team; the count of ground followers goes down by one, member or not.</summary>
    /// <param name="closeGaps">The others move up into the places before theirs.</param>
    public void Remove(int itemId, bool closeGaps)
    {
        CompanionTeams.Remove(TeamRules.Pve, itemId, arPositionCheck);
        if (closeGaps)
            CompanionTeams.Close(TeamRules.Pve);
        CurrentSlot = null;
        StartTask(Refreshed(selecting: null, picked: null));
        GameInformation.PetTotalGround--;
    }

    /// <summary>The position button: the member walks to the next position that has room.</summary>
    public void MoveOn(PetEquipmentSlot widget)
    {
        var member = Team[widget.MySlotIndex].PetItemData;
        CompanionTeams.MoveOn(member, arPositionCheck);
        widget.SetPositionName(member.petPositionIndex);
        InitializePetNumberPosition();
    }

    IEnumerator Refreshed(int? selecting, PetInventorySlot? picked)
    {
        var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
        grid.IfExists()?.InitializePetInventory(needsToOpen: true, isFromEvolvingAndEquipped: false);
        yield return StartTask(Initialize());
        if (grid.IfExists() is { } open && picked.IfExists() is { } cell)
            open.CurrentSlot = cell;
        CurrentSlot = selecting is { } index
            ? petEquipmentSlotList[index]
            : petEquipmentSlotList.FirstOrDefault(widget => widget.IsTaken());
        InitializeSelectedPet();
    }

    /// <summary>Numbers the members on the formation again, after a member has changed its position.</summary>
    public void InitializePetNumberPosition()
    {
        arNumberPosition.Clear();
        SetPetNumberPosition();
    }

    /// <summary>Numbers the members on the formation; two at one position stand one above the other.</summary>
    void SetPetNumberPosition()
    {
        foreach (var widget in petEquipmentSlotList)
        {
            widget.SetEquipSlot(false);
            if (!widget.IsTaken() || widget.EquipSlot is not { } badge)
                continue;
            var position = widget.PetItemData.petPositionIndex;
            var column = arNumberPosition.Taken[position, 0] ? 1 : 0;
            arNumberPosition.Taken[position, column] = true;
            widget.SetEquipSlot(true);
            badge.LocalPosition = new Vector3(
                BadgeX(position),
                BadgeRowStep * column + BadgeRowStart,
                badge.LocalPosition.Z
            );
        }
    }

    // Front 1 stands nearest the hero, on the right.
    static float BadgeX(int position) => position <= 2 ? 200 / position + 11 : 200 - 100 * position;

    public void InitializeSelectedPet()
    {
        if (CurrentSlot is not { } current || !current.IsTaken())
        {
            ClearSelectedPet();
            return;
        }
        var pet = current.PetItemData;
        petNameLevelLabel.Text = Localization.Get(pet.petName);
        petGradeList.Show(CompanionCell.StarsOf(pet));
        // The team reads the record's own figures: the critical rate cut to a whole number, the multiplier as it is.
        hpValueLabel.Text = $"{pet.petMaxHP}";
        defValuveLabel.Text = $"{pet.petDefense}";
        damageValueLabel.Text = CompanionFigureText.Damage(pet.petAttackMin, pet.petAttackMax);
        critRateValueLabel.Text = $"{(int)pet.petCritRate}%";
        critDamageMultiplierValueLabel.Text = $"{CompanionFigureText.General(pet.petCritDamageMultiplier)}%";
        skillName.Text = Localization.Get(pet.petSkillName);
        (skillIconSprite.Sprite, skillIconSprite.Color) = (Art.Sprite(Bundle.PetSkill, pet.petSkillName), Color.White);
        // The team describes every companion's skill by the same words.
        skillDescriptionLabel.Text = Localization.Get(
            CompanionStrengthenScreen.SKELETON_PRINCE_SKILL_DESCRIPTION_STRING
        );
        portrait.Sprite = Art.Sprite(Bundle.PetIcon, pet.petName);
        // Kept: a member selected shows its figure. The panel's clearing hides it whenever the team is empty, on opening
        // as after an unsummon; left hidden, the next member put in would be named and measured beside no figure
        // (fault: a plainly wrong result).
        ForceShowSelectedPet();
    }

    void ClearSelectedPet()
    {
        petNameLevelLabel.Text = "";
        petGradeList.Show(0);
        ForceHideSelectedPet(isDestroy: true);
        foreach (
            var label in (Label[])
                [
                    hpValueLabel,
                    defValuveLabel,
                    critRateValueLabel,
                    critDamageMultiplierValueLabel,
                    skillName,
                    damageValueLabel,
                ]
        )
            label.Text = "";
        (skillIconSprite.Sprite, skillIconSprite.Color) = (null, Color.Clear);
    }

    /// <summary>While another screen covers this one, the selected companion's figure goes.</summary>
    public void ForceHideSelectedPet(bool isDestroy)
    {
        runningAnim.SetActive(false);
        if (isDestroy)
            portrait.Sprite = null;
        else
            petSpawner.SetActive(false);
    }

    public void ForceShowSelectedPet()
    {
        runningAnim.SetActive(true);
        petSpawner.SetActive(true);
    }

    void OnUnsummonButtonClick()
    {
        SoundManager.Instance.PlaySFX(AudioNames.SKILL_EQUIP_SFX);
        // Kept: another player's team takes nothing out. The removal empties the team's place at the shown member's,
        // and beside the arena's rankings the player's own team is loaded back into those places while the other's
        // is still shown: his own companion would leave the team that his next arena match takes, while he only
        // looks at another's (fault: a plainly wrong result).
        // Kept: the member's follower leaves the town found by its companion's id, and leaves the other players' town
        // too. Found as the first follower whose name holds the member's kind, Ariel's unsummon would take Ariella's
        // follower away and leave Ariel's walking behind the hero; taken away on this client alone, the first
        // member's follower would stand on in the others' town until the player leaves the channel (fault: a plainly
        // wrong result, both).
        if (!ShowsAnothers && CurrentSlot is { } current && current.IsTaken())
            Remove(current.PetItemData.itemID, closeGaps: true);
    }

    const string MostText = "Companion has reached maximum strengthening level.";

    void OnStrengthenButtonClick()
    {
        PlayButtonSFX();
        StartTask(StrengthenPet());
    }

    // The growth screens work on a copy of the member's record; their runs write what the server gave back into the
    // bag and the team.
    IEnumerator StrengthenPet()
    {
        yield return null;
        if (CurrentSlot is not { } current || !current.IsTaken())
            yield break;
        var pet = current.PetItemData;
        if (pet.petStrengthenLevel < pet.petMaxStrengthenLevel)
        {
            ForceHideSelectedPet(false);
            CompanionStrengthenScreen.Open(ObjectCloner.Clone(pet), current.SlotIndex);
            yield break;
        }
        Screens.Close(CompanionDetailScreen.Panel);
        Dialogs.Message(MostText);
    }

    void OnEvolveButtonClick()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        PlayButtonSFX();
        StartTask(EvolvePet());
    }

    IEnumerator EvolvePet()
    {
        yield return null;
        if (CurrentSlot is not { } current || !current.IsTaken())
        {
            Screens.Close(LoadingWindowScreen.Panel2);
            yield break;
        }
        var pet = current.PetItemData;
        if (pet.petStrengthenLevel < pet.petMaxStrengthenLevel)
        {
            Screens.Close(CompanionDetailScreen.Panel);
            Screens.Close(LoadingWindowScreen.Panel2);
            Dialogs.Message(NotFullText);
            yield break;
        }
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            .IfExists()
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        ForceHideSelectedPet(false);
        yield return StartTask(CompanionEvolveScreen.Open(ObjectCloner.Clone(pet), BagPlaceOf(pet, current.SlotIndex)));
    }

    // Kept: the evolution takes the member's place in the bag, found by its id. The team keeps the place where its load
    // listed the member, which the bag's own sort never follows, so the evolution would caption another companion as
    // the main one, close on a tap on that one, and refuse the main one itself as a team member (fault: a plainly
    // wrong result).
    static int BagPlaceOf(PetItem pet, int stored) =>
        PetInventoryDataHandler.Instance.PetInventorySlotList.Find(slot => slot.PetItemData.itemID == pet.itemID)
            is { } owned
            ? owned.SlotIndex
            : stored;

    /// <summary>
    /// Another player's team is only looked at: leaving it sends nothing, and his companions are none of the player's,
    /// so the unsummon takes nothing out and the server turns down any growth of them. The town's HUD says whose it is;
    /// where there is none, as beside the arena's rankings, the inspection says so itself.
    /// </summary>
    public bool ShowsAnothers { get; private set; }

    public void LookOnly(bool isAnothers) => ShowsAnothers = isAnothers;

    /// <summary>The back button sends the team, and may end the team's lesson; another player's team is left, and
    /// the player's own loaded again.</summary>
    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        if (ShowsAnothers)
        {
            Screens.Show(LoadingWindowScreen.Panel2);
            if (GetBackScreen() is { } bar)
                bar.StartTask(bar.ReloadMyPVE());
            return;
        }
        CoroutineHandler.RunCoroutine(
            ServerFunction.Save.SavingCompanionStatus(null, CompanionTeams.SaveText(TeamRules.Pve), isStart: false)
        );
        CompanionLessons.LeftTheTeam(GetBackScreen());
    }
}
