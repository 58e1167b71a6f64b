using static Kestrune.Protocol.Chat.RankingEvents;

namespace Kestrune.Server.Chat;

/// <summary>
/// The level ranking, ten places a page, answered to the asker alone. The asker's own place is the signed-in
/// character's, whatever name the payload gives; the name chooses only whom a page is centred on.
/// </summary>
static class Rankings
{
    [ChatEvent(Level)]
    static string? AllPlayers(ChatRequest request)
    {
        var directory = request.Hub.Directory;
        return Answer(
            request,
            after => directory.LevelPage(after, PageSize),
            directory.LevelPlaceOf,
            AfterRank(request)
        );
    }

    [ChatEvent(AroundPlayer)]
    static string? AroundOne(ChatRequest request)
    {
        var directory = request.Hub.Directory;
        var place = Math.Max(0, directory.LevelPlaceOf(request[Field.Name]));
        var last = Math.Max(0, directory.RankedCount() - PageSize);
        return Answer(
            request,
            after => directory.LevelPage(after, PageSize),
            directory.LevelPlaceOf,
            Math.Clamp(place - PageSize / 2, 0, last)
        );
    }

    [ChatEvent(AmongFriends)]
    static string? AmongOnesFriends(ChatRequest request)
    {
        if (request.Peer.Name is not { } own)
            return null;
        var ranking = request.Hub.Directory.LevelRankingAmong([own, .. request.Hub.Directory.FriendsOf(own)]);
        return Answer(
            request,
            after => [.. ranking.Skip(after).Take(PageSize)],
            name => IndexOf(ranking, name),
            AfterRank(request)
        );
    }

    /// <param name="page">The ranking's page that begins after that place.</param>
    /// <param name="placeOf">How many stand above a character in the ranking, or -1.</param>
    static string? Answer(
        ChatRequest request,
        Func<int, IReadOnlyList<(string Name, int Level)>> page,
        Func<string, int> placeOf,
        int after
    )
    {
        if (request.Peer.Name is not { } own)
            return null;
        var shown = page(after);
        if (shown.Count == 0)
        {
            request.Peer.Emit(Ranking, new Dictionary<string, object> { [Reply.Bottom] = 1 });
            return null;
        }
        var online = request.Hub.Peers.Select(peer => peer.Name).OfType<string>().ToHashSet();
        request.Peer.Emit(
            Ranking,
            new Dictionary<string, object>
            {
                [Reply.Data] = shown.SelectMany(row => (string[])[row.Name, $"{row.Level}"]).ToList(),
                [Reply.StartPos] = after,
                [Reply.MyRank] = $"{placeOf(own) + 1}",
                [Reply.Online] = shown.Select(row => row.Name).Where(online.Contains).ToList(),
            }
        );
        return null;
    }

    /// <summary>The place after which a page begins; a place that is no number, or below 0, is the start.</summary>
    static int AfterRank(ChatRequest request) =>
        int.TryParse(request[Field.AfterRank], out var after) && after > 0 ? after : 0;

    static int IndexOf(IReadOnlyList<(string Name, int Level)> ranking, string name)
    {
        for (var i = 0; i < ranking.Count; i++)
            if (ranking[i].Name == name)
                return i;
        return -1;
    }
}
