using System.Buffers;

namespace Kestrune.Game.Account.Selection;

/// <summary>Says what is wrong with a name before the server is asked.</summary>
public static class NameCheck
{
    const string NotAllowed = "This ID can not be created.";
    const string SpecialCharacters = "Special characters are not allowed.";
    const int ShortestInKorean = 3;
    const int ShortestInEnglish = 5;

    /// <summary>Accented letters and signs of the Latin pages, told as special, though the check goes on.</summary>
    static readonly SearchValues<char> Accented = SearchValues.Create(
        "\u017D\u017E\u0178"
            + "\u00A1\u00A2\u00A3\u00A4\u00A5\u00A6\u00A7\u00A8\u00A9\u00AA"
            + string.Concat(Enumerable.Range(0xC0, 0xD6 - 0xC0 + 1).Select(code => (char)code))
            + string.Concat(Enumerable.Range(0xD9, 0xF6 - 0xD9 + 1).Select(code => (char)code))
            + string.Concat(Enumerable.Range(0xF9, 0xFF - 0xF9 + 1).Select(code => (char)code))
    );

    static readonly SearchValues<char> Punctuation = SearchValues.Create("`@~!#$%^&*()-_=+[]{};:'\\|\",.<>/? ");

    /// <summary>
    /// The messages that the check shows, in the order it shows them; none for a name that may be sent. Each forbidden
    /// word in the name is told once, and an accented letter is told and the check goes on.
    /// </summary>
    public static IReadOnlyList<string> MessagesOf(string name)
    {
        List<string> shown = [];
        foreach (var word in CharacterNames.ForbiddenWords)
            if (name.Contains(word, StringComparison.Ordinal))
                shown.Add(NotAllowed);
        // The chat's own senders, in any case and look, are the server's to refuse: a name that would let a player
        // speak as the game makes no character there.
        if (shown.Count > 0 || CharacterNames.ForbiddenWords.Contains(name))
            return shown.Count > 0 ? shown : [NotAllowed];
        if (
            name != ""
            && (
                !name.All(HasClass)
                || name.Length < CharacterNames.Shortest
                || name.Length > CharacterNames.LongestFor(name)
            )
        )
            return [NotAllowed];
        var isSpecial = name.AsSpan().ContainsAny(Accented);
        if (isSpecial)
            shown.Add(SpecialCharacters);
        // "System" in its own case; in any other the server refuses the name when it is sent.
        if (name.AsSpan().ContainsAny(Punctuation) || name.Contains(CharacterNames.Reserved, StringComparison.Ordinal))
            return [.. shown, SpecialCharacters];
        if (Localization.IsKorean && name.Length < ShortestInKorean)
            return [.. shown, "Minimum acceptable number of letters is 3."];
        if (Localization.Language == nameof(DeviceLanguage.English) && name.Length < ShortestInEnglish)
            return [.. shown, "Minimum acceptable number of letters is 5."];
        if (name == "")
            return [.. shown, NoName];
        return shown;
    }

    /// <summary>What a name refused for being empty is told, by the check and by the name's request.</summary>
    public const string NoName = "No name entered.";

    // Only the letters, digits and signs that the check explains have a class; any other letter cannot be created.
    static bool HasClass(char letter) =>
        char.IsAsciiLetterOrDigit(letter)
        || CharacterNames.IsHangul(letter)
        || Accented.Contains(letter)
        || Punctuation.Contains(letter);
}
