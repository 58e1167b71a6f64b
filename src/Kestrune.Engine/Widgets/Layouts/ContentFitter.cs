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

    /// <summary>Where above 0, it is never fitted larger than this: what it fits runs on past it.</summary>
    public Vector2 Most
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>Fits to a label further down instead of its own object's: a view to the text that it scrolls.</summary>
    public Label? Text
    {
        get;
        set
        {
            LayoutPass.Set(ref field, value);
            if (value.IfExists() is { } label)
                label.Owner.IsFitted = true;
        }
    }

    // Its object's label tells the layout pass when its text or look changes.
    internal override void OnPlaced(bool keepWorldPlace) => Owner.IsFitted = true;

    internal override void Arrange()
    {
        var (group, label) = (Get<GroupLayout>(), Text.IfExists() ?? Get<Label>());
        if (FitWidth && (group?.PreferredSize.X ?? label?.PreferredWidth) is { } width)
            Fit(Axis.Horizontal, width);
        if (FitHeight && (group?.PreferredSize.Y ?? label?.PreferredHeight) is { } height)
            Fit(Axis.Vertical, height);
    }

    void Fit(Axis axis, float length)
    {
        var (box, i) = (Owner.Box, (int)axis);
        length = Math.Max(length, Least[i]);
        if (Most[i] > 0)
            length = Math.Min(length, Most[i]);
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
