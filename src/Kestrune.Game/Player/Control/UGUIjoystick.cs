using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Player.Control;

public enum EDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
    RightUp,
    RightDown,
    LeftUp,
    LeftDown,
}

/// <summary>The on-screen stick. It decides for itself, each frame, whether the scene lets it show.</summary>
public sealed class UGUIjoystick : SingletonParent
{
    const float Radius = 60;
    const float Sideways = 0.5f;
    const float Upright = 0.25f;

    static UGUIjoystick? instance;

    /// <summary>Its active state is the stick's visibility.</summary>
    [Bound]
    public SceneObject joystick;

    [Bound]
    public Image TouchPad,
        Stick;

    /// <summary>Keeps a hub's stick from showing.</summary>
    public bool m_bDisble;

    public readonly List<SceneObject> petForestEquipped = [];

    public static UGUIjoystick Get =>
        instance.IfExists() ?? World.Find<UGUIjoystick>() ?? Workshop.Create(() => Create()).Require<UGUIjoystick>();

    /// <summary>Of length 1 while the knob is off centre, else zero.</summary>
    public Vector2 InputVector { get; set; }

    public EDirection eDirection =>
        InputVector switch
        {
            { X: < -Sideways, Y: > Upright } => EDirection.LeftUp,
            { X: < -Sideways, Y: < -Upright } => EDirection.LeftDown,
            { X: < -Sideways } => EDirection.Left,
            { X: > Sideways, Y: > Upright } => EDirection.RightUp,
            { X: > Sideways, Y: < -Upright } => EDirection.RightDown,
            { X: > Sideways } => EDirection.Right,
            { Y: > Upright } => EDirection.Up,
            { Y: < -Upright } => EDirection.Down,
            _ => EDirection.None,
        };

    static bool IsStageCleared => Screens.IsOpen(StageClearScreen.Panel);

    /// <summary>For a scene's builder to list among its roots, before the screens that are to cover it.</summary>
    public static UGUIjoystick Create(int order = 0)
    {
        var knob = Ui.Image("Stick", Frames.Knob).Sized(84, 84);
        var pad = Ui.Image("Joystick", Frames.Joystick).Sized(184, 184).Pinned(Anchor.BottomLeft, 40, 24).Holding(knob);
        pad.Owner.Add(new KeyStick { Radius = Radius });
        pad.Owner.Add<Pad>();
        return Ui.Canvas("UGUIJoystick", order, pad)
            .Owner.Add(
                new UGUIjoystick
                {
                    joystick = pad,
                    TouchPad = pad,
                    Stick = knob,
                }
            );
    }

    public static void Enable() => instance.IfExists()?.joystick.SetActive(true);

    /// <summary>Also lets go of it, so that the hero does not walk on behind a window.</summary>
    public static void Disable()
    {
        // Kept: hiding the stick lets go of it. A hidden stick hears no finger lifted, so the last lean would stay in
        // it and the hero walk on by himself behind a window or under automatic play (fault: a plainly wrong result).
        instance.IfExists()?.Push(Vector2.Zero);
        instance.IfExists()?.joystick.SetActive(false);
    }

    /// <summary>Whether it leans this way at all; two ways can hold at once.</summary>
    public bool Look(EDirection direction) =>
        direction switch
        {
            EDirection.None => InputVector == Vector2.Zero,
            EDirection.Up => InputVector.Y > Upright,
            EDirection.Down => InputVector.Y < -Upright,
            EDirection.Left => InputVector.X < 0,
            EDirection.Right => InputVector.X > 0,
            _ => false,
        };

    protected override void OnCreated() => instance = this;

    protected override void OnUpdate()
    {
        switch (SceneName)
        {
            case "":
                SceneName = Scenes.Test;
                break;
            case Scenes.Lobby or Scenes.Mine:
                FollowHub();
                break;
            case Scenes.Forest when MonsterNeedToKill < 1 || IsStageCleared || GameInformation.isAutoPlay:
            case ArenaStaticData.Arena_Field_Scense when IsStageCleared:
                Disable();
                break;
        }
    }

    // While the tutorial runs, its steps show and hide the stick.
    void FollowHub()
    {
        var (taught, covered) = (GameInformation.TutorialDone(), Screens.Count >= 2);
        if (!covered && taught && !m_bDisble)
            Enable();
        else if (covered ? taught || m_bDisble : IsForestTutorialDones)
            Disable();
    }

    void Push(Vector2 offset)
    {
        InputVector = offset.XYZ.Unit.XY;
        Stick.Box.Offset = offset.Length() > Radius ? InputVector * Radius : offset;
    }

    /// <summary>Only the pad handles fingers. On the canvas, a handler would take every tap meant for the world.</summary>
    sealed class Pad : Component, IPressHandler, IDragHandler
    {
        public bool DragsAtOnce => true;

        UGUIjoystick Stick => Owner.Parent!.Require<UGUIjoystick>();

        public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

        public void OnDrag(Pointer pointer)
        {
            if (Owner.Active)
                Stick.Push(pointer.Position - Owner.ScreenRect.Center);
        }

        public void OnPointerUp(Pointer pointer) => Stick.Push(Vector2.Zero);
    }
}
