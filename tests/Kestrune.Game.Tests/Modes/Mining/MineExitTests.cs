using Kestrune.Game.Boot.Loading;
using Kestrune.Game.Modes.Mining;
using Kestrune.Game.Player.Appearance;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Mining;

public sealed class MineExitTests : ServedScreenTest
{
    const string Saved = "{'GetUsePotion':{'retCode':1}}";

    /// <summary>
    /// The exit undoes what the way in changed: the town's channel, full MP, the sword that the load put aside, the
    /// town's flags, and a save of the potion slots. With no room to leave, as after a join refused as full, it goes to
    /// the loading scene at once.
    /// </summary>
    [Theory]
    [InlineData(true, "JungleChannel2", "Channel2")]
    [InlineData(false, "MineChannel1", "Channel1")]
    [InlineData(false, "Channel3", "Channel3")]
    public void The_exit_gives_back_the_town_and_the_sword_and_leaves_for_the_loading_scene(
        bool jungle,
        string channel,
        string town
    )
    {
        (UserUniqueID, SceneName, ProductionManager.Jungle) = ("id1", Scenes.Mine, jungle);
        Server.Reply(Script.Saving.SavePotions, Saved, Saved);
        SceneLoader.Load(Scenes.Mine);
        Frames(8);
        Assert.True(ProductionStart.Instance.Exists());
        (channelToConnect, MaxMp, CurMp, ChannelNumber, ToProduction) = (channel, 400, 12, 2, true);
        (ProductionManager.Mining, ProducionChannel) = (true, true);
        timerLoadingScreen.swordName = "Broadsword";
        SwordAtlas = HeroLook.AtlasOf(Bundle.SwordAtlas, "swordsman_Atlas_pickaxe");
        var saves = Server.CallsTo(Script.Saving.SavePotions).Count();

        ProductionStart.Instance!.ExitMine();

        Assert.Equal(
            (town, 400f, 0, "Lobby", true, false),
            (channelToConnect, CurMp, ChannelNumber, Character_Location, ToLobby, ToProduction)
        );
        Assert.Equal(
            (true, false, false, false),
            (ProductionBase.g_bStopProceeding, ProductionManager.Mining, ProductionManager.Jungle, ProducionChannel)
        );
        Assert.Equal("Broadsword", SwordAtlas?.Name);
        Assert.Equal(saves + 1, Server.CallsTo(Script.Saving.SavePotions).Count());
        Frames(2);
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
    }
}
