/*
 * Writes bundles to a temporary folder and checks when BundleFile.Map hands back memory it has
 * already mapped, when it reads the file anew, and that an opened bundle lends its assets the
 * mapped pages. Identity is judged by SameBytes, which compares addresses, since equal contents
 * would not tell a shared mapping from a second one. Rewrite moves the file's write time on by
 * whole seconds, so that a change of the same length can be noticed.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Kestrune.Engine.Tests.Assets;

public sealed class BundleFileTests : IDisposable
{
    /// <summary>
    /// Made anew for each test, as xUnit builds an instance per test, so the fixed file names below
    /// do not collide.
    /// </summary>
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kestrune-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_bundle_mapped_again_is_read_through_again_only_once_it_has_been_written()
    {
        var path = Path.Combine(folder.FullName, "textbundle@1");
        var whole = BundleFile.Write([new BundleEntry("hello", TextAsset.Kind, Encoding.UTF8.GetBytes("first"))]);
        File.WriteAllBytes(path, whole);
        var first = Assert.Single(BundleFile.Map(path)!).Bytes;
        Assert.True(SameBytes(first, Assert.Single(BundleFile.Map(path)!).Bytes));

        // Damaged in place, at its own length: only the time of the write tells it from the file found whole.
        var damaged = whole.ToArray();
        // Flipping one bit of the last byte keeps the length and spoils the contents.
        damaged[^1] ^= 1;
        Rewrite(path, damaged, seconds: 1);
        Assert.Null(BundleFile.Map(path));

        // The seconds count from the time now on the file, so this write is stamped three seconds
        // after the first one and matches neither earlier time.
        Rewrite(path, whole, seconds: 2);
        var again = Assert.Single(BundleFile.Map(path)!).Bytes;
        Assert.False(SameBytes(first, again));
        Assert.Equal("first", Encoding.UTF8.GetString(again.Span));
    }

    [Fact]
    public void A_bundle_reached_through_a_new_link_is_the_one_already_mapped()
    {
        var path = Path.Combine(folder.FullName, "textbundle@1");
        File.WriteAllBytes(path, BundleFile.Write([new BundleEntry("hello", TextAsset.Kind, new byte[] { 1, 2, 3 })]));
        var first = Assert.Single(BundleFile.Map(path)!).Bytes;

        // The link has another folder and another name, so a lookup by the path as given would
        // miss the existing mapping.
        var link = Path.Combine(Directory.CreateDirectory(Path.Combine(folder.FullName, "another")).FullName, "bundle");
        File.CreateSymbolicLink(link, path);
        Assert.True(SameBytes(first, Assert.Single(BundleFile.Map(link)!).Bytes));
    }

    [Fact]
    public void A_bundle_opened_from_a_file_gives_its_assets_the_file_s_own_pages_rather_than_a_copy()
    {
        var path = Path.Combine(folder.FullName, "builtin");
        byte[] payload = [.. Enumerable.Range(0, 5000).Select(index => (byte)index)];
        File.WriteAllBytes(path, BundleFile.Write([new BundleEntry("raw", Held.Kind, payload)]));

        var bytes = AssetBundle.OpenFile(path).Load<Held>("raw")!.Bytes;

        // TryGetArray succeeds for memory that lies over a managed array, which is what reading
        // the file into a byte array would give.
        Assert.False(MemoryMarshal.TryGetArray(bytes, out _), "The asset was read from a copy of the file in memory.");
        Assert.Equal(payload, bytes.ToArray());
    }

    /// <summary>
    /// Keeps the memory it is handed without copying, so the test sees exactly what the bundle
    /// passes to Read.
    /// </summary>
    sealed record Held(ReadOnlyMemory<byte> Bytes) : IAsset<Held>
    {
        public static string Kind => "held";

        public static Held Read(AssetBundle bundle, string name, ReadOnlyMemory<byte> bytes) => new(bytes);
    }

    static void Rewrite(string path, byte[] bytes, int seconds)
    {
        var written = File.GetLastWriteTimeUtc(path);
        File.WriteAllBytes(path, bytes);
        // Set explicitly because two quick writes may otherwise carry the same time.
        File.SetLastWriteTimeUtc(path, written.AddSeconds(seconds));
    }

    /// <summary>
    /// Compares the addresses of the first bytes, not the values.
    /// </summary>
    static bool SameBytes(ReadOnlyMemory<byte> one, ReadOnlyMemory<byte> other) =>
        Unsafe.AreSame(ref MemoryMarshal.GetReference(one.Span), ref MemoryMarshal.GetReference(other.Span));
}
