using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Loading;

/// <summary>What there is to read and look at while waiting.</summary>
static class LoadingTips
{
    const int Heroes = 2;

    static readonly string[] Featured = ["Amunet", "Ariella", "Gozen", "Lia", "Mariana", "Mia", "Pierre"];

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

    /// <summary>One of the famous companions with their name, or one of the two nameless heroes.</summary>
    public static void FeatureSomeone(Rig figure, Label name)
    {
        var pick = Dice.Range(0, Heroes + Featured.Length);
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
        var companion = Featured[pick - Heroes];
        figure.Data = Art.Load<RigData>(companion);
        figure.Play("Idle", loop: true);
        name.Text = Localization.Get($"companion_{companion.ToLowerInvariant()}_name_text");
    }
}
