namespace Kestrune.Game.Tests.Modes.GuildWar;

public sealed class WarLoadingTests : GameTest
{
    /// <summary>
    /// The companions' numbers are made behind the war's loading, as many as its fights were seen to have in the air at
    /// once, so that their first meeting makes none.
    /// </summary>
    [Fact]
    public void The_companions_numbers_in_the_air_at_once_are_made_before_the_fight()
    {
        PackedContent.MountAll();
        SceneLoader.Load(Scenes.GuildWar);
        Frames(3);
        Assert.True(GuildGenerator.guildGenerator.Exists());
        var pool = GuildDamgaFontPool.Get;
        Assert.Equal(GuildGenerator.CompanionNumbersAtOnce, pool.DamageText.Count);
        Assert.All(pool.DamageText, text => Assert.False(text.Active));

        for (var blow = 0; blow < GuildGenerator.CompanionNumbersAtOnce; blow++)
            pool.StartText(Color.White, Vector3.Zero, 30, 0, blow);

        Assert.Equal(GuildGenerator.CompanionNumbersAtOnce, pool.DamageText.Count);
        Assert.All(pool.DamageText, text => Assert.True(text.Active));
    }
}
