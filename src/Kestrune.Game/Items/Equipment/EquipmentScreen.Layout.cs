using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Items.Equipment;

/// <summary>The left half of the bag's page: weapon and jewellery, the model, armour.</summary>
partial class EquipmentScreen
{
    const float SlotSide = 104;
    const float PixelsPerUnit = 74;

    // The sword trails behind the model, so it stands off centre.
    const float SwordRoom = 56;

    /// <summary>An empty slot shows the ghost of this item.</summary>
    static readonly (EquipType Kind, string Bundle, string Item)[] Places =
    [
        (EquipType.WEAPON, Bundle.Weapon, "Iron Sword"),
        (EquipType.SHIRT, Bundle.MaleArmor, "Iron Shirt"),
        (EquipType.PANTS, Bundle.MaleArmor, "Iron Pants"),
        (EquipType.GAUNTLET, Bundle.MaleArmor, "Iron Gloves"),
        (EquipType.SHOES, Bundle.MaleArmor, "Iron Boots"),
        (EquipType.NECKLACE, Bundle.Item, "Iron Necklace"),
        (EquipType.RING1, Bundle.Item, "Iron Ring"),
        (EquipType.RING2, Bundle.Item, "Iron Ring"),
    ];

    // The grid, which opens first, brings the backdrop and takes the right half.
    [Template(EquipmentScreen.Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Overlay<EquipmentScreen>(s =>
        {
            var slots = s.EquipmentSlotList = [
                .. Places.Select(place => Slot(place.Kind, Art.Sprite(place.Bundle, place.Item))),
            ];
            // Holding another player's piece shows its card over the model.
            var card = PartyOtherEquipmentTouchHold.BuildCard([
                .. slots.Select(slot => slot.Owner.Add<PartyOtherEquipmentTouchHold>()),
            ]);
            var figure = Kit.Row(
                Kit.Column([slots[0], .. slots[5..]]).Spaced(8),
                Stage(s, card),
                Kit.Column([.. slots[1..5]]).Spaced(8)
            );
            return
            [
                Kit.Half(
                        Anchor.Left,
                        Tabs(s),
                        figure.Spaced(8),
                        Kit.Heading(s.PlayerNameLevelLabel = Kit.Label(Style.Heading))
                    )
                    .Spaced(10),
            ];
        });

    static ListLayout Tabs(EquipmentScreen s)
    {
        s.tabs = Kit.Tabs(("Equipment", s.OnEquipmentButtonClick), ("Costume", s.OnCostumeButtonClick));
        foreach (var tab in s.tabs.tabs)
            tab.Named(tab.Name + "Button").DisabledTint = Color.White;
        // Its action is a listener that the inspected player's sheet swaps for its own close while it is open.
        return Kit.Row(s.tabs, s.DetailsButton = Kit.SmallButton("Details").Wide(152));
    }

    static SceneObject Stage(EquipmentScreen s, SceneObject card)
    {
        s.SpawnPlayer = Ui.Box("Spawn", s.swordsmanMale = ModelOf(0), s.swordsmanFemale = ModelOf(1));
        var toggle = Kit.Part<EquipmentSlot>(slot =>
        {
            slot.EquipTypeGetSet = EquipType.HELM;
            // It is never drawn into, so its cell stays hidden.
            return Kit.IconButton(Icons.Costume, slot.OnPointerDown).Holding(Face(slot).Hidden());
        });
        s.viewSwitch = toggle.Require<Image>();
        var stage = Kit.Stage(s.SpawnPlayer)
            .Holding(toggle.Named("CostumeToggle").Pinned(Anchor.TopRight, -4), card.Pinned(Anchor.Top, 0, -8));
        return Kit.Row(stage).Padded(new Insets(SwordRoom, 0, 0, 16));
    }

    /// <summary>A model of the hero of that gender, hidden until it is dressed.</summary>
    internal static Rig ModelOf(int gender)
    {
        var model = Ui.Box($"{(SkinMerge.Type)gender}").Hidden();
        model.LocalScale = new Vector3(PixelsPerUnit);
        return model.Add(
            new Rig
            {
                Data = HeroLook.SkeletonOf(gender),
                AnimationName = AnimationNames.NORMAL_IDLE_STRING,
                Loop = true,
                FlipX = true,
            }
        );
    }

    /// <summary>A worn slot that shows the ghost of its kind while it is empty.</summary>
    internal static EquipmentSlot Slot(EquipType kind) =>
        Places.FirstOrDefault(place => place.Kind == kind) is { Bundle: { } bundle } place
            ? Slot(kind, Art.Sprite(bundle, place.Item))
            : Slot(kind, ghost: null);

    static EquipmentSlot Slot(EquipType kind, Sprite? ghost) =>
        Kit.Part<EquipmentSlot>(slot =>
            {
                slot.EquipTypeGetSet = kind;
                return Face(slot, ghost).OnTap(slot.OnPointerDown);
            })
            .Named($"{kind}Slot");

    static Image Face(EquipmentSlot slot, Sprite? ghost = null)
    {
        slot.ghost = Kit.Icon(ghost).Named("Ghost").Tinted(Palette.Muted with { A = 0.25f }).Stretched(SlotSide / 6);
        return InventorySystemScreen.Face(slot, SlotSide).Holding(slot.ghost);
    }
}
