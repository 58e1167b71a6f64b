/*
 * Draws an item into the widgets of one cell and blanks them again. SetEquipmentItem is the way in
 * for equipment: it sets frame and picture, then draws a tier piece or a plain piece by item
 * level, and both end in DrawStars and Show. Drawing mostly switches widgets on and the Reset
 * methods switch them off, so a cell that is used again has to be blanked with
 * InitializeDefaultSlot first. The bound widgets are used without a check, while those a template
 * may lack go through IfExists or Exists.
 */
namespace Kestrune.Game.Items.Inventory;

/// <summary>The widgets of a cell in a grid or of a worn slot, and how an item is drawn into them.</summary>
public abstract class InventoryCell : Component
{
    /// <summary>What a cell of a bag, the trade or the market holds.</summary>
    public enum SlotState
    {
        EMPTY,
        OCCUPIED,
        /// <summary>
        /// Bag.Add passes over this state alone; a cell in another state, OCCUPIED and LOCKED
        /// included, takes the next record.
        /// </summary>
        FULL,
        /// <summary>
        /// Also the state of a newly made bag cell. Sorting a bag turns it into FULL or EMPTY, by
        /// whether the cell has a record.
        /// </summary>
        LOCKED,
        SIZE,
    }

    const int MostStars = 7;
    const int MostJewels = 4;
    /// <summary>
    /// The level that tiers count from, and by default the last one drawn with a plain level.
    /// </summary>
    const int LastPlainLevel = 70;
    const int LevelsPerTier = 5;
    const string PlainStar = "star 01";
    const string UpgradedStar = "star red";

    static readonly Color WearLevelColor = Color.FromBytes(122, 255, 189);

    [Bound]
    public Image ItemCategorySprite;

    [Bound]
    public Image ItemSprite;

    [Bound]
    public Label requiredLevelLabel;

    [Bound]
    public Label upgradeLevelLabel;

    [Bound]
    public Label itemCountLabel;
    public List<Image> itemGradeSpriteList = [];

    // A template may leave these out.
    public Image? BlackOverlaySprite;
    public Label? EquipmentLevelLabel;
    public Label? EquippedLabel;
    public Label? CancelLabel;
    public Label? itemNameLabel;
    public SceneObject? CompanionText;
    public Image? jewelContainer;
    public List<Image> itemJewelSpriteList = [];
    public List<Image> AdvanceArrowSprites = [];

    // The stats that the blacksmith shows on a cell. The bonus labels are name and value, row by row.
    public GridLayout? WeaponContainer;
    public Label? WeaponAttackMinValueLabel;
    public Label? WeaponAttackMaxValueLabel;
    public List<Label> WeaponBonusLabels = [];
    public GridLayout? ArmorContainer;
    public Label? ArmorDefValueLabel;
    public List<Label> ArmorBonusLabels = [];

    /// <summary>Blanks everything but the advance arrows.</summary>
    public void InitializeDefaultSlot()
    {
        ResetGrade();
        ResetJewel();
        ResetRequiredLevelLabel();
        ResetUpgradeLevelLabel();
        ResetCategorySprite();
        ResetItemSprite();
        ResetItemCountLabel();
        ResetLabels();
        ResetStatLabels();
    }

    /// <param name="tierFrom">The level from which the piece is drawn as a tier piece; the smith's material places
    /// count from a later one than the bag does.</param>
    public void SetEquipmentItem(EquipmentItem? piece, int tierFrom = LastPlainLevel + 1)
    {
        // No piece leaves the cell as it was, old picture included; it does not blank it.
        if (piece is null)
            return;
        DrawPicture(ItemArt.Frame(piece), ItemArt.Picture(piece));
        if (piece.itemLevel >= tierFrom)
            DrawTierPiece(piece);
        else
            DrawPlainPiece(piece);
        requiredLevelLabel.SetActive(true);
    }

    /// <summary>
    /// A count of 0 still lights one star, and 9 lights at most seven.
    /// </summary>
    public void InitializeGrade(int starCount) => Show(itemGradeSpriteList, Math.Clamp(starCount, 1, MostStars));

    /// <summary>
    /// A count of 0 still lights one jewel, so a caller with none to show has to skip the call.
    /// </summary>
    public void InitializeJewel(int jewelCount)
    {
        jewelContainer.IfExists()?.SetActive(true);
        Show(itemJewelSpriteList, Math.Clamp(jewelCount, 1, MostJewels));
    }

    public void InitializeRequiredLevellabel(int requiredLevel) => InitializeItemLevellabel(requiredLevel);

    /// <summary>
    /// The label named for the required level carries the item's own level; a piece's requiredLevel
    /// goes to EquipmentLevelLabel.
    /// </summary>
    public void InitializeItemLevellabel(int itemLevel) =>
        requiredLevelLabel.Text = $"{Localization.Get("Lv.")} {itemLevel}";

    public void InitializeItemCountLabel(int itemCount)
    {
        // Below 1 nothing is written, so an earlier count stays. White undoes the clear colour
        // that ResetItemCountLabel hides the label with.
        if (itemCount >= 1)
            (itemCountLabel.Text, itemCountLabel.Color) = ($"x{itemCount}", Color.White);
    }

    public void MarkEquipped()
    {
        BlackOverlaySprite.IfExists()?.SetActive(true);
        EquippedLabel.IfExists()?.SetActive(true);
    }

    /// <summary>Says what a picker has taken the item for.</summary>
    public void Mark(string caption)
    {
        BlackOverlaySprite.IfExists()?.SetActive(true);
        EquippedLabel.IfExists()?.SetActive(false);
        CancelLabel.IfExists()?.SetActive(true);
        CancelLabel.IfExists()?.Text = Localization.Get(caption);
    }

    public void ResetGrade() => Hide([.. itemGradeSpriteList]);

    public void ResetJewel() => Hide([jewelContainer, .. itemJewelSpriteList]);

    public void ResetUpgradeLevelLabel() => upgradeLevelLabel.Text = "";

    public void ResetRequiredLevelLabel()
    {
        requiredLevelLabel.Text = "";
        EquipmentLevelLabel.IfExists()?.Text = "";
    }

    public void ResetCategorySprite()
    {
        (ItemCategorySprite.Sprite, ItemCategorySprite.Color) = (null, Color.Clear);
        CompanionText.IfExists()?.SetActive(false);
    }

    public void ResetItemSprite() => (ItemSprite.Sprite, ItemSprite.Color) = (null, Color.Clear);

    public void ResetItemCountLabel() => itemCountLabel.Color = Color.Clear;

    public void ResetLabels() => Hide(EquippedLabel, CancelLabel, BlackOverlaySprite, itemNameLabel);

    public void ResetStatLabels() => Hide([WeaponContainer, .. WeaponBonusLabels, ArmorContainer, .. ArmorBonusLabels]);

    public void ResetArrowImages() => Hide([.. AdvanceArrowSprites]);

    protected override void OnCreated()
    {
        if (Get<Image>() is not { } image)
            return;
        if (image.Sprite is null)
            Log.Info("pSprite is null");
        else
            image.KeepAspect = true;
    }

    public void DrawPicture(Sprite? frame, Sprite? picture)
    {
        (ItemCategorySprite.Sprite, ItemCategorySprite.Color) = (frame, Color.White);
        (ItemSprite.Sprite, ItemSprite.Color) = (picture, Color.White);
        ItemSprite.Enabled = true;
    }

    protected void WriteUpgrade(int level, bool isMax)
    {
        upgradeLevelLabel.Text = isMax ? Localization.Get("Max") : $"+{level}";
        upgradeLevelLabel.Color = isMax ? Color.Red : Color.White;
        upgradeLevelLabel.SetActive(true);
    }

    // A tier piece shows its upgrades as red stars.
    void DrawTierPiece(EquipmentItem piece)
    {
        // Whole division: level 75 gives 1, 84 gives 2.
        requiredLevelLabel.Text = $"{Localization.Get("Tier")} {(piece.itemLevel - LastPlainLevel) / LevelsPerTier}";
        EquipmentLevelLabel.IfExists()?.Text = "";
        // Upgrades can outrun the grade: grade 5 with 7 upgrades draws seven red stars, grade 6
        // with 2 draws six, the first two red.
        DrawStars(Math.Max((int)piece.itemGrade, piece.itemUpgradeLevel), piece.itemUpgradeLevel);
        ResetUpgradeLevelLabel();
        upgradeLevelLabel.SetActive(true);
    }

    void DrawPlainPiece(EquipmentItem piece)
    {
        InitializeItemLevellabel(piece.itemLevel);
        if (EquipmentLevelLabel.Exists())
            (EquipmentLevelLabel.Text, EquipmentLevelLabel.Color) = ($"ELv. {piece.requiredLevel}", WearLevelColor);
        DrawStars((int)piece.itemGrade, 0);
        // Upgrade 3 of 10 reads +3, and 10 of 10 reads Max in red. WriteUpgrade also switches the
        // label back on, which a piece without upgrades had switched off.
        if (piece.itemUpgradeLevel >= 1)
        {
            WriteUpgrade(piece.itemUpgradeLevel, piece.itemUpgradeLevel == piece.itemMaxUpgradeLevel);
            return;
        }
        ResetUpgradeLevelLabel();
        upgradeLevelLabel.SetActive(false);
    }

    void DrawStars(int count, int upgraded)
    {
        // Sprites are set on the whole list, lit or not, so no red star is left from an earlier
        // tier piece.
        foreach (var (place, star) in itemGradeSpriteList.Index())
            star.Sprite = ItemArt.Icon(place < upgraded ? UpgradedStar : PlainStar);
        Show(itemGradeSpriteList, count);
    }

    /// <summary>
    /// Lights the first images and leaves the rest untouched: after seven stars, a call for three
    /// would still show seven. A count beyond the list stops at its end.
    /// </summary>
    static void Show(List<Image> images, int count)
    {
        foreach (var image in images.Take(count))
            image.SetActive(true);
    }

    static void Hide(params ReadOnlySpan<Component?> widgets)
    {
        foreach (var widget in widgets)
            widget.IfExists()?.SetActive(false);
    }
}
