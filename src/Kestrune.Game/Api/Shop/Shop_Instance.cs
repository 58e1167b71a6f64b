namespace Kestrune.Game.Api.Shop;

public static class ShopGroup
{
    extension(ServerFunction)
    {
        public static Shop_Instance Shop => Shared.Of<renew_Shop>();
    }
}

/// <summary>Purchases. Currencies are set to the totals that a reply states, and the bags that changed are marked as stale.</summary>
public abstract class Shop_Instance
{
    /// <summary>An offer of the item mall.</summary>
    public abstract IEnumerator Buy(int slotID, int nItemCount);

    public abstract Request BuyCompanion(int slotID);

    /// <param name="action">Gets the drawn names, grades, kinds and tiers, each as one text.</param>
    public abstract Request BuyEquipment(int slotID, Action<string[]> action);

    /// <param name="inventoryType">An <see cref="ExpandableBag"/>.</param>
    public abstract Request Expand(int inventoryType);

    public abstract Request BuyMaterials(int materialID, int materialCount);

    public abstract IEnumerator BuyPotions(int PotionID, int PotionCount);

    /// <param name="action">Gets the whole reply, the mall's catalogue.</param>
    public abstract IEnumerator InitializeItemMallData(Action<string> action);

    public abstract IEnumerator CostumeStats(string costumeName);

    /// <summary>The merchant's consumables, into <see cref="InitializeData.Merchant"/>.</summary>
    public abstract Request InitializeMerchantData();

    /// <summary>The merchant's tokens and other materials, into <see cref="InitializeData.Merchant"/>.</summary>
    public abstract Request InitializeMerchantTokenData();
}
