namespace Kestrune.Journeys.Shop;

/// <summary>A costume bought in the mall: owned in the wardrobe, worn from the bag, and still worn after a restart.</summary>
public sealed class CostumeJourney : Journey
{
    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    [Fact]
    public void A_party_set_bought_on_recommended_is_tried_on_worn_and_kept()
    {
        var player = Start("veteran");
        player.Do("enter", "tap OkayButton", "greeted", "tap Shop", "until panel ShopWelcomePanel", "tap GoodsDoor");
        player.Do("until panel ItemMallPanel", "wait 1", "tap Costume", "wait 1.5");
        var before = player.Look().Texts;
        Assert.Equal("Not owned", before[Array.IndexOf(before, "Party Set") + 1]);

        // The wardrobe's back leads to Recommended, where the set is sold.
        // The set is asked about on the player's figure, and by the count, as other goods are.
        player.Do("tap BackButton", "wait 0.5", "tap Button5", "until panel ItemMallConfirmPurchasePanel", "wait 0.5");
        player.Do("tap AddButton");
        Assert.Contains("360", player.Look().Texts);
        player.Do("tap MinusButton");
        player.Do($"shot {Shot(player, "asked")}", "tap MallYes", "wait 1");
        player.Do("tap Costume", "wait 1.5", "tap Costume4", "wait 1", $"shot {Shot(player, "tried")}");
        var after = player.Look().Texts;
        Assert.Equal("Trying On", after[Array.IndexOf(after, "Party Set") + 1]);
        player.Do("tap Shirt", "wait 0.5", "tap Info4", "wait 0.3");
        Assert.Contains("Attack +20%", player.Look().Texts);

        player.Do(
            "tap BackButton",
            "wait 0.5",
            "tap BackButton",
            "wait 0.5",
            "tap Inventory",
            "wait 1",
            "tap CostumeToggle",
            "wait 1"
        );
        player.Do("tap Slot3", "wait 0.5", "tap Equip", "wait 0.5", "tap Slot4", "wait 0.5", "tap Equip", "wait 0.5");
        player.Do("tap BackButton", "wait 1", "audit");

        player = Restart(player);
        player.Do("enter", "wait 1", $"shot {Shot(player, "town")}");
        Assert.Equal("Party", player.Get<string>("SkinMerge.CostumPart1"));
        Assert.Equal("Party", player.Get<string>("SkinMerge.CostumPart2"));
    }
}
