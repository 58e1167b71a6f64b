/*
 * Builds the window's object tree and, while doing so, fills the bound fields that the rest of the
 * class works on. The template calls Build, whose callback makes the slots and the two models
 * first, then sets them in rows and columns beside the totals from Details. The loads started by
 * Show later draw into these same objects, so each field must be assigned before the callback
 * returns.
 */
using static Kestrune.Game.State.Equipment.EquipmentSlot;

namespace Kestrune.Game.Social.Profiles;

/// <summary>A window: the weapon and the lower pieces left of the model, the upper ones right, his totals beside.</summary>
partial class OtherPlayerEquipmentScreen
{
    /// <summary>
    /// Details takes 400 and the gap 24, leaving at most 616 for the figure; less the stage's 260
    /// and two gaps of 16, each slot column has about 162.
    /// </summary>
    const float Width = 1040;
    const float Height = 600;

    [Bound]
    EquipmentSlot weaponSlot,
        shirtSlot,
        pantsSlot,
        gauntletSlot,
        helmSlot,
        shoesSlot;

    /// <summary>
    /// The same six objects as the fields above; InitializeEquipmentSlots goes through this list
    /// alone, so a slot missing here would never be drawn.
    /// </summary>
    [Bound]
    EquipmentSlot[] equipmentSlotList;

    /// <summary>Holds the male model, then the female one.</summary>
    [Bound]
    SceneObject spawn;

    [Bound]
    internal Rig swordsmanMale,
        swordsmanFemale;

    /// <summary>
    /// InitializeDetailsWindow writes these only after the stats have loaded successfully; a failed
    /// load leaves them as built.
    /// </summary>
    [Bound]
    internal Label playerNameLevelLabel,
        hpValueLabel,
        mpValueLabel,
        attackValueLabel,
        defValueLabel;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Popup<OtherPlayerEquipmentScreen>(
            "Equipment",
            Width,
            Height,
            s =>
            {
                s.weaponSlot = EquipmentScreen.Slot(EquipType.WEAPON);
                s.shirtSlot = EquipmentScreen.Slot(EquipType.SHIRT);
                s.pantsSlot = EquipmentScreen.Slot(EquipType.PANTS);
                s.gauntletSlot = EquipmentScreen.Slot(EquipType.GAUNTLET);
                s.helmSlot = EquipmentScreen.Slot(EquipType.HELM);
                s.shoesSlot = EquipmentScreen.Slot(EquipType.SHOES);
                // Comes after the six assignments, because it copies the references they hold at
                // this moment. Drawing matches slots by their type, not by their position here.
                s.equipmentSlotList = [s.weaponSlot, s.shirtSlot, s.pantsSlot, s.gauntletSlot, s.helmSlot, s.shoesSlot];
                // Both models must be children of this box, since HidePlayer switches off whatever
                // it holds.
                s.spawn = Ui.Box(
                    "Spawn",
                    s.swordsmanMale = EquipmentScreen.ModelOf(0),
                    s.swordsmanFemale = EquipmentScreen.ModelOf(1)
                );
                var figure = Kit.Row(
                        Kit.Column(s.weaponSlot, s.shirtSlot, s.pantsSlot).Spaced(8),
                        Kit.Stage(s.spawn).Wide(260),
                        Kit.Column(s.gauntletSlot, s.helmSlot, s.shoesSlot).Spaced(8)
                    )
                    .Spaced(16);
                return [Kit.Row(figure, Details(s)).Spaced(24)];
            }
        );

    static SceneObject Details(OtherPlayerEquipmentScreen s) =>
        Kit.Column(
                Kit.Heading(s.playerNameLevelLabel = Kit.Label(Style.Heading)),
                Kit.Inset(
                    Kit.Stat("HP", s.hpValueLabel = Kit.Amount(), Icons.Heart),
                    Kit.Stat("MP", s.mpValueLabel = Kit.Amount(), Icons.Mana),
                    Kit.Stat("Attack", s.attackValueLabel = Kit.Amount(), Icons.Sword),
                    Kit.Stat("Defense", s.defValueLabel = Kit.Amount(), Icons.Shield)
                ),
                Kit.Row(
                        Kit.SmallButton("Details", s.OnDetailsButtonClick),
                        Kit.SmallButton("Equip", s.OnEquipButtonClick),
                        Kit.SmallButton("Costume", s.OnCostumeButtonClick)
                    )
                    .Spaced(8)
            )
            .Spaced(14)
            .Wide(400);
}
