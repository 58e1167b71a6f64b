/*
 * Plans a job for each SVG drawing that features a companion. Job resolves the companion's figure
 * while planning; Bake, run by the job, renders the drawing, lays the figure's icon over it and
 * adds the result as a sprite. Features applies the same test as Plan, so that another step can
 * leave out just these drawings.
 */
namespace Kestrune.Packer.Creatures;

/// <summary>
/// A drawing with data-featuring="Companion" gets that companion's whole figure, as its icon is baked, standing in the
/// drawing's data-figure square ("x,y,size", in the drawing's units), inside its frame.
/// </summary>
sealed class FeaturedPictureStep : IPackStep
{
    // Within the picture's frame, which the figure must not cover.
    const float FrameInset = 10,
        FrameCorner = 19;

    /// <summary>
    /// The text search spares parsing the files that feature nothing. The setting is then asked of
    /// each drawing, since one sheet may hold both kinds.
    /// </summary>
    public IEnumerable<PackJob> Plan(ContentFolder content) =>
        from file in content.Files("", "*.svg")
        where file.Text.Contains("data-featuring=")
        from drawing in SvgSheet.Load(file).Drawings
        where drawing.Setting("featuring") is not null
        select Job(content, file, drawing);

    /// <summary>The sprite step leaves these drawings to this one.</summary>
    public static bool Features(SvgDrawing drawing) => drawing.Setting("featuring") is not null;

    static PackJob Job(ContentFolder content, SourceFile file, SvgDrawing drawing)
    {
        var texts = new Dictionary<string, string>();
        var figure = CreatureStep.CompanionFigure(drawing.Setting("featuring")!, Read);
        return new PackJob(
            $"{file.Path} {drawing.Name}",
            [drawing.ToSvg(), drawing.Setting("figure") ?? "", .. figure.Inputs],
            output => FigureStep.Reporting(() => Bake(file, drawing, figure, output))
        );

        string Read(string path) => texts.GetValueOrDefault(path) ?? (texts[path] = content.File(path).Text);
    }

    static PackOutput Bake(SourceFile file, SvgDrawing drawing, Figure figure, PackOutput output)
    {
        // "40,30,120" gives a square of 120 units with its top left corner at 40, 30. A missing
        // setting, or more or fewer than three parts, is reported at the drawing's line.
        var square = drawing.Setting("figure")?.Split(',').Select(float.Parse).ToArray() is [var x, var y, var size]
            ? SKRect.Create(x, y, size, size)
            : throw file.Error(drawing.Line, "A featuring drawing needs data-figure=\"x,y,size\".");
        var density = drawing.Layout.Density;
        using var picture = drawing.Render();
        // Baked at the size it is drawn: 120 units at density 2 make an icon of 240 pixels.
        using var icon = figure.BakeIcon((int)MathF.Ceiling(square.Width * density));
        using var surface = SKSurface.Create(new SKImageInfo(picture.Width, picture.Height));
        var canvas = surface.Canvas;
        canvas.DrawImage(picture, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
        var inside = SKRect.Create(0, 0, picture.Width, picture.Height);
        // A negative inflation shrinks the rectangle, at density 2 by 20 pixels a side. The clip
        // comes after the picture is drawn, or it would cut off the picture's own frame too.
        inside.Inflate(-FrameInset * density, -FrameInset * density);
        canvas.ClipRoundRect(new SKRoundRect(inside, FrameCorner * density), antialias: true);
        canvas.DrawImage(
            icon,
            SKRect.Create(square.Left * density, square.Top * density, square.Width * density, square.Height * density),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );
        using var image = surface.Snapshot();
        output.AddSprite(drawing.Setting("bundle") ?? Bundle.BuiltIn, drawing.Name, image, drawing.Layout);
        return output;
    }
}
