using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// Raises a fully upgraded piece one star by using up its fully upgraded twin. One- and two-star pieces advance,
/// which always holds; three- to five-star pieces break their limit, which takes fragments, may be covered by a
/// shield, and can fail. The bag beside it is the picker, and the server names the piece that will come out.
/// </summary>
public sealed partial class BlacksmithAdvanceScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ADVANCE_SCREEN_STRING;
    public const string LightAnimation = "Enhancement light effects";
    const float HintSeconds = 3;
    const int LastAdvanceGrade = 2;
    const int LastLimitBreakGrade = 5;
    const int FirstFragmentsAsked = 10;
    const int EffectsSortingOrder = 6;

    /// <summary>The material type of shields.</summary>
    const int ShieldType = 18;

    /// <summary>Which of its two works it is set for; the piece's grade settles it.</summary>
    public bool isAdvance,
        isLimitBreak;

    /// <summary>A shield goes with the limit break.</summary>
    public bool IsShieldAMaterial { get; set; }

    /// <summary>The fragments that the limit break of the piece takes.</summary>
    public int FragmentRequirementNum = FirstFragmentsAsked;

    /// <summary>What the last start sent: the piece, its twin, and 1 for a weapon or 2 for armour.</summary>
    public int Advancing_ID,
        Material_ID,
        Inventory_Type;

    [Bound]
    public UpgradeSlot UpgradeSlotItem;

    [Bound]
    public MaterialSlot MaterialSlotItem;

    /// <summary>The piece as it will come out.</summary>
    [Bound]
    public InventorySlot InventorySlotItem;

    [Bound]
    public ShieldSlot ShieldRequirement;

    [Bound]
    public RequirementItemLoader equipmentFragmentRequirement,
        armorFragmentRequirement,
        crystalFragmentRequirement;

    [Bound]
    public SceneObject HintContainer,
        startButton,
        goldTextObject,
        dimObject,
        advanceStatInfo;

    [Bound]
    public Label MessageOneLabel,
        MessageTwoLabel,
        MessageThreeLabel,
        StartButtonText,
        BlacksmithHeader,
        GoldValue,
        mainStatLabel,
        previewStatCaption,
        previewStatLabel;

    [Bound]
    public Image PlusImage1,
        PlusImage2;

    /// <summary>The piece as the result's effect shows it.</summary>
    [Bound]
    public UpgradeSlot slotAnimation;

    [Bound]
    public Rig advancingAnimation,
        advancingAnimationLightEffects;

    /// <summary>A start is on its way to the server or playing its reply: nothing else may start or leave.</summary>
    public bool IsRunning { get; set; }

    public RequirementItemLoader ShieldView => ShieldRequirement.Owner.Require<RequirementItemLoader>();

    static int DiscountLevel => SkillsDataHandler.Instance.ProductionLevel(SmithPrices.DiscountSkill);

    public override void Show()
    {
        base.Show();
        ShowMessage();
        InventoryDataHandler.Instance.FirstLoadMaterial = false;
        InventoryDataHandler.Instance.IsAdvanceActive = true;
        if (InventorySystemScreen.Current is { } grid)
        {
            grid.IsAdvanceActive = true;
            if (grid.OpenKind == InventoryType.MATERIAL)
            {
                grid.TurnToFirstPage();
                StartTask(grid.InitializeMaterialsTab(false, true));
            }
        }
        foreach (var star in InventorySlotItem.itemGradeSpriteList.Concat(MaterialSlotItem.itemGradeSpriteList))
            star.SetActive(false);
    }

    public void ShowMessage() => StartTask(ExecuteMessage());

    public void OnPointerClick() => HintContainer.SetActive(false);

    /// <summary>After the main place took the piece: its work, price and, for a limit break, what else it takes.</summary>
    public void InitializeBlacksmithProcess(EquipmentItem piece)
    {
        var grade = (int)piece.itemGrade;
        if (grade is >= 1 and <= LastAdvanceGrade)
            (isAdvance, isLimitBreak) = (true, false);
        else if (grade is > LastAdvanceGrade and <= LastLimitBreakGrade)
            (isAdvance, isLimitBreak) = (false, true);
        startButton.SetActive(true);
        goldTextObject.SetActive(true);
        StartButtonText.Text = Localization.Get("Start");
        BlacksmithHeader.Text = Localization.Get("Limit Break");
        foreach (var part in (SceneObject[])[PlusImage1.Owner, PlusImage2.Owner, equipmentFragmentRequirement.Owner])
            part.SetActive(!isAdvance);
        ShieldRequirement.Owner.SetActive(!isAdvance);
        var kind = piece is WeaponItem ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind;
        if (!isAdvance)
        {
            AskForFragments(kind, grade);
            if (!ShieldRequirement.IsFilled)
                ShieldView.ResetShieldLoader();
        }
        GoldValue.Text = SmithPrices.Advance(grade, piece.itemLevel, DiscountLevel).ToString("n0");
    }

    /// <summary>Takes the twin in, and asks the server what the piece will become.</summary>
    public void SetMaterialItem(EquipmentItem piece, int slotIndex)
    {
        MaterialSlotItem.InitializeDefaultSlot(false);
        MaterialSlotItem.Hold(piece, slotIndex);
        StartTask(SetPreviewItem(piece));
        ShowMessage();
    }

    public IEnumerator SetPreviewItem(EquipmentItem material)
    {
        var isWeapon = material is WeaponItem;
        EquipmentItem preview = isWeapon
            ? InventorySlotItem.WeaponItemData ??= new WeaponItem()
            : InventorySlotItem.ArmorItemData ??= new ArmorItem();
        if (isWeapon)
            InventorySlotItem.ArmorItemData = null;
        else
            InventorySlotItem.WeaponItemData = null;
        yield return ServerFunction.BlackSmith.PreviewAdvanceEquipmentId(
            isWeapon ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind,
            material.itemID,
            (int)material.itemGrade,
            InventorySlotItem
        );
        (preview.itemName, preview.requiredLevel, preview.itemGrade, preview.itemLevel) = (
            material.itemName,
            material.requiredLevel,
            material.itemGrade + 1,
            material.itemLevel
        );
        // Kept: the piece to come carries the options that it keeps one star up. Without them, the confirmation
        // would take a worn piece's options off the totals and add none (fault: a plainly wrong result).
        if (UpgradeSlotItem.Piece is { } main)
            preview.bonuses =
            [
                .. main.bonuses.Select(bonus => new EquipmentBonus { name = bonus.name, stat = bonus.stat }),
            ];
        InventorySlotItem
            .itemNameLabel.IfExists()
            ?.Text = InventoryDataHandler.Instance.TranslateItemName(preview.itemName, false);
        SetPreviewItem(isWeapon ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind);
    }

    /// <summary>Draws the piece to come, with its stars, the arrow and its attack or defence.</summary>
    public void SetPreviewItem(int inventoryType)
    {
        var preview = InventorySlotItem;
        if (preview.Piece is not { } piece)
            return;
        preview.InitializeDefaultSlot();
        preview.SetEquipmentItem(piece);
        preview.itemNameLabel.IfExists()?.SetActive(true);
        foreach (var (place, star) in preview.itemGradeSpriteList.Index())
            star.SetActive(place < (int)piece.itemGrade);
        preview.AdvanceArrowSprites.FirstOrDefault().IfExists()?.SetActive(true);
        previewStatLabel.Text = StatText(piece, inventoryType == BlackSmith_Instance.WeaponKind);
        previewStatCaption.Text = Localization.Get(inventoryType == BlackSmith_Instance.WeaponKind ? "ATK" : "ARMOR");
        advanceStatInfo.SetActive(true);
    }

    /// <summary>A weapon's attack as "min~max", or a piece of armour's defence.</summary>
    public static string StatText(EquipmentItem piece, bool isWeapon) =>
        isWeapon && piece is WeaponItem weapon ? string.Format("{0}~{1}", weapon.attackMinValue, weapon.attackMaxValue)
        : piece is ArmorItem armor ? $"{armor.defValue}"
        : "";

    /// <summary>Draws the main piece and its attack or defence.</summary>
    public void ShowMain()
    {
        UpgradeSlotItem.InitializeUpgradeSlot();
        mainStatLabel.Text = UpgradeSlotItem.Piece is { } piece ? StatText(piece, piece is WeaponItem) : "";
    }

    /// <summary>Empties the main place and its stat.</summary>
    public void EmptyMain()
    {
        UpgradeSlotItem.ResetData();
        UpgradeSlotItem.InitializeDefaultSlot();
        mainStatLabel.Text = "";
    }

    public void ResetAdvancedItem()
    {
        var preview = InventorySlotItem;
        (preview.WeaponItemData, preview.ArmorItemData) = (null, null);
        preview.InitializeDefaultSlot();
        preview.ResetArrowImages();
        previewStatLabel.Text = "";
        advanceStatInfo.SetActive(false);
    }

    public void DeselectMaterialItem()
    {
        MaterialSlotItem.InitializeDefaultSlot(false);
        ResetAdvancedItem();
        ShowMessage();
    }

    /// <summary>Empties the whole screen, shield and all.</summary>
    public IEnumerator UpgradeItemDeselect()
    {
        EmptyMain();
        MaterialSlotItem.InitializeDefaultSlot(false);
        ResetAdvancedItem();
        ResetBlacksmithProcess();
        ShowMessage();
        if (InventorySystemScreen.Current is { } grid)
            yield return grid.InitializeWeaponTab();
        GoldValue.Text = "";
        ShieldRequirement.ResetShield();
        ShieldView.ResetShieldLoader();
        IsShieldAMaterial = false;
    }

    /// <summary>Hides the start, the price and the requirements, and forgets the work.</summary>
    public void ResetBlacksmithProcess()
    {
        startButton.SetActive(false);
        goldTextObject.SetActive(false);
        StartButtonText.Text = "";
        BlacksmithHeader.Text = Localization.Get("Limit Break");
        foreach (
            var part in (SceneObject[])
                [
                    PlusImage1.Owner,
                    PlusImage2.Owner,
                    equipmentFragmentRequirement.Owner,
                    armorFragmentRequirement.Owner,
                    ShieldRequirement.Owner,
                ]
        )
            part.SetActive(false);
        (isAdvance, isLimitBreak) = (false, false);
        InventorySlotItem.itemNameLabel.IfExists()?.Text = Localization.Get("Result");
        foreach (var star in InventorySlotItem.itemGradeSpriteList.Concat(MaterialSlotItem.itemGradeSpriteList))
            star.SetActive(false);
    }

    /// <summary>The bag's tapped shield goes in, or, when it is the one in, comes out.</summary>
    public IEnumerator SetShield()
    {
        if (InventorySystemScreen.Current is not { CurrentSlot.MaterialItemData: { } stack } grid)
            yield break;
        if (stack.materialType_ID != ShieldType)
            yield break;
        var cell = grid.CurrentSlot!;
        if (!ShieldRequirement.IsFilled)
        {
            ShieldRequirement.Hold(stack, cell.SlotIndex);
            var view = ShieldView;
            view.InitializeRequirementValues(stack.materialName, "MAGICAL", 1, false, false);
            IsShieldAMaterial = true;
        }
        else if (ShieldRequirement.ItemID == stack.itemID)
        {
            ShieldRequirement.ResetShield();
            ShieldView.ResetShieldLoader();
            IsShieldAMaterial = false;
        }
        else
            yield break;
        yield return grid.InitializeMaterialsTab(false, true);
    }

    /// <summary>Takes the shield off after a limit break that was sent with one.</summary>
    public void ResetShiled() => ShieldView.SetOnShield();

    /// <summary>In a stage the effects must be drawn above the stage's own layers.</summary>
    public void AnimationOrderChange()
    {
        if (!BattleScene.IsStage)
            return;
        foreach (var effect in (Rig[])[advancingAnimation, advancingAnimationLightEffects])
            effect.SortingOrder = EffectsSortingOrder;
    }

    public void OnBackButtonClick()
    {
        // Kept: the way back waits for a run. It reads the materials again as it leaves, before the server has taken
        // the fragments, and the bag would go on showing those spent (fault: a plainly wrong result).
        if (IsRunning)
            return;
        PlayButtonSFX();
        StartTask(Back());
    }

    public override void OnBack()
    {
        Screens.Close(Panel);
        EquipmentScreen.Current.IfExists()?.ShowPlayer();
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        OnBackButtonClick();
    }

    IEnumerator Back()
    {
        yield return null;
        var grid = InventorySystemScreen.Current;
        grid.IfExists()?.CurrentSlot = null;
        EmptyMain();
        MaterialSlotItem.InitializeDefaultSlot(false);
        var store = InventoryDataHandler.Instance;
        store.InitializeMaterialTab();
        (store.IsAdvanceActive, store.FirstLoadMaterial) = (false, false);
        grid.IfExists()?.IsAdvanceActive = false;
        yield return InventoryType.MATERIAL.EnsureLoaded();
        if (grid.Exists())
            yield return grid.RefillOpenTab();
        OnBack();
    }

    void AskForFragments(int kind, int grade)
    {
        var entries = GameDictionary.Instance.GetEquipmentSmeltingMaterial(
            kind,
            (int)SmeltingProcess.LimitBreak,
            grade,
            0
        );
        if (entries.Count == 0)
            return;
        var entry = entries[0];
        FragmentRequirementNum = entry.count;
        equipmentFragmentRequirement.InitializeRequirementValues(
            entry.equipmentName,
            ItemString.itemBackground.ElementAtOrDefault(entry.backgroundColor) ?? "",
            entry.count,
            kind == BlackSmith_Instance.WeaponKind,
            kind == BlackSmith_Instance.ArmorKind
        );
    }

    IEnumerator ExecuteMessage()
    {
        if (UpgradeSlotItem.IsFull && MaterialSlotItem.IsFilled)
        {
            HintContainer.SetActive(false);
            yield break;
        }
        if (UpgradeSlotItem.IsFull)
            MessageOneLabel.Text = Localization.Get("Select Material equipment");
        else
        {
            MessageOneLabel.Text = Localization.Get("Select Equipment to Limit Break");
            InventorySlotItem.itemNameLabel.IfExists()?.Text = Localization.Get("Result");
            InventorySlotItem.itemNameLabel.IfExists()?.SetActive(true);
        }
        HintContainer.SetActive(true);
        yield return Wait.Seconds(HintSeconds);
        HintContainer.SetActive(false);
    }
}
