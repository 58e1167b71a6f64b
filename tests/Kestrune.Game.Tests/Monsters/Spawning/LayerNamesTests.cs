namespace Kestrune.Game.Tests.Monsters.Spawning;

public class LayerNamesTests
{
    [Fact]
    public void A_body_named_again_and_again_is_named_as_each_time_asks_and_builds_a_name_once()
    {
        var names = new LayerNames();
        var first = names.Joined("Gd", "Slugoom(Clone)");
        Assert.Equal("Slugoom(Clone)", names.Stripped(first, 2));
        Assert.Same(first, names.Joined("Gd", "Slugoom(Clone)"));

        // Another layer, another body's name, and a name that the last pair never made are each taken as they come.
        Assert.Equal("BgSlugoom(Clone)", names.Joined("Bg", "Slugoom(Clone)"));
        Assert.Equal("BgVarmint(Clone)", names.Joined("Bg", "Varmint(Clone)"));
        Assert.Equal("Stinger", names.Stripped("GdStinger", 2));
        Assert.Equal("GdStinger", names.Joined("Gd", "Stinger"));
        Assert.Equal("Stinger", names.Stripped("GdStinger", 2));
    }
}
