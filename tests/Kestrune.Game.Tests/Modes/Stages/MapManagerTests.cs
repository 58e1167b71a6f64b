using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

public sealed class MapManagerTests : GameTest
{
    // The manager is made with the map of the highest open stage loaded, from the bundle of that map, however high
    // the stage; the pictures of a map past the last are asked for all the same, and none are found.
    [Theory]
    [InlineData(20, "worldmapbundle/2_1st layer", true)]
    [InlineData(164, "stagemapbundle/11_1st layer", true)]
    [InlineData(165, "stagemapbundle/12_1st layer", false)]
    public void The_map_of_the_highest_open_stage_is_loaded_as_the_manager_is_made(int stage, string first, bool found)
    {
        PackedContent.MountAll();
        StageAvailable = stage;
        List<string> missing = [];
        Art.Missing += missing.Add;
        try
        {
            var map = stage / GameManager.MAX_STAGE + 1;
            var picture = MapManager.Instance.GetLayerSprite(MapManager.ELayer.FIRST, map);

            Assert.Equal(found, picture is not null);
            Assert.Equal(found ? null : first, missing.FirstOrDefault());
            Assert.Equal(first.Split('/')[0], MapManager.GetMapBundleURL(map));
        }
        finally
        {
            Art.Missing -= missing.Add;
        }
    }
}
