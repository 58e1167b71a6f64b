/*
 * Drives the developers' test components and checks what they play, show, log or send. Most tests
 * load a test scene and find its component there, while the monster, collider and emblem tests
 * build their objects by hand. Input goes in as key presses, list choices or direct calls, and
 * frames are then stepped so that the components can react. The constructor mounts the content and
 * subscribes to the log, which has to be undone at the end of each test.
 */
namespace Kestrune.Game.Tests.Core.Developer;

/// <summary>The developers' testers in their scenes, driven by keys and lists as a developer would.</summary>
public sealed class DeveloperTesterTests : GameTest
{
    /// <summary>
    /// Filled by Note while the test runs, and read by the combo and collider tests.
    /// </summary>
    readonly List<string> logged = [];

    public DeveloperTesterTests()
    {
        Unreached.Open();
        PackedContent.MountAll();
        Log.Written += Note;
    }

    public override void Dispose()
    {
        // The event belongs to the log and not to this instance: left subscribed, Note would go on
        // collecting text for a finished test and keep it in memory.
        Log.Written -= Note;
        base.Dispose();
    }

    void Note(LogKind kind, string text) => logged.Add(text);

    static void Open(string scene)
    {
        SceneLoader.Load(scene);
        Frames(2);
    }

    /// <summary>
    /// The key is down for exactly one frame, so a press also moves time on by one frame; the combo
    /// test counts on that.
    /// </summary>
    static void Press(Key key)
    {
        Keyboard.Down(key);
        Frames();
        Keyboard.Up(key);
    }

    /// <summary>
    /// A scene without such a component yields null, and the test then fails where the result is
    /// first used.
    /// </summary>
    static T Only<T>()
        where T : Component => World.Find<T>()!;

    [Fact]
    public void Each_number_plays_its_animation_on_its_family_alone_and_others_play_nothing()
    {
        Open(Scenes.TestCharacters);
        var testing = Only<TestingAnim>();
        Rig[] all =
        [
            testing.Lobby,
            testing.Battle,
            testing.Attack,
            testing.Skill,
            testing.Mine,
            testing.ChcaracterSelect,
        ];
        // Numbers 0 to 32 each leave one rig active, looping an animation that its data really
        // has. The caption must be the number followed by that animation's name, so the list and
        // what is played cannot drift apart.
        for (var type = 0; type < 33; type++)
        {
            testing.OnAnimationPlay(type);
            var shown = Assert.Single(all, rig => rig.Owner.Active);
            Assert.True(shown.Loop);
            Assert.Equal(TestingAnim.Caption(type), $"{type} {shown.AnimationName}");
            Assert.True(shown.Has(shown.AnimationName!), shown.AnimationName);
        }
        (Rig Rig, string Name)[] edges =
        [
            (testing.Lobby, "[Normal] crouch"),
            (testing.ChcaracterSelect, "[Character Select] Idle"),
            (testing.Mine, "[Jungle] Idle"),
            (testing.Battle, "[Attack] Basic Combo 5"),
            (testing.Skill, "[Battle] Dyning"),
        ];
        // Pins the numbers where one family gives way to another: 2 is still on the lobby rig and
        // 3 on character select, 18 on the battle rig and 19 on the skill rig.
        foreach (var (type, (rig, name)) in ((int[])[2, 3, 9, 18, 19]).Zip(edges))
        {
            testing.OnAnimationPlay(type);
            Assert.True(rig.Owner.Active);
            Assert.Equal(name, rig.AnimationName);
        }
        // The first numbers past either end of the range. The rig that 19 left active must be
        // switched off as well.
        testing.OnAnimationPlay(33);
        Assert.DoesNotContain(all, rig => rig.Owner.Active);
        testing.OnAnimationPlay(-1);
        Assert.DoesNotContain(all, rig => rig.Owner.Active);
    }

    [Fact]
    public void The_lists_choose_both_heroes_animation_and_the_womans_skin()
    {
        Open(Scenes.TestCharacters);
        var viewer = Only<testChar>();
        // The viewer takes up a choice when a frame runs, so one is stepped between choosing and
        // checking.
        viewer.animdrop.Selected = 1;
        viewer.skindrop.Selected = 0;
        Frames();
        Assert.Equal(AnimationNames.NORMAL_WALKING_STRING, viewer.Male_Anim.AnimationName);
        Assert.Equal(AnimationNames.NORMAL_WALKING_STRING, viewer.Female_Anim_1.AnimationName);
        Assert.Equal("Armor1", viewer.Female_Anim_1.Skin?.Name);
        // The heroes are drawn in one armour, so the others leave it on.
        viewer.skindrop.Selected = 2;
        Frames();
        Assert.Equal("Armor1", viewer.Female_Anim_1.Skin?.Name);
    }

    [Fact]
    public void A_puts_a_new_skin_on_and_the_arrows_step_through_her_hair_to_either_end()
    {
        Open(Scenes.TestCharacters);
        Press(Key.A);
        Assert.Equal(testskin.NewSkin, Only<testskin>().anim.Skin?.Name);

        var hair = Only<TestHair>();
        var row = BodyParts.FemaleHair[0];
        // The attachment is looked up once, and the sprite shown on it is then compared by
        // reference with the region in the chosen hair's atlas.
        var lock_ = LinkedMeshUtilities.FindAttachment(hair.anim.Data!, row.Slot, SkinMerge.NoCostume, row.Attachment)!;
        Assert.Equal(3, hair.m_Hair.Length);
        Press(Key.Left);
        Assert.Equal(0, hair.iCount);
        Assert.Same(hair.m_Hair[0].Find(row.Region), hair.anim.SpriteOf(lock_));
        // Four presses over three hairs: from 0 the count must stop at 2, where one that wrapped
        // round would end at 1.
        foreach (var _ in Enumerable.Range(0, 4))
            Press(Key.Right);
        Assert.Equal(2, hair.iCount);
        Assert.Same(hair.m_Hair[2].Find(row.Region), hair.anim.SpriteOf(lock_));
    }

    [Theory]
    // Combo 1 needs 18 frames before A takes it on; pressed at once, A does nothing.
    [InlineData(new[] { 1, 5 }, "[Attack] Basic Combo 1")]
    [InlineData(new[] { 1, 20 }, "[Attack] Basic Combo 2")]
    [InlineData(new[] { 1, 20, 18 }, "[Attack] Basic Combo 3")]
    [InlineData(new[] { 1, 20, 18, 16 }, "[Attack] Basic Combo 4")]
    public void A_takes_the_combo_on_only_after_its_frames(int[] pressesAfter, string step)
    {
        Open(Scenes.TestCombo);
        var combo = Only<testCombo>();
        foreach (var frames in pressesAfter)
        {
            // Press adds the last frame itself, so each number is the count of frames up to and
            // including that press: { 1, 20 } presses on frames 1 and 21.
            Frames(frames - 1);
            Press(Key.A);
        }
        Assert.Equal(step, combo.anim.AnimationName);
        Assert.Contains("11", logged);
    }

    [Theory]
    [InlineData(0, 32)]
    [InlineData(1, 28)]
    [InlineData(2, 30)]
    [InlineData(3, 38)]
    public void A_step_left_alone_falls_back_to_the_stance_when_its_count_is_reached(int step, int frames)
    {
        Open(Scenes.TestCombo);
        var combo = Only<testCombo>();
        combo.anim.Play(testCombo.Step(step));
        // The count starts again together with the step. For step 0, frame 31 must still show it
        // and frame 32 the stance.
        combo.iCount = 0;
        Frames(frames - 1);
        Assert.Equal(testCombo.Step(step), combo.anim.AnimationName);
        Frames();
        Assert.Equal(testCombo.Idle, combo.anim.AnimationName);
        Assert.Equal(0, combo.iCount);
    }

    /// <summary>
    /// The name picks the rig's data and is also part of the sound's name, so both must exist for
    /// this kind.
    /// </summary>
    static string TestMonster => MonsterKind.All.First(kind => kind.IsOfLastAreas).Name;

    [Fact]
    public void The_monster_tester_plays_each_keys_animation_with_its_sound()
    {
        var monster = Workshop.Create(() =>
        {
            var rig = new SceneObject("Monster").Add(new Rig { Data = Art.Find<RigData>(TestMonster) });
            var source = rig.Owner.Add<SoundPlayer>();
            rig.Owner.Add(
                new TestAnimation
                {
                    skeletonAnimation = rig,
                    audioSource = source,
                    Name = TestMonster,
                }
            );
            return rig.Owner;
        });
        var tester = monster.Get<TestAnimation>()!;
        foreach (
            var (key, animation) in (ReadOnlySpan<(Key, string)>)[(Key.S, "Attack1"), (Key.G, "Hit1"), (Key.F, "Dying")]
        )
        {
            Press(key);
            Assert.Equal(animation, tester.skeletonAnimation.AnimationName);
            Assert.Equal(animation, tester.eventName);
        }
        // Dying is the last key pressed, so its clip is the one still held.
        Assert.Equal("NewMonster" + TestMonster + "Dying", tester.audioClip?.Name);
    }

    [Fact]
    public void The_collider_tester_names_what_enters_its_trigger()
    {
        Workshop.Create(() =>
        {
            var probe = new SceneObject("Probe");
            probe.Add(new SphereCollider { Radius = 1 });
            probe.Add<ColliderTest>();
            return probe;
        });
        // Neither sphere is given a position, so the two overlap from the start and no movement is
        // needed to set off the trigger.
        Workshop.Create(() => new SceneObject("Visitor").Add(new SphereCollider { Radius = 1 }).Owner);
        Frames(3);
        Assert.Contains("Visitor on trigger", logged);
    }

    [Fact]
    public void The_scene_change_lets_go_of_skeletons_and_pictures_before_the_load()
    {
        Open(Scenes.TestCharacters);
        // Both are fetched before the change, so that they can still be examined once the scene
        // lets go of them. The null checks come before any frame is stepped, so the release must
        // happen within the call itself.
        var rig = Only<TestingAnim>().Lobby;
        var image = World.FindAll<Image>().First(image => image.Sprite is not null);
        TestSceneMng.NextScene(Scenes.TestCombo);
        Assert.Null(rig.Data);
        Assert.Null(image.Sprite);
        Frames(2);
        Assert.Equal(Scenes.TestCombo, SceneLoader.ActiveName);
    }

    [Fact]
    public void The_emblem_test_retries_its_download_shows_the_picture_and_reports_the_upload()
    {
        var server = new Kestrune.Game.Tests.Net.CannedServer();
        // Width and height differ, so a picture with the two swapped would not pass the width
        // check below.
        using var bitmap = new SkiaSharp.SKBitmap(6, 4);
        using var encoded = SkiaSharp.SKImage.FromBitmap(bitmap).Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        var png = encoded.ToArray();
        // Each script is given null as its first answer and text as its second. The emblem can
        // appear only if the tester asks again after the null.
        server.Reply(Script.Guilds.Legacy.EmblemTestDownload, null, $"{Convert.ToBase64String(png)},6,4,4");
        server.Reply(Script.Guilds.Legacy.EmblemTestUpload, null, "0");
        var tester = Workshop
            .Create(() =>
            {
                var root = new SceneObject("Gallery");
                var tester = root.Add(
                    new testNativeGallerys
                    {
                        Obj = new SceneObject("Obj"),
                        pickImage = Ui.Image("Picked"),
                        textt = Ui.Label("Result"),
                    }
                );
                // The tester's fields only refer to these objects; this puts them under the root
                // that is created.
                return root.With([tester.Obj, tester.pickImage, tester.textt]);
            })
            .Get<testNativeGallerys>()!;
        Frames(5);
        Assert.True(tester.Obj.Active);
        Assert.Equal(6, tester.pickImage.Sprite?.Texture.Width);

        tester.StartTask(tester.bineral(png, 6, 4, 4, status: 0));
        Frames(5);
        Assert.Equal("1\n " + Convert.ToBase64String(png) + " \n\n", tester.textt.Text);
        var upload = server.Calls.Last(call => CannedServer.IsTo(call, Script.Guilds.Legacy.EmblemTestUpload));
        // The field's name ends in a space, and the lookup must keep it.
        Assert.Equal("0", upload.Form!["status "]);
        Assert.Equal(Convert.ToBase64String(png), upload.Form!["binaryData"]);
        // One upload was started, so the second call is the retry after the null answer.
        Assert.Equal(2, server.Calls.Count(call => CannedServer.IsTo(call, Script.Guilds.Legacy.EmblemTestUpload)));
    }
}
