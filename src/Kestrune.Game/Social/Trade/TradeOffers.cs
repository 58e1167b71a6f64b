using Kind = Kestrune.Protocol.Scripts.Script.Trade.Kind;

namespace Kestrune.Game.Social.Trade;

/// <summary>What the player's own slots offer, as the exchange lists it.</summary>
public static class TradeOffers
{
    /// <summary>Three parallel lists joined by the contract's separator.</summary>
    public readonly record struct Lists(string Kinds, string Ids, string Counts);

    /// <summary>
    /// Items in slot order, then companions, each with its kind, record id and count. Kept: the companions are listed
    /// too, since nothing else tells the server which of them the offer holds when the trade settles (a companion taken
    /// back out tells only the partner), and the trade would be told settled with the companions left where they were
    /// (fault: failure reported as success).
    /// </summary>
    public static Lists Of(MyPlayerTradeScreen? own)
    {
        var goods = new List<(int Kind, int Id, int Count)>();
        if (own.Exists())
        {
            foreach (var slot in own.TradeSlots)
                if (slot.TradeSlotState == TradeSlot.SlotState.FULL && Good(slot) is { } good)
                    goods.Add(good);
            foreach (var slot in own.PetTradeSlots)
                if (slot.TradeSlotState == TradeSlot.SlotState.FULL && slot.PetItemData is { } pet)
                    goods.Add((Kind.Companion, pet.itemID, 1));
        }
        var separator = Script.Trade.ListSeparator.ToString();
        return new(
            string.Join(separator, goods.Select(good => good.Kind)),
            string.Join(separator, goods.Select(good => good.Id)),
            string.Join(separator, goods.Select(good => good.Count))
        );
    }

    static (int, int, int)? Good(TradeSlot slot) =>
        slot switch
        {
            { WeaponItemData: { } weapon } => (Kind.Weapon, weapon.itemID, 1),
            { ArmorItemData: { } armor } => (Kind.Armor, armor.itemID, 1),
            { ItemData: { } potion } => (Kind.Consumable, potion.itemID, potion.itemCount),
            { MaterialItemData: { } material } => (Kind.Material, material.itemID, material.materialCount),
            _ => null,
        };

    /// <summary>
    /// Asks the server for a good of the player's as it is, and tells the partner that; the offer's own count goes with
    /// a stack. A companion's check heeds only a companion's description, a stack's only a stack's, and a piece's any
    /// item's. <paramref name="onTold"/> runs once the partner has been told, <paramref name="onDescribed"/> once the
    /// server has described the good, whether or not the partner could be told.
    /// </summary>
    public static IEnumerator Check(
        int itemId,
        int inventoryType,
        TradeSlot slot,
        Action onTold,
        Action? onDescribed = null
    )
    {
        void Heed((string Call, string[] Record, int Kind)? described)
        {
            if (described is not var (call, record, kind) || !Heeds(inventoryType, call))
                return;
            if (Multiplayer.IsConnected)
                Tell(call, record, kind, onTold);
            onDescribed?.Invoke();
        }
        yield return ServerFunction.Kind.Either(
            () => CurrentCheck(itemId, inventoryType, slot, Heed),
            () => LegacyCheck(itemId, inventoryType, slot, Heed)
        );
    }

    static bool Heeds(int inventoryType, string call) =>
        inventoryType switch
        {
            Kind.Companion => call == nameof(TradeCalls.ReceiveAddCompanionData),
            Kind.Consumable or Kind.Material => call == nameof(TradeCalls.ReceiveAddItemData),
            _ => call != nameof(TradeCalls.ReceiveAddCompanionData),
        };

    static IEnumerator CurrentCheck(
        int itemId,
        int inventoryType,
        TradeSlot slot,
        Action<(string, string[], int)?> heed
    )
    {
        yield return TradeRequests
            .View(itemId, inventoryType)
            .OnSuccess(reply => heed(TradeView.Describe(reply, itemId, slot)));
    }

    const string LegacyError = "Error Loading trade ";
    const string LegacyNothing = "-1";

    static IEnumerator LegacyCheck(int itemId, int inventoryType, TradeSlot slot, Action<(string, string[], int)?> heed)
    {
        var request = TradeRequests.LegacyView(itemId, inventoryType);
        yield return request;
        if (request.Text is null or LegacyNothing)
            yield break;
        if (request.Text == "err")
        {
            Dialogs.Message(LegacyError);
            yield break;
        }
        heed(TradeView.DescribeLegacy(request.Text.Split('|'), itemId, slot));
    }

    static void Tell(string call, string[] record, int kind, Action onTold)
    {
        if (call == nameof(TradeCalls.ReceiveAddItemData2))
            Trader.Tell(nameof(TradeCalls.ReceiveAddItemData2), record[0], PartnerOffer.Add, kind);
        else if (call == nameof(TradeCalls.ReceiveAddCompanionData))
            Trader.Tell(nameof(TradeCalls.ReceiveAddCompanionData), record, PartnerOffer.Add);
        else
            Trader.Tell(nameof(TradeCalls.ReceiveAddItemData), record, PartnerOffer.Add, kind);
        onTold();
    }

    /// <summary>The potions that the partner's slots offer, by name and count.</summary>
    public static (string Name, int Count)[] PotionsOf(OtherPlayerTradeReceiverScreen? partner) =>
        partner.Exists()
            ?
            [
                .. partner
                    .TradeSlots.Where(slot => slot.TradeSlotState == TradeSlot.SlotState.FULL)
                    .Select(slot => slot.ItemData)
                    .OfType<Item>()
                    .Select(potion => (potion.itemName, potion.itemCount)),
            ]
            : [];

    /// <summary>
    /// Kept: the potions received count into the carried stack of their kind at once, as bought ones do: the bag loads
    /// again only when next shown, and the save of a potion drunk before that would report the older count, and the
    /// server would take the received ones away (fault: lost data).
    /// </summary>
    public static void CountInReceived((string Name, int Count)[] potions)
    {
        foreach (var (name, count) in potions)
            EquipmentDataHandlerVer2.Instance.CountIn(potion => potion.itemName == name, count);
        if (potions.Length > 0)
            LobbyHUDScreen.Current.IfExists()?.InitializePotionSlots();
    }

    /// <summary>Whatever either side offered is read anew from the server when next shown.</summary>
    /// <summary>The kinds of item that an exchange moves: those of the own offer, and those in the partner's panel.</summary>
    public static int[] KindsTraded(MyPlayerTradeScreen? own, OtherPlayerTradeReceiverScreen? partner)
    {
        var kinds = new HashSet<int>();
        foreach (var slot in own.IfExists()?.TradeSlots ?? [])
            if (slot.TradeSlotState == TradeSlot.SlotState.FULL && Good(slot) is var (kind, _, _))
                kinds.Add(kind);
        foreach (var slot in partner.IfExists()?.TradeSlots ?? [])
            if (Good(slot) is var (kind, _, _))
                kinds.Add(kind);
        return [.. kinds];
    }

    /// <summary>A settled exchange has the bags of the kinds it moved loaded again.</summary>
    public static void MarkSettled(int[] kinds)
    {
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon &= !kinds.Contains(Kind.Weapon);
        bags.FirstLoadArmor &= !kinds.Contains(Kind.Armor);
        bags.FirstLoadMaterial &= !kinds.Contains(Kind.Material);
        bags.FirstLoadItem &= !kinds.Contains(Kind.Consumable);
    }

    public static void MarkForReload(MyPlayerTradeScreen? own, OtherPlayerTradeReceiverScreen? partner)
    {
        var bags = InventoryDataHandler.Instance;
        TradeSlot[] slots = [.. own.IfExists()?.TradeSlots ?? [], .. partner.IfExists()?.TradeSlots ?? []];
        TradeSlot[] pets = [.. own.IfExists()?.PetTradeSlots ?? [], .. partner.IfExists()?.PetTradeSlots ?? []];
        foreach (var slot in slots.Where(slot => slot.TradeSlotState == TradeSlot.SlotState.FULL))
        {
            if (slot.WeaponItemData is not null)
                bags.FirstLoadWeapon = false;
            if (slot.ItemData is not null)
                bags.FirstLoadItem = false;
            if (slot.ArmorItemData is not null)
                bags.FirstLoadArmor = bags.FirstLoadArmorCostume = false;
            if (slot.MaterialItemData is not null)
                bags.FirstLoadMaterial = false;
        }
        if (Array.Exists(pets, slot => slot.TradeSlotState == TradeSlot.SlotState.FULL))
            PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
    }
}
