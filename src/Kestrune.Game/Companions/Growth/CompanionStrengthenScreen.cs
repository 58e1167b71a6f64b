using System.Globalization;
using static Kestrune.Game.Companions.PetMaterialSlot;

namespace Kestrune.Game.Companions.Growth;

/// <summary>Feeds up to five companions to another, one attempt each. Openers fill <see cref="PetStrengthenSlot"/>
/// with the companion's record (the team hands a copy of its member's), then call
/// <see cref="InitializePetStrengthSlotData"/>; the grid picks the materials, which stand in
/// <see cref="StrengthenMaterials"/>.</summary>
public sealed partial class CompanionStrengthenScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_STRENGTHEN_SCREEN_STRING;
    public const string SKELETON_PRINCE_SKILL_DESCRIPTION_STRING = "Attack an enemy with 180% Damage.";
    const float PreviewStep = 0.01f;

    /// <summary>The failure's line is looked up as it stands; its text states the fragments a failed try leaves.</summary>
    public const string FailRewardText = "StrengthenFailReward";

    /// <summary>The item kind that the strengthening request names.</summary>
    public int inventoryType = CompanionGrowth.InventoryType;

    public bool maxUpgrade,
        hasError;

    // What the next level adds, as the screen previews it.
    public int tempHp,
        tempAtkMin,
        tempAtkMax,
        tempDef;
    public float tempCrit,
        tempCritDmg;

    /// <summary>The older, rolled run's save: the companion's id and the spent ones', and its new figures.</summary>
    public string inventoryIDs = "",
        statsData = "";

    /// <summary>Materials that the current run has used up.</summary>
    public int UPCount;
    public int mainPet_strengthen_id;
    public int successUpgradeCount;

    /// <summary>Filled by the start button: the materials' item ids, twice, and their places in the bag.</summary>
    public List<int> petMaterialItemIdList = [],
        ID = [],
        index = [];

    /// <summary>From the start button's tap until the run's end.</summary>
    public bool IsRunning { get; set; }

    /// <summary>The labels that a run rewrites.</summary>
    public (Label Hp, Label Defense, Label Damage, Label CritRate, Label Level) Figures =>
        (
            currentHPValueLabel,
            currentDefValueLabel,
            currentDamageValueLabel,
            currentCritRateValueLabel,
            strengthenLevelValueLabel
        );

    /// <summary>A holder of its own, which the openers fill with the companion's record or a copy of it.</summary>
    public PetInventorySlot PetStrengthenSlot { get; set; } = new();

    public PetMaterialSlot[] PetMaterialSlotList => materials.Slots;
    public Label[] PetStrengthenProbabilityList => materials.Chances;
    public SceneObject PetSpawner => petSpawner;

    /// <summary>The companion being strengthened, when one is in place.</summary>
    public PetItem? Main => PetStrengthenSlot is { IsFull: true, PetItemData: var pet } ? pet : null;

    public override void Show()
    {
        base.Show();
        (maxUpgrade, hasError, IsRunning, UPCount) = (false, false, false, 0);
        wayBack.Place();
        InitializeDefaultWindow();
        upgradeParentAnim.SetActive(false);
        successglow.SetActive(false);
    }

    public void InitializeDefaultWindow()
    {
        foreach (var slot in materials.Slots)
            slot.ResetSlot(false);
        petGradeList.Show(0);
        ClearStrengthenProbailityTexts();
        foreach (
            var label in (Label[])
                [
                    currentHPValueLabel,
                    currentDefValueLabel,
                    currentCritRateValueLabel,
                    currentCritDamageMultiplierLabel,
                    currentDamageValueLabel,
                    strengthenLevelValueLabel,
                ]
        )
            label.Text = "";
        strengthenFailRewardLabel.Text = Localization.Get(FailRewardText);
    }

    /// <summary>Shows the main companion with what its next level would add.</summary>
    public void InitializePetStrengthSlotData()
    {
        if (Main is not { } pet)
            return;
        UpdateStrengthenSlot();
        // Kept: "Max" is written in the player's language, here and as a run brings the companion to its most. As it
        // stands, the Korean game would mark it in English, where the companions' cards read it in Korean (fault: a
        // plainly wrong result).
        if (pet.petStrengthenLevel == pet.petMaxStrengthenLevel)
            strengthenLevelValueLabel.Text = Localization.Get("Max");
        else if (pet.petStrengthenLevel > 0)
            strengthenLevelValueLabel.Text = $"+{pet.petStrengthenLevel}";
        SetTempValue();
        currentHPValueLabel.Text = $"{pet.petMaxHP} + {tempHp}";
        currentDefValueLabel.Text = $"{pet.petDefense} + {tempDef}";
        currentDamageValueLabel.Text = $"{pet.petAttackMin}-{pet.petAttackMax} + {tempAtkMax}";
        currentCritRateValueLabel.Text = CritText(pet.petCritRate, tempCrit);
        currentCritDamageMultiplierLabel.Text = CritText(pet.petCritDamageMultiplier, tempCritDmg);
    }

    static string CritText(float value, float gain) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0.00} + ", value)
        + (gain > 0 ? string.Format(CultureInfo.InvariantCulture, "{0:0.00}", gain) : FloatText.General(gain));

    public void InitializeStrengtheningData(int index)
    {
        if (Main is not null)
            UpdateStrengthenSlot();
    }

    /// <summary>The main companion's figure, name and stars.</summary>
    public void UpdateStrengthenSlot()
    {
        var pet = PetStrengthenSlot.PetItemData;
        if (petSpawner.Children.Count > 0)
            petSpawner.Children[0].DestroyNow();
        if (TemplateRegistry.Find(pet.petName + InventoryFigures.Suffix) is { } template)
        {
            var figure = template.Instantiate(Vector3.Zero);
            figure.SetParent(petSpawner, keepWorldPlace: false);
            figure.LocalScale = new Vector3(FigureScale);
        }
        petNameLabel.Text = Localization.Get(pet.petName);
        petGradeList.Show(CompanionCell.StarsOf(pet));
    }

    /// <summary>
    /// What the next level adds, by the shares of the companion's role, which the server strengthens by; a role that
    /// the table lacks keeps the last preview.
    /// </summary>
    public void SetTempValue()
    {
        var pet = PetStrengthenSlot.PetItemData;
        if (CompanionGrowth.StrengthenShares(pet.petType) is not { } shares)
            return;
        (tempHp, tempDef, tempAtkMax) = (
            CompanionGrowth.StrengthenGain(pet.petMaxHP, shares.Hp),
            CompanionGrowth.StrengthenGain(pet.petDefense, shares.Defense),
            CompanionGrowth.StrengthenGain(pet.petAttackMax, shares.AttackMax)
        );
        (tempCrit, tempCritDmg) = (pet.petCritRate * PreviewStep, pet.petCritDamageMultiplier * PreviewStep);
    }

    /// <summary>
    /// Each placed material's chance against the main companion's grade. Kept: the main companion's, where the detail
    /// screen's last choice may be another companion when the team opened this screen, and the chances shown would
    /// not be those the server strengthens by (fault: a plainly wrong result).
    /// </summary>
    public void SetStrengthenProbailityText() => materials.ShowChances((int)(Main?.petGrade ?? PetGrade.EMPTY));

    public void SortProbailityTextForTrying(int index) => materials.ShiftChances(index);

    public void ClearStrengthenProbailityTexts() => materials.ClearChances();

    public static int GetStrengthenGold(int rank, int upgrade) => CompanionGrowth.StrengthenPrice(rank, upgrade);

    /// <summary>Writes the price of the next attempt.</summary>
    public void ShowPrice(PetItem pet) =>
        goldLabel.Text = $"{GetStrengthenGold((int)pet.petGrade, pet.petStrengthenLevel)}";

    public Label GoldLabel => goldLabel;

    /// <summary>Opens over the detail screen or the team, on the bag's own record of a companion; null where the
    /// companion is at its most.</summary>
    public static CompanionStrengthenScreen? Open(PetItem pet, int slotIndex)
    {
        if (pet.petStrengthenLevel >= pet.petMaxStrengthenLevel)
        {
            Screens.Close(LoadingWindowScreen.Panel2);
            Dialogs.Message("Companion has reached maximum strengthening level.");
            return null;
        }
        if (Screens.Open<CompanionStrengthenScreen>(Panel) is not { } screen)
            return null;
        var main = screen.PetStrengthenSlot;
        (main.SlotIndex, main.PetSlotState) = (slotIndex, PetInventorySlot.SlotState.FULL);
        main.InitializePetItemData(pet);
        screen.InitializePetStrengthSlotData();
        // Kept: the price is written whoever opened the screen, the team as well as the detail screen. Opened from the
        // team, the screen would show its template's 0, or a price left from before, for an attempt that costs gold
        // (fault: a plainly wrong result).
        screen.ShowPrice(pet);
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        return screen;
    }

    /// <summary>Sends the placed materials in their order.</summary>
    void OnStrengthenButtonClick()
    {
        PlayButtonSFX();
        if (IsRunning || Main is not { } pet)
            return;
        (petMaterialItemIdList, ID, index) = ([], [], []);
        foreach (var slot in materials.Slots)
            if (slot is { IsFull: true, PetItemData: { } material })
            {
                petMaterialItemIdList.Add(material.itemID);
                ID.Add(material.itemID);
                index.Add(slot.SlotIndex);
            }
        if (ID.Count == 0)
        {
            Dialogs.Message("Select companion materials for strengthening.");
            return;
        }
        mainPet_strengthen_id = pet.itemID;
        CompanionLessons.Strengthening(StrengthenButton);
        StartTask(this.ProcessStrengthen(mainPet_strengthen_id));
    }

    public void OnBackButtonClick()
    {
        // Kept: the way back waits for a run to end. Closed under it, the screen would take the run with it, and the
        // bag would keep the spent materials and the companion's old level while the server holds the new ones
        // (fault: lost data).
        if (IsRunning)
            return;
        PlayButtonSFX();
        hasError = false;
        StartTask(BackSequence());
    }

    public void OnBackDelay() => StartTask(BackSequence());

    /// <summary>The back bar leaves the companions altogether: this screen hands its companion back and goes too.</summary>
    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        HandBack();
        Screens.Close(Panel);
    }

    IEnumerator BackSequence()
    {
        HandBack();
        yield return null;
        if (hasError)
            yield break;
        Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)?.ForceShowSelectedPet();
        OnBack();
    }

    // The detail screen shows the companion as it now is; the places are emptied. Kept: the bag is left as loaded or
    // as stale as it is, never marked loaded. The item mall opens over this screen and leaves through this back; a
    // companion bought there has marked the bag for reading again, and marked loaded here the bag would go on without
    // it (fault: a plainly wrong result).
    void HandBack()
    {
        if (Main is { } pet && Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } detail)
        {
            detail.PetDetailSlot.InitializePetItemData(pet);
            detail.SetupDetail(pet, oldChanege: true);
        }
        var main = PetStrengthenSlot;
        (main.SlotIndex, main.PetSlotState, main.PetItemData) = (-1, PetInventorySlot.SlotState.EMPTY, new PetItem());
        foreach (var slot in materials.Slots)
            slot.ResetData();
    }

    public override void OnBack()
    {
        var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel);
        Screens.Close(Panel);
        grid.IfExists()?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel)?.SetDetailPanelButton(true);
        if (GameInformation.IsCompanionStrengthenTutorialDone && !GameInformation.isCompanionEvolveTutorialDone)
            grid.IfExists()?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        CompanionLessons.Strengthened();
    }

    /// <summary>The captions that the grid writes on the companions this screen holds.</summary>
    public const string MaterialCaption = "Material";

    public string? CaptionOf(PetItem pet) =>
        Main is { } main && main.itemID == pet.itemID ? "Main Material"
        : materials.Holds(pet) ? MaterialCaption
        : null;

    public int FilledCount() => materials.FilledCount();

    /// <summary>Empties a place, moves the later materials forward and shows their chances.</summary>
    public void TakeOut(int place)
    {
        materials.TakeOut(place);
        InitializeStrengtheningData(-1);
        SetStrengthenProbailityText();
    }

    /// <summary>Puts a companion in the first empty place and shows its chance.</summary>
    public void Place(PetInventorySlot cell)
    {
        materials.Place(cell);
        InitializeStrengtheningData(-1);
        SetStrengthenProbailityText();
    }
}
