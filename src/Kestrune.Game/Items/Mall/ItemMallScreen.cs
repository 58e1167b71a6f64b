namespace Kestrune.Game.Items.Mall;

/// <summary>The shop for gems, gold, stamina and bundles.</summary>
public sealed class ItemMallScreen : ActiveScreen
{
    public const string Panel = ScreenNames.ITEM_MALL_SCREEN_STRING;

    public bool isResourcesClick;
    public int resourcesOrderBy;

    [Bound]
    public SceneObject resourcesTabContainer,
        miscellaneousTabContainer;
}
