using Kestrune.Protocol.Rules;

namespace Kestrune.Journeys.Companions;

public sealed class CompanionGrowthJourney : Journey
{
    const string Strengthening = "CompanionStrengthenPanel";

    static void OpenDetail(Client game)
    {
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("tap Companion", "until panel CompanionDetailPanel", "wait 0.6");
    }

    static int Level(Client game) => game.Get<int>("CompanionDetailScreen.selectedPetItem.petStrengthenLevel");

    [Fact]
    public void Strengthening_shows_each_chance_plays_each_material_and_closes_at_the_most()
    {
        var game = Start("veteran", "--seed 1");
        OpenDetail(game);
        game.Do("tap PetSlot9", "wait 0.6");
        Assert.Equal("Cave Orc", game.Get<string>("CompanionDetailScreen.selectedPetItem.petName"));
        game.Do("tap StrengthenButton", $"until panel {Strengthening}", "wait 0.5");
        Assert.Contains($"{CompanionGrowth.StrengthenPrice(3, 0)}", game.Look().Texts);
        game.Do("tap StartStrengthen", "until text Select companion materials for strengthening.", "tap OkayButton");

        // A three-star for a three-star is sure; a two-star holds half the time, a one-star a quarter.
        game.Do("wait 0.6", "tap PetSlot6", "until text 100%");
        Assert.Contains("Main Material", game.Look().Texts);
        Assert.Contains("Material", game.Look().Texts);
        game.Do("tap NextPage", "wait 0.6", "tap PetSlot3", "until text 50%", "tap PetSlot1", "wait 0.6");
        game.Do("tap NextPage", "wait 0.6", "tap PetSlot8", "until text 25%", "wait 0.6", "tap PetSlot9", "wait 0.6");
        game.Do("tap NextPage", "wait 0.6", "tap PetSlot1", "wait 0.6");
        Assert.Contains("Pet Material Slot is full.", game.Look().Texts);
        game.Do("tap OkayButton", "wait 0.3");

        var gold = game.Get<int>("GameInformation.PlayerGold");
        game.Do("tap StartStrengthen", "wait 1");
        game.RepeatUntil(() => !game.Get<bool>("CompanionStrengthenScreen.IsRunning"), "wait 1");
        var level = Level(game);
        Assert.InRange(level, 1, 5);
        Assert.True(game.Get<int>("GameInformation.PlayerGold") < gold);
        game.Do("audit");

        // Three-stars until the most: the screen closes by itself, and asks no more.
        string[] threeStars = ["PetSlot5", "PetSlot6", "PetSlot7", "PetSlot9"];
        if (level < 5)
        {
            game.Do("tap PreviousPage", "wait 0.6", "tap PreviousPage", "wait 0.6", "tap PreviousPage", "wait 0.6");
            foreach (var cell in threeStars.Take(5 - level))
                game.Do($"tap {cell}", "wait 0.6");
            game.Do("tap StartStrengthen", $"until 30 gone {Strengthening}", "wait 0.5");
        }
        Assert.Equal(5, Level(game));
        Assert.Contains("Max", game.Look().Texts);
        game.Do("tap StrengthenButton", "until text Companion has reached maximum strengthening level.");
        game.Do("tap OkayButton", "tap Back Button", "wait 1", "audit");

        game = Restart(game);
        game.Do("enter", "audit");
    }
}
