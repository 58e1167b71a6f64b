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

    /// <summary>The block's reply closes the dialog; a refusal leaves it open.</summary>
    public static void Block(DynamicYesNoConfirmationScreen dialog) => dialog.StartTask(BlockPlayer(dialog));

    public static void Remove(DynamicYesNoConfirmationScreen dialog) => dialog.StartTask(RemoveFriend(dialog));

    public static void Unblock(DynamicYesNoConfirmationScreen dialog) => dialog.StartTask(UnblockPlayer(dialog));

    static IEnumerator BlockPlayer(DynamicYesNoConfirmationScreen dialog)
    {
        yield return dialog.StartTask(ServerFunction.Friend.FriendBlockPlayer(dialog.friendName));
    }

    static IEnumerator RemoveFriend(DynamicYesNoConfirmationScreen dialog)
    {
        var name = dialog.friendName;
        yield return CoroutineHandler.RunCoroutine(
            ServerFunction.Friend.RemoveFriend(
                name,
                () =>
                {
                    FriendNotices.Removed(name);
                    Finish(dialog);
                }
            )
        );
    }

    static IEnumerator UnblockPlayer(DynamicYesNoConfirmationScreen dialog)
    {
        Screens.Show(LoadingWindowScreen.Panel2);
        yield return dialog.StartTask(
            ServerFunction.Friend.UnBlock(
                dialog.friendName,
                () =>
                {
                    if (dialog.friendSlot.IfExists() is { } slot)
                        GameInformation.blockedPlayersList.Remove($"{slot.playerID}");
                    Finish(dialog);
                }
            )
        );
    }

    /// <summary>The row goes at once, and the dialog's own tasks with it.</summary>
    static void Finish(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.StopAllTasks();
        Screens.Back(LoadingWindowScreen.Panel2);
        dialog.friendSlot.IfExists()?.SetActive(false);
        dialog.OnBack();
    }
}
