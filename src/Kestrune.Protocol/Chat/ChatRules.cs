namespace Kestrune.Protocol.Chat;

/// <summary>What the chat server and its clients take for granted.</summary>
public static class ChatRules
{
    public const string Path = "/socket.io/";
    public const int MaxTextLength = 200;

    // A line's receiver tag is one of these kinds, followed for all but the first by '@' and a target.
    public const string ToEveryone = "0";
    public const string ToParty = "1";
    public const string ToGuild = "2";
    public const string ToPlayer = "3";

    public const string SystemSender = "System";
    public const string MineSender = "MineSystem";
    public const string JungleSender = "JungleSystem";
    public const string GuildSenderPrefix = "SystemGuild_";
    public const string OfflineSender = "SystemOffline";
    public const string NoticeSender = "Notice";
    public const string ErrorSender = "Error";

    // The channels of the mine and the jungle, followed by their number.
    public const string MineChannel = "MineChannel";
    public const string JungleChannel = "JungleChannel";

    public const string NotSent = "The message could not be sent.";
    public const string NotInParty = "You are not in a party.";

    static readonly string[] ReservedSenders = [SystemSender, NoticeSender, ErrorSender, MineSender, JungleSender];

    /// <summary>
    /// A sender that clients give a meaning of their own, in whatever case and form of its letters, and with the
    /// digits and signs that pass for its letters at a glance ("N0tice"): a player could otherwise speak as the game
    /// itself (fault: input handled unsafely).
    /// </summary>
    public static bool IsReservedSender(string name)
    {
        var seen = AtAGlance(name);
        return ReservedSenders.Any(sender => seen == AtAGlance(sender))
            || seen.StartsWith(AtAGlance(GuildSenderPrefix), StringComparison.Ordinal);
    }

    /// <summary>
    /// The name as it reads at a glance: its plain letters in small case, with each digit or sign that stands for a
    /// letter turned into it, and "rn" into the "m" it passes for. Two names that read alike here pass for each other.
    /// </summary>
    public static string AtAGlance(string name)
    {
        var letters = Plain(name).ToLowerInvariant().ToCharArray();
        for (var i = 0; i < letters.Length; i++)
            letters[i] = letters[i] switch
            {
                '0' => 'o',
                '1' or 'l' or '|' or '!' => 'i',
                '2' => 'z',
                '3' => 'e',
                '4' or '@' => 'a',
                '5' or '$' => 's',
                '6' or '8' => 'b',
                '7' or '+' => 't',
                '9' => 'g',
                var letter => letter,
            };
        return new string(letters).Replace("rn", "m", StringComparison.Ordinal);
    }

    /// <summary>
    /// A character that shows nothing, or turns the text after it around: the format characters (zero-width spaces,
    /// direction marks and overrides, the byte-order mark) but the joiner that emoji are made with, and the Hangul
    /// fillers. A name or a line that holds one is refused, since it could pass for another or hide what it says
    /// (fault: input handled unsafely).
    /// </summary>
    public static bool IsInvisible(char letter) =>
        (char.GetUnicodeCategory(letter) == System.Globalization.UnicodeCategory.Format && letter != ZeroWidthJoiner)
        || letter is '\u115F' or '\u1160' or '\u3164' or '\uFFA0';

    const char ZeroWidthJoiner = '\u200D';

    /// <summary>
    /// The name with the full-width forms of Latin letters, digits and signs turned into the plain ones, as Unicode's
    /// compatibility normalisation turns them; the runtime, kept culture-free, normalises nothing itself. A name that
    /// the name rule lets in holds only plain letters, digits and Hangul syllables, which that normalisation keeps.
    /// </summary>
    public static string Plain(string name) =>
        name.Any(IsFullWidth)
            ? string.Concat(name.Select(letter => IsFullWidth(letter) ? (char)(letter - FullWidthShift) : letter))
            : name;

    const int FullWidthShift = '\uFF01' - '!';

    static bool IsFullWidth(char letter) => letter is >= '\uFF01' and <= '\uFF5E';
}
