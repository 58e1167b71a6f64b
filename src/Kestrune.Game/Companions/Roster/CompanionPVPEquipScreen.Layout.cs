/*
 * Builds the duel team screen's widgets and fills the bound fields that the rest of the class
 * reads and writes. The shared page makes the member slots and the empty-team cover, then calls
 * back so that both are stored here before the selected panel and footer are built. Panel and
 * cover share one area, and Initialize activates one and deactivates the other.
 */
namespace Kestrune.Game.Companions.Roster;

/// <summary>The four members in a row, the selected one with its figures under them, and the save button.</summary>
partial class CompanionPVPEquipScreen
{
    /// <summary>
    /// Set on the figure after it is parented to petSpawner, so it is relative to the spawner.
    /// </summary>
    const float FigureScale = 40;

    [Bound]
    PetEquipmentSlot[] petEquipmentSlotList;

    [Bound]
    public SceneObject noPetEquippedWindow,
        hasPetEquippedWindow,
        petSpawner;

    [Bound]
    public Label petNameLevelLabel,
        hpValueLabel,
        defValuveLabel,
        attackSpeedValueLabel,
        critRateValueLabel,
        critDamageMultiplierValueLabel,
        skillName,
        damageValueLabel,
        nextDamageValueLabel;

    [Bound]
    Image skillIconSprite;

    [Bound]
    StarRow petGradeList;

    [Bound]
    public Button unsummonButton,
        saveButton;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        TeamLayout.Page<CompanionPVPEquipScreen>(
            TeamLayout.Pvp,
            (s, members, cover) =>
            {
                (s.petEquipmentSlotList, s.noPetEquippedWindow) = (members, cover);
                // As the footer it lies outside the panel that Initialize hides, so an empty team
                // can still press it and gets the incomplete message.
                s.saveButton = Kit.MainButton("Save", s.OnSaveButtonClick, Icons.Check).Named("SaveButton");
                return new(Selected(s), Footer: s.saveButton);
            }
        );

    static SceneObject Selected(CompanionPVPEquipScreen s)
    {
        // Holds only the figure: InitializeSelectedPet destroys all its children at each
        // selection.
        s.petSpawner = Ui.Box("PetSpawner");
        // The amounts start blank. Attack speed and critical damage are multiplied by 100 when
        // filled, so 1.5 reads 150%, while critical rate is shown unscaled.
        var stats = Kit.Column(
                Kit.Stat("HP", s.hpValueLabel = Kit.Amount("")),
                Kit.Stat("Defense", s.defValuveLabel = Kit.Amount("")),
                Kit.Stat("Damage", s.damageValueLabel = Kit.Amount("").Named("DuelDamage")),
                Kit.Stat("Next Damage", s.nextDamageValueLabel = Kit.Amount("").Named("DuelNextDamage")),
                Kit.Stat("Attack Speed", s.attackSpeedValueLabel = Kit.Amount("").Named("DuelAttackSpeed")),
                Kit.Stat("Critical Rate", s.critRateValueLabel = Kit.Amount("").Named("DuelCritRate")),
                Kit.Stat("Critical Damage", s.critDamageMultiplierValueLabel = Kit.Amount("").Named("DuelCritDamage"))
            )
            .Spaced(0)
            .Wide(250);
        var skill = Kit.Row(
                s.skillIconSprite = Kit.Icon(null, 44).Named("SkillIcon"),
                s.skillName = Kit.Label(Style.Strong).Named("SkillName").Wide(160)
            )
            .Spaced(6);
        // Six stars match the highest grade, SIXSTAR.
        var figure = Kit.Column(
                Kit.Stage(s.petSpawner).Sized(150, 160),
                s.petGradeList = Kit.Stars(most: 6, size: 22),
                s.unsummonButton = Kit.SmallButton("Unsummon", s.OnUnsummonButtonClick, Tone.Red)
                    .Named("UnsummonButton")
                    .Wide(170)
            )
            .Spaced(4)
            .Wide(210);
        // Widths must fit the page's 560: 210 for the figure, 16 between and 250 for the stats
        // make 476.
        s.hasPetEquippedWindow = Kit.Column(
                s.petNameLevelLabel = Kit.Label(Style.Heading).Named("PetName"),
                Kit.Row(figure, Kit.Column(Kit.Inset(stats), skill).Spaced(6)).Spaced(16)
            )
            .Spaced(6)
            .Stretched()
            .Owner;
        return s.hasPetEquippedWindow;
    }
}
