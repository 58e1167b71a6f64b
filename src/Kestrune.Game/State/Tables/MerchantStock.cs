using Good = Kestrune.Protocol.Scripts.Script.Shop.Good;

namespace Kestrune.Game.State.Tables;

public enum NPCMerchantShopMainButtonState
{
    Consumables,
    Companion,
    Materials,
}

/// <summary>The goods of the merchant's page that was fetched last, in twenty slots made once and written over.</summary>
public sealed class MerchantStock
{
    const int Slots = 20;

    /// <summary>The page that the next load fetches.</summary>
    public NPCMerchantShopMainButtonState MerchantShopMainButtonState { get; set; }

    public IReadOnlyList<Item> merchantList { get; } = [.. Enumerable.Range(0, Slots).Select(_ => new Item())];

    /// <summary>How many goods the last load gave the player: the list shows as many slots, from the first.</summary>
    public int MerchantItemCount { get; private set; }

    /// <summary>Loads the selected page; the companions' page has no goods, and loads nothing.</summary>
    public IEnumerator InitializeMerchantData()
    {
        var request = MerchantShopMainButtonState switch
        {
            NPCMerchantShopMainButtonState.Consumables => ServerFunction.Shop.InitializeMerchantData(),
            NPCMerchantShopMainButtonState.Materials => ServerFunction.Shop.InitializeMerchantTokenData(),
            _ => null,
        };
        if (request is null)
            yield return null;
        else
            yield return request;
    }

    /// <summary>The words that name a consumable's kind and effect; any other leaves the slot's as it was.</summary>
    static readonly Dictionary<string, Item.ItemType> ItemTypes = new()
    {
        ["CONSUMEABLE"] = Item.ItemType.CONSUMEABLE,
        ["MISC"] = Item.ItemType.MISC,
        ["USEABLE"] = Item.ItemType.USEABLE,
    };

    static readonly Dictionary<string, Item.EffectType> EffectTypes = new()
    {
        ["HPREGEN"] = Item.EffectType.HPREGEN,
        ["MPREGEN"] = Item.EffectType.MPREGEN,
        ["SPECIAL"] = Item.EffectType.SPECIAL,
    };

    /// <summary>
    /// Each good of the list "potions" for the player is counted and written into the slot of its place in the list;
    /// one meant for another user leaves its slot as the last load wrote it, and is not counted.
    /// </summary>
    public void StockConsumables(JsonView potions)
    {
        MerchantItemCount = 0;
        var k = 0;
        foreach (var entry in potions)
        {
            if (entry[Good.User].Text == MerchantGoodRow.Player)
            {
                MerchantItemCount++;
                var item = Slot(k);
                item.itemName = entry[Good.Name].Text;
                item.itemDescription = entry[Good.Description].Text;
                item.effectRate = entry[Good.EffectRate].Float;
                item.itemMaxCooldown = entry[Good.Cooldown].Float;
                item.itemPrice = entry[Good.Price].Int;
                item.itemID = entry[Good.PotionId].Int;
                if (ItemTypes.TryGetValue(entry[Good.ItemType].Text, out var type))
                    item.itemType = type;
                if (EffectTypes.TryGetValue(entry[Good.EffectType].Text, out var effect))
                    item.effectType = effect;
            }
            k++;
        }
    }

    /// <summary>Every token of the list is counted first, then written into the slot of its place.</summary>
    public void StockMaterials(JsonView itemList)
    {
        MerchantItemCount = itemList.Count;
        foreach (var (k, entry) in itemList.Index())
        {
            var item = Slot(k);
            item.itemName = entry[Good.Name].Text;
            item.itemDescription = entry[Good.Description].Text;
            item.itemPrice = entry[Good.Price].Int;
            item.itemID = entry[Good.TokenId].Int;
        }
    }

    /// <summary>A list longer than the slots fails the reading at the first good past them, those before it written.</summary>
    Item Slot(int k) =>
        k < Slots ? merchantList[k] : throw new ReplyException($"The merchant has no slot for a good at {k}.");
}
