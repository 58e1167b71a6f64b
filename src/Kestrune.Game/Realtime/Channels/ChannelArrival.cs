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
