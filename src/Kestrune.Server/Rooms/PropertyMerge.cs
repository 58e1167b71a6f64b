namespace Kestrune.Server.Rooms;

static class PropertyMerge
{
    /// <summary>Takes all of a peer's changes, or none when they are malformed or too many.</summary>
    public static bool TryMerge(this Dictionary<string, byte[]> properties, Dictionary<string, byte[]> changes)
    {
        if (!RoomProtocol.AreProperties(changes))
            return false;
        if (properties.Keys.Union(changes.Keys).Count() > RoomProtocol.MaxProperties)
            return false;

        foreach (var (key, value) in changes)
            properties[key] = value;
        return true;
    }
}
