/*
 * Shows one thing the player lacks beside either a list of ways to get it or a list of what is
 * owned. Each view starts with Begin, which clears the previous one, and AddWays then fills the
 * free rows. The shield and token views also have two tabs, and both tab handlers rebuild their
 * view from the pair of names kept in data1 and data2. Views without tabs come from
 * RequirementViews, which uses the same Begin and AddWays.
 */
namespace Kestrune.Game.Items.Requirements;

/// <summary>Tells the player where to get what he lacks. <see cref="RequirementViews"/> fills it for each kind of thing.</summary>
public sealed class RequirementNavScreen : ActiveScreen
{
    public const string Panel = ScreenNames.REQUIREMENT_NAV_SCREEN_STRING;
    /// <summary>
    /// The number of rows built for ways; AddWays drops whatever does not fit.
    /// </summary>
    public const int MostWays = 10;

    internal const string ShieldText = "Material used in enhancement to prevent materials from breaking.";
    internal const string TokenText = "Coins used for fusion and rating rise.";

    const string Shield = "Shield";
    const string GOLD_LVL_UP_TOKEN_STRING = "Gold Level Up Token";
    const string GOLD_RANK_UP_TOKEN_STRING = "Gold Rank Up Token";
    const int MostStars = 6;

    /// <summary>
    /// The order here is the order of the owned list, and the length decides how many owned rows
    /// Lists builds.
    /// </summary>
    static readonly string[] Tokens =
    [
        "Bronze Level Up Token",
        "Silver Level Up Token",
        GOLD_LVL_UP_TOKEN_STRING,
        "Bronze Rank Up Token",
        "Silver Rank Up Token",
        GOLD_RANK_UP_TOKEN_STRING,
    ];

    [Bound]
    public Image requirementSprite,
        itemCategory,
        randomIconCollection;

    [Bound]
    public Label requirementNameLabel,
        requirementDescLabel,
        hintItem1,
        hintItem2;

    [Bound]
    public StarRow navigatationStarSingle;

    [Bound]
    public ItemRequirementSlot[] itemRequirementSlots;

    [Bound]
    InventoryRequirement[] inventoryRequirements;

    [Bound]
    TabBar tabs;

    [Bound]
    SceneObject AcquisitionScrollPanel,
        InventoryScrollPanel;

    // The two materials that the tabs are about.
    string data1 = "",
        data2 = "";

    public static RequirementNavScreen? Current => Screens.Find<RequirementNavScreen>(Panel);

    /// <summary>
    /// One matching name is enough. Both names start empty, so until a pair is set the screen is
    /// about the shield.
    /// </summary>
    bool IsAboutTokens => data1 == GOLD_LVL_UP_TOKEN_STRING || data2 == GOLD_RANK_UP_TOKEN_STRING;

    public static RequirementNavScreen Open() => Screens.Open<RequirementNavScreen>(Panel)!;

    /// <summary>
    /// Subject and Lists assign the bound fields while they build the tree, so both must have run
    /// before ResetSlots or any view touches those fields.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<RequirementNavScreen>(s =>
            Kit.Window("Acquisition", Kit.Row(s.Subject(), s.Lists())).Sized(920, 560).Closable(s.OnCloseButtonClick)
        );

    /// <summary>
    /// Ends on the owned tab for the remembered pair, which replaces any view filled in before this
    /// runs.
    /// </summary>
    public override void Show()
    {
        base.Show();
        OnInventoryButtonClick();
    }

    /// <summary>
    /// The close button also ends here, so what must happen on both ways out belongs in this
    /// method.
    /// </summary>
    public override void OnBack()
    {
        NavScreenSupport.RestoreFusion();
        Screens.Close(Panel);
    }

    public void OnCloseButtonClick()
    {
        PlayButtonSFX();
        Screens.Find<CompanionInventoryScreen>().IfExists()?.ChoiceAnimationPrefab.SetActive(true);
        OnBack();
    }

    /// <summary>The view of the shield, or of the fusion tokens.</summary>
    public void InitializeRequirementNavValuesMulti(string levelup, string rankup)
    {
        (data1, data2) = (levelup, rankup);
        // Begin comes before WaysToMaterial, which reads the title that Begin sets, and before
        // ShowTab, because Begin hides the tabs.
        Begin(IsAboutTokens ? "Token Select" : Shield, IconOf(levelup), IsAboutTokens ? TokenText : ShieldText);
        ShowTab(isOwned: false);
        // The ways follow the order of the material table, not of the two arguments. Names come
        // from that table, so the row lookup in WaysToMaterial finds them.
        foreach (
            var name in InventoryDataHandler.Instance.AvailableEnhancementMaterials.Where(name =>
                name == levelup || name == rankup
            )
        )
            AddWays(this.WaysToMaterial(name, TokenShopLabel), IconOf(name));
    }

    /// <summary>
    /// Builds the view again from the remembered pair, since switching to the owned tab has cleared
    /// the rows.
    /// </summary>
    public void OnAcquisitionButtonClick() => InitializeRequirementNavValuesMulti(data1, data2);

    public void OnInventoryButtonClick()
    {
        // Six names for tokens, one for the shield; the rows past the end of this list are hidden
        // below.
        string[] names = IsAboutTokens ? Tokens : [Shield];
        if (IsAboutTokens)
            Begin("Gold Token", IconOf(GOLD_LVL_UP_TOKEN_STRING), TokenText);
        else
            Begin(Shield, IconOf(Shield), ShieldText);
        ShowTab(isOwned: true);
        foreach (var (index, row) in inventoryRequirements.Index())
        {
            if (index < names.Length)
                row.Show(names[index]);
            // Read only after Show has been given the row's name. A token row without a material
            // item is hidden, while the single shield row stays visible either way.
            row.SetActive(index < names.Length && (!IsAboutTokens || row.materialItem is not null));
        }
        // The list is opened from the rank-up place, and its rank-up tokens come last: bring them into view.
        if (IsAboutTokens && InventoryScrollPanel.Get<ScrollView>() is { } list)
            list.ScrollToBottom();
    }

    /// <summary>
    /// Puts back everything a view may have changed, so that nothing of the last one shows through.
    /// The tabs go too, and only ShowTab brings them back.
    /// </summary>
    public void ResetSlots()
    {
        Component[] parts = [.. itemRequirementSlots, hintItem1, hintItem2, randomIconCollection, tabs];
        foreach (var part in parts)
            part.SetActive(false);
        navigatationStarSingle.Show(0);
        (requirementDescLabel.Text, itemCategory.Sprite) = ("", ItemArt.PlainFrame);
    }

    internal static Sprite? IconOf(string material) => Art.Sprite(Bundle.Material, material);

    /// <summary>Starts a view: the thing itself, beside an empty list of ways.</summary>
    internal void Begin(string name, Sprite? icon, string description = "")
    {
        // Must come first: it blanks the description and the frame, so a view sets its own frame,
        // hints and stars after Begin.
        ResetSlots();
        (requirementNameLabel.Text, requirementSprite.Sprite) = (Localization.Get(name), icon);
        requirementDescLabel.Text = Localization.Get(description);
        AcquisitionScrollPanel.SetActive(true);
        InventoryScrollPanel.SetActive(false);
    }

    /// <summary>
    /// Takes only rows that are still inactive, so a second call continues below the first: after
    /// four ways for one material, the next material starts at the fifth of the ten rows. Zip stops
    /// at the shorter side, so surplus ways are left out without an error.
    /// </summary>
    internal void AddWays(IEnumerable<Acquisition> ways, Sprite? icon = null)
    {
        foreach (var (row, way) in itemRequirementSlots.Where(row => !row.Owner.Active).Zip(ways))
            row.Show(way, icon);
    }

    /// <summary>
    /// Merchant gives "Level Up Token" and ItemMall "Rank Up Token", each half localized on its
    /// own; other kinds get null, meaning no special label.
    /// </summary>
    static string? TokenShopLabel(AcquisitionKind kind) =>
        kind is AcquisitionKind.Merchant or AcquisitionKind.ItemMall
            ? $"{Localization.Get(kind == AcquisitionKind.Merchant ? "Level Up" : "Rank Up")} {Localization.Get("Token")}"
            : null;

    void ShowTab(bool isOwned)
    {
        tabs.SetActive(true);
        // The indexes follow the order in which Lists creates the tabs: 0 is Acquisition, 1 is
        // Owned.
        tabs.Select(isOwned ? 1 : 0);
        AcquisitionScrollPanel.SetActive(!isOwned);
        InventoryScrollPanel.SetActive(isOwned);
    }

    ListLayout Subject() =>
        Kit.Column(
                itemCategory = Kit.Slot(requirementSprite = Kit.Icon(), 128)
                    .Holding(randomIconCollection = Kit.Icon(Icons.Help, 56).Pinned(Anchor.TopRight, 12, 12)),
                navigatationStarSingle = Kit.Stars(MostStars),
                requirementNameLabel = Kit.Paragraph("", Style.Heading).Aligned(Anchor.Center),
                Kit.Parchment(requirementDescLabel = Kit.Paragraph()).Aligned(Anchor.Top).FillHeight(),
                hintItem1 = Kit.Paragraph("Dismantle weapons to get these.", Style.Good).Aligned(Anchor.Center),
                hintItem2 = Kit.Paragraph("Dismantle armor to get these.", Style.Good).Aligned(Anchor.Center)
            )
            .Spaced(6)
            .Wide(320);

    ListLayout Lists() =>
        Kit.Column(
                tabs = Kit.Tabs(("Acquisition", OnAcquisitionButtonClick), ("Owned", OnInventoryButtonClick)),
                Kit.Pages(
                    AcquisitionScrollPanel = Kit.List([
                        .. itemRequirementSlots = Kit.Many(
                            MostWays,
                            i => ItemRequirementSlot.Build().Named($"Way{i + 1}")
                        ),
                    ]),
                    InventoryScrollPanel = Kit.List([
                        .. inventoryRequirements = Kit.Many(Tokens.Length, _ => InventoryRequirement.Build()),
                    ])
                )
            )
            .Spaced(8);
}
