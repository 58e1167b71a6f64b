using Kestrune.Engine.Tests;
using Kestrune.Packer.Pipeline;

namespace Kestrune.Game.Tests;

/// <summary>Starts from a fresh client, with the content packed, and fails if an exception escaped a hook or task.</summary>
public abstract class GameTest : EngineTest
{
    protected GameTest()
        : base(static () => ContentPacker.Pack()) { }
}
