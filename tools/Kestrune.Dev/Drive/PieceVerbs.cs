using Kestrune.Dev.Bench;

namespace Kestrune.Dev.Drive;

/// <summary>What cutting a frame into pieces costs the bands' drawing itself, with no thread drawing beside another.</summary>
static class PieceVerbs
{
    const int Bands = 16;
    const int Rounds = 5;

    /// <summary>
    /// <c>pieces MONSTERS</c>: in the window, a fight with a crowd, whose every tenth frame, 12 in all, a raster of 16
    /// bands on this thread alone records in pieces and whole in turns, five times each way, each round starting with
    /// the other, and then draws. It tells the median milliseconds of each way's drawing and recording: what the pieces
    /// add to the drawing here is their setting up in each band, since nothing else draws or records beside them.
    /// </summary>
    [Verb("pieces")]
    static object Pieces(Driver driver, string monsters)
    {
        var window = driver.Window ?? throw new DriveException("Say first: draw window");
        var crowd = new Crowd(int.Parse(monsters));
        GameInformation.isAutoPlay = true;
        var info = new SKImageInfo(Display.Width, Display.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var pixels = SKSurface.Create(info);
        var address = pixels.PeekPixels().GetPixels();
        var (sized, cut) = (BandedRaster.SizesBands, FramePieces.CutsFrames);
        BandedRaster.SizesBands = false;
        var (drawing, recording) = (new[] { new List<double>(), [] }, new[] { new List<double>(), [] });
        try
        {
            using var raster = new BandedRaster(Bands, threads: 1);
            Action<SKCanvas> paint = canvas => Display.Draw(canvas, Display.Width, Display.Height);
            foreach (var _ in MeasureVerbs.SampledFrames(driver, window, crowd, withBoxes: false))
                for (var round = 0; round < Rounds; round++)
                for (var turn = 0; turn < 2; turn++)
                {
                    var way = (turn + round) % 2;
                    FramePieces.CutsFrames = way == 0;
                    recording[way]
                        .Add(
                            DrawingRatio.Milliseconds(() =>
                                raster.RecordDrawn(paint, address, info.Width, info.Height, info.RowBytes)
                            )
                        );
                    drawing[way].Add(DrawingRatio.Milliseconds(raster.Finish));
                }
        }
        finally
        {
            (BandedRaster.SizesBands, FramePieces.CutsFrames) = (sized, cut);
        }
        static double Median(List<double> times) => Math.Round(times.Order().ElementAt(times.Count / 2), 3);
        return new
        {
            piecesMs = new { drawing = Median(drawing[0]), recording = Median(recording[0]) },
            wholeMs = new { drawing = Median(drawing[1]), recording = Median(recording[1]) },
            Machine.LoadAverage,
        };
    }
}
