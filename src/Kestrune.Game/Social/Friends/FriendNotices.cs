namespace Kestrune.Game.Social.Friends;

/// <summary>What the chat server hears of friendships that the scripts have made or ended.</summary>
public static class FriendNotices
{
    public static void Added(string friend, string friendLevel) =>
        ChatSocket.Shared.Emit(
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
        ChatSocket.Shared.Emit(
            ChatEvents.RemoveFriend,
            new Dictionary<string, string> { ["name"] = GameInformation.FinalUsername, ["friend"] = friend }
        );
}
