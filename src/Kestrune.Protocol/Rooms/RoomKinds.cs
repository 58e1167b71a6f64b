using System.Text.RegularExpressions;

namespace Kestrune.Protocol.Rooms;

/// <summary>What a room's name says of it.</summary>
public static partial class RoomKinds
{
    /// <summary>
    /// A channel of the town, the mine or the jungle, where everyone goes: nobody there speaks for the others, so it
    /// takes no scene orders, and only its master changes what the room has said.
    /// </summary>
    public static bool IsChannel(string room) => ChannelName().IsMatch(room) || IsWarChannel(room);

    // The guild war's three channels, which lie side by side in its one scene.
    public const string WarBlueChannel = "Guild Wars Channel Blue";
    public const string WarGreenChannel = "Guild Wars Channel Green";
    public const string WarCentreChannel = "Guild Wars Channel";

    /// <summary>How many a channel of the guild war holds, whatever its first player asked for.</summary>
    public const int WarChannelCap = 100;

    public static bool IsWarChannel(string room) => room is WarBlueChannel or WarGreenChannel or WarCentreChannel;

    [GeneratedRegex(@"\A[A-Za-z]{0,16}Channel[0-9]{1,4}\z")]
    private static partial Regex ChannelName();
}
