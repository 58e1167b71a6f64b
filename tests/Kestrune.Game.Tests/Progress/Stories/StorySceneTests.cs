using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrune.Server.Balance;
using Kestrune.Server.Domain;
using Kestrune.Server.Replies;

namespace Kestrune.Game.Tests.Progress.Stories;

public sealed class StorySceneTests : ServedScreenTest
{
    const string Red = "<color=#f00>",
        Green = "<color=#0f0>",
        Close = "</color>";

    public StorySceneTests()
    {
        (StoryGenerator.Area, StoryGenerator.Number) = (1, 1);
    }

    [Theory]
    [InlineData("ab", "a", "ab", "ab")]
    [InlineData(
        $"{Red}a{Close}{Green}b{Close}!",
        $"{Red}a{Close}",
        $"{Red}a{Close}",
        $"{Green}{Red}a{Close}b{Close}",
        $"{Red}a{Close}{Green}b{Close}!"
    )]
    // Words before a colour stand in its tag, so they come at once and only the coloured ones are typed.
    [InlineData($"a{Red}bc{Close}", $"a{Red}b{Close}", $"a{Red}bc{Close}", $"a{Red}bc{Close}")]
    [InlineData(
        $"{Red}a{Close} and {Green}b{Close}",
        $"{Red}a{Close}",
        $"{Red}a{Close}",
        // Between colours they come after what was typed before them, and only then the colour.
        $"{Red}a{Close} and {Green}b{Close}",
        $"{Red}a{Close} and {Green}b{Close}"
    )]
    public void A_line_is_typed_tick_by_tick_in_its_colours(string line, params string[] ticks)
    {
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = line });
        var (frame, text) = (new StoryFrame(), Kit.Label());
        Assert.Null(frame.Init(Kit.Label(), text));

        foreach (var expected in ticks)
        {
            Assert.False(frame.LineEnd);
            Assert.Null(frame.Tick());
            Assert.Equal(expected, text.Text);
        }
        Assert.Equal(StoryFrame.NextLineFollows, frame.Tick());
        Assert.Equal((true, true), (frame.Next(), frame.StoryEnd));
        Assert.Equal(StoryFrame.StoryEnded, frame.Tick());
    }

    [Fact]
    public void A_line_of_five_takes_five_ticks_a_sixth_to_complete_and_keeps_the_last_speaker_until_its_first()
    {
        StoryGenerator.storyLines.AddRange([
            new StoryLine { m_FoucsName = "Ann", m_StoryString = "hello" },
            new StoryLine { m_FoucsName = "Bob", m_StoryString = "x" },
        ]);
        var (frame, name, text) = (new StoryFrame(), Kit.Label(), Kit.Label());
        Assert.Null(frame.Init(name, text));
        string?[] answers = [.. Enumerable.Range(0, 7).Select(_ => frame.Tick())];
        Assert.Equal(new string?[] { null, null, null, null, null, null, StoryFrame.NextLineFollows }, answers);
        Assert.Equal(("Ann", "hello", true), (name.Text, text.Text, frame.LineEnd));

        frame.Next();
        Assert.False(frame.Next());
        Assert.Equal(("Ann", "x"), (name.Text, text.Text));
    }

    [Fact]
    public void A_story_without_a_text_label_is_refused()
    {
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a" });
        Assert.Equal("StringText is NULL!!", new StoryFrame().Init(Kit.Label(), null));
    }

    [Fact]
    public void A_tag_never_closed_ends_its_lines_segments_and_its_failure_is_told_while_the_other_lines_split()
    {
        StoryGenerator.storyLines.AddRange([
            new StoryLine { m_StoryString = $"{Red}a{Close}{Green}never closed" },
            new StoryLine { m_StoryString = "fine" },
        ]);
        var (frame, text) = (new StoryFrame(), Kit.Label());

        Assert.NotNull(frame.Init(Kit.Label(), text));
        Assert.Null(frame.Tick());
        Assert.Equal($"{Red}a{Close}", text.Text);
        Assert.Null(frame.Tick());
        Assert.Equal($"{Red}a{Close}{Green}never closed", text.Text);
        frame.Next();
        Assert.Null(frame.Tick());
        Assert.Equal("f", text.Text);
    }

    /// <summary>
    /// A side named after no picture of the story bundle stays empty, and the missing name is told as an error while
    /// the story goes on; one that names nobody is empty without a word.
    /// </summary>
    [Theory]
    [InlineData("Kiri", true, false)]
    [InlineData("NoSuchPortrait", false, true)]
    [InlineData("No Image", false, false)]
    public void A_portrait_the_bundle_lacks_is_left_empty_and_told_as_an_error(string name, bool shown, bool told)
    {
        var errors = new List<string>();
        void Note(LogKind kind, string line)
        {
            if (kind == LogKind.Error)
                errors.Add(line);
        }
        StoryGenerator.storyLines.Add(
            new StoryLine
            {
                m_StoryString = "abc",
                L_SpriteName = name,
                R_SpriteName = "No Image",
            }
        );
        GameInformation.SceneName = "WorldMap";
        Log.Written += Note;
        try
        {
            SceneLoader.Load("Story");
            Frames(4);
        }
        finally
        {
            Log.Written -= Note;
        }
        var story = World.Find<StoryManager>()!;

        Assert.Equal(shown, story.LeftCharacter.picture.Sprite is not null);
        Assert.Null(story.RightCharacter.picture.Sprite);
        Assert.Equal(told, errors.Contains($"No Image : {name}"));
        Assert.Equal(told ? 2 : 0, errors.Count);
        Assert.StartsWith("a", story.ContentsText.Text);
    }

    [Fact]
    public void A_story_that_cannot_be_typed_starts_nothing()
    {
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = Red + "never closed" });
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Seconds(1.1f);

        Assert.Equal("Story", SceneLoader.ActiveName);
        Assert.False(World.Find<StoryManager>()!.End);
    }

    /// <summary>
    /// At its end the story fades into the stage once the stage's monsters are read; a refused table goes by the
    /// loading screen to the town, rather than into a stage with no monsters, which could never be cleared.
    /// </summary>
    [Theory]
    [InlineData(1, "Forest", false)]
    [InlineData(-1, "LoadingScreen", true)]
    public void The_storys_end_fades_into_the_stage_only_with_its_monsters(int code, string scene, bool toTown)
    {
        var table = JsonSerializer.SerializeToNode(MonsterReplies.Table(StagePlan.Of(0), new Wallet()))!;
        table["retCode"] = code;
        Server.Reply(Script.Stages.StageMonsters, new JsonObject { ["monsterlist"] = table }.ToJsonString());
        (GameInformation.StageAvailable, GameInformation.forestType) = (0, GameInformation.ForestType.FOREST);
        (GameInformation.map, MacroString.status) = ("Map1", CharStatus.LOBBY);
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a" });
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Seconds(0.5f);
        Tap("TouchButton");
        Seconds(0.5f);
        Tap("TouchButton");
        Seconds(2);
        // The refusal is told in its code's words, and the way on waits for it to be read.
        Assert.Equal(toTown, Screens.IsOpen(DynamicErrorScreen.Panel));
        if (toTown)
            Tap("OkayButton");
        Frames(2);

        Assert.Equal((scene, toTown), (SceneLoader.ActiveName, GameInformation.ToLobby));
        if (!toTown)
            Assert.Equal((false, CharStatus.BATTLE), (GameInformation.ToForest, MacroString.status));
    }

    /// <summary>
    /// The stage is asked for a second after the story opens, held back; the black over the story begins only then,
    /// however soon the story ends, takes a second to be whole, and the stage comes in under it. The chat button is
    /// left as it stood.
    /// </summary>
    [Fact]
    public void A_story_ended_at_once_still_waits_a_second_for_the_stage_and_then_fades_to_black_over_a_second()
    {
        var table = JsonSerializer.SerializeToNode(MonsterReplies.Table(StagePlan.Of(0), new Wallet()))!;
        table["retCode"] = 1;
        Server.Reply(Script.Stages.StageMonsters, new JsonObject { ["monsterlist"] = table }.ToJsonString());
        (GameInformation.StageAvailable, GameInformation.forestType) = (0, GameInformation.ForestType.FOREST);
        (GameInformation.map, MacroString.status) = ("Map1", CharStatus.LOBBY);
        TemplateRegistry.Get(ChattingManager.Template).Instantiate();
        ChattingManager.Get!.ChatButton.SetActive(false);
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a" });
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Frames(1);
        var opened = Clock.Time;
        Seconds(0.2f);
        Tap("TouchButton");
        Frames(1);
        Tap("TouchButton");
        Frames(1);
        var story = World.Find<StoryManager>()!;
        Assert.True(story.End);

        var black = StoryManager.obj!.GetInChildren<Image>()!;
        var opacities = new List<float>();
        foreach (var until in new[] { 0.95f, 1.5f, 1.9f })
        {
            Seconds(opened + until - Clock.Time);
            opacities.Add(black.Opacity);
        }
        Assert.Equal("Story", SceneLoader.ActiveName);
        Assert.Equal(0f, opacities[0]);
        Assert.InRange(opacities[1], 0.4f, 0.6f);
        Assert.InRange(opacities[2], 0.8f, 0.99f);
        Seconds(0.5f);

        Assert.Equal(("Forest", 1f), (SceneLoader.ActiveName, black.Opacity));
        Assert.False(ChattingManager.Get!.ChatButton.Active);
    }

    /// <summary>
    /// The ways on, step by step as the frames show them. At its end the story's music stops and the tutorial's
    /// target is the stage only as the black begins; the stage target is left as the map's start set it. A skip stops
    /// the music, drops the stage asked for, and takes the black away, aims at the stage and goes by the loading
    /// screen in one frame, leaving the tutorial's target alone. Both put back the player's own music volume.
    /// </summary>
    [Theory]
    [InlineData(
        false,
        "1.0 stage asked for",
        "1.5 story ends",
        "1.5 music stops|tutorial aims at the stage|black rises",
        "2.5 black whole",
        "2.5 monsters asked",
        "2.5 stage comes in"
    )]
    [InlineData(
        true,
        "1.0 stage asked for",
        "1.5 story ends|music stops|stage dropped|aimed at the stage",
        "1.5 black gone|loading screen"
    )]
    public void The_ways_into_the_stage_take_their_steps_in_order(bool skip, params string[] expected)
    {
        var table = JsonSerializer.SerializeToNode(MonsterReplies.Table(StagePlan.Of(0), new Wallet()))!;
        table["retCode"] = 1;
        Server.Reply(Script.Stages.StageMonsters, new JsonObject { ["monsterlist"] = table }.ToJsonString());
        (GameInformation.StageAvailable, GameInformation.forestType) = (0, GameInformation.ForestType.FOREST);
        (GameInformation.map, GameInformation.ToForest) = ("Map1", false);
        SoundManager.Instance.BGMVolume = 0.3f;
        StoryGenerator.storyLines.Add(
            new StoryLine
            {
                m_StoryString = "a",
                m_BGMSound = "BGMStoryOpening",
                m_BGMSoundvolume = 0.5f,
                m_BGMSoundpitch = 1,
            }
        );
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Frames(2);
        var story = World.Find<StoryManager>()!;
        var black = StoryManager.obj!;
        var fade = black.GetInChildren<Image>()!;
        var opened = Clock.Time;
        (string Step, Func<bool> Holds)[] marks =
        [
            ("stage asked for", () => SceneLoader.IsPending(Scenes.Forest)),
            ("story ends", () => story.End),
            ("music stops", () => !SoundManager.Instance.GetBgmObject().Exists()),
            (
                "tutorial aims at the stage",
                () => timerLoadingScreen_Tutorial.g_arrToScene[(int)timerLoadingScreen_Tutorial.EToScene.FOREST]
            ),
            (
                "stage dropped",
                () =>
                    seen.Contains("stage asked for")
                    && !SceneLoader.IsPending(Scenes.Forest)
                    && SceneLoader.ActiveName != Scenes.Forest
            ),
            ("black rises", () => black.Exists() && fade.Opacity > 0),
            ("black gone", () => !black.Exists() && !StoryManager.obj.Exists()),
            ("aimed at the stage", () => GameInformation.ToForest),
            ("black whole", () => black.Exists() && fade.Opacity >= 1),
            ("monsters asked", () => Server.CallsTo(Script.Stages.StageMonsters).Any()),
            ("loading screen", () => SceneLoader.ActiveName == Scenes.LoadingScreen),
            ("stage comes in", () => SceneLoader.ActiveName == Scenes.Forest),
        ];
        var steps = new List<string>();
        void Record()
        {
            var now = marks
                .Where(mark => !seen.Contains(mark.Step) && mark.Holds())
                .Select(mark => mark.Step)
                .ToArray();
            if (now.Length == 0)
                return;
            seen.UnionWith(now);
            steps.Add($"{Math.Round((Clock.Time - opened) * 2) / 2:0.0} {string.Join('|', now)}");
        }
        GameLoop.LayoutPhase += Record;
        try
        {
            Seconds(opened + 1.45f - Clock.Time);
            if (skip)
            {
                Tap("Skip");
                World.Find<ButtonManager>()!.OnButtonClick(yes: true);
            }
            else
            {
                Tap("TouchButton");
                Tap("TouchButton");
            }
            Seconds(2);
        }
        finally
        {
            GameLoop.LayoutPhase -= Record;
        }

        Assert.Equal(expected, steps);
        Assert.Equal(0.3f, SettingsStore.GetFloat("GameInformation.BackgroundMusic", 1));
    }

    readonly HashSet<string> seen = [];

    /// <summary>
    /// Kept: a story with no music of its own puts back the music volume the player had, not a fixed one, which would
    /// have become the player's setting.
    /// </summary>
    [Fact]
    public void A_story_without_music_leaves_the_players_music_volume_as_it_was()
    {
        SoundManager.Instance.BGMVolume = 0.3f;
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a" });
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Frames(4);
        Tap("Skip");
        World.Find<ButtonManager>()!.OnButtonClick(yes: true);
        Seconds(1.5f);

        Assert.Equal("LoadingScreen", SceneLoader.ActiveName);
        Assert.Equal(0.3f, SettingsStore.GetFloat("GameInformation.BackgroundMusic", 1));
    }

    /// <summary>The story makes its ten sound players only where the scene has none yet, and keeps those it finds.</summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(3, 3)]
    public void A_story_makes_its_sound_players_only_when_there_are_none(int alreadyMade, int players)
    {
        if (alreadyMade > 0)
            MemoryPool_Sound.Instance.Create(alreadyMade);
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a" });
        SceneLoader.LoadAdditive(Scenes.Story);
        Frames(2);

        Assert.Equal(players, World.Find("MemoryPool_Sound_Group")?.Children.Count);
    }

    /// <summary>
    /// A slide brings its portrait in from 326 aside over its length; a camera tilt shakes the right portrait by 2 a
    /// step and puts the scenery and the left portrait where it went, every third frame, and puts all three back at
    /// its end, which comes later than its length since only its steps count.
    /// </summary>
    [Fact]
    public void A_slide_comes_in_from_326_aside_and_a_camera_tilt_shakes_both_portraits_with_the_scenery()
    {
        StoryGenerator.storyLines.AddRange([
            new StoryLine
            {
                m_StoryString = "ab",
                R_AnimKinds = 1,
                R_AnimValue = 0.5f,
            },
            new StoryLine
            {
                m_StoryString = "c",
                L_AnimKinds = 3,
                L_AnimValue = 0.1f,
            },
        ]);
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Frames(1);
        var story = World.Find<StoryManager>()!;
        var (left, right) = (story.LeftCharacter.Owner.Box, story.RightCharacter.Owner.Box);
        Frames(1);
        Assert.InRange(right.Offset.X, 300, 326);
        Seconds(0.25f);
        Assert.InRange(right.Offset.X, 130, 190);
        Seconds(0.3f);
        Assert.Equal(Vector2.Zero, right.Offset);

        Tap("TouchButton");
        var backdrop = story.LeftCharacter.backdrop.Box;
        var shakes = new List<float>();
        for (var frame = 0; frame < 60 && story.LeftCharacter.anim == StoryPortrait.Motion.CameraTilt; frame++)
        {
            Frames(1);
            Assert.Equal((right.Offset, right.Offset), (left.Offset, backdrop.Offset));
            shakes.Add(right.Offset.X);
        }
        Assert.Equal(Vector2.Zero, right.Offset);
        Assert.Contains(2f, shakes);
        Assert.Contains(-2f, shakes);
        // Six steps of a sixtieth, each after two frames of gathering: nearly a third of a second for a tenth.
        Assert.InRange(shakes.Count, 17, 24);
    }

    [Fact]
    public void A_skip_lifts_the_black_to_five_and_takes_it_away_with_the_story()
    {
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a long line" });
        GameInformation.SceneName = "WorldMap";
        SceneLoader.Load("Story");
        Frames(4);
        var black = StoryManager.obj!;
        Assert.Equal(("FadeCanvas", -1), (black.Name, black.Require<Canvas>().SortingOrder));

        Tap("Skip");
        World.Find<ButtonManager>()!.OnButtonClick(yes: true);
        Assert.Equal(5, black.Require<Canvas>().SortingOrder);
        // The way on waits for the stage to have been asked for, a second after the story opened.
        Frames(4);
        Assert.Equal("Story", SceneLoader.ActiveName);
        Seconds(1);
        Assert.Equal(
            (false, false, "LoadingScreen"),
            (black.Exists(), StoryManager.obj.Exists(), SceneLoader.ActiveName)
        );
    }

    [Fact]
    public void The_story_plays_its_music_at_its_own_volume_and_leaves_the_players_setting_as_it_was()
    {
        SoundManager.Instance.BGMVolume = 0.8f;
        StoryGenerator.storyLines.Add(
            new StoryLine
            {
                m_BGMSound = "BGMStoryOpening",
                m_BGMSoundvolume = 0.5f,
                m_BGMSoundpitch = 1,
            }
        );
        SceneLoader.Load("Story");
        Frames(4);

        Assert.Equal(0.5f, SoundManager.Instance.GetBgmObject()!.Require<SoundPlayer>().Volume);
        Assert.Equal(0.8f, SettingsStore.GetFloat("GameInformation.BackgroundMusic", 1));
    }
}

/// <summary>A story laid over the battle once the stage is cleared.</summary>
public sealed class StoryAfterStageTests : BattleTest
{
    [Fact]
    public void After_a_stage_the_portraits_stand_still_the_skip_asks_at_once_and_only_the_last_line_ends_the_story()
    {
        (StoryGenerator.Area, StoryGenerator.Number) = (1, 1);
        (GameInformation.ClearTime, GameInformation.TargetTime) = (new int[200], new int[200]);
        StoryGenerator.storyLines.AddRange([
            new StoryLine
            {
                m_StoryString = "ab",
                L_AnimKinds = 1,
                L_AnimValue = 0.5f,
            },
            new StoryLine { m_StoryString = "c" },
        ]);
        SceneLoader.LoadAdditive(Scenes.Story);
        Seconds(1);
        var story = World.Find<StoryManager>()!;
        Assert.True(story.End);
        Assert.Equal(-326, story.LeftCharacter.Owner.Box.Offset.X);
        Assert.Equal("ab", story.ContentsText.Text);

        Tap("Skip");
        Assert.True(World.Find<ButtonManager>()!.m_PopupScreen.Active);
        World.Find<ButtonManager>()!.OnButtonClick(yes: false);
        Tap("TouchButton");
        Seconds(0.5f);
        Assert.Equal("c", story.ContentsText.Text);
        // Nothing moves the portrait back while the story stands still.
        Assert.Equal(-326, story.LeftCharacter.Owner.Box.Offset.X);
        Tap("TouchButton");
        Seconds(0.5f);
        Assert.True(Screens.IsOpen(StageClearScreen.Panel));
    }

    /// <summary>The back key leaves the story over the battle typing: the battle's question to leave stays shut.</summary>
    [Fact]
    public void After_a_stage_the_back_key_neither_stops_the_story_nor_asks_beneath_it()
    {
        (StoryGenerator.Area, StoryGenerator.Number) = (1, 1);
        (GameInformation.ClearTime, GameInformation.TargetTime) = (new int[200], new int[200]);
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a longer line" });
        SceneLoader.LoadAdditive(Scenes.Story);
        Frames(2);
        var story = World.Find<StoryManager>()!;

        Keyboard.Down(Key.Escape);
        Frames(2);
        Keyboard.Up(Key.Escape);
        Seconds(1);

        Assert.Equal((1f, false), (Clock.TimeScale, Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel)));
        Assert.Equal("a longer line", story.ContentsText.Text);
    }

    /// <summary>The chat is hidden while the story is laid over the battle, and back with the stage's results.</summary>
    [Fact]
    public void After_a_stage_the_chat_hides_under_the_story_and_comes_back_with_the_results()
    {
        (StoryGenerator.Area, StoryGenerator.Number) = (1, 1);
        (GameInformation.ClearTime, GameInformation.TargetTime) = (new int[200], new int[200]);
        TemplateRegistry.Get(ChattingManager.Template).Instantiate();
        var chat = ChattingManager.Get!.ChatViewLayer.Owner;
        chat.SetActive(true);
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "a" });
        SceneLoader.LoadAdditive(Scenes.Story);
        Frames(2);
        Assert.False(chat.Active);

        Tap("Skip");
        Tap("Yes");
        Seconds(0.5f);
        Assert.Equal((true, true), (Screens.IsOpen(StageClearScreen.Panel), chat.Active));
    }

    [Fact]
    public void After_a_stage_whose_sound_players_are_gone_the_story_makes_its_own()
    {
        (StoryGenerator.Area, StoryGenerator.Number) = (1, 1);
        (GameInformation.ClearTime, GameInformation.TargetTime) = (new int[200], new int[200]);
        MemoryPool_Sound.Instance.Dispose();
        Frames(1);
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "ab" });
        SceneLoader.LoadAdditive(Scenes.Story);
        Frames(2);

        Assert.Equal(10, World.Find("MemoryPool_Sound_Group")?.Children.Count);
    }

    [Fact]
    public void A_skip_after_a_stage_leaves_the_clear_black_at_five_over_the_battle()
    {
        (StoryGenerator.Area, StoryGenerator.Number) = (1, 1);
        (GameInformation.ClearTime, GameInformation.TargetTime) = (new int[200], new int[200]);
        StoryGenerator.storyLines.Add(new StoryLine { m_StoryString = "ab" });
        SceneLoader.LoadAdditive(Scenes.Story);
        Seconds(0.5f);

        Tap("Skip");
        Tap("Yes");
        Seconds(0.5f);
        Assert.Equal((false, true), (SceneLoader.IsLoaded(Scenes.Story), Screens.IsOpen(StageClearScreen.Panel)));
        var black = StoryManager.obj!;
        Assert.Equal((0f, 5), (black.GetInChildren<Image>()!.Opacity, black.Require<Canvas>().SortingOrder));
    }
}
