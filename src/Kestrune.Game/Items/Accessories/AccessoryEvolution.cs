namespace Kestrune.Game.Items.Accessories;

/// <summary>Raises a fully upgraded accessory by a grade.</summary>
public sealed class AccessoryEvolution : ActiveScreen
{
    public const string Panel = ScreenNames.BLACKSMITH_ACCESSORY_EVOLUTION_SCREEN_STRING;

    public IEnumerator Evolut()
    {
        NotBuilt.Yet("accessory evolution");
        yield break;
    }

    public bool Evolut_ing { get; set; }

    public void ItemSet(AccessoryItem accessory) => NotBuilt.Yet("accessory evolution");

    /// <summary>Takes the accessory from the item window, once the screen stands.</summary>
    public IEnumerator DeleySetting(AccessoryItem accessory)
    {
        NotBuilt.Yet("accessory evolution");
        yield break;
    }
}
