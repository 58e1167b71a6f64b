using System.Runtime.CompilerServices;
using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>A hero in a stage. Only the owner's acts; the other players' copies switch themselves off.</summary>
public sealed class PlayerController : PhotonControl, ISkillCaster
{
    const float LungeFactor = 2;

    const float StandingReach = 1;
    const float StandingSeconds = 0.3f;
    const float PlainStartX = -2;
    public const float DailyLeft = -25.73f;
    public const float DailyRight = 20.60262f;

    /// <summary>The chaos gate's field ends at the castle's door: past it, the camera stops and loses the hero.</summary>
    public const float ChaosGateLeft = 1;

    /// <summary>The sword's hit area.</summary>
    [Bound]
    public SwordArea NormalAttackObj;

    /// <summary>Physics steps spent inside a monster's burning area.</summary>
    public int AreaDamageTimer;
    public float onBattleTimer;

    float onStandingTimer,
        tmpColorValue;

    // A stage hero's moves cut in, with no blending, where they give no mix of their own.
    public PlayerController() =>
        (Animator, Motion, Steering, Combos, AutoPlay) = (
            new(this, ownMix: 0),
            new(this),
            new(this),
            new(this),
            new(this)
        );

    /// <summary>The local one, from its first frame on.</summary>
    public static PlayerController? playerController { get; private set; }

    public HeroAnimator Animator { get; }
    public HeroMotion Motion { get; }
    public HeroSteering Steering { get; }
    public HeroCombos Combos { get; }
    public HeroAutoPlay AutoPlay { get; }

    /// <summary>The avatar's root, which is what moves.</summary>
    public SceneObject parent => BattleScene.RootOf(Owner);
    public Rig Rig => Require<Rig>();
    public CharacterMover Mover => parent.Require<CharacterMover>();
    public bool IsGrounded => Mover.IsGrounded;
    public ControllerScreen controllerScreen => BattleScene.Controls;

    PhotonControl IComboFighter.Control => this;

    PlayerController_CameraManager m_pCameraManager => Require<PlayerController_CameraManager>();

    public PlayerController_Camera? GetCameraController() => m_pCameraManager.CameraController;

    /// <param name="flipX">True faces right.</param>
    public void ChangeFlipX(bool flipX)
    {
        Rig.FlipX = flipX;
        ChangeLookAtByFlipX(flipX);
    }

    public void ChangeLookAtByFlipX(bool flipX)
    {
        var network = parent.Require<PhotonNetworkMovement_Forest>();
        network.LookAt = flipX ? PhotonNetworkMovement_Forest.LooksRight : PhotonNetworkMovement_Forest.LooksLeft;
        network.TurnIcon();
    }

    public override void AttackPressGround() => Combos.StrikeOnGround();

    public override void AttackPressAir() => Combos.StrikeInAir();

    public override void FindAllEnemySeenInCameraWhenAttack() => EnemySearch.MarkForSword();

    public override void FindAllEnemySeenInCameraForSkill() => EnemySearch.HoldForSkill(enemySetTimeScaleForSkill);

    public override void ChangeArmor(int character) => ChangeArmorOfBattle(character, Rig);

    public void Lunge(float distance) => Motion.Lunge(distance);

    public void StepForward() => Motion.PressForward(HeroMotion.RunSpeed * LungeFactor);

    /// <summary>Lets automatic play decide on its next attack.</summary>
    public void RearmAutoPlay() => isReadyAttackAutoPlay = randomToAttackAgainAutoPlay = true;

    /// <summary>A sound that the other members hear too.</summary>
    public void PlaySFX(string audioName)
    {
        BattleScene.PlaySound(audioName);
        if (Multiplayer.IsConnected && IsMine)
            Call(nameof(AvatarCalls.PlayerPlaySFX), To.Others, audioName);
    }

    public void PlayerAnim(bool loop, string anim, float timeScale)
    {
        if (Rig.AnimationName != anim)
            (Rig.Loop, Rig.AnimationName, Rig.TimeScale) = (loop, anim, timeScale);
    }

    /// <summary>One step back from red to the hero's own colours.</summary>
    public void SlowCombackColor()
    {
        tmpColorValue = Math.Min(1, tmpColorValue + Clock.Delta);
        Rig.Tint = new Color(1, tmpColorValue, tmpColorValue);
        if (tmpColorValue >= 1)
            tmpColorValue = 0;
    }

    /// <summary>Sets the hero and his camera up without a mode's rule.</summary>
    public void InitCamera()
    {
        parent.LocalPosition = parent.LocalPosition with { X = PlainStartX };
        if (cameraParent.Exists())
            PlayerController_Camera.Mount(cameraParent, cameraParent.Position.X);
    }

    /// <summary>One step of following the hero without a mode's rule.</summary>
    public void TestCamera()
    {
        if (cameraParent.Exists())
            PlayerController_Camera.Glide(cameraParent, PlayerController_Camera.Ahead(Rig));
    }

    protected override void OnCreated() => Owner.Add<PlayerController_CameraManager>();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        randomToAttackAgainAutoPlay = true;
        var isOwn = !BattleScene.IsRemote(Owner);
        if (isOwn && Multiplayer.IsConnected)
        {
            playerHp = CurHp;
            ShareEquipment();
        }
        ChangeFlipX(true);
        if (isOwn)
        {
            if (cameraParent.Exists())
                m_pCameraManager.Link(cameraParent, Rig);
            m_pCameraManager.Init();
            // In a party the avatar then raises him over the members' copies.
            Rig.SortingOrder = 0;
            ChangeArmor(CharacterPlayer);
            playerController = this;
        }
        // Every hero stands in its idle first, a copy too, before it leaves its moves to its owner's word.
        Rig.Play(BATTLE_IDLE_STRING, loop: true, mix: 0);
        (Rig.StateTimeScale, Rig.TimeScale) = (1, 1);
        if (isOwn)
            Animator.Tell(To.OthersBuffered, CurHp > 0 ? BATTLE_IDLE_STRING : BATTLE_DYING_STRING, loop: true);
        else
            Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (playerBehaviourEvent == PlayerBehaviourEvent.Clear)
            Rig.SortingOrder = 0;
        if (isBattling)
        {
            onBattleTimer += Clock.Delta;
            playerControlEvent.IfExists()?.OnBattlingPlayer(fromUpdate: true);
        }
        Combos.ComboResetTimer();
        if (!isStanding)
            onStandingTimer += Clock.Delta;
        LentBonusUpkeep.Run(this);
        AutoPlay.CountPauseDown();
        parent.LocalPosition = parent.LocalPosition with { Z = 0 };
    }

    protected override void OnPhysicsStep()
    {
        if (playerIcon.IfExists() is { } icon)
            icon.LocalPosition = icon.LocalPosition with { Z = 0 };
        if (!BattleScene.HasDriver || IsHeld())
            return;
        var controls = controllerScreen;
        EndAnimation();
        if (BattleScene.Driver.isLoadingOn)
            Rig.StateTimeScale = 0;
        else if (Rig.StateTimeScale == 0)
            Rig.StateTimeScale = 1;
        if (!controls.IsAerialAttack && !controls.IsCommitted && controls.IsReadyToLand)
            Motion.CheckIfPlayerIsGrounded();
        if (!dpadController.Exists())
            dpadController = World.Find<UGUIjoystick>();
        isCameraFollowPlayer |= !IsGrounded;

        // A hit holds the pose for a moment, and its monster may be gone before letting go.
        if (playerBehaviourEvent != PlayerBehaviourEvent.Attack)
            Rig.Enabled = true;
        TestStanding(StandingReach, StandingSeconds, ref onStandingTimer);
        m_pCameraManager.Run();
        if (BattleScene.Driver.entranceComplete && !IsCasting(controls))
            Act(controls);
        if (controls.IsShockwaveUse)
            Motion.WhirlTowardsEnemy();
        // Kept: the road's right end lies past what the camera at its right stop shows on a 16:9 screen, so the hero
        // also stops where he is still seen whole; else he walks out of the picture and fights there unseen (fault: a
        // plainly wrong result).
        if (BattleScene.IsDailyDungeon)
            parent.LocalPosition = parent.LocalPosition with
            {
                X = Math.Clamp(
                    parent.LocalPosition.X,
                    DailyLeft,
                    Math.Min(DailyRight, PlayerController_Camera_DailyDungeon.HeroRightInView)
                ),
            };
        // Kept: nothing solid stands at the gate's left end (the castle only counts the blows that reach it, and the wall
        // stands before the rift on the right), so walking left took the hero through the castle and on out of the
        // picture for as long as the key was held, the camera stopping at its left end (fault: a plainly wrong result).
        else if (BattleScene.IsChaosGate && parent.LocalPosition.X < ChaosGateLeft)
            parent.LocalPosition = parent.LocalPosition with { X = ChaosGateLeft };
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (playerController != this)
            return;
        playerController = null;
        if (!Multiplayer.IsConnected || !cameraParent.Exists())
            return;
        if (Camera.Main is { } camera && camera.Owner.IsUnder(cameraParent))
            camera.Owner.SetParent(null);
        cameraParent.DestroyNow();
    }

    static bool IsCasting(ControllerScreen controls) =>
        controls.IsUseSkill && (!controls.IsSkillCanAttack || Camera.Main is { Owner.LocalPosition.X: not 0 });

    [OnReset]
    static void Reset() => playerController = null;

    /// <summary>Whether a pause, a freeze, a cut-scene or the tutorial's guide keeps the hero from this step.</summary>
    bool IsHeld()
    {
        var driver = BattleScene.Driver;
        if (InBattleArea && driver.IsPause)
            return true;
        if (Require<PlayerControlEvent>().isFreeze)
        {
            Motion.CheckIfPlayerIsGrounded();
            return true;
        }
        if (Rig.StateTimeScale != 0 ? BattleScene.IsCutSceneShowing : !Resume(driver))
            return true;
        if (IsForestTutorialDones || !isGuideTutorialOpen)
            return false;
        Animator.Idle();
        return true;
    }

    /// <summary>A hero whose animation has been stopped stays so outside a party; in one it goes on.</summary>
    bool Resume(GeneratorParent driver)
    {
        if (driver.IsPause || PartyID == "")
            return false;
        Rig.StateTimeScale = 1;
        return true;
    }

    // Kept: a hero who falls as the last monster does stays down. Stood up idle in every step once none is left to
    // kill, he would stand in the field while the stage counts him fallen (fault: a plainly wrong result).
    void EndAnimation()
    {
        if (forestType == ForestType.FOREST && MonsterNeedToKill <= 0 && !controllerScreen.IsDying)
            Animator.Idle();
    }

    void Act(ControllerScreen controls)
    {
        if (controls.IsDying)
            return;
        switch (playerBehaviourEvent)
        {
            case PlayerBehaviourEvent.Hit:
                RecoverFromFall();
                break;
            case PlayerBehaviourEvent.Attack when !isReadyAttackAutoPlay:
                break;
            case PlayerBehaviourEvent.Clear:
            case var _ when GameInformation.isAutoPlay:
                AutoPlay.Step();
                break;
            default:
                Steering.Step();
                break;
        }
    }

    void RecoverFromFall()
    {
        if (!isHit3)
            return;
        isHit3 = false;
        Animator.Ensure(BATTLE_HIT3_RECOVER_STRING);
        var wounds = Require<PlayerControlEvent>();
        wounds.StopAllTasks();
        StartTask(wounds.CompleteHitAnim(BATTLE_HIT3_RECOVER_STRING));
    }

    void ShareEquipment() =>
        Send(
            nameof(AvatarCalls.PlayerSetEquipment),
            To.OthersBuffered,
            [.. HeroLook.Own.PartNames, CharacterPlayer == 0 ? 0 : 1]
        );
}
