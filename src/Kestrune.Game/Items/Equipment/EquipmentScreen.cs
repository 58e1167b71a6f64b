using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>
/// The worn items around the character's model, which is looked after in <see cref="EquipmentAvatar"/>. Whatever changes
/// an item redraws it with <see cref="SetEquipmentScreen"/>.
/// </summary>
public sealed partial class EquipmentScreen : ActiveScreen
{
    public const string Panel = ScreenNames.EQUIPMENT_SCREEN_STRING;

    /// <summary>The slots show the costume.</summary>
    public bool isCostume;

    /// <summary>The costume tab has been chosen, and the equipment tab not since.</summary>
    public bool isCostumeView;

    /// <summary>The gender of the character shown: 0 male, 1 female.</summary>
    public int nSpawnerGender = -1;

    /// <summary>The player inspected, by account number and name.</summary>
    public int nSelectedPlayerID;

    public string strSelectedPlayerName = "";

    /// <summary>Holds the male model and the female one.</summary>
    [Bound]
    public SceneObject SpawnPlayer;

    [Bound]
    public Rig swordsmanMale,
        swordsmanFemale;

    [Bound]
    public Label PlayerNameLevelLabel;

    [Bound]
    public Button DetailsButton;

    /// <summary>The five pieces of gear, then the necklace and the rings.</summary>
    [Bound]
    public EquipmentSlot[] EquipmentSlotList;

    [Bound]
    internal TabBar tabs;

    [Bound]
    internal Image viewSwitch;

    /// <summary>Which way the hero in the scene faced when the screen opened.</summary>
    internal bool flipXBefore;

    public static EquipmentScreen? Current => Screens.Find<EquipmentScreen>(Panel);

    /// <summary>The HUD that says who is inspected: the mine's in the mine, the town's elsewhere, none in a stage.</summary>
    public static LobbyHUDScreen? InspectingHud =>
        GameInformation.SceneName switch
        {
            Scenes.Forest => null,
            Scenes.Mine => MineHUDPanel.Current,
            _ => LobbyHUDScreen.Current,
        };

    /// <summary>The HUD has asked for another player's equipment.</summary>
    public static bool IsInspecting => InspectingHud is { otherPlayerInfoClicked: true };

    /// <summary>The worn slot tapped last; none after a tap in the grid.</summary>
    public EquipmentSlot? CurrentSlot { get; set; }

    public Button EquipmentButton => tabs.tabs[0];
    public Button CostumeButton => tabs.tabs[1];

    public EquipmentSlot WeaponSlot => this[EquipType.WEAPON];
    public EquipmentSlot ShirtSlot => this[EquipType.SHIRT];
    public EquipmentSlot PantsSlot => this[EquipType.PANTS];
    public EquipmentSlot GauntletSlot => this[EquipType.GAUNTLET];
    public EquipmentSlot ShoesSlot => this[EquipType.SHOES];
    public EquipmentSlot m_NecklaceSlot => this[EquipType.NECKLACE];
    public EquipmentSlot m_Ring1Slot => this[EquipType.RING1];
    public EquipmentSlot m_Ring2Slot => this[EquipType.RING2];

    static EquipmentDataHandlerVer2 Store => EquipmentDataHandlerVer2.Instance;

    public EquipmentSlot this[EquipType kind] => EquipmentSlotList.First(slot => slot.EquipTypeGetSet == kind);

    public override void Show()
    {
        SetDefault();
        nSpawnerGender = GameInformation.CharacterPlayer;
        if (IsInspecting)
        {
            Store.ResetOtherPlayerEquipmentHandlers();
            // Kept: the inspected player's bonuses start at none, since his gear's load adds its gems to them and the
            // player inspected before would otherwise count in this one's totals (fault: a plainly wrong result).
            OtherPlayerGameStatsInfo.ClearBonuses();
            ShowOtherPlayerDelay();
            PlayerNameLevelLabel.Text = InspectingHud.IfExists()?.otherPlayerName ?? "";
        }
        else
        {
            StartTask(this.ShowPlayerDelay());
            PlayerNameLevelLabel.Text = $"{GameInformation.FinalUsername} (Lv.{GameInformation.PlayerLevel})";
            SetEquipmentButtonInteratable();
        }
        base.Show();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetDetailsAction(OnDetailsButtonClick);
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        if (GameInformation.SceneName == Scenes.Mine)
            this.ResumeMining();
    }

    public void SetDefault() => CurrentSlot = null;

    /// <summary>Redraws whichever set is being shown.</summary>
    public void Redraw()
    {
        if (isCostume)
            SetEquipmentCostumeScreen();
        else
            SetEquipmentScreen(false);
    }

    /// <param name="bIsBlacksmith">Leaves the model shown or hidden as it is.</param>
    public void SetEquipmentScreen(bool bIsBlacksmith)
    {
        this.ShowOtherPlayer(bIsBlacksmith);
        InitializeEquipmentSlots();
        if (IsInspecting)
            this.SetOtherPlayerEquipmentMesh();
        else if (Owner.Active)
            StartTask(this.SetPlayerMesh());
        else
            this.SetPlayerEquipmentMesh();
    }

    public void SetEquipmentCostumeScreen()
    {
        InitializeEquipmentSlotsCostume();
        OwnLook.ChooseCostume();
        this.SetPlayerEquipmentMesh();
    }

    /// <summary>
    /// The gear, then the jewellery. A necklace or ring of a grade with no frame of its own takes the frame of the last
    /// piece of gear drawn before it, or the plain one.
    /// </summary>
    public void InitializeEquipmentSlots()
    {
        var worn = IsInspecting ? Store.Other : Store.Worn;
        var frame = ItemArt.PlainFrame;
        foreach (var slot in EquipmentSlotList)
        {
            var source = worn[slot.EquipTypeGetSet];
            if (slot.EquipTypeGetSet == EquipType.NECKLACE)
                TakeOwnNecklacesGrade(source);
            slot.Draw(source);
            if (!slot.IsEquipped)
                continue;
            if (!slot.IsForAccessory)
            {
                // Armour is pictured as the character shown wears it.
                slot.ItemSprite.Sprite = ItemArt.Picture(slot.Piece, nSpawnerGender);
                frame = ItemArt.Frame(slot.Piece);
            }
            else if (!ItemArt.HasGradeFrame(slot.Accessory))
                slot.ItemCategorySprite.Sprite = frame;
        }
    }

    // A necklace of no grade that is the player's own takes the grade of the one he wears.
    static void TakeOwnNecklacesGrade(EquipmentSlot source)
    {
        var (necklace, own) = (source.Accessory, Store.Worn.Necklace.Accessory);
        if (
            source.IsEquipped
            && necklace.Grade == AccessoryItem.AccessoryGrade.None
            && necklace.InventoryID == own.InventoryID
        )
            necklace.Grade = own.Grade;
    }

    /// <summary>The gear's places show the costume; the jewellery's are drawn empty.</summary>
    public void InitializeEquipmentSlotsCostume()
    {
        ResetEquipmentSlots();
        foreach (var slot in EquipmentSlotList)
            if (!slot.IsForAccessory)
                slot.Draw(Store.Costume[slot.EquipTypeGetSet], asCostume: true);
    }

    /// <summary>
    /// Every place drawn empty, the gear's records let go. The jewellery's records and every place's state stay as they
    /// were, so a tap on an empty-looking necklace or ring place still opens what is worn there.
    /// </summary>
    public void ResetEquipmentSlots()
    {
        foreach (var slot in EquipmentSlotList)
            (slot.ShirtItemData, slot.PantsItemData, slot.GauntletItemData, slot.WeaponItemData, slot.ShoesItemData) = (
                new(),
                new(),
                new(),
                new(),
                new()
            );
        foreach (var slot in EquipmentSlotList)
            slot.DrawEmpty();
    }

    public void ResetButton() =>
        EquipmentButton.Interactable = CostumeButton.Interactable = DetailsButton.Interactable = true;

    public void SetEquipmentButtonInteratable() => LightTab(costume: false);

    public void SetCostumeButtonInteratable() => LightTab(costume: true);

    public void OnCostumeButtonClick()
    {
        isCostumeView = true;
        if (InventorySystemScreen.Current is not { } grid || isCostume)
            return;
        SetCostumeButtonInteratable();
        grid.OnEquipmentPanelCostumeButtonClick();
        grid.OnCostumeTabButtonClick();
        InitializeEquipmentSlotsCostume();
    }

    public void OnEquipmentButtonClick()
    {
        if (InventorySystemScreen.Current is not { } grid || !(isCostume || isCostumeView))
            return;
        isCostumeView = false;
        SetEquipmentButtonInteratable();
        grid.OnEquipmentPanelEquipmentButtonClick();
        grid.OnWeaponTabButtonClick();
        if (GameInformation.SceneName is Scenes.Lobby or Scenes.Mine && InspectingHud.Exists() && !IsInspecting)
            InitializeEquipmentSlots();
    }

    /// <summary>
    /// Opens the stat sheet. While a sheet is open the button runs that sheet's close instead, which gives it this
    /// opening back.
    /// </summary>
    public void OnDetailsButtonClick()
    {
        if (!GameInformation.IsInventoryTutorialDone)
            return;
        PlayButtonSFX();
        // Kept: whether another player is inspected is asked of the scene's own HUD, the mine's in the mine, as the
        // page itself asks it. Asked of the town's HUD alone, the mine's inspection would open the player's own stats
        // beside the other player's equipment (fault: a plainly wrong result).
        Screens.Show(IsInspecting ? OtherPlayerDetailsScreen.Panel : PlayerDetailsScreen.Panel);
    }

    /// <summary>Gives the details button the one action that it runs from now on.</summary>
    public void SetDetailsAction(Action action)
    {
        DetailsButton.Clicked.ClearListeners();
        DetailsButton.Clicked.Listen(action);
    }

    public void OnEquipButtonClick() => PlayButtonSFX();

    void ShowOtherPlayerDelay() => StartTask(this.ShowOtherPlayerSequence());

    // The tab that is shown cannot be pressed, and the switch offers the other view.
    void LightTab(bool costume)
    {
        ResetButton();
        (costume ? CostumeButton : EquipmentButton).Interactable = false;
        tabs.Select(costume ? 1 : 0);
        viewSwitch.Sprite = Art.Sprite(Bundle.Inventory, costume ? "ArmorToggle" : "CostumeToggle");
    }
}
