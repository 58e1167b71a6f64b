namespace Kestrune.Protocol.Tables;

/// <summary>The names a character may have. The client explains a refusal; the server only enforces it.</summary>
public static class CharacterNames
{
    public const int Shortest = 3;
    public const int LongestLatin = 9;
    public const int LongestWithHangul = 7;
    public const string Reserved = "System";

    public static IReadOnlyList<string> ForbiddenWords { get; } =
    [.. CsvTable.Read<WordRow>("forbidden-words").Select(row => row.Word)];

    public static bool IsHangul(char letter) => letter is >= '\uAC00' and <= '\uD7AF';

    public static bool IsAllowed(string name) =>
        name.Length >= Shortest
        && name.Length <= (name.Any(IsHangul) ? LongestWithHangul : LongestLatin)
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || IsHangul(letter))
        && !name.Contains(Reserved)
        && !ForbiddenWords.Any(name.Contains);

    sealed record WordRow
    {
        public string Word { get; init; } = "";
    }
}
