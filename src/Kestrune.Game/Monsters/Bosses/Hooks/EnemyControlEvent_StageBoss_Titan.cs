namespace Kestrune.Game.Monsters.Bosses.Hooks;

/// <summary>It chooses between closing in with its hammer and splitting the ground from afar.</summary>
public sealed class EnemyControlEvent_StageBoss_Titan : EnemyControlEvent_StageBoss_Base
{
    const int ThirdAttack = 2;
    const int WhimOdds = 3;

    static readonly List<SceneObject> found = [];

    /// <summary>It has drawn lots for its next attack, and keeps to them.</summary>
    bool IsTagSwitch;

    public override void InitContainBoss()
    {
        Disarm();
        Monster.rangeDistance2 = CloseQuarters;
    }

    public override void StageBossRange()
    {
        var (companion, hero) = (GapToNearest("PetObject"), GapToNearest(TagNames.PLAYER_STRING));
        var hasCompanions = float.IsFinite(companion);
        if (hasCompanions && Math.Min(companion, hero) > Monster.rangeDistance2)
            Keep(afar: true);
        else if (!hasCompanions && hero < Monster.rangeDistance2)
            Keep(afar: false);
        else if (!IsTagSwitch)
        {
            // It mostly strikes from where it is, and on a whim does the opposite.
            var whim = Dice.Range(0, WhimOdds) == 0;
            Keep(afar: hasCompanions == whim);
            IsTagSwitch = true;
        }
    }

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

    void Keep(bool afar)
    {
        var range = afar ? MonsterRange.MaxRange : MonsterRange.LongMelee;
        if (Monster.range == range)
            return;
        // What it reserved means nothing at the other range.
        Monster.Walk.ReleasePlace();
        (Monster.range, Owner.Tag) = (range, afar ? "EnemyMaxRange" : "EnemyLongMelee");
    }

    float GapToNearest(string tag)
    {
        var least = float.PositiveInfinity;
        foreach (var fighter in World.FindAllTagged(tag, found))
            if (!Multiplayer.IsConnected || fighter.Get<PlayerController>() is not { playerHp: <= 0 })
                least = Math.Min(least, Math.Abs(fighter.Position.X - Monster.parentTransform.Position.X));
        return least;
    }
}
