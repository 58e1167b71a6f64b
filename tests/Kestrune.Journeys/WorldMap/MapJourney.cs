/*
 * Drives a game client by scripted taps, keys and waits through the world map, and compares the
 * scene, controls, texts and saved state it reports with what a player should meet. Each test
 * starts its own client from a named save, and those that begin on the map get there through
 * OpenMap, which clears the opening dialogs first. Battles are handed to auto-play; Win does this
 * and stops at the result screen's Next Stage button. Values that a step will change are read
 * before that step, so the order of reads and taps matters.
 */
using Kestrune.Protocol.Scripts;

namespace Kestrune.Journeys.WorldMap;

public sealed class MapJourney : Journey
{
    [Fact]
    public void A_new_character_plays_three_stages_to_a_higher_level_and_returns_to_town()
    {
        var game = Start("novice");
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        // The way out of town is walked here, half a second of Left at a time, until the scene
        // changes, so the test depends on no exact distance.
        game.RepeatUntil(() => game.Look().Scene != "Lobby", "key Left 0.5");
        game.Do("until control Stage0", "tap Stage0", "until control Start");
        // Read before Start is tapped, because entering the stage takes two stamina and the check
        // in the forest compares with this value.
        var stamina = game.State<int>("PlayerStamina");

        game.Do("tap Start", "until scene Story", "wait 0.3");
        // The line is still being typed 0.3 after the scene appears, and the first tap completes
        // it. The early text must therefore be a non-empty, shorter beginning of the full one: of
        // a 40-letter line, 1 to 39 letters.
        var typed = game.Get<string>("StoryManager.ContentsText.Text");
        game.Do("tap TouchButton");
        var whole = game.Get<string>("StoryManager.ContentsText.Text");
        Assert.InRange(typed.Length, 1, whole.Length - 1);
        Assert.StartsWith(typed, whole);
        Assert.Contains("Kiri", game.Look().Texts);
        // The line is already complete, so this tap moves on to the next, where the player's own
        // name appears.
        game.Do("tap TouchButton", "wait 0.2");
        Assert.Contains(game.State<string>("FinalUsername"), game.Look().Texts);
        // A line can take two taps, one to complete it and one to leave it, so the loop asks the
        // story whether it has ended instead of counting taps.
        game.RepeatUntil(() => game.Get<bool>("StoryManager.End"), "tap TouchButton", "wait 0.1");
        // The skip asks nothing once the story is over: the fade goes on into the stage.
        game.Do("tap Skip", "wait 0.2");
        Assert.DoesNotContain("Yes", game.Look().Controls);
        game.Do("until scene Forest");
        Assert.Equal(stamina - 2, game.State<int>("PlayerStamina"));

        Win(game);
        // Win leaves the result screen open at Next Stage, which is where each round begins.
        // Waiting for the stage's own title before Start makes sure the window has moved on, for
        // example to (1 - 2).
        for (var stage = 2; stage <= 3; stage++)
        {
            game.Do(
                "tap Next Stage",
                $"until text Forbidden Forest (1 - {stage})",
                "wait 0.3",
                "tap Start",
                "until scene Forest"
            );
            Win(game);
        }

        // The first stage is played again, and this time the way in is the loading screen, where
        // the first visit waited for the story.
        game.Do("tap World Map", "until control Stage0", "tap Stage0", "until control Start", "tap Start");
        game.Do("until scene LoadingScreen", "until scene Forest");
        Win(game);
        game.Do("tap World Map", "until control Town", "tap Town", "until scene Lobby", "wait 1");
        Assert.True(game.State<int>("PlayerLevel") > 1);
        // Four battles were won, but the fourth repeated the first stage, so the furthest stage
        // stays at 3.
        Assert.Equal(3, game.State<int>("MaxStageAvailable"));
        game.Do("audit");
    }

    /// <summary>
    /// With its chest refused the result keeps its own ways out. The one to the village lands on the world map, as
    /// every way out of a stage does, counting no stage on; the map's own way leads on to town.
    /// </summary>
    [Fact]
    public void A_results_way_to_the_village_lands_on_the_world_map_whose_own_way_leads_to_town()
    {
        var game = Start("veteran");
        OpenMap(game);
        game.Do("tap Stage0", "until control Start", "tap Start", "until scene Story", "tap Skip", "tap Yes");
        game.Do("until scene Forest");
        // Taken inside the stage, so anything that entering it changes is already included and the
        // later comparison covers only what follows.
        var (stage, furthest) = (game.State<int>("StageAvailable"), game.State<int>("MaxStageAvailable"));
        // Set before the battle is won, so that the refusal is in place when the chest is asked
        // for.
        game.Do($"spoil refusal {Script.Stages.OpenChest.Name}", "until control AttackButton");
        if (game.Look().Controls.Contains("AutoPlayOnButton"))
            game.Do("tap AutoPlayOnButton");
        game.Do("until 300 panel StageClearPanel");
        game.Do("until text ClientDataError", "tap OkayButton", "until 60 control Village");
        game.Do("tap Village", "until 60 scene WorldMap", "until control Town");
        Assert.Equal((stage, furthest), (game.State<int>("StageAvailable"), game.State<int>("MaxStageAvailable")));
        Assert.Contains("Stage0", game.Look().Controls);
        game.Do("tap Town", "until scene Lobby", "until panel LobbyHUDPanel", "audit");
    }

    /// <summary>
    /// The stage's monsters are asked for under the story's black; a refusal is told, and its OK leads by the loading
    /// screen to town rather than into a stage with nothing to fight.
    /// </summary>
    [Fact]
    public void A_story_whose_stage_monsters_are_refused_ends_in_town_after_the_refusal_is_read()
    {
        var game = Start("veteran");
        OpenMap(game);
        // The refusal has to be in place before Start, since the monsters are requested while the
        // story runs.
        game.Do($"spoil refusal {Script.Stages.StageMonsters.Name}");
        game.Do("tap Stage0", "until control Start", "tap Start", "until scene Story", "wait 1.2");
        game.RepeatUntil(() => game.Get<bool>("StoryManager.End"), "tap TouchButton", "wait 0.1");
        game.Do("tap Skip", "until control OkayButton");
        // The refusal holds the player in the story until it is read, so the scene is checked
        // before OK is tapped.
        Assert.Equal("Story", game.Look().Scene);
        game.Do("tap OkayButton", "until scene LoadingScreen", "until 60 scene Lobby", "until panel LobbyHUDPanel");
        Assert.False(game.State<bool>("ToForest"));
        game.Do("audit");
    }

    [Fact]
    public void The_map_shows_how_far_the_player_has_come_and_stories_can_be_skipped()
    {
        var game = Start("novice");
        // Fifteen stages fill the first area, so 21 falls on the sixth of the second: 21 - 15 = 6,
        // which is position 5. The map opens on that area, and the expected counts below follow
        // from this.
        game.Do("career 21");
        OpenMap(game);
        // The chart of areas is no screen of the stack: the chat stays over it. Escape closes it.
        game.Do("tap Areas", "wait 0.5");
        Assert.Contains("ChatButton", game.Look().Controls);
        game.Do("key Escape", "wait 0.5");
        Assert.Equal(
            (false, true),
            (game.Look().Controls.Contains("CloseAreas"), game.Look().Controls.Contains("ChatButton"))
        );

        bool IsOpen(int position) => game.Get<bool>($"WorldMapStage.buttons.{position}.IsOpen");
        // Positions count from 0, so the six open buttons are 0 to 5. The five behind the furthest
        // carry the stars and match the trail's five filled segments, while the one Rig stands at
        // Stage5.
        Assert.Equal([0, 1, 2, 3, 4, 5], Enumerable.Range(0, 15).Where(IsOpen));
        Assert.Equal((5, 1), (game.Count("Stage", "Stars"), game.Count("Stage5", "Rig")));
        Assert.Equal(5, game.Get<int>("MapTrail.FilledSegments"));
        Assert.DoesNotContain("RightArrow", game.Look().Controls);

        // Position 6 is the first closed one. It brings a notice instead of the stage window, and
        // the loot list must still be empty afterwards.
        game.Do("tap Stage6", "until panel WorldMapNoticePanel", "tap OK");
        Assert.Equal(0, game.Get<int>("InitializeData.Instance.ItemLootName.Count"));
        game.Do("tap Areas", "tap Area3", "until text You need to clear the previous area.", "tap Close");
        // Going back to the first area makes the right arrow available, and following it leads to
        // stage 2 - 1.
        game.Do("tap Area1", "until text 1 - 15", "tap RightArrow", "tap Stage0", "until text Mountain Path (2 - 1)");
        game.Do("tap Monsters", "until text Gremlin", "tap Close");

        // No must keep the story running; the wait gives a mistaken departure time to show before
        // the scene is checked. Only then is Yes tried.
        game.Do("tap Start", "until scene Story", "tap Skip", "tap No", "wait 1");
        Assert.Equal("Story", game.Look().Scene);
        game.Do("tap Skip", "tap Yes", "until scene LoadingScreen", "until scene Forest");
    }

    [Fact]
    public void Provisions_reach_the_battle_stardust_pays_the_rest_and_a_closing_story_precedes_the_result()
    {
        var game = Start("veteran");
        OpenMap(game);
        // The purse reads as the town's does: the gold grouped, the gems (over a thousand) plain.
        var purse = game.Look().Texts;
        Assert.Contains($"{game.State<int>("PlayerGem")}", purse);
        Assert.Contains(
            game.State<int>("PlayerGold").ToString("n0", System.Globalization.CultureInfo.InvariantCulture),
            purse
        );
        // Button names count from 0 and titles from 1, so Stage14 opens the window titled (1 -
        // 15).
        game.Do("tap Areas", "tap Area1", "tap Stage14", "until control Ally0", "wait 0.5");
        Assert.Contains(game.Look().Texts, text => text.EndsWith(" (1 - 15)"));
        game.Do("tap Ally0", "wait 0.3");
        // The list writes no page count of its own, however many pages it has.
        Assert.DoesNotContain(game.Look().Texts, text => text.Contains(" / "));
        // The team starts full, so summoning is refused first. Removing an ally then leaves the
        // team one short, and Position3 is gone from the window.
        game.Do("tap Summon", "until text Pet Equipment Slot is full.", "tap OkayButton");
        game.Do("tap Unsummon", "tap Close", "until gone WorldMapInventoryPanel");
        Assert.DoesNotContain("Position3", game.Look().Controls);

        // The potion slots start full too, so Equip works only after Unequip. The potion's name is
        // read after the exchange and compared again after the restart.
        game.Do("tap HpPotionSlot", "wait 0.3", "tap Equip", "until text Potion slots are full.", "tap OkayButton");
        game.Do("tap Unequip", "tap Equip", "tap Close", "until gone WorldMapInventoryPanel");
        var potion = game.Get<string>("EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemName");

        var stardust = game.State<int>("PlayerStardust");
        // The stage costs two stamina and the player has one. Without stardust the start is
        // refused; with it restored, one stardust covers the missing point, leaving 0 stamina and
        // one stardust less.
        game.Do("set PlayerStamina 1", "set PlayerStardust 0", "tap Start");
        Assert.Contains(game.Look().Texts, text => text.StartsWith("Insufficient Stamina."));
        game.Do("tap No", $"set PlayerStardust {stardust}", "tap Start");
        Assert.Contains(game.Look().Texts, text => text.Contains("1 Stamina + 1 Stardust"));
        game.Do("tap Yes", "until scene Forest");
        Assert.Equal((0, stardust - 1), (game.State<int>("PlayerStamina"), game.State<int>("PlayerStardust")));

        game.Do(
            "until control AutoPlayOnButton",
            "tap AutoPlayOnButton",
            "until 300 control Skip",
            "key Escape",
            "wait 1"
        );
        // Escape during the closing story must open nothing over the battle, so its HUD is the
        // sole panel.
        Assert.Equal(["ForestHUDPanel"], game.Look().Panels);
        // Over the battle the portraits stand still, and so in their places: no speaker slides in there.
        for (var line = 0; line < 3; line++)
        {
            Assert.Equal(0f, game.Get<float>("StoryManager.LeftCharacter.Offset.X"));
            Assert.Equal(0f, game.Get<float>("StoryManager.RightCharacter.Offset.X"));
            game.Do("tap TouchButton", "tap TouchButton", "wait 0.3");
        }
        game.RepeatUntil(() => !game.Look().Controls.Contains("Skip"), "tap TouchButton", "wait 0.1");
        game.Do("until 60 control Next Stage");
        // The last stage of an area locks the replay: a tap asks nothing and spends nothing, and the screen takes the
        // player to town.
        var provisions = (game.State<int>("PlayerStamina"), game.State<int>("PlayerStardust"));
        game.Do("until control Lobby");
        var panels = game.Look().Panels;
        game.Do("tap Replay", "wait 0.5");
        Assert.Equal(panels, game.Look().Panels);
        game.Do("until scene Lobby");
        Assert.Equal(provisions, (game.State<int>("PlayerStamina"), game.State<int>("PlayerStardust")));

        // A restarted client has to load the loadout again, so these checks show that the potion
        // and the team were saved and not merely held in memory.
        game = Restart(game);
        game.Do("enter");
        Assert.Equal(potion, game.Get<string>("EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemName"));
        // Only the part before the first '+' is counted. Text shaped like a,b,c+d gives two
        // commas, which means three entries.
        Assert.Equal(2, game.Get<string>("StageTeam.SaveText").Split('+')[0].Count(letter => letter == ','));
    }

    /// <summary>The Korean stage window names the level its gear needs with the Korean word for a level.</summary>
    [Fact]
    public void A_Korean_stage_window_names_its_gears_level_in_Korean()
    {
        var game = Start("veteran", "--lang ko");
        OpenMap(game);
        game.Do("tap Stage0", "until control Start", "wait 0.5");
        var texts = game.Look().Texts;
        // The prefix test runs first, so the last character is read only from a text that has one.
        // An English "Lvl." cannot pass as "Lv.", because its third character differs.
        Assert.Contains(texts, text => text.StartsWith("Lv.", StringComparison.Ordinal) && char.IsDigit(text[^1]));
        Assert.DoesNotContain(texts, text => text.StartsWith("Lvl.", StringComparison.Ordinal));
    }

    /// <summary>
    /// Expects a client that was just started and has not entered yet, and leaves it on the world
    /// map with Stage0 showing. Opening dialogs are dismissed until none is left, whatever their
    /// number.
    /// </summary>
    static void OpenMap(Client game)
    {
        game.Do("enter", "wait 1");
        game.RepeatUntil(() => !game.Look().Controls.Contains("OkayButton"), "tap OkayButton", "wait 0.5");
        game.Do("greeted");
        game.Do("tap World Map", "until control Stage0", "wait 1");
    }

    /// <summary>
    /// Call it once a stage is being entered. It waits for the battle controls, and returns with
    /// the result screen open and Next Stage ready to tap.
    /// </summary>
    static void Win(Client game)
    {
        game.Do("until control AttackButton");
        // The button is looked for before it is tapped, so a battle that does not show it goes on
        // without the tap.
        if (game.Look().Controls.Contains("AutoPlayOnButton"))
            game.Do("tap AutoPlayOnButton");
        game.Do("until 300 panel StageClearPanel", "until 60 panel DropSystemPanel", "until 60 control Next Stage");
    }
}
