/*
 * Checks how labels read tags, break lines, shrink, translate and draw their letters. Many tests
 * only ask a label for its measurements; others draw a canvas and look at single pixels. The
 * garbage tests change a text and draw again many times between two readings of the thread's
 * allocated bytes, after a warm-up. StemWidth turns the weight of a letter into a pixel count, so
 * that faces and styles can be compared.
 */
namespace Kestrune.Engine.Tests.Widgets;

public class LabelTests : WidgetTest
{
    /// <summary>
    /// A closing tag without an opening one disappears too, but a tag with an unknown colour stays
    /// as typed, as do loose angle brackets.
    /// </summary>
    [Theory]
    [InlineData("x <color=#00E100FF>3</color>", "x 3")]
    [InlineData("<color=yellow><b>물약</b></color>을", "물약을")]
    [InlineData("<size=30>big</size></color>", "big")]
    [InlineData("1 < 2 > 0 <color=plaid>", "1 < 2 > 0 <color=plaid>")]
    public void Known_tags_are_not_shown(string text, string shown) =>
        Assert.Equal(shown, Ui.Label("Label", text).ShownText);

    /// <summary>
    /// Overflow has two causes. Five lines of size 20 are higher than 100, and a single word wider
    /// than the label is broken inside, which counts as not fitting even though its two lines have
    /// room. At width 0 each letter gets a line of its own, and an empty text still has one line.
    /// </summary>
    [Theory]
    [InlineData("가나다 라마바", 200, 1, false)]
    [InlineData("가나다 라마바 사아자", 110, 3, false)]
    [InlineData("가나다라마바사아", 110, 2, true)]
    [InlineData("one\n\ntwo", 200, 3, false)]
    [InlineData("1\n2\n3\n4\n5", 200, 5, true)]
    [InlineData("one.\vtwo.", 200, 2, false)]
    [InlineData("가나", 0, 2, true)]
    [InlineData("", 0, 1, false)]
    public void Wraps_between_words_and_tells_when_it_does_not_fit(string text, float width, int lines, bool overflows)
    {
        var label = Ui.Label("Label", text, 20).Sized(width, 100);
        Assert.Equal((lines, overflows), (label.LineCount, label.Overflows));
    }

    [Fact]
    public void Centred_text_leaves_no_word_alone_on_its_last_line()
    {
        var label = Ui.Label("Label", "가나 가나 가나 가나 가나 가나", 20).Sized(220, 100);
        Assert.Equal(2, label.LineCount);
        // Filling the first line would leave one word over, so the six words are split three and
        // three, and the widest line is little more than half the label.
        Assert.InRange(label.LaidOut.Size.X, 110, 130);

        // Left-aligned text fills each line as far as it goes, and changing the alignment lays the
        // text out again.
        label.Align = Anchor.Left;
        Assert.InRange(label.LaidOut.Size.X, 190, 220);
    }

    [Fact]
    public void Best_fit_shrinks_no_further_than_needed_or_allowed()
    {
        var label = Ui.Label("Label", "Unsummon", 30);
        var fullWidth = label.PreferredWidth;
        label.Sized(fullWidth * 0.7f, 40).MinFontSize = 10;
        // 70% of the width allows 70% of the size: 30 * 0.7 = 21. PreferredWidth still speaks of
        // the full size.
        Assert.Equal((21, false, fullWidth), (label.ShownFontSize, label.Overflows, label.PreferredWidth));

        // The floor now lies above the 21 that would fit, so shrinking stops at 25 and the text
        // overflows.
        label.MinFontSize = 25;
        Assert.Equal((25, true), (label.ShownFontSize, label.Overflows));
    }

    [Fact]
    public void A_translated_label_follows_the_language_and_keeps_its_source_text()
    {
        var label = Ui.Label("Label", "Equip");
        label.Translated = true;
        Assert.Equal("Equip", label.ShownText);
        // Loaded after the label was first read, so what it shows must be looked up again while
        // Text keeps the source.
        Localization.Load("Equip = 장착", "Korean");
        Assert.Equal(("Equip", "장착"), (label.Text, label.ShownText));
    }

    [Fact]
    public void Tags_colour_only_their_own_letters()
    {
        var label = Ui.Label("Label", "<color=#FF0000>■</color>■", 100).Sized(400, 200);
        label.Color = Color.Blue;
        Ui.Canvas("Canvas", 0, label);
        // Each square is about 100 wide and the pair is centred, so 50 to either side hits the
        // middle of one.
        Assert.Equal((SKColors.Red, SKColors.Blue), (ColorAt(Point(-50)), ColorAt(Point(50))));
    }

    /// <summary>Someone else's text set among the game's own tags: its tags show as typed and colour nothing.</summary>
    [Theory]
    [InlineData("<color=#0000FF>■</color>", "<color=#0000FF>■</color>")]
    [InlineData("</color>■", "</color>■")]
    [InlineData("<size=90>■<b>", "<size=90>■<b>")]
    [InlineData("1 < 2", "1 < 2")]
    public void A_literal_among_tags_shows_as_it_stands(string typed, string shown)
    {
        var label = Ui.Label("Label", $"<color=#FF0000>{Label.Literal(typed)}</color>■", 20).Sized(1200, 200);
        // The same letters with tags switched off give the width to expect, so a tag that was
        // swallowed or changed the size would show in the comparison.
        var plain = Ui.Label("Plain", shown + "■", 20);
        plain.RichText = false;
        Assert.Equal((shown + "■", plain.PreferredWidth), (label.ShownText, label.PreferredWidth));

        var square = Ui.Label("Square", $"<color=#FF0000>{Label.Literal("<color=#0000FF>")}■</color>", 100);
        Ui.Canvas("Canvas", 0, square.Sized(1200, 200));
        // The square is the last letter, and 25 in from the right end of the text lies inside it.
        // Blue there would mean the literal tag had taken effect.
        Assert.Equal(SKColors.Red, ColorAt(Point(square.PreferredWidth / 2 - 25)));
    }

    [Fact]
    public void A_count_that_comes_back_is_drawn_without_garbage()
    {
        const int Rounds = 50;
        string[] seconds = ["1.2", "1.1", "1.0", "0.9"];
        var label = Ui.Label("Cooldown", seconds[0], 40).Sized(200, 100);
        Ui.Canvas("Canvas", 0, label);
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        // Made once, as a lambda written inside the loop could add allocations of its own to the
        // measurement.
        Action draw = () => Display.Draw(surface.Canvas, 320, 180);
        void ShowEach()
        {
            foreach (var text in seconds)
            {
                label.Text = text;
                GameLoop.Step(draw);
            }
        }
        // Shows all four texts once, so the measured rounds only bring back texts that have been
        // drawn before.
        ShowEach();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < Rounds; round++)
            ShowEach();
        // Letters laid out anew made some 80 bytes at each change; what is left is the same few bytes however many.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Rounds * seconds.Length);
    }

    [Fact]
    public void Numbers_never_shown_before_are_drawn_without_garbage()
    {
        const int Numbers = 300;
        // The strings are made beforehand and so stay out of the measurement.
        var numbers = Enumerable.Range(1000, Numbers).Select(number => $"{number}").ToArray();
        var (first, rest) = (numbers[..10], numbers[10..]);
        var label = Ui.Label("Damage", "0", 40).Sized(200, 100);
        Ui.Canvas("Canvas", 0, label);
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        Action draw = () => Display.Draw(surface.Canvas, 320, 180);
        void Show(string[] texts)
        {
            foreach (var text in texts)
            {
                label.Text = text;
                GameLoop.Step(draw);
            }
        }
        // Ten numbers warm up the drawing; the other 290 are new to it when measured. The bound of
        // 300 bytes allows about one byte for each.
        Show(first);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Show(rest);
        // Each new run made some hundred bytes: a managed run, a weak reference and its entry in a table of handles.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, Numbers);
    }

    [Fact]
    public void A_label_draws_its_letters_on_after_the_table_of_shared_runs_has_let_go_of_them()
    {
        var kept = Ui.Label("Kept", "■", 100).Sized(400, 200);
        var passing = Ui.Label("Passing", "0", 20).Sized(100, 40);
        kept.Color = Color.Blue;
        Ui.Canvas("Canvas", 0, kept, passing);
        using var surface = SKSurface.Create(new SKImageInfo(320, 180));
        Action draw = () => Display.Draw(surface.Canvas, 320, 180);
        // Passes 2500 different texts through one label while the other keeps its own. The letters
        // kept must not depend on a shared entry still being there.
        for (var number = 0; number < 2500; number++)
        {
            passing.Text = $"{number}";
            GameLoop.Step(draw);
        }
        passing.Owner.DestroyNow();
        GC.Collect();
        // Finalizers run before the last look, so letters released by mistake would be gone by
        // then.
        GC.WaitForPendingFinalizers();
        Assert.Equal(SKColors.Blue, ColorAt(Point()));
    }

    [Fact]
    public void Labels_that_show_the_same_share_its_letters_and_each_can_go_on_its_own()
    {
        var (kept, gone) = (Ui.Label("Kept", "■", 100).Sized(400, 200), Ui.Label("Gone", "■", 100).Sized(400, 200));
        (kept.Color, gone.Color) = (Color.Blue, Color.Red);
        Ui.Canvas("Canvas", 0, kept, gone);
        // Both squares cover the same place and the later sibling is on top, so red shows until it
        // goes.
        Assert.Equal(SKColors.Red, ColorAt(Point()));

        gone.Owner.Destroy();
        // Destroy takes effect with the frame, unlike DestroyNow. The blue square must then still
        // have the letters it shared.
        Frames(1);
        Assert.Equal(SKColors.Blue, ColorAt(Point()));
    }

    [Fact]
    public void Bold_hangul_stands_on_stems_as_thick_as_bold_latins_and_its_width_holds_all_it_draws()
    {
        // A lone upright stroke of each: the Latin letter l and the Hangul vowel i.
        var (latin, hangul) = (StemWidth("l"), StemWidth("\u3163"));
        Assert.True(
            Math.Abs(hangul - latin) <= 0.1f * latin,
            $"The Hangul stem is {hangul} px, the Latin one {latin} px."
        );

        var word = Ui.Label("Word", "레이드 클리어", 60);
        word.Bold = true;
        word.Sized(word.PreferredWidth, 100).Color = Color.Black;
        Ui.Canvas("Canvas", 0, Ui.Fill("Paper", Color.White).Sized(Display.Width, Display.Height), word);
        // The label is exactly as wide as its text claims to be. One pixel beyond either side must
        // still be paper, or the letters reach out of their own width.
        var edges = (ColorAt(Point(-word.PreferredWidth / 2 - 1)), ColorAt(Point(word.PreferredWidth / 2 + 1)));
        Assert.Equal((SKColors.White, SKColors.White), edges);
    }

    [Fact]
    public void A_label_in_the_black_face_is_heavy_whatever_its_style()
    {
        var (regular, bold) = (StemWidth("l", bold: false), StemWidth("l"));
        var (plainBlack, boldBlack) = (
            StemWidth("l", bold: false, Typeface.Black),
            StemWidth("l", font: Typeface.Black)
        );

        Assert.True(bold > regular, $"Bold {bold} px, regular {regular} px.");
        Assert.True(plainBlack >= bold, $"Plain black {plainBlack} px, bold {bold} px.");
        // The black face is already heavy, so Bold adds nothing to it.
        Assert.Equal(plainBlack, boldBlack);
        // A bold tag in the regular face must be as thick as the label's own Bold.
        Assert.Equal(bold, StemWidth("l", bold: false, Typeface.Of(isBold: false), markup: "<b>l</b>"));
    }

    /// <summary>How many pixels across the middle of a large letter are inked more than half.</summary>
    static int StemWidth(string letter, bool bold = true, Typeface? font = null, string? markup = null)
    {
        var label = Ui.Label("Letter", markup ?? letter, 200).Sized(300, 300);
        (label.Bold, label.Font, label.Color) = (bold, font, Color.Black);
        var screen = Ui.Canvas("Canvas", 0, Ui.Fill("Paper", Color.White).Sized(Display.Width, Display.Height), label);
        using var bitmap = new SKBitmap(Display.Width, Display.Height);
        using var canvas = new SKCanvas(bitmap);
        GameLoop.Step(() => Display.Draw(canvas, Display.Width, Display.Height));
        // Counts along one row through the middle of the screen, adding up every dark pixel. That
        // is a stem's thickness only for a letter with a single upright stroke at that height.
        // Black on white makes the red channel enough to tell ink from paper.
        var inked = 0;
        for (var x = 0; x < Display.Width; x++)
            if (bitmap.GetPixel(x, Display.Height / 2).Red < 128)
                inked++;
        // Removed at once, since tests call this several times and an earlier letter would
        // otherwise still be on the screen.
        screen.Owner.DestroyNow();
        return inked;
    }
}
