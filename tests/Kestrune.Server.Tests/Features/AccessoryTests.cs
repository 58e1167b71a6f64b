using static Kestrune.Protocol.Scripts.Script.Accessories;

namespace Kestrune.Server.Tests.Features;

public sealed class AccessoryTests : ServerTest
{
    [Fact]
    public async Task Ores_refine_a_hundred_to_one_by_the_bags_count_not_the_forms()
    {
        var player = await SignIn(SavedGame.Veteran);
        var (iron, refined) = (GameTables.Item("Iron Ore").Id, GameTables.Item("Unique Iron Ore").Id);
        int Count(int id) => Read(player, hero => hero.Bags.CountOf(id));
        var before = Count(refined);

        var reply = await player.Post(
            MakeMaterial,
            Form((Field.Count, 2), (Field.Material, iron), (Field.MaterialCount, 99999))
        );
        Assert.Equal(1, (int)reply["retCode"]!);
        Assert.Equal((50, before + 2), (Count(iron), Count(refined)));

        // Fifty ores are too few for one more, whatever the form claims; other materials do not refine.
        Assert.Equal(
            eError.MatierlCountLack,
            await player.CodeOf(
                MakeMaterial,
                Form((Field.Count, 1), (Field.Material, iron), (Field.MaterialCount, 500))
            )
        );
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(MakeMaterial, Form((Field.Count, 1), (Field.Material, GameTables.Item("Shield").Id)))
        );
        Assert.Equal(
            eError.ClientDataError,
            await player.CodeOf(MakeMaterial, Form((Field.Count, 11), (Field.Material, GameTables.Item("Mithril").Id)))
        );
        Assert.Equal((50, before + 2), (Count(iron), Count(refined)));
    }
}
