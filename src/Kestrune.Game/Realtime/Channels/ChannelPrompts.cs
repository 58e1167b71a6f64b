namespace Kestrune.Game.Realtime.Channels;

/// <summary>What the global dialogs do to the player's channel and connection.</summary>
static class ChannelPrompts
{
    public static void Reconnect(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.OnBack();
        if (GameInformation.SceneName == "Forest")
            NotBuilt.Yet("leaving a stage after a lost connection");
        else if (SceneRooms.IsInHub || GameInformation.SceneName == "WorldMap")
        {
            // Joining the lobby takes the player on to the scene's room.
            SceneRooms.Dial();
            Screens.Show(ScreenNames.LOADING_WINDOW_3_SCREEN_STRING);
        }
    }

    public static void LeaveAndQuit(DynamicYesNoConfirmationScreen dialog) =>
        NotBuilt.Yet("leaving after a lost connection");
}
