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

    /// <summary>The form states how many are left in each potion slot. That can only lower a count.</summary>
    [Script(nameof(Script.Saving.SavePotions))]
    public static void SavePotions(ScriptCall call, Character character)
    {
        foreach (var slot in PotionSlots)
        {
            var left = Math.Max(0, call.Form.Get<int>(slot + Script.Saving.Field.CountSuffix));
            var stack = character.Bags.StackOf(call.Form.Get<int>(slot + Script.Saving.Field.IdSuffix));
            if (stack is { Kind: ItemKind.Consumable } && left < stack.Count)
                character.Bags.Consume(stack.ItemId, stack.Count - left);
        }
    }
}
