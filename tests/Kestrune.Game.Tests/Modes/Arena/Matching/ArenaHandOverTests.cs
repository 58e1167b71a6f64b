/*
 * Plays a master and one peer in a 1vs1 room and checks that the loading scene starts only after
 * the peer has gone, by running WaitngForField alone.
 */
namespace Kestrune.Game.Tests.Modes.Arena.Matching;

/// <summary>The matching room's hand-over to the field.</summary>
public sealed class ArenaHandOverTests : HubTest
{
    [Fact]
    public void The_master_leaves_for_the_field_only_once_every_other_player_has_left_however_long_that_takes()
    {
        PackedContent.MountAll();
        EnterHub();
        Until(() => Multiplayer.InRoom);
        var bo = AddPeer("Bo", "Channel1");
        Exchange();
        ArenaStaticData.Choose(eMatchKind.is1vs1);
        var matching = Screens.Open<ArenaMatchingScreen>(ArenaMatchingScreen.Panel)!;
        matching.StopAllTasks();
        matching.isMaster = true;

        matching.StartTask(matching.WaitngForField());
        Seconds(30);
        Assert.NotEqual("LoadingScreen", SceneLoader.ActiveName);

        // Thirty seconds with Bo present changed no scene, so his leaving is what lets the wait
        // end.
        bo.Client.Disconnect();
        Until(() => Multiplayer.Players.Count == 1);
        Seconds(1);
        Assert.Equal("LoadingScreen", SceneLoader.ActiveName);
    }
}
