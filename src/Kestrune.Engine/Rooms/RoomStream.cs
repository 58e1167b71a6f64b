namespace Kestrune.Engine.Rooms;

/// <summary>A component beside a <see cref="NetworkView"/> whose controller sends its state ten times a second.</summary>
public interface IStreamed
{
    /// <summary>Writes on the controller's client and reads on the others, even while the object is hidden there.</summary>
    void OnStream(RoomStream stream);
}

/// <summary>One update of a networked object: values in order, as many as the writer likes.</summary>
#pragma warning disable CA1001 // Its stream, writer and reader hold nothing but memory.
public sealed class RoomStream
#pragma warning restore CA1001
{
    readonly MemoryStream bytes = new();
    readonly BinaryWriter writer;
    readonly BinaryReader reader;
    readonly RoomTexts texts = new();

    // Each component's values stand behind their length, so one that reads less does not mislead the next.
    long sectionEnd;

    internal RoomStream() => (writer, reader) = (new BinaryWriter(bytes), new BinaryReader(bytes));

    public bool IsWriting { get; private set; }
    public bool HasMore => !IsWriting && bytes.Position < sectionEnd;

    /// <summary>Writes the field or reads into it, so that one method serves both ends.</summary>
    public void Sync<T>(ref T field) => field = Sync(field);

    /// <summary>Writes the value and gives it back, or gives the value read.</summary>
    public T Sync<T>(T value)
    {
        if (!IsWriting)
            return Read<T>();
        Write(value);
        return value;
    }

    public void Write<T>(T value) => RoomValues.Write(writer, value);

    /// <summary>An absent text reads as empty. A value of another type, or none left, drops the rest of the update.</summary>
    public T Read<T>()
    {
        if (!HasMore)
            throw new InvalidDataException("The update has no more values.");
        return RoomValues.Read<T>(reader, texts)
            ?? ("" is T empty ? empty : throw new InvalidDataException("A value is absent."));
    }

    /// <summary>Writes a text as <see cref="Write{T}"/> writes a string, from its characters.</summary>
    public void WriteText(ReadOnlySpan<char> text) => RoomValues.WriteText(writer, text);

    /// <summary>Reads a text into the characters given, as <see cref="Read{T}"/> would read it, making no string.</summary>
    /// <returns>How many characters it took; an absent text takes none.</returns>
    public int ReadText(Span<char> into)
    {
        if (!HasMore)
            throw new InvalidDataException("The update has no more values.");
        return RoomValues.ReadText(reader, into);
    }

    public void Skip(int count = 1)
    {
        for (var i = 0; i < count && HasMore; i++)
            RoomValues.Skip(reader);
    }

    /// <returns>Null when nothing was written.</returns>
    internal byte[]? WriteFrom(NetworkView view) => Write(view) ? bytes.ToArray() : null;

    /// <summary>The update as a message for the room, packed whole.</summary>
    /// <returns>Null when nothing was written.</returns>
    internal byte[]? PackFrom(NetworkView view) =>
        Write(view) ? StreamSent.Pack(view.Id, bytes.GetBuffer().AsSpan(0, (int)bytes.Length)) : null;

    bool Write(NetworkView view)
    {
        IsWriting = true;
        bytes.SetLength(0);
        var wroteAny = false;
        var components = view.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IStreamed streamed)
                continue;
            var start = bytes.Position;
            writer.Write((ushort)0);
            streamed.OnStream(this);
            var length = (ushort)(bytes.Length - start - sizeof(ushort));
            bytes.Position = start;
            writer.Write(length);
            bytes.Position = bytes.Length;
            wroteAny |= length > 0;
        }
        return wroteAny;
    }

    internal void ReadInto(NetworkView view, ReadOnlySpan<byte> values)
    {
        IsWriting = false;
        bytes.SetLength(0);
        bytes.Write(values);
        sectionEnd = 0;
        try
        {
            var components = view.Owner.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IStreamed streamed && NextSection())
                    streamed.OnStream(this);
        }
        catch (Exception error) when (RoomValues.IsMalformed(error))
        {
            Log.Warn($"An update of \"{view.Name}\" was dropped: {error.Message}");
        }
    }

    bool NextSection()
    {
        bytes.Position = sectionEnd;
        if (bytes.Position >= bytes.Length)
            return false;
        sectionEnd += sizeof(ushort) + reader.ReadUInt16();
        return HasMore;
    }
}
