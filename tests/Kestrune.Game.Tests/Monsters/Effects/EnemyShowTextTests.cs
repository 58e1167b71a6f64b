using Kestrune.Game.Monsters.Effects;

namespace Kestrune.Game.Tests.Monsters.Effects;

public sealed class EnemyShowTextTests : BattleTest
{
    [Theory]
    // Whole until it has grown at 0.2 s; then a tenth less at once and at every 0.07 s, gone before 0.9 s.
    [InlineData(0.1f, 1f)]
    [InlineData(0.25f, 0.9f)]
    [InlineData(0.3f, 0.8f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.85f, 0f)]
    public void A_number_fades_by_a_tenth_a_step_once_it_has_grown(float seconds, float alpha)
    {
        MemoryPool_DamageText.Instance.ClearItem();
        MemoryPool_DamageText.Instance.ShowDamage(Hero.Position, 17, DamageStyles.Normal);
        var number = World.FindAll<EnemyShowText>().Single(text => text.Owner.ActiveInWorld);
        Seconds(seconds);
        Assert.Equal(alpha, number.DamageCounter.Color.A, 3);
    }

    [Fact]
    public void Numbers_struck_at_one_spot_each_start_there()
    {
        MemoryPool_DamageText.Instance.ClearItem();
        var spot = Hero.Position + Vector3.UnitY * 3;
        for (var hit = 0; hit < 3; hit++)
            MemoryPool_DamageText.Instance.ShowDamage(spot, 10 + hit, DamageStyles.Normal);
        var shown = World.FindAll<EnemyShowText>().Where(text => text.Owner.ActiveInWorld).ToList();
        Assert.Equal(3, shown.Count);
        Assert.All(shown, number => Assert.Equal(spot, number.Position));
    }
}
