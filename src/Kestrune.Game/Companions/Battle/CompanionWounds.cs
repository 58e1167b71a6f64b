using static Kestrune.Game.Companions.Battle.CompanionBehaviour;

namespace Kestrune.Game.Companions.Battle;

/// <summary>What a companion suffers: hits, a boss's freeze, and its death or leave-taking.</summary>
public sealed class CompanionWounds(CompanionBehaviour companion)
{
    public const string Exit = "Exit";

    const float TAKEDAMAGE__IMPULSE = 20;
    const float TAKEDAMAGE_TIME_CLOSECOMPANION = 0.05f;
    const float TAKEDAMAGE_DISTANCE_CLOSECOMPANION = 0.3f;
    const int TAKEDAMAGE_TIMES = 5;
    const float FreezeSeconds = 4;
    const float FreezeDrain = 0.02f;
    const float ReflectionFailure = 0.15f;

    public bool isFreeze;

    /// <summary>The damage of the hit that froze it.</summary>
    public int drainDamage;

    Shaking? shaking;

    [NotCopied]
    Sparking? sparking;

    Pet_Info Stats => companion.thisPetInfo;

    /// <param name="criesByName">It cries its hurt and its fall each by its name alone, whether or not it has the sound.</param>
    public void PetTakeDamage(
        SceneObject enemy,
        int totalEnemyDamage,
        string enemyName,
        string enemyAnimation,
        bool criesByName = false
    )
    {
        // Kept: a fallen companion takes no further blow. Struck again before it has faded, as by a shot already on its
        // way, it would lose hit points it no longer has and play its fall and its cry over again (fault: a plainly
        // wrong result).
        if (companion.petBehaviourEvent == PetBehaviourEvent.Dying)
            return;
        // The snow boss's freeze takes it even in its own cut scene, which spares it every other blow.
        if (!isFreeze && BossMove.IsFreezing(enemyName, enemyAnimation))
        {
            Freeze(totalEnemyDamage);
            return;
        }
        if (companion.Record.premiumCompanion && companion.CutScene.IsItsOwnOnCanvas)
            return;

        // A skill goes on through a hit; anything else is shaken or broken off by it, even by the blow that kills.
        // A summon whose time has run out is already on its way: it takes the blow, but is not shaken or broken off.
        var flinches = !companion.IsUsingSkill;
        if (flinches && !(companion.isSummon && companion.summonTime <= 0))
            Recoil(enemy);
        var damage = Math.Max(1, totalEnemyDamage);
        Stats.tempPetHp -= damage;
        companion.Mode.Driver.isPetNoTakenDamage = 0;
        ShowLoss(damage);
        Spark(enemy);
        if (!companion.IsAlive)
        {
            ShareBar();
            PetDyingAnim(criesByName);
            return;
        }
        if (flinches)
            Flinch(criesByName);
        ShareBar();
    }

    /// <param name="Forest">The attacker is a monster, and not another player's companion.</param>
    public void DamageReflect(SceneObject enemy, int totalEnemyDamage, bool Forest)
    {
        if (Dice.Range(0.01f, 1) <= ReflectionFailure)
            return;
        var reflected = Maths.RoundToInt(
            Stats.DamageReflection + totalEnemyDamage - Maths.RoundToInt(Stats.Defence + Stats.petDef)
        );
        if (!Forest)
        {
            // The striker shows what comes back to it twice: once as its hit, once more over it.
            if (BattleScene.PartOf<ICompanionControl>(enemy) is { } striker)
            {
                striker.PetTakeDamage(enemy, reflected);
                striker.InstantiateDamageText(reflected);
            }
        }
        else if (enemy.Get<IMonsterStats>() is { } monster)
        {
            monster.EnemyTakeDamage(reflected, DamageKind.Sword);
            monster.InstantiateDamageText(reflected, DamageStyles.Returned);
        }
    }

    public void ChangeForegroundHp(float fillAmount, bool active)
    {
        if (active)
            Stats.foregroundHp.Fill = fillAmount;
        Stats.Bar.SetActive(active);
    }

    public void ShareBar()
    {
        var fill = Math.Max(0, Stats.tempPetHp / Stats.origPetHp);
        ChangeForegroundHp(fill, active: true);
        companion.Tell(nameof(PhotonNetworkPetController.ChangeForegroundHp), fill, true);
    }

    /// <summary>Restarts its spark a frame after the hit.</summary>
    /// <param name="randHitEffect">1 or 2.</param>
    public void HitEffectsDelay(int randHitEffect)
    {
        var steps = sparking is { IsBusy: false } ? sparking : new Sparking(companion);
        sparking ??= steps;
        companion.Launch(steps.Of(randHitEffect));
    }

    sealed class Sparking(CompanionBehaviour companion) : IReusedSteps
    {
        int number;
        bool isBusy,
            hasWaited;

        public bool IsBusy => isBusy;

        public object? Current => null;

        public Sparking Of(int number)
        {
            (this.number, isBusy, hasWaited) = (number, true, false);
            return this;
        }

        public bool MoveNext()
        {
            if (!isBusy)
                return false;
            if (!hasWaited)
                return hasWaited = true;
            isBusy = false;
            MonsterEffects.Restart(companion.hitEffect, MonsterEffects.SparkName(number));
            return false;
        }

        public void Abandon() => isBusy = false;

        public void Reset() => Abandon();
    }

    public void PetExitAnim() => Depart(Exit);

    /// <summary>It has faded away. A summon may be called again.</summary>
    public void Retire() => companion.Mode.Retire(companion);

    /// <summary>True if it lives.</summary>
    void Lose(float hp, int shown)
    {
        Stats.tempPetHp -= hp;
        ShowLoss(shown);
        ShareBar();
        if (!companion.IsAlive)
            PetDyingAnim();
    }

    void ShowLoss(int shown)
    {
        companion.InstantiateDamageText(shown);
        companion.Tell(nameof(PhotonNetworkPetController.InstantiateDamageText), shown);
    }

    void Spark(SceneObject enemy)
    {
        var (number, driver) = (Dice.Range(1, 3), companion.Mode.Driver);
        driver.StartTask(
            driver.CompleteHitAnimation(
                enemy,
                companion,
                MonsterEffects.SparkName(number),
                companion.hitEffect,
                isPassed: true
            )
        );
        HitEffectsDelay(number);
        companion.Tell(nameof(PhotonNetworkPetController.HitEffectsDelay), number);
    }

    bool IsShaken => companion.IsCloseCombat && !companion.Mode.FlinchesEveryRole;

    /// <summary>A fighter up close is shaken and pushed away; any other drops what it was doing.</summary>
    void Recoil(SceneObject enemy)
    {
        if (IsShaken)
            TakeDamageCloseCompanion(enemy);
        else
        {
            companion.petBehaviourEvent = PetBehaviourEvent.Hit;
            companion.Moves.Interrupt();
        }
    }

    void Flinch(bool criesByName)
    {
        if (!IsShaken)
            companion.Moves.PlayThrough(Dice.Range(0, 2) == 0 ? "Hit1" : "Hit2");
        PlayerControlEvent.playerControlEvent.IfExists()?.OnBattlingPlayer(fromUpdate: false);
        Cry(criesByName, "Damage", otherwise: "Hit");
    }

    void TakeDamageCloseCompanion(SceneObject enemy)
    {
        var away = enemy.Position.X <= companion.Position.X ? 1 : -1;
        // A hit while it shakes starts a shake of its own beside the first.
        var steps = shaking is { IsBusy: false } ? shaking : new Shaking(companion);
        shaking ??= steps;
        companion.Launch(steps.Again());
        companion.Require<Body>().AddImpulse(Vector3.UnitX * away * TAKEDAMAGE__IMPULSE);
    }

    /// <summary>Shakes it to and fro. A fighter up close is hit again and again, so an idle set of steps is used again.</summary>
    sealed class Shaking(CompanionBehaviour companion) : IReusedSteps
    {
        int left,
            way;
        bool isBusy,
            isShaking;

        public bool IsBusy => isBusy;

        public object? Current { get; } = Wait.Seconds(TAKEDAMAGE_TIME_CLOSECOMPANION);

        public Shaking Again()
        {
            (left, way, isBusy, isShaking) = (TAKEDAMAGE_TIMES, -1, true, false);
            return this;
        }

        public bool MoveNext()
        {
            if (!isBusy)
                return false;
            if (isShaking)
            {
                companion.Position += Vector3.UnitX * way * TAKEDAMAGE_DISTANCE_CLOSECOMPANION;
                (left, way) = (left - 1, -way);
            }
            isShaking = true;
            if (left >= 0)
                return true;
            isBusy = false;
            return false;
        }

        public void Abandon() => isBusy = false;

        public void Reset() => Abandon();
    }

    void Freeze(int damage)
    {
        (isFreeze, drainDamage) = (true, damage);
        ForestEffectSkeletonPool.Instance.Freeze(companion);
        companion.Tell(nameof(PhotonNetworkPetController.InstantiateFreeze));
        companion.CallAfter(FreezeSeconds, DuringFreeze);
        companion.CallEvery(0, 1, SnowDamage);
    }

    void SnowDamage() => Lose(FreezeDrain * Stats.origPetHp, Maths.FloorToInt(FreezeDrain * Stats.origPetHp));

    void DuringFreeze()
    {
        isFreeze = false;
        companion.CancelAllCalls();
    }

    void PetDyingAnim(bool criesByName = false)
    {
        companion.Mode.Driver.petUseSkill &= companion.randomAttack != CompanionMove.Skill;
        Depart(MonsterAnimations.Dying);
        Cry(criesByName, "Die", otherwise: MonsterAnimations.Dying);
    }

    /// <summary>
    /// A move that it does not break off for a hit (a fighter's up close, or its skill) goes on as it falls, shots and
    /// all, and its end leaves it fallen.
    /// </summary>
    void Depart(string animation)
    {
        // Kept: its freeze ends with it. The freeze's drain would go on each second, and each drain below no hit points
        // would play its fall and its cry over again (fault: a plainly wrong result).
        DuringFreeze();
        companion.Require<CapsuleCollider>().Enabled = false;
        (companion.petBehaviourEvent, companion.pet.TimeScale) = (PetBehaviourEvent.Dying, 1);
        companion.Mode.Allies.Remove(companion);
        companion.Moves.PlayThrough(animation);
    }

    void Cry(bool byName, string sound, string otherwise)
    {
        if (byName)
            CompanionSounds.Tell(companion, $"{companion.OriginalName}_{sound}");
        else
            CompanionSounds.Cry(companion, sound, otherwise);
    }
}
