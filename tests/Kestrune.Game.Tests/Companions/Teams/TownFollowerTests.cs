namespace Kestrune.Game.Tests.Companions.Teams;

/// <summary>The team's first member walks in town for the other players too.</summary>
public sealed class TownFollowerTests : OnlineTest
{
    /// <summary>Bo, in the player's town, sees the followers of the team that the grid's taps put together.</summary>
    Peer TeamInTown(params string[] kinds)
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
        OwnedCompanions.Own([
            .. kinds.Select(
                (kind, index) =>
                    new PetItem
                    {
                        itemID = 11 + index,
                        petName = kind,
                        petGrade = ItemGrade.ONESTAR,
                        petPositionIndex = 1,
                    }
            ),
        ]);
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        foreach (var cell in Enumerable.Range(1, kinds.Length))
        {
            Tap($"PetSlot{cell}");
            Seconds(0.6f);
        }
        Exchange(2);
        return bo;
    }

    /// <summary>The followers that Bo sees standing: those spawned for him and not since removed.</summary>
    static string[] SeenBy(Peer peer) =>
        [
            .. peer
                .Relayed.OfType<ObjectSpawned>()
                .Where(spawned =>
                    !peer.Relayed.OfType<ObjectRemoved>().Any(removed => removed.ViewId == spawned.ViewId)
                )
                .Select(spawned => spawned.Template),
        ];

    [Fact]
    public void A_member_unsummoned_from_the_team_leaves_the_town_of_the_others_too()
    {
        var bo = TeamInTown("Varmint");
        Assert.Equal(["VarmintLobby"], SeenBy(bo));

        Tap("UnsummonButton");
        Seconds(0.2f);
        Exchange(2);
        Assert.Empty(LobbyGenerator.Instance!.petLobbyEquipped);
        Assert.Empty(SeenBy(bo));
    }

    /// <summary>The detail's unsummon of a later member sends the whole team away and summons the rest again: the
    /// first member's follower, the one that the others see, comes back once, not twice.</summary>
    [Fact]
    public void The_details_unsummon_of_a_later_member_leaves_the_others_one_follower_of_the_first()
    {
        var bo = TeamInTown("Varmint", "Snapper");
        Assert.Equal(["VarmintLobby"], SeenBy(bo));
        Screens.Show(CompanionDetailScreen.Panel);
        Seconds(0.2f);
        var detail = Screens.Find<CompanionDetailScreen>()!;
        var second = PetInventoryDataHandler.Instance.PetInventorySlotList[1];
        detail.PetDetailSlot.InitializePetItemData(second.PetItemData);
        detail.PetDetailSlot.SlotIndex = second.SlotIndex;

        detail.OnUnsummonButtonClick();
        Seconds(0.2f);
        Exchange(2);
        Assert.Equal(
            [11],
            LobbyGenerator.Instance!.petLobbyEquipped.Select(follower =>
                follower.Require<Pet_LobbyControlEvent>().PetItemID
            )
        );
        Assert.Equal(["VarmintLobby"], SeenBy(bo));
    }
}
