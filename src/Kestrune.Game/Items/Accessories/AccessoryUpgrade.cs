using static Kestrune.Game.Items.Inventory.InventoryDataHandler;
using AccessoryGrade = Kestrune.Game.Items.Records.AccessoryItem.AccessoryGrade;
using ItemStatus = Kestrune.Game.Items.Records.AccessoryItem.ItemStatus;

namespace Kestrune.Game.Items.Accessories;

/// <summary>
/// Upgrades an accessory. The normal tab feeds up to ten others into a normal, rare or unique one; the ultimate tab
/// makes one attempt at a time on a legendary one with a charm and, if the player likes, a shield. The screen predicts
/// and checks; the server decides. The choice of pieces is in <see cref="AccessoryUpgradeChoice"/>, the charm and the
/// shield in <see cref="UltimateCells"/>, the requests and the questions before them in
/// <see cref="AccessoryReinforcing"/>.
/// </summary>
public sealed partial class AccessoryUpgrade : AccessoryParent
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_UPGRADE_SCREEN_STRING;
    public const int NormalTab = 0;
    public const int UltimateTab = 1;

    /// <summary>The picture of the main place while no piece is chosen.</summary>
    public const string EmptyPlace = "inner bg 11";

    /// <summary>A material has been added since the main accessory was chosen; the upgrade button asks for it.</summary>
    public static bool subitem { get; set; }

    /// <summary>The bag places of the main accessory first, then of each material in cell order.</summary>
    public static List<int> CheckerAccesory { get; } = [];

    /// <summary>The places that the offered question left out of <see cref="CheckerAccesory"/>.</summary>
    public static List<int> NoCheckerAccesory { get; } = [];

    public int m_UniqueMaterial;

    /// <summary>The main accessory; none until one is chosen.</summary>
    public AccessoryItem? itemdata;

    /// <summary>True in the normal tab, false in the ultimate tab.</summary>
    public bool reinforce = true;

    public readonly UpgradeFeed feed = new();

    /// <summary>The materials in cell order; an empty cell holds an empty record.</summary>
    public AccessoryItem[] MaterialAccessoryItems => feed.Materials;

    /// <summary>The part of the experience within the predicted level.</summary>
    public float amount;

    /// <summary>The shield (310) and the charm (563) in place, or 0.</summary>
    public int ShieldItemid,
        ScrollItemId;

    /// <summary>A normal upgrade, or an ultimate attempt, is running: taps and the way back wait.</summary>
    public bool UpgradeIng,
        UpgradePlay;

    /// <summary>Set after a normal upgrade: the next change of tab reloads the bag.</summary>
    public bool m_bUpgradeAccessory;

    /// <summary>False until the screen has set itself up; callers that put an accessory in wait for it.</summary>
    public bool InitSetting { get; set; }

    [OnReset]
    static void Reset()
    {
        subitem = false;
        CheckerAccesory.Clear();
        NoCheckerAccesory.Clear();
    }

    static InventoryDataHandler Store => InventoryDataHandler.Instance;

    /// <summary>The grid beside the screen.</summary>
    public InventorySystemScreen? Picker => inventorySystem.Exists() ? inventorySystem : InventorySystemScreen.Current;

    AccessoryUpgradeChoice Choice => new(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        InitSetting = false;
        (isModal, isRootScreen, isSiblingsInteractable) = (true, false, true);
    }

    // The screen sets up its own grid below, so the base's lookup and change of tab do not run.
    protected override void OnEnabled() => subitem = false;

    protected override void OnFirstFrame() => SetUp();

    void SetUp()
    {
        if (!inventorySystem.Exists())
            inventorySystem = InventorySystemScreen.Current;
        if (!inventorySystem.Exists())
            return;
        UpgradeLevelText.Text = "";
        m_Itemimage = NormalImage;
        (m_Itemimage.Sprite, m_Itemimage.Color) = (null, Color.Clear);
        OnUpgradeDifficultyButtonClick(NormalTab);
        m_ScrollBar.Fill = 0;
        UpgradeScrollItem.Color = UpgradeShieldItem.Color = Color.Clear;
        (m_UpgradeExpText.Text, UltimateUpgradeLevelText.Text) = ("", "");
        SettingLocation.BackButtonlocation(Owner[1].Box);
        ClearFrame(ItemBackgroundImage);
        ClearFrame(UltimateItemBackgroundImage);
        ItemScrollCount.Color = Color.Clear;
        this.ShieldInUse(false);
        InitChecker();
        (UpgradeIng, UpgradePlay, InitSetting) = (false, false, true);
    }

    // The chosen tab's button in white, the other's in grey.
    void TintTabs(int chosen)
    {
        DifficultyButtonGroup.Select(chosen);
        for (var i = 0; i < DifficultyButtonGroup.tabs.Length; i++)
            DifficultyButtonGroup.tabs[i].Image.Color = i == chosen ? ReadOnlyValue.Incolor : ReadOnlyValue.Outcolor;
    }

    /// <summary>The normal tab (0) or the ultimate tab (1); either starts empty.</summary>
    public void OnUpgradeDifficultyButtonClick(int inumber)
    {
        if (itemdata is { } previous)
            Release(previous);
        itemdata = null;
        SelectCompanionText.Owner.SetActive(false);
        feed.ExpValue = 0;
        if (inumber == UltimateTab)
        {
            EnrollmentButton.Owner.SetActive(false);
            this.TakeShieldOut();
            m_Itemimage.Sprite = null;
            m_Itemimage = UltimateImage;
            TabReset();
            reinforce = false;
            UltimateStrengtheningTabView.SetActive(true);
            ReinforceTabView.SetActive(false);
            ClearFrame(UltimateItemBackgroundImage);
            this.ClearCharm();
            ItemScrollCount.Text = "";
            UltimateAnimaiont.AnimationName = "";
            UltimateAnimaiont.Owner.SetActive(false);
        }
        else if (inumber == NormalTab)
        {
            EnrollmentButton.Owner.SetActive(true);
            m_Itemimage.Sprite = null;
            m_Itemimage = NormalImage;
            TabReset();
            reinforce = true;
            ReinforceTabView.SetActive(true);
            UltimateStrengtheningTabView.SetActive(false);
            ClearFrame(ItemBackgroundImage);
        }
        if (inumber is NormalTab or UltimateTab)
            TintTabs(inumber);
        // Kept: the texts of the piece let go of are emptied with its picture and name; left, the empty slot would go
        // on showing its level, and the ultimate tab its chance and options (fault: a plainly wrong result).
        TextReset();
        if (m_bUpgradeAccessory)
        {
            ReloadBag();
            m_bUpgradeAccessory = false;
        }
    }

    // The main place shows the empty place in whatever tint it has; the grade's caps stay until a piece is chosen.
    void TabReset()
    {
        m_Itemimage.Sprite = Art.Sprite(Bundle.InnerBackground, EmptyPlace);
        if (itemdata is { } main)
            main.Itemsprite = null;
        itemdata = null;
        feed.Clear();
        DrawMaterials();
        ClearFrame(UltimateItemBackgroundImage);
        // Kept: the pieces chosen are let go of in the bag's own records, not only in the cells that the grid shows; a
        // piece chosen on another page of the bag would stay marked chosen, and read "SELECT." when its page is turned
        // to (fault: a plainly wrong result).
        foreach (var place in CheckerAccesory)
            if (Array.Find(Store.AccessoryItems_Array, entry => entry.SlotIndex == place) is { } record)
                Release(record);
            else
                Log.Info($"The chosen accessory {place} is not in the bag.");
        InitChecker();
        CheckerAccesory.Clear();
        ResetCheckList();
        m_ScrollBar.Fill = 0;
        (m_ItemNameText.Text, m_UpgradeExpText.Text) = ("", "");
        RedrawPrediction();
    }

    public void TextReset()
    {
        (UpgradeLevelText.Text, UltimateUpgradeLevelText.Text, PercentageText.Text) = ("", "", "");
        (OldOptionKindText.Text, OldOptionValueText.Text, NewOptionKindText.Text, NewOptionValueText.Text) = (
            "",
            "",
            "",
            ""
        );
        ItemScrollCount.Text = "";
    }

    protected override void OnUpdate()
    {
        AttemptDetails.Alpha = itemdata is null ? 0 : 1;
        if (UpgradeIng)
            return;
        if (itemdata is { } main && Picker is { IsAccessoryTabOpen: true })
        {
            if (feed.mainmaxExp == 0 || feed.mainmaxLevel == 0)
                return;
            ShowPrediction(main);
            InventoryUpdate(CheckerAccesory);
        }
        else
        {
            m_UpgradeExpText.Text = "0%";
            RedrawPrediction();
            InventoryUpdate();
        }
        this.ShowShieldCount();
    }

    void ShowPrediction(AccessoryItem main)
    {
        var perLevel = feed.PerLevel;
        amount = feed.ExpValue;
        var level = 0;
        if (main.Grade != AccessoryGrade.Legendary && perLevel > 0)
            while (amount >= perLevel)
                (amount, level) = (amount - perLevel, level + 1);
        main.Status = ItemStatus.SELECT;
        var fill = amount / ((float)feed.mainmaxExp / feed.mainmaxLevel);
        if ((fill, level, main.ItemUpgradeLevel) == shownPrediction)
            return;
        shownPrediction = (fill, level, main.ItemUpgradeLevel);
        m_ScrollBar.Fill = fill;
        m_UpgradeExpText.Text = fill == 0 ? "0%" : $"{fill * 100:##}%";
        if (level < feed.mainmaxLevel)
            UpgradeLevelText.Text = level + main.ItemUpgradeLevel < 1 ? "" : $"+{level}";
        else
        {
            UpgradeLevelText.Text = Localization.Get("Max");
            m_ScrollBar.Fill = 1;
            m_UpgradeExpText.Text = "100%";
        }
    }

    // The prediction drawn last, so that a frame without a change writes no new text.
    (float Fill, int Level, int From) shownPrediction = NoPrediction;
    static readonly (float, int, int) NoPrediction = (-1, -1, -1);

    /// <summary>Another writer has touched the experience texts: the next frame draws the prediction anew.</summary>
    public void RedrawPrediction() => shownPrediction = NoPrediction;

    /// <summary>
    /// Gives a record back its mark: worn, or free. Kept: a worn piece let go of is marked worn again, not free; marked
    /// free, the player's own ring would lose its mark and be fed by the automatic enrolment, which leaves out only the
    /// pieces marked worn, and the upgrade would then be refused for it (fault: a plainly wrong result).
    /// </summary>
    public static void Release(AccessoryItem record) =>
        record.Status = IsWorn(record) ? ItemStatus.EQUIPPED : ItemStatus.EMPTY;

    /// <summary>Draws the ten material cells from the feed.</summary>
    public void DrawMaterials()
    {
        for (var i = 0; i < UpgradeFeed.Cells; i++)
        {
            var material = feed.Materials[i];
            if (UpgradeFeed.IsEmpty(material))
            {
                (m_MaterialItemImage[i].Sprite, m_MaterialItemImage[i].Color) = (null, Color.Clear);
                ClearFrame(m_MaterialbackgroundImage[i]);
                continue;
            }
            (m_MaterialItemImage[i].Sprite, m_MaterialItemImage[i].Color) = (ItemArt.Picture(material), Color.White);
            (m_MaterialbackgroundImage[i].Sprite, m_MaterialbackgroundImage[i].Color) = (
                ItemArt.Frame(material),
                Color.White
            );
        }
    }

    public static void ClearFrame(Image frame) => (frame.Sprite, frame.Color) = (null, Color.Clear);

    /// <summary>Shows the companion mark for an accessory that a companion wears.</summary>
    public void AccessoryTypeChecker(int accessoryType) => SelectCompanionText.Owner.SetActive(accessoryType > 2);

    // Choosing, as the grid's taps and the question dialog call it.
    public void SetingItem(AccessoryItem accessory, int slotIndex) => Choice.SetingItem(accessory, slotIndex);

    public bool ItemCheck(AccessoryItem accessory, int slotIndex) => Choice.ItemCheck(accessory, slotIndex);

    public bool MainItemSet(AccessoryItem accessory) => Choice.MainItemSet(accessory);

    public bool SubItemSet(AccessoryItem item) => Choice.SubItemSet(item);

    public void SortItem(int index) => Choice.SortItem(index);

    public IEnumerator AutoEnrollment() => Choice.AutoEnrollment();

    /// <summary>A tap on a material cell takes its material out.</summary>
    public void OutAccessory(int number)
    {
        if (UpgradeIng || UpgradePlay)
            return;
        if (!reinforce)
        {
            CheckerAccesory.Clear();
            return;
        }
        if (number < 0 || number >= UpgradeFeed.Cells || UpgradeFeed.IsEmpty(feed.Materials[number]))
            return;
        SortItem(number);
        feed.inumber--;
    }

    // The workshop's own buttons and cells make no sound of their own; the dialogs and the results do.
    public void OnUpgradeButtonClick()
    {
        if (itemdata is not { } main)
            Dialogs.Message("Register equipment.");
        else if (reinforce)
            AccessoryReinforcing.AskToUpgrade(this, main);
        else
            AccessoryReinforcing.AskToAttempt(this, main);
    }

    public void OnEnrollmentButtonClick()
    {
        if (!reinforce || UpgradeIng)
            return;
        if (itemdata is null)
            Dialogs.Message("Register equipment.");
        else if (feed.ExpValue < feed.mainmaxExp)
        {
            subitem = true;
            StartTask(AutoEnrollment());
        }
    }

    public IEnumerator UpgradeAccessory() => AccessoryReinforcing.renew_UpgradeAccessory(this);

    public IEnumerator UltimateUpgradeAccessory() => AccessoryReinforcing.renew_UltimateUpgradeAccessory(this);

    /// <summary>The player's gold, as a reply gave it, on the town's bar and the workshop's.</summary>
    public void Goldupdate(int gold)
    {
        GameInformation.PlayerGold = gold;
        CurrencyDisplays.Refresh();
    }

    /// <summary>Empties the choice list and the ten cells, as a request leaves them.</summary>
    public void ResetData()
    {
        CheckerAccesory.Clear();
        feed.Clear();
    }

    /// <summary>Drops the main accessory and reloads the bag.</summary>
    public void ItemReset()
    {
        itemdata = null;
        ReloadBag();
        m_ScrollBar.Fill = 0;
        AccessoryExpSlider.Fill = 0;
        (m_Itemimage.Sprite, m_Itemimage.Color) = (null, Color.Clear);
        (m_ItemNameText.Text, PercentageText.Text) = ("", "");
        subitem = false;
    }

    /// <summary>Marks the bag stale and draws it again from the server.</summary>
    public void ReloadBag()
    {
        InventoryType.ACCESSORY.MarkStale();
        if (Picker is { } grid)
            grid.StartTask(grid.InitializeAccessoryTab());
    }

    /// <summary>Takes the accessory from an item window once the screen stands, in the tab its grade belongs to.</summary>
    public IEnumerator DeleySetting(AccessoryItem accessory, int slotIndex) =>
        WhenSetUp(
            () => InitSetting,
            () =>
            {
                OnUpgradeDifficultyButtonClick(accessory.Grade == AccessoryGrade.Legendary ? UltimateTab : NormalTab);
                SetingItem(accessory, slotIndex);
            }
        );

    /// <summary>Lets go of the materials and gives every cell of the grid its plain mark back.</summary>
    public void AccessorySetting(InventorySystemScreen? inventorySystemScreen)
    {
        foreach (var material in feed.Materials)
            if (!UpgradeFeed.IsEmpty(material))
                Release(material);
        feed.Clear();
        DrawMaterials();
        if (!inventorySystemScreen.Exists())
            return;
        foreach (var cell in inventorySystemScreen!.InventorySlotList)
        {
            if (cell.AccessoryItemData is not { } accessory)
                continue;
            var worn = accessory.Status == ItemStatus.EQUIPPED || IsWorn(accessory);
            cell.EquippedLabel.IfExists()?.SetActive(worn);
            cell.BlackOverlaySprite.IfExists()?.SetActive(worn);
            cell.CancelLabel.IfExists()?.SetActive(false);
            cell.EquippedLabel.IfExists()?.Text = Localization.Get("Equip");
            if (!worn)
                accessory.Status = ItemStatus.EMPTY;
        }
    }

    /// <summary>Lets go of the piece and its marked materials before the smith's accessory menu shows again.</summary>
    public void LeaveForMenu()
    {
        ResetCheckList();
        InitSetting = false;
        InventoryType.ACCESSORY.MarkStale();
        InventorySystemScreen.m_bMessagePopupWindow = false;
        if (itemdata is { ItemName.Length: > 0 } main)
            SelectItemUnUpdate(main.InventoryID);
        itemdata = null;
        AccessorySetting(Picker);
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        OnBack();
    }

    public override void OnBack()
    {
        InitSetting = false;
        if (UpgradePlay || UpgradeIng)
            return;
        ResetCheckList();
        InventoryType.ACCESSORY.MarkStale();
        InventorySystemScreen.m_bMessagePopupWindow = false;
        // The screen may still draw a frame or two as it leaves, and must not choose the piece again meanwhile.
        var held = itemdata;
        itemdata = null;
        if (held is not null)
            SelectItemUnUpdate(held.InventoryID);
        if (EquipmentScreen.Current is { } equipment)
        {
            AccessorySetting(Picker);
            Screens.Close(Panel);
            equipment.ShowSpawn();
            equipment.ShowPlayer();
            return;
        }
        subitem = false;
        base.OnBack();
        if (Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel) is { } companion)
        {
            companion.PetSpawner.SetActive(true);
            companion.ChangeAccessory();
            return;
        }
        AccessoryWorkshop.BackToMenu();
        if (held is not null)
            Release(held);
        AccessorySetting(Picker);
    }
}
