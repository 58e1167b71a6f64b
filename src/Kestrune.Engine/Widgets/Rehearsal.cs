/*
 * Runs one sprite through combinations of tint, blending, clip and shape. Draw takes the tints in
 * turn, and for each draws an additive sprite, a text and then the entries of Fills. DrawFilled
 * sets up an entry's clip and draws a sprite, a square-cornered shape and a rounded, outlined one
 * under it.
 */
namespace Kestrune.Engine.Widgets;

/// <summary>Draws a speck in each way there is, since a graphics driver compiles a program the first time it meets one.</summary>
static class Rehearsal
{
    const float Radius = 4;

    static readonly Rect Speck = new(100.3f, 100.3f, 20, 20);
    static readonly Color[] Tints =
    [
        Color.White,
        Color.Red,
        Color.White with
        {
            A = 0.5f,
        },
        Color.Red with
        {
            A = 0.5f,
        },
    ];

    /// <summary>
    /// Amount 1 goes unclipped and Left 0.4 clips to a rectangle. Clockwise 0.3 keeps a wedge,
    /// while 0.7, being over half, cuts away the wedge of the other 0.3.
    /// </summary>
    static readonly (FillFrom From, float Amount)[] Fills =
    [
        (FillFrom.Left, 1),
        (FillFrom.Left, 0.4f),
        (FillFrom.Clockwise, 0.3f),
        (FillFrom.Clockwise, 0.7f),
    ];

    public static void Draw(DrawContext context, Sprite sprite)
    {
        foreach (var tint in Tints)
        {
            context.DrawSprite(sprite, Matrix3x2.Identity, Speck, tint, additive: true);
            DrawText(context, tint);
            foreach (var (from, amount) in Fills)
                DrawFilled(context, sprite, tint, from, amount);
        }
    }

    static void DrawText(DrawContext context, Color tint)
    {
        var text = new TextBlock().Set("0", new TextFormat(Speck.Height, true, Anchor.Center));
        text.Draw(
            context,
            Matrix3x2.Identity,
            Speck,
            new TextInk(tint, Color.White, new Outline(Color.Black, 1), default)
        );
        text.Release();
    }

    static void DrawFilled(DrawContext context, Sprite sprite, Color tint, FillFrom from, float amount)
    {
        // Paired with the Restore below, which lifts the clip so that it does not narrow later
        // drawing.
        context.Canvas.Save();
        // Comes before the clip, which is taken in the matrix current at that moment.
        context.Place(Matrix3x2.Identity);
        if (amount < 1)
            Shapes.ClipFill(context.Canvas, Speck, from, amount);
        context.DrawSprite(sprite, Matrix3x2.Identity, Speck, tint);
        Shapes.DrawPlain(context, Matrix3x2.Identity, Speck, tint);
        Shapes.DrawPlain(context, Matrix3x2.Identity, Speck, tint, Radius, new Outline(tint, 1));
        context.Canvas.Restore();
    }
}
