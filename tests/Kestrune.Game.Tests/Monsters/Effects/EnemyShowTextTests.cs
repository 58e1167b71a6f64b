using Kestrune.Game.Monsters.Effects;
using Kestrune.Game.Player.Battle.Wounds;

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

    [Theory]
    // A step at once and one every 0.02 s, ten in all: the letters grow by a tenth of the way from 10 to 45 and the
    // label rises 12 less a damping of 0.01 that doubles each step; from 0.2 s it rises 3 at once and every 0.07 s.
    [InlineData(0, 13, 11.99f)]
    [InlineData(2, 17, 23.97f)]
    [InlineData(5, 27, 59.69f)]
    [InlineData(15, 45, 112.77f)]
    [InlineData(30, 45, 124.77f)]
    public void A_number_grows_and_rises_by_whole_steps(int frames, int font, float rise)
    {
        MemoryPool_DamageText.Instance.ClearItem();
        MemoryPool_DamageText.Instance.ShowDamage(Hero.Position, 17, DamageStyles.Normal);
        var number = World.FindAll<EnemyShowText>().Single(text => text.Owner.ActiveInWorld);
        Frames(frames);
        var label = number.DamageCounter;
        Assert.Equal(font, label.FontSize * label.Owner.LocalScale.X, 3);
        Assert.Equal(rise / label.PixelsPerUnit, label.Owner.LocalPosition.Y, 4);
    }

    [Fact]
    public void A_styled_number_started_red_and_again_in_its_style_grows_to_its_own_size_rises_and_is_seen_until_it_fades()
    {
        MemoryPool_DamageText.Instance.ClearItem();
        MemoryPool_DamageText.Instance.ShowDamage(Hero.Position, 170, DamageStyles.Critical);
        var number = World.FindAll<EnemyShowText>().Single(text => text.Owner.ActiveInWorld);
        var label = number.DamageCounter;
        Assert.Equal((DamageStyles.Of(DamageStyles.Critical).Color, "170"), (label.Color, label.Text));
        for (var frame = 0; frame < 36; frame++)
        {
            Assert.InRange(label.FontSize * label.Owner.LocalScale.X, 10, 65.001f);
            Assert.True(label.Owner.LocalPosition.Y > 0);
            Frames();
        }
        Assert.True(label.Color.A > 0.2f);
    }

    /// <summary>A missed monster's or hero's floater reads in the player's language, whichever way it is raised.</summary>
    [Theory]
    [InlineData(false, "Miss")]
    [InlineData(true, "빗나감")]
    public void A_miss_is_worded_in_the_players_language(bool isKorean, string word)
    {
        if (isKorean)
            SpeakKorean();
        Action[] misses =
        [
            () => MemoryPool_DamageText.Instance.ShowDamage(Hero.Position, 0, DamageStyles.Normal),
            () => MemoryPool_DamageText.Instance.ShowMiss(Hero.Position),
            () => HurtTexts.Miss(Hero.Owner),
        ];
        foreach (var miss in misses)
        {
            MemoryPool_DamageText.Instance.ClearItem();
            miss();
            Assert.Equal(
                word,
                World.FindAll<EnemyShowText>().Single(text => text.Owner.ActiveInWorld).DamageCounter.Text
            );
        }
    }

    /// <summary>A shielded hero's floater reads in the player's language.</summary>
    [Theory]
    [InlineData(false, "Absorb")]
    [InlineData(true, "흡수")]
    public void A_shielded_blow_is_worded_in_the_players_language(bool isKorean, string word)
    {
        if (isKorean)
            SpeakKorean();
        MemoryPool_DamageText.Instance.ClearItem();
        HurtTexts.Absorb(Hero.Owner);
        Assert.Equal(word, World.FindAll<EnemyShowText>().Single(text => text.Owner.ActiveInWorld).DamageCounter.Text);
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
