using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Lobby;

/// <summary>
/// The tap marker plays under a finger only where a scene's driver moves it: the character selection and the world
/// map do, the town only makes it, so a tap in town or on a page over it leaves no glow there.
/// </summary>
public sealed class TapIndicatorTests : ServedScreenTest
{
    [Theory]
    [InlineData(Scenes.CharacterSelect, true)]
    [InlineData(Scenes.WorldMap, true)]
    [InlineData(Scenes.Lobby, false)]
    public void A_tap_plays_the_marker_under_the_finger_only_where_the_scene_moves_it(string scene, bool follows)
    {
        IsUpgradeEquipmentTutorialDone = IsForestTutorialDones = true;
        (StageAvailable, MaxStageAvailable, SceneName) = (20, 30, scene);
        SceneLoader.Load(scene);
        Frames(8);
        var marker = World.Find<TapIndicator>()!;
        Assert.False(marker.Playing);

        var finger = new Vector2(300, 200);
        Pointers.Down(0, finger);
        Frames(1);
        Pointers.Up(0, finger);
        Frames(1);

        var glow = marker.Owner.FindDeep("Glow")!;
        Assert.Equal((follows, follows), (marker.Playing, glow.ActiveInWorld));
        if (follows)
            Assert.True(Vector2.Distance(glow.ScreenRect.Center, finger) < 1, $"the glow at {glow.ScreenRect.Center}");
        Frames(30);
        Assert.False(glow.ActiveInWorld);
    }
}
