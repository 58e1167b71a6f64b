using static Kestrune.Game.Monsters.Behaviour.EnemyControlEvent;
using static Kestrune.Game.Monsters.Behaviour.MonsterAnimations;

namespace Kestrune.Game.Monsters.Behaviour;

/// <summary>The timing of a monster's attacks and its skill, and what follows the end of any of its animations.</summary>
public sealed class MonsterAttacks(EnemyControlEvent monster)
{
    public const float SkillCooldown = 20;

    public const float WindUp = 0.5f;
    const float Stagger = 0.35f;

    // Of forty draws, one sends it fleeing.
    const int FleeDraws = 40;
    const int FleeDraw = 25;

    // Counted down by a task of the monster's own, so whatever stops its tasks (a hit, a freeze, a skill's hold, its
    // death) leaves the skill unready for the rest of its life. Its own next attack, which clears the tasks of the last,
    // lets the rest run on.
    float tempSkillCooldown_one;
    bool isSkillOneReady = true;
    SkillRest? rest;

    Completion? completion;
    Onset? onset;
    Volley? volley;

    public EnemyControlEvent Monster => monster;

    /// <summary>Makes the steps that every attack and hit takes with the monster, so that its first fight makes none.</summary>
    public void Prepare() => (completion, onset, volley) = (new Completion(this), new Onset(this), new Volley(this));

    public bool UseSkill_One => isSkillOneReady;

    EnemyControlEvent_Base Host => monster.Strategy;
    string Name => monster.Name;

    public void Begin(SceneObject target)
    {
        // The end of an attack that was broken off would cut this one short.
        var isResting = rest is { IsBusy: true };
        Host.StopAllTasks();
        if (isResting)
            Host.Launch(rest!.Run());
        var skill = UseSkill_One && MonsterNames.NewMonsterList.Contains(Name) && Dice.Range(0, 2) == 1;
        monster.enemyBehaviourEvent = skill ? EnemyBehaviourEvent.Skill : EnemyBehaviourEvent.Attack;
        // Every task of its own has just been stopped, so the steps are free.
        Host.Launch((onset ??= new Onset(this)).At(target, skill));
    }

    /// <summary>Fires an attack's bullets, each after its wait. Another run may still have the kept steps.</summary>
    public IEnumerator SetAttack(string attackAnim, float[] waits)
    {
        var steps = volley is { IsBusy: false } ? volley : new Volley(this);
        volley ??= steps;
        return steps.Of(attackAnim, waits);
    }

    void FireBullet(string attackAnim)
    {
        monster.Strategy.InstantiateBullet(attackAnim);
        monster.Tell(nameof(PhotonNetworkEnemyController.InstantiateBullet), attackAnim, 0);
    }

    /// <summary>
    /// Waits out an animation, then gives up its place and chooses what it does next. Every hit has it, so one set of
    /// steps serves them all, unless another run still has it.
    /// </summary>
    public IEnumerator Complete(string done, float divisor)
    {
        var steps = completion is { IsBusy: false } ? completion : new Completion(this);
        completion ??= steps;
        return steps.From(done, divisor);
    }

    /// <summary>
    /// After an attack, a skill, an idle or a hit: gives up its place, and chooses between walking on and fleeing. A hit
    /// never ends in a flee, and the end of any other animation changes nothing.
    /// </summary>
    public IEnumerator Conclude(string done, float divisor)
    {
        var isHit = done is ['H', 'i', 't', ..];
        if (!isHit && done is not (['A', 't', 't', ..] or ['S', 'k', 'i', ..] or ['I', 'd', 'l', ..]))
            yield break;
        monster.Walk.tempPosition = 0;
        monster.Walk.ReleasePlace();
        monster.enemy.TimeScale = 1;
        if (isHit)
        {
            if (done is Hit1 or Hit2)
            {
                yield return Wait.Seconds(monster.enemy.Duration(done) / divisor);
                yield return Wait.Seconds(Stagger);
            }
            monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
        }
        else if (Dice.Range(0, FleeDraws) == FleeDraw)
            monster.Walk.EnemyFleeAnim();
        else
            monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
    }

    /// <summary>
    /// Time in which the rig stands still does not count. While a boss's move that throws late is waited for, the
    /// time it has played is every melee blow's to read, and it goes back to 0 as the wait ends.
    /// </summary>
    public IEnumerator CompleteAnimTimeScale(string done, float divisor) =>
        CompleteAnimTimeScale(done, divisor, BossMove.Find(Name, done)?.Throws is > 0 and var from ? from : 0);

    /// <summary>The same wait, where no move throws late.</summary>
    public IEnumerator SnowCompleteAnimTimeScale(string done, float divisor) => CompleteAnimTimeScale(done, divisor, 0);

    /// <summary>Its wait for a move that throws late has set the shared time and not yet set it back.</summary>
    public bool IsThrowingLate { get; private set; }

    IEnumerator CompleteAnimTimeScale(string done, float divisor, float throwsFrom)
    {
        if (throwsFrom > 0)
            (monster.KutanSkilltime, EnemyDamage.throwsFrom, IsThrowingLate) = (0, throwsFrom, true);
        for (var elapsed = 0f; elapsed <= monster.enemy.Duration(done) / divisor; )
        {
            if (monster.enemy.TimeScale != 0)
            {
                elapsed += Clock.Delta;
                if (throwsFrom > 0 && IsThrowingLate)
                    EnemyDamage.timer = monster.KutanSkilltime += Clock.Delta;
            }
            yield return null;
        }
        if (throwsFrom > 0 && IsThrowingLate)
            StopThrowing();
    }

    public void StopThrowing() =>
        (EnemyDamage.timer, EnemyDamage.throwsFrom, IsThrowingLate) = (0, float.PositiveInfinity, false);

    /// <summary>
    /// A shot's own delay or the animation's length, in which time that the rig stands still does not count (as in
    /// <see cref="CompleteAnimTimeScale"/>), then <see cref="Conclude"/>.
    /// </summary>
    /// <summary>The skill's rest: at the end of each frame the frame's time runs off it, and at 0 the skill is ready.</summary>
    sealed class SkillRest(MonsterAttacks attacks) : IReusedSteps
    {
        bool isBusy,
            isWaiting;

        public bool IsBusy => isBusy;

        public object? Current => Wait.EndOfFrame;

        public SkillRest Run()
        {
            (isBusy, isWaiting) = (true, true);
            return this;
        }

        public bool MoveNext()
        {
            if (!isBusy)
                return false;
            if (isWaiting)
                return !(isWaiting = false);
            attacks.tempSkillCooldown_one -= Clock.Delta;
            if (attacks.tempSkillCooldown_one > 0)
                return true;
            (attacks.tempSkillCooldown_one, attacks.isSkillOneReady, isBusy) = (0, true, false);
            return false;
        }

        public void Abandon() => isBusy = false;

        public void Reset() => Abandon();
    }

    sealed class Completion(MonsterAttacks attacks) : IReusedSteps
    {
        const int Free = 0;
        const int Starting = 1;
        const int Delayed = 2;
        const int Playing = 3;
        const int Staggering = 4;

        int step;
        string done = "";
        float divisor,
            elapsed,
            length;

        public bool IsBusy => step != Free;

        public object? Current { get; private set; }

        EnemyControlEvent Monster => attacks.Monster;

        public Completion From(string done, float divisor)
        {
            (this.done, this.divisor, step) = (done, divisor, Starting);
            return this;
        }

        public bool MoveNext()
        {
            Current = null;
            switch (step)
            {
                case Starting when MonsterShot.Of(Monster.Name)?.Delay is { } delay:
                    return Await(Delayed, Wait.Seconds(delay));
                case Starting:
                    (length, elapsed, step) = (Monster.enemy.Duration(done) / divisor, 0, Playing);
                    return MoveNext();
                case Delayed:
                    if (done == Attack1)
                        Monster.Strategy.InstantiateBullet(Attack1);
                    return Conclude();
                case Playing when elapsed <= length:
                    if (Monster.enemy.TimeScale != 0)
                        elapsed += Clock.Delta;
                    return true;
                case Playing:
                    if (BossMove.ShapesBlows(Monster.Name))
                        Monster.SetBlow(capsule: false, sphere: false);
                    return Conclude();
                case Staggering:
                    return Choose();
                default:
                    return false;
            }
        }

        public void Abandon() => step = Free;

        public void Reset() => step = Free;

        bool Await(int next, Wait wait)
        {
            (step, Current) = (next, wait);
            return true;
        }

        bool Conclude()
        {
            Monster.Walk.tempPosition = 0;
            Monster.Walk.ReleasePlace();
            Monster.enemy.TimeScale = 1;
            return done is Hit1 or Hit2
                ? Await(Staggering, Wait.Seconds(Monster.enemy.Duration(done) / divisor + Stagger))
                : Choose();
        }

        bool Choose()
        {
            step = Free;
            if (done is not (Hit1 or Hit2 or Hit3) && Dice.Range(0, FleeDraws) == FleeDraw)
                Monster.Walk.EnemyFleeAnim();
            else
                Monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
            return false;
        }
    }

    /// <summary>Half a second's idle, then the attack or the skill: what every attack begins with.</summary>
    sealed class Onset(MonsterAttacks attacks) : IReusedSteps
    {
        SceneObject? target;
        bool skill;
        int step;

        public object? Current { get; private set; }

        public Onset At(SceneObject target, bool skill)
        {
            (this.target, this.skill, step) = (target, skill, 1);
            return this;
        }

        public bool MoveNext()
        {
            if (step == 1)
            {
                attacks.Monster.EnemyIdleAnim();
                (step, Current) = (2, Wait.Seconds(WindUp));
                return true;
            }
            if (step == 2 && target is { } aim)
            {
                (step, target) = (0, null);
                if (aim.Exists())
                    attacks.Monster.Walk.FaceToDestination(aim.Position.X);
                if (skill)
                    attacks.Cast();
                else
                    attacks.Strike();
            }
            return false;
        }

        public void Abandon() => (step, target) = (0, null);

        public void Reset() => Abandon();
    }

    /// <summary>A bullet after each wait, unless the hero has fallen.</summary>
    sealed class Volley(MonsterAttacks attacks) : IReusedSteps
    {
        string attackAnim = "";
        float[] waits = [];
        int next;
        bool isBusy,
            isAiming;

        public bool IsBusy => isBusy;

        public object? Current { get; private set; }

        public Volley Of(string attackAnim, float[] waits)
        {
            (this.attackAnim, this.waits, next, isBusy, isAiming) = (attackAnim, waits, 0, true, false);
            return this;
        }

        public bool MoveNext()
        {
            if (!isBusy)
                return false;
            if (isAiming)
            {
                isAiming = false;
                attacks.FireBullet(attackAnim);
            }
            if (next == waits.Length || BattleScene.Controls.IsDying)
            {
                isBusy = false;
                return false;
            }
            (Current, isAiming) = (Wait.Seconds(waits[next++]), true);
            return true;
        }

        public void Abandon() => isBusy = false;

        public void Reset() => Abandon();
    }

    void Strike()
    {
        var attack = ChooseAttack();
        if (monster.IsRanged && attack != Attack3)
            Host.Launch(SetAttack(attack, attack == Attack1 ? monster.frameForAttack1 : monster.frameForAttack2));

        var speed = monster.enemyAttackSpeedTimescale;
        monster.ShareAnim(false, attack, speed);
        if (BossMove.Find(Name, attack)?.Blow is { } blow)
            monster.SetBlow(capsule: blow == BlowShape.Capsule, sphere: blow == BlowShape.Sphere);
        Host.Launch(Host.CompleteAnim(attack, attack == Attack3 ? 1 : speed));
        PlaySound(attack);
    }

    void Cast()
    {
        if (!UseSkill_One)
        {
            monster.enemyBehaviourEvent = EnemyBehaviourEvent.WalkToPlayer;
            return;
        }
        // It plays at its own pace here, and the others are told the pace of its attacks.
        monster.EnemyAnim(false, Skill, 1);
        Host.Launch(SetAttack(Skill, monster.frameForSkill1));
        if (Multiplayer.IsMaster)
            monster.Tell(
                nameof(PhotonNetworkEnemyController.EnemyAnim),
                false,
                Skill,
                monster.enemyAttackSpeedTimescale
            );
        PlaySound(Skill);
        (isSkillOneReady, tempSkillCooldown_one) = (false, SkillCooldown);
        Host.Launch((rest ??= new SkillRest(this)).Run());
        Host.Launch(Host.CompleteAnim(Skill, 1));
    }

    string ChooseAttack() =>
        monster.range == MonsterRange.MaxRange && BossMove.Find(Name, Attack3) is not null ? Attack3
        : MonsterNames.AttackSolo.Contains(Name) || Dice.Range(0, 2) == 0 ? Attack1
        : Attack2;

    void PlaySound(string action)
    {
        var (delay, start) = monster.m_pEnemyInfo.SoundTiming.Of(action);
        var sound =
            action == Attack3
                ? $"StageBoss{monster.OriginalName}{action}"
                : MonsterNames.SoundOf(monster.OriginalName, action);
        BattleScene.PlaySound(sound, delay, start);
    }
}
