using static Kestrune.Game.State.GameInformation;
using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;
using Reply = Kestrune.Protocol.Scripts.Script.Trade.Reply;

namespace Kestrune.Game.Social.Trade;

/// <summary>
/// Offering the shown piece. It goes into the offer at once and stays there whatever the server says of it: the partner
/// sees it only once the server has described it, and a good that the server will not let go is refused at the commit.
/// </summary>
public sealed partial class TradeItemInfoScreen
{
    public IEnumerator TradeItem()
    {
        if (
            InventorySystemScreen.Current is not { CurrentSlot: { } picked } grid
            || Screens.Find<MyPlayerTradeScreen>() is not { } own
        )
            yield break;
        if (Array.Find(own.TradeSlots, slot => IsOffered(slot, picked)) is { } offered && offered.Exists())
        {
            // Offered already: the button takes it out, and the partner is told as by the remove button.
            tradeSlot = offered;
            OnRemoveTradeButtonClick();
            yield break;
        }
        if (own.SlotFor(picked, OnBack) is not { } empty)
            yield break;
        var weaponsOffered = own.TradeSlots.Count(slot => slot.IsFull && slot.WeaponItemData is not null);
        var weaponsOwned = InventoryDataHandler.Instance.WeaponInventorySlot.Count(cell => cell.IsFull);
        if (picked.WeaponItemData is not null && weaponsOffered + 1 >= weaponsOwned)
        {
            Dialogs.Message(LastWeapon);
            yield break;
        }
        if (picked.Piece is not { } piece)
            yield break;
        empty.ResetData();
        if (piece is WeaponItem weapon)
            empty.WeaponItemData = DeepCopy.Of(weapon);
        else
            empty.ArmorItemData = DeepCopy.Of((ArmorItem)piece);
        (empty.TradeSlotState, empty.SlotIndex) = (TradeSlot.SlotState.FULL, picked.SlotIndex);
        yield return CheckItem(piece.itemID, piece is WeaponItem ? Kind.Weapon : Kind.Armor, empty, () => { });
        empty.InitializeDefaultTradeSlot();
        empty.InitializeTradeSlot();
        own.CheckForItemMarker();
        yield return piece is WeaponItem ? grid.InitializeWeaponTab() : grid.InitializeArmorTab();
        OnBack();
    }

    static bool IsOffered(TradeSlot slot, InventorySlot picked) =>
        slot.IsFull
        && slot.SlotIndex == picked.SlotIndex
        && (
            (slot.WeaponItemData is { } weapon && picked.WeaponItemData?.itemName == weapon.itemName)
            || (slot.ArmorItemData is { } armor && picked.ArmorItemData?.itemName == armor.itemName)
        );

    public IEnumerator CheckItem(int itemId, int inventoryType, TradeSlot slot, Action onTold) =>
        renew_CheckItem(itemId, inventoryType, slot, onTold);

    public IEnumerator renew_CheckItem(int itemId, int inventoryType, TradeSlot slot, Action onTold) =>
        TradeOffers.Check(itemId, inventoryType, slot, onTold);

    /// <summary>After a good leaves the offer: the bag's page is drawn anew, the list packed, the pop-up closed.</summary>
    public IEnumerator RefreshInventory(int refreshType)
    {
        var grid = InventorySystemScreen.Current;
        var own = Screens.Find<MyPlayerTradeScreen>();
        if (grid.Exists())
            yield return refreshType switch
            {
                TradeRecords.Weapon => grid.InitializeWeaponTab(),
                TradeRecords.Armor => grid.InitializeArmorTab(),
                TradeRecords.Consumable => grid.InitializeItemTab(),
                _ => grid.InitializeMaterialsTab(),
            };
        if (own.Exists())
        {
            TradeSlotLists.Compact(own.TradeSlots);
            own.CheckForItemMarker();
        }
        OnBack();
    }
}
