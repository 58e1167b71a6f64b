using System.Globalization;

namespace Kestrune.Game.Api.Inventory;

/// <summary>Selling and dismantling. Each runs its callback only when the server has agreed.</summary>
public static class SaleRequests
{
    extension(ServerFunction)
    {
        /// <summary>Selling and dismantling, of the kind that the facade chooses.</summary>
        public static Sale_Instance Sale => ServerFunction.GroupOf<Sale_Instance, renewSale, OLDSale>();
    }

    public static IEnumerator Item_Sell(IEnumerable<SaleEntry> entries, Action onSold)
    {
        var data = string.Join('@', entries.Select(entry => $"{entry.Id}:{entry.Code}:{entry.Count}"));
        return ServerFunction.Sale.Item_Sell(data, onSold);
    }

    /// <param name="onDone">Gets the numbers of weapon and of armour fragments.</param>
    public static IEnumerator ItemDismantie(IEnumerable<SaleEntry> entries, Action<int, int> onDone)
    {
        var data = string.Join('@', entries.Select(entry => $"{entry.Id}:{entry.Code}"));
        return ServerFunction.Sale.ItemDismantie(data, onDone);
    }

    /// <summary>The legacy sale of a single entry.</summary>
    public static LegacyRequest OnSellEquipment(SaleEntry entry, Action onSold) =>
        LegacyRequest
            .Bare(Script.Inventory.LegacySellEquipment)
            .WithCharacter()
            .With((Script.Inventory.Field.Item, entry.Id), (Script.Inventory.Field.Type, entry.Code))
            .Signed()
            .With(Script.Inventory.Field.Count, entry.Count)
            .Blocking()
            .OnWhole("errc", "Invalid Code")
            .OnWhole("error db", "Database Query Problem")
            .OnOtherStatus(reply => ReadCommit(reply, entry.RemoveFromStore + onSold));

    /// <summary>The legacy dismantling of a single piece.</summary>
    public static LegacyRequest DismantleEquipment(SaleEntry? piece, Action<int> onDone) =>
        LegacyRequest
            .To(Script.Inventory.LegacyDismantleEquipment)
            .With(
                (Script.Inventory.Field.Equipment, piece?.Id ?? 0),
                (Script.Inventory.Field.ItemBag, piece?.Code ?? 0)
            )
            .Blocking()
            .OnReply(reply =>
            {
                if (reply.Split(',') is ["0", ..] fields)
                    onDone(Number(fields, 1));
            });

    internal static void ReadCommit(string reply, Action onSold)
    {
        // "commit" is followed by the new gold, which is read as it stands.
        if (reply.Split(':') is not ["commit", ..] parts)
            return;
        GameInformation.PlayerGold = int.Parse(parts[1], CultureInfo.InvariantCulture);
        onSold();
    }

    internal static int Number(string[] fields, int index) =>
        int.TryParse(fields.ElementAtOrDefault(index), out var number) ? number : 0;
}
