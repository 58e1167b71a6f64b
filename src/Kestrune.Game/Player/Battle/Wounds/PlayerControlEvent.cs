using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Wounds;

public enum PlayerBehaviourEvent
{
    Attack,
    Walk,
    Jump,
    Hit,
    Dying,
    Idle,
    Clear,

    /// <summary>In the raid: the dying has played out, and the hero is gone until it is raised.</summary>
    Dead,
}

/// <summary>What a hero in a stage suffers. The owner's copy takes the hits; the others only show them.</summary>
public sealed class PlayerControlEvent : Component, IContactHandler, IHurtDisplay, IDrained
{
    /// <summary>What <see cref="AutoPlayRandomAttack"/> gives in place of a button.</summary>
    public const int NoSkill = SkillBar.ButtonCount;
    public const string BattleRevive = "[Battle] Revive";

    const string Splash = "Attack Splash";
    const int PoolSize = 10;
    const int SkillOdds = 10;
    const float TutorialFloor = 0.2f;
    const float ReactionDivisor = 3;
    const float BattlingSeconds = 3;
    const float FreezeSeconds = 4;
    const float FreezeDrain = 0.02f;

    [Bound]
    public SceneObject playerTextPosition;

    /// <summary>Frozen by a boss's move.</summary>
    public bool isFreeze;

    int drainDamage;
    bool hitfront;

    [NotCopied]
    Recovery? recovery;

    /// <summary>The local one.</summary>
    public static PlayerControlEvent? playerControlEvent { get; private set; }

    /// <summary>What the local hero is doing. Until a field's hero starts it stands, as every field's first sets it.</summary>
    public static PlayerBehaviourEvent playerBehaviourEvent { get; set; } = PlayerBehaviourEvent.Idle;

    public required Rig HitEffect { get; init; }

    public required Rig Revive { get; init; }

    /// <summary>The next hit knocks the hero down.</summary>
    public bool FallDownCount { get; set; }

    PlayerController Hero => Require<PlayerController>();
    static ControllerScreen Controls => BattleScene.Controls;

    /// <param name="Enemy">The monster's name.</param>
    public void PlayerTakeDamage(int totalEnemyDamage, bool isHitFront, string Enemy, string EnemyAnimName)
    {
        // Kept: a dying hero takes no more hits; each would play the death and its game over again (fault: a plainly
        // wrong result).
        if (Controls.IsDying)
            return;
        if (BossMove.IsFreezing(Enemy, EnemyAnimName) && !isFreeze)
        {
            Freeze(totalEnemyDamage, isHitFront);
            return;
        }

        var hero = Hero;
        var flinches = hero.IsGrounded && !Controls.IsUseSkill && !Controls.IsUseSpecialCombo;
        if (flinches)
            (playerBehaviourEvent, hero.velocity, hero.isPressJump) = (PlayerBehaviourEvent.Hit, Vector3.Zero, false);
        (hero.isHitPassed, Controls.IsAerialAttack, hero.groundAttackCount) = (false, false, 1);

        // Until the tutorial has given the hero a companion, hits cannot kill.
        Lose(
            IsCompanionEquipTutorialDone ? Math.Max(totalEnemyDamage, 1)
            : CurHp <= MaxHp * TutorialFloor ? 0
            : 1
        );
        (BattleScene.Driver.isNoTakenDamage, BattleScene.Driver.MissX5Count) = (0, 0);

        if (CurHp <= 0)
            Die(isHitFront);
        else if (flinches)
            Flinch(isHitFront);
        else if (!hero.IsGrounded)
            Require<ClipPlayer>().Play(HeroClips.HitAir.Name);
    }

    public void PlayerDodgeDamage() => HurtTexts.Miss(playerTextPosition);

    public void PlayerAbsorbDamage() => HurtTexts.Absorb(playerTextPosition);

    public void InstantiateDamageText(int totalEnemyDamage) => HurtTexts.Damage(playerTextPosition, totalEnemyDamage);

    public void instantiateHitEffect(string skillName) => HitEffect.Play(skillName, mix: 0);

    public void PlayerDyingAnimation(bool isGrounded)
    {
        if (isGrounded)
            Require<ClipPlayer>().Play(HeroClips.DyingGround.Name);
    }

    public int GetDrainDamage() => drainDamage;

    public void ResetDrainDamage() => drainDamage = 0;

    /// <summary>
    /// Gives control back once a hit, a guard, dying or a revival has played. Every flinch has it, so one set of steps
    /// serves them all, unless another run still has it.
    /// </summary>
    public IEnumerator CompleteHitAnim(string DoneAnim, float divisor = 1, float addTime = 0)
    {
        var steps = recovery is { IsBusy: false } ? recovery : new Recovery(this);
        recovery ??= steps;
        return steps.Of(DoneAnim, divisor, addTime);
    }

    void Recover(PlayerController hero, string DoneAnim)
    {
        if (DoneAnim == BATTLE_GUARD_STRING)
        {
            hero.isGuardCompleteAnim = true;
            return;
        }
        (hero.isHit3, playerBehaviourEvent) = (false, PlayerBehaviourEvent.Idle);
        HitEffect.Clear();
        if (GameInformation.isAutoPlay && !Controls.IsUseCombo)
            hero.RearmAutoPlay();
        if (DoneAnim == BATTLE_DYING_STRING)
            BattleScene.Driver.GameOver();
        else if (DoneAnim == BattleRevive)
            (Require<CapsuleCollider>().Enabled, Controls.IsDying) = (true, false);
    }

    /// <summary>The wait of <see cref="CompleteHitAnim"/>, then what follows it.</summary>
    sealed class Recovery(PlayerControlEvent wounds) : IReusedSteps
    {
        string done = "";
        float divisor,
            addTime;
        PlayerController? hero;
        bool isStarting;

        public bool IsBusy { get; private set; }

        public object? Current { get; private set; }

        public Recovery Of(string done, float divisor, float addTime)
        {
            (this.done, this.divisor, this.addTime, hero, IsBusy, isStarting) = (
                done,
                divisor,
                addTime,
                null,
                true,
                true
            );
            return this;
        }

        public bool MoveNext()
        {
            if (!IsBusy)
                return false;
            if (isStarting)
            {
                hero = wounds.Hero;
                (isStarting, Current) = (false, Wait.Seconds(hero.Rig.Duration(done) / divisor + addTime));
                return true;
            }
            var (recovered, animation) = (hero!, done);
            Abandon();
            wounds.Recover(recovered, animation);
            return false;
        }

        public void Abandon() => (IsBusy, hero, Current) = (false, null, null);

        public void Reset() => Abandon();
    }

    public IEnumerator CompleteReviveAnim(string DoneAnim)
    {
        ShowRevival("Revive");
        yield return Wait.Seconds(Hero.Rig.Duration(DoneAnim));
        ShowRevival("empty");
    }

    /// <summary>The avatar's side of a revival.</summary>
    public void StandUp()
    {
        HeroDeath.Undo(Hero);
        StartTask(CompleteHitAnim(BattleRevive));
        StartTask(CompleteReviveAnim(BattleRevive));
    }

    /// <summary>The hero counts as fighting until three seconds after the last hit.</summary>
    public void OnBattlingPlayer(bool fromUpdate)
    {
        var hero = Hero;
        if (!hero.isBattling || !fromUpdate)
            (hero.isBattling, hero.onBattleTimer) = (true, 0);
        else if (hero.onBattleTimer >= BattlingSeconds)
            hero.isBattling = false;
    }

    /// <summary>One time in ten, a skill button that is ready.</summary>
    public int AutoPlayRandomAttack()
    {
        if (Dice.Range(0, SkillOdds) != 0)
            return NoSkill;
        int[] ready = [.. Enumerable.Range(0, SkillBar.ButtonCount).Where(Controls.Skills.IsReady)];
        return ready.Length > 0 ? Dice.Pick(ready) : NoSkill;
    }

    public void OnContactEnter(Collider other) => CompanionBuffAreas.Enter(other);

    public void OnContactExit(Collider other) => CompanionBuffAreas.Exit(other);

    protected override void OnCreated()
    {
        if (!BattleScene.IsRemote(Owner))
            playerControlEvent = this;
    }

    protected override void OnFirstFrame()
    {
        if (BattleScene.IsRemote(Owner))
            return;
        playerBehaviourEvent = PlayerBehaviourEvent.Idle;
        MemoryPool_DamageText.Instance.Create(PoolSize);
        MemoryPool_Sound.Instance.Create(PoolSize);
    }

    [OnReset]
    static void Reset() => (playerControlEvent, playerBehaviourEvent) = (null, PlayerBehaviourEvent.Idle);

    void Lose(int amount)
    {
        var hero = Hero;
        hero.playerHp = CurHp -= amount;
        BattleScene.Driver.HpSliderChange();
        instantiateHitEffect(Splash);
        InstantiateDamageText(amount);
        hero.Tell(nameof(AvatarCalls.PlayerInstantiateHitEffect), Splash);
        if (Multiplayer.IsConnected)
            hero.Call(
                nameof(AvatarCalls.PlayerInstantiateDamageText),
                To.Others,
                hero.View.Id,
                AvatarCalls.TakeDamage,
                amount
            );
    }

    void Flinch(bool isHitFront)
    {
        var (animation, speed) = (isHitFront, FallDownCount) switch
        {
            (true, true) => (BATTLE_HIT3_STRING, 2),
            (true, false) => (BATTLE_HIT1_BACKUP_STRING, 2),
            (false, true) => (BATTLE_HIT3_RECOVER_STRING, 2),
            (false, false) => (BATTLE_HIT2_BACKUP_STRING, 1.5f),
        };
        FallDownCount = false;
        StopAllTasks();
        Hero.Animator.Play(animation, speed: speed, mix: 0);
        Launch(CompleteHitAnim(animation, ReactionDivisor));
        OnBattlingPlayer(fromUpdate: false);
        HeroAnimator.Cry("Damage");
    }

    void Die(bool isHitFront)
    {
        // Kept: any death ends a freeze. A hero frozen and then killed by another blow would otherwise go on losing
        // HP each second, and each of those ticks would lay him down and end the game again (fault: a plainly wrong
        // result).
        DuringFreeze();
        HeroDeath.Run(Hero, isHitFront);
        StartTask(CompleteHitAnim(BATTLE_DYING_STRING));
    }

    void Freeze(int damage, bool isHitFront)
    {
        (isFreeze, hitfront, drainDamage) = (true, isHitFront, damage);
        ForestEffectSkeletonPool.Instance.Freeze(Hero.parent);
        Hero.Tell(nameof(AvatarCalls.PlayerInstantiateFreeze));
        CallAfter(FreezeSeconds, DuringFreeze);
        CallEvery(0, 1, SnowDamage);
    }

    // Kept: each tick of the drain shows on the HUD's bar and figures at once, as a hit's loss does. Left to the
    // next time that something else redraws them, they would show HP that the frozen hero no longer has, and a hero
    // drained to his death would still be shown alive (fault: a plainly wrong result).
    void SnowDamage()
    {
        Lose(Maths.FloorToInt(MaxHp * FreezeDrain));
        if (CurHp <= 0)
            Die(hitfront);
    }

    void DuringFreeze()
    {
        isFreeze = false;
        CancelAllCalls();
    }

    void ShowRevival(string animation)
    {
        Revive.AnimationName = animation;
        Hero.Tell(nameof(AvatarCalls.PlayerRevive), animation);
    }
}
