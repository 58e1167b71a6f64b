using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Trade;

/// <summary>A trade whose invitee's process is killed, while editing or at some moment of the commit.</summary>
public sealed class TradeKillJourney : PartyJourney
{
    /// <param name="killedAfter">How long into the invitee's commit it dies, in real milliseconds; none while editing.</param>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(150)]
    [InlineData(600)]
    [InlineData(2500)]
    public void The_trade_happens_whole_or_not_at_all_and_both_agree_with_the_server_once_back(int killedAfter)
    {
        var players = Gather(["veteran", "veteran"]);
        var (ann, bo) = (players[0], players[1]);
        var before = Totals(ann, bo);

        Offer(ann, bo);
        if (killedAfter < 0)
            bo.Kill();
        else
        {
            Confirm(ann, bo);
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
            bo.Do("tap OkayButton");
        ann.Do("audit");
        bo.Do($"audit {ann.Folder}");
        var after = Totals(ann, bo);

        Assert.Equal(before.Gold, after.Gold);
        Assert.Equal(before.Holdings, after.Holdings);
        var moved = Gold(ann) != before.AnnGold;
        Assert.Contains(moved ? "Trade Successful." : "", outcome.Append(""));
        Assert.Equal(moved ? before.AnnGold - 125 + 37 : before.AnnGold, Gold(ann));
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
