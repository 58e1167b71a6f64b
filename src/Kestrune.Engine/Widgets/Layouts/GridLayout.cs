/*
 * Lays out boxes in equal cells, row by row. The base class hands the active children to Measure
 * for the preferred size and to Place for their positions. Both take their column count from
 * ColumnsFor, so the size and the cells agree.
 */
namespace Kestrune.Engine.Widgets.Layouts;

/// <summary>Cells of one size, row by row from the upper left.</summary>
public sealed class GridLayout : GroupLayout
{
    /// <summary>
    /// Keeps a width that holds exactly 3 columns from being cut to 2 when the division lands just
    /// under 3.
    /// </summary>
    const float Rounding = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => LayoutPass.Set(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    /// <summary>Above 0, the grid has this many rows and grows sideways.</summary>
    public int Rows
    {
        get;
        set => LayoutPass.Set(ref field, value);
    }

    Vector2 Pitch => CellSize + Spacing;

    private protected override Vector2 Measure(List<Box> boxes)
    {
        var columns = ColumnsFor(boxes.Count);
        var cells = new Vector2(Math.Min(columns, boxes.Count), (boxes.Count + columns - 1) / columns);
        // Without boxes this would be minus one spacing, hence the floor of zero.
        return Vector2.Max(cells * Pitch - Spacing, default);
    }

    private protected override void Place(List<Box> boxes)
    {
        var (area, columns) = (Aligned(Measure(boxes)), ColumnsFor(boxes.Count));
        for (var i = 0; i < boxes.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            boxes[i]
                .Cover(
                    new Rect(
                        area.Left + column * Pitch.X,
                        area.Top - row * Pitch.Y - CellSize.Y,
                        CellSize.X,
                        CellSize.Y
                    )
                );
        }
    }

    /// <summary>
    /// Rounds up for rows: 7 boxes in 3 rows give (7 + 2) / 3 = 3 columns. At least 1, since
    /// callers divide by it.
    /// </summary>
    int ColumnsFor(int count) =>
        Math.Max(
            1,
            Rows > 0 ? (count + Rows - 1) / Rows
                : Columns > 0 ? Columns
                : (int)((Inner.Width + Spacing.X) / Pitch.X + Rounding)
        );
}
