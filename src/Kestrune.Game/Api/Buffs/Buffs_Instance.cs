namespace Kestrune.Game.Api.Buffs;

/// <summary>The blessed potions' requests: what is running, and drinking one.</summary>
public abstract class Buffs_Instance
{
    /// <summary>The potions that are running; the legacy kind has no such request.</summary>
    public abstract IEnumerator BlessedPotions(Action<JsonView> read);

    /// <param name="onDone">Told whether the server refused.</param>
    public abstract IEnumerator DrinkBlessedPotion(int itemID, string name, Action<bool> onDone);
}
