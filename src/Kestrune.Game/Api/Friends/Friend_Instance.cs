namespace Kestrune.Game.Api.Friends;

public static class FriendGroup
{
    extension(ServerFunction)
    {
        public static Friend_Instance Friend => ServerFunction.GroupOf<Friend_Instance, renewFriend, OLDFriend>();
    }
}

/// <summary>
/// A downloaded friend list: each column key ("name", "level", "id", "gender", and but for the blocked "online",
/// "channel" and "date") to its texts, one per player, in the server's order.
/// </summary>
public sealed class FriendColumns : Dictionary<string, string[]>;

/// <summary>The requests of the friend lists, requests and blocks. Every callback runs on success only.</summary>
public abstract class Friend_Instance
{
    /// <summary>The player's name, as every friend request sends it.</summary>
    protected static string OwnName => GameInformation.FinalUsername;

    /// <summary>
    /// The player and the friend that a list row names, as asking and answering send them: the friend's account,
    /// character and name, the name under the field its script reads it by.
    /// </summary>
    protected static (string, object?)[] FriendForm(string[] row, string nameField = Script.Friends.Field.Friend) =>
        [
            (Script.Friends.Field.Name, OwnName),
            (Script.Friends.Field.FriendAccount, row[3]),
            (Script.Friends.Field.FriendCharacter, row[2]),
            (nameField, row[0]),
        ];

    public abstract IEnumerator FriendBlockList(Action<FriendColumns?> action);

    public abstract IEnumerator FriendBlockPlayer(string friendName);

    public abstract IEnumerator UnBlock(string name, Action action);

    /// <summary>Ends a friendship, or declines a request received.</summary>
    public abstract IEnumerator RemoveFriend(string name, Action action);

    public abstract IEnumerator RecommendedFriends(Action<FriendColumns?> action);

    /// <summary>The one player of that exact name; an empty table when there is none.</summary>
    public abstract IEnumerator SearchPlayer(Action<Dictionary<string, string>>? action, string m_strName);

    public abstract IEnumerator PlayerFriendsList(Action<FriendColumns?> action);

    /// <param name="m_arrData">Name, level, character number and account id, as a friend record holds them.</param>
    /// <param name="type">0 accepts a request received, 1 cancels one sent, 2 rejects one received.</param>
    public abstract IEnumerator AcceptFriends(string[] m_arrData, int type, Action action);

    public abstract IEnumerator FriendRequest(Action<FriendColumns?> action);

    public abstract IEnumerator FriendAddList(Action<FriendColumns?> action);

    public abstract IEnumerator AddFriends(string[] m_arrData, Action action);

    /// <summary>The lobby popup that names whom to block, and the question, as the block starts; none without the popup.</summary>
    protected static (OtherPlayer Target, DynamicYesNoConfirmationScreen? Dialog)? BlockTarget() =>
        Screens.Find<LobbyPlayerScreen>(LobbyPlayerScreen.Panel) is { } popup
            ? (popup.Target, Screens.Find<DynamicYesNoConfirmationScreen>(DynamicYesNoConfirmationScreen.Panel))
            : null;

    /// <summary>
    /// What a block does once the server has it. The blocked player's client is told, with the blocked player's
    /// id, through the owner of the blocked avatar.
    /// </summary>
    protected static void OnBlocked(string friendName, OtherPlayer target, DynamicYesNoConfirmationScreen? dialog)
    {
        FriendNotices.Removed(friendName);
        GameInformation.blockedPlayersList.Add($"{target.Id}");
        var avatar = NetworkView.Find(target.ViewId);
        if (avatar.IfExists()?.Player is { IsLocal: false } owner)
            GameInformation
                .MyPhotonView.IfExists()
                ?.Call(nameof(PhotonNetworkMovement.RemoveMyPlayer), owner, GameInformation.playerViewID, target.Id);
        avatar.IfExists()?.Owner.Destroy();
        dialog.IfExists()?.OnBack();
    }
}
