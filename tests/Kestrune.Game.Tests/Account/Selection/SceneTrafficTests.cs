/*
 * Starts play in the world map, begins watching the traffic, loads another scene and checks
 * whether Multiplayer is paused there: it is in the selection and loading screens, not the world
 * map.
 */
namespace Kestrune.Game.Tests.Account.Selection;

public sealed class SceneTrafficTests : ServedScreenTest
{
    [Theory]
    [InlineData(Scenes.CharacterSelect, true)]
    [InlineData(Scenes.LoadingScreen, true)]
    [InlineData(Scenes.WorldMap, false)]
    public void After_a_start_of_play_room_messages_stay_held_in_the_selection_and_the_loading(
        string scene,
        bool isHeld
    )
    {
        SceneLoader.Load(Scenes.WorldMap);
        Frames(1);
        SceneTraffic.Watch();

        SceneLoader.Load(scene);
        Frames(5);

        Assert.Equal(isHeld, Multiplayer.IsPaused);
    }
}
