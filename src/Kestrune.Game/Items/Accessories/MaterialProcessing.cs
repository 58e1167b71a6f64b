namespace Kestrune.Game.Items.Accessories;

/// <summary>Turns raw materials into finer ones.</summary>
public sealed class MaterialProcessing : ActiveScreen
{
    public IEnumerator MakingMaterial()
    {
        NotBuilt.Yet("material processing");
        yield break;
    }
}
