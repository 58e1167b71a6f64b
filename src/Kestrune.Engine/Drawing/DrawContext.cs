namespace Kestrune.Engine.Drawing;

/// <summary>What a drawable draws with. After <see cref="Place(SceneObject)"/> it works in its own units, y up.</summary>
#pragma warning disable CA1001 // The display's one context lasts as long as the game.
public sealed class DrawContext
#pragma warning restore CA1001
{
    const int MostTints = 2048;

    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear);

    static readonly SKSamplingOptions WholePixels = new(SKFilterMode.Nearest);

    readonly SKPaint paint = new() { Color = SKColors.White };
    readonly Dictionary<SKColor, SKColorFilter> tints = [];
    readonly Dictionary<(SKColor Tint, SKColor Black), SKColorFilter> lifts = [];

    // Rows of red, green, blue and alpha: by each channel, then what is added to it. Skia copies it into each filter.
    readonly float[] lift = new float[20];
    SKColor paintTint = SKColors.White;
    Color paintBlack;

    // What the shared paint was set to last, since a rig sets the same for piece after piece, and each setting is a
    // call into Skia.
    SKColor paintAlpha = SKColors.White;
    SKBlendMode paintBlend = SKBlendMode.SrcOver;
    SKShader? paintShader;
    SKCanvas? canvas;

    // The tint split last, at what alpha, and what it split into: a rig's parts mostly share one.
    (Color Tint, float Alpha, SKColor Paint, SKColor Filter) split = (Color.White, 1, SKColors.White, SKColors.White);

    public SKCanvas Canvas
    {
        get => canvas ?? throw new InvalidOperationException("No frame is being drawn.");
        internal set => canvas = value;
    }

    /// <summary>From the space being drawn, the world or the screen, to device pixels.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>Multiplies everything drawn: how a fading screen fades the rigs in it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>From the 1280x720 screen to device pixels.</summary>
    public Matrix3x2 ScreenView { get; internal set; }

    public void Place(SceneObject item) => Place(item.DrawMatrix);

    public void Place(Matrix3x2 toWorld) => Canvas.SetMatrix(ToSkia(toWorld * View));

    /// <summary>As <see cref="Place(Matrix3x2)"/>, and tells the matrix to device pixels that it set.</summary>
    internal SKMatrix PlaceAt(Matrix3x2 toWorld)
    {
        var toDevice = ToSkia(toWorld * View);
        Canvas.SetMatrix(toDevice);
        return toDevice;
    }

    /// <summary>The matrix to device pixels that <see cref="Place(Matrix3x2)"/> would set, without setting it.</summary>
    internal SKMatrix ToDevice(Matrix3x2 toWorld) => ToSkia(toWorld * View);

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Draws a sprite upright over <paramref name="area"/> of the space that <paramref name="toWorld"/> places.</summary>
    /// <param name="hiddenBy">See <see cref="SpriteRenderer.HiddenBy"/>.</param>
    public void DrawSprite(
        Sprite sprite,
        Matrix3x2 toWorld,
        Rect area,
        Color tint,
        bool additive = false,
        ReadOnlySpan<Texture> hiddenBy = default
    )
    {
        Place(Matrix3x2.CreateScale(1, -1) * toWorld);
        var target = new SKRect(area.Left, -area.Top, area.Right, -area.Bottom);
        var (image, ink) = (sprite.Texture.Image, Tinted(tint, additive));
        if (sprite.Texture.Coverage is not { } coverage || sprite.Source != SKRect.Create(image.Width, image.Height))
        {
            if (CopyOf(sprite, image, target, out var whole) is { } copy)
            {
                Canvas.SetMatrix(SKMatrix.CreateTranslation(whole.X, whole.Y));
                Canvas.DrawImage(copy.Image, 0, 0, WholePixels, ink);
            }
            else
                Canvas.DrawImage(image, sprite.Source, target, Sampling, ink);
        }
        else if (!Canvas.QuickReject(target))
        {
            Canvas.Translate(target.Left, target.Top);
            Canvas.Scale(target.Width / image.Width, target.Height / image.Height);
            var toDevice = Canvas.TotalMatrix;
            if (Display.TilesPictures && Display.MayTile && IsAligned(toDevice))
            {
                (toDevice.TransX, toDevice.TransY) = (MathF.Round(toDevice.TransX), MathF.Round(toDevice.TransY));
                sprite
                    .Texture.Tiles(mirrored: toDevice.ScaleX < 0)
                    .Draw(Canvas, image, coverage, toDevice, ink, hiddenBy, (ScreenView.M11, !Display.Exact));
                return;
            }
            var whole = Vector2.Zero;
            var copy =
                Display.ScalesPictures && !Display.Exact && IsUpright(toDevice)
                    ? sprite.Texture.Copies.For(
                        image,
                        new Vector2(toDevice.ScaleX, toDevice.ScaleY),
                        new Vector2(toDevice.TransX, toDevice.TransY),
                        out whole
                    )
                    : null;
            if (copy is not null)
                Canvas.SetMatrix(SKMatrix.CreateTranslation(whole.X, whole.Y));
            for (var strip = 0; strip < coverage.Strips.Length; strip++)
                if (!Coverage.IsSolid(hiddenBy, strip))
                    foreach (var part in coverage.Strips[strip].Painted)
                        if (copy is null)
                            Canvas.DrawImage(image, part, part, Sampling, ink);
                        else
                            Canvas.DrawImage(copy.Image, Whole(part, copy), Whole(part, copy), Sampling, ink);
        }
    }

    // A sprite of a screen that stands upright at one scale and place for a while is smoothed once into a copy and
    // blitted on whole pixels. Those of the world are left out, since a crowd shows one sprite at many places.
    ScaledCopies.Copy? CopyOf(Sprite sprite, SKImage image, SKRect target, out Vector2 whole)
    {
        whole = default;
        var toDevice = Canvas.TotalMatrix;
        if (!Display.CopiesScreenSprites || Display.Exact || View != ScreenView || !IsUpright(toDevice))
            return null;
        if (target.Width <= 0 || target.Height <= 0)
            return null;
        var (source, corner) = (sprite.Source, toDevice.MapPoint(target.Left, target.Top));
        var scale = new Vector2(
            toDevice.ScaleX * target.Width / source.Width,
            toDevice.ScaleY * target.Height / source.Height
        );
        return sprite.Texture.CopiesOf(source).For(image, source, scale, new Vector2(corner.X, corner.Y), out whole);
    }

    // Whole pixels of the copy, drawn on whole pixels of the device, need no smoothing.
    static SKRect Whole(SKRect part, ScaledCopies.Copy copy) =>
        SKRect.Intersect(
            new SKRect(
                MathF.Floor(part.Left * copy.Scale.X + copy.Shift.X),
                MathF.Floor(part.Top * copy.Scale.Y + copy.Shift.Y),
                MathF.Ceiling(part.Right * copy.Scale.X + copy.Shift.X),
                MathF.Ceiling(part.Bottom * copy.Scale.Y + copy.Shift.Y)
            ),
            SKRect.Create(copy.Size.Item1, copy.Size.Item2)
        );

    static bool IsAligned(SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.ScaleX != 0 && m.ScaleY > 0 && m.Persp0 == 0 && m.Persp1 == 0;

    static bool IsUpright(SKMatrix m) =>
        m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY > 0 && m.Persp0 == 0 && m.Persp1 == 0;

    /// <summary>
    /// The shared paint for images, set to this tint. It is valid until the next call, and whoever changes it sets it
    /// back before then.
    /// </summary>
    /// <param name="black">A black level, added to each colour after the tint (see <see cref="Rigs.Rig.BlackOf"/>).</param>
    public SKPaint Tinted(Color tint, bool additive = false, Color black = default)
    {
        if (paintShader is not null)
            paint.Shader = paintShader = null;
        return Tint(tint, additive, black);
    }

    /// <summary>
    /// As <see cref="Tinted"/>, and filling what is drawn with this shader: a rig's part, drawn as a rectangle that
    /// the shader fills with the part's pixels.
    /// </summary>
    internal SKPaint Shaded((Color Tint, bool Additive) ink, SKShader shader, Color black = default)
    {
        if (!ReferenceEquals(shader, paintShader))
            paint.Shader = paintShader = shader;
        return Tint(ink.Tint, ink.Additive, black);
    }

    SKPaint Tint(Color tint, bool additive, Color black)
    {
        if (!Rigs.Rig.SparesRepeats || tint != split.Tint || Alpha != split.Alpha)
        {
            var (paintColor, filterColor) = Split(tint);
            split = (tint, Alpha, paintColor, filterColor);
        }
        var (alpha, opaque) = (split.Paint, split.Filter);
        if (opaque != paintTint || black != paintBlack)
            paint.ColorFilter = FilterOf(opaque, black);
        (paintTint, paintBlack) = (opaque, black);
        if (alpha != paintAlpha)
            paint.Color = paintAlpha = alpha;
        var blend = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        if (blend != paintBlend)
            paint.BlendMode = paintBlend = blend;
        return paint;
    }

    /// <summary>The colour and filter that <see cref="Tinted"/> sets, for a paint of another thread's.</summary>
    internal (SKColor Color, SKColorFilter? Filter) Ink(Color tint, Color black = default)
    {
        var (alpha, opaque) = Split(tint);
        return (alpha, FilterOf(opaque, black));
    }

    // White with the tint's alpha, which the paint carries, and the tint made opaque, which a filter multiplies by.
    (SKColor Alpha, SKColor Opaque) Split(Color tint)
    {
        var color = (tint with { A = tint.A * Alpha }).ToSkia();
        return (SKColors.White.WithAlpha(color.Alpha), color.WithAlpha(byte.MaxValue));
    }

    SKColorFilter? FilterOf(SKColor opaque, Color black)
    {
        if (black.ToSkia() is var level && (level.Alpha == 0 || (level.Red | level.Green | level.Blue) == 0))
            return opaque == SKColors.White ? null : FilterFor(opaque);
        return LiftFor(opaque, level);
    }

    // The tint multiplies each colour, unpremultiplied, and the black level, in proportion to its alpha, adds to it.
    SKColorFilter LiftFor(SKColor tint, SKColor black)
    {
        if (lifts.TryGetValue((tint, black), out var filter))
            return filter;
        if (lifts.Count == MostTints)
            lifts.Clear();
        var (by, added) = (1 / 255f, black.Alpha / 255f / 255f);
        (lift[0], lift[6], lift[12], lift[18]) = (tint.Red * by, tint.Green * by, tint.Blue * by, 1);
        (lift[4], lift[9], lift[14]) = (black.Red * added, black.Green * added, black.Blue * added);
        return lifts[(tint, black)] = SKColorFilter.CreateColorMatrix(lift);
    }

    SKColorFilter FilterFor(SKColor tint)
    {
        if (tints.TryGetValue(tint, out var filter))
            return filter;
        if (tints.Count == MostTints)
            tints.Clear();
        return tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }
}
