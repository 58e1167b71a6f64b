namespace Kestrune.Engine.Rooms;

/// <summary>Who gets a remote call. A <see cref="RoomPlayer"/> is one too, and an absent player is nobody.</summary>
public readonly record struct To
{
    public static readonly To All = new() { Everyone = true, Self = true };
    public static readonly To Others = new() { Everyone = true };

    /// <summary>Also players who join later.</summary>
    public static readonly To AllBuffered = All with { Buffered = true };

    /// <inheritdoc cref="AllBuffered"/>
    public static readonly To OthersBuffered = Others with { Buffered = true };

    public static To Master => Multiplayer.Room?.Master ?? Multiplayer.LocalPlayer;

    internal bool Everyone { get; private init; }
    internal bool Self { get; private init; }
    internal bool Buffered { get; private init; }
    internal RoomPlayer? Peer { get; private init; }

    public static implicit operator To(RoomPlayer? player) =>
        player is { IsLocal: true } ? new() { Self = true } : new() { Peer = player };
}
