namespace Kestrune.Engine.Widgets.Layouts;

/// <summary>Sizes its box to the list, grid or label on the same object.</summary>
public sealed class SizeFitter : Layout
{
    public bool FitWidth { get; set; }
    public bool FitHeight { get; set; } = true;

    internal override void Arrange()
    {
        var (box, group, label) = (Owner.Box, Get<GroupLayout>(), Get<Label>());
        if (FitWidth)
            box.Width = group?.PreferredSize.X ?? label?.PreferredWidth ?? box.Width;
        if (FitHeight)
            box.Height = group?.PreferredSize.Y ?? label?.PreferredHeight ?? box.Height;
    }
}
