/*
 * Builds widget trees in code. Every widget here but the button starts from Box, which makes a
 * scene object with a Box component and the given children, then adds the component that draws or
 * arranges it and returns that component for the caller to go on setting. Button adds to an object
 * that already exists. Children are arguments, so nested calls build a tree from its leaves up.
 */
namespace Kestrune.Engine.Widgets;

/// <summary>Makes bare widgets, each on an object of its own. A widget can stand wherever its object is asked for.</summary>
public static class Ui
{
    /// <summary>An outermost canvas that fills the screen.</summary>
    public static Canvas Canvas(string name, int order = 0, params ReadOnlySpan<SceneObject> children) =>
        Box(name, children)
            .Sized(Display.Width, Display.Height)
            .At(Display.Screen.Center.X, Display.Screen.Center.Y)
            .Add(new Canvas { SortingOrder = order });

    public static SceneObject Box(string name, params ReadOnlySpan<SceneObject> children)
    {
        var item = new SceneObject(name);
        item.Add<Box>();
        return item.With(children);
    }

    /// <summary>As large as its sprite.</summary>
    public static Image Image(string name, Sprite? sprite = null)
    {
        var image = Box(name).Add(new Image { Sprite = sprite });
        // Only after the initializer above has set the sprite, which this reads.
        image.SizeToSprite();
        return image;
    }

    /// <summary>
    /// A plain area of one colour, with no sprite to take a size from, so the caller sizes it.
    /// </summary>
    public static Image Fill(string name, Color color, float cornerRadius = 0) =>
        Box(name)
            .Add(
                new Image
                {
                    Solid = true,
                    Color = color,
                    CornerRadius = cornerRadius,
                }
            );

    public static Label Label(string name, string text = "", float fontSize = 22, Anchor align = Anchor.Center) =>
        Box(name)
            .Add(
                new Label
                {
                    Text = text,
                    FontSize = fontSize,
                    Align = align,
                }
            );

    /// <summary>Makes a button of an image or any other object.</summary>
    public static Button Button(SceneObject face, Action? onClick = null)
    {
        var button = face.Add<Button>();
        if (onClick is not null)
            button.Clicked.Bind(onClick);
        return button;
    }

    /// <summary>
    /// The argument is bound beside the handler, so that a row of buttons can share one method
    /// without a closure for each.
    /// </summary>
    public static Button Button<T>(SceneObject face, Action<T> onClick, T argument)
    {
        var button = face.Add<Button>();
        button.Clicked.Bind(onClick, argument);
        return button;
    }

    public static ListLayout Row(string name, float spacing, params ReadOnlySpan<SceneObject> children) =>
        Box(name, children)
            .Add(
                new ListLayout
                {
                    Axis = Axis.Horizontal,
                    Spacing = spacing,
                    Align = Anchor.Left,
                }
            );

    /// <summary>
    /// Sets no axis, unlike Row, and so relies on ListLayout's default being the vertical one.
    /// </summary>
    public static ListLayout Column(string name, float spacing, params ReadOnlySpan<SceneObject> children) =>
        Box(name, children).Add(new ListLayout { Spacing = spacing, Align = Anchor.Top });

    public static GridLayout Grid(
        string name,
        Vector2 cell,
        float spacing,
        params ReadOnlySpan<SceneObject> children
    ) => Box(name, children).Add(new GridLayout { CellSize = cell, Spacing = new Vector2(spacing) });

    /// <summary>A masked view whose only child is the content, which starts at the top or left and fits itself to what it holds.</summary>
    public static ScrollView Scroll(string name, SceneObject content, Axis axis = Axis.Vertical)
    {
        var vertical = axis == Axis.Vertical;
        // The content needs its Box and its size by now: its length along the axis is read here,
        // and the axis serves as the index into that size. A vertical view docks it at the top and
        // fits only its height, a horizontal one at the left and only its width.
        var view = Box(
            name,
            content.Docked(vertical ? Anchor.Top : Anchor.Left, content.Box.Size[(int)axis]).Fitted(!vertical, vertical)
        );
        // On the view and not on the content, so that it clips the content as a child.
        view.Add<Mask>();
        return view.Add(
            new ScrollView
            {
                Content = content.Box,
                Vertical = vertical,
                Horizontal = !vertical,
            }
        );
    }
}
