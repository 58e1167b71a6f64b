using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime.Channels;

/// <summary>Takes the player from one channel to another.</summary>
public static class ChannelMoves
{
    /// <summary>Leaves the room; the scene's driver takes that as its cue to load the hub again.</summary>
    public static void ChangeChannel(int number)
    {
        ActiveScreen.PlayButtonSFX();
        if (SceneName == Scenes.Lobby)
            GameInformation.ChangeToScene(EToScene.LOBBY);
        else if (SceneName == Scenes.Mine)
        {
            isMining &= ChannelNames.ScenePrefix == ChannelNames.Jungle;
            ToProduction = true;
        }
        else
        {
            Log.Info("임시로 로비로 이동");
            (SceneName, ToLobby) = (Scenes.Lobby, true);
        }
        Adopt(ChannelNames.ScenePrefix + number);
        Multiplayer.LeaveRoom();
    }

    /// <summary>For a player who was turned away from a full channel.</summary>
    public static void CreateAvailableRoom()
    {
        if (Multiplayer.IsConnected)
            Reload(ChannelNames.GetAvailableRoom(ChannelNames.ScenePrefix, Multiplayer.RoomList), namedFirst: true);
    }

    /// <summary>Loads the hub again on a fresh connection to this channel.</summary>
    public static void Reload(string channel, bool namedFirst = false)
    {
        Adopt(channel, namedFirst);
        Multiplayer.Disconnect();
        if (SceneName is Scenes.Mine or Scenes.Jungle)
            ToProduction = true;
        else
            ToLobby = true;
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>Moves to a town channel on a fresh connection, and gives up the party without a word to it.</summary>
    public static void ChangeChannelCoroutine(int number)
    {
        Reload(ChannelNames.Town + number);
        Party.Leave();
    }

    // A move to a free channel names it before the chat leaves the old one; the other moves leave first.
    static void Adopt(string channel, bool namedFirst = false)
    {
        ChannelInfo.Replace(channel);
        (otherPlayerListingName, otherPlayerListing) = ([], []);
        if (namedFirst)
            currentChannel = channel;
        ChatUI.chatUi.IfExists()?.DisconnectFromChannel();
        hasConnectedToAChannel = false;
        channelToConnect = currentChannel = channel;
    }
}
