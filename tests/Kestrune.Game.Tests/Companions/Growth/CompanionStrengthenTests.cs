using static Kestrune.Game.Companions.PetItem;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;
using static Kestrune.Protocol.Scripts.Script.Blacksmith;

namespace Kestrune.Game.Tests.Companions.Growth;

public sealed class CompanionStrengthenTests : ServedScreenTest
{
    const int Gold = 100_000;

    public CompanionStrengthenTests()
    {
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
        var member = Pet(15, ItemGrade.THREESTAR);
        member.petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED;
        var strengthened = Pet(14, ItemGrade.ONESTAR);
        strengthened.petStrengthenLevel = 2;
        Own(Pet(11, ItemGrade.FOURSTAR), Pet(12, ItemGrade.FOURSTAR), Pet(13, ItemGrade.TWOSTAR), strengthened, member);
        Screens.Show(CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        Tap("StrengthenButton");
        Seconds(0.6f);
    }

    static CompanionStrengthenScreen Screen => Screens.Find<CompanionStrengthenScreen>()!;

    static PetItem Main => Bag[0].PetItemData;

    static List<PetInventorySlot> Bag => PetInventoryDataHandler.Instance.PetInventorySlotList;

    static string[] Chances => [.. Screen.PetStrengthenProbabilityList.Select(text => text.Text)];

    static int[] Placed => [.. Screen.PetMaterialSlotList.Select(slot => slot.IsFull ? slot.PetItemData!.itemID : 0)];

    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    const string Kind = "Cave Orc";
    const int Level = 3;

    /// <summary>The figures that the server keeps for the main companion, a four-star, at a strengthening level.</summary>
    static CompanionStats Kept(int strengthenLevel) =>
        CompanionGrowth.Stats(
            GameTables.Companions.First(kind => kind.Name == Kind),
            (int)ItemGrade.FOURSTAR,
            Level,
            strengthenLevel
        );

    static PetItem Pet(int id, ItemGrade grade)
    {
        var kept = Kept(0);
        return new()
        {
            itemID = id,
            petName = Kind,
            petType = "Fighter",
            petGrade = grade,
            petLevel = Level,
            petMaxStrengthenLevel = 5,
            petMaxHP = kept.Hp,
            petDefense = kept.Defense,
            petAttackMin = kept.AttackMin,
            petAttackMax = kept.AttackMax,
            petCritRate = kept.CritRate,
        };
    }

    /// <summary>One material, one success: level 1 at 1300 HP.</summary>
    const string OneSuccess =
        "{'upgradEquipment':{'retCode':1,'disp_chance':[100],'disp_curGold':[100000,90000],"
        + "'disp_price':[10000,15000],'disp_isOk':[1],'SuccOrFail':[0],'disp_base_hp':[1200],"
        + "'disp_up_hp':[1300],'disp_base_def':[100],'disp_up_def':[110],'disp_base_atkmin':[35],"
        + "'disp_up_atkmin':[38],'disp_base_atkmax':[60],'disp_up_atkmax':[66],'disp_base_critrate':[8],"
        + "'disp_up_critrate':[8]}}";

    static void Pick(string cell)
    {
        Tap(cell);
        Seconds(0.6f);
    }

    /// <summary>A placed material moves the hand to the start while the strengthening is not learned, whatever the
    /// lessons before it, and never to the evolution's button.</summary>
    [Theory]
    [InlineData(false, false, false, nameof(HandSteps.CompanionStrengthenFifth))]
    [InlineData(true, false, true, nameof(HandSteps.CompanionStrengthenFifth))]
    [InlineData(true, true, false, null)]
    public void A_placed_material_moves_the_hand_only_while_the_strengthening_is_unlearned(
        bool teamLearned,
        bool strengtheningLearned,
        bool evolutionLearned,
        string? step
    )
    {
        (
            GameInformation.IsCompanionEquipTutorialDone,
            GameInformation.IsCompanionStrengthenTutorialDone,
            GameInformation.isCompanionEvolveTutorialDone
        ) = (teamLearned, strengtheningLearned, evolutionLearned);

        Pick("PetSlot2");

        Assert.Equal([12, 0, 0, 0, 0], Placed);
        Assert.Equal(step, HandTutorialScreen.Current.IfExists()?.Shown[^1].Name);
    }

    /// <summary>A run started under the hand closes it, whichever lesson it shows, and leaves the start taking no
    /// further tap.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_run_started_under_the_hand_closes_it_and_holds_the_start(bool strengtheningLearned)
    {
        GameInformation.IsCompanionStrengthenTutorialDone = strengtheningLearned;
        GameInformation.isCompanionEvolveTutorialDone = false;
        Server.Reply(UpgradeEquipment, OneSuccess);
        Pick("PetSlot2");
        Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!.CompanionStrengthenFifthPosition();

        Tap("StartStrengthen");
        Seconds(0.2f);

        Assert.Single(Server.CallsTo(UpgradeEquipment));
        Assert.Equal((false, false), (Screens.IsOpen(HandTutorialScreen.Panel), Screen.StrengthenButton.Interactable));
    }

    /// <summary>The gains are what the server's next level holds over this one, so a success gives what was shown.</summary>
    [Fact]
    public void The_screen_previews_the_next_level_and_prices_it_as_the_server_does()
    {
        var (now, next) = (Kept(0), Kept(1));
        Assert.True(next.Hp > now.Hp && next.AttackMax > now.AttackMax);
        Assert.Equal(now.CritRate + now.CritRate * 0.01f, next.CritRate);
        Assert.Same(Main, Screen.Main);
        Assert.Equal($"{CompanionGrowth.StrengthenPrice(4, 0)}", Screen.GoldLabel.Text);
        Assert.Equal(
            (
                $"{now.Hp} + {next.Hp - now.Hp}",
                $"{now.Defense} + {next.Defense - now.Defense}",
                $"{now.AttackMin}-{now.AttackMax} + {next.AttackMax - now.AttackMax}",
                $"{now.CritRate:0.00} + {now.CritRate * 0.01f:0.00}"
            ),
            (
                Screen.Figures.Hp.Text,
                Screen.Figures.Defense.Text,
                Screen.Figures.Damage.Text,
                Screen.Figures.CritRate.Text
            )
        );
    }

    /// <summary>The level of a companion at its most reads "Max" in the player's language, when the screen shows it
    /// and when a run's success brings it there.</summary>
    [Theory]
    [InlineData(false, "Max")]
    [InlineData(true, "최대")]
    public void A_companion_at_its_most_reads_max_in_the_players_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        Main.petStrengthenLevel = Main.petMaxStrengthenLevel;
        Screen.InitializePetStrengthSlotData();
        Assert.Equal(shown, Screen.Figures.Level.ShownText);

        Main.petStrengthenLevel = Main.petMaxStrengthenLevel - 1;
        Screen.InitializePetStrengthSlotData();
        Server.Reply(UpgradeEquipment, OneSuccess);
        Pick("PetSlot2");
        Tap("StartStrengthen");
        var level = Screen.Figures.Level;
        for (var frame = 0; frame < 1200 && Main.petStrengthenLevel < Main.petMaxStrengthenLevel; frame++)
            Frames();
        Assert.Equal(shown, level.ShownText);
    }

    /// <summary>A main companion's role and figures, and the preview of HP, defence, attack and critical damage.</summary>
    [Theory]
    [InlineData("Tanker", 1000, 50, 35, 50, 1.5f, "1000 + 80", "50 + 4", "35-50 + 2", "1.50 + 0.02")]
    [InlineData("Archer", 1200, 40, 30, 60, 0, "1200 + 24", "40 + 0", "30-60 + 7", "0.00 + 0")]
    [InlineData("SupportDeBuff", 900, 70, 20, 25, 0, "900 + 45", "70 + 2", "20-25 + 1", "0.00 + 0")]
    public void The_preview_adds_the_shares_of_the_companion_s_role(
        string role,
        int hp,
        int defense,
        int min,
        int max,
        float critDamage,
        string hpText,
        string defenseText,
        string damageText,
        string critDamageText
    )
    {
        (Main.petType, Main.petMaxHP, Main.petDefense) = (role, hp, defense);
        (Main.petAttackMin, Main.petAttackMax, Main.petCritDamageMultiplier) = (min, max, critDamage);
        Screen.InitializePetStrengthSlotData();
        Assert.Equal(
            (hpText, defenseText, damageText, critDamageText),
            (
                Screen.Figures.Hp.Text,
                Screen.Figures.Defense.Text,
                Screen.Figures.Damage.Text,
                World.Find("CritDamageValue")!.Get<Label>()!.Text
            )
        );
    }

    /// <summary>The failure's line is its text as it stands, and that text tells the fragments that the server leaves.</summary>
    [Theory]
    [InlineData(false, "The strengthening failed. The material left 10 Life Fragments behind.")]
    [InlineData(true, "강화에 실패했습니다. 재료가 생명의 조각 10개를 남겼습니다.")]
    public void A_failures_line_is_its_text_as_written_and_tells_the_fragments_left(bool isKorean, string line)
    {
        if (isKorean)
            SpeakKorean();
        Screen.InitializeDefaultWindow();
        var shown = Screen
            .Owner.GetAllInChildren<Label>(includeInactive: true)
            .Single(label => label.Owner.Name == "FailReward");
        Assert.Equal(line, shown.ShownText);
        Assert.Contains($" {CompanionGrowth.FailFragments}", line);
    }

    [Fact]
    public void Leaving_keeps_a_bag_that_a_purchase_meanwhile_marked_for_reloading_so_that_it_is_read_again()
    {
        // The item mall opens over the companion pages, and a companion bought there is only on the server yet.
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
        Screen.OnBackButtonClick();
        Seconds(0.2f);

        Assert.Null(Screens.Find<CompanionStrengthenScreen>());
        Assert.False(PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);
    }

    [Fact]
    public void Strengthening_opened_from_the_detail_leaves_a_bag_marked_for_reloading_to_be_read_in()
    {
        Screen.OnBackButtonClick();
        Seconds(0.2f);
        // A companion bought in the item mall over the companion pages is only on the server yet.
        PetInventoryDataHandler.Instance.IsFirstLoadPetInventory = false;
        Tap("StrengthenButton");
        Seconds(0.6f);
        Assert.NotNull(Screens.Find<CompanionStrengthenScreen>());
        Assert.False(PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);

        // The page drawn again reads the bag from the server, the bought companion with it.
        AssertTheNextPageReadsTheBag();
    }

    void AssertTheNextPageReadsTheBag()
    {
        Server.Reply(Script.Inventory.CompanionBag, "{'Companion_Inventory':{'retCode':1}}");
        var sent = Server.Calls.Count;
        var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)!;
        grid.StartTask(grid.LoadCompanionInventory_DisplayData());
        Seconds(0.6f);
        Assert.Contains(Server.Calls[sent..], call => CannedServer.IsTo(call, Script.Inventory.CompanionBag));
    }

    [Theory]
    [InlineData(4, 2, 25)]
    [InlineData(4, 4, 100)]
    [InlineData(4, 5, 100)]
    [InlineData(6, 1, 5)]
    [InlineData(2, 1, 50)]
    public void A_material_holds_by_how_many_stars_it_lacks(int grade, int material, int percent) =>
        Assert.Equal(percent, CompanionGrowth.StrengthenPercent(grade, material));

    [Theory]
    [InlineData(1, 0, 1000)]
    [InlineData(3, 4, 17_500)]
    [InlineData(5, 3, 40_000)]
    [InlineData(6, 0, 0)]
    public void An_attempt_costs_by_grade_and_level(int grade, int level, int price) =>
        Assert.Equal(price, CompanionGrowth.StrengthenPrice(grade, level));

    [Fact]
    public void The_grid_places_and_takes_back_materials_and_refuses_members()
    {
        // The bag is drawn by grade: the two four-stars, the member, the two-star and the strengthened one-star.
        Pick("PetSlot2");
        Pick("PetSlot4");
        Assert.Equal(["100%", "25%", "", "", ""], Chances);
        Assert.Equal(["Main Material", "Material", "", "Material"], Captions(4));

        Pick("PetSlot3");
        Assert.Equal("Summoned Companions cannot be used as materials.", Message);
        Tap("OkayButton");

        // The strengthened one is asked about once it is in place; No takes out that one alone.
        Pick("PetSlot5");
        Assert.Equal([12, 13, 14, 0, 0], Placed);
        Assert.Contains(CompanionConfirmStrengthenScreen.Panel, Panels);
        Tap("NoButton");
        Seconds(0.2f);
        Assert.Equal([12, 13, 0, 0, 0], Placed);

        Pick("PetSlot2");
        Assert.Equal([13, 0, 0, 0, 0], Placed);
        Assert.Equal(["25%", "", "", "", ""], Chances);
        // A placed material's picture is greyed, the one that moved forward too.
        Assert.Equal(Color.Gray, Screen.PetMaterialSlotList[0].PetIconSprite.Color);
    }

    /// <summary>
    /// A strengthened companion tapped when every place is full is only refused: a question over the refusal would
    /// have its No take out the last material, one the player had kept.
    /// </summary>
    /// <summary>The places only show what the grid placed: a tap on one leaves its material in place.</summary>
    [Fact]
    public void A_tap_on_a_placed_material_leaves_it_in_place()
    {
        Pick("PetSlot2");

        Tap("Material1");
        Seconds(0.6f);

        Assert.Equal([12, 0, 0, 0, 0], Placed);
        Assert.Equal(["Main Material", "Material"], Captions(2));
    }

    [Fact]
    public void A_strengthened_companion_refused_for_full_places_is_not_asked_about()
    {
        Pick("PetSlot2");
        Pick("PetSlot4");
        foreach (var (k, slot) in Screen.PetMaterialSlotList.Index().Skip(2))
            (slot.SlotIndex, slot.PetMaterialSlotState, slot.PetItemData) = (
                20 + k,
                PetMaterialSlot.MaterialSlotState.FULL,
                Pet(20 + k, ItemGrade.ONESTAR)
            );

        Pick("PetSlot5");
        Assert.Equal("Pet Material Slot is full.", Message);
        Assert.DoesNotContain(CompanionConfirmStrengthenScreen.Panel, Panels);
        Assert.Equal([12, 13, 22, 23, 24], Placed);
    }

    /// <summary>The chances are the main companion's, whichever companion the detail screen chose last.</summary>
    [Fact]
    public void A_material_s_chance_is_against_the_main_companion_whatever_the_detail_screen_last_chose()
    {
        CompanionDetailScreen.selectedPetItem = Pet(99, ItemGrade.ONESTAR);
        Pick("PetSlot4");

        Assert.Equal(["25%", "", "", "", ""], Chances);
    }

    [Fact]
    public void A_run_sends_the_placed_materials_plays_both_outcomes_and_empties_their_places()
    {
        Server.Reply(
            UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[100,25],'disp_curGold':[100000,90000,75000],"
                + "'disp_price':[10000,15000,15000],'disp_isOk':[1,1],'SuccOrFail':[0,1],"
                + "'disp_base_hp':[1200,1300],'disp_up_hp':[1300,1400],'disp_base_def':[100,110],"
                + "'disp_up_def':[110,120],'disp_base_atkmin':[35,38],'disp_up_atkmin':[38,41],"
                + "'disp_base_atkmax':[60,66],'disp_up_atkmax':[66,72],'disp_base_critrate':[8,8],"
                + "'disp_up_critrate':[8,8]}}"
        );
        Pick("PetSlot2");
        Pick("PetSlot4");
        Tap("StartStrengthen");
        Seconds(1);
        Assert.True(Screen.IsRunning);
        Seconds(14);

        Assert.Equal("inventoryType=3&main=11&mat1=12&mat2=13&mat3=0&mat4=0&mat5=0", Form());
        Assert.Equal(
            (1, 1300, 110, 38, 66),
            (Main.petStrengthenLevel, Main.petMaxHP, Main.petDefense, Main.petAttackMin, Main.petAttackMax)
        );
        Assert.Equal((75_000, false), (GameInformation.PlayerGold, Screen.IsRunning));
        Assert.DoesNotContain(Bag, slot => slot.PetItemData.itemID is 12 or 13);
        Assert.Equal([0, 0, 0, 0, 0], Placed);
        // The last attempt's figures stay after the run.
        Assert.Equal("1300 ~> 1400", Screen.Figures.Hp.Text);
    }

    /// <summary>The light plays at twice its pace, yet each of its parts is waited out for its length as drawn: the
    /// light's 1.2 seconds, then the burst's or the crack's 1.</summary>
    [Theory]
    [InlineData(0, "success")]
    [InlineData(1, "failed")]
    public void An_attempt_s_light_and_its_ending_are_waited_out_for_their_lengths_as_drawn(int outcome, string ending)
    {
        Server.Reply(UpgradeEquipment, OneSuccess.Replace("'SuccOrFail':[0]", $"'SuccOrFail':[{outcome}]"));
        Pick("PetSlot2");
        Tap("StartStrengthen");
        var light = Screen.upgradeParentAnim;
        for (var frame = 0; frame < 600 && !light.Owner.Active; frame++)
            Frames(1);
        Assert.Equal((2f, true), (light.TimeScale, light.Owner.Active));

        Seconds(1.1f);
        Assert.Equal("Enhancement light effects", light.AnimationName);
        Seconds(0.2f);
        Assert.Equal(ending, light.AnimationName);
        // The ending is still playing; once it is over, a success puts the light away and a failure tells the
        // fragments it leaves.
        var reward = Screen.strengthenFailRewardScreen;
        Seconds(0.8f);
        Assert.Equal((true, false), (light.Owner.Active, reward.Active));
        Seconds(0.3f);
        Assert.Equal((outcome != 0, outcome != 0), (light.Owner.Active, reward.Active));
    }

    /// <summary>A material the gold could not pay for stays placed in the first place with its picture and chance,
    /// and the next pick takes the place after it, both shown and both sent.</summary>
    [Fact]
    public void A_material_left_by_a_gold_shortage_stands_first_and_the_next_pick_goes_after_it()
    {
        Server.Reply(
            UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[100,25],'disp_curGold':[100000,90000,90000],"
                + "'disp_price':[10000,15000,15000],'disp_isOk':[1,0],'SuccOrFail':[0,1],'disp_base_hp':[1200,1300],"
                + "'disp_up_hp':[1300,1400],'disp_base_def':[100,110],'disp_up_def':[110,120],"
                + "'disp_base_atkmin':[35,38],'disp_up_atkmin':[38,41],'disp_base_atkmax':[60,66],"
                + "'disp_up_atkmax':[66,72],'disp_base_critrate':[8,8],'disp_up_critrate':[8,8]}}"
        );
        Pick("PetSlot2");
        Pick(CellOf(13));
        Tap("StartStrengthen");
        Seconds(10);
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);
        Assert.Equal([13, 0, 0, 0, 0], Placed);
        Assert.Equal(["25%", "", "", "", ""], Chances);

        Pick(CellOf(14));
        Screens.Close(CompanionConfirmStrengthenScreen.Panel);

        Assert.Equal([13, 14, 0, 0, 0], Placed);
        Assert.Equal(["25%", "15%", "", "", ""], Chances);
        Assert.All(Screen.PetMaterialSlotList.Take(2), slot => Assert.True(slot.PetIconSprite.Owner.Active));
    }

    static string CellOf(int id) =>
        Screens
            .Find<CompanionInventoryScreen>()!
            .PetInventorySlotList.First(cell => cell.PetItemData.itemID == id)
            .Owner.Name;

    /// <summary>A run's end marks the bag to be read again; the way back leaves that mark, and the next opening
    /// reads the bag from the server.</summary>
    [Fact]
    public void A_runs_end_marks_the_bag_to_be_read_again_and_the_way_back_leaves_the_mark()
    {
        Server.Reply(UpgradeEquipment, OneSuccess);
        Pick("PetSlot2");
        Assert.True(PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);
        Tap("StartStrengthen");
        Seconds(8);
        Assert.Equal((1, false), (Main.petStrengthenLevel, Screen.IsRunning));
        Assert.False(PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);

        Screen.OnBackButtonClick();
        Seconds(0.2f);
        Assert.Null(Screens.Find<CompanionStrengthenScreen>());
        Assert.False(PetInventoryDataHandler.Instance.IsFirstLoadPetInventory);
        AssertTheNextPageReadsTheBag();
    }

    /// <summary>
    /// A place whose material was taken back still holds the record that its emptying gave it, the main companion's:
    /// sent as a material, the server would refuse the whole strengthening.
    /// </summary>
    [Fact]
    public void A_run_sends_no_material_from_a_place_emptied_before_it()
    {
        Server.Reply(
            UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[25],'disp_curGold':[100000,90000],"
                + "'disp_price':[10000,15000],'disp_isOk':[1],'SuccOrFail':[1]}}"
        );
        Pick("PetSlot2");
        Pick("PetSlot4");
        Pick("PetSlot2");
        Assert.Equal(Main.itemID, Screen.PetMaterialSlotList[1].PetItemData?.itemID);

        Tap("StartStrengthen");
        Seconds(1);

        Assert.Equal("inventoryType=3&main=11&mat1=13&mat2=0&mat3=0&mat4=0&mat5=0", Form());
    }

    public enum TapDuringRun
    {
        Start,
        MainCompanion,
        Back,
    }

    /// <summary>Once the first material is spent, a second start, a tap on the main companion or the way back leave
    /// the run to play out and write what the server did into the bag.</summary>
    [Theory]
    [InlineData(TapDuringRun.Start)]
    [InlineData(TapDuringRun.MainCompanion)]
    [InlineData(TapDuringRun.Back)]
    public void A_tap_during_a_run_leaves_it_to_write_what_the_server_did(TapDuringRun tap)
    {
        Server.Reply(UpgradeEquipment, TwoSuccesses);
        Pick("PetSlot2");
        Pick("PetSlot4");
        Tap("StartStrengthen");
        for (var frame = 0; frame < 1200 && Placed[0] != 13; frame++)
            Frames();
        Assert.Equal([13, 0, 0, 0, 0], Placed);

        if (tap == TapDuringRun.Start)
            Tap("StartStrengthen");
        else if (tap == TapDuringRun.MainCompanion)
            Tap("PetSlot1");
        else
            Screen.OnBackButtonClick();
        Seconds(14);

        Assert.Single(Server.CallsTo(UpgradeEquipment));
        Assert.Equal(2, Main.petStrengthenLevel);
        Assert.DoesNotContain(Bag, slot => slot.PetItemData.itemID is 12 or 13);
    }

    const string TwoSuccesses =
        "{'upgradEquipment':{'retCode':1,'disp_chance':[100,100],'disp_curGold':[100000,90000,80000],"
        + "'disp_price':[10000,15000,15000],'disp_isOk':[1,1],'SuccOrFail':[0,0],'disp_base_hp':[1200,1300],"
        + "'disp_up_hp':[1300,1400],'disp_base_def':[100,110],'disp_up_def':[110,120],'disp_base_atkmin':[35,38],"
        + "'disp_up_atkmin':[38,41],'disp_base_atkmax':[60,66],'disp_up_atkmax':[66,72],"
        + "'disp_base_critrate':[8,8],'disp_up_critrate':[8,8]}}";

    [Fact]
    public void A_question_turned_down_during_a_run_leaves_the_run_to_play_out_what_the_server_did()
    {
        Server.Reply(UpgradeEquipment, OneSuccess);
        Pick("PetSlot2");
        Tap("StartStrengthen");
        Seconds(0.5f);
        // As Escape asks, with nothing in reach to close.
        QuitQuestion.Ask();
        Tap("No");
        Assert.True(Screen.IsRunning);
        Seconds(8);

        Assert.Equal((1, 1300), (Main.petStrengthenLevel, Main.petMaxHP));
        Assert.DoesNotContain(Bag, slot => slot.PetItemData.itemID == 12);
    }

    /// <summary>The server's word that the companion is at its most ends the run with its message; its OK closes the
    /// screen only over a companion that stands at its most, and a record short of it keeps the screen and its
    /// material.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(5, false)]
    public void A_refusal_leaves_the_materials_and_the_maximum_ends_the_run_with_its_message(int level, bool staysOpen)
    {
        Server.Reply(UpgradeEquipment, "{'upgradEquipment':{'retCode':-16}}");
        Pick("PetSlot2");
        Tap("StartStrengthen");
        Seconds(2);
        Assert.Equal([12, 0, 0, 0, 0], Placed);
        Assert.False(Screen.IsRunning);
        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
        Screens.Close(DynamicYesNoConfirmationScreen.Panel);

        Server.Reply(
            UpgradeEquipment,
            "{'upgradEquipment':{'retCode':1,'disp_chance':[100],'disp_curGold':[100000,100000],"
                + "'disp_price':[10000,10000],'disp_isOk':[2],'SuccOrFail':[1]}}"
        );
        Main.petStrengthenLevel = level;
        Tap("StartStrengthen");
        Seconds(2);
        Assert.Equal("Companion has reached maximum strengthening level.", Message);
        Tap("OkayButton");
        Seconds(1);
        Assert.Equal(staysOpen, Screens.IsOpen(CompanionStrengthenScreen.Panel));
        if (staysOpen)
            Assert.Equal([12, 0, 0, 0, 0], Placed);
        Assert.Contains(Bag, slot => slot.PetItemData.itemID == 12);
    }

    [Fact]
    public void The_older_run_rolls_each_attempt_pays_each_from_the_gold_and_saves_the_outcome()
    {
        var (main, price) = (Main, CompanionGrowth.StrengthenPrice(4, 0));
        PickTwoOfTheMainsGrade();
        Assert.Equal([12, 13, 0, 0, 0], Placed);

        Screen.Strengthen();
        Seconds(12);

        var twice = Kept(2);
        Assert.Equal((2, twice.Hp, twice.AttackMax), (main.petStrengthenLevel, main.petMaxHP, main.petAttackMax));
        Assert.Equal(Gold - price - CompanionGrowth.StrengthenPrice(4, 1), GameInformation.PlayerGold);
        Assert.Contains(
            $"inventoryType=3&inventoryIDs=11-12,13&totUpPrice={GameInformation.PlayerGold}"
                + $"&statsData=2-{main.petAttackMin}:{twice.AttackMax}:{twice.Hp}:{main.petDefense}:{main.petCritRate}"
                + "&successCount=2&is3starEquip=0",
            Server.LastForm
        );
        Assert.False(Screens.IsOpen(CompanionStrengthenScreen.Panel));
    }

    /// <summary>A run that reaches the maximum still saves what it spent and gained, or the next sign-in would lose
    /// the levels it showed.</summary>
    [Fact]
    public void The_older_run_that_reaches_the_maximum_saves_what_it_spent()
    {
        var main = Main;
        main.petMaxStrengthenLevel = 1;
        PickTwoOfTheMainsGrade();

        Screen.Strengthen();
        Seconds(6);

        Assert.Equal("Companion has reached maximum strengthening level.", Message);
        Assert.Contains("inventoryIDs=11-12&", Server.LastForm);
        Assert.Contains("&successCount=1&", Server.LastForm);
    }

    [Fact]
    public void The_older_run_ends_when_the_gold_runs_short_and_tells_a_refused_save()
    {
        GameInformation.PlayerGold = CompanionGrowth.StrengthenPrice(4, 0);
        Server.Reply(Script.Companions.LegacyConfirmStrengthening, "error db");
        Pick("PetSlot2");
        Pick("PetSlot4");

        Screen.Strengthen();
        Seconds(6);

        Assert.Contains("inventoryIDs=11-12&", Server.LastForm);
        Assert.Equal([13, 0, 0, 0, 0], Placed);
        Assert.Equal((0, "Error Updating Data"), (GameInformation.PlayerGold, Message));
        Assert.Contains(DynamicYesNoConfirmationScreen.Panel, Panels);
    }

    /// <summary>Two materials of the main companion's grade, so that both attempts of an older run hold; its save
    /// is taken.</summary>
    void PickTwoOfTheMainsGrade()
    {
        Server.Reply(Script.Companions.LegacyConfirmStrengthening, "0err");
        Bag.Find(slot => slot.PetItemData.itemID == 13)!.PetItemData.petGrade = ItemGrade.FOURSTAR;
        Pick("PetSlot2");
        var grid = Screens.Find<CompanionInventoryScreen>()!;
        Tap(grid.PetInventorySlotList.Find(cell => cell.PetItemData.itemID == 13)!.Face!.Owner);
        Seconds(0.6f);
    }

    string Form() => Server.LastForm[Server.LastForm.IndexOf("inventoryType", StringComparison.Ordinal)..];

    static string[] Captions(int count) =>
        [
            .. Screens
                .Find<CompanionInventoryScreen>()!
                .PetInventorySlotList.Take(count)
                .Select(cell => cell.Face!.cancelLabel.Owner.Active ? cell.Face.cancelLabel.Text : ""),
        ];
}
