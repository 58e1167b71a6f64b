/*
 * Lists rank rewards in a column of cards. Build makes one card per rank limit and collects its
 * two labels into arrays, and the first frame writes the localized texts into them by index.
 */
namespace Kestrune.Game.Modes.Arena.Lobby;

/// <summary>The season's rewards by final rank, beside those by tier.</summary>
public sealed class ArenaRewardScreen : Component
{
    [Bound]
    public Label[] m_rankRange,
        m_rewardValue;

    /// <summary>
    /// Paired by index with m_rewardValueTxt, which needs at least as many entries: index 1 puts 10
    /// into "Top{0}" and 500 into "{0}EA".
    /// </summary>
    public int[] m_rankRangeTxt = [1, 10, 50, 100];
    public int[] m_rewardValueTxt = [1000, 500, 250, 100];

    public static ArenaRewardScreen Build() =>
        Kit.Part<ArenaRewardScreen>(s =>
        {
            var rows = Kit.Many(
                s.m_rankRangeTxt.Length,
                i =>
                    Kit.Card(
                        Kit.Icon(Icons.Ranking, 40),
                        Kit.Label(Style.Strong).Aligned(Anchor.Left).FillWidth().Named("Range"),
                        Kit.Icon(Icons.Gem, 32),
                        Kit.Amount().Wide(120).Named("Value")
                    )
            );
            // The labels are found by the names given above, so both must change together.
            s.m_rankRange = [.. rows.Select(row => row.Owner.FindDeep("Range")!.Require<Label>())];
            s.m_rewardValue = [.. rows.Select(row => row.Owner.FindDeep("Value")!.Require<Label>())];
            return Kit.Column([.. rows]).Spaced(8).Aligned(Anchor.Top);
        });

    protected override void OnFirstFrame()
    {
        for (var i = 0; i < m_rankRange.Length; i++)
        {
            m_rankRange[i].Text = Localization.Format("Top{0}", m_rankRangeTxt[i]);
            m_rewardValue[i].Text = Localization.Format("{0}EA", m_rewardValueTxt[i]);
        }
    }
}
