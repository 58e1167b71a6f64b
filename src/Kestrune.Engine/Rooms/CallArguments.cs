using System.Runtime.InteropServices;

namespace Kestrune.Engine.Rooms;

/// <summary>
/// Reads the arguments of received calls into one list, kept from call to call, so that a room full of players does not
/// make a reader and a list for every call it hears. Texts that come again are the strings read before.
/// </summary>
#pragma warning disable CA1001 // Its stream and reader hold nothing but memory.
sealed class CallArguments
#pragma warning restore CA1001
{
    readonly MemoryStream bytes = new();
    readonly BinaryReader reader;
    readonly RoomTexts texts = new();
    readonly List<object?> values = [];

    public CallArguments() => reader = new BinaryReader(bytes);

    /// <summary>Whether the values read last are still in use, so that a call heard meanwhile needs a reader of its own.</summary>
    public bool IsInUse { get; private set; }

    public ReadOnlySpan<object?> Values => CollectionsMarshal.AsSpan(values);

    /// <returns>False when the bytes are malformed.</returns>
    public bool TryRead(byte[] packed)
    {
        IsInUse = true;
        bytes.SetLength(0);
        bytes.Write(packed);
        bytes.Position = 0;
        try
        {
            while (bytes.Position < bytes.Length)
                values.Add(RoomValues.Read<object?>(reader, texts));
            return true;
        }
        catch (Exception error) when (RoomValues.IsMalformed(error))
        {
            Release();
            return false;
        }
    }

    /// <summary>Lets go of the values, which the receiver has had.</summary>
    public void Release()
    {
        values.Clear();
        IsInUse = false;
    }
}
