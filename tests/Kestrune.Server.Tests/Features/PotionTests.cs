/*
 * Brews potions until the herbs run out and checks that failures cost as much as successes.
 * Whether a brew succeeds is chance, so the test accepts either code and counts the successes to
 * know how many potions the bag must have gained.
 */
namespace Kestrune.Server.Tests.Features;

public sealed class PotionTests : ServerTest
{
    const int Tries = 40;

    [Fact]
    public async Task A_brew_spends_its_herbs_whatever_comes_of_it_and_gives_what_it_names()
    {
        var player = await SignIn(SavedGame.Veteran);
        var (borage, thyme) = (GameTables.Item("Borage").Id, GameTables.Item("Thyme").Id);
        var counts = await player.Post(Script.Blacksmith.PotionCounts);
        Assert.Equal(200, (int)counts["Count_Mat1"]!);

        int Potions() =>
            Read(
                player,
                hero => Script.Brewing.Potions.Values.Sum(name => hero.Bags.CountOf(GameTables.Item(name).Id))
            );
        var held = Potions();
        var made = new List<int>();
        // Ten brews at 20 borage and 5 thyme each use up the 200 borage and leave 150 of 200
        // thyme, so an eleventh is refused for lack of material.
        for (var i = 0; i < Tries / 4; i++)
        {
            var reply = await player.Post(Script.Blacksmith.MakePotion);
            var code = (int)reply["retCode"]!;
            Assert.Contains(code, new[] { 1, (int)eError.PotionCreateFail });
            if (code == 1)
                made.Add((int)reply["Potion"]!);
        }

        Assert.Equal(
            (200 - 200, 200 - 50),
            Read(player, hero => (hero.Bags.CountOf(borage), hero.Bags.CountOf(thyme)))
        );
        Assert.All(made, potion => Assert.InRange(potion, 14, 17));
        Assert.Equal(held + made.Count, Potions());
        Assert.Equal(eError.MatierlCountLack, await player.CodeOf(Script.Blacksmith.MakePotion));
        Assert.Equal(0, Read(player, hero => hero.Bags.CountOf(borage)));
    }
}
