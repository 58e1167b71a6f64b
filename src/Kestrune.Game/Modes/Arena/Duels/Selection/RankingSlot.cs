namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>A cell of a duel ranking list: the row's name, place, level and reputation beside the row it shows. No
/// list of the duels holds such cells yet.</summary>
public sealed class RankingSlot : Component
{
    [Bound]
    public Label playerNameLabel,
        playerRankLabel,
        playerLevelLabel,
        playerReputationLabel;

    public RankingData RankData { get; set; } = new();

    public static RankingSlot Build(int index) =>
        Kit.Part<RankingSlot>(s =>
                Kit.Card(
                    s.playerRankLabel = Kit.Label(Style.Heading).Wide(60).Named("Rank"),
                    s.playerNameLabel = Kit.Label(Style.Strong).Aligned(Anchor.Left).FillWidth().Named("Name"),
                    s.playerLevelLabel = Kit.Label(Style.Number).Wide(70).Named("Level"),
                    s.playerReputationLabel = Kit.Label(Style.Number).Wide(90).Named("Reputation")
                )
            )
            .Named($"DuelRank{index + 1}");

    /// <summary>Forgets the row and empties the cell.</summary>
    public void ResetData()
    {
        RankData = new();
        foreach (var label in (Label[])[playerNameLabel, playerRankLabel, playerLevelLabel, playerReputationLabel])
            label.Text = "";
    }
}
