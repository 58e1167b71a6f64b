namespace Kestrune.Game.Monsters.Stats;

/// <summary>A stage monster's numbers, its HP bar, and the way in for all the damage that it takes.</summary>
public sealed class EnemyInfo : Component, IMonsterStats
{
    const float HitStop = 0.025f;
    const float LateJoinCheck = 0.1f;
    const int CriticalRun = 5;

    public static readonly Vector3 Graveyard = new(0, -100, 0);

    [NotCopied]
    SwordBlow? swordBlow;

    public string OriginalName = "",
        outputName = "";
    public float origEnemyHp;

    /// <summary>As the stage's table gave them.</summary>
    public int tempHP,
        tempCritRate,
        tempCritDamage,
        EventPoints;

    public bool wasDead;

    /// <summary>While set it takes no damage, and its bar stands still.</summary>
    public bool IsSkillPlay;

    /// <summary>A boss has used its one-time skill.</summary>
    public bool OneSkill;

    /// <summary>Damage and healing that the segmented bar has yet to show.</summary>
    public float damage,
        DrainHeal;

    /// <summary>Seconds left. Only the client that poisoned it counts them.</summary>
    public float poisonDuration;

    /// <summary>The fill of the single bar, which is its parent. A boss has none.</summary>
    public Image? foregroundHp;

    /// <summary>A boss's five bar segments, the first to drain first.</summary>
    public List<Image> BossHPList = [];

    [Bound]
    public EnemyControlEvent control;

    EnemyInfo_Base? m_pCore;
    string m_strBossName = "";
    int poisonDurationCounter = -1;

    // Every hit hides the bar a while after that hit, even if later hits have shown it again since; the hides wait
    // in the updates, not in tasks of their own.
    const int MostPendingHides = PendingHides.Length;

    // Held in the component itself, so that a crowd's first hits make nothing.
    [NotCopied]
    PendingHides hides;

    [NotCopied]
    int pendingHides;

    // Made with it, behind the loading screen, for every hit whoever strikes and however.
    EnemyTakeDamage? damageTaken;
    bool holdsHero;

    public int EnemyLevel { get; set; }
    public float tempEnemyHp { get; set; }
    public int tempBaseEnemyAttack { get; set; }
    public int tempMaxEnemyAttack { get; set; }
    public int tempEnemyDEF { get; set; }

    public SoundTiming SoundTiming => SoundTiming.For(m_strBossName);

    /// <summary>The segmented bar, if it has one.</summary>
    public BossBar? Bar => (m_pCore as EnemyInfo_StageBoss)?.Bar;

    public void InitSoundDelay(string BossName) => m_strBossName = BossName;

    public void EnemyTakeDamage(int PlayerDamage, DamageKind DamageType, int PetSlot = 0)
    {
        if (damageTaken is null || !damageTaken.Fits(this))
            damageTaken = Stats.EnemyTakeDamage.GetEnemyTakeDamage(this);
        damageTaken.Run(PlayerDamage, DamageType, PetSlot);
    }

    public void ReturnDamage(int totalDamage)
    {
        ShareDamageText(totalDamage, DamageStyles.Returned);
        EnemyTakeDamage(totalDamage, DamageKind.Sword);
    }

    public void InstantiateDamageText(int totDamage, string colorForText)
    {
        MemoryPool_DamageText.Instance.ShowDamage(control.spawnPointMonsterText.Position, totDamage, colorForText);
        if (totDamage > 0)
            Get<MonsterLook>()?.Flash();
    }

    /// <summary>Shows a number here and on the other clients.</summary>
    public void ShareDamageText(int totDamage, string style)
    {
        InstantiateDamageText(totDamage, style);
        control.Tell(nameof(PhotonNetworkEnemyController.InstantiateDamageText), totDamage, style);
    }

    public void ChangeForegroundHp(float fillAmount, bool active)
    {
        if (!foregroundHp.Exists())
            return;
        if (active)
            foregroundHp.Fill = fillAmount;
        foregroundHp.Owner.Parent.IfExists()?.SetActive(active);
    }

    /// <summary>Shows the bar here and on the other clients, and hides it again some seconds after this hit.</summary>
    public void ShareBar(float fill, float seconds)
    {
        ShowBar(fill);
        // A flurry beyond what the list holds lets its latest hide stand for the one it displaces.
        var slot = pendingHides < MostPendingHides ? pendingHides++ : MostPendingHides - 1;
        hides[slot] = (seconds, fill);
    }

    /// <summary>Shows the bar here and on the other clients, until a hit's own hiding comes.</summary>
    public void ShowBar(float fill)
    {
        ChangeForegroundHp(fill, true);
        control.Tell(nameof(PhotonNetworkEnemyController.ChangeForegroundHp), fill, true);
    }

    /// <summary>What is left of the bar stays on the side that the monster faces, however its root is turned.</summary>
    public void KeepBarUpright()
    {
        var from = control.enemy.FlipX != control.parentTransform.LocalScale.X < 0 ? FillFrom.Right : FillFrom.Left;
        if (!foregroundHp.Exists())
        {
            foreach (var segment in BossHPList)
                if (segment.Owner.ActiveInWorld)
                    segment.FillFrom = from;
        }
        else if (control.ForestMonsterType != eMonsterType.Boss && foregroundHp.Owner.ActiveInWorld)
            foregroundHp.FillFrom = from;
    }

    public void EnemyHitPoints()
    {
        (wasDead, tempEnemyHp, damage) = (false, origEnemyHp, 0);
        Require<CapsuleCollider>().Enabled = true;
        foregroundHp.IfExists()?.Fill = 1;
        Bar?.Refill();
    }

    /// <summary>
    /// The damage of a sword hit, which lands once the hero has held the pose. Every sword hit has it, so one set of
    /// steps serves them all, unless another hit's run still has it.
    /// </summary>
    public IEnumerator DelayNormalAttack()
    {
        var steps = swordBlow is { IsBusy: false } ? swordBlow : new SwordBlow(this);
        swordBlow ??= steps;
        return steps.Again();
    }

    void LandSwordBlow()
    {
        HeroStrikes.CountCombo();

        var driver = BattleScene.Driver;
        var critical = HeroStrikes.IsCritical(control.randomCrit);
        driver.CritX5Count = critical ? (driver.CritX5Count + 1) % CriticalRun : 0;
        if (critical && driver.CritX5Count == 0)
            driver.isCritX5Counter++;
        var dealt = HeroStrikes.SwordDamage(tempEnemyDEF, control.Status.isFreezeFragment, critical);
        ShareDamageText(dealt, critical ? DamageStyles.Critical : DamageStyles.Normal);
        if (critical)
            driver.CriticalAnimation();
        EnemyTakeDamage(dealt, DamageKind.Sword);
    }

    /// <summary>Holds the hero's pose, lets go, and a frame later deals the damage.</summary>
    sealed class SwordBlow(EnemyInfo info) : IReusedSteps
    {
        int step;

        public bool IsBusy => step != 0;

        public object? Current { get; private set; }

        public SwordBlow Again()
        {
            step = 1;
            return this;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case 1:
                    info.HoldHero(true);
                    (step, Current) = (2, Wait.Seconds(HitStop));
                    return true;
                case 2:
                    info.HoldHero(false);
                    (step, Current) = (3, null);
                    return true;
                case 3:
                    step = 0;
                    info.LandSwordBlow();
                    return false;
                default:
                    return false;
            }
        }

        public void Abandon() => step = 0;

        public void Reset() => step = 0;
    }

    protected override void OnCreated()
    {
        m_pCore = EnemyInfo_Base.GetEnemyInfo(this);
        m_pCore.Init();
        damageTaken = Stats.EnemyTakeDamage.GetEnemyTakeDamage(this);
        // Made with the monster, so that its first sword hit in a fight makes none.
        swordBlow = new SwordBlow(this);
        if (BattleScene.IsRunning)
            MiniMap.Get.MonsterCount++;
    }

    protected override void OnEnabled()
    {
        if (BattleScene.IsFollower)
            StartTask(TurnOffMonster());
        else
            EnterField();
    }

    /// <summary>A minion can be dismissed in the very moment that it is struck.</summary>
    protected override void OnDisabled()
    {
        if (holdsHero)
            HoldHero(false);
        pendingHides = 0;
    }

    protected override void OnUpdate()
    {
        UpdatePosionDuration();
        m_pCore?.Run();
        HideAfterHits();
    }

    void HideAfterHits()
    {
        for (var i = 0; i < pendingHides; )
        {
            ref var hide = ref hides[i];
            if ((hide.SecondsLeft -= Clock.Delta) > 0)
            {
                i++;
                continue;
            }
            var fill = hide.Fill;
            hides[i] = hides[--pendingHides];
            ChangeForegroundHp(fill, false);
            control.Tell(nameof(PhotonNetworkEnemyController.ChangeForegroundHp), fill, false);
        }
    }

    void HoldHero(bool holds) =>
        PlayerController.playerController.IfExists()?.Require<Rig>().Enabled = !(holdsHero = holds);

    /// <summary>A member who joins late is sent the dead monsters too.</summary>
    IEnumerator TurnOffMonster()
    {
        // Companions pick their targets from this list, and a new master counts it.
        if (BattleScene.HasDriver && Summons.KindOf(Name) is null)
            BattleScene.Driver.AllEnemyPool.Keep(control.parentTransform);
        yield return Wait.Seconds(LateJoinCheck);
        if (tempEnemyHp > 0)
            EnterField();
        else if (!control.Death.IsFinal)
        {
            BattleScene.Driver.AllEnemyPool.Remove(control.parentTransform);
            control.parentTransform.Position = Graveyard;
            control.parentTransform.SetActive(false);
        }
    }

    void EnterField() => PlayerController.playerController.IfExists()?.allEnemyInField.Keep(control.parentTransform);

    void UpdatePosionDuration()
    {
        if (poisonDuration <= 0)
        {
            poisonDurationCounter = -1;
            return;
        }
        poisonDuration -= Clock.Delta;
        // Kept: the ticks are dealt on the client whose blow poisoned the monster, master or not. Only that client
        // arms the countdown, so held to the master, as the room's rule would have it, a member's poison would never
        // hurt (fault: a plainly wrong result).
        var second = Maths.CeilToInt(poisonDuration);
        if (second != poisonDurationCounter)
        {
            poisonDurationCounter = second;
            var tick = Math.Max(1, Maths.RoundToInt(origEnemyHp * GameInformation.PoisonEffectDamage));
            EnemyTakeDamage(tick, DamageKind.Sword);
            ShareDamageText(tick, DamageStyles.Poison);
        }
        if (poisonDuration <= 0)
            control.Status.EndPoison();
    }
}

/// <summary>The hides that a monster's bar still waits for: seconds left, and the fill that the hit left.</summary>
[System.Runtime.CompilerServices.InlineArray(Length)]
struct PendingHides
{
    public const int Length = 8;

    (float SecondsLeft, float Fill) first;
}
