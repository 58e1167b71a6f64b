namespace Kestrune.Game.Social.Friends;

/// <summary>What the chat server hears of friendships that the scripts have made or ended, where there is a chat.</summary>
public static class FriendNotices
{
    public static void Added(string friend, string friendLevel) =>
        Tell(
            ChatEvents.AddFriend,
            new Dictionary<string, string>
            {
                ["name"] = GameInformation.FinalUsername,
                ["level"] = $"{GameInformation.PlayerLevel}",
                ["friend"] = friend,
                ["friend_level"] = friendLevel,
            }
        );

    public static void Removed(string friend) =>
        Tell(
            ChatEvents.RemoveFriend,
            new Dictionary<string, string> { ["name"] = GameInformation.FinalUsername, ["friend"] = friend }
        );

    static void Tell(string name, Dictionary<string, string> payload)
    {
        if (ChatUI.chatUi.Exists())
            ChatSocket.Shared.Emit(name, payload);
    }
}
