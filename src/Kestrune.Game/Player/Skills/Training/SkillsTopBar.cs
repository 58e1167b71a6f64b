/*
 * Shows gold, gems and stamina with a plus button each, beside a settings button. The labels are
 * filled only by Refresh, so whoever holds the bar has to call it when a balance changes. Each
 * plus button goes through Buy, which picks between the lobby HUD and the mall.
 */
namespace Kestrune.Game.Player.Skills.Training;

/// <summary>The skills window's own currencies and settings button, since it opens without the back panel.</summary>
public sealed class SkillsTopBar : Component
{
    [Bound]
    Label goldValueLabel,
        gemValueLabel,
        staminaValueLabel;

    public static SkillsTopBar Build() =>
        Kit.Part<SkillsTopBar>(s =>
            Kit.Row(
                    Kit.Currency(Icons.Gold, s.goldValueLabel = Kit.Amount(), OnGoldPlusButtonClick),
                    Kit.Currency(Icons.Gem, s.gemValueLabel = Kit.Amount(), OnGemPlusButtonClick),
                    Kit.Currency(Icons.Stamina, s.staminaValueLabel = Kit.Amount(), OnStaminaPlusButtonClick),
                    Kit.IconButton(Icons.Settings, OnSettingsButtonClick).Named("SettingsButton")
                )
                .Pinned(Anchor.TopRight, -14, -6)
        );

    /// <summary>
    /// Gold and gems are grouped without decimals, so 1234567 reads 1,234,567 in an English
    /// culture; stamina is ungrouped, such as 7/20.
    /// </summary>
    public void Refresh() =>
        (goldValueLabel.Text, gemValueLabel.Text, staminaValueLabel.Text) = (
            $"{GameInformation.PlayerGold:n0}",
            $"{GameInformation.PlayerGem:n0}",
            $"{GameInformation.PlayerStamina}/{GameInformation.PlayerMaxStamina}"
        );

    static void OnGoldPlusButtonClick() => Buy(hud => hud.OnGoldPlusButtonClick(), MallPrompts.GoldFirst);

    static void OnGemPlusButtonClick() => Buy(hud => hud.OnGemPlusButtonClick(), MallPrompts.GemsFirst);

    static void OnStaminaPlusButtonClick() => Buy(hud => hud.OnStaminaPlusButtonClick(), null);

    static void OnSettingsButtonClick()
    {
        ActiveScreen.PlayButtonSFX();
        Screens.Show(SettingsScreen.Panel);
    }

    static void Buy(Action<LobbyHUDScreen> inTown, int? orderBy)
    {
        // With a HUD present its own handler takes the tap, and returning here keeps the sound and
        // the mall below from running as well.
        if (LobbyHUDScreen.Current is { } hud)
        {
            inTown(hud);
            return;
        }
        ActiveScreen.PlayButtonSFX();
        // Until the first lobby tutorial is done, the tap only makes its sound.
        if (GameInformation.IsLobbyFirstTutorialDone)
            MallPrompts.OpenResources(orderBy);
    }
}
