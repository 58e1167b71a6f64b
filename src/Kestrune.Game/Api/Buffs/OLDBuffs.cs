namespace Kestrune.Game.Api.Buffs;

/// <summary>The blessed potions' requests of the legacy kind, answered in plain text.</summary>
public sealed class OLDBuffs : Buffs_Instance
{
    public override IEnumerator BlessedPotions(Action<JsonView> read)
    {
        yield break;
    }

    /// <summary>"0" is the one success.</summary>
    public override IEnumerator DrinkBlessedPotion(int itemID, string name, Action<bool> onDone)
    {
        var use = LegacyRequest
            .To(Script.Buffs.LegacyDrinkBlessedPotion)
            .With((Script.Buffs.Field.Item, itemID), (Script.Buffs.Field.ItemName, name))
            .Once();
        yield return use;
        onDone(use.Text != "0");
    }
}
