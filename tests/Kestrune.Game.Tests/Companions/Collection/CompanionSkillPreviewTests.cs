/*
 * Tests the stage on which a companion of the album shows its blows: the hushing of the music, the
 * shots and effects, the figure's standing place and the explanation panel. Tests of the screen go
 * through Open, which shows a kind at five stars, and then tap its buttons and let time run. The
 * model is read as the first child of the "Companion" holder, so it can only be fetched once Open
 * has returned. The stage effect is tried on a bare holder, and the figure's base name by a direct
 * call.
 */
using Kestrune.Game.Companions.Collection;
using Kestrune.Game.Companions.Shots;

namespace Kestrune.Game.Tests.Companions.Collection;

public sealed class CompanionSkillPreviewTests : ScreenTest
{
    static CollectionCompanionSkillPreview Preview =>
        Screens.Find<CollectionCompanionSkillPreview>(CollectionCompanionSkillPreview.Panel)!;

    /// <summary>
    /// The skill button alone is read, and its state is taken for that of the demo's buttons.
    /// </summary>
    static bool ButtonsWork => World.Find("SkillButton")!.Require<Button>().Interactable;

    static void Open(string kind)
    {
        CollectionCompanionSkillPreview.Open(kind, 5, fromPremium: true);
        Frames(2);
    }

    /// <summary>
    /// Hushing is kept apart from the volume: while a demo runs, the stored value stays 0.6. The
    /// default of 1 passed to GetFloat would show up if the key were missing. The hush has two ways
    /// to end, the demo running out or the player leaving in the middle of it, and both must lift
    /// it.
    /// </summary>
    [Fact]
    public void A_demo_hushes_the_music_for_its_length_alone_and_never_stores_it_so()
    {
        SoundManager.Instance.BGMVolume = 0.6f;
        Open("Grann");

        Tap("SkillButton");
        Assert.True(SoundManager.Instance.IsMusicHushed);
        Assert.Equal(0.6f, SettingsStore.GetFloat("GameInformation.BackgroundMusic", 1));
        Assert.False(ButtonsWork);
        Assert.True(Preview.darkPanel.Active);
        Seconds(3);
        Assert.False(SoundManager.Instance.IsMusicHushed);
        Assert.True(ButtonsWork);
        Assert.False(Preview.darkPanel.Active);

        Tap("AttackButton");
        Assert.True(SoundManager.Instance.IsMusicHushed);
        Preview.OnBack();
        Assert.False(SoundManager.Instance.IsMusicHushed);
        Assert.Equal(0.6f, SoundManager.Instance.BGMVolume);
        Assert.Equal(0.6f, SettingsStore.GetFloat("GameInformation.BackgroundMusic", 1));
    }

    /// <summary>
    /// Having an attack button and shooting are separate matters: Mia has both, Grann strikes
    /// without a shot, and Alexia has no attack button but still plays her skill. The shots are
    /// counted among the model's own children.
    /// </summary>
    [Theory]
    [InlineData("Mia", true, true)]
    [InlineData("Grann", false, true)]
    [InlineData("Alexia", false, false)]
    public void Only_a_kind_that_shoots_fires_and_one_kind_has_no_blows_to_show(string kind, bool shoots, bool blows)
    {
        Open(kind);
        var model = World.Find("Companion")!.Children[0];

        Assert.Equal(shoots, CollectionCompanionSkillPreview.IsShooter(model));
        Assert.Equal(blows, Preview.attackButton.Active);
        Tap("SkillButton");
        Seconds(1);
        Assert.Equal(shoots ? 1 : 0, model.Children.Count(shot => shot.Name.Contains("Bullet")));
    }

    /// <summary>
    /// The figure hangs 107 below its holder in local units, and that must bring it to the same
    /// world height as the "Feet" object. Moving either one alone breaks the match.
    /// </summary>
    [Theory]
    [InlineData("Mia")]
    [InlineData("Grann")]
    public void Every_album_figure_comes_on_below_its_holder_and_so_stands_on_the_stages_feet(string kind)
    {
        Open(kind);
        var model = World.Find("Companion")!.Children[0];

        Assert.Equal(new Vector3(0, -107, 0), model.LocalPosition);
        Assert.Equal(World.Find("Feet")!.Position.Y, model.Position.Y, 0.01f);
    }

    [Fact]
    public void A_shot_that_flies_ends_where_it_lands()
    {
        Open("Mia");
        var model = World.Find("Companion")!.Children[0];
        Tap("AttackButton");
        Pet_CollectionBullet? shot = null;
        // A null shot also keeps the loop going, so the wait covers both the time before the shot
        // appears and its flight. The limit of 300 frames stops a test whose shot never comes.
        for (var frame = 0; frame < 300 && shot?.isDestroying != true; frame++)
        {
            // Only the first shot found is kept, so it can still be examined after it has left the
            // model.
            shot ??= model.GetInChildren<Pet_CollectionBullet>();
            Frames();
        }
        Assert.True(shot?.isDestroying, "no shot flew and ended");
        // The distance is added to the starting x as it is, so its sign gives the direction of
        // flight.
        var end = shot!.origPosition + shot.distance;
        Assert.True(Math.Abs(shot.Position.X - end) <= 0.3f, $"it ended {shot.Position.X - end} short of its end");
    }

    /// <summary>
    /// The effect takes its place as the component is added, 0.01 nearer than its holder (5 - 0.01
    /// = 4.99). When Attack1 ends it leaves the holder but keeps its world place, plays Attack1End
    /// there and is then gone.
    /// </summary>
    [Fact]
    public void A_stage_effect_stands_before_its_holder_plays_its_blow_once_and_ends_where_it_stands()
    {
        var holder = new SceneObject("Dummy") { Position = new Vector3(2, 1, 5) };
        var effect = new SceneObject("Effect");
        effect.SetParent(holder, keepWorldPlace: false);
        var rig = effect.Add(new Rig { Data = Art.Load<RigData>("MiaBullet") });
        var shown = effect.Add<CompanionCollectionEnemyBullet>();

        Assert.Equal(("Attack1", new Vector3(2, 1, 4.99f)), (shown.attackName, effect.Position));
        // The waits stop 0.05 seconds before and after the end of the blow, so the blow has to
        // last longer than that margin for the first wait to mean anything.
        Assert.True(rig.Duration("Attack1") > 0.1f);
        Seconds(rig.Duration("Attack1") - 0.05f);
        Assert.Same(holder, effect.Parent);
        Seconds(0.1f);
        Assert.Null(effect.Parent);
        Assert.Equal(("Attack1End", new Vector3(2, 1, 4.99f)), (rig.AnimationName, effect.Position));
        Seconds(rig.Duration("Attack1End"));
        Assert.False(shown.Exists());
    }

    /// <summary>
    /// The "(Clone)" ending, the word "Collection" and the numbers with their hyphen all fall away,
    /// so "MiaCollection2-1(Clone)" and "Mia(Clone)" lead to the same kind.
    /// </summary>
    [Theory]
    [InlineData("Mia(Clone)", "Mia")]
    [InlineData("MiaCollection2-1(Clone)", "Mia")]
    public void A_figure_is_known_by_its_name_without_numbers_and_the_album_word(string objectName, string kind) =>
        Assert.Equal(kind, Pet_Collection.BaseNameOf(objectName));

    /// <summary>The panel reads the descriptions' table, each text in the player's language.</summary>
    [Theory]
    [InlineData(
        false,
        "Tank",
        "Takes part of your wounds upon himself.",
        "Strikes and leaves an effect behind",
        "Front row"
    )]
    [InlineData(true, "탱커", "당신이 받는 피해의 일부를 대신 받습니다.", "공격하며 효과를 남깁니다", "전열")]
    public void The_explanation_names_the_kind_and_reads_the_descriptions_table_in_the_players_language(
        bool isKorean,
        string type,
        string characteristic,
        string skill,
        string position
    )
    {
        // The language is switched before the screen opens, because the panel keeps the texts it
        // was first filled with.
        if (isKorean)
            SpeakKorean();
        Open("Grann");
        Tap("ExplainButton");

        Assert.Equal(
            (type, characteristic, skill, position),
            (
                World.Find("TypeContents")!.Require<Label>().ShownText,
                World.Find("CharacteristicContents")!.Require<Label>().ShownText,
                World.Find("SkillCharacterContents")!.Require<Label>().ShownText,
                World.Find("PositionContents")!.Require<Label>().ShownText
            )
        );
        Assert.Equal(
            5,
            World.Find("CompanionExplaneScreen")!.GetInChildren<StarRow>()!.stars.Count(star => star.Owner.Active)
        );
    }

    /// <summary>The panel fills itself the first time it shows, and shows the same when opened again.</summary>
    [Fact]
    public void The_explanation_is_filled_when_it_first_shows()
    {
        Open("Grann");
        Tap("ExplainButton");
        var panel = World.Find("CompanionExplaneScreen")!;
        // The panel is hidden and the preview's kind and stars are changed behind it. If it filled
        // itself at each showing, the second tap would bring 2 stars; it keeps Grann's type and 5.
        panel.SetActive(false);
        var preview = Screens.Find<CollectionCompanionSkillPreview>()!;
        (preview.m_strCompanionName, preview.m_nCompanionStar) = ("Mia", 2);

        Tap("ExplainButton");

        Assert.Equal("Tank", World.Find("TypeContents")!.Require<Label>().ShownText);
        Assert.Equal(5, panel.GetInChildren<StarRow>()!.stars.Count(star => star.Owner.Active));
    }
}
