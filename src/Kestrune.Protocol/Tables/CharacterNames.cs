using Kestrune.Protocol.Chat;

namespace Kestrune.Protocol.Tables;

/// <summary>
/// The names a character, or a guild, may have. The client explains a character name's refusal, and the server
/// enforces it; a guild's name is explained by the code the server refuses it with.
/// </summary>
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

    /// <summary>A name with any Hangul in it is held to fewer letters.</summary>
    public static int LongestFor(string name) => name.Any(IsHangul) ? LongestWithHangul : LongestLatin;

    public static bool IsAllowed(string name) => FaultOf(name) == NameFault.None;

    /// <summary>The first rule that the name breaks, in the order that a player is best told of them.</summary>
    public static NameFault FaultOf(string name)
    {
        if (!name.All(letter => char.IsAsciiLetterOrDigit(letter) || IsHangul(letter)))
            return NameFault.Letters;
        if (name.Length < Shortest || name.Length > LongestFor(name))
            return NameFault.Length;
        return IsReserved(name) || ForbiddenWords.Any(name.Contains) ? NameFault.Word : NameFault.None;
    }

    /// <summary>
    /// Whether the name is, or holds, one that the game keeps, in whatever case, in any of the forms that Unicode
    /// counts as the same letters, and with digits and signs that pass for its letters ("Sys7em").
    /// </summary>
    public static bool IsReserved(string name)
    {
        var seen = ChatRules.AtAGlance(name);
        return seen.Contains(ChatRules.AtAGlance(Reserved), StringComparison.Ordinal)
            || ReservedNames.Any(reserved => seen == ChatRules.AtAGlance(reserved));
    }

    sealed record WordRow
    {
        public string Word { get; init; } = "";
    }
}

/// <summary>What is wrong with a name: letters other than plain ones and Hangul, too few or too many, a word kept back.</summary>
public enum NameFault
{
    None,
    Letters,
    Length,
    Word,
}
