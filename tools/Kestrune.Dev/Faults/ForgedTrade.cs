using Field = Kestrune.Protocol.Scripts.Script.Trade.Field;

namespace Kestrune.Dev.Faults;

/// <summary>A changed client: it posts a trade that none of its screens opened.</summary>
static class ForgedTrade
{
    const float Patience = 30;

    /// <summary>
    /// <c>forgetrade ACCOUNT CHARACTER [offered [NAME]]</c>: opens a trade with that character on the server and posts
    /// this side's half of it, listing what the player's open trade window offers, or nothing; tells the half's code.
    /// With a name, the offer is first shown in that player's trade window through the room, as the server settles a
    /// half only as the partner's window showed it.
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
            Show(shownTo, offer);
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

    /// <summary>Each good put in the named player's window, by the record's id that the server reads of it.</summary>
    static void Show(string name, TradeOffers.Lists offer)
    {
        int[] Numbers(string list) =>
            [.. list.Split(Script.Trade.ListSeparator, StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];
        var (kinds, ids, counts) = (Numbers(offer.Kinds), Numbers(offer.Ids), Numbers(offer.Counts));
        for (var i = 0; i < kinds.Length; i++)
        {
            var id = $"{ids[i]}";
            switch (kinds[i])
            {
                case Script.Trade.Kind.Weapon or Script.Trade.Kind.Armor:
                    Party.Tell(name, nameof(TradeCalls.ReceiveAddItemData2), id, PartnerOffer.Add, kinds[i]);
                    break;
                case Script.Trade.Kind.Companion:
                    Party.Tell(name, nameof(TradeCalls.ReceiveAddCompanionData), (string[])[id, ""], PartnerOffer.Add);
                    break;
                default:
                    var stack =
                        kinds[i] == Script.Trade.Kind.Consumable ? TradeRecords.Consumable : TradeRecords.Material;
                    Party.Tell(
                        name,
                        nameof(TradeCalls.ReceiveAddItemData),
                        (string[])[id, "", $"{counts[i]}"],
                        PartnerOffer.Add,
                        stack
                    );
                    break;
            }
        }
    }

    static void Run(Driver driver, Request request)
    {
        var task = CoroutineHandler.RunCoroutine(request);
        driver.Until(() => !task.IsRunning, "the server's answer", Patience);
    }
}
