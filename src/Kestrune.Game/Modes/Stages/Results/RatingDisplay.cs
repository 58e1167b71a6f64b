/*
 * Builds the row of stars and the rank badge with everything earned still hidden; ShowStars and
 * ShowRank then reveal them separately, so the caller sets the pace.
 */
namespace Kestrune.Game.Modes.Stages.Results;

/// <summary>A run's three stars, and the medal of its rank.</summary>
public sealed class RatingDisplay : Component
{
    const int MostStars = 3;
    const float StarInterval = 0.2f;
    const float StampScale = 2.4f;

    [Bound]
    Image[] stars;

    [Bound]
    SceneObject badge;

    [Bound]
    Image medal;

    [Bound]
    Label letter;

    public static RatingDisplay Build() =>
        Kit.Part<RatingDisplay>(s =>
        {
            // The second argument grows with the index, 0, 0.2, then 0.4, so the stars pop one
            // after another.
            s.stars = Kit.Many(
                MostStars,
                i => Kit.Icon(Icons.Star).Stretched().Popping(StampScale, i * StarInterval).Hidden()
            );
            s.badge = Kit.Area(
                152,
                152,
                Kit.Rays(240),
                s.medal = Kit.Icon(size: 152),
                s.letter = Kit.Label(Style.Huge with { Size = 44, Color = Palette.Text }).Named("Rank").At(0, 2)
            );
            return Kit.Row([
                    .. s.stars.Select(star => (SceneObject)Kit.Icon(Icons.StarEmpty, 64).Holding(star)),
                    s.badge.Popping(StampScale).Floating(Anchor.Right, 8, 16).Hidden(),
                ])
                .Spaced(4)
                .FillWidth();
        });

    /// <summary>
    /// A count of 2 shows indexes 0 and 1 and hides 2; 0 hides all three, leaving the empty
    /// outlines that hold them.
    /// </summary>
    public void ShowStars(int count)
    {
        foreach (var (index, star) in stars.Index())
            star.SetActive(index < count);
    }

    /// <summary>
    /// The rank's enum name is both the letter and the end of the sprite's name, so renaming a
    /// member changes which picture is looked up.
    /// </summary>
    public void ShowRank(ClearRank rank)
    {
        (medal.Sprite, letter.Text) = (Art.Sprite(Bundle.Extras, $"Rank{rank}"), $"{rank}");
        badge.SetActive(true);
    }
}
