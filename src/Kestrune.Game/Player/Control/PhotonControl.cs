using System.Runtime.CompilerServices;

namespace Kestrune.Game.Player.Control;

/// <summary>The hit of the ground combo that is being played.</summary>
public enum PlayerAttackCombo
{
    FirstAttack,
    SecondAttack,
    ThirdAttack,
    FourthdAttack,
    Clear,
}

/// <summary>
/// What the fighting controllers share, and what controls, companions and monsters may ask of any of them. It sits on
/// the character object, the first child of an avatar.
/// </summary>
public abstract class PhotonControl : NetworkComponent
{
    public Rig? player;
    public CharacterMover? controller;

    /// <summary>The direction pad that steers the fighter, once found.</summary>
    public UGUIjoystick? dpadController;
    public SceneObject? chargeObject,
        cameraParent,
        playerIcon;

    public float playerHp;
    public bool originalFlipX;

    /// <summary>How the marker at the fighter lies, flat, for either way that the fighter faces.</summary>
    public static readonly Vector3 IconFacingRight = new(90, 0, 0),
        IconFacingLeft = new(270, 180, 0);

    /// <summary>The prefix of the animations' names in a guild war.</summary>
    public string CharacterType = "";
    public string LayerName = "";

    /// <summary>The last attack's sound.</summary>
    public string audioName = "";

    // Moving and jumping.
    public Vector3 movement,
        velocity;
    public float gravity,
        totalJump,
        delayJump = 0.05f;
    public float nowPositionX,
        origPosX;
    public bool isPressJump,
        isJump,
        isCameraFollowPlayer;
    public bool isPlayerCanMoveLeft = true,
        isPlayerCanMoveRight = true;
    public bool isStanding,
        isGuideTutorialOpen;

    // Striking and being struck.
    public PlayerAttackCombo playerAttackCombo;
    public int groundAttackCount = 1,
        airAttackCount = 1;
    public float groundAttactResetTimer;
    public bool attack,
        isBattling,
        isHit3,
        isHitPassed;
    public bool isGuardAlreadyPress,
        isGuardCompleteAnim;

    // The field, and automatic play.
    public readonly List<SceneObject> allEnemyInField = [];

    /// <summary>Those frozen by the skill in progress.</summary>
    public readonly List<SceneObject> enemySetTimeScaleForSkill = [];
    public SceneObject? closestEnemyToPlayer;
    public bool isReadyAttackAutoPlay,
        randomToAttackAgainAutoPlay,
        idleAutoPlay;
    public float randomValueAttackAutoPlay,
        randomAttackTimerAutoPlay;

    // What companions have lent.
    public readonly LentBonuses lent = new();
    public float tempPetAdditionalAbsorbDamageToPlayer,
        tempPetAdditionalAbsorbDamageToPlayerDuration;
    public SceneObject? absorbDamageCompanion;

    /// <summary>This controller's own clothes; with none it wears the player's.</summary>
    public HeroLook? look;
    public readonly List<RigData> skelData = [];

    /// <summary>The local player's controller, from its first frame on.</summary>
    internal static PhotonControl? Local { get; private set; }

    public int GroundAttackCount
    {
        get => groundAttackCount;
        set => groundAttackCount = value;
    }

    /// <summary>No fighter of ours times its combo from outside: each steers its own.</summary>
    public virtual void SetAttack(
        float resettime,
        float timeScale,
        string BasicComboAnimationName,
        string AttackName
    ) { }

    /// <summary>Marks the enemies in view as hit by the sword.</summary>
    public virtual void FindAllEnemySeenInCameraWhenAttack() { }

    /// <summary>The rig that the copies are told an animation is of, where the controller names it itself.</summary>
    public virtual string? RigNameFor(string animation) => null;

    public virtual IEnumerator SpecialCombo(float time, bool isPassed)
    {
        yield break;
    }

    public virtual void ChangeArmor(int character) { }

    /// <summary>
    /// Dresses the rig again as the battle being fought changes a fighter's armour: in this controller's own clothes once
    /// it has a shirt of its own, else in the player's. A character other than 0 (male) or 1 (female) changes nothing.
    /// </summary>
    protected void ChangeArmorOfBattle(int character, Rig rig)
    {
        var row = BattleModes.Row;
        if (character is not (0 or 1) || row.ArmourChange == ArmourChange.None)
            return;
        (look?.Shirt is null ? HeroLook.Own : look).Dress(
            rig,
            skin: row.ArmourComposesSkin ? SkinFrom.Look : SkinFrom.Nothing,
            head: row.ArmourChange == ArmourChange.GearAndHead
        );
    }

    /// <summary>Freezes the enemies in view for a skill.</summary>
    public virtual void FindAllEnemySeenInCameraForSkill() { }

    public virtual void AttackPressAir() { }

    public virtual void AttackPressGround() { }

    /// <summary>Sends a call to the other clients' copies of this fighter, with its id as the last argument.</summary>
    public void Tell([CallName(typeof(AvatarCalls))] string call, params ReadOnlySpan<object?> arguments) =>
        Send(call, To.Others, arguments);

    /// <summary>Sends nothing offline, where there are no copies.</summary>
    public void Send([CallName(typeof(AvatarCalls))] string call, To to, params ReadOnlySpan<object?> arguments)
    {
        if (Multiplayer.IsConnected)
            CallWithId(call, to, arguments);
    }

    /// <inheritdoc cref="Tell(string, ReadOnlySpan{object?})"/>
    [OverloadResolutionPriority(1)]
    public void Tell([CallName(typeof(AvatarCalls))] string call, params ReadOnlySpan<RoomValue> arguments) =>
        Send(call, To.Others, arguments);

    /// <inheritdoc cref="Send(string, To, ReadOnlySpan{object?})"/>
    [OverloadResolutionPriority(1)]
    public void Send([CallName(typeof(AvatarCalls))] string call, To to, params ReadOnlySpan<RoomValue> arguments)
    {
        if (Multiplayer.IsConnected)
            CallWithId(call, to, arguments);
    }

    protected override void OnFirstFrame()
    {
        if (IsMine)
            Local = this;
    }

    // Nobody is left to thaw the frozen.
    protected override void OnDestroy()
    {
        CUtil.ReleaseList_GameObject(enemySetTimeScaleForSkill);
        skelData.Clear();
        (chargeObject, playerIcon, closestEnemyToPlayer, player, controller, look, dpadController) = (
            null,
            null,
            null,
            null,
            null,
            null,
            null
        );
    }

    [OnReset]
    static void Reset() => Local = null;

    /// <summary>
    /// Stands once it has kept within <paramref name="reach"/> of one place for <paramref name="seconds"/>, which the
    /// caller's <paramref name="timer"/> counts; companions follow a fighter who walks and does not fight.
    /// </summary>
    protected void TestStanding(float reach, float seconds, ref float timer)
    {
        var x = BattleScene.RootOf(Owner).LocalPosition.X;
        if (Math.Abs(x - nowPositionX) >= reach)
            (nowPositionX, isStanding, timer) = (x, false, 0);
        else if (timer >= seconds)
            isStanding = true;
    }
}

public static class PlayerControllerParent
{
    /// <summary>The local player's fighting controller. The raid's and the hubs' are never given.</summary>
    public static PhotonControl? GetController() =>
        GameInformation.SceneName
            is Scenes.Forest
                or Scenes.Lobby
                or Scenes.GuildWar
                or ArenaStaticData.Arena_Field_Scense
            ? PhotonControl.Local.IfExists()
            : null;
}
