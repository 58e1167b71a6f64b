using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Realtime;

/// <summary>The names and sizes of the game's rooms, and the requests for them.</summary>
public static class SceneRooms
{
    public const int NoCap = 0;
    public const int PartyCap = 5;
    public const int ChannelCap = 100;

    const int PairCap = 2;

    public static bool IsInHub => SceneName is Scenes.Lobby or Scenes.Mine;
    public static string PartyRoom => $"{PartyRules.RoomPrefix}{currentChannel}{PartyID}";

    public static string StageRoom =>
        PartyID == "" || ForestGenerator.partyRoomName == ""
            ? currentRoom
            : ForestGenerator.partyRoomName.Split('-')[0];

    /// <summary>Starts connecting, unless that is under way. It gets through only once the player has signed in.</summary>
    public static void Dial()
    {
        Multiplayer.Server ??= new Uri(ServerURL.WebRoot);
        Multiplayer.Follows = Follows;
        Name();
        Multiplayer.Connect(PhotonNetworkingManager.GAME_VERSION);
    }

    public static bool Join(string room, int cap)
    {
        Name();
        return Multiplayer.JoinOrCreateRoom(room, new(cap));
    }

    public static RoomProperties RaidKind => new() { [RaidRules.RoomTypeProperty] = RaidRules.RoomType };

    public static void JoinChannel(string fallback) =>
        Join(channelToConnect == "" ? fallback : channelToConnect, ChannelCap);

    public static bool JoinArena() =>
        ArenaHandler.isMaster
            ? Multiplayer.JoinOrCreateRoom(currentRoom, new(ArenaHandler.GetMaxPlayer(), IsVisible: false))
            : Multiplayer.JoinRoom(currentRoom);

    public static void JoinForParty(string room)
    {
        switch (SceneName)
        {
            case Scenes.WorldMap or Scenes.Forest:
                Join(room, PartyCap);
                break;
            case Scenes.Lobby or Scenes.Mine or Scenes.GuildWar:
                Join(room, PairCap);
                break;
            case Scenes.ForestBoss:
                if (!Multiplayer.JoinRandomRoom(RaidKind))
                    Multiplayer.JoinOrCreateRoom(FinalUsername, new(PartyCap, Properties: RaidKind));
                break;
        }
    }

    /// <summary>The party ended while the player was on the way to its room.</summary>
    public static void ReloadMapAlone()
    {
        ToWorldMap = true;
        Multiplayer.Disconnect();
        (currentRoom, Character_Location, TempStageNumber) = ("", "World Map", ChangeStageAvail);
        ChatUI.chatUi.IfExists()?.OpenChatBox = false;
        SceneLoader.Load(Scenes.LoadingScreen);
    }

    /// <summary>
    /// The one scene that a master takes the room along to is the arena's field, from its lobby or on the way there.
    /// Nobody is sent anywhere else, least of all out of play.
    /// </summary>
    public static bool Follows([SceneName] string from, [SceneName] string to) =>
        to == ArenaStaticData.Arena_Field_Scense && from is Scenes.LoadingScreen or Scenes.ArenaLobby;

    // Named before it joins, so that the room can say who has come.
    static void Name()
    {
        if (Multiplayer.Nickname != FinalUsername)
            Multiplayer.Nickname = FinalUsername;
    }
}
