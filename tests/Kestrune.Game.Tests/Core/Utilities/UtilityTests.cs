/*
 * Covers separate helpers: storing records, JSON list wrappers, copying a component, finding a
 * child by name, and the Well512 generator. The generator takes its seed from Dice and both hold
 * static state, so those tests set the seed before they draw.
 */
namespace Kestrune.Game.Tests.Core.Utilities;

public class UtilityTests : GameTest
{
    [Fact]
    public void Records_survive_the_settings_store_and_the_list_wrappers()
    {
        var record = new tagJsonDataTest(1, 0.5f, "검");
        Assert.True(CustomUtility.Save("key", record));
        // A null is refused and leaves the record saved just before under the same key, as the
        // next line shows.
        Assert.False(CustomUtility.Save("key", null));
        Assert.Equal(record, CustomUtility.Load<tagJsonDataTest>("key"));

        Assert.Equal("""{"list":[{"listStr":["a"]}]}""", JsonData.ToJson<tagJsonDataComic>([new(["a"])]));
        Assert.Equal([record], JsonFileManager.Instance.LoadTest(JsonData.ToJson([record], pretty: true)));
        Assert.Equal([1, 2], JsonHelper.FromJson<int>(JsonHelper.ToJson(new[] { 1, 2 })));
    }

    /// <summary>Whatever stops a record's writing, the save says no and keeps what was stored.</summary>
    [Fact]
    public void A_record_that_cannot_be_written_is_refused_and_the_stored_one_stays()
    {
        var record = new tagJsonDataTest(1, 0.5f, "검");
        CustomUtility.Save("key", record);

        Assert.False(CustomUtility.Save("key", new Unwritable()));
        Assert.Equal(record, CustomUtility.Load<tagJsonDataTest>("key"));
    }

    /// <summary>
    /// Its getter throws when the value is read for writing, so the save fails partway.
    /// </summary>
    sealed class Unwritable
    {
        public int Count
        {
            get => throw new FormatException();
            set { }
        }
    }

    [Fact]
    public void A_copied_component_takes_the_values_but_not_the_place()
    {
        var source = new SceneObject { Position = Vector3.One }.Add(new SphereCollider { Radius = 3 });
        var target = new SceneObject();

        var copy = CustomUtility.CopyComponent(source, target);

        Assert.Equal((3, Vector3.Zero), (copy.Radius, copy.Position));
        // A second copy onto the same target reuses the component already there instead of adding
        // another.
        Assert.Same(copy, CustomUtility.CopyComponent(source, target));
    }

    [Fact]
    public void The_child_search_is_depth_first_and_skips_inactive_branches()
    {
        var (hidden, deep) = (new SceneObject("Off", new SceneObject("X")), new SceneObject("X"));
        var root = new SceneObject("Root", hidden, new SceneObject("On", deep), new SceneObject("X"));
        hidden.SetActive(false);

        // The X under Off comes first but its branch is inactive. The X under On is found before
        // the root's own child X, because each branch is searched to its end first.
        Assert.Same(deep, CUtil.FindGetChildObject(root, "X"));
        Assert.Same(root, CUtil.FindGetChildObject(root, "Root"));
    }

    [Fact]
    public void The_generator_covers_its_range_and_repeats_under_a_seed()
    {
        // The upper bound is left out: Next(3, 7) gives 3 to 6.
        Assert.Equal([3, 4, 5, 6], Draw().Distinct().Order());
        Assert.Equal(Draw(), Draw());

        static int[] Draw()
        {
            Dice.Seed(1);
            Well512.Reseed();
            return [.. Enumerable.Range(0, 100).Select(_ => Well512.Next(3, 7))];
        }
    }

    [Fact]
    public void After_a_reset_the_generator_follows_the_seed_given_before_its_first_draw_as_in_a_new_process()
    {
        Dice.Seed(1);
        Well512.Reseed();
        int[] fresh = [.. Draws()];

        // However often the game before the reset rolled its dice, the next one's seed alone decides.
        Assert.Equal(fresh, AfterReset(rolled: 0, seed: 1));
        Assert.Equal(fresh, AfterReset(rolled: 7, seed: 1));
        Assert.NotEqual(fresh, AfterReset(rolled: 0, seed: 2));

        static int[] AfterReset(int rolled, int seed)
        {
            Dice.Seed(9);
            for (var roll = 0; roll < rolled; roll++)
                _ = Dice.Value;
            App.Reset();
            // No Reseed follows here: after App.Reset the generator must take up this seed by
            // itself at its first draw.
            Dice.Seed(seed);
            return [.. Draws()];
        }

        // The query is lazy, so the numbers are drawn only when a caller spreads it into an array,
        // after the seed is set.
        static IEnumerable<int> Draws() => Enumerable.Range(0, 20).Select(_ => Well512.Next(0, 1000));
    }
}
