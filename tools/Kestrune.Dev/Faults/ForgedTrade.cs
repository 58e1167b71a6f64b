using Field = Kestrune.Protocol.Scripts.Script.Trade.Field;

namespace Kestrune.Dev.Faults;

/// <summary>A changed client: it posts a trade that none of its screens opened.</summary>
static class ForgedTrade
{
    const float Patience = 30;

    /// <summary>
    /// <c>forgetrade ACCOUNT CHARACTER [offered [NAME]]</c>: opens a trade with that character on the server and posts
    /// this side's half of it, listing what the player's open trade window offers, or nothing; tells the half's code.
    /// With a name, the offer is first shown in that player's trade window through the room, each good as the honest
    /// client describes it, as the server settles a half only as the partner's window showed it.
    /// </summary>
    [Verb("forgetrade")]
    static object Forge(Driver driver, string line)
    {
        if (
            line.Split(' ') is not [var first, var second, .. var rest]
            || !int.TryParse(first, out var account)
            || !int.TryParse(second, out var character)
        )
            throw new DriveException("Say: forgetrade ACCOUNT CHARACTER [offered [NAME]]");
        var offer = rest is ["offered", ..]
            ? TradeOffers.Of(Screens.Find<MyPlayerTradeScreen>(MyPlayerTradeScreen.Panel))
            : new TradeOffers.Lists("", "", "");
        var tradeId = "";
        Run(
            driver,
            TradeRequests
                .Accept(account, character)
                .OnSuccess(reply => tradeId = reply[Script.Trade.Reply.TradeId].Text)
                .OnRefusal(_ => { })
        );
        if (tradeId == "")
            throw new DriveException("The server opened no trade.");
        if (rest is ["offered", var shownTo])
        {
            if (Screens.Find<MyPlayerTradeScreen>(MyPlayerTradeScreen.Panel) is { } own && own.Exists())
                foreach (var slot in (TradeSlot[])[.. own.TradeSlots, .. own.PetTradeSlots])
                    if (slot.TradeSlotState == TradeSlot.SlotState.FULL)
                        Show(driver, shownTo, slot);
            // The room carries the calls before the half is posted: each step waits for a round trip on it.
            driver.Step(2);
        }
        var half = Request
            .To(Script.Trade.ProcessTrade)
            .With((Field.OtherAccount, account), (Field.OtherCharacter, character))
            .With(
                (Field.Gold, GameInformation.PlayerGold),
                (Field.OfferedGold, 0),
                (Field.Kinds, offer.Kinds),
                (Field.Ids, offer.Ids),
                (Field.Counts, offer.Counts),
                (Field.TradeId, tradeId)
            )
            .OnRefusal(_ => { });
        Run(driver, half);
        return new { tradeId, code = half.Code };
    }

    /// <summary>
    /// The slot's good put in the named player's window as the honest client describes it: by the server's own
    /// description of it, which the server holds the window to.
    /// </summary>
    static void Show(Driver driver, string name, TradeSlot slot)
    {
        var (kind, id) = slot switch
        {
            { WeaponItemData: { } weapon } => (Script.Trade.Kind.Weapon, weapon.itemID),
            { ArmorItemData: { } armor } => (Script.Trade.Kind.Armor, armor.itemID),
            { ItemData: { } potion } => (Script.Trade.Kind.Consumable, potion.itemID),
            { MaterialItemData: { } material } => (Script.Trade.Kind.Material, material.itemID),
            { PetItemData: { } pet } => (Script.Trade.Kind.Companion, pet.itemID),
            _ => (0, 0),
        };
        (string Call, string[] Record, int Kind)? described = null;
        Run(
            driver,
            TradeRequests
                .View(id, kind)
                .OnSuccess(reply => described = TradeView.Describe(reply, id, slot))
                .OnRefusal(_ => { })
        );
        switch (described)
        {
            case (nameof(TradeCalls.ReceiveAddItemData2), var record, var equipment):
                Party.Tell(name, nameof(TradeCalls.ReceiveAddItemData2), record[0], PartnerOffer.Add, equipment);
                break;
            case (nameof(TradeCalls.ReceiveAddCompanionData), var record, _):
                Party.Tell(name, nameof(TradeCalls.ReceiveAddCompanionData), record, PartnerOffer.Add);
                break;
            case (nameof(TradeCalls.ReceiveAddItemData), var record, var stack):
                Party.Tell(name, nameof(TradeCalls.ReceiveAddItemData), record, PartnerOffer.Add, stack);
                break;
        }
    }

    static void Run(Driver driver, Request request)
    {
        var task = CoroutineHandler.RunCoroutine(request);
        driver.Until(() => !task.IsRunning, "the server's answer", Patience);
    }
}
