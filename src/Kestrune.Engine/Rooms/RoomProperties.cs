namespace Kestrune.Engine.Rooms;

/// <summary>The custom properties of a room or a player. A key that is missing or of another type reads as empty.</summary>
public sealed class RoomProperties : OrderedDictionary<string, object?>
{
    public int Int(string key) => TryGetValue(key, out var value) && value is int number ? number : 0;

    public string Text(string key) => TryGetValue(key, out var value) && value is string text ? text : "";

    public bool Flag(string key) => TryGetValue(key, out var value) && value is true;

    internal Dictionary<string, byte[]> Pack() =>
        this.ToDictionary(entry => entry.Key, entry => RoomValues.Pack([entry.Value]));

    internal void Merge(Dictionary<string, byte[]> packed)
    {
        foreach (var (key, bytes) in packed)
            if (RoomValues.Unpack(bytes) is [var value])
                this[key] = value;
    }
}
