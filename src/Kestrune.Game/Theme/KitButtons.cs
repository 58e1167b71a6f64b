namespace Kestrune.Game.Theme;

/// <summary>Buttons and tabs. Each is named after its caption or icon. The handler plays the tap sound, not the button.</summary>
public static class KitButtons
{
    const float Height = 60;

    // The face's lower lip puts its middle above the box's.
    static readonly Insets FacePadding = new(20, 0, 20, 7);

    extension(Kit)
    {
        /// <summary>As wide as its caption needs. Child 0 is the caption, or the icon if there is one.</summary>
        public static Button Button(string caption, Action? onClick = null, Tone tone = Tone.Blue, Sprite? icon = null)
        {
            var label = Kit.Label(caption, tone.Lettering).Named("Text").FillWidth();
            var button = icon is null
                ? Kit.Button(tone, onClick, label)
                : Kit.Button(tone, onClick, Kit.Icon(icon, 36), label);
            return button.Named(caption.Length > 0 ? caption : "Button");
        }

        /// <summary>With any row on its face, such as a caption and a price.</summary>
        public static Button Button(Tone tone, Action? onClick, params ReadOnlySpan<SceneObject> face)
        {
            var button = Ui.Button(
                KitSurfaces.Surface("Button", tone.Face, Axis.Horizontal, FacePadding, face),
                onClick
            );
            (button.DisabledSprite, button.DisabledTint) = (Frames.ButtonGrey, new Color(0.8f, 0.8f, 0.84f));
            button.Box.Flex = default;
            if (tone == Tone.Gold)
                InkedOnGold(button);
            return button.Spaced(8).Tall(Height).AtLeast(168, 0);
        }

        // The usual light lettering does not read on the pale gold face, so the face's words and figures in it take
        // the gold button's own ink.
        static void InkedOnGold(Button button)
        {
            var ink = Tone.Gold.Lettering;
            foreach (var label in button.Owner.GetAllInChildren<Label>(includeInactive: true))
                if (label.Color == Palette.Text)
                    (label.Color, label.Outline, label.Shadow) = (ink.Color, ink.Outline, ink.Shadow);
        }

        /// <summary>The gold one: a screen has one at most.</summary>
        public static Button MainButton(string caption, Action? onClick = null, Sprite? icon = null) =>
            Kit.Button(caption, onClick, Tone.Gold, icon);

        /// <summary>For the rows of lists.</summary>
        public static Button SmallButton(string caption, Action? onClick = null, Tone tone = Tone.Blue)
        {
            var button = Kit.Button(caption, onClick, tone).Tall(48).AtLeast(104, 0).Padded(new Insets(16, 0, 16, 7));
            (tone.Lettering with { Size = 20 }).Apply(button.Caption);
            return button;
        }

        /// <summary>An icon on a round face. It has no children: its image's sprite is the icon.</summary>
        /// <param name="icon">None for a picture that the screen sets itself once it has it.</param>
        public static Button IconButton(Sprite? icon, Action? onClick = null, Tone tone = Tone.Slate, float size = 56)
        {
            var image = Ui.Image(icon?.Name ?? "Picture", icon).Sized(size, size);
            (image.Backdrop, image.Padding) = (
                tone.RoundFace,
                new Insets(size * 0.19f, size * 0.16f, size * 0.19f, size * 0.22f)
            );
            return Ui.Button(image, onClick);
        }

        /// <summary>A medallion with its caption across the foot. Leave 24 pixels between two.</summary>
        public static Button HudButton(Sprite icon, string caption, Action? onClick = null, float size = 72)
        {
            var button = Kit.IconButton(icon, onClick, Tone.Slate, size).Named(caption);
            button.Image.Padding = new Insets(size * 0.12f, size * 0.08f, size * 0.12f, size * 0.16f);
            return button.Holding(
                Kit.Label(caption, Style.HudSmall).Named("Text").Sized(size + 24, 24).Pinned(Anchor.Bottom, 0, -10)
            );
        }

        /// <summary>Escape presses it while it is the frontmost close or back button.</summary>
        public static Button CloseButton(Action onClick) =>
            Kit.IconButton(Icons.Close, onClick, Tone.Red).Named("CloseButton").OnBackKey();

        /// <summary>Escape presses it while it is the frontmost close or back button.</summary>
        public static Button BackButton(Action onClick) =>
            Kit.Button(Tone.Blue, onClick, Kit.Icon(Icons.Back, 40)).Sized(88, 56).Named("BackButton").OnBackKey();

        /// <summary>Minus, a figure and plus.</summary>
        public static ListLayout Stepper(Action onLess, Label amount, Action onMore) =>
            Kit.Row(
                    Kit.IconButton(Icons.Minus, onLess, Tone.Blue, 48).Named("MinusButton"),
                    Kit.Inset(amount.FillWidth()).Padded(4).Sized(104, 44),
                    Kit.IconButton(Icons.Plus, onMore, Tone.Blue, 48).Named("AddButton")
                )
                .Spaced(8);

        /// <summary>A row of equal tabs on a brass line. The first is chosen; a tap chooses another, then runs its handler.</summary>
        public static TabBar Tabs(params (string Caption, Action? OnClick)[] tabs) =>
            Kit.Part<TabBar>(bar =>
            {
                bar.tabs = Kit.Many(tabs.Length, i => Tab(bar, i, tabs[i].Caption, tabs[i].OnClick));
                bar.Select(0);
                var line = Ui.Fill("Line", Palette.Gold, 1.5f).Docked(Anchor.Bottom, 3);
                line.Box.IgnoresLayout = true;
                return Kit.Row([.. bar.tabs, line]).Spaced(4);
            });
    }

    /// <summary>
    /// Letters the captions of the buttons in a row or grid alike, in the largest size at which the longest fits:
    /// where one long caption would otherwise shrink alone and look smaller than the others.
    /// </summary>
    public static T LetteredAlike<T>(this T group)
        where T : SceneItem
    {
        var owner = group as SceneObject ?? ((Component)(SceneItem)group).Owner;
        var lettering = owner.Add<LikeLettering>();
        lettering.captions =
        [
            .. owner.GetAllInChildren<Button>(includeInactive: true).Select(button => button.Caption),
        ];
        return group;
    }

    static Button Tab(TabBar bar, int index, string caption, Action? onClick)
    {
        var face = Ui.Image(caption, Frames.TabOff).Sized(112, 52).FillWidth();
        var tab = Ui.Button(
            face.Holding(Kit.Label(caption).Named("Text").Stretched(new Insets(8, 6, 8, 2))),
            bar.Select,
            index
        );
        tab.PressedScale = 1;
        if (onClick is not null)
            tab.Clicked.Bind(onClick);
        return tab;
    }
}
