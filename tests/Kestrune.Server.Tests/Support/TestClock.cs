namespace Kestrune.Server.Tests.Support;

public sealed class TestClock : TimeProvider
{
    DateTimeOffset now = new(2030, 1, 7, 12, 0, 0, TimeSpan.Zero);

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(double seconds) => now += TimeSpan.FromSeconds(seconds);
}
