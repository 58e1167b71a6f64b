using Kestrune.Packer.Pipeline;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kestrune.Game.Tests;

/// <summary>Starts from a fresh client, and fails if an exception escaped a hook or task.</summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        ContentPacker.Pack();
        App.Reset();
        Log.Escaped += Escaped.Add;
    }

    /// <summary>A test that expects an escape takes it out of here.</summary>
    protected List<Exception> Escaped { get; } = [];

    public virtual void Dispose()
    {
        Log.Escaped -= Escaped.Add;
        Assert.Empty(Escaped);
        GC.SuppressFinalize(this);
    }

    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step();
    }

    protected static void Seconds(float seconds) => Frames(Maths.RoundToInt(seconds * Clock.FrameRate));
}
