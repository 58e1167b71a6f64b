/*
 * Takes sword and skill contacts as damage to `curHp`, which the physics step later refills. A
 * contact rolls an attack between the limits in `GameInformation` and passes it, for a skill
 * through `SkillDamage`, to `EnemyTakeDamage`. At zero health that sets `isRegen`, and `HPRegen`
 * then runs on every physics step until the pool is full; blows still count meanwhile.
 */
namespace Kestrune.Game.Modes.Arena.Debug;

/// <summary>A training dummy: a large HP pool that takes the sword's and the skills' blows and refills once knocked down.</summary>
public sealed class DummyTest : Component, IContactHandler
{
    const string SwordTag = "sword";
    const string SkillTag = "skill";
    const int BaseSkillMethod = 1;

    public float curHp,
        maxHp,
        hpRegen;
    public int level;
    public string objName = "";
    public bool isRegen;
    public ControllerScreen? controllerScreenArena;

    protected override void OnFirstFrame()
    {
        (curHp, maxHp, hpRegen, level, objName, isRegen) = (10000, 10000, 1000, 10, "Dummy", false);
        controllerScreenArena = GeneratorParent.Current.IfExists()?.panelController.IfExists()?.Get<ControllerScreen>();
    }

    public void OnContactEnter(Collider other)
    {
        if (other.Owner.Tag is SwordTag)
            EnemyTakeDamage(Dice.Range(GameInformation.AttackMin, GameInformation.AttackMax), 0);
        else if (other.Owner.Tag is SkillTag)
            EnemyTakeDamage(SkillDamage(Dice.Range(GameInformation.AttackMin, GameInformation.AttackMax)), 0);
    }

    int SkillDamage(int attack)
    {
        // With no screen the multiplier is 0. Both bonuses are shares of this result, not of each
        // other, and the first drops its fraction while the second is rounded: at 0.75 each, 201
        // becomes 201 + 150 + 151 = 502.
        var damage = GameFormulas.Instance.SkillDamage(
            attack,
            controllerScreenArena.IfExists()?.SkillMultiplierUsed ?? 0,
            BaseSkillMethod
        );
        return damage
            + (int)(GameInformation.SkillDamageBonus * damage)
            + Maths.RoundToInt(GameInformation.PetAdditionalSkillBonusDamageToPlayer * damage);
    }

    /// <summary>A blow below 2 counts as 1; at naught the dummy starts to refill.</summary>
    public void EnemyTakeDamage(int PlayerDamage, int DamageType)
    {
        curHp -= Math.Max(PlayerDamage, 1) < 2 ? 1 : PlayerDamage;
        if (curHp > 0)
            return;
        (curHp, isRegen) = (0, true);
    }

    protected override void OnPhysicsStep()
    {
        if (isRegen)
            HPRegen();
    }

    public void HPRegen()
    {
        // From 0, the tenth step of 1000 reaches 10000 and ends the refill in that same call; an
        // overshoot is cut to `maxHp`.
        if (curHp < maxHp)
            curHp += hpRegen;
        if (curHp < maxHp)
            return;
        (curHp, isRegen) = (maxHp, false);
    }
}
