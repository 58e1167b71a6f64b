using System.Collections.Concurrent;
using Kestrune.Dev.Faults;

namespace Kestrune.Journeys.Faults;

[Lengthy]
public sealed class FailingScriptJourney
{
    /// <summary>Set it to parts of scripts' names, parted by commas, to try only those rows.</summary>
    const string FilterVariable = "KESTRUNE_SCRIPT";

    /// <summary>Set it to a number to try each of those rows that many times, side by side, as a flake is hunted.</summary>
    const string TimesVariable = "KESTRUNE_SCRIPT_TIMES";

    /// <summary>Set it to how many clients share the rows: with 1, one plays them all in the table's order.</summary>
    const string ClientsVariable = "KESTRUNE_SCRIPT_CLIENTS";

    const int MostClients = 6;

    [Fact]
    public void Every_script_of_the_server_has_a_row_or_a_reason()
    {
        var listed = ScriptTable
            .Rows.Select(row => row.Script)
            .Concat(ScriptTable.Excused.Keys)
            .Select(script => script.Name)
            .ToList();
        var missing = Saboteur.Scripts.Keys.Except(listed);
        Assert.False(missing.Any(), $"Add to {nameof(ScriptTable)}: {string.Join(", ", missing)}");
        Assert.Empty(listed.Except(Saboteur.Scripts.Keys));
    }

    [Fact]
    public async Task Whatever_becomes_of_a_reply_the_player_goes_on_and_nothing_is_gained_twice_or_lost()
    {
        var filters = (Environment.GetEnvironmentVariable(FilterVariable) ?? "").Split(',');
        var times = int.TryParse(Environment.GetEnvironmentVariable(TimesVariable), out var asked) ? asked : 1;
        var rows = new ConcurrentQueue<ScriptRow>(
            ScriptTable
                .Rows.Where(row => filters.Any(filter => row.Script.Name.Contains(filter)))
                .SelectMany(row => Enumerable.Repeat(row, times))
        );
        Assert.NotEmpty(rows);
        var clients = int.TryParse(Environment.GetEnvironmentVariable(ClientsVariable), out var chosen)
            ? chosen
            : Math.Min(Environment.ProcessorCount, MostClients);

        var shares = await Task.WhenAll(
            Enumerable
                .Range(1, Math.Min(rows.Count, clients))
                .Select(number => Task.Factory.StartNew(() => TryRows(rows, number), TaskCreationOptions.LongRunning))
        );
        var findings = shares.SelectMany(share => share).Order().ToList();
        Assert.True(findings is [], string.Join('\n', findings));
    }

    static List<string> TryRows(ConcurrentQueue<ScriptRow> rows, int number)
    {
        // It begins with the run's bundles, as its neighbour does, and each row's new start keeps them: six workers
        // downloading their own held some 650 MB of disk at once.
        var folder = Programs.FreshFolder($"{nameof(FailingScriptJourney)}.{number}");
        WarmBundles.Into(folder);
        var game = new Client(folder, ["--all-modes"]);
        var neighbour = new Neighbour(game);
        List<string> findings = [];
        // Every trial signs in anew, with a new login id and key.
        HashSet<string> secrets = [];
        try
        {
            while (rows.TryDequeue(out var row))
            {
                findings.AddRange(new ScriptTrial(game, neighbour, row).Run());
                if (game.IsRunning)
                    secrets.UnionWith(Secrets.Of(game));
            }
        }
        finally
        {
            neighbour.Dispose();
            game.Close();
        }
        Programs.DropDownloads(game.Folder);
        Secrets.AssertUnlogged([.. secrets], [game]);
        if (findings is [])
            Programs.DropWhenWell([game.Folder, .. neighbour.Folders]);
        return findings;
    }
}
