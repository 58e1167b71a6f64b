namespace Kestrune.Game.Items.Requirements;

/// <summary>
/// One requirement of a smith's work: a material with the count held against the count needed, or the empty place of a
/// token or shield. A token or shield view carries the slot that records the chosen stack on the same object.
/// </summary>
public sealed class RequirementItemLoader : Component
{
    public const string GOLD_LVL_UP_TOKEN_STRING = "Gold Level Up Token";
    public const string GOLD_RANK_UP_TOKEN_STRING = "Gold Rank Up Token";
    public const string SHIELD_STRING = "Shield";
    public const string LVL_UP_TOKEN_SILHOUETTE_STRING = "Level Up Token Silhouette";
    public const string RANK_UP_TOKEN_SILHOUETTE_STRING = "Rank Up Token Silhouette";
    public const string SHIELD_SILHOUETTE_STRING = "Shield Silhouette";
    const string ShieldFrame = "MAGICAL";
    const string StoneSilhouette = "fusion stone silhouette";
    const float Side = 72;
    const float DefaultWidth = 120;

    [Bound]
    public Image requirementSprite,
        requirementCategorySprite;

    [Bound]
    public Label requirementLabel,
        requirementCapLabel;

    public int currentCount;

    /// <summary>A companion requirement's stars, and the name of their frame.</summary>
    public int itemGrade;
    public string? itemCategory;

    public bool isFromWeapon,
        isFromArmor,
        hasManyRequirements,
        isGachaOnlyCompanion;

    /// <summary>Set by the companion evolution once a shield is committed to it.</summary>
    public bool isFull;

    public int RequirementCount { get; set; }
    public string RequirementName { get; private set; } = "";
    public Label RequirementCapLabel => requirementCapLabel;

    /// <param name="onTap">What a tap on the view does, when not <see cref="OnRequirementClick"/>.</param>
    /// <param name="width">Room for the material's name under its picture.</param>
    public static RequirementItemLoader Build(
        string name,
        Func<RequirementItemLoader, Action>? onTap = null,
        float width = DefaultWidth
    ) =>
        Kit.Part<RequirementItemLoader>(s =>
                Kit.Column(
                        Ui.Image($"{name}Place", Frames.Slot)
                            .Sized(Side, Side)
                            .Holding(
                                s.requirementCategorySprite = Kit.Picture(null).Named("Frame").Stretched(),
                                s.requirementSprite = Kit.Icon(size: Side).Stretched(Side / 8)
                            )
                            .OnTap(onTap?.Invoke(s) ?? s.OnRequirementClick),
                        s.requirementLabel = Kit.Label(Style.Small),
                        s.requirementCapLabel = Kit.Label(Style.Strong).Named("Count")
                    )
                    .Spaced(2)
                    .Wide(width)
            )
            .Named(name);

    /// <summary>A material with the count held, in red while short of the count needed.</summary>
    public void InitializeRequirementValues(
        string requirementName,
        string category,
        int requiredAmount,
        bool isWeaponFrag,
        bool isArmorFrag
    )
    {
        requirementSprite.SetActive(true);
        requirementCategorySprite.SetActive(true);
        requirementSprite.Sprite = Art.Sprite(Bundle.Material, requirementName);
        requirementCategorySprite.Sprite = Art.Sprite(Bundle.InnerBackground, category);
        requirementLabel.Text = Localization.Get(requirementName);
        var owned = Held(requirementName, fullOnly: true);
        (isFromWeapon, isFromArmor) = (isWeaponFrag, isArmorFrag);
        requirementCapLabel.Text = $"{owned}/{requiredAmount}";
        var isShort = owned < requiredAmount;
        requirementSprite.Color = isShort ? ReadOnlyValue.TRANSLUCENT : Color.White;
        requirementCategorySprite.Color = isShort ? Color.Clear : Color.White;
        requirementCapLabel.Color = isShort ? Color.Red : Color.White;
        RequirementCount = owned;
    }

    public void ResetLevelUpTokenLoader() => RestTokenLoader(GOLD_LVL_UP_TOKEN_STRING, "Level Up Token");

    public void ResetRankUpTokenLoader() => RestTokenLoader(RANK_UP_TOKEN_SILHOUETTE_STRING, "Rank Up Token");

    public void ResetShieldLoader() => RestTokenLoader(SHIELD_SILHOUETTE_STRING, SHIELD_STRING);

    /// <summary>The empty place of a token or shield: its outline, its name and "0/1" in red.</summary>
    public void RestTokenLoader(string key, string tokenName)
    {
        if (key == SHIELD_SILHOUETTE_STRING)
            Outline(key, SHIELD_STRING);
        else if (key is GOLD_LVL_UP_TOKEN_STRING or RANK_UP_TOKEN_SILHOUETTE_STRING)
            Outline(StoneSilhouette, GOLD_LVL_UP_TOKEN_STRING);
        else
            (requirementSprite.Sprite, requirementSprite.Color) = (null, Color.Clear);
        requirementCategorySprite.SetActive(false);
        requirementLabel.Text = Localization.Get(tokenName);
        (requirementCapLabel.Text, requirementCapLabel.Color) = (string.Format("{0}/{1}", 0, 1), Color.Red);
    }

    // An outline picture where the bundle has one; else the item itself, faint.
    void Outline(string silhouette, string item)
    {
        if (Art.Sprite(Bundle.Material, silhouette) is { } outline)
            requirementSprite.Sprite = outline;
        else
            (requirementSprite.Sprite, requirementSprite.Color) = (
                Art.Sprite(Bundle.Material, item),
                ReadOnlyValue.TRANSLUCENT
            );
        requirementSprite.SetActive(true);
    }

    /// <summary>The name of a star grade's frame; none from eight stars on.</summary>
    public static string? GetCategory(int starvalue) =>
        starvalue switch
        {
            <= 2 => "NORMAL",
            < 8 => ItemString.itemBackground[starvalue - 1],
            _ => null,
        };

    /// <summary>
    /// A tap on the view. Beside the bag, a fusion's token and shield views take out what they hold or open its list,
    /// and the advance's shield view does the same for its shield; any other view shows where to get its material.
    /// </summary>
    public void OnRequirementClick()
    {
        ActiveScreen.PlayButtonSFX();
        var grid = InventorySystemScreen.Current;
        if (BlacksmithFusionScreen.Current is { } fusion && grid.Exists())
        {
            if (Owner.Name.Contains("LevelUp"))
                LevelupTokenInteraction(fusion);
            else if (Owner.Name.Contains("RankUp"))
                RankupTokenInteraction(fusion);
            else if (Owner.Name.Contains(SHIELD_STRING))
                ShieldInteraction(fusion, grid!);
            else
            {
                OpenWays()
                    .InitializeRequirementNavValues(requirementSprite.Sprite?.Name ?? "", isFromWeapon, isFromArmor);
                LowerFusionItem(fusion);
            }
            return;
        }
        if (GridNeighbours.Advance is { } advance && grid.Exists())
        {
            if (Owner.Name.Contains(SHIELD_STRING))
                ShieldInteraction(advance, grid!);
            return;
        }
        OpenWays().InitializeRequirementNavValues(requirementSprite.Sprite?.Name ?? "", isFromWeapon, isFromArmor);
    }

    /// <summary>Takes the stone out of the fusion, or opens the list of stones.</summary>
    public void LevelupTokenInteraction(BlacksmithFusionScreen fusion)
    {
        if (!fusion.UpgradeSlotItem.IsFull)
        {
            Dialogs.Message("First, Select Equipment for doing fusion!");
            return;
        }
        if (Owner.Get<LevelUpTokenSlot>() is { FusionStoneType: not LevelUpTokenSlot.eFusionStoneType.EMPTY } slot)
        {
            slot.ResetLevelUpToken();
            ResetLevelUpTokenLoader();
            fusion.hasLevelUpToken = false;
            StartTask(ReloadEndProduct());
            fusion.ProbabilityOfSuccess.SetActive(false);
            return;
        }
        var stones = Screens.Open<FusionRequirementScreen>(FusionRequirementScreen.Panel);
        LowerFusionItem(fusion);
        stones.IfExists()?.OnInventoryButtonClick();
    }

    /// <summary>Takes the rank-up token out of the fusion, or opens the list of tokens held.</summary>
    public void RankupTokenInteraction(BlacksmithFusionScreen fusion)
    {
        if (Owner.Get<RankUpTokenSlot>() is { IsFilled: true } slot)
        {
            slot.ResetRankUpToken();
            ResetRankUpTokenLoader();
            fusion.hasRankUpToken = false;
            StartTask(ReloadEndProduct());
            fusion.ProbabilityOfSuccess.SetActive(false);
            return;
        }
        var ways = OpenWays();
        ways.InitializeRequirementNavValuesMulti(GOLD_LVL_UP_TOKEN_STRING, GOLD_RANK_UP_TOKEN_STRING);
        LowerFusionItem(fusion);
        ways.OnInventoryButtonClick();
    }

    /// <summary>The fusion's product again, then the bag's materials, after a help came or went.</summary>
    public IEnumerator ReloadEndProduct()
    {
        if (BlacksmithFusionScreen.Current is not { } fusion || InventorySystemScreen.Current is not { } grid)
            yield break;
        yield return fusion.StartTask(fusion.GenerateEndProductV2());
        yield return grid.InitializeMaterialsTab(isFromFusion: true);
    }

    /// <summary>Puts a held shield on the advance or fusion screen, or takes the one there off.</summary>
    public void SetOnShield()
    {
        ActiveScreen.PlayButtonSFX();
        var (advance, fusion) = (GridNeighbours.Advance, BlacksmithFusionScreen.Current);
        if ((!advance.Exists() && !fusion.Exists()) || Owner.Get<ShieldSlot>() is not { } slot)
            return;
        Mark(advance, fusion, true);
        if (slot.IsFilled)
        {
            slot.ResetShield();
            ResetShieldLoader();
            Mark(advance, fusion, false);
            return;
        }
        (currentCount, RequirementName, RequirementCount) = (Held(SHIELD_STRING, fullOnly: false), SHIELD_STRING, 1);
        ResetShieldLoader();
        if (currentCount < 1)
        {
            Mark(advance, fusion, false);
            if (Dialogs.Ask("You don't have shield. Want you go to mall for buy it?") is { } dialog)
                dialog.IsBuyShield = true;
            return;
        }
        ShowShield(currentCount);
        slot.ShldStatus = ShieldSlot.ShieldStatus.FULL;
    }

    /// <summary>The chosen shield: its picture in a magical frame, and the count held against the one it takes.</summary>
    public void ShowShield(int held)
    {
        requirementCategorySprite.SetActive(true);
        (requirementCategorySprite.Sprite, requirementCategorySprite.Color) = (
            Art.Sprite(Bundle.InnerBackground, ShieldFrame),
            Color.White
        );
        (requirementSprite.Sprite, requirementSprite.Color) = (Art.Sprite(Bundle.Material, SHIELD_STRING), Color.White);
        (requirementCapLabel.Text, requirementCapLabel.Color) = ($"{held}/1", Color.White);
    }

    /// <summary>Stores an evolution's requirement; the evolve screen draws the view itself.</summary>
    public void InitializeRequirementValuesEvolution(string requirementName, int currentCount, int requirementCount) =>
        (RequirementName, this.currentCount, RequirementCount) = (requirementName, currentCount, requirementCount);

    /// <summary>Stores a collection entry's companion.</summary>
    public void InitializeRequirementValuesCompanion(
        string requirementName,
        int starGrade,
        bool hasManyRequirements,
        bool isGachaOnlyCompanion
    ) =>
        (RequirementName, itemGrade, itemCategory, this.hasManyRequirements, this.isGachaOnlyCompanion) = (
            requirementName,
            starGrade,
            GetCategory(starGrade),
            hasManyRequirements,
            isGachaOnlyCompanion
        );

    /// <summary>A shield view beside the advance: asks to use a held shield, or takes the committed one back; any
    /// other view, with no advance open, shows the ways to what it asks for.</summary>
    public void OnRequirementAdvanceClick()
    {
        ActiveScreen.PlayButtonSFX();
        var evolve = Screens.Find<CompanionEvolveScreen>();
        if (!GridNeighbours.Advance.Exists())
        {
            OpenWays().InitializeRequirementNavValues(RequirementName, isFromWeapon, isFromArmor);
            return;
        }
        if (!Owner.Name.Contains("ShieldSlot", StringComparison.Ordinal))
            return;
        if (isFull)
        {
            isFull = false;
            evolve.IfExists()?.ResetMaterialStone();
            return;
        }
        currentCount = Held(SHIELD_STRING, fullOnly: false);
        if (currentCount > 0)
        {
            if (Dialogs.Ask("Are you sure you want to use 1 Shield?") is { } dialog)
                dialog.IsForShieldAdvance = true;
        }
        else
            OpenWays().InitializeRequirementNavValues(SHIELD_STRING, isFromWeapon, isFromArmor);
    }

    /// <summary>A shield view of the companion evolution: asks to use one, or to buy one, or takes the committed one
    /// back. Over the collection it does nothing; with no evolution open it shows the ways to what it asks for.</summary>
    public void OnRequirementEvolutionClick()
    {
        ActiveScreen.PlayButtonSFX();
        var evolve = Screens.Find<CompanionEvolveScreen>();
        Screens.Find<CompanionInventoryScreen>().IfExists()?.ChoiceAnimationPrefab.SetActive(false);
        // The collection's row glides by whole cards and has no drift of its own to stop.
        if (Screens.Find<CollectionScreen>().Exists())
            return;
        if (!evolve.Exists())
        {
            OpenWays().InitializeRequirementNavValues(RequirementName, isFromWeapon, isFromArmor);
            return;
        }
        if (!Owner.Name.Contains(SHIELD_STRING, StringComparison.Ordinal))
            return;
        if (isFull)
        {
            isFull = false;
            evolve!.ResetMaterialStone();
            return;
        }
        currentCount = Held(SHIELD_STRING, fullOnly: false);
        if (currentCount < 1)
        {
            if (Dialogs.Ask("You don't have shield. Want you go to mall for buy it?") is { } offer)
                offer.IsBuyShield = true;
        }
        else if (Dialogs.Ask("Are you sure you want to use 1 Shield?") is { } dialog)
            dialog.IsForShieldEvolution = true;
    }

    /// <summary>A collection entry's companion: over the collection the row runs to it, or the view quietens the
    /// collection and shows the ways to that companion.</summary>
    public void OnRequirementCompanionClick()
    {
        ActiveScreen.PlayButtonSFX();
        StartTask(ExecuteCompanionClick());
    }

    IEnumerator ExecuteCompanionClick()
    {
        if (Screens.Find<CollectionScreen>() is { } collection)
        {
            collection.DisableCompanion();
            collection.DisableBgAnimation();
            collection.DisableSelectionAnim();
            if (collection.WillRedirect && collection.selected_comp_info is { } card)
            {
                collection.SelectComp(card.RequirementIndex);
                yield break;
            }
        }
        OpenWays()
            .InitializeCompanionRequirementNavValues(
                RequirementName,
                itemGrade,
                itemCategory ?? "",
                isGachaOnlyCompanion
            );
        yield break;
    }

    void ShieldInteraction(BlacksmithFusionScreen fusion, InventorySystemScreen grid)
    {
        if (Owner.Get<ShieldSlot>() is { IsFilled: true } slot)
        {
            slot.ResetShield();
            ResetShieldLoader();
            fusion.hasShield = false;
            grid.StartTask(grid.InitializeMaterialsTab(false, false));
            return;
        }
        var ways = OpenWays();
        ways.InitializeRequirementNavValuesMulti(SHIELD_STRING, SHIELD_STRING);
        LowerFusionItem(fusion);
    }

    void ShieldInteraction(BlacksmithAdvanceScreen advance, InventorySystemScreen grid)
    {
        if (Owner.Get<ShieldSlot>() is not { IsFilled: true } slot)
        {
            var ways = OpenWays();
            ways.InitializeRequirementNavValuesMulti(SHIELD_STRING, SHIELD_STRING);
            ways.OnInventoryButtonClick();
            return;
        }
        slot.ResetShield();
        ResetShieldLoader();
        advance.IsShieldAMaterial = false;
        grid.StartTask(grid.InitializeMaterialsTab(false, false));
    }

    static void Mark(BlacksmithAdvanceScreen? advance, BlacksmithFusionScreen? fusion, bool isChosen)
    {
        if (advance.Exists())
            advance!.IsShieldAMaterial = isChosen;
        else if (fusion.Exists())
            fusion!.hasShield = isChosen;
    }

    static RequirementNavScreen OpenWays() => RequirementNavScreen.Open();

    /// <summary>The list opens over the fusion's product, which stops drawing above it meanwhile.</summary>
    static void LowerFusionItem(BlacksmithFusionScreen fusion)
    {
        fusion.RaisePreview(false);
        fusion.fusionGlowingEffect.SetActive(false);
    }

    static int Held(string name, bool fullOnly)
    {
        var owned = 0;
        foreach (var cell in InventoryDataHandler.Instance.MaterialInventorySlot)
            if (cell.MaterialItemData is { } stack && stack.materialName == name && (!fullOnly || cell.IsFull))
                owned += stack.materialCount;
        return owned;
    }
}
