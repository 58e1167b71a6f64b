/*
 * Builds three sample layouts, two pages and a popup, each returned by a static method tagged with
 * a template name and bundle. The page of parts is put together from Figures, Bags and Controls.
 * The popup repeats Offer for its list, and Bags repeats SampleCell for its grid; both take their
 * pictures from Loot by index. All names, prices and amounts are literals, so no game state is
 * read.
 */
namespace Kestrune.Game.Theme;

/// <summary>Every part of the kit on a few pages, for the gallery and as examples to copy from.</summary>
sealed class KitShowcase : ActiveScreen
{
    /// <summary>
    /// Builds a new array on each read. Offer indexes it without a bounds check, so it must hold at
    /// least as many sprites as the popup lists offers; SampleCell checks the length and leaves the
    /// cells beyond it empty.
    /// </summary>
    static Sprite[] Loot =>
        [Icons.PotionHealth, Icons.Key, Icons.Helmet, Icons.Shield, Icons.Costume, Icons.Sword, Icons.Crown, Icons.Gem];

    [Template("KitPanel", Bundle.Ui)]
    static SceneObject Page() => Kit.Page<KitShowcase>("Kit", _ => [Figures(), Bags(), Controls()]);

    /// <summary>
    /// The stars show two lit and one dark: Show(2, outOf: 3) activates indexes below 3 and gives
    /// index 2 the empty sprite. Close runs the screen's OnBack, while Receive is given no handler.
    /// </summary>
    [Template("KitPopupPanel", Bundle.Ui)]
    static SceneObject Popup() =>
        Kit.Popup<KitShowcase>(
            "Rewards",
            960,
            640,
            s =>
                [
                    Kit.Row(
                        Kit.Column(
                                Kit.Ribbon("Victory"),
                                Kit.Stars(3, 64).Spaced(0).Show(2, outOf: 3),
                                Kit.Stage(Ui.Box("Feet", Kit.Rays(280).At(0, 64), Kit.Icon(Icons.Chest, 128).At(0, 48)))
                            )
                            .Wide(360),
                        Kit.List([.. Kit.Many(6, Offer)])
                    ),
                    Kit.Row(Kit.Button("Close", s.OnBack, Tone.Slate), Kit.MainButton("Receive", icon: Icons.Gift)),
                ]
        );

    /// <summary>
    /// The grid finds its icons by reflection, so a public static property added to Icons appears
    /// without a change here. GetValue(null) works only for static properties, and one that is not
    /// a Sprite reaches Kit.Icon as null.
    /// </summary>
    [Template("KitIconsPanel", Bundle.Ui)]
    static SceneObject IconSheet() =>
        Kit.Page<KitShowcase>(
            "Kit",
            _ =>
                [
                    Kit.Column(
                            Kit.Row(
                                    Kit.HudButton(Icons.Bag, "Inventory").Holding(Kit.Badge()),
                                    Kit.HudButton(Icons.Skills, "Skills"),
                                    Kit.HudButton(Icons.Companion, "Companion"),
                                    Kit.HudButton(Icons.Mail, "Mail").Holding(Kit.Badge(Kit.Label("12"))),
                                    Kit.Currency(Icons.Gold, Kit.Amount("12,345,678"), PlayButtonSFX),
                                    Kit.Currency(Icons.Stamina, Kit.Amount("35/60")),
                                    Kit.Bubble(Kit.Label("Welcome, traveller!"))
                                )
                                .Spaced(32),
                            Kit.Grid(
                                72,
                                72,
                                [
                                    .. typeof(Icons)
                                        .GetProperties()
                                        .Select(icon => Kit.Icon(icon.GetValue(null) as Sprite)),
                                ]
                            )
                        )
                        .Spaced(24),
                ]
        );

    /// <summary>
    /// Signed figures such as "+64" hold no letters, so Kit.Label leaves them untranslated, while
    /// the captions are translated. The paragraph needs no colour of its own, since Parchment turns
    /// unoutlined text to ink.
    /// </summary>
    static Image Figures() =>
        Kit.Panel(
                Kit.Heading("Status"),
                Kit.Row(
                    Kit.Portrait(Icons.Player),
                    Kit.Column(
                            Filled(Palette.Health, 0.8f),
                            Filled(Palette.Mana, 0.45f),
                            Filled(Palette.Experience, 0.2f)
                        )
                        .Spaced(4)
                ),
                Kit.Inset(
                    Kit.Stat("Attack", Kit.Amount("1,280"), Icons.Sword),
                    Kit.Stat("Defense", Kit.Label("+64", Style.Good), Icons.Shield),
                    Kit.Stat("HP", Kit.Label("-12", Style.Bad), Icons.Heart),
                    Kit.Divider(),
                    Kit.Stat("Price", Kit.Price(Icons.Gold, Kit.Amount("2,400")))
                ),
                Kit.Parchment(
                        Kit.Paragraph(
                            "Forged in the hills, where the kestrels nest. Its edge has never needed a whetstone."
                        )
                    )
                    .FillHeight()
            )
            .Wide(352);

    /// <summary>
    /// The title becomes the window's last child, so the tabs are child 0. Of the 20 cells, the
    /// first 8 hold loot and the other 12 stay empty.
    /// </summary>
    static Image Bags() =>
        Kit.Window(
                "Inventory",
                Kit.Tabs(("Weapon", null), ("Armor", null), ("Material", null)),
                Kit.Grid([.. Kit.Many(20, SampleCell)]),
                Kit.Row(Kit.Button("Sell", tone: Tone.Red), Kit.MainButton("Equip"))
            )
            .Wide(488);

    /// <summary>
    /// Puts contrasting states side by side: a switch off and on, a check on and off, a button
    /// enabled and disabled. The last button takes children instead of a caption, so its label must
    /// be given the tone's lettering itself.
    /// </summary>
    static Image Controls() =>
        Kit.Panel(
            Kit.Heading("Settings"),
            Kit.Stat("Music", Kit.Slider(value: 0.6f).Wide(200), Icons.Music),
            Kit.Stat("Sound", Kit.Row(Kit.Switch(), Kit.Switch(isOn: true)), Icons.Sound),
            Kit.OneOf(Kit.Check("Yes", isOn: true), Kit.Check("No")),
            Kit.Input("Enter a name"),
            Kit.DropDown(null, "Weapon", "Armor", "Material").FillWidth(),
            Kit.Stepper(PlayButtonSFX, Kit.Amount("3"), PlayButtonSFX),
            Kit.Spacer(),
            Kit.Row(Kit.Button("Cancel"), Kit.Button("Sell").Disabled()).Spaced(8),
            Kit.Button(
                    Tone.Green,
                    null,
                    Kit.Label("Buy", Tone.Green.Lettering),
                    Kit.Price(Icons.Gem, Kit.Label("30", Style.Hud))
                )
                .FillWidth()
        );

    /// <summary>
    /// Grades run one above the index: index 5 shows the sword at grade 6, its name in 0xFFE477.
    /// Aligned also makes the middle column take the width left in the card.
    /// </summary>
    static Image Offer(int index) =>
        Kit.Card(
            Kit.Cell(size: 80).Show(Loot[index], index + 1),
            Kit.Column(
                    Kit.Label("Weapon", Style.Strong).Tinted(Palette.Grade(index + 1)),
                    Kit.Price(Icons.Gold, Kit.Amount("2,400"))
                )
                .Spaced(4)
                .Aligned(Anchor.Left),
            Kit.Chip("NEW", Palette.Health),
            Kit.SmallButton("Receive", tone: Tone.Green)
        );

    /// <summary>
    /// Varies each cell by its index: 0 is a stack of 25, 2 is selected, and the upgrade level runs
    /// from -3 at index 0 through 0 at index 3 to 4 at index 7.
    /// </summary>
    static ItemCell SampleCell(int index)
    {
        var cell = Kit.Cell();
        cell.IsSelected = index == 2;
        return index < Loot.Length
            ? cell.Show(Loot[index], index, amount: index == 0 ? 25 : 1, upgradeLevel: index - 3)
            : cell;
    }

    /// <summary>
    /// Expects a fraction from 0 to 1 and uses it for both the text and the fill, so they agree:
    /// 0.45 reads "45/100".
    /// </summary>
    static Slider Filled(Color color, float fraction)
    {
        var bar = Kit.Bar(color, Kit.Label($"{fraction * 100:0}/100"));
        bar.Value = fraction;
        return bar;
    }
}
