/*
 * Turns loosely typed values into bytes and back, as one tag byte followed by a payload whose
 * layout the tag decides. Write and WriteValue produce the same bytes from a plain value and from
 * a RoomValue, while WriteText does so straight from characters. Read, ReadValue, ReadText and
 * Skip take that format apart again and must stay in step with the writers and with each other.
 * Array items carry their own tags, so arrays go back through Write and Read item by item. Nothing
 * is kept between calls except the position of the stream, which must be seekable because the
 * readers step back over tags and check lengths against what remains.
 */
using System.Numerics;
using System.Text;

namespace Kestrune.Protocol.Rooms;

/// <summary>A player, as a value in a call.</summary>
public readonly record struct PlayerNumber(int Id);

/// <summary>The values that calls, streams and properties carry, each written behind a tag that names its type.</summary>
public static class RoomValues
{
    /// <summary>
    /// Counted in bytes. WriteText compares it with the worst case for its characters, ReadText
    /// with the length it has read; anything larger goes to an array on the heap, so that a long
    /// text cannot exhaust the stack.
    /// </summary>
    const int MostTextOnStack = 1024;

    /// <summary>
    /// A member's number is the byte on the wire, so reordering or inserting changes the format for
    /// both ends. The array tags must also stay together at the end, since the readers test for an
    /// array with a comparison against Bools.
    /// </summary>
    enum Tag : byte
    {
        Null,
        Bool,
        Int,
        Float,
        Text,
        Vector2,
        Vector3,
        Rotation,
        Player,
        Bools,
        Ints,
        Floats,
        Texts,
        Players,
    }

    /// <summary>
    /// No count is written: the values simply follow one another, and Unpack reads until the bytes
    /// run out. No values give an empty array, which unpacks to an empty array rather than null.
    /// </summary>
    public static byte[] Pack(params ReadOnlySpan<object?> values)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (var value in values)
            Write(writer, value);
        return bytes.ToArray();
    }

    /// <returns>Null when the bytes are malformed.</returns>
    public static object?[]? Unpack(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        List<object?> values = [];
        try
        {
            // Each read takes at least its tag byte, so the loop ends. A value cut short throws
            // EndOfStreamException, which counts as malformed and discards the values already
            // read.
            while (reader.BaseStream.Position < bytes.Length)
                values.Add(Read<object?>(reader));
            return [.. values];
        }
        catch (Exception error) when (IsMalformed(error))
        {
            return null;
        }
    }

    /// <summary>
    /// EndOfStreamException is covered as an IOException, and a 7-bit length that runs on too long
    /// throws FormatException. InvalidDataException does not derive from either, so it needs its
    /// own place. Other exceptions are not taken for bad input and pass through Unpack.
    /// </summary>
    public static bool IsMalformed(Exception error) => error is IOException or FormatException or InvalidDataException;

    /// <summary>
    /// The case follows the runtime type, so a T of object works as well as an exact one. An
    /// unsupported type throws before its own tag is written, but values written earlier remain in
    /// the stream.
    /// </summary>
    public static void Write<T>(BinaryWriter writer, T value)
    {
        switch (value)
        {
            case null:
                writer.Begin(Tag.Null);
                break;
            case bool flag:
                writer.Begin(Tag.Bool).Write(flag);
                break;
            case int number:
                writer.Begin(Tag.Int).Write(number);
                break;
            case float number:
                writer.Begin(Tag.Float).Write(number);
                break;
            case string text:
                writer.Begin(Tag.Text).Write(text);
                break;
            case Vector2 point:
                writer.Begin(Tag.Vector2).WriteFloats(point.X, point.Y);
                break;
            case Vector3 point:
                writer.Begin(Tag.Vector3).WriteFloats(point.X, point.Y, point.Z);
                break;
            case Quaternion turn:
                writer.Begin(Tag.Rotation).WriteFloats(turn.X, turn.Y, turn.Z, turn.W);
                break;
            case PlayerNumber player:
                writer.Begin(Tag.Player).Write(player.Id);
                break;
            case bool[] flags:
                writer.Begin(Tag.Bools).WriteArray(flags);
                break;
            case int[] numbers:
                writer.Begin(Tag.Ints).WriteArray(numbers);
                break;
            case float[] numbers:
                writer.Begin(Tag.Floats).WriteArray(numbers);
                break;
            case string[] texts:
                writer.Begin(Tag.Texts).WriteArray(texts);
                break;
            case PlayerNumber[] players:
                writer.Begin(Tag.Players).WriteArray(players);
                break;
            // A RoomValue leaves no mark of its own on the wire; what it holds is written as if it
            // had been passed directly.
            case RoomValue held:
                WriteValue(writer, held);
                break;
            default:
                throw new ArgumentException($"A {value.GetType().Name} cannot be sent to a room.", nameof(value));
        }
    }

    /// <summary>Writes a value held unboxed, as <see cref="Write{T}"/> writes the same value boxed.</summary>
    public static void WriteValue(BinaryWriter writer, in RoomValue value)
    {
        switch (value.Kind)
        {
            case RoomValueKind.Null:
                writer.Begin(Tag.Null);
                break;
            case RoomValueKind.Bool:
                writer.Begin(Tag.Bool).Write(value.Bool);
                break;
            case RoomValueKind.Int:
                writer.Begin(Tag.Int).Write(value.Int);
                break;
            case RoomValueKind.Float:
                writer.Begin(Tag.Float).Write(value.Float);
                break;
            case RoomValueKind.Vector2:
                writer.Begin(Tag.Vector2).WriteFloats(value.Vector2.X, value.Vector2.Y);
                break;
            case RoomValueKind.Vector3:
                var point = value.Vector3;
                writer.Begin(Tag.Vector3).WriteFloats(point.X, point.Y, point.Z);
                break;
            case RoomValueKind.Rotation:
                var turn = value.Rotation;
                writer.Begin(Tag.Rotation).WriteFloats(turn.X, turn.Y, turn.Z, turn.W);
                break;
            // The player's id lies in the same field that Int returns whatever the kind, so no
            // PlayerNumber needs to be made here.
            case RoomValueKind.Player:
                writer.Begin(Tag.Player).Write(value.Int);
                break;
            // Texts and arrays arrive here as a reference, and Write picks the tag from its
            // runtime type or rejects it.
            default:
                Write(writer, value.Reference);
                break;
        }
    }

    /// <summary>
    /// Reads the next value as <see cref="Read{T}"/> reads it into an object, but with numbers and vectors unboxed.
    /// </summary>
    public static RoomValue ReadValue(BinaryReader reader, RoomTexts? texts = null)
    {
        switch ((Tag)reader.ReadByte())
        {
            case Tag.Null:
                return RoomValue.Null;
            case Tag.Bool:
                return reader.ReadBoolean();
            case Tag.Int:
                return reader.ReadInt32();
            case Tag.Float:
                return reader.ReadSingle();
            case Tag.Vector2:
                return new Vector2(reader.ReadSingle(), reader.ReadSingle());
            case Tag.Vector3:
                return reader.ReadVector();
            case Tag.Rotation:
                return new Quaternion(reader.ReadVector(), reader.ReadSingle());
            case Tag.Player:
                return new PlayerNumber(reader.ReadInt32());
            // Texts, arrays and unknown tags are left to Read, which expects to read the tag
            // itself, hence the step back of one byte. An unknown tag therefore fails there as
            // invalid data.
            default:
                reader.BaseStream.Position--;
                return RoomValue.Of(Read<object?>(reader, texts));
        }
    }

    /// <summary>Writes a text from its characters, as <see cref="Write{T}"/> writes it from a string.</summary>
    public static void WriteText(BinaryWriter writer, ReadOnlySpan<char> text)
    {
        // The worst case is three bytes for each character and one spare character: 340 characters
        // give 1,023 and stay on the stack, 341 give 1,026 and do not.
        var most = Encoding.UTF8.GetMaxByteCount(text.Length);
        Span<byte> bytes = most <= MostTextOnStack ? stackalloc byte[MostTextOnStack] : new byte[most];
        var length = Encoding.UTF8.GetBytes(text, bytes);
        // The prefix counts bytes, not characters, so "é" has a length of 2. This matches
        // BinaryWriter's own strings as long as the writer uses UTF-8, its default.
        writer.Begin(Tag.Text).Write7BitEncodedInt(length);
        writer.Write(bytes[..length]);
    }

    /// <summary>Reads a text into the characters given, making no string; an absent text reads as none.</summary>
    /// <returns>How many characters it took.</returns>
    public static int ReadText(BinaryReader reader, Span<char> into)
    {
        var tag = (Tag)reader.ReadByte();
        // An absent text and an empty one both return 0, so a caller cannot tell them apart.
        if (tag == Tag.Null)
            return 0;
        if (tag != Tag.Text)
            throw new InvalidDataException($"Expected a text but found {tag}.");
        var length = reader.Read7BitEncodedInt();
        var stream = reader.BaseStream;
        // Checked before the buffer is made, so that a false length in a short message cannot
        // demand a huge allocation.
        if (length < 0 || length > stream.Length - stream.Position)
            throw new EndOfStreamException();
        Span<byte> bytes = length <= MostTextOnStack ? stackalloc byte[MostTextOnStack] : new byte[length];
        bytes = bytes[..length];
        stream.ReadExactly(bytes);
        // GetChars would throw ArgumentException when the characters do not fit, which IsMalformed
        // does not cover; counting first turns this into invalid data. The text's bytes have been
        // consumed by then.
        if (Encoding.UTF8.GetCharCount(bytes) > into.Length)
            throw new InvalidDataException("A text is longer than its reader takes.");
        return Encoding.UTF8.GetChars(bytes, into);
    }

    /// <summary>Reads the next value. An int may be read as a float; any other mismatch is invalid data.</summary>
    /// <param name="texts">Where a text read before is found again, rather than read into a new string.</param>
    public static T Read<T>(BinaryReader reader, RoomTexts? texts = null) =>
        (Tag)reader.ReadByte() switch
        {
            Tag.Null when default(T) is null => default!,
            Tag.Bool => As<bool, T>(reader.ReadBoolean()),
            Tag.Int when typeof(T) == typeof(float) => As<float, T>(reader.ReadInt32()),
            Tag.Int => As<int, T>(reader.ReadInt32()),
            Tag.Float => As<float, T>(reader.ReadSingle()),
            Tag.Text => As<string, T>(texts is null ? reader.ReadString() : texts.Read(reader)),
            Tag.Vector2 => As<Vector2, T>(new(reader.ReadSingle(), reader.ReadSingle())),
            Tag.Vector3 => As<Vector3, T>(reader.ReadVector()),
            Tag.Rotation => As<Quaternion, T>(new(reader.ReadVector(), reader.ReadSingle())),
            Tag.Player => As<PlayerNumber, T>(new(reader.ReadInt32())),
            Tag.Bools => As<bool[], T>(reader.ReadArray<bool>()),
            Tag.Ints => As<int[], T>(reader.ReadArray<int>()),
            Tag.Floats => As<float[], T>(reader.ReadArray<float>()),
            Tag.Texts => As<string[], T>(reader.ReadArray<string>()),
            Tag.Players => As<PlayerNumber[], T>(reader.ReadArray<PlayerNumber>()),
            var tag => throw new InvalidDataException($"Expected {typeof(T).Name} but found {tag}."),
        };

    /// <summary>Passes over the next value, as <see cref="Read"/> would read it, without making anything of it.</summary>
    public static void Skip(BinaryReader reader)
    {
        var tag = (Tag)reader.ReadByte();
        if (tag >= Tag.Bools && tag <= Tag.Players)
        {
            var count = reader.Read7BitEncodedInt();
            // Each item takes at least its tag byte, so a count above the bytes that remain cannot
            // be true.
            if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
                throw new InvalidDataException("An array is longer than its message.");
            for (var i = 0; i < count; i++)
            {
                var item = (Tag)reader.ReadByte();
                if (item >= Tag.Bools)
                    throw new InvalidDataException("An array holds an array.");
                // Keeps Skip as strict as ReadArray: a Null inside Ints is refused, while inside
                // Texts it passes.
                if (!Holds(tag, item))
                    throw new InvalidDataException($"An array of {tag} holds {item}.");
                Pass(reader, item);
            }
        }
        else
            Pass(reader, tag);
    }

    // What the reader of each kind of array takes: an int widens to a float, and a text may be absent.
    static bool Holds(Tag array, Tag item) =>
        array switch
        {
            Tag.Bools => item == Tag.Bool,
            Tag.Ints => item == Tag.Int,
            Tag.Floats => item is Tag.Float or Tag.Int,
            Tag.Texts => item is Tag.Text or Tag.Null,
            _ => item == Tag.Player,
        };

    /// <summary>
    /// Expects the tag to have been read already, with the stream at the payload. For a text the
    /// switch also consumes the length prefix, so the check below measures only what follows it.
    /// </summary>
    static void Pass(BinaryReader reader, Tag tag)
    {
        var length = tag switch
        {
            Tag.Null => 0,
            Tag.Bool => sizeof(bool),
            Tag.Int or Tag.Float or Tag.Player => sizeof(int),
            Tag.Vector2 => 2 * sizeof(float),
            Tag.Vector3 => 3 * sizeof(float),
            Tag.Rotation => 4 * sizeof(float),
            Tag.Text => reader.Read7BitEncodedInt(),
            _ => throw new InvalidDataException($"Expected a value but found {tag}."),
        };
        var bytes = reader.BaseStream;
        // Moving a stream's position past its end need not throw, so without this check a
        // truncated value would seem to be skipped successfully.
        if (length < 0 || length > bytes.Length - bytes.Position)
            throw new EndOfStreamException();
        bytes.Position += length;
    }

    /// <summary>
    /// The pattern tests the type and converts no numbers, so an int wanted as a float must be
    /// widened before it comes here. With T as object every found value passes, boxed if it is a
    /// value type.
    /// </summary>
    static T As<TFound, T>(TFound value) =>
        value is T wanted
            ? wanted
            : throw new InvalidDataException($"Expected {typeof(T).Name} but found {typeof(TFound).Name}.");

    /// <summary>
    /// Returns the writer so that the payload can be chained directly behind its tag.
    /// </summary>
    static BinaryWriter Begin(this BinaryWriter writer, Tag tag)
    {
        writer.Write((byte)tag);
        return writer;
    }

    /// <summary>
    /// Writes no count, because the tag already tells the reader how many floats follow; their
    /// order is part of the format.
    /// </summary>
    static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (var number in numbers)
            writer.Write(number);
    }

    /// <summary>
    /// Items go through Write and so repeat their tag: three ints take 17 bytes, one for the
    /// array's tag, one for the count and five for each item. This is what lets a text array hold
    /// absent texts.
    /// </summary>
    static void WriteArray<T>(this BinaryWriter writer, T[] items)
    {
        writer.Write7BitEncodedInt(items.Length);
        foreach (var item in items)
            Write(writer, item);
    }

    /// <summary>
    /// Arguments are evaluated from left to right, which gives the X, Y, Z order that WriteFloats
    /// was given.
    /// </summary>
    static Vector3 ReadVector(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    static T[] ReadArray<T>(this BinaryReader reader)
    {
        var bytes = reader.BaseStream;
        var count = reader.Read7BitEncodedInt();
        // Bounds the allocation below by the size of the message, since an item cannot take less
        // than one byte.
        if (count < 0 || count > bytes.Length - bytes.Position)
            throw new InvalidDataException("An array is longer than its message.");

        var items = new T[count];
        for (var i = 0; i < count; i++)
        {
            // Arrays within arrays would let a peer choose how deep the reader recurses.
            if (reader.ReadByte() >= (byte)Tag.Bools)
                throw new InvalidDataException("An array holds an array.");
            // Puts the tag back for Read, which checks it against T. No RoomTexts is passed on, so
            // texts within arrays are read into new strings.
            bytes.Position--;
            items[i] = Read<T>(reader);
        }
        return items;
    }
}
