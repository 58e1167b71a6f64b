/*
 * Turns pointer and key input into stepped frames and reads the outcome back as pixels. The
 * pointer helpers step after each press, move and release so that widgets meet them one at a time,
 * and taps on named buttons collect in one list per test.
 */
namespace Kestrune.Engine.Tests.Widgets;

/// <summary>Moves a finger over a canvas and looks at the result. Points are from the screen's centre.</summary>
public abstract class WidgetTest : EngineTest
{
    protected List<string> Heard { get; } = [];

    protected static Vector2 Point(float x = 0, float y = 0) => Display.Screen.Center + new Vector2(x, y);

    protected static void Tap(Vector2 point) => Drag(point, point);

    /// <summary>
    /// The steps are equal and the last lands on the target: from 0 to 100 in 4 frames passes 25,
    /// 50, 75 and 100.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 to, int frames = 1)
    {
        Pointers.Down(Pointers.Mouse, from);
        Frames();
        for (var i = 1; i <= frames; i++)
        {
            Pointers.Move(Pointers.Mouse, Vector2.Lerp(from, to, (float)i / frames));
            Frames();
        }
        Pointers.Up(Pointers.Mouse, to);
        Frames();
    }

    protected static void Stroke(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Keyboard.Down(key);
            Keyboard.Up(key);
            Frames(2);
        }
    }

    protected static SKColor ColorAt(Vector2 point)
    {
        using var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(bitmap);
        GameLoop.Step(() => Display.Draw(canvas, Display.Width, Display.Height));
        // Points count upwards and bitmap rows downwards: at height 720, y 700 is row 20.
        return bitmap.GetPixel((int)point.X, Display.Height - (int)point.Y);
    }

    protected static Sprite Plain(SKColor color)
    {
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(color);
        // Made outside the loader, so that it outlives the bitmap and each load returns this
        // image.
        var image = SKImage.FromBitmap(bitmap);
        return new Sprite("Plain", new Texture(100, 100, () => image));
    }

    /// <summary>A 100 pixel square that notes its name when it is tapped.</summary>
    protected Button NamedButton(string name, Color? color = null) =>
        Ui.Button(Ui.Fill(name, color ?? Color.White), Heard.Add, name);
}
