using System.Text;
using System.Text.Json;

namespace Kestrune.Engine.Platform;

/// <summary>
/// The folder that holds everything the game keeps on this device. Names are relative to it
/// (a leading slash is allowed) and cannot lead out of it. A write lands whole or not at all.
/// </summary>
public static class DataFolder
{
    const string ProbeName = ".probe";

    static string? root;

    public static string DefaultRoot =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Kestrune"
        );

    public static bool IsOpen => root is not null;

    public static string Root => root ?? throw new InvalidOperationException("The data folder has not been opened.");

    /// <summary>Makes the folder the current one, creating it when needed.</summary>
    /// <exception cref="DataFolderException">Nothing can be written there.</exception>
    public static void Open(string path)
    {
        try
        {
            root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
            WriteBytes(ProbeName, []);
            Delete(ProbeName);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            root = null;
            throw new DataFolderException(path, failure);
        }
        SettingsStore.Forget();
    }

    public static void Close()
    {
        root = null;
        SettingsStore.Forget();
    }

    public static string PathOf(string name)
    {
        var path = Path.GetFullPath(Path.Join(Root, name));
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            ? path
            : throw new ArgumentException($"\"{name}\" lies outside the data folder.", nameof(name));
    }

    public static bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>The full names of the files in one of its folders; none when there is no such folder.</summary>
    public static string[] FilesIn(string folder) =>
        Directory.Exists(PathOf(folder)) ? Directory.GetFiles(PathOf(folder), "*.*") : [];

    /// <summary>The file's text, or none when there is no such file.</summary>
    public static string? ReadText(string name) => Exists(name) ? File.ReadAllText(PathOf(name)) : null;

    public static byte[]? ReadBytes(string name) => Exists(name) ? File.ReadAllBytes(PathOf(name)) : null;

    /// <summary>The record in the file, or none. A damaged file is set aside and counts as missing.</summary>
    public static T? ReadRecord<T>(string name)
        where T : class
    {
        try
        {
            return ReadText(name) is { } text ? JsonRecord.Read<T>(text) : null;
        }
        catch (JsonException)
        {
            SetAside(name);
            return null;
        }
    }

    public static void WriteText(string name, string text) => WriteBytes(name, Encoding.UTF8.GetBytes(text));

    public static void WriteRecord(string name, object record) =>
        WriteText(name, JsonRecord.Write(record, pretty: true));

    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes)
    {
        var path = PathOf(name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        // Some of these files are all it takes to sign in as the player.
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(draft, path, overwrite: true);
    }

    public static void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    internal static void SetAside(string name)
    {
        var path = PathOf(name);
        File.Move(path, path + ".damaged", overwrite: true);
        Log.Warn($"{Path.GetFileName(path)} is damaged; it was set aside and defaults are used.");
    }
}
