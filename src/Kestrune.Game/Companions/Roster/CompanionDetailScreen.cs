using Kestrune.Game.Companions.Teams;
using Kestrune.Game.Items.Blacksmith.Effects;
using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Companions.Roster;

/// <summary>One companion: its figure, grade, strengthening, stats and skill. Openers set
/// <see cref="PetDetailSlot"/>, then call <see cref="InitializeWindow"/>.</summary>
public sealed partial class CompanionDetailScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_DETAIL_SCREEN_STRING;
    const string FallbackSkillIcon = "Death Dance";

    // The skill texts that the kinds once had here; the description shown comes from the companion dictionary.
    public const string SKELETON_PRINCE_SKILL_DESCRIPTION_STRING = "Attack an enemy with 180% Damage.";
    public const string NERISSA_SKILL_DESCRIPTION_STRING = "Attack an enemy with 175% Damage.";
    public const string TREANT_SKILL_DESCRIPTION_STRING = "Attack an enemy with 170% Damage.";
    public const string FIRE_SERPENT_SKILL_DESCRIPTION_STRING = "Attack an enemy with 170% Damage.";
    public const string GREMLIN_SKILL_DESCRIPTION_STRING = "Attack an enemy with 170% Damage.";
    public const string CAVE_ORC_SKILL_DESCRIPTION_STRING = "Attack an enemy with 165% Damage.";
    public const string SABRETOOTH_SKILL_DESCRIPTION_STRING = "Attack an enemy with 165% Damage.";
    public const string WARLOCK_SKILL_DESCRIPTION_STRING = "Attack an enemy with 165% Damage.";
    public const string BEAKED_SPEARMAN_SKILL_DESCRIPTION_STRING = "Attack an enemy with 165% Damage.";
    public const string NEKOBO_SKILL_DESCRIPTION_STRING = "Attack an enemy with 165% Damage.";
    public const string BABY_TROLL_SKILL_DESCRIPTION_STRING = "Attack an enemy with 165% Damage.";
    public const string SLUGOOM_SKILL_DESCRIPTION_STRING = "Attack an enemy with 165% Damage.";
    public const string BIG_HOOVES_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string PYROMANCER_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string TRIBAL_WARRIOR_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string SEEKER_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string SNAPPER_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string ARACHMITE_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string CHUNK_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string VICIOUS_HERB_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";
    public const string VERMINT_SKILL_DESCRIPTION_STRING = "Attack an enemy with 160% Damage.";

    static readonly ItemOptions[] OptionRows =
    [
        ItemOptions.HitRate,
        ItemOptions.SkillATK,
        ItemOptions.Dodge,
        ItemOptions.DamageReflex,
    ];

    /// <summary>The record shown, which accessory changes go through.</summary>
    public static PetItem? selectedPetItem { get; set; }

    public PetInventorySlot PetDetailSlot { get; set; } = new();

    /// <summary>Which ring the next one replaces once both are worn: false the first, true the second.</summary>
    public bool ringSlot;

    /// <summary>The amulet, ring 1 and ring 2 places, in that order.</summary>
    public PetMaterialSlot[] AccessorySlots => [PetAmuletMaterialSlots, PetRing1MaterialSlots, PetRing2MaterialSlots];

    public Label GetHpValueLabel => hpValueLabel;

    public override void Show()
    {
        ButtonGroupObject.SetActive(true);
        base.Show();
        InitializeDefaultWindow();
    }

    public void InitializeDefaultWindow()
    {
        petSpawner.SetActive(false);
        ResetGrade();
        selectedPetItem = null;
        (skillNameLabel.Text, skillIconSprite.Sprite, skillIconSprite.Color) = ("", null, Color.Clear);
        foreach (
            var label in (Label[])
                [
                    petNameLabel,
                    strengthenLevelValueLabel,
                    hpValueLabel,
                    defValuveLabel,
                    critRateValueLabel,
                    critDamageMultiplierValueLabel,
                    damageValueLabel,
                ]
        )
            label.Text = "";
        foreach (var (row, option) in OptionRows.Index())
            (NameLabel[row].Text, ValueLabel[row].Text) = (Localization.Get(option.ToString()), "");
        AcessorySlotObject.SetActive(false);
        ButtonGroupObject.SetActive(true);
        (PetAmuletMaterialSlots.IsAmuletSlot, PetRing1MaterialSlots.IsRing1Slot, PetRing2MaterialSlots.IsRing2Slot) = (
            true,
            true,
            true
        );
    }

    public void InitializeWindow()
    {
        // Each place takes the shown companion's record, whose accessories are marked as a companion's.
        foreach (var slot in AccessorySlots)
        {
            slot.ResetSlot(isForCompanionAnimation: true);
            slot.PetCompanionText.SetActive(false);
        }
        petSpawner.SetActive(true);
        ResetGrade();
        SetActivePetObject(PetDetailSlot.PetItemData);
        if (PetDetailSlot.PetItemData.petName == "")
            return;
        SetupDetail(PetDetailSlot.PetItemData, oldChanege: true);
        if (Screens.IsOpen(LobbyPlayerScreen.Panel))
            ShowGrowth(false, sellable: false);
        else if (Screens.IsOpen(CompanionPVPEquipScreen.Panel))
            ShowGrowth(false, sellable: sellButton.Owner.Active);
        else if (Screens.IsOpen(CompanionPVEEquipScreen.Panel))
            ShowGrowth(true, sellable: sellButton.Owner.Active);
    }

    /// <summary>For an inspected player's companion, opened over his team: the page's backdrop and title make way,
    /// so the team and the back bar stay in sight, and there is nothing to put on.</summary>
    public void ShowBesideTeam()
    {
        // The page itself is the backdrop, and its title is its last child.
        if (Owner.Get<Image>() is { } backdrop)
            backdrop.Enabled = false;
        if (Owner.Children is [.., var title])
            title.SetActive(false);
        accessoryHint.SetActive(false);
        besideTeamBack.SetActive(true);
    }

    /// <summary>
    /// The inspected companion's accessories have come, and the window is shown again even if it was closed meanwhile:
    /// each place holds its own, every caption is shown before the window is filled again, which leaves them on the
    /// places that hold one, and there is still nothing to put on.
    /// </summary>
    public void ShowInspected(PetItem pet)
    {
        EquipmentScreen.Current.IfExists()?.Owner.SetActive(false);
        ShowBesideTeam();
        PetDetailSlot.InitializePetItemData(pet);
        (PetAmuletMaterialSlots.AmuletData, PetRing1MaterialSlots.Ring1Data, PetRing2MaterialSlots.Ring2Data) = (
            pet.AmuletData,
            pet.Ring1Data,
            pet.Ring2Data
        );
        PetDetailSlot.PetSlotState = PetInventorySlot.SlotState.FULL;
        ButtonGroupObject.SetActive(false);
        AcessorySlotObject.SetActive(true);
        foreach (var slot in AccessorySlots)
            slot.PetCompanionText.SetActive(true);
        InitializeWindow();
    }

    void ShowGrowth(bool shown, bool sellable)
    {
        evolveButton.SetActive(shown);
        strengthenButton.SetActive(shown);
        sellButton.SetActive(sellable);
    }

    public void SetActivePetObject(PetItem pet)
    {
        foreach (var figure in petSpawner.Children.ToArray())
            figure.DestroyNow();
        if (PetDetailSlot.IsFull && TemplateRegistry.Find(pet.petName + InventoryFigures.Suffix) is { } template)
        {
            var figure = template.Instantiate(Vector3.Zero);
            figure.SetParent(petSpawner, keepWorldPlace: false);
            figure.LocalScale = new Vector3(FigureScale);
            // Drawn over the page in an order of its own; the screens that cover the page hide it.
            figure.Require<Rig>().SortingOrder = FigureOrder;
            figure.LocalPosition = FigurePlace;
        }
        // A kind that the dictionary lacks leaves the description as it was.
        if (CompanionFigureText.FoundSkillDescription(pet) is { } description)
            skillDescriptionLabel.Text = description;
    }

    public void SetupDetail(PetItem? pet, bool oldChanege)
    {
        selectedPetItem = pet;
        if (pet is null)
            return;
        skillNameLabel.Text = Localization.Get(pet.petSkillName);
        if (pet.petSkillName != "")
            (skillIconSprite.Sprite, skillIconSprite.Color) = (
                Art.Sprite(Bundle.PetSkill, pet.petSkillName) ?? Art.Sprite(Bundle.PetSkill, FallbackSkillIcon),
                Color.White
            );
        if (oldChanege)
            foreach (var (slot, kind) in AccessorySlots.Zip(CompanionAccessoryMode.Kinds))
                if (PetMaterialSlot.AccessoryOf(pet, kind) is { } worn)
                    this.SaveOldData(slot, worn.InventoryID);
        petNameLabel.Text = Localization.Get(pet.petName);
        var isGraded = pet.petGrade is >= PetGrade.ONESTAR and <= PetGrade.SIXSTAR;
        petGradeIconList.Show(isGraded ? (int)pet.petGrade : 0);
        if (!isGraded)
            hpValueLabel.Owner.Parent.IfExists()?.SetActive(false);
        strengthenLevelValueLabel.Text =
            pet.petStrengthenLevel == pet.petMaxStrengthenLevel && pet.petStrengthenLevel >= 1 ? Localization.Get("Max")
            : pet.petStrengthenLevel != 0 ? $"+{pet.petStrengthenLevel}"
            : "";
        ChangeAccessory();
    }

    /// <summary>The stats with the accessories' options, which the getters of the record add.</summary>
    public void ChangeAccessory()
    {
        if (selectedPetItem is not { } pet)
            return;
        foreach (var (slot, kind) in AccessorySlots.Zip(CompanionAccessoryMode.Kinds))
            if (PetMaterialSlot.IsPresent(PetMaterialSlot.AccessoryOf(pet, kind)))
                slot.InitializePetData(pet, (int)kind);
        CompanionFigureText.Fill(
            pet,
            hpValueLabel,
            defValuveLabel,
            damageValueLabel,
            critRateValueLabel,
            critDamageMultiplierValueLabel
        );
        skillNameLabel.Text = Localization.Get(pet.petSkillName);
        foreach (var (row, value) in ((float[])[pet.HitRate, pet.SkillDamage, pet.Dodge, pet.ReturnDamage]).Index())
            ValueLabel[row].Text = $"{CompanionFigureText.General(value)}%";
    }

    public void ResetGrade() => petGradeIconList.Show(0);

    /// <summary>While another screen covers this one, the figure and the buttons make way.</summary>
    public void SetDetailPanelButton(bool bIsDetailPanelButton)
    {
        petSpawner.SetActive(bIsDetailPanelButton);
        ButtonGroupObject.SetActive(bIsDetailPanelButton);
        skillButton.Interactable = bIsDetailPanelButton;
    }

    public override void OnBack()
    {
        PlayButtonSFX();
        Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)?.ForceShowSelectedPet();
        Screens.Close(Panel);
    }

    /// <summary>Leaving the companions saves the team, on the global host, since this screen closes at once.</summary>
    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        if (
            LobbyHUDScreen.Current is { otherPlayerPetClicked: true }
            || Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { ShowsAnothers: true }
        )
        {
            Screens.Close(Panel);
            EquipmentScreen.Current.IfExists()?.Owner.SetActive(true);
            Screens.Show(EquipmentScreen.Panel);
            return;
        }
        if (Screens.IsOpen(InventorySystemScreen.Panel))
        {
            this.LeaveAccessoryMode();
            return;
        }
        if (CompanionLessons.TookDetailsBack(GetBackScreen()))
            return;
        LobbyHUDScreen.Current.IfExists()?.CollectionObject.SetActive(true);
        CoroutineHandler.RunCoroutine(
            ServerFunction.Save.SavingCompanionStatus(null, CompanionTeams.SaveText(TeamRules.Pve), isStart: false)
        );
    }

    void OnEvolveButtonClick()
    {
        CompanionLessons.GrowthAsked();
        PlayButtonSFX();
        var pet = PetDetailSlot.PetItemData;
        if (pet.petName == "")
            return;
        if (pet.petGrade == PetGrade.FIVESTAR)
            Dialogs.Message("Companion cannot be evolved any further.");
        else if (pet.petStrengthenLevel < pet.petMaxStrengthenLevel)
            Dialogs.Message("Pet must be fully strengthened.");
        else
        {
            HideTeamsSelection();
            SetDetailPanelButton(false);
            StartTask(Evolve(pet, PetDetailSlot.SlotIndex));
        }
    }

    static IEnumerator Evolve(PetItem pet, int slotIndex)
    {
        yield return CompanionEvolveScreen.Open(pet, slotIndex);
        if (Screens.IsOpen(CompanionEvolveScreen.Panel))
            CompanionLessons.EvolutionOpened();
    }

    void OnStrengthenButtonClick()
    {
        // The smith's result effects stand warm for the run's results.
        StartTask(AssetLoad.Get.LoadAll());
        CompanionLessons.GrowthAsked();
        PlayButtonSFX();
        var pet = PetDetailSlot.PetItemData;
        if (pet.petName == "")
            return;
        if (pet.petStrengthenLevel < pet.petMaxStrengthenLevel)
        {
            HideTeamsSelection();
            SetDetailPanelButton(false);
        }
        // Kept: opening strengthening leaves the bag marked as loaded or as stale as it is, never marks it loaded. A
        // companion bought in the item mall, which opens over these pages, has marked it for reading again; marked
        // loaded here, the bag would never read it in and the grid would go on without it (fault: a plainly wrong
        // result).
        if (CompanionStrengthenScreen.Open(pet, PetDetailSlot.SlotIndex) is not null)
            CompanionLessons.StrengtheningOpened();
    }

    // The team's chosen figure stands over the pages that strengthening and evolving open.
    static void HideTeamsSelection() =>
        Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)?.ForceHideSelectedPet(false);

    void OnSellButtonClick()
    {
        if (!GameInformation.isCompanionEvolveTutorialDone)
            return;
        PlayButtonSFX();
        var pet = PetDetailSlot.PetItemData;
        if (pet.petName == "" || Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel) is not { } grid)
            return;
        grid.ChoiceAnimationPrefab.SetActive(false);
        if (pet.petEquipStatusPVE == PetItem.PetEquipStatusPVE.EQUIPPED)
            Refuse("Please unequip companion first");
        else if (pet.petEquipStatusPVP == PetItem.PetEquipStatusPVP.EQUIPPED)
            Refuse("Please remove companion from team");
        else
            Screens.Show(InventoryMultipleSellScreen.Panel);
    }

    // The message's OK shows the figure again.
    void Refuse(string text)
    {
        Dialogs.Message(text);
        petSpawner.SetActive(false);
    }

    /// <summary>Takes the companion out of the open team. In the fighting team the others move up, and walk in town
    /// again from their new places, the first of them seen by the other players; the duel team keeps its gap.</summary>
    public void OnUnsummonButtonClick()
    {
        SoundManager.Instance.PlaySFX(AudioNames.SKILL_EQUIP_SFX);
        // The duel team has priority; the screen stays open when the companion is none of its members.
        // Kept: the companion shown is found among the members by its id. The members keep the places in the bag that
        // they were put in from, which the grid's sort by grade does not follow; matched by its place in the bag now,
        // the unsummon would take out another member, or leave the one shown in the team (fault: a plainly wrong
        // result).
        if (Screens.Find<CompanionPVPEquipScreen>(CompanionPVPEquipScreen.Panel) is { } duel)
        {
            if (TeamRules.Pvp.PlaceOf(PetDetailSlot.PetItemData.itemID) is null)
                return;
            duel.Remove(PetDetailSlot.PetItemData.itemID, closeGaps: false);
            Screens.Close(Panel);
            return;
        }
        if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is not { } team)
            return;
        var wasMember = TeamRules.Pve.PlaceOf(PetDetailSlot.PetItemData.itemID) is not null;
        team.Remove(PetDetailSlot.PetItemData.itemID, closeGaps: true);
        if (wasMember)
            Followers.DismissAll();
        Followers.SummonTeam();
        Screens.Close(Panel);
    }

    /// <summary>
    /// The older placing from this screen: the grid's companion takes the first free place of the open team, the duel
    /// team's first, and the screen closes once it is in. Nothing in the game starts it.
    /// </summary>
    public IEnumerator SummonPet()
    {
        if (
            Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)?.CurrentSlot
            is not { IsFull: true } cell
        )
            yield break;
        var id = cell.PetItemData.itemID;
        if (Screens.Find<CompanionPVPEquipScreen>(CompanionPVPEquipScreen.Panel) is { } duel)
            duel.Add(cell);
        else if (Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel) is { } team)
            team.Add(cell);
        else
            yield break;
        yield return null;
        if (TeamRules.Pvp.PlaceOf(id) is not null || TeamRules.Pve.PlaceOf(id) is not null)
            Screens.Close(Panel);
    }

    public void OnEquipOrganizeButtonClick() => this.OpenAccessoryMode();

    protected override void OnUpdate()
    {
        if (
            Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel) is not { } grid
            || !PetDetailSlot.IsFull
        )
            return;
        if (
            grid.PetInventorySlotList.Find(cell => cell.PetItemData.itemID == PetDetailSlot.PetItemData.itemID) is
            { } cell
        )
            grid.MarkChoice(cell);
    }
}
