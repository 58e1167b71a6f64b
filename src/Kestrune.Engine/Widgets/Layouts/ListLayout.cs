namespace Kestrune.Engine.Widgets.Layouts;

/// <summary>A row from the left or a column from the top. Children keep their sizes unless they grow, flex or fill across.</summary>
public sealed class ListLayout : GroupLayout
{
    public Axis Axis
    {
        get;
        set => LayoutPass.Set(ref field, value);
    } = Axis.Vertical;

    public float Spacing
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>Makes the children as wide as a column, or as high as a row.</summary>
    public bool FillAcross
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    int Along => (int)Axis;
    int Across => 1 - Along;

    internal override bool Sizes(Box box, Axis axis) =>
        box.Flex[(int)axis] > 0 || (axis == Axis ? box.Grow > 0 : FillAcross);

    private protected override Vector2 Measure(List<Box> boxes)
    {
        var size = Vector2.Zero;
        size[Along] = Spacing * Math.Max(0, boxes.Count - 1);
        foreach (var box in boxes)
        {
            size[Along] += LengthOf(box, Along);
            size[Across] = Math.Max(size[Across], LengthOf(box, Across));
        }
        return size;
    }

    private protected override void Place(List<Box> boxes)
    {
        var (total, shares) = (Measure(boxes), 0f);
        foreach (var box in boxes)
            shares += ShareOf(box);

        // Below zero where the list is too short: flexible children then give way.
        var spare = shares > 0 ? Inner.Size[Along] - total[Along] : 0;
        total[Along] += spare;

        var (area, used) = (Aligned(total), 0f);
        foreach (var box in boxes)
        {
            var size = box.Size;
            if (ShareOf(box) > 0)
                size[Along] = Math.Max(0, LengthOf(box, Along) + spare * ShareOf(box) / shares);
            if (FillAcross || box.Flex[Across] > 0)
                size[Across] = Inner.Size[Across];
            var cell = Aligned(size);
            var (x, y) = Axis == Axis.Horizontal ? (area.Left + used, cell.Y) : (cell.X, area.Top - used - size.Y);
            box.Cover(new Rect(x, y, size.X, size.Y));
            used += size[Along] + Spacing;
        }
    }

    float ShareOf(Box box) => box.Grow > 0 ? box.Grow : box.Flex[Along];

    float LengthOf(Box box, int axis) =>
        axis == Along && box.Grow > 0 ? 0
        : box.Flex[axis] > 0 ? box.Wanted[axis]
        : box.Size[axis];
}
