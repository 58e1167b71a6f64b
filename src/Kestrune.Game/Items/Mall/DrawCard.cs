namespace Kestrune.Game.Items.Mall;

/// <summary>How a card of one of the draws is laid out: its rig, its size, and the face that turning it uncovers.</summary>
/// <param name="RigScale">The card rig's scale across and up.</param>
/// <param name="FramePadding">How much the frame behind the picture is wider than the picture.</param>
/// <param name="Rim">A brass rim around the picture's frame, and a plate under the name, where a card has them.</param>
public sealed record DrawCardLook(
    string RigName,
    Vector2 RigScale,
    float Width,
    float Height,
    float IconSide,
    float FramePadding,
    Style NameStyle,
    float NameWidth,
    int Stars,
    float StarSize,
    float Spacing,
    string? Rim = null,
    string? Plate = null,
    DrawCardPlaces? Places = null,
    float NameHeight = 0
);

/// <summary>
/// Where each part of a card's face stands and how big it is, from the card's origin (y up), for a card whose face is
/// placed part by part rather than stacked.
/// </summary>
/// <param name="Rise">How far our card's art stands above that origin: the art is centred on the card, and the face
/// that the places make (grade marks over the picture over the name) stands this much above its origin.</param>
public sealed record DrawCardPlaces(
    Vector2 NameAt,
    Vector2 NameSize,
    Vector2 IconAt,
    Vector2 StarsAt,
    Vector2 StarsSize,
    Vector2 RimSize,
    Vector2 PlateAt,
    Vector2 PlateSize,
    float Rise
);

/// <summary>The parts of a drawn card that its component binds.</summary>
public readonly record struct DrawCardParts(
    SceneObject Root,
    Rig Rig,
    SceneObject Face,
    Image Frame,
    Image Icon,
    Label Name,
    StarRow Stars,
    Image Rim,
    Image Plate
);

/// <summary>The one builder of both draws' cards: a rig that turns, over a face of picture, name and stars.</summary>
public static class DrawCard
{
    public static DrawCardParts Build(DrawCardLook look, Action onTap)
    {
        var rig = Ui.Box("Card").Add(new Rig { Data = Art.Load<RigData>(look.RigName) });
        rig.Owner.LocalScale = new Vector3(look.RigScale, 1);
        var framed = look.IconSide + look.FramePadding;
        var rimmed = framed + RimWidth * 2;
        var rim = Ornament("IconFrame", Bundle.ExtrasRigs, look.Rim, rimmed, rimmed);
        var frame = Kit.Icon(null, framed).Named("GradeFrame");
        var icon = Kit.Icon(null, look.IconSide);
        var name = Kit.Label("", look.NameStyle).Wide(look.NameWidth);
        var plate = Ornament("nameFrame", Bundle.ExtrasRigs, look.Plate, look.NameWidth, PlateHeight);
        if (look.Plate is not null)
        {
            // A long name shrinks to stay on its plate, on one line.
            (name.Wrap, name.MinFontSize) = (false, SmallestName);
            name.Owner.Sized(look.NameWidth - PlateEnds, PlateHeight);
        }
        else if (look.NameHeight > 0)
        {
            // A long name takes a second line, then shrinks, to stay inside the card's border.
            (name.Wrap, name.MinFontSize) = (true, SmallestName);
            name.Owner.Sized(look.NameWidth, look.NameHeight);
        }
        var stars = Kit.Stars(look.Stars, look.StarSize);
        var face = look.Places is { } places
            ? Placed(look, places, rim, frame, icon, name, plate, stars)
            : Kit.Column(
                    Kit.Area(
                        look.Rim is null ? framed : rimmed,
                        look.Rim is null ? framed : rimmed,
                        rim.Owner.Pinned(Anchor.Center),
                        frame.Pinned(Anchor.Center),
                        icon.Pinned(Anchor.Center)
                    ),
                    look.Plate is null
                        ? name.Owner
                        : Kit.Area(
                            look.NameWidth,
                            PlateHeight,
                            plate.Owner.Pinned(Anchor.Center),
                            name.Pinned(Anchor.Center)
                        ),
                    stars
                )
                .Spaced(look.Spacing);
        face.Hidden();
        var root = Kit.Area(look.Width, look.Height, rig.Owner, face.Pinned(Anchor.Center)).OnTap(onTap);
        return new(root, rig, face, frame, icon, name, stars, rim, plate);
    }

    /// <summary>Each part at its own place; the origin they are placed from stands below the card's middle.</summary>
    static SceneObject Placed(
        DrawCardLook look,
        DrawCardPlaces at,
        Image rim,
        Image frame,
        Image icon,
        Label name,
        Image plate,
        StarRow stars
    )
    {
        var framed = look.IconSide + look.FramePadding;
        if (look.Plate is not null)
            name.Padding = OntoField(at);
        var origin = Kit.Area(
            look.Width,
            look.Height,
            plate.Owner.Sized(at.PlateSize.X, at.PlateSize.Y).Pinned(Anchor.Center, at.PlateAt.X, at.PlateAt.Y),
            rim.Owner.Sized(at.RimSize.X, at.RimSize.Y).Pinned(Anchor.Center, at.IconAt.X, at.IconAt.Y),
            frame.Owner.Sized(framed, framed).Pinned(Anchor.Center, at.IconAt.X, at.IconAt.Y),
            icon.Owner.Sized(look.IconSide, look.IconSide).Pinned(Anchor.Center, at.IconAt.X, at.IconAt.Y),
            name.Owner.Sized(at.NameSize.X, at.NameSize.Y).Pinned(Anchor.Center, at.NameAt.X, at.NameAt.Y),
            Kit.Area(at.StarsSize.X, at.StarsSize.Y, stars.Owner.Pinned(Anchor.Center))
                .Named("GradeMarks")
                .Pinned(Anchor.Center, at.StarsAt.X, at.StarsAt.Y)
        );
        origin.Name = "Origin";
        return Kit.Area(look.Width, look.Height, origin.Pinned(Anchor.Center, 0, -at.Rise));
    }

    /// <summary>
    /// What the name's box gives up, each side, so that its letters stand on the parchment of the plate, which is not
    /// where the box is: the box is taller than the plate and stands a little left of it and above it.
    /// </summary>
    static Insets OntoField(DrawCardPlaces at)
    {
        var (name, plate) = (at.NameSize / 2, at.PlateSize / 2);
        return new(
            Left: Math.Max(0, at.PlateAt.X - plate.X + PlateField.Left - (at.NameAt.X - name.X)),
            Top: Math.Max(0, at.NameAt.Y + name.Y - (at.PlateAt.Y + plate.Y - PlateField.Top)),
            Right: Math.Max(0, at.NameAt.X + name.X - (at.PlateAt.X + plate.X - PlateField.Right)),
            Bottom: Math.Max(0, at.PlateAt.Y - plate.Y + PlateField.Bottom - (at.NameAt.Y - name.Y))
        );
    }

    /// <summary>How far the parchment of the name plate's art stands in from its edges: its brass ends and rims.</summary>
    static readonly Insets PlateField = new(10, 7, 10, 7);

    const float RimWidth = 5;
    const float PlateHeight = 31;
    const float PlateEnds = 20;
    const float SmallestName = 14;

    /// <summary>A picture behind part of the face, absent from a card that has none.</summary>
    static Image Ornament(string name, string bundle, string? sprite, float width, float height)
    {
        var image = Kit.Picture(sprite is null ? null : Art.Sprite(bundle, sprite));
        image.Owner.Name = name;
        image.Owner.Sized(width, height).SetActive(sprite is not null);
        return image;
    }
}
