/*
 * Checks the two lists of companion kinds, the album and the premium collection, which arrive as
 * joined texts and not as JSON rows. The texts are split into columns where the same position
 * means the same kind, so a kind's data is found through the index of its name.
 */
using static Kestrune.Protocol.Scripts.Script.Companions;

namespace Kestrune.Server.Tests.Features;

public sealed class CollectionTests : ServerTest
{
    [Fact]
    public async Task The_album_lists_each_kind_once_with_one_stage_and_a_recipe_from_three_stars_that_names_a_listed_kind()
    {
        var player = await SignIn(SavedGame.Novice);
        var album = await player.Post(Collection);
        // Each field of the album is one text with commas between its entries.
        string[] Column(string key) => ((string)album[key]!).Split(',');

        var names = Column(Reply.Names);
        var grades = Column(Reply.Grades).Select(int.Parse).ToArray();
        // A column shorter or longer than the names would shift the data of every kind after the
        // gap.
        Assert.All(
            new[] { Column(Reply.Stages), Column(Reply.Navigation), Column(Reply.Types) },
            column => Assert.Equal(names.Length, column.Length)
        );
        Assert.All(grades, grade => Assert.InRange(grade, 1, 5));
        Assert.DoesNotContain("Huay Chivo", names);
        Assert.Equal("2", Column(Reply.Stages)[Array.IndexOf(names, "Varmint")]);
        // An evolved kind is found where the kind it comes from is.
        Assert.Equal("68", Column(Reply.Stages)[Array.IndexOf(names, "Malus")]);
        Assert.Equal($"{FromStore}", Column(Reply.Navigation)[Array.IndexOf(names, "Gozen")]);

        // These three columns hold recipes and have their own, shorter order, so they are looked
        // up through main and not through names.
        var (main, required, counts) = (Column(Reply.Main), Column(Reply.Required), Column(Reply.MaterialCount));
        Assert.Equal(names.Where((_, at) => grades[at] >= 3).Count(), main.Length);
        Assert.All(required, name => Assert.Contains(name, names));
        // Gozen's recipe asks for Malus and 10 of the material; Malus's own recipe asks for none.
        Assert.Equal(("Malus", "10"), (required[Array.IndexOf(main, "Gozen")], counts[Array.IndexOf(main, "Gozen")]));
        Assert.Equal("0", counts[Array.IndexOf(main, "Malus")]);
    }

    [Fact]
    public async Task The_premium_list_gives_each_premium_kind_a_stage_list_and_err_to_anyone_but_its_caller()
    {
        var (player, other) = (await SignIn(SavedGame.Novice), await SignIn(SavedGame.Novice));
        var own = LegacyForm(player);

        var sections = (await player.PostForText(PremiumCollection, own)).Split(Premium.Sections);
        // Stages are parted by "." because one kind may have several with commas between them, as
        // Ariella has "70,90".
        var (names, grades, stages) = (sections[0].Split(','), sections[1].Split(','), sections[2].Split('.'));
        Assert.Equal([names.Length, names.Length], new[] { grades.Length, stages.Length });
        Assert.Equal(
            ("6", "70,90"),
            (grades[Array.IndexOf(names, "Ariella")], stages[Array.IndexOf(names, "Ariella")])
        );
        // The form made for the first player is sent by the second and must bring the error text
        // instead of the list.
        Assert.Equal(Premium.Error, await other.PostForText(PremiumCollection, own));
    }
}
