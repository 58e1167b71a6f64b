namespace Kestrune.Game.Theme;

/// <summary>Pictures, bars, currencies and item cells.</summary>
public static class KitDisplays
{
    extension(Kit)
    {
        /// <summary>A picture in a square, keeping its shape. With no sprite it waits for one.</summary>
        public static Image Icon(Sprite? sprite = null, float size = 48)
        {
            var icon = Kit.Picture(sprite).Sized(size, size);
            icon.KeepAspect = true;
            return icon;
        }

        /// <summary>A sprite at its own size. Taps pass through it.</summary>
        public static Image Picture(Sprite? sprite)
        {
            var picture = Ui.Image(sprite?.Name ?? "Icon", sprite);
            picture.TakesTaps = false;
            return picture;
        }

        /// <summary>A sunken square around an icon. Give it a grade's frame as its sprite.</summary>
        public static Image Slot(Image icon, float size = ItemCell.Side) =>
            Ui.Image("Slot", Frames.Slot).Sized(size, size).Holding(icon.Stretched(size / 8));

        /// <summary>A face in a brass ring.</summary>
        public static Image Portrait(Sprite? face = null, float size = 80)
        {
            var portrait = Kit.Icon(face, size).Named("Portrait");
            (portrait.Backdrop, portrait.Padding) = (Frames.Medallion, size * 0.16f);
            return portrait;
        }

        public static ItemCell Cell(Action? onTap = null, float size = ItemCell.Side) => ItemCell.Build(onTap, size);

        public static StarRow Stars(int most = StarRow.Most, float size = 28) => StarRow.Build(most, size);

        /// <summary>A bar that is a single image: set its <c>Fill</c>. It takes the width left.</summary>
        public static Image Gauge(Color color, float height = 24)
        {
            var bar = Ui.Image("Bar", Frames.BarFill).Tinted(color).Sized(200, height).FillWidth();
            (bar.Backdrop, bar.Padding) = (Frames.BarTrack, Math.Min(3, height / 6));
            return bar;
        }

        /// <summary>A gauge with bounds and a <c>Value</c>, and a text across it if one is given.</summary>
        public static Slider Bar(Color color, Label? text = null, float height = 24)
        {
            var gauge = Kit.Gauge(color, height);
            if (text.Exists())
                gauge.Holding(Style.HudSmall.Apply(text).Stretched());
            return gauge.Owner.Add(new Slider { Bar = gauge, ReadOnly = true });
        }

        /// <summary>An icon and a figure.</summary>
        public static ListLayout Price(Sprite currency, Label amount) =>
            Kit.Row(Kit.Icon(currency, 32), amount).Spaced(4).Named("Price");

        /// <summary>What the player has of a currency, with the button that buys more if there is a handler.</summary>
        public static Image Currency(Sprite icon, Label amount, Action? onPlus = null) =>
            Pill(icon, amount.Aligned(Anchor.Right), onPlus);

        /// <summary>
        /// A currency read against its limit, as stamina is: the amount, and beside it in a label of its own the
        /// limit, such as "/60".
        /// </summary>
        public static Image Currency(Sprite icon, Label amount, Label limit, Action? onPlus = null) =>
            Pill(icon, Kit.Row(amount, limit).Spaced(0).Aligned(Anchor.Right).Named("Amounts"), onPlus);

        static Image Pill<T>(Sprite icon, T figures, Action? onPlus)
            where T : SceneItem
        {
            var pill = Ui.Image(icon.Name + " amount", Frames.Pill).Sized(192, 40);
            figures.Sized(0, 0).Stretched(new Insets(44, 2, onPlus is null ? 16 : 46, 2));
            pill.Holding(Kit.Icon(icon).Pinned(Anchor.Left, -6), figures.Box.Owner);
            return onPlus is null
                ? pill
                : pill.Holding(
                    Kit.IconButton(Icons.Plus, onPlus, Tone.Green, 42)
                        .Named(icon.Name + " plus")
                        .Pinned(Anchor.Right, 2, -1)
                );
        }

        /// <summary>The red dot of something new, for the corner of whatever holds it: <c>button.Holding(s.news = Kit.Badge())</c>.</summary>
        public static Image Badge(Label? count = null)
        {
            var text = Style.HudSmall.Apply(count.IfExists() ?? Kit.Label("!"));
            text.Outline = default;
            var badge = KitSurfaces.Surface("Badge", Frames.Badge, Axis.Horizontal, new Insets(8, 0), [text]);
            return badge.Tall(30).AtLeast(30, 0).Floating(Anchor.TopRight, 6, 6).Untouchable();
        }

        public static Image Spinner() => Turning(Kit.Icon(Frames.Spinner, 72), -360);

        /// <summary>Slowly turning light, to go behind a reward.</summary>
        public static Image Rays(float size = 320) => Turning(Kit.Icon(Frames.Rays, size), -20);

        /// <summary>A lit pedestal that takes the room left. A model goes under <paramref name="feet"/>, which stands on its middle.</summary>
        public static SceneObject Stage(SceneObject feet) =>
            Ui.Box(
                    "Stage",
                    Kit.Picture(Frames.Glow).Tinted(Palette.Mana with { A = 0.35f }).Stretched(),
                    Kit.Picture(Frames.Pedestal).Pinned(Anchor.Bottom),
                    feet.Sized(0, 0).Pinned(Anchor.Bottom, 0, 44)
                )
                .Sized(256, 320)
                .FillWidth()
                .FillHeight();
    }

    static Image Turning(Image image, float degreesPerSecond)
    {
        image.Owner.Add(new Turntable { degreesPerSecond = degreesPerSecond });
        return image;
    }
}
