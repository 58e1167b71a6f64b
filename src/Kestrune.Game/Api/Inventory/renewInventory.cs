/*
 * Asks for bags and potion changes with coded requests. One bag request can cover several kinds,
 * since the kinds are flags sent as a single number; its reply is then handed to each bag section
 * whose kind was asked for.
 */
namespace Kestrune.Game.Api.Inventory;

public sealed class renewInventory : Inventory_Instance
{
    public static bool IsLoading => CustomUtility.g_setURL.Contains(ServerURL.SERVER_URL + Script.Inventory.Bags.Path);

    public override Request UpdatePotionStatus(int pot1id, int pot2id) =>
        Request
            .To(Script.Inventory.EquipPotions)
            .With(Script.Inventory.Field.FirstPotion, pot1id)
            .With(Script.Inventory.Field.SecondPotion, pot2id);

    public override IEnumerator LoadInventoryData(InventoryKinds inventoryType)
    {
        // No kind means no request, and the bags stay as they are.
        if (inventoryType == InventoryKinds.None)
            yield break;
        yield return Request
            .To(Script.Inventory.Bags)
            .With(Script.Inventory.Field.Bag, (int)inventoryType)
            .InBackground()
            .OnWholeReply(reply => ReadBags(reply, inventoryType));
    }

    public override Request LoadCompanionInventoryData(string idnum, string gender) =>
        Request
            .To(Script.Inventory.CompanionBag)
            .With((Script.Common.Field.Account, idnum), (Script.Inventory.Field.CharacterNumber, gender))
            .MissingAsEmpty()
            .OnSuccess(CompanionBag.Fill);

    static void ReadBags(JsonView reply, InventoryKinds wanted)
    {
        // A section is read when all the bits of its kind are in the wanted flags.
        foreach (var section in BagSection.All.Where(section => wanted.HasFlag(section.Kind)))
        {
            // A code of 0 or less stops the loop, so later sections stay unread while those
            // already read keep their new content.
            if (section.Read(reply, checkRetCode: true) is < 1 and var code)
                throw new RefusalException(code);
        }
    }
}
