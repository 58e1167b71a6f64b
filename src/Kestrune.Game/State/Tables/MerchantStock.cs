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

    public IEnumerator InitializeMerchantData()
    {
        if (MerchantShopMainButtonState == NPCMerchantShopMainButtonState.Companion)
            yield return null;
        else
            NotBuilt.Yet("the merchant's goods");
    }

    /// <summary>Takes the list "potions", less what is meant for other users than the player.</summary>
    public void StockConsumables(JsonView potions) =>
        Stock(
            from entry in potions
            where entry["Item_User"].Text == "Player"
            select new Item
            {
                itemName = entry["Equipment_Name"].Text,
                itemDescription = entry["Description"].Text,
                itemPrice = entry["Price"].Int,
                itemID = entry["Primary_key"].Int,
                effectRate = entry["Effect_Rate"].Float,
                itemMaxCooldown = entry["Cooldown"].Float,
                itemType = Word<Item.ItemType>(entry["Item_Type"]),
                effectType = Word<Item.EffectType>(entry["Effect_Type"]),
            }
        );

    public void StockMaterials(JsonView itemList) =>
        Stock(
            itemList.Select(entry => new Item
            {
                itemName = entry["Equipment_Name"].Text,
                itemDescription = entry["Description"].Text,
                itemPrice = entry["Price"].Int,
                itemID = entry["Equipment_ID"].Int,
            })
        );

    static T Word<T>(JsonView value)
        where T : struct, Enum => Enum.TryParse<T>(value.Text, out var word) ? word : default;

    void Stock(IEnumerable<Item> goods) => merchantList = [.. goods.Take(Slots)];
}
