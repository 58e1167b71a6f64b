namespace Kestrune.Server.Chat;

/// <summary>
/// A client tells of a friendship it has made or ended. The scripts have already changed both players' books by then,
/// and the lists and the friends' ranking read those, so a notice is taken and needs no answer.
/// </summary>
static class FriendNotices
{
    [ChatEvent(ChatEvents.AddFriend)]
    static string? Added(ChatRequest request) => null;

    [ChatEvent(ChatEvents.RemoveFriend)]
    static string? Removed(ChatRequest request) => null;
}
