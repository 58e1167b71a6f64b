namespace Kestrune.Game.Theme;

/// <summary>Framed containers. Each arranges its children itself, so child 0 is the first one given.</summary>
public static class KitSurfaces
{
    const float WindowPadding = 28;
    const float TitleBand = 64;

    extension(Kit)
    {
        /// <summary>A column in the brass frame.</summary>
        public static Image Window(params ReadOnlySpan<SceneObject> children) =>
            Surface("Window", Frames.Window, Axis.Vertical, WindowPadding, children);

        /// <summary>With a title band, unless the title is empty. The title is the last child.</summary>
        public static Image Window(string title, params ReadOnlySpan<SceneObject> children) =>
            title.Length == 0 ? Kit.Window(children) : Kit.Window(Kit.Title(title), children);

        public static Image Window(Label title, params ReadOnlySpan<SceneObject> children)
        {
            var padding = new Insets(WindowPadding, TitleBand + 20, WindowPadding, WindowPadding);
            title.Sized(0, 0).Docked(Anchor.Top, TitleBand - 14, new Insets(64, 12)).Box.IgnoresLayout = true;
            return Surface("Window", Frames.WindowTitled, Axis.Vertical, padding, children)
                .Holding(title)
                .AtLeast(400, 200);
        }

        /// <summary>A column with a thin brass edge: a section of a page.</summary>
        public static Image Panel(params ReadOnlySpan<SceneObject> children) =>
            Surface("Panel", Frames.Panel, Axis.Vertical, 16, children);

        /// <summary>A dark well inside a window, for figures. It takes the width left.</summary>
        public static Image Inset(params ReadOnlySpan<SceneObject> children) =>
            Surface("Inset", Frames.Inset, Axis.Vertical, new Insets(16, 12), children).Spaced(4).FillWidth();

        /// <summary>A see-through column, for use over the world.</summary>
        public static Image Glass(params ReadOnlySpan<SceneObject> children) =>
            Surface("Glass", Frames.Glass, Axis.Vertical, 12, children).Spaced(8);

        /// <summary>A column for reading. Plain text on it turns to ink.</summary>
        public static Image Parchment(params ReadOnlySpan<SceneObject> children) =>
            Inked(Surface("Parchment", Frames.Parchment, Axis.Vertical, new Insets(24, 20), children).Spaced(8));

        /// <summary>What somebody says. Plain text in it turns to ink.</summary>
        public static Image Bubble(params ReadOnlySpan<SceneObject> children) =>
            Inked(Surface("Bubble", Frames.Bubble, Axis.Vertical, new Insets(20, 12), children).Spaced(4));

        /// <summary>A raised row of a list. <see cref="Frames.CardSelected"/> is its sprite when chosen.</summary>
        public static Image Card(params ReadOnlySpan<SceneObject> children) =>
            Surface("Card", Frames.Card, Axis.Horizontal, new Insets(12, 8, 12, 10), children).FillWidth();

        /// <summary>A raised column: an offer in a shop, a day in a calendar.</summary>
        public static Image Tile(params ReadOnlySpan<SceneObject> children) =>
            Surface("Tile", Frames.Card, Axis.Vertical, 12, children).Spaced(8);

        /// <summary>A short line of news.</summary>
        public static Image Toast(Label text) =>
            Surface("Toast", Frames.Panel, Axis.Horizontal, new Insets(32, 12), [text]).Untouchable();
    }

    /// <summary>Adds the red button in a window's corner.</summary>
    public static Image Closable(this Image window, Action onClose) =>
        window.Holding(Kit.CloseButton(onClose).Floating(Anchor.TopRight, 10, 10));

    internal static Image Surface(
        string name,
        Sprite frame,
        Axis axis,
        Insets padding,
        ReadOnlySpan<SceneObject> children
    )
    {
        var surface = Ui.Image(name, frame);
        Kit.Arrange(surface, axis, padding, children);
        return surface;
    }

    static Image Inked(Image surface)
    {
        foreach (var label in surface.Owner.GetAllInChildren<Label>(includeInactive: true))
            if (label.Outline.Width == 0 && label.Owner.GetInParents<Image>() == surface)
                (label.Color, label.Shadow) = (Palette.Ink, default);
        return surface;
    }
}
