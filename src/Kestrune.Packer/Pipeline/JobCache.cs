using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Packer.Pipeline;

/// <summary>The results of jobs by the digest of what went into them. Any number of packs may share it at once.</summary>
sealed class JobCache(string folder)
{
    static readonly TimeSpan KeptUnused = TimeSpan.FromDays(14);

    // The files' own times are the wall clock's, so their age is measured by it.
#pragma warning disable RS0030
    static DateTime FileTimeNow => DateTime.UtcNow;
#pragma warning restore RS0030

    public static string DefaultFolder =>
        Path.Combine(
            Environment.GetEnvironmentVariable(OperatingSystem.IsWindows() ? "LOCALAPPDATA" : "XDG_CACHE_HOME")
                ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
            "kestrune-packer"
        );

    public static string KeyOf(IEnumerable<string> inputs)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var input in inputs)
        {
            hash.AppendData(BitConverter.GetBytes(input.Length));
            hash.AppendData(Encoding.UTF8.GetBytes(input));
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>Others see the old file or the new one, never a part.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    public List<BundleEntry>? Read(string key)
    {
        var path = Path.Combine(folder, key);
        try
        {
            var entries = BundleFile.Read(File.ReadAllBytes(path));
            File.SetLastWriteTimeUtc(path, FileTimeNow);
            return entries;
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Keep(string key, List<BundleEntry> entries) =>
        WriteWhole(Path.Combine(folder, key), BundleFile.Write(entries));

    public void DropUnused()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles())
            if (file.Exists && FileTimeNow - file.LastWriteTimeUtc > KeptUnused)
                file.Delete();
    }
}
