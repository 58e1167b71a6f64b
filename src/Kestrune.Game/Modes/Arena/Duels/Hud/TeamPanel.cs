/*
 * Builds one side of the companion HUD and keeps its widgets in arrays that PVPPetHUDScreen writes
 * to by companion number. Entry i of all the pet arrays belongs to the same cell, whichever way
 * round the side is drawn.
 */
namespace Kestrune.Game.Modes.Arena.Duels.Hud;

/// <summary>One side of the companion duels' HUD: the leader's portrait, level and HP in a frame, and four companions.</summary>
public sealed class TeamPanel : Component
{
    const float PetIcon = 52;
    const float CellWidth = 92;

    /// <summary>Entry 0 is the leader's portrait; its parent is the frame, hidden in the brawl.</summary>
    [Bound]
    public Image[] image;

    [Bound]
    public Label level;

    [Bound]
    public Image hpForeground;

    [Bound]
    public Image[] petImage,
        petHp,
        petSkill;

    [Bound]
    public Label[] petLevel;

    [Bound]
    public StarRow[] petGrade;

    /// <summary>
    /// Found through the portrait's parent, so the portrait must stay a direct child of the frame's
    /// column; wrapping it in another holder would make this hide the wrong object.
    /// </summary>
    public SceneObject Frame => image[0].Owner.Parent!;

    public static TeamPanel Build(int side, bool mirrored) =>
        Kit.Part<TeamPanel>(s =>
        {
            var portrait = Kit.Portrait(null, 64).Named($"Player{side}Image");
            s.image = [portrait];
            s.level = Kit.Label("", Style.HudSmall).Named($"Player{side}Level");
            s.hpForeground = Kit.Gauge(Palette.Health, 14).Named($"Player{side}HpForeground").Wide(120);
            // Full from the start, as nothing sets the gauge until the first change of HP is
            // reported.
            s.hpForeground.Fill = 1;
            var frame = Kit.Column(
                    portrait,
                    Kit.Row(Kit.Label("LV", Style.HudSmall with { Color = Palette.Gold }), s.level).Spaced(4),
                    s.hpForeground
                )
                .Spaced(2)
                .Named($"Player{side}Frame")
                .Wide(CellWidth + 40)
                .Hidden();
            (s.petImage, s.petHp, s.petSkill) = (new Image[4], new Image[4], new Image[4]);
            (s.petLevel, s.petGrade) = (new Label[4], new StarRow[4]);
            var cells = new SceneObject[4];
            for (var i = 0; i < 4; i++)
            {
                s.petImage[i] = Kit.Icon(null, PetIcon).Named($"Player{side}Pet{i + 1}Image");
                s.petGrade[i] = Kit.Stars(6, 11);
                s.petLevel[i] = Kit.Label("", Style.HudSmall).Named($"Player{side}Pet{i + 1}Level");
                s.petHp[i] = Kit.Gauge(Palette.Health, 10).Named($"Player{side}Pet{i + 1}HpForeground");
                // A companion begins with full HP and an empty skill charge.
                s.petSkill[i] = Kit.Gauge(Palette.Mana, 7).Named($"Player{side}Pet{i + 1}SkillForeground");
                (s.petHp[i].Fill, s.petSkill[i].Fill) = (1, 0);
                cells[i] = Kit.Column(s.petImage[i], s.petGrade[i], s.petLevel[i], s.petHp[i], s.petSkill[i])
                    .Spaced(2)
                    .Wide(CellWidth)
                    .Owner;
            }
            // Reverses the drawing order alone: the right side reads 4, 3, 2, 1 and then the
            // frame, so companion 1 stands beside the leader on both sides, while index 0 still
            // means companion 1 in the arrays.
            var pets = Kit.Row(mirrored ? [.. cells.Reverse()] : cells).Spaced(6);
            var row = mirrored ? Kit.Row(pets, frame) : Kit.Row(frame, pets);
            return Kit.Glass(row.Spaced(8)).Named($"Player{side}Team").Owner;
        });
}
