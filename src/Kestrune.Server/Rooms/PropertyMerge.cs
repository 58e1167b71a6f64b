namespace Kestrune.Server.Rooms;

static class PropertyMerge
{
    /// <summary>Takes all of a peer's changes, or none when they are malformed, too many or too large.</summary>
    public static bool TryMerge(this Dictionary<string, byte[]> properties, Dictionary<string, byte[]> changes)
    {
        if (!RoomProtocol.AreProperties(changes))
            return false;
        if (properties.Keys.Union(changes.Keys).Count() > RoomProtocol.MaxProperties)
            return false;
        var kept = properties.Where(entry => !changes.ContainsKey(entry.Key));
        if (
            kept.Sum(entry => entry.Key.Length + entry.Value.Length) + RoomProtocol.SizeOf(changes)
            > RoomProtocol.MaxPropertySetBytes
        )
            return false;

        foreach (var (key, value) in changes)
            properties[key] = value;
        return true;
    }
}
