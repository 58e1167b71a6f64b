namespace Kestrune.Game.Monsters.Effects;

/// <summary>
/// Keeps a raid's floating numbers apart. Each grows in a fifth of a second and then creeps up slowly, so numbers
/// shown at one spot within a second of each other would come to rest in one line; a new one starts a line above
/// (or, with no room there, below, or else beside) the height at which each of those still showing there would rest.
/// </summary>
public sealed class NumberLanes
{
    const int Kept = 64;
    const int MostMoves = 16;

    // The columns tried, in widths of the number from where it was struck.
    static readonly float[] Asides = [0, 1, -1, 2, -2];
    const float Clearance = 1.01f;

    // Of each number lately shown: its middle's x, half its width, its start's height and when, and how fast it creeps.
    readonly float[] x = new float[Kept],
        halfWidth = new float[Kept],
        y = new float[Kept],
        shownAt = new float[Kept],
        creep = new float[Kept];
    int next;

    public NumberLanes() => Array.Fill(shownAt, float.NegativeInfinity);

    /// <summary>
    /// Where the number starts, its height within <paramref name="low"/> and <paramref name="high"/>: where it was
    /// struck, else above or below, else as near beside as a column with room.
    /// </summary>
    /// <param name="digitWidth">How wide one of its letters is, in the world.</param>
    public Vector2 Place(Vector3 at, int letters, float digitWidth, float line, float creepSpeed, float low, float high)
    {
        var (half, top) = (letters * digitWidth / 2, Math.Max(low, high));
        var start = Math.Clamp(at.Y, low, top);
        var placed = new Vector2(at.X, start);
        foreach (var aside in Asides)
        {
            var middle = at.X + aside * 2 * half;
            if (
                (Clear(middle, half, start, line, +1, low, top) ?? Clear(middle, half, start, line, -1, low, top)) is
                { } y
            )
            {
                placed = new Vector2(middle, y);
                break;
            }
        }
        var slot = next = (next + 1) % Kept;
        (x[slot], halfWidth[slot], this.y[slot], shownAt[slot], creep[slot]) = (
            placed.X,
            half,
            placed.Y,
            Clock.Time,
            creepSpeed
        );
        return placed;
    }

    /// <summary>Moves a start one way until no number over or under it would come to rest within a line of it.</summary>
    float? Clear(float middle, float half, float height, float line, int way, float low, float top)
    {
        for (var move = 0; move < MostMoves; move++)
        {
            if (Crossed(middle, half, height, line) is not { } rest)
                return height;
            // A little over a line, so that the next look does not find it a hair too near.
            height = rest + way * line * Clearance;
            if (height > top || height < low)
                return null;
        }
        return null;
    }

    /// <summary>Where the first number in the way rests, as heights of a start now; none if none is.</summary>
    float? Crossed(float middle, float half, float height, float line)
    {
        for (var i = 0; i < Kept; i++)
        {
            var age = Clock.Time - shownAt[i];
            if (age < 0 || age >= EnemyShowText.Life || Math.Abs(middle - x[i]) >= half + halfWidth[i])
                continue;
            var rest = y[i] + creep[i] * age;
            if (Math.Abs(height - rest) < line)
                return rest;
        }
        return null;
    }
}
