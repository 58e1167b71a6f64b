using System.Collections.Concurrent;

namespace Kestrune.Server.Scripting;

/// <summary>
/// The operation ids of requests being answered. A resend that comes while its first is still under way must wait for
/// the writer, where the first's reply will be kept; a reader's snapshot would not see it yet.
/// </summary>
sealed class OperationsUnderWay
{
    readonly ConcurrentDictionary<string, int> underWay = [];

    /// <summary>Counts a request in; true if it is the only one of its operation.</summary>
    public bool Begin(string operation) => underWay.AddOrUpdate(operation, 1, (_, count) => count + 1) == 1;

    public void End(string operation)
    {
        if (underWay.AddOrUpdate(operation, 0, (_, count) => count - 1) == 0)
            underWay.TryRemove(new KeyValuePair<string, int>(operation, 0));
    }
}
