/*
 * Tells how long the gold and experience potions' buffs still run, and drinks a potion from the
 * bags to grant its buff. Both scripts go through BuffOf, which leads from an item's id to its row
 * in the buff table.
 */
namespace Kestrune.Server.Scripts.Buffs;

static class BlessedPotionScripts
{
    const int GoldPotion = 350;
    const int ExperiencePotion = 351;

    [Script(nameof(Script.Buffs.BlessedPotions))]
    static object TimesLeft(Character character) =>
        new Dictionary<string, object>
        {
            [Script.Buffs.Reply.GoldPotion] = GoldPotion,
            [Script.Buffs.Reply.GoldPotionTime] = SecondsLeft(character, GoldPotion),
            [Script.Buffs.Reply.ExperiencePotion] = ExperiencePotion,
            [Script.Buffs.Reply.ExperiencePotionTime] = SecondsLeft(character, ExperiencePotion),
        };

    [Script(nameof(Script.Buffs.DrinkBlessedPotion))]
    static object Drink(Character character, int Item_ID)
    {
        // Found before the potion is consumed, so an item without a buff is refused and nothing is
        // taken.
        var buff = BuffOf(Item_ID);
        character.Bags.Consume(Item_ID, 1);
        return new Dictionary<string, object>
        {
            [Script.Buffs.Reply.Buff] = new Dictionary<string, object>
            {
                [Script.Buffs.Reply.BuffId] = buff.Id,
                [Script.Buffs.Reply.SecondsLeft] = (int)character.Buffs.Grant(buff),
            },
        };
    }

    static int SecondsLeft(Character character, int potion) =>
        (int)character.Buffs.SecondsLeft.GetValueOrDefault(BuffOf(potion).Id);

    /// <summary>
    /// An item that is no consumable yields null here, which matches no buff's id and so ends in
    /// the refusal.
    /// </summary>
    static BuffRow BuffOf(int potion) =>
        GameTables.Buffs.FirstOrDefault(buff => buff.Id == (GameTables.FindItem(potion) as ConsumableRow)?.Buff)
        ?? throw new Refusal();
}
