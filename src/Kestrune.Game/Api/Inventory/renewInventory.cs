namespace Kestrune.Game.Api.Inventory;

public sealed class renewInventory : Inventory_Instance
{
    const string BagsScript = "LoadPlayerData_SP/Player_Inventory/renew_Inventory.php";

    public static bool IsLoading => CustomUtility.g_setURL.Contains(ServerURL.SERVER_URL + BagsScript);

    public override Request UpdatePotionStatus(int pot1id, int pot2id) =>
        Request
            .To("WorldMap_/renew_Update_PotionStatus.php", "BlessedPotionInfo")
            .With("pot1id", pot1id)
            .With("pot2id", pot2id);

    public override IEnumerator LoadInventoryData(InventoryKinds inventoryType)
    {
        if (inventoryType == InventoryKinds.None)
            yield break;
        yield return Request
            .To(BagsScript, "Inventory")
            .With("inventoryType", (int)inventoryType)
            .InBackground()
            .OnWholeReply(reply => ReadBags(reply, inventoryType));
    }

    public override Request LoadCompanionInventoryData(string idnum, string gender) =>
        Request
            .To("LoadPlayerData_SP/Player_Companion/renew_Companion_Inventory.php", "Companion_Inventory")
            .With(("idnum", idnum), ("chnum", gender))
            .MissingAsEmpty()
            .OnSuccess(CompanionBag.Fill);

    static void ReadBags(JsonView reply, InventoryKinds wanted)
    {
        foreach (var section in BagSection.All.Where(section => wanted.HasFlag(section.Kind)))
        {
            if (section.Read(reply, checkRetCode: true) is < 1 and var code)
                throw new RefusalException(code);
        }
    }
}
