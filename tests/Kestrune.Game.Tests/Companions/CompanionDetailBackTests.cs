using Kestrune.Game.Companions.Teams;
using Kestrune.Game.Items.Blacksmith.Effects;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Companions;

/// <summary>The detail screen's back and its team and growth buttons, against the server.</summary>
public sealed class CompanionDetailBackTests : ServedScreenTest
{
    public CompanionDetailBackTests()
    {
        Server.Reply(Script.Saving.SaveCompanionTeam, "{'SavePlayerCompanionStatus':{'retCode':1}}");
        Server.Reply(Script.Tutorial.TutorialReward, "{'TutorialReward':{'retCode':1}}");
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
        Own(
            new PetItem
            {
                itemID = 11,
                petName = "Varmint",
                petGrade = ItemGrade.ONESTAR,
                petMaxStrengthenLevel = 5,
            }
        );
    }

    public enum Lesson
    {
        Learned,
        HandAway,
        HandHoldsTheBack,
        HandLetsTheBackThrough,
    }

    /// <summary>
    /// The bar's back over the detail sends the team, unless the strengthening is unlearned: then the back goes no
    /// further, and a hand that lets it through ends the lesson there and goes back once more, which sends it.
    /// </summary>
    [Theory]
    [InlineData(Lesson.Learned, 1, true, 0)]
    [InlineData(Lesson.HandAway, 0, false, 0)]
    [InlineData(Lesson.HandHoldsTheBack, 0, false, 0)]
    [InlineData(Lesson.HandLetsTheBackThrough, 1, true, 1)]
    public void The_back_sends_the_team_unless_the_strengthening_lesson_takes_it(
        Lesson lesson,
        int teamSaves,
        bool learned,
        int claims
    )
    {
        GameInformation.IsCompanionStrengthenTutorialDone = lesson == Lesson.Learned;
        Screens.Show(CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        var hand = lesson is Lesson.HandHoldsTheBack or Lesson.HandLetsTheBackThrough
            ? Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)
            : null;
        if (hand is { })
            hand.canBack = lesson == Lesson.HandLetsTheBackThrough;
        var sent = Server.Calls.Count;

        // The bar's own button, which the hand's shade covers.
        Screens.Find<BackScreen>(BackScreen.Panel)!.BackButton.Get<Button>()!.Clicked.Raise();
        Seconds(1);

        var calls = Server.Calls.Skip(sent).ToArray();
        Assert.Equal(teamSaves, calls.Count(call => CannedServer.IsTo(call, Script.Saving.SaveCompanionTeam)));
        Assert.Equal(claims, calls.Count(call => CannedServer.IsTo(call, Script.Tutorial.TutorialReward)));
        Assert.Equal(learned, GameInformation.IsCompanionStrengthenTutorialDone);
        // The hand that let the back through has closed.
        if (lesson == Lesson.HandLetsTheBackThrough)
            Assert.False(hand.Exists());
    }

    /// <summary>Over the fighting team, the unsummon closes the detail and lowers the count of ground followers by
    /// one, whether the companion shown was a member or not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_fighting_teams_unsummon_lowers_the_ground_followers_count_member_or_not(bool isMember)
    {
        var owned = PetInventoryDataHandler.Instance.PetInventorySlotList[0];
        if (isMember)
        {
            owned.PetItemData.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
            PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[0].Hold(owned.PetItemData, owned.SlotIndex);
        }
        GameInformation.PetTotalGround = 2;
        Screens.Show(
            CompanionDetailScreen.Panel,
            CompanionInventoryScreen.Panel,
            CompanionPVEEquipScreen.Panel,
            BackScreen.Panel
        );
        Seconds(0.6f);
        var detail = Screens.Find<CompanionDetailScreen>()!;
        detail.PetDetailSlot.InitializePetItemData(owned.PetItemData);
        detail.PetDetailSlot.SlotIndex = owned.SlotIndex;

        detail.OnUnsummonButtonClick();
        Seconds(0.2f);
        Assert.Equal((1, false), (GameInformation.PetTotalGround, Screens.IsOpen(CompanionDetailScreen.Panel)));
        Assert.Null(TeamRules.Pve.PlaceOf(11));
    }

    /// <summary>Over the duel team, the unsummon takes out a member and closes the detail; a companion that is none
    /// of its members leaves the detail open.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_duel_teams_unsummon_closes_the_detail_only_for_a_member(bool isMember)
    {
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        if (isMember)
            CompanionTeams.Add(TeamRules.Pvp, bag[0], positions: null);
        BesideTheDuelTeam(bag[0]).OnUnsummonButtonClick();
        Seconds(0.2f);

        Assert.Null(TeamRules.Pvp.PlaceOf(11));
        Assert.Equal(isMember, !Screens.IsOpen(CompanionDetailScreen.Panel));
    }

    /// <summary>The detail of the bag's companion, open beside the duel team with that companion chosen in the grid.</summary>
    static CompanionDetailScreen BesideTheDuelTeam(PetInventorySlot owned)
    {
        Screens.Show(
            CompanionDetailScreen.Panel,
            CompanionInventoryScreen.Panel,
            CompanionPVPEquipScreen.Panel,
            BackScreen.Panel
        );
        Seconds(0.6f);
        var grid = Screens.Find<CompanionInventoryScreen>()!;
        grid.CurrentSlot = grid.PetInventorySlotList[owned.SlotIndex];
        var detail = Screens.Find<CompanionDetailScreen>()!;
        detail.PetDetailSlot.InitializePetItemData(owned.PetItemData);
        detail.PetDetailSlot.SlotIndex = owned.SlotIndex;
        return detail;
    }

    /// <summary>The members keep the places in the bag that they were put in from; once the grid's sort by grade has
    /// moved the companions, the unsummon over the duel team still takes out the companion shown.</summary>
    [Fact]
    public void The_duel_teams_unsummon_takes_out_the_companion_shown_after_the_bag_is_sorted_anew()
    {
        Own(
            new PetItem
            {
                itemID = 11,
                petName = "Varmint",
                petGrade = ItemGrade.ONESTAR,
            },
            new PetItem
            {
                itemID = 12,
                petName = "Snapper",
                petGrade = ItemGrade.ONESTAR,
            }
        );
        var store = PetInventoryDataHandler.Instance;
        CompanionTeams.Add(TeamRules.Pvp, store.PetInventorySlotList[0], positions: null);
        CompanionTeams.Add(TeamRules.Pvp, store.PetInventorySlotList[1], positions: null);
        store.GetCompanion(12)!.PetItemData.petGrade = ItemGrade.TWOSTAR;
        store.SortPetDataHandler();
        var shown = store.GetCompanion(11)!;
        Assert.Equal(1, shown.SlotIndex);

        BesideTheDuelTeam(shown).OnUnsummonButtonClick();
        Seconds(0.2f);

        Assert.Equal((null, true), (TeamRules.Pvp.PlaceOf(11), TeamRules.Pvp.PlaceOf(12) is not null));
    }

    [Fact]
    public void The_strengthen_button_warms_the_smiths_result_effects()
    {
        Screens.Show(CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        var detail = Screens.Find<CompanionDetailScreen>()!;
        detail.PetDetailSlot.InitializePetItemData(
            PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData
        );
        Assert.Empty(AssetLoad.Get.AnimObj ?? []);

        detail.Owner.FindDeep("StrengthenButton")!.Get<Button>()!.Clicked.Raise();
        Frames(2);

        Assert.NotEmpty(AssetLoad.Get.AnimObj ?? []);
    }
}
