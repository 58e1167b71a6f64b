namespace Kestrune.Game.Companions.Growth;

/// <summary>Raises a fully strengthened companion a star with a twin of it, gold and, from four stars on, ten stones of
/// its class. Openers call <see cref="Open"/> with the companion's record (the team hands a copy of its member's); the
/// grid picks the twin, and <see cref="EvolutionRun"/> sends the evolution and takes up what the server did.</summary>
public sealed partial class CompanionEvolveScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COMPANION_EVOLVE_SCREEN_STRING;
    public const int StarRequiredEvolSton = CompanionGrowth.FirstStoneGrade;
    const string ShieldFrame = "MAGICAL";

    /// <summary>The card behind a companion of each grade from one star; five stars have no card of their own and take
    /// the two stars' card.</summary>
    public static readonly string[] CardFrames =
    [
        "NORMAL CARD",
        "ENHANCED CARD",
        "MAGICAL CARD",
        "RARE CARD",
        "ENHANCED CARD",
        "LEGENDARY CARD",
    ];

    /// <summary>The material's card while it holds nothing.</summary>
    public const string BlankCard = "blank item 07";

    public PetInventorySlot PetEvolveSlot { get; set; } = new();
    public PetMaterialSlot PetMatSlot => petMatSlot;
    internal PetInventorySlot? petResultSlot;

    /// <summary>Set from the tap until the server has answered.</summary>
    public bool bEvolveStart;

    public int evolutionStoneCount;
    public int ShieldCounter { get; set; }
    public int evolutionRequirementCount = CompanionGrowth.StonesNeeded;
    public int shieldRequirementCount = 1;
    public string evolutionStoneName = "";

    /// <summary>The companion in the material slot, if it holds one.</summary>
    public PetItem? MaterialCompanion => petMatSlot is { IsFull: true, PetItemData: { } pet } ? pet : null;

    internal PetItem? Main => PetEvolveSlot is { IsFull: true, PetItemData: var pet } ? pet : null;

    static readonly Dictionary<string, CompanionRole> Roles = Enum.GetValues<CompanionRole>()
        .ToDictionary(role => role.ToString());

    public static int GetGold(PetGrade grade) => CompanionGrowth.EvolutionPrice((int)grade);

    /// <summary>Opens over the detail screen or the team, once the material bag is at hand.</summary>
    public static IEnumerator Open(PetItem pet, int slotIndex)
    {
        yield return InventoryDataHandler.InventoryType.MATERIAL.EnsureLoaded();
        if (Screens.Open<CompanionEvolveScreen>(Panel) is not { } screen)
            yield break;
        screen.ResetEvolvePet();
        screen.ResetMaterialPetObject();
        screen.ResetMaterialPetData();
        (screen.PetEvolveSlot.SlotIndex, screen.PetEvolveSlot.PetSlotState) = (
            slotIndex,
            PetInventorySlot.SlotState.FULL
        );
        screen.PetEvolveSlot.InitializePetItemData(pet);
        screen.InitializePetEvolveSlotData();
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
    }

    public override void Show()
    {
        base.Show();
        bEvolveStart = false;
        wayBack.Place();
        (materialBackground.Sprite, materialBackground.Color) = (
            Art.Sprite(Bundle.InnerBackground, BlankCard),
            Color.White
        );
    }

    public void InitializePetEvolveSlotData()
    {
        if (Main is not { } pet)
            return;
        Spawn(evolveSpawner, pet);
        evolveCircle.SetActive(true);
        if (Roles.TryGetValue(pet.petType, out var role))
            evolutionStoneName = CompanionGrowth.StoneOf(role);
        var needsStones = (int)pet.petGrade >= StarRequiredEvolSton;
        stoneRow.SetActive(needsStones);
        if (needsStones)
        {
            (evolutionStoneItem.Sprite, evolutionStoneItem.Color) = (
                Art.Sprite(Bundle.Material, evolutionStoneName),
                Color.White
            );
            ResetMaterialStone();
            InitializeRequirementLoaders();
        }
        ShowCard(evolveBackground, evolvePetGrade, pet);
        evolvePriceText.Text = $"({GetGold(pet.petGrade)})";
    }

    public void InitializePetMaterialSlotData(PetItem petItem)
    {
        materialBackground.Owner[0].SetActive(false);
        Spawn(MaterialSpawner, petItem);
        materialCircle.SetActive(true);
        ShowCard(materialBackground, materialPetGrade, petItem);
    }

    static void ShowCard(Image frame, StarRow stars, PetItem pet)
    {
        // A grade outside the table keeps the card it had.
        if (pet.petGrade is >= PetGrade.ONESTAR and <= PetGrade.SIXSTAR)
            frame.Sprite = Art.Sprite(Bundle.Collection, CardFrames[(int)pet.petGrade - 1]);
        frame.Color = Color.White;
        stars.Show(CompanionCell.StarsOf(pet));
    }

    static void Spawn(SceneObject spawner, PetItem pet)
    {
        foreach (var figure in spawner.Children.ToArray())
            figure.DestroyNow();
        if (TemplateRegistry.Find(pet.petName + InventoryFigures.Suffix) is not { } template)
            return;
        var made = template.Instantiate(Vector3.Zero);
        made.SetParent(spawner, keepWorldPlace: false);
        made.LocalScale = new Vector3(FigureScale);
    }

    public void ResetEvolvePet()
    {
        evolvePetGrade.Show(0);
        foreach (var figure in evolveSpawner.Children.ToArray())
            figure.DestroyNow();
        evolveCircle.SetActive(false);
        (PetEvolveSlot.PetItemData, PetEvolveSlot.SlotIndex, PetEvolveSlot.PetSlotState) = (
            new PetItem(),
            -1,
            PetInventorySlot.SlotState.EMPTY
        );
        evolvePriceText.Text = "";
    }

    /// <summary>Clears the material's picture; its data stay.</summary>
    public void ResetMaterialPetObject()
    {
        materialPetGrade.Show(0);
        foreach (var figure in MaterialSpawner.Children.ToArray())
            figure.DestroyNow();
        materialCircle.SetActive(false);
        (materialBackground.Sprite, materialBackground.Color) = (
            Art.Sprite(Bundle.InnerBackground, BlankCard),
            Color.White
        );
        materialBackground.Owner[0].SetActive(true);
    }

    public void ResetMaterialPetData() =>
        (petMatSlot.PetItemData, petMatSlot.SlotIndex, petMatSlot.PetMaterialSlotState) = (
            null,
            -1,
            PetMaterialSlot.MaterialSlotState.EMPTY
        );

    /// <summary>Counts the class stones held, and takes the shield out.</summary>
    public void ResetMaterialStone()
    {
        evolutionStoneCount = InventoryDataHandler.Instance.MaterialCount(evolutionStoneName);
        evolutionStoneText.Text = $"{evolutionStoneCount}/{evolutionRequirementCount}";
        evolutionStoneText.Color = evolutionStoneCount < evolutionRequirementCount ? Color.Red : Color.White;
        (shieldItem.Sprite, shieldItem.Color) = (
            Art.Sprite(Bundle.Material, RequirementItemLoader.SHIELD_SILHOUETTE_STRING),
            Color.White
        );
        shieldRequirement.requirementCategorySprite.SetActive(false);
        shieldRequirement.requirementLabel.Text = Localization.Get(CompanionGrowth.Shield);
        ShieldCounter = 0;
        (shieldText.Text, shieldText.Color) = ($"0/{shieldRequirementCount}", Color.Red);
    }

    /// <summary>The stone's view holds the stone, the count held and the ten needed, and names the stone.</summary>
    public void InitializeRequirementLoaders()
    {
        evolutionStoneRequirement.InitializeRequirementValuesEvolution(
            evolutionStoneName,
            evolutionStoneCount,
            evolutionRequirementCount
        );
        evolutionStoneRequirement.requirementLabel.Text = InventoryDataHandler.Instance.TranslateItemName(
            evolutionStoneName,
            false
        );
    }

    /// <summary>The shield's place: takes the shield out, or asks to put one in.</summary>
    void OnShieldClick()
    {
        PlayButtonSFX();
        if (ShieldCounter > 0)
        {
            ResetMaterialStone();
            return;
        }
        var held = InventoryDataHandler.Instance.MaterialCount(CompanionGrowth.Shield);
        if (held < 1)
        {
            if (Dialogs.Ask("You don't have shield. Want you go to mall for buy it?") is { } offer)
                offer.IsBuyShield = true;
            return;
        }
        if (Dialogs.Ask("Are you sure you want to use 1 Shield?") is { } dialog)
            dialog.IsForShieldEvolution = true;
    }

    /// <summary>The answer yes to the shield: all the shields held are named, and one is spent.</summary>
    public void ShieldEvolutionRequirement()
    {
        ShieldCounter = InventoryDataHandler.Instance.MaterialCount(CompanionGrowth.Shield);
        shieldRequirement.InitializeRequirementValuesEvolution(CompanionGrowth.Shield, ShieldCounter, 1);
        shieldRequirement.isFull = true;
        shieldRequirement.requirementCategorySprite.SetActive(true);
        shieldRequirement.requirementCategorySprite.Sprite = Art.Sprite(Bundle.InnerBackground, ShieldFrame);
        (shieldItem.Sprite, shieldItem.Color) = (Art.Sprite(Bundle.Material, CompanionGrowth.Shield), Color.White);
        (shieldText.Text, shieldText.Color) = ($"{ShieldCounter}/{shieldRequirementCount}", Color.White);
    }

    /// <summary>Where the class stones come from: the crafting of life fragments, among others.</summary>
    void OnStoneClick()
    {
        PlayButtonSFX();
        RequirementNavScreen.Open().InitializeRequirementNavValues(evolutionStoneName);
    }

    void OnEvolveButtonClick()
    {
        if (bEvolveStart)
            return;
        PlayButtonSFX();
        if (Main is not { } main)
            return;
        var price = GetGold(main.petGrade);
        var needsStones = (int)main.petGrade >= StarRequiredEvolSton;
        var hasStones = !needsStones || evolutionStoneCount >= evolutionRequirementCount;
        if (MaterialCompanion is { } material && hasStones && GameInformation.PlayerGold >= price)
        {
            bEvolveStart = true;
            GameInformation.PlayerGold -= price;
            CurrencyDisplays.Refresh();
            StartTask(this.EvolvePet(main.itemID, material.itemID, needsStones ? ShieldCounter : 0));
        }
        else if (!hasStones)
            Dialogs.Message("Insufficient Evolution Stones.");
        else if (GameInformation.PlayerGold < price)
            ServerFunction.Error.GoldErrorPopup();
    }

    public void OnBackButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    public override void OnBack()
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        StartTask(Back());
    }

    /// <summary>The back bar leaves the companions altogether, and this screen with them.</summary>
    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        Screens.Close(Panel);
    }

    IEnumerator Back()
    {
        ResetEvolvePet();
        ResetMaterialPetData();
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
        Screens.Close(LoadingWindowScreen.Panel2);
        yield return null;
        Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel)?.SetDetailPanelButton(true);
        Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)?.ForceShowSelectedPet();
        Screens.Close(Panel);
    }

    public void CloseCompanionAnimation() => ShowFigures(false);

    public void OpenCompanionAnimation() => ShowFigures(true);

    void ShowFigures(bool shown)
    {
        evolveSpawner.Parent.IfExists()?.SetActive(shown);
        MaterialSpawner.Parent.IfExists()?.SetActive(shown);
    }

    public void DisableAnimations()
    {
        evolveCircle.SetActive(false);
        materialCircle.SetActive(false);
    }

    public void EnableAnimations() => evolveCircle.SetActive(true);

    /// <summary>The captions that the grid writes at the bag places this screen holds; the main companion's is
    /// written last, over the material's.</summary>
    public string? CaptionOf(int bagIndex) =>
        Main is not null && PetEvolveSlot.SlotIndex == bagIndex ? "Main Material"
        : MaterialCompanion is not null && petMatSlot.SlotIndex == bagIndex ? "Material"
        : null;
}
