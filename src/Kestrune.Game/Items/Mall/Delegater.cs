namespace Kestrune.Game.Items.Mall;

/// <summary>Ways into the item mall from other features.</summary>
public static class Delegater
{
    public static IEnumerator ShowItemMallToken(string itemName)
    {
        NotBuilt.Yet("item mall");
        yield break;
    }
}
