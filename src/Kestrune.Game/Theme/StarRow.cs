namespace Kestrune.Game.Theme;

/// <summary>A centred row of stars, none of them shown at first.</summary>
public sealed class StarRow : Component
{
    public const int Most = 7;

    const float Overlap = 0.3f;

    [Bound]
    public Image[] stars;

    /// <param name="red">How many of them, from the left, are red.</param>
    /// <param name="outOf">Dark stars fill the row up to this number.</param>
    public StarRow Show(int count, int red = 0, int outOf = 0)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i < Math.Max(count, outOf));
            stars[i].Sprite =
                i < red ? Icons.StarRed
                : i < count ? Icons.Star
                : Icons.StarEmpty;
        }
        return this;
    }

    internal static StarRow Build(int most, float size) =>
        Kit.Part<StarRow>(s =>
            Kit.Row([.. s.stars = Kit.Many(most, _ => Kit.Icon(Icons.Star, size).Hidden())])
                .Spaced(-size * Overlap)
                .Tall(size)
        );
}
