namespace Kestrune.Server.Domain;

/// <summary>A character's friends, its requests both ways and the players it blocked, by character id.</summary>
public sealed class FriendBook
{
    public List<long> Friends { get; set; } = [];
    public List<long> Received { get; set; } = [];
    public List<long> Sent { get; set; } = [];
    public List<long> Blocked { get; set; } = [];

    /// <summary>Whether any tie of any kind binds the two, so that neither is recommended to the other.</summary>
    public bool Knows(long other) =>
        Friends.Contains(other) || Received.Contains(other) || Sent.Contains(other) || Blocked.Contains(other);
}

/// <summary>
/// Friendships run both ways, so every change here edits both characters' books in the one transaction. A block ends
/// whatever ties the two had and refuses new ones, in either direction.
/// </summary>
public static class Friendships
{
    public const int MostFriends = 50;
    public const int MostRequests = 20;

    public static void Ask(Character asker, Character other)
    {
        var (own, theirs) = Books(asker, other);
        Refusal.Unless(!Apart(own, theirs, asker, other));
        Refusal.Unless(!own.Friends.Contains(other.Id), eError.AlreadyFriend);
        Refusal.Unless(!own.Sent.Contains(other.Id) && !own.Received.Contains(other.Id), eError.AlreadyRequested);
        Refusal.Unless(own.Friends.Count < MostFriends, eError.FriendCountOver);
        Refusal.Unless(theirs.Friends.Count < MostFriends, eError.TargetFriendCountOver);
        Refusal.Unless(own.Sent.Count < MostRequests, eError.RequestExceeded);
        Refusal.Unless(theirs.Received.Count < MostRequests, eError.TargetRequestExceeded);
        own.Sent.Add(other.Id);
        theirs.Received.Add(asker.Id);
    }

    /// <summary>Accepts the request that the other sent.</summary>
    public static void Accept(Character character, Character asker)
    {
        var (own, theirs) = Books(character, asker);
        Refusal.Unless(own.Received.Contains(asker.Id) && !Apart(own, theirs, character, asker));
        Refusal.Unless(!own.Friends.Contains(asker.Id), eError.AlreadyFriend);
        Refusal.Unless(own.Friends.Count < MostFriends, eError.FriendCountOver);
        Refusal.Unless(theirs.Friends.Count < MostFriends, eError.TargetFriendCountOver);
        Forget(own, theirs, character, asker);
        own.Friends.Add(asker.Id);
        theirs.Friends.Add(character.Id);
    }

    /// <summary>Takes back a request sent.</summary>
    public static void Cancel(Character character, Character other)
    {
        var (own, theirs) = Books(character, other);
        Refusal.Unless(own.Sent.Contains(other.Id));
        Forget(own, theirs, character, other);
    }

    /// <summary>Turns down a request received.</summary>
    public static void Reject(Character character, Character asker)
    {
        var (own, theirs) = Books(character, asker);
        Refusal.Unless(own.Received.Contains(asker.Id));
        Forget(own, theirs, character, asker);
    }

    /// <summary>Ends a friendship, or declines a request received. Whatever is already gone stays gone.</summary>
    public static void Remove(Character character, Character other)
    {
        var (own, theirs) = Books(character, other);
        own.Friends.Remove(other.Id);
        theirs.Friends.Remove(character.Id);
        own.Received.Remove(other.Id);
        theirs.Sent.Remove(character.Id);
    }

    public static void Block(Character character, Character other)
    {
        Refusal.Unless(character.AccountId != other.AccountId);
        var (own, theirs) = Books(character, other);
        Remove(character, other);
        Forget(own, theirs, character, other);
        if (!own.Blocked.Contains(other.Id))
            own.Blocked.Add(other.Id);
    }

    public static void Unblock(Character character, Character other) =>
        Refusal.Unless(character.State<FriendBook>().Blocked.Remove(other.Id));

    static (FriendBook Own, FriendBook Theirs) Books(Character character, Character other)
    {
        Refusal.Unless(character.Id != other.Id);
        return (character.State<FriendBook>(), other.State<FriendBook>());
    }

    /// <summary>Two characters of one account, or a block either way.</summary>
    static bool Apart(FriendBook own, FriendBook theirs, Character character, Character other) =>
        character.AccountId == other.AccountId
        || own.Blocked.Contains(other.Id)
        || theirs.Blocked.Contains(character.Id);

    /// <summary>Drops the requests between the two, both ways.</summary>
    static void Forget(FriendBook own, FriendBook theirs, Character character, Character other)
    {
        own.Sent.Remove(other.Id);
        own.Received.Remove(other.Id);
        theirs.Sent.Remove(character.Id);
        theirs.Received.Remove(character.Id);
    }
}
