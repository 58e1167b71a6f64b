/*
 * Sends the blessed potion requests and passes on what comes back: the running potions go whole to
 * the caller's reader, while a drunk potion's buff goes straight to BuffManager.
 */
namespace Kestrune.Game.Api.Buffs;

/// <summary>The blessed potions' requests of the current kind.</summary>
public sealed class renewBuffs : Buffs_Instance
{
    public override IEnumerator BlessedPotions(Action<JsonView> read) =>
        Request.To(Script.Buffs.BlessedPotions).OnSuccess(read);

    /// <summary>The reply holds the buff that the potion starts.</summary>
    public override IEnumerator DrinkBlessedPotion(int itemID, string name, Action<bool> onDone)
    {
        var use = Request
            .To(Script.Buffs.DrinkBlessedPotion)
            .With((Script.Buffs.Field.Item, itemID), (Script.Buffs.Field.ItemName, name))
            .OnSuccess(reply =>
            {
                // A success whose reply lacks the buff section starts no buff and raises no error.
                if (reply[Script.Buffs.Reply.Buff] is { Exists: true } buff)
                    BuffManager.Instance.AddBuff(
                        buff[Script.Buffs.Reply.BuffId].Int,
                        buff[Script.Buffs.Reply.SecondsLeft].Float
                    );
            });
        yield return use;
        // Inverted, since onDone expects true for a refusal.
        onDone(!use.Succeeded);
    }
}
