namespace Kestrune.Game.Companions.Roster;

/// <summary>The four members in a row, the selected one with its figures under them, and the save button.</summary>
partial class CompanionPVPEquipScreen
{
    const float MemberSide = 100;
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
        Kit.HalfPage<CompanionPVPEquipScreen>(
            Anchor.Left,
            "PVP Team",
            s =>
            {
                s.petEquipmentSlotList = Kit.Many(PetTeam.Size, Member);
                return
                [
                    Kit.Row([.. s.petEquipmentSlotList]).Spaced(16),
                    Kit.Area(560, 300, Selected(s), Cover(s)),
                    s.saveButton = Kit.MainButton("Save", s.OnSaveButtonClick, Icons.Check).Named("SaveButton"),
                ];
            }
        );

    static PetEquipmentSlot Member(int index) =>
        Kit.Part<PetEquipmentSlot>(s =>
        {
            s.MySlotIndex = index;
            s.Face = CompanionCell.Build(MemberSide, s.OnPointerDown, named: false);
            return Kit.Area(MemberSide, MemberSide, s.Face.Named($"DuelMember{index}"));
        });

    static SceneObject Selected(CompanionPVPEquipScreen s)
    {
        s.petSpawner = Ui.Box("PetSpawner");
        var stats = Kit.Column(
                Kit.Stat("HP", s.hpValueLabel = Kit.Amount("")),
                Kit.Stat("Defense", s.defValuveLabel = Kit.Amount("")),
                Kit.Stat("Damage", s.damageValueLabel = Kit.Amount("").Named("DuelDamage")),
                Kit.Stat("Next Damage", s.nextDamageValueLabel = Kit.Amount("")),
                Kit.Stat("Attack Speed", s.attackSpeedValueLabel = Kit.Amount("").Named("DuelAttackSpeed")),
                Kit.Stat("Critical Rate", s.critRateValueLabel = Kit.Amount("").Named("DuelCritRate")),
                Kit.Stat("Critical Damage", s.critDamageMultiplierValueLabel = Kit.Amount(""))
            )
            .Spaced(0)
            .Wide(250);
        var skill = Kit.Row(
                s.skillIconSprite = Kit.Icon(null, 44).Named("SkillIcon"),
                s.skillName = Kit.Label(Style.Strong).Named("SkillName").Wide(160)
            )
            .Spaced(6);
        var figure = Kit.Column(
                Kit.Stage(s.petSpawner).Sized(150, 160),
                s.petGradeList = Kit.Stars(most: 6, size: 22),
                s.unsummonButton = Kit.SmallButton("Unsummon", s.OnUnsummonButtonClick, Tone.Red)
                    .Named("UnsummonButton")
                    .Wide(170)
            )
            .Spaced(4)
            .Wide(210);
        s.hasPetEquippedWindow = Kit.Column(
                s.petNameLevelLabel = Kit.Label(Style.Heading).Named("PetName"),
                Kit.Row(figure, Kit.Column(Kit.Inset(stats), skill).Spaced(6)).Spaced(16)
            )
            .Spaced(6)
            .Stretched()
            .Owner;
        return s.hasPetEquippedWindow;
    }

    static SceneObject Cover(CompanionPVPEquipScreen s) =>
        s.noPetEquippedWindow = Kit.Parchment(
                Kit.Icon(Icons.Arena, 72),
                Kit.Paragraph("Tap four different companions on the right to form the duel team.", Style.Ink)
                    .Aligned(Anchor.Center)
                    .Wide(360)
            )
            .Named("NoPetEquipped")
            .Stretched()
            .Hidden()
            .Owner;
}
