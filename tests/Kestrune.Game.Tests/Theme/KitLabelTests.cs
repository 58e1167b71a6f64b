/*
 * Checks how captions get their font size when they share a width or hold several lines. Each test
 * builds a small canvas in Workshop.Create and lets two frames pass before it measures, so that
 * layout has settled. FontSize is the size a label is set to and ShownFontSize the one it is drawn
 * at, so equal values mean that the label did not shrink further by itself.
 */
namespace Kestrune.Game.Tests.Theme;

public sealed class KitLabelTests : GameTest
{
    [Fact]
    public void A_label_given_lines_later_grows_to_hold_them_at_full_size_and_a_one_line_text_stays_one_line_high()
    {
        var canvas = Workshop.Create(() =>
            Ui.Canvas("Probe", order: 0, Kit.Column(Kit.Label(Style.Strong), Kit.Label(Style.Strong)).Owner).Owner
        );
        // The first index picks the column on the canvas, the second the label in it. The labels
        // are built without text and get it afterwards, so the column has to be laid out anew for
        // them.
        var (single, lines) = (canvas[0][0].Require<Label>(), canvas[0][1].Require<Label>());
        single.Text = "Recommended attack: 2600";
        lines.Text = "Recommended attack: 2600\nRecommended armor: 1400";
        Frames(2);

        // One line is 1.3 times the font size, rounded up: a size of 24 would give 32.
        Assert.Equal(MathF.Ceiling(Style.Strong.Size * 1.3f), single.Owner.Box.Size.Y);
        Assert.Equal(2, lines.LineCount);
        Assert.Equal(Style.Strong.Size, lines.ShownFontSize);
        Assert.False(lines.Overflows);
    }

    [Fact]
    public void Buttons_lettered_alike_take_the_largest_size_at_which_the_longest_caption_fits()
    {
        var canvas = Workshop.Create(() =>
            Ui.Canvas(
                "Probe",
                order: 0,
                Kit.Row(Kit.Button("Go").Wide(220), Kit.Button("Potion Manufacture").Wide(220)).LetteredAlike().Owner
            ).Owner
        );
        Frames(2);

        var (go, potion) = (canvas[0][0].Require<Button>().Caption, canvas[0][1].Require<Button>().Caption);
        Assert.Equal(go.FontSize, potion.FontSize);
        // The upper bound shows that the longer caption did not fit 220 at full size and had to
        // shrink; the lower one keeps it from becoming too small to read.
        Assert.InRange(potion.FontSize, 15, Style.Strong.Size - 1);
        Assert.Equal(potion.FontSize, potion.ShownFontSize);
        Assert.False(potion.Overflows);
    }

    [Fact]
    public void A_tab_bar_letters_its_names_alike_at_the_size_the_longest_fits_whichever_tab_is_lit()
    {
        // The second bar's tabs take their width from the page that holds it, and all its names fit at full size.
        var canvas = Workshop.Create(() =>
            Ui.Canvas(
                "Probe",
                order: 0,
                Kit.Column(
                        Kit.Tabs(("All", null), ("Companion Fragments", null), ("Weapon", null)).Owner.Wide(360),
                        Kit.Tabs(("Friends", null), ("Recommended", null), ("Sent", null)).Owner.FillWidth()
                    )
                    .Sized(900, 200)
                    .Owner
            ).Owner
        );
        Frames(2);
        var bars = canvas.GetAllInChildren<TabBar>().ToArray();
        var (narrow, wide) = (bars[0], bars[1]);
        // Each tab is lit in turn, with no frame in between, so the sizes must already hold when
        // Select returns.
        foreach (var lit in new[] { 0, 1, 2 })
        {
            narrow.Select(lit);
            wide.Select(lit);
            // One distinct size across the bar means that the names are lettered alike; the next
            // check shows that this size is a reduced one, forced by the longest name.
            Assert.Single(narrow.tabs.Select(tab => tab.Caption.FontSize).Distinct());
            Assert.InRange(narrow.tabs[0].Caption.FontSize, 15, Style.Strong.Size - 1);
            Assert.All(narrow.tabs, tab => Assert.Equal(tab.Caption.FontSize, tab.Caption.ShownFontSize));
            Assert.All(wide.tabs, tab => Assert.Equal(Style.Strong.Size, tab.Caption.ShownFontSize));
        }
    }
}
