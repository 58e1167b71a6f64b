namespace Kestrune.Journeys.Town;

/// <summary>The merchant's goods, bought through his window with the player's discount.</summary>
public sealed class MerchantJourney : Journey
{
    static int Gold(Client player) => player.Get<int>("GameInformation.PlayerGold");

    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    static void OpenShop(Client player) =>
        player.Do("walk 17", "wait 1", "tap Merchant SkeletonData", "until panel MerchantPanel", "wait 1");

    /// <summary>
    /// The merchant calls out and sells in the player's language: his greeting, the purse's refusal and the goods'
    /// names read as the language file and the tables give them.
    /// </summary>
    [Theory]
    [InlineData("en", "Aren't you lacking in hp and mp?", "Insufficient Gold.", "Bronze Level Up Token")]
    [InlineData("ko", "HP와 MP가 부족하지 않나요?", "골드가 부족합니다.", "청동 레벨 업 토큰")]
    public void Three_large_potions_cost_144_with_the_discount_and_max_sends_a_whole_stack_unchecked(
        string language,
        string greeting,
        string shortOfGold,
        string token
    )
    {
        var player = Start("novice", $"--lang {language}");
        player.Do("trained 101 5", "enter", "walk 20", $"until 2 text {greeting}");
        // The merchant calls out as the player comes near.
        Assert.True(player.Get<bool>("MerchantCollides.merchantVoice.IsPlaying"));
        OpenShop(player);
        player.Do($"shot {Shot(player, "merchant")}");
        var gold = Gold(player);

        // The sixth and last good, below the first page, is a potion at 60 gold, 20 % off.
        player.Do(
            "drag Good4 0 300",
            "wait 1",
            "tap Buy6",
            "until panel MerchantPurchasePanel",
            "tap AddButton",
            "tap AddButton",
            "wait 0.5"
        );
        Assert.Contains("144", player.Look().Texts);
        player.Do($"shot {Shot(player, "purchase")}", "tap PurchaseOkay", "wait 1");
        Assert.Equal(gold - 144, Gold(player));

        // Max asks for a whole stack with no check: the purse pays for the first and the server refuses the second.
        player.Do("tap Buy6", "until panel MerchantPurchasePanel", "tap PurchaseMax", "tap PurchaseOkay", "wait 1");
        Assert.Equal(gold - 144 - 1200, Gold(player));
        player.Do("tap Buy6", "until panel MerchantPurchasePanel", "tap PurchaseMax", "tap PurchaseOkay", "wait 1");
        Assert.Contains(player.Look().Texts, text => text.StartsWith(shortOfGold, StringComparison.Ordinal));
        player.Do("tap No", "wait 0.5");
        Assert.Equal(gold - 144 - 1200, Gold(player));
        Assert.DoesNotContain("MerchantPurchasePanel", player.Look().Panels);

        player.Do("tap Materials", "wait 1", $"shot {Shot(player, "materials")}");
        Assert.Contains(token, player.Look().Texts);

        // The page shown cannot be asked for again; the jewels tab, with nothing to sell, leaves it as it is.
        player.Do("tap Jewels", "wait 0.5");
        var tabs = player.Look();
        Assert.Contains(token, tabs.Texts);
        Assert.DoesNotContain("Materials", tabs.Controls);
        Assert.Contains("Consumables", tabs.Controls);
        player.Do("tap BackButton", "wait 0.5", "audit");
        Assert.Equal(["LobbyHUDPanel"], player.Look().Panels);
    }

    [Fact]
    public void Plus_stops_at_a_whole_stack_and_a_full_bag_refuses_before_the_count()
    {
        var player = Start("novice");
        player.Do("fill material", "enter");
        OpenShop(player);

        player.Do("tap Buy1", "until panel MerchantPurchasePanel");
        for (var press = 0; press < 25; press++)
            player.Do("tap AddButton");
        var told = player.Look();
        Assert.Contains("You can only buy 25 items at a time", told.Texts);
        Assert.Contains("25", told.Texts);
        player.Do("tap OkayButton", "tap PurchaseCancel", "wait 0.5");

        player.Do("tap Materials", "wait 1", "tap Buy1", "wait 1");
        var refused = player.Look();
        Assert.DoesNotContain("MerchantPurchasePanel", refused.Panels);
        Assert.Contains("DynamicErrorPanel", refused.Panels);
    }
}
