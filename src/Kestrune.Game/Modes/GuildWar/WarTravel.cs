using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// Every way into, across and out of the guild war is a scene change through the loading scene, which then joins the
/// room that the channel names.
/// </summary>
public static class WarTravel
{
    const int BlueButton = 0,
        GreenButton = 1;

    /// <summary>The town's channel that a player who leaves the war goes back to.</summary>
    public const string TownChannel = ChannelNames.Default;

    /// <summary>Joins a side's home channel: 0 blue, 1 green. Another number keeps the side and channel as they were.</summary>
    public static void Enter(int num)
    {
        var side = num switch
        {
            BlueButton => TestStaticData.eTeam.blue,
            GreenButton => TestStaticData.eTeam.Green,
            _ => TestStaticData.m_eTeam,
        };
        if (num is BlueButton or GreenButton)
        {
            TestStaticData.m_eTeam = side;
            channelToConnect =
                side == TestStaticData.eTeam.blue ? TestStaticData.Team1Channel : TestStaticData.Team2Channel;
            prevToChannel = TestStaticData.FromLobby;
        }
        (ToLobby, ToProduction, ToForest) = (false, false, false);
        Announce();
        if (Multiplayer.IsConnected)
        {
            Multiplayer.Nickname = FinalUsername;
            GameInfoProperties.SetProperties();
        }
        Load();
    }

    /// <summary>Through a portal at one edge of the channel; nothing where it leads nowhere.</summary>
    public static bool Cross(bool isLeft)
    {
        if (TestStaticData.Beyond(channelToConnect, isLeft) is not { } next)
            return false;
        (prevToChannel, channelToConnect) = (channelToConnect, next);
        Announce();
        Load();
        return true;
    }

    /// <summary>
    /// Back to the town's first channel, as the return button and a fall do alike. Kept: time runs at full speed again
    /// on the way, as it does when the pause menu gives a battle up. A war left by the return button while its pause
    /// still stopped time, the menu closed by the back key, had the loading scene stand at nought for good (fault: a
    /// plainly wrong result, a dead end).
    /// </summary>
    public static void Leave()
    {
        Clock.TimeScale = 1;
        (channelToConnect, Character_Location, ToLobby) = (TownChannel, TestStaticData.FromLobby, true);
        if (Multiplayer.IsConnected)
            Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
        ChannelNumber = 0;
    }

    static void Announce() => (ToGuildWar, SceneName) = (true, TestStaticData.GuildWar_SceneName);

    static void Load()
    {
        if (Multiplayer.IsConnected)
            Multiplayer.Disconnect();
        SceneLoader.Load(Scenes.LoadingScreen);
    }
}
