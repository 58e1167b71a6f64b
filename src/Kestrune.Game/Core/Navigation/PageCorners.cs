namespace Kestrune.Game.Core.Navigation;

/// <summary>A page that holds its own way back and settings button in the corners of its top bar.</summary>
public interface ICornerPage
{
    void OnBackButtonClick();
    void OnSettingsButtonClick();
}

/// <summary>
/// The corners of such a page's top bar: its way back at the left; at the right the purse of the pills it shows, and
/// its settings button beyond. A pill buys more where the page hands it a handler.
/// </summary>
public static class PageCorners
{
    extension<T>(T page)
        where T : ActiveScreen, ICornerPage
    {
        /// <summary>Adds the corners after the page's content, and gives the page's root.</summary>
        public SceneObject WithCorners(Image gold, Image gems, Image third)
        {
            page.Owner.Holding(
                Kit.Corners(
                    Kit.BackButton(page.OnBackButtonClick),
                    Kit.CurrencyBar(gold, gems, third),
                    SettingsButton(page.OnSettingsButtonClick)
                )
            );
            return page.Owner;
        }
    }

    /// <summary>The settings button of a page's or a HUD's right corner.</summary>
    public static Button SettingsButton(Action onTap) => Kit.IconButton(Icons.Settings, onTap).Named("SettingsButton");

    /// <summary>What the settings button does on every page: the tap's sound, then the settings.</summary>
    public static void OpenSettings()
    {
        ActiveScreen.PlayButtonSFX();
        Screens.Show(SettingsScreen.Panel);
    }
}
