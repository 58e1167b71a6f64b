namespace Kestrune.Engine.Widgets.Layouts;

/// <summary>Sizes its box to the list, grid or label on the same object, along the axes that its parent leaves to it.</summary>
public sealed class ContentFitter : Layout
{
    public bool FitWidth
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    public bool FitHeight
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>It is never fitted smaller than this.</summary>
    public Vector2 Least
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    // Its object's label tells the layout pass when its text or look changes.
    internal override void OnPlaced(bool keepWorldPlace) => Owner.IsFitted = true;

    internal override void Arrange()
    {
        var (group, label) = (Get<GroupLayout>(), Get<Label>());
        if (FitWidth && (group?.PreferredSize.X ?? label?.PreferredWidth) is { } width)
            Fit(Axis.Horizontal, width);
        if (FitHeight && (group?.PreferredSize.Y ?? label?.PreferredHeight) is { } height)
            Fit(Axis.Vertical, height);
    }

    void Fit(Axis axis, float length)
    {
        var (box, i) = (Owner.Box, (int)axis);
        length = Math.Max(length, Least[i]);
        box.Wanted = box.Wanted.WithElement(i, length);
        var isSizedByParent =
            box.AnchorMin[i] != box.AnchorMax[i]
            || (
                !box.IgnoresLayout
                && Owner.Parent?.Get<GroupLayout>() is { Enabled: true } group
                && group.Sizes(box, axis)
            );
        if (!isSizedByParent)
            box.Size = box.Size.WithElement(i, length);
    }
}
