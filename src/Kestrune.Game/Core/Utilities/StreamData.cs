namespace Kestrune.Game.Core.Utilities;

/// <summary>One item of an item-list stream that the room's master writes: its kind and its value.</summary>
public struct StreamData(StreamType type, object? data) : IDisposable
{
    public StreamType m_type = type;
    public object? m_data = data;

    public void Dispose() => this = default;
}

public enum StreamType
{
    None,
    POS,
    AnimationName,
    FlipX,
    Team,
    PlayerMod,
    State,
    Size,
}
