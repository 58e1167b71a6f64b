namespace Kestrune.Engine.Runtime;

/// <summary>Writes this run's log to the data folder, and keeps the last run's beside it.</summary>
public sealed class LogFile : IDisposable
{
    const string Name = "client.log";

    readonly TextWriter writer;

    public LogFile()
    {
        var path = DataFolder.PathOf(Name);
        if (File.Exists(path))
            File.Move(path, path + ".previous", overwrite: true);
        writer = TextWriter.Synchronized(new StreamWriter(path) { AutoFlush = true });
        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        writer.Dispose();
    }

    void Write(LogKind kind, string text) => writer.WriteLine($"{Clock.RealTime, 8:0.00} {kind}: {text}");
}
