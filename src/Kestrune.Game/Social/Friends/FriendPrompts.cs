namespace Kestrune.Game.Social.Friends;

/// <summary>What the question dialog does for friends and blocked players.</summary>
static class FriendPrompts
{
    public static void ClosePlayerMenu()
    {
        ChatPrompts.AllowChatWindow();
        Screens.Close(LobbyPlayerScreen.Panel);
    }

    public static IEnumerator AddFriends(OtherPlayer player, Action onSent)
    {
        NotBuilt.Yet("asking for a friendship");
        yield break;
    }

    public static void Block(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("blocking a player");

    public static void Unblock(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("unblocking a player");

    public static void Remove(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("removing a friend");
}
