using System.Runtime.CompilerServices;
using static Kestrune.Game.Core.Names.AnimationNames;
using static Kestrune.Game.Player.Battle.Wounds.PlayerControlEvent;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// A player in the guild war. The pad walks it across the flat battlefield and up and down it, with no jump, inside a
/// fixed box; the camera follows it across; the attack button swings the hero's own combo. Only the owner's copy
/// acts: on the others the avatar switches it off, and only its rig is used.
/// </summary>
public sealed class PlayerControlWars : PhotonControl, ISkillCaster
{
    /// <summary>Walking speed in the field's pixels a second, and a combo hit's step.</summary>
    public const float playerMoveSpeedInLobby = 85;

    // The camera's and the avatar's ranges.
    public const float Max_X = 198,
        Min_X = -1450,
        Char_Max_X = 410,
        Char_Min_X = -1650,
        Char_Max_Y = 38,
        Char_Min_Y = -56;

    /// <summary>The most the camera moves towards the player in one physics step.</summary>
    const float CameraStep = 9;

    const int OwnOrder = 3,
        OthersOrder = 2;

    /// <summary>A stage's unit of standing still, on the war's field of pixels; companions follow one who walks.</summary>
    const float StandingReach = WarField.EffectScale;

    const float StandingSeconds = 0.3f;

    float standingTimer;

    public PlayerControlWars() => (Animator, Combos) = (new(this, isWholeRig: true), new(this));

    /// <summary>The local player's, from its creation on.</summary>
    public static PlayerControlWars? playerController { get; private set; }

    public HeroAnimator Animator { get; }
    public HeroCombos Combos { get; }
    public Rig Rig => Require<Rig>();
    public SceneObject parent => BattleScene.RootOf(Owner);
    public bool IsGrounded => true;

    /// <summary>The war's controls, which the driver holds.</summary>
    public GuildControlScreen? GcontrolScreen => GuildGenerator.guildGenerator.IfExists()?.WarControls;

    public ControllerScreen controllerScreen =>
        GcontrolScreen.IfExists() ?? throw new InvalidOperationException("No guild war is being fought.");

    PhotonControl IComboFighter.Control => this;

    bool IsOwn => !Multiplayer.IsConnected || BattleScene.RootOf(Owner).Require<NetworkView>().IsMine;

    public override void AttackPressGround() => Combos.StrikeOnGround();

    /// <summary>Each hit but the finisher lunges the way the player faces, at the walking speed, for one step.</summary>
    public void StepForward() =>
        movement = new Vector3(Rig.FlipX ? playerMoveSpeedInLobby : -playerMoveSpeedInLobby, 0, 0);

    /// <summary>
    /// A skill's lunge, in the stages' units, kept inside the walking range. A frozen or stunned player is held where
    /// he stands, as his pad and his camera are, so Charge's dash carries him no further while it holds.
    /// </summary>
    public void Lunge(float distance)
    {
        if (InabilityToAct)
            return;
        var x = parent.Position.X + (Rig.FlipX ? distance : -distance) * WarField.EffectScale;
        parent.Position = parent.Position with { X = Math.Clamp(x, Char_Min_X, Char_Max_X) };
    }

    public void RearmAutoPlay() => isReadyAttackAutoPlay = randomToAttackAgainAutoPlay = true;

    protected override void OnCreated() => CharacterType = CharacterPlayer == 0 ? "MaleCharacter" : "FemaleCharacter";

    readonly Dictionary<string, string> rigNames = [];

    /// <summary>The copies are told the fighter's kind and the move, "MaleCharacterBasicCombo12", and read none of it.</summary>
    public override string? RigNameFor(string animation)
    {
        if (!rigNames.TryGetValue(animation, out var name))
            rigNames[animation] = name = CharacterType + RigOfMove(animation);
        return name;
    }

    static string RigOfMove(string animation) =>
        animation switch
        {
            AnimationNames.ATTACK_BASIC_COMBO1_STRING or AnimationNames.ATTACK_BASIC_COMBO2_STRING => "BasicCombo12",
            AnimationNames.ATTACK_BASIC_COMBO3_STRING or AnimationNames.ATTACK_BASIC_COMBO4_STRING => "BasicCombo34",
            AnimationNames.BATTLE_DYING_STRING => "BattleDying",
            _ when animation.StartsWith(SkillPrefix, StringComparison.Ordinal) => animation[SkillPrefix.Length..],
            _ => "BattleIdle",
        };

    const string SkillPrefix = "[Skill] ";

    /// <summary>Whose avatar it is is known only once it has joined the room's objects.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        player = Rig;
        Rig.SortingOrder = IsOwn ? OwnOrder : OthersOrder;
        if (!IsOwn)
            return;
        playerController = this;
        (playerHp, playerBehaviourEvent) = (CurHp, PlayerBehaviourEvent.Idle);
        if (Multiplayer.IsConnected)
            ShareEquipment();
        Animator.PlayAndKeep(BATTLE_IDLE_STRING, loop: true);
        GuildGenerator.guildGenerator.IfExists()?.EntranceComplete();
    }

    protected override void OnUpdate()
    {
        if (playerController != this)
            return;
        Combos.ComboResetTimer();
        if (!isStanding)
            standingTimer += Clock.Delta;
    }

    protected override void OnPhysicsStep()
    {
        if (playerController != this || GcontrolScreen.IfExists() is not { } controls)
            return;
        TestStanding(StandingReach, StandingSeconds, ref standingTimer);
        if (InabilityToAct)
            return;
        FollowWithCamera();
        ApplyMove();
        // The shared combo marks its swing, from its press to its timer's end, by the behaviour state.
        var swings = attack || playerBehaviourEvent == PlayerBehaviourEvent.Attack;
        if (swings || controls.IsUseSkill || controls.IsAerialAttack || controls.IsUseSpecialCombo)
            return;
        // A fall is not asked: it takes the player out of the war at once.
        Steer(UGUIjoystick.Get);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (playerController == this)
            playerController = null;
    }

    [OnReset]
    static void Reset() => playerController = null;

    void FollowWithCamera()
    {
        var x = parent.Position.X;
        if (x <= Min_X || x >= Max_X || Camera.Main.IfExists()?.Owner is not { } camera)
            return;
        camera.Position = camera.Position with { X = Maths.MoveTowards(camera.Position.X, x, CameraStep) };
    }

    /// <summary>What is not renewed dies out: the move is scaled by the step and kept so.</summary>
    void ApplyMove()
    {
        movement *= Clock.PhysicsDelta;
        if (movement == Vector3.Zero)
            return;
        if (controller.Exists())
            controller!.Move(movement);
        else
            parent.Position += movement;
    }

    void Steer(UGUIjoystick pad)
    {
        if (pad.eDirection == EDirection.None || !pad.joystick.ActiveInWorld)
        {
            // The others are told the running pace for the idle loop too.
            Animator.Ensure(BATTLE_IDLE_STRING, loop: true, sharedSpeed: PlayerMovementSpeedTimescale);
            return;
        }
        if (pad.InputVector.X != 0)
            Rig.FlipX = pad.InputVector.X > 0;
        var (right, left) = (pad.Look(EDirection.Right), pad.Look(EDirection.Left));
        var (up, down) = (pad.Look(EDirection.Up), pad.Look(EDirection.Down));
        var at = parent.Position;
        if (right && at.X < Char_Max_X)
        {
            Animator.Run();
            movement = new Vector3(playerMoveSpeedInLobby, 0, 0);
        }
        else if (left)
        {
            Animator.Run();
            if (at.X > Char_Min_X)
                movement = new Vector3(-playerMoveSpeedInLobby, 0, 0);
        }
        if (down && at.Y > Char_Min_Y)
            movement += new Vector3(0, -playerMoveSpeedInLobby, 0);
        else if (up && at.Y < Char_Max_Y)
            movement += new Vector3(0, playerMoveSpeedInLobby, 0);
        else if (!down && !up)
            return;
        Animator.Run();
    }

    void ShareEquipment() =>
        Call(
            nameof(AvatarCalls.PlayerSetEquipment),
            To.OthersBuffered,
            [.. HeroLook.Own.PartNames, CharacterPlayer == 0 ? 0 : 1, View.Id]
        );
}
