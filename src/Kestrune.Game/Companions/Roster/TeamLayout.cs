namespace Kestrune.Game.Companions.Roster;

/// <summary>The page that both team screens share: the four members in a row, what the team screen puts between,
/// and the selected member over the note that an empty team shows. What tells the two teams apart is a
/// <see cref="Look"/>.</summary>
static class TeamLayout
{
    const float MemberSide = 100;
    public const float Width = 560;

    /// <param name="MemberName">Names each member's face, followed by its place from 0.</param>
    /// <param name="HasPositions">Members stand in the front or back row, with a button to change it.</param>
    public sealed record Look(
        string Title,
        string MemberName,
        bool HasPositions,
        Sprite CoverIcon,
        string CoverHint,
        float SelectedHeight
    );

    public static readonly Look Pve = new(
        "Team",
        "Member",
        HasPositions: true,
        Icons.Companion,
        "Tap a companion on the right to add it to the team.",
        SelectedHeight: 250
    );

    public static readonly Look Pvp = new(
        "PVP Team",
        "DuelMember",
        HasPositions: false,
        Icons.Arena,
        "Tap four different companions on the right to form the duel team.",
        SelectedHeight: 300
    );

    /// <summary>What a team screen adds to the shared page.</summary>
    /// <param name="Middle">Between the members and the selected one.</param>
    public readonly record struct Parts(SceneObject Selected, SceneObject? Middle = null, SceneObject? Footer = null);

    /// <param name="build">Binds the members and the empty team's note, and gives the screen's own parts.</param>
    public static T Page<T>(Look look, Func<T, PetEquipmentSlot[], SceneObject, Parts> build)
        where T : ActiveScreen, new() =>
        Kit.SwappingHalfPage<T>(
            look.Title,
            s =>
            {
                var members = Kit.Many(PetTeam.Size, index => Member(index, look));
                var cover = Cover(look);
                var parts = build(s, members, cover);
                return
                [
                    Kit.Row([.. members]).Spaced(16),
                    .. Optional(parts.Middle),
                    Kit.Area(Width, look.SelectedHeight, parts.Selected, cover),
                    .. Optional(parts.Footer),
                ];
            }
        );

    static SceneObject[] Optional(SceneObject? part) => part is { } shown ? [shown] : [];

    static PetEquipmentSlot Member(int index, Look look) =>
        Kit.Part<PetEquipmentSlot>(s =>
        {
            s.MySlotIndex = index;
            s.Face = CompanionCell.Build(MemberSide, s.OnPointerDown, named: false);
            s.Face.Named($"{look.MemberName}{index}");
            if (!look.HasPositions)
                return Kit.Area(MemberSide, MemberSide, s.Face);
            s.PositionButton = Kit.SmallButton("Front 1", s.OnPositionButtonClick, Tone.Green)
                .Named($"Position{index}")
                .Wide(MemberSide + 20)
                .Hidden();
            s.EquipSlot = Kit.Badge(Kit.Label($"{index + 1}", Style.Hud)).Named($"Badge{index}").Hidden();
            return Kit.Area(
                MemberSide + 20,
                MemberSide + 48,
                s.Face.Pinned(Anchor.Top),
                s.PositionButton.Pinned(Anchor.Bottom)
            );
        });

    static SceneObject Cover(Look look) =>
        Kit.Parchment(
                Kit.Icon(look.CoverIcon, 72),
                Kit.Paragraph(look.CoverHint, Style.Ink).Aligned(Anchor.Center).Wide(360)
            )
            .Named("NoPetEquipped")
            .Stretched()
            .Hidden()
            .Owner;
}
