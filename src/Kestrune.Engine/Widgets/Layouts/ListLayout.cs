namespace Kestrune.Engine.Widgets.Layouts;

/// <summary>A row from the left or a column from the top. Children keep their sizes unless they grow or fill across.</summary>
public sealed class ListLayout : GroupLayout
{
    public Axis Axis { get; set; } = Axis.Vertical;
    public float Spacing { get; set; }

    /// <summary>Makes the children as wide as a column, or as high as a row.</summary>
    public bool FillAcross { get; set; }

    int Along => (int)Axis;
    int Across => 1 - Along;

    private protected override Vector2 Measure(List<Box> boxes)
    {
        var size = Vector2.Zero;
        size[Along] = Spacing * Math.Max(0, boxes.Count - 1);
        foreach (var box in boxes)
        {
            size[Along] += box.Grow > 0 ? 0 : box.Size[Along];
            size[Across] = Math.Max(size[Across], box.Size[Across]);
        }
        return size;
    }

    private protected override void Place(List<Box> boxes)
    {
        var (total, shares) = (Measure(boxes), 0f);
        foreach (var box in boxes)
            shares += box.Grow;
        var spare = shares > 0 ? Math.Max(0, Inner.Size[Along] - total[Along]) : 0;
        total[Along] += spare;

        var (area, used) = (Aligned(total), 0f);
        foreach (var box in boxes)
        {
            var size = box.Size;
            if (box.Grow > 0)
                size[Along] = spare * box.Grow / shares;
            if (FillAcross)
                size[Across] = Inner.Size[Across];
            var cell = Aligned(size);
            box.Cover(
                Axis == Axis.Horizontal
                    ? cell with
                    {
                        X = area.Left + used,
                    }
                    : cell with
                    {
                        Y = area.Top - used - size.Y,
                    }
            );
            used += size[Along] + Spacing;
        }
    }
}
