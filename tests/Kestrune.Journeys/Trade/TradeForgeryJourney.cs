using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Trade;

/// <summary>A sword offered in a trade on the screens and, by a changed client, in a second trade at the same time.</summary>
public sealed class TradeForgeryJourney : PartyJourney
{
    const string Question = "Are you sure to finalize the trade ?";

    [Fact]
    public void The_sword_goes_to_one_partner_and_the_other_trade_ends_with_a_message_and_moves_nothing()
    {
        // The first keeps the books; the two who post what no screen made come back from them afterwards.
        var players = Gather(["veteran", "veteran", "veteran"]);
        var (bo, ann, cy) = (players[0], players[1], players[2]);
        var gold = players.Select(Gold).ToArray();
        var before = players.Select(player => Holdings(player, bo)).ToArray();

        OpenTrade(ann, bo);
        WaitTogether(TradeJourney.HintSeconds);
        ann.Do("tap Slot3", "until panel TradeItemInfoPanel", "tap OfferButton");
        UntilTogether(bo, _ => bo.Get<int>("OtherPlayerTradeReceiverScreen.OfferedCount") == 1, seconds: 3);
        foreach (var player in (Client[])[ann, bo])
            player.Do("tap DoneButton", "tap TradeButton");
        UntilTogether(ann, view => view.Texts.Any(text => text.StartsWith(Question)), seconds: 3);
        UntilTogether(bo, view => view.Texts.Any(text => text.StartsWith(Question)), seconds: 3);

        // While the two look at the question, the same sword goes to a third through posts that no screen made, shown
        // in the third's window as the server requires.
        var forged = ann.Do($"forgetrade {Account(cy)} offered {NameOf(cy)}");
        Assert.Equal(-133, forged["code"]!.GetValue<int>());
        Assert.Equal(1, cy.Do($"forgetrade {Account(ann)}")["code"]!.GetValue<int>());

        ann.Do("tap YesButton");
        bo.Do("tap YesButton");
        foreach (var player in (Client[])[ann, bo])
            UntilTogether(player, view => view.Panels.SequenceEqual(["LobbyHUDPanel", "DynamicErrorPanel"]), 40);
        Assert.All([ann, bo], player => Assert.DoesNotContain("Trade Successful.", player.Look().Texts));
        Assert.Contains(ann.Look().Texts, text => text.StartsWith("E_0011"));
        ann.Do($"shot {Path.Combine(ann.Folder, "refused.png")}", "tap OkayButton");
        bo.Do("tap OkayButton");
        var server = $"--server {bo.Get<string>("ServerURL.WebRoot")}";
        (ann, cy) = (Restart(ann, server), Restart(cy, server));
        foreach (var player in (Client[])[ann, cy])
        {
            player.Do("enter");
            if (player.Look().Controls.Contains("OkayButton"))
                player.Do("tap OkayButton", "greeted");
        }
        players = [bo, ann, cy];

        // The sword left the one and reached the other, once; the partner on the screens has all he had.
        var after = players.Select(player => Holdings(player, bo)).ToArray();
        Assert.Equal(before[0], after[0]);
        var gone = before[1].Except(after[1]).ToList();
        Assert.Single(gone);
        Assert.Contains(" #", gone[0]);
        Assert.Single(after[2].Except(before[2]));
        Assert.Equal(before.Sum(held => held.Count), after.Sum(held => held.Count));
        Assert.Equal(gold.Sum(), players.Sum(Gold));
    }

    static string Account(Client player) =>
        $"{player.Get<int>("GameInformation.UserIDRandNumber")} {player.Get<int>("GameInformation.CharacterPlayer")}";

    static int Gold(Client player) => player.Get<int>("GameInformation.PlayerGold");

    /// <summary>The server's books for the player, once the client agrees with them; the host keeps the books.</summary>
    static List<string> Holdings(Client player, Client host) =>
        [
            .. player.Do(player == host ? "audit" : $"audit {host.Folder}")["holdings"]!
                .AsArray()
                .Select(entry => entry!.GetValue<string>()),
        ];
}
