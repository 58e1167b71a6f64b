namespace Kestrune.Game.Social.Friends;

/// <summary>A row of the friend list.</summary>
public sealed class FriendsSlot : Component;
