/*
 * Builds the object tree of the companion page and keeps references to the parts that the class's
 * other methods fill, show and hide. Build assembles the page from Figure, Stats, Skill, Buttons
 * and Accessories, and each of these stores its labels, buttons and places in the screen's fields
 * while it creates them. Texts and icons start empty; InitializeDefaultWindow blanks or sets them,
 * then SetupDetail and ChangeAccessory write the shown companion's values. The button row and the
 * accessory row are switched separately, so a visible page may show either.
 */
namespace Kestrune.Game.Companions.Roster;

/// <summary>The companion takes the left half of the page, beside the grid that picks it.</summary>
partial class CompanionDetailScreen
{
    const float FigureScale = 56;
    /// <summary>
    /// Given to the figure's Rig, so the figure has a drawing order of its own, and
    /// SetDetailPanelButton has to hide the spawner when another screen covers the page.
    /// </summary>
    const int FigureOrder = 1;
    /// <summary>
    /// Set as a local position after the figure is parented to petSpawner, so it is an offset from
    /// the spawner and not a place in the world.
    /// </summary>
    static readonly Vector3 FigurePlace = new(0, 0, -31);

    [Bound]
    SceneObject petSpawner;

    /// <summary>
    /// InitializeDefaultWindow shows the buttons and hides the accessories; ShowInspected does the
    /// reverse, since an inspected companion can't be changed.
    /// </summary>
    [Bound]
    public SceneObject ButtonGroupObject,
        AcessorySlotObject;

    /// <summary>
    /// InitializeDefaultWindow blanks these except skillDescriptionLabel, which keeps its last text
    /// until a description is found for a companion.
    /// </summary>
    [Bound]
    Label petNameLabel,
        hpValueLabel,
        defValuveLabel,
        critRateValueLabel,
        critDamageMultiplierValueLabel,
        skillNameLabel,
        skillDescriptionLabel,
        damageValueLabel,
        strengthenLevelValueLabel;

    /// <summary>
    /// Row n of both arrays belongs to entry n of OptionRows, and ChangeAccessory writes its values
    /// in that same order: hit rate, skill damage, dodge, returned damage.
    /// </summary>
    [Bound]
    Label[] NameLabel,
        ValueLabel;

    [Bound]
    StarRow petGradeIconList;

    [Bound]
    Label accessoryHint;

    [Bound]
    Image skillIconSprite;

    /// <summary>Holds the skill's icon; it takes no taps while another screen covers the page.</summary>
    [Bound]
    public Button skillButton;

    /// <summary>The amulet and the two rings that the companion wears.</summary>
    [Bound]
    public PetMaterialSlot PetAmuletMaterialSlots,
        PetRing1MaterialSlots,
        PetRing2MaterialSlots;

    /// <summary>
    /// ShowGrowth switches the first three by the team screen that is open: over the duel team,
    /// evolve and strengthen go while sell stays as it was.
    /// </summary>
    [Bound]
    public Button evolveButton,
        strengthenButton,
        sellButton,
        EquipOrganizeButton;

    public SceneObject PetSpawner => petSpawner;

    [Bound]
    SceneObject besideTeamBack;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.HalfPage<CompanionDetailScreen>(
            Anchor.Left,
            "Companion",
            s =>
                [
                    Kit.Row(Figure(s), Stats(s)).Spaced(12),
                    Skill(s),
                    s.ButtonGroupObject = Buttons(s),
                    s.AcessorySlotObject = Accessories(s),
                ]
        );
        // Over an inspected player's team this stands on the back bar's own button, to step back to his equipment
        // rather than out of the inspection; the page's title stays its last child.
        screen.besideTeamBack = Kit.BackButton(screen.OnBackButtonRun)
            .Named("CompanionBackButton")
            .AtBackCorner()
            .Hidden();
        screen.besideTeamBack.SetParent(screen.Owner, keepWorldPlace: false);
        // The count already includes the button, so it must be parented first. With four children
        // it takes index 2 and the title ends at 3; ShowBesideTeam hides the last child as the
        // title, and would hide the wrong one otherwise.
        screen.besideTeamBack.SiblingIndex = screen.Owner.Children.Count - 2;
        return screen.Owner;
    }

    /// <summary>
    /// The spawner starts empty and must hold nothing but the figure, because SetActivePetObject
    /// destroys all its children before it adds the next one.
    /// </summary>
    static SceneObject Figure(CompanionDetailScreen s) =>
        Stand(
            s.petSpawner = Ui.Box("PetSpawner"),
            s.petGradeIconList = Kit.Stars(most: 6, size: 24),
            s.strengthenLevelValueLabel = Kit.Label(Style.Number).Named("StrengthenLevel"),
            new Vector2(230, 250)
        );

    /// <summary>A companion's figure on its stage, with its stars and strengthening under it.</summary>
    public static SceneObject Stand(SceneObject spawner, StarRow stars, Label level, Vector2 size) =>
        Kit.Column(Kit.Stage(spawner).Sized(size.X, size.Y), Kit.Row(stars, level).Spaced(8)).Spaced(4);

    /// <summary>Room for "Damage Reflection", the longest option's name, at the size of the others.</summary>
    const float OptionNameWidth = 185;

    static SceneObject Stats(CompanionDetailScreen s)
    {
        // Four rows, as many as OptionRows has; with fewer, filling the names would index past the
        // end.
        s.NameLabel = Kit.Many(
            4,
            row => Kit.Label(Style.Muted).Named($"Option{row}").Aligned(Anchor.Left).Wide(OptionNameWidth)
        );
        s.ValueLabel = Kit.Many(
            4,
            row => Kit.Label(Style.Strong).Named($"OptionValue{row}").Aligned(Anchor.Right).Wide(70)
        );
        var options = Kit.Tiles(
            2,
            [
                .. Enumerable
                    .Range(0, 4)
                    .Select(row => (SceneObject)Kit.Row(s.NameLabel[row], s.ValueLabel[row]).Spaced(0)),
            ]
        );
        // The out arguments are all labels, so a swapped pair would still compile and show numbers
        // under the wrong captions.
        var stats = CompanionStatRows
            .Build(
                300,
                out s.hpValueLabel,
                out s.defValuveLabel,
                out s.damageValueLabel,
                out s.critRateValueLabel,
                out s.critDamageMultiplierValueLabel
            )
            .Named("Stats");
        return Kit.Column(
                Kit.Heading(s.petNameLabel = Kit.Label(Style.Heading).Named("PetName")),
                Kit.Inset(stats),
                Kit.Column([
                        .. s.NameLabel.Zip(s.ValueLabel, (name, value) => (SceneObject)Kit.Row(name, value).Spaced(4)),
                    ])
                    .Spaced(0)
            )
            .Spaced(6)
            .Wide(320);
    }

    static SceneObject Skill(CompanionDetailScreen s)
    {
        s.skillIconSprite = Kit.Icon(null, 56).Named("SkillIcon");
        // A tap only plays the sound. The 56 icon centred in the 72 button leaves 8 on each side.
        s.skillButton = Kit.IconButton(Icons.Skills, PlayButtonSFX, Tone.Slate, 72).Named("SkillButton");
        return Kit.Card(
            s.skillButton.Holding(s.skillIconSprite.Pinned(Anchor.Center)),
            Kit.Column(
                    s.skillNameLabel = Kit.Label(Style.Strong).Named("SkillName").Aligned(Anchor.Left),
                    s.skillDescriptionLabel = Kit.Paragraph("", Style.Small).Named("SkillDescription").Wide(440)
                )
                .Spaced(2)
        );
    }

    const float AccessorySide = 80;

    /// <summary>
    /// Three places of 80, the hint of 200 and three gaps of 16 make the row 488 wide. The hint
    /// goes with the row, and ShowBesideTeam also hides it alone.
    /// </summary>
    static SceneObject Accessories(CompanionDetailScreen s) =>
        Kit.Row(
                s.PetAmuletMaterialSlots = PetMaterialSlot.BuildAccessory(AccessorySide, "Amulet").Named("AmuletSlot"),
                s.PetRing1MaterialSlots = PetMaterialSlot.BuildAccessory(AccessorySide, "Ring 1").Named("Ring1Slot"),
                s.PetRing2MaterialSlots = PetMaterialSlot.BuildAccessory(AccessorySide, "Ring 2").Named("Ring2Slot"),
                s.accessoryHint = Kit.Paragraph("Tap a companion accessory in the bag to put it on.", Style.Small)
                    .Named("AccessoryHint")
                    .Wide(200)
            )
            .Spaced(16)
            .Named("Accessories")
            .Hidden();

    // The four captions are lettered alike.
    static SceneObject Buttons(CompanionDetailScreen s) =>
        Kit.Row(
                s.strengthenButton = Kit.SmallButton("Strengthen", s.OnStrengthenButtonClick)
                    .Named("StrengthenButton")
                    .Wide(132),
                s.evolveButton = Kit.SmallButton("Evolve", s.OnEvolveButtonClick, Tone.Gold)
                    .Named("EvolveButton")
                    .Wide(132),
                s.EquipOrganizeButton = Kit.SmallButton("Accessories", s.OnEquipOrganizeButtonClick, Tone.Green)
                    .Named("EquipOrganizeButton")
                    .Wide(132),
                s.sellButton = Kit.SmallButton("Sell", s.OnSellButtonClick, Tone.Red).Named("SellButton").Wide(132)
            )
            .Spaced(10)
            .Named("Buttons")
            .LetteredAlike();
}
