using System.Security.Cryptography;

namespace Kestrune.Engine.Assets;

/// <summary>One asset in a bundle. Assets of different kinds may share a name.</summary>
public readonly record struct BundleEntry(string Name, string Kind, ReadOnlyMemory<byte> Bytes);

/// <summary>
/// The bundle format: a signature, a digest of the rest, then the entries. Bundles are only ever read into
/// memory, so an entry's name never becomes a path.
/// </summary>
public static class BundleFile
{
    /// <summary>
    /// The bundles mapped so far, by the full path of the file itself rather than of a link to it, with the length and
    /// write time they were found whole at.
    /// </summary>
    static readonly Dictionary<string, (FileStamp Stamp, BundleEntry[] Entries)> mapped = [];

    static ReadOnlySpan<byte> Signature => "KESTRUNE\u0001"u8;
    static int HeaderLength => Signature.Length + SHA256.HashSizeInBytes;

    public static byte[] Write(IEnumerable<BundleEntry> entries)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(Signature);
        writer.Write(new byte[SHA256.HashSizeInBytes]);
        foreach (var entry in entries)
        {
            writer.Write(entry.Name);
            writer.Write(entry.Kind);
            writer.Write(entry.Bytes.Length);
            writer.Write(entry.Bytes.Span);
        }
        var file = stream.ToArray();
        SHA256.HashData(file.AsSpan(HeaderLength), file.AsSpan(Signature.Length));
        return file;
    }

    /// <summary>None if the bytes are not a whole, undamaged bundle.</summary>
    public static List<BundleEntry>? Read(byte[] file) => Read(new MemoryStream(file), () => file);

    /// <summary>Like <see cref="Read(byte[])"/>, but the entries' bytes stay on disk until they are used.</summary>
    /// <remarks>
    /// A file already found whole in this process, and not written since, is not read through again, through whatever
    /// link it is reached: a start anew maps every bundle once more, and its digest was most of that work.
    /// </remarks>
    public static List<BundleEntry>? Map(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        var (key, stamp) = (
            Path.GetFullPath(File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path),
            new FileStamp(file.Length, File.GetLastWriteTimeUtc(file.SafeFileHandle))
        );
        lock (mapped)
            if (mapped.TryGetValue(key, out var known) && known.Stamp == stamp)
                return [.. known.Entries];
        var entries = Read(file, () => new MappedFile(file).Memory);
        lock (mapped)
            if (entries is null)
                mapped.Remove(key);
            else
                mapped[key] = (stamp, [.. entries]);
        return entries;
    }

    /// <summary>A positive number that changes with the file's content.</summary>
    public static int VersionOf(byte[] file) =>
        Math.Max(1, BitConverter.ToInt32(file, Signature.Length) & int.MaxValue);

    static List<BundleEntry>? Read(Stream stream, Func<ReadOnlyMemory<byte>> contents)
    {
        using var reader = new BinaryReader(stream);
        if (!IsIntact(reader))
            return null;
        var (file, entries) = (contents(), new List<BundleEntry>());
        stream.Position = HeaderLength;
        try
        {
            while (stream.Position < file.Length)
            {
                var (name, kind, length) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
                entries.Add(new BundleEntry(name, kind, file.Slice((int)stream.Position, length)));
                stream.Position += length;
            }
            return entries;
        }
        catch (Exception failure) when (failure is IOException or FormatException or ArgumentOutOfRangeException)
        {
            return null;
        }
    }

    static bool IsIntact(BinaryReader reader) =>
        Signature.SequenceEqual(reader.ReadBytes(Signature.Length))
        && reader.ReadBytes(SHA256.HashSizeInBytes).AsSpan().SequenceEqual(SHA256.HashData(reader.BaseStream));

    readonly record struct FileStamp(long Length, DateTime Written);
}
