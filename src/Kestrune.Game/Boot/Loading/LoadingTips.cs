using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Loading;

/// <summary>What there is to read and look at while waiting.</summary>
static class LoadingTips
{
    /// <summary>
    /// Who each picture "tips n" features, with where their name stands: over the side of the screen they stand on.
    /// Pictures 1 and 2 feature no one, and their empty name stands in the middle.
    /// </summary>
    static readonly (string Key, Vector2 At)[] Featured =
    [
        ("", Vector2.Zero),
        ("", Vector2.Zero),
        ("", Vector2.Zero),
        ("companion_amunet_name_text", new(502, 302)),
        ("companion_ariella_name_text", new(502, 302)),
        ("companion_gozen_name_text", new(-502, 302)),
        ("companion_lia_name_text", new(502, 302)),
        ("companion_mariana_name_text", new(502, 302)),
        ("companion_mia_name_text", new(-502, 302)),
        ("companion_pierre_name_text", new(-502, 302)),
    ];

    /// <summary>The loading bundle's picture that features the drawn number.</summary>
    public const string Picture = "tips {0}";

    /// <summary>How far from the middle the picture stands, on its name's side, or on the left for a nameless one.</summary>
    const float PictureX = 380;

    /// <summary>Every tip is shown once before any repeats.</summary>
    public static string NextTip()
    {
        if (Draw() is not { } tip)
            return "";
        LoadingCount.Remove(tip);
        return Localization.Get(LoadingDescription[tip]);
    }

    /// <summary>The number of a tip from the same draw, which stays in it; none when there are no tips.</summary>
    public static int? AnyTipNumber() => Draw();

    static int? Draw()
    {
        if (LoadingCount.Count == 0)
            LoadingCount.AddRange(Enumerable.Range(0, LoadingDescription.Length));
        return LoadingCount.Count == 0 ? null : Dice.Pick(LoadingCount);
    }

    /// <summary>
    /// The picture of a number from 1 to 9 with the name of whom it features at that name's place. The picture stands
    /// on its name's side and the tip on the other.
    /// </summary>
    public static void FeatureSomeone(Image picture, Label name, SceneObject tip)
    {
        var number = Dice.Range(1, Featured.Length);
        var (key, at) = Featured[number];
        (name.Text, name.Box.Offset) = (key == "" ? "" : Localization.Get(key), at);
        var side = at.X > 0 ? 1 : -1;
        picture.Box.Offset = picture.Box.Offset with { X = side * PictureX };
        tip.Box.Offset = tip.Box.Offset with { X = -side * Math.Abs(tip.Box.Offset.X) };
        picture.Sprite = Art.Sprite(Bundle.Loading, string.Format(Picture, number));
    }
}
