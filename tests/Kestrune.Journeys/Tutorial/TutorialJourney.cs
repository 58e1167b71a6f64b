namespace Kestrune.Journeys.Tutorial;

public sealed class TutorialJourney : Journey
{
    const string QuitQuestion = "Do you wish to end this tutorial?";
    const string Welcome = "welcome!, you must be the new recruit, ";

    /// <summary>A fresh account, by taps alone, through every lesson to the last cards; the game is killed twice on the way.</summary>
    [Fact]
    public void A_new_character_is_guided_through_every_lesson_and_a_restart_goes_on_where_it_stopped()
    {
        var game = Start();
        Greeting(game);
        var gold = FirstBattle(game);
        game = Smith(game, gold);
        Bag(game);
        Companions(game);
        game = Skills(game);
        game.Do("enter", "wait 2");
        Assert.DoesNotContain(game.Look().Panels, panel => panel.Contains("Tutorial"));
        NextStage(game);
    }

    /// <summary>The evolved companion came back to the team beside the one that stayed in it, and the server kept both.</summary>
    static void NextStage(Client game)
    {
        game.Do("tap World Map", "until scene WorldMap", "until control Stage1", "wait 0.5");
        game.Do(
            "tap Stage1",
            "until panel WorldMapStartPanel",
            "wait 1",
            $"shot {Path.Combine(game.Folder, "next-stage.png")}"
        );
        string Member(int place) =>
            game.Get<string>($"PetPVEEquipmentDataHandler.Instance.PetEquipSlotList.{place}.PetItemData.petName");
        // The team's lesson put the evolved companion in the first place; the one the hero began with waits in the bag.
        Assert.Equal(["Cave Orc", "", ""], [Member(0), Member(1), Member(2)]);
    }

    /// <summary>The guide types, the arrows lead to the portal, and on the map the hand takes the player to the battle.</summary>
    static void Greeting(Client game)
    {
        game.Do("enter", "until text Guide [Maya]", "wait 0.1");
        var typed = Line(game);
        Assert.StartsWith("Hi", typed);
        game.Do("tap Next");
        var name = game.State<string>("FinalUsername");
        Assert.StartsWith($"Hi {name} {Welcome}", Line(game));
        Assert.True(Line(game).Length > typed.Length);
        Assert.EndsWith("village.", Line(game));

        game.Do("tap Next", "wait 3");
        Assert.EndsWith("Follow me!", Line(game));
        Assert.Contains("Close", game.Look().Texts);
        game.Do("tap Next", "wait 1.5");
        Assert.Equal(["HandTutorialPanel", "LobbyHUDPanel"], game.Look().Panels.Order());
        // The hero arrives where the town's dice put him, and the arrows that he stands past are out: at the trail's
        // far end from the portal he has the whole of it before him.
        game.Do("walk 7");
        Assert.Equal(24, game.Do("tree ArrowTutorialPanel(Clone)")["tree"]!.AsArray().Count - 1);
        Assert.DoesNotContain("Inventory", game.Look().Controls);

        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do("until scene WorldMap", "until control Stage0", "wait 0.5");
        Assert.Equal(["Stage0"], game.Look().Controls);
        Assert.Contains("Let's go adventure! Choice the stage", game.Look().Texts);
        Departure(game);
        Assert.Contains("Tap to start Auto-Play", game.Look().Texts);
        Assert.True(game.State<bool>("IsLobbyFirstTutorialDone"));
    }

    /// <summary>Each guided hit holds the monsters for the next line; in town the first cards pay. The gold before them.</summary>
    static int FirstBattle(Client game)
    {
        game.Do("tap AutoPlayOnButton", "until 30 panel TutorialPanel", "wait 3");
        Assert.Equal(GuideLine(0), Line(game));
        Assert.True(game.Get<bool>("EnemyControlEvent.isGuideTutorialOpen"));

        foreach (
            var (hint, control, line) in new[]
            {
                ("Tap to Strike once", "AttackButton", 1),
                ("Tap to use skill", "Skill1", 2),
            }
        )
        {
            game.Do("tap Next", "wait 0.3");
            Assert.Contains(hint, game.Look().Texts);
            game.Do($"tap {control}", "until 10 panel TutorialPanel", "wait 2.5");
            Assert.Equal(GuideLine(line), Line(game));
        }
        Assert.Contains("Check your MP", game.Look().Texts);
        game.Do("tap Next", "wait 2.5");
        Assert.Contains("Check your HP", game.Look().Texts);
        game.Do("tap Next", "wait 2.5");
        Assert.DoesNotContain("HandTutorialPanel", game.Look().Panels);
        game.Do("tap Next", "wait 0.5");
        Assert.False(game.Get<bool>("EnemyControlEvent.isGuideTutorialOpen"));

        game.Do("tap AutoPlayOnButton", "until 120 panel DropSystemPanel", "until control Lobby", "wait 0.5");
        Assert.Equal(["Lobby"], game.Look().Controls);
        Assert.Contains("Tap to return to Lobby", game.Look().Texts);
        var gold = game.State<int>("PlayerGold");
        game.Do("tap Lobby", "until scene Lobby", "until panel TutorialRewardPanel", "wait 0.1");
        Assert.False(game.Get<bool>("TutorialRewardScreen.CanTake"));
        game.Do("wait 1.5");
        Assert.Contains("50000", game.Look().Texts);
        Assert.Contains("25", game.Look().Texts);
        Assert.True(game.Get<bool>("TutorialRewardScreen.CanTake"));
        return gold;
    }

    /// <summary>Killed on the first cards, the game pays them once; then the smith's upgrade, and killed again.</summary>
    Client Smith(Client game, int gold)
    {
        game.Kill();
        game = Restart(game);
        game.Do("enter", "until panel TutorialPanel", "until text Blacksmith tutorial start");
        Assert.Equal(gold + 50_000, game.State<int>("PlayerGold"));
        Assert.Equal("Blacksmith tutorial start", Line(game));

        game.Do("tap Next", "until text Tap on the Blacksmith to see his services");
        Assert.Equal(["Blacksmith SkeletonData"], game.Look().Controls.Where(name => name.Contains("Blacksmith")));
        // His middle stands in the chat's band of the screen, where a press stays out of the town while the chat
        // shows; a player whose tap there does nothing tries his head.
        Hint(game, "touch Blacksmith SkeletonData", "Press the weapon / equipment.", "Weapon / Equipment");
        Hint(game, "tap Weapon / Equipment", "Tap on the Upgrade button", "Upgrade");
        Hint(game, "tap Upgrade", "Tap on Weapon to be used for the upgrade process", "Slot1");
        Hint(game, "tap Slot1", "Tap to use equipment as material for the upgrade", "Slot2", "UpgradeSlot");
        Hint(game, "tap Slot2", "Tap to start Upgrade", "StartButton", "UpgradeSlot", "Material1");
        game.Do("tap StartButton", "until 20 panel TutorialPanel", "until text from time to time");
        Assert.True(game.State<bool>("IsUpgradeEquipmentTutorialDone"));
        Hint(game, "tap Next", "Tap to return to lobby", "BackButton");

        var left = game.State<int>("PlayerGold");

        game.Kill();
        game = Restart(game);
        game.Do("enter", "until text Tap to open inventory", "wait 0.5");
        Assert.Equal(left, game.State<int>("PlayerGold"));
        Assert.Equal(["Inventory"], Lifted(game));
        return game;
    }

    /// <summary>The better sword and the shirt put on, and the cards of two companions.</summary>
    static void Bag(Client game)
    {
        Hint(game, "tap Inventory", "Tap equipment to see its properties", "Slot2");
        // The upgraded sword is worn, and the bag shows it first.
        Assert.Contains("+1", game.Look().Texts);
        Hint(game, "tap Slot2", "Tap to equip", "Equip");
        Hint(game, "tap Equip", "Tap on the Armor Tab to see your acquired armor", "SecondTab");
        Hint(game, "tap SecondTab", "Tap equipment to see its properties", "Slot1");
        Hint(game, "tap Slot1", "Tap to equip", "Equip");
        Hint(game, "tap Equip", "Tap on the back button to return to lobby", "BackButton");
        game.Do("tap BackButton", "until panel TutorialRewardPanel", "wait 1.5");
        // The first is one short of its most, so that one strengthening readies it to evolve.
        Assert.Contains("+2", game.Look().Texts);
        Assert.True(game.State<bool>("IsInventoryTutorialDone"));
    }

    /// <summary>
    /// The first companion into the team, then strengthened and evolved, each lesson with its cards. In the lesson
    /// named, if one is, the server is restarted as its companion is summoned or strengthened, and the room is joined
    /// again before its next step.
    /// </summary>
    static void Companions(Client game, string? lostIn = null)
    {
        Hint(game, "tap OK", "Tap to open Companion button", "Companion");
        Hint(game, "tap Companion", "Tap Companion to see its properties", "PetSlot1");
        game.Do("tap PetSlot1", "until text Tap Summon to take a companion to battle", "wait 0.5");
        var place = Assert.Single(Lifted(game));
        LoseTheLine(game, lostIn == "team");
        Hint(game, $"tap {place}", "Tap on the Back button to return to lobby", "BackButton");
        Rejoin(game, lostIn == "team");
        game.Do("tap BackButton", "until panel TutorialRewardPanel", "wait 1.5");
        Assert.Contains("Max", game.Look().Texts);
        Assert.Contains("300", game.Look().Texts);

        game.Do("tap OK", "until panel TutorialPanel", "until text Companion strengthen and evolve tutorial start");
        Hint(game, "tap Next", "Tap to open Companion Menu", "Menu");
        Hint(game, "tap Menu", "Tap the Companion to strengthen", "PetSlot1");
        Hint(game, "tap PetSlot1", "Click to the Strengthen button", "StrengthenButton");
        Hint(game, "tap StrengthenButton", "Choice the companion", "PetSlot2");
        Hint(game, "tap PetSlot2", "Strengthen start", "StartStrengthen");
        LoseTheLine(game, lostIn == "strengthening");
        game.Do("tap StartStrengthen", "until 20 text Tap the Companion to evolve", "wait 0.5");
        Rejoin(game, lostIn == "strengthening");
        Assert.True(game.State<bool>("IsCompanionStrengthenTutorialDone"));
        Assert.Equal(["PetSlot1"], Lifted(game));
        Hint(game, "tap PetSlot1", "Click to the evolve button", "EvolveButton");
        Hint(game, "tap EvolveButton", "Choice the companion 2", "PetSlot2");
        Hint(game, "tap PetSlot2", "Click to the evolve button", "StartEvolve");
        game.Do("tap StartEvolve", "until 30 text Tap on the Back button to return to lobby", "wait 0.5");
        Assert.True(game.State<bool>("isCompanionEvolveTutorialDone"));
        Assert.Contains("Cave Orc", game.Look().Texts);
    }

    static void LoseTheLine(Client game, bool now)
    {
        if (now)
            game.Do("reboot 8");
    }

    static void Rejoin(Client game, bool now)
    {
        if (now)
            game.Do("wait 12");
    }

    /// <summary>
    /// The line to the server lost at the smith's counter and back: the room joined again spawns the hero anew, and the
    /// hand waits on the step it had reached, with the town's buttons still hidden under his screens.
    /// </summary>
    [Fact]
    public void A_connection_lost_at_the_smiths_counter_leaves_the_hand_on_its_step_and_the_lesson_plays_to_its_end()
    {
        var game = Start();
        Greeting(game);
        FirstBattle(game);
        game.Do("tap OK", "until panel TutorialPanel", "until text Blacksmith tutorial start");
        game.Do("tap Next", "until text Tap on the Blacksmith to see his services", "wait 0.5");
        Hint(game, "touch Blacksmith SkeletonData", "Press the weapon / equipment.", "Weapon / Equipment");
        Hint(game, "tap Weapon / Equipment", "Tap on the Upgrade button", "Upgrade");
        // The hand stands over the Upgrade itself, not over Limit Break at its side, which it would seem to point at.
        var hand = Across(game, "Tap");
        Assert.True(
            Math.Abs(hand - Across(game, "Upgrade")) < Math.Abs(hand - Across(game, "Limit Break")),
            "The hand over the Upgrade lies nearer Limit Break."
        );
        Hint(game, "tap Upgrade", "Tap on Weapon to be used for the upgrade process", "Slot1");
        Hint(game, "tap Slot1", "Tap to use equipment as material for the upgrade", "Slot2", "UpgradeSlot");
        Hint(game, "tap Slot2", "Tap to start Upgrade", "StartButton", "UpgradeSlot", "Material1");

        game.Do("down", "until panel LoadingWindowPanel3", "wait 3", "up", "until gone LoadingWindowPanel3", "wait 5");
        var texts = game.Look().Texts;
        Assert.Contains("Tap to start Upgrade", texts);
        Assert.DoesNotContain("Tap on the Blacksmith to see his services", texts);
        Assert.DoesNotContain("World Map", texts);
        Assert.Equal(["Material1", "StartButton", "UpgradeSlot"], Lifted(game).Order());

        game.Do("tap StartButton", "until 20 panel TutorialPanel", "until text from time to time");
        Assert.True(game.State<bool>("IsUpgradeEquipmentTutorialDone"));
        Hint(game, "tap Next", "Tap to return to lobby", "BackButton");
        // Back from the upgrade to his counter, and back again to the town, where the guide brings in the bag's lesson.
        game.Do("tap BackButton", "until gone BlacksmithUpgradeEquipmentPanel", "wait 0.5");
        Assert.Equal(["BackButton"], Lifted(game));
        game.Do("tap BackButton", "until 20 panel TutorialPanel", "until text check your inventory from time to time.");
        Assert.DoesNotContain("BlacksmithPanel", game.Look().Panels);
        Hint(game, "tap Next", "Tap to open inventory", "Inventory");
        game.Do("audit");
    }

    /// <summary>
    /// The line to the server lost and back over the bag's cards, in a companions' lesson or in the skills': the room
    /// joined again spawns the hero anew, and the hand stays on the lesson's steps, so that nothing of the town is left lifted over the guides
    /// of the lessons that follow, nor the guide brought up before its line.
    /// </summary>
    [Theory]
    [InlineData("cards")]
    [InlineData("team")]
    [InlineData("strengthening")]
    [InlineData("learning")]
    public void A_connection_lost_in_a_later_lesson_leaves_the_hand_on_its_steps_and_the_lessons_go_on(string lesson)
    {
        var game = Start();
        Greeting(game);
        game = Smith(game, FirstBattle(game));
        Bag(game);
        // The bag's cards are up: their OK still leads on to the companions' lesson.
        LoseTheLine(game, lesson == "cards");
        Rejoin(game, lesson == "cards");
        Companions(game, lesson);
        Skills(game, lesson);
    }

    /// <summary>
    /// The game closed with the sword and the shirt put on but the bag's back not yet pressed: the lesson starts again,
    /// and with no armour left to put on, the hand goes from the armour tab to the back, which ends the lesson.
    /// </summary>
    [Fact]
    public void A_bag_lesson_begun_again_with_the_armour_worn_already_goes_from_its_tab_to_the_back()
    {
        var game = Start();
        Greeting(game);
        game = Smith(game, FirstBattle(game));
        Hint(game, "tap Inventory", "Tap equipment to see its properties", "Slot2");
        Hint(game, "tap Slot2", "Tap to equip", "Equip");
        Hint(game, "tap Equip", "Tap on the Armor Tab to see your acquired armor", "SecondTab");
        Hint(game, "tap SecondTab", "Tap equipment to see its properties", "Slot1");
        Hint(game, "tap Slot1", "Tap to equip", "Equip");
        Hint(game, "tap Equip", "Tap on the back button to return to lobby", "BackButton");

        game.Kill();
        game = Restart(game);
        game.Do("enter", "until text Tap to open inventory", "wait 0.5");
        Hint(game, "tap Inventory", "Tap equipment to see its properties", "Slot1");
        Hint(game, "tap Slot1", "Tap to equip", "Equip");
        Hint(game, "tap Equip", "Tap on the Armor Tab to see your acquired armor", "SecondTab");
        Hint(game, "tap SecondTab", "Tap on the back button to return to lobby", "BackButton");
        game.Do($"shot {game.Folder}/armour-worn.png", "tap BackButton", "until panel TutorialRewardPanel", "wait 1.5");
        Assert.True(game.State<bool>("IsInventoryTutorialDone"));
        Hint(game, "tap OK", "Tap to open Companion button", "Companion");
    }

    /// <summary>
    /// The line to the rooms cut once the first cards are taken: the room joined again spawns the hero anew, and the
    /// cards, claimed already, do not come back over the smith's guide to be taken again for nothing.
    /// </summary>
    [Fact]
    public void A_line_cut_once_the_first_cards_are_taken_brings_them_back_no_more()
    {
        var game = Start();
        Greeting(game);
        FirstBattle(game);
        game.Do("tap OK", "until panel TutorialPanel", "until text Blacksmith tutorial start", "sever", "wait 12");
        Assert.DoesNotContain("TutorialRewardPanel", game.Look().Panels);
        game.Do("tap Next", "until text Tap on the Blacksmith to see his services");
    }

    /// <summary>
    /// The line to the rooms cut as the hero walks to the portal in the town's first lesson: the room joined again
    /// spawns the hero anew, and the walk goes on, the guide not brought back to its start over him.
    /// </summary>
    [Fact]
    public void A_line_cut_on_the_first_walk_to_the_portal_leaves_the_walk_going_on()
    {
        var game = Start();
        game.Do("enter", "until text Guide [Maya]", "wait 0.1", "tap Next", "tap Next", "wait 3");
        Assert.EndsWith("Follow me!", Line(game));
        game.Do("tap Next", "wait 1.5", "sever", "wait 12");
        Assert.DoesNotContain("TutorialPanel", game.Look().Panels);
        game.Do("walk 7");
        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do("until scene WorldMap", "until control Stage0");
    }

    /// <summary>
    /// A second skill learned and equipped, the last line and cards, and every menu open to the player. In the lesson
    /// named "learning", the server is away as the skill's learning is confirmed, and back before the next tap.
    /// </summary>
    Client Skills(Client game, string? lostIn = null)
    {
        game.Do("tap BackButton", "until panel TutorialPanel", "until text eliminate spirits much faster.", "wait 0.5");
        Assert.Equal(["Next", "Skip"], Lifted(game).Order());
        Hint(game, "tap Next", "Tap on Skill to have a view of your skills", "Skills");
        game.Do("tap Skills", "until text Tap on the skill icon to see its properties", "wait 0.5");
        var skill = Assert.Single(Lifted(game));
        Hint(game, $"tap {skill}", "Tap on Learn Skill to start", "ConfirmButton");
        Hint(game, "tap ConfirmButton", "Tap to Learn Skill", "YesButton");
        if (lostIn == "learning")
        {
            // The busy panel takes the tap, and once the room is joined again the hand still asks for it.
            game.Do("down", "tap YesButton", "wait 4", "up", "until gone LoadingWindowPanel3", "wait 12");
            Assert.DoesNotContain("TutorialPanel", game.Look().Panels);
            Assert.Equal(["YesButton"], Lifted(game));
        }
        Hint(game, "tap YesButton", "Tap to Equip the skill", "EquipButton");
        game.Do("tap EquipButton", "until panel TutorialPanel", "until text Skill set finish");
        Assert.True(game.State<bool>("IsSkillTutorialDone"));
        Hint(game, "tap Next", "Tap to return to lobby", "BackButton");
        game.Do(
            "tap BackButton",
            "until panel TutorialPanel",
            "until text may the Goddess bless you in your adventures!"
        );

        game.Do("tap Next", "until panel TutorialRewardPanel", "wait 1.5");
        Assert.Contains("Lv.10", game.Look().Texts);
        Assert.Contains("500", game.Look().Texts);
        game.Do("tap OK", "until gone TutorialRewardPanel", "wait 3");
        // The lesson done, the day's special event greets the town it returns to.
        game.Do("until panel SpecialEventPanel", "tap CloseButton", "wait 0.5");
        Assert.True(game.State<bool>("IsAccountTutorialDone"));
        Assert.Equal("Channel1", game.State<string>("currentChannel"));
        foreach (var (button, panel) in Menus)
            game.Do($"tap {button}", $"until panel {panel}", "key Escape", $"until gone {panel}", "wait 0.5");
        game.Do("audit");
        return Restart(game);
    }

    static readonly (string Button, string Panel)[] Menus =
    [
        ("Inventory", "InventorySystemPanel"),
        ("Companion", "CompanionPVEEquipPanel"),
        ("Menu", "CompanionDetailPanel"),
        ("Skills", "SkillsPanel"),
        ("SettingsButton", "SettingsPanel"),
    ];

    /// <summary>Does the command, waits for the hand's next hint, and checks that only its control takes taps.</summary>
    static void Hint(Client game, string command, string hint, params string[] controls)
    {
        game.Do(command, $"until text {hint}", "wait 0.5");
        Assert.Equal(controls.Order(), Lifted(game).Order());
    }

    /// <summary>How far across the screen an object on show stands, as the first of that name in the scene's tree.</summary>
    static float Across(Client game, string name)
    {
        var line = game.Do($"tree {name}")["tree"]!.AsArray()[0]!.GetValue<string>();
        var place = line[(line.IndexOf('<') + 1)..];
        return float.Parse(place[..place.IndexOf(',')], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>What takes taps beside the settings, which stand above the hand all through the tutorial.</summary>
    static string[] Lifted(Client game) => [.. game.Look().Controls.Where(name => name != "SettingsButton")];

    [Fact]
    public void Settings_end_the_tutorial_in_town_and_a_later_start_finds_it_done()
    {
        var game = Start();
        game.Do("enter", "until text Guide [Maya]", "tap Skip", "wait 1");
        Assert.False(game.State<bool>("IsLobbyFirstTutorialDone"));
        Assert.Equal(0, game.State<int>("IsTutorialSkip"));

        game.Do("tap SettingsButton", $"until text {QuitQuestion}");
        Assert.Contains(game.Look().Texts, text => text.Contains("you will not receive the tutorial compensation"));
        game.Do("tap Yes", "until scene LoadingScreen", "until scene Lobby", "wait 1");
        Assert.Equal("Channel1", game.State<string>("currentChannel"));
        Assert.DoesNotContain("HandTutorialPanel", game.Look().Panels);
        Assert.Equal(1, game.State<int>("IsTutorialSkip"));

        // The guide still says goodbye with the last cards, which pay a player who quit their sword and experience only.
        game.Do("until panel TutorialPanel", "until text may the Goddess bless you in your adventures!");
        var gold = game.State<int>("PlayerGold");
        game.Do("tap Next", "until panel TutorialRewardPanel", "wait 1.5");
        Assert.Contains("Lv.10", game.Look().Texts);
        game.Do("tap OK", "until gone TutorialRewardPanel", "wait 1");
        Assert.Equal(gold, game.State<int>("PlayerGold"));
        Assert.True(game.State<bool>("IsAccountTutorialDone"));
        game.Do("tap SettingsButton", "until panel SettingsPanel", "key Escape", "until gone SettingsPanel", "audit");

        game = Restart(game);
        game.Do("enter", "wait 1");
        Assert.True(game.State<bool>("IsSkillTutorialDone") && game.State<bool>("IsAccountTutorialDone"));
        game.Do("tap SettingsButton", "until panel SettingsPanel");
    }

    [Fact]
    public void The_pause_button_skips_the_tutorial_in_battle_without_the_runs_gold()
    {
        var game = Start();
        WalkToMap(game);
        var gold = game.State<int>("PlayerGold");
        Departure(game);
        game.Do(
            "tap AutoPlayOnButton",
            "until 30 panel TutorialPanel",
            "wait 0.5",
            "tap Skip",
            "until control PauseButton"
        );

        game.Do("tap PauseButton", "until text Do you wish to skip the tutorial?", "tap Yes");
        game.Do("until scene LoadingScreen", "until scene Lobby", "wait 1");
        Assert.Equal(gold, game.State<int>("PlayerGold"));
        Assert.True(game.State<bool>("IsForestTutorialDones"));
        Assert.DoesNotContain("HandTutorialPanel", game.Look().Panels);

        // The guide's goodbye brings the last cards, and the bag gets the sword that they show.
        game.Do("until panel TutorialPanel", "until text may the Goddess bless you in your adventures!");
        game.Do("tap Next", "until panel TutorialRewardPanel", "wait 1.5");
        Assert.Contains("Lv.10", game.Look().Texts);
        game.Do($"shot {game.Folder}/cards.png", "tap OK", "until gone TutorialRewardPanel", "wait 1");
        Assert.Contains(game.Do("audit")["holdings"]!.AsArray(), held => $"{held}".StartsWith("Broadsword #"));
    }

    /// <summary>Past the guide, and along the arrows through the portal.</summary>
    static void WalkToMap(Client game)
    {
        game.Do("enter", "until text Guide [Maya]", "tap Skip", "wait 1");
        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do("until scene WorldMap", "until control Stage0", "wait 0.5");
    }

    /// <summary>From the map's first stage, by the hand's steps, to the first battle's first hint.</summary>
    static void Departure(Client game)
    {
        game.Do("tap Stage0", "until panel WorldMapStartPanel", "wait 1");
        Assert.Contains("You forgot to equip a potion. Let's equip a potion", game.Look().Texts);
        // The hand has not lifted the window's way out, so Escape leaves it, and asks nothing.
        game.Do("key Escape", "wait 0.5");
        Assert.Contains("WorldMapStartPanel", game.Look().Panels);
        Assert.DoesNotContain("Do you wish to exit the game?", game.Look().Texts);
        game.Do("tap MpPotionSlot", "wait 1");
        Assert.Contains("Equip the MP Potion", game.Look().Texts);
        game.Do("tap RowButton", "wait 1");
        // The hint names the button by its caption.
        Assert.Contains("Tap to Close button", game.Look().Texts);
        Assert.Contains("Close", game.Look().Texts);
        game.Do("tap Close", "wait 1");
        Assert.Contains("Tap to start button and playing the adventure", game.Look().Texts);
        game.Do("tap Start", "until scene Story", "wait 0.5", "tap Skip", "wait 0.5", "tap Yes", "until scene Forest");
        game.Do("until control AutoPlayOnButton", "wait 1");
    }

    static string Line(Client game) => game.Get<string>("TutorialScreen.Line");

    static string GuideLine(int line) =>
        new[]
        {
            "Spirits usually fight on group, you must eliminate them fast before the rest of them shows up.",
            "Remember, You can use your skills to deal more damage.",
            "Skills uses Mana. Keep an eye on your MP.",
        }[line];
}
