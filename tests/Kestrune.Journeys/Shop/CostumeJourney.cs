namespace Kestrune.Journeys.Shop;

/// <summary>A costume bought in the mall: owned in the wardrobe, worn from the bag, and still worn after a restart.</summary>
public sealed class CostumeJourney : Journey
{
    static string Shot(Client player, string name) => Path.Combine(player.Folder, $"{name}.png");

    // From the town through the mall's welcome, which loads the costume bag, to the wardrobe.
    static readonly string[] Wardrobe =
    [
        "enter",
        "tap OkayButton",
        "greeted",
        "tap Shop",
        "until panel ShopWelcomePanel",
        "tap GoodsDoor",
        "until panel ItemMallPanel",
        "wait 1",
        "tap Costume",
        "wait 1.5",
    ];

    /// <summary>
    /// With the costume bag at hand, the wardrobe sets its small figures up before their buttons ask them about their
    /// pieces: its log tells of no set asked before it has them, through a change of menu and back.
    /// </summary>
    [Fact]
    public void The_wardrobe_opened_with_its_bag_at_hand_logs_no_set_asked_before_it_has_its_pieces()
    {
        var player = Start("veteran");
        player.Do([.. Wardrobe, "tap Shirt", "wait 0.5", "tap Set", "wait 0.5"]);
        var texts = player.Look().Texts;
        Assert.Equal(
            ("Try On", "Not owned"),
            (texts[Array.IndexOf(texts, "Campus Set") + 1], texts[Array.IndexOf(texts, "Party Set") + 1])
        );
        player.Close();

        var log = File.ReadAllText(Path.Combine(player.Folder, "client.log"));
        Assert.DoesNotContain("this NULL", log, StringComparison.Ordinal);
        Assert.DoesNotContain("Call PartEnable", log, StringComparison.Ordinal);
    }

    [Fact]
    public void A_party_set_bought_on_recommended_is_tried_on_worn_and_kept()
    {
        var player = Start("veteran");
        player.Do(Wardrobe);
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
