using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Trade;

/// <summary>
/// A trade whose invitee or inviter is killed, while editing or at some moment of the commit. The one killed is always
/// Bo, since Ann's process holds the server.
/// </summary>
public sealed class TradeKillJourney : PartyJourney
{
    // What the inviter offers and what the invitee offers back.
    const int InvitersGold = 125;
    const int InviteesGold = 37;

    /// <param name="killedAfter">How long into Bo's commit he dies, in real milliseconds; none while editing.</param>
    /// <param name="isInviter">Bo asked Ann to trade, and so posts his half first; else she asked him.</param>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(150, false)]
    [InlineData(600, false)]
    [InlineData(2500, false)]
    [InlineData(0, true)]
    [InlineData(600, true)]
    public void The_trade_happens_whole_or_not_at_all_and_both_agree_with_the_server_once_back(
        int killedAfter,
        bool isInviter
    )
    {
        var players = Gather(["veteran", "veteran"]);
        var (ann, bo) = (players[0], players[1]);
        var (inviter, invitee) = isInviter ? (bo, ann) : (ann, bo);
        var before = Totals(ann, bo);

        Offer(inviter, invitee);
        if (killedAfter < 0)
            bo.Kill();
        else
        {
            Confirm(inviter, invitee);
            bo.KillDuring("wait 3", TimeSpan.FromMilliseconds(killedAfter));
        }
        UntilTogether(ann, view => view.Panels.SequenceEqual(["LobbyHUDPanel", "DynamicErrorPanel"]), seconds: 40);
        var outcome = ann.Look().Texts;
        ann.Do($"shot {Path.Combine(ann.Folder, "survivor.png")}", "tap OkayButton");
        WaitTogether(6);
        Assert.Equal(["LobbyHUDPanel"], ann.Look().Panels);

        bo = Restart(bo, $"--server {ann.Get<string>("ServerURL.WebRoot")}");
        bo.Do("enter");
        if (bo.Look().Controls.Contains("OkayButton"))
            bo.Do("tap OkayButton", "greeted");
        ann.Do("audit");
        bo.Do($"audit {ann.Folder}");
        var after = Totals(ann, bo);

        Assert.Equal(before.Gold, after.Gold);
        Assert.Equal(before.Holdings, after.Holdings);
        var moved = Gold(ann) != before.AnnGold;
        Assert.Contains(moved ? "Trade Successful." : "", outcome.Append(""));
        var annGains = isInviter ? InvitersGold - InviteesGold : InviteesGold - InvitersGold;
        Assert.Equal(moved ? before.AnnGold + annGains : before.AnnGold, Gold(ann));
    }

    static int Gold(Client player) => player.Get<int>("GameInformation.PlayerGold");

    /// <summary>The gold of both and the count of their goods, which a trade moves between them but never makes.</summary>
    internal static (int Gold, int Holdings, int AnnGold) Totals(Client ann, Client bo) =>
        (
            Gold(ann) + Gold(bo),
            ann.Do("audit")["holdings"]!.AsArray().Count + bo.Do($"audit {ann.Folder}")["holdings"]!.AsArray().Count,
            Gold(ann)
        );
}
