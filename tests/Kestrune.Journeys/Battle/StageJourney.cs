/*
 * Plays single stages on a driven game client, by hand or with the auto-play switch, and checks
 * what the battle, the chest and the way home leave behind. Each test starts a client from a saved
 * character, sends it commands as text, and lets the "until" commands hold it back until a text,
 * panel, control or scene has come or gone. Only then does it read the game's figures and compare
 * them. Where a result must outlive the session, the client is restarted and entered again, and
 * the variable must take the client that Restart returns.
 */
namespace Kestrune.Journeys.Battle;

public sealed class StageJourney : Journey
{
    /// <summary>
    /// Paths into the running game's objects, read with Get. The count is taken before the hero
    /// goes home and compared after a restart.
    /// </summary>
    const string HpPotions = "EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemCount";
    const string HpPotionName = "EquipmentDataHandlerVer2.Instance.PotionSlotOne.ItemData.itemName";

    /// <summary>
    /// The hero is led by short fight commands here, not by the auto-play switch, so the kills, the
    /// time and the rewards all come from the driven fight.
    /// </summary>
    [Fact]
    public void A_new_character_clears_the_first_stage_by_hand_and_keeps_its_rewards()
    {
        var game = Start("novice");
        game.Do("enter", "stage 1", "until 4 text Forbidden Forest (1-1)");
        // Read before the first blow, while the pool of enemies and the markers on the mini-map
        // must still match one to one.
        Assert.Equal(game.Get<int>("ForestGenerator.AllEnemyPool.Count"), game.Count("MiniMap", "Forest_MiniMap"));
        // Taken before the fight, so that whatever the kills and the chest pay counts towards the
        // rise checked below.
        var gold = game.State<int>("PlayerGold");

        // The condition is "at most zero" and not "equal to zero", so a count that passes below
        // zero in one fight command still ends the loop.
        game.RepeatUntil(() => game.State<int>("MonsterNeedToKill") <= 0, "fight 0.25");
        Assert.Equal(0, game.Get<int>("PlayerController.allEnemyInField.Count"));
        Assert.InRange(game.Get<float>("ForestGenerator.clearTime"), 5, 60);
        // A health potion can be drunk without a tap when the hero's HP is low, so a count of 0
        // shows that the first stage was won without that help.
        Assert.Equal(0, game.Get<int>("ForestGenerator.Hp_UsedCount"));

        game.Do("until panel StageClearPanel", "until 5 text Level Up!", "until 5 panel DropSystemPanel");
        game.Do("until 3 text Gold");
        // The chest shows its rewards one after another. The sword must still be missing when the
        // gold is there, so this look has to come straight after the wait for the gold.
        Assert.DoesNotContain("Leather Sword", game.Look().Texts);
        game.Do("until 5 text Leather Sword", "until 5 control Lobby");
        // Stars and progress are read while the chest is still open, to be held against what a
        // fresh session loads.
        var stars = game.State<string>("StageStarCtr.0");
        var earned = Progress(game);
        Assert.Matches("[123]star", stars);
        Assert.Equal((2, 1), (earned.Level, earned.Furthest));
        Assert.True(earned.Gold > gold);

        game.Do("tap Lobby", "until scene Lobby", "until panel LobbyHUDPanel", "audit");
        game = Restart(game);
        game.Do("enter");
        // The whole tuple is compared at once: level, experience, gold, furthest stage and star
        // total must each come back as they were earned, and the first stage's own stars with
        // them.
        Assert.Equal((earned, stars), (Progress(game), game.State<string>("StageStarCtr.0")));
        game.Do("tap Inventory", "until panel InventorySystemPanel");
        Assert.Equal(
            "Leather Sword",
            game.Get<string>("InventoryDataHandler.Instance.WeaponInventorySlot.1.RecordName")
        );
    }

    /// <summary>
    /// The bag is filled before the stage begins, so the chest's sword finds no place. The message
    /// must come, the sword must not, and the repeat must switch itself off, or the stage would
    /// start anew beneath the rest of the test.
    /// </summary>
    [Fact]
    public void A_full_bag_is_told_and_stops_the_repeat_and_the_bag_opens_over_the_chest_which_its_back_bar_leaves()
    {
        var game = Start("novice");
        game.Do("enter", "fill weapon", "stage 1", "tap AutoPlayOnButton", "tap RepeatOnButton");
        game.Do("until 90 text Inventory is full. Rewards cannot be received.", "tap OK");
        Assert.DoesNotContain("Leather Sword", game.Look().Texts);
        Assert.False(game.State<bool>("isAutoRepeat"));

        // The second shortcut is tapped on the chest that the first one's back bar left, so the
        // second pass also shows that the chest's ways on still work.
        foreach (
            var (shortcut, page) in ((string, string)[])
                [("Inventory", "InventorySystemPanel"), ("Skills", "SkillsPanel")]
        )
        {
            game.Do($"tap {shortcut}", $"until panel {page}", "tap BackButton", $"until gone {page}");
            var result = game.Look();
            // The back bar closes every screen but the first and the chest, the stage's figures with them.
            Assert.Equal(["DropSystemPanel"], result.Panels.Intersect(["StageClearPanel", "DropSystemPanel"]));
            Assert.Contains("Lobby", result.Controls);
            Assert.Contains("ChatButton", result.Controls);
        }
        game.Do("tap Lobby", "until scene Lobby");
    }

    /// <summary>
    /// Both runs tap the same names, whatever the language, and only the pictures taken along the
    /// way differ in their words.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--lang ko")]
    public void A_repeat_without_the_stamina_for_it_asks_and_its_no_gives_back_the_chests_ways_on(string options)
    {
        var game = Start("novice", options);
        game.Do("enter", "stage 1", "tap AutoPlayOnButton", "tap RepeatOnButton", "until 90 panel DropSystemPanel");
        // The purse is emptied once the chest is open, so the first run is untouched and it is the
        // repeat that finds too little.
        game.Do("set PlayerStamina 0", "set PlayerStardust 0", "until 30 panel DynamicYesNoConfirmationPanel");
        // While the question stands, the chest's ways on are withheld; after the No, the same
        // control is among those asked for below.
        Assert.DoesNotContain("Replay", game.Look().Controls);
        game.Do(
            "wait 0.5",
            $"shot {Path.Combine(game.Folder, "asked")}.png",
            "tap No",
            "until gone DynamicYesNoConfirmationPanel"
        );
        game.Do("wait 0.5", $"shot {Path.Combine(game.Folder, "declined")}.png");

        var result = game.Look();
        Assert.Contains("DropSystemPanel", result.Panels);
        // The expected set comes first: the screen must hold all six controls and may hold others.
        Assert.Superset(
            new HashSet<string> { "Replay", "Lobby", "Inventory", "Skills", "Companions", "Shop" },
            result.Controls.ToHashSet()
        );
        game.Do("tap Lobby", "until scene Lobby");
    }

    [Fact]
    public void The_mall_opened_from_the_chest_takes_the_repeat_switch_away_with_the_controls_and_its_back_brings_it_again()
    {
        var game = Start("novice");
        game.Do("enter", "stage 1", "tap AutoPlayOnButton", "until 90 panel DropSystemPanel", "until 10 control Shop");
        // The switch's label is looked for before, during and after the mall. Without this first
        // look, its absence in the mall would prove nothing.
        Assert.Contains("Repeat", game.Look().Texts);
        game.Do("tap Shop", "until panel ShopWelcomePanel", "tap ResourcesDoor", "until panel ItemMallPanel", "wait 1");
        game.Do($"shot {Path.Combine(game.Folder, "mall")}.png");
        // The mall lies beneath the battle's canvas while it is open, so a switch left there would show through it.
        var mall = game.Look();
        Assert.DoesNotContain("Repeat", mall.Texts);
        // The battle's chat stays in reach over it, below the mall's panels.
        Assert.Contains("ChatButton", mall.Controls);

        // The back bar leads past the shop's doors to the chest, and the switch stands there again.
        game.Do("tap BackButton", "until gone ItemMallPanel", "until gone ShopWelcomePanel", "wait 0.5");
        Assert.Contains("Repeat", game.Look().Texts);
        game.Do("tap Lobby", "until scene Lobby");
    }

    /// <summary>
    /// Clears the first stage three times, by the first run, the repeat and the replay, then goes
    /// on to the second through the map.
    /// </summary>
    [Fact]
    public void The_chest_leads_on_to_a_repeat_a_replay_the_next_stage_and_the_map()
    {
        var game = Start("novice");
        game.Do("enter", "stage 1", "tap AutoPlayOnButton", "tap RepeatOnButton", "until 90 panel DropSystemPanel");
        // The chest closing by itself is the sign that the repeat has begun. The switch is turned
        // off only then, so that the second run ends at a chest that stays and offers Replay.
        game.Do("until gone DropSystemPanel", "until control RepeatOffButton", "wait 1", "tap RepeatOffButton");
        game.Do("until 90 control Replay", "tap Replay", "until gone DropSystemPanel", "until 90 control Next Stage");
        // Clearing the same stage three times leaves the furthest stage at 1; it becomes 2 only
        // after stage 1-2 is cleared below.
        Assert.Equal((0, 1), (game.State<int>("StageAvailable"), Progress(game).Furthest));
        // Each of the three clears adds its stars, also those that the stage's record already held.
        Assert.InRange(Progress(game).Stars, 1, 9);

        game.Do("tap Next Stage", "until scene WorldMap", "until control Start", "tap Start");
        // Nothing switches auto-play on again: the choice made in the first run carries over, and
        // the second stage is cleared without a fight command.
        game.Do("until text Forbidden Forest (1-2)", "until 90 control World Map", "tap World Map");
        game.Do("until scene WorldMap", "until control Stage2", "audit");
        Assert.Equal(2, Progress(game).Furthest);
        Assert.InRange(game.State<int>("PlayerStamina"), 52, 54);
    }

    [Fact]
    public void Potions_are_drunk_and_a_fallen_hero_rises_for_gems_or_goes_home()
    {
        var game = Start("novice");
        game.Do("career 9", "enter", "stage 9", "set CurMp 1", "tap MpPotion");
        Assert.InRange(game.State<float>("CurMp"), 26, 55);
        // No potion button is tapped: lowering the HP to 20 is enough for one potion to be drunk
        // by itself.
        game.Do("set CurHp 20", "wait 0.1");
        Assert.Equal(1, game.Get<int>("ForestGenerator.Hp_UsedCount"));
        Assert.True(game.State<float>("CurHp") > 50);

        // The first of four falls: a paid rise, a rise whose price is refused, another paid rise,
        // and at last the way home.
        Fall(game);
        game.Do("tap ReviveButton", "until gone GameOverPanel");
        Assert.Equal(game.State<float>("MaxHp"), game.State<float>("CurHp"));
        game.Do("wait 2");

        // The hero rises at once; the server's refusal of the price is told over the risen hero, who fights on, and
        // the next price the server takes sets the purse again.
        Fall(game);
        game.Do("spoil refusal renew_Revive", "tap ReviveButton", "until gone GameOverPanel");
        Assert.Equal(game.State<float>("MaxHp"), game.State<float>("CurHp"));
        game.Do("until panel DynamicErrorPanel", $"shot {Path.Combine(game.Folder, "refused-revival")}.png");
        // The refusal must be lifted before the next fall, or the third rise would not be paid for
        // either.
        game.Do("tap OkayButton", "spoil none renew_Revive", "wait 2");
        Fall(game);
        game.Do("tap ReviveButton", "until gone GameOverPanel", "wait 2");
        Fall(game);
        var potions = game.Get<int>(HpPotions);
        game.Do("tap Return to Town", "until scene Lobby", "audit");

        game = Restart(game);
        game.Do("enter");
        // The furthest stage is still 8, since a stage left by falling is not cleared, and the
        // potions are as many as at the last fall.
        Assert.Equal(
            (30, potions, 8),
            (game.State<int>("PlayerGem"), game.Get<int>(HpPotions), Progress(game).Furthest)
        );
    }

    [Fact]
    public void A_potion_button_fills_an_empty_slot_from_the_bag_and_the_server_keeps_it_there()
    {
        var game = Start("veteran");
        game.Do("enter", "home", "tap World Map", "until control Areas", "wait 1", "tap Areas", "tap Area1", "wait 1");
        // The slot is emptied on the map's own screen before Start, so the stage begins with a
        // button that has nothing to drink.
        game.Do("tap Stage1", "until control Start", "wait 0.5", "tap HpPotionSlot", "wait 0.3", "tap Unequip");
        game.Do("tap Close", "until gone WorldMapInventoryPanel", "audit", "tap Start", "until control HpPotion");
        Assert.Equal("", game.Get<string>(HpPotionName));

        game.Do("tap HpPotion");
        Assert.NotEqual("", game.Get<string>(HpPotionName));
        game.Do("tap PauseButton", "tap Return to Town", "tap Yes", "until scene Lobby", "audit");
    }

    /// <summary>The way home from a stage leaves the chat on the channel that the player chose in town.</summary>
    [Fact]
    public void The_chat_channel_chosen_in_town_is_still_chosen_back_from_a_stage()
    {
        var game = Start("novice");
        game.Do("enter", "tap ChatButton", "tap Party", "tap ChatButton", "stage 1", "wait 1");
        // Leaves an unfinished stage through the pause menu, and waits for the town's HUD as well
        // as its scene before the channel is read.
        game.Do(
            "tap PauseButton",
            "tap Return to Town",
            "tap Yes",
            "until 60 scene Lobby",
            "until panel LobbyHUDPanel"
        );
        Assert.Equal("PARTY", game.Get<string>("SelectChatFunc.selectedItemIndex"));
    }

    [Fact]
    public void Shooters_shoot_ailments_come_and_go_and_a_pause_stops_it_all()
    {
        var game = Start("veteran");
        game.Do("enter", "stage 50");
        game.RepeatUntil(() => game.Count("", "EnemyBullet") > 0, "wait 0.2");

        // With the attack this low, the monsters last through the many fight commands that the
        // ailments below may need.
        game.Do("set AttackMin 1", "set AttackMax 1");
        // Each ailment is made certain, awaited, switched off and waited out before the next, so
        // that its end is seen too and two never mix.
        foreach (var ailment in (string[])["Freeze", "Stun", "Poison"])
        {
            game.Do($"set PetAdditional{ailment}ToPlayer 1");
            game.RepeatUntil(() => game.Count("", $" {ailment} ") > 0, "fight 0.25");
            game.Do($"set PetAdditional{ailment}ToPlayer 0");
            game.RepeatUntil(() => game.Count("", $" {ailment} ") == 0, "wait 0.2");
        }

        game.Do("tap PauseButton");
        // Read after the pause, so the checks below can ask for the very same figure and need no
        // tolerance.
        var time = game.Get<float>("ForestGenerator.clearTime");
        game.Do("wait 2", "tap Return to Town", "tap No");
        Assert.Equal(time, game.Get<float>("ForestGenerator.clearTime"));
        // Escape closes the menu alone: the battle stays stopped until the HUD's button opens it again.
        game.Do("key Escape", "until gone PausePanel", "wait 1");
        Assert.Equal(time, game.Get<float>("ForestGenerator.clearTime"));
        game.Do("tap PauseButton", "until panel PausePanel", "tap Resume", "wait 1");
        // One second of waiting must show on the clock; the 0.3 above it leaves room for the
        // frames that the commands themselves take.
        Assert.InRange(game.Get<float>("ForestGenerator.clearTime") - time, 1, 1.3f);
        game.Do("tap PauseButton", "tap Return to Town", "tap Yes", "until scene Lobby");
        // The stage was left while paused, so the clock's scale must have been set back, or the
        // town would stand still.
        Assert.Equal(1, game.Get<float>("Clock.TimeScale"));
    }

    /// <summary>
    /// The hero falls to a deadly blow. Walking into the monsters with no defence would leave it to chance: they go for
    /// the nearest fighter, so a hero may pass a wave that the companions hold, and then outrun it for good.
    /// </summary>
    static void Fall(Client game) => game.Do("fall");

    /// <summary>
    /// Reads five figures one after another, so call it while nothing is being earned. Tuples
    /// compare by value, which lets one assertion cover all five.
    /// </summary>
    static (int Level, float Experience, int Gold, int Furthest, int Stars) Progress(Client game) =>
        (
            game.State<int>("PlayerLevel"),
            game.State<float>("Expirience"),
            game.State<int>("PlayerGold"),
            game.State<int>("ChangeStageAvail"),
            game.State<int>("StageStarAcount")
        );
}
