namespace Kestrune.Game.Realtime.Channels;

/// <summary>What the global dialogs do to the player's channel and connection.</summary>
static class ChannelPrompts
{
    public static void Reconnect(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.OnBack();
        if (BattleScene.IsStage)
            LeaveStage();
        else if (SceneRooms.IsInHub || GameInformation.SceneName == Scenes.WorldMap)
        {
            // Joining the lobby takes the player on to the scene's room.
            SceneRooms.Dial();
            Screens.Show(LoadingWindowScreen.Panel3);
        }
    }

    public static void LeaveAndQuit(DynamicYesNoConfirmationScreen dialog)
    {
        dialog.OnBack();
        MemoryManager.Instance.Out();
    }

    static void LeaveStage()
    {
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        if (GeneratorParent.forestGenerator.IfExists() is not { } stage)
            return;
        stage.ResetObject();
        stage.OnClickReturnWorldMapAction();
    }
}
