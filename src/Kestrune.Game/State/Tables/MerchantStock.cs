using Good = Kestrune.Protocol.Scripts.Script.Shop.Good;

namespace Kestrune.Game.State.Tables;

public enum NPCMerchantShopMainButtonState
{
    Consumables,
    Companion,
    Materials,
}

/// <summary>The goods of the merchant's page that was fetched last.</summary>
public sealed class MerchantStock
{
    const int Slots = 20;

    /// <summary>The page that the next load fetches.</summary>
    public NPCMerchantShopMainButtonState MerchantShopMainButtonState { get; set; }

    public IReadOnlyList<Item> merchantList { get; private set; } = [];
    public int MerchantItemCount => merchantList.Count;

    /// <summary>Whether the last load of a page succeeded; a refusal has shown its own message.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Loads the selected page; the companions' page has no goods, and loads nothing.</summary>
    public IEnumerator InitializeMerchantData()
    {
        IsLoaded = false;
        var request = MerchantShopMainButtonState switch
        {
            NPCMerchantShopMainButtonState.Consumables => ServerFunction.Shop.InitializeMerchantData(),
            NPCMerchantShopMainButtonState.Materials => ServerFunction.Shop.InitializeMerchantTokenData(),
            _ => null,
        };
        if (request is null)
        {
            yield return null;
            yield break;
        }
        yield return request;
        IsLoaded = request.Succeeded;
    }

    /// <summary>Takes the list "potions", less what is meant for other users than the player.</summary>
    public void StockConsumables(JsonView potions) =>
        Stock(
            from entry in potions
            where entry[Good.User].Text == MerchantGoodRow.Player
            select new Item
            {
                itemName = entry[Good.Name].Text,
                itemDescription = entry[Good.Description].Text,
                itemPrice = entry[Good.Price].Int,
                itemID = entry[Good.PotionId].Int,
                effectRate = entry[Good.EffectRate].Float,
                itemMaxCooldown = entry[Good.Cooldown].Float,
                itemType = Word<Item.ItemType>(entry[Good.ItemType]),
                effectType = Word<Item.EffectType>(entry[Good.EffectType]),
            }
        );

    public void StockMaterials(JsonView itemList) =>
        Stock(
            itemList.Select(entry => new Item
            {
                itemName = entry[Good.Name].Text,
                itemDescription = entry[Good.Description].Text,
                itemPrice = entry[Good.Price].Int,
                itemID = entry[Good.TokenId].Int,
            })
        );

    static T Word<T>(JsonView value)
        where T : struct, Enum => Enum.TryParse<T>(value.Text, out var word) ? word : default;

    /// <summary>
    /// Kept: the goods are packed into the slots, in their order, where each would keep its place in the reply. A good
    /// for another user left out by place would leave its slot holding the last load's good, shown and offered for
    /// sale, while one of the player's own goods past the count went unshown (fault: a plainly wrong result).
    /// </summary>
    void Stock(IEnumerable<Item> goods) => merchantList = [.. goods.Take(Slots)];
}
