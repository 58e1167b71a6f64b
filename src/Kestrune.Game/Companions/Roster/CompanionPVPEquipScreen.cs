using Kestrune.Game.Companions.Teams;

namespace Kestrune.Game.Companions.Roster;

/// <summary>The four different companions that fight for the player against other players. Edits stay on the client
/// until the save button sends the team.</summary>
public sealed partial class CompanionPVPEquipScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_PVP_EQUIP_SCREEN_STRING;
    const string DuplicateText = "Duplicate Companions are not allowed.";
    const string IncompleteText = "Player needs to equip 4 Companions.";
    const float Percent = 100;

    public PetEquipmentSlot? CurrentSlot { get; set; }

    public IReadOnlyList<PetEquipmentSlot> PetEquipmentSlotList => petEquipmentSlotList;

    /// <summary>Raised while a summon from another screen refreshes this one.</summary>
    public bool isSummonPVP;

    public bool IsFirstLoad { get; set; } = true;
    public bool isSuccessLoad_EquippedCompanion = true;

    static IReadOnlyList<PetEquipmentSlot> Team => PetPVPEquipmentDataHandler.Instance.PetEquipSlotList;

    /// <summary>Draws the team from its store and selects the first member.</summary>
    public IEnumerator Initialize()
    {
        (IsFirstLoad, isSuccessLoad_EquippedCompanion) = (false, true);
        yield return null;
        foreach (var (index, place) in Team.Index())
        {
            var widget = petEquipmentSlotList[index];
            widget.InitializeDefaultSlot();
            widget.MySlotIndex = index;
            if (!place.IsTaken())
                continue;
            widget.Hold(place.PetItemData, place.SlotIndex);
            widget.Draw();
        }
        var hasMembers = petEquipmentSlotList.Any(widget => widget.IsTaken());
        if (hasMembers)
            CurrentSlot = petEquipmentSlotList.First(widget => widget.IsTaken());
        noPetEquippedWindow.SetActive(!hasMembers);
        hasPetEquippedWindow.SetActive(hasMembers);
        if (CurrentSlot is { } current && !current.IsTaken())
            CurrentSlot = null;
        InitializeSelectedPet();
        Screens.Close(LoadingWindowScreen.Panel2);
    }

    /// <summary>Puts the grid's companion into the first free place; a second of one kind is refused.</summary>
    public void Add(PetInventorySlot cell)
    {
        if (CompanionTeams.Add(TeamRules.Pvp, cell, positions: null) is not { } place)
            return;
        StartTask(Refreshed(place.MySlotIndex));
    }

    /// <summary>Takes the companion out, and selects the first member left.</summary>
    /// <param name="closeGaps">The later members move up; only this screen's own unsummon closes the gap.</param>
    public void Remove(int itemId, bool closeGaps)
    {
        CompanionTeams.Remove(TeamRules.Pvp, itemId, positions: null);
        if (closeGaps)
            CompanionTeams.Close(TeamRules.Pvp);
        CurrentSlot = null;
        StartTask(Refreshed(selecting: null));
    }

    IEnumerator Refreshed(int? selecting)
    {
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: true, isFromEvolvingAndEquipped: false);
        yield return StartTask(Initialize());
        CurrentSlot = selecting is { } index
            ? petEquipmentSlotList[index]
            : petEquipmentSlotList.FirstOrDefault(widget => widget.IsTaken());
        InitializeSelectedPet();
    }

    public void InitializeSelectedPet()
    {
        foreach (var figure in petSpawner.Children.ToArray())
            figure.DestroyNow();
        if (CurrentSlot is not { } current || !current.IsTaken())
        {
            ClearSelectedPet();
            return;
        }
        var pet = current.PetItemData;
        petNameLevelLabel.Text = $"{Localization.Get("Lvl.")} {pet.petLevel} {Localization.Get(pet.petName)}";
        petGradeList.Show(CompanionCell.StarsOf(pet));
        if (TemplateRegistry.Find(pet.petName + InventoryFigures.Suffix) is { } template)
        {
            var figure = template.Instantiate(Vector3.Zero);
            figure.SetParent(petSpawner, keepWorldPlace: false);
            figure.LocalScale = new Vector3(FigureScale);
        }
        unsummonButton.SetActive(true);
        hpValueLabel.Text = $"{pet.petMaxHP}";
        defValuveLabel.Text = $"{pet.petDefense}";
        attackSpeedValueLabel.Text = $"{General(pet.petAttackSpeed * Percent)}%";
        // Kept: a member is the companion list's own record, whose rate is held in percent already (the town team's
        // screen shows the same record as it stands), so it shows as it stands; a hundredfold would read a rate of 5
        // as 500% (fault: a plainly wrong result).
        critRateValueLabel.Text = $"{General(pet.petCritRate)}%";
        critDamageMultiplierValueLabel.Text = $"{General(pet.petCritDamageMultiplier * Percent)}%";
        skillName.Text = Localization.Get(pet.petSkillName);
        (skillIconSprite.Sprite, skillIconSprite.Color) = (Art.Sprite(Bundle.PetSkill, pet.petSkillName), Color.White);
        damageValueLabel.Text = $"{pet.petAttackMin}-{pet.petAttackMax}";
        nextDamageValueLabel.Text = $"{pet.petNextAttackMin}-{pet.petNextAttackMax}";
    }

    void ClearSelectedPet()
    {
        petNameLevelLabel.Text = "";
        petGradeList.Show(0);
        unsummonButton.SetActive(false);
        foreach (
            var label in (Label[])
                [
                    hpValueLabel,
                    defValuveLabel,
                    attackSpeedValueLabel,
                    critRateValueLabel,
                    critDamageMultiplierValueLabel,
                    skillName,
                    damageValueLabel,
                    nextDamageValueLabel,
                ]
        )
            label.Text = "";
        (skillIconSprite.Sprite, skillIconSprite.Color) = (null, Color.Clear);
    }

    static string General(float value) => FloatText.General(value);

    public void OnUnsummonButtonClick()
    {
        SoundManager.Instance.PlaySFX(AudioNames.SKILL_EQUIP_SFX);
        // Kept: the member shown is taken out, found by its id. Each member keeps the place in the bag that it was put
        // in from, which the grid's sort by grade does not follow, so a companion sorted into that place and put in
        // after shares it; taken by that place, the unsummon would take out the first member that kept it instead of
        // the one shown (fault: a plainly wrong result).
        if (CurrentSlot is { } current && current.IsTaken())
            Remove(current.PetItemData.itemID, closeGaps: true);
    }

    /// <summary>Sends the team once it holds four different companions.</summary>
    public void OnSaveButtonClick()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        PlayButtonSFX();
        var members = Team.Where(place => place.IsTaken()).ToList();
        if (members.Select(place => place.PetItemData.petName).Distinct().Count() < members.Count)
            Refuse(DuplicateText);
        else if (members.Count < PetTeam.Size)
            Refuse(IncompleteText);
        else
            StartTask(SavingCompanionPVPStatus(string.Join(',', members.Select(place => place.PetItemData.itemID))));
    }

    static void Refuse(string text)
    {
        Screens.Close(LoadingWindowScreen.Panel2);
        Dialogs.Message(text);
    }

    /// <param name="CompanionData">The members' ids in their order: "12,40,7,33".</param>
    public IEnumerator SavingCompanionPVPStatus(string CompanionData)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        yield return LegacyRequest
            .To(Script.Saving.LegacySavePvpTeam)
            .With(Script.Saving.Field.Placing, CompanionData)
            .Blocking()
            .OnWhole("3", "Database Error")
            .OnWhole("2", "Invalid");
    }
}
