namespace Kestrune.Game.Companions.Growth;

/// <summary>The album of every companion there is.</summary>
public sealed class CollectionScreen : ActiveScreen
{
    public const string Panel = ScreenNames.COLLECTION_SCREEN_STRING;

    public void EnableCompanion() => NotBuilt.Yet("companion collection", quiet: true);

    public void EnableBgAnimation() => NotBuilt.Yet("companion collection", quiet: true);

    public void EnableSelectionAnim() => NotBuilt.Yet("companion collection", quiet: true);

    /// <summary>Three columns that run in step: names, stages joined by "," ("-1" for none), and ways joined by ".".</summary>
    public List<string> companionNameDescendingOrder = [],
        companionStageDescendingOrder = [],
        CompanionNavigationDescendingOrder = [];

    public List<int> SortedOneStarIndexes = [],
        SortedTwoStarIndexes = [];

    /// <summary>Stops its scrolling, its model and its animations, for a screen that opens over it.</summary>
    public void Quieten() => NotBuilt.Yet("companion collection", quiet: true);
}
