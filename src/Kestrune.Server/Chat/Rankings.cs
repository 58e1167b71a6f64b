using static Kestrune.Protocol.Chat.RankingEvents;

namespace Kestrune.Server.Chat;

/// <summary>
/// The level ranking, ten places a page, answered to the asker alone. The asker's own place is the signed-in
/// character's, whatever name the payload gives; the name chooses only whom a page is centred on.
/// </summary>
static class Rankings
{
    [ChatEvent(Level)]
    static string? AllPlayers(ChatRequest request) =>
        Answer(request, request.Hub.Directory.LevelRanking(), AfterRank(request));

    [ChatEvent(AroundPlayer)]
    static string? AroundOne(ChatRequest request)
    {
        var ranking = request.Hub.Directory.LevelRanking();
        var place = Math.Max(0, IndexOf(ranking, request[Field.Name]));
        return Answer(request, ranking, Math.Clamp(place - PageSize / 2, 0, Math.Max(0, ranking.Count - PageSize)));
    }

    [ChatEvent(AmongFriends)]
    static string? AmongOnesFriends(ChatRequest request)
    {
        if (request.Peer.Name is not { } own)
            return null;
        var friends = request.Hub.Directory.FriendsOf(own);
        var ranking = request
            .Hub.Directory.LevelRanking()
            .Where(row => row.Name == own || friends.Contains(row.Name))
            .ToList();
        return Answer(request, ranking, AfterRank(request));
    }

    static string? Answer(ChatRequest request, IReadOnlyList<(string Name, int Level)> ranking, int after)
    {
        if (request.Peer.Name is not { } own)
            return null;
        var page = ranking.Skip(after).Take(PageSize).ToList();
        if (page.Count == 0)
        {
            request.Peer.Emit(Ranking, new Dictionary<string, object> { [Reply.Bottom] = 1 });
            return null;
        }
        var online = request.Hub.Peers.Select(peer => peer.Name).OfType<string>().ToHashSet();
        request.Peer.Emit(
            Ranking,
            new Dictionary<string, object>
            {
                [Reply.Data] = page.SelectMany(row => (string[])[row.Name, $"{row.Level}"]).ToList(),
                [Reply.StartPos] = after,
                [Reply.MyRank] = $"{IndexOf(ranking, own) + 1}",
                [Reply.Online] = page.Select(row => row.Name).Where(online.Contains).ToList(),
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
