using MessagePack;

namespace Kestrune.Protocol.Rooms;

/// <summary>
/// A <see cref="StreamSent"/> as a client hears it, read into a message kept for the next one: a town full of players
/// hears hundreds of updates a second, and each would otherwise be a message and an array of its own. Hand it back to
/// its <see cref="HeardStreams"/> once its values have been read.
/// </summary>
public sealed record HeardStream : RoomMessage
{
    byte[] values = [];

    public int ViewId { get; private set; }

    /// <summary>Valid until the message is handed back.</summary>
    public ReadOnlyMemory<byte> Values { get; private set; }

    internal void Fill(int viewId, ReadOnlySpan<byte> read)
    {
        if (values.Length < read.Length)
            values = new byte[Math.Max(read.Length, values.Length * 2)];
        read.CopyTo(values);
        (ViewId, Values) = (viewId, values.AsMemory(0, read.Length));
    }
}

/// <summary>The kept <see cref="HeardStream"/> messages of a client, taken on its socket's thread and handed back on another.</summary>
public sealed class HeardStreams
{
    // More are made whenever more than these wait at once; what is handed back beyond them is left to the collector.
    const int MostKept = 1024;

    readonly Stack<HeardStream> kept = new();
    readonly Lock keeping = new();

    /// <summary>How many have been made, for the tests that hold their number down.</summary>
    public int Made { get; private set; }

    /// <summary>The message that an update stands for, read from a room message's bytes; none if these are another message.</summary>
    /// <remarks>
    /// Reads only what it can read whole, so that anything else, a malformed update too, is left to the ordinary
    /// reading and its refusal.
    /// </remarks>
    public HeardStream? TryRead(ref MessagePackReader reader)
    {
        var peek = reader.CreatePeekReader();
        int viewId;
        System.Buffers.ReadOnlySequence<byte> bytes;
        try
        {
            if (
                peek.NextMessagePackType != MessagePackType.Array
                || peek.ReadArrayHeader() != 2
                || peek.NextMessagePackType != MessagePackType.Integer
                || peek.ReadInt32() != StreamSent.Kind
                || peek.NextMessagePackType != MessagePackType.Array
                || peek.ReadArrayHeader() != 2
                || peek.NextMessagePackType != MessagePackType.Integer
            )
                return null;
            viewId = peek.ReadInt32();
            if (peek.NextMessagePackType != MessagePackType.Binary)
                return null;
            bytes = peek.ReadBytes()!.Value;
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException)
        {
            return null;
        }
        var heard = Take();
        if (bytes.IsSingleSegment)
            heard.Fill(viewId, bytes.FirstSpan);
        else
            heard.Fill(viewId, System.Buffers.BuffersExtensions.ToArray(bytes));
        reader = peek;
        return heard;
    }

    public void HandBack(HeardStream heard)
    {
        lock (keeping)
            if (kept.Count < MostKept)
                kept.Push(heard);
    }

    HeardStream Take()
    {
        lock (keeping)
        {
            if (kept.TryPop(out var heard))
                return heard;
            Made++;
        }
        return new HeardStream();
    }
}
