using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Boot.Loading;

/// <summary>What there is to read and look at while waiting.</summary>
static class LoadingTips
{
    const int Heroes = 2;

    static readonly string[] Featured = ["Amunet", "Ariella", "Gozen", "Lia", "Mariana", "Mia", "Pierre"];

    // Tips that send the player to what the game does not have yet: the blacksmith, the merchant, the shop and the
    // growing of companions. They stay in the list and are left out of the draw until those are built.
    static readonly string[] Later =
    [
        "Don't forget to visit the Blacksmith once in a while. Upgrading your gear is key to advancing your adventures!",
        "Acquire a new companion through companion evolution",
        "Draw stronger companions for your adventures with the Companion Gacha located in the shop!",
        "You can sell your unused items to the Merchant to gain extra gold!",
        "The Item Mall has some useful equipment and items. Gear up before going on an adventure!",
        "You can strengthen you companions to face tougher foes together.",
    ];

    /// <summary>Every tip is shown once before any repeats.</summary>
    public static string NextTip()
    {
        if (Draw() is not { } tip)
            return "";
        LoadingCount.Remove(tip);
        return Localization.Get(LoadingDescription[tip]);
    }

    /// <summary>A tip from the same draw, which stays in it.</summary>
    public static string AnyTip() => Draw() is { } tip ? Localization.Get(LoadingDescription[tip]) : "";

    static int? Draw()
    {
        if (LoadingCount.Count == 0)
            LoadingCount.AddRange(
                Enumerable.Range(0, LoadingDescription.Length).Where(tip => !Later.Contains(LoadingDescription[tip]))
            );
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
