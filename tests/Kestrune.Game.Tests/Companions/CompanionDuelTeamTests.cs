using Kestrune.Game.Api.Companions;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Companions;

public sealed class CompanionDuelTeamTests : ServedScreenTest
{
    public CompanionDuelTeamTests()
    {
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
        Own(Pet(11, "Varmint"), Pet(12, "Snapper"), Pet(13, "Gremlin"), Pet(14, "Gremlin"), Pet(15, "Slugoom"));
        Screens.Show(CompanionPVPEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
    }

    static CompanionPVPEquipScreen Screen => Screens.Find<CompanionPVPEquipScreen>()!;

    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    static int[] Members =>
        [
            .. PetPVPEquipmentDataHandler.Instance.PetEquipSlotList.Select(place =>
                place.IsTaken() ? place.PetItemData.itemID : 0
            ),
        ];

    static PetItem Pet(int id, string name) =>
        new()
        {
            itemID = id,
            petName = name,
            petGrade = ItemGrade.ONESTAR,
            // Rates are held in percent, as the server's are; the speed and the multiplier are fractions.
            petAttackSpeed = 0.25f,
            petCritRate = 8,
            petCritDamageMultiplier = 1.5f,
            petNextAttackMin = 30,
            petNextAttackMax = 40,
            petMaxStrengthenLevel = 5,
        };

    static void Pick(string cell)
    {
        Tap(cell);
        Seconds(0.6f);
    }

    [Fact]
    public void Members_join_in_order_a_second_of_a_kind_is_refused_and_a_tap_takes_out_the_tapped_one()
    {
        var third = PetInventoryDataHandler.Instance.PetInventorySlotList[2].PetItemData;
        third.petStrengthenLevel = 5;
        third.Ring1Data = new AccessoryItem
        {
            ItemName = "Iron Ring",
            SubOptions = [new() { OptionKinds = AccessoryItem.ItemOptions.Critical, Value = 4 }],
        };
        foreach (var cell in (string[])["PetSlot1", "PetSlot2", "PetSlot3"])
            Pick(cell);
        Pick("PetSlot4");
        Assert.Equal("Cannot summon duplicate Companions.", Message);
        Tap("OkayButton");
        Assert.Equal([11, 12, 13, 0], Members);
        // The last one in is shown, its next damage as its record holds it, fully strengthened or not. Its speed and
        // multiplier read a hundredfold; its record's own rate, held in percent, as it is, without its ring's: a
        // hundredfold would read "800%".
        Assert.Equal(
            ("25%", "8%", "150%", "30-40"),
            (Text("DuelAttackSpeed"), Text("DuelCritRate"), Text("DuelCritDamage"), Text("DuelNextDamage"))
        );

        // The grid's selection is another companion; the tap still takes out the member tapped, whose place stays
        // empty, and the first member is shown.
        Screens.Find<CompanionInventoryScreen>()!.CurrentSlot = Screens
            .Find<CompanionInventoryScreen>()!
            .PetInventorySlotList[2];
        Tap("DuelMember1");
        Seconds(0.2f);
        Assert.Equal([11, 0, 13, 0], Members);
        Assert.Equal(11, Screen.CurrentSlot!.PetItemData.itemID);

        // A tap in the grid fills the gap, and one on a member there leaves a gap too; only the screen's own unsummon
        // moves the later members up.
        Pick("PetSlot2");
        Pick("PetSlot1");
        Assert.Equal([0, 12, 13, 0], Members);
        Assert.Equal(12, Screen.CurrentSlot!.PetItemData.itemID);
        Tap("UnsummonButton");
        Seconds(0.2f);
        Assert.Equal([13, 0, 0, 0], Members);
        Assert.Equal(
            PetItem.PetEquipStatusPVP.UNEQUIPPED,
            PetInventoryDataHandler.Instance.PetInventorySlotList[1].PetItemData.petEquipStatusPVP
        );
    }

    /// <summary>
    /// A member keeps the place in the bag that it was put in from, which the grid's sort by grade does not follow. A
    /// companion that the sort has moved into that place joins too; the unsummon then takes out the one shown, not
    /// the first member that kept the same place.
    /// </summary>
    [Fact]
    public void Unsummon_takes_out_the_shown_member_though_an_earlier_one_kept_its_place_in_the_bag()
    {
        var bag = SortedIntoAMembersPlace();
        Assert.Equal(15, Screen.CurrentSlot!.PetItemData.itemID);

        Tap("UnsummonButton");
        Seconds(0.2f);
        Assert.Equal([11, 12, 0, 0], Members);
        Assert.Equal(
            (PetItem.PetEquipStatusPVP.EQUIPPED, PetItem.PetEquipStatusPVP.UNEQUIPPED),
            (bag.GetCompanion(11)!.PetItemData.petEquipStatusPVP, bag.GetCompanion(15)!.PetItemData.petEquipStatusPVP)
        );
    }

    /// <summary>Members 11 and 12 put in from the first two places of the bag, and 15, which the sort by grade then
    /// moved into the first, put in after them.</summary>
    static PetInventoryDataHandler SortedIntoAMembersPlace()
    {
        Pick("PetSlot1");
        Pick("PetSlot2");
        var bag = PetInventoryDataHandler.Instance;
        bag.GetCompanion(15)!.PetItemData.petGrade = ItemGrade.TWOSTAR;
        Screens
            .Find<CompanionInventoryScreen>()!
            .InitializePetInventory(needsToOpen: true, isFromEvolvingAndEquipped: false);
        Assert.Equal(15, bag.PetInventorySlotList[0].PetItemData.itemID);

        Pick("PetSlot1");
        Assert.Equal([11, 12, 15, 0], Members);
        var team = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList;
        Assert.Equal(team[0].SlotIndex, team[2].SlotIndex);
        return bag;
    }

    [Fact]
    public void A_tap_in_the_grid_takes_out_the_member_tapped_though_an_earlier_one_kept_its_place_in_the_bag()
    {
        SortedIntoAMembersPlace();

        Pick("PetSlot1");
        Assert.Equal([11, 12, 0, 0], Members);
    }

    [Fact]
    public void Only_four_different_companions_are_sent_and_a_refusal_is_told()
    {
        Pick("PetSlot1");
        Pick("PetSlot2");
        Pick("PetSlot3");
        Screen.OnSaveButtonClick();
        Assert.Equal("Player needs to equip 4 Companions.", Message);
        Tap("OkayButton");

        // A save lost to the network is sent again at once, with no pause.
        Server.Reply(Script.Saving.LegacySavePvpTeam, null, "2");
        Pick("PetSlot5");
        Screen.OnSaveButtonClick();
        Frames(3);
        Assert.Equal(2, Server.Calls.Count(call => CannedServer.IsTo(call, Script.Saving.LegacySavePvpTeam)));
        Seconds(0.5f);
        Assert.EndsWith("data=11,12,13,15", Server.LastForm);
        Assert.Equal("Invalid", Message);
        Assert.Contains(CompanionPVPEquipScreen.Panel, Panels);
    }

    /// <summary>Only the whole refusals are told; one that begins with one shows nothing, as any other answer.</summary>
    [Theory]
    [InlineData("3", "Database Error")]
    [InlineData("2", "Invalid")]
    [InlineData("3+1", null)]
    [InlineData("2+1", null)]
    [InlineData("0", null)]
    public void A_saved_teams_refusal_is_told_only_at_its_whole_answer(string reply, string? told)
    {
        Server.Reply(Script.Saving.LegacySavePvpTeam, reply);

        Run(Screen.SavingCompanionPVPStatus("11,12,13,15"));

        Assert.Equal(told, Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText);
        Assert.Contains(CompanionPVPEquipScreen.Panel, Panels);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void Leaving_with_fewer_than_four_forgets_the_team_until_it_is_loaded_again(int members, bool kept)
    {
        var hud = OpenLobby();
        hud.toLoadCompanion = false;
        Screens.Show(BackPVPCompanionScreen.Panel, CompanionPVPEquipScreen.Panel, CompanionInventoryScreen.Panel);
        Seconds(0.6f);
        foreach (var cell in ((string[])["PetSlot1", "PetSlot2", "PetSlot3", "PetSlot5"]).Take(members))
            Pick(cell);

        Tap("BackButton");
        Seconds(0.2f);
        Assert.Equal(kept ? [11, 12, 13, 15] : [0, 0, 0, 0], Members);
        Assert.Equal(!kept, hud.toLoadCompanion);
        Assert.DoesNotContain(CompanionPVPEquipScreen.Panel, Panels);
        Assert.DoesNotContain(BackPVPCompanionScreen.Panel, Panels);
    }

    [Fact]
    public void The_lobby_writes_a_loaded_team_into_the_first_places_and_opens_the_set_up()
    {
        var hud = OpenLobby();
        hud.toLoadCompanion = true;
        var third = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[2];
        third.PetItemData = new PetItem { petName = "Kept" };
        var first = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[0].PetItemData;
        first.petMovementSpeed = 3;
        Server.Reply(
            Script.Companions.LegacyPvpTeam,
            "2",
            "1+Varmint,Snapper-TWOSTAR,NINESTAR-21,22-5,6-1,2-10,11-20,21-300,310-7,8-2.5,3-Fighter,Mage-,4.5-Bash,Blast-6,7-1.5,2"
        );

        hud.StartTask(PvpTeamRequest.Load(hud, isFromArenaScreen: false));
        Seconds(0.5f);
        Assert.Equal("Invalid", Message);
        Assert.True(hud.toLoadCompanion);
        Tap("OkayButton");

        hud.StartTask(PvpTeamRequest.Load(hud, isFromArenaScreen: false));
        Seconds(0.5f);
        Assert.Equal([21, 22, 0, 0], Members);
        var second = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[1].PetItemData;
        Assert.Equal((ItemGrade.TWOSTAR, 3f, 300), (first.petGrade, first.petMovementSpeed, first.petMaxHP));
        Assert.Equal((ItemGrade.EMPTY, 4.5f, "Blast"), (second.petGrade, second.petMovementSpeed, second.petSkillName));
        Assert.Equal("Kept", third.PetItemData.petName);
        Assert.False(hud.toLoadCompanion);
        Assert.Contains(BackPVPCompanionScreen.Panel, Panels);

        // The load leaves out how far a member can be strengthened: once strengthened of five, the first is not
        // fully strengthened.
        Seconds(0.6f);
        Assert.Equal("+1", CompanionCell.StrengthenText(first).Text);
        // Nor does it carry the attack speed or the critical damage multiplier: the record's own read as they stand.
        Assert.Equal(("10-20", "0%", "0%"), (Text("DuelDamage"), Text("DuelAttackSpeed"), Text("DuelCritDamage")));
        Assert.Equal(0f, first.petAttackSpeedTimeScale);
        // Its skill has no picture of its own, and none is shown.
        Assert.Null(Screen.Owner.FindDeep("SkillIcon")!.Get<Image>()!.Sprite);
        // The load carries no next damage either: the record's own, none, reads as it stands.
        Assert.Equal("0-0", Text("DuelNextDamage"));
    }

    /// <summary>
    /// A place that a tap emptied still holds a record, which the team's next load writes a member into; with no
    /// record there, the load would throw.
    /// </summary>
    [Fact]
    public void A_place_a_tap_emptied_takes_the_next_loaded_member()
    {
        Pick("PetSlot1");
        Pick("PetSlot2");
        Tap("DuelMember0");
        Seconds(0.2f);
        Pick("PetSlot2");
        Assert.Equal([0, 0, 0, 0], Members);
        var hud = OpenLobby();
        Server.Reply(
            Script.Companions.LegacyPvpTeam,
            "1+Varmint,Snapper-TWOSTAR,ONESTAR-21,22-5,6-1,2-10,11-20,21-300,310-7,8-2.5,3-Fighter,Mage-,4.5-Bash,Blast-6,7-1.5,2"
        );

        hud.StartTask(PvpTeamRequest.Load(hud, isFromArenaScreen: false));
        Seconds(0.5f);
        Assert.Equal([21, 22, 0, 0], Members);
        Assert.Equal(
            ("Varmint", 300),
            (Screen.CurrentSlot!.PetItemData.petName, Screen.CurrentSlot.PetItemData.petMaxHP)
        );
    }

    [Theory]
    [InlineData(
        "1+A,B,C,D,E-ONESTAR,ONESTAR,ONESTAR,ONESTAR,ONESTAR-1,2,3,4,5-1,1,1,1,1-0,0,0,0,0-1,1,1,1,1-2,2,2,2,2-9,9,9,9,9-1,1,1,1,1-1,1,1,1,1-F,F,F,F,F-,,,,-S,S,S,S,S-1,1,1,1,1-1,1,1,1,1",
        new[] { 1, 2, 3, 4 },
        false
    )]
    [InlineData("1+A-ONESTAR-x-1-0-1-2-9-1-1-F--S-1-1", new[] { 0, 0, 0, 0 }, false)]
    [InlineData("1+--------------", new[] { 0, 0, 0, 0 }, false)]
    [InlineData("0+", new[] { 0, 0, 0, 0 }, true)]
    public void A_fifth_member_or_an_unreadable_team_opens_nothing_and_says_nothing_and_a_team_of_none_opens(
        string reply,
        int[] members,
        bool isRead
    )
    {
        var hud = OpenLobby();
        hud.toLoadCompanion = true;
        Server.Reply(Script.Companions.LegacyPvpTeam, null, reply);
        hud.StartTask(PvpTeamRequest.Load(hud, isFromArenaScreen: false));
        Seconds(0.5f);
        Assert.Equal(members, Members);
        Assert.Equal(isRead, Panels.Contains(BackPVPCompanionScreen.Panel));
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
        // A team that cannot be read leaves the busy window up and the team to be loaded again.
        Assert.Equal((!isRead, !isRead), (Panels.Contains(LoadingWindowScreen.Panel2), hud.toLoadCompanion));
    }

    [Theory]
    [InlineData("2", 0)]
    [InlineData("5,a,b,c,d,e", 0)]
    [InlineData("1,Varmint,90,80,1.5,8,1.25,30,900,4,7,THREESTAR,6", 1)]
    public void The_older_load_reads_a_count_then_a_group_of_values_a_field(string reply, int members)
    {
        PvpTeamRequest.ReadOlder(reply);
        var place = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[0];
        Assert.Equal(
            members,
            Members.Count(id => id != 0) + (place.IsTaken() && place.PetItemData.itemID == 0 ? 1 : 0)
        );
        if (members == 0)
            return;
        Assert.Equal(
            ("Varmint", 90, 80, 900, ItemGrade.THREESTAR, 6),
            (
                place.PetItemData.petName,
                place.PetItemData.petAttackMax,
                place.PetItemData.petAttackMin,
                place.PetItemData.petCurHP,
                place.PetItemData.petGrade,
                place.SlotIndex
            )
        );
    }

    [Fact]
    public void Only_a_full_older_team_skips_its_empty_figures_and_one_that_cannot_be_read_ends_the_reading()
    {
        var first = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[0];
        PvpTeamRequest.ReadOlder("1,Varmint,90,80,,8,1.25,30,900,4,7,THREESTAR,6");
        Assert.Equal(
            ("Varmint", 90, 80, 0, false),
            (
                first.PetItemData.petName,
                first.PetItemData.petAttackMax,
                first.PetItemData.petAttackMin,
                first.PetItemData.petDefense,
                first.IsTaken()
            )
        );

        // Twelve groups of four: names, attacks, speed, critical rate and damage, defence, health, level, loyalty,
        // grade and place.
        string[] groups = ["A,B,C,D", "1,2,3,4", "1,1,1,1", ",,,", ",,,", ",,,", "5,5,5,5", "9,9,9,9", "1,1,1,1"];
        groups = [.. groups, ",,,", "ONESTAR,ONESTAR,ONESTAR,ONESTAR", "0,1,2,3"];
        PvpTeamRequest.ReadOlder(string.Join(',', ["4", .. groups]));
        Assert.All(PetPVPEquipmentDataHandler.Instance.PetEquipSlotList, place => Assert.True(place.IsTaken()));
        Assert.Equal(
            ("A", 1, 5, 9),
            (
                first.PetItemData.petName,
                first.PetItemData.petAttackMax,
                first.PetItemData.petDefense,
                first.PetItemData.petCurHP
            )
        );
    }

    [Fact]
    public void A_level_that_cannot_be_read_ends_the_load_after_the_skill_grade_id_attack_health_defence_and_critical_rate()
    {
        var first = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[0].PetItemData = new PetItem
        {
            petType = "Old",
            petStrengthenLevel = 4,
        };
        Assert.False(PvpTeamRequest.Read("1+Varmint-TWOSTAR-21-x-5-10-20-300-7-2.5-Fighter-4.5-Bash-6-1.5"));
        Assert.Equal(
            ("Varmint", "Bash", 6f, 1.5f, ItemGrade.TWOSTAR, 21),
            (
                first.petName,
                first.petSkillName,
                first.petSkillTime,
                first.petSkillDamageMultiplier,
                first.petGrade,
                first.itemID
            )
        );
        Assert.Equal(
            (10, 20, 300, 300, 7, 2.5f),
            (
                first.petAttackMin,
                first.petAttackMax,
                first.petCurHP,
                first.petMaxHP,
                first.petDefense,
                first.petCritRate
            )
        );
        Assert.Equal((0, 4, "Old"), (first.petLevel, first.petStrengthenLevel, first.petType));
    }

    [Fact]
    public void A_refused_load_says_so_and_leaves_the_town_free_to_tap()
    {
        var hud = OpenLobby();
        hud.toLoadCompanion = true;
        Server.Reply(Script.Companions.LegacyPvpTeam, null, "2");
        hud.StartTask(PvpTeamRequest.Load(hud, isFromArenaScreen: false));
        Seconds(0.5f);
        Assert.Equal("Invalid", Message);
        Tap("OkayButton");
        Seconds(0.5f);
        Keyboard.Down(Key.Escape);
        Frames(2);
        Keyboard.Up(Key.Escape);
        Frames(2);
        Assert.Equal([LobbyHUDScreen.Panel], Panels);
        Assert.True(hud.toLoadCompanion);
    }

    // The town's own loads wait on the canned server, behind their busy panel.
    static LobbyHUDScreen OpenLobby()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel, BackScreen.Panel);
        return hud;
    }

    static string Text(string name) => World.Find(name)!.Get<Label>()!.ShownText;
}
