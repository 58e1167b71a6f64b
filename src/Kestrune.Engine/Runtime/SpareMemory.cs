using System.Runtime.InteropServices;

namespace Kestrune.Engine.Runtime;

/// <summary>Hands back to the system what the allocators would otherwise keep for later.</summary>
public static class SpareMemory
{
    static bool canTrim = OperatingSystem.IsLinux();

    /// <summary>Takes a few frames' time. After it no full collection is due for a long while.</summary>
    public static void ReturnAll()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        ReturnNative();
    }

    /// <summary>Dropped textures leave holes of megabytes, which the C library of Linux does not return unasked.</summary>
    public static void ReturnNative()
    {
        try
        {
            if (canTrim)
                _ = Trim(0);
        }
        catch (Exception failure) when (failure is EntryPointNotFoundException or DllNotFoundException)
        {
            canTrim = false;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int Trim(nuint keep);
}
