using Kestrune.Protocol.Chat;

namespace Kestrune.Protocol.Tables;

/// <summary>The names a character may have. The client explains a refusal; the server only enforces it.</summary>
public static class CharacterNames
{
    public const int Shortest = 3;
    public const int LongestLatin = 9;
    public const int LongestWithHangul = 7;
    public const string Reserved = "System";

    /// <summary>Senders that the chat gives a meaning of their own, and so refuses from a player.</summary>
    public static IReadOnlyList<string> ReservedNames { get; } = [ChatRules.NoticeSender, ChatRules.ErrorSender];

    public static IReadOnlyList<string> ForbiddenWords { get; } =
    [.. CsvTable.Read<WordRow>("forbidden-words").Select(row => row.Word)];

    public static bool IsHangul(char letter) => letter is >= '\uAC00' and <= '\uD7AF';

    public static bool IsAllowed(string name) =>
        name.Length >= Shortest
        && name.Length <= (name.Any(IsHangul) ? LongestWithHangul : LongestLatin)
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || IsHangul(letter))
        && !IsReserved(name)
        && !ForbiddenWords.Any(name.Contains);

    public static bool IsReserved(string name) => name.Contains(Reserved) || ReservedNames.Contains(name);

    sealed record WordRow
    {
        public string Word { get; init; } = "";
    }
}
