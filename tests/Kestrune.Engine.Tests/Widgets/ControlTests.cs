/*
 * Drives buttons, toggles, sliders, scroll views, text fields and drop-downs the way a player
 * would, with taps, drags and keystrokes at points measured from the middle of the screen. Each
 * test builds a small canvas, sends input through the inherited helpers, and checks the widget's
 * state or the messages gathered in Heard. Field and TenRows build the screens that several tests
 * share.
 */
namespace Kestrune.Engine.Tests.Widgets;

public class ControlTests : WidgetTest
{
    [Fact]
    public void Bound_handlers_run_first_outlive_listeners_and_go_with_a_copy()
    {
        var row = Ui.Box("Row");
        var counter = row.Add<Counter>();
        var button = Ui.Button(row);
        button.Clicked.Listen(() => counter.Total *= 10);
        // Bound after the listener yet run before it: the first tap gives (0 + 2) * 10 = 20, where
        // the other order would give 2. With the listeners cleared, the second tap makes 22.
        button.Clicked.Bind(counter.Add, 2);
        // The copy's binding adds to the copy's own Counter, so its tap leaves the first total at
        // 22 and makes its own 2. The listener is not copied, or it would have multiplied the
        // first total again.
        var copy = button.Copy(Ui.Canvas("Canvas", 0, row)).At(200, 0);

        Tap(Point());
        button.Clicked.ClearListeners();
        Tap(Point());
        Tap(Point(200));
        Assert.Equal((22, 2), (counter.Total, copy.Require<Counter>().Total));
    }

    [Fact]
    public void Grouped_toggles_keep_exactly_one_on()
    {
        var (a, b) = (Ui.Box("A").Add<Toggle>(), Ui.Box("B").At(200, 0).Add<Toggle>());
        a.Group = b.Group = Ui.Canvas("Canvas", 0, a, b);
        a.Changed.Listen(on => Heard.Add($"A {on}"));
        b.Changed.Listen(on => Heard.Add($"B {on}"));
        Tap(Point());
        // A second tap on the toggle that is on changes nothing and reports nothing. Tapping B
        // turns A off first, then B on.
        Tap(Point());
        Tap(Point(200));
        Assert.Equal(["A True", "A False", "B True"], Heard);
    }

    [Fact]
    public void A_slider_follows_the_finger_within_its_bounds()
    {
        var slider = Ui.Box("Slider")
            .Sized(200, 20)
            .Add(
                new Slider
                {
                    Max = 10,
                    WholeNumbers = true,
                    Bar = Ui.Image("Bar"),
                }
            );
        Ui.Canvas("Canvas", 0, slider);
        // The slider spans -100 to 100, so -58 is 42 / 200 = 0.21 of the way, or 2.1 of 10. Whole
        // numbers make that 2, and the bar shows the rounded 0.2.
        Tap(Point(-58));
        Assert.Equal((2, 0.2f), (slider.Value, slider.Bar!.Fill));
        // The finger ends far outside the slider, which still follows it and stops at Max.
        Drag(Point(), Point(500, 200));
        Assert.Equal(10, slider.Value);
        slider.ReadOnly = true;
        // The middle would mean 5, so staying at 10 shows the tap was ignored.
        Tap(Point());
        Assert.Equal(10, slider.Value);
    }

    [Fact]
    public void Dragging_a_row_scrolls_instead_of_tapping_and_glides_on()
    {
        var view = TenRows();
        Drag(Point(), Point(0, 60), frames: 4);
        var released = view.Content.Offset.Y;
        Seconds(4);
        Assert.Empty(Heard);
        // The content must travel at least another 100 after the release, without running past its
        // end.
        Assert.InRange(view.Content.Offset.Y, released + 100, 700);
        Assert.Equal(default, view.Velocity);

        view.ScrollToBottom();
        Tap(Point(0, -100));
        // The view is 300 high, so its upper edge is at 150 and this tap lands outside it. Rows
        // scrolled out of sight must not be tapped.
        Tap(Point(0, 200));
        Assert.Equal(["9"], Heard);
    }

    // A finger that goes no further than the threshold still taps the row it came down on.
    [Theory]
    [InlineData(Pointers.StandardDragThreshold, 20, false)]
    [InlineData(50, 20, true)]
    [InlineData(50, 60, false)]
    public void A_finger_taps_until_it_passes_the_drag_threshold(float threshold, float moved, bool taps)
    {
        TenRows();
        Pointers.DragThreshold = threshold;
        var row = World.Find("1")!.ScreenRect.Center;
        Drag(row, row + new Vector2(moved, 0), frames: 4);
        Assert.Equal(taps ? ["1"] : [], Heard);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0, false)]
    public void Content_pulled_past_its_end_returns(float elasticity, bool gives)
    {
        var view = TenRows();
        view.Elasticity = elasticity;
        // Pulling down from the top moves the content past its start, where Progress.Y is 1. With
        // elasticity it goes above 1 and springs back; with none it stays at 1.
        Drag(Point(), Point(0, -120), frames: 4);
        Assert.Equal(gives, view.Progress.Y > 1);
        Seconds(2);
        Assert.Equal(1, view.Progress.Y, 4);
    }

    [Fact]
    public void Typing_edits_composes_and_submits()
    {
        var input = Field(maxLength: 5);
        input.Submitted.Listen(Heard.Add);
        Tap(Point());
        // The line break is dropped, leaving "abc". Left puts the caret before c, Backspace
        // removes b, and End returns to the end of "ac".
        Keyboard.Type("ab\nc");
        Stroke(Key.Left, Key.Backspace, Key.End);
        Keyboard.Compose("하");
        // While a syllable is being composed, Backspace leaves the entered text alone. The
        // syllable shows in the label but is not yet part of Text.
        Stroke(Key.Backspace);
        Assert.Equal(("ac", "ac하"), (input.Text, input.Label.Text));

        // Two of the five places are taken, so only the two syllables and the space still fit.
        Keyboard.Type("한글 too long");
        Stroke(Key.Enter);
        Assert.Equal(["ac한글 "], Heard);
        Assert.False(Keyboard.IsTyping);
    }

    [Theory]
    [InlineData(TextFilter.Digits, "53")]
    [InlineData(TextFilter.Integer, "-53")]
    [InlineData(TextFilter.LettersAndDigits, "5a3")]
    public void A_filtered_field_keeps_only_what_its_filter_lets_through(TextFilter filter, string kept)
    {
        // A length of 0 sets no limit.
        var input = Field(maxLength: 0);
        input.Filter = filter;
        Tap(Point());
        Keyboard.Type("-5a 3");
        Frames();
        Assert.Equal(kept, input.Text);
    }

    [Fact]
    public void Long_text_shows_its_end_and_a_tap_elsewhere_keeps_the_unfinished_syllable()
    {
        var input = Field(maxLength: 0);
        Tap(Point());
        Keyboard.Type(new string('w', 60));
        Keyboard.Compose("끝");
        Frames();
        Assert.EndsWith("w끝", input.Label.Text);
        Assert.False(input.Label.Overflows);

        Tap(Point(400));
        // The tap ends typing and takes the composed syllable in: 60 letters and 1 syllable.
        Assert.Equal((61, false), (input.Text.Length, Keyboard.IsTyping));
    }

    [Fact]
    public void A_drop_down_lists_its_options_above_later_siblings()
    {
        var caption = Ui.Label("Caption");
        caption.Font = Typeface.Black;
        var menu = Ui.Box("Menu", caption).Sized(200, 40).Add(new DropDown { Caption = caption });
        menu.SetOptions("All", "Swords", "Boots");
        // "Below" comes later among the siblings and lies under the opened list, so it would catch
        // the tap if the list were not drawn and hit above it.
        Ui.Canvas("Canvas", 0, menu, NamedButton("Below").At(0, -100));

        Tap(Point());
        // Its options are lettered as its caption is.
        Assert.Same(Typeface.Black, World.Find("Item 1: Swords")!.GetInChildren<Label>()!.Font);
        Tap(World.Find("Item 1: Swords")!.ScreenRect.Center);
        Assert.Equal((1, "Swords", false), (menu.Selected, caption.Text, menu.IsOpen));

        Tap(Point());
        // A tap elsewhere closes the list and keeps the earlier choice.
        Tap(Point(400));
        Assert.Equal((1, false), (menu.Selected, menu.IsOpen));
        Assert.Empty(Heard);
    }

    static TextField Field(int maxLength)
    {
        var label = Ui.Label("Text", align: Anchor.Left).Stretched();
        var input = Ui.Box("Field", label).Sized(200, 40).Add(new TextField { Label = label, MaxLength = maxLength });
        Ui.Canvas("Canvas", 0, input);
        return input;
    }

    ScrollView TenRows()
    {
        var rows = Ui.Column("Rows", 0, [.. Enumerable.Range(0, 10).Select(i => NamedButton($"{i}").Owner)]);
        var view = Ui.Scroll("View", rows).Sized(100, 300);
        Ui.Canvas("Canvas", 0, view);
        // The rows get their places from a layout pass, and tests read those places or tap there
        // right away.
        Frames();
        return view;
    }

    sealed class Counter : Component
    {
        public int Total;

        public void Add(int amount) => Total += amount;
    }
}
