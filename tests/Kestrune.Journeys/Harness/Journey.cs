using System.Runtime.CompilerServices;

namespace Kestrune.Journeys.Harness;

/// <summary>The base of a journey. Its first client hosts the server, and the others join that one.</summary>
public abstract class Journey : IDisposable
{
    const float Slice = 0.1f;
    const string DeviceIdFile = "device.id";

    static readonly Dictionary<string, int> folderCounts = [];

    readonly List<Client> clients = [];

    /// <param name="save">"fresh", "novice" or "veteran".</param>
    protected Client Start(string save = "fresh", string options = "", [CallerMemberName] string test = "")
    {
        var folder = NextFolder($"{GetType().Name}.{test}", test);
        if (clients.Find(client => client.IsRunning) is not { } host)
            return Launch(folder, $"--save {save} {options}");
        var server = host.Do($"seed {save} {folder}")["server"];
        return Launch(folder, $"--server {server} {options}");
    }

    /// <summary>The host's own player, on another device.</summary>
    protected Client StartTwin(Client host, [CallerMemberName] string test = "")
    {
        var folder = NextFolder($"{GetType().Name}.Twin", test);
        File.Copy(Path.Combine(host.Folder, DeviceIdFile), Path.Combine(folder, DeviceIdFile));
        return Launch(folder, $"--server {host.Do($"seed fresh {folder}")["server"]}");
    }

    /// <summary>Closes a lone client and starts it again on the same data.</summary>
    protected Client Restart(Client client, string options = "")
    {
        client.Close();
        return Launch(client.Folder, options);
    }

    /// <summary>Starts a lone client again on the same data, once <paramref name="whileClosed"/> has had its folder.</summary>
    protected Client Restart(Client client, Action<string> whileClosed)
    {
        client.Close();
        whileClosed(client.Folder);
        return Launch(client.Folder, "");
    }

    /// <summary>Starts a lone client again on the same data and enters, where the audit finds all it had kept.</summary>
    protected Client Reentered(Client client)
    {
        var again = Restart(client);
        again.Do("enter", "audit");
        return again;
    }

    /// <summary>
    /// Moves the client's date on to the server's next day if this one ends within the hour, for a journey that counts
    /// what a day allows: a driven clock runs ahead of the wall clock by all that the client has played, and a restart
    /// on the far side of midnight would find the day's allowance whole again.
    /// </summary>
    protected static void KeepToOneDay(Client game)
    {
        const int LastHour = 23,
            SecondsInHour = 3600;
        if (game.Get<int>("Clock.UtcNow.Hour") >= LastHour)
            game.Do($"skip {SecondsInHour}");
    }

    /// <summary>Enters the town and closes the day's notices by their OK, as a returning player does.</summary>
    protected static void EnterPastNotices(Client game)
    {
        const int MostNotices = 10;
        game.Do("enter", "wait 1");
        for (var notice = 0; notice < MostNotices && game.Look().Controls.Contains("OkayButton"); notice++)
            game.Do("tap OkayButton", "wait 0.5");
        game.Do("greeted");
    }

    /// <summary>Ends a character's tutorial through the settings, as a player who wants none of it: for journeys that
    /// make a character to test something else.</summary>
    protected static void EndTutorial(Client game)
    {
        // The guide greets a new hero first, and her box covers the settings.
        game.Do("until panel TutorialPanel", "tap Skip", "wait 1");
        game.Do("tap SettingsButton", "until text Do you wish to end this tutorial?", "tap Yes");
        game.Do("until scene LoadingScreen", "until scene Lobby", "wait 1");
        // She still says goodbye, with the last cards.
        game.Do("until panel TutorialPanel", "tap Skip", "until panel TutorialRewardPanel", "wait 1.5");
        game.Do("tap OK", "until gone TutorialRewardPanel", "wait 1");
    }

    /// <summary>One frame of game time, for a look at what shows for a frame or two only.</summary>
    protected const float Frame = 1f / 60;

    /// <summary>Lets game time pass for all clients in step.</summary>
    protected void WaitTogether(float seconds, float slice = Slice)
    {
        for (var step = 0; step < seconds / slice; step++)
            foreach (var client in clients.Where(client => client.IsRunning))
                client.Do($"wait {slice}");
    }

    /// <summary>Steps all clients together until one of them shows what is expected, looking after each slice.</summary>
    protected void UntilTogether(
        Client client,
        Func<View, bool> expected,
        float seconds = 30,
        [CallerArgumentExpression(nameof(expected))] string what = "",
        float slice = Slice
    )
    {
        for (var waited = 0f; !expected(client.Look()); waited += slice)
        {
            if (waited > seconds)
                Assert.Fail($"Never saw {what}\n{client.Evidence()}");
            WaitTogether(slice, slice);
        }
    }

    public void Dispose()
    {
        // An assertion may have failed in the journey itself, so every client leaves its last picture.
        var running = clients.FindAll(client => client.IsRunning);
        running.ForEach(client => client.Evidence());
        var secrets = running.SelectMany(Secrets.Of).ToList();
        Assert.All(Enumerable.Reverse(clients), client => client.Close());
        Secrets.AssertUnlogged(secrets, clients);
        clients.ForEach(client => Programs.DropDownloads(client.Folder));
        Programs.DropWhenWell(clients.Select(client => client.Folder));
        GC.SuppressFinalize(this);
    }

    /// <summary>A new data folder, with the bundles unless the journey tests their download.</summary>
    string NextFolder(string name, string test)
    {
        string folder;
        lock (folderCounts)
            folder = Programs.FreshFolder($"{name}.{folderCounts[name] = folderCounts.GetValueOrDefault(name) + 1}");
        if (!DownloadsAttribute.IsOn(GetType(), test))
            WarmBundles.Into(folder);
        return folder;
    }

    Client Launch(string folder, string options)
    {
        clients.Add(new Client(folder, options.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        return clients[^1];
    }
}
