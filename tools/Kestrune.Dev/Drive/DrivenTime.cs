namespace Kestrune.Dev.Drive;

/// <summary>The date of a driven run, for client and server alike: it moves only as frames are stepped.</summary>
sealed class DrivenTime : TimeProvider
{
    const string FileName = "driven.clock";

    // A driven run outpaces the wall clock, and the next run on the same data must not go back in time.
#pragma warning disable RS0030
    long ticks = Math.Max(DateTime.UtcNow.Ticks, long.TryParse(DataFolder.ReadText(FileName), out var last) ? last : 0);
#pragma warning restore RS0030

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

    public void Save() => DataFolder.WriteText(FileName, $"{ticks}");
}
