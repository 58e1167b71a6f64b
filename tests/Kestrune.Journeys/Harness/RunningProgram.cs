using System.Diagnostics;

namespace Kestrune.Journeys.Harness;

/// <summary>A child process that does not outlive its test.</summary>
sealed class RunningProgram : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly Task<string> errors;

    public RunningProgram(string file, string[] arguments, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(file, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>
    /// Asks <paramref name="condition"/> every 50 ms until it holds, for at most <see cref="Patience"/>: for conditions
    /// that start a program to find out, which a spin would start by the thousand.
    /// </summary>
    public static bool Until(Func<bool> condition)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
                return false;
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>What <c>./play</c> runs.</summary>
    public static RunningProgram Play(string[] arguments, params (string, string?)[] environment) =>
        new("dotnet", [Programs.PathOf("Kestrune.Desktop"), .. arguments], environment);

    /// <summary>The server alone, on any free port unless one is given.</summary>
    public static RunningProgram Serve(string folder, int port = 0) =>
        Play(["serve", "--data", folder, "--listen", $"127.0.0.1:{port}"]);

    /// <summary>Waits until a server says where it is.</summary>
    public string ReadAddress() => ReadLine().Split(' ')[^1];

    public string ReadLine() =>
        process.StandardOutput.ReadLineAsync().WaitAsync(Patience).GetAwaiter().GetResult()
        ?? throw new InvalidOperationException($"It ended: {End()}");

    public bool HasEnded => process.HasExited;

    public string ReadAll() => process.StandardOutput.ReadToEnd();

    public (int Code, string Errors) End()
    {
        Assert.True(process.WaitForExit(Patience));
        return (process.ExitCode, errors.GetAwaiter().GetResult().Trim());
    }

    /// <summary>Asks it to stop, as the system does when it shuts down.</summary>
    public (int Code, string Errors) Terminate()
    {
        using var signal = new RunningProgram("sh", ["-c", $"kill -TERM {process.Id}"]);
        signal.End();
        return End();
    }

    /// <summary>Ends it at once, however far it has got, and says what it wrote to its errors by then.</summary>
    public string Kill()
    {
        process.Kill();
        process.WaitForExit();
        return errors.GetAwaiter().GetResult().Trim();
    }

    public void Dispose()
    {
        process.Kill();
        process.Dispose();
    }
}
