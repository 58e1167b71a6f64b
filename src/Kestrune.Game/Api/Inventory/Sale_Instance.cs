namespace Kestrune.Game.Api.Inventory;

/// <summary>Sells or dismantles several entries at once. Each runs its callback only when the server has agreed.</summary>
public abstract class Sale_Instance
{
    /// <param name="data">"id:code:count" an entry, joined by "@".</param>
    public abstract IEnumerator Item_Sell(string data, Action onSold);

    /// <param name="data">"id:code" an entry, joined by "@".</param>
    /// <param name="onDone">Gets the numbers of weapon and of armour fragments.</param>
    public abstract IEnumerator ItemDismantie(string data, Action<int, int> onDone);
}

/// <summary>The sale of the current kind: the reply holds the purse and the fragments.</summary>
public sealed class renewSale : Sale_Instance
{
    public override IEnumerator Item_Sell(string data, Action onSold) =>
        Request
            .To(Script.Inventory.SellItems)
            .With(Script.Inventory.Field.Items, data)
            .Blocking()
            .OnSuccess(reply => GameInformation.PlayerGold = reply[Script.Inventory.Reply.Gold].Int)
            .OnSuccess(onSold);

    public override IEnumerator ItemDismantie(string data, Action<int, int> onDone) =>
        Request
            .To(Script.Inventory.DismantleItems)
            .With(Script.Inventory.Field.Items, data)
            .Blocking()
            .OnSuccess(reply =>
                onDone(
                    reply[Script.Inventory.Reply.WeaponFragments].Int,
                    reply[Script.Inventory.Reply.ArmorFragments].Int
                )
            );
}

/// <summary>The sale of the legacy kind: "commit:gold" for a sale, the fragments' numbers parted by commas.</summary>
public sealed class OLDSale : Sale_Instance
{
    public override IEnumerator Item_Sell(string data, Action onSold) =>
        LegacyRequest
            .To(Script.Inventory.LegacySellItems)
            .With(Script.Inventory.Field.Items, data)
            .Blocking()
            .OnReply(reply => SaleRequests.ReadCommit(reply, onSold));

    public override IEnumerator ItemDismantie(string data, Action<int, int> onDone) =>
        LegacyRequest
            .To(Script.Inventory.LegacyDismantleItems)
            .With(Script.Inventory.Field.Items, data)
            .Blocking()
            .OnReply(reply =>
                onDone(SaleRequests.Number(reply.Split(','), 0), SaleRequests.Number(reply.Split(','), 1))
            );
}
