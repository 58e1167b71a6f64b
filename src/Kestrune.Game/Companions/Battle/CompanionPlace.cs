namespace Kestrune.Game.Companions.Battle;

/// <summary>Where a companion belongs, given where its master stands and faces.</summary>
/// <param name="Length">That of the band in which it fights.</param>
/// <param name="Overlap">How far the band reaches past the master.</param>
public readonly record struct CompanionPlace(float Master, bool FacesRight, int Position, float Length, float Overlap)
{
    const float ShootersMargin = 0.2f;

    public bool IsInFront => Position is 1 or 2;

    /// <summary>1 on the master's right, -1 on the left.</summary>
    public int Side => IsInFront == FacesRight ? 1 : -1;

    public float NearEnd => Master - Side * Overlap;
    public float FarEnd => NearEnd + Side * Length;

    /// <summary>Its spot beside a walking master, the same few units off on every field.</summary>
    public float PositionToDistance =>
        Master
        + (IsInFront, FacesRight) switch
        {
            (true, true) => 8 / Position,
            (true, false) => -6 / Position,
            (false, true) => 6 - 3 * Position,
            (false, false) => 4 * Position - 8,
        };

    /// <summary>How far it may stray from that spot, signed by the way the master walks.</summary>
    public float DistanceForRunning => (Side > 0 ? 3 : 2) * (FacesRight ? 1 : -1);

    public bool Holds(float x) => IsBetween(x, NearEnd, FarEnd);

    /// <summary>A shooter looks a whole band further past its master, and a little further out.</summary>
    public bool Overlooks(float x) => IsBetween(x, NearEnd - Side * Length, FarEnd + Side * Length * ShootersMargin);

    /// <summary>Whether there is room to stand at this x, to the left of an enemy.</summary>
    public bool HasRoomAt(float x) => x >= Master - Overlap || (IsInFront && !FacesRight && x >= FarEnd);

    static bool IsBetween(float x, float one, float other) => x > Math.Min(one, other) && x < Math.Max(one, other);
}
