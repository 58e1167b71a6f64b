namespace Kestrune.Game.Items.Accessories;

/// <summary>Turns raw materials into finer ones.</summary>
public sealed class MaterialProcessing : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_MATERIA_PROCESSING_SCREEN_STRING;

    public IEnumerator MakingMaterial()
    {
        NotBuilt.Yet("material processing");
        yield break;
    }
}
