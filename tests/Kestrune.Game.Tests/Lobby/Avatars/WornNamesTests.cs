using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Lobby.Avatars;

public sealed class WornNamesTests : GameTest
{
    /// <summary>Others see the place's plain tool in a miner's hands, whichever grade of it he holds himself.</summary>
    [Theory]
    [InlineData("Mine", false, "swordsman_Atlas_pickaxe")]
    [InlineData("Mine", true, "swordsman_Atlas_scythe")]
    [InlineData("Lobby", false, "swordsman_Atlas_pickaxe2")]
    public void A_miner_is_seen_with_the_plain_tool_of_the_place(string scene, bool jungle, string seen)
    {
        PackedContent.MountAll();
        (SceneName, ProductionManager.Jungle) = (scene, jungle);
        SwordAtlas = HeroLook.AtlasOf(Bundle.SwordAtlas, "swordsman_Atlas_pickaxe2");

        Assert.Equal(seen, WornNames.Own.Weapon);
    }
}
