using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kestrune.Dev.Drive;

/// <summary>A driven client in a process of its own that is given its commands one at a time, and ended at will.</summary>
sealed class LiveClient : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    readonly Process process;

    /// <param name="cores">A list such as "8-14" for <c>taskset</c>; none keeps those of this process.</param>
    public LiveClient(IEnumerable<string> options, string? cores = null)
    {
        string[] drive = ["dotnet", typeof(LiveClient).Assembly.Location, "drive", .. options];
        var start = cores is null
            ? new ProcessStartInfo(drive[0], drive[1..])
            : new ProcessStartInfo("taskset", ["-c", cores, .. drive]);
        (start.RedirectStandardInput, start.RedirectStandardOutput) = (true, true);
        process = Process.Start(start)!;
    }

    /// <summary>Runs a command, which must succeed.</summary>
    public JsonObject Do(string command)
    {
        Send(command);
        return Answer(command);
    }

    /// <summary>Gives a command without waiting for its answer.</summary>
    public void Send(string command) => process.StandardInput.WriteLine(command);

    /// <summary>The answer to the oldest command that has not had one.</summary>
    public JsonObject Answer(string command)
    {
        // The bench that gives the commands has no frames of its own to hold up.
#pragma warning disable RS0030
        var line = process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
#pragma warning restore RS0030
        var answer =
            (line is null ? null : JsonNode.Parse(line)?.AsObject())
            ?? throw new DriveException($"The client ended at \"{command}\".");
        if (!(bool)answer["ok"]!)
            throw new DriveException($"{command}: {answer["error"]}");
        answer.Remove("ok");
        return answer;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>The cores of the machine that this process may not use, if it has been kept to some.</summary>
    public static string? CoresLeftOver()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var allowed = File.ReadLines("/proc/self/status")
            .Where(line => line.StartsWith("Cpus_allowed_list:"))
            .Select(line => Cores(line.Split(':')[1]))
            .First();
        var rest = Cores(File.ReadAllText("/sys/devices/system/cpu/online")).Except(allowed).ToArray();
        return rest.Length == 0 ? null : string.Join(',', rest);

        static IEnumerable<int> Cores(string list) =>
            list.Trim()
                .Split(',')
                .SelectMany(range =>
                    range.Split('-') is [var first, var last]
                        ? Enumerable.Range(int.Parse(first), int.Parse(last) - int.Parse(first) + 1)
                        : [int.Parse(range)]
                );
    }
}
