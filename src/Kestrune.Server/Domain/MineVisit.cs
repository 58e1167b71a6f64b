namespace Kestrune.Server.Domain;

/// <summary>
/// A character's time in the cave or the jungle: let in by the level check, and kept until the next one. The MP and
/// the pause between finds belong to the character, not to the visit, so a new check neither refills what earlier
/// finds spent nor lets the next find come sooner; spent MP comes back only with time.
/// </summary>
public sealed class MineVisit
{
    /// <summary>
    /// How long spent MP takes to come back whole, counted at the next level check: slower than finds at their pace
    /// spend it, so that asking the way in again never pays for more finds than waiting would.
    /// </summary>
    public static readonly TimeSpan RecoveryTime = TimeSpan.FromHours(1);

    /// <summary>The level check let the character in, and nothing since has sent it out.</summary>
    public bool IsAccepted { get; set; }
    public bool Jungle { get; set; }
    public int Mp { get; set; }
    public int MaxMp { get; set; }

    /// <summary>When the last find was given; none yet.</summary>
    public DateTimeOffset? LastFindAt { get; set; }

    /// <summary>When <see cref="Mp"/> was last counted, from which its recovery runs.</summary>
    public DateTimeOffset? CountedAt { get; set; }

    public void Begin(bool jungle, int maxMp, DateTimeOffset now)
    {
        var isFirst = CountedAt is null;
        (IsAccepted, Jungle, MaxMp) = (true, jungle, maxMp);
        Mp = isFirst ? maxMp : Math.Min(maxMp, Mp + Recovered(now));
        CountedAt = now;
    }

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
    public void Spend(int mp, DateTimeOffset now) => (Mp, LastFindAt, CountedAt) = (Mp - mp, now, now);

    int Recovered(DateTimeOffset now) =>
        (int)Math.Min(MaxMp, Math.Max(0, (now - CountedAt!.Value) / RecoveryTime * MaxMp));
}
