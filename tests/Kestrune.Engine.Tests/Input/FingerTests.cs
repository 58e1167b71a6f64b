/*
 * Feeds raw presses, wheel turns and keys to Pointers and Keyboard, steps the game loop, and
 * checks what widgets made of them. Input takes effect when a frame runs, so each test steps
 * frames between giving input and reading results. Buttons and handlers write their names into
 * Heard, whose order the tests compare; the nested Stick keeps its last push, and Watch lists the
 * touches seen frame by frame. Several tests leave a key held on purpose, to see what becomes of
 * it when focus, typing or a cover intervenes.
 */
namespace Kestrune.Engine.Tests.Input;

public class FingerTests : WidgetTest
{
    /// <summary>
    /// A slide of 30 is still on the pad when it ends, so the tap comes before the exit; one of 300
    /// has left it, so the exit comes before the up and no tap follows.
    /// </summary>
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
        // Both taps are given before any frame runs. They are spread out one phase to a frame, so
        // polling once a frame misses none, and the fifth frame is empty.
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
        // Over the view, the wheel moves its content and makes no touch that polling could see.
        Pointers.Wheel(Point(), -1);
        Assert.Equal("", Watch(1, touch => "finger"));
        Assert.True(view.Progress.Y < 1);

        // Away from the view, one turn becomes two fingers that begin together, move apart (one
        // left, one right) and end, each step in a frame of its own.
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

        // D stays down during the stroke of J, so walking and striking have to work side by side.
        Keyboard.Down(Key.D);
        Stroke(Key.J);
        Assert.Equal(new Vector2(60, 0), stick.Push);
        // Up goes down before D is let go, within one frame; the push must end up purely upward,
        // with nothing left of D's.
        Keyboard.Down(Key.Up);
        Keyboard.Up(Key.D);
        Frames();
        Assert.Equal(new Vector2(0, 60), stick.Push);

        // The cover is fully transparent and still blocks: Heard keeps the single Attack from the
        // first stroke.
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
        // Hidden while the mouse is still down on it, and only then released. Push does not reset
        // itself on hiding, so the zero below has to arrive through the pointer handlers.
        stick.SetActive(false);
        Pointers.Up(Pointers.Mouse, Point(20));
        Frames();
        Assert.Equal(default, stick.Push);

        stick.SetActive(true);
        Keyboard.Down(Key.A);
        Frames();
        Assert.Equal(-60, stick.Push.X);
        // A is still held, so the zero comes from the cancelling and not from a key released.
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

        // D stays down from here to the end of the test. Focus alone must let the stick go, and
        // losing it must push the stick again without a new press.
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
        // J comes first because Enter ends the typing, after which J would count as a key for
        // Attack again.
        Stroke(Key.J, Key.Enter);
        Assert.Equal((0, false), (Heard.Count, Keyboard.IsTyping));

        // Escape stops the typing and goes on to close what the field is on, in one press.
        input.Focus();
        // BackPressed is read after a single frame, so the press that stops the typing must be the
        // same one that is reported as the back key.
        Keyboard.Down(Key.Escape);
        Frames();
        Assert.Equal((0, true, false), (Heard.Count, Keyboard.BackPressed, Keyboard.IsTyping));
    }

    /// <summary>
    /// Escape is pressed twice in each case: the first press closes what is on top and the second
    /// reaches Close, which stays because its tap only logs. With nothing to close, both presses
    /// count as the back key, hence backKeys * 2.
    /// </summary>
    [Theory]
    [InlineData("list", "list closed|Close|", 0)]
    [InlineData("panel", "panel closed|Close|", 0)]
    [InlineData("close", "Close|Close|", 0)]
    [InlineData("nothing", "", 1)]
    public void Escape_closes_what_is_on_top_first(string onTop, string heard, int backKeys)
    {
        var list = Ui.Box("Choice").Sized(200, 40).Add(new DropDown { Caption = Ui.Label("Caption") });
        list.Options.AddRange(["One", "Two"]);
        var close = NamedButton("Close").At(-300, 0).OnBackKey();
        // A panel that catches taps, as a list of cards does, with no button of its own to close it.
        var panel = Ui.Fill("Panel", Color.White).Sized(100, 100).At(300, 0).Owner.Hidden();
        // The panel hides itself, which is what lets the second press go past it to Close.
        panel.OnBackKey(() =>
        {
            Heard.Add("panel closed");
            panel.SetActive(false);
        });
        Ui.Canvas("Canvas", 0, list.Owner, close);
        Ui.Canvas("Front", 5, panel);
        Frames();
        if (onTop == "list")
            list.Open();
        panel.SetActive(onTop == "panel");
        close.Owner.SetActive(onTop != "nothing");
        Frames();

        var heardBack = 0;
        foreach (var _ in (int[])[0, 1])
        {
            Keyboard.Down(Key.Escape);
            Frames();
            heardBack += Keyboard.BackPressed ? 1 : 0;
            Keyboard.Up(Key.Escape);
            Frames(2);
            // A list logs nothing when it closes, so its state is noted after the first press. Had
            // that press gone to Close instead, Heard would not be empty and the missing line
            // would fail the test.
            if (onTop == "list" && Heard.Count == 0)
                Heard.Add(list.IsOpen ? "list open" : "list closed");
        }

        Assert.Equal(heard, string.Concat(Heard.Select(line => line + "|")));
        Assert.Equal(backKeys * 2, heardBack);
    }

    [Theory]
    [InlineData(false, false, "Story")]
    [InlineData(true, false, "Chat")]
    [InlineData(true, true, "OK")]
    public void Enter_presses_what_space_presses_unless_a_button_of_its_own_is_in_reach(
        bool chat,
        bool notice,
        string heard
    )
    {
        var chatButton = NamedButton("Chat").At(200, 0).OnKeys(Key.Enter);
        // With both buttons in reach, this makes Chat give way to OK; with the notice hidden, Chat
        // still takes Enter itself.
        chatButton.Owner.Require<KeyButton>().YieldsEnter = true;
        var ok = NamedButton("OK").At(0, 200).OnKeys(Key.Enter);
        // The chat's canvas lies over the notice's, and still leaves Enter to it.
        Ui.Canvas("Notice", 0, ok);
        Ui.Canvas("Canvas", 6, NamedButton("Story").At(-200, 0).OnKeys(Key.Space), chatButton);
        chatButton.Owner.SetActive(chat);
        ok.Owner.SetActive(notice);
        Stroke(Key.Enter);
        Assert.Equal(heard, string.Join("|", Heard));
        // Enter may press the button bound to Space, but must not leave Space looking held.
        Assert.False(Keyboard.IsHeld(Key.Space));
    }

    [Fact]
    public void Escape_presses_the_frontmost_close_button_and_is_the_back_key_only_when_none_is_in_reach()
    {
        var front = Ui.Canvas("Front", 5, NamedButton("Close front").At(200, 0).OnBackKey());
        Ui.Canvas("Back", 1, NamedButton("Close back").At(-200, 0).OnBackKey());
        var cover = Ui.Canvas("Cover", 9, Ui.Fill("Scrim", Color.Clear).Stretched()).Owner.Hidden();
        var backKeys = 0;

        // BackPressed is read while the key is still down, in the frame that took the press; the
        // two frames after the release let the press finish before the next one.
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
        // Close back is still active but now lies under the cover on canvas 9, so the third press
        // finds no button in reach and becomes the one back key.
        cover.SetActive(true);
        Escape();

        Assert.Equal(("Close front|Close back", 1), (string.Join("|", Heard), backKeys));
    }

    /// <summary>
    /// Stick knows nothing of keys: it changes only in its pointer handlers, so what KeyStick makes
    /// of the keys has to reach it as a pointer on the same object.
    /// </summary>
    static Stick StickWithKeys() => Ui.Box("Stick").Add<KeyStick>().Owner.Add<Stick>();

    /// <summary>
    /// Steps one frame for each entry and then describes its touches, so calling it moves the game
    /// on. A frame without touches gives an empty entry, which is why expected strings can end in a
    /// bar.
    /// </summary>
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

        /// <summary>
        /// A press pushes the stick at once, without waiting for a first move.
        /// </summary>
        public void OnPointerDown(Pointer pointer) => OnDrag(pointer);

        public void OnDrag(Pointer pointer) => Push = pointer.LocalTo(this);

        public void OnPointerUp(Pointer pointer) => Push = default;
    }
}
