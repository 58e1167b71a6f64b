/*
 * Plays the intro scene frame by frame and checks the hero, the guardian, the sounds and the
 * subtitles at chosen moments. Most tests open the scene with Open, move on with PlayTo and then
 * read the live objects; the field played keeps the time between those calls. Many times lie just
 * before or after a change in a timeline, so a shift of a fraction of a second can fail a test.
 * The last tests cover the ways out: the quit question, Skip and the natural end.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Boot.Intro;

/// <summary>The intro's timelines at their edges, played by the game's clock from the scene's start.</summary>
public sealed class IntroTests : ScreenTest
{
    /// <summary>
    /// Sums the frame times played since Open. Nothing sets it back, so a test opens the scene
    /// once; xUnit makes a new instance, starting at 0, for each case.
    /// </summary>
    float played;

    public IntroTests() => Unreached.Open();

    static IntroCharacter Hero => World.Find<IntroCharacter>()!;

    static IntroGuardianAnimation Guardian => World.Find<IntroGuardianAnimation>()!;

    void Open(int gender)
    {
        // The gender is set before the load because the scene picks its hero and sounds by it.
        CharacterPlayer = gender;
        SceneLoader.Load(Scenes.Intro);
        Frames();
    }

    /// <summary>Plays on to this many seconds after the scene's first frame.</summary>
    void PlayTo(float seconds)
    {
        // Stops at the last frame that does not pass the target, so the scene is never ahead of it
        // and up to one frame behind. A target already passed plays nothing.
        while (played + Clock.Delta <= seconds)
        {
            Frames();
            played += Clock.Delta;
        }
    }

    [Fact]
    public void The_embers_begin_to_drift_a_tenth_of_the_way_through_the_opening_flare_and_only_while_they_play()
    {
        Open(0);
        var embers = World.Find("Embers")!.Require<Rig>();
        PlayTo(0.15f);
        Assert.Equal("animation", embers.AnimationName);
        // A stopped rig stays on its first animation although the scene runs on to 0.5 seconds, so
        // the change follows the rig's own progress and not the scene's clock.
        embers.TimeScale = 0;
        PlayTo(0.5f);
        Assert.Equal("animation", embers.AnimationName);
        embers.TimeScale = 1;
        PlayTo(0.6f);
        Assert.Equal("animation3", embers.AnimationName);
        Assert.False(World.Find<QZLIntro>().Exists());
    }

    /// <summary>
    /// The first four rows stand on either side of two changes, near 32.5 and 33.8 seconds. Both
    /// genders share the slash at about 32.6 seconds, but he plays it at 1.15 and she at 1.5.
    /// </summary>
    [Theory]
    [InlineData(0, 32.45f, "[Story] Running", 1)]
    [InlineData(0, 32.55f, "[Story] Jumping Slash Skill", 1.15f)]
    [InlineData(0, 33.75f, "[Story] Jumping Slash Skill", 1.15f)]
    [InlineData(0, 33.85f, "[Story] Knocked out", 1)]
    [InlineData(0, 9.5f, "[Storyl] crouch idle2", 1)]
    [InlineData(1, 10.5f, "[Storyl] crouch", 1)]
    [InlineData(1, 32.6f, "[Story] Jumping Slash Skill", 1.5f)]
    [InlineData(1, 196, "[Story] Being Healed2", 1)]
    [InlineData(0, 196, "[Story] Being Healed", 1)]
    public void The_hero_follows_the_first_row_that_holds_the_time(int gender, float at, string animation, float speed)
    {
        Open(gender);
        PlayTo(at);
        var rig = Hero.ski_anim!;
        Assert.Equal(animation, rig.AnimationName);
        Assert.Equal(speed, rig.TimeScale, 3);
        // The timeline's spelling has to match the rig's exactly, "[Storyl]" included.
        Assert.True(rig.Has(animation));
        // The hero's children are ordered by gender, 0 then 1, so the number serves as the index.
        Assert.Same(Hero.Owner.Children[gender], Hero.IntroCharacterObject);
    }

    [Fact]
    public void The_dust_shows_once_from_its_time_and_the_hero_goes_before_the_end()
    {
        Open(0);
        var hero = Hero;
        var dust = hero.Dust;
        List<(float, bool)> changes = [];
        var shown = dust.Active;
        while (played < 206)
        {
            // Moves exactly one frame on, so each change is noted with the time of the frame that
            // made it.
            PlayTo(played + Clock.Delta);
            if (dust.Active != shown)
                changes.Add((played, shown = dust.Active));
        }
        // Two changes mean one showing: on, then off. Each may come up to two frames after its set
        // time.
        Assert.Equal(2, changes.Count);
        Assert.InRange(changes[0].Item1, 34.18851f, 34.18851f + 2 * Clock.Delta);
        Assert.InRange(changes[1].Item1, 35.43f, 35.43f + 2 * Clock.Delta);
        Assert.False(hero.Owner.Active);
    }

    [Fact]
    public void The_guardian_walks_on_loop_only_from_her_own_time_and_her_sword_waits_for_its_own()
    {
        Open(0);
        PlayTo(5);
        // The animation is set by hand at 5 seconds, before her time, to show that the name
        // "Walking" alone does not make it loop.
        Guardian.IntroSetAnimation("Walking");
        Assert.False(Guardian.ski_anim!.Loop);
        Guardian.IntroSetAnimation("Run");
        // Likewise, "Run" does not bring out the sword this early.
        Assert.False(Guardian.Skill_anim!.Owner.Active);
        PlayTo(22);
        Guardian.IntroSetAnimation("Idle");
        Guardian.IntroSetAnimation("Walking");
        Assert.True(Guardian.ski_anim!.Loop);
        Guardian.IntroSetAnimation("Vanishing");
        // Vanishing is slowed to 0.38 of normal speed, whatever speed the walk before it had.
        Assert.Equal(0.38f, Guardian.ski_anim!.TimeScale, 3);
    }

    [Fact]
    public void The_summoned_sword_plays_slow_then_falls_after_its_time()
    {
        Open(0);
        PlayTo(108.05f);
        // The same rig is read at all three moments, so its speed, animation and height are seen
        // to change on one object.
        var sword = Guardian.Skill_anim!;
        Assert.True(sword.Owner.Active);
        Assert.Equal(("Sword Summon", 0.8f), (sword.AnimationName, sword.TimeScale));
        PlayTo(109.4f);
        Assert.Equal(1, sword.TimeScale);
        PlayTo(110.6f);
        Assert.Equal("Sword Skill_attack", sword.AnimationName);
        Assert.Equal(-8.2f, sword.Owner.Position.Y, 3);
    }

    /// <summary>The words are shown as written, in Korean, in either language's game.</summary>
    [Theory]
    [InlineData(7.1f, false, "")]
    [InlineData(28.5f, false, "")]
    [InlineData(120, true, "")]
    [InlineData(165, false, "")]
    [InlineData(6, true, "무슨 일이야?")]
    [InlineData(6, false, "무슨 일이야?")]
    [InlineData(208.2f, true, "나의 영혼이 항상 당신과 함께 할 거에요.")]
    [InlineData(208.3f, false, "그럼 안녕.")]
    [InlineData(210.5f, true, "")]
    [InlineData(24.3f, false, "<color=#FF7F00FF>고작 한 명이 나를 막는 것이냐?</color>")]
    [InlineData(151.05f, true, "<color=#FF7F00FF>널 끝장 내러 마왕님과 다시 돌아올 것이다! 으~~윽!!! </color>")]
    public void The_words_are_the_first_line_whose_span_holds_the_time_as_written(float at, bool korean, string line)
    {
        if (korean)
            SpeakKorean();
        // The line is looked up by time alone, without opening the scene, so the language is the
        // only other thing that could alter it.
        Assert.Equal(line, IntroSub.LineAt(at));
    }

    [Fact]
    public void The_subtitle_shows_the_line_of_its_own_clock_untranslated()
    {
        SpeakKorean();
        Open(1);
        PlayTo(12.5f);
        var sub = World.Find<IntroSub>()!;
        // The subtitle counts its own time, which need not equal played, so the label is compared
        // with the line for that timer first. The literal below then pins down which line it is.
        Assert.Equal(IntroSub.LineAt(sub.timer), sub.ContentsText.Text);
        Assert.Equal("무슨 일이 일어난 거지? 대체 어떻게 되어가는 거야?", sub.ContentsText.Text);
    }

    [Theory]
    [InlineData(0, 32.75f, "IntroMaleSwordman4")]
    [InlineData(1, 33.75f, "IntroFemaleSwordman4")]
    [InlineData(0, 0, "IntroFirstBGM")]
    [InlineData(1, 161.85f, "IntroSecondBGM")]
    [InlineData(0, 208.85f, "IntroGuardianDying")]
    public void The_five_tracks_play_their_clips_at_their_times(int gender, float at, string clip)
    {
        Open(gender);
        // The clip must not be heard 0.15 seconds before its time but must be a quarter second
        // after it. Clips due at the very start have no moment before them, so Max keeps the
        // target at 0 and the first check is skipped.
        PlayTo(Math.Max(at - 0.15f, 0));
        if (at > 0.15f)
            Assert.DoesNotContain(clip, Heard());
        // A track runs up to a frame behind at each of its steps.
        PlayTo(at + 0.25f);
        Assert.Contains(clip, Heard());

        // A player that has only just been started still stands at 0 and does not count as heard.
        static IEnumerable<string?> Heard() =>
            World
                .FindAll<SoundPlayer>()
                .Where(player => player.IsPlaying && player.Time > 0)
                .Select(player => player.Clip?.Name);
    }

    [Fact]
    public void The_tracks_hold_fifty_one_clips_in_time_order_and_every_one_is_made()
    {
        Open(0);
        var sound = World.Find<introSoundScript>()!;
        Assert.Equal(51, sound.Tracks.Sum(track => track.Times.Length));
        Assert.Equal(sound.MaleSoundName.Length, sound.FeMaleSoundName.Length);
        // The female names are no track of their own, so they are appended with subTime and
        // checked in the same way.
        foreach (var (times, names) in sound.Tracks.Append((sound.subTime, sound.FeMaleSoundName)))
        {
            Assert.Equal(times.Length, names.Length);
            // Sorting must leave the times as they are; equal neighbours are allowed.
            Assert.Equal(times.Order(), times);
            Assert.All(names, name => Assert.NotNull(AssetLibrary.Find(Bundle.Intro)!.Load<SoundClip>(name)));
        }
    }

    [Fact]
    public void Escape_asks_whether_to_quit_and_a_second_press_takes_the_question_away()
    {
        Open(0);
        Keyboard.Down(Key.Escape);
        Frames();
        // The key is let go for a frame between the presses, so the second counts as a new press
        // and not as one long hold.
        Keyboard.Up(Key.Escape);
        Frames();
        Assert.True(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
        Keyboard.Down(Key.Escape);
        Frames();
        Keyboard.Up(Key.Escape);
        Frames();
        Assert.False(Screens.IsOpen(DynamicYesNoConfirmationScreen.Panel));
    }

    [Fact]
    public void Skip_leaves_for_the_loading_scene_with_the_town_as_target_and_the_intro_seen()
    {
        Open(0);
        Tap("Skip");
        // Skip leaves isFromGameSettings true, whereas an intro that runs to its end leaves it
        // false.
        Assert.Equal((true, 1, true), (ToLobby, DoIntro, isFromGameSettings));
        // The loading scene has taken the load of the character on.
        Assert.Equal(EBitAccountLoading.COMPLETE, g_eAccountLoading);
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
    }

    [Fact]
    public void The_end_of_the_guardians_dying_ends_the_intro_in_the_loading_scene()
    {
        Open(1);
        PlayTo(208.5f);
        Assert.Equal(Scenes.Intro, SceneLoader.ActiveName);
        // The limit of 214 seconds lets the test fail instead of running on for ever if the scene
        // never changes. Steps of a tenth of a second keep the measured end close to the real one.
        while (SceneLoader.ActiveName == Scenes.Intro && played < 214)
            PlayTo(played + 0.1f);
        Assert.InRange(played, 209.5f, 211);
        Assert.Equal(Scenes.LoadingScreen, SceneLoader.ActiveName);
        Assert.Equal((true, 1, false), (ToLobby, DoIntro, isFromGameSettings));
        Assert.Equal(EBitAccountLoading.COMPLETE, g_eAccountLoading);
    }
}
