namespace Kestrune.Journeys.Market;

/// <summary>One player lists a stack on the market, another buys part of it, and the mail pays each side once.</summary>
public sealed class MarketJourney : Journey
{
    static int Stat(Client player, string name) => player.Get<int>($"GameInformation.{name}");

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    static void OpenMarket(Client player) =>
        player.Do("walk 10", "wait 1", "tap Guide SkeletonData", "until panel TradePanel", "wait 1");

    /// <summary>A veteran's first visit tells of the gathering grounds once.</summary>
    static void Enter(Client player)
    {
        player.Do("enter", "wait 1");
        if (player.Look().Panels.Contains("DynamicErrorPanel"))
            player.Do("tap OkayButton", "greeted", "wait 0.5");
    }

    /// <summary>The stacks of the bag's first page of items, as their cells count them.</summary>
    static string[] Stacks(Client player)
    {
        player.Do("tap Inventory", "wait 1", "tap ChangeTab", "wait 0.5");
        var counts = player.Look().Texts.Where(text => text.StartsWith('x')).ToArray();
        player.Do("tap BackButton", "wait 0.5");
        return counts;
    }

    // The register's bags lift the town's purse over the screens, and their closing leaves it there, as they left it:
    // over the market, whose own purse stands in the same place, so that one purse shows.
    [Theory]
    [InlineData("en")]
    [InlineData("ko")]
    public void Back_from_the_register_the_towns_purse_lies_over_the_markets_own(string language)
    {
        var player = Start("veteran", $"--lang {language}");
        Enter(player);
        OpenMarket(player);
        Assert.DoesNotContain("gold plus", player.Look().Controls);

        player.Do("tap RegisterButton", "until panel TradeToPanel", "wait 0.5", "tap BackButton", "wait 1");
        player.Do($"shot {Shot(player, $"market-{language}")}");
        Assert.Equal(["LobbyHUDPanel", "TradePanel"], player.Look().Panels);
        Assert.Contains("gold plus", player.Look().Controls);
        // Each figure's place on the screen, its depth left out: the town's purse has set gold's apart by then.
        string[] Figures(string screen) =>
            [
                .. new[] { "gold", "gem", "stamina" }
                    .Select(kind => player.Get<string>($"{screen}.{kind}ValueLabel.Owner.Position"))
                    .Select(place => place[..place.LastIndexOf(',')]),
            ];
        Assert.Equal(Figures("LobbyHUDScreen"), Figures("TradeScreen"));
    }

    /// <summary>A companion's ring picked from the bag for the market is marked in red, beside the register's cell.</summary>
    [Theory]
    [InlineData("en", "Companion")]
    [InlineData("ko", "동료")]
    public void A_companions_ring_picked_for_the_market_reads_companion_beside_its_cell(string language, string word)
    {
        var player = Start("veteran", $"--lang {language}");
        Enter(player);
        OpenMarket(player);
        player.Do("tap RegisterButton", "until panel TradeToPanel", "wait 0.5", "tap ThirdTab", "wait 0.5");
        // The third row of the accessories starts with the companions' rings.
        player.Do("tap Slot9", "wait 1", $"shot {Shot(player, $"companion-ring-{language}")}");

        const string Mark = "TradeToScreen.tradeSlot.companiontext";
        Assert.Equal(
            (word, true, "<-39, 48, 0>"),
            (
                player.Get<string>($"{Mark}.ShownText"),
                player.Get<bool>($"{Mark}.Owner.Active"),
                player.Get<string>($"{Mark}.Owner.LocalPosition")
            )
        );
    }

    [Fact]
    public void Seven_potions_bought_six_and_one_through_the_market_arrive_by_mail_and_pay_the_seller_his_price()
    {
        var (ann, bo) = (Start("veteran"), Start("veteran"));
        Enter(ann);
        Enter(bo);
        var (annGold, boGold) = (Stat(ann, "PlayerGold"), Stat(bo, "PlayerGold"));

        OpenMarket(ann);
        ann.Do("tap RegisterButton", "until panel TradeToPanel", "wait 0.5", "tap ChangeTab", "wait 0.5", "tap Slot1");
        ann.Do("until panel TradeQuantityPanel", "tap AddButton", "tap AddButton", "tap AddButton");
        ann.Do("tap AddButton", "tap AddButton", "tap AddButton", "tap QuantityTrade", "wait 0.5");
        ann.Do("tap PriceButton", "tap Key2", "tap Key0", "tap KeyEnter", "wait 0.3", $"shot {Shot(ann, "listing")}");
        Assert.Contains("140", ann.Look().Texts);
        ann.Do("tap StartListing", "until panel TradeConfirmationPanel", $"shot {Shot(ann, "confirmation")}");
        Assert.Contains("You cannot remove the item from the market list until 3 days has ended.", ann.Look().Texts);
        ann.Do("tap ConfirmListing", "until panel TradeRegisterSuccessPanel", "tap OkayButton", "wait 1");
        Assert.Equal(annGold - 25000, Stat(ann, "PlayerGold"));
        ann.Do("tap BackButton", "wait 1");

        OpenMarket(bo);
        bo.Do($"shot {Shot(bo, "market")}");
        Assert.Contains("Small HP Potion(7)", bo.Look().Texts);
        bo.Do("tap BuyButton", "until panel TradeConfirmPurchasePanel", "tap PurchaseMinus", "wait 0.3");
        Assert.Contains("120", bo.Look().Texts);
        bo.Do($"shot {Shot(bo, "purchase")}", "tap BuyWithGold", "until panel TradePurchaseSuccessPanel");
        Assert.Contains("Small HP Potion (6)", bo.Look().Texts);
        Assert.Equal(boGold - 120, Stat(bo, "PlayerGold"));
        bo.Do($"shot {Shot(bo, "purchased")}", "tap OkayButton", "wait 1");
        Assert.Contains("Small HP Potion", bo.Look().Texts);
        // The one left is a whole stack of its own, at what remains of the seller's price, paid as shown.
        Assert.Contains("20", bo.Look().Texts);
        bo.Do("tap BuyButton", "until panel TradeConfirmPurchasePanel", "wait 0.3", $"shot {Shot(bo, "whole")}");
        Assert.Contains("20", bo.Look().Texts);
        bo.Do("tap BuyWithGold", "until panel TradePurchaseSuccessPanel");
        Assert.Equal(boGold - 140, Stat(bo, "PlayerGold"));
        bo.Do("tap OkayButton", "wait 1", "tap BackButton", "wait 0.5");

        // The buyer joins the seller's server again, with the "seed" verb's answer naming it.
        bo = Restart(bo, $"--server {(string)ann.Do($"seed none {bo.Folder}")["server"]!}");
        Enter(bo);
        bo.Do("until control Mail Alarm", "tap Mail", "until panel MailPanel", "wait 1", "tap Item", "wait 0.5");
        bo.Do(
            "tap ClaimAllButton",
            "until panel MailClaimScrollPanel",
            "tap OK",
            "wait 1",
            "tap BackButton",
            "wait 0.5"
        );
        // The veteran held 210 small potions, and his own mail brings five beside the seven bought.
        Assert.Contains("x222", Stacks(bo));

        ann = Restart(ann);
        Enter(ann);
        ann.Do("until control Mail Alarm", "tap Mail", "until panel MailPanel", "wait 1");
        ann.Do(
            "tap ClaimAllButton",
            "until panel MailClaimScrollPanel",
            "tap OK",
            "wait 1",
            "audit",
            "tap BackButton",
            "wait 0.5"
        );
        // 210 less the seven listed, and the five of his own mail.
        Assert.Contains("x208", Stacks(ann));
        // The veteran's own mail holds 25,800 gold beside the takings.
        Assert.Equal(annGold - 25000 + 140 + 25800, Stat(ann, "PlayerGold"));
    }
}
