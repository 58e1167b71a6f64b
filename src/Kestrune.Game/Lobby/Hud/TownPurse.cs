namespace Kestrune.Game.Lobby.Hud;

/// <summary>
/// The town's purse: a strip along the top of the screen whose children are the pills of gold, gems and stamina, then
/// their icons, their buttons that buy more and their figures, each kind in that order. A pill hangs from the strip's
/// top middle, an icon stands out from its left edge, a button from its right edge and a figure from its middle, so
/// that each part of a currency has a place of its own that the town can set. The mine's purse holds such a strip as
/// its first child, and sets gold's parts in it at places of its own.
/// </summary>
public static class TownPurse
{
    public const int FirstPill = 0;
    public const int FirstIcon = 3;
    public const int FirstButton = 6;
    public const int FirstFigure = 9;

    /// <summary>Gold's four parts in the town's strip, each from its anchor, and the sizes of its pill and its figure.</summary>
    public static readonly GoldLayout InTown = new(
        Pill: new(-132.45f, -38),
        PillSize: new(258, 41),
        Icon: new(396.3f, 18),
        Button: new(-663.9f, 5),
        Figure: new(-127.9f, 8),
        FigureSize: new(180, 41),
        Width: Display.Width
    );

    /// <summary>
    /// Gold's four parts in the mine's, set from the same anchors. The mine's strip is a narrow one across the screen's
    /// middle, as wide as sets gold's icon as far into its pill as the town's, so the pill hangs out to its left.
    /// </summary>
    public static readonly GoldLayout InMine = new(
        Pill: new(-117.9f, -45),
        PillSize: new(258, 41),
        Icon: new(-179.4f, 11),
        Button: new(-62.7f, 5),
        Figure: new(-116.1f, 8),
        FigureSize: new(180, 41),
        Width: MineWidth
    );

    const float MineWidth = 99.5f;

    /// <summary>Where gold's parts stand in a strip of this width, each from its anchor.</summary>
    public readonly record struct GoldLayout(
        Vector2 Pill,
        Vector2 PillSize,
        Vector2 Icon,
        Vector2 Button,
        Vector2 Figure,
        Vector2 FigureSize,
        float Width
    )
    {
        /// <summary>As tall as puts a figure's middle on its pill's.</summary>
        public float Height => 2 * (Figure.Y - Pill.Y);

        /// <summary>Where the channel's pill stands after the purse's last, on a strip across the screen's middle.</summary>
        public float AfterLast => Display.Width / 2f + Pill.X + PillSize.X / 2 + 2 * (Gap + OtherPillWidth) + Gap;

        /// <summary>The middle of the purse's last pill, stamina's, across the screen.</summary>
        public float LastMiddle => AfterLast - Gap - OtherPillWidth / 2;
    }

    /// <summary>Gold's pill, icon, button and figure in a strip, set each at its place.</summary>
    public static (Box Pill, Box Icon, Box Button, Box Figure) LayOutGold(SceneObject strip, GoldLayout gold)
    {
        var (pill, icon, button, figure) = (
            strip[FirstPill].Box,
            strip[FirstIcon].Box,
            strip[FirstButton].Box,
            strip[FirstFigure].Box
        );
        Place(pill, gold.Pill, gold.PillSize);
        Place(icon, gold.Icon);
        Place(button, gold.Button);
        Place(figure, gold.Figure, gold.FigureSize);
        return (pill, icon, button, figure);
    }

    const float IconSize = 48;
    const float ButtonSize = 42;

    // The gems' and stamina's pills follow gold's a gap apart, as wide as their figures need, with gold's insets.
    const float OtherPillWidth = 192;
    const float Gap = 12;

    static readonly Vector2 TopMiddle = new(0.5f, 1),
        LeftMiddle = new(0, 0.5f),
        RightMiddle = new(1, 0.5f),
        Middle = new(0.5f);

    /// <summary>The town's strip, with a button that buys more for each currency that has a handler.</summary>
    public static SceneObject Build(
        Label gold,
        Label gems,
        Label stamina,
        Action? onGold = null,
        Action? onGems = null,
        Action? onStamina = null
    ) => Build(InTown, gold, gems, stamina, onGold, onGems, onStamina).Docked(Anchor.Top, InTown.Height);

    /// <summary>A strip as wide as gold's layout gives, with gold and the others after it.</summary>
    public static SceneObject Build(
        GoldLayout layout,
        Label gold,
        Label gems,
        Label stamina,
        Action? onGold,
        Action? onGems,
        Action? onStamina
    )
    {
        (Sprite Icon, Label Figure, Action? OnPlus)[] kinds =
        [
            (Icons.Gold, gold, onGold),
            (Icons.Gem, gems, onGems),
            (Icons.Stamina, stamina, onStamina),
        ];
        var places = Places(layout);
        var (pills, icons, buttons, figures) = (
            new List<SceneObject>(),
            new List<SceneObject>(),
            new List<SceneObject>(),
            new List<SceneObject>()
        );
        for (var i = 0; i < kinds.Length; i++)
        {
            var (icon, figure, onPlus) = kinds[i];
            var place = places[i];
            pills.Add(Placed(Ui.Image($"{icon.Name} amount", Frames.Pill), TopMiddle, place.Pill, place.PillSize));
            icons.Add(Placed(Kit.Icon(icon, IconSize).Named($"{icon.Name} icon"), LeftMiddle, place.Icon));
            if (onPlus is not null)
            {
                var plus = Kit.IconButton(Icons.Plus, onPlus, Tone.Green, ButtonSize);
                buttons.Add(Placed(plus.Named($"{icon.Name} plus"), RightMiddle, place.Button));
            }
            figures.Add(Placed(figure, Middle, place.Figure, place.FigureSize));
        }
        return Ui.Box("PlayerCurrencyContainer", [.. pills, .. icons, .. buttons, .. figures])
            .Sized(layout.Width, layout.Height);
    }

    /// <summary>Sets a part from its anchor, its middle at the place; it keeps its size if none is given.</summary>
    public static void Place(SceneItem part, Vector2 place, Vector2? size = null)
    {
        if (size is { } sized)
            part.Sized(sized.X, sized.Y);
        part.Box.Offset = place;
    }

    /// <summary>
    /// Sets a figure by its corners' distances from the strip's lower left and upper right corners, and so it
    /// stretches with the strip from then on.
    /// </summary>
    public static void SetCorners(SceneItem figure, Vector2 min, Vector2 max)
    {
        figure.Box.SetAnchors(Vector2.Zero, Vector2.One);
        figure.Box.SetOffsets(min, max);
    }

    static SceneObject Placed(SceneItem part, Vector2 anchor, Vector2 place, Vector2? size = null)
    {
        part.Box.SetAnchors(anchor, anchor);
        part.Box.Pivot = Middle;
        Place(part, place, size);
        return part.Box.Owner;
    }

    readonly record struct Layout(
        Vector2 Pill,
        Vector2 PillSize,
        Vector2 Icon,
        Vector2 Button,
        Vector2 Figure,
        Vector2 FigureSize
    );

    /// <summary>Gold's as it is set; the others from gold's pill onwards, with gold's insets.</summary>
    static Layout[] Places(GoldLayout gold)
    {
        var (width, middle) = (gold.Width, gold.Width / 2);
        var left = middle + gold.Pill.X - gold.PillSize.X / 2;
        var (iconInset, buttonInset) = (gold.Icon.X - left, left + gold.PillSize.X - (width + gold.Button.X));
        var figureInset = middle + gold.Figure.X - gold.FigureSize.X / 2 - left;
        var figureRoom = gold.PillSize.X - gold.FigureSize.X;
        var places = new Layout[3];
        places[0] = new(gold.Pill, gold.PillSize, gold.Icon, gold.Button, gold.Figure, gold.FigureSize);
        left += gold.PillSize.X + Gap;
        for (var i = 1; i < places.Length; i++, left += OtherPillWidth + Gap)
            places[i] = new(
                new(left + OtherPillWidth / 2 - middle, gold.Pill.Y),
                gold.PillSize with
                {
                    X = OtherPillWidth,
                },
                new(left + iconInset, gold.Icon.Y),
                new(left + OtherPillWidth - buttonInset - width, gold.Button.Y),
                new(left + figureInset + (OtherPillWidth - figureRoom) / 2 - middle, gold.Figure.Y),
                gold.FigureSize with
                {
                    X = OtherPillWidth - figureRoom,
                }
            );
        return places;
    }
}
