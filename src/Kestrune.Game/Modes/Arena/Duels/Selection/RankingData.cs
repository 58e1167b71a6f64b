namespace Kestrune.Game.Modes.Arena.Duels.Selection;

/// <summary>One row of a duel ranking: who, at which place, of which level and standing.</summary>
public sealed class RankingData
{
    public string PlayerName { get; set; } = "";
    public int PlayerRank { get; set; }
    public int PlayerLevel { get; set; }
    public int PlayerReputation { get; set; }
    public int PlayerGuildPoints { get; set; }
    public int MonstersKilled { get; set; }
}
