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
    [InlineData("lost", true)]
    public void The_goods_move_once_if_the_server_took_the_half_and_else_not_at_all(string fault, bool moves)
    {
        var (_, before, after, _, _) = Trade(fault);

        Assert.Equal((before.Gold, before.Holdings), (after.Gold, after.Holdings));
        Assert.Equal(moves ? before.AnnGold - 125 + 37 : before.AnnGold, after.AnnGold);
    }

    /// <summary>
    /// Half of the invitee's answer is no outcome that the game can read, so it ends the trade as failed: the invitee
    /// is told "E_0011 d0" and the inviter "E_0011 x0" before the inviter's half goes, and nothing moves, on the server
    /// either.
    /// </summary>
    [Fact]
    public void A_half_whose_answer_is_cut_short_ends_the_trade_as_failed_on_both_sides()
    {
        var ending = Trade("unreadable");

        Assert.Contains("E_0011 x0", ending.AnnSaw);
        Assert.Contains("E_0011 d0", ending.BoSaw);
        Assert.Equal(ending.Before, ending.After);
        var booked = ending.Ann.Do("books")["holdings"]!.AsArray().Select(entry => (string)entry!);
        Assert.Equal($"{ending.Before.AnnGold} gold", booked.Single(entry => entry.EndsWith(" gold")));
    }

    /// <summary>Ann asks Bo to trade, and Bo's half meets the fault; once it has settled, both go home.</summary>
    Ending Trade(string fault)
    {
        var players = Gather(["veteran", "veteran"]);
        var (ann, bo) = (players[0], players[1]);
        var before = TradeKillJourney.Totals(ann, bo);

        Offer(ann, bo);
        bo.Do($"spoil {fault} {Script.Trade.ProcessTrade.Name}");
        Confirm(ann, bo);
        WaitTogether(SettleSeconds);
        var (annSaw, boSaw) = (ann.Look().Texts, bo.Look().Texts);
        ann.Do("home");
        bo.Do("home");
        return new(ann, before, TradeKillJourney.Totals(ann, bo), annSaw, boSaw);
    }

    /// <param name="AnnSaw">The texts on Ann's screen once the trade had settled.</param>
    sealed record Ending(
        Client Ann,
        (int Gold, int Holdings, int AnnGold) Before,
        (int Gold, int Holdings, int AnnGold) After,
        string[] AnnSaw,
        string[] BoSaw
    );
}
