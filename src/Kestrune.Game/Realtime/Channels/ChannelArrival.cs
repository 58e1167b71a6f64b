using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Channels;

/// <summary>What follows on joining a hub's channel.</summary>
static class ChannelArrival
{
    public static void InTown(Room room)
    {
        room.Properties.TryAdd(channelToConnect + "a", "");
        room.Properties.TryAdd(channelToConnect + "completeA", "");
        room.SetProperties(room.Properties);
        currentChannel = room.Name;
        Settle(LobbyHUDScreen.Panel);
    }

    public static void InMine()
    {
        if (!Screens.IsOpen(MineHUDPanel.Panel))
            Screens.Show(MineHUDPanel.Panel);
        Settle(MineHUDPanel.Panel);
    }

    // Kept: the chat takes up the channel joined on every arrival, the mine's too, not only on the sign-in's first in
    // town. Left on the first, a player in the mine would hear the town's lines and none of the mine's, where his own
    // go, and back in town the mine's (fault: a plainly wrong result).
    static void Settle(string hudPanel)
    {
        hasConnectedToAChannel = true;
        ChatUI.chatUi.IfExists()?.SetupChannel();
        if (Screens.Find<LobbyHUDScreen>(hudPanel).IfExists()?.ChannelText.IfExists() is not { } label)
            return;
        label.SetActive(true);
        label.Text = ChannelStaticFunction.TranslationChannelName(
            channelToConnect == "" ? currentChannel : channelToConnect,
            isShort: true
        );
    }
}
