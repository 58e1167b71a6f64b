using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Loading;

/// <summary>What there is to read and look at while waiting.</summary>
static class LoadingTips
{
    const int Heroes = 2;

    /// <summary>The famous companions, each with where their name stands: over the side of the screen they stand on.</summary>
    static readonly (string Name, Vector2 At)[] Featured =
    [
        ("Amunet", new(502, 302)),
        ("Ariella", new(502, 302)),
        ("Gozen", new(-502, 302)),
        ("Lia", new(502, 302)),
        ("Mariana", new(502, 302)),
        ("Mia", new(-502, 302)),
        ("Pierre", new(-502, 302)),
    ];

    /// <summary>How far from the middle the featured figure stands, on its name's side, or on the left for a hero.</summary>
    const float FigureX = 360;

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
    /// One of the famous companions with their name at its place, or one of the two nameless heroes, whose empty name
    /// stands in the middle. The figure stands on its name's side and the tip on the other.
    /// </summary>
    public static void FeatureSomeone(Rig figure, Label name, SceneObject tip)
    {
        var pick = Dice.Range(0, Heroes + Featured.Length);
        var (text, at) = pick < Heroes ? ("", Vector2.Zero) : Featured[pick - Heroes];
        (name.Text, name.Box.Offset) = (
            text == "" ? "" : Localization.Get($"companion_{text.ToLowerInvariant()}_name_text"),
            at
        );
        var side = at.X > 0 ? 1 : -1;
        // Facing the middle of the screen from either side.
        (figure.Owner.Box.Offset, figure.FlipX) = (figure.Owner.Box.Offset with { X = side * FigureX }, side < 0);
        tip.Box.Offset = tip.Box.Offset with { X = -side * Math.Abs(tip.Box.Offset.X) };
        if (pick < Heroes)
        {
            figure.Data = HeroLook.SkeletonOf(pick);
            HeroLook
                .Named(pick, "Knight Shirt", "Knight Pants", "Knight Gloves", "Knight Boots", "Knight Sword")
                .Dress(figure);
            figure.Owner.LocalScale *= LoadingScene.HeroShare;
            figure.Play("[Battle] Idle", loop: true);
            return;
        }
        figure.Data = Art.Load<RigData>(text);
        figure.Play("Idle", loop: true);
    }
}
