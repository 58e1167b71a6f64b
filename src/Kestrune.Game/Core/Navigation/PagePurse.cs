namespace Kestrune.Game.Core.Navigation;

/// <summary>The purse of a page that opens without the back panel (the skills, the ranking, the mail), as the back panel's.</summary>
public sealed class PagePurse : Component
{
    [Bound]
    Label goldValueLabel,
        gemValueLabel,
        staminaValueLabel;

    /// <summary>The corners of the page's top bar: the way back, this purse and the settings button.</summary>
    public static SceneObject[] Corners(Button back, out PagePurse bar)
    {
        bar = Kit.Part<PagePurse>(s =>
            Kit.CurrencyBar(
                Kit.Gold(s.goldValueLabel = Kit.Amount(), OnGoldPlusButtonClick),
                Kit.Gems(s.gemValueLabel = Kit.Amount(), OnGemPlusButtonClick),
                Kit.Stamina(s.staminaValueLabel = Kit.Amount(), OnStaminaPlusButtonClick)
            )
        );
        return Kit.Corners(back, bar.Require<ListLayout>(), PageCorners.SettingsButton(OnSettingsButtonClick));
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
