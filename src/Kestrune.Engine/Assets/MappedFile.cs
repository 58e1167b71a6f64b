using System.Buffers;
using System.Collections.Concurrent;
using System.IO.MemoryMappedFiles;

namespace Kestrune.Engine.Assets;

/// <summary>A file as memory, of which only the pages in use are resident. It stays mapped until the process ends.</summary>
sealed unsafe class MappedFile : MemoryManager<byte>
{
    static readonly ConcurrentQueue<(nint Start, int Length)> ranges = [];

    readonly byte* start;
    readonly int length;

    public MappedFile(FileStream file)
    {
        length = (int)file.Length;
        using var map = MemoryMappedFile.CreateFromFile(
            file,
            null,
            0,
            MemoryMappedFileAccess.Read,
            HandleInheritability.None,
            leaveOpen: true
        );
        using var view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        // Never released, since the sound thread may be reading.
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        ranges.Enqueue(((nint)start, length));
    }

    /// <summary>Where all of them lie. A page that is given back is read in again when next touched.</summary>
    public static IEnumerable<(nint Start, int Length)> Ranges => ranges;

    public override Span<byte> GetSpan() => new(start, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(start + elementIndex);

    public override void Unpin() { }

    protected override void Dispose(bool disposing) { }
}
