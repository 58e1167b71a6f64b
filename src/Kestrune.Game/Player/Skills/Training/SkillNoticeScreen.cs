/*
 * Puts a yes-or-no question before a skill is learned or raised. InitializeSkillNameAndLevelLabel
 * words it from the skill it is given, but a yes reads the selected skill and the points afresh
 * from the skills window and the data handler. It then either refuses with a message or starts the
 * server call.
 */
namespace Kestrune.Game.Player.Skills.Training;

/// <summary>Asks before points are spent on the skills window's selected skill.</summary>
public sealed class SkillNoticeScreen : ActiveScreen
{
    public const string Panel = ScreenNames.SKILL_NOTICE_SCREEN_STRING;

    [Bound]
    Image icon;

    [Bound]
    Label messageLabel,
        skillNameLabel,
        LevelLabel;

    [Bound]
    Button yesButton;

    [Template(Panel, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Modal<SkillNoticeScreen>(s =>
            Kit.Window(
                s.skillNameLabel = Kit.Title(),
                Kit.Portrait(size: 112).Holding(s.icon = Kit.Icon(size: 96)),
                Kit.Column(s.messageLabel = Kit.Message().AtLeast(0, 0), s.LevelLabel = Kit.Message().AtLeast(0, 0))
                    .Spaced(0),
                Kit.Row(
                    s.yesButton = Kit.MainButton("Yes", s.OnYesButtonClick).Named("YesButton"),
                    Kit.Button("No", s.OnNoButtonClick).Named("NoButton").OnBackKey()
                )
            )
        );

    public override void Show()
    {
        base.Show();
        // The hand can point at the button only while the skill tutorial is unfinished; otherwise
        // this does nothing.
        SkillLesson.OnAsked(yesButton);
    }

    public override void OnBack() => Screens.Close(Panel);

    public void InitializeSkillNameAndLevelLabel(SkillsItem skill)
    {
        var (name, next) = (Localization.Get(skill.skillName), skill.skillLevel + 1);
        (icon.Sprite, skillNameLabel.Text) = (skill.skillSprite, name);
        (messageLabel.Text, LevelLabel.Text) =
            skill.skillLevel == 0 ? (Localization.Get("Do you wish to learn the skill"), $"\"{name}\"")
            : Localization.IsKorean ? ("스킬을 업그레이드 하시겠습니까?", $"\"{name}\" \n업그레이드 레벨 {next}")
            : (Localization.Get("Upgrade"), $"{name} {Localization.Get("to")} {Localization.Get("Level")} {next}?");
        // Only the Korean question letters the level it leads to in yellow.
        if (skill.skillLevel > 0 && Localization.IsKorean)
            LevelLabel.Color = Color.Yellow;
    }

    /// <summary>
    /// Only builds the routine that OnYesButtonClick runs; the skill's level goes out as it stands
    /// before the raise, with its status as text.
    /// </summary>
    static IEnumerator Popup(SkillsItem skill, int points) =>
        skill.isProductionSkill
            ? ServerFunction.Skill.YesProductionLevelUpSkill(
                skill.skillName,
                skill.skillLevel,
                $"{skill.skillStatus}",
                points
            )
            : ServerFunction.Skill.YesLevelUpSkill(skill.skillName, skill.skillLevel, $"{skill.skillStatus}", points);

    void OnYesButtonClick()
    {
        PlayButtonSFX();
        var points = SkillsDataHandler.Instance.PlayerAvailableSP;
        // With no skills window there is no skill to raise, so the question just closes.
        if (Screens.Find<SkillsScreen>() is not { Selected: var skill })
            OnBack();
        else if (skill.skillLevel >= SkillsScreen.SkillMaxLevel)
            Refuse("cant_more_skill_levelup_text");
        else if (points < skill.skillRequiredSP)
            Refuse("insufficient_skill_point_text");
        else
            CoroutineHandler.RunCoroutine(Popup(skill, points));
    }

    void OnNoButtonClick()
    {
        PlayButtonSFX();
        OnBack();
    }

    void Refuse(string message)
    {
        // The question closes before the message opens.
        OnBack();
        Dialogs.Message(message);
    }
}
