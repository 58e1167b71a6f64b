namespace Kestrune.Game.Realtime.Channels;

/// <summary>What the global dialogs do to the player's channel and connection.</summary>
static class ChannelPrompts
{
    public static bool IsConnected => Multiplayer.IsConnected;

    public static void LeaveRoom() => Multiplayer.LeaveRoom();

    public static void FindFreeChannel() => NotBuilt.Yet("finding a free channel", quiet: true);

    public static void Change(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("changing channel");

    public static void Reconnect(DynamicYesNoConfirmationScreen dialog) => NotBuilt.Yet("reconnecting");

    public static void LeaveAndQuit(DynamicYesNoConfirmationScreen dialog) =>
        NotBuilt.Yet("leaving after a lost connection");
}
