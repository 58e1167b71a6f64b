namespace Kestrune.Game.State;

/// <summary>Redraws the town's HUD, if it is open, when the state beneath it changes.</summary>
static class StateViews
{
    public static void RefreshLobbyLabels() => LobbyHUDScreen.Current.IfExists()?.InitializeHUDLabels();

    public static void RefreshLobbyBars()
    {
        if (LobbyHUDScreen.Current is not { } hud)
            return;
        hud.InitializeHPSlider();
        hud.InitializeMPSlider();
    }
}
