using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Stages;

/// <summary>What the stage's driver and screens do in the other kinds of run.</summary>
public sealed class StageModeTests : ServedScreenTest
{
    public StageModeTests()
    {
        DailyDungeonData.Instance.selectDay = 3;
    }

    static ForestGenerator Driver => BattleScene.Driver;
    static ChaosGateData Gate => ChaosGateData.Instance;

    [Theory]
    [InlineData(ForestType.FOREST, "1_back layer", true, true)]
    [InlineData(ForestType.CHAOSGATE, "4_back layer", true, false)]
    [InlineData(ForestType.DAILYDUNGEON, "10_back layer", false, false)]
    public void Each_mode_has_its_own_field_and_keeps_true_time(ForestType mode, string? sky, bool maps, bool repeats)
    {
        IsAccountTutorialDone = true;
        PracticeField.Open(mode);
        Seconds(2);
        Assert.Equal(2, Driver.clearTime, 0.05f);
        Assert.Equal(sky, World.Find<Forest_BackgroundScroll>()!.layer[MapManager.ELayer.BACK][0].Sprite?.Name);
        Assert.Equal((maps, repeats), (Driver.miniMap.Active, Driver.Controls.m_pAutoRepeat!.Active));

        Driver.AddEventPoint(7);
        Assert.Equal(mode == ForestType.CHAOSGATE ? (7, 1) : (0, 0), (Gate.m_nChaosGatePoint, Gate.m_nCurChaosKill));
    }

    /// <summary>
    /// Each mode's frame ends with its end-time step once more: the clear that the frame's check signals is handed over
    /// in that frame, and the clock goes on, a frame's time a frame, while a lost room is joined again.
    /// </summary>
    [Theory]
    [InlineData(ForestType.FOREST)]
    [InlineData(ForestType.CHAOSGATE)]
    [InlineData(ForestType.DAILYDUNGEON)]
    public void A_clear_is_handed_over_in_its_own_frame_and_the_clock_runs_on_while_the_room_is_lost(ForestType mode)
    {
        IsAccountTutorialDone = true;
        PracticeField.Open(mode);
        Seconds(1);
        Multiplayer.IsOffline = true;
        var before = Driver.clearTime;
        Frames(30);
        Assert.Equal((true, false), (Multiplayer.IsConnected, Multiplayer.InRoom));
        Assert.Equal(before + 0.5f, Driver.clearTime, 0.02f);

        Multiplayer.IsOffline = false;
        MonsterNeedToKill = 0;
        Frames(1);
        Assert.Equal((true, false), (Driver.isIncreaseExp, IsEndTime));
    }

    /// <summary>The account signed in elsewhere: the run is fought on, and the town it leads back to tells of it.</summary>
    [Theory]
    [InlineData(ForestType.FOREST)]
    [InlineData(ForestType.CHAOSGATE)]
    [InlineData(ForestType.DAILYDUNGEON)]
    public void A_second_sign_in_elsewhere_stops_no_run(ForestType mode)
    {
        IsAccountTutorialDone = true;
        PracticeField.Open(mode);
        Seconds(1);
        isDualLogin = true;
        Seconds(2);
        Assert.Equal(3, Driver.clearTime, 0.05f);
        Assert.Equal((false, false, true), (Driver.IsPause, isDuplicateAccount, Driver.panelController[0].Active));
        Assert.DoesNotContain(DynamicErrorScreen.Panel, Panels);
    }

    /// <summary>
    /// The run's frame leaves the name of the room to join again as the start and the party set it, whatever the room
    /// it is in is called; the run's start keeps the room's own name apart.
    /// </summary>
    [Fact]
    public void A_runs_frame_leaves_the_room_to_join_again_as_it_was_named()
    {
        Multiplayer.IsOffline = true;
        Multiplayer.JoinOrCreateRoom("PartyRoom:Channel157-Forest", new());
        Frames();
        PracticeField.Open();
        currentRoom = "PartyRoom:Channel157";
        Seconds(1);
        Assert.Equal(
            ("PartyRoom:Channel157", "PartyRoom:Channel157-Forest"),
            (currentRoom, ForestGenerator.partyRoomName)
        );
    }

    /// <summary>A member who has fallen, or paused, when the party's last monster falls sees the result alone.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kept_a_partys_clear_takes_a_members_defeat_and_pause_away(bool inRoom)
    {
        Multiplayer.IsOffline = true;
        if (inRoom)
            Multiplayer.JoinOrCreateRoom("Stage", new());
        Frames();
        PracticeField.Open();
        Screens.Show(GameOverScreen.Panel);
        Screens.Show(PauseScreen.Panel);
        // Looked at before the next frame hands the result over, which the clear itself does not.
        Driver.Clear();
        Assert.Equal((!inRoom, !inRoom), (Screens.IsOpen(GameOverScreen.Panel), Screens.IsOpen(PauseScreen.Panel)));
    }

    [Fact]
    public void A_daily_clear_shows_the_time_played_however_long_its_reply_takes()
    {
        IsAccountTutorialDone = true;
        Server.Reply(
            Script.DailyDungeon.DailyDungeonClear,
            null,
            null,
            null,
            "{'DayDungen_Clear':{'retCode':1,'Reward_Items':[]}}"
        );
        PracticeField.Open(ForestType.DAILYDUNGEON);
        Seconds(5);
        IsEndTime = true;
        Seconds(8);
        Assert.Equal("00 : 05", World.Find("ClearTime")!.Require<Label>().Text);
    }

    /// <summary>
    /// The blades' last hit ends the run, and the lobby is chosen just before their slow motion sets in: its task ends
    /// with the hero, whose scene is left while it holds.
    /// </summary>
    [Fact]
    public void Kept_the_town_after_a_daily_clear_runs_at_full_speed_though_a_skills_slow_motion_was_cut_short()
    {
        Server.Reply(Script.DailyDungeon.DailyDungeonClear, "{'DayDungen_Clear':{'retCode':1,'Reward_Items':[]}}");
        var cast = EndTheRunCastingTheBlades(ForestType.DAILYDUNGEON);
        while (Clock.Time - cast < 1.8f)
            Frames();
        Assert.Contains(DailyDungeonClearScreen.Panel, Panels);

        Tap("Lobby");
        Seconds(3);

        Assert.Equal((Scenes.LoadingScreen, 1f), (SceneLoader.ActiveName, Clock.TimeScale));
    }

    /// <summary>
    /// Kept: the back key leaves the daily result up. Its Lobby button is the only way off the cleared field, whose
    /// pause button the clear has taken away.
    /// </summary>
    [Fact]
    public void Kept_the_back_key_leaves_the_daily_result_and_its_way_to_town_up()
    {
        IsAccountTutorialDone = true;
        Server.Reply(Script.DailyDungeon.DailyDungeonClear, "{'DayDungen_Clear':{'retCode':1,'Reward_Items':[]}}");
        PracticeField.Open(ForestType.DAILYDUNGEON);
        Seconds(1);
        IsEndTime = true;
        Seconds(3);
        Assert.Contains(DailyDungeonClearScreen.Panel, Panels);

        Keyboard.Down(Key.Escape);
        Frames(2);
        Keyboard.Up(Key.Escape);
        Frames(2);
        Assert.Contains(DailyDungeonClearScreen.Panel, Panels);

        Tap("Lobby");
        Seconds(1);
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
    }

    /// <summary>
    /// The last kill slows the game, and the clear that it brings at once stops the driver's tasks, its count of the
    /// slow motion's frames among them.
    /// </summary>
    [Fact]
    public void Kept_a_daily_clear_that_cuts_the_last_kills_slow_motion_short_runs_at_full_speed()
    {
        IsAccountTutorialDone = true;
        Server.Reply(Script.DailyDungeon.DailyDungeonClear, "{'DayDungen_Clear':{'retCode':1,'Reward_Items':[]}}");
        PracticeField.Open(ForestType.DAILYDUNGEON);
        Seconds(1);
        Driver.SlowMotionWhenDying();
        Frames();
        IsEndTime = true;
        Frames(3);

        Assert.Equal((false, 1f), (Driver.isLastMonster, Clock.TimeScale));
        Seconds(2);
        Assert.Contains(DailyDungeonClearScreen.Panel, Panels);
        Assert.Equal(1f, Clock.TimeScale);
    }

    /// <summary>
    /// The defence's time runs out during the blades, whose slow motion sets in over the result; the way back to the
    /// gate is taken while it holds, and its task ends with the hero's scene.
    /// </summary>
    [Fact]
    public void Kept_the_gates_forecourt_runs_at_full_speed_though_a_skills_slow_motion_was_cut_short_by_the_way_back()
    {
        Server.Reply(
            Script.ChaosGate.ChaosGateClear,
            "{'chaos_clear':{'retCode':1,'LuLu':'false','ChaosGate_Count':1,'ChaosGate_Dia':10,'reward_info':[]}}"
        );
        Server.Reply(Script.Lobby.CheckUnlock, "{'Unlock_Check':{'retCode':1,'isOpen':0}}");
        EndTheRunCastingTheBlades(ForestType.CHAOSGATE);
        Frames(2);
        Assert.Contains(ChaosGateClearScreen.Panel, Panels);
        while (Clock.TimeScale == 1)
            Frames();
        Assert.Equal(0.36f, Clock.TimeScale);

        Tap("ChaosGateButton");
        Frames(3);

        Assert.Equal((Scenes.ChaosGate, 1f), (SceneLoader.ActiveName, Clock.TimeScale));
    }

    /// <summary>A second into the run the blades are cast, and the run ends as they begin; gives the time of the cast.</summary>
    static float EndTheRunCastingTheBlades(ForestType mode)
    {
        IsAccountTutorialDone = true;
        PracticeField.Open(mode);
        Seconds(1);
        MaxMp = CurMp = 1000;
        PracticeSkills.Equip("Unlimited Blades");
        Frames(2);
        Keyboard.Down(Key.D1);
        Frames(3);
        Keyboard.Up(Key.D1);
        IsEndTime = true;
        return Clock.Time;
    }

    [Fact]
    public void A_refused_daily_clear_shows_its_message_on_top_and_the_clear_screen_once_it_is_read()
    {
        IsAccountTutorialDone = true;
        Server.Reply(Script.DailyDungeon.DailyDungeonClear, "{'DayDungen_Clear':{'retCode':-1}}");
        PracticeField.Open(ForestType.DAILYDUNGEON);
        Seconds(2);
        IsEndTime = true;
        Seconds(3);
        Assert.Equal(DynamicErrorScreen.Panel, Panels[0]);
        Assert.DoesNotContain(DailyDungeonClearScreen.Panel, Panels);

        Tap("OkayButton");
        Seconds(1);
        Assert.Equal(DailyDungeonClearScreen.Panel, Panels[0]);
    }

    [Fact]
    public void A_new_stage_counts_the_party_avatars_sorting_orders_down_from_three_again()
    {
        ForestGenerator.Layout = 1;
        PracticeField.Open(ForestType.FOREST);
        Assert.Equal(3, ForestGenerator.Layout);
    }

    [Theory]
    [InlineData(Key.Right, 6.34f, 26.4f)]
    [InlineData(Key.Left, -25.73f, 18)]
    public void The_daily_dungeon_has_two_ends_at_which_the_camera_at_its_stop_shows_the_hero_whole(
        Key way,
        float end,
        float stop
    )
    {
        // Kept: the road's own right end is 20.6, out of the picture of the camera at its right stop.
        const float body = 1;
        PracticeField.Open(ForestType.DAILYDUNGEON);
        Keyboard.Down(way);
        Seconds(8);
        var (hero, view) = (BattleScene.HeroRoot, Camera.Main!.ViewBounds);
        Assert.Equal(end, hero.LocalPosition.X, 0.01f);
        Assert.Equal(stop, Camera.Main.Position.X, 0.01f);
        Assert.InRange(hero.Position.X, view.Left + body, view.Right - body);
    }

    /// <summary>
    /// The day's pictures go to the first three renderers of each layer alone, the others keeping the scene's own; those
    /// three are every tile that the camera shows, at either stop and as it glides on beside the result.
    /// </summary>
    [Fact]
    public void The_daily_dungeon_dresses_three_tiles_of_each_layer_and_its_camera_shows_no_other()
    {
        PracticeField.Open(ForestType.DAILYDUNGEON);
        Seconds(0.1f);
        var (scenery, scroll) = (World.Find<Forest_BackgroundScroll>()!, World.Find<ScrollingScript>()!);
        const float Reach = PlayerController_Camera_DailyDungeon.ViewReach;
        // With the result, the camera glides to six past the hero, who walks no further right than this.
        const float Clear =
            PlayerController_Camera_DailyDungeon.HeroRightInView + PlayerController_Camera_DailyDungeon.FieldShift + 6;
        float[] cameras =
        [
            PlayerController_Camera_DailyDungeon.CAMERA_LEFT_STOPPOS,
            PlayerController_Camera_DailyDungeon.CAMERA_RIGHT_STOPPOS,
            Clear,
        ];

        foreach (var (kind, renderers) in scenery.layer)
        {
            Assert.All(renderers[..3], tile => Assert.StartsWith("10_", tile.Sprite!.Name));
            Assert.All(renderers[3..], tile => Assert.StartsWith("4_", tile.Sprite!.Name));
            var row = renderers[0].Owner.Parent!.Parent!;
            var follows = row.Get<Parallax>()?.follows;
            foreach (var camera in cameras)
            foreach (var (index, tile) in renderers.Index())
            {
                var x = (follows is { } share ? camera * share : row.Position.X) + tile.Owner.Parent!.LocalPosition.X;
                if (Math.Abs(x - camera) < Reach + scroll.value / 2)
                    Assert.True(index < 3, $"{kind} {index} at {camera}");
            }
        }
    }

    /// <summary>
    /// A stage's scenery stands still, every layer's tiles where the ground's are: each time the ground's end comes into
    /// view one tile of every layer goes round to it, and the fighters under a ground tile that goes stay where they stood.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void A_stages_layers_stand_still_and_go_round_together_when_the_grounds_end_shows(int way)
    {
        PracticeField.Open();
        Seconds(0.1f);
        var (scroll, camera) = (World.Find<ScrollingScript>()!, Camera.Main!);
        float[] Xs(List<SceneObject> tiles) => [.. tiles.Select(tile => tile.LocalPosition.X)];
        scroll.Animation();
        var standing = Xs(scroll.layer.SecondLayerB);
        var wraps = 0;
        for (var step = 1; step <= 40; step++)
        {
            var before = Xs(scroll.layer.FirstLayer);
            camera.Position = camera.Position with { X = way * step * scroll.value / 4 };
            Frames();
            var ground = Xs(scroll.layer.FirstLayer);
            Assert.Equal(ground.Order(), ground);
            var moved = ground.Except(before).ToArray();
            Assert.True(moved.Length <= 1, $"{moved.Length} ground tiles went round at once");
            if (moved.Length == 1)
            {
                wraps++;
                Assert.Equal(way > 0 ? before.Max() + scroll.value : before.Min() - scroll.value, moved[0], 0.01f);
            }
            foreach (var (name, tiles) in scroll.layer.Named)
            {
                Assert.Equal(0, tiles[0].Parent!.Position.X);
                Assert.Equal(ground, Xs(tiles));
                // Once a tile has gone round, each decoration stands over its own tile.
                var decorations = tiles[0].Parent![0].Children.Select(decoration => decoration.LocalPosition.X);
                if (wraps > 0)
                    Assert.Equal(ground, decorations.Order());
            }
            foreach (var segment in scroll.layer.FirstLayer)
            foreach (var place in Enum.GetValues<FollowLayerManager.EFollowLayer>())
                Assert.Equal(0, segment[$"{place}"].Position.X, 0.01f);
        }
        Assert.InRange(wraps, 9, 10);
        // The row that stands where the stage began has neither moved nor been sorted, and shows the map's own picture.
        Assert.Equal(standing, Xs(scroll.layer.SecondLayerB));
        Assert.All(scroll.layer.SecondLayerB, tile => Assert.NotNull(tile["Picture"].Require<SpriteRenderer>().Sprite));
        // Its motes hover over their own tiles still.
        var motes = scroll.layer.SecondLayerB[0].Parent![0].Children;
        Assert.Equal(standing.Order(), motes.Select(holder => holder.LocalPosition.X));
        Assert.All(motes, holder => Assert.NotNull(holder[0][0].Require<SpriteRenderer>().Sprite));
    }

    [Fact]
    public void The_gates_ground_reaches_from_the_castle_to_the_rift_and_leaves_its_fighters_where_they_stand()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Seconds(0.1f);
        var scroll = World.Find<ScrollingScript>()!;
        const float HalfView = 1280f / 48 / 2;
        // The gate's camera stops: every layer, which stands still, covers the view at both.
        float[] cameraStops = [4.95f, 86.2f];
        foreach (var (name, tiles) in scroll.layer.Named)
        {
            var reach = (
                Left: tiles.Min(tile => tile.LocalPosition.X) - scroll.value / 2,
                Right: tiles.Max(tile => tile.LocalPosition.X) + scroll.value / 2
            );
            foreach (var camera in cameraStops)
            {
                Assert.True(camera - HalfView >= reach.Left, $"{name} at {camera}");
                Assert.True(camera + HalfView <= reach.Right, $"{name} at {camera}");
            }
        }
        foreach (var segment in scroll.layer.FirstLayer)
        foreach (var place in Enum.GetValues<FollowLayerManager.EFollowLayer>())
            Assert.Equal(0, segment[$"{place}"].Position.X, 0.01f);
    }

    /// <summary>
    /// The gate's pieces stand under the first layer at their own places, the castle tagged for the monsters; the rift
    /// inside the map piece stays on the ground at the field's far end, unstretched.
    /// </summary>
    [Fact]
    public void The_gates_map_castle_and_portal_stand_at_their_places_under_the_first_layer()
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Seconds(0.1f);
        var first = World.Find<Forest_BackgroundScroll>()!.firstLayer;
        SceneObject Piece(string name) => first.Children.Single(child => child.Name.StartsWith(name));
        var (map, castle, portal) = (
            Piece(ChaosGateScenery.Map),
            Piece(ChaosGateScenery.Castle),
            Piece(ChaosGateScenery.Portal)
        );
        Assert.Equal(
            (new Vector3(64.2f, -3.4f, 0), new Vector3(1.187293f, 1.3f, 1)),
            (map.LocalPosition, map.LocalScale)
        );
        Assert.Equal((new Vector3(4, -5, -0.1f), "Castle"), (castle.LocalPosition, castle.Tag));
        Assert.Equal(new Vector3(125, 5, 0), portal.LocalPosition);
        Assert.Equal(
            (-1, -1, 0),
            (
                map.GetInChildren<Rig>()!.SortingOrder,
                castle.GetInChildren<Rig>()!.SortingOrder,
                portal.Require<SpriteRenderer>().SortingOrder
            )
        );
        Assert.NotNull(portal.Require<SpriteRenderer>().Sprite);
        var rift = map[0];
        Assert.Equal(94, rift.Position.X, 0.01f);
        Assert.Equal(BattleScene.GroundY, rift.Position.Y - first.Position.Y, 0.01f);
        Assert.Equal(1, rift.Scale.X, 0.001f);
    }

    [Fact]
    public void The_castle_wall_holds_a_walker_only_while_he_touches_it()
    {
        var wall = new SceneObject("Wall").Add<ChaosGateWall>();
        var walker = new SceneObject("Walker");
        walker.Add<CharacterMover>();
        var feet = walker.Add(new BoxCollider());
        IContactHandler contacts = wall;
        contacts.OnContactStay(feet);
        Assert.True(ChaosGateWall.g_bMoveWall);
        contacts.OnContactExit(feet);
        Assert.False(ChaosGateWall.g_bMoveWall);

        // Whatever touches it last decides: a monster's body, which walks without a mover, frees a walker still inside.
        contacts.OnContactStay(feet);
        contacts.OnContactStay(new SceneObject("Goblin").Add(new BoxCollider()));
        Assert.False(ChaosGateWall.g_bMoveWall);
    }

    /// <summary>
    /// The wall answers a contact in each physics step that it lasts, from the step after the hero came in: the step
    /// of his coming in throws him nowhere, and each step he stays throws him ten back towards the castle.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 10)]
    [InlineData(3, 30)]
    public void The_castle_wall_throws_the_hero_back_at_each_step_he_stays_in_it(int stays, float thrown)
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        Seconds(0.1f);
        IContactHandler wall = World.Find<ChaosGateWall>()!;
        var body = BattleScene.Hero.Require<Collider>();
        var before = BattleScene.HeroRoot.Position.X;

        wall.OnContactEnter(body);
        for (var step = 0; step < stays; step++)
            wall.OnContactStay(body);

        Assert.Equal(before - thrown, BattleScene.HeroRoot.Position.X, 0.001f);
    }

    /// <summary>The wall throws back the root of what it finds by the hero's body's name, and of nothing else.</summary>
    [Theory]
    [InlineData("Swordsman", 10)]
    [InlineData("DetectLayer1", 0)]
    [InlineData("DetectLayer4", 0)]
    [InlineData("Player", 0)]
    public void The_castle_wall_throws_back_only_the_heros_body(string name, float thrown)
    {
        IContactHandler wall = new SceneObject("Wall").Add<ChaosGateWall>();
        var part = new SceneObject(name);
        var root = new SceneObject("Root", part) { Position = new Vector3(20, 0, 0) };
        wall.OnContactStay(part.Add(new BoxCollider()));
        Assert.Equal(20 - thrown, root.Position.X, 0.001f);
    }

    /// <summary>
    /// While the hero's feet stay in the wall, a press to either side takes him nowhere in the chaos gate; in the other
    /// modes, which do not look at the wall, he walks.
    /// </summary>
    [Theory]
    [InlineData(ForestType.CHAOSGATE, false)]
    [InlineData(ForestType.FOREST, true)]
    [InlineData(ForestType.DAILYDUNGEON, true)]
    public void Only_in_the_chaos_gate_the_wall_holds_the_hero_where_he_stands(ForestType mode, bool walks)
    {
        PracticeField.Open(mode);
        Seconds(0.1f);
        IContactHandler wall = new SceneObject("Wall").Add<ChaosGateWall>();
        var (feet, before) = (BattleScene.HeroRoot.Require<CharacterMover>(), BattleScene.HeroRoot.Position.X);
        Keyboard.Down(Key.D);
        for (var frame = 0; frame < 30; frame++)
        {
            wall.OnContactStay(feet);
            Frames(1);
        }
        Keyboard.Up(Key.D);
        Assert.Equal(walks, BattleScene.HeroRoot.Position.X > before + 1);
    }

    /// <summary>
    /// The slam dashes on only while the place it began, with the charge's reach, lies inside the field's bounds: past
    /// -3.82 to the right, past 11 to the left. Each look to the right writes its figure to the log.
    /// </summary>
    [Theory]
    [InlineData(0, -5, true, false, "-4")]
    [InlineData(0, -4, false, false, "-3")]
    [InlineData(14, 1, false, true, "16")]
    [InlineData(13, 1, false, false, "15")]
    public void The_slam_dashes_on_only_inside_the_fields_bounds(
        float began,
        float charge,
        bool right,
        bool left,
        string reach
    )
    {
        PracticeField.Open(ForestType.CHAOSGATE);
        var hero = PlayerController.playerController!;
        hero.origPosX = began;
        hero.chargeObject!.LocalPosition = new Vector3(charge, 0, 0);
        List<string> lines = [];
        void Note(LogKind _, string line) => lines.Add(line);
        Log.Written += Note;
        try
        {
            Assert.Equal((right, left), (ChaosGateWall.isRightSkillMove, ChaosGateWall.isLeftSkillMove));
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal([$"The slam reaches {reach} to the right"], lines);
    }

    [Fact]
    public void The_gates_waves_go_round_while_there_is_room_and_end_with_the_castle()
    {
        TotalWave = 3;
        PracticeField.Open(ForestType.CHAOSGATE);
        Assert.Equal([2, 0, 1], [NextWave(), NextWave(), NextWave()]);
        // Past the last wave, as a wave started by an emptied field can leave it, the position only counts on.
        Driver.m_wavePositionCount = TotalWave;
        Assert.Equal(4, NextWave());

        for (var i = 0; i < ForestGenerator_ChaosGate.CHAOSGATE_MAX_MONSTER; i++)
            PracticeField.Spawn(MonsterKind.All[0].Template, 30);
        Assert.Equal(4, NextWave());

        Driver.ClearGame();
        Driver.GameOver();
        Frames(2);
        Assert.Equal(("Exit", ChaosGateData.EGameState.GAMEOVER), (CurMap, Gate.m_eGateState));
        Assert.Equal((5, false), (ClearTime[StageAvailable], Driver.panelController.Active));

        static int NextWave()
        {
            Seconds(1.02f);
            return Gate.m_nCurWave;
        }
    }

    [Theory]
    [InlineData(Scenes.GuildWar, 0)]
    [InlineData(Scenes.ForestBoss, 0)]
    [InlineData(Scenes.ArenaField, 1)]
    public void The_pause_menu_works_on_the_driver_of_any_battle(string scene, float timeScale)
    {
        var driver = OpenOther(scene);
        Assert.Equal(scene == Scenes.ForestBoss ? null : driver, TestGeneratorParent.GetClass());
        Tap("PauseButton");
        Assert.Equal((timeScale, timeScale == 0, false), (Clock.TimeScale, driver.IsPause, ShowsControls(driver)));
        Tap("Resume");
        Assert.Equal((1, false, true), (Clock.TimeScale, driver.IsPause, ShowsControls(driver)));
    }

    [Fact]
    public void The_guild_war_can_be_left_for_town()
    {
        var driver = OpenOther(Scenes.GuildWar);
        foreach (var button in (string[])["PauseButton", "Return to Town", "Yes"])
            Tap(button);
        Assert.Equal((1, false, "LoadingScreen"), (Clock.TimeScale, driver.IsPause, SceneLoader.ActiveName));
    }

    [Fact]
    public void The_arena_revives_for_nothing()
    {
        var driver = OpenOther(Scenes.ArenaField);
        (PlayerGem, g_nCurReviveLife) = (0, 0);
        Screens.Show(GameOverScreen.Panel);
        Seconds(1);
        Tap("ReviveButton");
        Tap("ReviveButton");
        Assert.Equal((1, 0, 0), (driver.Revivals, PlayerGem, g_nCurReviveLife));
    }

    [Fact]
    public void The_game_over_screen_offers_the_revival_at_its_price_and_shows_no_count_of_ours()
    {
        OpenOther(Scenes.ForestBoss);
        (PlayerGem, g_nCurReviveLife) = (55, 4);
        var screen = Screens.Open<GameOverScreen>(GameOverScreen.Panel)!;
        Seconds(1);

        var shown = screen.Owner.GetAllInChildren<Label>().Where(label => label.Owner.ActiveInWorld);
        Assert.Equal(
            ["Rise again and fight on?", "Revive", $"{StageRules.RevivePrice}", "Return to Town", "Game Over"],
            shown.Select(label => label.ShownText)
        );
    }

    [Fact]
    public void A_fallen_raider_leaves_the_queue_on_the_way_home()
    {
        var server = new CannedServer();
        (playerViewID, FinalUsername, PlayerLevel) = (1001, "Ann", 9);
        OpenOther(Scenes.ForestBoss);
        Screens.Show(GameOverScreen.Panel);
        Seconds(1);
        Tap("Return to Town");
        Assert.True(CannedServer.IsTo(server.Calls[0], Script.BossRaid.RaidReadyToMatch));
        Assert.Equal(
            ("1001:Ann:9:0+", "1"),
            (server.Calls[0].Form!["uniqueValue"], server.Calls[0].Form!["addOrDelete"])
        );
    }

    [Theory]
    [InlineData(Scenes.ForestBoss, false, true)]
    [InlineData(Scenes.GuildWar, false, true)]
    [InlineData(Scenes.ArenaField, true, true)]
    [InlineData(Scenes.ArenaField, false, false)]
    public void The_team_follows_into_the_modes_that_allow_it(string scene, bool isWithCompanions, bool follows)
    {
        var driver = OpenOther(scene);
        ArenaStaticData.is1cVS1c = isWithCompanions;
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        team[1].PetEquipmentSlotStatus = team[3].PetEquipmentSlotStatus = PetEquipmentSlot.SlotStatus.EQUIPPED;
        PlayerSpawner_Photon.SpawnPet();
        Assert.Equal(follows ? [1, 3] : [], driver.Summoned);
    }

    static bool ShowsControls(GeneratorParent driver) => driver.panelController[0].Active;

    static OtherDriver OpenOther(string scene)
    {
        (SceneName, IsForestTutorialDones, IsUpgradeEquipmentTutorialDone) = (scene, true, true);
        var autoPlay = Workshop.Create(() => Forest_AutoPlay.Build()).Require<Forest_AutoPlay>();
        var driver = new OtherDriver
        {
            panelController = new SceneObject("Controls", new SceneObject("Buttons")),
            autoPlayButtonOn = autoPlay.autoPlayOnButton,
            autoPlayButtonOff = autoPlay.autoPlayOffButton,
        };
        Screens.Show(ForestHUDScreen.Panel);
        return new SceneObject("Driver").Add(driver);
    }

    sealed class OtherDriver : GeneratorParent, ITeamField
    {
        public List<int> Summoned { get; } = [];
        public int Revivals { get; private set; }

        public override void MpSliderChange() { }

        public override void HpSliderChange() { }

        public override void Revive() => Revivals++;

        public void PetSummon(PetItem petItem, int index) => Summoned.Add(index);
    }
}
