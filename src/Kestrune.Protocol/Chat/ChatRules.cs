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

    /// <summary>A sender that clients give a meaning of their own, in whatever case and form of its letters.</summary>
    public static bool IsReservedSender(string name)
    {
        var plain = Plain(name);
        return ReservedSenders.Any(sender => string.Equals(sender, plain, StringComparison.OrdinalIgnoreCase))
            || plain.StartsWith(GuildSenderPrefix, StringComparison.OrdinalIgnoreCase);
    }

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
