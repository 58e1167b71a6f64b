using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>
/// The numbers of a raid monster, boss or summoned: its HP, the boss's panel and the small bar, the members' tally, and
/// the boss's weakening, which brings waves, quicker skills and at last its rage.
/// </summary>
public sealed class BossInfo : Component, IMonsterStats
{
    public const float FirstMobShare = 0.6f;
    public const float BerserkShare = 0.2f;
    public const float SkillQuickening = 1.3f;

    const float ShakeStep = 0.15f;
    const float ShakeSeconds = 0.3f;
    const float ShakeFirst = 0.04f;
    const float ShakePeriod = 0.08f;
    const float LateJoinCheck = 0.1f;
    const int FadeInSteps = 30;
    const float FadeInSeconds = 0.1f;

    /// <summary>The rage's weights of the first three attacks and the skill.</summary>
    static readonly float[] BerserkOdds = [0.5f, 0.15f, 0.1f, 0.25f];

    public bool isBoss;
    public float origEnemyHp;
    public int tempHP;
    public string OriginalName = "",
        outputName = "";
    public float enemyAtk1Range,
        enemyAtk2Range,
        enemyAtk3Range,
        enemySkill1Range;

    /// <summary>The weights of the attack draw; entry n for attack n, 5 for the skill.</summary>
    public readonly float[] arRandomAttackFreq = new float[6];

    /// <summary>The small bar's fill; its parent is the bar. The boss has the panel instead.</summary>
    public Image? foregroundHp;

    public bool wasDead,
        bIsFirstMob,
        BisSecondMob;

    /// <summary>
    /// Seconds of poison left, which only a template gives: nothing in the raid poisons a monster. It eats a share of the
    /// full HP at its start and at each whole second that passes.
    /// </summary>
    public float poisonDuration;

    /// <summary>The whole second of the poison last dealt.</summary>
    public int poisonDurationCounter;

    [Bound]
    public BossControlEvent control;

    public int EnemyLevel { get; set; }
    public float tempEnemyHp { get; set; }
    public int tempBaseEnemyAttack { get; set; }
    public int tempMaxEnemyAttack { get; set; }
    public int tempEnemyDEF { get; set; }

    static BossGenerator? Driver => BossGenerator.bossGenerator.IfExists();

    float Ratio => origEnemyHp > 0 ? tempEnemyHp / origEnemyHp : 0;

    /// <summary>A reused monster comes back whole; the boss's weakening is not undone.</summary>
    public void EnemyHitPoints()
    {
        (tempEnemyHp, wasDead) = (origEnemyHp, false);
        foreach (var part in Owner.Components)
            if (part is CapsuleCollider capsule)
                capsule.Enabled = true;
        foregroundHp.IfExists()?.Fill = 1;
    }

    public void EnemyTakeDamage(int PlayerDamage, DamageKind DamageType, int PetSlot = 0)
    {
        tempEnemyHp -= PlayerDamage;
        if (isBoss && Driver is { } driver)
        {
            driver.ShowBossHp(tempEnemyHp);
            RaidTally.Deal(PlayerDamage);
        }
        if (Multiplayer.IsConnected)
            control.Tell(nameof(PhotonNetworkEnemyController.TempEnemyHp), To.OthersBuffered, (int)tempEnemyHp);
        if (tempEnemyHp <= 0)
        {
            Die();
            return;
        }
        BattleScene.PlaySound(RaidMonsters.Joined(OriginalName, "Hit"));
        if (isBoss)
            Weaken();
        if (foregroundHp.Exists() && control.controllerScreen.SkillNameUsed != "Charge")
        {
            foregroundHp.Fill = Ratio;
            control.Tell(nameof(PhotonNetworkEnemyController.ChangeForegroundHp), To.Others, Ratio, true);
        }
        Shake();
    }

    public void ReturnDamage(int totalDamage)
    {
        InstantiateDamageText(totalDamage, DamageStyles.Returned);
        control.Tell(
            nameof(PhotonNetworkEnemyController.InstantiateDamageText),
            To.Others,
            totalDamage,
            DamageStyles.Returned
        );
        EnemyTakeDamage(totalDamage, DamageKind.Sword);
    }

    public void InstantiateDamageText(int totDamage, string colorForText) =>
        MemoryPool_DamageText.Instance.ShowDamage(control.spawnPointMonsterText.Position, totDamage, colorForText);

    public void ChangeForegroundHp(float fillAmount, bool active)
    {
        if (!foregroundHp.Exists())
            return;
        foregroundHp.Fill = fillAmount;
        foregroundHp.Owner.Parent.IfExists()?.SetActive(true);
    }

    public void OffForegroundHp() => foregroundHp.IfExists()?.Owner.Parent.IfExists()?.SetActive(false);

    /// <summary>The room's master deals the poison, and tells the others its numbers.</summary>
    protected override void OnUpdate()
    {
        if (poisonDuration <= 0 || (Multiplayer.IsConnected && !Multiplayer.IsMaster))
            return;
        poisonDuration -= Clock.Delta;
        var second = Maths.CeilToInt(poisonDuration);
        if (second != poisonDurationCounter)
        {
            poisonDurationCounter = second;
            var damage = Math.Max(1, Maths.RoundToInt(origEnemyHp * PoisonEffectDamage));
            EnemyTakeDamage(damage, DamageKind.Sword);
            InstantiateDamageText(damage, DamageStyles.Poison);
            control.Tell(
                nameof(PhotonNetworkEnemyController.InstantiateDamageText),
                To.Others,
                damage,
                DamageStyles.Poison
            );
        }
        if (poisonDuration > 0)
            return;
        control.isPoisonFragment = false;
        control.poisonEffect.SetActive(false);
    }

    /// <summary>The sword's damage, a moment after the blow so that the blow is felt first.</summary>
    public IEnumerator DelayNormalAttack()
    {
        yield return Wait.Seconds(RaidIntake.HitStop);
        PlayerControllerBoss.playerControllerBoss.IfExists()?.Require<Rig>().Enabled = true;
        yield return null;
        control.Rig.Enabled = true;
        var critical = HeroStrikes.IsCritical(control.randomCrit);
        var damage = HeroStrikes.SwordDamage(tempEnemyDEF, control.isFreezeFragment, critical);
        var style = critical ? DamageStyles.Critical : DamageStyles.Normal;
        InstantiateDamageText(damage, style);
        control.Tell(nameof(PhotonNetworkEnemyController.InstantiateDamageText), To.Others, damage, style);
        EnemyTakeDamage(damage, DamageKind.Sword);
    }

    /// <summary>Its numbers from the raid's table, by its name with its words spaced.</summary>
    protected override void OnCreated()
    {
        if (!BattleScene.IsRunning)
            return;
        OriginalName = Name;
        outputName = RaidMonsterTable.Spaced(Name);
        var row = MonsterName.IndexOf(outputName);
        if (row < 0)
        {
            origEnemyHp = tempEnemyHp = tempHP = 1;
            Log.Error($"The raid's table does not list \"{outputName}\".");
            return;
        }
        RaidMonsterTable.Load(this, row);
        if (isBoss && Driver is { } driver)
            RaidBossPanel.Fill(driver.bossInfo, tempHP);
        foregroundHp.IfExists()?.Fill = 1;
    }

    protected override void OnFirstFrame()
    {
        if (!isBoss || Driver is not { } driver)
            return;
        driver.TotalMonsterBossHP = (int)origEnemyHp;
        Screens.Show(StartAnimationScreen.Panel);
        StartTask(BossMonster_AppearEffect());
    }

    protected override void OnEnabled()
    {
        if (!Multiplayer.IsConnected || Multiplayer.IsMaster)
            control.EnterField();
        else
            StartTask(TurnOffMonster());
        StartTask(SliderHpOff(1, 0.01f));
    }

    IEnumerator SliderHpOff(float value, float seconds)
    {
        yield return Wait.Seconds(seconds);
        ChangeForegroundHp(value, true);
        if (foregroundHp.Exists())
            control.Tell(nameof(PhotonNetworkEnemyController.ChangeForegroundHp), To.Others, value, false);
    }

    /// <summary>A monster that died before this client came stays out of sight.</summary>
    IEnumerator TurnOffMonster()
    {
        yield return Wait.Seconds(LateJoinCheck);
        if (tempEnemyHp <= 0)
        {
            control.parentTransform.SetActive(false);
            control.parentTransform.Position = new Vector3(0, -100, 0);
        }
        else
            control.EnterField();
    }

    IEnumerator BossMonster_AppearEffect()
    {
        var rig = control.Rig;
        rig.TimeScale = 0;
        for (var i = 1; i <= FadeInSteps; i++)
        {
            rig.Tint = Color.White with { A = i / (float)FadeInSteps };
            yield return Wait.Seconds(FadeInSeconds);
        }
        rig.TimeScale = 1;
        Driver.IfExists()?.IsCutScene = false;
        yield return null;
    }

    void Die()
    {
        if (wasDead)
            return;
        wasDead = true;
        BattleScene.PlaySound(RaidMonsters.Joined(OriginalName, "Dying"));
        foregroundHp.IfExists()?.Fill = 0;
        if (foregroundHp.Exists())
            control.Tell(nameof(PhotonNetworkEnemyController.ChangeForegroundHp), To.Others, 0f, true);
        control.ReleaseTarget();
        OffForegroundHp();
        Driver.IfExists()?.nMonsterCount -= 1;
        control.EnemyDyingAnim();
    }

    /// <summary>At 60 % its skill quickens and a wave comes; under 20 % it rages and another comes. One a hit.</summary>
    void Weaken()
    {
        if (Driver is not { } driver)
            return;
        if (!bIsFirstMob && Ratio <= FirstMobShare)
        {
            control.enemyAttackSpeedTimescale *= SkillQuickening;
            StartTask(driver.Waves.MonsterSpawnIndicator());
            bIsFirstMob = true;
        }
        else if (!BisSecondMob && Ratio < BerserkShare)
        {
            control.bBossBerserkMode = true;
            (arRandomAttackFreq[1], arRandomAttackFreq[2], arRandomAttackFreq[3]) = (
                BerserkOdds[0],
                BerserkOdds[1],
                BerserkOdds[2]
            );
            arRandomAttackFreq[5] = BerserkOdds[3];
            StartTask(driver.Waves.MonsterSpawnIndicator());
            BisSecondMob = true;
        }
    }

    /// <summary>It swings either way of its place for a moment.</summary>
    void Shake()
    {
        var body = Owner;
        CancelAllCalls();
        body.LocalPosition = Vector3.UnitX * ShakeStep;
        CallEvery(ShakeFirst, ShakePeriod, ShakeRight);
        CallEvery(ShakePeriod, ShakePeriod, ShakeLeft);
        CallAfter(ShakeSeconds, ShakeReset);
    }

    void ShakeRight() => Owner.LocalPosition -= Vector3.UnitX * 2 * ShakeStep;

    void ShakeLeft() => Owner.LocalPosition += Vector3.UnitX * 2 * ShakeStep;

    void ShakeReset()
    {
        CancelAllCalls();
        Owner.LocalPosition = Vector3.Zero;
    }
}
