namespace Kestrune.Journeys.Items;

public sealed class BagJourney : Journey
{
    [Fact]
    public void Items_are_sold_and_dismantled_across_tabs_and_a_bag_grows_to_its_limit()
    {
        var game = OpenBag();
        var gold = game.Get<int>("GameInformation.PlayerGold");
        Tap(game, "Slot8", "SellButton", "Slot2");
        Acknowledge(game, "This item is being equipped");
        Tap(game, "Slot3", "Slot4", "Slot5", "Pick3", "SecondTab", "Slot9", "SellAll");
        Acknowledge(game, "Sales amount : 60 Gold", "OK");
        Assert.Equal(gold + 60, game.Get<int>("GameInformation.PlayerGold"));

        // A weapon and a piece of armour at the same place of their bags.
        Tap(game, "Dismantle", "Slot5", "FirstTab", "Slot5", "DismantleAll");
        Assert.Equal(2, game.Look().Texts.Count(text => text.StartsWith('x') && text != "x200"));
        Acknowledge(game, "7/32", "OK");

        Tap(game, "CloseSelling");
        var gems = game.Get<int>("GameInformation.PlayerGem");
        for (var page = 0; page < 2; page++)
            Tap(game, "Expand", "ExpandStuff", "ConfirmExpansion", "Yes", "OkayButton");
        Tap(game, "Expand", "ConfirmExpansion", "Yes");
        Acknowledge(game, "The bag has reached its maximum size.");
        game.Do("audit");

        game = Restart(game);
        game.Do("enter");
        Assert.Equal(gold + 60, game.Get<int>("GameInformation.PlayerGold"));
        Assert.Equal(gems - 200, game.Get<int>("GameInformation.PlayerGem"));
        Assert.Equal(160, game.Get<int>("GameInformation.Material_UnlockInventory_Count"));
    }

    [Fact]
    public void A_blessed_potion_is_drunk_and_each_kind_of_box_opens()
    {
        var game = OpenBag();
        Tap(game, "ChangeTab", "Slot11", "Use");
        Assert.Contains("x199", game.Look().Texts);

        Tap(game, "SecondTab", "NextPage", "Slot11", "Open");
        Assert.Contains(game.Look().Texts, text => text.EndsWith(" Fragment"));
        Tap(game, "OK", "Slot13", "Open", "Reward2", "NextRewards", "Claim");
        Acknowledge(game, "Mage Evolution Stone", "OK");
        Assert.Contains("x210", game.Look().Texts);

        Tap(game, "Slot14", "Open", "OkayButton", "ChangeTab");
        Assert.Contains("11/32", game.Look().Texts);
        game.Do("audit");
    }

    static void Tap(Client game, params string[] controls)
    {
        foreach (var control in controls)
            game.Do($"tap {control}", "wait 0.4");
    }

    static void Acknowledge(Client game, string text, string button = "OkayButton")
    {
        Assert.Contains(text, game.Look().Texts);
        Tap(game, button);
    }

    Client OpenBag([System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        var game = Start("veteran", "--seed 1", test);
        game.Do("enter", "wait 1");
        game.Try("tap OkayButton");
        Tap(game, "Inventory");
        return game;
    }
}
