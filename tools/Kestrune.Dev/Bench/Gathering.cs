using System.Diagnostics;
using System.Text.Json.Nodes;
using Kestrune.Dev.Drive;
using Kestrune.Packer.Pipeline;
using Kestrune.Server.Accounts;
using Kestrune.Server.Hosting;

namespace Kestrune.Dev.Bench;

/// <summary>
/// Veterans on one local server, each a client in a process of its own: the first in the window, on the cores that the
/// bench was kept to, and the others headless on the rest. The server runs in the bench's own process, which otherwise
/// only passes the clients their commands, and which moves to the other cores once the window has its own; so what that
/// process spends is the server's.
/// </summary>
sealed class Gathering : IDisposable
{
    readonly List<DirectoryInfo> folders = [];
    readonly List<LiveClient> clients = [];
    readonly string? cores = LiveClient.CoresLeftOver();
    readonly ServerHost host;

    public Gathering()
    {
        host = new ServerHost(
            new ServerOptions
            {
                DataFolder = Folder(),
                ContentFolder = ContentPacker.Pack(),
                Seed = 1,
            }
        );
    }

    /// <summary>Every client, the window first.</summary>
    public IReadOnlyList<LiveClient> Clients => clients;

    public IEnumerable<LiveClient> Headless => clients.Skip(1);

    /// <summary>A veteran who joins: in the window, the first time, and headless after that.</summary>
    public LiveClient Join(params string[] options)
    {
        var folder = Folder();
        DataFolder.Open(folder);
        host.Server.Seed(SavedGame.Veteran, Device.Id);
        DataFolder.Close();
        var isWindow = clients.Count == 0;
        var client = new LiveClient(
            ["--data", folder, "--server", host.Server.Url, .. options],
            isWindow ? null : cores
        );
        clients.Add(client);
        if (isWindow)
        {
            client.Do("draw window");
            if (cores is not null)
                MoveTo(cores);
        }
        return client;
    }

    /// <summary>Each client, at once, and then the answers: players do things at the same time.</summary>
    public JsonObject[] All(IEnumerable<LiveClient> some, Func<int, string> command)
    {
        var given = some.Select((client, index) => (client, command: command(index))).ToArray();
        foreach (var (client, line) in given)
            client.Send(line);
        return [.. given.Select(each => each.client.Answer(each.command))];
    }

    /// <summary>Starts counting what the server spends.</summary>
    public ServerMeter MeterServer() => new();

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        host.Dispose();
        folders.ForEach(folder => folder.Delete(recursive: true));
    }

    string Folder()
    {
        var folder = Directory.CreateTempSubdirectory("kestrune-bench");
        folders.Add(folder);
        return folder.FullName;
    }

    /// <summary>Every thread of this process, those to come included.</summary>
    static void MoveTo(string cores)
    {
        using var taskset = Process.Start(
            new ProcessStartInfo("taskset", ["-a", "-p", "-c", cores, $"{Environment.ProcessId}"])
            {
                RedirectStandardOutput = true,
            }
        )!;
        taskset.StandardOutput.ReadToEnd();
        taskset.WaitForExit();
    }
}

/// <summary>The processor time and memory of the bench's own process, which holds the server.</summary>
sealed class ServerMeter
{
    readonly TimeSpan processorTime = Environment.CpuUsage.TotalTime;
    readonly long start = WallTime.Now;
    readonly long allocated = GC.GetTotalAllocatedBytes();

    public object Figures()
    {
        var seconds = WallTime.Since(start).TotalSeconds;
        return new
        {
            // One core busy for the whole time is 1000.
            processorMsASecond = Math.Round(
                (Environment.CpuUsage.TotalTime - processorTime).TotalMilliseconds / seconds
            ),
            residentMb = Machine.Megabytes(Environment.WorkingSet),
            managedHeapMb = Machine.Megabytes(GC.GetGCMemoryInfo().HeapSizeBytes),
            allocatedMbASecond = Math.Round((GC.GetTotalAllocatedBytes() - allocated) / 1e6 / seconds, 1),
            threads = Threads(),
        };
    }

    static int Threads()
    {
        using var self = Process.GetCurrentProcess();
        return self.Threads.Count;
    }
}
