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

    public static bool IsReservedSender(string name) =>
        name is SystemSender or NoticeSender or ErrorSender or MineSender or JungleSender
        || name.StartsWith(GuildSenderPrefix);
}
