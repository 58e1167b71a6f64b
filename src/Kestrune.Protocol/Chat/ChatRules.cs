namespace Kestrune.Protocol.Chat;

/// <summary>What the chat server and its clients take for granted.</summary>
public static class ChatRules
{
    public const string Path = "/socket.io/";
    public const int MaxTextLength = 200;

    /// <summary>Both ends' setting for the code that goes with a party line, unless it is changed.</summary>
    public const string DefaultPartyCode = "kW#mzg47";

    // A line's receiver tag is one of these kinds, followed for all but the first by '@' and a target.
    public const string ToEveryone = "0";
    public const string ToParty = "1";
    public const string ToGuild = "2";
    public const string ToPlayer = "3";

    public const string SystemSender = "System";
    public const string MineSender = "MineSystem";
    public const string JungleSender = "JungleSystem";
    public const string GuildSenderPrefix = "SystemGuild_";
}
