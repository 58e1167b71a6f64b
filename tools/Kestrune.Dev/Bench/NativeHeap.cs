using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Kestrune.Dev.Bench;

/// <summary>
/// What the C library's allocator and the process's threads hold, which the managed heap does not show. Only Linux with
/// its usual C library is asked; elsewhere this is empty.
/// </summary>
static partial class NativeHeap
{
    /// <summary>
    /// The allocator's own account: how many heaps it keeps, what they hold of the system's memory and how much of that
    /// is free, and the large blocks that have pages of their own.
    /// </summary>
    public static object? Now()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            var report = Report();
            var whole = report[Math.Max(0, report.LastIndexOf("</heap>", StringComparison.Ordinal))..];
            return new
            {
                heaps = HeapPattern().Count(report),
                heldMb = Machine.Megabytes(Size(whole, "system", "current")),
                freeMb = Machine.Megabytes(Size(whole, "total", "fast") + Size(whole, "total", "rest")),
                mappedMb = Machine.Megabytes(Size(whole, "total", "mmap")),
                threads = Directory.GetDirectories("/proc/self/task").Length,
            };
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The allocator's report, as it writes it.</summary>
    static string Report()
    {
        var stream = OpenMemoryStream(out var buffer, out _);
        // The buffer holds the whole report only once the stream is closed, and is ours to free whatever happened.
        var written = MallocInfo(0, stream) == 0;
        var closed = CloseStream(stream) == 0;
        try
        {
            return written && closed ? Marshal.PtrToStringUTF8(buffer) ?? "" : "";
        }
        finally
        {
            Free(buffer);
        }
    }

    /// <summary>The size of one line of the report's totals, the whole process's, which follow every heap's own.</summary>
    static long Size(string whole, string element, string type)
    {
        var match = Regex.Match(whole, $"<{element} type=\"{type}\"[^>]*size=\"(\\d+)\"");
        return match.Success ? long.Parse(match.Groups[1].Value) : 0;
    }

    [GeneratedRegex("<heap nr=")]
    private static partial Regex HeapPattern();

    [DllImport("libc", EntryPoint = "open_memstream")]
    static extern IntPtr OpenMemoryStream(out IntPtr buffer, out nuint size);

    [DllImport("libc", EntryPoint = "malloc_info")]
    static extern int MallocInfo(int options, IntPtr stream);

    [DllImport("libc", EntryPoint = "fclose")]
    static extern int CloseStream(IntPtr stream);

    [DllImport("libc", EntryPoint = "free")]
    static extern void Free(IntPtr pointer);
}
