namespace Kestrune.Journeys.Faults;

/// <summary>
/// A worker's second player. Its process is started once and, for each trial that invites it, brought to the trial's
/// new server as on a first start (<c>leave</c>, then <c>join</c>), since a new process for each of some 150 such trials
/// spent most of its processor starting and compiling the game.
/// </summary>
sealed class Neighbour(Client game) : IDisposable
{
    Client? client;

    /// <summary>The data folders it has played in.</summary>
    public List<string> Folders { get; } = [];

    /// <summary>A first start on the game's server, which <paramref name="seed"/> gives a data folder's saved game.</summary>
    /// <param name="seed">Seeds the saved game for the device of a data folder, and names the server.</param>
    public Client Invite(Func<string, string> seed)
    {
        if (client is { IsRunning: true } known)
        {
            known.Do($"join {seed(known.Folder)}");
            return known;
        }
        var folder = Programs.FreshFolder($"{Path.GetFileName(game.Folder)}.neighbour");
        WarmBundles.Into(folder);
        Folders.Add(folder);
        return client = new Client(folder, ["--server", seed(folder), "--all-modes"]);
    }

    /// <summary>Leaves the trial's server, as closing it did; one that cannot is closed, and started anew next time.</summary>
    public void Leave()
    {
        if (client is not { IsRunning: true } known || (bool)known.Try("leave")["ok"]!)
            return;
        known.Close();
        client = null;
    }

    public void Dispose() => client?.Close();
}
