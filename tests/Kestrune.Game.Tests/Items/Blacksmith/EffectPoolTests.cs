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

        copy.Destroy();
        Frames(1);
        pool.StartTask(pool.LoadAll());
        Frames(3);

        var again = Assert.Single(pool.AnimObj!);
        Assert.NotSame(copy, again);
        Assert.True(again.Active);
    }
}
