namespace Kestrune.Game.Lobby.Avatars;

/// <summary>Walks the local player's character about a hub, with the camera following.</summary>
public sealed class PlayerControllerLobby : NetworkComponent
{
    const float CameraStep = 0.09f;
    const float Gravity = 9.8f;
    const float IdleMix = 0.2f;
    const float IdleAtOnce = -10;
    const string MineIdle = "[Jungle] Idle";

    static readonly string[] Idles = [.. Enumerable.Range(1, 5).Select(number => $"[Normal] Idle{number}")];

    /// <summary>The ends of the range in which the camera follows.</summary>
    public static float Min_X,
        Max_X;

    /// <summary>The ends of the walk. The town's left end is a wall instead.</summary>
    public static float Char_Min_X,
        Char_Max_X;
    public static bool g_EffectPlaying;

    [Bound]
    public Rig player;

    [Bound]
    public CharacterMover controller;

    [Bound]
    public SceneObject petFollowGround,
        petFollowMidAir,
        petFollowAir;

    public float playerMoveSpeedInLobby = 4.8f;

    /// <summary>Holds the camera where it is, outside the follow range.</summary>
    public bool isPlayerSkillPreviewOpen;

    float movement;
    float nowAnimDuration,
        Duration;
    bool isPlayMineAnim;

    static PlayerControllerLobby() => RestoreBounds();

    /// <summary>The newest avatar of the local player's. Other players' characters carry the same tag.</summary>
    public static PlayerControllerLobby? Local
    {
        get => field.IfExists();
        private set;
    }

    float RootX => controller.Owner.LocalPosition.X;

    // Kept: the camera stays on the skill demo's backdrop while the demo shows, where following the avatar would slide
    // the view off it onto the town beside (fault: a plainly wrong result).
    static bool IsSkillDemoShown => LobbyGenerator.Instance.IfExists() is { isPlayerSkillDemoOpen: true };

    [OnReset]
    public static void RestoreBounds() =>
        (Min_X, Max_X, Char_Min_X, Char_Max_X, g_EffectPlaying) = (0.1f, 25.8f, -10, 34.175f, false);

    protected override void OnCreated()
    {
        if (IsMine)
            Local = this;
    }

    /// <summary>The camera follows where the avatar stood before this step's move.</summary>
    protected override void OnPhysicsStep()
    {
        MoveCamera();
        CheckIfPlayerIsGrounded();
        if (GameInformation.SceneName == Scenes.Mine)
            MineMove(UGUIjoystick.Get);
        else
            LobbyMove(UGUIjoystick.Get);
    }

    void MoveCamera()
    {
        var follows = RootX > Min_X && RootX < Max_X;
        if (Camera.Main is not { } camera || (!follows && isPlayerSkillPreviewOpen) || IsSkillDemoShown)
            return;
        var goal = camera.Owner.LocalPosition with { X = Math.Clamp(RootX, Min_X, Max_X) };
        camera.Owner.LocalPosition = Maths.MoveTowards(camera.Owner.LocalPosition, goal, CameraStep);
    }

    void CheckIfPlayerIsGrounded()
    {
        controller.Move(new Vector3(movement, -Gravity, 0) * Clock.PhysicsDelta);
        movement = 0;
    }

    void LobbyMove(UGUIjoystick stick)
    {
        if ((stick.Look(EDirection.Right) && RootX < Char_Max_X) || stick.Look(EDirection.Left))
            Walk(stick, AnimationNames.NORMAL_WALKING_STRING);
        else if (stick.Look(EDirection.Down) || stick.Look(EDirection.Up))
            Stand(stick, AnimationNames.NORMAL_IDLE_STRING);
        else
            PlayerIdleAnim();
    }

    void MineMove(UGUIjoystick stick)
    {
        if (stick.Look(EDirection.None))
            Rest();
        else if (
            stick.Look(EDirection.Right) ? RootX < Char_Max_X : stick.Look(EDirection.Left) && Position.X > Char_Min_X
        )
            Walk(stick, ProductionManager.Jungle ? "[Jungle] Walking" : "[Cave] Walking");
        else if (stick.Look(EDirection.Down) || stick.Look(EDirection.Up))
            Stand(stick, MineIdle);
    }

    void Rest()
    {
        if (ProductionBase.g_bStopProceeding || !GameInformation.isMining)
            PlayerAnim(MineIdle);
        else if (!isPlayMineAnim)
            StartTask(MiningAnim(ProductionManager.Jungle));
    }

    void Walk(UGUIjoystick stick, string animation)
    {
        Stand(stick, animation);
        movement = player.FlipX ? playerMoveSpeedInLobby : -playerMoveSpeedInLobby;
    }

    void Stand(UGUIjoystick stick, string animation)
    {
        if (stick.InputVector.X != 0)
            player.FlipX = stick.Look(EDirection.Right);
        PlayerAnim(animation);
    }

    void PlayerAnim(string animation)
    {
        Duration = IdleAtOnce;
        if (player.AnimationName != animation || !player.Current.Loop)
            player.Play(animation, loop: true, mix: 0);
    }

    void PlayerIdleAnim()
    {
        // A player with a listing waits crouched by it.
        if (GameInformation.isTradingActive)
        {
            PlayerAnim(AnimationNames.NORMAL_CROUCH_STRING);
            return;
        }
        Duration += Clock.Delta;
        if (Duration >= 0 && Duration < nowAnimDuration)
            return;
        var idle = Dice.Pick(Idles);
        (Duration, nowAnimDuration, player.TimeScale) = (0, player.Duration(idle), 1);
        player.Play(idle, mix: IdleMix);
    }

    IEnumerator MiningAnim(bool jungle)
    {
        const float UntilTheBlow = 0.4f,
            AfterTheBlow = 0.5f;

        isPlayMineAnim = true;
        var swing = Gathering.Swing(jungle);
        player.Play(swing, mix: IdleMix);
        yield return Wait.Seconds(UntilTheBlow * player.Duration(swing));
        if (!ProductionBase.g_bStopProceeding)
        {
            SoundManager.Instance.PlaySFX(Gathering.Sound(jungle));
            var index = Gathering.IndexOf(Multiplayer.Nickname);
            yield return Gathering.Strike(jungle, Gathering.Before(player), index);
            ProductionEffectAnimation.Finish(index, stopsSound: !jungle);
            g_EffectPlaying = false;
            yield return Wait.Seconds(AfterTheBlow * player.Duration(swing));
        }
        isPlayMineAnim = false;
    }
}
