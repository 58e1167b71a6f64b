namespace Kestrune.Engine.Tests.Drawing;

public sealed class BandRowsTests
{
    const int Height = 720;
    const int Bands = 16;
    const int Even = Height / Bands;

    // A busy half, such as a crowd and its feet, under rows that cost little or nearly nothing, as a sky does: the bands
    // over those are as tall as a band may be.
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.01)]
    public void Rows_that_took_long_are_shared_among_more_bands_until_each_band_costs_about_as_much(double cheap)
    {
        double Cost(int row) => row >= Height / 2 ? 3 : cheap;
        var rows = Settled(Cost);

        Assert.Equal(Bands, rows.Count);
        var each = CostsOf(rows, Cost);
        Assert.InRange(each.Max(), 0, 1.5 * each.Sum() / Bands);
        Assert.InRange(
            Enumerable.Range(0, Bands).Count(band => rows.Bottom(band) > Height / 2),
            Bands * 3 / 4,
            Bands - 2
        );
        // However cheap or dear, no band is more than three even shares tall, or less than half of one.
        Assert.All(
            Enumerable.Range(0, Bands),
            band => Assert.InRange(rows.Bottom(band) - rows.Top(band), Even / 2, 3 * Even)
        );
        AssertDearestFirst(rows, Cost);

        // Costs as they were laid out for, give or take a tenth from frame to frame, leave the rows where they stand.
        var tops = Tops(rows);
        for (var frame = 0; frame < 20; frame++)
            rows.Share([.. each.Select((cost, band) => (long)(1000 * cost * (1 + 0.1 * ((frame + band) % 3 - 1))))]);
        Assert.Equal(tops, Tops(rows));
    }

    // Thirty monsters' entrances at their feet: a few rows dearer than half an even share of the frame can hold.
    [Fact]
    public void Rows_too_dear_for_the_shortest_band_are_cut_finer_and_the_rest_stay_as_they_were()
    {
        const int busyTop = 540;
        const int busyRows = 40;
        double Cost(int row) => row is >= busyTop and < busyTop + busyRows ? 40 : 1;
        var rows = Settled(Cost);

        AssertCovered(rows);

        Assert.InRange(rows.Count, Bands, rows.Most);
        Assert.Contains(
            Enumerable.Range(0, rows.Count),
            band =>
                rows.Top(band) is >= busyTop and < busyTop + busyRows && rows.Bottom(band) - rows.Top(band) < Even / 2
        );
        var each = CostsOf(rows, Cost);
        // Half-share bands would each cost 880 of the frame's 2,280, and hold it up on eight threads.
        Assert.InRange(each.Max(), 0, 500);
        Assert.All(
            Enumerable.Range(0, rows.Count),
            band => Assert.InRange(rows.Bottom(band) - rows.Top(band), Even / 4, 3 * Even)
        );
        AssertDearestFirst(rows, Cost);

        // Once the busy rows are quiet again, the frame goes back to as many bands as before.
        var quiet = Settled(_ => 1, rows);
        Assert.Equal(Bands, quiet.Count);
    }

    [Fact]
    public void Bands_that_took_nothing_or_all_in_one_row_keep_rows_each_until_shared_evenly_again()
    {
        var rows = new BandRows(Bands, Height);
        // A first frame, or one unlike those before such as a close-up's first, is shared in even bands half as tall
        // as usual, since nothing tells where it is dear.
        var fine = Enumerable.Range(0, (Height + Even / 2 - 1) / (Even / 2)).Select(band => band * (Even / 2));
        Assert.Equal(fine, Tops(rows));
        rows.Share(new long[rows.Count]);
        Assert.Equal(fine, Tops(rows));

        for (var frame = 0; frame < 30; frame++)
        {
            var spent = new long[rows.Count];
            spent[^1] = 1_000_000;
            rows.Share(spent);
        }
        AssertCovered(rows);
        // The dear row's band is as short as a band may be, and is handed out first.
        Assert.InRange(rows.Bottom(rows.Count - 1) - rows.Top(rows.Count - 1), 1, Even / 2);
        Assert.Equal(rows.Count - 1, rows.InTurn(0));

        rows.ShareEvenly();
        Assert.Equal(fine, Tops(rows));
    }

    // A cheap frame is laid out in one band a thread; one that grows dearer in more again, though its costs stand still.
    [Fact]
    public void Rows_are_laid_out_in_as_many_bands_as_are_wanted_up_to_those_they_were_made_for()
    {
        double Cost(int row) => row >= Height / 2 ? 3 : 1;
        var rows = new BandRows(Bands, Height);
        foreach (var wanted in new[] { 8, 8, 12, 40, 9 })
        {
            for (var frame = 0; frame < 12; frame++)
            {
                rows.Share([.. CostsOf(rows, Cost).Select(cost => (long)(1000 * cost))], wanted);
            }
            AssertCovered(rows);
            Assert.Equal(Math.Min(wanted, Bands), rows.Count);
            var each = CostsOf(rows, Cost);
            Assert.InRange(each.Max(), 0, 1.5 * each.Sum() / rows.Count);
            AssertDearestFirst(rows, Cost);
        }
    }

    static BandRows Settled(Func<int, double> cost, BandRows? rows = null)
    {
        rows ??= new BandRows(Bands, Height);
        var spent = new long[rows.Most];
        for (var frame = 0; frame < 12; frame++)
        {
            var each = CostsOf(rows, cost);
            for (var band = 0; band < rows.Count; band++)
                spent[band] = (long)(1000 * each[band]);
            rows.Share(spent.AsSpan(0, rows.Count));
        }
        AssertCovered(rows);
        return rows;
    }

    static double[] CostsOf(BandRows rows, Func<int, double> cost) =>
        [
            .. Enumerable
                .Range(0, rows.Count)
                .Select(band => Enumerable.Range(rows.Top(band), rows.Bottom(band) - rows.Top(band)).Sum(cost)),
        ];

    static void AssertDearestFirst(BandRows rows, Func<int, double> cost)
    {
        var each = CostsOf(rows, cost);
        var turns = Enumerable.Range(0, rows.Count).Select(rows.InTurn).ToArray();
        Assert.Equal(Enumerable.Range(0, rows.Count), turns.Order());
        Assert.Equal(each.OrderDescending(), turns.Select(band => each[band]), new CloseTo());
    }

    static int[] Tops(BandRows rows) => [.. Enumerable.Range(0, rows.Count).Select(rows.Top)];

    static void AssertCovered(BandRows rows)
    {
        Assert.Equal(0, rows.Top(0));
        Assert.Equal(Height, rows.Bottom(rows.Count - 1));
        for (var band = 0; band < rows.Count; band++)
            Assert.True(rows.Bottom(band) > rows.Top(band), $"band {band} has no rows");
    }

    // The order follows what the rows cost by the frames before, which the settled costs come within a few percent of.
    sealed class CloseTo : IEqualityComparer<double>
    {
        public bool Equals(double x, double y) => Math.Abs(x - y) <= 0.05 * Math.Max(x, y) + 1;

        public int GetHashCode(double value) => 0;
    }
}
