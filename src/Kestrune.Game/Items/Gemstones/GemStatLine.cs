/*
 * Shows a gem's present bonus and the one after an upgrade as two labels with an arrow between
 * them, filled by Show from the gem's record.
 */
namespace Kestrune.Game.Items.Gemstones;

/// <summary>A socketed gem's bonus, now and after its next upgrade.</summary>
public sealed class GemStatLine : Component
{
    [Bound]
    Label gemStoneCurrentStatLabel,
        gemStoneStatBonusLabel;

    public static GemStatLine Build() =>
        Kit.Part<GemStatLine>(s =>
            Kit.Row(
                    s.gemStoneCurrentStatLabel = Kit.Label(Style.Small),
                    Kit.Icon(Icons.Right, 16),
                    s.gemStoneStatBonusLabel = Kit.Label(Style.Good with { Size = 18 })
                )
                .Spaced(4)
                .Aligned(Anchor.Left)
        );

    public void Show(GemSocket gem)
    {
        // The step is looked up by the gem's name alone: a stat of 5 with a step of 2 puts 5 and 7
        // through Percent.
        var increment = InventoryDataHandler.Instance.GemUpgradeIncrement(gem.gemstoneName);
        gemStoneCurrentStatLabel.Text = "+" + GemTexts.Percent(gem.gemstoneAttrbStat);
        gemStoneStatBonusLabel.Text = GemTexts.Percent(gem.gemstoneAttrbStat + increment);
    }
}
