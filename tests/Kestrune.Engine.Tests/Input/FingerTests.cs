namespace Kestrune.Engine.Tests.Input;

public class FingerTests : WidgetTest
{
    [Theory]
    [InlineData(30, "down up tap exit")]
    [InlineData(300, "down exit up")]
    public void A_press_is_a_tap_only_if_it_ends_on_its_object(float slide, string expected)
    {
        var events = Ui.Box("Pad").Add<PointerEvents>();
        events.Down.Bind(Heard.Add, "down");
        events.Up.Bind(Heard.Add, "up");
        events.Exit.Bind(Heard.Add, "exit");
        events.Tapped.Bind(Heard.Add, "tap");
        Ui.Canvas("Canvas", 0, events);
        Drag(Point(), Point(slide));
        Assert.Equal(expected, string.Join(' ', Heard));
    }

    [Fact]
    public void Taps_within_one_frame_are_each_seen_by_logic_that_polls()
    {
        for (var i = 0; i < 2; i++)
        {
            Pointers.Down(Pointers.Mouse, Point());
            Pointers.Up(Pointers.Mouse, Point());
        }
        Assert.Equal("Began|Ended|Began|Ended|", Watch(5, touch => $"{touch.Phase}"));
    }

    [Fact]
    public void The_wheel_scrolls_a_view_and_elsewhere_pinches()
    {
        var view = Ui.Scroll("View", Ui.Column("Rows", 0, Ui.Box("Tall").Sized(100, 900)));
        Ui.Canvas("Canvas", 0, view);
        Frames();
        Pointers.Wheel(Point(), -1);
        Assert.Equal("", Watch(1, touch => "finger"));
        Assert.True(view.Progress.Y < 1);

        Pointers.Wheel(Point(300), 1);
        Assert.Equal(
            "Began0 Began0|Moved-1 Moved1|Ended0 Ended0|",
            Watch(4, touch => $"{touch.Phase}{Math.Sign(touch.Delta.X)}")
        );
    }

    [Fact]
    public void Keys_walk_and_strike_at_once_but_not_through_a_cover()
    {
        var stick = StickWithKeys();
        var cover = Ui.Fill("Cover", Color.Clear).Stretched().Hidden();
        Ui.Canvas("Canvas", 0, stick, NamedButton("Attack").At(300, 0).OnKeys(Key.J), cover);

        Keyboard.Down(Key.D);
        Stroke(Key.J);
        Assert.Equal(new Vector2(60, 0), stick.Push);
        Keyboard.Down(Key.Up);
        Keyboard.Up(Key.D);
        Frames();
        Assert.Equal(new Vector2(0, 60), stick.Push);

        cover.SetActive(true);
        Stroke(Key.J);
        Assert.Equal(["Attack"], Heard);
    }

    [Fact]
    public void A_stick_is_let_go_when_it_is_hidden_or_the_window_loses_focus()
    {
        var stick = StickWithKeys();
        Ui.Canvas("Canvas", 0, stick);
        Pointers.Down(Pointers.Mouse, Point(20));
        Frames();
        stick.SetActive(false);
        Pointers.Up(Pointers.Mouse, Point(20));
        Frames();
        Assert.Equal(default, stick.Push);

        stick.SetActive(true);
        Keyboard.Down(Key.A);
        Frames();
        Assert.Equal(-60, stick.Push.X);
        Pointers.CancelAll();
        Frames();
        Assert.Equal(default, stick.Push);
    }

    [Fact]
    public void A_stick_pushed_by_keys_is_let_go_once_typing_begins_and_pushed_again_after()
    {
        var stick = StickWithKeys();
        var input = Ui.Box("Field").Add(new TextField { Label = Ui.Label("Text") });
        Ui.Canvas("Canvas", 0, stick, input.Owner.At(300, 0));
        Keyboard.Down(Key.D);
        Frames();
        Assert.Equal(60, stick.Push.X);

        input.Focus();
        Frames(2);
        Assert.Equal(default, stick.Push);

        Keyboard.Focus = null;
        Frames();
        Assert.Equal(60, stick.Push.X);
    }

    [Fact]
    public void While_typing_keys_are_neither_fingers_nor_the_back_key()
    {
        var input = Ui.Box("Field").Add(new TextField { Label = Ui.Label("Text") });
        Ui.Canvas("Canvas", 0, input, NamedButton("Attack").At(300, 0).OnKeys(Key.J));
        input.Focus();
        Stroke(Key.J);
        Keyboard.Down(Key.Escape);
        Frames();
        Assert.Equal((0, false, false), (Heard.Count, Keyboard.BackPressed, Keyboard.IsTyping));

        Keyboard.Up(Key.Escape);
        Keyboard.Down(Key.Escape);
        Frames();
        Assert.True(Keyboard.BackPressed);
    }

    [Fact]
    public void Escape_presses_the_frontmost_close_button_and_is_the_back_key_only_when_none_is_in_reach()
    {
        var front = Ui.Canvas("Front", 5, NamedButton("Close front").At(200, 0).OnBackKey());
        Ui.Canvas("Back", 1, NamedButton("Close back").At(-200, 0).OnBackKey());
        var cover = Ui.Canvas("Cover", 9, Ui.Fill("Scrim", Color.Clear).Stretched()).Owner.Hidden();
        var backKeys = 0;

        void Escape()
        {
            Keyboard.Down(Key.Escape);
            Frames();
            backKeys += Keyboard.BackPressed ? 1 : 0;
            Keyboard.Up(Key.Escape);
            Frames(2);
        }

        Escape();
        front.Owner.SetActive(false);
        Escape();
        cover.SetActive(true);
        Escape();

        Assert.Equal(("Close front|Close back", 1), (string.Join("|", Heard), backKeys));
    }

    static Stick StickWithKeys() => Ui.Box("Stick").Add<KeyStick>().Owner.Add<Stick>();

    static string Watch(int frames, Func<Pointer, string> describe) =>
        string.Join(
            '|',
            Enumerable
                .Range(0, frames)
                .Select(_ =>
                {
                    Frames();
                    return string.Join(' ', Pointers.Touches.Select(describe));
                })
        );

    sealed class Stick : Component, IPressHandler, IDragHandler
    {
        public Vector2 Push { get; private set; }

        public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

        public void OnDrag(Pointer pointer) => Push = pointer.LocalTo(this);

        public void OnPointerUp(Pointer pointer) => Push = default;
    }
}
