namespace Kestrune.Game.Social.Friends;

/// <summary>What the question dialog does for friends and blocked players.</summary>
static class FriendPrompts
{
    public static void ClosePlayerMenu()
    {
        ChatPrompts.AllowChatWindow();
        Screens.Close(LobbyPlayerScreen.Panel);
    }

    /// <summary>Asks the player for a friendship; the popup knows no level, which the request does not read.</summary>
    public static IEnumerator AddFriends(OtherPlayer player, Action onSent) =>
        ServerFunction.Friend.AddFriends([player.Name, "", $"{player.Gender}", $"{player.Id}"], onSent);

    public static void Block(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("blocking a player");

    public static void Unblock(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("unblocking a player");

    public static void Remove(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("removing a friend");
}
