namespace Kestrune.Game.Items.Accessories;

/// <summary>Crafts materials by recipe, its categories as tabs.</summary>
public sealed class MaterialProcessingScreen : ActiveScreen
{
    /// <summary>Opens a category on one of its recipes, counted from 0.</summary>
    public void ShowTargetItem(int category, int recipe) => NotBuilt.Yet("material processing");
}
