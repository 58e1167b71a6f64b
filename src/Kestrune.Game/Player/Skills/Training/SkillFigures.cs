namespace Kestrune.Game.Player.Skills.Training;

/// <summary>What a skill does at its present level or the next, as the rows that the skills window shows.</summary>
public static class SkillFigures
{
    public const int MasteryPlayerLevel = 10;

    const int AddsToABlow = 1;
    const int Percent = 100;

    static readonly string[] Tools =
    [
        "Rusty pickaxe, rusty sickle",
        "Ordinary pickaxe, Ordinary sickle",
        "Steel pickaxe, steel sickle",
        "Golden pickaxe, Golden sickle",
        "Legendary pickaxe, legendary sickle",
    ];

    /// <summary>The skills that raise the character's stats rather than act in battle, known by their names.</summary>
    static readonly string[] PassiveNames =
    [
        "HP Recovery",
        "Physical Training",
        "Vitality Boost",
        "Impenetrable Defense",
        "Berserk",
    ];

    public static bool IsPassive(SkillsItem skill) => PassiveNames.Contains(skill.skillName);

    public static string Level(int level) => $"{Localization.Get("Lvl.")} {level}";

    /// <summary>The captions are English keys. Whether a combat skill's next level is shown is the pane's to say.</summary>
    public static (string Caption, string Value)[] Of(SkillsItem skill, bool next) =>
        skill.isProductionSkill ? Production(skill, next) : [.. Combat(skill, next)];

    /// <summary>The caption of a production skill's value.</summary>
    public static string GetNameText(int id, int SkillLevel) =>
        id switch
        {
            101 or 104 => "Rate",
            102 or 103 or 105 or 106 => "Success Rate",
            SkillIds.GoldEarnings => "Additional Gold Earnings",
            SkillIds.GatheringMastery => Tools.ElementAtOrDefault(SkillLevel - 1)
                ?? "Automatic acquisition when level 10 is achieved",
            _ => "",
        };

    static IEnumerable<(string, string)> Combat(SkillsItem skill, bool next)
    {
        var (damage, lastHit, cooldown, mana, effect) = next
            ? (
                skill.nextSkillDamageMultiplier,
                skill.nextSkillLastHitDamageMultiplier,
                skill.nextSkillCooldown,
                skill.nextSkillMPCost,
                skill.secondSkillEffectRate
            )
            : (
                skill.currentSkillDamageMultiplier,
                skill.currentSkillLastHitDamageMultiplier,
                skill.currentSkillCooldown,
                skill.currentSkillMPCost,
                skill.firstSkillEffectRate
            );
        // An active skill shows its damage, cooldown and mana whatever they are, the Sprint's "0% X 0" among them;
        // a passive one only the rows that carry a value at this level or the next.
        var isActive = !IsPassive(skill);
        if (isActive || skill.currentSkillDamageMultiplier != 0 || skill.nextSkillDamageMultiplier != 0)
            yield return ("ATK", Damage(skill, damage));
        if (skill.currentSkillLastHitDamageMultiplier > 0)
            yield return ("Last Hit", $"{FloatText.General(lastHit * Percent)}%");
        if (isActive || skill.currentSkillCooldown != 0 || skill.nextSkillCooldown != 0)
            yield return ("Cooldown", $"{FloatText.General(cooldown)}s");
        if (isActive || skill.currentSkillMPCost != 0 || skill.nextSkillMPCost != 0)
            yield return ("MP", $"{mana}");
        if (skill.firstSkillEffectType != SkillEffectType.EMPTY)
            yield return ($"{skill.firstSkillEffectType}".Replace('_', ' '), FloatText.General(effect));
    }

    /// <summary>
    /// The rows of the window's first view. The present damage has the hundred added whatever the way of attack, the
    /// next has none; neither is rounded. A passive skill shows only the rows that carry a value.
    /// </summary>
    public static (string Caption, string Value)[] Opening(SkillsItem skill, bool next)
    {
        var isPassive = IsPassive(skill);
        var damage = next
            ? skill.nextSkillDamageMultiplier * Percent
            : skill.currentSkillDamageMultiplier * Percent + Percent;
        var (cooldown, mana) = next
            ? (skill.nextSkillCooldown, skill.nextSkillMPCost)
            : (skill.currentSkillCooldown, skill.currentSkillMPCost);
        (string, string)[] rows =
        [
            ("ATK", $"{FloatText.General(damage)}%"),
            ("Cooldown", $"{FloatText.General(cooldown)}s"),
            ("MP", $"{mana}"),
        ];
        if (!isPassive)
            return rows;
        bool[] carries =
        [
            skill.currentSkillDamageMultiplier != 0 || skill.nextSkillDamageMultiplier != 0,
            skill.currentSkillCooldown != 0 || skill.nextSkillCooldown != 0,
            skill.currentSkillMPCost != 0 || skill.nextSkillMPCost != 0,
        ];
        return [.. rows.Where((_, row) => carries[row])];
    }

    static string Damage(SkillsItem skill, float multiplier) =>
        skill.skillAttackMethod == AddsToABlow
            ? $"{Maths.RoundToInt(multiplier * Percent + Percent)}%"
            : $"{Maths.RoundToInt(multiplier * Percent)}% X {skill.skillAttackCount}";

    /// <summary>
    /// A production skill's column: none where its value is 0, else the caption of its level and the value in percent.
    /// The mastery's value is the proficiency it needs, which the notice shows, and below level 10 it has no caption.
    /// </summary>
    static (string, string)[] Production(SkillsItem skill, bool next)
    {
        var value = next ? skill.nextProductionSkillValue : skill.currentProductionSkillValue;
        if (value == 0)
            return [];
        var isMastery = skill.skillID == SkillIds.GatheringMastery;
        var caption =
            isMastery && GameInformation.PlayerLevel < MasteryPlayerLevel
                ? ""
                : GetNameText(skill.skillID, skill.skillLevel + (next ? 1 : 0));
        return [(caption, isMastery ? "" : $"{FloatText.General(value)}%")];
    }
}
