/*
 * Checks that what a tap finds agrees with what is drawn in front, across screens, world figures,
 * groups, masks and colliders. Each test builds a small scene in which several things overlap at
 * one point, then asks HitTest.At for the front one or sends a whole tap and reads who answered
 * from Heard. AssertFront ties picking to drawing by comparing the hit name and the pixel colour
 * at the same point. World figures need a main camera first, so those tests create one before
 * anything else.
 */
namespace Kestrune.Engine.Tests.Input;

public class HitTestTests : WidgetTest
{
    [Fact]
    public void A_lifted_control_is_drawn_and_tapped_above_the_dim_until_released()
    {
        var button = NamedButton("Button", Color.Red);
        Ui.Canvas("Canvas", 1, Ui.Box("Screen", button), Ui.Fill("Dim", Color.Blue).Stretched());
        // The button gets a canvas of its own inside the one at order 1. Presetting 2 changes
        // nothing yet: the order counts only while HasOwnOrder is true, and destroying the canvas
        // puts the button back under the dim.
        var lift = button.Owner.Add<Canvas>();
        lift.PresetOrder(2);
        AssertFront("Dim", SKColors.Blue);

        lift.HasOwnOrder = true;
        AssertFront("Button", SKColors.Red);

        lift.DestroyNow();
        AssertFront("Dim", SKColors.Blue);
    }

    /// <summary>
    /// The screen's canvas has order 1, so a figure at 0 lies below it and one at 5 above. At 5
    /// with its PointerEvents disabled the figure is passed over and the tap falls to the dim,
    /// which is hit although its colour is clear.
    /// </summary>
    [Theory]
    [InlineData(0, true, "Dim")]
    [InlineData(5, true, "Smith")]
    [InlineData(5, false, "Dim")]
    public void A_world_figure_is_tapped_by_its_order_and_only_if_it_listens(int order, bool listens, string hit)
    {
        Camera.CreateMain(size: 5);
        Ui.Canvas("Canvas", 1, Ui.Fill("Dim", Color.Clear).Stretched());
        var smith = new SceneObject("Smith");
        smith.Add(new SpriteRenderer { Sprite = Plain(SKColors.Red), SortingOrder = order });
        smith.Add<PointerEvents>().Enabled = listens;
        Assert.Equal(hit, HitTest.At(Point())?.Name);
    }

    [Theory]
    [InlineData(false, "Guide")]
    [InlineData(true, "")]
    public void A_figure_that_walks_in_front_of_a_held_one_does_not_take_its_tap_but_a_screen_does(
        bool opensScreen,
        string tapped
    )
    {
        Camera.CreateMain(size: 5);
        Figure("Guide", order: 0, x: 0);
        // The walker has the higher order but starts 3 units aside, so the press lands on the
        // guide. Only after that press does it step to the same spot.
        var walker = Figure("Walker", order: 1, x: 3);
        var screen = Ui.Canvas("Screen", 1, Ui.Fill("Dim", Color.Clear).Stretched());
        // The screen must be hidden during the press, or its dim would take the press instead of
        // the guide.
        screen.Owner.SetActive(false);
        Pointers.Down(Pointers.Mouse, Point());
        Frames();
        walker.LocalPosition = Vector3.Zero;
        screen.Owner.SetActive(opensScreen);
        Frames();
        Pointers.Up(Pointers.Mouse, Point());
        Frames();
        // With no screen opened the guide hears the tap, since the press stays with it. With the
        // screen opened nobody does, and joining an empty list gives the empty text.
        Assert.Equal(tapped, string.Join(' ', Heard));
        // Once the finger is up, the walker in front is what a new tap finds.
        Assert.Equal(opensScreen ? "Dim" : "Walker", HitTest.At(Point())?.Name);
    }

    SceneObject Figure(string name, int order, float x)
    {
        var figure = new SceneObject(name) { LocalPosition = new Vector3(x, 0, 0) };
        figure.Add(new SpriteRenderer { Sprite = Plain(SKColors.Red), SortingOrder = order });
        figure.Add<PointerEvents>().Tapped.Bind(Heard.Add, name);
        return figure;
    }

    [Fact]
    public void A_figure_in_a_screen_keeps_its_place_in_the_tree_until_given_an_order()
    {
        // The figure sits among interface elements, so it is scaled by 100 to cover the tapped
        // point.
        var figure = new SceneObject("Figure") { LocalScale = new Vector3(100) };
        var renderer = figure.Add(new SpriteRenderer { Sprite = Plain(SKColors.Red) });
        figure.Add<PointerEvents>();
        Ui.Canvas("Canvas", 1, Ui.Fill("Back", Color.Green), figure, Ui.Fill("Front", Color.Blue));
        AssertFront("Front", SKColors.Blue);

        // Without an order the figure is drawn between its siblings, behind the later one. Order 2
        // exceeds the canvas's 1 and lifts it over the whole screen.
        renderer.SortingOrder = 2;
        AssertFront("Figure", SKColors.Red);
    }

    [Fact]
    public void Groups_stop_or_pass_taps()
    {
        var front = Ui.Box("Screen", NamedButton("Front").Holding(Ui.Fill("Icon", Color.Red))).Add<CanvasGroup>();
        Ui.Canvas("Canvas", 0, NamedButton("Back"), front);
        Tap(Point());
        // Three taps leave two names. The first reaches the front button through its icon; the
        // second is swallowed, as a group that is not interactable still blocks; the third passes
        // through to the back button once BlocksTaps is off.
        front.Interactable = false;
        Tap(Point());
        front.BlocksTaps = false;
        Tap(Point());
        Assert.Equal(["Front", "Back"], Heard);
    }

    [Fact]
    public void Masks_cut_even_what_is_lifted()
    {
        // At 400 wide the button would reach a point 100 from the middle, so only the mask on the
        // view can make that point miss and show black, even though order 3 lifts the button.
        var wide = NamedButton("Wide", Color.Red).Sized(400, 100);
        wide.Owner.Add<Canvas>().SortingOrder = 3;
        Ui.Canvas("Canvas", 0, Ui.Box("View", wide).Add<Mask>());
        AssertFront("Wide", SKColors.Red);
        Assert.Equal((null, SKColors.Black), (HitTest.At(Point(100)), ColorAt(Point(100))));
    }

    [Fact]
    public void A_collider_shapes_a_world_objects_tap_area()
    {
        Camera.CreateMain(size: 3.6f);
        var stone = new SceneObject("Stone");
        stone.Add(new SphereCollider { Radius = 1 });
        stone.Add<PointerEvents>().Tapped.Bind(Heard.Add, "Stone");
        Tap(Point(90, 0));
        // A point 90 off on both axes is about 127 from the middle, outside the sphere's circle
        // but inside a square around it. One "Stone" in Heard therefore shows that the round shape
        // is used.
        Tap(Point(90, 90));
        Assert.Equal(["Stone"], Heard);
    }

    static void AssertFront(string name, SKColor color) =>
        Assert.Equal((name, color), (HitTest.At(Point())?.Name, ColorAt(Point())));
}
