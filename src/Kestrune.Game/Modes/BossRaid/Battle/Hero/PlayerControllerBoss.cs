using System.Runtime.CompilerServices;
using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.BossRaid.Battle.Hero;

/// <summary>
/// The hero in the raid: it walks the flat field in x and y with the stick, strikes in a four-hit combo, and takes the
/// monsters' hits itself. Only the owner's copy acts; the others follow the avatar's stream and calls.
/// </summary>
public sealed class PlayerControllerBoss : PhotonControl, IRaidHero, IRaidFighter, IHurtDisplay, ITargeted, ISkillCaster
{
    public const string BattleSet = "BattleSkeleton";
    public const string AttackSet = "AttackSkeleton";

    const float ComboTimeScale = 1.5f;
    const float HitTimeScale = 2;
    const int KnockBackAttack = 2;
    const float KnockBackPeriod = 0.01f;
    const float ShakeStep = 0.15f;
    const float ShakeSeconds = 0.3f;
    const float ShakeFirst = 0.04f;
    const float ShakePeriod = 0.08f;
    const int DamageTextSize = 26;
    const int MissSize = 80;
    const int AbsorbSize = 50;

    [Bound]
    public Rig HitEffect,
        Revive;

    [Bound]
    public SceneObject playerTextPosition,
        shadowObject;

    public BossBackgroundScroll? bossBackgroundScroll;
    public float fKnockbackDirection;
    public bool isLockFromSkill { get; set; }
    public int nTargetCount { get; set; }
    public int indexInDamageDealt = -1;
    public PlayerBehaviourEvent playerBehaviourEvent { get; set; } = PlayerBehaviourEvent.Walk;

    public PlayerControllerBoss() => (Moves, Animator) = (new(this), new(this, isWholeRig: true));

    /// <summary>The local player's, from its creation on.</summary>
    public static PlayerControllerBoss? playerControllerBoss { get; private set; }

    public RaidHeroMoves Moves { get; }
    public HeroAnimator Animator { get; }
    public Rig Rig => Require<Rig>();
    public SceneObject Root => BattleScene.RootOf(Owner);
    public SceneObject parent => Root;

    /// <summary>The field is flat: a skill is always cast from the ground.</summary>
    public bool IsGrounded => true;

    PhotonControl IComboFighter.Control => this;

    Rig IHurtDisplay.Revive => Revive;

    public ControllerScreen controllerScreen =>
        BossGenerator.bossGenerator.IfExists()?.Controls ?? throw new InvalidOperationException("No raid.");

    bool IsOwn => !Multiplayer.IsConnected || IsMine;

    /// <summary>A skill's lunge carries the hero along the field, no further than its edge.</summary>
    public void Lunge(float distance)
    {
        var x = Root.LocalPosition.X + (Rig.FlipX ? distance : -distance) * RaidField.EffectScale;
        Root.LocalPosition = Root.LocalPosition with { X = Math.Clamp(x, RaidField.Left, RaidField.Right) };
    }

    /// <summary>No hit of the raid's combo steps forward.</summary>
    public void StepForward() { }

    public void RearmAutoPlay() => isReadyAttackAutoPlay = randomToAttackAgainAutoPlay = true;

    /// <summary>Every living raid monster may be struck once by the coming swing.</summary>
    public override void FindAllEnemySeenInCameraWhenAttack()
    {
        foreach (var root in World.FindAllTagged(MonsterTemplates.RootTag))
            if (root.Active && root.Children.Count > 0 && root[0].Get<BossInfo>() is { tempEnemyHp: > 0 } info)
                info.control.isSwordWillDamage = true;
    }

    public override void AttackPressGround() => Moves.AttackPressGround();

    public override void ChangeArmor(int character) => ChangeArmorOfBattle(character, Rig);

    public void DamageDealt(int index, int damage)
    {
        if (BossGenerator.bossGenerator.IfExists() is { } driver)
            RaidTally.Add(driver.damageDealt, index, damage);
    }

    public void instantiateHitEffect(string skillName)
    {
        HitEffect.AnimationName = null;
        HitEffect.Play(skillName);
    }

    public void InstantiateDamageText(int totalEnemyDamage) =>
        MemoryPool_DamageText.Instance.Show(
            playerTextPosition.Position,
            Counts.Of(totalEnemyDamage),
            EnemyShowText.critBackground,
            DamageTextSize,
            rises: true
        );

    // The dodge and the shield are worded in the player's language: as it stands, the Korean raid read "Miss" and
    // "Absorb" over the hero (fault: a plainly wrong result).
    public void PlayerDodgeDamage() =>
        MemoryPool_DamageText.Instance.Show(
            playerTextPosition.Position,
            MemoryPool_DamageText.Miss,
            EnemyShowText.critBackground,
            MissSize,
            rises: true
        );

    public void PlayerAbsorbDamage() =>
        MemoryPool_DamageText.Instance.Show(
            playerTextPosition.Position,
            MemoryPool_DamageText.Absorb,
            Color.White,
            AbsorbSize,
            rises: true
        );

    public void PlayerTakeDamage(int totalEnemyDamage, bool isHitFront, int nHitMove, float fDirection)
    {
        SoundManager.Instance.PlaySFX(HeroCries.Wound(CharacterPlayer, Dice.Range(1, 4)));
        instantiateHitEffect("Attack Splash");
        Tell(nameof(AvatarCalls.PlayerInstantiateHitEffect), "Attack Splash");
        var amount = Math.Max(totalEnemyDamage, 1);
        InstantiateDamageText(amount);
        if (Multiplayer.IsConnected)
            Call(nameof(AvatarCalls.PlayerInstantiateDamageText), To.Others, View.Id, AvatarCalls.TakeDamage, amount);
        CurHp -= amount;
        if (Multiplayer.IsConnected)
        {
            playerHp = CurHp;
            Call(nameof(RaidCalls.PlayerHpBoss), To.OthersBuffered, CurHp, MaxHp, FinalUsername);
        }
        BossGenerator.bossGenerator.IfExists()?.HpSliderChange();
        if (CurHp > 0)
            Wince(isHitFront, nHitMove, fDirection);
        else
            Fall();
    }

    public void PlayerKnockback()
    {
        Root.LocalPosition += Vector3.UnitX * fKnockbackDirection;
        Moves.PlaceCamera();
    }

    public IEnumerator CompleteAnimation(string DoneAnim, float divisor)
    {
        yield return Wait.Seconds(Rig.Duration(DoneAnim) / divisor);
        CancelAllCalls();
        // Kept: the end of an animation that stops a shake also puts the body back on its root. A blow from behind
        // ends its wince before its shake is over, and the shake's own end, cancelled with it, would have left the
        // body off its root and its shadow until the next blow (fault: a plainly wrong result).
        Owner.LocalPosition = Vector3.Zero;
        switch (DoneAnim)
        {
            case BATTLE_DYING_STRING:
                playerBehaviourEvent = PlayerBehaviourEvent.Dead;
                // A raid that the last fall has lost offers no rise: a price paid then would buy nothing.
                if (IsOwn && BossGenerator.bossGenerator.IfExists() is { isGameEnd: false } driver)
                    driver.Ending.GameOver();
                Root.Position = new Vector3(0, -100, 0);
                Root.SetActive(false);
                break;
            case RaidHeroMoves.Revive:
                playerBehaviourEvent = PlayerBehaviourEvent.Walk;
                foreach (var part in Owner.Components)
                    if (part is CapsuleCollider capsule)
                        capsule.Enabled = true;
                if (IsOwn)
                    controllerScreen.IsDying = false;
                break;
            default:
                playerBehaviourEvent = PlayerBehaviourEvent.Idle;
                break;
        }
    }

    /// <summary>Plays the revive effect, and clears it when the rise has played.</summary>
    public IEnumerator CompleteReviveAnim(string DoneAnim)
    {
        Revive.SetActive(true);
        Revive.Play("Revive");
        Tell(nameof(AvatarCalls.PlayerRevive), "Revive");
        yield return Wait.Seconds(Rig.Duration(DoneAnim));
        Revive.AnimationName = "empty";
        Tell(nameof(AvatarCalls.PlayerRevive), "empty");
    }

    /// <summary>Brings the fallen hero back where it fell, facing right, with full HP.</summary>
    public void Rise(BossGenerator driver)
    {
        Root.SetActive(true);
        if (Root.LocalScale.X < 0)
        {
            Root.LocalScale = Root.LocalScale with { X = -Root.LocalScale.X };
            Tell(nameof(AvatarCalls.PlayerLocalScale), Root.LocalScale);
            Rig.FlipX = !Rig.FlipX;
        }
        Root.Position = new Vector3(Moves.FallenAt, Root.Position.Z);
        (Rig.TimeScale, Rig.StateTimeScale) = (1, 1);
        Rig.Play(RaidHeroMoves.Revive);
        Tell(nameof(AvatarCalls.PlayerAnim), false, RaidHeroMoves.Revive, 1f, BattleSet, CharacterPlayer);
        driver.StartTask(CompleteAnimation(RaidHeroMoves.Revive, 1));
        driver.StartTask(CompleteReviveAnim(RaidHeroMoves.Revive));
        // Only the stream carries the HP back: the others' rows learn it from the next blow, as from every blow.
        if (Multiplayer.IsConnected)
            playerHp = MaxHp;
    }

    protected override void OnCreated()
    {
        if (!Multiplayer.IsConnected || Root.Get<NetworkView>() is { IsMine: true })
            playerControllerBoss = this;
        (player, CharacterType) = (Rig, CharacterPlayer == 0 ? "MaleCharacter" : "FemaleCharacter");
        if (Multiplayer.IsConnected && playerControllerBoss == this)
            indexInDamageDealt = RaidTally.IndexOf(currentRoom, FinalUsername);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        bossBackgroundScroll = World.Find<BossBackgroundScroll>();
        if (Multiplayer.IsConnected && IsMine)
        {
            playerHp = CurHp;
            var own = HeroLook.Own;
            Call(
                nameof(AvatarCalls.PlayerSetEquipment),
                To.OthersBuffered,
                own.Pants?.Name ?? "",
                own.Shirt?.Name ?? "",
                own.Gloves?.Name ?? "",
                own.Boots?.Name ?? "",
                own.Sword?.Name ?? "",
                own.Hair?.Name ?? "",
                own.Face?.Name ?? "",
                CharacterPlayer,
                View.Id
            );
        }
        if (IsOwn)
            ChangeArmor(CharacterPlayer);
        Rig.Play(BATTLE_IDLE_STRING, loop: true);
        Rig.StateTimeScale = 1;
        if (IsOwn)
            Moves.PlaceCamera();
        RaidField.Deepen(Root, shadowObject);
    }

    protected override void OnUpdate()
    {
        if (IsOwn && groundAttactResetTimer > 0 && (groundAttactResetTimer -= Clock.Delta) <= 0)
            groundAttackCount = 1;
    }

    protected override void OnPhysicsStep()
    {
        if (IsOwn)
            Moves.Step();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        bossBackgroundScroll = null;
        if (playerControllerBoss == this)
            playerControllerBoss = null;
    }

    [OnReset]
    static void Reset() => playerControllerBoss = null;

    void Wince(bool isHitFront, int nHitMove, float fDirection)
    {
        ShakeReset();
        if (nHitMove == KnockBackAttack)
        {
            playerBehaviourEvent = PlayerBehaviourEvent.Hit;
            (controllerScreen.IsCanAttack, controllerScreen.IsUseCombo, groundAttackCount) = (true, false, 1);
            StopAllTasks();
            var hit = isHitFront ? BATTLE_HIT1_BACKUP_STRING : RaidHeroMoves.HitFromBehind;
            Rig.StateTimeScale = HitTimeScale;
            Rig.Play(hit);
            StartTask(CompleteAnimation(hit, HitTimeScale));
            Tell(nameof(AvatarCalls.PlayerAnim), false, hit, HitTimeScale, BattleSet, CharacterPlayer);
            if (Multiplayer.IsConnected)
                Call(nameof(RaidCalls.CompleteAnim), To.Others, hit, HitTimeScale, View.Id);
            fKnockbackDirection = fDirection;
            CallEvery(0, KnockBackPeriod, PlayerKnockback);
        }
        Owner.LocalPosition = Vector3.UnitX * ShakeStep;
        CallEvery(ShakeFirst, ShakePeriod, PlayerTakeDamageAnimRight);
        CallEvery(ShakePeriod, ShakePeriod, PlayerTakeDamageAnimLeft);
        CallAfter(ShakeSeconds, ShakeReset);
    }

    void Fall()
    {
        Moves.FallenAt = Root.Position.XY;
        controllerScreen.IsDying = true;
        foreach (var part in Owner.Components)
            if (part is CapsuleCollider capsule)
                capsule.Enabled = false;
        if (BossGenerator.bossGenerator.IfExists() is { } driver)
            foreach (var companion in driver.petForestEquipped.ToArray())
                companion.IfExists()?.Get<BossPetControlEvent>()?.PlayerDead();
        Rig.StateTimeScale = 1;
        Tell(nameof(AvatarCalls.PlayerAnim), false, BATTLE_DYING_STRING, 1f, BattleSet, CharacterPlayer);
        if (Multiplayer.IsConnected)
            Call(nameof(RaidCalls.CompleteAnim), To.Others, BATTLE_DYING_STRING, 1f, View.Id);
        Rig.Play(BATTLE_DYING_STRING);
        StartTask(CompleteAnimation(BATTLE_DYING_STRING, 1));
    }

    void PlayerTakeDamageAnimRight() => Owner.LocalPosition -= Vector3.UnitX * 2 * ShakeStep;

    void PlayerTakeDamageAnimLeft() => Owner.LocalPosition += Vector3.UnitX * 2 * ShakeStep;

    void ShakeReset()
    {
        CancelAllCalls();
        Owner.LocalPosition = Vector3.Zero;
    }
}
