using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrune.Journeys.Items;

/// <summary>
/// A player whose sale skill is at level 5 sells through both screens, and gets what each showed: the bulk panel its
/// prices with 8 % a level more, the companion's question its price alone.
/// </summary>
public sealed partial class SaleFigureJourney : Journey
{
    [Fact]
    public void Each_sale_screen_pays_the_figure_that_it_showed()
    {
        var game = Start("veteran", "--seed 1");
        game.Do("trained 108 5", "enter", "wait 1");
        game.Try("tap OkayButton");
        game.Do("greeted");
        var gold = Gold(game);

        game.Tap("Inventory", "Slot8", "SellButton", "Slot3", "Slot4", "Slot5", "Pick3", "SecondTab", "Slot9");
        // The three pieces and the stack fetch 60 without the skill, 84 with it.
        Assert.Equal("84", game.Get<string>("InventoryBundleSellScreen.sell_amount_text.Text"));
        game.Do($"shot {Shot(game, "bulk-sale")}");
        game.Tap("SellAll");
        Assert.Contains("Sales amount : 84Gold", game.Look().Texts);
        game.Do($"shot {Shot(game, "bulk-sold")}");
        Assert.Equal(gold + 84, Gold(game));
        game.Tap("OK", "CloseSelling");
        game.Do("key Escape", "until gone InventorySystemPanel");

        gold = Gold(game);
        game.Do("tap Menu", "until panel CompanionDetailPanel", "wait 0.5", "tap PetSlot7", "wait 0.3");
        game.Do("tap SellButton", "until panel InventoryMultipleSellPanel", $"shot {Shot(game, "companion-sale")}");
        var question = game.Look()
            .Texts.Single(text => text.StartsWith("Sell this item for ", StringComparison.Ordinal));
        var asked = int.Parse(Asked().Match(question).Groups[1].Value, CultureInfo.InvariantCulture);
        game.Do("tap YesButton", "until gone InventoryMultipleSellPanel");
        Assert.Equal(gold + asked, Gold(game));
        game.Do("audit");
    }

    [GeneratedRegex(@"for (\d+)G\?\z")]
    private static partial Regex Asked();

    static int Gold(Client game) => game.Get<int>("GameInformation.PlayerGold");

    static string Shot(Client game, string name) => Path.Combine(game.Folder, $"{name}.png");
}
