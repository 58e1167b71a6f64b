namespace Kestrune.Server.Rooms;

/// <summary>
/// Whether a message has everything that its kind must carry. The wire reads a missing text, array or value as
/// nothing at all, which no real client sends; such a message is as unreadable as a damaged one.
/// </summary>
static class WholeMessages
{
    public static bool IsWhole(RoomMessage message) =>
        message switch
        {
            CallSent call => call.Name is not null && call.Arguments is not null,
            StreamSent stream => stream.Values is not null,
            PlayerChanged change => change.Player is { Nickname: not null } player && AreWhole(player.Properties),
            RoomPropertiesChanged change => AreWhole(change.Properties),
            RoomChanged change => change.Name is not null,
            SceneOrdered order => order.Scene is not null,
            ObjectSpawned spawned => spawned.Template is not null,
            _ => true,
        };

    static bool AreWhole(Dictionary<string, byte[]>? properties) =>
        properties is not null && properties.Values.All(value => value is not null);
}
