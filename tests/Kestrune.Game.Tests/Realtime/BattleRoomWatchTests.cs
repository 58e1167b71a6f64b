using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Realtime;

public sealed class BattleRoomWatchTests : OnlineTest
{
    /// <summary>
    /// A party's stage whose room is found again opened anew: the player, who paused while the line was down and so
    /// stopped time, is told and taken to town.
    /// </summary>
    [Fact]
    public void Kept_a_battle_lost_with_its_room_goes_to_a_town_at_full_speed_though_time_was_stopped()
    {
        var watch = new BattleRoomWatch();
        SceneName = Scenes.Forest;
        Join("Stage");
        watch.Saw(Multiplayer.Room!);
        watch.Count(2);
        watch.Dropped();
        Clock.TimeScale = 0;
        Multiplayer.LeaveRoom();
        Until(() => Multiplayer.InLobby);
        Multiplayer.JoinOrCreateRoom("Stage", new());
        Until(() => Multiplayer.Room is not null);

        Assert.True(watch.Lost(Multiplayer.Room!));
        Frames();
        Tap("OkayButton");
        Frames(2);

        Assert.Equal((Scenes.LoadingScreen, 1f), (SceneLoader.ActiveName, Clock.TimeScale));
    }
}
