using static Kestrune.Game.Items.Inventory.InventoryDataHandler;

namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// Fuses a piece with a fusion stone or a rank-up token into a stronger one, or lets a piece at the tier level ascend.
/// The bag beside it is the picker (<see cref="FusionPicker"/>); the server names the product, decides the attempt
/// and charges the price shown. One class serves both panels, which differ in <see cref="isFusion"/>.
/// </summary>
public sealed partial class BlacksmithFusionScreen : ActiveScreen
{
    public const string FusionPanel = ScreenNames.BLACKSMITH_FUSION_SYSTEM_SCREEN_STRING;
    public const string AscensionPanel = ScreenNames.BLACKSMITH_ASCENSION_SCREEN_STRING;

    const string WEAPON_ARMOR_SILHOUETTE_STRING = "Weapon Armor Silhouette";
    const string MaterialSilhouette = "magic stone silhouette";
    const float HintSeconds = 3;
    const string GlowAnimation = "fusion glow";

    /// <summary>Pieces from this level ascend instead of fusing.</summary>
    public const int AscensionLevel = 70;

    /// <summary>The fusion stones' kinds of material, from the Shard to the Ultimate stone.</summary>
    public static readonly int[] m_fusionStoneIDs = SmithChances.FusionStones;

    /// <summary>Fusion, or ascension; set by the template.</summary>
    public bool isFusion;

    public bool hasLevelUpToken,
        hasRankUpToken,
        hasShield,
        enableFusion,
        isWeapon,
        isArmor;

    /// <summary>1 after a material check that found a material short; 0 after a deselection.</summary>
    public int errorType;

    public int intLevelToken,
        intRankToken;

    /// <summary>What the preview and the fusion send: the piece, its kind, the product and the two helps' stacks.</summary>
    public int Item_ID,
        Inventory_Type,
        Equipment_ID,
        LevelUp_Token_ID,
        RankUp_Token_ID;

    /// <summary>The product's values as previewed, kept for the result card while the preview shows "???".</summary>
    public string inventorySlotItemAttackMin = "",
        inventorySlotItemDef = "";

    [Bound]
    public UpgradeSlot UpgradeSlotItem;

    /// <summary>The product as previewed.</summary>
    [Bound]
    public InventorySlot InventorySlotItem;

    /// <summary>Each on the object of its requirement view.</summary>
    [Bound]
    public LevelUpTokenSlot LevelUpTokenRequirement;

    [Bound]
    public RankUpTokenSlot RankUpTokenRequirement;

    [Bound]
    public ShieldSlot ShieldRequirement;

    [Bound]
    public Image[] materialImages;

    [Bound]
    public Label[] materialTexts;

    [Bound]
    public Label ProbabilityOfSuccess,
        MessageOneLabel,
        GoldValue,
        StartButtonText,
        BlacksmithHeader,
        mainStatLabel,
        previewStatLabel;

    [Bound]
    public SceneObject HintContainer,
        startButton,
        fusionGlowingEffect;

    [Bound]
    public Rig advancingAnimationLightEffects;

    public bool isSelectedLevelup { get; set; }

    /// <summary>The views of the three helps.</summary>
    public RequirementItemLoader LevelUpView => LevelUpTokenRequirement.Owner.Require<RequirementItemLoader>();
    public RequirementItemLoader RankUpView => RankUpTokenRequirement.Owner.Require<RequirementItemLoader>();
    public RequirementItemLoader ShieldView => ShieldRequirement.Owner.Require<RequirementItemLoader>();

    public Button StartControl => startButton.Require<Button>();

    /// <summary>The open fusion screen, else the open ascension screen.</summary>
    public static BlacksmithFusionScreen? Current =>
        Screens.Find<BlacksmithFusionScreen>(FusionPanel) ?? Screens.Find<BlacksmithFusionScreen>(AscensionPanel);

    /// <summary>The first showing chooses the level-up tab, which empties the screen.</summary>
    public override void Show()
    {
        base.Show();
        ShowMessage();
        foreach (var image in materialImages)
            (image.Sprite, image.Color) = (Art.Sprite(Bundle.Material, MaterialSilhouette), Color.White);
        InventoryType.MATERIAL.MarkStale();
        if (InventorySystemScreen.Current is { OpenKind: InventoryType.MATERIAL } grid)
        {
            grid.TurnToFirstPage();
            grid.StartTask(grid.InitializeMaterialsTab(isFromFusion: true));
        }
        OnSelectFusionTab(true);
    }

    public void OnSelectFusionTab(bool isLevelup)
    {
        if (isLevelup != isSelectedLevelup)
        {
            isSelectedLevelup = isLevelup;
            ResetUpgradeSlots();
        }
        LevelUpTokenRequirement.Owner.SetActive(isLevelup);
    }

    /// <summary>Asks the server what the piece would become with the helps placed.</summary>
    public IEnumerator GenerateEndProductV2()
    {
        ResetEndProduct();
        if (!hasRankUpToken && !hasLevelUpToken || UpgradeSlotItem.Piece is not { } piece)
            yield break;
        ShowGlow();
        RaisePreview(true);
        (intRankToken, intLevelToken) = (hasRankUpToken ? 1 : 0, hasLevelUpToken ? 1 : 0);
        (Inventory_Type, Item_ID) = (
            piece is WeaponItem ? BlackSmith_Instance.WeaponKind : BlackSmith_Instance.ArmorKind,
            piece.itemID
        );
        yield return ServerFunction.BlackSmith.GenerateEndProductV2(
            Item_ID,
            intRankToken,
            intLevelToken,
            Inventory_Type
        );
    }

    /// <summary>Shows the chance of a stone or token kind, 10% a kind.</summary>
    public void SetProbabilityOfSuccess(int type)
    {
        if (type is < 1 or > 5)
            return;
        ProbabilityOfSuccess.Text = string.Format(
            "{0} {1}",
            Localization.Get("Probability of success"),
            BlacksmithUpgradeEquipmentScreen.Percent(SmithChances.Fusion(type))
        );
        ProbabilityOfSuccess.SetActive(true);
    }

    /// <summary>Shows each smelting material that the piece's fusion takes, in red while short.</summary>
    public void SetMaterial()
    {
        var ok = true;
        for (var a = 0; a < materialImages.Length; a++)
        {
            var (image, text) = (materialImages[a], materialTexts[a]);
            if (UpgradeSlotItem.Piece is not { } piece)
            {
                (image.Sprite, image.Color, text.Text) = (
                    Art.Sprite(Bundle.Material, MaterialSilhouette),
                    Color.White,
                    ""
                );
                ok = false;
                continue;
            }
            var needs = GameDictionary.Instance.GetEquipmentSmeltingMaterial(0, 1, piece.itemLevel, a + 1);
            if (needs.Count == 0)
            {
                (image.Sprite, text.Text) = (null, "");
                continue;
            }
            var need = needs[0];
            var owned = Instance
                .MaterialInventorySlot.Where(cell => cell.MaterialItemData?.material_EquipmentID == need.equipmentID)
                .Sum(cell => cell.MaterialItemData!.materialCount);
            image.Sprite = Art.Sprite(Bundle.Material, need.equipmentName);
            text.Text = $"{owned}/{need.count}";
            var isShort = owned < need.count;
            (image.Color, text.Color) = isShort ? (ReadOnlyValue.TRANSLUCENT, Color.Red) : (Color.White, Color.White);
            if (isShort)
                (ok, errorType) = (false, 1);
        }
        enableFusion = ok;
    }

    public void ShowMessage() => StartTask(ExecuteMessage());

    /// <summary>Empties the preview.</summary>
    public void ResetEndProduct()
    {
        var cell = InventorySlotItem;
        cell.ResetGrade();
        cell.ResetRequiredLevelLabel();
        cell.ResetUpgradeLevelLabel();
        cell.requiredLevelLabel.Text = "";
        cell.EquipmentLevelLabel.IfExists()?.Text = "";
        cell.itemNameLabel.IfExists()?.Text = Localization.Get("Result");
        (inventorySlotItemAttackMin, inventorySlotItemDef) = ("", "");
        (cell.ItemCategorySprite.Sprite, cell.ItemCategorySprite.Color) = (null, Color.Clear);
        cell.ResetItemSprite();
        cell.ResetStatLabels();
        cell.ResetArrowImages();
        (cell.WeaponItemData, cell.ArmorItemData) = (null, null);
        previewStatLabel.Text = "";
        fusionGlowingEffect.SetActive(false);
    }

    /// <summary>Empties the screen: no piece, no helps, no preview and no price.</summary>
    public void ResetUpgradeSlots()
    {
        var main = UpgradeSlotItem;
        main.ResetData();
        main.InitializeDefaultSlot();
        mainStatLabel.Text = "";
        SetMaterial();
        ShowSilhouette();
        ResetHelps();
        ResetEndProduct();
        GoldValue.Text = "";
        if (InventorySystemScreen.Current is not { } grid)
            return;
        grid.OnChangeTab(false);
        if (grid.CurrentSlot is not { } current)
            return;
        if (current.ArmorItemData is not null)
            grid.OnArmorTabButtonClick();
        else
            grid.OnWeaponTabButtonClick();
        StartButtonText.Text = Localization.Get("Start Fusion");
        ProbabilityOfSuccess.SetActive(false);
    }

    public void ResetBlacksmithProcess()
    {
        GoldValue.Text = "";
        (isArmor, isWeapon) = (false, false);
        if (!hasLevelUpToken && !hasRankUpToken)
            ProbabilityOfSuccess.SetActive(false);
    }

    /// <summary>A tap on the main place gives its piece back.</summary>
    public void UpgradeSlotClick()
    {
        PlayButtonSFX();
        if (!UpgradeSlotItem.IsFull)
            return;
        ResetUpgradeSlots();
        ProbabilityOfSuccess.SetActive(false);
        ShowMessage();
    }

    public void OnStartButtonClick()
    {
        StartControl.Interactable = false;
        PlayButtonSFX();
        if (enableFusion || errorType != 1)
            StartTask(StartFusionAction());
        else
        {
            Dialogs.Message("Not enough material");
            StartControl.Interactable = true;
        }
    }

    public IEnumerator StartFusionAction()
    {
        yield return isFusion ? ServerFunction.BlackSmith.StartFusionAction() : ServerFunction.BlackSmith.Ascension();
    }

    public void OnPointerClick() => HintContainer.SetActive(false);

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        if (!GameInformation.IsUpgradeEquipmentTutorialDone)
        {
            if (HandTutorialScreen.Current is not { canBack: true } hand)
                return;
            if (Screens.Find<BackScreen>(BackScreen.Panel) is { } bar)
            {
                hand.RemoveGraphicRaycasterComponent(bar.BackButton);
                hand.RemoveCanvasComponent(bar.BackButton);
            }
            hand.OnBack();
        }
        OnBackButtonClick();
    }

    public void OnBackButtonClick()
    {
        // Kept: a run in progress finishes first, its card and confirmation applying what the server did; a back
        // meanwhile would empty the places under the run, which then fails on them (fault: a crash).
        if (!StartControl.Interactable)
            return;
        if (isFusion)
            PlayButtonSFX();
        StartTask(Leave());
    }

    /// <summary>Fusion closes itself; ascension steps back through the smith's counter.</summary>
    public override void OnBack()
    {
        if (isFusion)
            Screens.Close(FusionPanel);
        else if (Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel) is { } hub)
            hub.m_pBlacksmithScreenManager.OnClickBackButton();
        else
            base.OnBack();
    }

    IEnumerator Leave()
    {
        RaisePreview(false);
        fusionGlowingEffect.SetActive(false);
        yield return null;
        if (InventorySystemScreen.Current is { } grid)
        {
            grid.CurrentSlot = null;
            grid.IsFusionActive = false;
        }
        UpgradeSlotItem.ResetData();
        UpgradeSlotItem.InitializeDefaultSlot();
        Instance.InitializeMaterialTab();
        InventoryType.MATERIAL.MarkStale();
        yield return InventoryType.MATERIAL.EnsureLoaded();
        if (InventorySystemScreen.Current is { } open)
            yield return open.RefillOpenTab();
        EquipmentScreen.Current.IfExists()?.ShowSpawn();
        OnBack();
    }

    public void ResetAdvancedItem()
    {
        InventorySlotItem.ResetData();
        InventorySlotItem.InitializeDefaultSlot();
        InventorySlotItem.ResetArrowImages();
    }

    public void InitializeBlacksmithProcess() { }

    /// <summary>The name of a star grade's frame; none outside 1 to 6.</summary>
    public static string? GetCategory(int starvalue) =>
        starvalue is >= 1 and <= 6 ? ItemString.itemBackground[starvalue] : null;

    /// <summary>Lets the preview draw above its neighbours, or puts it back among them.</summary>
    public void RaisePreview(bool isRaised) => InventorySlotItem.Get<Canvas>().IfExists()?.Enabled = isRaised;

    // The product glows for as long as a help is in place.
    void ShowGlow()
    {
        fusionGlowingEffect.SetActive(true);
        if (fusionGlowingEffect.Get<Rig>() is { } glow)
            (glow.Loop, glow.AnimationName) = (true, GlowAnimation);
    }

    internal void ShowPrice(EquipmentItem piece)
    {
        var (grade, level) = ((int)piece.itemGrade, piece.itemLevel);
        GoldValue.Text = (isFusion ? SmithPrices.Fusion(grade, level) : SmithPrices.Ascension(grade, level)).ToString(
            "n0"
        );
    }

    /// <summary>The main piece's attack or defence, which the result card shows before and after.</summary>
    internal void ShowMainStat() =>
        mainStatLabel.Text = UpgradeSlotItem.Piece switch
        {
            WeaponItem weapon => $"{weapon.attackMinValue}~{weapon.attackMaxValue}",
            ArmorItem armor => $"{armor.defValue}",
            _ => "",
        };

    internal void ShowSilhouette() =>
        (UpgradeSlotItem.ItemSprite.Sprite, UpgradeSlotItem.ItemSprite.Color) = (
            Art.Sprite(Bundle.Material, WEAPON_ARMOR_SILHOUETTE_STRING),
            Color.White
        );

    /// <summary>
    /// Empties the three helps' places and views, and hides the chance. Kept where a piece is chosen or dropped, and
    /// where the screen is emptied with no cell of the bag tapped yet: the places alone would leave the views naming
    /// the helps taken out and the line giving their chance (fault: a plainly wrong result).
    /// </summary>
    public void ResetHelps()
    {
        LevelUpTokenRequirement.ResetLevelUpToken();
        RankUpTokenRequirement.ResetRankUpToken();
        ShieldRequirement.ResetShield();
        LevelUpView.ResetLevelUpTokenLoader();
        RankUpView.ResetRankUpTokenLoader();
        ShieldView.ResetShieldLoader();
        (hasRankUpToken, hasLevelUpToken, hasShield) = (false, false, false);
        ProbabilityOfSuccess.SetActive(false);
    }

    IEnumerator ExecuteMessage()
    {
        var main = UpgradeSlotItem;
        if (main.IsFull && (hasRankUpToken || hasLevelUpToken))
        {
            HintContainer.SetActive(false);
            yield break;
        }
        // Kept: with no help in place the chance goes. A failed fusion that spent the last token, or the helps reset
        // under it, would leave the line giving the chance of a stone no longer there (fault: a plainly wrong result).
        if (!hasRankUpToken && !hasLevelUpToken)
            ProbabilityOfSuccess.SetActive(false);
        MessageOneLabel.Text = Localization.Get(
            main.IsFull ? "Select materials for fusion"
            : isFusion ? "Select main material first"
            : "mSelect_Tier_Ascension"
        );
        if (!main.IsFull)
            InventorySlotItem.itemNameLabel.IfExists()?.Text = Localization.Get("Result");
        HintContainer.SetActive(true);
        yield return Wait.Seconds(HintSeconds);
        HintContainer.SetActive(false);
    }
}
