/*
 * Checks the text that RaidBossPanel.Show writes for the boss's remaining HP, on a panel built by
 * hand.
 */
using Kestrune.Game.Modes.BossRaid.Battle;

namespace Kestrune.Game.Tests.Modes.BossRaid.Battle;

public sealed class RaidBossPanelTests : GameTest
{
    // The HP left after blows, in the short general form of a float, its sign kept.
    [Theory]
    [InlineData(0.07f, 100, "7")]
    [InlineData(0.3f, 100, "30")]
    [InlineData(1.15f, 100, "115")]
    [InlineData(12.5f, 100, "1250")]
    [InlineData(-0.3f, 100, "-30")]
    [InlineData(2.5f, 1, "2.5")]
    public void The_boss_s_hp_left_reads_in_the_general_form(float share, float scale, string text)
    {
        var panel = new SceneObject("BossPanel");
        var inner = new SceneObject("Inner");
        inner.SetParent(panel, keepWorldPlace: false);
        // Show finds its parts by position, so the order matters: an image first, then four
        // labels, of which the one at index 2 takes the HP left. For example, 2.5 times 1 reads
        // "2.5".
        for (var child = 0; child < 5; child++)
        {
            var part = new SceneObject($"Part{child}");
            if (child == 0)
                part.Add<Image>();
            else
                part.Add<Label>();
            part.SetParent(inner, keepWorldPlace: false);
        }

        RaidBossPanel.Show(panel, share * scale, 5000);

        Assert.Equal(text, inner[2].Require<Label>().Text);
    }
}
