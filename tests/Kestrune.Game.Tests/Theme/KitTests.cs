/*
 * Checks the kit's ready-made controls: the size of dialogs and lists, the state and tint of tabs,
 * and the colours of text on buttons and title bands. Sizes are read only after a frame or a
 * forced rebuild, since layout sets them. The contrast test needs no screen: it reads the pixels
 * of the band's texture and compares them with the grade colours through Contrast.
 */
namespace Kestrune.Game.Tests.Theme;

public sealed class KitTests : ScreenTest
{
    [Fact]
    public void A_dialog_grows_and_shrinks_with_its_message()
    {
        var dialog = Dialogs.Message("Short")!;
        var window = dialog.Owner[0].Box;
        Frames();
        var small = window.Size;

        // Thirty copies joined by spaces make 329 characters, too many for the small window. The
        // short message is set again afterwards to prove that the window returns to its exact
        // former size.
        dialog.InitializeMessage(string.Join(' ', Enumerable.Repeat("many words", 30)));
        Frames();
        Assert.True(window.Height > small.Y);
        Assert.False(dialog.MessageLabel.Overflows);

        dialog.InitializeMessage("Short");
        Frames();
        Assert.Equal(small, window.Size);
    }

    [Fact]
    public void A_list_takes_the_room_left_through_nested_rows_and_columns()
    {
        var (list, button) = (Kit.List(), Kit.Button("OK"));
        Layout.RebuildNow(Kit.Column(Kit.Row(Kit.Gap(100), Kit.Column(list)), button).Sized(800, 500));
        // Width is 800 less the gap of 100, height 500 less the button; each then loses one
        // spacing, as the row and the outer column each hold two children.
        Assert.Equal(new Vector2(800 - 100, 500 - button.Box.Height) - new Vector2(Kit.Spacing), list.Box.Size);
        // The button keeps its own width in a column 800 wide instead of being stretched.
        Assert.Equal(168, button.Box.Width);
    }

    [Fact]
    public void A_tapped_tab_is_lit_before_its_handler_runs()
    {
        // Stays -1 if the handler never runs, and would become 0 if it ran while the first tab was
        // still lit.
        var seen = -1;
        Workshop.Create(
            () => Kit.Tabs(("Weapon", null), ("Armor", () => seen = World.Find<TabBar>()!.Selected)),
            UIScreenManager.Instance
        );
        Tap("Armor");
        Assert.Equal(1, seen);
    }

    [Fact]
    public void Light_figures_on_a_gold_button_s_face_take_its_ink_and_other_faces_and_colours_keep_theirs()
    {
        var (gold, red, blue) = (Kit.Amount("10"), Kit.Label("5", Style.Bad), Kit.Amount("10"));
        // The gold amount sits inside a price row, so the ink has to reach nested labels too. The
        // red label on the same button has a colour with a meaning and must keep it.
        Kit.Button(Tone.Gold, null, Kit.Price(Icons.Gold, gold).Owner, red);
        Kit.Button(Tone.Blue, null, blue);
        Assert.Equal(Tone.Gold.Lettering.Color, gold.Color);
        Assert.Equal(Style.Bad.Color, red.Color);
        Assert.Equal(Palette.Text, blue.Color);
    }

    [Fact]
    public void A_lit_tab_that_its_page_has_shut_stays_bright_and_only_an_unlit_one_dims()
    {
        var bar = Kit.Tabs(("All", null), ("Weapon", null));
        // The tabs are shut before one is selected, so the tint has to follow each later selection
        // and not only the moment of shutting.
        foreach (var tab in bar.tabs)
            tab.Interactable = false;
        bar.Select(1);
        Assert.Equal([Control.DimmedWhenDisabled, Color.White], bar.tabs.Select(tab => tab.DisabledTint).ToArray());
        bar.Select(0);
        Assert.Equal(Color.White, bar.tabs[0].DisabledTint);
        Assert.Equal(Control.DimmedWhenDisabled, bar.tabs[1].DisabledTint);
    }

    [Fact]
    public void Every_grade_of_name_reads_on_a_window_s_title_band()
    {
        const float LeastContrast = 4.5f;
        const int BandTop = 14,
            BandBottom = 62;
        // Written out in full because Frames alone is the inherited method that lets frames pass.
        var band = Kestrune.Game.Theme.Frames.WindowTitled;
        using var pixels = SkiaSharp.SKBitmap.FromImage(band.Texture.Image);
        // Texture pixels for each unit of the drawn band: a source 200 high drawn at 100 gives 2,
        // so row 14 is read 28 pixels below the source's top.
        var scale = band.Source.Height / band.Size.Y;
        var x = (int)band.Source.MidX;
        List<string> faint = [];
        for (var grade = 0; grade <= 7; grade++)
        for (var y = BandTop; y <= BandBottom; y++)
        {
            var under = pixels.GetPixel(x, (int)(band.Source.Top + y * scale));
            var contrast = Contrast(
                Palette.Grade(grade),
                new Color(under.Red / 255f, under.Green / 255f, under.Blue / 255f)
            );
            if (contrast < LeastContrast)
            {
                // One entry for each failing grade, at its first faint row; the loop goes on to
                // the next grade, so a failure names all of them.
                faint.Add($"grade {grade} at {y}: {contrast:0.00}");
                break;
            }
        }
        Assert.Empty(faint);
    }

    /// <summary>
    /// The contrast ratio of the web accessibility guidelines, from 1 for equal colours to 21 for
    /// white on black (1.05 / 0.05). The lighter colour is sorted to the top, so the order of the
    /// arguments does not matter.
    /// </summary>
    static float Contrast(Color a, Color b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Color c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        var (light, dark) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (light + 0.05f) / (dark + 0.05f);
    }
}
