using System.Diagnostics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kestrune.Journeys.Harness;

/// <summary>
/// A headless game's process, handed on from player to player: a closed game leaves it waiting, and the next player's
/// game starts in it as a new process would start it (<c>end</c>, then <c>again</c>), since some 350 new processes
/// spent most of a run's processor compiling and loading what the one before had ready.
/// </summary>
sealed class DriveProcess
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>A process is closed after this many players, so that none carries what they left for the whole run.</summary>
    const int MostPlayers = 12;

    /// <summary>Set it to 1 to start every player in a new process, as a suspected leak between players is hunted.</summary>
    const string FreshVariable = "KESTRUNE_FRESH_CLIENTS";

    static readonly bool IsHandedOn = Environment.GetEnvironmentVariable(FreshVariable) != "1";
    static readonly Stack<DriveProcess> idle = [];

    readonly Process process;
    readonly StringBuilder errors = new();
    int players = 1;

    // Those left waiting end with the run, as each would have ended with its player.
    static DriveProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) => EndWaiting();

    DriveProcess(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Programs.PathOf("Kestrune.Dev"), "drive", .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Between a driven frame and the replies it waits on, the runtime's pool threads spin for work before they
        // sleep. A run holds far more clients than cores, so that spinning only takes the processor from the others.
        start.Environment["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0";
        process = Process.Start(start)!;
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        process.BeginErrorReadLine();
    }

    /// <summary>At most as many wait as there are cores, since a run's busiest moments need no more.</summary>
    static int MostIdle => Environment.ProcessorCount;

    public bool IsRunning => !process.HasExited;

    /// <summary>A game with the drive's arguments, in a process that waits for one if there is one.</summary>
    public static DriveProcess Start(string[] arguments)
    {
        while (Idle() is { } waiting)
            if (waiting.Again(arguments))
                return waiting;
        return new DriveProcess(arguments);
    }

    public void Send(string command) => process.StandardInput.WriteLine(command);

    public JsonNode Ask(string command)
    {
        Send(command);
        var line = process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        if (line is not null)
            return JsonNode.Parse(line)!;
        process.WaitForExit();
        throw new InvalidOperationException($"The client ended at \"{command}\": {Errors()}");
    }

    public void WaitForExit(TimeSpan patience) => process.WaitForExit(patience);

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>Closes the game, and leaves the process for the next player if it may serve one.</summary>
    /// <returns>The answer, and what the game wrote to its errors.</returns>
    public (JsonNode Answer, string Errors) Release()
    {
        var answer = Ask("end");
        var written = Errors();
        if ((bool)answer["ok"]! && !(bool)answer["spent"]! && IsHandedOn && players < MostPlayers && Wait())
            return (answer, written);
        End();
        return (answer, written + Errors());
    }

    /// <summary>Starts a game in it; a process that cannot is ended, and the game is started in a new one.</summary>
    bool Again(string[] arguments)
    {
        lock (errors)
            errors.Clear();
        players++;
        try
        {
            if ((bool)Ask($"again {JsonSerializer.Serialize(arguments)}")["ok"]!)
                return true;
        }
        catch (Exception failure) when (failure is InvalidOperationException or IOException)
        {
            // It ended while it waited.
        }
        End();
        return false;
    }

    bool Wait()
    {
        lock (idle)
        {
            if (idle.Count >= MostIdle)
                return false;
            idle.Push(this);
            return true;
        }
    }

    static DriveProcess? Idle()
    {
        lock (idle)
            return idle.TryPop(out var waiting) ? waiting : null;
    }

    static void EndWaiting()
    {
        while (Idle() is { } waiting)
            waiting.End();
    }

    void End()
    {
        if (IsRunning)
            process.StandardInput.Close();
        if (!process.WaitForExit(Patience))
            process.Kill();
        process.WaitForExit();
    }

    string Errors()
    {
        lock (errors)
            return errors.ToString();
    }
}
