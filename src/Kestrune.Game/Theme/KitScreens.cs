namespace Kestrune.Game.Theme;

/// <summary>Whole screens. Each makes the component, lets the builder bind its fields, and gives the root.</summary>
public static class KitScreens
{
    /// <summary>The band at the top of a page that holds its way back, its title and the purses.</summary>
    internal const float TopBarHeight = 76;
    internal const float Margin = 16;

    // The buttons are taller than the purse's pills, so they stand higher to share the bar's middle.
    internal const float BackTop = -6;

    // A page's way back stands inside the larger ones that some views add over the page's corner (100 or 101 by 66,
    // their middles 73 to 76 across and 41 to 44 down), so that none of it shows beside them.
    internal const float BackCornerLeft = 30;
    internal const float BackCornerTop = -11;
    internal const float PurseTop = -13;
    internal const float SettingsRight = 14;
    internal const float PurseBesideSettings = 88;

    static readonly Insets PageInsets = new(Margin, TopBarHeight + 8, Margin, Margin);
    const float HalfWidth = Display.Width / 2 - Margin * 1.25f;

    // A way back that stands in the page's corner covers the counter's own there, which is this large.
    const float CornerBackWidth = 101;
    const float CornerBackHeight = 66;

    /// <summary>The middle of a page's left half from the page's own, in a layer as large as the page.</summary>
    public const float LeftHalfX = -315;

    // The middle of that way back, from the screen's: a workshop moved over the left half, by (-316, -36), puts it there.
    static readonly Vector2 CornerBack = new(-565.5f, 318.8f);

    extension(Kit)
    {
        /// <summary>A small window over a dimmed screen, as large as what it holds. Its first child is the window.</summary>
        public static T Dialog<T>(string title, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() => Kit.Modal<T>(s => Kit.Window(title, content(s)));

        /// <summary>A window of a given size, at most 1200 by 680, whose corner button runs the screen's back operation.</summary>
        public static T Popup<T>(string title, float width, float height, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() =>
            Kit.Modal<T>(s => Kit.Window(title, content(s)).Sized(width, height).Closable(s.OnBack));

        /// <summary>Any one thing over a dimmed screen: for a window with its own title label or close handler.</summary>
        public static T Modal<T>(Func<T, SceneObject> window)
            where T : ActiveScreen, new() => Covering(Screen<T>(s => Kit.Scrim(window(s))));

        /// <summary>
        /// The same, for a screen that places its own root: the dim is the root's first child, as large as the screen
        /// and centred on the root, so that it still covers and stops all beneath when the root shrinks to a point in
        /// the middle. The window is the dim's first child.
        /// </summary>
        public static T PlacedModal<T>(Func<T, SceneObject> window)
            where T : ActiveScreen, new() =>
            Covering(Screen<T>(s => Kit.Layer(Dim(window(s)).Sized(Display.Width, Display.Height))));

        /// <summary>A full screen, to be shown with the back panel. Its first child is the row that holds the content.</summary>
        public static T Page<T>(string title, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() =>
            Covering(Screen<T>(s => Kit.Backdrop(title, Kit.Row(content(s)).Stretched(PageInsets))));

        /// <summary>The left or right half of a page that two screens share. The one shown first gives a title, and so brings the backdrop.</summary>
        public static T HalfPage<T>(Anchor side, string? title, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() =>
            Covering(
                Screen<T>(s =>
                {
                    var half = Kit.Half(side, content(s));
                    return title is null ? Kit.Layer(half) : Kit.Backdrop(title, half);
                })
            );

        /// <summary>
        /// Such a half over the left of a page, its window the first child of a layer as large as the page, so that
        /// the window moved by its x alone to the mirror of <see cref="LeftHalfX"/> stands over the right half whole.
        /// </summary>
        public static T SwappingHalfPage<T>(string title, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() =>
            Covering(
                Screen<T>(s =>
                    Kit.Backdrop(
                        title,
                        Kit.Layer(
                            Kit.Window(content(s))
                                .Sized(HalfWidth, Display.Height - PageInsets.Top - PageInsets.Bottom)
                                .Pinned(Anchor.Center, LeftHalfX, (PageInsets.Bottom - PageInsets.Top) / 2)
                                .Owner
                        )
                    )
                )
            );

        /// <summary>
        /// Such a half standing in the middle of its screen, for a screen that is moved over the half it takes. Its way
        /// back is the screen's second child, outside the window, where the screen puts it in the page's corner.
        /// </summary>
        /// <param name="over">What stands over the window, placed from the screen's middle.</param>
        public static T MiddleHalfPage<T>(
            Func<T, SceneObject[]> content,
            Func<T, Button> back,
            Func<T, SceneObject[]>? over = null
        )
            where T : ActiveScreen, new() =>
            Covering(
                Screen<T>(s =>
                    Kit.Layer([
                        Kit.Window(content(s))
                            .Sized(HalfWidth, Display.Height - PageInsets.Top - PageInsets.Bottom)
                            .Pinned(Anchor.Center)
                            .Owner,
                        Cornered(back(s).Sized(CornerBackWidth, CornerBackHeight)).Owner,
                        .. over?.Invoke(s) ?? [],
                    ])
                )
            );

        /// <summary>A workshop that moves itself over the left half: the work's name above what it holds, and its way
        /// back apart, for the corner.</summary>
        public static T MiddleWorkshop<T>(string heading, Func<T, Button> back, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() =>
            Kit.MiddleHalfPage<T>(s => [Kit.Heading(heading).FillWidth(), .. content(s)], back);

        /// <summary>
        /// A workshop that stays docked at the left half, its way back apart, as the screen's second child, in the
        /// page's corner where the workshops that move themselves there have theirs.
        /// </summary>
        public static T CorneredWorkshop<T>(string heading, Func<T, Button> back, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() =>
            Covering(
                Screen<T>(s =>
                    Kit.Layer([
                        Kit.Half(Anchor.Left, [Kit.Heading(heading).FillWidth(), .. content(s)]),
                        back(s)
                            .Sized(CornerBackWidth, CornerBackHeight)
                            .Pinned(Anchor.Center, CornerBack.X, CornerBack.Y)
                            .Owner,
                    ])
                )
            );

        /// <summary>A workshop's half at the left of the page: the way back and the work's name above what it holds.</summary>
        public static T Workshop<T>(string heading, Func<T, Button> back, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() => Kit.Workshop<T>(_ => Kit.Label(heading, Style.Heading), back, content);

        /// <summary>The same, for a workshop whose name the screen changes: the builder binds the name's label.</summary>
        public static T Workshop<T>(Func<T, Label> heading, Func<T, Button> back, Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() =>
            Kit.HalfPage<T>(
                Anchor.Left,
                null,
                s => [Kit.Row(back(s), Kit.Heading(heading(s)).FillWidth()).Spaced(8), .. content(s)]
            );

        /// <summary>The window of such a half.</summary>
        public static Image Half(Anchor side, params ReadOnlySpan<SceneObject> children) =>
            Kit.Window(children).Sized(0, 0).Docked(side, HalfWidth, PageInsets);

        /// <summary>A see-through screen whose children place themselves: a HUD, a banner.</summary>
        public static T Overlay<T>(Func<T, SceneObject[]> content)
            where T : ActiveScreen, new() => Screen<T>(s => Kit.Layer(content(s)));

        /// <summary>Stops every tap at once, and shows a spinner if the wait is long enough to notice.</summary>
        public static T Busy<T>(string text)
            where T : ActiveScreen, new() =>
            Screen<T>(_ =>
            {
                var veil = Ui.Fill("Veil", Palette.Scrim with { A = 0.4f }).Stretched();
                veil.Holding(Kit.Glass(Kit.Spinner(), Kit.Label(text, Style.Hud)).Padded(new Insets(40, 24)));
                veil.Owner.Add(new Entrance { delay = 0.2f });
                return Kit.Layer(veil);
            });

        /// <summary>
        /// Dims and blocks all that is beneath; the window pops in. A notice, whose one button is its only way on, takes
        /// Enter on that button, and Escape too unless the window closes by Escape some other way.
        /// </summary>
        public static Image Scrim(SceneObject window) => Dim(window).Stretched();

        /// <summary>
        /// The corners of a page's top bar: the way back at the left, and at the right the purse, with the settings
        /// button beyond it where the page has one. They go after the page's content: <c>screen.Holding(Kit.Corners(...))</c>.
        /// </summary>
        public static SceneObject[] Corners(Button back, ListLayout purse) =>
            [back.AtBackCorner(), purse.Pinned(Anchor.TopRight, -Margin, PurseTop)];

        /// <summary>The same, with the settings button in the top right corner and the purse beside it.</summary>
        public static SceneObject[] Corners(Button back, ListLayout purse, Button settings) =>
            [back.AtBackCorner(), .. Kit.Corners(purse, settings)];

        /// <summary>The right corner alone, for a bar whose left holds more than a way back, as the map's does.</summary>
        public static SceneObject[] Corners(ListLayout purse, Button settings) =>
            [purse.AtPurseCorner(), settings.AtRightCorner()];

        /// <summary>What the player holds of the currencies a page names, side by side: <c>Kit.Currency</c> each.</summary>
        public static ListLayout Purse(params ReadOnlySpan<SceneObject> currencies) => Kit.Row(currencies);

        /// <summary>The patterned background of a page, with its top bar. The title is the last child.</summary>
        public static Image Backdrop(string title, params ReadOnlySpan<SceneObject> children)
        {
            var page = Ui.Image("Page", Frames.TopBar).Stretched();
            (page.Backdrop, page.Padding) = (Frames.Backdrop, new Insets(0, 0, 0, Display.Height - TopBarHeight));
            // The title starts clear of the widest way back that a page's corner holds, the companion page's own.
            return page.Holding(children)
                .Holding(Kit.Title(title).Aligned(Anchor.Left).Sized(400, 48).Pinned(Anchor.TopLeft, 136, -9));
        }
    }

    /// <summary>Makes it a root screen, as a scene's HUD is.</summary>
    public static T AsRoot<T>(this T screen)
        where T : ActiveScreen
    {
        screen.isRootScreen = true;
        return screen;
    }

    static Image Dim(SceneObject window)
    {
        window.Add(new Entrance { startScale = 0.88f });
        if (window.GetAllInChildren<Button>(includeInactive: true) is [var only])
            only.OnlyWayOut(closes: window.GetAllInChildren<BackKey>(includeInactive: true).Count == 0);
        return Ui.Fill("Scrim", Palette.Scrim).Holding(window);
    }

    static Button Cornered(Button back)
    {
        SettingLocation.BackButtonlocation(back.Box);
        return back;
    }

    static T Covering<T>(T screen)
        where T : ActiveScreen
    {
        screen.isCovering = true;
        return screen;
    }

    static T Screen<T>(Func<T, SceneObject> build)
        where T : ActiveScreen, new()
    {
        var screen = Kit.Part(build);
        screen.Owner.GetOrAdd<CanvasGroup>();
        return screen;
    }
}
