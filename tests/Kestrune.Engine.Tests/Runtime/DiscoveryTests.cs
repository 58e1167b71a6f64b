namespace Kestrune.Engine.Tests.Runtime;

public sealed class DiscoveryTests
{
    // The marked methods' list, and the marks read again; reflecting on every method anew makes megabytes.
    const long MostBytesOfAnotherLook = 200_000;

    [Fact]
    public void Marked_methods_are_found_again_without_reflecting_on_every_method_anew()
    {
        var first = Discovery.Methods<OnResetAttribute>().Count();
        // Reflection's own copies of the methods may be let go meanwhile, as they are over a long game.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();

        var again = Discovery.Methods<OnResetAttribute>().Count();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, MostBytesOfAnotherLook);
        Assert.Equal(first, again);
        Assert.NotEqual(0, again);
    }
}
