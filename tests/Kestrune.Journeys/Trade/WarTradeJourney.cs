using System.Text.Json.Nodes;
using Kestrune.Journeys.Parties;

namespace Kestrune.Journeys.Trade;

/// <summary>Two players of one side of the guild war trade face to face in its channel, each on a client of their own.</summary>
public sealed class WarTradeJourney : PartyJourney
{
    const string Listing = "Any swords?";
    const string Successful = "Trade Successful.";

    /// <summary>
    /// Bo's listing stands over him in the war; Ann taps it and asks, he says yes, she offers a sword and gold, and once
    /// both confirm the sword and the gold are his, as both bags, loaded again, and the server's books say.
    /// </summary>
    [Fact]
    public void A_listing_in_the_war_leads_to_a_trade_that_moves_a_sword_and_gold_once()
    {
        var players = Gather(["veteran", "veteran"], "--all-modes");
        var (ann, bo) = (players[0], players[1]);
        ann.Do("guildwar blue");
        bo.Do("guildwar blue");
        UntilTogether(ann, _ => Others(ann).Count == 1, seconds: 20);
        UntilTogether(bo, _ => Others(bo).Count == 1, seconds: 20);
        var (annGold, boGold, held) = (Gold(ann), Gold(bo), Holdings(ann));

        bo.Do($"war-listing {Listing}");
        UntilTogether(ann, view => view.Texts.Contains(Listing), seconds: 5);
        ann.Do($"shot {Shot(ann, "war-listing")}", "tap ListingSign", "tap SignTrade");
        UntilTogether(bo, view => view.Texts.Contains($"{NameOf(ann)} has invited you to trade."), seconds: 3);
        bo.Do($"shot {Shot(bo, "war-invitation")}", "tap TradeYes");
        UntilTogether(ann, view => view.Panels.Contains("MyPlayerTradePanel"), seconds: 3);
        Assert.Contains("MyPlayerTradePanel", bo.Look().Panels);
        WaitTogether(TradeJourney.HintSeconds);

        ann.Do("tap Slot3", "until panel TradeItemInfoPanel", "tap OfferButton");
        ann.Do("tap GoldButton", "tap Key1", "tap Key2", "tap Key5", "tap KeyEnter");
        UntilTogether(bo, _ => bo.Get<int>("OtherPlayerTradeReceiverScreen.OfferedCount") == 1, seconds: 3);
        UntilTogether(bo, view => view.Texts.Contains("125"), seconds: 2);
        bo.Do($"shot {Shot(bo, "war-trade")}");
        // The trade's windows lie over the war's field and its controls, which take no tap while they are up.
        Assert.DoesNotContain("AttackButton", bo.Look().Controls);
        Confirm(ann, bo);
        UntilTogether(bo, view => view.Texts.Contains(Successful), seconds: 20);
        UntilTogether(ann, view => view.Texts.Contains(Successful), seconds: 20);
        ann.Do($"shot {Shot(ann, "war-traded")}");

        Assert.Equal((annGold - 125, boGold + 125), (Gold(ann), Gold(bo)));
        bo.Do("tap OkayButton", $"audit {ann.Folder}");
        ann.Do("tap OkayButton");
        Assert.Equal(held - 1, Holdings(ann));
        // Both are still in the war, on its field.
        Assert.All(players, player => Assert.Single(Others(player)));
    }

    static JsonArray Others(Client player) => player.Do("war-state")["others"]!.AsArray();

    /// <summary>How many entries the server's books hold for the host's player, once the client agrees with them.</summary>
    static int Holdings(Client host) => host.Do("audit")["holdings"]!.AsArray().Count;

    static int Gold(Client player) => player.Get<int>("GameInformation.PlayerGold");

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");
}
