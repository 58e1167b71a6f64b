namespace Kestrune.Game.Social.Friends;

/// <summary>The tabs of the friend list.</summary>
public enum PlayerFriendsMainButtonState
{
    MyFriends,
    Recommended,
    FriendRequest,
    Blocked,
    Invite,
}
