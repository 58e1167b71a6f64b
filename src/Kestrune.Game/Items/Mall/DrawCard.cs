namespace Kestrune.Game.Items.Mall;

/// <summary>How a card of one of the draws is laid out: its rig, its size, and the face that turning it uncovers.</summary>
/// <param name="FramePadding">How much the frame behind the picture is wider than the picture.</param>
public sealed record DrawCardLook(
    string RigName,
    float RigScale,
    float Width,
    float Height,
    float IconSide,
    float FramePadding,
    Style NameStyle,
    float NameWidth,
    int Stars,
    float StarSize,
    float Spacing
);

/// <summary>The parts of a drawn card that its component binds.</summary>
public readonly record struct DrawCardParts(
    SceneObject Root,
    Rig Rig,
    SceneObject Face,
    Image Frame,
    Image Icon,
    Label Name,
    StarRow Stars
);

/// <summary>The one builder of both draws' cards: a rig that turns, over a face of picture, name and stars.</summary>
public static class DrawCard
{
    public static DrawCardParts Build(DrawCardLook look, Action onTap)
    {
        var rig = Ui.Box("Card").Add(new Rig { Data = Art.Load<RigData>(look.RigName) });
        rig.Owner.LocalScale = new Vector3(look.RigScale);
        var framed = look.IconSide + look.FramePadding;
        var frame = Kit.Icon(null, framed).Named("IconFrame");
        var icon = Kit.Icon(null, look.IconSide);
        var name = Kit.Label("", look.NameStyle).Wide(look.NameWidth);
        var stars = Kit.Stars(look.Stars, look.StarSize);
        var face = Kit.Column(
                Kit.Area(framed, framed, frame.Pinned(Anchor.Center), icon.Pinned(Anchor.Center)),
                name,
                stars
            )
            .Spaced(look.Spacing)
            .Hidden();
        var root = Kit.Area(look.Width, look.Height, rig.Owner, face.Pinned(Anchor.Center)).OnTap(onTap);
        return new(root, rig, face, frame, icon, name, stars);
    }
}
