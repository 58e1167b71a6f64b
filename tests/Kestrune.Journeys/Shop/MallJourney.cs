/*
 * Shops in the item mall by taps, from the town and from a stage's result, and compares gold, gems
 * and stamina before and after. Each test enters through the welcome panel's doors, picks a tab
 * and buys through a confirmation panel or the gold window. Balances are read before the first
 * purchase, and two tests restart the client to show that they were kept. Refused purchases must
 * leave the balances as they were.
 */
namespace Kestrune.Journeys.Shop;

/// <summary>The item mall through its doors, bought from by taps, with the purse kept by the server.</summary>
public sealed class MallJourney : Journey
{
    /// <summary>
    /// Reads a balance from the client's game state, not from the screen, so the checks do not
    /// depend on how a number is formatted.
    /// </summary>
    static int Value(Client player, string name) => player.Get<int>($"GameInformation.{name}");

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    [Fact]
    public void The_mall_opened_from_a_stages_result_lies_over_the_stage_and_sells_there()
    {
        var player = Start("veteran");
        // Autoplay finishes the stage by itself, so the wait for the drop panel carries its own
        // limit of 120.
        player.Do(
            "enter",
            "tap OkayButton",
            "greeted",
            "stage 1",
            "tap AutoPlayOnButton",
            "until 120 panel DropSystemPanel"
        );
        player.Do("until control Shop", "tap Shop", "until panel ShopWelcomePanel", "tap GoodsDoor");
        player.Do("until panel ItemMallPanel", "wait 1", $"shot {Shot(player, "in-stage")}");
        // The scene must still be the stage's: the mall opens as a panel over it and does not load
        // the town.
        Assert.Equal("Forest", player.Look().Scene);
        var gold = Value(player, "PlayerGold");
        player.Do("tap Consumables", "wait 0.5", "tap Button1", "until panel ItemMallConfirmPurchasePanel");
        player.Do("tap MallYes", "wait 1");
        // Only a fall in gold is asked for here; exact prices are checked in the tests that buy
        // from the town.
        Assert.True(Value(player, "PlayerGold") < gold);
        // Backing out must uncover the stage's result again, with its way on to the next stage.
        player.Do("tap BackButton", "wait 1", "until control Next Stage", "audit");
    }

    [Fact]
    public void Stamina_for_gems_and_potions_by_the_count_stay_bought_after_a_restart()
    {
        var player = Start("novice");
        player.Do("enter", "tap Shop", "until panel ShopWelcomePanel", "wait 0.5", $"shot {Shot(player, "welcome")}");
        // Taken before any purchase, so the later checks are differences and do not depend on what
        // a novice starts with.
        var (gold, gems, stamina) = (
            Value(player, "PlayerGold"),
            Value(player, "PlayerGem"),
            Value(player, "PlayerStamina")
        );

        player.Do("tap ResourcesDoor", "until panel ItemMallPanel", "wait 1", $"shot {Shot(player, "stamina")}");
        player.Do("tap Button0", "until panel ItemMallConfirmPurchasePanel", "tap MallYes", "wait 1");
        // The first resource on the shelf trades 10 gems for 30 stamina, and both sides of the
        // trade are checked together.
        Assert.Equal((gems - 10, stamina + 30), (Value(player, "PlayerGem"), Value(player, "PlayerStamina")));

        player.Do("tap Goods", "tap Consumables", "wait 0.5", $"shot {Shot(player, "consumables")}");
        // One tap on the plus raises the count, and the total shown, 900, must be what the purse
        // then loses.
        player.Do("tap Button1", "until panel ItemMallConfirmPurchasePanel", "tap AddButton");
        Assert.Contains("900", player.Look().Texts);
        player.Do($"shot {Shot(player, "confirm")}", "tap MallYes", "wait 1");
        Assert.Equal(gold - 900, Value(player, "PlayerGold"));
        // The purchase is told by its sound alone.
        Assert.DoesNotContain(player.Look().Texts, text => text.StartsWith("Purchased", StringComparison.Ordinal));

        // More than the purse holds: the server refuses, and the resources' tabs are offered over the shelf as it was,
        // until the player picks the gold.
        player.Do("tap Button1", "until panel ItemMallConfirmPurchasePanel", "tap MaxButton", "tap MallYes", "wait 1");
        Assert.Contains(player.Look().Texts, text => text.StartsWith("Insufficient Gold.", StringComparison.Ordinal));
        player.Do("tap Yes", "wait 0.5");
        // The potion still on show proves that accepting the offer has not yet changed the shelf;
        // tapping Gold does.
        Assert.Contains("10 Large HP Potion", player.Look().Texts);
        player.Do("tap Gold", "wait 0.5");
        Assert.Contains("250,000 Gold", player.Look().Texts);
        Assert.Equal(gold - 900, Value(player, "PlayerGold"));
        player.Do("tap BackButton", "wait 0.5", "audit");
        // Nothing of the mall or its messages may stay open over the town.
        Assert.Equal(["LobbyHUDPanel"], player.Look().Panels);

        player = Restart(player);
        player.Do("enter");
        Assert.Equal((gold - 900, gems - 10), (Value(player, "PlayerGold"), Value(player, "PlayerGem")));
    }

    [Fact]
    public void Gems_become_gold_in_the_gold_window_and_the_balances_stand_after_a_restart()
    {
        var player = Start("novice");
        player.Do(
            "enter",
            "tap Shop",
            "until panel ShopWelcomePanel",
            "tap ResourcesDoor",
            "until panel ItemMallPanel"
        );
        var (gold, gems) = (Value(player, "PlayerGold"), Value(player, "PlayerGem"));
        // Guards the two purchases below: at least 25 gems are needed for the first, and at most
        // 64 leave no more than 39, too few for the second.
        Assert.InRange(gems, 25, 64);

        player.Do("wait 1", "tap gold plus", "until panel PurchaseCreditsPanel", $"shot {Shot(player, "gold")}");
        player.Do("tap GemButton1", "wait 1");
        Assert.Equal((gold + 250_000, gems - 25), (Value(player, "PlayerGold"), Value(player, "PlayerGem")));
        // The screen must show the new balance with grouped digits: 1,000 gold would become
        // 251,000.
        Assert.Contains($"{gold + 250_000:N0}", player.Look().Texts);

        // The larger exchange is refused on the gems left over, and the count must stay at 25
        // below the start.
        player.Do("tap GemButton2", "wait 0.5");
        Assert.Contains("Insufficient gems.", player.Look().Texts);
        Assert.Equal(gems - 25, Value(player, "PlayerGem"));
        player.Do("tap CloseButton", "tap BackButton", "wait 0.5", "audit");

        player = Restart(player);
        player.Do("enter");
        Assert.Equal((gold + 250_000, gems - 25), (Value(player, "PlayerGold"), Value(player, "PlayerGem")));
    }

    // From a new character's town to the goods of the mall.
    static readonly string[] Goods =
    [
        "enter",
        "tap Shop",
        "until panel ShopWelcomePanel",
        "tap GoodsDoor",
        "until panel ItemMallPanel",
        "wait 1",
    ];

    [Fact]
    public void The_name_changer_is_not_sold_and_the_expansion_opens_its_own_screen()
    {
        var player = Start("novice");
        player.Do(Goods);
        // Tapping the goods by name brings a message instead of a purchase panel, which has to be
        // dismissed before the next item can be tapped.
        player.Do("tap Consumables", "wait 0.5", "tap Name Changer", "wait 0.5");
        Assert.Contains("The item you wish to purchase is not yet available.", player.Look().Texts);
        player.Do("tap OkayButton", "tap Inventory Expansion", "wait 0.5");
        Assert.Contains("InventoryExpansionPanel", player.Look().Panels);
    }

    /// <summary>
    /// The count's keypad opens on "0", and its enter takes the 0 as the count, at a total of 0; bought, the server
    /// refuses it with the code for data it cannot take, in the player's language, and nothing is spent.
    /// </summary>
    [Theory]
    [InlineData("en", "ClientDataError")]
    [InlineData("ko", "데이터 베이스 쿼리에서 문제가 발생했습니다.")]
    public void A_count_of_0_keyed_is_sent_refused_and_costs_nothing(string language, string refusal)
    {
        var player = Start("novice", $"--lang {language}");
        player.Do([.. Goods, "tap Consumables", "wait 0.5", "tap Button1", "until panel ItemMallConfirmPurchasePanel"]);
        // Read before the keypad opens, so the last check covers the whole refused purchase.
        var (gold, gems) = (Value(player, "PlayerGold"), Value(player, "PlayerGem"));
        // Enter is tapped with no digit before it, so the keypad's opening 0 becomes the count.
        player.Do("tap Inset", "until control KeyEnter", "tap KeyEnter", "wait 0.3");
        // The Korean total carries its unit within the same text, while the English one is the
        // bare figure.
        Assert.Contains(language == "ko" ? "0 골드" : "0", player.Look().Texts);
        // The client lets the purchase through, and the refusal, in the player's language, has to
        // appear within the wait's limit of 2.
        player.Do("tap MallYes", $"until 2 text {refusal}");
        Assert.DoesNotContain("ItemMallConfirmPurchasePanel", player.Look().Panels);
        // The audit waits until the error panel has gone, so it looks at the mall without the
        // message over it.
        player.Do("tap OkayButton", "until gone DynamicErrorPanel", "audit");
        Assert.Equal((gold, gems), (Value(player, "PlayerGold"), Value(player, "PlayerGem")));
    }
}
