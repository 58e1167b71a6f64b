using static Kestrune.Game.Companions.PetItem;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Companions.Growth;

public sealed class CompanionEvolveTests : ServedScreenTest
{
    const int Gold = 100_000;

    public CompanionEvolveTests()
    {
        (GameInformation.UserUniqueID, GameInformation.PlayerGold) = ("id1", Gold);
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
    }

    static CompanionEvolveScreen Screen => Screens.Find<CompanionEvolveScreen>()!;

    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    static PetItem Pet(int id, ItemGrade grade = ItemGrade.THREESTAR, string name = "Cave Orc", int level = 5) =>
        new()
        {
            itemID = id,
            petName = name,
            petType = "Fighter",
            petGrade = grade,
            petStrengthenLevel = level,
            petMaxStrengthenLevel = 5,
        };

    static void Open(params PetItem[] others)
    {
        Own([Pet(11), .. others]);
        Screens.Show(CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        Tap("EvolveButton");
        Seconds(0.6f);
    }

    // The price is taken at the tap, before either kind of request; the reply itself moves no gold.
    [Theory]
    [InlineData("2", "insufficient requirements")]
    [InlineData("0,Pierre,40", null)]
    [InlineData("5", null)]
    public void The_older_evolution_tells_its_codes_evolves_on_a_zero_and_shows_a_failure(string reply, string? refusal)
    {
        Open(Pet(12));
        Tap("PetSlot2");
        Seconds(0.6f);
        Server.Reply(Script.Companions.LegacyEvolve, reply);
        Server.Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}");

        // As the tap on the button sets it.
        Screen.bEvolveStart = true;
        Screen.StartTask(Screen.OLD_EvolvePet(11, 12, 0));
        for (var frame = 0; frame < 600 && !Server.CallsTo(Script.Companions.LegacyEvolve).Any(); frame++)
            Frames();
        Seconds(1);

        Assert.Contains(
            "main_inventoryID=11&recipe_inventoryID=12&isShield=0",
            Server.CallsTo(Script.Companions.LegacyEvolve).Last().Form!.ToString()
        );
        Assert.Equal(Gold, GameInformation.PlayerGold);
        if (refusal is not null)
            Assert.Equal((refusal, true), (Message, Screen.bEvolveStart));
        if (reply != "5")
            return;
        // The failure plays over the evolution screen, which stays with its material place emptied.
        var result = Screens.Find<CompanionEvolveConfirmScreen>()!;
        Assert.Equal(("companion evolution failed", true), (result.PetEvolve.AnimationName, Screen.Exists()));
        Assert.Null(Screen.MaterialCompanion);
        Seconds(8);
        Assert.False(Screens.IsOpen(CompanionEvolveConfirmScreen.Panel));
        Assert.Equal((true, false), (Screens.IsOpen(CompanionEvolveScreen.Panel), Screen.bEvolveStart));
    }

    public static TheoryData<string, PetItem> Refusals() =>
        new()
        {
            { "Companions don't have the same grade", Pet(12, ItemGrade.TWOSTAR) },
            { "Same companion material is required", Pet(12, name: "Treant") },
            { "Companion must reach max strengthen level to be used as a material for evolving.", Pet(12, level: 4) },
            { "Cannot use Summoned Companions as material.", Member(Pet(12)) },
        };

    static PetItem Member(PetItem pet)
    {
        pet.petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED;
        return pet;
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Only_a_full_twin_of_the_same_grade_outside_the_team_is_taken(string refusal, PetItem other)
    {
        Open(other);
        Tap("PetSlot2");
        Assert.Equal(refusal, Message);
        Assert.Null(Screen.MaterialCompanion);
    }

    [Fact]
    public void The_gold_falls_by_the_table_at_the_tap_and_a_refusal_gives_it_back_and_holds_the_button_till_reopened()
    {
        Open(Pet(12));
        Tap("PetSlot2");
        Seconds(0.6f);
        Assert.Equal(12, Screen.MaterialCompanion!.itemID);
        Assert.Equal(["Main Material", "Material"], Captions());
        Assert.Contains($"({CompanionGrowth.EvolutionPrice(3)})", World.FindAll<Label>().Select(label => label.Text));

        Tap("StartEvolve");
        var evolve = Server.CallsTo(Script.Companions.Evolve).Single();
        Assert.Equal(
            (Gold - CompanionGrowth.EvolutionPrice(3), true),
            (GameInformation.PlayerGold, Screen.bEvolveStart)
        );
        evolve.Answer(HttpAnswer.Of("{\"evolving_companion\":{\"retCode\":-16}}"));
        Seconds(1);
        Assert.Equal((Gold, true), (GameInformation.PlayerGold, Screen.bEvolveStart));
        Assert.Contains("main_inventID=11&recipe_inventID=12&isShield=0", $"{evolve.Form}");
        Screens.Close(DynamicYesNoConfirmationScreen.Panel, DynamicErrorScreen.Panel);
        Tap("StartEvolve");
        Seconds(1);
        Assert.Single(Server.CallsTo(Script.Companions.Evolve));

        // Opened again, the button works.
        Screen.OnBackButtonClick();
        Seconds(0.6f);
        Tap("EvolveButton");
        Seconds(0.6f);
        Tap("PetSlot2");
        Seconds(0.6f);
        Server.Reply(Script.Companions.Evolve, "{'evolving_companion':{'retCode':1,'Name':'Pierre','ID':40}}");
        Tap("StartEvolve");
        Seconds(1);
        Assert.Equal(Gold - CompanionGrowth.EvolutionPrice(3), GameInformation.PlayerGold);
        Assert.DoesNotContain(
            PetInventoryDataHandler.Instance.PetInventorySlotList,
            slot => slot.PetItemData.itemID is 11 or 12
        );
    }

    /// <summary>The way back always goes back; while the evolution's request runs, the busy panel above holds it, so
    /// the screen is not closed under an evolution that the server makes, and its result still shows.</summary>
    [Fact]
    public void Escape_during_an_evolution_leaves_it_to_end_with_its_result()
    {
        Open(Pet(12));
        Tap("PetSlot2");
        Seconds(0.6f);
        Server.Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}");
        Tap("StartEvolve");
        var evolve = Server.CallsTo(Script.Companions.Evolve).Single();

        Keyboard.Down(Key.Escape);
        Frames(2);
        Keyboard.Up(Key.Escape);
        Frames(2);
        evolve.Answer(HttpAnswer.Of("{\"evolving_companion\":{\"retCode\":1,\"Name\":\"Pierre\",\"ID\":40}}"));
        Seconds(1);

        Assert.Contains(CompanionEvolveConfirmScreen.Panel, Panels);
        Assert.DoesNotContain(
            PetInventoryDataHandler.Instance.PetInventorySlotList,
            slot => slot.PetItemData.itemID is 11 or 12
        );
    }

    /// <summary>The picker takes a tap whatever the evolution's flag says; while the request runs, the busy panel
    /// above the grid holds the tap, and the evolution spends the material it was sent with.</summary>
    [Fact]
    public void The_picker_heeds_no_evolution_flag_and_the_busy_panel_holds_a_tap_during_the_request()
    {
        Open(Pet(12), Pet(13));
        Tap("PetSlot2");
        Screen.bEvolveStart = true;
        Tap("PetSlot3");
        Assert.Equal(13, Screen.MaterialCompanion!.itemID);
        Screen.bEvolveStart = false;
        Seconds(0.6f);
        Tap("PetSlot2");
        Assert.Equal(12, Screen.MaterialCompanion!.itemID);

        Server.Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}");
        Tap("StartEvolve");
        var evolve = Server.CallsTo(Script.Companions.Evolve).Single();
        Seconds(0.6f);
        Tap("PetSlot3");
        Assert.Equal(12, Screen.MaterialCompanion!.itemID);
        evolve.Answer(HttpAnswer.Of("{\"evolving_companion\":{\"retCode\":1,\"Name\":\"Pierre\",\"ID\":40}}"));
        Seconds(1);
        Assert.Contains("recipe_inventID=12", $"{evolve.Form}");
        Assert.Equal(
            [13],
            PetInventoryDataHandler
                .Instance.PetInventorySlotList.Select(slot => slot.PetItemData.itemID)
                .Where(id => id is 11 or 12 or 13)
        );
    }

    /// <summary>
    /// The lesson is done as soon as the server has evolved the pair, not seconds later when the result has played:
    /// a game closed in between would come back to a lesson whose two companions are gone.
    /// </summary>
    [Fact]
    public void The_evolution_lesson_is_done_and_told_as_soon_as_the_server_has_evolved()
    {
        GameInformation.isCompanionEvolveTutorialDone = false;
        Open(Pet(12));
        EvolveWithPetSlot2();

        Assert.Single(Server.CallsTo(Script.Companions.Evolve));
        Assert.True(GameInformation.isCompanionEvolveTutorialDone);
        Assert.Contains(
            "9",
            Server.CallsTo(Script.Tutorial.TutorialDone).Select(call => call.Form![Script.Tutorial.Field.DoneStep])
        );
        Assert.Contains(CompanionEvolveConfirmScreen.Panel, Panels);
        // The result is the figure and its new stars, which come a little after the light, with no words.
        var result = Screens.Find<CompanionEvolveConfirmScreen>()!;
        Seconds(2.5f);
        Assert.Equal(
            (0, 4),
            (
                result.Owner.GetAllInChildren<Label>().Count,
                result.Owner.GetAllInChildren<StarRow>().Single().stars.Count(star => star.Owner.Active)
            )
        );
    }

    /// <summary>The evolved companion is a new one: the duel team that held the old one holds it no more.</summary>
    [Fact]
    public void The_companion_evolved_leaves_the_duel_team()
    {
        var duel = PetPVPEquipmentDataHandler.Instance.PetEquipSlotList;
        OpenWithTwoHeldIn(duel, pet => pet.petEquipStatusPVP = PetEquipStatusPVP.EQUIPPED);
        EvolveWithPetSlot2();
        Assert.Equal([13, 0, 0, 0], duel.Select(place => place.IsTaken() ? place.PetItemData.itemID : 0));
    }

    /// <summary>An evolution in town takes every follower away as the team closes up; the members left walk behind the
    /// hero again, in their new places.</summary>
    [Fact]
    public void The_members_left_after_an_evolution_in_town_follow_the_hero_again()
    {
        SceneLoader.Load(Scenes.Lobby);
        Frames(2);
        Screens.Close(LoadingWindowScreen.Panel);
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        OpenWithTwoHeldIn(team, pet => pet.petEquipStatusPVE = PetEquipStatusPVE.EQUIPPED);
        Followers.SummonTeam();
        var town = LobbyGenerator.Instance!;
        Assert.Equal([11, 13], town.petLobbyEquipped.Select(Walker));

        EvolveWithPetSlot2();
        Assert.Equal([13, 0, 0, 0], team.Select(place => place.IsTaken() ? place.PetItemData.itemID : 0));
        Assert.Equal([13], town.petLobbyEquipped.Where(follower => follower.Exists()).Select(Walker));

        static int Walker(SceneObject follower) => follower.Require<Pet_LobbyControlEvent>().PetItemID;
    }

    // The evolution's window opened over a bag whose first and third companions hold the first two places of a team.
    void OpenWithTwoHeldIn(IReadOnlyList<PetEquipmentSlot> places, Action<PetItem> markHeld)
    {
        Open(Pet(12), Pet(13, name: "Snapper"));
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        markHeld(bag[0].PetItemData);
        markHeld(bag[2].PetItemData);
        places[0].Hold(bag[0].PetItemData, 0);
        places[1].Hold(bag[2].PetItemData, 2);
    }

    public enum MainTap
    {
        AsOpened,
        BelowItsMaximum,
        HeldAtAnotherPlace,
    }

    /// <summary>The main companion closes the screen only when it is tapped at the place the screen holds it, of its
    /// grade and at its maximum level; tapped otherwise it is judged as a material like any other.</summary>
    [Theory]
    [InlineData(MainTap.AsOpened, true, 12, null)]
    [InlineData(
        MainTap.BelowItsMaximum,
        false,
        12,
        "Companion must reach max strengthen level to be used as a material for evolving."
    )]
    [InlineData(MainTap.HeldAtAnotherPlace, false, 11, null)]
    public void The_main_companion_tapped_again_closes_the_screen_only_at_its_place_and_full(
        MainTap tap,
        bool closes,
        int material,
        string? refusal
    )
    {
        Open(Pet(12));
        Tap("PetSlot2");
        Seconds(0.6f);
        var main = Screen.PetEvolveSlot;
        if (tap == MainTap.BelowItsMaximum)
            main.PetItemData.petStrengthenLevel = 4;
        if (tap == MainTap.HeldAtAnotherPlace)
            main.SlotIndex = 7;

        Tap("PetSlot1");
        Seconds(0.6f);

        Assert.Equal(closes, Screens.IsOpen(CompanionEvolveScreen.Panel) is false);
        if (closes)
            return;
        Assert.Equal(refusal, Screens.Find<DynamicErrorScreen>()?.MessageLabel.ShownText);
        Assert.Equal(material, Screen.MaterialCompanion?.itemID);
    }

    /// <summary>A twin above its maximum level sends the screen back when nothing is chosen yet, and takes the
    /// chosen twin's place when one is.</summary>
    [Theory]
    [InlineData(false, true, null)]
    [InlineData(true, false, 12)]
    public void A_twin_above_its_maximum_level_goes_back_or_takes_the_chosen_ones_place(
        bool oneChosen,
        bool closes,
        int? material
    )
    {
        Open(Pet(12, level: 6), Pet(13));
        if (oneChosen)
        {
            Tap("PetSlot3");
            Seconds(0.6f);
        }

        Tap("PetSlot2");
        Seconds(0.6f);

        Assert.Equal(closes, Screens.IsOpen(CompanionEvolveScreen.Panel) is false);
        Assert.Null(Screens.Find<DynamicErrorScreen>());
        if (!closes)
            Assert.Equal(material, Screen.MaterialCompanion?.itemID);
    }

    /// <summary>The chosen material is told by its place in the bag and its name: a tap at that place takes it
    /// back, and the same companion tapped at another place is placed afresh there.</summary>
    [Theory]
    [InlineData("PetSlot3", 2, null)]
    [InlineData("PetSlot2", 7, 12)]
    public void The_chosen_material_is_known_by_its_place_and_name(string tapped, int heldAt, int? material)
    {
        Open(Pet(12), Pet(13));
        Tap("PetSlot2");
        Seconds(0.6f);
        Screen.PetMatSlot.SlotIndex = heldAt;

        Tap(tapped);

        Assert.Equal(material, Screen.MaterialCompanion?.itemID);
        if (material is not null)
            Assert.Equal(1, Screen.PetMatSlot.SlotIndex);
    }

    /// <summary>The grid writes the captions at the places the two slots name.</summary>
    [Fact]
    public void The_captions_stand_at_the_places_the_screen_holds()
    {
        Open(Pet(12), Pet(13));
        Tap("PetSlot2");
        Assert.Equal(["Main Material", "Material", ""], Captions(3));

        Screen.PetMatSlot.SlotIndex = 2;
        Screens.Find<CompanionInventoryScreen>()!.InitializePetInventory(false, false);

        Assert.Equal(["Main Material", "", "Material"], Captions(3));
    }

    /// <summary>A first material moves the hand to the evolve button while the evolution is not learned, whatever
    /// the lessons before it, and never to the strengthening's start.</summary>
    [Theory]
    [InlineData(false, false, nameof(HandSteps.CompanionEvolveFourth))]
    [InlineData(true, false, nameof(HandSteps.CompanionEvolveFourth))]
    [InlineData(true, true, null)]
    public void A_first_material_moves_the_hand_only_while_the_evolution_is_unlearned(
        bool strengtheningLearned,
        bool evolutionLearned,
        string? step
    )
    {
        Open(Pet(12));
        (GameInformation.IsCompanionStrengthenTutorialDone, GameInformation.isCompanionEvolveTutorialDone) = (
            strengtheningLearned,
            evolutionLearned
        );

        Tap("PetSlot2");

        Assert.Equal(12, Screen.MaterialCompanion?.itemID);
        Assert.Equal(step, HandTutorialScreen.Current.IfExists()?.Shown[^1].Name);
    }

    [Fact]
    public void A_twin_in_place_of_the_chosen_one_takes_its_place_without_the_lessons_pointer()
    {
        GameInformation.isCompanionEvolveTutorialDone = false;
        Open(Pet(12), Pet(13));
        Tap("PetSlot2");
        Assert.Equal(HandSteps.CompanionEvolveFourth, HandTutorialScreen.Current!.Shown[^1]);
        HandTutorialScreen.Current.OnBack();
        Seconds(0.6f);

        Tap("PetSlot3");

        Assert.Equal(13, Screen.MaterialCompanion!.itemID);
        Assert.False(Screens.IsOpen(HandTutorialScreen.Panel));
    }

    [Theory]
    [InlineData(CompanionRole.SupportBuff, "Support Evolution Stone")]
    [InlineData(CompanionRole.SupportDeBuff, "Support Evolution Stone")]
    [InlineData(CompanionRole.Tanker, "Tank Evolution Stone")]
    public void Both_supports_share_a_stone(CompanionRole role, string stone) =>
        Assert.Equal(stone, CompanionGrowth.StoneOf(role));

    [Theory]
    [InlineData(1, 7_500)]
    [InlineData(4, 126_000)]
    [InlineData(5, 156_000)]
    [InlineData(6, 0)]
    public void An_evolution_costs_by_the_grade_it_starts_from(int grade, int gold) =>
        Assert.Equal(gold, CompanionGrowth.EvolutionPrice(grade));

    // Five stars have no card of their own: they stand on the two stars' card.
    [Theory]
    [InlineData(ItemGrade.ONESTAR, "NORMAL CARD")]
    [InlineData(ItemGrade.FOURSTAR, "RARE CARD")]
    [InlineData(ItemGrade.FIVESTAR, "ENHANCED CARD")]
    [InlineData(ItemGrade.SIXSTAR, "LEGENDARY CARD")]
    public void Each_grade_stands_on_its_card_and_an_empty_material_on_a_blank_one(ItemGrade grade, string card)
    {
        Open();
        static string? Card(string name) => World.Find(name)!.Require<Image>().Sprite?.Name;
        Assert.Equal(("MAGICAL CARD", "blank item 07"), (Card("MainCard"), Card("MaterialCard")));

        Screen.InitializePetMaterialSlotData(Pet(12, grade));
        Assert.Equal(card, Card("MaterialCard"));
        Screen.ResetMaterialPetObject();
        Assert.Equal("blank item 07", Card("MaterialCard"));
    }

    [Fact]
    public void From_four_stars_the_stones_and_the_empty_shield_show_what_is_missing_in_red()
    {
        Open();
        Screen.PetEvolveSlot.InitializePetItemData(Pet(11, ItemGrade.FOURSTAR));
        Screen.InitializePetEvolveSlotData();

        var (stone, shield) = (Screen.EvolutionStoneRequirement, Screen.ShieldRequirement);
        Assert.Equal(
            ("Fighter Evolution Stone", "0/10", Color.Red, "Shield Silhouette", Color.White, "0/1", Color.Red),
            (
                stone.requirementSprite.Sprite?.Name,
                stone.requirementCapLabel.Text,
                stone.requirementCapLabel.Color,
                Screen.ShieldItem.Sprite?.Name,
                Screen.ShieldItem.Color,
                Screen.ShieldText.Text,
                Screen.ShieldText.Color
            )
        );
    }

    /// <summary>
    /// The class stones are counted over every stack of them, whatever its cell's state: a stack held back for a trade
    /// still makes up the ten.
    /// </summary>
    [Fact]
    public void Every_stack_of_the_class_stone_counts_towards_the_ten()
    {
        Items.Carrying.HoldWithOneHeldBack("Fighter Evolution Stone", inFull: 6, heldBack: 4);
        Open();
        Screen.PetEvolveSlot.InitializePetItemData(Pet(11, ItemGrade.FOURSTAR));
        Screen.InitializePetEvolveSlotData();

        var stone = Screen.EvolutionStoneRequirement;
        Assert.Equal(("10/10", Color.White), (stone.requirementCapLabel.Text, stone.requirementCapLabel.Color));
        Assert.Equal(
            ("Fighter Evolution Stone", 10, 10),
            (stone.RequirementName, stone.currentCount, stone.RequirementCount)
        );
    }

    /// <summary>Chooses the second companion as the material and evolves the pair, the server agreeing.</summary>
    void EvolveWithPetSlot2()
    {
        Tap("PetSlot2");
        Seconds(0.6f);
        Server.Reply(Script.Companions.Evolve, "{'evolving_companion':{'retCode':1,'Name':'Pierre','ID':40}}");
        Server.Reply(Script.Inventory.Bags, "{'Inventory':{'retCode':1},'Material_Inventory':{'retCode':1}}");
        Tap("StartEvolve");
        Seconds(1);
    }

    static string[] Captions(int cells = 2) =>
        [
            .. Screens
                .Find<CompanionInventoryScreen>()!
                .PetInventorySlotList.Take(cells)
                .Select(cell => cell.Face!.cancelLabel.Owner.Active ? cell.Face.cancelLabel.Text : ""),
        ];
}

public sealed class EvolutionShieldViewTests : ScreenTest
{
    public EvolutionShieldViewTests()
    {
        GameInformation.UserUniqueID = "id1";
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        (InventoryDataHandler.Instance.FirstLoadMaterial, GameInformation.Material_UnlockInventory_Count) = (true, 8);
        InventoryDataHandler.Instance.InitializeMaterialTab();
    }

    static RequirementItemLoader View(string name)
    {
        var view = RequirementItemLoader.Build(name);
        view.Owner.SetParent(
            Screens.Find<CompanionEvolveScreen>()?.Owner ?? Screens.Open<BackScreen>(BackScreen.Panel)!.Owner
        );
        return view;
    }

    static string[] Texts => [.. World.FindAll<Label>().Select(label => label.Text)];

    static DynamicYesNoConfirmationScreen? Question => Screens.Find<DynamicYesNoConfirmationScreen>();

    [Theory]
    [InlineData(0, "You don't have shield. Want you go to mall for buy it?")]
    [InlineData(2, "Are you sure you want to use 1 Shield?")]
    public void A_shield_view_of_the_evolution_asks_to_buy_or_to_use_one(int held, string question)
    {
        OwnedCompanions.Own([
            new PetItem
            {
                itemID = 11,
                petName = "Cave Orc",
                petType = "Fighter",
            },
        ]);
        Screens.Show(CompanionEvolveScreen.Panel);
        if (held > 0)
            InventoryDataHandler.Instance.AddItem([new MaterialItem { materialName = "Shield", materialCount = held }]);
        var view = View("ShieldView");

        view.OnRequirementEvolutionClick();

        Assert.Equal(question, Question!.MessageLabel.ShownText);
        Assert.Equal((held == 0, held > 0), (Question.IsBuyShield, Question.IsForShieldEvolution));
        Assert.Equal(held, view.currentCount);
        if (held == 0)
            return;

        Tap("Yes");
        var screen = Screens.Find<CompanionEvolveScreen>()!;
        Assert.Equal(
            (true, held, $"{held}/1"),
            (screen.ShieldRequirement.isFull, screen.ShieldCounter, screen.ShieldText.Text)
        );
    }

    [Fact]
    public void A_committed_shield_is_taken_back_and_a_view_without_its_screen_shows_the_ways()
    {
        Screens.Show(CompanionEvolveScreen.Panel);
        var shield = View("ShieldView");
        (shield.isFull, Screens.Find<CompanionEvolveScreen>()!.ShieldCounter) = (true, 1);
        shield.OnRequirementEvolutionClick();
        Assert.False(shield.isFull);
        Assert.Equal(0, Screens.Find<CompanionEvolveScreen>()!.ShieldCounter);
        Assert.Null(Question);

        Screens.Close(CompanionEvolveScreen.Panel);
        var stone = View("StoneView");
        stone.InitializeRequirementValuesEvolution("Tank Evolution Stone", 0, 1);
        stone.OnRequirementEvolutionClick();
        Assert.Contains("Tank Evolution Stone", Texts);
        Assert.NotNull(Screens.Find<RequirementNavScreen>());

        // Beside no advance, the advance's view shows the ways too; a companion's view names its companion.
        Screens.Close(RequirementNavScreen.Panel);
        stone.OnRequirementAdvanceClick();
        Assert.NotNull(Screens.Find<RequirementNavScreen>());
        Screens.Close(RequirementNavScreen.Panel);
        var companion = View("CompanionView");
        companion.InitializeRequirementValuesCompanion("Sabretooth", 1, false, false);
        companion.OnRequirementCompanionClick();
        Seconds(0.2f);
        Assert.Contains("Sabretooth", Texts);
    }
}
