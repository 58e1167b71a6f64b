namespace Kestrune.Server.Domain;

/// <summary>A character's time in the cave or the jungle: let in by the level check, and kept until the next one.</summary>
public sealed class MineVisit
{
    /// <summary>The level check let the character in, and nothing since has sent it out.</summary>
    public bool IsAccepted { get; set; }
    public bool Jungle { get; set; }
    public int Mp { get; set; }
    public int MaxMp { get; set; }

    /// <summary>When the last find was given; none in this visit yet.</summary>
    public DateTimeOffset? LastFindAt { get; set; }

    public void Begin(bool jungle, int maxMp) =>
        (IsAccepted, Jungle, Mp, MaxMp, LastFindAt) = (true, jungle, maxMp, maxMp, null);
}
