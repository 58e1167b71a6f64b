namespace Kestrune.Server.Scripts.Stages;

/// <summary>What a battle of any kind uses up.</summary>
static class BattleScripts
{
    static readonly string[] PotionSlots = [Script.Saving.Field.FirstPotion, Script.Saving.Field.SecondPotion];

    [Script(nameof(Script.Stages.Revive))]
    static object Revive(Character character)
    {
        character.Wallet.Spend(gems: StageRules.RevivePrice);
        return new Dictionary<string, object> { [Script.Stages.Reply.Gems] = character.Wallet.Gems };
    }

    /// <summary>
    /// The form names the potion in each slot and states how many are left of it. That can only lower a count; the
    /// names are kept as the slots' potions, as a slot filled in a battle is told by this report alone.
    /// </summary>
    [Script(nameof(Script.Saving.SavePotions))]
    public static void SavePotions(ScriptCall call, Character character)
    {
        var named = new int[PotionSlots.Length];
        for (var i = 0; i < PotionSlots.Length; i++)
        {
            var left = Math.Max(0, call.Form.Get<int>(PotionSlots[i] + Script.Saving.Field.CountSuffix));
            var stack = character.Bags.StackOf(
                named[i] = call.Form.Get<int>(PotionSlots[i] + Script.Saving.Field.IdSuffix)
            );
            if (stack is { Kind: ItemKind.Consumable } && left < stack.Count)
                character.Bags.Consume(stack.ItemId, stack.Count - left);
        }
        Inventory.BagLoadScripts.SlotPotions(character, named[0], named[1]);
    }
}
