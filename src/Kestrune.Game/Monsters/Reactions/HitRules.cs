namespace Kestrune.Game.Monsters.Reactions;

/// <summary>What a hit makes a monster play.</summary>
public enum HitOutcome
{
    /// <summary>It takes no notice.</summary>
    None,

    /// <summary>"Hit1" or "Hit2".</summary>
    Flinch,

    /// <summary>Thrown down by a skill: "Hit3".</summary>
    Fall,

    /// <summary>Thrown down by a sword, which may later hold it in this fall once more.</summary>
    FallAnew,

    /// <summary>A sword catches it in its fall and puts it back near the fall's end.</summary>
    Relift,
}

/// <summary>The choice of a hit's animation, which the stages and the raid share.</summary>
public static class HitRules
{
    /// <summary>The companion whose normal blow strikes like a sword.</summary>
    public const string SwordLikeCompanion = "Nerissa";

    /// <summary>How far into "Hit3" a sword puts back a monster that it catches falling.</summary>
    public const float ReliftPoint = 0.7f;

    /// <summary>A flinch is waited out at double speed.</summary>
    public const float FlinchDivisor = 2;

    static readonly float[] FallSpeeds = [1.03f, 1.05f, 1.08f, 1.1f, 1];

    /// <summary>Below this world height a body stands on the ground, and a sword does not throw it up again.</summary>
    const float LowerLimit = -1.9f;

    /// <summary>
    /// On the ground, by the world height alone, in every field: the raid's, measured in pixels from 5 up, has no
    /// ground so low, and there every body stands high.
    /// </summary>
    public static bool IsLow(SceneObject body) => body.Position.Y < LowerLimit;

    /// <param name="isLow">It stands near enough the ground that a sword does not throw it up again.</param>
    /// <param name="heldInFall">It falls from an earlier throw and no sword has caught it since.</param>
    /// <param name="skillInUse">The local hero's skill: a flurry of "Tornado Slash" or "Blade Rain" only flinches it.</param>
    public static HitOutcome Choose(
        in Blow blow,
        string bodyName,
        bool canBounce,
        bool isLow,
        bool heldInFall,
        string skillInUse
    )
    {
        if (blow.Tag == TagNames.SKILL_STRING)
        {
            var flurry = skillInUse is "Tornado Slash" or "Blade Rain" && blow.ColliderName != Blow.LastSkillHit;
            return canBounce && !flurry ? HitOutcome.Fall : HitOutcome.Flinch;
        }
        var isBossBody = bodyName.EndsWith("Boss", StringComparison.Ordinal);
        var likeSword = blow.ColliderName == SwordLikeCompanion;
        if (!likeSword && blow.Hitter == Blow.ByCompanion && !isBossBody)
            return HitOutcome.Flinch;
        if (isBossBody || !(likeSword || blow.Tag == TagNames.SWORD_STRING))
            return HitOutcome.None;
        if (canBounce && (blow.Combo == nameof(PlayerAttackCombo.FourthdAttack) || !isLow))
            return HitOutcome.FallAnew;
        return heldInFall ? HitOutcome.Relift : HitOutcome.Flinch;
    }

    /// <summary>The launch's speed by the hitter's draw, or none for a draw out of range.</summary>
    public static float? FallSpeed(int draw) => draw >= 0 && draw < FallSpeeds.Length ? FallSpeeds[draw] : null;

    /// <summary>Away from the hitter, by a drawn distance.</summary>
    public static float FleeTarget(float x, float hitterX) => x + (x < hitterX ? -1 : 1) * Dice.Range(1.05f, 1.5f);
}
