namespace Kestrune.Game.Theme;

/// <summary>
/// The themed parts that every layout is made of; see docs/screens.md. Here are the ways to arrange things. The
/// extension classes beside this file add screens, surfaces, texts, buttons, inputs and displays.
/// </summary>
public static class Kit
{
    /// <summary>The usual room between neighbours.</summary>
    public const float Spacing = 16;

    /// <summary>Side by side, centred. It is as large as its children, and flexible where one of them is.</summary>
    public static ListLayout Row(params ReadOnlySpan<SceneObject> children) =>
        Arrange(Ui.Box("Row"), Axis.Horizontal, default, children);

    /// <summary>One under the other, otherwise as <see cref="Row"/>.</summary>
    public static ListLayout Column(params ReadOnlySpan<SceneObject> children) =>
        Arrange(Ui.Box("Column"), Axis.Vertical, default, children);

    /// <summary>A box that fills its parent and whose children place themselves, with <c>Pinned</c>, <c>At</c> or <c>Stretched</c>.</summary>
    public static SceneObject Layer(params ReadOnlySpan<SceneObject> children) => Ui.Box("Layer", children).Stretched();

    /// <summary>As <see cref="Layer"/>, of a fixed size.</summary>
    public static SceneObject Area(float width, float height, params ReadOnlySpan<SceneObject> children) =>
        Ui.Box("Area", children).Sized(width, height);

    /// <summary>Takes the room left in a row or column; each child covers it whole. For the pages of tabs.</summary>
    public static SceneObject Pages(params ReadOnlySpan<SceneObject> pages)
    {
        foreach (var page in pages)
            page.Stretched();
        return Ui.Box("Pages", pages).FillWidth().FillHeight();
    }

    /// <summary>Pushes its neighbours apart.</summary>
    public static SceneObject Spacer() => Ui.Box("Spacer").Sized(0, 0).Growing();

    public static SceneObject Gap(float length) => Ui.Box("Gap").Sized(length, length);

    /// <summary>Rows of equal cells that do not scroll, sized like the first.</summary>
    public static GridLayout Tiles(int columns, params ReadOnlySpan<SceneObject> cells)
    {
        var tiles = Ui.Grid(
            "Tiles",
            cells.IsEmpty ? new Vector2(ItemCell.Side) : cells[0].Box.Size,
            Spacing / 2,
            cells
        );
        tiles.Columns = columns;
        return tiles.Fitted();
    }

    /// <summary>A scrolling list that takes the room left. Add rows at run time with <c>list.Add(...)</c>.</summary>
    public static ScrollView List(params ReadOnlySpan<SceneObject> rows)
    {
        var content = Ui.Column("Content", Spacing / 2, rows);
        content.FillAcross = true;
        return Scroll("List", content, Axis.Vertical);
    }

    /// <summary>A list that scrolls sideways.</summary>
    public static ScrollView Shelf(params ReadOnlySpan<SceneObject> cards) =>
        Scroll("Shelf", Ui.Row("Content", Spacing, cards), Axis.Horizontal);

    /// <summary>A scrolling grid with as many columns as fit.</summary>
    public static ScrollView Grid(float cellWidth, float cellHeight, params ReadOnlySpan<SceneObject> cells)
    {
        var content = Ui.Grid("Content", new Vector2(cellWidth, cellHeight), Spacing / 2, cells);
        content.Align = Anchor.Top;
        return Scroll("Grid", content, Axis.Vertical);
    }

    /// <summary>A scrolling grid of item cells.</summary>
    public static ScrollView Grid(params ReadOnlySpan<SceneObject> cells) => Grid(ItemCell.Side, ItemCell.Side, cells);

    /// <summary>Several of one thing. Spread them into a layout with <c>[.. s.cells = Kit.Many(5, _ => Kit.Cell())]</c>.</summary>
    public static T[] Many<T>(int count, Func<int, T> make) => [.. Enumerable.Range(0, count).Select(make)];

    /// <summary>A component with its layout, such as a list's row: the builder binds its fields and gives its root.</summary>
    public static T Part<T>(Func<T, SceneObject> build)
        where T : Component, new()
    {
        var part = new T();
        return build(part).Named(typeof(T).Name).Add(part);
    }

    internal static Sprite Sprite(string name) =>
        Art.Sprite(name) ?? throw new InvalidOperationException($"The built-in assets lack \"{name}\".");

    internal static ListLayout Arrange(SceneObject item, Axis axis, Insets padding, ReadOnlySpan<SceneObject> children)
    {
        var list = item.With(children)
            .Add(
                new ListLayout
                {
                    Axis = axis,
                    Spacing = Spacing,
                    Align = Anchor.Center,
                    Padding = padding,
                }
            );
        var flex = Vector2.Zero;
        foreach (var child in children)
            if (child.Get<Box>() is { IgnoresLayout: false } box)
            {
                flex = Vector2.Max(flex, box.Flex);
                flex[(int)axis] += box.Grow;
            }
        item.Box.Flex = Vector2.Min(flex, Vector2.One);
        item.Box.Size = list.PreferredSize;
        return list.Fitted();
    }

    static ScrollView Scroll(string name, GroupLayout content, Axis axis)
    {
        const float ThumbWidth = 5;
        var vertical = axis == Axis.Vertical;
        content.Padding = vertical ? new Insets(8, 8, 12, 8) : new Insets(8, 8, 8, 12);
        var view = Ui.Scroll(name, content, axis);
        view.Owner.Add(new Image { Sprite = Frames.Inset });
        view.Require<Mask>().CornerRadius = 10;
        view.Thumb = Ui.Fill("Thumb", Palette.Gold with { A = 0.6f }, ThumbWidth / 2)
            .Docked(
                vertical ? Anchor.Right : Anchor.Bottom,
                ThumbWidth,
                vertical ? new Insets(3, 8) : new Insets(8, 3)
            );
        return view.Holding(view.Thumb).Sized(336, 208).FillWidth().FillHeight();
    }
}
