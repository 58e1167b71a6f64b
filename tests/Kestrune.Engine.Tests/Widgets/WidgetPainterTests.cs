namespace Kestrune.Engine.Tests.Widgets;

public sealed class WidgetPainterTests : WidgetTest
{
    [Fact]
    public void A_widget_is_drawn_by_the_components_it_has_in_each_frame()
    {
        var wide = Ui.Fill("Wide", Color.Red).Sized(400, 100);
        var view = Ui.Box("View", wide);
        Ui.Canvas("Canvas", 0, view);
        var (inside, outside) = (Point(), Point(100));
        List<SKColor> seen = [ColorAt(outside)];

        var mask = view.Add<Mask>();
        seen.AddRange(ColorAt(outside), ColorAt(inside));
        mask.DestroyNow();
        seen.Add(ColorAt(outside));

        var group = view.Add<CanvasGroup>();
        group.Alpha = 0;
        seen.Add(ColorAt(inside));
        group.DestroyNow();
        seen.Add(ColorAt(inside));

        var own = wide.Owner.Add<Canvas>();
        own.Enabled = false;
        seen.Add(ColorAt(inside));
        own.DestroyNow();
        seen.Add(ColorAt(inside));

        var (red, black) = (SKColors.Red, SKColors.Black);
        Assert.Equal([red, black, red, red, black, red, black, red], seen);
    }

    [Fact]
    public void What_a_widget_draws_and_its_button_shows_follow_its_components_as_they_change()
    {
        var spot = Ui.Box("Spot").Sized(100, 100);
        Ui.Canvas("Canvas", 0, spot);
        var (red, blue) = (Plain(SKColors.Red), Plain(SKColors.Blue));
        List<SKColor> seen = [ColorAt(Point())];

        var image = spot.Add(new Image { Sprite = red });
        seen.Add(ColorAt(Point()));
        image.Enabled = false;
        seen.Add(ColorAt(Point()));
        image.Enabled = true;

        // The button's look for a control that cannot be used, drawn on the image before it.
        var button = spot.Add(new Button { DisabledSprite = blue, Interactable = false });
        seen.Add(ColorAt(Point()));
        button.DestroyNow();
        seen.Add(ColorAt(Point()));

        // A second drawable comes after the first; given an order of its own, it is drawn by itself, and once.
        var over = spot.Add(new Image { Solid = true, Color = Color.White with { A = 0.5f } });
        seen.Add(ColorAt(Point()));
        over.SortingOrder = 1;
        seen.Add(ColorAt(Point()));
        image.DestroyNow();
        seen.Add(ColorAt(Point()));

        // Blue dimmed as the look of a control that cannot be used dims it.
        var (dimmed, pink, grey) = (new SKColor(0, 0, 153), new SKColor(255, 128, 128), new SKColor(128, 128, 128));
        Assert.Equal([SKColors.Black, SKColors.Red, SKColors.Black, dimmed, SKColors.Red, pink, pink, grey], seen);
    }
}
