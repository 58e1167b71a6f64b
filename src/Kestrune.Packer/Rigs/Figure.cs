namespace Kestrune.Packer.Rigs;

/// <summary>A drawing or a rig source in one look, which bakes into a rig, an atlas or an icon.</summary>
public sealed class Figure
{
    const int IconSize = 192;
    const int IconMargin = 6;
    const float IconDensity = 3;

    readonly List<Drawing> drawings = [];
    readonly List<SourceLine> skeleton = [];
    readonly Func<string, string> read;
    Look look;

    /// <param name="path">An .svg or .rig file.</param>
    /// <param name="read">Gives the text of a file.</param>
    /// <param name="resolve">Turns the words after an "art" line's file into a look.</param>
    public Figure(
        string path,
        Look look,
        Func<string, string> read,
        Func<Look, IEnumerable<string>, Look>? resolve = null
    )
    {
        (this.look, this.read) = (look, read);
        if (path.EndsWith(".svg", StringComparison.Ordinal))
            drawings.Add(new Drawing(path, read(path), look));
        else
            ReadRig(path, resolve ?? ((basis, words) => basis.With(words)), []);
    }

    /// <summary>Its look, with the defaults of its sources filled in.</summary>
    public Look Look => look;

    /// <summary>Everything that its baked forms depend on.</summary>
    public IEnumerable<string> Inputs =>
        [
            look.ToString(),
            SkeletonText,
            .. drawings.SelectMany(drawing => (string[])[drawing.Svg, drawing.Look.ToString()]),
        ];

    string SkeletonText =>
        string.Join('\n', skeleton.Select(line => line.ToString()).Append($"scale {look["scale"] ?? "1"}"));

    public static string Beside(string file, string relative) =>
        Path.GetRelativePath("/", Path.Combine("/", Path.GetDirectoryName(file) ?? "", relative)).Replace('\\', '/');

    /// <summary>The skins that its drawings make.</summary>
    public IEnumerable<string> Skins => drawings.Select(drawing => drawing.Look["skin"]).OfType<string>().Distinct();

    /// <summary>The skeleton and its animations, without any art.</summary>
    public RigData BareRig() => new RigReader(skeleton).Build("", new Atlas("", []));

    public byte[] BakeRig()
    {
        // Read once here, where a fault can still name its file and line.
        var shown = BareRig().Slots.SelectMany(slot => slot.Regions).ToHashSet();

        // Effects share one drawing, of which each needs little.
        var isEffect = skeleton.Exists(line => line.Verb == "emit");
        return Bake(writer => writer.Write(SkeletonText), isEffect ? shown.Contains : null);
    }

    public byte[] BakeAtlas() => Bake(_ => { });

    /// <summary>The whole drawing fitted into a square. The look may "crop" it to x,y,size.</summary>
    public SKImage BakeIcon() => BakeIcon(IconSize);

    /// <summary>The whole figure, or its crop, fitted into a square of this many pixels.</summary>
    public SKImage BakeIcon(int pixels)
    {
        var cuts = drawings
            .Select(drawing => drawing.Draw(sheet => sheet.Whole(IconDensity), "+icon"))
            .Where(cut => cut.Image is not null)
            .ToArray();
        var shown = look["crop"]?.Split(',').Select(float.Parse).ToArray() is [var x, var y, var size]
            ? SKRect.Create(x * IconDensity, y * IconDensity, size * IconDensity, size * IconDensity)
            : cuts.Select(AreaOf).Aggregate(SKRect.Union);
        using var surface = SKSurface.Create(new SKImageInfo(pixels, pixels));
        surface.Canvas.Translate(pixels / 2f, pixels / 2f);
        surface.Canvas.Scale((pixels - 2f * IconMargin * pixels / IconSize) / Math.Max(shown.Width, shown.Height));
        surface.Canvas.Translate(-shown.MidX, -shown.MidY);
        foreach (var cut in cuts)
            using (cut.Image)
                surface.Canvas.DrawImage(
                    cut.Image,
                    AreaOf(cut),
                    new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                );
        return surface.Snapshot();

        static SKRect AreaOf(CutPart cut) =>
            SKRect.Create(-cut.Origin.X, -cut.Origin.Y, cut.Image!.Width, cut.Image.Height);
    }

    byte[] Bake(Action<BinaryWriter> writeHead, Func<string, bool>? isWanted = null)
    {
        var density = look.Number("density", 1) * look.Number("scale", 1);
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writeHead(writer);
        AtlasBaker.Write(
            writer,
            [
                .. drawings.SelectMany(drawing =>
                    drawing.Draw(sheet => sheet.Cut(density, drawing.Prefix, isWanted).ToArray(), "-icon")
                ),
            ]
        );
        return bytes.ToArray();
    }

    /// <param name="given">Words of the including lines, which go before those of every "art" line.</param>
    void ReadRig(string path, Func<Look, IEnumerable<string>, Look> resolve, string[] given)
    {
        foreach (var written in SourceLine.Split(path, read(path)))
        {
            if (written.Verb == "if" && !look.Matches(written[1]))
                continue;
            var line = written.Guard(() =>
                written with
                {
                    Words = [.. written.Words.Skip(written.Verb == "if" ? 2 : 0).Select(look.Expand)],
                }
            );
            var file = line.Verb is "art" or "include" ? Beside(path, line[1]) : "";
            if (line.Verb == "art")
                drawings.Add(
                    line.Guard(() => new Drawing(file, read(file), resolve(look, [.. given, .. line.Words[2..]])))
                );
            else if (line.Verb == "include")
                line.Guard(() => ReadRig(file, resolve, [.. given, .. line.Words[2..]]));
            else if (line.Verb == "default")
                look = line.Guard(() => Look.Plain.With(line.Words[1..]).With(look));
            else if (line.Verb == "set")
                look = line.Guard(() => look.With(line.Words[1..]));
            else
                skeleton.Add(line);
        }
    }

    sealed record Drawing(string Path, string Svg, Look Look)
    {
        public string Prefix => Look["skin"] is { } skin ? skin + RigReader.SkinSeparator : "";

        public T Draw<T>(Func<PartSheet, T> draw, string purpose)
        {
            try
            {
                return draw(new PartSheet(Svg, Look.With(purpose)));
            }
            catch (Exception fault) when (fault is InvalidDataException or FormatException or System.Xml.XmlException)
            {
                throw new InvalidDataException($"{Path}: {fault.Message}");
            }
        }
    }
}
