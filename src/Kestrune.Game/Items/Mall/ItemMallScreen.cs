namespace Kestrune.Game.Items.Mall;

/// <summary>The shop for gems, gold, stamina and bundles.</summary>
public sealed class ItemMallScreen : ActiveScreen
{
    public const string Panel = "ItemMallPanel";

    public bool isResourcesClick;
    public int resourcesOrderBy;

    [Bound]
    public SceneObject resourcesTabContainer,
        miscellaneousTabContainer;
}
