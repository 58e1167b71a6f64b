using Kestrune.Packer.Pipeline;

namespace Kestrune.Game.Tests.Content;

/// <summary>Starts with the project's content packed and mounted.</summary>
public abstract class PackedTest : GameTest
{
    protected PackedTest()
    {
        ContentPacker.Pack();
        PackedContent.MountAll();
    }
}
