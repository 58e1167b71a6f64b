namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>It chooses between closing in with its hammer and splitting the ground from afar.</summary>
public sealed class EnemyControlEvent_StageBoss_Titan : EnemyControlEvent_StageBoss_Base
{
    const int ThirdAttack = 2;

    /// <summary>It has drawn lots for its next attack, and keeps to them.</summary>
    bool IsTagSwitch;

    public override void InitContainBoss()
    {
        Disarm();
        Monster.rangeDistance2 = CloseQuarters;
    }

    public override void StageBossRange() => TitanRanges.Choose(Monster, ref IsTagSwitch);

    public override int EnemyAttackAnimRand()
    {
        IsTagSwitch = false;
        return Monster.range == MonsterRange.MaxRange ? ThirdAttack : base.EnemyAttackAnimRand();
    }

    public override void EnemyAttackAnimRand0() => Monster.SetBlow(capsule: false, sphere: true);

    public override void EnemyAttackAnimRand1() => Monster.SetBlow(capsule: false, sphere: true);

    public override void EnemyAttackAnimRand2() => Monster.SetBlow(capsule: true, sphere: false);

    public override void CompleteAnim_IdleHit() => Disarm();

    public override IEnumerator CompleteAnim(string DoneAnim, float divisor)
    {
        yield return base.CompleteAnim(DoneAnim, divisor);
        Disarm();
    }

    void Disarm() => Monster.SetBlow(capsule: false, sphere: false);
}

/// <summary>Titan's choice between closing in and striking from afar, before each step towards its target.</summary>
static class TitanRanges
{
    static readonly List<SceneObject> found = [];

    /// <param name="isTagSwitch">It has drawn lots for its next attack, and keeps to them.</param>
    public static void Choose(EnemyControlEvent monster, ref bool isTagSwitch)
    {
        var (companion, hero) = (GapToNearest(monster, "PetObject"), GapToNearest(monster, TagNames.PLAYER_STRING));
        var hasCompanions = float.IsFinite(companion);
        if (hasCompanions && Math.Min(companion, hero) > monster.rangeDistance2)
            Keep(monster, afar: true);
        else if (!hasCompanions && hero < monster.rangeDistance2)
            Keep(monster, afar: false);
        else if (!isTagSwitch)
        {
            // It mostly strikes from where it is, and on a whim does the opposite.
            var whim = Dice.Range(0, WhimOdds) == 0;
            Keep(monster, afar: hasCompanions == whim);
            isTagSwitch = true;
        }
    }

    const int WhimOdds = 3;

    static void Keep(EnemyControlEvent monster, bool afar)
    {
        var range = afar ? MonsterRange.MaxRange : MonsterRange.LongMelee;
        if (monster.range == range)
            return;
        // What it reserved means nothing at the other range.
        monster.Walk.ReleasePlace();
        (monster.range, monster.Owner.Tag) = (range, afar ? "EnemyMaxRange" : "EnemyLongMelee");
    }

    static float GapToNearest(EnemyControlEvent monster, string tag)
    {
        var least = float.PositiveInfinity;
        foreach (var fighter in World.FindAllTagged(tag, found))
            if (!Multiplayer.IsConnected || fighter.Get<PlayerController>() is not { playerHp: <= 0 })
                least = Math.Min(least, Math.Abs(fighter.Position.X - monster.parentTransform.Position.X));
        return least;
    }
}
