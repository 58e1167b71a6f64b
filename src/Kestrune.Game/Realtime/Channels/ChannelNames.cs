using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Channels;

/// <summary>A channel is a room named by a prefix and a number from 1.</summary>
public static class ChannelNames
{
    public const string Town = "Channel";
    public const string Mine = ChatRules.MineChannel;
    public const string Jungle = ChatRules.JungleChannel;
    public const string Default = "Channel1";

    const int HighestNewChannel = 4;

    public static string TutorialRoom => FinalUsername + "0";

    public static string ScenePrefix =>
        SceneName != Scenes.Mine ? Town
        : Character_Location == "Jungle" ? Jungle
        : Mine;

    /// <summary>
    /// The whole number that a name ends in; 0 if there is none. Kept: the whole figure, not its last digit. The list
    /// grows to 50 channels, and by the last digit a player in channel 12 would read channel 2 on his HUD, and the
    /// list, counting no channel past 9, would leave out the channel he is in (fault: a plainly wrong result).
    /// </summary>
    public static int NumberOf(string room) =>
        int.TryParse(room.AsSpan(room.AsSpan().TrimEnd("0123456789").Length), out var number) ? number : 0;

    public static bool IsChannel(string room, string prefix) => room == prefix + NumberOf(room);

    /// <summary>
    /// A listed channel with a free seat, else the first that is not open yet; empty if there is neither. Kept: only
    /// the rooms named by the prefix and a number count. Taking every room whose name holds "Channel", a player turned
    /// away from a full town channel would be sent into the mine's, the jungle's or the guild war's room (fault: a
    /// plainly wrong result).
    /// </summary>
    public static string GetAvailableRoom(string prefix, IEnumerable<RoomInfo> rooms)
    {
        var channels = rooms.Where(room => IsChannel(room.Name, prefix)).ToList();
        return channels.Find(room => !room.IsFull)?.Name
            ?? Enumerable
                .Range(1, HighestNewChannel)
                .Select(number => prefix + number)
                .Except(channels.Select(room => room.Name))
                .FirstOrDefault("");
    }
}
