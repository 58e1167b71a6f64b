using System.Numerics;

namespace Kestrune.Protocol.Rooms;

/// <summary>A player, as a value in a call.</summary>
public readonly record struct PlayerNumber(int Id);

/// <summary>The values that calls, streams and properties carry, each written behind a tag that names its type.</summary>
public static class RoomValues
{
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
            while (reader.BaseStream.Position < bytes.Length)
                values.Add(Read<object?>(reader));
            return [.. values];
        }
        catch (Exception error) when (IsMalformed(error))
        {
            return null;
        }
    }

    public static bool IsMalformed(Exception error) => error is IOException or FormatException or InvalidDataException;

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
            default:
                throw new ArgumentException($"A {value.GetType().Name} cannot be sent to a room.", nameof(value));
        }
    }

    /// <summary>Reads the next value. An int may be read as a float; any other mismatch is invalid data.</summary>
    public static T Read<T>(BinaryReader reader) =>
        (Tag)reader.ReadByte() switch
        {
            Tag.Null when default(T) is null => default!,
            Tag.Bool => As<bool, T>(reader.ReadBoolean()),
            Tag.Int when typeof(T) == typeof(float) => As<float, T>(reader.ReadInt32()),
            Tag.Int => As<int, T>(reader.ReadInt32()),
            Tag.Float => As<float, T>(reader.ReadSingle()),
            Tag.Text => As<string, T>(reader.ReadString()),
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

    static T As<TFound, T>(TFound value) =>
        value is T wanted
            ? wanted
            : throw new InvalidDataException($"Expected {typeof(T).Name} but found {typeof(TFound).Name}.");

    static BinaryWriter Begin(this BinaryWriter writer, Tag tag)
    {
        writer.Write((byte)tag);
        return writer;
    }

    static void WriteFloats(this BinaryWriter writer, params ReadOnlySpan<float> numbers)
    {
        foreach (var number in numbers)
            writer.Write(number);
    }

    static void WriteArray<T>(this BinaryWriter writer, T[] items)
    {
        writer.Write7BitEncodedInt(items.Length);
        foreach (var item in items)
            Write(writer, item);
    }

    static Vector3 ReadVector(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    static T[] ReadArray<T>(this BinaryReader reader)
    {
        var bytes = reader.BaseStream;
        var count = reader.Read7BitEncodedInt();
        if (count < 0 || count > bytes.Length - bytes.Position)
            throw new InvalidDataException("An array is longer than its message.");

        var items = new T[count];
        for (var i = 0; i < count; i++)
        {
            // Arrays within arrays would let a peer choose how deep the reader recurses.
            if (reader.ReadByte() >= (byte)Tag.Bools)
                throw new InvalidDataException("An array holds an array.");
            bytes.Position--;
            items[i] = Read<T>(reader);
        }
        return items;
    }
}
