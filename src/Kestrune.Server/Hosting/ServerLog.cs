namespace Kestrune.Server.Hosting;

/// <summary>Text logs in the data folder, each kept to two files of bounded size.</summary>
public sealed class ServerLog(ServerOptions options)
{
    const int MaxFileBytes = 1024 * 1024;
    const int MaxEntryLength = 4000;

    readonly Lock gate = new();

    /// <summary>The server's own code failed. Tests fail on it.</summary>
    public event Action<Exception>? Faulted;

    public void Fault(string where, Exception fault)
    {
        Append("server", $"{where}: {fault}");
        Faulted?.Invoke(fault);
    }

    public void Append(string log, string entry)
    {
        // Indented, so that text from a client cannot pass for an entry of its own.
        var text = Escaped(entry[..Math.Min(entry.Length, MaxEntryLength)].ReplaceLineEndings("\n"))
            .Replace("\n", "\n    ");
        var path = Path.Combine(options.DataFolder, log + ".log");
        lock (gate)
        {
            if (new FileInfo(path) is { Exists: true, Length: > MaxFileBytes })
                File.Move(path, path + ".old", overwrite: true);
            var isNew = !File.Exists(path);
            File.AppendAllText(path, $"{options.Time.GetUtcNow():u} {text}\n");
            if (isNew)
                OwnerOnly.Keep(path);
        }
    }

    /// <summary>Control characters, such as a terminal's escapes, are written as their code: only line ends stay.</summary>
    static string Escaped(string text)
    {
        if (!text.Any(letter => char.IsControl(letter) && letter != '\n'))
            return text;
        var escaped = new System.Text.StringBuilder(text.Length + 16);
        foreach (var letter in text)
            if (char.IsControl(letter) && letter != '\n')
                escaped.Append($"\\u{(int)letter:x4}");
            else
                escaped.Append(letter);
        return escaped.ToString();
    }
}
