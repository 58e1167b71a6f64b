/*
 * Checks where boxes, rows, columns, grids and fitters put their widgets, and that layouts which
 * skip unchanged work end up where a full pass would. Expected places are worked out by hand on a
 * screen of 1280 by 720, with y running upwards from the bottom. Rows and columns arrange their
 * children during a frame or through Layout.RebuildNow, so tests do one or the other before
 * reading places. Other tests look at drawn pixels or at the bytes allocated while drawing.
 */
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
        // The panel runs from (100, 20) to (1180, 700). The corner's right edge is 1180 - 10 =
        // 1170 and its top 700 - 5 = 695; less its size of 40 by 20 that is (1130, 675).
        Assert.Equal(new Rect(1130, 675, 40, 20), corner.ScreenRect);
        // Inset by 4 from the panel's left and bottom edges, and 1080 - 2 * 4 = 1072 wide.
        Assert.Equal(new Rect(104, 24, 1072, 30), strip.ScreenRect);

        corner.LocalPosition -= Vector3.UnitX * 50;
        // The panel's upper right corner moves to (1280, 720). The corner box follows with its new
        // offset: 1280 - 60 - 40 = 1180 and 720 - 5 - 20 = 695.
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

        // A copy keeps its offset to the new parent. That parent's upper left corner is at (690,
        // 510), so the copy's left edge is 695 and its bottom 510 - 5 - 10 = 495.
        Assert.Equal(new Rect(695, 495, 10, 10), item.Copy(right).ScreenRect);
        // Moving the item itself keeps its place on the screen instead, so the offset has to
        // change.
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
        // Padding leaves 270 of the 280. The fixed 50 and two gaps of 10 take 70, and the other
        // 200 is shared 1 to 3 as 50 and 150. The hidden box takes neither room nor a gap.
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
        // The width has to go down to the grid and the text before their heights can come back up
        // to the column, all within this one call.
        Layout.RebuildNow(column.Sized(170, 0).Fitted(width: false));

        // Three cells of 50 and two gaps of 10 fill the 170 exactly. Seven cells then need three
        // rows, which are 170 high too, and the seventh starts the last row at -60, -60 from the
        // middle.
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

        // The camera shows 3.6 units above and below its middle, so 720 pixels are 7.2 units and
        // 100 pixels one unit. The button is therefore at (2, 1) from the camera's middle, which
        // has moved to x = 10.
        Assert.True(Vector3.Distance(new Vector3(12, 1, 0), button.Position) < 1e-4f);
        Assert.Equal(SKColors.Red, ColorAt(Point(200, 100)));
        Tap(Point(200, 100));
        Assert.Equal(["Button"], Heard);
    }

    // Changes that logic makes to a laid-out screen between frames, each of which the layouts must take up.
    public static TheoryData<string> Changes() =>
        [
            "text",
            "font size",
            "hidden",
            "shown",
            "order",
            "added",
            "destroyed",
            "resized",
            "grown",
            "flexed",
            "moved",
            "ignored",
            "padding",
            "spacing",
            "cells",
            "least",
            "panel",
            "enabled",
            "label added",
            "language",
        ];

    /// <summary>
    /// Compares two outcomes of one change: the places after a normal frame, where layouts may skip
    /// work, and the places after a frame in which skipping is off. A new kind of change needs its
    /// name in Changes and an arm in the switch; a name without an arm would run the language case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void Layouts_left_while_nothing_changes_take_up_every_change(string change)
    {
        var title = Ui.Label("Title", "Quests", 30);
        var rows = Enumerable.Range(0, 3).Select(i => Ui.Label($"Row {i}", $"Reward {i}").Fitted()).ToArray();
        var cells = Ui.Grid("Cells", new Vector2(40), 5, [.. Enumerable.Range(0, 5).Select(i => Ui.Box($"{i}"))]);
        var bar = Ui.Row("Bar", 8, Ui.Box("Fixed").Sized(60, 20), Ui.Box("Rest").Growing(), Ui.Box("Plain"));
        var column = Ui.Column(
            "Column",
            4,
            [title.Fitted().Owner, .. rows.Select(row => row.Owner), cells.Fitted(width: false).Owner]
        );
        var panel = Ui.Box("Panel", column.Stretched(), bar.Owner.Docked(Anchor.Bottom, 30)).Sized(400, 500);
        Ui.Canvas("Canvas", 0, panel);
        // Lets the screen settle, so that the layouts have something they could skip.
        Frames(2);

        var (first, middle, last) = (rows[0], rows[1], rows[2]);
        Action apply = change switch
        {
            "text" => () => middle.Text = "A much longer reward than before",
            "font size" => () => first.FontSize = 40,
            "hidden" => () => bar.Owner["Fixed"].SetActive(false),
            "shown" => () => cells.Owner["0"].SetActive(true),
            "order" => () => last.Owner.SiblingIndex = 0,
            "added" => () => Ui.Box("New").Sized(30, 30).SetParent(cells.Owner, keepWorldPlace: false),
            "destroyed" => () => cells.Owner["1"].DestroyNow(),
            "resized" => () => bar.Owner["Fixed"].Box.Width = 150,
            "grown" => () => bar.Owner["Plain"].Box.Grow = 2,
            "flexed" => () => bar.Owner["Fixed"].Box.Flex = Vector2.UnitX,
            "moved" => () => cells.Owner["2"].LocalPosition += new Vector3(17, -3, 0),
            "ignored" => () => middle.Owner.Box.IgnoresLayout = true,
            "padding" => () => column.Padding = 12,
            "spacing" => () => bar.Spacing = 20,
            "cells" => () => cells.CellSize = new Vector2(60),
            "least" => () => last.Owner.Get<ContentFitter>()!.Least = new Vector2(300, 50),
            "panel" => () => panel.Box.Size = new Vector2(250, 600),
            "enabled" => () => bar.Enabled = true,
            "label added" => () => bar.Owner["Plain"].Add(new Label { Text = "Wide enough to show" }),
            _ => () => Localization.Load("Reward 2 = A reward whose name runs long", "Other"),
        };
        // What it changes back or takes up was left otherwise a frame before.
        if (change == "shown")
            cells.Owner["0"].SetActive(false);
        if (change == "enabled")
            (bar.Enabled, bar.Spacing) = (false, 20);
        if (change == "label added")
            bar.Owner["Plain"].Fitted(height: false);
        if (change == "language")
            last.Translated = true;
        // Takes in the preparation above by itself, so that only the change applied next is left
        // to notice.
        Frames();
        apply();
        // Read before any layout has run. If the following frame moved nothing, the test would
        // prove nothing, so the two must differ.
        var unarranged = Places(panel);
        Frames();
        var left = Places(panel);
        Layout.SkipsUnchanged = false;
        Frames();

        Assert.NotEqual(unarranged, left);
        Assert.Equal(Places(panel), left);
    }

    // Where every widget under the object stands, and how large it is.
    static string Places(SceneObject root) =>
        string.Join(
            "; ",
            root.GetAllInChildren<Box>().Select(box => $"{box.Owner.Path} {box.Owner.LocalPosition} {box.Size}")
        );

    /// <summary>
    /// The image reaches 50 to each side, so a quarter from the left ends at -25: -40 is filled and
    /// its mirror point at 40 is not. The turning fills start at the top, and their first quarter
    /// is the upper right or the upper left.
    /// </summary>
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
        // A few frames first, so that things made once and kept do not count as garbage of a
        // steady screen.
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
            // Starts the count anew in each pass, so the check after the loop covers the second
            // pass alone.
            before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                // The first pass goes from 0.3 to 0.87 in steps of 0.03. The second is shifted by
                // 0.01, so none of its fills has been drawn before.
                wedge.Fill = 0.3f + i * 0.03f + pass * 0.01f;
                GameLoop.Step(draw);
            }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
