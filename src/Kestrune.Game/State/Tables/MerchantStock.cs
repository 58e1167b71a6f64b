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

    /// <summary>
    /// Each good of the list "potions" for the player is written into the slot of its place in the list; one meant for
    /// another user leaves its slot as the last load wrote it, and is not counted.
    /// </summary>
    public void StockConsumables(JsonView potions)
    {
        MerchantItemCount = 0;
        var k = 0;
        foreach (var entry in potions)
        {
            if (entry[Good.User].Text == MerchantGoodRow.Player && InSlot(k) is { } item)
            {
                MerchantItemCount++;
                item.itemName = entry[Good.Name].Text;
                item.itemDescription = entry[Good.Description].Text;
                item.effectRate = entry[Good.EffectRate].Float;
                item.itemMaxCooldown = entry[Good.Cooldown].Float;
                item.itemPrice = entry[Good.Price].Int;
                item.itemID = entry[Good.PotionId].Int;
                item.itemType = Word<Item.ItemType>(entry[Good.ItemType]);
                item.effectType = Word<Item.EffectType>(entry[Good.EffectType]);
            }
            k++;
        }
    }

    public void StockMaterials(JsonView itemList)
    {
        MerchantItemCount = 0;
        foreach (var entry in itemList)
        {
            if (InSlot(MerchantItemCount) is not { } item)
                break;
            MerchantItemCount++;
            item.itemName = entry[Good.Name].Text;
            item.itemDescription = entry[Good.Description].Text;
            item.itemPrice = entry[Good.Price].Int;
            item.itemID = entry[Good.TokenId].Int;
        }
    }

    /// <summary>A list longer than the slots fills only the slots there are.</summary>
    Item? InSlot(int k) => k < Slots ? merchantList[k] : null;

    static T Word<T>(JsonView value)
        where T : struct, Enum => Enum.TryParse<T>(value.Text, out var word) ? word : default;
}
