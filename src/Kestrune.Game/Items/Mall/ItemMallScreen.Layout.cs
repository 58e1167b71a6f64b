/*
 * Builds the mall's page and lights the button of the open tab. Build sets Side, with the tab
 * buttons, next to Shelf, with the grid of offers, and puts the purse's labels in the corners,
 * where InitializePlayerCurrency fills them. The two tab tables drive both the buttons and
 * LightTab. The grid starts with hidden slots; the tabs other than Costume go through Fill, which
 * sets the heading, lights the tab and hands the offers to the slots.
 */
namespace Kestrune.Game.Items.Mall;

/// <summary>Two groups of tabs beside a grid of offers, under the player's own purse.</summary>
partial class ItemMallScreen
{
    public const float CellWidth = 246.67f;
    public const float CellHeight = 395;
    /// <summary>
    /// Slots made in advance. InitializeStaminaData reuses them and adds what is lacking: a list of
    /// 11 takes these 8 and makes 3 more, which stay for later tabs.
    /// </summary>
    const int FirstSlots = 8;
    const float SideWidth = 272;
    const float TabHeight = 52;
    const float TabLettering = 20;

    // The page's own margin already lies under its panels.
    static readonly float ChatRowHeight = ChattingManager.ButtonRowHeight - KitScreens.Margin;

    /// <summary>
    /// Title is the button's caption and also the key that LightTab looks for, so it must equal the
    /// title the tab's handler passes on; a mismatch leaves no tab lit. The table is static, so
    /// each action is given the screen.
    /// </summary>
    static readonly (string Title, Sprite Icon, Action<ItemMallScreen> Open)[] ResourceTabs =
    [
        ("Stamina", Icons.Stamina, s => s.OnStaminaButtonClick()),
        ("Gold", Icons.Gold, s => s.OnGoldButtonClick()),
    ];

    static readonly (string Title, Sprite Icon, Action<ItemMallScreen> Open)[] GoodsTabs =
    [
        ("Recommended", Icons.Star, s => s.OnRecommendedButtonClick()),
        ("Costume", Icons.Costume, s => s.OnCostumesButtonClick()),
        ("Companions", Icons.Companion, s => s.OnCompanionButtonClick()),
        ("Fragments", Icons.Gem, s => s.OnGemstonesButtonClick()),
        ("Consumables", Icons.PotionHealth, s => s.OnConsumablesButtonClick()),
        ("Tokens", Icons.Hammer, s => s.OnTokenButtonClick()),
        ("Buff2", Icons.Rise, s => s.OnBuff2ButtonClick()),
        ("Option", Icons.Scroll, s => s.OnOptionButtonClick()),
        ("Equipments", Icons.Helmet, s => s.OnEquipmentsButtonClick()),
    ];

    /// <summary>
    /// The heading is also state: LeaveWardrobe compares its text with CostumeTitle to tell whether
    /// the back button should leave the wardrobe or the mall.
    /// </summary>
    [Bound]
    Label slotHeaderText,
        playerGemValueLabel,
        playerStaminValueLabel;

    [Bound]
    internal Label playerGoldValueLabel;

    /// <summary>
    /// The grid's content may hold slots only: ResetSlot turns off each child, and
    /// InitializeStaminaData requires an ItemMallSlot on those it reuses.
    /// </summary>
    [Bound]
    public ScrollView ScrollPanel;

    [Bound]
    public SceneObject resourcesTabContainer,
        miscellaneousTabContainer;

    /// <summary>
    /// ShowGroup selects by position, 0 for resources and 1 for goods, so the order given to
    /// Kit.Tabs in Side matters.
    /// </summary>
    [Bound]
    TabBar groups;

    /// <summary>
    /// Resource tabs first, then goods, as LightTab joins the tables: Stamina is 0, Gold 1,
    /// Recommended 2.
    /// </summary>
    [Bound]
    Button[] tabButtons;

    /// <summary>
    /// Turned off while the wardrobe is open. The wardrobe is placed just after this window's
    /// parent among its siblings, which keeps it beneath the top bar.
    /// </summary>
    [Bound]
    SceneObject mainWindow;

    /// <summary>Under the offers, shown in a stage only: the battle's chat button stands there over the mall.</summary>
    [Bound]
    SceneObject chatRow;

    [Template(Panel, Bundle.Purchases)]
    static SceneObject Build()
    {
        var screen = Kit.Page<ItemMallScreen>(
            "Item Mall",
            s =>
                [
                    (
                        s.mainWindow = Kit.Row(Side(s), Shelf(s))
                            .Spaced(12)
                            .FillWidth()
                            .FillHeight()
                            .Named("MainWindow")
                            .Owner
                    ),
                ]
        );
        // As the other pages have it: before the tutorial ends, the town's lifted gear stands here too.
        return screen.WithCorners(
            Kit.Gold(screen.playerGoldValueLabel = Kit.Amount(), screen.OnGoldPlusClick),
            Kit.Gems(screen.playerGemValueLabel = Kit.Amount()),
            Kit.Stamina(screen.playerStaminValueLabel = Kit.Amount(), screen.OnStaminaPlusClick)
        );
    }

    static SceneObject Side(ItemMallScreen s)
    {
        var resources = ResourceTabs.Select(tab => Tab(s, tab.Title, tab.Icon, tab.Open)).ToArray();
        var goods = GoodsTabs.Select(tab => Tab(s, tab.Title, tab.Icon, tab.Open)).ToArray();
        s.tabButtons = [.. resources, .. goods];
        return Kit.Panel(
                s.groups = Kit.Tabs(("Resources", s.OnResourcesButtonClick), ("Goods", s.OnMiscellaneousButtonClick)),
                s.resourcesTabContainer = Kit.Column([.. resources.Select(tab => tab.Owner)]).Spaced(6).FillWidth(),
                s.miscellaneousTabContainer = Kit.Column([.. goods.Select(tab => tab.Owner)]).Spaced(6).FillWidth(),
                Kit.Spacer()
            )
            .Spaced(8)
            .Wide(SideWidth)
            .FillHeight();
    }

    static Button Tab(ItemMallScreen s, string title, Sprite icon, Action<ItemMallScreen> open)
    {
        var tab = Kit.Button(title, null, Tone.Slate, icon).Tall(TabHeight).FillWidth();
        (Tone.Slate.Lettering with { Size = TabLettering }).Apply(tab.Caption);
        // The button is made without a handler because the table's action needs the screen, which
        // is bound here with it.
        tab.Clicked.Bind(open, s);
        return tab;
    }

    /// <summary>The offers, over the row that a stage leaves to the battle's chat button, which stands under them alone.</summary>
    static SceneObject Shelf(ItemMallScreen s) =>
        Kit.Column(
                Kit.Panel(
                        Kit.Heading(s.slotHeaderText = Kit.Label("", Style.Heading)),
                        s.ScrollPanel = Kit.Grid(CellWidth, CellHeight, [.. Kit.Many(FirstSlots, Slot)]).FillHeight()
                    )
                    .Spaced(8)
                    .FillWidth()
                    .FillHeight()
                    .Named("Shelf")
                    .Owner,
                s.chatRow = Ui.Box("ChatRow").Tall(ChatRowHeight).Hidden()
            )
            .FillWidth()
            .FillHeight();

    static SceneObject Slot(int index)
    {
        var slot = ItemMallSlot.Build();
        slot.Owner.Name = $"Button{index}";
        // Stays off until InitializeStaminaData shows an offer in it, so the shelf is empty while
        // the catalogue is awaited.
        slot.Owner.SetActive(false);
        return slot.Owner;
    }

    /// <summary>Lights the open tab's button, and no other.</summary>
    void LightTab(string title)
    {
        var all = ResourceTabs.Concat(GoodsTabs).Select(tab => tab.Title).ToArray();
        for (var i = 0; i < tabButtons.Length; i++)
        {
            // Each button is repainted, so the tab lit before goes back to slate without being
            // remembered. Face and lettering both come from the tone, and the size is set again
            // because the tone's lettering brings its own.
            var tone = all[i] == title ? Tone.Gold : Tone.Slate;
            tabButtons[i].Image.Sprite = tone.Face;
            (tone.Lettering with { Size = TabLettering }).Apply(tabButtons[i].Caption);
        }
    }
}
