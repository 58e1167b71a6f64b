[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Kestrune.Engine.Tests;

/// <summary>
/// Starts from an empty world, and fails if an exception escaped a hook or task. The game's tests build on it too, so
/// it is compiled into both test projects, with the one rule that their tests run one after another.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest()
        : this(null) { }

    /// <param name="prepare">What must be in place before the world is emptied, such as the packed content.</param>
    protected EngineTest(Action? prepare)
    {
        prepare?.Invoke();
        App.Reset();
        Log.Escaped += Escaped.Add;
    }

    /// <summary>A test that expects an escape takes it out of here.</summary>
    protected List<Exception> Escaped { get; } = [];

    public virtual void Dispose()
    {
        Log.Escaped -= Escaped.Add;
        // What a test left behind (the language it switched to, a world full of objects) is emptied here as well, so
        // that a plain test running after it, which builds no world of its own, starts from the same one.
        App.Reset();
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
