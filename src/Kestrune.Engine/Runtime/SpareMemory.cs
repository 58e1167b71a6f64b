using System.Runtime.InteropServices;

namespace Kestrune.Engine.Runtime;

/// <summary>Hands back to the system what the allocators would otherwise keep for later.</summary>
public static class SpareMemory
{
    const int LargeBlockBytes = 128 << 10;

    // Room for what a software driver takes and frees again in an ordinary frame.
    const int KeptFreeBytes = 32 << 20;

    const int TrimThreshold = -1;
    const int MapThreshold = -3;
    const int NotNeeded = 4;
    static readonly int PageBytes = Environment.SystemPageSize;

    static readonly bool hasGnuAllocator =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    /// <summary>
    /// Gives every large block pages of its own, which go back when it is freed. Left alone, the C library of Linux
    /// soon puts whole pictures into the heap of each thread that decodes one, and those heaps never shrink.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (!hasGnuAllocator)
            return;
        _ = SetAllocatorOption(MapThreshold, LargeBlockBytes);
        _ = SetAllocatorOption(TrimThreshold, KeptFreeBytes);
    }

    /// <summary>Takes a few frames' time. After it no full collection is due for a long while.</summary>
    public static void ReturnAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        ReturnNative();
    }

    /// <summary>The holes in the C library's heap, and the pages of bundles that have been read.</summary>
    public static void ReturnNative()
    {
        if (!hasGnuAllocator)
            return;
        _ = Trim(0);
        foreach (var (start, length) in MappedFile.Ranges)
            _ = Advise(start, length, NotNeeded);
    }

    /// <summary>
    /// The whole pages of a block that is kept for later but whose contents are not: they read as zero, and are
    /// resident again only once written.
    /// </summary>
    public static void GiveBack(nint start, nint length)
    {
        if (!OperatingSystem.IsLinux())
            return;
        var first = (start + PageBytes - 1) & ~(nint)(PageBytes - 1);
        var end = (start + length) & ~(nint)(PageBytes - 1);
        if (end > first)
            _ = Advise(first, end - first, NotNeeded);
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int SetAllocatorOption(int option, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint keep);

    [DllImport("libc", EntryPoint = "madvise")]
    static extern int Advise(nint start, nint length, int advice);
}
