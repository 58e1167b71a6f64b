namespace Kestrune.Game.Items.Detail;

/// <summary>
/// Shows the item in the grid's current slot, with the buttons that apply to it. It is drawn by
/// <see cref="ItemDetailSetUp"/>; using and opening things is in <see cref="ItemUses"/>.
/// </summary>
public sealed partial class ItemDetailWindowScreen : ActiveScreen
{
    public const string Panel = ScreenNames.ITEM_DETAIL_WINDOW_SCREEN_STRING;

    [Bound]
    public Label itemNameLabel,
        itemCountLabel,
        itemRequiredLevelLabel,
        equipmentLevelLabel,
        itemUpgradeLevelLabel,
        itemMaxUpgradeLabel,
        CompanionTextLabel,
        itemsLabel,
        weaponBaseDmgValueLabel,
        weaponRequiredLvlValueLabel,
        armorDefValueLabel;

    [Bound]
    public Image itemIconSprite,
        itemCategorySprite;

    [Bound]
    public StarRow gradeList;

    /// <summary>The first of each is the main stat's.</summary>
    [Bound]
    public Image[] weaponArrowList,
        armorArrowList;

    [Bound]
    public Button useButton,
        equipButton,
        unequipButton,
        claimButton,
        purifyButton,
        sellanddismantleButton;

    [Bound]
    public SceneObject weaponLabelPanel,
        armorLabelPanel,
        descriptionPanel,
        SubGroup;

    /// <summary>Three rows of sub-options and the companions-only row, each with its text in child 1.</summary>
    [Bound]
    public SceneObject AccessoryPanel;

    /// <summary>Four rows of a bonus's name and value.</summary>
    [Bound]
    public SceneObject costumePanel;

    [Bound]
    public GemSocketPanel sockets;

    /// <summary>Where each socket stands, and its gem-adding effect plays, from the window's middle.</summary>
    public static readonly Vector2 gemstoneAddingPositionSlotOne = new(-264, 128.6f),
        gemstoneAddingPositionSlotTwo = new(-264, 70.6f),
        gemstoneAddingPositionSlotThree = new(-264, 18.3f),
        gemstoneAddingPositionSlotFour = new(-264, -35.9f),
        gemstoneAddingPositionSlotFive = new(-264, -88.2f),
        gemstoneAddingPositionSlotSix = new(-264, -146.2f);

    /// <summary>The places above, by socket from 0.</summary>
    public static readonly Vector2[] gemstonAddingPostionSlot =
    [
        gemstoneAddingPositionSlotOne,
        gemstoneAddingPositionSlotTwo,
        gemstoneAddingPositionSlotThree,
        gemstoneAddingPositionSlotFour,
        gemstoneAddingPositionSlotFive,
        gemstoneAddingPositionSlotSix,
    ];

    /// <summary>Over the window, in its frame.</summary>
    [Bound]
    public Rig gemStoneAddingEffect;

    [Bound]
    public EquipmentDetailScreen m_equipmentDetail;

    /// <summary>Its item is being put on.</summary>
    public bool m_bAccessoryEquipping;

    /// <summary>An item is being taken off, from this window or an earlier one.</summary>
    public static bool g_bButtonClick { get; set; }

    /// <summary>The last equipment save was refused for a full bag.</summary>
    public static bool g_bInventoryFull { get; set; }

    /// <summary>The last ring went on the first finger, so the next replaces the second.</summary>
    public static bool ring1slot { get; set; }

    public static ItemDetailWindowScreen? Current => Screens.Find<ItemDetailWindowScreen>(Panel);

    /// <summary>The cell whose item is shown. One made for a worn item is bare: test it with <c>is { }</c>.</summary>
    public static InventorySlot? Slot => InventorySystemScreen.Current.IfExists()?.CurrentSlot;

    /// <summary>Which of the smith's works the item is being handed to.</summary>
    public Dictionary<string, bool> EnhancementBools { get; } =
        new()
        {
            [SmithHandOver.ADVANCE_STRING] = false,
            [SmithHandOver.UPGRADE_STRING] = false,
            [SmithHandOver.LIMIT_BREAK_STRING] = false,
        };

    public override void Show()
    {
        base.Show();
        foreach (var work in EnhancementBools.Keys.ToArray())
            EnhancementBools[work] = false;
        BagLesson.PointAtEquipButton();
        if (EquipmentScreen.Current is { isCostume: true })
            this.SetUpWindowCostume();
        else
            this.SetUpWindow();
        this.WriteSellCaption();
    }

    public override void OnBack() => Screens.Close(Panel);

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        OnBack();
    }

    public void OnCloseButtonClick()
    {
        if (!GameInformation.IsInventoryTutorialDone)
            return;
        LobbyHUDScreen_Normal.g_ePrevScreen = LobbyHUDScreen_Normal.EPrevScreen.MAIN;
        PlayButtonSFX();
        OnBack();
    }

    /// <summary>With the bag open, its bulk panel sells; without it, the single sale dialog opens on what is shown.</summary>
    public void OnSellButtonClick()
    {
        if (!GameInformation.IsInventoryTutorialDone)
            return;
        if (InventorySystemScreen.Current.Exists())
        {
            OpenBulkPanel(isSell: true);
            return;
        }
        PlayButtonSFX();
        if (Screens.Open<InventoryMultipleSellScreen>(InventoryMultipleSellScreen.Panel) is { } dialog)
            CopyHeader(dialog);
    }

    void CopyHeader(InventoryMultipleSellScreen dialog)
    {
        dialog.ItemCategory.Sprite = itemCategorySprite.Sprite;
        dialog.ItemImage.Sprite = itemIconSprite.Sprite;
        dialog.ItemRequiredLevel.Text = itemRequiredLevelLabel.Text;
        dialog.ItemName.Text = itemNameLabel.Text;
        var marks = dialog.GradeContainer.stars;
        for (var i = 0; i < marks.Length; i++)
        {
            var shown = i < gradeList.stars.Length && gradeList.stars[i].Owner.ActiveInWorld;
            marks[i].SetActive(shown);
            if (shown)
                marks[i].Sprite = gradeList.stars[i].Sprite;
        }
    }

    public void OnDismantleButtonClick() => OpenBulkPanel(isSell: false);

    /// <summary>Hides the six sockets, as every set-up of the window does before it fills them.</summary>
    public void ResetGemStoneSlots() => sockets.Reset();

    /// <param name="slotIndex">The socket, from 0.</param>
    public void PlayGemStoneAddingAnimation(int slotIndex)
    {
        // Kept: a tier piece's effect plays on the option panel's chosen socket. Its sockets stand hidden, and at
        // their places the window shows the piece's own column, so the effect would play over its attack and level or
        // the room beneath them, on no socket at all (fault: a plainly wrong result).
        if (m_equipmentDetail.Owner.Active)
        {
            StartTask(m_equipmentDetail.m_selectSlot.ExecuteAddingAnim());
            return;
        }
        var effect = gemStoneAddingEffect.Owner;
        effect.LocalPosition = new Vector3(gemstonAddingPostionSlot[slotIndex], effect.LocalPosition.Z);
        StartTask(GemStoneSlot.Engrave(gemStoneAddingEffect));
    }

    /// <summary>No control offers it: the window's flags are all down whenever it shows, and nothing raises one.</summary>
    public void OnEnhancementButtonClick()
    {
        if (GameInformation.IsInventoryTutorialDone)
            this.ShowEnhancement();
    }

    public void OnPurifyButtonClick()
    {
        PlayButtonSFX();
        EquipmentScreen.Current.IfExists()?.HidePlayer();
        Screens.Show(CraftingScreen.Panel);
    }

    public void OnResetStatButtonClick()
    {
        if (GameInformation.IsInventoryTutorialDone)
            PlayButtonSFX();
    }

    [OnReset]
    static void Reset() => g_bButtonClick = g_bInventoryFull = ring1slot = false;

    void OpenBulkPanel(bool isSell)
    {
        PlayButtonSFX();
        InventorySystemScreen.Current.IfExists()?.ShowBundleSellScreen(isSell);
        OnBack();
    }
}
