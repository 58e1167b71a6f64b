/*
 * Builds the accessory upgrade screen in code and stores the parts that the rest of the class
 * writes to in its bound fields. Build hands Content to the page kit; Content makes the normal
 * page, the ultimate page and the row of price and buttons that both tabs share. The normal page
 * also creates the material cells, whose texts and lights go to a slot view and an animation
 * component. That makes the order matter: the cells have to exist before the slot view is created.
 * Taps lead back to the handlers in the class, mostly by way of OnUpgradeDifficultyButtonClick.
 */
namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Two tabs over one price and the buttons: the piece with its experience bar above the ten cells it is fed, or the
/// legendary with its chance, its main option before and after, the charm and the shield.
/// </summary>
partial class AccessoryUpgrade
{
    /// <summary>
    /// Sides of the square slots. The pictures inside are smaller by a fixed margin: 128 - 32 = 96
    /// in a main slot, 84 - 20 = 64 in a cell, 96 - 24 = 72 for the charm and the shield.
    /// </summary>
    const float MainSide = 128;
    const float CellSide = 84;
    const float SmallSide = 96;
    /// <summary>
    /// These two are passed to Light as a local scale, not as a size: 80 over a main slot, 34 over
    /// a material cell.
    /// </summary>
    const float LightScale = 80;
    const float CardScale = 34;
    const float BarWidth = 300;
    const float BarHeight = 28;

    /// <summary>
    /// OnUpgradeDifficultyButtonClick activates one of these and deactivates the other, so their
    /// active state has to keep in step with reinforce.
    /// </summary>
    [Bound]
    public SceneObject ReinforceTabView,
        UltimateStrengtheningTabView;

    /// <summary>
    /// TintTabs selects and colours by position, so the tabs have to be created in the order of
    /// NormalTab (0) and UltimateTab (1).
    /// </summary>
    [Bound]
    public TabBar DifficultyButtonGroup;

    [Bound]
    public Image NormalImage,
        UltimateImage,
        ItemBackgroundImage,
        UltimateItemBackgroundImage,
        m_ScrollBar,
        AccessoryExpSlider,
        UpgradeScrollItem,
        UpgradeShieldItem;

    /// <summary>
    /// Both arrays run parallel to feed.Materials: DrawMaterials writes index i of each from
    /// material i, so their length must be UpgradeFeed.Cells.
    /// </summary>
    [Bound]
    public Image[] m_MaterialItemImage,
        m_MaterialbackgroundImage;

    [Bound]
    public Label m_ItemNameText,
        SelectCompanionText,
        m_UpgradeExpText,
        UpgradeLevelText,
        UltimateUpgradeLevelText,
        PercentageText,
        OldOptionKindText,
        OldOptionValueText,
        NewOptionKindText,
        NewOptionValueText,
        ItemScrollCount,
        ItemShieldCount,
        ShieldUseText;

    [Bound]
    public Rig UltimateAnimaiont;

    /// <summary>The chance and the main option, which mean nothing until a legendary is chosen.</summary>
    [Bound]
    public CanvasGroup AttemptDetails;

    /// <summary>
    /// Both buttons stand in the row below the tabs, so changing the page does not hide them; the
    /// tab handler switches EnrollmentButton off in the ultimate tab and on again in the normal
    /// one.
    /// </summary>
    [Bound]
    public Button UpgradeButton,
        EnrollmentButton;

    /// <summary>The picture of the main accessory in the tab that is shown.</summary>
    public Image m_Itemimage = new();

    /// <summary>Where its openers put the screen: its window, in the middle, then stands over the left half.</summary>
    public static readonly Vector3 OpenedAt = new(-316, -36, -120);

    /// <summary>
    /// SetUp later takes Owner[1] to place the back button, so a change to the order of the page's
    /// children can move the wrong one.
    /// </summary>
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() => Kit.MiddleHalfPage<AccessoryUpgrade>(Content, s => Kit.BackButton(s.OnBack));

    static SceneObject[] Content(AccessoryUpgrade s)
    {
        // One label instance serves both the visible price row and the slot view that writes the
        // amount; a second label here would leave the visible one blank.
        var price = Kit.Amount("");
        var mainLight = Light("AccessoryLight", LightScale);
        // Has to run before SlotView below: Materials, called from here, fills slotTexts, and the
        // slot view copies that reference when it is created. The other way round it would keep
        // the empty array.
        var normal = NormalPage(s, price, mainLight);
        var priceRow = Kit.Price(Icons.Gold, price).Named("UpgradePrice");
        priceRow.Owner.Add(SlotView(s, price));
        return
        [
            Kit.Heading("Upgrade").FillWidth(),
            s.DifficultyButtonGroup = Kit.Tabs(("Upgrade", s.OnNormalTab), ("Ultimate Upgrade", s.OnUltimateTab)),
            Kit.Pages(s.ReinforceTabView = normal, s.UltimateStrengtheningTabView = UltimatePage(s)),
            Kit.Row(
                    priceRow,
                    Kit.Spacer(),
                    s.EnrollmentButton = Kit.Button("Auto", s.OnEnrollmentButtonClick, Tone.Blue, Icons.Auto)
                        .Named("EnrollmentButton"),
                    s.UpgradeButton = Kit.MainButton("Upgrade", s.OnUpgradeButtonClick, Icons.Up).Named("UpgradeButton")
                )
                .Spaced(16)
                .FillWidth(),
        ];
    }

    /// <summary>
    /// Hands the cells' texts from Materials to SlotView while the screen is being built; empty
    /// until Materials has run.
    /// </summary>
    AccessorySlotView.AccessorySlotComponent[] slotTexts = [];

    // The price row is shown in both tabs, so the view that writes it lives there.
    static AccessorySlotView SlotView(AccessoryUpgrade s, Label price) =>
        new() { accessorySlotComponents = s.slotTexts, GoldText = price };

    // A tab answers during a run too: only the accessories' taps and the way back wait for it.
    void OnNormalTab() => OnUpgradeDifficultyButtonClick(NormalTab);

    void OnUltimateTab() => OnUpgradeDifficultyButtonClick(UltimateTab);

    /// <summary>
    /// Builds the piece with its bar and, through Materials, the cells. The main light is created
    /// by the caller because it is placed over the slot here and also given to the upgrade
    /// animation.
    /// </summary>
    static SceneObject NormalPage(AccessoryUpgrade s, Label price, Rig mainLight)
    {
        s.NormalImage = Kit.Icon(null, MainSide - 32).Pinned(Anchor.Center);
        s.ItemBackgroundImage = Kit.Picture(null).Stretched();
        s.SelectCompanionText = Kit.Label("Companion", Style.HudSmall).Pinned(Anchor.Bottom, 0, 6);
        var main = Ui.Image("MainSlot", Frames.Slot)
            .Sized(MainSide, MainSide)
            .Holding(s.ItemBackgroundImage, s.NormalImage, s.SelectCompanionText)
            .OnTap(s.OnMainSlotTap);
        // Its Fill is a fraction from 0 to 1 of the current level, set by ShowPrediction; the
        // percentage label is stretched over it.
        s.m_ScrollBar = Gauge(Palette.Good, BarHeight);
        // A quarter of the main bar's height, 28 / 4 = 7, pinned at the bottom edge with an offset
        // of -10.
        s.AccessoryExpSlider = Gauge(Palette.Gold, BarHeight / 4).Pinned(Anchor.Bottom, 0, -10);
        var bar = Kit.Area(
            BarWidth,
            BarHeight,
            s.m_ScrollBar.Owner,
            (s.m_UpgradeExpText = Kit.Label(Style.HudSmall)).Owner.Stretched(),
            s.AccessoryExpSlider.Owner
        );
        var details = Kit.Column(
                s.m_ItemNameText = Kit.Label(Style.Strong),
                Kit.Row(Kit.Label("Upgrade", Style.Muted), s.UpgradeLevelText = Kit.Label(Style.Number)).Spaced(12),
                bar
            )
            .Spaced(8);
        var piece = Kit.Area(MainSide, MainSide, main.Owner, mainLight.Owner.Pinned(Anchor.Center));
        return Kit.Column(Kit.Row(piece, details).Spaced(24), Materials(s, price, mainLight))
            .Spaced(20)
            .Named("ReinforceTabView");
    }

    // The cells' texts and the price belong to the slot view, the lights to the animation beside it.
    static SceneObject Materials(AccessoryUpgrade s, Label price, Rig mainLight)
    {
        s.m_MaterialItemImage = Kit.Many(UpgradeFeed.Cells, _ => Kit.Icon(null, CellSide - 20).Pinned(Anchor.Center));
        s.m_MaterialbackgroundImage = Kit.Many(UpgradeFeed.Cells, _ => Kit.Picture(null).Stretched());
        // Texts, lights and cells share the index i with the two image arrays, so one number means
        // the same cell in the feed, the slot view and the animation.
        var texts = new AccessorySlotView.AccessorySlotComponent[UpgradeFeed.Cells];
        var lights = new Rig[UpgradeFeed.Cells];
        var cells = new SceneObject[UpgradeFeed.Cells];
        for (var i = 0; i < UpgradeFeed.Cells; i++)
        {
            // The label gets 84 - 8 = 76 of the cell's width, and the smaller minimum font size
            // lets the word shrink to fit it.
            var companion = Kit.Label("Companion", Style.HudSmall).Sized(CellSide - 8, 22).Pinned(Anchor.Bottom, 0, 2);
            companion.MinFontSize = 11;
            texts[i] = new(companion, Kit.Label(Style.HudSmall).Pinned(Anchor.TopRight, -6, -2));
            lights[i] = Light("AccessoryLight", CardScale);
            // Object names count from 1 while the arrays count from 0: index 0 is Material1.
            var cell = Ui.Image($"Material{i + 1}", Frames.Slot)
                .Sized(CellSide, CellSide)
                .Holding(
                    s.m_MaterialbackgroundImage[i],
                    s.m_MaterialItemImage[i],
                    texts[i].CompanionText,
                    texts[i].UpgradeLevelText,
                    lights[i].Owner.Pinned(Anchor.Center)
                )
                .OnTap(null);
            // The index is bound as a value, so each cell passes its own number to OutAccessory. A
            // lambda that captured i would see the loop's final value in every cell.
            cell.Require<Button>().Clicked.Bind(s.OutAccessory, i);
            cells[i] = cell.Owner;
        }
        var grid = Kit.Tiles(UpgradeFeed.Cells / 2, cells).Named("MaterialCells");
        s.slotTexts = texts;
        // Takes the same lights array that was placed in the cells, so the animation plays on the
        // visible objects.
        grid.Owner.Add(
            new AccessoryNormalUpgradeAnimation
            {
                MaterialSkeletonAnimation = lights,
                MainSkeletonAnimation = mainLight,
            }
        );
        return grid.Owner;
    }

    static SceneObject UltimatePage(AccessoryUpgrade s)
    {
        s.UltimateImage = Kit.Icon(null, MainSide - 32).Pinned(Anchor.Center);
        s.UltimateItemBackgroundImage = Kit.Picture(null).Stretched();
        // Kept in a field, unlike the normal tab's light, because opening the ultimate tab clears
        // its animation name and hides it.
        s.UltimateAnimaiont = Light("AccessoryLight", LightScale);
        s.UltimateUpgradeLevelText = Kit.Label(Style.Number).Pinned(Anchor.TopRight, -8, -4);
        var main = Kit.Area(
            MainSide,
            MainSide,
            Ui.Image("UltimateSlot", Frames.Slot)
                .Sized(MainSide, MainSide)
                .Holding(s.UltimateItemBackgroundImage, s.UltimateImage, s.UltimateUpgradeLevelText)
                .OnTap(s.OnMainSlotTap)
                .Owner,
            s.UltimateAnimaiont.Owner.Pinned(Anchor.Center)
        );
        s.NewOptionKindText = Kit.Label(Style.Muted);
        // Starts hidden but must still exist, since TextReset writes its text on each change of
        // tab.
        s.NewOptionKindText.Owner.SetActive(false);
        var option = Kit.Inset(
                s.OldOptionKindText = Kit.Label(Style.Muted),
                Kit.Row(
                        s.OldOptionValueText = Kit.Label(Style.Strong),
                        Kit.Icon(Icons.Next, 32),
                        s.NewOptionValueText = Kit.Label(Style.Strong).Tinted(Palette.Good),
                        s.NewOptionKindText.Owner
                    )
                    .Spaced(16)
            )
            .Named("MainOption");
        var chance = Kit.Column(
                Kit.Row(
                        Kit.Label("Success chance", Style.Muted),
                        s.PercentageText = Kit.Label(Style.Title).Named("Chance")
                    )
                    .Spaced(12),
                option
            )
            .Spaced(8);
        // The group sits on the column that holds both the chance and the main option, so the
        // single Alpha set in OnUpdate, 0 without a piece and 1 with one, hides or shows them
        // together.
        s.AttemptDetails = chance.Owner.Add(new CanvasGroup());
        // SetUp turns both pictures clear, so the two slots look empty when the screen opens.
        s.UpgradeScrollItem = Kit.Icon(null, SmallSide - 24);
        s.UpgradeShieldItem = Kit.Icon(null, SmallSide - 24);
        var charm = Kit.Row(
                Kit.Slot(s.UpgradeScrollItem, SmallSide).Named("CharmSlot").OnTap(s.OnUpgradeScrollItemClick),
                Kit.Column(Kit.Label("Charm", Style.Muted), s.ItemScrollCount = Kit.Label(Style.Strong)).Spaced(4)
            )
            .Spaced(12);
        var shield = Kit.Row(
                Kit.Slot(s.UpgradeShieldItem, SmallSide).Named("ShieldSlot").OnTap(s.OnUpgradeShieldItemClick),
                Kit.Column(s.ShieldUseText = Kit.Label(Style.Muted), s.ItemShieldCount = Kit.Label(Style.Strong))
                    .Spaced(4)
            )
            .Spaced(12);
        return Kit.Column(Kit.Row(main, chance).Spaced(28), Kit.Row(charm, shield).Spaced(48))
            .Spaced(28)
            .Named("UltimateStrengtheningTabView");
    }

    // A bar of a fixed width, which the fitted column beside the piece cannot stretch.
    static Image Gauge(Color color, float height)
    {
        var bar = Ui.Image("Bar", Frames.BarFill).Tinted(color).Sized(BarWidth, height);
        (bar.Backdrop, bar.Padding) = (Frames.BarTrack, Math.Min(3, height / 6));
        return bar;
    }

    /// <summary>
    /// Makes a light that plays once and starts inactive; nothing shows until its Owner is
    /// activated.
    /// </summary>
    static Rig Light(string data, float scale)
    {
        var light = Ui.Box(data).Add(new Rig { Data = Art.Load<RigData>(data), Loop = false });
        light.Owner.LocalScale = new Vector3(scale);
        light.Owner.SetActive(false);
        return light;
    }

    /// <summary>
    /// Tapping the chosen piece takes it out by opening the current tab again, which releases the
    /// piece and empties the feed. With no piece, or while an upgrade or attempt runs, the tap does
    /// nothing.
    /// </summary>
    void OnMainSlotTap()
    {
        if (itemdata is not null && !UpgradeIng && !UpgradePlay)
            OnUpgradeDifficultyButtonClick(reinforce ? NormalTab : UltimateTab);
    }
}
