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
}
