using System.Runtime.CompilerServices;
using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.Arena.Field;

/// <summary>
/// A fighter in the arena. The stick walks it over the floor in eight directions, with no jump and no fall; the attack
/// button swings the hero's own combo. Only the owner's copy acts; the others hold their avatar's clothes.
/// </summary>
public sealed class PlayerController_Arena : PhotonControl, ISkillCaster
{
    /// <summary>Of the player's movement speed, each physics step, along the floor and into it.</summary>
    const float AlongShare = 0.3f;
    const float IntoShare = 0.1f;

    const float ChargeStep = 0.3f;

    public PlayerController_Arena() => (Animator, Combos) = (new(this, isWholeRig: true), new(this));

    /// <summary>The local one, from its first frame on.</summary>
    public static PlayerController_Arena? playerControllerArena { get; private set; }

    public HeroAnimator Animator { get; }
    public HeroCombos Combos { get; }

    public float movementSpeed { get; private set; }

    /// <summary>A charge carries the fighter this far each physics step.</summary>
    public float chargeDistance { get; private set; }

    /// <summary>The camera's follower, which the fighter's first frame links to its rig.</summary>
    public Camera_PlayerController_Arena? m_pCameraPlayerControllerArena { get; private set; }

    public SceneObject parent => BattleScene.RootOf(Owner);
    public Rig Rig => Require<Rig>();
    public ControllerScreen controllerScreen => ArenaGenerator.arenaGenerator.Controls;

    PhotonControl IComboFighter.Control => this;

    /// <summary>The floor has no jump.</summary>
    public bool IsGrounded => true;

    bool IsLocal => Multiplayer.IsConnected && IsMine;

    public override void AttackPressGround() => Combos.StrikeOnGround();

    public override void ChangeArmor(int character) => ChangeArmorOfBattle(character, Rig);

    /// <summary>One step the way the fighter faces.</summary>
    public void StepForward() => Walk(new Vector3(Rig.FlipX ? movementSpeed : -movementSpeed, 0, 0));

    public void Lunge(float distance) => parent.Position += Vector3.UnitX * (Rig.FlipX ? distance : -distance);

    public void RearmAutoPlay() => isReadyAttackAutoPlay = randomToAttackAgainAutoPlay = true;

    /// <summary>Up from the floor with full HP and MP, where the fall has left the body.</summary>
    public void Revive()
    {
        var root = parent;
        root.Position = new Vector3(Position.X, Position.Y, root.Position.Z);
        Owner.LocalPosition = Vector3.Zero;
        Tell(nameof(AvatarCalls.PlayerResetPosition), root.Position);
        if (root.LocalScale.X < 0)
        {
            root.LocalScale = root.LocalScale with { X = -root.LocalScale.X };
            Tell(nameof(AvatarCalls.PlayerLocalScale), root.LocalScale);
            Rig.FlipX = !Rig.FlipX;
        }
        Require<CapsuleCollider>().Enabled = true;
        controllerScreen.IsDying = false;
        Rig.StateTimeScale = 1;
        Animator.PlayAndKeep(PlayerControlEvent.BattleRevive);
        (CurHp, CurMp, playerHp) = (MaxHp, MaxMp, MaxHp);
    }

    protected override void OnCreated() => m_pCameraPlayerControllerArena = Owner.Add<Camera_PlayerController_Arena>();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        (chargeDistance, randomToAttackAgainAutoPlay, movementSpeed) = (
            ChargeStep,
            true,
            PlayerMovementSpeed * AlongShare
        );
        player = Rig;
        if (BattleScene.IsRemote(Owner))
        {
            Rig.Play(BATTLE_IDLE_STRING, loop: true);
            Enabled = false;
            return;
        }

        (playerControllerArena, playerHp) = (this, CurHp);
        // The stream carries these to the other clients, whose side lists read them.
        parent
            .GetOrAdd<PhotonView_Arena>()
            .Initializing((eTeam)ArenaStaticData.m_eTeam, ePlayerMod.Player, CurHp > 0 ? eState.Alive : eState.Die);
        ShareEquipment();
        ChangeArmor(CharacterPlayer);
        if (cameraParent.Exists() && m_pCameraPlayerControllerArena.IfExists() is { } follower)
        {
            follower.Link(cameraParent, Rig);
            follower.Init();
        }
        Rig.FlipX = (eTeam)ArenaStaticData.m_eTeam == eTeam.Blue;
        TurnMarker();
        // The fighter stands here whatever its HP; the others are told of a fall that came before the field.
        Rig.Play(BATTLE_IDLE_STRING, loop: true);
        Rig.StateTimeScale = 1;
        Animator.Tell(To.OthersBuffered, CurHp > 0 ? BATTLE_IDLE_STRING : BATTLE_DYING_STRING, loop: true);
    }

    protected override void OnUpdate()
    {
        if (!IsLocalFighter)
            return;
        Combos.ComboResetTimer();
        LentBonusUpkeep.Run(this, inArena: true);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsLocalFighter || ArenaGenerator.Instance.IfExists() is not { } driver)
            return;
        if (driver.isLoadingOn)
            Rig.StateTimeScale = 0;
        if (playerBehaviourEvent != PlayerBehaviourEvent.Attack)
            Rig.Enabled = true;
        m_pCameraPlayerControllerArena.IfExists()?.Run();
        var controls = controllerScreen;
        if (CanSteer(controls))
            Steer(UGUIjoystick.Get.eDirection);
        if (controls.IsChargeUse && !controls.IsSkillCanAttack)
            Walk(new Vector3(Rig.FlipX ? chargeDistance : -chargeDistance, 0, 0));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (playerControllerArena != this)
            return;
        playerControllerArena = null;
        if (!cameraParent.Exists())
            return;
        if (Camera.Main is { } camera && camera.Owner.IsUnder(cameraParent))
            camera.Owner.SetParent(null);
        cameraParent.DestroyNow();
    }

    [OnReset]
    static void Reset() => playerControllerArena = null;

    /// <summary>The owner's copy, once the driver's controls are there.</summary>
    bool IsLocalFighter => playerControllerArena == this && ArenaGenerator.Instance.Exists();

    static bool CanSteer(ControllerScreen controls) =>
        (!controls.IsUseSkill || (controls.IsSkillCanAttack && Camera.Main is { Owner.LocalPosition.X: 0 }))
        && playerBehaviourEvent
            is not (PlayerBehaviourEvent.Hit or PlayerBehaviourEvent.Attack or PlayerBehaviourEvent.Clear)
        && !controls.IsDying;

    /// <summary>A diagonal makes both moves in the same step.</summary>
    void Steer(EDirection direction)
    {
        var (x, y) = direction switch
        {
            EDirection.Up => (0, 1),
            EDirection.Down => (0, -1),
            EDirection.Left => (-1, 0),
            EDirection.Right => (1, 0),
            EDirection.RightUp => (1, 1),
            EDirection.RightDown => (1, -1),
            EDirection.LeftUp => (-1, 1),
            EDirection.LeftDown => (-1, -1),
            _ => (0, 0),
        };
        if (x == 0 && y == 0)
        {
            Rest();
            return;
        }
        Animator.Run();
        if (x != 0)
        {
            Rig.FlipX = x > 0;
            Walk(new Vector3(x * movementSpeed, 0, 0));
        }
        if (y != 0)
            Walk(new Vector3(0, y * PlayerMovementSpeed * IntoShare, 0));
        TurnMarker();
    }

    void Rest()
    {
        movement = Vector3.Zero;
        Animator.Idle();
        TurnMarker();
    }

    void Walk(Vector3 move)
    {
        movement = move;
        if (controller.Exists())
            controller.Move(move);
        else
            parent.Position += move;
    }

    /// <summary>The marker at the fighter's feet points the way it faces.</summary>
    void TurnMarker()
    {
        if (playerIcon.Exists())
            playerIcon.LocalAngles = Rig.FlipX ? IconFacingRight : IconFacingLeft;
        parent
            .Get<PhotonNetworkMovement_Arena>()
            ?.LookAt = Rig.FlipX ? PhotonNetworkMovement_Arena.LooksRight : PhotonNetworkMovement_Arena.LooksLeft;
    }

    void ShareEquipment() =>
        Send(
            nameof(AvatarCalls.PlayerSetEquipment),
            To.OthersBuffered,
            [.. HeroLook.Own.PartNames, CharacterPlayer == 0 ? 0 : 1]
        );
}
