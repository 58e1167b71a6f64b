/*
 * Buys draws of companions and equipment in the mall by taps, and checks the cards, the panels and
 * the gems spent. Each test walks from the town through the shared Mall steps to a shelf, then
 * opens a draw from the confirmation panel, which also holds the dealt cards. Prices are checked
 * against the gems read before the first purchase, so later checks add up the earlier draws.
 */
namespace Kestrune.Journeys.Shop;

/// <summary>The mall's two draws through their cards, with what they dealt kept by the server.</summary>
public sealed class MallDrawJourney : Journey
{
    /// <summary>
    /// Starts from a town with nothing lying over it, so the veteran's tests first dismiss the
    /// opening notice and the greeting.
    /// </summary>
    static readonly string[] Mall =
    [
        "tap Shop",
        "until panel ShopWelcomePanel",
        "tap GoodsDoor",
        "until panel ItemMallPanel",
        "wait 1",
    ];

    static int Gems(Client player) => player.Get<int>("GameInformation.PlayerGem");

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    [Fact]
    public void Ten_cards_turn_by_tap_and_by_open_all_and_one_draw_closes_by_itself()
    {
        var player = Start("veteran");
        player.Do(["enter", "tap OkayButton", "greeted", .. Mall, "tap Companions", "wait 0.5"]);
        var gems = Gems(player);

        // Button1 deals ten cards for 270 gems, and Button0 further down deals one for 30.
        player.Do("tap Button1", "until panel ItemMallConfirmPurchasePanel", "tap MallYes", "until control OpenAll");
        player.Do("tap Card1", "tap Card2", "tap Card3", "wait 1", $"shot {Shot(player, "three")}");
        // With three of ten turned, the draw cannot be confirmed yet; opening the remaining seven
        // swaps OpenAll for ConfirmDraw.
        Assert.DoesNotContain("ConfirmDraw", player.Look().Controls);
        player.Do("tap OpenAll", "wait 3.5", $"shot {Shot(player, "ten")}");
        var turned = player.Look();
        Assert.Contains("ConfirmDraw", turned.Controls);
        Assert.DoesNotContain("OpenAll", turned.Controls);
        Assert.Equal(gems - 270, Gems(player));
        player.Do("tap ConfirmDraw", "wait 0.5");
        Assert.DoesNotContain("ItemMallConfirmPurchasePanel", player.Look().Panels);

        // No card is tapped here: the panel still stands after 2 seconds and must be gone 4
        // seconds later.
        player.Do(
            "tap Button0",
            "until panel ItemMallConfirmPurchasePanel",
            "tap MallYes",
            "wait 2",
            $"shot {Shot(player, "one")}"
        );
        Assert.Contains("ItemMallConfirmPurchasePanel", player.Look().Panels);
        player.Do("wait 4");
        Assert.DoesNotContain("ItemMallConfirmPurchasePanel", player.Look().Panels);
        // Both draws together: 270 and 30 make 300.
        Assert.Equal(gems - 300, Gems(player));
        player.Do("tap BackButton", "wait 0.5", "audit");
    }

    [Fact]
    public void Five_goods_open_and_stay_in_their_bags_and_a_full_companion_bag_refuses_a_draw()
    {
        var player = Start("veteran");
        // The bag is filled before entering, so the draw meets a full bag from the start.
        player.Do(["fill companion", "enter", "tap OkayButton", "greeted", .. Mall, "tap Companions", "wait 0.5"]);
        var gems = Gems(player);
        player.Do("tap Button0", "until panel ItemMallConfirmPurchasePanel", "tap MallYes", "wait 1");
        Assert.Contains("Companion slots are full.", player.Look().Texts);
        player.Do("tap OkayButton", "wait 0.5");
        // The refusal must come without a charge and close the purchase panel as well.
        Assert.Equal(gems, Gems(player));
        Assert.DoesNotContain("ItemMallConfirmPurchasePanel", player.Look().Panels);
        player.Do("tap Equipments", "wait 0.5");

        player.Do("tap Button0", "until panel ItemMallConfirmPurchasePanel", "tap MallYes", "until control DrawOk");
        // DrawOk works in two steps: while cards are unturned it opens them and leaves all five in
        // view, and the next tap closes the panel.
        player.Do("tap ItemCard2", "wait 1", "tap DrawOk", "wait 1", $"shot {Shot(player, "five")}");
        Assert.Equal(
            5,
            player.Look().Controls.Count(control => control.StartsWith("ItemCard", StringComparison.Ordinal))
        );
        player.Do("tap DrawOk", "wait 0.5");
        Assert.DoesNotContain("ItemMallConfirmPurchasePanel", player.Look().Panels);
        Assert.Equal(gems - 50, Gems(player));
        player.Do("tap BackButton", "wait 0.5", "audit");

        // Entering again shows that the 50 gems for the five goods, and nothing for the refused
        // draw, were kept.
        player = Reentered(player);
        Assert.Equal(gems - 50, Gems(player));
    }

    // The server names what it dealt in English; a Korean player reads them in Korean.
    [Fact]
    public void A_korean_players_five_cards_name_their_goods_in_korean()
    {
        var player = Start("veteran", "--lang ko");
        player.Do(["enter", "tap OkayButton", "greeted", .. Mall, "tap Equipments", "wait 0.5"]);
        player.Do("tap Button0", "until panel ItemMallConfirmPurchasePanel", "tap MallYes", "until control DrawOk");
        player.Do("tap DrawOk", "wait 1.5", $"shot {Shot(player, "five-ko")}");

        // The answer is keyed by panel, so a missing key means nothing was reported for the cards;
        // the whole answer becomes the failure message.
        var flaws = player.Do("flaws")["flaws"]!.AsObject();
        Assert.False(flaws.ContainsKey("ItemMallConfirmPurchasePanel"), flaws.ToJsonString());
    }
}
