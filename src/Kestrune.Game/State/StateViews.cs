namespace Kestrune.Game.State;

/// <summary>The screens that must redraw when the state beneath them changes.</summary>
static class StateViews
{
    public static void RefreshLobbyLabels() => NotBuilt.Yet("lobby HUD labels", quiet: true);

    public static void RefreshLobbyBars() => NotBuilt.Yet("lobby HUD bars", quiet: true);
}
