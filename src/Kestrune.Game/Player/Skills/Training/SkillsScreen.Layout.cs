namespace Kestrune.Game.Player.Skills.Training;

/// <summary>The lists of skills on the left; on the right the chosen skill's details or the equipped skills, by tab.</summary>
partial class SkillsScreen
{
    [Template(Panel, Bundle.Ui)]
    static SceneObject Build()
    {
        var screen = Kit.Page<SkillsScreen>(
            "Skills",
            s =>
                [
                    s.lists = SkillLists.Build(s.OnResetButtonClick),
                    Kit.Panel(
                            s.views = Kit.Tabs(("Skill Info", s.OnInfoTab), ("Equipped Skills", s.OnEquippedTab)),
                            Kit.Pages(
                                s.SkillInfo = SkillDetails.Build(s),
                                s.SkillEquipped = EquippedSkills.Build(s.OnSettingReset).Hidden()
                            )
                        )
                        .Spaced(10),
                ]
        );
        return screen.Holding(
            PagePurse.Corners(screen.backButton = Kit.BackButton(screen.OnBackButtonClick), out screen.currencies)
        );
    }
}
