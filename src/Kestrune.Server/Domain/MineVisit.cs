namespace Kestrune.Server.Domain;

/// <summary>
/// A character's time in the cave or the jungle: let in by the level check, and kept until the next one. Each check
/// starts with full MP, as the way out of the mine leaves the player; the pause between finds belongs to the
/// character, not to the visit, so a new check does not let the next find come sooner.
/// </summary>
public sealed class MineVisit
{
    /// <summary>The level check let the character in, and nothing since has sent it out.</summary>
    public bool IsAccepted { get; set; }
    public bool Jungle { get; set; }
    public int Mp { get; set; }
    public int MaxMp { get; set; }

    /// <summary>When the last find was given; none yet.</summary>
    public DateTimeOffset? LastFindAt { get; set; }

    public void Begin(bool jungle, int maxMp) => (IsAccepted, Jungle, MaxMp, Mp) = (true, jungle, maxMp, maxMp);

    /// <summary>
    /// Takes the maximum as what the character now wears makes it, which gear changed in the mine moves: MP above a
    /// lowered maximum is lost, and a raised one is not filled at once.
    /// </summary>
    public MineVisit Measured(int maxMp)
    {
        (MaxMp, Mp) = (maxMp, Math.Min(Mp, maxMp));
        return this;
    }

    /// <summary>Takes the MP of a find, given at this moment.</summary>
    public void Spend(int mp, DateTimeOffset now) => (Mp, LastFindAt) = (Mp - mp, now);
}
