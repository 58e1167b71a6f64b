namespace Kestrune.Engine.Tests.Drawing;

public sealed class BandRowsTests
{
    const int Height = 720;
    const int Bands = 16;

    // A busy half, such as a crowd and its feet, under rows that cost little or nearly nothing, as a sky does: the bands
    // over those are as tall as a band may be.
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.01)]
    public void Rows_that_took_long_are_shared_among_more_bands_until_each_band_costs_about_as_much(double cheap)
    {
        double Cost(int row) => row >= Height / 2 ? 3 : cheap;
        var rows = new BandRows(Bands, Height);
        Assert.Equal(Bands, rows.Count);
        var spent = new long[Bands];
        for (var frame = 0; frame < 12; frame++)
        {
            for (var band = 0; band < Bands; band++)
                spent[band] = (long)(
                    1000 * Enumerable.Range(rows.Top(band), rows.Bottom(band) - rows.Top(band)).Sum(Cost)
                );
            rows.Share(spent);
        }

        AssertCovered(rows);
        var each = Enumerable
            .Range(0, Bands)
            .Select(band => Enumerable.Range(rows.Top(band), rows.Bottom(band) - rows.Top(band)).Sum(Cost))
            .ToArray();
        Assert.InRange(each.Max(), 0, 1.5 * each.Sum() / Bands);
        Assert.InRange(
            Enumerable.Range(0, Bands).Count(band => rows.Bottom(band) > Height / 2),
            Bands * 3 / 4,
            Bands - 2
        );
        // However cheap or dear, no band is more than three even shares tall, or less than half of one.
        Assert.All(
            Enumerable.Range(0, Bands),
            band => Assert.InRange(rows.Bottom(band) - rows.Top(band), Height / Bands / 2, 3 * Height / Bands)
        );
    }

    [Fact]
    public void Bands_that_took_nothing_or_all_in_one_row_keep_rows_each_until_shared_evenly_again()
    {
        var rows = new BandRows(Bands, Height);
        rows.Share(new long[Bands]);
        Assert.Equal(Enumerable.Range(0, Bands).Select(band => band * Height / Bands), Tops(rows));

        var spent = new long[Bands];
        spent[Bands - 1] = 1_000_000;
        for (var frame = 0; frame < 30; frame++)
            rows.Share(spent);
        AssertCovered(rows);
        // The dear row's band is as short as a band may be.
        Assert.InRange(rows.Bottom(Bands - 1) - rows.Top(Bands - 1), 1, Height / Bands / 2);

        // A frame unlike those before, such as a close-up's first, starts again from even bands.
        rows.ShareEvenly();
        Assert.Equal(Enumerable.Range(0, Bands).Select(band => band * Height / Bands), Tops(rows));
    }

    static int[] Tops(BandRows rows) => [.. Enumerable.Range(0, rows.Count).Select(rows.Top)];

    static void AssertCovered(BandRows rows)
    {
        Assert.Equal(0, rows.Top(0));
        Assert.Equal(Height, rows.Bottom(rows.Count - 1));
        for (var band = 0; band < rows.Count; band++)
            Assert.True(rows.Bottom(band) > rows.Top(band), $"band {band} has no rows");
    }
}
