using Kestrune.Game.Lobby.Hud;

namespace Kestrune.Game.Companions.Collection;

/// <summary>What the album's three pages share: their tabs, and the way back and the purse on the page's bar.</summary>
public static class AlbumPage
{
    public const string PremiumPanel = "CollectionPremiumPanel";
    public const string PlayerSkillPreviewPanel = "PlayerSkillPreviewPanel";
    public const string CompanionSkillPreviewPanel = "CompanionSkillPreviewPanel";

    /// <summary>The album's tabs, with the page's own handler for each and the page's tab chosen.</summary>
    public static TabBar Tabs(int selected, IAlbumPage page)
    {
        var tabs = Kit.Tabs(
                ("Collection", page.OnCollectionButtonClick),
                ("Premium", page.OnPremiumButtonClick),
                ("Skill Demo", page.OnPlayerSkillDemoClick)
            )
            .Named("CollectionTabs");
        tabs.Select(selected);
        return tabs;
    }

    /// <summary>A page of cards' top row: its tabs, how many kinds are held, and the star filter between its arrows.</summary>
    public static SceneObject Header(
        int selected,
        IAlbumPage page,
        int stars,
        (Action Fewer, Action More) steps,
        out Label obtained,
        out Label filter
    ) =>
        Kit.Row(
                Tabs(selected, page),
                Kit.Spacer(),
                obtained = Kit.Label(Style.Number).Named("Obtained"),
                Kit.Gap(24),
                Kit.IconButton(Icons.Left, steps.Fewer, size: 48).Named("StarLeft"),
                Kit.Row(Kit.Icon(Icons.Star, 36), filter = Kit.Label($"{stars}", Style.Title).Named("StarFilter"))
                    .Spaced(4),
                Kit.IconButton(Icons.Right, steps.More, size: 48).Named("StarRight")
            )
            .Spaced(8);

    /// <summary>The page's own bar holds the way back and the purse, as the bar beside other pages does.</summary>
    public static T Furnish<T>(T screen, Action onBack, out Label gold, out Label gem, out Button back)
        where T : ActiveScreen
    {
        screen
            .Owner.Require<Image>()
            .Holding(
                Kit.Corners(
                    back = Kit.BackButton(onBack),
                    Kit.CurrencyBar(Kit.Gold(gold = Kit.Amount()), Kit.Gems(gem = Kit.Amount()))
                )
            );
        return screen;
    }

    public static void ShowPurse(Label gold, Label gem) =>
        (gold.Text, gem.Text) = ($"{GameInformation.PlayerGold}", $"{GameInformation.PlayerGem}");
}

/// <summary>A page of the album: what each of its tabs does from there.</summary>
public interface IAlbumPage
{
    void OnCollectionButtonClick();
    void OnPremiumButtonClick();
    void OnPlayerSkillDemoClick();
}
