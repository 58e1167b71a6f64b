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

    public override void WalkToPlayer() => StageBossRange();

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
    const string CompanionTag = "PetObject";

    /// <summary>Of the three lots, the one that goes against its usual choice.</summary>
    const int Whim = 2;

    static readonly List<SceneObject> found = [];

    /// <param name="isTagSwitch">It has drawn lots for its next attack, and keeps to them.</param>
    public static void Choose(EnemyControlEvent monster, ref bool isTagSwitch)
    {
        var x = monster.parentTransform.Position.X;
        var companion = NearestCompanionAlongX(x);
        var (hero, heroAlongX) = NearestHero(monster);
        var whim = Dice.Range(0, 3) == Whim;
        if (float.IsFinite(companion))
        {
            // Alone, a hero is measured along x; in a room, by the square of the whole distance.
            var target = companion < hero ? companion : heroAlongX;
            if (target > monster.rangeDistance2)
                Keep(monster, afar: true);
            else if (!isTagSwitch)
                Draw(monster, afar: whim, ref isTagSwitch);
        }
        else if (hero < monster.rangeDistance2)
            Keep(monster, afar: false);
        else if (!isTagSwitch)
            Draw(monster, afar: !whim, ref isTagSwitch);
    }

    /// <summary>The lots drawn hold until its next attack.</summary>
    static void Draw(EnemyControlEvent monster, bool afar, ref bool isTagSwitch)
    {
        Keep(monster, afar);
        isTagSwitch = true;
    }

    /// <summary>Only its tag changes: what it has reserved stays reserved until a hit or its move gives it back.</summary>
    static void Keep(EnemyControlEvent monster, bool afar) =>
        (monster.range, monster.Owner.Tag) = afar
            ? (MonsterRange.MaxRange, "EnemyMaxRange")
            : (MonsterRange.LongMelee, "EnemyLongMelee");

    static float NearestCompanionAlongX(float x)
    {
        var least = float.PositiveInfinity;
        foreach (var companion in World.FindAllTagged(CompanionTag, found))
            least = Math.Min(least, Math.Abs(companion.Position.X - x));
        return least;
    }

    /// <summary>
    /// Alone, the hero, whom it then keeps as its target, measured along x; in a room, the living hero nearest to it,
    /// by the square of the distance. Either way, also that hero's distance along x.
    /// </summary>
    static (float Measure, float AlongX) NearestHero(EnemyControlEvent monster)
    {
        var from = monster.parentTransform.Position;
        if (!Multiplayer.IsConnected)
        {
            monster.Targets.Player = World.FindTagged(TagNames.PLAYER_STRING);
            if (!monster.Targets.Player.Exists())
                return (float.PositiveInfinity, float.PositiveInfinity);
            var alongX = Math.Abs(BattleScene.RootOf(monster.Targets.Player).Position.X - from.X);
            return (alongX, alongX);
        }
        var (least, nearestX) = (float.PositiveInfinity, float.PositiveInfinity);
        foreach (var player in World.FindAllTagged(TagNames.PLAYER_STRING, found))
        {
            if (player.Get<PlayerController>() is not { playerHp: > 0 })
                continue;
            var at = BattleScene.RootOf(player).Position;
            if (Vector3.DistanceSquared(at, from) < least)
                (least, nearestX) = (Vector3.DistanceSquared(at, from), Math.Abs(at.X - from.X));
        }
        return (least, nearestX);
    }
}
