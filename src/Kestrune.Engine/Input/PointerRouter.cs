/*
 * Works out which objects hear of a finger, and when. Press climbs from the hit object to a press
 * target and, separately, to a drag target; Move reports sliding off and dragging; Release ends
 * the press, with or without a tap, and then any drag. What must last between these calls is kept
 * on the Pointer, so Press has to come first and Release last.
 */
namespace Kestrune.Engine.Input;

/// <summary>Turns a finger's movements into presses, taps and drags on objects.</summary>
static class PointerRouter
{
    public static void Press(Pointer pointer, SceneObject? hit)
    {
        pointer.Hit = hit;
        pointer.Pressed = Nearest<IPressHandler>(hit);
        pointer.Dragged = Nearest<IDragHandler>(hit);
        pointer.IsOverPressed = true;
        // A press anywhere but on the focus's owner, empty space included, takes the focus away
        // before the new target hears of the press.
        if (Keyboard.Focus is { } typing && typing.Owner != pointer.Pressed)
            typing.Blur();
        Send<IPressHandler>(pointer.Pressed, pointer, static (handler, p) => handler.OnPointerDown(p));
    }

    public static void Move(Pointer pointer, Vector2 position, bool staysOnTarget = false)
    {
        if (position == pointer.Position)
            return;
        // Move is this step alone, while Delta adds up over the frame: steps of 3 and then 4
        // pixels to the right leave Move at 4 and Delta at 7.
        pointer.Move = position - pointer.Position;
        pointer.Delta += pointer.Move;
        pointer.Position = position;
        if (!staysOnTarget)
            TrackExit(pointer);
        if (!pointer.IsDragging && pointer.Dragged.Exists() && (staysOnTarget || HasLeftSlop(pointer, pointer.Dragged)))
            StartDrag(pointer);
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, p) => handler.OnDrag(p));
    }

    public static void Release(Pointer pointer, bool mayTap)
    {
        pointer.Phase = TouchPhase.Ended;
        // Settled before EndPress clears Pressed. Without the null test, a finger that pressed
        // nothing and lifts over nothing would compare null with null and count as a tap.
        var tapped = mayTap && pointer.Pressed is not null && IsOverPressed(pointer);
        EndPress(pointer, tapped);
        if (pointer.IsDragging)
            Send<IDragHandler>(pointer.Dragged, pointer, static (handler, p) => handler.OnDragEnd(p));
    }

    /// <summary>The object itself or its nearest ancestor that has a live handler of this kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? item)
        where T : class
    {
        while (item is not null && !Has<T>(item))
            item = item.Parent;
        return item;
    }

    public static bool Has<T>(SceneObject item)
        where T : class
    {
        foreach (var component in item.Components)
            if (component is T && component.IsLive)
                return true;
        return false;
    }

    static bool IsOverPressed(Pointer pointer) =>
        Nearest<IPressHandler>(HitTest.At(pointer.Position, pointer.Pressed)) == pointer.Pressed;

    /// <summary>
    /// Measured straight from the start, not along the path: with a threshold of 10, a finger
    /// exactly 10 pixels away is not yet dragging.
    /// </summary>
    static bool HasLeftSlop(Pointer pointer, SceneObject dragged) =>
        Vector2.Distance(pointer.Start, pointer.Position) > Pointers.DragThreshold
        || dragged.Get<IDragHandler>() is { DragsAtOnce: true };

    static void TrackExit(Pointer pointer)
    {
        if (pointer.Pressed is null)
            return;
        var wasOver = pointer.IsOverPressed;
        pointer.IsOverPressed = IsOverPressed(pointer);
        if (wasOver && !pointer.IsOverPressed)
            Send<IPressHandler>(pointer.Pressed, pointer, static (handler, p) => handler.OnPointerExit(p));
    }

    static void StartDrag(Pointer pointer)
    {
        pointer.IsDragging = true;
        // A drag by another object ends the press here, so the later release finds no Pressed and
        // cannot tap. An object that takes both keeps its press and can still be tapped after a
        // drag.
        if (pointer.Pressed != pointer.Dragged)
            EndPress(pointer, tapped: false);
        Send<IDragHandler>(pointer.Dragged, pointer, static (handler, p) => handler.OnDragStart(p));
    }

    static void EndPress(Pointer pointer, bool tapped)
    {
        var pressed = pointer.Pressed;
        pointer.Pressed = null;
        Send<IPressHandler>(pressed, pointer, static (handler, p) => handler.OnPointerUp(p), evenIfHidden: true);
        if (tapped)
            Send<IPressHandler>(pressed, pointer, static (handler, p) => handler.OnTap(p));
        // IsOverPressed is already false if TrackExit reported the slide off, so the exit is not
        // sent twice.
        if (pointer.IsOverPressed)
            Send<IPressHandler>(pressed, pointer, static (handler, p) => handler.OnPointerExit(p));
    }

    /// <param name="evenIfHidden">A stick hidden under a finger must still learn of the release, or it stays pushed.</param>
    static void Send<T>(SceneObject? target, Pointer pointer, Action<T, Pointer> notice, bool evenIfHidden = false)
        where T : class
    {
        // A handler may destroy the target or remove components, so both are checked again before
        // each step.
        for (var i = 0; target.Exists() && i < target.Components.Count; i++)
            if (
                target.Components[i] is var component and T handler
                && (evenIfHidden ? component.Enabled : component.IsLive)
            )
                Log.Guard(static call => call.notice(call.handler, call.pointer), (notice, handler, pointer));
    }
}
