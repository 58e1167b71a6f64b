/*
 * Shows one item as a cell whose picture, frame, stars and labels follow figures copied from a
 * piece of gear or a material. Both SetItem overloads start with Begin, which clears the cell on a
 * change of kind and loads the picture. The setters of level, required level, upgrade and grade
 * then redraw the cell through Change and Draw. The upgrade maximum is a plain field that redraws
 * nothing, so it must be set before those figures.
 */
namespace Kestrune.Game.Items.Views;

/// <summary>A cell of the smith's reforging and transcendence, which keeps figures rather than a record.</summary>
public sealed class ItemSlot : Component
{
    public const int NoKind = -1,
        WeaponKind = 1,
        ArmorKind = 2,
        MaterialKind = 5;

    const int LastPlainLevel = 70;
    const int LevelsPerTier = 5;

    [Bound]
    public Image backgroundImage,
        ItemImage;

    [Bound]
    public StarRow gradeImages;

    [Bound]
    public Label itemUpgradeText,
        itemCountText,
        itemLevelText,
        requiredLevelText;

    /// <summary>
    /// SetItem does not set inventoryId, and a change of kind resets it to -1, so an id belongs
    /// after the SetItem call.
    /// </summary>
    public int inventoryType = NoKind,
        inventoryId = -1,
        maxUpgradeLevel;
    public string itemName = "";

    [NotCopied]
    Action? OnClickEvent;

    public Sprite? ItemSprite => ItemImage.Sprite;
    public Sprite? ItemBackgroundSprite => backgroundImage.Sprite;

    public int ItemLevel
    {
        get;
        set => Change(ref field, value);
    }
    public int RequiredLevel
    {
        get;
        set => Change(ref field, value);
    }
    public int UpgradeLevel
    {
        get;
        set => Change(ref field, value);
    }
    public ItemGrade ItemGrade
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Its label is the owner's to write, as "held / needed"; no count clears it.</summary>
    public int ItemCount
    {
        get;
        set
        {
            // A count of 1 or more leaves the old text standing until the owner rewrites it.
            field = value;
            if (value < 1)
                itemCountText.Text = "";
        }
    }

    /// <summary>
    /// The picture's inset and the stars scale with the size (14 and about 20.7 at 112), but the
    /// label offsets are fixed.
    /// </summary>
    public static ItemSlot Build(float size = 112) =>
        Kit.Part<ItemSlot>(s =>
            Ui.Image("Slot", Frames.Slot)
                .Sized(size, size)
                .Holding(
                    s.backgroundImage = Kit.Picture(null).Stretched(),
                    s.ItemImage = Kit.Icon().Stretched(size / 8),
                    s.gradeImages = Kit.Stars(size: size / 5.4f).Pinned(Anchor.Bottom, 0, 3),
                    s.itemLevelText = Kit.Label(Style.HudSmall).Pinned(Anchor.TopLeft, 8, -3),
                    s.itemUpgradeText = Kit.Label(Style.HudSmall).Pinned(Anchor.TopRight, -8, -3),
                    s.requiredLevelText = Kit.Label(Style.HudSmall).Pinned(Anchor.BottomLeft, 8, 22),
                    s.itemCountText = Kit.Label(Style.HudSmall).Pinned(Anchor.BottomRight, -8, 4)
                )
                .OnTap(s.OnPointerClick)
        );

    public void SetItem(EquipmentItem piece)
    {
        Begin(piece is WeaponItem ? WeaponKind : ArmorKind, piece.itemName);
        (maxUpgradeLevel, ItemCount) = (piece.itemMaxUpgradeLevel, 0);
        (ItemLevel, RequiredLevel, UpgradeLevel, ItemGrade) = (
            piece.itemLevel,
            piece.requiredLevel,
            piece.itemUpgradeLevel,
            piece.itemGrade
        );
    }

    /// <summary>
    /// Sets no level, upgrade or grade: coming from gear, Begin has already cleared them, which
    /// blanks their labels, stars and frame.
    /// </summary>
    public void SetItem(MaterialItem material)
    {
        Begin(MaterialKind, material.materialName);
        ItemCount = material.materialCount;
    }

    /// <summary>
    /// Keeps the click action and maxUpgradeLevel.
    /// </summary>
    public void Clear()
    {
        (inventoryType, inventoryId, itemName) = (NoKind, -1, "");
        (ItemLevel, RequiredLevel, UpgradeLevel, ItemGrade, ItemCount) = (-1, -1, 0, ItemGrade.EMPTY, 0);
        SetItemImage(null);
    }

    /// <summary>
    /// Gender matters only for armor; an unknown kind, or armor with a gender other than 0 or 1,
    /// gives null and so empties the picture.
    /// </summary>
    public void SetItemImage(int kind, string name, int gender) =>
        SetItemImage(
            (kind, gender) switch
            {
                (WeaponKind, _) => Art.Sprite(Bundle.Weapon, name),
                (ArmorKind, 0) => Art.Sprite(Bundle.MaleArmor, name),
                (ArmorKind, 1) => Art.Sprite(Bundle.FemaleArmor, name),
                (MaterialKind, _) => Art.Sprite(Bundle.Material, name),
                _ => null,
            }
        );

    public void SetItemImage(Sprite? sprite) => ItemImage.Sprite = sprite;

    /// <summary>
    /// Replaces the former action instead of adding to it; after null, taps do nothing.
    /// </summary>
    public void SetClickEvent(Action? action) => OnClickEvent = action;

    public void OnPointerClick() => OnClickEvent?.Invoke();

    void Begin(int kind, string name)
    {
        // Must come before the new kind, name and picture are set, since Clear resets all three.
        // Within one kind nothing is cleared, because SetItem overwrites the figures it uses.
        if (inventoryType != kind)
            Clear();
        (inventoryType, itemName) = (kind, name);
        SetItemImage(kind, name, GameInformation.CharacterPlayer);
    }

    /// <summary>
    /// Stores before drawing, because Draw reads the properties. SetItem's four assignments thus
    /// draw four times; the earlier passes mix old and new figures, and the last one, after the
    /// grade, settles the cell.
    /// </summary>
    void Change<T>(ref T figure, T value)
    {
        figure = value;
        Draw();
    }

    // A tier piece shows its upgrades as red stars instead of a figure. Kept: the labels follow the piece shown, not
    // the step from the one before. Shown or hidden only on crossing level 70, a tier piece drawn over a level-70 one
    // kept that piece's "Max" and required level, and a level-70 piece drawn over a tier one showed neither (fault: a
    // plainly wrong result).
    void Draw()
    {
        // Level 70 with upgrade 3 of 5 shows "Lv. 70" and "+3", and "Max" in red at 5. Level 80
        // with upgrade 3 shows tier 2, since (80 - 70) / 5 = 2, and passes the 3 to the stars.
        var (isTier, isMax) = (ItemLevel > LastPlainLevel, UpgradeLevel >= maxUpgradeLevel);
        itemLevelText.Text =
            isTier ? $"{Localization.Get("Tier")} {(ItemLevel - LastPlainLevel) / LevelsPerTier}"
            : ItemLevel >= 1 ? $"Lv. {ItemLevel}"
            : "";
        requiredLevelText.Text = isTier || RequiredLevel < 1 ? "" : $"ELv.{RequiredLevel}";
        itemUpgradeText.Text =
            isTier || UpgradeLevel < 1 ? ""
            : isMax ? "Max"
            : $"+{UpgradeLevel}";
        itemUpgradeText.Color = isMax ? Color.Red : Color.White;
        backgroundImage.Sprite = ItemGrade == ItemGrade.EMPTY ? null : ItemCell.FrameOf((int)ItemGrade);
        gradeImages.Show(ItemLevel < 1 ? 0 : (int)ItemGrade, red: isTier ? UpgradeLevel : 0);
    }
}
