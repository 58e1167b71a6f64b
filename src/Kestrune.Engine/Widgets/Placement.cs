namespace Kestrune.Engine.Widgets;

/// <summary>Chained placing of a widget or its object: <c>Ui.Image("Coin", coin).Sized(32, 32).Pinned(Anchor.Left, 8, 0)</c>.</summary>
public static class Placement
{
    extension(SceneItem item)
    {
        /// <summary>The object's box; it is given one if it has none.</summary>
        public Box Box => ObjectOf(item).GetOrAdd<Box>();
    }

    extension<T>(T item)
        where T : SceneItem
    {
        public T Sized(float width, float height) => item.Wide(width).Tall(height);

        /// <summary>A fixed width: it no longer fits or flexes that way.</summary>
        public T Wide(float width)
        {
            (item.Box.Width, item.Box.Flex) = (width, item.Box.Flex with { X = 0 });
            item.Box.Get<ContentFitter>()?.FitWidth = false;
            return item;
        }

        public T Tall(float height)
        {
            (item.Box.Height, item.Box.Flex) = (height, item.Box.Flex with { Y = 0 });
            item.Box.Get<ContentFitter>()?.FitHeight = false;
            return item;
        }

        /// <summary>Spans a column, or takes what is left of a row. It still asks for its present or fitted width.</summary>
        public T FillWidth() => Flexing(item, Axis.Horizontal);

        public T FillHeight() => Flexing(item, Axis.Vertical);

        /// <summary>The least size to which it is fitted.</summary>
        public T AtLeast(float width, float height)
        {
            ObjectOf(item).GetOrAdd<ContentFitter>().Least = new Vector2(width, height);
            return item;
        }

        /// <summary>Sets its distance from its anchors, which at first are the parent's centre; y is up.</summary>
        public T At(float x, float y)
        {
            item.Box.Offset = new Vector2(x, y);
            return item;
        }

        /// <summary>Puts this place of it on the same place of its parent, moved by (x, y); y is up.</summary>
        public T Pinned(Anchor anchor, float x = 0, float y = 0)
        {
            item.Box.SetAnchors(anchor.Fraction, anchor.Fraction);
            item.Box.Pivot = anchor.Fraction;
            return item.At(x, y);
        }

        /// <summary>Fills its parent, less the insets.</summary>
        public T Stretched(Insets insets = default)
        {
            item.Box.Stretch(insets);
            return item;
        }

        /// <summary>A strip along the whole of the parent's top, bottom, left or right edge.</summary>
        public T Docked(Anchor edge, float thickness, Insets insets = default)
        {
            var (box, across) = (item.Box, edge is Anchor.Left or Anchor.Right ? 0 : 1);
            box.Pivot = edge.Fraction;
            box.Stretch(insets);
            var (min, max, extra, offset) = (Vector2.Zero, Vector2.One, box.ExtraSize, box.Offset);
            min[across] = max[across] = edge.Fraction[across];
            extra[across] = thickness;
            box.SetAnchors(min, max);
            (box.ExtraSize, box.Offset) = (extra, offset);
            return item;
        }

        /// <summary>Takes this share of the room left over in a row or column.</summary>
        public T Growing(float share = 1)
        {
            item.Box.Grow = share;
            return item;
        }

        /// <summary>Sizes itself to its list, grid or text.</summary>
        public T Fitted(bool width = true, bool height = true)
        {
            var fitter = ObjectOf(item).GetOrAdd<ContentFitter>();
            (fitter.FitWidth, fitter.FitHeight) = (width, height);
            return item;
        }

        public T Holding(params ReadOnlySpan<SceneObject> children)
        {
            ObjectOf(item).With(children);
            return item;
        }

        public T Named(string name)
        {
            ObjectOf(item).Name = name;
            return item;
        }

        /// <summary>Starts inactive.</summary>
        public T Hidden()
        {
            ObjectOf(item).SetActive(false);
            return item;
        }

        /// <summary>Makes it a close or back button, which Escape presses when it is the frontmost one.</summary>
        public T OnBackKey()
        {
            ObjectOf(item).Add<BackKey>();
            return item;
        }

        /// <summary>Makes it a panel that Escape closes, while it is the frontmost one, by the handler given.</summary>
        public T OnBackKey(Action closes)
        {
            var key = ObjectOf(item).Add(new BackKey { IsPanel = true });
            key.Closes.Bind(closes);
            return item;
        }

        /// <summary>The one button of a notice, which Enter presses too, and Escape unless told it does not.</summary>
        public T OnlyWayOut(bool closes = true)
        {
            var owner = ObjectOf(item);
            if (!owner.Get<KeyButton>().Exists())
                item.OnKeys(Key.Enter);
            return !closes || owner.Get<BackKey>().Exists() ? item : item.OnBackKey();
        }

        /// <summary>Lets any of these keys press it like a finger.</summary>
        public T OnKeys(params Key[] keys)
        {
            ObjectOf(item).Add(new KeyButton { Keys = keys });
            return item;
        }
    }

    static T Flexing<T>(T item, Axis axis)
        where T : SceneItem
    {
        var (box, i) = (item.Box, (int)axis);
        (box.Flex, box.Wanted) = (box.Flex.WithElement(i, 1), box.Wanted.WithElement(i, box.Size[i]));
        return item;
    }

    static SceneObject ObjectOf(SceneItem item) => item as SceneObject ?? ((Component)item).Owner;
}
