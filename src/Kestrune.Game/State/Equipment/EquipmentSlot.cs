namespace Kestrune.Game.State.Equipment;

/// <summary>A place for one worn piece. It uses the record of its kind; the others stay empty. The store's slots are bare; a screen's draw them.</summary>
public class EquipmentSlot : InventoryCell
{
    public enum SlotStatus
    {
        EMPTY,
        EQUIPPED,
        SIZE,
    }

    public enum EquipType
    {
        EMPTY,
        WEAPON,
        SHIRT,
        GAUNTLET,
        PANTS,
        SHOES,
        HELM,
        SIZE,
        NECKLACE,
        RING1,
        RING2,
    }

    const int MostStars = 7;
    const string PlainStar = "star 01";

    /// <summary>Says what belongs here while the slot is empty.</summary>
    [Bound]
    public Image ghost;

    public EquipmentSlot() { }

    public EquipmentSlot(EquipType kind) => EquipTypeGetSet = kind;

    /// <summary>Where the piece is in its bag.</summary>
    public int SlotIndex { get; set; }
    public SlotStatus EquipSlotStatus { get; set; }
    public EquipType EquipTypeGetSet { get; set; }

    public WeaponItem WeaponItemData
    {
        get => field ??= new();
        set;
    }
    public ArmorItem ShirtItemData
    {
        get => field ??= new();
        set;
    }
    public ArmorItem GauntletItemData
    {
        get => field ??= new();
        set;
    }
    public ArmorItem PantsItemData
    {
        get => field ??= new();
        set;
    }
    public ArmorItem ShoesItemData
    {
        get => field ??= new();
        set;
    }
    public ArmorItem HelmItemData
    {
        get => field ??= new();
        set;
    }
    public AccessoryItem NecklaceData
    {
        get => field ??= new();
        set;
    }
    public AccessoryItem Ring1Data
    {
        get => field ??= new();
        set;
    }
    public AccessoryItem Ring2Data
    {
        get => field ??= new();
        set;
    }

    /// <summary>The record of an armour slot, whichever piece it is for.</summary>
    public ArmorItem Armor
    {
        get =>
            EquipTypeGetSet switch
            {
                EquipType.SHIRT => ShirtItemData,
                EquipType.GAUNTLET => GauntletItemData,
                EquipType.PANTS => PantsItemData,
                EquipType.SHOES => ShoesItemData,
                EquipType.HELM => HelmItemData,
                _ => throw WrongKind(),
            };
        set =>
            _ = EquipTypeGetSet switch
            {
                EquipType.SHIRT => ShirtItemData = value,
                EquipType.GAUNTLET => GauntletItemData = value,
                EquipType.PANTS => PantsItemData = value,
                EquipType.SHOES => ShoesItemData = value,
                EquipType.HELM => HelmItemData = value,
                _ => throw WrongKind(),
            };
    }

    /// <summary>The record of an accessory slot, whichever accessory it is for.</summary>
    public AccessoryItem Accessory
    {
        get =>
            EquipTypeGetSet switch
            {
                EquipType.NECKLACE => NecklaceData,
                EquipType.RING1 => Ring1Data,
                EquipType.RING2 => Ring2Data,
                _ => throw WrongKind(),
            };
        set =>
            _ = EquipTypeGetSet switch
            {
                EquipType.NECKLACE => NecklaceData = value,
                EquipType.RING1 => Ring1Data = value,
                EquipType.RING2 => Ring2Data = value,
                _ => throw WrongKind(),
            };
    }

    /// <summary>The record of a weapon or armour slot.</summary>
    public EquipmentItem Piece => EquipTypeGetSet == EquipType.WEAPON ? WeaponItemData : Armor;

    public bool IsEquipped => EquipSlotStatus == SlotStatus.EQUIPPED;
    public bool IsForAccessory => EquipTypeGetSet >= EquipType.NECKLACE;

    /// <summary>The inventory id of its record; 0 for the empty one.</summary>
    public int RecordId => IsForAccessory ? Accessory.InventoryID : Piece.itemID;

    public Image ItemIconSprite => ItemSprite;

    public void OnPointerDown() => StartTask(SlotTaps.Answer(this));

    /// <summary>Refers to the record of one of the store's slots, and shows it.</summary>
    public void Draw(EquipmentSlot source, bool asCostume = false)
    {
        (SlotIndex, EquipSlotStatus) = (source.SlotIndex, source.EquipSlotStatus);
        if (IsForAccessory)
            Accessory = source.Accessory;
        else if (EquipTypeGetSet == EquipType.WEAPON)
            WeaponItemData = source.WeaponItemData;
        else
            Armor = source.Armor;

        InitializeDefaultSlot();
        ghost.SetActive(!IsEquipped);
        if (!IsEquipped)
            return;
        if (IsForAccessory)
        {
            DrawPicture(ItemArt.Frame(Accessory), ItemArt.Picture(Accessory));
            InitializeUpgradeLevelLabel(Accessory.ItemUpgradeLevel);
        }
        else if (asCostume)
            DrawPicture(ItemArt.PlainFrame, ItemArt.Picture(Piece));
        else
            SetEquipment(Piece);
    }

    public void SetEquipment(EquipmentItem? piece) => SetEquipmentItem(piece);

    /// <summary>Shows the place empty, whatever it holds.</summary>
    public void DrawEmpty()
    {
        InitializeDefaultSlot();
        ghost.SetActive(true);
    }

    /// <summary>Turns the grade frame and the picture fully transparent, whatever the place holds.</summary>
    public void FadePictures()
    {
        foreach (var image in (ReadOnlySpan<Image>)[ItemCategorySprite, ItemSprite])
            image.Color = image.Color with { A = 0f };
    }

    public void EnableItem()
    {
        foreach (var image in (ReadOnlySpan<Image>)[ItemCategorySprite, ItemSprite])
            (image.Enabled, image.Color) = (true, Color.White);
    }

    /// <summary>A worn slot names the level "Lvl.", where a bag's cell says "Lv.".</summary>
    public new void InitializeRequiredLevellabel(int requiredLevel) =>
        requiredLevelLabel.Text = $"{Localization.Get("Lvl.")} {requiredLevel}";

    /// <summary>Shows plain stars, whatever a tier piece drawn before left in them.</summary>
    public new void InitializeGrade(int starCount)
    {
        var star = ItemArt.Icon(PlainStar);
        foreach (var image in itemGradeSpriteList.Take(Math.Clamp(starCount, 1, MostStars)))
        {
            image.Sprite = star;
            image.SetActive(true);
        }
    }

    public void InitializeUpgradeLevelLabel(int upgradeLevel)
    {
        if (upgradeLevel > 0)
            WriteUpgrade(upgradeLevel, !IsForAccessory && Piece.itemUpgradeLevel >= Piece.itemMaxUpgradeLevel);
    }

    InvalidOperationException WrongKind() => new($"A {EquipTypeGetSet} slot holds no such record.");
}
