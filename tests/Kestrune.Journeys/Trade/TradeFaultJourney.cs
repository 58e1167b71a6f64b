using Kestrune.Journeys.Parties;
using Kestrune.Protocol.Scripts;

namespace Kestrune.Journeys.Trade;

/// <summary>A trade whose invitee's half is refused, answered empty, cut short or lost on its way back.</summary>
public sealed class TradeFaultJourney : PartyJourney
{
    /// <summary>Long enough for both halves, their quiet retries and the messages that end the trade.</summary>
    const float SettleSeconds = 8;

    /// <param name="moves">Whether the server took the half, so that the trade has to happen once.</param>
    [Theory]
    [InlineData("refusal", false)]
    [InlineData("empty", false)]
    [InlineData("unreadable", true)]
    [InlineData("lost", true)]
    public void The_goods_move_once_if_the_server_took_the_half_and_else_not_at_all(string fault, bool moves)
    {
        var players = Gather(["veteran", "veteran"]);
        var (ann, bo) = (players[0], players[1]);
        var before = TradeKillJourney.Totals(ann, bo);

        Offer(ann, bo);
        bo.Do($"spoil {fault} {Script.Trade.ProcessTrade.Name}");
        Confirm(ann, bo);
        WaitTogether(SettleSeconds);
        ann.Do("home");
        bo.Do("home");

        var after = TradeKillJourney.Totals(ann, bo);
        Assert.Equal((before.Gold, before.Holdings), (after.Gold, after.Holdings));
        Assert.Equal(moves ? before.AnnGold - 125 + 37 : before.AnnGold, after.AnnGold);
    }
}
