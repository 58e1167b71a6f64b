namespace Kestrune.Game.Player.Skills.Training;

/// <summary>A skill in the skills window: a card of one of its lists, or an equipped position.</summary>
public sealed class SkillCell : SkillsSlot
{
    public const float CardWidth = 328;
    public const float CardHeight = 92;
    const float ConditionSmallestSize = 16;
    const float ConditionWidth = 172;
    const float ConditionHeight = 40;
    const float ConditionLineSpacing = 0.9f;

    const float COOLTIME_CLICK = 15;

    // Every shown cell counts this down, so the wait is well under a second.
    static float g_fCount;
    static string g_strName = "";

    [Bound]
    public Image skillIconSprite;

    [Bound]
    Label skillNameLabel,
        skillLevelLabel;

    [Bound]
    SceneObject selection;

    // Only cards have these.
    Label? skillRequiredLevelLabel,
        skillRequiredSPLabel;
    SceneObject? padlock,
        equippedMark;

    public bool IsMarked
    {
        set => selection.SetActive(value);
    }

    public static SkillCell Card() =>
        Kit.Part<SkillCell>(s =>
            Kit.Card(
                    s.skillIconSprite = Kit.Icon(size: 68)
                        .Holding(
                            s.padlock = Kit.Icon(Icons.Lock, 32).Pinned(Anchor.BottomRight, 6, -4).Hidden(),
                            s.equippedMark = Kit.Icon(Icons.Check, 32).Pinned(Anchor.BottomRight, 6, -4).Hidden()
                        ),
                    Kit.Column(
                            s.skillNameLabel = Kit.Label(Style.Strong with { Size = 20 }).Aligned(Anchor.Left),
                            // A locked skill has no level to show, so its condition takes the level's place, on two
                            // lines beside the level out of the maximum.
                            Kit.Row(
                                    Kit.Area(
                                        ConditionWidth,
                                        ConditionHeight,
                                        s.skillLevelLabel = Kit.Label(Style.Number with { Size = 20 })
                                            .Aligned(Anchor.Left)
                                            .Stretched(),
                                        s.skillRequiredLevelLabel = Condition().Stretched()
                                    ),
                                    Kit.Spacer(),
                                    s.skillRequiredSPLabel = Kit.Label(Style.Muted)
                                )
                                .Spaced(4)
                        )
                        .Spaced(0),
                    s.selection = Mark(Kit.Picture(Frames.Selection).Stretched(-3))
                )
                .Spaced(12)
                .Sized(CardWidth, CardHeight)
                .OnTap(s.OnClick)
        );

    /// <param name="button">The number of the battle's button that casts it.</param>
    public static SkillCell EquippedPosition(int button) =>
        Kit.Part<SkillCell>(s =>
            Kit.Card(
                    Kit.Label($"{button}", Style.Heading).Wide(24),
                    Kit.Portrait(size: 80).Holding(s.skillIconSprite = Kit.Icon(size: 68)),
                    s.skillNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left),
                    s.skillLevelLabel = Kit.Label(Style.Number),
                    s.selection = Mark(Kit.Picture(Frames.Selection).Stretched(-3))
                )
                .Tall(CardHeight)
                .OnTap(s.OnClick)
        );

    public void InitializeSlotDetails()
    {
        var skill = SkillItemData;
        var isBlank = skill.skillName == "";
        skillNameLabel.Text = Localization.Get(isBlank ? "Empty" : skill.skillName);
        skillNameLabel.Color = isBlank ? Palette.Muted : Palette.Text;
        skillIconSprite.Sprite = skill.skillSprite = isBlank ? null : Art.Sprite(Bundle.Skills, skill.skillName);
        // Kept: a skill at level 0 has its level emptied. Left as it was, a card would go on showing the level it had
        // before the skills were reset, beside the "0/5" of its level now (fault: a plainly wrong result).
        skillLevelLabel.Text = skill.skillLevel > 0 ? SkillFigures.Level(skill.skillLevel) : "";
        CorrectSwordImpact(skill);
        if (skillRequiredLevelLabel.Exists())
            InitializeSkillColor(skillRequiredLevelLabel);
    }

    protected override void OnUpdate()
    {
        if (g_fCount > 0)
            g_fCount -= Clock.Delta;
        // A card holds the store's own record, so its tick follows an equip or unequip without a redraw of the list.
        equippedMark.IfExists()?.SetActive(SkillItemData.skillStatus == SkillStatus.EQUIPPED);
    }

    [OnReset]
    static void Reset() => (g_fCount, g_strName) = (0, "");

    // One line, made smaller where a long name would leave its number alone on a second.
    static Label Condition()
    {
        var label = Kit.Label(Style.Small with { Color = Palette.Muted }).Aligned(Anchor.Left).Fitted(false, false);
        (label.MinFontSize, label.LineSpacing, label.Wrap) = (ConditionSmallestSize, ConditionLineSpacing, true);
        return label;
    }

    static SceneObject Mark(Image frame)
    {
        frame.Box.IgnoresLayout = true;
        return frame.Hidden();
    }

    // Older servers go on calling this skill available after it is learned.
    static void CorrectSwordImpact(SkillsItem skill)
    {
        const int UsualPosition = 2;
        if (skill is not { skillID: SkillIds.SwordImpact, skillStatus: SkillStatus.AVAILABLE, skillLevel: > 0 })
            return;
        if (SkillBar.PositionOf(skill.skillName) is null)
            skill.skillStatus = SkillStatus.UNEQUIPPED;
        else
            (skill.skillStatus, skill.skillEquipSlotIndex) = (SkillStatus.EQUIPPED, UsualPosition);
    }

    void InitializeSkillColor(Label condition)
    {
        var skill = SkillItemData;
        var isLocked = !SkillConditions.AreMet(skill);
        var isGrey = isLocked ? skill.isProductionSkill : skill.skillLevel == 0;
        skillIconSprite.Color = isGrey ? ReadOnlyValue.Outcolor : Color.White;
        condition.Text = skill.isProductionSkill ? SkillConditions.Long(skill) : SkillConditions.Short(skill);
        condition.SetActive(isLocked);
        skillRequiredSPLabel.IfExists()?.Text = $"{skill.skillLevel}/{skill.skillMaxLevel}";
        // A skill with no condition to meet is not shut away behind a lock: it can be learned.
        padlock.IfExists()?.SetActive(isLocked && condition.Text != "");
    }

    void OnClick()
    {
        if (g_fCount > 0)
        {
            if (Name == g_strName)
                return;
            g_strName = Name;
        }
        g_fCount = COOLTIME_CLICK;
        Owner.GetInParents<SkillsScreen>().IfExists()?.OnCellClick(this);
    }
}
