/*
 * Lays out the team page: the selected member's panel, the formation with the members' numbers,
 * and the team's own cells, which TeamLayout makes and hands over. The widgets start blank or with
 * placeholders; Initialize fills the cells from the team's store, and InitializeSelectedPet or
 * ClearSelectedPet then writes the panel.
 */
namespace Kestrune.Game.Companions.Roster;

/// <summary>The team takes the left half of the page, beside the grid of companions.</summary>
partial class CompanionPVEEquipScreen
{
    /// <summary>
    /// The first number at a position gets y = -5, the second -70 - 5 = -75.
    /// </summary>
    const float BadgeRowStart = -5;
    const float BadgeRowStep = -70;
    const float FormationWidth = TeamLayout.Width;

    // Tall enough for the numbers of two members at one position, 70 apart, under the rows' names.
    const float FormationHeight = 136;

    /// <summary>
    /// Initialize pairs these with the store's places by index, so there must be at least as many
    /// widgets as places.
    /// </summary>
    [Bound]
    PetEquipmentSlot[] petEquipmentSlotList;

    [Bound]
    public SceneObject noPetEquippedWindow,
        runningAnim,
        petSpawner;

    [Bound]
    public Label PlayerName,
        petNameLevelLabel,
        hpValueLabel,
        defValuveLabel,
        critRateValueLabel,
        critDamageMultiplierValueLabel,
        skillName,
        damageValueLabel,
        skillDescriptionLabel;

    /// <summary>
    /// Clearing the panel leaves the skill icon transparent, so drawing a member has to set its
    /// colour as well as its sprite.
    /// </summary>
    [Bound]
    Image skillIconSprite,
        portrait;

    [Bound]
    StarRow petGradeList;

    [Bound]
    public Button unsummonButton,
        strengthenButton,
        evolveButton;

    public Button Slot1PositonButton => petEquipmentSlotList[0].PositionButton!;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        TeamLayout.Page<CompanionPVEEquipScreen>(
            TeamLayout.Pve,
            (s, members, cover) =>
            {
                (s.petEquipmentSlotList, s.noPetEquippedWindow) = (members, cover);
                foreach (var member in members)
                    member.Owner.Add<PartyOtherPetEquipmentSlot>();
                // Formation reads petEquipmentSlotList, so the assignment above has to come first.
                return new(Selected(s), Middle: Formation(s));
            }
        );

    // The members' numbers are placed here by their positions, the front nearest the hero.
    static SceneObject Formation(CompanionPVEEquipScreen s)
    {
        // The area has no size, so it serves as a bare origin for the local positions that
        // SetPetNumberPosition writes. Pinned 40 above the centre, it puts the two rows at 35 and
        // -35.
        var badges = Kit.Area(0, 0, [.. s.petEquipmentSlotList.Select(member => member.EquipSlot!)]);
        return Kit.Area(
            FormationWidth,
            FormationHeight,
            Kit.Inset().Named("Formation").Stretched(),
            Kit.Label("Back row", Style.Muted).Pinned(Anchor.TopLeft, 70, -4),
            Kit.Label("Front row", Style.Muted).Pinned(Anchor.Top, 80, -4),
            Kit.Icon(Icons.Player, 64).Pinned(Anchor.Right, -14, 0),
            s.PlayerName = Kit.Label(" ", Style.Small).Named("PlayerName").Pinned(Anchor.BottomRight, -10, 2),
            badges.Pinned(Anchor.Center, -50, 40)
        );
    }

    static SceneObject Selected(CompanionPVEEquipScreen s)
    {
        s.portrait = Kit.Icon(null, 112).Named("Portrait");
        s.petSpawner = s.portrait.Owner;
        // The portrait sits inside the glow, so hiding runningAnim hides both.
        // ForceHideSelectedPet can also switch petSpawner off by itself, which is why showing the
        // figure turns both on.
        s.runningAnim = Kit.Picture(Frames.Glow)
            .Tinted(Palette.Mana with { A = 0.35f })
            .Sized(132, 132)
            .Holding(s.portrait.Pinned(Anchor.Center))
            .Owner;
        // All five are labels, so a swapped pair would still compile and show figures under the
        // wrong names.
        var stats = CompanionStatRows
            .Build(
                224,
                out s.hpValueLabel,
                out s.defValuveLabel,
                out s.damageValueLabel,
                out s.critRateValueLabel,
                out s.critDamageMultiplierValueLabel
            )
            .Named("Stats");
        // Icon, gap and name take 44 + 6 + 146 = 196, the width of the description below.
        var skill = Kit.Column(
                Kit.Row(
                        s.skillIconSprite = Kit.Icon(null, 44).Named("SkillIcon"),
                        s.skillName = Kit.Label(Style.Strong).Named("SkillName").Wide(146)
                    )
                    .Spaced(6),
                s.skillDescriptionLabel = Kit.Paragraph("", Style.Small).Wide(196)
            )
            .Spaced(4);
        var name = Kit.Row(
                s.petNameLevelLabel = Kit.Label(Style.Heading).Named("PetName"),
                s.petGradeList = Kit.Stars(most: 6, size: 22)
            )
            .Spaced(8);
        // The buttons are not tied to a selection here; each handler checks CurrentSlot itself,
        // strengthen and evolve only after a yield.
        var buttons = Kit.Row(
                s.unsummonButton = Kit.SmallButton("Unsummon", s.OnUnsummonButtonClick, Tone.Red)
                    .Named("UnsummonButton")
                    .Wide(170),
                s.strengthenButton = Kit.SmallButton("Strengthen", s.OnStrengthenButtonClick)
                    .Named("StrengthenButton")
                    .Wide(170),
                s.evolveButton = Kit.SmallButton("Evolve", s.OnEvolveButtonClick, Tone.Gold)
                    .Named("EvolveButton")
                    .Wide(170)
            )
            .Spaced(12);
        return Kit.Column(name, Kit.Row(s.runningAnim, stats, skill).Spaced(10), buttons).Spaced(6).Stretched();
    }
}
