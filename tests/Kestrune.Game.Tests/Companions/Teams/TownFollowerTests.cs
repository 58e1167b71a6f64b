namespace Kestrune.Game.Tests.Companions.Teams;

/// <summary>The team's first member walks in town for the other players too.</summary>
public sealed class TownFollowerTests : OnlineTest
{
    [Fact]
    public void A_member_unsummoned_from_the_team_leaves_the_town_of_the_others_too()
    {
        // Bundles are known by address, and the server has only now been given one.
        PackedContent.MountAll();
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        Join("Channel1");
        var bo = AddPeer("Bo", "Channel1");
        // The town's own loads are not what is tried here.
        Seconds(1);
        Screens.Close(LoadingWindowScreen.Panel, DynamicErrorScreen.Panel);
        (GameInformation.IsCompanionEquipTutorialDone, GameInformation.Companion_UnlockInventory_Count) = (true, 18);
        OwnedCompanions.Own(
            new PetItem
            {
                itemID = 11,
                petName = "Varmint",
                petGrade = ItemGrade.ONESTAR,
                petPositionIndex = 1,
            }
        );
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        Tap("PetSlot1");
        Seconds(0.2f);
        Exchange(2);
        var follower = bo.Relayed.OfType<ObjectSpawned>().Single(spawned => spawned.Template == "VarmintLobby");

        Tap("UnsummonButton");
        Seconds(0.2f);
        Exchange(2);
        Assert.Empty(LobbyGenerator.Instance!.petLobbyEquipped);
        Assert.Contains(bo.Relayed.OfType<ObjectRemoved>(), removed => removed.ViewId == follower.ViewId);
    }
}
