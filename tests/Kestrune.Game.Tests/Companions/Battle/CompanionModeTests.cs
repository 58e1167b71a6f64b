/*
 * Tries companions under the rules of the arena, the guild war and an ordinary scene, and compares
 * the behaviour classes a companion may carry. A test gets its companion from Enlist or
 * EnlistArena, from a template, or from Carrying, which builds a body around a chosen behaviour
 * type. Scene, flags and records have to be in place before the frames in which a companion starts
 * up, since scaling, renaming and pooling follow from them. Frames, Seconds and Within then let
 * time pass, and the outcome is read from the companion, from World or from shared places such as
 * Driver, BattleScene.Pools and EnemuData. These are shared by the companions of one test, so the
 * order of steps in a test matters.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Battle;

/// <summary>The rules of the arena and the guild war, tried on a stage's field.</summary>
public sealed class CompanionModeTests : CompanionTest
{
    const string Summon = "Huay Chivo";

    /// <summary>
    /// Both rows build the same template and fill the same bot slot with a record of 700 hit
    /// points. Only IsAi differs, so 1000 in the second row shows that the slot was left alone.
    /// </summary>
    [Theory]
    [InlineData(true, 700)]
    [InlineData(false, 1000)]
    public void In_the_arena_a_bots_companion_takes_its_numbers_from_the_bots_team(bool isBots, float hp)
    {
        Enlist("Pierre");
        var record = RecordOf("Pierre");
        (record.petMaxHP, SceneName, ArenaHandler.aiPlayerData) = (700, Scenes.ArenaField, new());
        ArenaHandler.aiPlayerData.Init();
        var slot = ArenaHandler.aiPlayerData.AIStatInfo.PetEquipSlotList[0];
        (slot.PetEquipmentSlotStatus, slot.PetItemData) = (PetEquipmentSlot.SlotStatus.EQUIPPED, record);
        var body = TemplateRegistry.Get("PierreArena").Instantiate();
        // The flag is set between Instantiate and the first frame, so that start-up in Frames(2)
        // already finds it. The same frames must also turn the body of the PierreArena template
        // into one named GdPierre(Clone).
        body.Require<Pet_ControlEvent_Arena>().IsAi = isBots;
        Frames(2);
        Assert.Equal(("GdPierre(Clone)", hp), (body.Name, body.Require<Pet_Info>().origPetHp));
    }

    [Fact]
    public void In_the_arena_a_summon_joins_its_callers_side_and_an_opponent_calls_none()
    {
        SceneName = Scenes.ArenaField;
        // The caller itself does not enter petArenaEquipped, which is why the list can be expected
        // empty after the refused call and to hold exactly one body after the second.
        var caller = EnlistArena("Tribal Warrior", slot: 2);
        caller.IsAi = true;
        // The summon has no side of its own set here, so the team, mode and state read from it
        // further down can only match if they were handed over from these values.
        caller.Owner.Add<PhotonView_Arena>().Initializing(eTeam.Blue, ePlayerMod.Pet, eState.Alive);
        Call(caller, "EnemyPet");
        Assert.Empty(Driver.petArenaEquipped);

        Call(caller, "AIPet");
        // Single also proves that the earlier call under the EnemyPet tag left nothing behind that
        // turned up late.
        var summon = Assert.Single(Driver.petArenaEquipped).Require<CompanionBehaviour>();
        var side = summon.Require<PhotonView_Arena>();
        // The bullet flew left and landed at 10, and the summon stands at 7, three units further
        // the same way.
        Assert.Equal(("GdHuay Chivo(Clone)", "AIPet", 7), (summon.Name, summon.Owner.Tag, summon.Position.X));
        Assert.Equal((eTeam.Blue, ePlayerMod.Pet, eState.Alive), (side.Team, side.PlayMode, side.State));
        // Start-up needs frames to run, so the summon's numbers are read only after a second has
        // passed.
        Seconds(1);
        Assert.Equal(
            (true, 2, 800),
            (
                Assert.IsType<Pet_ControlEvent_Arena>(summon).IsAi,
                summon.PetSubtractHpToEnemy,
                summon.thisPetInfo.origPetHp
            )
        );
    }

    /// <summary>
    /// A bullet is named by its companion's object, "Gd" and "(Clone)" cut off, with no digit or "-": run together for
    /// the first, whole for a skill's second. A Huay Chivo that the room copied under its figure's name takes, in the
    /// arena alone, the field's name and counts as a summon before it shoots.
    /// </summary>
    [Theory]
    [InlineData("arena", "Huay ChivoArena(Clone)", "GdHuay Chivo(Clone)", true, "HuayChivo")]
    [InlineData("stage", "Huay ChivoArena(Clone)", "Huay ChivoArena(Clone)", false, null)]
    [InlineData("stage", "GdHuay Chivo(Clone)", "GdHuay Chivo(Clone)", false, "HuayChivo")]
    [InlineData("stage", "Gd2Big-Hooves(Clone)", "Gd2Big-Hooves(Clone)", false, "BigHooves")]
    [InlineData("war", "GdBig Hooves(Clone)", "GdBig Hooves(Clone)", false, "BigHooves")]
    [InlineData("arena", "GdBig Hooves(Clone)", "GdBig Hooves(Clone)", false, "BigHooves")]
    public void A_bullet_is_named_by_its_companions_object(
        string mode,
        string objectName,
        string nameAfter,
        bool isSummon,
        string? bulletName
    )
    {
        // The template or row is chosen by the kind, while the object's name is set separately
        // below. That lets a row pair a known companion with a name it would not normally bear.
        var kind = objectName.Contains("Chivo") ? Summon : "Big Hooves";
        if (mode == "arena")
            SceneName = Scenes.ArenaField;
        var body = mode switch
        {
            "arena" => TemplateRegistry.Get(kind + CompanionTemplates.ArenaSuffix).Instantiate(),
            "war" => Carrying<Pet_ControlEvent_Guild>(kind).Item1.Owner,
            _ => Carrying<Pet_ControlEvent_AI>(kind).Item1.Owner,
        };
        // This replaces the field name that Carrying has already given, and it comes before the
        // arena body's first frame, so that body starts up under the name of the row.
        body.Name = objectName;
        Frames(2);
        var shooter = body.Require<CompanionBehaviour>();
        // Checked before the shot, so that a true afterwards can only come from InstantiateBullet,
        // which also does the renaming.
        Assert.False(shooter.thisPetInfo.isSummon);
        shooter.Shots.InstantiateBullet("Attack1", Hero.Owner, 1, 0);
        // Null when no bullet was made, as in the row of the stage companion named Huay
        // ChivoArena(Clone). The filter on enemy keeps out bullets of other shooters.
        var bullet = World.FindAll<EnemyBullet>().LastOrDefault(shot => shot.enemy == body);
        Assert.Equal((nameAfter, isSummon), (body.Name, shooter.thisPetInfo.isSummon));
        Assert.Equal(bulletName, bullet?.PetDamageName);
        // Without a bullet both sides come down to the suffix, because null joined to a string
        // adds nothing. With one, "BigHooves" and the suffix must make up the bullet object's
        // name.
        Assert.Equal(bulletName + CompanionShots.Suffix, bullet?.Owner.Name ?? CompanionShots.Suffix);
        if (bullet is not null)
            Assert.True(bullet.canMove && bullet.Owner.ActiveInWorld);
    }

    [Fact]
    public void A_skills_second_bullet_keeps_the_whitespace_of_its_companions_name()
    {
        var companion = Carrying<Pet_ControlEvent_AI>(Summon).Item1;
        // The with expression yields a changed copy, so it has to be assigned back. With hasSkill2
        // set, a single "Skill" shot makes two bullets, told apart below by hasSkill1 and
        // hasSkill2.
        companion.Repertoire = companion.Repertoire with { hasSkill2 = true };
        companion.Shots.InstantiateBullet("Skill", Hero.Owner, 1, 0);
        var bullets = World.FindAll<EnemyBullet>().Where(shot => shot.enemy == companion.Owner).ToList();
        Assert.Equal(
            ("HuayChivo", "Huay Chivo", "Huay Chivo" + CompanionShots.Suffix),
            (
                bullets.Single(bullet => bullet.hasSkill1).PetDamageName,
                bullets.Single(bullet => bullet.hasSkill2).PetDamageName,
                bullets.Single(bullet => bullet.hasSkill2).Owner.Name
            )
        );
        // The same pair worked out straight from "GdHuay Chivo(Clone)", the name Carrying gave the
        // body: first with the space dropped, then with it kept.
        Assert.Equal(("HuayChivo", "Huay Chivo"), CompanionShots.BulletNames(companion.Owner.Name));
        // A name made of the prefix and the ending alone leaves two empty strings, neither null
        // nor an exception.
        Assert.Equal(("", ""), CompanionShots.BulletNames("Gd(Clone)"));
    }

    /// <summary>The stage's own kind raises the cut scenes' canvas and keeps the camera's size; the modes' kind closes the
    /// camera in and leaves the canvas at its order.</summary>
    [Theory]
    [InlineData(false, 6.5f, 2)]
    [InlineData(true, 4.5f, -1)]
    public void A_cut_scene_raises_its_canvas_or_closes_the_camera_in_by_the_companions_kind(
        bool isModeKind,
        float size,
        int order
    )
    {
        CompanionBehaviour star = isModeKind
            ? Carrying<Pet_ControlEvent_AI>("Grann").Item1
            : Carrying<Pet_ControlEvent>("Grann").Item1;
        // Order -1 and size 6.5 are set after Carrying has run its frames, so they are the values
        // the scene starts from. The stage kind must move the order from -1 to 2 and leave 6.5;
        // the other kind must move 6.5 to 4.5 and leave -1.
        var canvas = Driver.petCutSceneCanvas.Require<Canvas>();
        (canvas.SortingOrder, Camera.Main!.Size) = (-1, 6.5f);
        star.StartTask(star.CutScene.PetCutScene(Hero.Owner));
        // One frame is enough, as the canvas and camera change at the start of the scene. Waiting
        // longer could run into its end.
        Frames(1);
        Assert.Equal((true, size, order), (BattleScene.IsCutSceneShowing, Camera.Main.Size, canvas.SortingOrder));
    }

    [Fact]
    public void In_the_guild_war_distances_are_scaled_once_and_a_summon_waits_among_the_bullets()
    {
        SceneName = Scenes.GuildWar;
        var caller = Enlist("Tribal Warrior", slot: 2);
        Call(caller, "Pet");
        // The caller is a member of this list too, so its summon is found in the second place.
        var summon = Driver.petForestEquipped[1].Require<CompanionBehaviour>();
        Seconds(1);
        // Scaling twice would give 25 times the record's distance, so equality with 5 times shows
        // that it happened once.
        Assert.Equal(5 * caller.Record.petSkillDistance, caller.petSkillDistance);
        // The summon is measured by its caller's record as well: the caller's scaled reach as it
        // stands, and 10 times the record's stride.
        Assert.Equal(
            (caller.petSkillDistance, 10 * caller.Record.petMovementSpeed),
            (summon.petSkillDistance, summon.Motion.OwnSpeed)
        );
        Assert.Equal(1, summon.petType.GetInChildren<SpriteRenderer>()!.SortingOrder);

        // A summon that has had its time is put among the spent bullets. The next call must take
        // that same object out again, which Assert.Same checks, so the pool holds companions as
        // well as bullets.
        Assert.True(Within(20, () => BattleScene.Pools!.monsterBulletPool.Contains(summon.Owner)));
        Call(caller, "Pet");
        Assert.Same(summon.Owner, Driver.petForestEquipped[1]);
    }

    [Fact]
    public void A_summon_is_free_to_fight_once_its_entrance_has_played()
    {
        var caller = Enlist("Tribal Warrior", slot: 2);
        Call(caller, "Pet");
        var summon = Driver.petForestEquipped[1].Require<CompanionBehaviour>();
        // No blow has landed: the Hit state keeps the summon busy while its entrance plays. The
        // wait below is the animation's own length plus 0.2, so it still fits if the entrance is
        // made longer or shorter.
        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Hit, summon.petBehaviourEvent);
        Seconds(summon.pet.Duration("Entrance") + 0.2f);
        Assert.NotEqual(CompanionBehaviour.PetBehaviourEvent.Hit, summon.petBehaviourEvent);
    }

    /// <summary>Figures that no driver musters, carrying one of the two kinds that stand ready for them.</summary>
    /// <returns>With its band, reach, skill's reach and stride as its figure gave them.</returns>
    static (TBehaviour, Vector4) Carrying<TBehaviour>(string name, Action<TBehaviour>? before = null)
        where TBehaviour : CompanionBehaviour, new()
    {
        var body = CompanionTemplates.Build<TBehaviour>((CompanionRow)GameTables.Item(name));
        // Placed on the player's spot, so that it starts close to its master and does not set off
        // to catch up during the first frames.
        body.Position = Hero.Position;
        var companion = body.Require<TBehaviour>();
        // The record must be handed over before the first frame, because start-up works from it.
        CompanionMuster.Brief(companion, RecordOf(name), 0);
        // Runs after the briefing and before any frame, the one moment at which a test can add
        // child objects that start-up will look for.
        before?.Invoke(companion);
        // Taken before Frames(2), since start-up scales these fields in place. The stride is read
        // from petMovementSpeed here, while later measures read Motion.OwnSpeed; outside the war
        // the two agree for a Pet_ControlEvent_AI.
        var given = Measures(companion) with { W = companion.petMovementSpeed };
        Frames(2);
        // The name a team's member bears on the field, by which its bullets are named.
        body.Name = Pet_Info.FieldName(name);
        return (companion, given);
    }

    /// <summary>
    /// The order is band, reach, skill's reach, stride. The factors that tests multiply by are
    /// written in the same order, so a change here must be carried over to them.
    /// </summary>
    static Vector4 Measures(CompanionBehaviour companion) =>
        new(
            companion.petMovementDistance,
            companion.petAttack1Distance,
            companion.petSkillDistance,
            companion.Motion.OwnSpeed
        );

    [Theory]
    [InlineData(Scenes.GuildWar)]
    [InlineData("Forest")]
    public void The_guild_wars_own_companion_scales_its_measures_in_every_scene_and_the_forests_only_in_the_war(
        string scene
    )
    {
        SceneName = scene;
        var (guild, given) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        // Vectors multiply part by part: 12 for the band, 10 for the reach, 5 for the skill's
        // reach and 8 for the stride. The same factors are expected in "Forest", so the scene
        // plays no part for this kind.
        Assert.Equal(given * new Vector4(12, 10, 5, 8), Measures(guild));

        var (forest, its) = Carrying<Pet_ControlEvent_AI>("Pierre");
        // The other kind has factors of its own, 10, 5, 5 and 10, and outside the war it must keep
        // what its figure gave.
        var expected = scene == Scenes.GuildWar ? its * new Vector4(10, 5, 5, 10) : its;
        Assert.Equal(expected, Measures(forest));
    }

    [Fact]
    public void The_guild_wars_own_companion_keeps_its_foe_until_it_falls_and_finds_none_outside_the_war()
    {
        SceneName = Scenes.GuildWar;
        // The registry is put in the scene before a foe is enlisted; EnemuData.Enlist is static
        // and its entries are read back from this object's m_EnemyTransform.
        var registry = new SceneObject("EnemuData").Add<EnemuData>();
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        var foe = new SceneObject("Foe") { Position = guild.Position + Vector3.UnitX * 5 };
        var avatar = foe.Add<PhotonNetworkMovement_Guild>();
        avatar.m_HP = 10;
        EnemuData.Enlist(foe);
        Assert.Same(foe, guild.CheckEnemy());
        // A thousand units off, the foe is still the answer: once chosen it is kept whatever the
        // distance.
        foe.Position += Vector3.UnitX * 1000;
        Assert.Same(foe, guild.CheckEnemy());
        // At zero hit points the foe counts as fallen. It is no longer returned, and it is gone
        // from the registry's list as well.
        avatar.m_HP = 0;
        Assert.Null(guild.CheckEnemy());
        Assert.Empty(registry.m_EnemyTransform);

        SceneName = "Forest";
        // The foe is alive and listed once more, so the null below can only be due to the scene.
        avatar.m_HP = 10;
        EnemuData.Enlist(foe);
        Assert.Null(guild.CheckEnemy());
    }

    [Fact]
    public void In_the_guild_war_a_stage_companion_goes_for_the_registrys_foe_at_its_height_and_strolls_past_the_walls()
    {
        SceneName = Scenes.GuildWar;
        _ = new SceneObject("EnemuData").Add<EnemuData>();
        var fighter = Enlist("Pierre");
        Assert.IsType<Pet_ControlEvent>(fighter);
        // The foe stands exactly one reach away sideways but 3 units higher, so the fighter has to
        // climb for its height to come within 0.15 of the foe's.
        var foe = new SceneObject("Foe")
        {
            Position = fighter.Position + new Vector3(fighter.petAttack1Distance, 3, 0),
        };
        foe.Add<PhotonNetworkMovement_Guild>().m_HP = 10;
        EnemuData.Enlist(foe);

        Assert.True(Within(5, () => fighter.petBehaviourEvent == CompanionBehaviour.PetBehaviourEvent.Attack));
        Assert.Same(foe, fighter.targetEnemy);
        Assert.Equal(foe.Position.Y, fighter.Position.Y, 0.15f);

        // Its stroll goes where its band takes it, past the players' walls too, while the war's own kind keeps within.
        var beyond = PlayerControlWars.Char_Max_X + 100;
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        // StrollGoal is asked directly with a goal 100 past the wall: one kind hands it back
        // unchanged, the other cuts it to Char_Max_X.
        Assert.Equal(
            (beyond, PlayerControlWars.Char_Max_X),
            (fighter.Mode.StrollGoal(fighter, beyond).X, guild.Mode.StrollGoal(guild, beyond).X)
        );
    }

    [Fact]
    public void Facing_turns_a_companions_bar_but_not_the_guild_kinds_which_turns_left_at_its_own_x_and_strolls_up_to_the_ceiling()
    {
        SceneName = Scenes.GuildWar;
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        var (stage, _) = Carrying<Pet_ControlEvent>("Pierre");
        foreach (var companion in new CompanionBehaviour[] { guild, stage })
        {
            // Both start flipped and the foe stands at exactly their own X, which is the tie. The
            // guild kind clears the flip, which is facing left, and the stage kind keeps it.
            companion.pet.FlipX = true;
            companion.Motion.FaceEnemy(new SceneObject("Level") { Position = companion.Position });
        }
        Assert.Equal((false, true), (guild.pet.FlipX, stage.pet.FlipX));

        // Turns the companion towards a point the given distance away, negative for left, and
        // returns the end from which its health bar now fills.
        FillFrom Turned(CompanionBehaviour companion, float by)
        {
            companion.Motion.FaceToDestination(companion.Position.X + by);
            return companion.thisPetInfo.foregroundHp.FillFrom;
        }
        (stage.pet.FlipX, guild.pet.FlipX) = (false, false);
        // The bars must be shown for a turn to reach them. With the flips just cleared, a
        // destination 5 to the right is a real turn for both, yet only the stage companion's bar
        // changes ends.
        stage.ChangeForegroundHp(1, active: true);
        guild.ChangeForegroundHp(1, active: true);
        Assert.Equal((FillFrom.Right, FillFrom.Left), (Turned(stage, 5), Turned(guild, 5)));
        // With its bar hidden, the turn to the left leaves the bar as the last turn set it,
        // filling from the right.
        stage.ChangeForegroundHp(1, active: false);
        Assert.Equal(FillFrom.Right, Turned(stage, -5));

        // The height differs from call to call, so a hundred are drawn: all must lie within the
        // players' limits. One above 8.1 shows that the guild kind is not held to the ceiling that
        // caps a stage companion's stroll in the war.
        var heights = Enumerable.Range(0, 100).Select(_ => guild.Mode.StrollHeight(guild)).ToList();
        Assert.All(heights, y => Assert.InRange(y, PlayerControlWars.Char_Min_Y, PlayerControlWars.Char_Max_Y));
        Assert.Contains(heights, y => y > 8.1f);
    }

    /// <summary>
    /// In the war a stage's companion strolls to a height measured from its player's root, on the side that its place
    /// and the player's own figure give. Here the figure stands above the companion and the root below it.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, -1)]
    public void In_the_guild_war_a_height_to_stroll_to_lies_on_the_side_of_the_players_own_figure(
        int position,
        int side
    )
    {
        SceneName = Scenes.GuildWar;
        var companion = Enlist("Pierre");
        Assert.IsType<GuildWarCompanionMode>(companion.Mode);
        // The figure stands above the companion in both rows, so the place alone decides the side:
        // 1 gives the upward side and 3 the downward one.
        companion.petPositionIndex = position;
        var (figure, root) = (companion.Mode.MasterBody!, companion.Mode.MasterRoot);
        Assert.NotSame(figure, root);
        // Root, companion and figure get three different heights, -30, -28 and -26, so that the
        // root's height and the side of the figure can be told apart in the result.
        root.Position = root.Position with { Y = -30 };
        figure.Position = figure.Position with { Y = -26 };
        companion.Position = companion.Position with { Y = -28 };
        var reach = companion.petMovementDistance - companion.petMinusMovementDistance;
        Assert.True(reach > 1, "The band leaves no room to stroll in height.");

        // The range runs from one unit off the root to the full reach, held between -56 and 8.1.
        // With a reach of 12 it would be -29 to -18 for side 1 and -31 to -42 for side -1, hence
        // the Min and Max in the check.
        var (near, far) = (-30f + side, Math.Clamp(-30f + side * reach, -56, 8.1f));
        for (var i = 0; i < 20; i++)
            Assert.InRange(companion.Mode.StrollHeight(companion), Math.Min(near, far), Math.Max(near, far));
    }

    /// <summary>
    /// A giver gives a quarter more attack and defence and half as fast again twice. On a stage all of it is taken back
    /// when its time is up; the guild war's own kind divides out the last gift once, by 1.25 and 1.5, and keeps the
    /// rest, and takes a gift of defence above 9 away whole. A place beyond those of the team's list is never counted
    /// down.
    /// </summary>
    [Theory]
    [InlineData("stage", 0, 0.25f, 10, 14, 20, 1)]
    [InlineData("war", 0, 0.25f, 12, 17, 24, 1.5f)]
    [InlineData("war", 0, 12, 12, 17, 32, 1.5f)]
    [InlineData("war", 3, 0.25f, 15, 22, 31, 2.25f)]
    public void What_a_giver_gave_runs_out_by_each_kinds_own_rule(
        string kind,
        int giverPlace,
        float defenceGift,
        int attackMin,
        int attackMax,
        int defence,
        float speed
    )
    {
        var giver = Enlist("Pierre");
        CompanionBehaviour receiver =
            kind == "war" ? Carrying<Pet_ControlEvent_Guild>("Pierre").Item1 : Enlist("Lia", 1);
        // The place is set after both have been mustered. Place 3 lies beyond the team's list, and
        // in that row the full gifts of 15, 22, 31 and 2.25 stay.
        giver.petEquippedIndex = giverPlace;
        // Each of the four gifts lasts 1, so all that are counted down have run out by the time
        // 1.5 seconds have passed.
        var gift = giver.Record;
        (gift.PetAdditionalAttackToCompanion, gift.PetAdditionalAttackToCompanionDuration) = (0.25f, 1);
        (gift.PetAdditionalDefToCompanion, gift.PetAdditionalDefToCompanionDuration) = (defenceGift, 1);
        (gift.PetAdditionalMovementSpeedToCompanion, gift.PetAdditionalMovementSpeedToCompanionDuration) = (0.5f, 1);
        (gift.PetAdditionalAttackSpeedToCompanion, gift.PetAdditionalAttackSpeedToCompanionDuration) = (0.5f, 1);
        // Round starting values are written over the figure's own, so the expected numbers do not
        // hang on the game's tables.
        var stats = receiver.thisPetInfo;
        (stats.petAtkMin, stats.petAtkMax, stats.petDef) = (10, 14, 20);
        (receiver.petMovementSpeedTimeScale, receiver.petAttackSpeedTimeScale) = (1, 1);

        // Two gifts in a row stack, the second working on the result of the first: speed goes from
        // 1 to 1.5 to 2.25.
        receiver.Buffs.CheckBuffForCompanion(giver);
        receiver.Buffs.CheckBuffForCompanion(giver);
        Assert.Equal((15, 22), (stats.petAtkMin, stats.petAtkMax));
        Seconds(1.5f);

        // For the guild kind one gift is divided out and the fraction dropped: 15 / 1.25 is 12, 22
        // / 1.25 is 17.6 and gives 17, 31 / 1.25 is 24.8 and gives 24, and 2.25 / 1.5 is 1.5. A
        // defence gift of 12 is added flat, 20 to 44, and taken off once, leaving 32.
        Assert.Equal((attackMin, attackMax, defence), (stats.petAtkMin, stats.petAtkMax, stats.petDef));
        Assert.Equal((speed, speed), (receiver.petMovementSpeedTimeScale, receiver.petAttackSpeedTimeScale));
    }

    [Fact]
    public void A_behaviour_node_that_holds_starts_the_next_and_acts_and_one_that_fails_falls_back_to_the_one_before()
    {
        var acted = new List<string>();
        // Built first because the other node takes it as its successor. Its condition fails, so
        // its action must not run, and control returns to the node held in m_PrevNode.
        var last = new CustomAI(() => false, BehaviorState.Attack, null, () => acted.Add("attack"));
        var first = new CustomAI(() => true, BehaviorState.Running, last, () => acted.Add("run"));
        first.Start();
        Frames(2);
        // Two "run" entries and no "attack" show that the first node came up again after the
        // second had failed. The state is static, shared by the nodes, so it tells which of them
        // set it last.
        Assert.Equal(["run", "run"], acted);
        Assert.Equal((BehaviorState.Running, first), (CustomAI.staticState, last.m_PrevNode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_stage_kind_shows_a_premium_skill_in_its_cut_scene_in_solo_automatic_play(bool isStageKind)
    {
        SceneName = Scenes.GuildWar;
        // Both kinds stand in the same scene with the same flags, and a cooldown of 0 has the
        // skill ready, so only the kind can make the difference in whether the cut scene's
        // animation exists.
        CompanionBehaviour grann = isStageKind ? Enlist("Grann") : Carrying<Pet_ControlEvent_Guild>("Grann").Item1;
        (GameInformation.isAutoPlay, PartyID, grann.tempSkillCooldown) = (true, "", 0);

        grann.Moves.PetAttack(CompanionMove.Skill, grann.Mode.MasterRoot);
        Assert.Equal(isStageKind, grann.CutScene.cutSceneAnimation.Exists());
    }

    [Fact]
    public void On_a_stage_a_companions_loss_and_its_miss_stand_still_at_its_mark_in_a_critical_blows_colour()
    {
        var fighter = Enlist("Pierre");
        // A loss of 0 is shown as a miss, a loss of 12 as its number.
        fighter.InstantiateDamageText(0);
        fighter.InstantiateDamageText(12);
        var numbers = World.FindAll<EnemyShowText>().Where(text => text.Owner.Active).ToList();

        // Digits sort before letters, so sorting and reversing puts "Miss" ahead of "12" in
        // whatever order World finds the texts.
        Assert.Equal(["Miss", "12"], numbers.Select(text => text.DamageCounter.Text).Order().Reverse());
        Assert.All(numbers, text => Assert.Equal(EnemyShowText.critBackground, text.DamageCounter.Color));
        Assert.All(numbers, text => Assert.Equal(fighter.spawnPointMonsterText.Position, text.Position));
    }

    /// <summary>A companion's miss reads in the player's language, on a stage and from the guild war's pool.</summary>
    [Theory]
    [InlineData(false, false, "Miss")]
    [InlineData(true, false, "빗나감")]
    [InlineData(false, true, "Miss")]
    [InlineData(true, true, "빗나감")]
    public void A_companions_miss_is_worded_in_the_players_language(bool isKorean, bool inTheWar, string word)
    {
        // The language is chosen before the companion is enlisted and before any text is made.
        if (isKorean)
            SpeakKorean();
        if (inTheWar)
            SceneName = Scenes.GuildWar;
        var fighter = Enlist("Pierre");
        // A miss can come about in two ways, as damage of 0 and through PetMissDamage. Both are
        // tried, so the word is expected twice.
        fighter.InstantiateDamageText(0);
        fighter.PetMissDamage();

        // In the war the texts are children of the pool's entries; on a stage they are found among
        // the active texts of the field.
        var shown = inTheWar
            ? GuildDamgaFontPool.Get.DamageText.Select(text => text.GetInChildren<WorldText>()!.Text)
            : World.FindAll<EnemyShowText>().Where(text => text.Owner.Active).Select(text => text.DamageCounter.Text);
        Assert.Equal([word, word], shown);
    }

    [Fact]
    public void In_the_guild_war_no_companion_number_is_dropped_and_faded_ones_are_used_again()
    {
        SceneName = Scenes.GuildWar;
        var stage = Enlist("Pierre");
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        for (var i = 0; i < 12; i++)
            stage.InstantiateDamageText(i);
        for (var i = 0; i < 3; i++)
            guild.InstantiateDamageText(i);
        var pool = GuildDamgaFontPool.Get;
        // All twelve numbers are there at once, none left out for want of room. The guild
        // companion's own pool is still empty, because a number enters it only after fading.
        Assert.Equal((12, 0), (pool.DamageText.Count, guild.m_TextPool.Count));
        Assert.Contains(pool.DamageText, text => text.GetInChildren<WorldText>()!.Text == Localization.Get("Miss"));

        Seconds(1);
        Assert.Equal(3, guild.m_TextPool.Count);
        // A faded number is taken up again on each side: the war's pool stays at 12 in spite of
        // the new miss, and the guild companion's pool falls from 3 to 2.
        stage.PetMissDamage();
        guild.InstantiateDamageText(5);
        Assert.Equal((12, 2), (pool.DamageText.Count, guild.m_TextPool.Count));
        Assert.Same(pool, World.Find(GuildDamgaFontPool.ObjectName)!.Get<GuildDamgaFontPool>());
    }

    /// <summary>The war's own companion draws its numbers at 3; a stage companion's, from the war's pool, keep theirs.</summary>
    [Fact]
    public void In_the_guild_war_a_companions_own_numbers_are_drawn_at_3_and_the_pools_at_the_fields_order()
    {
        // Pairs sort by their text first, giving 7, 8, Miss however the numbers are found. The 7
        // is the stage companion's, the other two are the guild kind's.
        var orders = ShownInTheWar().Select(number => (number.DamageCounter.Text, number.DamageCounter.SortingOrder));
        Assert.Equal([("7", BattleScene.NumberOrder), ("8", 3), ("Miss", 3)], orders.Order());
    }

    /// <summary>Kept: a companion's number in the war is as large as the war's fighters' numbers, not a speck.</summary>
    [Fact]
    public void Kept_in_the_guild_war_a_companions_numbers_are_drawn_at_the_size_of_the_wars_numbers()
    {
        var shown = ShownInTheWar();
        // Counted first, because Assert.All would pass on an empty list.
        Assert.Equal(3, shown.Count);
        Assert.All(
            shown,
            number => Assert.Equal(new Vector3(WarField.NumberScale, WarField.NumberScale, 1), number.Owner.LocalScale)
        );
    }

    /// <summary>A war companion's number and miss, and a stage companion's number from the war's pool.</summary>
    List<EnemyShowText> ShownInTheWar()
    {
        SceneName = Scenes.GuildWar;
        var stage = Enlist("Pierre");
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        // The two companions show different numbers, so that a test can tell from the text alone
        // whose number it is looking at.
        guild.InstantiateDamageText(8);
        guild.PetMissDamage();
        stage.InstantiateDamageText(7);
        return [.. World.FindAll<EnemyShowText>().Where(number => number.Owner.ActiveInWorld)];
    }

    [Fact]
    public void In_the_guild_war_a_companions_spent_bullet_waits_in_the_wars_pool_and_is_shot_again()
    {
        SceneName = Scenes.GuildWar;
        var archer = Enlist("Lia");
        // Fires one shot and returns the archer's bullet that can move, so that a spent one still
        // in the world is not taken for it.
        EnemyBullet Shoot()
        {
            archer.Shots.InstantiateBullet("Attack1", Hero.Owner, 1, 0);
            return World.FindAll<EnemyBullet>().Last(bullet => bullet.enemy == archer.Owner && bullet.canMove);
        }
        var first = Shoot();
        // Switching the bullet off is what hands it to the war's pool. The next shot must then
        // draw this very object instead of making a new one.
        first.SetActive(false);
        Assert.Contains(first.Owner, BattleScene.Pools!.monsterBulletPool);
        Assert.Same(first, Shoot());
    }

    [Fact]
    public void The_guild_wars_own_kind_leaves_a_skill_counted_after_an_end_other_than_the_skills_and_a_stages_does_not()
    {
        var stage = Enlist("Pierre");
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        var counted = new List<bool>();
        foreach (var fighter in new CompanionBehaviour[] { guild, stage })
        {
            var driver = fighter.Mode.Driver;
            // Cleared on each pass, so that the true left behind by the guild kind cannot pass for
            // the stage companion's result should the two share a driver.
            driver.isPetDoingSkill = false;
            // Plays a hit to its end, an animation that is no skill, and waits 0.2 beyond its
            // length so that whatever follows the end has run.
            fighter.Moves.PlayThrough("Hit1");
            Seconds(fighter.pet.Duration("Hit1") + 0.2f);
            counted.Add(driver.isPetDoingSkill);
        }
        Assert.Equal([true, false], counted);
    }

    [Fact]
    public void The_guild_wars_own_kind_reels_from_every_hit_and_its_first_shot_flies_its_reach_alone()
    {
        var stage = Enlist("Pierre");
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        var reels = new List<bool>();
        var flights = new List<float>();
        foreach (var fighter in new CompanionBehaviour[] { guild, stage })
        {
            fighter.PetTakeDamage(Hero.Owner, 5);
            // Read straight after the blow, before any frame can start another animation.
            reels.Add(fighter.pet.AnimationName!.StartsWith("Hit", StringComparison.Ordinal));
            fighter.Shots.InstantiateBullet("Attack1", Hero.Owner, 1, 0);
            var bullet = World.FindAll<EnemyBullet>().Last(shot => shot.enemy == fighter.Owner);
            // The distance carries the direction in its sign, so its size is compared. What
            // remains after the reach is 0 for the guild kind and Overshoot for the stage
            // companion, rounded to hide float error.
            flights.Add(MathF.Round(Math.Abs(bullet.distance) - fighter.petAttack1Distance, 3));
        }
        Assert.Equal([true, false], reels);
        Assert.Equal([0, CompanionShots.Overshoot], flights);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_two_bands_from_its_master_the_guild_kind_heads_for_the_masters_own_spot_until_within_them_and_a_stage_companion_runs_to_its_post(
        bool isGuild
    )
    {
        SceneName = "Forest";
        CompanionBehaviour companion = isGuild
            ? Carrying<Pet_ControlEvent_Guild>("Pierre").Item1
            : Carrying<Pet_ControlEvent>("Pierre").Item1;
        companion.thisPetInfo.tempPetHp = 100;
        var master = companion.Mode.MasterBody!.Position;
        var bands = 2 * companion.petMovementDistance;
        // The start lies 5 units outside two bands and 3 above the master, so both the way back
        // and any change of height can be seen.
        var start = master + new Vector3(bands + 5, 3, 0);
        companion.Position = start;
        if (isGuild)
        {
            Assert.True(Within(30, () => !companion.Mode.HasStrayed(companion)));
            var gap = Math.Abs(Math.Abs(companion.Position.X) - Math.Abs(master.X));
            // The guild kind stops heading back in the step that brings it within two bands, so it
            // may be inside that line by at most one stride.
            Assert.InRange(gap, bands - companion.petMovementSpeed, bands);
            // It heads for the master's own spot, height included, so it must have come down from
            // its start without passing below the master.
            Assert.InRange(companion.Position.Y, master.Y, start.Y - 0.01f);
            return;
        }
        // The post lies petDistanceToPlayer in front of the master, on the side the master faces.
        // The stage companion runs there sideways only and keeps its starting height.
        var goal = master.X + (companion.Mode.MasterFacesRight ? 1 : -1) * companion.petDistanceToPlayer;
        Assert.True(Within(30, () => Math.Abs(companion.Position.X - goal) <= CompanionMotion.Tolerance));
        Assert.Equal(start.Y, companion.Position.Y, 0.05f);
    }

    /// <summary>The guild kind weighs how far it has strayed, and how far it stands from a foe's height, by each one's distance from the field's middle.</summary>
    [Theory]
    [InlineData(10, -10, false)]
    [InlineData(10, 35, true)]
    [InlineData(-10, -35, true)]
    [InlineData(-10, 34, false)]
    public void The_guild_kind_strays_by_its_and_its_masters_distances_from_the_middle(
        float masterX,
        float offBands,
        bool strays
    )
    {
        SceneName = "Forest";
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        // With a band of 12 the limit is 24. For a master at 10, -10 gives 10 - 10 = 0 and 35
        // gives 25, which strays. For a master at -10, 34 gives exactly 24 and does not, though
        // the two stand 44 apart.
        guild.petMovementDistance = 12;
        var master = guild.Mode.MasterBody!;
        master.Position = master.Position with { X = masterX };
        guild.Position = guild.Position with { X = offBands };
        Assert.Equal(strays, guild.Mode.HasStrayed(guild));
    }

    [Theory]
    [InlineData(3, -4, true)]
    [InlineData(3, -9, false)]
    [InlineData(-20, -26, false)]
    [InlineData(-20, 21, true)]
    public void The_guild_kind_strikes_once_its_height_and_its_foes_lie_within_five_of_the_middle_alike(
        float ownY,
        float foeY,
        bool strikes
    )
    {
        SceneName = "Forest";
        var (guild, _) = Carrying<Pet_ControlEvent_Guild>("Pierre");
        guild.Position = guild.Position with { Y = ownY };
        var foe = new SceneObject("Foe") { Position = guild.Position with { Y = foeY } };
        // The sizes of the two heights are compared, not the heights: 3 and -4 differ by 1, -20
        // and 21 also by 1 though they lie 41 apart, while 3 and -9 differ by 6 and are too far.
        Assert.Equal(strikes, guild.Mode.HeightFrom(guild, foe) <= 5);
    }

    /// <summary>The stage kind of its own rules seeks as a fighter does, from within its band; a mustered shooter looks out from anywhere.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Outside_its_band_only_a_mustered_shooter_takes_a_monster_in_its_band(bool ownRules, bool takes)
    {
        var monster = Dummy(5);
        var shooter = ownRules
            ? Carrying<Pet_ControlEvent_AI>("Mia").Item1
            : (CompanionBehaviour)Carrying<Pet_ControlEvent>("Mia").Item1;
        var place = shooter.Place;
        // Half a unit outside the near end of its band; Side makes that hold whichever way the
        // band runs.
        shooter.Position = shooter.Position with { X = place.NearEnd - place.Side * 0.5f };
        // Start-up may already have picked a target, so it is cleared and only what EnemyChecking
        // finds counts. Targets are held as root objects, hence RootOf in the comparison.
        shooter.targetEnemy = null;
        shooter.Search.EnemyChecking();
        Assert.Equal(takes, shooter.targetEnemy == BattleScene.RootOf(monster.Owner));
    }

    [Theory]
    [InlineData(true, "Skill")]
    [InlineData(false, "Attack")]
    public void While_the_player_casts_a_premium_guild_kind_casts_its_skill_all_the_same_and_a_stage_one_strikes_plainly(
        bool isGuild,
        string begins
    )
    {
        SceneName = "Forest";
        var monster = Dummy(5);
        // The kind is looked up by its traits, so the test does not depend on a certain name
        // staying premium.
        var kind = GameTables.Companions.First(row => row.IsPremium && !row.SkillSticks).Name;
        var companion = isGuild
            ? Carrying<Pet_ControlEvent_Guild>(kind).Item1
            : (CompanionBehaviour)Carrying<Pet_ControlEvent>(kind).Item1;
        Driver.Controls.IsUseSkill = true;
        // The skill is ready, so the only thing that can hold it back is the player's own cast.
        companion.tempSkillCooldown = 0;
        companion.Moves.PetAttack(CompanionMove.Skill, monster.Owner);
        Assert.StartsWith(begins, companion.pet.AnimationName);
    }

    [Theory]
    [InlineData(true, 15, 2)]
    [InlineData(false, 1, 1)]
    public void The_guild_kinds_first_skill_bullet_is_drawn_at_war_size_and_both_above_the_field(
        bool isGuild,
        float firstScale,
        int order
    )
    {
        SceneName = "Forest";
        var kind = GameTables.Companions.First(row => row.IsPremium && !row.SkillSticks).Name;
        CompanionBehaviour companion = isGuild
            ? Carrying<Pet_ControlEvent_Guild>(kind).Item1
            : Carrying<Pet_ControlEvent>(kind).Item1;
        companion.Shots.InstantiateBullet("Skill", Hero.Owner, 1, 0);
        var bullets = World.FindAll<EnemyBullet>().Where(shot => shot.enemy == companion.Owner).ToList();

        Assert.Equal(2, bullets.Count);
        var first = bullets.Single(bullet => bullet.hasSkill1);
        var second = bullets.Single(bullet => bullet.hasSkill2);
        // The first bullet's size depends on the kind, 15 against 1, while the second takes its
        // companion's scale for both kinds.
        Assert.Equal(
            (new Vector3(firstScale), companion.Owner.Scale),
            (first.Owner.LocalScale, second.Owner.LocalScale)
        );
        Assert.All(bullets, bullet => Assert.Equal(order, bullet.Require<Rig>().SortingOrder));
    }

    [Fact]
    public void The_guild_kind_lays_one_ring_at_its_feet_and_raises_its_name_canvas_above_the_field()
    {
        SceneName = "Forest";
        static Canvas Named(CompanionBehaviour companion, string name)
        {
            // The canvas hangs beside petType, under the same parent, and starts at order 5, a
            // value the companion does not set itself, so an untouched canvas can be recognised.
            var canvas = new SceneObject(name).Add(new Canvas { SortingOrder = 5 });
            companion.petType.Parent!.With(canvas.Owner);
            return canvas;
        }
        Canvas? only = null,
            named = null,
            spare = null;
        // The canvas is added through the callback because it must be there when start-up looks
        // for it; added after Carrying returns, it would come too late.
        var (alone, _) = Carrying<Pet_ControlEvent_Guild>("Pierre", companion => only = Named(companion, "Canvas (1)"));
        Carrying<Pet_ControlEvent_Guild>(
            "Pierre",
            companion => (spare, named) = (Named(companion, "Canvas (1)"), Named(companion, "Canvas"))
        );
        // "Canvas (1)" is set to order 1 only when there is no "Canvas". Where both exist,
        // "Canvas" gets it and the spare one keeps its 5.
        Assert.Equal((1, 1, 5), (only!.SortingOrder, named!.SortingOrder, spare!.SortingOrder));

        // Inactive children are searched too, so a second ring that is merely hidden would make
        // Single fail.
        var ring = Assert.Single(alone.Owner.GetAllInChildren<CompanionDivision>(includeInactive: true)).Owner;
        Assert.Equal((new Vector3(0.5f, 0.5f, 0), new Vector3(0, -0.2f, 0)), (ring.LocalScale, ring.LocalPosition));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_guild_war_a_stage_companion_takes_a_foes_left_only_if_its_masters_band_has_room_there_in_height_too(
        bool isFarBelow
    )
    {
        SceneName = Scenes.GuildWar;
        var fighter = Enlist("Pierre");
        fighter.Mode.Master!.player!.FlipX = true;
        fighter.randomAttack = CompanionMove.Attack1;
        var master = fighter.Mode.MasterRoot.Position;
        // Chosen so that a spot one reach to the foe's left lies just inside the band behind the
        // master. With an overlap of 2 and a reach of 10, near is 11, the foe stands 9 to the
        // right and the spot at -1, one unit inside the edge at -2.
        var (overlap, near) = (fighter.petMinusMovementDistance, Math.Max(fighter.petAttack1Distance, 4) + 1);
        var foe = new SceneObject("Foe")
        {
            Position = new Vector3(master.X - overlap + near, master.Y - (isFarBelow ? overlap + near : 0), 0),
        };
        // Starting at the foe's own X, the fighter must turn towards the side it has chosen. A
        // clear flip means the foe's left; a set one means its right, taken when the foe lies too
        // far below.
        fighter.Position = fighter.Position with { X = foe.Position.X, Y = master.Y };

        fighter.Chase.Pursue(foe);
        Assert.Equal(isFarBelow, fighter.pet.FlipX);
    }

    [Theory]
    [InlineData(CompanionMove.Attack1, false)]
    [InlineData(CompanionMove.Attack2, true)]
    public void In_the_guild_war_a_stage_companion_runs_to_a_second_blow_in_depth_and_to_any_other_at_its_masters(
        CompanionMove move,
        bool stepsBack
    )
    {
        SceneName = Scenes.GuildWar;
        var fighter = Enlist("Pierre");
        // A move that shoots could be made from afar, so the test first makes sure that this one
        // has to be run up to.
        Assert.False(fighter.Repertoire.Shoots(move));
        fighter.randomAttack = move;
        var master = fighter.Mode.MasterRoot.Position;
        // Far enough away that the fighter is still running after one Pursue, not yet striking.
        var foe = new SceneObject("Foe") { Position = master + new Vector3(300, 0, 0) };
        fighter.Position = master;
        fighter.Chase.Pursue(foe);
        // Depth grows only on the way to the second blow. For both moves it must stay between 0
        // and 6.9.
        Assert.Equal(
            (stepsBack, true),
            (fighter.Position.Z > master.Z + 0.001f, fighter.Position.Z is >= 0 and <= 6.9f)
        );
    }

    /// <summary>Its spot beside a walking master lies at most this far from the master, in the war's units.</summary>
    const float BesideWalker = 120;

    /// <summary>A stage's spots beside a walking master, by position, facing right and left.</summary>
    static readonly Dictionary<int, (float Right, float Left)> FollowSpots = new()
    {
        [1] = (8, -6),
        [2] = (4, -3),
        [3] = (-3, 4),
        [4] = (-6, 8),
    };

    [Theory]
    [InlineData("Pierre", 0)]
    [InlineData("Mia", 3)]
    public void In_the_guild_war_a_companion_follows_a_walking_master_at_a_stage_s_spot_and_share_of_its_pace(
        string kind,
        int slot
    )
    {
        SceneName = Scenes.GuildWar;
        var companion = Enlist(kind, slot);
        Put(companion, 0);
        // What the player walks in one frame, so that the loop moves the master at the pace of
        // real walking.
        var stride = Vector3.UnitX * PlayerControlWars.playerMoveSpeedInLobby / Clock.FrameRate;
        for (var frame = 0; frame < 10; frame++)
        {
            Hero.parent.Position += stride;
            Frames();
        }
        // Read directly after the last step, while the master still counts as walking.
        var place = companion.Place;
        // The spot goes by position and facing: position 1 lies 8 to the right of a master facing
        // right, and 6 to the left of one facing left.
        var (right, left) = FollowSpots[companion.petPositionIndex];
        Assert.True(companion.Motion.isPlayerMoveAndNoBt, "The walking master was never followed.");
        Assert.Equal(
            (place.FacesRight ? right : left, GameInformation.PlayerMovementSpeed * 0.3f),
            (place.PositionToDistance - place.Master, companion.petMovementSpeed)
        );
    }

    /// <summary>As a skill that flew to the left and landed at 10 does.</summary>
    static void Call(CompanionBehaviour caller, string tag)
    {
        // The tag has to be on the caller before PetSummon runs, since it decides whose side
        // calls: "EnemyPet" gets no summon in the arena, "AIPet" does, and "Pet" is used in the
        // war and on a stage.
        caller.Owner.Tag = tag;
        // The bullet is made by hand and never flies; it only needs its shooter, the landing point
        // and a distance whose sign gives the direction, negative for left.
        var bullet = new SceneObject().Add(new EnemyBullet { enemy = caller.Owner });
        (bullet.baseOnDistanceValue, bullet.distance) = (10, -1);
        bullet.PetSummon(Summon);
    }
}
