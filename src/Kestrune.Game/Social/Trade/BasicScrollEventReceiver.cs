namespace Kestrune.Game.Social.Trade;

/// <summary>Tells whether the player is dragging the scroll view it sits on, and runs what was asked for when a drag
/// begins and ends.</summary>
public class BasicScrollEventReceiver : Component, IDragHandler
{
    public bool isPressed { get; set; }

    public List<Action> beginEventList { get; set; } = [];

    public List<Action> endEventList { get; set; } = [];

    public virtual void OnEndDrag(Pointer? data)
    {
        isPressed = false;
        foreach (var action in endEventList)
            action();
    }

    public virtual void OnBeginDrag(Pointer? eventData)
    {
        isPressed = true;
        foreach (var action in beginEventList)
            action();
    }

    public void SetIsPressed(bool value) => isPressed = value;

    void IDragHandler.OnDragStart(Pointer pointer) => OnBeginDrag(pointer);

    void IDragHandler.OnDrag(Pointer pointer) { }

    void IDragHandler.OnDragEnd(Pointer pointer) => OnEndDrag(pointer);
}
