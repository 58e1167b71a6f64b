namespace Kestrune.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Resting,
    Ended,
}

/// <summary>One finger, from touching the screen to leaving it. Positions are screen pixels from the lower left.</summary>
public sealed class Pointer(int id, Vector2 start)
{
    public int Id => id;
    public Vector2 Start { get; } = start;
    public Vector2 Position { get; internal set; } = start;
    public TouchPhase Phase { get; internal set; }
    public bool IsDown => Phase != TouchPhase.Ended;

    /// <summary>How far it has moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>How far it has moved since the last drag notice.</summary>
    public Vector2 Move { get; internal set; }

    /// <summary>What it came down on, if anything.</summary>
    public SceneObject? Hit { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>It is still over the object that it pressed.</summary>
    public bool IsOverPressed { get; internal set; }

    internal SceneObject? Pressed { get; set; }
    internal SceneObject? Dragged { get; set; }

    public Vector2 LocalTo(SceneObject item) => item.ScreenToLocal(Position);
}

/// <summary>A component that takes presses on its object, and on descendants that take none themselves.</summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>Wherever the finger is by then. Also when a scroll view takes the finger over: it is then still down.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>The finger that pressed it slid off it, or was lifted from it.</summary>
    void OnPointerExit(Pointer pointer) { }

    /// <summary>Pressed and released on it, with no drag by anything else between.</summary>
    void OnTap(Pointer pointer) { }
}

/// <summary>A component that takes drags which start on its object, or on descendants that take none themselves.</summary>
public interface IDragHandler
{
    /// <summary>It does not wait for the finger to move further than a tap may.</summary>
    bool DragsAtOnce => false;

    void OnDragStart(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnDragEnd(Pointer pointer) { }
}

public interface IWheelHandler
{
    /// <param name="notches">Above 0 away from the player.</param>
    void OnWheel(float notches);
}
