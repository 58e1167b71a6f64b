/*
 * Turns room names into localized captions, testing for a town channel first, then the tutorial
 * room, and taking the solo caption for the rest.
 */
namespace Kestrune.Game.Realtime.Channels;

public static class ChannelStaticFunction
{
    /// <summary>A room's name as the player reads it.</summary>
    public static string TranslationChannelName(string room, bool isShort)
    {
        // "Channel12" gives the caption word and 12.
        if (room.Contains(ChannelNames.Town))
            return Caption(isShort ? "channel_dot_text" : "Channel", ChannelNames.NumberOf(room));
        if (room == ChannelNames.TutorialRoom)
            return Device.IsKorean ? "튜토" : "Tuto";
        return Localization.Get("SoloChannel");
    }

    public static string Caption(string key, int number) => $"{Localization.Get(key)} {number}";
}
