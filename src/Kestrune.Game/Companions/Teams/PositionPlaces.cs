namespace Kestrune.Game.Companions.Teams;

/// <summary>The two places of each of the four positions; row 0 belongs to none.</summary>
public sealed class PositionPlaces
{
    public const int Columns = 2;
    public const int Positions = 4;

    public readonly bool[,] Taken = new bool[Positions + 1, Columns];

    public void Clear() => Array.Clear(Taken);

    /// <summary>The first free place of the row, or false when both are taken.</summary>
    public bool Take(int position) => Flip(position, from: false);

    /// <summary>Frees the first taken place of the row, or false when both are free.</summary>
    public bool Free(int position) => Flip(position, from: true);

    bool Flip(int position, bool from)
    {
        if (position is < 0 or > Positions)
            return false;
        for (var column = 0; column < Columns; column++)
            if (Taken[position, column] == from)
            {
                Taken[position, column] = !from;
                return true;
            }
        return false;
    }

    /// <summary>The other position of its pair: front 1 and 2, back 1 and 2.</summary>
    public static int Partner(int position) => position % 2 == 1 ? position + 1 : position - 1;

    /// <summary>The next position after this one, round from the last to the first.</summary>
    public static int Next(int position) => position >= Positions ? 1 : position + 1;
}
