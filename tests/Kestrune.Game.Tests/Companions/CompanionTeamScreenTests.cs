using Kestrune.Game.Api.Character;
using Kestrune.Game.Companions.Teams;
using static Kestrune.Game.Companions.PetEquipmentSlot;

namespace Kestrune.Game.Tests.Companions;

public sealed class CompanionTeamScreenTests : ServedScreenTest
{
    public CompanionTeamScreenTests()
    {
        Server.Reply(Script.Saving.SaveCompanionTeam, "{'SavePlayerCompanionStatus':{'retCode':1}}");
        (ReadOnlyValue.LocalServer, GameInformation.UserUniqueID) = (true, "id1");
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 18;
    }

    static IReadOnlyList<PetEquipmentSlot> Team => PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;

    static int[] Members => [.. Team.Select(place => place.IsTaken() ? place.PetItemData.itemID : 0)];

    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    static string Shown => Screens.Find<CompanionPVEEquipScreen>()!.petNameLevelLabel.ShownText;

    /// <summary>A bag of one-star companions, ids 11 upwards, and the team and grid open beside each other.</summary>
    static void Open(int owned, params int[] positions)
    {
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        foreach (var (index, slot) in store.PetInventorySlotList.Index())
        {
            slot.PetSlotState = index < owned ? PetInventorySlot.SlotState.FULL : PetInventorySlot.SlotState.EMPTY;
            if (index < owned)
                slot.InitializePetItemData(
                    new PetItem
                    {
                        itemID = 11 + index,
                        petName = "Varmint",
                        petGrade = ItemGrade.ONESTAR,
                        petPositionIndex = positions.ElementAtOrDefault(index) is > 0 and var p ? p : 1,
                        petMaxStrengthenLevel = 5,
                    }
                );
        }
        store.IsFirstLoadPetInventory = store.IsFirstEquipLoadPetInventory = true;
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        // A cell takes taps half a second apart.
        Seconds(0.6f);
    }

    static void TapCell(int cell)
    {
        Tap($"PetSlot{cell}");
        Seconds(0.2f);
    }

    [Fact]
    public void Grid_taps_fill_the_team_in_order_and_a_fifth_is_refused()
    {
        Open(owned: 5);
        foreach (var cell in (int[])[1, 2, 3, 4])
            TapCell(cell);
        Assert.Equal([11, 12, 13, 14], Members);
        Assert.True(
            PetInventoryDataHandler.Instance.PetInventorySlotList[2].PetItemData.petEquipStatusPVE
                is PetItem.PetEquipStatusPVE.EQUIPPED
        );

        TapCell(5);
        Assert.Equal("Pet Equipment Slot is full.", Message);
        Assert.Equal([11, 12, 13, 14], Members);
    }

    /// <summary>A team place reads "Max" in red only at exactly the companion's most, nothing at level 0, and else
    /// the level in white, where the grid beside it reads "Max" from the most on.</summary>
    [Theory]
    [InlineData(0, 5, "", "")]
    [InlineData(3, 5, "+3", "+3")]
    [InlineData(5, 5, "Max", "Max")]
    [InlineData(6, 5, "+6", "Max")]
    public void A_team_place_reads_max_only_at_exactly_the_most(int level, int most, string placed, string inGrid)
    {
        Open(owned: 1);
        var pet = PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData;
        (pet.petStrengthenLevel, pet.petMaxStrengthenLevel) = (level, most);
        TapCell(1);
        var screen = Screens.Find<CompanionPVEEquipScreen>()!;
        var label = screen.PetEquipmentSlotList[0].Face!.strengthen;
        var grid = Screens.Find<CompanionInventoryScreen>()!.PetInventorySlotList[0].Face!.strengthen;

        Assert.Equal((placed, placed == "Max" ? Color.Red : Color.White), (label.ShownText, label.Color));
        Assert.Equal(inGrid, grid.ShownText);
    }

    /// <summary>A grid tap on a companion marked as summoned lowers the count of ground followers by one, whether a
    /// place held it or not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_grid_tap_that_takes_a_summoned_companion_out_lowers_the_ground_followers_count_held_or_not(
        bool isHeld
    )
    {
        Open(owned: 2);
        TapCell(1);
        if (!isHeld)
            Team[0].Empty();
        GameInformation.PetTotalGround = 2;
        Seconds(0.6f);

        TapCell(1);
        Assert.Equal([0, 0, 0, 0], Members);
        Assert.Equal(1, GameInformation.PetTotalGround);
    }

    static PetItem Member => Team[0].PetItemData;

    // The team's way to strengthening prices the attempt as the detail screen's does, where a screen left at its
    // template's 0 would show a free attempt that costs gold.
    [Fact]
    public void A_member_strengthened_from_the_team_is_a_copy_shown_with_the_price_of_its_attempt()
    {
        Open(owned: 1);
        TapCell(1);
        Tap("StrengthenButton");
        Seconds(0.6f);

        var screen = Screens.Find<CompanionStrengthenScreen>(CompanionStrengthenScreen.Panel)!;
        Assert.Equal((11, $"{CompanionGrowth.StrengthenPrice(1, 0)}"), (screen.Main!.itemID, screen.GoldLabel.Text));
        Assert.NotEqual("0", screen.GoldLabel.Text);
        Assert.Equal(Team[0].SlotIndex, screen.PetStrengthenSlot.SlotIndex);
        Assert.NotSame(Member, screen.Main);
        Assert.NotSame(PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData, screen.Main);
    }

    [Fact]
    public void A_member_at_its_most_is_told_so_and_one_below_it_cannot_evolve_with_the_busy_panel_gone()
    {
        Open(owned: 1);
        TapCell(1);
        Member.petStrengthenLevel = Member.petMaxStrengthenLevel;
        Tap("StrengthenButton");
        Seconds(0.2f);
        Assert.Equal("Companion has reached maximum strengthening level.", Message);
        Assert.False(Screens.IsOpen(CompanionStrengthenScreen.Panel));
        Screens.Close(DynamicErrorScreen.Panel);

        Member.petStrengthenLevel = 0;
        Tap("EvolveButton");
        Seconds(0.2f);
        Assert.Equal("Pet must be fully strengthened.", Message);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
        Assert.False(Screens.IsOpen(CompanionEvolveScreen.Panel));
    }

    [Fact]
    public void A_fully_strengthened_member_evolves_from_a_copy_of_its_record()
    {
        Open(owned: 1);
        TapCell(1);
        Member.petStrengthenLevel = Member.petMaxStrengthenLevel;
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
        Tap("EvolveButton");
        Seconds(0.6f);

        var screen = Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel)!;
        Assert.Equal(
            (11, Team[0].SlotIndex),
            (screen.PetEvolveSlot.PetItemData.itemID, screen.PetEvolveSlot.SlotIndex)
        );
        Assert.NotSame(Member, screen.PetEvolveSlot.PetItemData);
        Assert.False(Screens.IsOpen(LoadingWindowScreen.Panel2));
    }

    /// <summary>
    /// The team's load keeps each member at its place in the reply, not in the bag, so an evolution opened from the
    /// team finds its main companion in the bag: its caption stands over it, a tap on it closes the screen, and its
    /// twin elsewhere is taken as the material.
    /// </summary>
    [Fact]
    public void An_evolution_from_a_loaded_team_knows_its_main_companion_by_its_place_in_the_bag()
    {
        GameInformation.isCompanionEvolveTutorialDone = true;
        Open(owned: 3);
        Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        foreach (var slot in bag)
            slot.PetItemData.petStrengthenLevel = slot.PetItemData.petMaxStrengthenLevel;
        bag[2].PetItemData.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
        var member =
            $"{{'{Script.Records.Companion.TeamOrder}':0,'{Script.Records.Companion.Id}':13,"
            + $"'{Script.Records.Companion.Name}':'Varmint','{Script.Records.Companion.Grade}':'ONESTAR',"
            + $"'{Script.Records.Companion.StartingPoint}':1}}";
        Server.Reply(
            Script.Character.CompanionTeam,
            $"{{'{Script.Character.CompanionTeam.ReplyKey}':{{'retCode':1,'{Script.Character.Worn.TeamRows}':[{member}]}}}}"
        );
        CoroutineHandler.RunCoroutine(CompanionTeamRequest.Load("", "", isOther: false, opensInspection: false));
        Seconds(1);
        Assert.Equal((13, 0), (Member.itemID, Team[0].SlotIndex));
        (Member.petStrengthenLevel, Member.petMaxStrengthenLevel) = (5, 5);
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);

        Tap("EvolveButton");
        Seconds(0.6f);
        var screen = Screens.Find<CompanionEvolveScreen>(CompanionEvolveScreen.Panel)!;
        Assert.Equal(2, screen.PetEvolveSlot.SlotIndex);
        Assert.Equal(["", "", "Main Material"], EvolutionCaptions());

        TapCell(1);
        Seconds(0.6f);
        Assert.Equal(11, screen.MaterialCompanion?.itemID);
        Assert.Equal(["Material", "", "Main Material"], EvolutionCaptions());

        TapCell(3);
        Seconds(0.6f);
        Assert.False(Screens.IsOpen(CompanionEvolveScreen.Panel));
    }

    static string[] EvolutionCaptions() =>
        [
            .. Screens
                .Find<CompanionInventoryScreen>()!
                .PetInventorySlotList.Take(3)
                .Select(cell => cell.Face!.cancelLabel.Owner.Active ? cell.Face.cancelLabel.Text : ""),
        ];

    /// <summary>The team opens the growth screens without the lessons' hand, whichever lesson is unlearned.</summary>
    [Theory]
    [InlineData("StrengthenButton", CompanionStrengthenScreen.Panel)]
    [InlineData("EvolveButton", CompanionEvolveScreen.Panel)]
    public void The_team_opens_a_growth_screen_without_the_lessons_hand(string button, string panel)
    {
        GameInformation.IsCompanionStrengthenTutorialDone = GameInformation.isCompanionEvolveTutorialDone = false;
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
        Open(owned: 1);
        TapCell(1);
        if (button == "EvolveButton")
            Member.petStrengthenLevel = Member.petMaxStrengthenLevel;

        Tap(button);
        Seconds(0.6f);

        Assert.True(Screens.IsOpen(panel));
        Assert.False(Screens.IsOpen(HandTutorialScreen.Panel));
    }

    /// <summary>
    /// The run works on a copy: the bag takes the copy it wrote, and the team's own record every figure it gained, so
    /// that the member fights with them before the bag is loaded again, not only at its new level.
    /// </summary>
    [Fact]
    public void A_run_from_the_team_gives_the_bag_and_the_member_what_it_gained()
    {
        GameInformation.isCompanionEvolveTutorialDone = true;
        Open(owned: 2);
        TapCell(1);
        Tap("StrengthenButton");
        Seconds(0.6f);
        TapCell(2);
        Server.Reply(
            Script.Blacksmith.UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[100],'disp_curGold':[100000,90000],"
                + "'disp_price':[10000,15000],'disp_isOk':[1],'SuccOrFail':[0],'disp_base_hp':[1200],"
                + "'disp_up_hp':[1300],'disp_base_def':[100],'disp_up_def':[110],'disp_base_atkmin':[35],"
                + "'disp_up_atkmin':[38],'disp_base_atkmax':[60],'disp_up_atkmax':[66],'disp_base_critrate':[8],"
                + "'disp_up_critrate':[9]}}"
        );
        GameInformation.PlayerGold = 100_000;
        Tap("StartStrengthen");
        Seconds(14);

        var strengthened = PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData;
        foreach (var pet in (PetItem[])[strengthened, Member])
            Assert.Equal(
                (11, 1, 1300, 110, 38, 66, 9f),
                (
                    pet.itemID,
                    pet.petStrengthenLevel,
                    pet.petMaxHP,
                    pet.petDefense,
                    pet.petAttackMin,
                    pet.petAttackMax,
                    pet.petCritRate
                )
            );
    }

    [Fact]
    public void A_tapped_member_leaves_its_place_empty_but_unsummon_moves_the_others_up()
    {
        Open(owned: 3);
        foreach (var cell in (int[])[1, 2, 3])
            TapCell(cell);

        Tap("Member1");
        Seconds(0.2f);
        Assert.Equal([11, 0, 13, 0], Members);
        Assert.Equal(-1, Team[1].SlotIndex);

        Tap("Member0");
        Seconds(0.2f);
        TapCell(2);
        Assert.Equal([12, 0, 13, 0], Members);
        Tap("UnsummonButton");
        Seconds(0.2f);
        Assert.Equal([13, 0, 0, 0], Members);
        Assert.False(
            PetInventoryDataHandler.Instance.GetCompanion(12)!.PetItemData.petEquipStatusPVE
                is PetItem.PetEquipStatusPVE.EQUIPPED
        );
    }

    /// <summary>Ariel's name is a part of Ariella's: the unsummon takes Ariel's own follower out of town.</summary>
    [Fact]
    public void Unsummon_takes_the_members_own_follower_out_of_town_though_another_kinds_name_holds_its_name()
    {
        OpenInTown(owned: 2);
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        (bag[0].PetItemData.petName, bag[1].PetItemData.petName) = ("Ariella", "Ariel");
        TapCell(1);
        TapCell(2);
        var town = LobbyGenerator.Instance!;
        Assert.Equal([11, 12], town.petLobbyEquipped.Select(Walker));

        Tap("UnsummonButton");
        Seconds(0.2f);
        Assert.Equal([11, 0, 0, 0], Members);
        Assert.Equal([11], town.petLobbyEquipped.Where(follower => follower.Exists()).Select(Walker));

        static int Walker(SceneObject follower) => follower.Require<Pet_LobbyControlEvent>().PetItemID;
    }

    /// <summary>
    /// A team with a gap in it, called into a town that has none of its followers yet, walks in town whole: the member
    /// behind the gap takes the next place among the followers, not its own place in the team.
    /// </summary>
    [Fact]
    public void A_team_with_a_gap_summoned_into_an_empty_town_walks_in_town_whole()
    {
        OpenInTown(owned: 3);
        foreach (var cell in (int[])[1, 2, 3])
            TapCell(cell);
        Tap("Member1");
        Seconds(0.2f);
        Assert.Equal([11, 0, 13, 0], Members);
        var town = LobbyGenerator.Instance!;
        Followers.DismissAll();

        PetPVEEquipmentDataHandler.Instance.SummonInLobby();
        Assert.Equal(
            [11, 13],
            town.petLobbyEquipped.Select(follower => follower.Require<Pet_LobbyControlEvent>().PetItemID)
        );
    }

    /// <summary>The team and grid open in town, over its first frames.</summary>
    static void OpenInTown(int owned)
    {
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel);
        Open(owned);
    }

    /// <summary>The panel names whoever is selected: on opening, once the shown member is tapped out, and once the
    /// team is empty.</summary>
    [Fact]
    public void The_panel_shows_the_selected_member_as_the_team_changes()
    {
        Open(owned: 2);
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        bag[1].PetItemData.petName = "Snapper";
        TapCell(1);
        TapCell(2);
        Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        Assert.Equal("Varmint", Shown);

        Tap("Member0");
        Seconds(0.2f);
        Assert.Equal("Snapper", Shown);

        Tap("Member1");
        Seconds(0.2f);
        Assert.Equal("", Shown);
    }

    /// <summary>The selected member's figure goes once the unsummon empties the team, and comes back with the next
    /// member put in.</summary>
    [Fact]
    public void The_figure_goes_with_an_emptied_team_and_comes_back_with_the_member_put_in()
    {
        Open(owned: 2);
        var screen = Screens.Find<CompanionPVEEquipScreen>()!;
        TapCell(1);
        Assert.Equal((true, true), Figure());

        Tap("UnsummonButton");
        Seconds(0.2f);
        Assert.Equal((false, false), Figure());

        TapCell(2);
        Assert.Equal((true, true), Figure());

        (bool, bool) Figure() =>
            (
                screen.runningAnim.Active && screen.petSpawner.Active,
                screen.petSpawner.Require<Image>().Sprite is not null
            );
    }

    [Fact]
    public void A_team_inspected_where_no_town_hud_says_so_is_only_looked_at_and_never_sent()
    {
        Open(owned: 3);
        TapCell(1);
        TapCell(2);
        Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel);
        // The arena's rankings show a ranked player's team, here the player's own.
        var member =
            $"{{'{Script.Records.Companion.TeamOrder}':0,'{Script.Records.Companion.Id}':11,'{Script.Records.Companion.StartingPoint}':1}}";
        Server.Reply(
            Script.Character.CompanionTeam,
            $"{{'{Script.Character.CompanionTeam.ReplyKey}':{{'retCode':1,'{Script.Character.Worn.TeamRows}':[{member}]}}}}"
        );
        CoroutineHandler.RunCoroutine(CompanionTeamRequest.Load("7", "0", isOther: true, opensInspection: true));
        Seconds(1);
        var sent = Server.Calls.Count;
        Assert.Equal([11, 0, 0, 0], Members);

        Tap("Member0");
        Seconds(0.2f);
        Assert.Equal([11, 0, 0, 0], Members);
        var team = Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)!;
        // Its buttons are offered, and the removal takes nothing out of the player's own team shown there.
        Assert.True(team.unsummonButton.Owner.ActiveInWorld);
        Tap(team.unsummonButton.Owner);
        Seconds(0.2f);
        Assert.Equal([11, 0, 0, 0], Members);
        Tap(Screens.Find<BackScreen>(BackScreen.Panel)!.BackButton);
        Seconds(1);
        Assert.DoesNotContain(Server.Calls[sent..], call => CannedServer.IsTo(call, Script.Saving.SaveCompanionTeam));
    }

    /// <summary>A team load's reply: each companion in the place of its order.</summary>
    void ReplyTeam(params int[] ids)
    {
        var rows = ids.Select(
            (id, place) =>
                $"{{'{Script.Records.Companion.TeamOrder}':{place},'{Script.Records.Companion.Id}':{id},"
                + $"'{Script.Records.Companion.StartingPoint}':{place + 1}}}"
        );
        Server.Reply(
            Script.Character.CompanionTeam,
            $"{{'{Script.Character.CompanionTeam.ReplyKey}':{{'retCode':1,'{Script.Character.Worn.TeamRows}':[{string.Join(',', rows)}]}}}}"
        );
    }

    [Fact]
    public void Unsummon_beside_the_arena_s_rankings_leaves_the_player_s_own_team_loaded_back_behind_the_shown_one()
    {
        Open(owned: 3);
        foreach (var cell in (int[])[1, 2, 3])
            TapCell(cell);
        Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel);
        // The rankings show a ranked player's team, then load the player's own back into the team's places.
        ReplyTeam(91, 92);
        CoroutineHandler.RunCoroutine(CompanionTeamRequest.Load("7", "0", isOther: true, opensInspection: true));
        Seconds(1);
        ReplyTeam(11, 12, 13);
        CoroutineHandler.RunCoroutine(CompanionTeamRequest.Load("", "", isOther: false, opensInspection: false));
        Seconds(1);
        var team = Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)!;
        // Behind the shown team the places hold the player's own, which his next arena match takes.
        Assert.Equal(91, team.CurrentSlot!.PetItemData.itemID);
        Assert.Equal([11, 12, 13, 0], Members);

        Tap(team.unsummonButton.Owner);
        Seconds(0.2f);
        Assert.Equal([11, 12, 13, 0], Members);
        Assert.Equal(
            PetItem.PetEquipStatusPVE.EQUIPPED,
            PetInventoryDataHandler.Instance.GetCompanion(11)!.PetItemData.petEquipStatusPVE
        );
        Assert.Equal(91, team.CurrentSlot!.PetItemData.itemID);
    }

    [Fact]
    public void An_inspected_team_stands_at_x_315_over_the_right_half_and_the_players_own_over_the_left()
    {
        static SceneObject Window() =>
            Screens.Find<CompanionPVEEquipScreen>(CompanionPVEEquipScreen.Panel)!.Owner[0][0];
        Open(owned: 1);
        Assert.InRange(Window().ScreenRect.Right, 0, Display.Width / 2);
        Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);

        ShowInspectedTeam();
        var (place, area) = (Window().LocalPosition, Window().ScreenRect);
        Assert.Equal((315, 0), (place.X, place.Z));
        // Whole, and clear of the equipment, which takes the left half.
        Assert.True(area.Left > Display.Width / 2 && area.Right < Display.Width, $"the team stands at {area}");
        Screens.Close(CompanionPVEEquipScreen.Panel, EquipmentScreen.Panel, BackScreen.Panel);

        Open(owned: 1);
        Assert.InRange(Window().ScreenRect.Right, 0, Display.Width / 2);
    }

    /// <summary>Another player's team of one companion, "Varmint", shown as the town's inspection shows it.</summary>
    void ShowInspectedTeam()
    {
        var hud = Screens.Open<LobbyHUDScreen>(LobbyHUDScreen.Panel)!;
        (hud.otherPlayerPetClicked, hud.otherPlayerPetName, hud.otherPlayerPetGender) = (true, "7", "0");
        var member =
            $"{{'{Script.Records.Companion.TeamOrder}':0,'{Script.Records.Companion.Id}':11,"
            + $"'{Script.Records.Companion.Name}':'Varmint','{Script.Records.Companion.Grade}':1,"
            + $"'{Script.Records.Companion.StartingPoint}':1}}";
        Server.Reply(
            Script.Character.CompanionTeam,
            $"{{'{Script.Character.CompanionTeam.ReplyKey}':{{'retCode':1,'{Script.Character.Worn.TeamRows}':[{member}]}}}}"
        );
        CoroutineHandler.RunCoroutine(CompanionTeamRequest.Load("7", "0", isOther: true, opensInspection: true));
        Seconds(1);
        // The inspected player's own equipment, which is not loaded here, would take the busy panels down.
        Screens.Close(LoadingWindowScreen.Panel, LoadingWindowScreen.Panel2);
    }

    [Fact]
    public void An_inspected_companions_worn_accessories_are_captioned_and_described_while_held()
    {
        static string Row(int at, string name) =>
            $"{{'InventoryAccessoryNum':{at},'AccessoryName':'{name}','Default_Type':2,'Default_Amount':12,"
            + "'SubOption_Count':0,'Rank':1,'UpgradeLevel':4}";
        var accessories = Script.Guilds.CompanionAccessories;
        Server.Reply(
            accessories,
            $"{{'{accessories.ReplyKey}':{{'retCode':1,'inventoryAccessoryInfo':[{Row(1, "Charm")},{Row(3, "Band")}]}}}}"
        );
        ShowInspectedTeam();

        Tap("Member0");
        Seconds(1);

        var detail = Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel)!;
        Assert.Equal(
            [(true, "Charm"), (false, ""), (true, "Band")],
            detail.AccessorySlots.Select(slot =>
                (slot.PetCompanionText.Owner.ActiveInWorld, slot.FirstAccessory()?.Accessory.ItemName ?? "")
            )
        );
        var ring = detail.PetRing2MaterialSlots;
        ring.OnPointerDown();
        Assert.Equal((true, "Band+4"), (ring.EquipmentDetailObj.ActiveInWorld, ring.otherEquipmentNameValueLabel.Text));
        detail.PetRing1MaterialSlots.OnPointerDown();
        Assert.False(detail.PetRing1MaterialSlots.EquipmentDetailObj.ActiveInWorld);
    }

    [Fact]
    public void An_inspected_companions_window_closed_before_its_accessories_come_is_shown_again_with_them()
    {
        ShowInspectedTeam();

        // The accessories' request waits unanswered while the window is closed.
        Tap("Member0");
        Seconds(1);
        Screens.Close(CompanionDetailScreen.Panel);
        Assert.False(Screens.IsOpen(CompanionDetailScreen.Panel));
        var accessories = Script.Guilds.CompanionAccessories;
        var reply =
            $"{{'{accessories.ReplyKey}':{{'retCode':1,'inventoryAccessoryInfo':[{{'InventoryAccessoryNum':2,"
            + "'AccessoryName':'Band','Default_Type':2,'Default_Amount':12,'SubOption_Count':0,'Rank':1,"
            + "'UpgradeLevel':4}]}}";
        Server.CallsTo(accessories).Single().Answer(HttpAnswer.Of(reply.Replace('\'', '"')));
        Seconds(1);

        var detail = Screens.Find<CompanionDetailScreen>(CompanionDetailScreen.Panel);
        Assert.NotNull(detail);
        Assert.Equal(
            ("Varmint", "Band"),
            (
                detail.PetDetailSlot.PetItemData.petName,
                detail.PetRing1MaterialSlots.FirstAccessory()?.Accessory.ItemName
            )
        );
        Assert.Equal(
            [false, true, false],
            detail.AccessorySlots.Select(slot => slot.PetCompanionText.Owner.ActiveInWorld)
        );
        Assert.False(detail.ButtonGroupObject.ActiveInWorld);
    }

    /// <summary>After the lesson's evolution the evolved companion, first in the grid, rejoins a team that went on without it.</summary>
    [Fact]
    public void The_lesson_s_evolved_companion_rejoins_the_team_beside_its_members()
    {
        Open(owned: 3);
        TapCell(2);
        TapCell(3);
        Screens.Close(CompanionPVEEquipScreen.Panel);
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;

        bag[0].Tutorial_Force_summonPet();
        Assert.Equal([12, 13, 11, 0], Members);
        Assert.Equal(2, bag[0].PetItemData.petPositionIndex);
        Assert.Equal("12,13,11+0,1,2+1,1,2", CompanionTeams.SaveText(TeamRules.Pve));
    }

    [Fact]
    public void The_position_button_walks_to_the_next_position_with_room()
    {
        GameInformation.PetDistanceToPlayer = [1.5f, 2.5f, 3.5f, 4.5f];
        Open(owned: 3, positions: [1, 2, 2]);
        foreach (var cell in (int[])[1, 2, 3])
            TapCell(cell);
        Assert.Equal([1, 2, 2, 1], [.. Team.Select(place => place.PetItemData.petPositionIndex)]);

        var walked = new List<string>();
        for (var press = 0; press < 4; press++)
        {
            Tap("Position0");
            walked.Add(World.Find("Position0")!.Get<Button>()!.Caption.Text);
        }
        // Front 2 already holds two.
        Assert.Equal(["Back 1", "Back 2", "Front 1", "Back 1"], walked);
        Assert.Equal(3.5f, Team[0].PetItemData.petDistanceToPlayer);
    }

    [Theory]
    [InlineData(new[] { 1, 1, 3, 4 }, new[] { 211f, -5, 211, -75, -100, -5, -200, -5 })]
    [InlineData(new[] { 2, 4, 2, 3 }, new[] { 111f, -5, -200, -5, 111, -75, -100, -5 })]
    // A third member at one position shares the second row.
    [InlineData(new[] { 1, 1, 1, 2 }, new[] { 211f, -5, 211, -75, 211, -75, 111, -5 })]
    [InlineData(new[] { 4, 3, 3, 4 }, new[] { -200f, -5, -100, -5, -100, -75, -200, -75 })]
    public void Each_members_number_stands_by_its_position_and_a_second_at_one_position_70_lower(
        int[] positions,
        float[] places
    )
    {
        Open(owned: 4);
        foreach (var cell in (int[])[1, 2, 3, 4])
            TapCell(cell);
        var screen = Screens.Find<CompanionPVEEquipScreen>()!;
        foreach (var (index, position) in positions.Index())
            Team[index].PetItemData.petPositionIndex = position;
        var badges = screen.PetEquipmentSlotList.Select(widget => widget.EquipmentTextSlot!).ToArray();
        badges[0].LocalPosition = badges[0].LocalPosition with { Z = 7 };

        screen.InitializePetNumberPosition();

        Assert.Equal(
            places.Chunk(2).Select(xy => (xy[0], xy[1])),
            badges.Select(badge => (badge.LocalPosition.X, badge.LocalPosition.Y))
        );
        Assert.All(badges, badge => Assert.True(badge.ActiveInWorld));
        // Only x and y move.
        Assert.Equal(7, badges[0].LocalPosition.Z);
    }

    [Fact]
    public void A_companion_that_finds_its_position_full_takes_the_other_of_its_pair()
    {
        Open(owned: 3, positions: [3, 3, 3]);
        foreach (var cell in (int[])[1, 2, 3])
            TapCell(cell);
        Assert.Equal([3, 3, 4], [.. Team.Take(3).Select(place => place.PetItemData.petPositionIndex)]);
    }

    [Fact]
    public void The_saved_text_lists_the_members_places_and_positions()
    {
        Open(owned: 3, positions: [3, 1, 1]);
        Assert.Equal("++", CompanionTeams.SaveText(TeamRules.Pve));
        TapCell(1);
        TapCell(2);
        Assert.Equal("11,12+0,1+3,1", CompanionTeams.SaveText(TeamRules.Pve));

        Tap(Screens.Find<BackScreen>()!.BackButton);
        AwaitReply();
        Assert.EndsWith($"{Script.Saving.Field.Placing}=11,12+0,1+3,1", Server.LastForm);
    }

    /// <summary>
    /// The bar's back sends the team whatever the team's lesson. While that lesson is unlearned and a companion
    /// stands first in the bag, a hand that lets the back through ends the lesson after the team is sent: it is
    /// reported done, with no reward claimed, and the bar sinks back under the shade.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_sends_the_team_and_a_hand_that_lets_it_through_ends_the_teams_lesson(bool canBack)
    {
        Server.Reply(Script.Tutorial.TutorialDone, "1");
        GameInformation.IsInventoryTutorialDone = true;
        GameInformation.IsCompanionEquipTutorialDone = false;
        Open(owned: 1);
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        hand.canBack = canBack;
        var bar = Screens.Find<BackScreen>()!;
        var sent = Server.Calls.Count;

        // The bar's own button, which the hand's shade covers.
        bar.BackButton.Get<Button>()!.Clicked.Raise();
        Seconds(1);

        var calls = Server
            .Calls.Skip(sent)
            .Select(call => Scripts.Where(script => CannedServer.IsTo(call, script)))
            .SelectMany(script => script)
            .ToArray();
        Assert.Equal(
            canBack
                ? [Script.Saving.SaveCompanionTeam, Script.Tutorial.TutorialDone]
                : [Script.Saving.SaveCompanionTeam],
            calls
        );
        Assert.Equal(canBack, GameInformation.IsCompanionEquipTutorialDone);
        Assert.Equal(canBack, bar.isChangeOrderLayer);
        Assert.False(hand.Exists());
    }

    static readonly Script[] Scripts =
    [
        Script.Saving.SaveCompanionTeam,
        Script.Tutorial.TutorialDone,
        Script.Tutorial.TutorialReward,
    ];

    [Fact]
    public void The_duelling_team_refuses_a_second_companion_of_one_kind()
    {
        Open(owned: 2);
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        Assert.NotNull(CompanionTeams.Add(TeamRules.Pvp, bag[0], positions: null));
        Assert.Null(CompanionTeams.Add(TeamRules.Pvp, bag[1], positions: null));
        Assert.Equal("Cannot summon duplicate Companions.", Message);
        Assert.Equal(PetItem.PetEquipStatusPVP.UNEQUIPPED, bag[1].PetItemData.petEquipStatusPVP);
        Assert.Equal(SlotStatus.EMPTY, PetPVPEquipmentDataHandler.Instance.PetEquipSlotList[1].PetEquipmentSlotStatus);
    }

    [Theory]
    [InlineData(2, new[] { 11, 12, 0, 0 }, null)]
    [InlineData(5, new[] { 11, 12, 13, 14 }, CompanionTeams.FullText)]
    public void The_older_placing_from_the_detail_puts_the_grid_s_companion_in_the_first_free_place(
        int owned,
        int[] members,
        string? refusal
    )
    {
        Open(owned);
        foreach (var cell in Enumerable.Range(1, owned - 1).Take(PetTeam.Size))
            TapCell(cell);
        var grid = Screens.Find<CompanionInventoryScreen>()!;
        grid.CurrentSlot = grid.PetInventorySlotList[owned - 1];
        var detail = Screens.Open<CompanionDetailScreen>(CompanionDetailScreen.Panel)!;

        detail.StartTask(detail.SummonPet());
        Seconds(0.5f);

        Assert.Equal(members, Members);
        Assert.Equal(refusal is null, !Screens.IsOpen(CompanionDetailScreen.Panel));
        if (refusal is not null)
            Assert.Equal(refusal, Message);
    }

    /// <summary>
    /// The grid's own load of the list marks it loaded whatever the server answered: a refusal is told once, the page
    /// is drawn from the bag as it stands, and showing the grid again asks the server nothing more.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-2)]
    public void The_grid_s_list_counts_as_loaded_once_asked_for_whatever_the_server_answered(int code)
    {
        Server.Reply(Script.Inventory.CompanionBag, $"{{'Companion_Inventory':{{'retCode':{code}}}}}");
        var store = PetInventoryDataHandler.Instance;
        store.InitializePetInventorySlot();
        (store.IsFirstLoadPetInventory, store.IsFirstEquipLoadPetInventory) = (false, true);
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        AwaitReply();

        Assert.True(store.IsFirstLoadPetInventory);
        Assert.Single(Server.CallsTo(Script.Inventory.CompanionBag));
        Screens.Find<DynamicErrorScreen>().IfExists()?.OnBack();
        Screens.Close(CompanionInventoryScreen.Panel);
        Screens.Show(CompanionInventoryScreen.Panel);
        Seconds(0.5f);
        Assert.Single(Server.CallsTo(Script.Inventory.CompanionBag));
        Assert.True(Screens.IsOpen(CompanionInventoryScreen.Panel));
    }

    // The canned server answers on its own thread.
    void AwaitReply()
    {
        for (var frame = 0; frame < 1200 && Server.Calls.Count == 0; frame++)
            Frames();
        Seconds(0.2f);
    }
}
