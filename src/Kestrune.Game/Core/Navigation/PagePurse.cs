namespace Kestrune.Game.Core.Navigation;

/// <summary>The purse of a page that opens without the back panel (the skills, the ranking, the mail), as the back panel's.</summary>
public sealed class PagePurse : Component
{
    [Bound]
    Label goldValueLabel,
        gemValueLabel,
        staminaValueLabel;

    /// <summary>
    /// The page's top bar: the way back, this purse where the back panel has its own, and the settings button. A page
    /// whose plus buttons act in their own way gives them.
    /// </summary>
    public static SceneObject[] Corners(
        Button back,
        out PagePurse bar,
        (Action Gold, Action Gems, Action Stamina)? plus = null
    )
    {
        var (onGold, onGems, onStamina) =
            plus ?? (OnGoldPlusButtonClick, OnGemPlusButtonClick, OnStaminaPlusButtonClick);
        bar = Kit.Part<PagePurse>(s =>
            TownPurse.Build(
                s.goldValueLabel = Kit.Amount(),
                s.gemValueLabel = Kit.Amount(),
                s.staminaValueLabel = Kit.Amount(),
                onGold,
                onGems,
                onStamina
            )
        );
        return [back.AtBackCorner(), bar.Owner, PageCorners.SettingsButton(OnSettingsButtonClick).AtRightCorner()];
    }

    /// <summary>Gold and gems as plain whole numbers, stamina as current/maximum.</summary>
    public void Refresh() =>
        (goldValueLabel.Text, gemValueLabel.Text, staminaValueLabel.Text) = (
            $"{GameInformation.PlayerGold}",
            $"{GameInformation.PlayerGem}",
            $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}"
        );

    static void OnGoldPlusButtonClick() => Buy(hud => hud.OnGoldPlusButtonClick(), MallPrompts.GoldFirst);

    static void OnGemPlusButtonClick() => Buy(hud => hud.OnGemPlusButtonClick(), MallPrompts.GemsFirst);

    static void OnStaminaPlusButtonClick() => Buy(hud => hud.OnStaminaPlusButtonClick(), null);

    static void OnSettingsButtonClick() => PageCorners.OpenSettings();

    static void Buy(Action<LobbyHUDScreen> inTown, int? orderBy)
    {
        if (LobbyHUDScreen.Current is { } hud)
        {
            inTown(hud);
            return;
        }
        ActiveScreen.PlayButtonSFX();
        if (GameInformation.IsLobbyFirstTutorialDone)
            MallPrompts.OpenResources(orderBy);
    }
}
