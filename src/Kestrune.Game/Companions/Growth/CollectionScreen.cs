namespace Kestrune.Game.Companions.Growth;

/// <summary>The album of every companion there is.</summary>
public sealed class CollectionScreen : ActiveScreen
{
    public void EnableCompanion() => NotBuilt.Yet("companion collection", quiet: true);

    public void EnableBgAnimation() => NotBuilt.Yet("companion collection", quiet: true);

    public void EnableSelectionAnim() => NotBuilt.Yet("companion collection", quiet: true);
}
