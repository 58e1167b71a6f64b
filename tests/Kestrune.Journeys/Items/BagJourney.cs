/*
 * Works one client through the bag screen by tapping named controls, then checks the texts on the
 * screen and the player's figures. Both journeys begin in OpenBag, which enters as the veteran and
 * leaves the bag open, and pass through message windows with Acknowledge. The taps build on one
 * another: a slot's number means whatever lies there after the steps before it.
 */
namespace Kestrune.Journeys.Items;

public sealed class BagJourney : Journey
{
    [Fact]
    public void Items_are_sold_and_dismantled_across_tabs_and_a_bag_grows_to_its_limit()
    {
        var game = OpenBag();
        var gold = game.Get<int>("GameInformation.PlayerGold");
        game.Tap("Slot8", "SellButton", "Slot2");
        Acknowledge(game, "This item is being equipped");
        // The picks of the first tab must outlast the change to the second, since one SellAll pays
        // 60 gold for both.
        game.Tap("Slot3", "Slot4", "Slot5", "Pick3", "SecondTab", "Slot9", "SellAll");
        Acknowledge(game, "Sales amount : 60Gold", "OK");
        Assert.Equal(gold + 60, game.Get<int>("GameInformation.PlayerGold"));

        // A weapon and a piece of armour at the same place of their bags.
        game.Tap("Dismantle", "Slot5", "FirstTab", "Slot5", "DismantleAll");
        // Counts every text shaped like a quantity except x200, so a further quantity anywhere on
        // the screen fails this too.
        Assert.Equal(2, game.Look().Texts.Count(text => text.StartsWith('x') && text != "x200"));
        Acknowledge(game, "13/32", "OK");

        game.Tap("CloseSelling");
        var gems = game.Get<int>("GameInformation.PlayerGem");
        for (var page = 0; page < 2; page++)
            game.Tap("Expand", "ExpandStuff", "ConfirmExpansion", "Yes", "OkayButton");
        game.Tap("Expand", "ConfirmExpansion", "Yes");
        Acknowledge(game, "The bag has reached its maximum size.");
        game.Do("audit");

        game = Restart(game);
        game.Do("enter");
        Assert.Equal(gold + 60, game.Get<int>("GameInformation.PlayerGold"));
        // The gems were read before the two growths, so 200 is the cost of both, and the refused
        // third try may add nothing.
        Assert.Equal(gems - 200, game.Get<int>("GameInformation.PlayerGem"));
        Assert.Equal(160, game.Get<int>("GameInformation.Material_UnlockInventory_Count"));
    }

    [Fact]
    public void A_blessed_potion_is_drunk_and_each_kind_of_box_opens()
    {
        var game = OpenBag();
        game.Tap("ChangeTab", "Slot11", "Use");
        Assert.Contains("x199", game.Look().Texts);

        game.Tap("SecondTab", "NextPage", "Slot11", "Open");
        Assert.Contains(game.Look().Texts, text => text.EndsWith(" Fragment"));
        // The raid's box opens as the other boxes do: its finds go to the bag, which says so.
        game.Tap("OK", "Slot13", "Open");
        Acknowledge(game, "The box is open. What it held is now in your bag.");
        game.Tap("Slot14", "Open", "Reward2", "NextRewards", "Claim");
        Acknowledge(game, "Mage Evolution Stone", "OK");
        Assert.Contains("x210", game.Look().Texts);

        game.Tap("Slot15", "Open", "OkayButton", "ChangeTab");
        Assert.Contains("17/32", game.Look().Texts);
        game.Do("audit");
    }

    /// <summary>
    /// Looks once, without polling: the window must already be open, which the wait at the end of
    /// Tap allows for.
    /// </summary>
    static void Acknowledge(Client game, string text, string button = "OkayButton")
    {
        Assert.Contains(text, game.Look().Texts);
        game.Tap(button);
    }

    /// <summary>
    /// The compiler fills in the calling journey's name, which is handed on so that Start gets that
    /// and not this helper's.
    /// </summary>
    Client OpenBag([System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        var game = Start("veteran", "--seed 1", test);
        game.Do("enter", "wait 1");
        game.Try("tap OkayButton");
        game.Do("greeted");
        game.Tap("Inventory");
        return game;
    }
}
