using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.State.Stats;

/// <summary>
/// When HP and MP come back, and by how much: the hero's own recovery every 3 seconds, and what a companion lends every
/// second. Each is asked once a frame while it runs.
/// </summary>
/// <param name="firstOwn">The seconds before the hero's own first recovery.</param>
/// <param name="firstLent">The seconds before a companion's first.</param>
public sealed class RecoveryClocks(float firstOwn, float firstLent)
{
    const float OwnPeriod = 3;
    const float LentPeriod = 1;

    float hpAddTimer = firstOwn,
        mpAddTimer = firstOwn,
        hpBuffAddTimer = firstLent,
        mpBuffAddTimer = firstLent;

    public bool OwnHp(out float amount) =>
        Due(
            ref hpAddTimer,
            OwnPeriod,
            SkillAdditionalHPRegen + GameFormulas.Instance.PlayerHpRegen(Vitality) + HpRegenBonus * MaxHp,
            out amount
        );

    public bool LentHp(out float amount) => Lent(ref hpBuffAddTimer, PetAdditionalHpRegenToPlayer, MaxHp, out amount);

    public bool OwnMp(out float amount) =>
        Due(
            ref mpAddTimer,
            OwnPeriod,
            GameFormulas.Instance.PlayerMpRegen(Intelligence) + MpRegenBonus * MaxMp,
            out amount
        );

    public bool LentMp(out float amount) => Lent(ref mpBuffAddTimer, PetAdditionalMpRegenToPlayer, MaxMp, out amount);

    /// <summary>Nothing is lent without a companion's share; up to 1 it is a share of the maximum, above an amount.</summary>
    static bool Lent(ref float timer, float value, float most, out float amount)
    {
        amount = 0;
        return value > 0 && Due(ref timer, LentPeriod, value <= 1 ? value * most : value, out amount);
    }

    static bool Due(ref float timer, float period, float gain, out float amount)
    {
        var isDue = timer <= 0;
        timer = isDue ? period : timer - Clock.Delta;
        amount = isDue ? gain : 0;
        return isDue;
    }
}
