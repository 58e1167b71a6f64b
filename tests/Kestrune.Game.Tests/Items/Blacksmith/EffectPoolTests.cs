/*
 * Checks when the shared effect pool builds its copies, by running its load task over test frames,
 * and what its first making asks of the window.
 */
using Kestrune.Game.Items.Blacksmith.Effects;

namespace Kestrune.Game.Tests.Items.Blacksmith;

public sealed class EffectPoolTests : ScreenTest
{
    [Fact]
    public void The_pool_is_made_once_warms_a_copy_of_each_effect_and_makes_them_again_once_they_are_gone()
    {
        var pool = AssetLoad.Get;
        pool.StartTask(pool.LoadAll());
        Frames(2);

        Assert.Same(pool, AssetLoad.Get);
        var copy = Assert.Single(pool.AnimObj!);
        Assert.True(copy.Active);
        Assert.All(copy.Children, effect => Assert.True(effect.Active));
        Assert.Equal(2, copy.Children.Count);

        // Only the copy is destroyed and the pool stays, so the second load must replace the
        // entry: a dead one left beside the new would fail the Single below.
        copy.Destroy();
        Frames(1);
        pool.StartTask(pool.LoadAll());
        Frames(3);

        var again = Assert.Single(pool.AnimObj!);
        Assert.NotSame(copy, again);
        Assert.True(again.Active);
    }

    /// <summary>The pool's making asks the window for the whole screen at 1280 by 720, once: later gets ask nothing.</summary>
    [Fact]
    public void The_first_pool_asks_for_the_whole_screen_at_1280_by_720_and_later_gets_ask_nothing()
    {
        Assert.Null(WindowMode.Requested);

        var pool = AssetLoad.Get;

        Assert.Equal((1280, 720, true), WindowMode.Requested);
        // Taking the request empties it, so the null after the second get shows that get asked
        // nothing new.
        Assert.Equal((1280, 720, true), WindowMode.TakePending());
        Assert.Same(pool, AssetLoad.Get);
        Assert.Null(WindowMode.TakePending());
    }
}
