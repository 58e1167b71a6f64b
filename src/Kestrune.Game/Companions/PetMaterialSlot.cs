using Kestrune.Game.Companions.Accessories;
using static Kestrune.Game.Items.Records.AccessoryItem;

namespace Kestrune.Game.Companions;

/// <summary>A small place that holds either a companion picked as material, with the bag slot it came from, or one
/// of the accessories that the detail screen's companion wears. It owns nothing: records and accessories are the
/// bag's.</summary>
public sealed class PetMaterialSlot : Component
{
    const int MostSubOptions = 3;

    public enum MaterialSlotState
    {
        EMPTY,
        FULL,
        SIZE,
    }

    public enum AccessoryTypeKinds
    {
        None,
        Amulet,
        Ring1,
        Ring2,
    }

    public MaterialSlotState PetMaterialSlotState { get; set; }

    /// <summary>Where the material is in the companion bag, or -1.</summary>
    public int SlotIndex { get; set; } = -1;

    /// <summary>A bag index kept by the detail screen for the accessory save.</summary>
    public int OldSlotIndex { get; set; }

    /// <summary>The material, or the companion whose accessory is shown.</summary>
    public PetItem? PetItemData { get; set; }

    public AccessoryItem? AmuletData { get; set; }
    public AccessoryItem? Ring1Data { get; set; }
    public AccessoryItem? Ring2Data { get; set; }

    /// <summary>Unsaved changes: the pickers raise them, the accessory save reads and lowers them.</summary>
    public bool ChangeAmulet { get; set; }
    public bool ChangeRing1 { get; set; }
    public bool ChangeRing2 { get; set; }

    public bool IsAmuletSlot { get; set; }
    public bool IsRing1Slot { get; set; }
    public bool IsRing2Slot { get; set; }

    [Bound]
    CompanionCell face;

    [Bound]
    Label petCompanionText;

    /// <summary>The card shown while another player's accessory is pressed.</summary>
    [Bound]
    public SceneObject EquipmentDetailObj;

    [Bound]
    public Label otherEquipmentNameValueLabel,
        otherEquipmentMainOptionLabel;

    [Bound]
    public Label[] otherEquipmentSubOptionLabels;

    public Image PetCategorySprite => face.frame;
    public Image PetIconSprite => face.icon;
    public Label PetStrengthenLevel => face.strengthen;
    public Label PetCompanionText => petCompanionText;
    public StarRow PetGradeSpriteList => face.stars;

    public bool IsFull => PetMaterialSlotState == MaterialSlotState.FULL;

    protected override void OnCreated() => ChangeAmulet = ChangeRing1 = ChangeRing2 = false;

    public AccessoryItem? AccessoryOf(AccessoryTypeKinds kind) =>
        kind switch
        {
            AccessoryTypeKinds.Amulet => AmuletData,
            AccessoryTypeKinds.Ring1 => Ring1Data,
            AccessoryTypeKinds.Ring2 => Ring2Data,
            _ => null,
        };

    public static AccessoryItem? AccessoryOf(PetItem pet, AccessoryTypeKinds kind) =>
        kind switch
        {
            AccessoryTypeKinds.Amulet => pet.AmuletData,
            AccessoryTypeKinds.Ring1 => pet.Ring1Data,
            AccessoryTypeKinds.Ring2 => pet.Ring2Data,
            _ => null,
        };

    /// <summary>Holds an accessory as the slot's own of one kind; none clears it.</summary>
    public void Hold(AccessoryTypeKinds kind, AccessoryItem? accessory)
    {
        switch (kind)
        {
            case AccessoryTypeKinds.Amulet:
                AmuletData = accessory;
                break;
            case AccessoryTypeKinds.Ring1:
                Ring1Data = accessory;
                break;
            case AccessoryTypeKinds.Ring2:
                Ring2Data = accessory;
                break;
        }
    }

    /// <summary>Marks the slot's own kind as changed since the last save.</summary>
    public void MarkChanged(AccessoryTypeKinds kind)
    {
        switch (kind)
        {
            case AccessoryTypeKinds.Amulet:
                ChangeAmulet = true;
                break;
            case AccessoryTypeKinds.Ring1:
                ChangeRing1 = true;
                break;
            case AccessoryTypeKinds.Ring2:
                ChangeRing2 = true;
                break;
        }
    }

    public bool IsChanged(AccessoryTypeKinds kind) =>
        kind switch
        {
            AccessoryTypeKinds.Amulet => ChangeAmulet,
            AccessoryTypeKinds.Ring1 => ChangeRing1,
            AccessoryTypeKinds.Ring2 => ChangeRing2,
            _ => false,
        };

    public static bool IsPresent(AccessoryItem? accessory) => accessory is { ItemName.Length: > 0 };

    /// <summary>The first accessory the slot holds, amulet before the rings.</summary>
    public (AccessoryItem Accessory, AccessoryTypeKinds Kind)? FirstAccessory()
    {
        foreach (
            var kind in (ReadOnlySpan<AccessoryTypeKinds>)
                [AccessoryTypeKinds.Amulet, AccessoryTypeKinds.Ring1, AccessoryTypeKinds.Ring2]
        )
            if (AccessoryOf(kind) is { } accessory && IsPresent(accessory))
                return (accessory, kind);
        return null;
    }

    public void InitializePetData(PetItem? petData) => PetItemData = petData;

    /// <summary>Takes the record and draws its accessory of one kind.</summary>
    public void InitializePetData(PetItem? petData, int accessoryType)
    {
        if (accessoryType < 0)
            return;
        PetItemData = petData;
        foreach (var graphic in (Graphic[])[face.frame, face.icon, face.strengthen])
        {
            graphic.SetActive(true);
            graphic.Color = Color.White;
        }
        if (petData is not null && AccessoryOf(petData, (AccessoryTypeKinds)accessoryType) is { } accessory)
        {
            face.frame.Sprite = GetCategorySprite(accessory);
            face.icon.Sprite = Art.Sprite(Bundle.Item, accessory.ItemName);
            face.strengthen.Text = WornLevelText(accessory);
        }
        petCompanionText.SetActive(true);
    }

    /// <summary>Draws the record as a material: its grade, icon and strengthening.</summary>
    public void InitializeSlotVariables()
    {
        if (PetItemData is not { } pet)
            return;
        face.Show(pet);
        face.frame.Color = face.icon.Color = Color.White;
        face.frame.SetActive(true);
        face.strengthen.SetActive(true);
    }

    /// <summary>Draws the slot's own accessory.</summary>
    public void InitializeAccessroyData()
    {
        if (FirstAccessory() is not var (accessory, kind))
            return;
        InitializePetData(PetItemData, (int)kind);
        face.icon.Color = face.frame.Color = Color.White;
        face.icon.Sprite = Art.Sprite(Bundle.Item, accessory.ItemName);
        if (GetCategorySprite(accessory) is { } frame)
            face.frame.Sprite = frame;
        face.strengthen.Text = OwnLevelText(accessory);
    }

    /// <summary>An accessory's frame by its grade; none for a grade the table lacks.</summary>
    public static Sprite? GetCategorySprite(AccessoryItem item) =>
        item.Grade is >= AccessoryGrade.Normal and <= AccessoryGrade.Legendary
            ? Art.Sprite(Bundle.Icon, item.Grade.ToString())
            : null;

    /// <summary>The level drawn with the companion's accessory: "Max" only at exactly the most.</summary>
    public static string WornLevelText(AccessoryItem accessory) =>
        accessory.ItemUpgradeLevel < 1 ? ""
        : accessory.ItemUpgradeLevel == accessory.itemMaxUpgradeLevel ? Localization.Get("Max")
        : $"+{accessory.ItemUpgradeLevel}";

    /// <summary>The level drawn with the slot's own accessory: "max" from the most on.</summary>
    public static string OwnLevelText(AccessoryItem accessory) =>
        accessory.ItemUpgradeLevel == 0 ? ""
        : accessory.ItemUpgradeLevel >= accessory.itemMaxUpgradeLevel ? Localization.Get("max")
        : $"+{accessory.ItemUpgradeLevel}";

    /// <summary>Fills the pressed card with an accessory's name, level and options.</summary>
    public void OtherDataText(AccessoryItem items)
    {
        otherEquipmentNameValueLabel.Text = $"{Localization.Get(items.ItemName)}+{items.ItemUpgradeLevel}";
        otherEquipmentMainOptionLabel.Text = items.MainOptionContents(
            items.MainOption.OptionKinds,
            items.MainOption.Value
        );
        for (var k = 0; k < otherEquipmentSubOptionLabels.Length; k++)
            otherEquipmentSubOptionLabels[k].Text =
                k < items.SubOptions.Length
                    ? items.SubOptionContents(items.SubOptions[k].OptionKinds, items.SubOptions[k].Value, false)
                    : "";
    }

    public void ResetData() => (PetItemData, PetMaterialSlotState, SlotIndex) = (null, MaterialSlotState.EMPTY, -1);

    /// <param name="isForCompanionAnimation">While the strengthening plays a material, its place and state stay.</param>
    public void ResetSlot(bool isForCompanionAnimation)
    {
        ClearPictures();
        if (!isForCompanionAnimation)
            (PetItemData, PetMaterialSlotState, SlotIndex) = (null, MaterialSlotState.EMPTY, -1);
        PetItemData = Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel)?.PetDetailSlot.PetItemData;
        if (PetItemData is not { } pet)
            return;
        foreach (var accessory in (AccessoryItem?[])[pet.AmuletData, pet.Ring1Data, pet.Ring2Data])
            if (IsPresent(accessory))
                accessory!.Status = AccessoryItem.ItemStatus.CEQUIPPED;
    }

    /// <summary>Empties an accessory place; while a change is played, the record's accessory is marked taken off.</summary>
    public void ResetSlot(AccessoryTypeKinds kinds, bool isForCompanionAnimation)
    {
        ClearPictures();
        petCompanionText.SetActive(false);
        if (!isForCompanionAnimation)
            (PetItemData, PetMaterialSlotState, SlotIndex) = (null, MaterialSlotState.EMPTY, -1);
        else if (PetItemData is { } pet && AccessoryOf(pet, kinds) is { } accessory)
            accessory.Status = AccessoryItem.ItemStatus.EMPTY;
    }

    void ClearPictures()
    {
        foreach (var image in (Image[])[face.frame, face.icon])
        {
            (image.Sprite, image.Color) = (null, Color.Clear);
            image.SetActive(false);
        }
        face.strengthen.SetActive(false);
        face.stars.Show(0);
    }

    /// <summary>Shows the card of another player's accessory while it is held.</summary>
    public void OnPointerDown()
    {
        if (!IsShowingOtherPlayer())
            return;
        EquipmentDetailObj.SetActive(true);
        if (FirstAccessory() is var (accessory, _))
        {
            OtherDataText(accessory);
            return;
        }
        EquipmentDetailObj.SetActive(false);
        foreach (
            var label in (Label[])
                [otherEquipmentNameValueLabel, otherEquipmentMainOptionLabel, .. otherEquipmentSubOptionLabels]
        )
            label.Text = "";
    }

    public void OnPointerUp()
    {
        if (IsShowingOtherPlayer())
            EquipmentDetailObj.SetActive(false);
    }

    static bool IsShowingOtherPlayer() => LobbyHUDScreen.Current is { otherPlayerPetClicked: true };

    /// <summary>A tap on the player's own accessory place opens that accessory.</summary>
    public void OnRemoveAsPetMaterial()
    {
        if (
            LobbyHUDScreen.Current is not { otherPlayerPetClicked: false }
            || Screens.IsOpen(CompanionStrengthenScreen.Panel)
        )
            return;
        EquipmentDetailObj.SetActive(false);
        if (
            (IsAmuletSlot && !IsPresent(AmuletData))
            || (IsRing1Slot && !IsPresent(Ring1Data))
            || (IsRing2Slot && !IsPresent(Ring2Data))
        )
            return;
        if (
            Screens.Open<CompanionAccessoryItemDetailScreen>(CompanionAccessoryItemDetailScreen.Panel) is not { } detail
        )
            return;
        foreach (
            var kind in (ReadOnlySpan<AccessoryTypeKinds>)
                [AccessoryTypeKinds.Amulet, AccessoryTypeKinds.Ring1, AccessoryTypeKinds.Ring2]
        )
            if (AccessoryOf(kind) is { } accessory && IsPresent(accessory))
                detail.SetData(accessory, kind);
    }

    /// <summary>Gives the material back to the grid.</summary>
    public IEnumerator RemovePet()
    {
        if (PetItemData is null)
            yield break;
        ResetSlot(false);
        Screens
            .Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)
            ?.InitializePetInventory(needsToOpen: false, isFromEvolvingAndEquipped: false);
    }

    /// <summary>A material place, with its companion's grade, stars and strengthening; a tap on it does nothing, the
    /// grid alone places and takes back.</summary>
    public static PetMaterialSlot Build(float side) => Kit.Part<PetMaterialSlot>(s => Face(s, side, place: null));

    /// <summary>An accessory place of the detail screen, named under its frame, with the card that another
    /// player's accessory shows while it is held.</summary>
    public static PetMaterialSlot BuildAccessory(float side, string place) =>
        Kit.Part<PetMaterialSlot>(s =>
        {
            var root = Face(s, side, place);
            // One handler takes the press, the release and the tap, so that the card and the tap do not compete.
            var pointer = s.face.Owner.Add<PointerEvents>();
            pointer.Down.Bind(s.OnPointerDown);
            pointer.Up.Bind(s.OnPointerUp);
            pointer.Tapped.Bind(s.OnRemoveAsPetMaterial);
            return root;
        });

    static SceneObject Face(PetMaterialSlot s, float side, string? place)
    {
        s.face = CompanionCell.Build(side, onTap: null, named: false);
        s.petCompanionText = Kit.Label("Equipped", Style.HudSmall with { Color = Palette.Good })
            .Named("CompanionText")
            .Pinned(Anchor.BottomRight, -6, 4)
            .Hidden();
        s.face.frame.Holding(s.petCompanionText);
        s.EquipmentDetailObj = Kit.Panel(
                Kit.Column([
                        s.otherEquipmentNameValueLabel = Kit.Label(Style.Strong).Named("AccessoryName"),
                        s.otherEquipmentMainOptionLabel = Kit.Label(Style.Small).Named("MainOption"),
                        .. s.otherEquipmentSubOptionLabels = Kit.Many(
                            MostSubOptions,
                            k => Kit.Label(Style.Small).Named($"SubOption{k + 1}")
                        ),
                    ])
                    .Spaced(2)
            )
            .Named("EquipmentDetail")
            .Floating(Anchor.Top, 0, side + 8)
            .Untouchable()
            .Hidden();
        if (place is null)
            return s.face.Owner.Holding(s.EquipmentDetailObj);
        // An empty place still shows where an accessory goes.
        var hint = Kit.Icon(Icons.Plus, side * 0.36f).Pinned(Anchor.Center);
        hint.Color = Color.White with { A = 0.3f };
        var well = Ui.Image("Well", Frames.Slot).Sized(side, side).Holding(hint, s.face.Owner.Pinned(Anchor.Center));
        return Kit.Column(well, Kit.Label(place, Style.Small).Named("Place")).Spaced(2).Holding(s.EquipmentDetailObj);
    }
}
