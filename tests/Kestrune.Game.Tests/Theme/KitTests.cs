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
        Assert.Equal(new Vector2(800 - 100, 500 - button.Box.Height) - new Vector2(Kit.Spacing), list.Box.Size);
        Assert.Equal(168, button.Box.Width);
    }

    [Fact]
    public void A_tapped_tab_is_lit_before_its_handler_runs()
    {
        var seen = -1;
        Workshop.Create(
            () => Kit.Tabs(("Weapon", null), ("Armor", () => seen = World.Find<TabBar>()!.Selected)),
            UIScreenManager.Instance
        );
        Tap("Armor");
        Assert.Equal(1, seen);
    }
}
