/*
 * Runs the upgrade half of the smith's workshop: it holds the chosen piece and its materials,
 * shows values, chances and price, and starts the run of attempts. Showing the screen empties it;
 * after that InitializeUpgradeSlot shows a placed piece, and InitializeUpgradingData renews it and
 * the chances whenever the materials change. OnStartButtonClick checks the places and the gold
 * before it hands over to ProcessUpgrade. The places themselves are the shared state that nearly
 * everything reads, while overlay2 being active marks a run and blocks starting, leaving and
 * removing materials. The shown price is also the one checked, so SetGold has to come before the
 * start.
 */
namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// Raises the upgrade level of a weapon or a piece of armour by feeding it up to five others of its kind, one attempt
/// each. The bag beside it is the picker; the server decides every attempt and the screen plays them back.
/// </summary>
public sealed partial class BlacksmithUpgradeEquipmentScreen : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_UPGRADE_EQUIPMENT_SCREEN_STRING;
    const float HintSeconds = 3;

    public bool maxUpgrade;

    /// <summary>
    /// Holds a weapon or a piece of armour, and the code tells which by whether WeaponItemData is
    /// set. Its SlotIndex is the place in the bag, or -1 for a piece that is worn.
    /// </summary>
    [Bound]
    public UpgradeSlot UpgradeSlotItem;

    /// <summary>
    /// Runs parallel to UpgradePercentTextList: place i has its chance in label i, so the two
    /// arrays must keep the same length.
    /// </summary>
    [Bound]
    public MaterialSlot[] MaterialSlotList;

    [Bound]
    public Label[] UpgradePercentTextList;

    [Bound]
    public Slider upgradeSlider;

    [Bound]
    public Label upgradeSliderPercentage,
        GoldValue,
        itemNameLabel,
        statsValueLabel,
        beforeValueLabel,
        afterValueLabel,
        messageLabel2,
        upgradeLevelLabel,
        blacksmithChatLabel;

    [Bound]
    public SceneObject itemInfoContainer,
        hintContainer,
        hintContainer2,
        messageContainer,
        overlay2,
        startUpgradeButton,
        backButton,
        blacksmithChatBubble;

    [Bound]
    public Rig finishUpgradeAnim;

    /// <summary>
    /// Both are filled from the main place just before a run starts and passed on to
    /// ProcessUpgrade.
    /// </summary>
    public int inventoryType,
        main_upgrade_id;

    /// <summary>The piece's attack or defence at the next level.</summary>
    public int tempAtkMin,
        tempAtkMax,
        tempDef;

    /// <summary>
    /// The piece's experience without and with the placed materials. Only armour materials add to
    /// the second figure; for a weapon the two stay equal.
    /// </summary>
    public float initialCurrentEXP,
        maxCurrentEXP;

    /// <summary>Where the piece is in its bag, as the item window handed it over; nothing reads it.</summary>
    public int MainMaterialIndex { get; set; }

    /// <summary>Successes of the run so far, which the result card counts.</summary>
    public int successUpgradeCount;

    /// <summary>A run of attempts is being played; nothing else may start or leave meanwhile.</summary>
    public bool IsRunning => overlay2.Active;

    static GameFormulas Formulas => GameFormulas.Instance;

    public override void Show()
    {
        base.Show();
        InitializeDefaultWindow();
    }

    /// <summary>
    /// The closing ShowMessage finds the main place emptied, so it leaves the bubble that
    /// ExecuteDynamicWindows put up asking for an item.
    /// </summary>
    public void InitializeDefaultWindow()
    {
        SetSlider(0);
        StartTask(ExecuteDynamicWindows());
        ResetUpgradeItemIcon();
        ResetMaterialSlot();
        ShowMessage();
    }

    public void ShowMessage() => StartTask(ExecuteMessage());

    public void ResetDynamicWindows() => StartTask(ExecuteDynamicWindows());

    /// <summary>Shows the piece in the main place, its values now and at the next level.</summary>
    public void InitializeUpgradeSlot()
    {
        UpgradeSlotItem.InitializeUpgradeSlot();
        ShowMessage();
        // A piece with an empty name counts as none. If neither kind matches, the method returns
        // before it swaps the prompt for the item's details.
        if (UpgradeSlotItem.WeaponItemData is { itemName.Length: > 0 } weapon)
        {
            SetSlider(0);
            itemNameLabel.Text = InventoryDataHandler.Instance.TranslateItemName(weapon.itemName, false);
            statsValueLabel.Text = Localization.Get("ATK");
            // Both ends grow by the same figure, as the server grows them.
            tempAtkMax = Formulas.WeaponUpgradeAttackMax(weapon.attackMaxValue, weapon.itemUpgradeLevel + 1);
            tempAtkMin = Formulas.WeaponUpgradeAttackMax(weapon.attackMinValue, weapon.itemUpgradeLevel + 1);
            beforeValueLabel.Text = AttackText(weapon, weapon.attackMinValue, weapon.attackMaxValue, 0);
            // The bonus for the next level is worked out from the sum of both new ends: for 12 to
            // 16 the base passed is 28. The line for the present level passes 0.
            afterValueLabel.Text = AttackText(weapon, tempAtkMin, tempAtkMax, tempAtkMin + tempAtkMax);
        }
        else if (UpgradeSlotItem.ArmorItemData is { itemName.Length: > 0 } armor)
        {
            SetSlider(0);
            itemNameLabel.Text = InventoryDataHandler.Instance.TranslateItemName(armor.itemName, false);
            statsValueLabel.Text = Localization.Get("ARMOR");
            tempDef = Formulas.ArmorUpgradeDef(armor.defValue);
            beforeValueLabel.Text = $"{armor.defValue + Formulas.armorPointsGemstoneBonus(armor)}";
            // tempDef itself stays without the gemstone bonus, which is added only to the text
            // shown.
            afterValueLabel.Text = $"{tempDef + Formulas.armorPointsGemstoneBonus(armor, tempDef)}";
        }
        else
            return;
        afterValueLabel.Color = Color.Green;
        hintContainer.SetActive(false);
        itemInfoContainer.SetActive(true);
    }

    /// <summary>After a material came or went: the piece afresh from its bag, and the chances.</summary>
    /// <param name="index">The material place whose chance the slider shows; -1 for none.</param>
    public void InitializeUpgradingData(int index)
    {
        // Comes first because the end of this method may write a projected experience into the
        // placed copy. Reading the bag's piece again drops that figure, so the materials are not
        // counted on top of an earlier projection.
        RenewMainCopy();
        InitializeUpgradeSlot();
        if (UpgradeSlotItem.Piece is { } piece && piece.itemUpgradeLevel < piece.itemMaxUpgradeLevel)
        {
            // Armour with 30 experience and materials giving 20 and 25 reaches 75. If 100 is
            // required, the copy's currentExp becomes 75; a total of 100 or more leaves it as it
            // was.
            initialCurrentEXP = maxCurrentEXP = piece.currentExp;
            if (piece is ArmorItem)
                foreach (var material in MaterialSlotList)
                    if (material.IsFilled && material.ArmorItemData is { } fodder)
                        maxCurrentEXP += fodder.expGiven;
            if (index != -1 && MaterialSlotList[index].Piece is { } chosen)
                SetSlider(Formulas.EquipmentChanceUpgradePercentage(piece, chosen));
            if (maxCurrentEXP < piece.requiredExp)
                piece.currentExp = (int)MathF.Round(maxCurrentEXP);
        }
        if (!GameInformation.IsUpgradeEquipmentTutorialDone)
            UpgradeLesson.OnMaterialPlaced(UpgradeSlotItem.WeaponItemData is not null);
        // Also runs for a piece at its highest level, which skips the block above.
        CalcUpgradePercent();
    }

    /// <summary>Each filled material's chance under it.</summary>
    public void CalcUpgradePercent()
    {
        // Each label is cleared before the checks, so a place that has lost its material loses its
        // old chance as well.
        for (var i = 0; i < MaterialSlotList.Length; i++)
        {
            var text = UpgradePercentTextList[i];
            text.Text = "";
            if (!MaterialSlotList[i].IsFilled || UpgradeSlotItem.Piece is not { } piece)
                continue;
            var material = MaterialSlotList[i].Piece;
            if (material is null)
                continue;
            text.Text = Percent(Formulas.EquipmentChanceUpgradePercentage(piece, material));
            text.SetActive(true);
        }
    }

    /// <summary>The price of one attempt on a piece at these levels, less the smith's discount.</summary>
    public void SetGold(int itemLevel, int itemUpgradeLevel, int itemGrade) =>
        GoldValue.Text = SmithPrices.Upgrade(itemLevel, itemUpgradeLevel, itemGrade, DiscountLevel).ToString("n0");

    /// <summary>
    /// With the text empty, PriceShown gives 0.
    /// </summary>
    public void ResetGold() => GoldValue.Text = "";

    /// <summary>
    /// The checks run in a fixed order: the lesson, a run in progress, the places, then the gold.
    /// Each one that fails returns before anything is sent, and only the last two tell the player
    /// why.
    /// </summary>
    public void OnStartButtonClick()
    {
        PlayButtonSFX();
        if (!GameInformation.IsUpgradeEquipmentTutorialDone && !UpgradeLesson.AllowsStart(this))
            return;
        if (IsRunning)
            return;
        if (!UpgradeSlotItem.IsFull || !Array.Exists(MaterialSlotList, material => material.IsFilled))
        {
            SoundManager.Instance.PlaySFX("Restrict");
            Dialogs.Message("Select Material equipment");
            return;
        }
        // Compares against the price on the label, not a newly worked out one, so whoever changes
        // the piece must also renew the label.
        if (GameInformation.PlayerGold < PriceShown)
        {
            SoundManager.Instance.PlaySFX("Restrict");
            ServerFunction.Error.GoldErrorPopup();
            UpgradeLesson.CloseHand();
            return;
        }
        // The check on IsFull above is what lets Piece be used here without a null test.
        inventoryType = UpgradeSlotItem.WeaponItemData is not null
            ? BlackSmith_Instance.WeaponKind
            : BlackSmith_Instance.ArmorKind;
        main_upgrade_id = UpgradeSlotItem.Piece!.itemID;
        StartTask(this.ProcessUpgrade(inventoryType, main_upgrade_id));
        UpgradeLesson.OnStarted();
    }

    public void OnPointerClick() => hintContainer2.SetActive(false);

    public void OnBackButtonClick()
    {
        if (IsRunning)
            return;
        // Applies only between the two lessons: upgrading has been learnt and the bag has not, so
        // the guiding hand steps back too.
        if (!GameInformation.IsInventoryTutorialDone && GameInformation.IsUpgradeEquipmentTutorialDone)
            HandTutorialScreen.Current.IfExists()?.OnBack();
        PlayButtonSFX();
        StartTask(Back());
    }

    /// <summary>The common back, which closes whatever screen is on top; then the bag lesson's hand comes back.</summary>
    public override void OnBack()
    {
        base.OnBack();
        if (!GameInformation.IsInventoryTutorialDone)
            Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel).IfExists()?.EnhanceSecondPosition();
    }

    public override void OnBackButtonRun()
    {
        base.OnBackButtonRun();
        // During the upgrade lesson, back works only if the hand's screen is there and allows it.
        // With no hand screen the pattern fails to match as well, and back does nothing.
        if (!GameInformation.IsUpgradeEquipmentTutorialDone && HandTutorialScreen.Current is not { canBack: true })
            return;
        OnBackButtonClick();
    }

    public void ResetBlacksmithChat()
    {
        blacksmithChatBubble.SetActive(false);
        blacksmithChatLabel.Text = "";
    }

    /// <summary>Takes a material out and closes up the places behind it.</summary>
    public IEnumerator RemoveMaterial(MaterialSlot removed)
    {
        if (IsRunning)
            yield break;
        // Read before the place is emptied, since the kind decides which tab of the bag to refill.
        var isWeapon = removed.WeaponItemData is not null;
        removed.InitializeDefaultSlot(false);
        yield return RefillTab(isWeapon, isArrowButton: true);
        // The chances follow the closing up because the materials may by then stand in other
        // places, each over a different label.
        CloseUp();
        CalcUpgradePercent();
    }

    /// <summary>Moves the filled places to the front, keeping their order; gives the last one filled.</summary>
    public int CloseUp()
    {
        // With places 0, 2 and 4 filled, place 1 takes from 2, then place 2 takes from 4, and the
        // result is 2. This relies on TakeFrom emptying the place it takes from. With nothing
        // filled the result is -1, which InitializeUpgradingData accepts as no index.
        var last = -1;
        for (var i = 0; i < MaterialSlotList.Length; i++)
        {
            if (MaterialSlotList[i].IsFilled)
            {
                last = i;
                continue;
            }
            var next = Array.FindIndex(MaterialSlotList, i + 1, material => material.IsFilled);
            if (next < 0)
                break;
            MaterialSlotList[i].TakeFrom(MaterialSlotList[next]);
            last = i;
        }
        return last;
    }

    /// <summary>
    /// Does nothing when the bag is not open. Otherwise it waits for the tab to finish;
    /// isArrowButton reaches the armour tab only.
    /// </summary>
    public IEnumerator RefillTab(bool isWeapon, bool isArrowButton = false)
    {
        if (InventorySystemScreen.Current is not { } grid)
            yield break;
        yield return isWeapon ? grid.InitializeWeaponTab() : grid.InitializeArmorTab(isArrowButton);
    }

    /// <summary>
    /// Takes the chance as a fraction: 0.35 sets the bar to 0.35 and the text to 35%.
    /// </summary>
    public void SetSlider(float chance)
    {
        upgradeSlider.Value = chance;
        upgradeSliderPercentage.Text = Percent(chance);
    }

    /// <summary>
    /// Rounds to a whole percent, and an exact half goes to the even number: 0.125 gives 12% and
    /// 0.375 gives 38%.
    /// </summary>
    public static string Percent(float chance) => string.Format("{0}%", (int)MathF.Round(chance * 100));

    /// <summary>
    /// Turns the label's text back into a number: "12,500" becomes 12500, and text that is no
    /// number becomes 0.
    /// </summary>
    int PriceShown => int.TryParse(GoldValue.Text.Replace(",", ""), out var price) ? price : 0;

    static int DiscountLevel => SkillsDataHandler.Instance.ProductionLevel(SmithPrices.DiscountSkill);

    /// <summary>
    /// Adds one bonus to both ends, so the width of the range stays the same: 10 and 14 with a
    /// bonus of 3 read 13-17.
    /// </summary>
    static string AttackText(WeaponItem weapon, int min, int max, int bonusBase)
    {
        var bonus = Formulas.WeaponGemstoneBonusAttack(weapon, bonusBase);
        return $"{min + bonus}-{max + bonus}";
    }

    // A piece from the worn places is read from there again; one from the bag from its cell.
    void RenewMainCopy()
    {
        // The piece is cloned, so the experience that InitializeUpgradingData writes stays off the
        // item in the bag. An index past the end of the bag gives null, and then the copy already
        // in place is kept.
        var main = UpgradeSlotItem;
        var store = InventoryDataHandler.Instance;
        if (main.WeaponItemData is not null)
        {
            var source =
                main.SlotIndex == -1
                    ? EquipmentDataHandlerVer2.Instance.WeaponSlot.WeaponItemData
                    : store.WeaponInventorySlot.ElementAtOrDefault(main.SlotIndex)?.WeaponItemData;
            if (source is not null)
                main.WeaponItemData = ObjectCloner.Clone(source);
        }
        else if (main.ArmorItemData is { } own)
        {
            var source =
                main.SlotIndex == -1 ? own : store.ArmorInventorySlot.ElementAtOrDefault(main.SlotIndex)?.ArmorItemData;
            if (source is not null)
                main.ArmorItemData = ObjectCloner.Clone(source);
        }
    }

    void ResetUpgradeItemIcon()
    {
        UpgradeSlotItem.ResetData();
        UpgradeSlotItem.InitializeDefaultSlot();
        upgradeLevelLabel.Text = "";
    }

    void ResetMaterialSlot()
    {
        for (var i = 0; i < MaterialSlotList.Length; i++)
        {
            MaterialSlotList[i].InitializeDefaultSlot(false);
            UpgradePercentTextList[i].Text = "";
        }
    }

    IEnumerator ExecuteDynamicWindows()
    {
        messageLabel2.Text = Localization.Get("Select Item to Upgrade");
        hintContainer2.SetActive(true);
        itemInfoContainer.SetActive(false);
        // Clears the last piece's name and values, so they cannot show again when the details next
        // open.
        foreach (var label in (Label[])[itemNameLabel, statsValueLabel, beforeValueLabel, afterValueLabel])
            label.Text = "";
        yield return Wait.Seconds(HintSeconds);
        hintContainer2.SetActive(false);
    }

    IEnumerator ExecuteMessage()
    {
        // The hint is only for a piece still without materials. Otherwise just messageContainer is
        // hidden, which is not the bubble, so a hint already up stays for its time.
        if (Array.Exists(MaterialSlotList, material => material.IsFilled) || !UpgradeSlotItem.IsFull)
        {
            messageContainer.SetActive(false);
            yield break;
        }
        messageLabel2.Text = Localization.Get("Select materials to use in upgrading");
        hintContainer2.SetActive(true);
        yield return Wait.Seconds(HintSeconds);
        hintContainer2.SetActive(false);
    }

    IEnumerator Back()
    {
        yield return null;
        InventorySystemScreen.Current.IfExists()?.CurrentSlot = null;
        // The places are emptied before the bag is refilled, so the tab is drawn with no piece or
        // material still held here.
        UpgradeSlotItem.ResetData();
        UpgradeSlotItem.InitializeDefaultSlot();
        foreach (var material in MaterialSlotList)
            material.InitializeDefaultSlot(false);
        if (InventorySystemScreen.Current is { } grid)
        {
            // Only an open weapon or armour tab is refilled; with another tab open the bag is left
            // as it is.
            if (grid.OpenKind == InventoryDataHandler.InventoryType.WEAPON)
                yield return grid.InitializeWeaponTab();
            else if (grid.OpenKind == InventoryDataHandler.InventoryType.ARMOR)
                yield return grid.InitializeArmorTab();
        }
        // Leaves only after the refill has finished; the smith's menus are then set so that the
        // weapon menu is the one showing.
        OnBack();
        if (Screens.Find<BlacksmithScreen>(BlacksmithScreen.Panel) is { } hub)
        {
            hub.mainMenu.SetActive(false);
            hub.weaponMenu.SetActive(true);
        }
        // The player is shown again only if neither the details panel nor the slot's detail panel
        // is open.
        if (
            EquipmentScreen.Current is { } equipment
            && !Screens.IsOpen(PlayerDetailsScreen.Panel)
            && !Screens.IsOpen(EquipmentSlotDetailScreen.Panel)
        )
            equipment.ShowPlayer();
    }
}
