/*
 * Lays out the smith's counter: a heading row with the help button, three button menus stacked in
 * one layer, a line of speech and the guide window. Build passes Kit.HalfPage a function that
 * creates these controls for a screen and, along the way, stores in the screen's fields the
 * header, menus, buttons and guide that need to be reached later. Entry makes each menu button and
 * ties it to a handler of the screen, and Menu arranges the buttons in tiles. The weapon and
 * accessory menus are built hidden, so the main menu is the one showing at first.
 */
namespace Kestrune.Game.Items.Blacksmith.Hub;

/// <summary>The counter takes the left half of the page, the bag the right.</summary>
partial class BlacksmithScreen
{
    /// <summary>
    /// The order of the list matters: the help button's Build fills s.guideWindow through its out
    /// argument in the first row, and the last element reads that field, so listing the guide
    /// before the row would read it unset. ChildUpgradeButton and upgradeButton are given the same
    /// object, so hiding or changing one changes the other.
    /// </summary>
    [Template(Panel, Bundle.Ui2)]
    static SceneObject Build() =>
        Kit.HalfPage<BlacksmithScreen>(
            Anchor.Left,
            "Blacksmith",
            s =>
                [
                    Kit.Row(
                            Kit.Heading(s.header = Kit.Label("Blacksmith", Style.Heading)).FillWidth(),
                            BlackSmithPanelHelpButton.Build(out s.guideWindow)
                        )
                        .Spaced(8),
                    Kit.Layer(
                            s.mainMenu = Menu(
                                "MainMenuBlacksmithPanel",
                                Entry("Weapon / Equipment", Icons.Sword, s.OnClickWeaponMenu),
                                Entry("Accessory", Icons.Crown, s.OnClickAccessoryMenu),
                                Entry("Potion Manufacture", Icons.PotionHealth, s.OnPotionManufactureButtonClick),
                                Entry("Crafting", Icons.Scroll, s.OnCraftEvolutionStoneButtonClick)
                            ),
                            s.weaponMenu = Menu(
                                    "MenuWeapon",
                                    s.ChildUpgradeButton = s.upgradeButton =
                                        Entry("Upgrade", Icons.Hammer, s.OnUpgradeEquipmentButtonClick),
                                    s.advanceButton = Entry("Limit Break", Icons.Rise, s.OnAdvanceButtonClick),
                                    Entry("Fusion", Icons.Stardust, s.OnBlacksmithFusionClick),
                                    Entry("Ascension", Icons.Up, s.OnAscensionButtonClick),
                                    Entry("Reforge", Icons.Refresh, s.OnReforgeButtonClick),
                                    Entry("Transcendence", Icons.StarRed, s.OnTranscendenceButtonClick),
                                    Entry("Socketing", Icons.Gem, s.OnEquipmentSocketingButtonClick)
                                )
                                .Hidden(),
                            s.accessoryMenu = Menu(
                                    "MenuAccessory",
                                    Entry("Fabrication", Icons.Hammer, null),
                                    Entry("Upgrade", Icons.Up, null),
                                    Entry("Add Options", Icons.Plus, null),
                                    Entry("Material Processing", Icons.Pickaxe, null),
                                    Entry("Evolution", Icons.Rise, s.OnEvolutionButtonClick),
                                    Entry("Material Exchange", Icons.Refresh, s.OnMaterialProcessingButtonClick)
                                )
                                .Hidden()
                        )
                        .FillWidth()
                        .FillHeight(),
                    Kit.Parchment(Kit.Paragraph("If you want stronger equipment, come see me").Aligned(Anchor.Center)),
                    s.guideWindow,
                ]
        );

    // Two columns of large buttons, lettered alike; the accessory menu's first four are wired by the accessory component.
    static SceneObject Menu(string name, params ReadOnlySpan<SceneObject> entries) =>
        Kit.Tiles(2, entries).Named(name).Pinned(Anchor.Top, 0, -8).LetteredAlike();

    /// <summary>
    /// The fixed size keeps the tiles even across the menus; two columns of 276 take 552 in width
    /// before any spacing, so a wider button must still fit the half page. A null onClick goes to
    /// Kit.Button unchanged, leaving the entry with no action from this layout.
    /// </summary>
    static SceneObject Entry(string caption, Sprite icon, Action? onClick) =>
        Kit.Button(caption, onClick, Tone.Blue, icon).Sized(276, 88);
}
