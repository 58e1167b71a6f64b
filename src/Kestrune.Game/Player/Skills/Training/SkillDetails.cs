namespace Kestrune.Game.Player.Skills.Training;

/// <summary>The selected skill: what it does now and at its next level, and what can be done with it.</summary>
public sealed class SkillDetails : Component
{
    const string MiningNoLevel = "Automatic acquisition when level 10 is achieved";
    const string MasteryKoreanName = "채굴/채집";

    [Bound]
    public Button confirmButton,
        equipButton,
        unequipButton;

    [Bound]
    Image skillIconSprite;

    [Bound]
    Label skillNameLabel,
        skillLevelLabel,
        skillActivePassiveLabel,
        skillDescriptionLabel,
        upgradeCostSPValueLabel,
        NoticeText,
        MiningNoLevelLabel;

    [Bound]
    SkillLevelColumn currentDetailsContainer,
        nextDetailsContainer;

    [Bound]
    SceneObject costRow;

    public static SkillDetails Build(SkillsScreen window) =>
        Kit.Part<SkillDetails>(s =>
            Kit.Column(
                    Kit.Row(
                        Kit.Portrait(size: 104).Holding(s.skillIconSprite = Kit.Icon(size: 88)),
                        Kit.Column(
                                s.skillNameLabel = Kit.Title().Aligned(Anchor.Left),
                                Kit.Row(
                                    s.skillActivePassiveLabel = Kit.Label(Style.Strong with { Outline = KindEdge }),
                                    s.skillLevelLabel = Kit.Label(Style.Number).Aligned(Anchor.Left)
                                )
                            )
                            .Spaced(4)
                    ),
                    Kit.Parchment(s.skillDescriptionLabel = Kit.Paragraph("", Style.Ink with { Size = 20 }).FillWidth())
                        .FillWidth(),
                    Kit.Row(
                            s.currentDetailsContainer = SkillLevelColumn.Build(),
                            s.nextDetailsContainer = SkillLevelColumn.Build()
                        )
                        .Spaced(8),
                    s.MiningNoLevelLabel = Kit.Paragraph(MiningNoLevel, Style.Muted).Aligned(Anchor.Center).Hidden(),
                    s.NoticeText = Kit.Paragraph().Aligned(Anchor.Center).Hidden(),
                    s.costRow = Kit.Stat("Required SP", s.upgradeCostSPValueLabel = Kit.Amount()).Named("CostRow"),
                    Kit.Row(
                            s.equipButton = Kit.Button("Equip", window.OnEquipButtonClick, Tone.Green)
                                .Named("EquipButton"),
                            s.unequipButton = Kit.Button("Unequip", window.OnUnequipButtonClick).Named("UnequipButton"),
                            s.confirmButton = Kit.MainButton("Learn Skill", window.OnConfirmButtonClick)
                                .Named("ConfirmButton")
                                .FillWidth()
                        )
                        .Spaced(8)
                        .Tall(60)
                )
                .Spaced(10)
        );

    public void Show(SkillsItem skill)
    {
        HideNotices();
        if (skill.isProductionSkill)
        {
            InitializeProductionSkill(skill);
            return;
        }
        // The record's status, not its level, says whether it is still to learn; a free position's blank record shows
        // no columns at all.
        var isLearning = skill.skillStatus is SkillStatus.LOCKED or SkillStatus.AVAILABLE;
        var isShown = isLearning || skill.skillStatus != SkillStatus.EMPTY;
        ShowName(skill);
        // Kept: a skill still to be learned empties the level beside its name, as a production skill's does. Left as it
        // was, the pane would show the level of the skill picked before beside this one's name (fault: a plainly wrong
        // result).
        if (isLearning)
            skillLevelLabel.Text = "";
        else if (isShown)
            skillLevelLabel.Text = SkillFigures.Level(skill.skillLevel);
        ShowCombatColumns(skill, SkillFigures.Of);

        SetStateConfirmBtn(
            skill,
            skill.skillLevel < SkillsScreen.SkillMaxLevel,
            isLearning ? "Learn Skill"
                : isShown ? "Level Up"
                : null
        );
        // The four passives that change the stats are never offered to equip, but one equipped can be taken off.
        var isMovable = skill.skillID != SkillIds.Sprint && !skill.isAcquired;
        var isEquippable = isMovable && !PassiveBonuses.ChangesStats(skill.skillID);
        equipButton.SetActive(isEquippable && skill.skillStatus == SkillStatus.UNEQUIPPED);
        unequipButton.SetActive(isMovable && skill.skillStatus == SkillStatus.EQUIPPED);
    }

    /// <summary>
    /// Before a picked combat skill is drawn: its notices, columns and equip buttons go, and the confirm stays only
    /// below the highest level, as the points allow.
    /// </summary>
    public void Clear(bool confirmShown)
    {
        HideNotices();
        confirmButton.SetActive(confirmShown);
        confirmButton.Interactable = SkillsDataHandler.Instance.PlayerAvailableSP != 0;
        foreach (var column in (SkillLevelColumn[])[currentDetailsContainer, nextDetailsContainer])
            column.SetActive(false);
        equipButton.SetActive(false);
        unequipButton.SetActive(false);
    }

    /// <summary>
    /// A production skill shows its effect in percent under a caption of its own, a column only where the effect is
    /// not 0; the mastery that digging raises shows the proficiency instead, and is never raised here.
    /// </summary>
    void InitializeProductionSkill(SkillsItem skill)
    {
        var isLearning = skill.skillStatus is SkillStatus.LOCKED or SkillStatus.AVAILABLE;
        var isMastery = skill.skillID == SkillIds.GatheringMastery;
        ShowName(skill);
        // Kept: a skill still to be learned empties the level beside its name. Left as it was, the pane would show
        // the level of the skill picked before beside this one's name (fault: a plainly wrong result).
        skillLevelLabel.Text = isLearning ? "" : SkillFigures.Level(skill.skillLevel);
        currentDetailsContainer.Show(
            isLearning ? SkillFigures.Level(skill.skillLevel + 1) : Heading(skill.skillLevel, "(Current)"),
            SkillFigures.Of(skill, next: false)
        );
        nextDetailsContainer.Show(Heading(skill.skillLevel + 1, "(Next)"), SkillFigures.Of(skill, next: true));
        MiningNoLevelLabel.SetActive(isMastery && GameInformation.PlayerLevel < SkillFigures.MasteryPlayerLevel);
        NoticeText.SetActive(isMastery);
        NoticeText.Text = isMastery ? Proficiency(skill) : "";

        SetStateConfirmBtn(
            skill,
            !isMastery && (isLearning || skill.skillLevel != skill.skillMaxLevel),
            isLearning ? "Learn Skill" : "Level Up"
        );
        // The mastery's cost row goes only under its Korean name, which is the one the check is written for.
        costRow.SetActive(skillNameLabel.Text != MasteryKoreanName);
        equipButton.SetActive(false);
        unequipButton.SetActive(false);
    }

    void HideNotices()
    {
        NoticeText.SetActive(false);
        MiningNoLevelLabel.SetActive(false);
    }

    /// <summary>
    /// The window's first view, before a card is picked: the figures are its own, unrounded and with no hits counted,
    /// the next level's damage without the hundred that the present one adds, the buttons' captions with no cost.
    /// </summary>
    public void ShowOpening(SkillsItem skill)
    {
        ShowName(skill);
        var isLearning = skill.skillStatus is SkillStatus.LOCKED or SkillStatus.AVAILABLE;
        var isShown = isLearning || skill.skillStatus != SkillStatus.EMPTY;
        skillLevelLabel.Text = isLearning || !isShown ? "" : SkillFigures.Level(skill.skillLevel);
        ShowCombatColumns(skill, SkillFigures.Opening);
        HideNotices();

        SetStateConfirmBtn(skill, active: true, caption: null);
        confirmButton.Caption.Text = Localization.Get(isLearning ? "Learn Skill" : "Level Up");
        equipButton.SetActive(skill.skillStatus == SkillStatus.UNEQUIPPED && !skill.isAcquired);
        unequipButton.SetActive(
            skill.skillStatus == SkillStatus.EQUIPPED && !skill.isAcquired && !equipButton.Owner.Active
        );
    }

    /// <summary>
    /// A combat skill still to learn shows the level it would reach and no next one; a learned one shows its level, and
    /// the next from level 1 below the highest; a blank record shows neither.
    /// </summary>
    void ShowCombatColumns(SkillsItem skill, Func<SkillsItem, bool, (string Caption, string Value)[]> figures)
    {
        var isLearning = skill.skillStatus is SkillStatus.LOCKED or SkillStatus.AVAILABLE;
        var isShown = isLearning || skill.skillStatus != SkillStatus.EMPTY;
        currentDetailsContainer.Show(
            isLearning ? SkillFigures.Level(skill.skillLevel + 1) : Heading(skill.skillLevel, "(Current)"),
            isShown ? figures(skill, false) : []
        );
        var hasNext = !isLearning && isShown && skill.skillLevel is >= 1 and not SkillsScreen.SkillMaxLevel;
        nextDetailsContainer.Show(Heading(skill.skillLevel + 1, "(Next)"), hasNext ? figures(skill, true) : []);
    }

    /// <summary>
    /// Kept: the buttons go until the picked skill's values arrive, when the pane's first step shows the confirm again
    /// and the next frame draws the skill. Meanwhile it still shows the skill before, or its cost before the level just
    /// gained, and the buttons would equip or raise a skill at a cost that is not the one shown (fault: a plainly wrong
    /// result).
    /// </summary>
    public void HideActions()
    {
        foreach (var button in (Button[])[confirmButton, equipButton, unequipButton])
            button.SetActive(false);
    }

    // The kind is lettered pure red or blue; a pale edge keeps the blue readable on the panel's dark face.
    static readonly Outline KindEdge = new(Color.White, 2);

    void ShowName(SkillsItem skill)
    {
        var isActive = !skill.isProductionSkill && !SkillFigures.IsPassive(skill);
        skillIconSprite.Sprite = Art.Sprite(Bundle.Skills, skill.skillName);
        skillNameLabel.Text = Localization.Get(skill.skillName);
        skillDescriptionLabel.Text = Localization.Get(skill.skillDescription);
        skillActivePassiveLabel.Text = Localization.Get(isActive ? "Active" : "Passive");
        skillActivePassiveLabel.Color = isActive ? Color.Red : Color.Blue;
    }

    // The level runs straight into its mark: "Lvl. 2(Current)".
    static string Heading(int level, string which) => $"{SkillFigures.Level(level)}{Localization.Get(which)}";

    static string Proficiency(SkillsItem mastery) =>
        mastery.skillLevel < mastery.skillMaxLevel
            ? Localization.Get("When you dig and collect, the proficiency increases.")
                + $"\n{FloatText.General(mastery.nowProductionSkillCount)} / {FloatText.General(mastery.nextProductionSkillValue)}"
            : Localization.Get("You have reached the mining and picking mastery level.");

    /// <summary>With no caption, a blank record's, the confirm keeps the one it had.</summary>
    void SetStateConfirmBtn(SkillsItem skill, bool active, string? caption)
    {
        var points = SkillsDataHandler.Instance.PlayerAvailableSP;
        confirmButton.SetActive(active);
        confirmButton.Interactable = points != 0;
        if (caption is not null)
            confirmButton.Caption.Text = $"{Localization.Get(caption)}(SP {skill.skillRequiredSP})";
        upgradeCostSPValueLabel.Text = $"{skill.skillRequiredSP}";
    }
}
