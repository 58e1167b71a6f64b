namespace Kestrune.Game.Progress.Events;

/// <summary>The running events and the player's part in them.</summary>
public sealed class EventManager
{
    public static EventManager Instance => Shared.Of<EventManager>();

    public void SetEventData(JsonView events, JsonView userRecords) => NotBuilt.Yet("events", quiet: true);
}
