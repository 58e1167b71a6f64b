namespace Kestrune.Game.Realtime.Channels;

/// <summary>How crowded a channel is. The names are also those of the status icons.</summary>
public enum ChannelState
{
    Smooth,
    Complex,
    Full,
}
