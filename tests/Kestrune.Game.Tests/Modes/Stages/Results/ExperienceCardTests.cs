using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages.Results;

/// <summary>The result's bar through the levels that a clear gained.</summary>
public sealed class ExperienceCardTests : ScreenTest
{
    [Fact]
    public void Each_level_bursts_as_the_bar_wraps_and_the_bar_fills_on_while_the_burst_plays()
    {
        (PlayerLevel, Expirience, RequiredExp) = (7, 50, [.. Enumerable.Repeat(100f, 10)]);
        var card = ExperienceCard.Build();
        card.PresentFigures();
        card.playerSlider.Value = 0.97f;
        Assert.False(card.levelUp.Owner.Active);
        card.playerLevel.Text = "LV. 5";

        var fill = CoroutineHandler.RunCoroutine(card.Fill(2));
        Frames(3);
        Assert.Equal((true, true, "LV. 5"), (card.levelUp.Owner.Active, card.levelUpTag.Active, card.playerLevel.Text));
        // The bar fills on at once while the burst plays.
        Frames(20);
        Assert.Equal((true, true), (card.levelUp.Owner.Active, card.playerSlider.Value > 0.25f));

        // 0.7 s after a wrap the level shows and the burst and its chip are gone, before the burst's own end.
        Frames(30);
        Assert.True(card.levelUp.Duration("animation") > 50 / 60f);
        Assert.Equal(
            (false, false, "LV. 7", true),
            (card.levelUp.Owner.Active, card.levelUpTag.Active, card.playerLevel.Text, card.playerSlider.Value < 1)
        );

        Seconds(2);
        Assert.Equal(
            (true, false, false, 0.5f),
            (fill.IsFinished, card.levelUp.Owner.Active, card.levelUpTag.Active, card.playerSlider.Value)
        );
    }
}
