namespace Kestrune.Dev.Gallery;

/// <summary>Film strips of every rig's animations, and the grid that sheets of rigs are laid out on.</summary>
static class RigSheets
{
    const int FilmRows = 5;
    const int FilmFrames = 9;
    const float CaptionRoom = 18;

    [GalleryPages]
    static IEnumerable<GalleryPage> Films() =>
        from data in AssetLibrary.Mounted.SelectMany(bundle => bundle.LoadAll<RigData>()).DistinctBy(data => data.Atlas)
        from page in data
            .Animations.Values.Where(animation => animation is { Duration: > 0, IsAlias: false })
            .Chunk(FilmRows)
            .Index()
        select new GalleryPage($"film-{data.Name}-{page.Index + 1}", () => Film(data, page.Item));

    /// <summary>Makes the world's units the screen's pixels.</summary>
    public static void Begin() =>
        Camera.CreateMain(Display.Height / 2f, Display.Screen.Center.XYZ).Background = Color.Hex(0x7f97a8);

    /// <summary>Counted from the upper left.</summary>
    public static Rect Cell(int column, int columns, int row, int rows)
    {
        var size = Display.Screen.Size / new Vector2(columns, rows);
        return new Rect(column * size.X, Display.Height - (row + 1) * size.Y, size.X, size.Y);
    }

    /// <summary>A rig that faces right, stands still at a moment of an animation, and has its origin at a point.</summary>
    public static Rig Still(Rig rig, string animation, float time, Vector2 origin, float scale)
    {
        (rig.FlipX, rig.TimeScale) = (rig.Data!.DrawnFacingRight, 0);
        rig.Play(animation, mix: 0);
        rig.Advance(time);
        (rig.Owner.LocalPosition, rig.Owner.LocalScale) = (origin.XYZ, new Vector3(scale));
        return rig;
    }

    public static Rig RigOf(RigData? data) => new SceneObject("Rig").Add(new Rig { Data = data });

    public static void Caption(string text, Rect cell) =>
        new SceneObject("Caption") { LocalPosition = new Vector3(cell.Center.X, cell.Top - CaptionRoom / 2, 0) }.Add(
            new WorldText
            {
                Text = text,
                FontSize = 12,
                PixelsPerUnit = 1,
                RichText = false,
                SortingOrder = 1,
            }
        );

    static void Film(RigData data, RigAnimation[] animations)
    {
        Begin();
        var frames = (
            from strip in animations.Index()
            from frame in Enumerable.Range(0, FilmFrames)
            let time = strip.Item.Duration * frame / (FilmFrames - 1)
            select (
                Rig: Still(RigOf(data), strip.Item.Name, time, default, 1),
                Cell: Cell(frame, FilmFrames, strip.Index, FilmRows)
            )
        ).ToList();

        // The middle-sized frame sets the scale, so that one wide swing does not shrink the whole page.
        var typical = frames
            .Select(frame => frame.Rig.LocalBounds)
            .Where(bounds => bounds.Height > 0)
            .OrderBy(bounds => bounds.Height)
            .ToList();
        var usual = typical.Count > 0 ? typical[typical.Count / 2] : Display.Screen;
        foreach (var (rig, cell) in frames)
        {
            var scale = Math.Min((cell.Height - 2 * CaptionRoom) / usual.Height, cell.Width / usual.Width);
            rig.Owner.LocalScale = new Vector3(scale);
            rig.Position = new Vector3(cell.Center.X - usual.Center.X * scale, cell.Bottom - usual.Bottom * scale, 0);
        }
        foreach (var (row, animation) in animations.Index())
            Caption($"{animation.Name}, {animation.Duration} s", Cell(0, 1, row, FilmRows));
    }
}
