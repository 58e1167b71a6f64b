using Field = Kestrune.Protocol.Scripts.Script.Trade.Field;

namespace Kestrune.Dev.Faults;

/// <summary>A changed client: it posts a trade that none of its screens opened.</summary>
static class ForgedTrade
{
    const float Patience = 30;

    /// <summary>
    /// <c>forgetrade ACCOUNT CHARACTER [offered]</c>: opens a trade with that character on the server and posts this
    /// side's half of it, listing what the player's open trade window offers, or nothing; tells the half's code.
    /// </summary>
    [Verb("forgetrade")]
    static object Forge(Driver driver, string line)
    {
        if (
            line.Split(' ') is not [var first, var second, .. var rest]
            || !int.TryParse(first, out var account)
            || !int.TryParse(second, out var character)
        )
            throw new DriveException("Say: forgetrade ACCOUNT CHARACTER [offered]");
        var offer = rest is ["offered"]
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

    static void Run(Driver driver, Request request)
    {
        var task = CoroutineHandler.RunCoroutine(request);
        driver.Until(() => !task.IsRunning, "the server's answer", Patience);
    }
}
