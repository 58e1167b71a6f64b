using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>The figures of whoever strikes in the arena, as its combat record gives them.</summary>
public readonly record struct ArenaStriker(
    int Level,
    float AttackMin,
    float AttackMax,
    float HitRate,
    float CriticalRate,
    float CriticalDamage,
    float SkillDamageBonus,
    float AddSkillBonusDMG,
    ArenaSkill[] Skills
)
{
    /// <summary>An id that the striker has not equipped deals no skill damage, and so the least there is.</summary>
    /// <summary>A companion's numbers, whose rates are percentages.</summary>
    public static ArenaStriker Companion(Pet_Info stats) =>
        new(
            0,
            stats.petAtkMin,
            stats.petAtkMax,
            stats.HitRate * Percent,
            stats.CriticalRate * Percent,
            stats.CriticalDamage * Percent,
            stats.SkillDamage * Percent,
            0,
            []
        );

    const float Percent = 0.01f;

    public ArenaSkill SkillOf(int id)
    {
        foreach (var skill in Skills ?? [])
            if (skill.Id == id)
                return skill;
        return default;
    }
}

/// <param name="Method">Which of the two skill formulas it uses; any other deals nothing.</param>
public readonly record struct ArenaSkill(int Id, float Multiplier, int Method);

/// <summary>The figures of whoever is struck.</summary>
public readonly record struct ArenaTarget(float Dodge, float Defense, int Level, float LentAttack)
{
    /// <summary>The local player, as the field has made them.</summary>
    public static ArenaTarget Local =>
        new(GameInformation.Dodge, GameInformation.Defense, PlayerLevel, PetAdditionalAttackDamageToPlayer);
}

public enum ArenaBlow
{
    Sword,
    Skill,
}

/// <summary>
/// How a blow in the arena becomes damage: one row for each kind of striker and blow. The victim's client resolves it,
/// whichever fighter it owns, and tells the striker what it reflects.
/// </summary>
/// <param name="Dodges">A miss is rolled against the striker's hit rate.</param>
/// <param name="Lent">The striker's companions' lent attack adds to its sword.</param>
/// <param name="ByCompanion">A companion's blow: its attack is not weighed by levels, and its skill's critical strike ignores defence.</param>
public sealed record ArenaHitRow(ePlayerMod Striker, ArenaBlow Blow, bool Dodges, bool Lent, bool ByCompanion = false)
{
    // csharpier-ignore
    public static readonly ArenaHitRow[] All =
    [
        //  striker             blow              dodges  lent   by companion
        new(ePlayerMod.Player,  ArenaBlow.Sword,  true,   true),
        new(ePlayerMod.Player,  ArenaBlow.Skill,  false,  false),
        new(ePlayerMod.AI,      ArenaBlow.Sword,  true,   false),
        new(ePlayerMod.AI,      ArenaBlow.Skill,  false,  false),
        new(ePlayerMod.Pet,     ArenaBlow.Sword,  true,   false, ByCompanion: true),
        new(ePlayerMod.Pet,     ArenaBlow.Skill,  false,  false, ByCompanion: true),
    ];

    const string SkillArea = "Skill";

    /// <summary>The one kind whose skill's bullet strikes as a plain blow.</summary>
    const string Unskilled = "GdTribal Warrior(Clone)";

    /// <summary>A companion's blow: its skill from the skill area of one of its bullets, else its plain blow; none for
    /// anything else of it that touches.</summary>
    public static ArenaHitRow? OfCompanion(Collider blow, SceneObject companion)
    {
        var isSkill =
            blow.Name.Contains(SkillArea, StringComparison.Ordinal)
            && BattleScene.RootOf(companion).Name != Unskilled
            && blow.Get<EnemyBulletDamage>() is not null;
        return isSkill || blow.Tag == HitIntake.CompanionTag
            ? Find(ePlayerMod.Pet, isSkill ? ArenaBlow.Skill : ArenaBlow.Sword)
            : null;
    }

    public static ArenaHitRow? Find(ePlayerMod striker, ArenaBlow blow)
    {
        foreach (var row in All)
            if (row.Striker == striker && row.Blow == blow)
                return row;
        return null;
    }
}

public static class ArenaHits
{
    /// <summary>The least and the most of the roll against which rates are compared, both included.</summary>
    const float LeastRoll = 0.01f;

    /// <returns>The damage, at least 1; none when the blow missed.</returns>
    public static int? Resolve(ArenaHitRow row, in ArenaStriker striker, in ArenaTarget target, int skillId = 0)
    {
        if (row.ByCompanion)
            return ByCompanion(row, striker, target);
        if (row.Dodges && target.Dodge > striker.HitRate + Roll())
            return null;
        var attack = (int)Dice.Range(striker.AttackMin, striker.AttackMax);
        if (row.Lent)
            attack += Maths.RoundToInt(target.LentAttack * attack);
        var plain = (int)GameFormulas.Instance.ArenaPvPDamage(attack, (int)target.Defense, striker.Level, target.Level);
        var damage = row.Blow == ArenaBlow.Skill ? WithSkill(plain, striker, skillId) : plain;
        if (striker.CriticalRate > Roll())
            damage = Maths.RoundToInt((striker.CriticalDamage + 1) * damage);
        return Math.Max(damage, 1);
    }

    /// <summary>A whole attack between the companion's two, the upper one left out.</summary>
    static int? ByCompanion(ArenaHitRow row, in ArenaStriker striker, in ArenaTarget target)
    {
        var attack = Dice.Range((int)striker.AttackMin, (int)striker.AttackMax);
        if (row.Blow == ArenaBlow.Skill)
        {
            attack = Maths.RoundToInt((striker.SkillDamageBonus + 1) * attack);
            var dealt =
                striker.CriticalRate > Roll()
                    ? Maths.RoundToInt((striker.CriticalDamage + 1) * attack)
                    : GameFormulas.Instance.PetTotalDamage(attack, (int)target.Defense);
            return Math.Max(dealt, 1);
        }
        if (row.Dodges && target.Dodge > Roll() + striker.HitRate)
            return null;
        var damage = GameFormulas.Instance.PetTotalDamage(attack, (int)target.Defense);
        if (striker.CriticalRate > Roll())
            damage = Maths.RoundToInt((striker.CriticalDamage + 1) * damage);
        return Math.Max(damage, 1);
    }

    /// <summary>What a fighter with the reflection <paramref name="returnDamage"/> sends back of a blow.</summary>
    public static int Reflected(float returnDamage, int damage) => Math.Max(1, (int)(returnDamage * damage));

    internal static int WithSkill(int plain, in ArenaStriker striker, int skillId)
    {
        var skill = striker.SkillOf(skillId);
        var dealt = GameFormulas.Instance.SkillDamage(plain, skill.Multiplier, skill.Method);
        return dealt + (int)(striker.SkillDamageBonus * dealt) + Maths.RoundToInt(striker.AddSkillBonusDMG * dealt);
    }

    /// <summary>
    /// A roll from the least up to and including 1, so that a dodge of exactly 1 against no hit rate still lets the
    /// blow land on the top roll, and a critical rate of 1 misses it.
    /// </summary>
    internal static float Roll() => LeastRoll + (1 - LeastRoll) * Dice.ValueToOne;
}
