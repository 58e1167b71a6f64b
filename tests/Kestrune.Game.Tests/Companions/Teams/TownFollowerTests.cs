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

    /// <summary>A tap while the follower already shows its skill only waits for that to end: nothing more is played
    /// or told.</summary>
    [Theory]
    [InlineData("Idle", new[] { "PetPlaySFX", "PetLobbyAnim", "PetShowBullet" })]
    [InlineData("Skill", new string[0])]
    public void A_tap_on_ones_follower_shows_its_skill_unless_it_shows_it_already(string playing, string[] told)
    {
        var bo = TeamInTown("Varmint");
        Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.2f);
        var follower = LobbyGenerator.Instance!.petLobbyEquipped[0].Require<Pet_LobbyControlEvent>();
        follower.pet.Play(playing, loop: true);
        Exchange(2);
        var before = bo.Relayed.Count;

        follower.Require<LobbyPetClick>().OnPointerClick(new Pointer(0, default));
        Exchange(2);

        Assert.Equal(
            told,
            bo.Relayed.Skip(before)
                .OfType<CallSent>()
                .Where(call => call.Name.StartsWith("Pet"))
                .Select(call => call.Name)
        );
        Assert.True(follower.isSkill);
        Seconds(follower.pet.Duration("Skill") + 0.1f);
        Assert.Equal((false, "Idle"), (follower.isSkill, follower.pet.AnimationName));
    }

    /// <summary>At an end of the town a follower heads for the inner side, on a spot drawn anew on its first step
    /// there, which it keeps while the owner stays.</summary>
    [Fact]
    public void At_the_towns_end_a_follower_draws_its_spot_anew_on_the_inner_side()
    {
        var follower = TemplateRegistry
            .Get("Varmint" + TownCompanions.Suffix)
            .Instantiate()
            .Require<Pet_LobbyControlEvent>();
        var (left, right) = (PlayerControllerLobby.Min_X, PlayerControllerLobby.Max_X);
        follower.ChooseSpot((left + right) / 2);
        var inside = follower.addPos;
        Assert.InRange(Math.Abs(inside), 2.1f, 8.5f);
        follower.ChooseSpot((left + right) / 2);
        Assert.Equal(inside, follower.addPos);

        // The end on whose side it already heads.
        var end = inside > 0 ? left - 1 : right + 1;
        follower.ChooseSpot(end);
        var atTheEnd = follower.addPos;
        Assert.NotEqual(inside, atTheEnd);
        Assert.Equal(Math.Sign(inside), Math.Sign(atTheEnd));
        Assert.InRange(Math.Abs(atTheEnd), 2.1f, 8.5f);
        follower.ChooseSpot(end);
        Assert.Equal(atTheEnd, follower.addPos);
    }
}
