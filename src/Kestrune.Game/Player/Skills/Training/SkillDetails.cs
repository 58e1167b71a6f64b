namespace Kestrune.Game.Player.Skills.Training;

/// <summary>The selected skill: what it does now and at its next level, and what can be done with it.</summary>
public sealed class SkillDetails : Component
{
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
        NoticeText;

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
                                    s.skillActivePassiveLabel = Kit.Label(Style.Strong),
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
                    s.NoticeText = Kit.Paragraph().Aligned(Anchor.Center).Hidden(),
                    s.costRow = Kit.Stat("Required SP", s.upgradeCostSPValueLabel = Kit.Amount()),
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
        var isLearned = skill.skillLevel > 0;
        ShowName(skill);
        skillLevelLabel.Text = isLearned ? SkillFigures.Level(skill.skillLevel) : "";

        var isMastery = skill.skillID == SkillIds.GatheringMastery;
        currentDetailsContainer.Show(
            isLearned || isMastery ? Heading(skill.skillLevel, "(Current)") : SkillFigures.Level(1),
            SkillFigures.Of(skill, next: false)
        );
        nextDetailsContainer.Show(Heading(skill.skillLevel + 1, "(Next)"), SkillFigures.Of(skill, next: true));
        NoticeText.SetActive(isMastery);
        NoticeText.Text = isMastery ? Proficiency(skill) : "";

        SetStateConfirmBtn(skill, !isMastery && skill.skillLevel < SkillsScreen.SkillMaxLevel);
        var isCastable =
            skill.skillID != SkillIds.Sprint && !skill.isProductionSkill && !PassiveBonuses.ChangesStats(skill.skillID);
        equipButton.SetActive(isCastable && skill.skillStatus == SkillStatus.UNEQUIPPED);
        unequipButton.SetActive(isCastable && skill.skillStatus == SkillStatus.EQUIPPED);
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
        currentDetailsContainer.Show(
            isLearning ? SkillFigures.Level(skill.skillLevel + 1) : Heading(skill.skillLevel, "(Current)"),
            isShown ? SkillFigures.Opening(skill, next: false) : []
        );
        var hasNext = !isLearning && isShown && skill.skillLevel is >= 1 and not SkillsScreen.SkillMaxLevel;
        nextDetailsContainer.Show(
            Heading(skill.skillLevel + 1, "(Next)"),
            hasNext ? SkillFigures.Opening(skill, next: true) : []
        );
        NoticeText.SetActive(false);

        SetStateConfirmBtn(skill, active: true);
        confirmButton.Caption.Text = Localization.Get(isLearning ? "Learn Skill" : "Level Up");
        equipButton.SetActive(skill.skillStatus == SkillStatus.UNEQUIPPED && !skill.isAcquired);
        unequipButton.SetActive(
            skill.skillStatus == SkillStatus.EQUIPPED && !skill.isAcquired && !equipButton.Owner.Active
        );
    }

    /// <summary>Until new values arrive, the buttons would act on a skill or a cost that is not the one shown.</summary>
    public void HideActions()
    {
        foreach (var button in (Button[])[confirmButton, equipButton, unequipButton])
            button.SetActive(false);
    }

    void ShowName(SkillsItem skill)
    {
        var isActive = !skill.isProductionSkill && !SkillFigures.IsPassive(skill);
        skillIconSprite.Sprite = Art.Sprite(Bundle.Skills, skill.skillName);
        skillNameLabel.Text = Localization.Get(skill.skillName);
        skillDescriptionLabel.Text = Localization.Get(skill.skillDescription);
        skillActivePassiveLabel.Text = Localization.Get(isActive ? "Active" : "Passive");
        skillActivePassiveLabel.Color = isActive ? Palette.Bad : Palette.Mana;
    }

    // The level runs straight into its mark: "Lvl. 2(Current)".
    static string Heading(int level, string which) => $"{SkillFigures.Level(level)}{Localization.Get(which)}";

    static string Proficiency(SkillsItem mastery) =>
        GameInformation.PlayerLevel < SkillFigures.MasteryPlayerLevel
            ? Localization.Get(SkillFigures.GetNameText(mastery.skillID, 0))
        : mastery.skillLevel >= mastery.skillMaxLevel
            ? Localization.Get("You have reached the mining and picking mastery level.")
        : Localization.Get("When you dig and collect, the proficiency increases.")
            + $"\n{FloatText.General(mastery.nowProductionSkillCount)} / {FloatText.General(mastery.nextProductionSkillValue)}";

    void SetStateConfirmBtn(SkillsItem skill, bool active)
    {
        var points = SkillsDataHandler.Instance.PlayerAvailableSP;
        confirmButton.SetActive(active);
        confirmButton.Interactable = points != 0;
        confirmButton.Caption.Text =
            $"{Localization.Get(skill.skillLevel > 0 ? "Level Up" : "Learn Skill")}(SP {skill.skillRequiredSP})";
        costRow.SetActive(active);
        upgradeCostSPValueLabel.Text = $"{skill.skillRequiredSP}";
        upgradeCostSPValueLabel.Color = points < skill.skillRequiredSP ? Palette.Bad : Palette.Text;
    }
}
