namespace Kestrune.Game.Account.Selection;

/// <summary>Says what is wrong with a name before the server is asked.</summary>
public static class NameCheck
{
    const string NotAllowed = "This ID can not be created.";
    const string SpecialCharacters = "Special characters are not allowed.";
    const int ShortestInEnglish = 5;

    /// <summary>The message for the first rule that the name breaks; none for a good name.</summary>
    public static string? FaultOf(string name)
    {
        var longest = CharacterNames.LongestFor(name);
        if (
            CharacterNames.ForbiddenWords.Any(name.Contains)
            || CharacterNames.ReservedNames.Contains(name, StringComparer.OrdinalIgnoreCase)
            || !name.All(HasClass)
        )
            return NotAllowed;
        if (name != "" && (name.Length < CharacterNames.Shortest || name.Length > longest))
            return NotAllowed;
        if (!name.All(IsPlain) || name.Contains(CharacterNames.Reserved, StringComparison.OrdinalIgnoreCase))
            return SpecialCharacters;
        if (Localization.IsKorean)
            return name == "" ? "Minimum acceptable number of letters is 3." : null;
        if (Localization.Language == nameof(DeviceLanguage.English))
            return name.Length < ShortestInEnglish ? "Minimum acceptable number of letters is 5." : null;
        return name == "" ? NoName : null;
    }

    /// <summary>What a name refused for being empty is told, by the check and by the name's request.</summary>
    public const string NoName = "No name entered.";

    // Punctuation and accented letters count as Latin, so that they get the message that explains them.
    static bool HasClass(char letter) => letter <= 'ž' || CharacterNames.IsHangul(letter);

    static bool IsPlain(char letter) => char.IsAsciiLetterOrDigit(letter) || CharacterNames.IsHangul(letter);
}
