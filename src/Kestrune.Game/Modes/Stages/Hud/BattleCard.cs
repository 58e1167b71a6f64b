namespace Kestrune.Game.Modes.Stages.Hud;

/// <summary>
/// The hero's card in a battle's upper left corner: the portrait with the level, the name, HP and MP, and under them
/// the row of lights that a stage's card carries (its buffs); the guild war's card has none.
/// </summary>
public sealed record BattleCard(
    SceneObject Root,
    Image Icon,
    Label Name,
    Label Level,
    Image Hp,
    Label HpNow,
    Label HpMost,
    Image Mp,
    Label MpNow,
    Label MpMost
)
{
    const float Width = 368;
    const float PortraitSide = 104;

    /// <summary>The portrait and the bars, with room below for a row of lights.</summary>
    public const float Height = 168;

    static readonly Vector2 RowPlace = new(112, -106);

    public static BattleCard Build(ReadOnlySpan<SceneObject> row, float height = Height)
    {
        var name = Kit.Label(Style.Hud).Named("PlayerName").Aligned(Anchor.Left);
        name.RichText = false;
        var level = Kit.Label("1", Style.HudSmall with { Color = Palette.Gold }).Named("PlayerLevel");
        var hp = LobbyHUDScreen.Pool(Palette.Health, out var hpNow, out var hpMost).Named("HP");
        var mp = LobbyHUDScreen.Pool(Palette.Mana, out var mpNow, out var mpMost).Named("MP");
        var icon = LobbyHUDScreen.OwnPortrait(PortraitSide);
        var root = Kit.Area(
                Width,
                height,
                Kit.Glass(name, hp, mp)
                    .Spaced(3)
                    .Padded(new Insets(60, 4, 10, 8))
                    .Sized(308, 96)
                    .Pinned(Anchor.TopLeft, 52, -4),
                icon.Pinned(Anchor.TopLeft)
                    .Holding(Kit.Chip(level, Palette.Night).AtLeast(44, 0).Pinned(Anchor.Bottom, 0, -8))
            )
            .Named("PlayerCard")
            .Pinned(Anchor.TopLeft, 12, -8);
        foreach (var lights in row)
            root.Holding(lights.Pinned(Anchor.TopLeft, RowPlace.X, RowPlace.Y));
        return new(root, icon, name, level, hp, hpNow, hpMost, mp, mpNow, mpMost);
    }
}
