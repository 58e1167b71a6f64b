/*
 * Gives the wording of the level a skill requires, in a long and a short form. Both public getters
 * and HasCondition go through the one table in ConditionOf, so they agree on which skills have a
 * condition. The table only describes: nothing here compares a level with the player's progress,
 * so a changed number alters the text alone.
 */
namespace Kestrune.Game.Core.Names;

/// <summary>What unlocks each skill, in words.</summary>
public static class SkillNames
{
    /// <summary>
    /// Skill 12 takes the level 3 with its long text, which reads "Achieve Sword Cannon Level 3" in
    /// English. A skill missing from the table gives an empty string rather than null, so the
    /// result can be shown without a check.
    /// </summary>
    public static string GetCondition(int skillId) =>
        ConditionOf(skillId) is { } condition ? Localization.Format(condition.Long, condition.Level) : "";

    public static string Get_Short_Condition(int skillId) =>
        ConditionOf(skillId) is { } condition ? Localization.Format(condition.Short, condition.Level) : "";

    /// <summary>Whether the skill has a condition at all; one without is never shown as unlocked.</summary>
    public static bool HasCondition(int skillId) => ConditionOf(skillId) is not null;

    /// <summary>
    /// Each text must keep its {0}, which the level fills; its place varies, as in 102, where the
    /// level comes before the last word. Ids 3, 4, 5 and 14, like any other id not listed, fall to
    /// null, which HasCondition reports as false.
    /// </summary>
    static (int Level, string Long, string Short)? ConditionOf(int skillId) =>
        skillId switch
        {
            1 or 2 or 8 => (1, "Achieve character level {0}", "Need character level {0}"),
            6 => (1, "Achieve Bash level {0}", "Need Bash level {0}"),
            7 => (1, "Achieve Sword Impact Level {0}", "Need Sword Impact Level {0}"),
            9 => (2, "Achieving Raging Force Level {0}", "Need Raging Force Level {0}"),
            10 => (3, "Achieved Madness Level {0}", "Need Madness Level {0}"),
            11 => (1, "Achieve a tough training level {0}", "Need a tough training level {0}"),
            12 => (3, "Achieve Sword Cannon Level {0}", "Need Sword Cannon Level {0}"),
            13 => (2, "Achievement of health recovery level {0}", "Need health recovery level {0}"),
            15 => (5, "Achieve Blade Lane Level {0}", "Need Blade Lane Level {0}"),
            16 => (5, "Achieve Tornado Slash Level {0}", "Need Tornado Slash Level {0}"),
            17 => (3, "Ability boost level achieved {0}", "Need Ability boost level achieved {0}"),
            18 => (2, "Achieved hit level {0}", "Need hit level {0}"),
            101 => (5, "Achieve character level {0}", "Need character level {0}"),
            102 => (4, "Achieve regular customer {0} level", "Need regular customer {0} level"),
            103 => (5, "Achieve Alchemy Level {0}", "Need Alchemy Level {0}"),
            104 => (8, "Achieve character level {0}", "Need character level {0}"),
            105 => (4, "Achieve Saving Spirit Level {0}", "Need Saving Spirit Level {0}"),
            106 => (5, "Achievement {0} achievement level", "Need {0} achievement level"),
            107 => (10, "Achieve character level {0}", "Need character level {0}"),
            108 => (20, "Achieve character level {0}", "Need character level {0}"),
            _ => null,
        };
}
