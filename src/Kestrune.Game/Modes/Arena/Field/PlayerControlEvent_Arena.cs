using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// What a fighter in the arena suffers. The owner's copy decides whether a contact is a hit, how much it deals and
/// what it reflects, and tells the others; the other copies only show it.
/// </summary>
public sealed class PlayerControlEvent_Arena : Component, IContactHandler, IHurtDisplay, IArenaHero, IArenaIntake
{
    public const string BattleDying = BATTLE_DYING_STRING;

    const string Splash = "Attack Splash";
    const string FrontHit = BATTLE_HIT1_BACKUP_STRING;
    const string BackHit = BATTLE_HIT2_BACKUP_STRING;
    const float FrontHitSpeed = 2;
    const float BackHitSpeed = 1.5f;
    const float ReactionDivisor = 3;
    const int PoolSize = 10;
    const float DeathCameraSize = 7.5f;
    const string SkillArea = "Skill";

    /// <summary>Over a copy, the numbers rise above its bar.</summary>
    const float CopyTextHeight = 5.82f;

    [Bound]
    public SceneObject playerTextPosition;

    /// <summary>The bar over a copy's head.</summary>
    [Bound]
    public SceneObject HpBar;

    public required Rig HitEffect { get; init; }

    public required Rig Revive { get; init; }

    /// <summary>The local one.</summary>
    public static PlayerControlEvent_Arena? playerControlEventArena { get; private set; }

    /// <summary>The signed-in player's own figures, as every copy takes them when it first runs.</summary>
    public ArenaPlayerData PlayerData { get; private set; } = new();

    /// <summary>The opponent's figures, as the room's other player published them; none until they have come.</summary>
    public ArenaPlayerData? tempPlayerData { get; internal set; }

    /// <summary>The attacker of the last contact.</summary>
    public SceneObject? EnemyObject { get; private set; }

    PlayerController_Arena Fighter => Require<PlayerController_Arena>();

    /// <summary>The avatar's root, which moves; the character beneath it is what is struck.</summary>
    public SceneObject PlayerRoot => BattleScene.RootOf(Owner);

    /// <summary>The character's skeleton.</summary>
    public Rig playerSkel => Fighter.Rig;
    ControllerScreen Controls => Fighter.controllerScreen;
    bool IsLocal => playerControlEventArena == this;

    public void OnContactEnter(Collider other)
    {
        if (!IsLocal)
            return;
        Buff(other);
        if (!Controls.IsDying && CompanionIntake.OwnerOf(other) is { } companion)
            TakeCompanionBlow(other, companion);
        else if (!Controls.IsDying && ArenaStrikers.BodyOf(other) is { } striker)
            TakeFighterBlow(other, striker);
        ArenaBullets.TryStop(PlayerRoot, other, ArenaBullets.IsOtherSide);
    }

    public void OnContactExit(Collider other)
    {
        if (IsLocal && BuffingCompanion(other) is { isSkillAOEOnAndOff: true } companion)
            companion.isPetWillBuffPlayer = true;
    }

    static IHeroCompanion? BuffingCompanion(Collider area) =>
        area.Tag == HitIntake.CompanionTag && CompanionIntake.OwnerOf(area) is { } companion
            ? BattleScene.PartOf<IHeroCompanion>(companion)
            : null;

    /// <summary>An own companion's skill area lends the fighter its buffs once, until the fighter has left it.</summary>
    static void Buff(Collider other)
    {
        if (
            other.Name.Contains(SkillArea, StringComparison.Ordinal)
            && BuffingCompanion(other) is { isPetWillBuffPlayer: true } companion
        )
        {
            companion.isPetWillBuffPlayer = false;
            companion.BuffPlayer();
        }
    }

    /// <summary>
    /// Neither the fighter's own companions nor those of its side hurt it. Kept: their plain blows are passed over
    /// too, not their skills alone. A companion's blow lands on whatever stands in it, so the fighter beside its own
    /// companion's foe would be struck by its own companion, and could be felled by it (fault: a plainly wrong result).
    /// </summary>
    void TakeCompanionBlow(Collider other, SceneObject companion)
    {
        if (
            other.Owner.Get<Pet_ControlEvent_Arena>() is not null
            || BattleScene.PartOf<Pet_Info>(companion) is not { } stats
        )
            return;
        if (companion.GetInParents<PhotonView_Arena>() is { } tag && tag.Team == (eTeam)ArenaStaticData.m_eTeam)
            return;
        if (
            BattleScene.PartOf<CompanionBehaviour>(companion) is { isMyCompanion: true }
            || !BattleScene.IsRemote(companion)
        )
            return;
        if (ArenaHitRow.OfCompanion(other, companion) is not { } row)
            return;
        EnemyObject = companion;
        if (ArenaHits.Resolve(row, ArenaStriker.Companion(stats), ArenaTarget.Local) is not { } damage)
        {
            PlayerDodgeDamage();
            TellText(AvatarCalls.DodgeDamage, 0);
            return;
        }
        if (ReturnDamage > 0)
            ArenaReturns.Send(PlayerRoot, ePlayerMod.Pet, ArenaHits.Reflected(ReturnDamage, damage), companion);
        PlayerTakeDamage(damage, isHitFront: false);
    }

    void TakeFighterBlow(Collider other, SceneObject striker)
    {
        if (
            striker == Owner
            || (!BattleScene.IsRemote(striker) && striker.Get<IArenaBot>() is null)
            || striker.GetInParents<PhotonView_Arena>() is not { } tag
        )
            return;
        if (
            tag.Team == (eTeam)ArenaStaticData.m_eTeam
            || !ArenaBounds.WithinReach(PlayerRoot, BattleScene.RootOf(striker))
        )
            return;
        var blow = other.Tag switch
        {
            TagNames.SWORD_STRING => ArenaBlow.Sword,
            TagNames.SKILL_STRING => ArenaBlow.Skill,
            _ => (ArenaBlow?)null,
        };
        if (blow is { } kind && ArenaHitRow.Find(tag.PlayMode, kind) is { } row)
            TakeBlow(row, striker, kind == ArenaBlow.Skill ? ArenaStrikers.SkillIdOf(other, striker) : 0);
    }

    /// <summary>A hit, once its damage is known. A companion that absorbs takes it in the player's place.</summary>
    public void PlayerTakeDamage(int damage, bool isHitFront)
    {
        // Kept: only the player's own fighter takes a hit. In a team match a return to another player's fighter
        // reaches every client, and each would take it from its own player's HP, since the HP is the player's
        // whichever copy is struck: a third player would lose it for a blow he never dealt (fault: a plainly wrong
        // result). Kept: a fallen fighter takes no more blows. A return or a companion's blow that comes after the
        // fall would take the HP further below naught and play the fall once more (fault: a plainly wrong result).
        if (!IsLocal || Controls.IsDying)
            return;
        var fighter = Fighter;
        if (fighter.absorbDamageCompanion.IfExists() is { } absorber)
        {
            PlayerAbsorbDamage();
            TellText(AvatarCalls.AbsorbDamage, 0);
            var share = (int)(fighter.tempPetAdditionalAbsorbDamageToPlayer * damage);
            BattleScene.PartOf<CompanionBehaviour>(absorber)?.PetTakeDamage(EnemyObject.IfExists() ?? Owner, share);
            return;
        }
        var isBusy = Controls.IsUseSkill || Controls.IsUseSpecialCombo;
        if (!isBusy)
            (playerBehaviourEvent, fighter.velocity, fighter.isPressJump) = (
                PlayerBehaviourEvent.Hit,
                Vector3.Zero,
                false
            );
        (fighter.isHitPassed, Controls.IsAerialAttack, fighter.groundAttackCount) = (false, false, 1);
        instantiateHitEffect(Splash);
        BattleScene.PlaySound("SlashHitEffect");
        fighter.Tell(nameof(AvatarCalls.PlayerInstantiateHitEffect), Splash);

        damage = Math.Max(damage, 1);
        InstantiateDamageText(damage);
        TellText(AvatarCalls.TakeDamage, damage);
        CurHp -= damage;
        fighter.playerHp = CurHp;
        if (ArenaGenerator.Instance.IfExists() is { } driver)
        {
            (driver.isNoTakenDamage, driver.MissX5Count) = (0, 0);
            driver.HpSliderChange();
        }

        if (CurHp <= 0)
            Die(isHitFront);
        else if (!isBusy)
            Flinch(isHitFront);
    }

    public void PlayerDodgeDamage() => HurtTexts.Miss(playerTextPosition);

    public void PlayerAbsorbDamage() => HurtTexts.Absorb(playerTextPosition);

    public void InstantiateDamageText(int totalEnemyDamage) =>
        HurtTexts.Damage(playerTextPosition, totalEnemyDamage, HurtTexts.ArenaNumberOrder);

    public void instantiateHitEffect(string skillName) => HurtTexts.Splash(HitEffect, skillName);

    /// <summary>The body slides away from its root as it falls; a revival brings it back.</summary>
    public void PlayerDyingAnimation(bool isGrounded) =>
        Require<ClipPlayer>().Play((isGrounded ? HeroClips.DyingGround : HeroClips.DyingAir).Name);

    /// <summary>The bar over a copy's head, which shows what its owner last told of its HP.</summary>
    public void HPBarInit()
    {
        playerTextPosition.LocalPosition = Vector3.UnitY * CopyTextHeight;
        HpBar.SetActive(true);
    }

    public void InitializeHpBar() => HPBarInit();

    /// <summary>Gives control back a share of the way through a hit's animation.</summary>
    public IEnumerator CompleteHitAnim(string DoneAnim, float divisor, float addTime)
    {
        yield return Wait.Seconds(playerSkel.Duration(DoneAnim) / divisor + addTime);
        (Fighter.isHit3, playerBehaviourEvent) = (false, PlayerBehaviourEvent.Idle);
        HitEffect.Clear();
    }

    protected override void OnCreated()
    {
        if (!BattleScene.IsRemote(Owner))
            playerControlEventArena = this;
    }

    protected override void OnFirstFrame()
    {
        (PlayerData, tempPlayerData) = (new(), null);
        PlayerData.SetProperties();
        if (ArenaGenerator.Instance.IfExists() is { } driver && !driver.AIAllEnemyPool.Contains(PlayerRoot))
            driver.AIAllEnemyPool.Add(PlayerRoot);
        // A fighter who comes has the opponent's figures read afresh.
        ArenaHandler.EnemyDataLoad = false;
        if (!IsLocal)
        {
            Require<CapsuleCollider>().Enabled = false;
            HPBarInit();
            return;
        }
        HpBar.SetActive(false);
        playerBehaviourEvent = PlayerBehaviourEvent.Idle;
        MemoryPool_DamageText.Instance.Create(PoolSize);
        MemoryPool_Sound.Instance.Create(PoolSize);
    }

    /// <summary>The first intake to find the room's other player's figures reads them, once for all.</summary>
    protected override void OnUpdate()
    {
        if (ArenaHandler.EnemyDataLoad || Multiplayer.Room is not { PlayerCount: >= 2 })
            return;
        var own = CharacterPlayer switch
        {
            0 => MaleName,
            1 => FemaleName,
            _ => "",
        };
        if (Multiplayer.Players.FirstOrDefault(player => player.Nickname != own) is not { } other)
            return;
        if (ArenaPlayerData.Of(other) is not { } record)
            return;
        Log.Info("Json - " + own);
        (tempPlayerData, ArenaHandler.EnemyDataLoad) = (record, true);
    }

    /// <summary>The avatar stays on the floor, and further back the further up it stands.</summary>
    protected override void OnPhysicsStep()
    {
        if (IsLocal)
            PlayerRoot.Position = ArenaBounds.Keep(PlayerRoot.Position);
    }

    protected override void OnDestroy()
    {
        if (playerControlEventArena == this)
            playerControlEventArena = null;
    }

    [OnReset]
    static void Reset() => playerControlEventArena = null;

    void TakeBlow(ArenaHitRow row, SceneObject striker, int skillId)
    {
        EnemyObject = striker;
        var figures = ArenaStrikers.Of(striker);
        if (ArenaHits.Resolve(row, figures, ArenaTarget.Local, skillId) is not { } damage)
        {
            PlayerDodgeDamage();
            TellText(AvatarCalls.DodgeDamage, 0);
            return;
        }
        if (ReturnDamage > 0)
            ArenaReturns.Send(PlayerRoot, row.Striker, ArenaHits.Reflected(ReturnDamage, damage), striker);
        var isFront = row.Blow == ArenaBlow.Skill && striker.Get<Rig>() is { } rig && rig.FlipX != playerSkel.FlipX;
        if (row.Blow == ArenaBlow.Sword)
            playerSkel.Enabled = false;
        if (row.Blow == ArenaBlow.Sword && ArenaGenerator.Instance.IfExists() is { } driver)
            (driver.doesAttack, driver.isDoSkillorNot) = (true, false);
        PlayerTakeDamage(damage, isFront);
    }

    /// <summary>The call names the fighter first, unlike the others.</summary>
    void TellText(string kind, int amount)
    {
        if (Multiplayer.IsConnected)
            Fighter.Call(nameof(AvatarCalls.PlayerInstantiateDamageText), To.Others, Fighter.View.Id, kind, amount);
    }

    void Flinch(bool isHitFront)
    {
        var fighter = Fighter;
        StopAllTasks();
        var (animation, speed) = isHitFront ? (FrontHit, FrontHitSpeed) : (BackHit, BackHitSpeed);
        fighter.Rig.Enabled = true;
        fighter.Animator.Play(animation, speed: speed);
        StartTask(CompleteHitAnim(animation, ReactionDivisor, 0));
        HeroAnimator.Cry("Damage");
    }

    void Die(bool isHitFront)
    {
        var fighter = Fighter;
        HeroAnimator.Cry("Die");
        Controls.IsDying = true;
        Require<CapsuleCollider>().Enabled = false;
        fighter.Rig.Enabled = true;
        fighter.Rig.StateTimeScale = 1;
        fighter.Animator.PlayAndKeep(BattleDying);
        StartTask(CompleteHitAnim(BattleDying, 1, 0));
        if (Camera.Main is { } camera)
            (camera.Owner.LocalPosition, camera.Size) = (Camera_PlayerController_Arena.RestingPlace, DeathCameraSize);
        var driver = ArenaGenerator.arenaGenerator;
        foreach (var companion in driver.petForestEquipped)
            if (companion.Exists())
                BattleScene.PartOf<IHeroCompanion>(companion)?.OnPlayerDied();

        // The fall slides the body to its root's right, which is thus turned away from the blow.
        if (isHitFront == fighter.Rig.FlipX)
        {
            var root = PlayerRoot;
            root.LocalScale = root.LocalScale with { X = -Math.Abs(root.LocalScale.X) };
            fighter.Tell(nameof(AvatarCalls.PlayerLocalScale), root.LocalScale);
            fighter.Rig.FlipX = !fighter.Rig.FlipX;
        }
        // The floor has no jump, so a fighter always falls on the ground.
        PlayerDyingAnimation(true);
        fighter.Tell(nameof(AvatarCalls.PlayerDyingAnimation), true);
        CameraShake.Instance.IfExists()?.cameraShakeAnim.Stop();
        (driver.isDelayReviveDone, driver.isDied) = (false, true);
        PlayerRoot.Get<PhotonView_Arena>()?.State = eState.Die;
    }
}
