/*
 * Runs the one-against-one duel in its real scene and checks how the fighters are dressed, how
 * they move and what a blow does to them. Open sets the player's and the opponent's figures and
 * then loads the scene, so a test must change gear, skills or language before calling it. Side,
 * Struck and SwordOf then find the live fighters and their parts. Blows are delivered by calling
 * OnContactEnter directly, and Frames or Seconds moves the game on so the effects can be seen.
 * Bare names such as MaxHp and SwordAtlas are the player's static state in GameInformation.
 */
using Kestrune.Game.Modes.Arena.Duels;
using Kestrune.Game.Modes.Arena.Duels.Field;
using static Kestrune.Game.Core.Constants.ScreenNames;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Arena.Duels;

/// <summary>The one-against-one duel in its scene, offline: both fighters fight on their own.</summary>
public sealed class DuelFieldTests : ScreenTest
{
    static void Open(int opponentGender = 1)
    {
        // The fixed seed makes each run draw the same dice, so the fighters, who act on their own,
        // behave the same way every time.
        Dice.Seed(3);
        Multiplayer.IsOffline = true;
        DYNAMIC_PVP_HUD_SCREEN_STRING = PVPHUDScreen.Panel;
        (MaxHp, MaxMp, AttackMin, AttackMax, Defense, CharacterPlayer) = (1000, 100, 60, 70, 10, 0);
        // The opponent's lowest and highest attack are both 50, which leaves no spread between
        // them, unlike the player's 60 to 70.
        var store = PVPDataHandler.Instance;
        (store.OpponentPlayerName, store.OpponentPlayerLevel, store.OpponentPlayerGender) = (
            "Rival",
            20,
            opponentGender
        );
        (store.OpponentPlayerMaxHp, store.OpponentPlayerAttackMin, store.OpponentPlayerAttackMax) = (1000, 50, 50);
        // The mark is set through reflection and before the scene loads, as are all the figures
        // above; the three frames afterwards let the fighters come up.
        typeof(DuelStart).GetProperty(nameof(DuelStart.IsMarked))!.SetValue(null, true);
        SceneLoader.Load(Scenes.ForestBoss);
        Frames(3);
    }

    /// <summary>
    /// Searches the world as it stands, so it finds a fighter only once Open has loaded the scene.
    /// </summary>
    static PVP_Controller Side(bool isSideOne) =>
        World.FindAll<PVP_Controller>().First(fighter => fighter.isCharacterPlayer1 == isSideOne);

    [Fact]
    public void Both_fighters_stand_dressed_facing_each_other_and_close_in_after_their_entrance()
    {
        Open();
        var (one, two) = (Side(true), Side(false));
        Assert.NotNull(one.Rig.Data);
        Assert.True(one.Rig.IsVisible);
        Assert.Equal(two.Owner, one.playerEnemy);
        // The gap is signed, so the later comparison relies on side one standing to the left of
        // side two.
        var gap = two.Position.X - one.Position.X;
        Seconds(2);
        Assert.True(two.Position.X - one.Position.X < gap);
        // The opponent, hidden until it is dressed, leaves its entrance as the player does.
        Assert.All(
            [one, two],
            fighter => Assert.NotEqual(PVP_Controller.PlayerBehaviourEvent.Entrance, fighter.playerBehaviourEvent)
        );
    }

    /// <summary>
    /// The player fights in the gear worn and under his own hair, on the figure's skin with no costume composed; the
    /// opponent in the basic gear alone, under the figure's own hair.
    /// </summary>
    [Fact]
    public void The_player_fights_in_his_gear_and_hair_and_the_opponent_in_the_basic_gear_neither_in_a_costume()
    {
        (SkinMerge.CostumPart1, SkinMerge.CostumPart2) = ("Campus", "Hanbok1");
        // The sword and hair are put on before the duel opens, so that the fighter is dressed from
        // them as the scene comes up.
        SwordAtlas = HeroLook.AtlasOf(Bundle.SwordAtlas, "Paragon Sword");
        HairAtlas = HeroLook.AtlasOf(Bundle.MaleAtlas, HeroLook.HairName(0, 2));
        Open();
        var (one, two) = (Side(true).Rig, Side(false).Rig);

        Assert.All(Shown(one, BodyParts.Sword), sprite => Assert.Contains(sprite, SwordAtlas!.Sprites));
        Assert.All(Shown(one, BodyParts.MaleHair), sprite => Assert.Contains(sprite, HairAtlas!.Sprites));
        var basicShirt = HeroLook.AtlasOf(Bundle.FemaleAtlas, "femaleBasicShirt")!;
        Assert.All(Shown(two, BodyParts.FemaleShirt), sprite => Assert.Contains(sprite, basicShirt.Sprites));
        Assert.All(Shown(two, BodyParts.FemaleHair), sprite => Assert.Contains(sprite, two.Data!.Atlas.Sprites));
        // Two costume parts were named at the start, so a composed costume would show here as a
        // skin that the figure's own data does not hold.
        Assert.All([one, two], rig => Assert.Contains(rig.Skin, rig.Data!.Skins));

        static Sprite[] Shown(Rig rig, PartRow[] rows)
        {
            // Slots that show nothing are dropped. The check for an empty result matters because
            // Assert.All passes on an empty list, and an undressed fighter would otherwise go
            // unnoticed.
            Sprite[] shown = [.. rows.Select(row => rig.ShownSprite(rig.Data!.FindSlot(row.Slot))).OfType<Sprite>()];
            Assert.NotEmpty(shown);
            return shown;
        }
    }

    /// <summary>
    /// The opponent's basic set is loaded into the driver's fields of its own gender, from that gender's bundle, and the
    /// training sword into the male field for either; those pieces are what the opponent wears.
    /// </summary>
    [Theory]
    [InlineData(0, "male")]
    [InlineData(1, "female")]
    public void The_opponents_basic_set_is_loaded_into_the_fields_of_its_gender_and_worn(int gender, string prefix)
    {
        Open(opponentGender: gender);
        var driver = World.Find<PVP_Generator>()!;
        // Both arrays keep the order shirt, short, gloves, boots, which the expected names and the
        // indexes 0 to 3 further down depend on.
        Atlas?[] male = [driver.shirtAtlasMale, driver.shortAtlasMale, driver.glovesAtlasMale, driver.bootsAtlasMale];
        Atlas?[] female =
        [
            driver.shirtAtlasFemale,
            driver.shortAtlasFemale,
            driver.glovesAtlasFemale,
            driver.bootsAtlasFemale,
        ];
        // For gender 1 the female fields must hold names such as "femaleBasicShirt" and the male
        // ones must stay null; for gender 0 it is the other way round.
        var (loaded, left) = gender == 0 ? (male, female) : (female, male);

        Assert.Equal(
            ((string[])["BasicShirt", "BasicShort", "BasicGloves", "BasicBoots"]).Select(part => prefix + part),
            loaded.Select(atlas => atlas?.Name)
        );
        Assert.All(left, Assert.Null);
        // The sword is checked apart from the arrays because it sits in the male field for both
        // genders.
        Assert.Equal(HeroLook.BasicSword, driver.swordAtlasMale?.Name);
        var rig = Side(false).Rig;
        var isFemale = gender != 0;
        foreach (
            var (atlas, rows) in ((Atlas?, PartRow[])[])
                [
                    (loaded[0], isFemale ? BodyParts.FemaleShirt : BodyParts.MaleShirt),
                    (loaded[1], isFemale ? BodyParts.FemalePants : BodyParts.MalePants),
                    (loaded[2], BodyParts.Gloves),
                    (loaded[3], isFemale ? BodyParts.FemaleBoots : BodyParts.MaleBoots),
                    (driver.swordAtlasMale, BodyParts.Sword),
                ]
        )
        {
            Sprite[] shown = [.. rows.Select(row => rig.ShownSprite(rig.Data!.FindSlot(row.Slot))).OfType<Sprite>()];
            Assert.NotEmpty(shown);
            Assert.All(shown, sprite => Assert.Contains(sprite, atlas!.Sprites));
        }
    }

    /// <summary>No step of a fighter marks it as casting, so a sword blow in the middle of a skill throws it too.</summary>
    [Fact]
    public void A_sword_blow_in_the_middle_of_a_skill_throws_the_fighter_into_its_hit()
    {
        PVPDataHandler.Instance.OpponentHasSkills = true;
        EquipFirstSkill(SkillPlan.Bash, cooldown: 30, cost: 0, attackMethod: 2);
        Open();
        var one = Side(true);
        // Waits at most 1800 frames for the skill to begin; the check after the loop fails the
        // test if the wait simply ran out.
        for (var frame = 0; frame < 60 * 30 && one.Rig.AnimationName != "[Skill] Bash"; frame++)
            Frames();
        Assert.Equal("[Skill] Bash", one.Rig.AnimationName);

        // The blow is handed straight to the player's side, so the test need not wait for the
        // opponent's sword to reach him in mid-skill.
        Struck(isSideOne: true).OnContactEnter(SwordOf(Side(false)));

        Assert.Equal(PVP_Controller.PlayerBehaviourEvent.Hit, one.playerBehaviourEvent);
        // The behaviour changes at once on contact, but the hit animation is looked for only after
        // the next frame.
        Frames();
        Assert.Equal(DuelActor.HitBackup, one.Rig.AnimationName);
    }

    /// <summary>The overlay that the loading scene leaves standing ends on the field's own line, in either language.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_loading_overlay_ends_on_the_fields_line_as_written_in_either_language(bool isKorean)
    {
        // The language is switched before either scene loads, and the expected line is the same
        // English one in both cases.
        if (isKorean)
            SpeakKorean();
        SceneLoader.Load(Scenes.LoadingScreen);
        Frames(1);
        var overlay = timerLoadingScreen.Instance!;
        // Without this the overlay would go with the loading scene when Open loads the next one,
        // and there would be nothing left to read.
        overlay.Owner.SurviveSceneLoads();
        Open();
        Assert.Equal(("Loading . . . 100%", 1f), (overlay.loadingText.ShownText, overlay.loadingSlider.Value));
    }

    /// <summary>
    /// Gives the part that receives a blow on the chosen side, not the one that deals it.
    /// </summary>
    static PVP_Info Struck(bool isSideOne) =>
        World.FindAll<PVP_Info>().First(info => info.player.isCharacterPlayer1 == isSideOne);

    /// <summary>
    /// Inactive parts are searched too, so the sword is found even while its collider is switched
    /// off.
    /// </summary>
    static Collider SwordOf(PVP_Controller fighter) =>
        fighter
            .Owner.GetAllInChildren<Collider>(includeInactive: true)
            .First(part => part.Tag == TagNames.SWORD_STRING);

    [Fact]
    public void A_blow_on_the_player_reddens_the_whole_view_and_fades_and_a_blow_on_the_opponent_leaves_it_clear()
    {
        Open();
        // The wash is taken as the camera's first child, and the name check below guards against
        // another object standing in that place.
        var wash = Camera.Main!.Owner[0].Require<SpriteRenderer>();
        Assert.Equal(DuelHitFlash.ObjectName, wash.Owner.Name);

        // The opponent is struck first, while the view is still clear; after a blow on the player,
        // leftover red could be mistaken for this one's.
        Struck(isSideOne: false).OnContactEnter(SwordOf(Side(true)));
        Frames();
        Assert.Equal(0, wash.Color.A);

        Struck(isSideOne: true).OnContactEnter(SwordOf(Side(false)));
        Frames();
        Assert.True(wash.Color.A > 0.3f, $"The view took only {wash.Color.A} of red.");
        Seconds(0.5f);
        Assert.Equal(0, wash.Color.A);
    }

    [Fact]
    public void A_skills_splash_stands_still_and_hidden_for_a_frame_and_shows_from_the_second()
    {
        Open();
        var (caster, struck) = (Side(true), Struck(isSideOne: false));
        // The splash is looked up below as "BashHit", the skill's name with "Hit" after it, so the
        // caster must have its skill name before the contact.
        caster.skillName = "Bash";
        var blade = new SceneObject("Blade") { Tag = TagNames.SKILL_STRING };
        blade.SetParent(caster.Owner);

        struck.OnContactEnter(blade.Add<BoxCollider>());
        // The splash is made during the contact call itself, and the last matching child is the
        // newest one.
        var splash = struck.Owner.Children.Last(child => child.Name.StartsWith("BashHit")).Require<Rig>();
        // The first entry is taken before any frame passes: still and hidden. After one frame the
        // splash is moving but hidden, and after the second it is moving and shown.
        var seen = new List<(bool Moves, bool Hidden)> { (splash.Enabled, splash.Hidden) };
        for (var frame = 0; frame < 2; frame++)
        {
            Frames();
            seen.Add((splash.Enabled, splash.Hidden));
        }

        Assert.Equal([(false, true), (true, true), (true, false)], seen);
    }
}
