namespace Kestrune.Journeys.Core;

/// <summary>
/// The game killed at a random moment of what moves belongings, and started again on the same data: the start works,
/// the client agrees with the books, and what was paid for or claimed is there once, or not at all.
/// </summary>
[Lengthy]
public sealed class KillJourney : Journey
{
    const int MailGold = 5000;
    const int RaidGold = 20000;
    const string Hub = "BlacksmithPanel";

    /// <summary>
    /// Ends the game during a command: so many real milliseconds into it, or, for a moment below 0, once the server has
    /// done what the script asks and its reply has been lost, before the client sends it again.
    /// </summary>
    static void KillDuring(Client game, string command, string script, int moment)
    {
        if (moment >= 0)
        {
            game.KillDuring($"{command}\nwait 2", TimeSpan.FromMilliseconds(moment));
            return;
        }
        game.Do($"spoil lost {script}", command);
        game.Kill();
    }

    static int Gold(Client game) => game.Get<int>("GameInformation.PlayerGold");

    /// <summary>A veteran's first visit tells of the gathering grounds once.</summary>
    static void Enter(Client game)
    {
        game.Do("enter", "wait 1");
        if (game.Look().Panels.Contains("DynamicErrorPanel"))
            game.Do("tap OkayButton", "greeted", "wait 0.5");
    }

    static void OpenGoldMail(Client game) =>
        game.Do("tap Mail", "until panel MailPanel", "wait 1", "tap Gold", "wait 0.5");

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(30)]
    public void A_mail_claim_killed_at_random_pays_once(int moment)
    {
        var game = Start("veteran");
        Enter(game);
        OpenGoldMail(game);
        Assert.Contains("Attendance Reward", game.Look().Texts);
        var gold = Gold(game);

        KillDuring(game, "tap Open1", "renew_Claim_Mail_Reward", moment);
        game = Restart(game);
        Enter(game);
        game.Do("audit");
        var paid = Gold(game) - gold;
        Assert.Contains(paid, (int[])[0, MailGold]);

        OpenGoldMail(game);
        Assert.Equal(paid == 0, game.Look().Texts.Contains("Attendance Reward"));
        if (paid == 0)
            game.Do("tap Open1", "until panel MailClaimPanel", "tap OK", "wait 1");
        Assert.Equal(gold + MailGold, Gold(game));
        game.Do("tap BackButton", "wait 0.5", "audit");
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(30)]
    public void A_blacksmith_upgrade_killed_at_random_charges_for_each_attempt_that_changed_the_goods(int moment)
    {
        var game = Start("veteran", "--seed 1");
        Enter(game);
        game.Do("walk 25", "tap Blacksmith SkeletonData", $"until panel {Hub}");
        game.Do("tap Weapon / Equipment", "tap Upgrade", "until panel BlacksmithUpgradeEquipmentPanel", "wait 0.5");
        game.Do("tap Slot9", "wait 0.5", "tap Slot10", "until 1 text 100%", "wait 0.5", "tap Slot3", "wait 0.5");
        var (gold, goods) = (Gold(game), Goods(game));
        var price = Kestrune.Protocol.Rules.SmithPrices.Upgrade(70, 0, 4, 3);

        KillDuring(game, "tap StartButton", "new_Process_UpgradingEquipment", moment);
        game = Restart(game);
        Enter(game);
        var spent = gold - Gold(game);
        // Each attempt costs at least the first one's price, which rises with the level.
        Assert.True(spent == 0 || spent >= price, $"{spent} gold was spent, at {price} or more an attempt.");
        // An attempt that was paid for spent its materials or raised the sword; one that was not changed nothing.
        Assert.Equal(spent == 0, goods.SequenceEqual(Goods(game)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(30)]
    public void A_raid_won_and_killed_at_random_while_its_result_is_sent_pays_once(int moment)
    {
        var game = Start("veteran");
        game.Do("enter", "home");
        var gold = Gold(game);

        // The result goes to the server a moment after the boss falls.
        game.Do("raid", "raidwin", "wait 2.4");
        KillDuring(game, "wait 0.3", "BossRaidEndBattle", moment);
        game = Reentered(game);
        Assert.Contains(Gold(game) - gold, (int[])[0, RaidGold]);

        game = Reentered(game);
        Assert.Contains(Gold(game) - gold, (int[])[0, RaidGold]);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(30)]
    public void A_market_purchase_killed_at_random_is_paid_for_and_delivered_once_or_not_at_all(int moment)
    {
        var (ann, bo) = (Start("veteran"), Start("veteran"));
        Enter(ann);
        Enter(bo);
        OpenMarket(ann);
        ann.Do("tap RegisterButton", "until panel TradeToPanel", "wait 0.5", "tap ChangeTab", "wait 0.5", "tap Slot1");
        ann.Do("until panel TradeQuantityPanel", "tap AddButton", "tap AddButton", "tap QuantityTrade", "wait 0.5");
        ann.Do("tap PriceButton", "tap Key4", "tap Key0", "tap KeyEnter", "wait 0.3");
        ann.Do("tap StartListing", "until panel TradeConfirmationPanel", "tap ConfirmListing");
        ann.Do("until panel TradeRegisterSuccessPanel", "tap OkayButton", "wait 1", "tap BackButton", "wait 1");

        OpenMarket(bo);
        Assert.Contains("Small HP Potion(3)", bo.Look().Texts);
        bo.Do("tap BuyButton", "until panel TradeConfirmPurchasePanel", "wait 0.3");
        var (gold, price) = (Gold(bo), 120);
        KillDuring(bo, "tap BuyWithGold", "renew_Buy_Item", moment);

        bo = Restart(bo, $"--server {(string)ann.Do($"seed none {bo.Folder}")["server"]!}");
        Enter(bo);
        bo.Do("audit " + ann.Folder);
        var paid = gold - Gold(bo);
        Assert.Contains(paid, (int[])[0, price]);
        OpenMarket(bo);
        Assert.Equal(paid == 0, bo.Look().Texts.Contains("Small HP Potion(3)"));
        bo.Do("tap BackButton", "wait 1");

        // The potions come by mail, with the veteran's own: claimed, they are there once.
        var potions = Potions(bo, ann.Folder);
        bo.Do("until control Mail Alarm", "tap Mail", "until panel MailPanel", "wait 1", "tap Item", "wait 0.5");
        bo.Do("tap ClaimAllButton", "until panel MailClaimScrollPanel", "tap OK", "wait 1", "tap BackButton");
        Assert.Equal(potions + 5 + (paid == 0 ? 0 : 3), Potions(bo, ann.Folder));
    }

    static void OpenMarket(Client player) =>
        player.Do("walk 10", "wait 1", "tap Guide SkeletonData", "until panel TradePanel", "wait 1");

    /// <summary>The small health potions in the bag, by their stack's count in the books.</summary>
    static int Potions(Client player, string books) =>
        player.Do($"audit {books}")["holdings"]!
            .AsArray()
            .Select(item => (string)item!)
            .Where(item => item.EndsWith(" of Small HP Potion"))
            .Sum(item => int.Parse(item.Split(' ')[0]));

    /// <summary>What the books hold besides money, after an audit that finds the client agreeing with them.</summary>
    static string[] Goods(Client game) =>
        [
            .. game.Do("audit")["holdings"]!
                .AsArray()
                .Select(item => (string)item!)
                .Where(item => !item.EndsWith(" gold") && !item.EndsWith(" gems")),
        ];
}
