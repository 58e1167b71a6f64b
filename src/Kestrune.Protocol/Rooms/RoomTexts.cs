using System.Text;

namespace Kestrune.Protocol.Rooms;

/// <summary>
/// Texts read from room messages, kept so that a text read again is not a new string. A crowd's streams repeat the
/// same names and animations ten times a second for each player, and would otherwise make garbage that grows with them.
/// </summary>
public sealed class RoomTexts(int capacity = RoomTexts.DefaultCapacity)
{
    public const int DefaultCapacity = 2048;

    // Longer texts are seldom repeated, and are read as they come.
    const int MostKeptBytes = 256;

    readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> byChars = new Dictionary<string, string>(
        capacity
    ).GetAlternateLookup<ReadOnlySpan<char>>();

    public int Count => byChars.Dictionary.Count;

    /// <summary>Reads a text as <see cref="BinaryReader.ReadString"/> writes it.</summary>
    public string Read(BinaryReader reader)
    {
        var start = reader.BaseStream.Position;
        var length = reader.Read7BitEncodedInt();
        if (length is < 0 or > MostKeptBytes)
        {
            reader.BaseStream.Position = start;
            return reader.ReadString();
        }

        Span<byte> bytes = stackalloc byte[length];
        reader.BaseStream.ReadExactly(bytes);
        Span<char> chars = stackalloc char[Encoding.UTF8.GetMaxCharCount(length)];
        chars = chars[..Encoding.UTF8.GetChars(bytes, chars)];
        if (byChars.TryGetValue(chars, out var text))
            return text;

        // A table that has filled up starts again, so that it never holds more than a crowd repeats.
        if (byChars.Dictionary.Count >= capacity)
            byChars.Dictionary.Clear();
        text = new string(chars);
        byChars.Dictionary.Add(text, text);
        return text;
    }
}
