/*
 * Checks the companion detail screen together with the grid and the team page beside it: labels
 * and stats, refused actions, the tutorial hand, the spawned figure and the team's places. A test
 * puts its companions into the store with Own, calls Show to open the panels, taps objects by name
 * and reads labels or static state back. Own has to come before Show, so that the screens open on
 * those companions. The constructor marks three lessons as learned; the tests about the hand lower
 * those flags after Show, so that the opening itself does not bring the hand.
 */
using Kestrune.Game.Companions.Teams;
using static Kestrune.Game.Tests.Companions.OwnedCompanions;

namespace Kestrune.Game.Tests.Companions;

public sealed class CompanionDetailScreenTests : ScreenTest
{
    public CompanionDetailScreenTests()
    {
        GameInformation.IsCompanionEquipTutorialDone = GameInformation.IsCompanionStrengthenTutorialDone = true;
        GameInformation.isCompanionEvolveTutorialDone = true;
        GameInformation.Companion_UnlockInventory_Count = 9;
    }

    /// <summary>
    /// Read from the one error screen that refusals appear in; the null-forgiving lookup makes a
    /// test throw if no message was ever opened.
    /// </summary>
    static string Message => Screens.Find<DynamicErrorScreen>()!.MessageLabel.ShownText;

    static string Text(string name) => World.Find(name)!.Get<Label>()!.ShownText;

    /// <summary>
    /// By default a companion is at level 0 of 10 with three stars, which leaves room both to
    /// strengthen and to evolve; level: 10 alone makes it fully strengthened.
    /// </summary>
    static PetItem Pet(int id, int level = 0, int most = 10, ItemGrade grade = ItemGrade.THREESTAR) =>
        new()
        {
            itemID = id,
            petName = "Varmint",
            petGrade = grade,
            petStrengthenLevel = level,
            petMaxStrengthenLevel = most,
        };

    /// <summary>
    /// The extra panels go between the grid and the back bar, so that the bar is listed last. The
    /// wait gives the panels time to open before a test taps or reads.
    /// </summary>
    static void Show(params string[] besides)
    {
        Screens.Show([CompanionDetailScreen.Panel, CompanionInventoryScreen.Panel, .. besides, BackScreen.Panel]);
        Seconds(0.6f);
    }

    /// <summary>Shown again, the grid lights its choice marker unless its first cell is empty.</summary>
    [Theory]
    [InlineData(PetInventorySlot.SlotState.FULL, true)]
    [InlineData(PetInventorySlot.SlotState.LOCKED, true)]
    [InlineData(PetInventorySlot.SlotState.EMPTY, false)]
    public void Shown_again_the_grid_lights_its_marker_unless_the_first_cell_is_empty(
        PetInventorySlot.SlotState first,
        bool isLit
    )
    {
        Show();
        var grid = Screens.Find<CompanionInventoryScreen>(CompanionInventoryScreen.Panel)!;
        // The state is set by hand after the first showing, so that the second Show alone decides
        // the marker. A locked cell lights it too, so the rule asks for EMPTY and not for a
        // companion in the cell.
        grid.PetInventorySlotList[0].PetSlotState = first;

        grid.Show();
        Assert.Equal(isLit, grid.ChoiceAnimationPrefab.Active);
    }

    /// <summary>
    /// Zero is judged before the maximum here, so 0 of 0 stays blank, whereas the accessory popup
    /// reads "Max" for it. Max asks for equality: 11 of 10 is shown as "+11".
    /// </summary>
    [Theory]
    [InlineData(0, 0, "")]
    [InlineData(5, 10, "+5")]
    [InlineData(10, 10, "Max")]
    [InlineData(11, 10, "+11")]
    public void The_strengthening_is_shown_as_a_level_or_max(int level, int most, string shown)
    {
        Own(Pet(11, level, most));
        Show();
        Assert.Equal(shown, Text("StrengthenLevel"));
    }

    /// <summary>The list's mark keeps its English key under its translation, so that a finger finds it by one name.</summary>
    [Theory]
    [InlineData(false, "Max")]
    [InlineData(true, "최대")]
    public void A_fully_strengthened_slot_reads_max_in_the_players_language(bool isKorean, string shown)
    {
        if (isKorean)
            SpeakKorean();
        Own(Pet(11, level: 3), Pet(12, level: 10));
        Show();
        // The labels are found by their key in Text, which stays "Max" in Korean, while ShownText
        // holds the translation.
        var marks = World
            .FindAll<Label>()
            .Where(label => label.Owner.Name == "Strengthen" && label.Text == "Max")
            .ToArray();
        // Only companion 12 is at 10 of 10. It stands in the second cell, and the cells are named
        // from 1, hence PetSlot2; companion 11 at level 3 must not appear.
        Assert.Equal(["PetSlot2"], marks.Select(label => label.Owner.GetInParents<PetInventorySlot>()!.Owner.Name));
        Assert.Equal(shown, marks[0].ShownText);
    }

    /// <summary>
    /// The mark depends on the panel beside the grid: next to the detail it is a word, next to the
    /// fighting team the member's place, counted from 1 and in larger type.
    /// </summary>
    [Theory]
    [InlineData(CompanionDetailScreen.Panel, "Party", 40)]
    [InlineData(CompanionPVEEquipScreen.Panel, "2", 65)]
    public void A_team_member_is_shaded_in_the_grid_under_its_mark(string beside, string mark, float size)
    {
        Own(Pet(11), Pet(12), Pet(13));
        // Two of the three companions join, so the second cell belongs to a member and the third
        // shows that others stay unshaded.
        foreach (var slot in PetInventoryDataHandler.Instance.PetInventorySlotList.Take(2))
            CompanionTeams.Add(TeamRules.Pve, slot, positions: null);
        Screens.Show(beside, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);

        var cell = World.Find("PetSlot2")!;
        var label = cell.FindDeep("EquippedMark")!.Get<Label>()!;
        Assert.Equal((mark, size, true), (label.ShownText, label.FontSize, label.Owner.ActiveInWorld));
        Assert.True(cell.FindDeep("Shade")!.ActiveInWorld);
        Assert.False(World.Find("PetSlot3")!.FindDeep("Shade")!.ActiveInWorld);
    }

    [Fact]
    public void The_figure_stands_31_nearer_in_an_order_of_its_own_and_goes_while_a_message_covers_the_page_but_stays_by_an_accessorys_window()
    {
        var member = Pet(12);
        // The status alone is set and no team place is filled; that is enough for the sale further
        // down to be refused and its message to appear.
        member.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
        Own(Pet(11), member);
        Show();
        Tap("PetSlot2");
        var spawner = Screens.Find<CompanionDetailScreen>()!.PetSpawner;
        // Companion 11 was in the detail before the tap, so a single child also shows that
        // changing companions leaves no second figure behind.
        var figure = Assert.Single(spawner.Children);
        var rig = figure.Require<Rig>();
        Assert.Equal(
            ("Varmint" + InventoryFigures.Suffix + "(Clone)", true, 1, new Vector3(0, 0, -31)),
            (figure.Name, rig.HasOwnOrder, rig.SortingOrder, figure.LocalPosition)
        );

        // A message over the page hides the figure, which would otherwise stand over the message.
        Tap("SellButton");
        Assert.Equal("Please unequip companion first", Message);
        Assert.False(figure.ActiveInWorld);
        Tap("OkayButton");
        Assert.True(figure.ActiveInWorld);

        // A worn accessory's own window leaves the figure up, standing beside the window.
        Screens.Open<CompanionAccessoryItemDetailScreen>(CompanionAccessoryItemDetailScreen.Panel);
        Frames();
        Assert.True(figure.ActiveInWorld);
        Assert.Equal(1, rig.SortingOrder);
    }

    [Fact]
    public void Critical_damage_starts_from_its_base_and_rings_add_their_options()
    {
        var pet = Pet(11);
        // The base is 125%, and the record's multiplier is added to it as percentage points: 125 +
        // 10 = 135%. Companion 12 has none and shows the bare 125%.
        pet.petCritDamageUpgradeMultiplier = 10;
        Own(pet, Pet(12));
        Show();
        Assert.Equal("135%", World.Find("Stats")!.Children[4].Children[^1].Get<Label>()!.ShownText);

        Tap("PetSlot2");
        Assert.Equal("125%", World.Find("Stats")!.Children[4].Children[^1].Get<Label>()!.ShownText);
        // The static selection must follow the tap too, as code outside the screen can read it.
        Assert.Equal(12, CompanionDetailScreen.selectedPetItem!.itemID);
    }

    [Fact]
    public void The_team_shows_the_records_own_figures_and_the_one_skill_text_beside_the_detail_s()
    {
        // The description is found by the companion's name, so Companion_Name has to equal petName
        // below.
        GameDictionary.Instance.companionInfoList.Add(
            new DictionaryCompanionInfo { Companion_Name = "Varmint", Skill_Desc = "Gnaws at the nearest foe." }
        );
        var pet = Pet(11);
        (pet.petMaxHP, pet.petDefense, pet.petAttackMin, pet.petAttackMax) = (400, 9, 26, 33);
        (pet.petSkillName, pet.petType) = ("Unpictured Skill", "Tanker");
        (pet.petCritRate, pet.petCritDamageUpgradeMultiplier, pet.petCritDamageMultiplier) = (12.9f, 10, 1.5f);
        // The amulet's HP option of 10 counts as a percentage and only on the detail: 400 + 10% =
        // 440 there, while the team page keeps showing 400.
        pet.AmuletData = new()
        {
            ItemName = "Silver Amulet",
            MainOption = new() { OptionKinds = AccessoryItem.ItemOptions.HP, Value = 10 },
        };
        Own(pet);
        Screens.Show(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);
        Seconds(0.6f);
        Tap("PetSlot1");
        Seconds(0.2f);
        var team = Screens.Find<CompanionPVEEquipScreen>()!;
        // The team page's values are kept in locals, because that page is closed before the detail
        // opens for comparison.
        var (onTeam, teamSkill) = (Figures(team), team.skillDescriptionLabel.ShownText);
        var teamIcon = team.Owner.FindDeep("SkillIcon")!.Get<Image>()!.Sprite;
        Screens.Close(CompanionPVEEquipScreen.Panel, CompanionInventoryScreen.Panel, BackScreen.Panel);

        Show();
        // The team page cuts the critical rate of 12.9 to 12 and prints petCritDamageMultiplier,
        // 1.5, as it stands. The detail keeps the fraction and builds critical damage from its
        // base, 125 + 10 = 135%, without using the 1.5.
        Assert.Equal(["400", "9", "26 - 33", "12%", "1.5%"], onTeam);
        Assert.Equal(["440", "9", "26 - 33", "12.9%", "135%"], Figures(Screens.Find<CompanionDetailScreen>()!));
        Assert.Equal("Attack an enemy with 180% Damage.", teamSkill);
        Assert.Equal("Gnaws at the nearest foe.", Text("SkillDescription"));
        // A skill without a picture of its own: the team shows none, the detail the first companion skill's.
        Assert.Null(teamIcon);
        Assert.Equal(
            "Death Dance",
            Screens.Find<CompanionDetailScreen>()!.Owner.FindDeep("SkillIcon")!.Get<Image>()!.Sprite?.Name
        );

        // A kind that the dictionary lacks leaves the description as it was.
        var detail = Screens.Find<CompanionDetailScreen>()!;
        detail.PetDetailSlot.InitializePetItemData(new PetItem { itemID = 12, petName = "Nobody Known" });
        detail.InitializeWindow();
        Assert.Equal("Gnaws at the nearest foe.", Text("SkillDescription"));
    }

    /// <summary>
    /// Takes the last child of each row under the given screen's own Stats, in the order of health,
    /// defense, attack range, critical rate and critical damage. The search starts at the screen
    /// because both pages have an object of that name.
    /// </summary>
    static string[] Figures(ActiveScreen screen) =>
        [.. screen.Owner.FindDeep("Stats")!.Children.Select(row => row.Children[^1].Get<Label>()!.ShownText)];

    [Theory]
    [InlineData("SellButton", true, false, "Please unequip companion first")]
    [InlineData("SellButton", false, true, "Please remove companion from team")]
    [InlineData("StrengthenButton", false, false, "Companion has reached maximum strengthening level.")]
    public void Actions_that_the_companion_cannot_take_are_refused(
        string button,
        bool inTeam,
        bool inDuels,
        string refusal
    )
    {
        // The companion is at 10 of 10 in all three cases, which matters only for the strengthen
        // button; the two sales are refused for the team statuses set below.
        var pet = Pet(11, level: 10);
        if (inTeam)
            pet.petEquipStatusPVE = PetItem.PetEquipStatusPVE.EQUIPPED;
        if (inDuels)
            pet.petEquipStatusPVP = PetItem.PetEquipStatusPVP.EQUIPPED;
        Own(pet);
        Show();
        Tap(button);
        Assert.Equal(refusal, Message);
    }

    /// <summary>
    /// The five-star companion is fully strengthened, so only its grade can stop it. The four-star
    /// one is a single level short, 9 of 10, so only its strength can.
    /// </summary>
    [Theory]
    [InlineData(ItemGrade.FIVESTAR, 10, "Companion cannot be evolved any further.")]
    [InlineData(ItemGrade.FOURSTAR, 9, "Pet must be fully strengthened.")]
    public void Evolution_asks_for_full_strength_below_five_stars(ItemGrade grade, int level, string refusal)
    {
        Own(Pet(11, level, grade: grade));
        Show();
        Tap("EvolveButton");
        Assert.Equal(refusal, Message);
    }

    /// <summary>A companion tapped into the detail moves the hand to the strengthen button while the strengthening
    /// is unlearned, whatever the team's lesson, and then to the evolve button while the evolution is.</summary>
    [Theory]
    [InlineData(false, false, false, nameof(HandSteps.CompanionStrengthenThird))]
    [InlineData(true, true, false, nameof(HandSteps.CompanionEvolveSecond))]
    [InlineData(true, true, true, null)]
    public void A_companion_tapped_into_the_detail_moves_the_hand_by_the_first_unlearned_growth_lesson(
        bool teamLearned,
        bool strengtheningLearned,
        bool evolutionLearned,
        string? step
    )
    {
        Own(Pet(11), Pet(12));
        Show();
        (
            GameInformation.IsCompanionEquipTutorialDone,
            GameInformation.IsCompanionStrengthenTutorialDone,
            GameInformation.isCompanionEvolveTutorialDone
        ) = (teamLearned, strengtheningLearned, evolutionLearned);

        // The lessons are set after Show, so a hand that appears belongs to this tap. Where both
        // growth lessons are unlearned, the strengthening comes first.
        Tap("PetSlot2");

        // The last step shown is the hand's present one. Without a hand IfExists gives null, which
        // matches the case where all lessons are learned.
        Assert.Equal(step, HandTutorialScreen.Current.IfExists()?.Shown[^1].Name);
    }

    /// <summary>While the strengthening is unlearned, either growth button takes the hand away, also where it
    /// opens nothing.</summary>
    [Theory]
    [InlineData("StrengthenButton", "Companion has reached maximum strengthening level.")]
    [InlineData("EvolveButton", "Companion cannot be evolved any further.")]
    public void A_growth_button_takes_the_hand_away_while_the_strengthening_is_unlearned(string button, string refusal)
    {
        // Full level and five stars together make both buttons refuse, so one companion serves
        // both cases and no growth screen opens that could account for the hand's going.
        Own(Pet(11, level: 10, grade: ItemGrade.FIVESTAR));
        Show();
        GameInformation.IsCompanionStrengthenTutorialDone = false;
        var hand = Screens.Open<HandTutorialScreen>(HandTutorialScreen.Panel)!;
        // The hand is put on the button about to be tapped, since its shade can cover buttons that
        // it does not point at.
        if (button == "EvolveButton")
            hand.CompanionEvolveSecondPosition();
        else
            hand.CompanionStrengthenThirdPosition();

        Tap(button);
        Seconds(0.2f);

        Assert.Equal(refusal, Message);
        Assert.False(Screens.IsOpen(HandTutorialScreen.Panel));
    }

    /// <summary>A growth screen opened here brings the lesson's hand while its own lesson is unlearned, whatever
    /// the lessons before or after it.</summary>
    [Theory]
    [InlineData("StrengthenButton", false, false, true, true)]
    [InlineData("StrengthenButton", true, true, false, false)]
    [InlineData("EvolveButton", true, true, false, true)]
    [InlineData("EvolveButton", true, false, true, false)]
    public void A_growth_screen_opened_here_brings_the_hand_while_its_own_lesson_is_unlearned(
        string button,
        bool teamLearned,
        bool strengtheningLearned,
        bool evolutionLearned,
        bool guided
    )
    {
        InventoryDataHandler.Instance.FirstLoadMaterial = true;
        // Evolving needs full strength and strengthening needs room below it, so the level is 10
        // for the one and 0 for the other; otherwise the tap would end in a refusal.
        Own(Pet(11, level: button == "EvolveButton" ? 10 : 0));
        Show();
        (
            GameInformation.IsCompanionEquipTutorialDone,
            GameInformation.IsCompanionStrengthenTutorialDone,
            GameInformation.isCompanionEvolveTutorialDone
        ) = (teamLearned, strengtheningLearned, evolutionLearned);

        Tap(button);
        Seconds(0.2f);

        // The growth screen must have opened, or a missing hand in the unguided cases would prove
        // nothing.
        Assert.True(
            Screens.IsOpen(button == "EvolveButton" ? CompanionEvolveScreen.Panel : CompanionStrengthenScreen.Panel)
        );
        Assert.Equal(guided, Screens.IsOpen(HandTutorialScreen.Panel));
    }

    [Fact]
    public void Unsummoning_from_the_detail_moves_the_later_members_up()
    {
        Own(Pet(11), Pet(12), Pet(13));
        var bag = PetInventoryDataHandler.Instance.PetInventorySlotList;
        foreach (var slot in bag.Take(3))
            CompanionTeams.Add(TeamRules.Pve, slot, positions: null);
        // The fighting team's panel has to be open as well, because the unsummon acts on the team
        // page that stands beside the detail.
        Show(CompanionPVEEquipScreen.Panel);
        Tap("PetSlot1");

        Screens.Find<CompanionDetailScreen>()!.OnUnsummonButtonClick();
        Seconds(0.2f);
        // Taking 11 out of 11, 12, 13 moves 12 and 13 one place forward and frees the last; 0
        // stands for a place that is not taken.
        Assert.Equal(
            [12, 13, 0, 0],
            PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.Select(place =>
                place.IsTaken() ? place.PetItemData.itemID : 0
            )
        );
        Assert.False(Screens.IsOpen(CompanionDetailScreen.Panel));
    }

    [Theory]
    [InlineData("StrengthenButton", 0, ItemGrade.THREESTAR)]
    [InlineData("EvolveButton", 10, ItemGrade.FOURSTAR)]
    public void Strengthening_or_evolving_hides_the_teams_chosen_figure(string button, int level, ItemGrade grade)
    {
        // Each case gets a level that its button accepts: 0 of 10 can be strengthened, and 10 of
        // 10 with four stars can be evolved.
        Own(Pet(11, level, grade: grade));
        CompanionTeams.Add(TeamRules.Pve, PetInventoryDataHandler.Instance.PetInventorySlotList[0], positions: null);
        Show(CompanionPVEEquipScreen.Panel);
        Tap("PetSlot1");
        Seconds(0.2f);
        var figure = Screens.Find<CompanionPVEEquipScreen>()!.petSpawner;
        // Checked beforehand, so that the inactive figure at the end is known to come from the
        // button and not from a figure that was never shown.
        Assert.True(figure.Active);

        var detail = Screens.Find<CompanionDetailScreen>()!;
        // The detail is handed the companion directly, so that its button works on 11 whichever
        // open panel took the tap.
        detail.PetDetailSlot.InitializePetItemData(
            PetInventoryDataHandler.Instance.PetInventorySlotList[0].PetItemData
        );
        // The detail's own button, which the team's covers where both are open.
        detail.Owner.FindDeep(button)!.Get<Button>()!.Clicked.Raise();
        Seconds(0.2f);
        Assert.False(figure.Active);
        // Covered, the detail's figure, buttons and skill button make way.
        Assert.Equal((false, false), (detail.PetSpawner.Active, detail.skillButton.Interactable));
    }
}
