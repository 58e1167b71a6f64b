using System.Diagnostics.Tracing;
using Kestrune.Dev.Drive;

namespace Kestrune.Dev.Bench;

/// <summary>
/// Which types the garbage is made of: the runtime reports an allocation after about every 100 KB, naming the type of
/// the object that crossed the mark, so the counts are a sample weighted by bytes.
/// </summary>
sealed class AllocationSampler : EventListener
{
    const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    const EventKeywords CollectorEvents = (EventKeywords)0x1;
    const int Shown = 40;

    static AllocationSampler? running;

    readonly Dictionary<string, long> bytesByType = [];
    readonly Lock counting = new();
    bool isListening;
    bool onlyTimed;
    long mainThread;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    static extern int ThreadId();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, CollectorEvents);
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        if (!isListening || written.EventName is not { } name || !name.StartsWith("GCAllocationTick"))
            return;
        if (mainThread != 0 && written.OSThreadId != mainThread)
            return;
        var payload = written.PayloadNames ?? [];
        var type = written.Payload?[payload.IndexOf("TypeName")] as string ?? "?";
        var amount = written.Payload?[payload.IndexOf("AllocationAmount64")] is ulong bytes ? (long)bytes : 0;
        lock (counting)
            bytesByType[type] = bytesByType.GetValueOrDefault(type) + amount;
    }

    /// <summary>A measure times its frames from here to <see cref="TimingEnds"/>; its setting up is left out.</summary>
    public static void TimingStarts() => Listen(true);

    public static void TimingEnds() => Listen(false);

    static void Listen(bool listens)
    {
        if (running is { onlyTimed: true } sampler)
            sampler.isListening = listens;
    }

    /// <summary>
    /// <c>allocations start [all] [timed]|stop</c>: samples what the main thread (or every thread) allocates from the start, and
    /// at the stop answers the types that most of it was, with their sampled kilobytes. Timed, it samples only the frames
    /// that measures time.
    /// </summary>
    [Verb("allocations")]
    static object Allocations(Driver _, string what)
    {
        if (what.StartsWith("start"))
        {
            running?.Dispose();
            var onlyTimed = what.Contains("timed");
            running = new AllocationSampler
            {
                isListening = !onlyTimed,
                onlyTimed = onlyTimed,
                mainThread = what.Contains("all") ? 0 : ThreadId(),
            };
            return new { };
        }
        var sampler = running ?? throw new DriveException("Say first: allocations start");
        running = null;
        sampler.isListening = false;
        sampler.Dispose();
        lock (sampler.counting)
            return new
            {
                sampledKb = sampler.bytesByType.Values.Sum() / 1024,
                types = sampler
                    .bytesByType.OrderByDescending(pair => pair.Value)
                    .Take(Shown)
                    .ToDictionary(pair => pair.Key, pair => pair.Value / 1024),
            };
    }
}
