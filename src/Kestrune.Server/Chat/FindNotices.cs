using System.Collections.Concurrent;

namespace Kestrune.Server.Chat;

/// <summary>
/// The finds in the mine and the jungle that the server granted and that the finder may still announce, one line each.
/// The gathering scripts grant them, for the finds that their players announce.
/// </summary>
public sealed class FindNotices
{
    // A player who gathers while its chat socket is away still has only a few lines to say.
    const int MostUnsaid = 3;

    readonly ConcurrentDictionary<long, int> unsaid = [];

    public void Grant(long accountId) =>
        unsaid.AddOrUpdate(accountId, 1, (_, count) => Math.Min(count + 1, MostUnsaid));

    internal bool Take(long accountId)
    {
        while (unsaid.TryGetValue(accountId, out var count))
            if (count == 1 ? unsaid.TryRemove(new(accountId, count)) : unsaid.TryUpdate(accountId, count - 1, count))
                return true;
        return false;
    }
}
