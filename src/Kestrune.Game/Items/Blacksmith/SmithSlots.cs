namespace Kestrune.Game.Items.Blacksmith;

/// <summary>
/// A workshop's place for a piece: a copy of its record, where the record is in its bag (-1 for a worn piece) and
/// whether the place is filled. It draws the copy with the bag's item view.
/// </summary>
public abstract class SmithPieceSlot : InventorySlot
{
    public new enum SlotState
    {
        EMPTY,
        FULL,
        SIZE,
    }

    public SlotState PlaceState { get; set; }

    /// <summary>The level from which the place draws a piece as a tier piece.</summary>
    protected abstract int TierFrom { get; }

    public new void ResetData()
    {
        (WeaponItemData, ArmorItemData, SlotIndex, PlaceState) = (null, null, -1, SlotState.EMPTY);
        InventorySlotState = InventorySlot.SlotState.EMPTY;
    }

    public void InitializeWeaponItemData(WeaponItem weaponItemData) => WeaponItemData = weaponItemData;

    public void InitializeArmorItemData(ArmorItem armorItemData) => ArmorItemData = armorItemData;

    /// <summary>Takes a copy of the piece, and draws it.</summary>
    public void Hold(EquipmentItem piece, int slotIndex)
    {
        InitializeDefaultSlot();
        if (piece is WeaponItem weapon)
            (WeaponItemData, ArmorItemData) = (ObjectCloner.Clone(weapon), null);
        else
            (WeaponItemData, ArmorItemData) = (null, ObjectCloner.Clone((ArmorItem)piece));
        (SlotIndex, PlaceState, InventorySlotState) = (slotIndex, SlotState.FULL, InventorySlot.SlotState.FULL);
        Draw();
    }

    /// <summary>The weapon when it holds both.</summary>
    protected void Draw()
    {
        if (Piece is not { itemName.Length: > 0 } piece)
            return;
        var shownBefore = itemGradeSpriteList.ConvertAll(star => star.Owner.Active);
        SetEquipmentItem(piece, TierFrom);
        if (piece.itemLevel >= TierFrom)
        {
            foreach (var (place, star) in itemGradeSpriteList.Index())
                star.SetActive(shownBefore[place]);
            DrawTierStars(piece);
        }
        WriteLevels(piece);
        ResetStatLabels();
        var (container, lines) =
            piece is WeaponItem ? (WeaponContainer, WeaponBonusLabels) : (ArmorContainer, ArmorBonusLabels);
        if (!container.Exists())
            return;
        container!.SetActive(true);
        ShowValue(piece);
        FillLines(piece, lines);
    }

    void ShowValue(EquipmentItem piece)
    {
        if (piece is WeaponItem weapon && WeaponAttackMinValueLabel.Exists() && WeaponAttackMaxValueLabel.Exists())
            (WeaponAttackMinValueLabel!.Text, WeaponAttackMaxValueLabel!.Text) = (
                $"{weapon.attackMinValue}",
                $"{weapon.attackMaxValue}"
            );
        else if (piece is ArmorItem armor && ArmorDefValueLabel.Exists())
            ArmorDefValueLabel!.Text = $"{armor.defValue}";
    }

    /// <summary>A tier piece's stars, drawn over the ones the place showed before.</summary>
    protected abstract void DrawTierStars(EquipmentItem piece);

    const string PlainStar = "star 01";
    const string UpgradedStar = "star red";

    protected void PaintStar(int place, bool upgraded) =>
        itemGradeSpriteList[place].Sprite = ItemArt.Icon(upgraded ? UpgradedStar : PlainStar);

    /// <summary>Where the place names a piece's levels in words of its own, it writes them over the bag's.</summary>
    protected virtual void WriteLevels(EquipmentItem piece) { }

    /// <summary>Writes the box's line pairs, each pair a name and a figure, showing the ones it fills.</summary>
    protected abstract void FillLines(EquipmentItem piece, List<Label> lines);

    protected static void ShowLine(List<Label> lines, int index, string name, string figure)
    {
        if (2 * index + 1 >= lines.Count)
            return;
        (lines[2 * index].Text, lines[2 * index + 1].Text) = (name, figure);
        ShowLine(lines, index);
    }

    /// <summary>Shows a line pair as it stands.</summary>
    protected static void ShowLine(List<Label> lines, int index)
    {
        if (2 * index + 1 >= lines.Count)
            return;
        lines[2 * index].SetActive(true);
        lines[2 * index + 1].SetActive(true);
    }
}

/// <summary>The piece that the smith works on. From level 71 it is drawn as a tier piece.</summary>
public sealed class UpgradeSlot : SmithPieceSlot
{
    const int FirstTierLevel = 71;

    // The smith's places name the seventh attribute by both of its effects.
    const int FreezeAttribute = 7;

    protected override int TierFrom => FirstTierLevel;

    public SlotState UpgradeSlotState
    {
        get => PlaceState;
        set => PlaceState = value;
    }

    public void InitializeUpgradeSlot() => Draw();

    const int MostGradeStars = 6;

    /// <summary>Shows that many stars from the first, one to six.</summary>
    public new void InitializeGrade(int starCount)
    {
        for (
            var place = 0;
            place < Math.Clamp(starCount, 1, MostGradeStars) && place < itemGradeSpriteList.Count;
            place++
        )
            itemGradeSpriteList[place].SetActive(true);
    }

    public new void InitializeRequiredLevellabel(int requiredLevel) =>
        requiredLevelLabel.Text = $"{Localization.Get("Lvl.")} {requiredLevel}";

    // An upgraded tier piece turns its grade's stars red, leaving which of them show as they were.
    protected override void DrawTierStars(EquipmentItem piece)
    {
        if (piece.itemUpgradeLevel < 1)
            return;
        for (var place = 0; place < itemGradeSpriteList.Count; place++)
            PaintStar(place, place < (int)piece.itemGrade);
    }

    const int MostGemLines = 6;

    // A line for each socket that holds a gem. Armour writes the attribute's name and its figure in percent; a
    // weapon's lines keep what the layout gives them.
    protected override void FillLines(EquipmentItem piece, List<Label> lines)
    {
        for (var k = 0; k < Math.Min(piece.maxGemstoneSlot, MostGemLines) && k < piece.gems.Length; k++)
        {
            if (piece.gems[k] is not { gemstoneAttrbID: not 0 } gem)
                continue;
            if (piece is ArmorItem)
                ShowLine(
                    lines,
                    k,
                    Localization.Get(GetStatAttribute($"{gem.gemstoneAttrbID}")),
                    (gem.gemstoneAttrbStat * 100).ToString("F2")
                );
            else
                ShowLine(lines, k);
        }
    }

    /// <summary>The name of a gem's attribute by its number written out, for the language file; empty for an unknown one.</summary>
    public static string GetStatAttribute(string statNum) =>
        !int.TryParse(statNum, out var number) ? ""
        : number == FreezeAttribute ? "FREEZE AND DEF - 25"
        : GemTexts.StatKey(number);

    /// <summary>The advance workshop's remove button: the piece, its twin and the price go.</summary>
    public void OnRemoveThisMainItem()
    {
        if (Piece is not null && GridNeighbours.Advance is { IsRunning: false } advance)
            StartTask(RemoveMainMaterial(advance));
    }

    IEnumerator RemoveMainMaterial(BlacksmithAdvanceScreen advance)
    {
        var isWeapon = WeaponItemData is not null;
        var main = advance.UpgradeSlotItem;
        // The record stays, as the place only says it is empty.
        (main.SlotIndex, main.PlaceState, main.InventorySlotState) = (
            -1,
            SlotState.EMPTY,
            InventorySlot.SlotState.EMPTY
        );
        if (isWeapon)
            main.ArmorItemData = null;
        else
            main.WeaponItemData = null;
        main.InitializeDefaultSlot();
        advance.mainStatLabel.Text = "";
        advance.MaterialSlotItem.InitializeDefaultSlot(false);
        advance.ResetAdvancedItem();
        advance.ResetBlacksmithProcess();
        advance.ShowMessage();
        yield return advance.RefillTab(isWeapon);
        advance.GoldValue.Text = "";
    }

    /// <summary>A tap on the place turns the bag to the weapons.</summary>
    public void OnTapped()
    {
        if (InventorySystemScreen.Current is not { } grid)
            return;
        grid.OnChangeTab(false);
        grid.OnWeaponTabButtonClick();
    }
}

/// <summary>A piece that the work uses up. From level 75 it is drawn as a tier piece.</summary>
public sealed class MaterialSlot : SmithPieceSlot
{
    const int FirstTierLevel = 75;

    protected override int TierFrom => FirstTierLevel;

    public SlotState MaterialSlotState
    {
        get => PlaceState;
        set => PlaceState = value;
    }

    public bool IsFilled => PlaceState == SlotState.FULL;

    /// <summary>Blanks the drawing; unless it is only for the result's animation, the copy goes too.</summary>
    public void InitializeDefaultSlot(bool isForBlacksmithAnimation)
    {
        InitializeDefaultSlot();
        if (!isForBlacksmithAnimation)
            ResetData();
    }

    public void InitializeMaterialSlotSprite() => Draw();

    public void InitializeUpgradeLevellabel(int upgradeLevel) => upgradeLevelLabel.Text = $"+{upgradeLevel}";

    public new void InitializeRequiredLevellabel(int requiredLevel) => requiredLevelLabel.Text = $"Lv.{requiredLevel}";

    // A tier piece shows its grade's stars, as many of them red as it has upgrades.
    protected override void DrawTierStars(EquipmentItem piece)
    {
        for (var place = 0; place < (int)piece.itemGrade && place < itemGradeSpriteList.Count; place++)
        {
            itemGradeSpriteList[place].SetActive(true);
            PaintStar(place, place < piece.itemUpgradeLevel);
        }
    }

    // Below the tier a material names its own level by "Lvl. " and its wearer's by "ELv. ", both in the player's
    // words; their own blank stands before the one that parts them from the figure.
    protected override void WriteLevels(EquipmentItem piece)
    {
        if (piece.itemLevel >= FirstTierLevel)
            return;
        // A material at its maximum reads "Max", also at a maximum of 0, where the bag hides the text of a piece
        // not upgraded.
        if (piece.itemUpgradeLevel == piece.itemMaxUpgradeLevel)
            WriteUpgrade(piece.itemUpgradeLevel, isMax: true);
        requiredLevelLabel.Text = string.Format("{0} {1}", Localization.Get("Lvl. "), piece.itemLevel);
        if (EquipmentLevelLabel.Exists())
            EquipmentLevelLabel!.Text = string.Format("{0} {1}", Localization.Get("ELv. "), piece.requiredLevel);
    }

    // The piece's bonuses are written into their lines by name, and the lines stay as they are: hidden, as drawing a
    // piece into the place clears them first.
    protected override void FillLines(EquipmentItem piece, List<Label> lines)
    {
        foreach (var (k, bonus) in piece.bonuses.Index())
            if (2 * k + 1 < lines.Count)
                (lines[2 * k].Text, lines[2 * k + 1].Text) = (
                    bonus.name.Replace('_', ' '),
                    $"+ {bonus.stat * 100:F2}%"
                );
    }

    /// <summary>Takes over another place's piece, as the places close up.</summary>
    public void TakeFrom(MaterialSlot other)
    {
        InitializeDefaultSlot(false);
        (WeaponItemData, ArmorItemData, SlotIndex, PlaceState) = (
            other.WeaponItemData,
            other.ArmorItemData,
            other.SlotIndex,
            other.PlaceState
        );
        InventorySlotState = other.InventorySlotState;
        other.InitializeDefaultSlot(false);
        Draw();
    }

    /// <summary>The advance workshop's remove button: the twin goes back to the bag, and the preview with it.</summary>
    public void OnAdvancingRemoveAsMaterial()
    {
        // Kept: the twin stays while the work runs. Taken out, it would take the preview with it, and the card of a
        // success would show no piece to come (fault: a plainly wrong result).
        if (Piece is not null && GridNeighbours.Advance is { IsRunning: false } advance)
            advance.StartTask(RemoveAdvancingMaterial(advance));
    }

    IEnumerator RemoveAdvancingMaterial(BlacksmithAdvanceScreen advance)
    {
        var isWeapon = WeaponItemData is not null;
        InitializeDefaultSlot(false);
        advance.ResetAdvancedItem();
        advance.ShowMessage();
        yield return advance.RefillTab(isWeapon);
    }

    /// <summary>The upgrade's remove button: the piece goes back to the bag and the places close up.</summary>
    public void OnRemoveAsMaterial()
    {
        if (Piece is not null && GridNeighbours.Upgrade is { } upgrade)
            upgrade.StartTask(upgrade.RemoveMaterial(this));
    }
}

/// <summary>One side of a result card: the piece before, or after, with its main stat.</summary>
public sealed class UpgradeSucessSlot : InventoryCell
{
    const int MostStars = 6;
    const float Side = 120;

    public static readonly Color WearLevel = Color.FromBytes(122, 255, 189);

    [Bound]
    public Image advanceArrowSpriteZero;

    [Bound]
    public Label statCaption,
        valueLabel;

    public static UpgradeSucessSlot Build(string caption) =>
        Kit.Part<UpgradeSucessSlot>(s =>
        {
            s.EquipmentLevelLabel = Kit.Label(Style.Muted);
            return Kit.Column(
                    Kit.Label(caption, Style.Muted),
                    InventorySystemScreen.Face(s, Side),
                    s.EquipmentLevelLabel,
                    Kit.Row(
                            s.statCaption = Kit.Label(Style.Muted),
                            s.valueLabel = Kit.Amount(""),
                            s.advanceArrowSpriteZero = Kit.Icon(Icons.Rise, 24).Hidden()
                        )
                        .Spaced(6)
                )
                .Spaced(6)
                .Wide(200);
        });

    /// <summary>Hides the first six stars.</summary>
    public void ResetValues()
    {
        for (var i = 0; i < MostStars && i < itemGradeSpriteList.Count; i++)
            itemGradeSpriteList[i].SetActive(false);
    }

    /// <summary>
    /// Draws the piece as it is, with its main stat's caption and the two level lines that the card's other side is
    /// given, so that both sides read alike.
    /// </summary>
    public void Show(EquipmentItem piece, bool isWeapon, string level, string wear)
    {
        InitializeDefaultSlot();
        SetEquipmentItem(piece);
        requiredLevelLabel.Text = level;
        if (EquipmentLevelLabel.Exists())
            (EquipmentLevelLabel!.Text, EquipmentLevelLabel.Color) = (wear, WearLevel);
        ShowCaption(isWeapon);
    }

    public void ShowCaption(bool isWeapon) => statCaption.Text = Localization.Get(isWeapon ? "ATK" : "ARMOR");

    public void ShowValue(string text, bool arrow = false)
    {
        valueLabel.Text = text;
        advanceArrowSpriteZero.SetActive(arrow);
    }
}
