namespace Kestrune.Game.Theme;

/// <summary>Chained adjustments to what the kit makes, beside the engine's <see cref="Placement"/>.</summary>
public static class KitTweaks
{
    extension<T>(T item)
        where T : SceneItem
    {
        /// <summary>The room between the children of a row, column or surface.</summary>
        public T Spaced(float spacing)
        {
            item.Box.Require<ListLayout>().Spacing = spacing;
            return item;
        }

        public T Padded(Insets padding)
        {
            item.Box.Require<GroupLayout>().Padding = padding;
            return item;
        }

        /// <summary>Where a label's text, or a row's or column's children, gather. It then takes the width left.</summary>
        public T Aligned(Anchor anchor)
        {
            item.Box.Get<Label>()?.Align = anchor;
            item.Box.Get<GroupLayout>()?.Align = anchor;
            return item.FillWidth();
        }

        /// <summary>Leaves its row or column and sits on this place of its parent, as a badge does.</summary>
        public T Floating(Anchor anchor, float x = 0, float y = 0)
        {
            item.Box.IgnoresLayout = true;
            return item.Pinned(anchor, x, y);
        }

        /// <summary>Stands where a page's way back stands, at the left of its top bar.</summary>
        public T AtBackCorner() => item.Pinned(Anchor.TopLeft, KitScreens.BackCornerLeft, KitScreens.BackCornerTop);

        /// <summary>Stands where a page's settings button stands, in the right corner of its top bar.</summary>
        public T AtRightCorner() => item.Pinned(Anchor.TopRight, -KitScreens.SettingsRight, KitScreens.BackTop);

        /// <summary>Stands where a page's purse stands beside the button in its right corner.</summary>
        public T AtPurseCorner() => item.Pinned(Anchor.TopRight, -KitScreens.PurseBesideSettings, KitScreens.PurseTop);

        /// <summary>Taps pass through it and all it holds.</summary>
        public T Untouchable()
        {
            item.Box.Owner.GetOrAdd<CanvasGroup>().BlocksTaps = false;
            return item;
        }

        /// <summary>Pops into view each time it is shown. From a scale above 1 it lands like a stamp.</summary>
        public T Popping(float startScale = 0.8f, float delay = 0)
        {
            item.Box.Owner.Add(new Entrance { startScale = startScale, delay = delay });
            return item;
        }

        /// <summary>Makes a button of it and keeps its type; <c>Require&lt;Button&gt;()</c> gives the button.</summary>
        public T OnTap(Action? onTap)
        {
            Ui.Button(item.Box.Owner, onTap);
            return item;
        }
    }

    public static T Tinted<T>(this T graphic, Color color)
        where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static T Disabled<T>(this T control)
        where T : Control
    {
        control.Interactable = false;
        return control;
    }

    /// <summary>Builds a row or cell at the end of a list or grid, at run time.</summary>
    public static T Add<T>(this ScrollView list, Func<T> build)
        where T : Component => Workshop.Create(() => build(), list.Content).Require<T>();

    /// <summary>Empties a list or grid at once.</summary>
    public static void Clear(this ScrollView list)
    {
        for (var content = list.Content.Owner; content.Children.Count > 0; )
            content[content.Children.Count - 1].DestroyNow();
    }
}
