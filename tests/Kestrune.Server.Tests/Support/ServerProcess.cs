using System.Diagnostics;

namespace Kestrune.Server.Tests.Support;

/// <summary>A server in a process of its own, which a test can kill. This assembly, run as a program, is that server.</summary>
sealed class ServerProcess(Process process, string url) : IDisposable
{
    public string Url => url;

    /// <summary>The server's clock starts on the given day and moves on a day with each request.</summary>
    public static async Task<ServerProcess> Start(string dataFolder, int firstDay)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(ServerProcess).Assembly.Location, dataFolder, $"{firstDay}"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        var process = Process.Start(start)!;
        var url = await process.StandardOutput.ReadLineAsync();
        return new ServerProcess(process, url ?? throw new InvalidOperationException("The server did not start."));
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    static async Task Main(string[] arguments)
    {
        var options = new ServerOptions { DataFolder = arguments[0], Time = new DailyClock(int.Parse(arguments[1])) };
        await using var server = await LocalServer.StartAsync(options);
        Console.WriteLine(server.Url);
        // Ends with the test run at the latest, when the pipe closes.
        Console.In.ReadToEnd();
    }

    sealed class DailyClock(int day) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch.AddDays(Interlocked.Increment(ref day));
    }
}
