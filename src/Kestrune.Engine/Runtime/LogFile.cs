namespace Kestrune.Engine.Runtime;

/// <summary>
/// Writes this run's log to the data folder, and keeps the last run's beside it. A second process on the same folder
/// writes a log of its own, numbered, and leaves the first one's alone.
/// </summary>
public sealed class LogFile : IDisposable
{
    const string Name = "client";
    const int MostProcesses = 16;

    readonly TextWriter writer;
    readonly FileStream claim;

    public LogFile()
    {
        (claim, var path) = Claim();
        if (File.Exists(path))
            File.Move(path, path + ".previous", overwrite: true);
        writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
        claim.Dispose();
    }

    /// <summary>The first log that no running process holds, and the hold on it.</summary>
    static (FileStream, string) Claim()
    {
        for (var number = 1; ; number++)
        {
            var path = DataFolder.PathOf(number == 1 ? $"{Name}.log" : $"{Name}.{number}.log");
            try
            {
                return (new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.Write, FileShare.None), path);
            }
            catch (IOException) when (number < MostProcesses) { }
        }
    }

    void Write(LogKind kind, string text) => writer.WriteLine($"{Clock.RealTime, 8:0.00} {kind}: {text}");
}
