namespace Kestrune.Engine.Tests.Widgets;

public class LayoutTests : WidgetTest
{
    [Fact]
    public void Boxes_built_from_the_inside_out_follow_their_parent()
    {
        var corner = Ui.Box("Corner").Sized(40, 20).Pinned(Anchor.TopRight, -10, -5);
        var strip = Ui.Box("Strip").Docked(Anchor.Bottom, 30, 4);
        var panel = Ui.Box("Panel", corner, strip).Stretched(new Insets(100, 20));
        Ui.Canvas("Canvas", 0, panel);
        Assert.Equal(new Rect(1130, 675, 40, 20), corner.ScreenRect);
        Assert.Equal(new Rect(104, 24, 1072, 30), strip.ScreenRect);

        corner.LocalPosition -= Vector3.UnitX * 50;
        panel.Box.MaxOffset = default;
        Assert.Equal(new Vector2(-60, -5), corner.Box.Offset);
        Assert.Equal(new Rect(1180, 695, 40, 20), corner.ScreenRect);
    }

    [Fact]
    public void A_new_parent_keeps_the_offset_or_the_place_as_asked()
    {
        var (left, right) = (Ui.Box("Left").At(-200, 0), Ui.Box("Right").Sized(300, 300).At(200, 0));
        var item = Ui.Box("Item").Sized(10, 10).Pinned(Anchor.TopLeft, 5, -5);
        Ui.Canvas("Canvas", 0, left.Holding(item), right);
        var place = item.ScreenRect;

        Assert.Equal(new Rect(695, 495, 10, 10), item.Copy(right).ScreenRect);
        item.SetParent(right);
        Assert.Equal(place, item.ScreenRect);
    }

    [Fact]
    public void A_row_skips_hidden_children_and_shares_the_room_left()
    {
        var row = Ui.Row(
            "Row",
            10,
            Ui.Box("A").Sized(50, 20),
            Ui.Box("Gone").Hidden(),
            Ui.Box("B").Growing(),
            Ui.Box("C").Growing(3)
        );
        row.Padding = 5;
        Ui.Canvas("Canvas", 0, row.Sized(280, 100).Pinned(Anchor.BottomLeft));
        Frames();
        Assert.Equal(new Rect(5, 40, 50, 20), row.Owner["A"].ScreenRect);
        Assert.Equal(new Rect(65, 0, 50, 100), row.Owner["B"].ScreenRect);
        Assert.Equal(new Rect(125, 0, 150, 100), row.Owner["C"].ScreenRect);
    }

    [Fact]
    public void Nested_fitters_settle_in_one_rebuild()
    {
        var grid = Ui.Grid("Grid", new Vector2(50), 10, [.. Enumerable.Range(0, 7).Select(i => Ui.Box($"{i}"))]);
        var text = Ui.Label("Text", "several words that need more than one line");
        var column = Ui.Column("Column", 0, grid.Fitted(width: false), text.Fitted(width: false));
        column.FillAcross = true;
        Layout.RebuildNow(column.Sized(170, 0).Fitted(width: false));

        Assert.Equal(new Vector2(170), grid.Box.Size);
        Assert.Equal(new Vector3(-60, -60, 0), grid.Owner["6"].LocalPosition);
        Assert.True(text.LineCount > 1);
        Assert.Equal(170 + text.PreferredHeight, column.Box.Height);
    }

    [Fact]
    public void A_canvas_before_a_camera_has_world_positions_yet_stays_on_the_screen()
    {
        var camera = Camera.CreateMain(size: 3.6f);
        var button = NamedButton("Button", Color.Red).At(200, 100);
        Ui.Canvas("Canvas", 0, button).Space = CanvasSpace.Camera;
        camera.Position = new Vector3(10, 0, -10);
        Frames();

        Assert.True(Vector3.Distance(new Vector3(12, 1, 0), button.Position) < 1e-4f);
        Assert.Equal(SKColors.Red, ColorAt(Point(200, 100)));
        Tap(Point(200, 100));
        Assert.Equal(["Button"], Heard);
    }

    [Theory]
    [InlineData(FillFrom.Left, -40, 0)]
    [InlineData(FillFrom.Right, 40, 0)]
    [InlineData(FillFrom.Bottom, 0, -40)]
    [InlineData(FillFrom.Top, 0, 40)]
    [InlineData(FillFrom.Clockwise, 30, 30)]
    [InlineData(FillFrom.Anticlockwise, -30, 30)]
    public void A_quarter_filled_image_shows_only_that_quarter(FillFrom from, float x, float y)
    {
        var image = Ui.Image("Image", Plain(SKColors.Red));
        (image.Fill, image.FillFrom) = (0.25f, from);
        Ui.Canvas("Canvas", 0, image);
        Assert.Equal(SKColors.Red, ColorAt(Point(x, y)));
        Assert.Equal(SKColors.Black, ColorAt(Point(-x, -y)));
    }

    [Fact]
    public void A_steady_screen_allocates_nothing()
    {
        var sliced = Plain(SKColors.Red) with { Border = new Border(8, 8, 8, 8) };
        var label = Ui.Label("Label", "Gold <color=red>120</color>");
        label.Outline = new Outline(Color.Black, 2);
        // A cool-down's wedge is drawn again in every frame.
        var wedge = Ui.Image("Wedge", Plain(SKColors.Blue));
        (wedge.Fill, wedge.FillFrom) = (0.3f, FillFrom.Clockwise);
        var rows = Ui.Column(
            "Rows",
            4,
            Ui.Button(Ui.Image("Sliced", sliced)).OnKeys(Key.J),
            wedge,
            label.Fitted(),
            NamedButton("Plain")
        );
        Ui.Canvas("Canvas", 0, Ui.Scroll("Scroll", rows));
        Tap(Point());
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        var canvas = surface.Canvas;
        var draw = () => Display.Draw(canvas, 320, 180);
        for (var i = 0; i < 5; i++)
            GameLoop.Step(draw);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            GameLoop.Step(draw);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A cool-down's wedge that moves on has another shape in every frame, kept or cut away: once both ways have
        // been drawn, shapes not drawn before make nothing either.
        for (var pass = 0; pass < 2; pass++)
        {
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                wedge.Fill = 0.3f + i * 0.03f + pass * 0.01f;
                GameLoop.Step(draw);
            }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
