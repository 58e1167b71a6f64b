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

    /// <summary>Lights the last <paramref name="count"/> stars, the others dark.</summary>
    public StarRow ShowLast(int count)
    {
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i].SetActive(i >= stars.Length - count);
            stars[i].Sprite = Icons.Star;
        }
        return this;
    }

    /// <summary>Lights the first <paramref name="count"/> stars and leaves the others as they are.</summary>
    public StarRow Light(int count)
    {
        for (var i = 0; i < Math.Min(count, stars.Length); i++)
        {
            stars[i].SetActive(true);
            stars[i].Sprite = Icons.Star;
        }
        return this;
    }

    /// <summary>How many stars are lit.</summary>
    public int Lit() => Array.FindAll(stars, star => star.Owner.Active).Length;

    /// <summary>How many stars are lit from the first up to the first dark one.</summary>
    public int LitFromFirst() =>
        Array.FindIndex(stars, star => !star.Owner.Active) is var dark and >= 0 ? dark : stars.Length;

    internal static StarRow Build(int most, float size) =>
        Kit.Part<StarRow>(s =>
            Kit.Row([.. s.stars = Kit.Many(most, _ => Kit.Icon(Icons.Star, size).Hidden())])
                .Spaced(-size * Overlap)
                .Tall(size)
        );
}
