namespace Kestrune.Game.Theme;

/// <summary>Texts. One given in a layout is an English key, shown translated; one set later is shown as it is.</summary>
public static class KitTexts
{
    extension(Kit)
    {
        /// <summary>
        /// One line, as wide as its text; a text given later with line breaks makes it as high as its lines, rather
        /// than shrink them into the height of one.
        /// </summary>
        public static Label Label(string text = "", Style? style = null)
        {
            var label = (style ?? Style.Body).Apply(Ui.Label(text.Length > 0 ? text : "Text", text));
            (label.Translated, label.Wrap) = (text.Any(char.IsLetter), false);
            var line = MathF.Ceiling(label.FontSize * 1.3f);
            return label.Sized(label.PreferredWidth, line).Fitted().AtLeast(0, line);
        }

        public static Label Label(Style style) => Kit.Label("", style);

        public static Label Title(string text = "") => Kit.Label(text, Style.Title).Named("Title");

        /// <summary>Wrapped text from the upper left. It takes the width left and is as high as it needs.</summary>
        public static Label Paragraph(string text = "", Style? style = null)
        {
            var label = Kit.Label(text, style).Named("Paragraph");
            label.Wrap = true;
            return label.Wide(240).Aligned(Anchor.TopLeft).Fitted(width: false);
        }

        /// <summary>The centred text of a dialog, which grows with a long message.</summary>
        public static Label Message(string text = "")
        {
            var label = Kit.Paragraph(text, Style.Body with { Size = 24 }).Named("Message");
            label.Padding = new Insets(16, 8);
            return label.Wide(520).Aligned(Anchor.Center).AtLeast(0, 112);
        }

        /// <summary>
        /// A message in a view that grows with it as far as a height and then scrolls it, its thumb at the right.
        /// </summary>
        public static ScrollView Reading(Label message, float most)
        {
            const float ThumbWidth = 5;
            var (width, least) = (message.Owner.Box.Width, message.Owner.Require<ContentFitter>().Least);
            // It keeps its size, since it may scroll: shrunk to spare a long word a break, it would stand in the middle
            // of a height worked out at full size, with a gap above and below.
            message.MinFontSize = 0;
            var view = Ui.Scroll("Reading", message.Owner).Sized(width, least.Y).Fitted(width: false);
            var fitter = view.Owner.Require<ContentFitter>();
            (fitter.Text, fitter.Least, fitter.Most) = (message, least, new Vector2(0, most));
            view.Thumb = Ui.Fill("Thumb", Palette.Gold with { A = 0.6f }, ThumbWidth / 2)
                .Docked(Anchor.Right, ThumbWidth, new Insets(3, 8));
            return view.Holding(view.Thumb);
        }

        /// <summary>The caption of a section, on a band as wide as its column.</summary>
        public static Image Heading(string text) => Kit.Heading(Kit.Label(text, Style.Heading));

        public static Image Heading(Label text) =>
            KitSurfaces
                .Surface("Heading", Frames.Heading, Axis.Horizontal, new Insets(48, 0), [text])
                .Tall(40)
                .FillWidth();

        /// <summary>A heading on parchment, lettered in ink: the band turns pale there, where gold would hardly read.</summary>
        public static Image ParchmentHeading(string text) =>
            Kit.Heading(Kit.Label(text, Style.Heading with { Color = Palette.Ink }));

        /// <summary>The red banner of a victory, a reward or a level gained.</summary>
        public static Image Ribbon(string text) => Kit.Ribbon(Kit.Title(text));

        public static Image Ribbon(Label text) =>
            KitSurfaces
                .Surface("Ribbon", Frames.Ribbon, Axis.Horizontal, new Insets(80, 0, 80, 12), [text])
                .Tall(72)
                .AtLeast(360, 0);

        /// <summary>A caption on the left and its value on the right.</summary>
        public static ListLayout Stat(string caption, SceneObject value, Sprite? icon = null)
        {
            var name = Kit.Label(caption, Style.Muted).Aligned(Anchor.Left);
            return (icon is null ? Kit.Row(name, value) : Kit.Row(Kit.Icon(icon, 28), name, value))
                .Spaced(8)
                .AtLeast(0, 32)
                .Named(caption);
        }

        /// <summary>A row's name over the line that tells more of it, both to the left and close together.</summary>
        public static ListLayout Caption(Label name, Label detail) =>
            Kit.Column(name.Aligned(Anchor.Left), detail.Aligned(Anchor.Left)).Spaced(0);

        /// <summary>A figure, for a stat row, a price or a currency.</summary>
        public static Label Amount(string text = "0") => Kit.Label(text, Style.Strong).Named("Amount");

        /// <summary>A small coloured tag, such as "NEW".</summary>
        public static Image Chip(Label text, Color color) =>
            KitSurfaces.Surface("Chip", Frames.Chip, Axis.Horizontal, new Insets(10, 2), [text]).Tinted(color);

        public static Image Chip(string text, Color color) => Kit.Chip(Kit.Label(text, Style.HudSmall), color);

        public static Image Divider() => Ui.Image("Divider", Frames.Divider).FillWidth();
    }
}
