/*
 * Checks the rules that apply when a stage ends: how a run is rated, what the star record and the
 * stage counters become, where the ways out lead and which lack of bag space is told. It also
 * covers the health bar's figure and a stage's loot preview. Much of the state is static, imported
 * from GameInformation, so a test sets the fields it depends on before it calls the code, then
 * compares several of them at once as a tuple. Work that spreads over time, such as server
 * coroutines and the delayed scene change, moves on only when the test calls Frames.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

public sealed class StageRuleTests : GameTest
{
    /// <summary>
    /// The maximum is 100 here, so health reads as a percentage. Being late costs ranks: full
    /// health falls from SS to A, and 90 falls from A to B. In time, 55 is still a C and 54 a D,
    /// which earns no stars and no gold. SS and S share three stars but not the bonus, 250 against
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(100, true, ClearRank.SS, 3, 250)]
    [InlineData(95, true, ClearRank.S, 3, 100)]
    [InlineData(90, true, ClearRank.A, 2, 85)]
    [InlineData(100, false, ClearRank.A, 2, 85)]
    [InlineData(90, false, ClearRank.B, 2, 70)]
    [InlineData(55, true, ClearRank.C, 1, 55)]
    [InlineData(60, false, ClearRank.D, 0, 0)]
    [InlineData(54, true, ClearRank.D, 0, 0)]
    public void A_run_is_rated_by_health_and_time(int hp, bool isInTime, ClearRank rank, int stars, int gold)
    {
        var rating = ClearRating.Of(hp, 100, isInTime);
        Assert.Equal((rank, stars, gold), (rating.Rank, rating.Stars, rating.GoldBonus));
    }

    /// <summary>Three stars ask for the health itself to be full, where the best rank asks only for its whole numbers.</summary>
    [Theory]
    [InlineData(14, 14.9f, true, ClearRank.SS, 2)]
    [InlineData(14.9f, 14.9f, true, ClearRank.SS, 3)]
    [InlineData(14.5f, 14.9f, true, ClearRank.SS, 3)]
    [InlineData(98.86f, 105, true, ClearRank.S, 3)]
    [InlineData(98.6f, 105, true, ClearRank.A, 2)]
    [InlineData(105, 105, false, ClearRank.A, 2)]
    [InlineData(73, 100, false, ClearRank.C, 1)]
    public void A_runs_stars_follow_their_own_table_beside_its_rank(
        float hp,
        float maxHp,
        bool isInTime,
        ClearRank rank,
        int stars
    ) =>
        Assert.Equal(
            (rank, stars),
            (ClearRating.Of(hp, maxHp, isInTime).Rank, ClearRating.StarsOf(hp, maxHp, isInTime))
        );

    /// <summary>
    /// The server hears a clear's health cut to whole numbers. The best that they allow is never below what the
    /// client rated, so no star that a result showed is lost on the server, and it comes to the client's own rating
    /// once the health is whole.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(105, true)]
    [InlineData(105, false)]
    [InlineData(1000.6f, true)]
    public void The_best_rating_of_a_whole_health_is_never_below_the_clients(float maxHp, bool isInTime)
    {
        // Counting in whole hundredths and dividing afterwards keeps float error from building up,
        // and the inclusive bound brings the run up to full health.
        for (var hundredths = 0; hundredths <= maxHp * 100; hundredths++)
        {
            var hp = hundredths / 100f;
            // The casts drop the fraction from both numbers, as the server hears them: 98.86 of
            // 105 is judged by Best as 98 of 105.
            var (client, best) = (ClearRating.Of(hp, maxHp, isInTime), ClearRating.Best((int)hp, (int)maxHp, isInTime));
            // The comparison relies on ClearRank's values rising with the quality of the rank.
            Assert.True(best.Rank >= client.Rank, $"{hp} of {maxHp}: {best.Rank} below {client.Rank}");
            Assert.True(best.Stars >= ClearRating.StarsOf(hp, maxHp, isInTime), $"{hp} of {maxHp}: stars");
            // The upper bound applies only where the cut loses nothing of the maximum. Best may
            // then be no better than the rating of hp + 0.99, about the highest health that still
            // cuts to the same whole number. A maximum of 1000.6 never gets here.
            if (hp == MathF.Floor(hp) && maxHp == MathF.Floor(maxHp))
                Assert.True(best.Rank <= ClearRating.Of(hp + 0.99f, maxHp, isInTime).Rank, $"{hp} of {maxHp}");
        }
    }

    /// <summary>
    /// The figure is rounded, then held between zero and the maximum. 1000.6 would round to 1001,
    /// which is past the maximum, so the maximum itself is shown; 1000.4 rounds to 1000 and stays
    /// whole. A maximum shown this way keeps at most three decimals, as 1234.568 does.
    /// </summary>
    [Theory]
    [InlineData(1000.6f, 1000.6f, "1000.6")]
    [InlineData(1000.4f, 1000.4f, "1000")]
    [InlineData(1234.5678f, 1234.5678f, "1234.568")]
    [InlineData(50.5f, 100, "50")]
    [InlineData(120, 100, "100")]
    [InlineData(0.3f, 100, "0")]
    [InlineData(-3, 100, "0")]
    public void The_bars_figure_is_whole_but_the_maximum_as_it_stands_once_passed(
        float current,
        float most,
        string shown
    ) => Assert.Equal(shown, ForestHUDScreen.Figure(current, most));

    /// <summary>
    /// A stage's preview takes its stamina, area text and stardust from its first entry, and appends every entry's
    /// loot to the lists as they stand; the form carries the stage as given.
    /// </summary>
    [Theory]
    [InlineData(
        "{'Required_Sta':6,'MapDesc':'Forest','Required_Stardust':2,'Equipment_Name':'Knight Sword','StarGrade_ID':3,'Inventory_Type_ID':1,'Required_Level':30},{'Required_Sta':9,'Equipment_Name':'Gold','StarGrade_ID':1,'Inventory_Type_ID':6,'Required_Level':0}",
        6,
        "Forest",
        2,
        "Old,Knight Sword,Gold"
    )]
    [InlineData("{'Equipment_Name':'Gold'}", 0, "null", 0, "Old,Gold")]
    [InlineData("", 0, "null", 0, "Old")]
    public void A_stages_preview_takes_its_costs_from_the_first_entry_and_appends_the_loot(
        string entries,
        int stamina,
        string area,
        int stardust,
        string names
    )
    {
        // An empty entries string gives an empty previewData array, which is still a successful
        // reply.
        var server = new CannedServer().Reply(
            Script.Stages.DropPreview,
            $"{{'dropPreview':{{'retCode':1,'previewData':[{entries}]}}}}"
        );
        (PlayerRequiredStamina, PlayerRequiredStardust) = (5, 5);
        // The costs were set to 5 so that an expected 0 proves they were written, not left alone.
        // The loot list lives on a shared instance, so it is emptied and given one old name, which
        // must survive in front of the new ones.
        var loot = InitializeData.Instance;
        loot.ItemLootName.Clear();
        loot.ItemLootName.Add("Old");

        var preview = CoroutineHandler.RunCoroutine(ServerFunction.Forest.DropPreview(4));
        Frames(30);

        // The values below mean something only once the coroutine has run to its end.
        Assert.True(preview.IsFinished);
        Assert.Equal("4", $"{server.Calls[^1].Form![Script.Stages.Field.Stage]}");
        // Without a first entry or its MapDesc, the area is the text "null", not a null reference.
        Assert.Equal(
            (stamina, area, stardust),
            (PlayerRequiredStamina, loot.MapLootDescription, PlayerRequiredStardust)
        );
        Assert.Equal(names, string.Join(',', loot.ItemLootName));
    }

    [Fact]
    public void A_level_gained_in_a_stage_leaves_the_most_stamina_as_loaded_and_tells_the_room_nothing()
    {
        // The reply raises the player from level 4 to 9, a gain that could tempt the code to
        // recompute the stamina maximum of 57.
        new CannedServer().Reply(
            Script.Stages.ClearStage,
            "{'StageClear':{'retCode':1,'Player_Level':9,'Player_Exp':0,'Result_Gold':0,'Player_Skill_Point':3}}"
        );
        (PlayerLevel, PlayerMaxStamina, StageStarCtr) = (4, 57, ["", "", "", ""]);
        Multiplayer.IsOffline = true;
        Multiplayer.JoinOrCreateRoom("Stage", new());
        Frames();
        // Keeping the reference lets Assert.Same notice if the clear replaces the published
        // properties with a new object.
        var published = GameInfoProperties.playerProps;

        var clear = CoroutineHandler.RunCoroutine(
            ServerFunction.Forest.StageClear(new ClearReport(4, 1, 0, 1, 0, 3, 30), 0, 100)
        );
        Frames(30);

        // Being in a room gives the two last checks their weight, since outside one there would be
        // nobody to tell.
        Assert.True(Multiplayer.InRoom);
        Assert.Equal((true, 57), (clear.IsFinished, PlayerMaxStamina));
        Assert.Same(published, GameInfoProperties.playerProps);
        Assert.False(Multiplayer.LocalPlayer.Properties.ContainsKey(GameInfoProperties.LevelProperty));
    }

    /// <summary>
    /// The record is text, and a clear that equals or beats it adds its full stars, not the
    /// difference: "1star" followed by 3 moves the total from 10 to 13. Repeating a 3 adds 3 again,
    /// while a 2 against "3stars" adds nothing. An empty record counts as none and becomes "0star".
    /// </summary>
    [Theory]
    [InlineData("", 0, "0star", 0)]
    [InlineData("2stars", 0, "2stars", 0)]
    [InlineData("1star", 3, "3stars", 3)]
    [InlineData("3stars", 3, "3stars", 3)]
    [InlineData("3stars", 2, "3stars", 0)]
    [InlineData("2stars", 2, "2stars", 2)]
    [InlineData("2stars", 1, "2stars", 0)]
    [InlineData("0star", 1, "1star", 1)]
    public void Every_rated_clear_adds_its_stars_to_the_total_unless_the_record_is_better(
        string before,
        int stars,
        string after,
        int gain
    )
    {
        (StageStarCtr, StageStarAcount) = ([before], 10);
        StageRecord.AddStars(0, stars);
        Assert.Equal((after, 10 + gain), (StageStarCtr[0], StageStarAcount));
    }

    /// <summary>
    /// Clearing stage 7 when 7 is the furthest opens 8, while clearing 3 leaves 7 in place. Stage
    /// 164 is the ceiling and opens nothing.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 8)]
    [InlineData(3, 7, 7)]
    [InlineData(164, 164, 164)]
    public void Only_the_furthest_stage_opens_another(int cleared, int furthest, int furthestAfter)
    {
        (StageAvailable, ChangeStageAvail, TempStageNumber) = (cleared, furthest, furthest);
        // CheckExp takes no arguments and works on the static fields set just above.
        StageRecord.CheckExp();
        Assert.Equal((furthestAfter, furthestAfter), (ChangeStageAvail, TempStageNumber));
    }

    /// <summary>
    /// The aim is the stage after the one played, capped by the furthest earned: 30 leads to 31
    /// only if 31 is earned. From CHAOSGATE, which has no such successor, it goes to the furthest
    /// stage. The open maximum starts at 30 and follows the aim.
    /// </summary>
    [Theory]
    [InlineData(30, 31, 31)]
    [InlineData(30, 30, 30)]
    [InlineData(164, 164, 164)]
    [InlineData(ForestGenerator.CHAOSGATE, 30, 30)]
    public void The_way_to_the_map_never_opens_stages_that_are_not_earned(int played, int furthest, int aimedAt)
    {
        (StageAvailable, MaxStageAvailable, ChangeStageAvail) = (played, 30, furthest);
        ForestStageClear.Advance(opensIt: true);
        Assert.Equal((aimedAt, aimedAt), (StageAvailable, MaxStageAvailable));
    }

    /// <summary>
    /// Each way out sets its own targets, and the delayed change they share aims every one at the world map: what the
    /// ways set beside the targets stays.
    /// </summary>
    [Theory]
    [InlineData("replay", 3, 4, false, false)]
    [InlineData("village", 3, 4, false, true)]
    [InlineData("map", 4, 4, false, true)]
    [InlineData("next", 4, 4, true, true)]
    [InlineData("map", 31, 31, false, true, 30, 30, 31)]
    [InlineData("next", 31, 30, true, true, 30, 30, 31)]
    [InlineData("village", 25, 25, false, true, ForestGenerator.CHAOSGATE, ForestGenerator.CHAOSGATE, 25)]
    [InlineData("replay", 25, 25, false, false, ForestGenerator.CHAOSGATE, ForestGenerator.CHAOSGATE, 25)]
    public void Every_way_out_ends_on_the_world_map_keeping_what_it_set_on_the_way(
        string exit,
        int stage,
        int furthest,
        bool battleLoading,
        bool listsKept,
        int played = 3,
        int open = 4,
        int earned = 5
    )
    {
        (StageAvailable, MaxStageAvailable, ChangeStageAvail) = (played, open, earned);
        (Entry, EntryImpossible, WaitEntry, BattleLoading) = (true, true, true, false);
        // The flags start as true, so a false afterwards shows that the way out cleared them. Only
        // the replay does.
        var bags = InventoryDataHandler.Instance;
        bags.FirstLoadWeapon = bags.FirstLoadArmor = bags.FirstLoadArmorCostume = true;
        (ChatUI.isToLarge, SelectChatFunc.selectedItemIndex) = (false, EChattingType.PARTY);
        var exits = new SceneObject("Exits").Add<ForestStageClear>();
        Action way = exit switch
        {
            "replay" => exits.OnReplayAction,
            "village" => exits.OnClickReturnVillageAction,
            "map" => exits.OnClickReturnWorldMapAction,
            _ => exits.OnClickNextStageAction,
        };
        way();
        // The frame lets the delayed change run, which replaces the way's own target with the
        // world map.
        Frames(1);

        Assert.Equal((true, false, false, false), (ToWorldMap, ToLobby, ToForest, ToProduction));
        // With 30 played, 30 open and 31 earned, the map way ends on 31 and opens it, while the
        // next stage aims at 31 and leaves 30 as the open maximum. Replay and village keep the
        // stage played, except from CHAOSGATE, where they fall back to the earned 25.
        Assert.Equal((stage, furthest, battleLoading), (StageAvailable, MaxStageAvailable, BattleLoading));
        Assert.Equal(
            (listsKept, listsKept, listsKept),
            (bags.FirstLoadWeapon, bags.FirstLoadArmor, bags.FirstLoadArmorCostume)
        );
        Assert.Equal((false, false, false), (Entry, EntryImpossible, WaitEntry));
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
        // The replay and the next stage bring the chat back enlarged, on the channel that the player chose.
        Assert.Equal(
            (exit is "replay" or "next", EChattingType.PARTY),
            (ChatUI.isToLarge, SelectChatFunc.selectedItemIndex)
        );
    }

    /// <summary>
    /// Once one way out is taken, a second tap (or the room master's call to the map arriving with it) takes none: it
    /// would count the stage on twice and aim the map a stage past the next one.
    /// </summary>
    [Fact]
    public void A_second_tap_takes_no_other_way_out()
    {
        (StageAvailable, MaxStageAvailable, ChangeStageAvail) = (3, 4, 5);
        var exits = new SceneObject("Exits").Add<ForestStageClear>();
        exits.OnClickReturnWorldMapAction();
        // No frame passes between the taps, so the first call itself must bar the others. Stage 5
        // is already earned, so a second step would show as 5 instead of 4.
        exits.OnClickReturnWorldMapAction();
        exits.OnClickNextStageAction();
        Frames(2);
        Assert.Equal((4, 4, false), (StageAvailable, MaxStageAvailable, BattleLoading));
    }

    [Fact]
    public void Under_the_loading_window_no_way_out_changes_anything()
    {
        (StageAvailable, MaxStageAvailable, ChangeStageAvail, WaitEntry) = (3, 4, 5, true);
        // The window has to be up before the ways out are called, as its presence is what holds
        // them back.
        Screens.Show(LoadingWindowScreen.Panel2);
        var exits = new SceneObject("Exits").Add<ForestStageClear>();
        exits.OnReplayAction();
        exits.OnClickReturnVillageAction();
        exits.OnClickReturnWorldMapAction();
        exits.OnClickNextStageAction();
        // The frames give any delayed change time to show. WaitEntry staying true is a sign that
        // none ran, because a completed way out sets it to false.
        Frames(2);
        Assert.Equal(
            (3, 4, false, false, false, true),
            (StageAvailable, MaxStageAvailable, ToWorldMap, ToLobby, BattleLoading, WaitEntry)
        );
    }

    /// <summary>
    /// In these rows 0 is full, 2 is scarce and 4 is enough. A full weapon bag is told before a
    /// full companion bag, and either before mere scarcity. Weapons and companions both scarce
    /// share one message; armor comes before material. Only the start of the text is compared, and
    /// a null start demands that there be no warning at all.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 4, 4, null)]
    [InlineData(0, 9, 0, 0, "Inventory is full.")]
    [InlineData(2, 9, 0, 0, "Companion Inventory is full.")]
    [InlineData(2, 9, 2, 9, "Your companion and equipment")]
    [InlineData(2, 2, 9, 2, "NO_SPACE_ARMOR")]
    [InlineData(4, 4, 4, 2, "NO_SPACE_MARTERIAL")]
    public void Only_the_most_pressing_lack_of_room_is_told(
        int weapon,
        int armor,
        int companion,
        int material,
        string? start
    ) => Assert.Equal(start, new BagSpace(weapon, armor, companion, material).Warning?[..(start?.Length ?? 1)]);
}
