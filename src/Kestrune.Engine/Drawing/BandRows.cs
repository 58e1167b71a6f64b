namespace Kestrune.Engine.Drawing;

/// <summary>
/// Where each band of a frame's rows begins, and in which order the bands are handed out. Rows that took long to draw
/// in the frames before are shared out among more, thinner bands, so that one band across a busy stretch, such as a
/// crowd's feet or a skill's blaze, does not hold up the frame while the other threads have finished theirs.
/// </summary>
sealed class BandRows
{
    // How much of a row's cost is kept from the frames before the last, so that one band held up once by the machine
    // does not tear the bands apart.
    const double Kept = 0.5;

    // The rows stay where they are while the dearest band's share of the frame is no more than this many times what it
    // was laid out to be: a shape's smoothed edge across the line between two bands may differ by a shade, which should
    // not shimmer as the bands move. A crowd's feet always make one band dearer than the mean.
    const double Uneven = 1.25;

    // A band is at most this many times as tall as an even share of the rows: when the frame changes at once, as a
    // close-up fills the window, a band that was cheap and tall would hold up the frame.
    const int Tallest = 3;

    // A band is at least an even share of the rows over this, unless it is the last: a drawing across several bands is
    // set up again in each, which thin bands would pay for more often than they gain.
    const int Shortest = 2;

    // Where the shortest band would still cost more than this many times an even share of the frame, half as much
    // again as a thread's share with twice as many bands as threads, the busy rows are cut finer, into as many bands
    // again at most and half as short: set up again more often, but spread over the threads. Lower, it would cut an
    // ordinary crowd's feet finer in most frames, and spend more processor time than it saves.
    const double Crowded = 3;
    const int Finer = 2;

    // Halvings of the cost a band that the rows are laid out by, at most, and how near to the least it need come.
    const int Searches = 40;
    const double Precision = 0.001;

    readonly int[] tops;
    readonly int[] order;
    readonly int rows;
    readonly int bands;
    readonly int tallest;
    readonly int shortest;
    readonly double[] costs;
    readonly double[] bandCosts;

    // The dearest band's share of the frame as the rows were laid out, or none while they stand evenly.
    double planned;

    // How many bands were wanted when the rows were laid out last.
    int laidFor;

    /// <param name="bands">As many as there are rows at most.</param>
    public BandRows(int bands, int height)
    {
        rows = (height + bands - 1) / bands;
        this.bands = (height + rows - 1) / rows;
        var fineRows = Math.Max(1, rows / Finer);
        Most = Math.Max(Finer * this.bands, (height + fineRows - 1) / fineRows);
        tops = new int[Most + 1];
        order = new int[Most];
        bandCosts = new double[Most];
        costs = new double[height];
        tallest = Tallest * rows;
        shortest = Math.Max(1, rows / Shortest);
        ShareEvenly();
    }

    /// <summary>The bands of the frame, as laid out last.</summary>
    public int Count { get; private set; }

    /// <summary>As many bands as a frame may be laid out in.</summary>
    public int Most { get; }

    public int Top(int band) => tops[band];

    public int Bottom(int band) => tops[band + 1];

    /// <summary>The band to hand out in this turn: the dearest first, so that the cheap ones fill in at the end.</summary>
    public int InTurn(int turn) => order[turn];

    /// <summary>
    /// Shares the rows out evenly, and forgets what they cost: for a frame unlike those before it. As none tells
    /// which rows are dear, the bands are as thin as they are in the busiest rows of a crowded frame.
    /// </summary>
    public void ShareEvenly()
    {
        var each = Math.Max(1, rows / Finer);
        Count = (costs.Length + each - 1) / each;
        for (var band = 0; band <= Count; band++)
            tops[band] = Math.Min(band * each, costs.Length);
        Array.Clear(costs);
        for (var band = 0; band < Count; band++)
            order[band] = band;
        planned = 0;
    }

    /// <summary>
    /// Shares the rows out anew, by what each band took to draw in the frame just drawn (in any one unit), so that each
    /// band's rows cost about as much as another's did.
    /// </summary>
    /// <param name="wanted">How many bands the rows are laid out in, from one for each thread that draws them up to as
    /// many as they were made for: by default those.</param>
    public void Share(ReadOnlySpan<long> spent, int wanted = 0)
    {
        wanted = wanted > 0 ? Math.Min(wanted, bands) : bands;
        var (total, longest, sum) = (0.0, 0L, 0L);
        for (var band = 0; band < Count; band++)
            (longest, sum) = (Math.Max(longest, spent[band]), sum + spent[band]);
        for (var band = 0; band < Count; band++)
        {
            var row = spent[band] / (double)(Bottom(band) - Top(band));
            for (var y = Top(band); y < Bottom(band); y++)
                total += costs[y] = costs[y] * Kept + row * (1 - Kept);
        }
        if (total <= 0 || longest <= Uneven * planned * sum && wanted == laidFor)
        {
            Order();
            return;
        }
        laidFor = wanted;
        var even = total / wanted;
        var (laid, dearest) = Lay(Least(wanted, shortest, total), shortest, tops);
        // Thinner bands where they are dear, and those of the rest as they would be.
        if (dearest > Crowded * even)
            (laid, _) = Lay(Math.Max(even, Least(Most, shortest / Finer, total)), shortest / Finer, tops);
        Count = laid;
        // Bands left over split the tallest in two, which never costs more.
        for (; Count < wanted; Count++)
        {
            var tallestBand = 0;
            for (var band = 1; band < Count; band++)
                if (Bottom(band) - Top(band) > Bottom(tallestBand) - Top(tallestBand))
                    tallestBand = band;
            Array.Copy(tops, tallestBand + 1, tops, tallestBand + 2, Count - tallestBand);
            tops[tallestBand + 1] = (tops[tallestBand] + tops[tallestBand + 2]) / 2;
        }
        planned = Order();
    }

    // The least cost a band with which the rows, each band taking all that it may from the top, fit in so many bands.
    double Least(int most, int shortestBand, double total)
    {
        var (fits, fallsShort) = (total, 0.0);
        for (var tries = 0; tries < Searches && fits - fallsShort > total * Precision; tries++)
        {
            var cost = (fits + fallsShort) / 2;
            if (Lay(cost, shortestBand, into: null).Bands <= most)
                fits = cost;
            else
                fallsShort = cost;
        }
        return fits;
    }

    // Lays the rows out from the top, each band taking rows while they cost no more than this and it is not too tall,
    // and as many as the shortest band holds in any case. Says how many bands that takes, and what the dearest costs.
    (int Bands, double Dearest) Lay(double most, int shortestBand, int[]? into)
    {
        var (band, row, dearest) = (0, 0, 0.0);
        for (; row < costs.Length; band++)
        {
            if (into is not null)
                into[band] = row;
            var (start, sum) = (row, 0.0);
            while (
                row < costs.Length
                && row - start < tallest
                && (row - start < Math.Max(1, shortestBand) || sum + costs[row] <= most)
            )
                sum += costs[row++];
            dearest = Math.Max(dearest, sum);
        }
        if (into is not null)
            into[band] = costs.Length;
        return (band, dearest);
    }

    // The dearest bands first, by what their rows cost; an insertion sort, since it runs on a few bands. Says the
    // dearest band's share of the frame.
    double Order()
    {
        var (dearest, sum) = (0.0, 0.0);
        for (var band = 0; band < Count; band++)
        {
            var cost = 0.0;
            for (var y = Top(band); y < Bottom(band); y++)
                cost += costs[y];
            bandCosts[band] = cost;
            (dearest, sum) = (Math.Max(dearest, cost), sum + cost);
            var turn = band;
            for (; turn > 0 && bandCosts[order[turn - 1]] < cost; turn--)
                order[turn] = order[turn - 1];
            order[turn] = band;
        }
        return sum > 0 ? dearest / sum : 0;
    }
}
