/*
 * Shows the merchant's goods and sells them for gold. The two list methods join the rows of one
 * merchant list with the item table, and the two buying methods hand that same list to Sell, which
 * does the checks, the payment and the delivery. An id is therefore valid only for the list that
 * it is bought from.
 */
using Good = Kestrune.Protocol.Scripts.Script.Shop.Good;

namespace Kestrune.Server.Scripts.Shop;

/// <summary>
/// The merchant's two lists and his sales. Goods, prices and the discount are the server's: the form names only
/// the good and the count.
/// </summary>
static class MerchantScripts
{
    /// <summary>
    /// The item's use decides two words of the reply: HpRegen gives CONSUMEABLE and HPREGEN,
    /// Special gives USEABLE and SPECIAL, Entry gives MISC and an empty effect. The cast means that
    /// a good in this list must be a consumable, or the whole list fails.
    /// </summary>
    [Script(nameof(Script.Shop.MerchantConsumables))]
    static object Consumables() =>
        new Dictionary<string, object>
        {
            [Good.Potions] = MerchantGoodRow
                .Of(MerchantList.Consumables)
                .Select(good => (good, row: (ConsumableRow)GameTables.Item(good.Item)))
                .Select(pair => new Dictionary<string, object>
                {
                    [Good.User] = pair.good.User,
                    [Good.Name] = pair.row.Name,
                    [Good.Description] = pair.row.Description,
                    [Good.EffectRate] = pair.row.Rate,
                    [Good.Cooldown] = pair.row.Cooldown,
                    [Good.Price] = pair.good.Price,
                    [Good.PotionId] = pair.row.Id,
                    [Good.ItemType] = pair.row.Use switch
                    {
                        ConsumableUse.Special => "USEABLE",
                        ConsumableUse.Entry => "MISC",
                        _ => "CONSUMEABLE",
                    },
                    [Good.EffectType] = pair.row.Use switch
                    {
                        ConsumableUse.HpRegen => "HPREGEN",
                        ConsumableUse.MpRegen => "MPREGEN",
                        ConsumableUse.Special => "SPECIAL",
                        _ => "",
                    },
                })
                .ToList(),
        };

    /// <summary>
    /// Unlike the potions, these entries do not tell the good's user.
    /// </summary>
    [Script(nameof(Script.Shop.MerchantTokens))]
    static object Tokens() =>
        new Dictionary<string, object>
        {
            [Good.Tokens] = MerchantGoodRow
                .Of(MerchantList.Tokens)
                .Select(good => (good, row: GameTables.Item(good.Item)))
                .Select(pair => new Dictionary<string, object>
                {
                    [Good.Name] = pair.row.Name,
                    [Good.Description] = pair.row.Description,
                    [Good.Price] = pair.good.Price,
                    [Good.TokenId] = pair.row.Id,
                })
                .ToList(),
        };

    [Script(nameof(Script.Shop.BuyPotions))]
    static object BuyPotions(Character character, int id, int count) =>
        Sell(character, MerchantList.Consumables, id, count);

    [Script(nameof(Script.Shop.BuyMaterials))]
    static object BuyMaterials(Character character, int id, int count) =>
        Sell(character, MerchantList.Tokens, id, count);

    /// <summary>Goods that find no room in their bag are refused with the bag's code, and nothing is paid.</summary>
    static Dictionary<string, object> Sell(Character character, MerchantList list, int id, int count)
    {
        // The count is bounded first, so zero or a negative number never reaches the price.
        Refusal.Unless(count is >= 1 and <= MerchantRules.MostAtOnce);
        // The list may show goods for other users, but only those whose user is Player can be
        // bought. An id from the other list is refused like an unknown one.
        var good =
            MerchantGoodRow.Of(list).FirstOrDefault(good => good.Item == id && good.User == MerchantGoodRow.Player)
            ?? throw new Refusal();
        var row = GameTables.Item(good.Item);
        // The discount comes from the character's own level in the discount skill, and Total works
        // it into the price together with the count.
        var discount = character.Skills.LevelOf(GameTables.Skill(MerchantRules.DiscountSkill));
        character.Wallet.Spend(gold: MerchantRules.Total(good.Price, count, discount));
        character.Receive(row, count);
        // One sale is one call to the counter, whatever the count.
        character.Achievements.Add(AchievementCounter.Purchases);
        return new Dictionary<string, object> { [Script.Shop.Reply.Gold] = character.Wallet.Gold };
    }
}
