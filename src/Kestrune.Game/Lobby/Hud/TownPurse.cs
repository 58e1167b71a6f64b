namespace Kestrune.Game.Lobby.Hud;

/// <summary>
/// The town's purse: a strip along the top of the screen whose children are the pills of gold, gems and stamina, then
/// their icons, their buttons that buy more and their figures, each kind in that order. A pill hangs from the strip's
/// top middle, an icon stands out from its left edge, a button from its right edge and a figure from its middle, so
/// that each part of a currency has a place of its own that the town can set.
/// </summary>
public static class TownPurse
{
    public const int FirstPill = 0;
    public const int FirstIcon = 3;
    public const int FirstButton = 6;
    public const int FirstFigure = 9;

    /// <summary>Gold's four parts, each from its anchor, and the sizes of its pill and its figure.</summary>
    public static readonly Vector2 GoldPill = new(-132.45f, -38),
        GoldIcon = new(396.3f, 18),
        GoldButton = new(-663.9f, 5),
        GoldFigure = new(-127.9f, 8),
        GoldPillSize = new(258, 41),
        GoldFigureSize = new(180, 41);

    // As tall as puts a figure's middle on its pill's.
    const float Height = 92;
    const float IconSize = 48;
    const float ButtonSize = 42;

    // The gems' and stamina's pills follow gold's a gap apart, as wide as their figures need, with gold's insets.
    const float OtherPillWidth = 192;
    const float Gap = 12;

    static readonly Vector2 TopMiddle = new(0.5f, 1),
        LeftMiddle = new(0, 0.5f),
        RightMiddle = new(1, 0.5f),
        Middle = new(0.5f);

    /// <summary>The strip, with a button that buys more for each currency that has a handler.</summary>
    public static SceneObject Build(
        Label gold,
        Label gems,
        Label stamina,
        Action? onGold = null,
        Action? onGems = null,
        Action? onStamina = null
    )
    {
        (Sprite Icon, Label Figure, Action? OnPlus)[] kinds =
        [
            (Icons.Gold, gold, onGold),
            (Icons.Gem, gems, onGems),
            (Icons.Stamina, stamina, onStamina),
        ];
        var places = Places();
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
            .Docked(Anchor.Top, Height);
    }

    /// <summary>Sets a part from its anchor, its middle at the place; it keeps its size if none is given.</summary>
    public static void Place(SceneItem part, Vector2 place, Vector2? size = null)
    {
        if (size is { } sized)
            part.Sized(sized.X, sized.Y);
        part.Box.Offset = place;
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

    /// <summary>Gold's as it is set; the others from gold's pill onwards, on a screen as wide as the canvas.</summary>
    static Layout[] Places()
    {
        var (width, middle) = (Display.Width, Display.Width / 2f);
        var left = middle + GoldPill.X - GoldPillSize.X / 2;
        var (iconInset, buttonInset) = (GoldIcon.X - left, left + GoldPillSize.X - (width + GoldButton.X));
        var figureInset = middle + GoldFigure.X - GoldFigureSize.X / 2 - left;
        var figureRoom = GoldPillSize.X - GoldFigureSize.X;
        var places = new Layout[3];
        places[0] = new(GoldPill, GoldPillSize, GoldIcon, GoldButton, GoldFigure, GoldFigureSize);
        left += GoldPillSize.X + Gap;
        for (var i = 1; i < places.Length; i++, left += OtherPillWidth + Gap)
            places[i] = new(
                new(left + OtherPillWidth / 2 - middle, GoldPill.Y),
                GoldPillSize with
                {
                    X = OtherPillWidth,
                },
                new(left + iconInset, GoldIcon.Y),
                new(left + OtherPillWidth - buttonInset - width, GoldButton.Y),
                new(left + figureInset + (OtherPillWidth - figureRoom) / 2 - middle, GoldFigure.Y),
                GoldFigureSize with
                {
                    X = OtherPillWidth - figureRoom,
                }
            );
        return places;
    }

    /// <summary>Where the channel's pill stands in the town: after the purse's last.</summary>
    public static float AfterLast =>
        Display.Width / 2f + GoldPill.X + GoldPillSize.X / 2 + 2 * (Gap + OtherPillWidth) + Gap;
}
