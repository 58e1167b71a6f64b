namespace Kestrune.Engine.Drawing;

/// <summary>
/// Where each band of a frame's rows begins. Rows that took long to draw in the frames before are shared out among more,
/// thinner bands, so that one band across a busy stretch, such as a crowd's feet or a skill's blaze, does not hold up
/// the frame while the other threads have finished theirs.
/// </summary>
sealed class BandRows
{
    // How much of a row's cost is kept from the frames before the last, so that one band held up once by the machine
    // does not tear the bands apart.
    const double Kept = 0.5;

    // The rows stay where they are while no band took this much longer than the bands' mean: a shape's smoothed edge
    // across the line between two bands may differ by a shade, which should not shimmer as the bands move.
    const double Uneven = 1.25;

    // A band is at most this many times as tall as an even share of the rows: when the frame changes at once, as a
    // close-up fills the window, a band that was cheap and tall would hold up the frame.
    const int Tallest = 3;

    // A band is at least an even share of the rows over this, unless it is the last: a drawing across several bands is
    // set up again in each, which thin bands would pay for more often than they gain.
    const int Shortest = 2;

    // Halvings of the cost a band that the rows are laid out by, at most, and how near to the least it need come.
    const int Searches = 40;
    const double Precision = 0.001;

    readonly int[] tops;
    readonly int rows;
    readonly int tallest;
    readonly int shortest;
    readonly double[] costs;

    /// <param name="bands">As many as there are rows at most.</param>
    public BandRows(int bands, int height)
    {
        rows = (height + bands - 1) / bands;
        tops = new int[(height + rows - 1) / rows + 1];
        costs = new double[height];
        tallest = Tallest * rows;
        shortest = Math.Max(1, rows / Shortest);
        ShareEvenly();
    }

    public int Count => tops.Length - 1;

    public int Top(int band) => tops[band];

    public int Bottom(int band) => tops[band + 1];

    /// <summary>Shares the rows out evenly, and forgets what they cost: for a frame unlike those before it.</summary>
    public void ShareEvenly()
    {
        for (var band = 0; band < tops.Length; band++)
            tops[band] = Math.Min(band * rows, costs.Length);
        Array.Clear(costs);
    }

    /// <summary>
    /// Shares the rows out anew, by what each band took to draw in the frame just drawn (in any one unit), so that each
    /// band's rows cost about as much as another's did.
    /// </summary>
    public void Share(ReadOnlySpan<long> spent)
    {
        var (total, longest, sum) = (0.0, 0L, 0L);
        for (var band = 0; band < Count; band++)
            (longest, sum) = (Math.Max(longest, spent[band]), sum + spent[band]);
        for (var band = 0; band < Count; band++)
        {
            var row = spent[band] / (double)(Bottom(band) - Top(band));
            for (var y = Top(band); y < Bottom(band); y++)
                total += costs[y] = costs[y] * Kept + row * (1 - Kept);
        }
        if (total <= 0 || longest <= Uneven * sum / Count)
            return;
        // The least cost a band with which the rows, each band taking all that it may from the top, fit in the bands.
        var (fits, fallsShort) = (total, 0.0);
        for (var tries = 0; tries < Searches && fits - fallsShort > total * Precision; tries++)
        {
            var cost = (fits + fallsShort) / 2;
            if (Lay(cost, into: null) <= Count)
                fits = cost;
            else
                fallsShort = cost;
        }
        var laid = Lay(fits, into: tops);
        // Bands left over split the tallest in two, which never costs more.
        for (; laid < Count; laid++)
        {
            var tallestBand = 0;
            for (var band = 1; band < laid; band++)
                if (Bottom(band) - Top(band) > Bottom(tallestBand) - Top(tallestBand))
                    tallestBand = band;
            Array.Copy(tops, tallestBand + 1, tops, tallestBand + 2, laid - tallestBand);
            tops[tallestBand + 1] = (tops[tallestBand] + tops[tallestBand + 2]) / 2;
        }
    }

    // Lays the rows out from the top, each band taking rows while they cost no more than this and it is not too tall,
    // and as many as the shortest band holds in any case. Says how many bands that takes.
    int Lay(double most, int[]? into)
    {
        var (band, row) = (0, 0);
        for (; row < costs.Length; band++)
        {
            if (into is not null)
                into[band] = row;
            var (start, sum) = (row, 0.0);
            while (row < costs.Length && row - start < tallest && (row - start < shortest || sum + costs[row] <= most))
                sum += costs[row++];
        }
        if (into is not null)
            into[band] = costs.Length;
        return band;
    }
}
