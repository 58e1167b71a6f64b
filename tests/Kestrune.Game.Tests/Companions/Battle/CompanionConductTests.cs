/*
 * Checks how a companion behaves in a fight: where it stands, whom it picks, how its moves, shots,
 * marks and stats work, and what blows, freezing and falling do to it. Most tests bring it in with
 * Enlist, add monsters with Dummy or PracticeField.Spawn, and let time pass with Seconds, Frames
 * or Within, which waits for a condition up to a limit. Tests that need one step alone turn
 * Enabled off and call Search, Moves or Motion directly. Blows go through PetTakeDamage, and the
 * outcome is read from the companion's state, its animation and the objects in the world.
 */
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Battle;

public sealed class CompanionConductTests : CompanionTest
{
    /// <summary>
    /// Facing left, a position has the spot and far end of position 5 - p facing right, and its
    /// slack changes sign: position 1 facing left gives -6, -2, -12, where position 4 facing right
    /// gives -6, 2, -12. The far end is the length less the overlap, 13 - 1 = 12, on one side or
    /// the other.
    /// </summary>
    [Theory]
    [InlineData(1, true, 8, 3, 12)]
    [InlineData(2, true, 4, 3, 12)]
    [InlineData(3, true, -3, 2, -12)]
    [InlineData(4, true, -6, 2, -12)]
    [InlineData(1, false, -6, -2, -12)]
    [InlineData(2, false, -3, -2, -12)]
    [InlineData(3, false, 4, -3, 12)]
    [InlineData(4, false, 8, -3, 12)]
    public void A_place_turns_with_the_player(int position, bool facesRight, float spot, float slack, float farEnd)
    {
        var place = new CompanionPlace(0, facesRight, position, Length: 13, Overlap: 1);
        Assert.Equal((spot, slack, farEnd), (place.PositionToDistance, place.DistanceForRunning, place.FarEnd));
    }

    /// <summary>
    /// A team's companion joins a stage at its height beside the hero, and keeps to it; its figure, the area it is
    /// struck in and what hangs over its head hang below it, so that it stands on the ground as the hero does.
    /// </summary>
    [Fact]
    public void A_team_companion_joins_at_its_height_and_stands_on_the_ground_beside_the_hero()
    {
        // The hero's figure stands off its root, whose x and depth the companion takes.
        Hero.Owner.LocalPosition += new Vector3(1.5f, 0, 0.2f);
        // Joined after the hero's figure was shifted, so that the shift must show in the
        // companion's x and depth.
        var companion = Enlist("Pierre");
        var height = CompanionTemplates.HeightOf((CompanionRow)GameTables.Item("Pierre"));
        Assert.Equal((-2.3f, BattleScene.GroundY), (companion.Position.Y, Hero.parent.Position.Y));
        Assert.Equal(Hero.parent.Position.X, companion.Position.X, 0.3f);
        Assert.Equal(Hero.parent.Position.Z + 0.005f, companion.Position.Z, 0.05f);

        var hurt = companion.Require<CapsuleCollider>();
        // The capsule's centre is local to the companion. Taken to the world and lowered by half
        // the height, it gives the capsule's foot, which must lie on the ground.
        var middle = companion.Owner.PointToWorld(hurt.Center).Y;
        Assert.Equal(BattleScene.GroundY, middle - height / 2, 3);
        Assert.InRange(companion.pet.Bounds.Bottom, BattleScene.GroundY - 0.3f, BattleScene.GroundY + 0.1f);
        var overhead = companion.Require<CompanionLook>().overhead;
        Assert.Equal(BattleScene.GroundY + height, overhead.Position.Y, 3);
    }

    /// <summary>A close fighter struck again while it shakes goes on shaking for the second blow's full shake.</summary>
    [Fact]
    public void A_blow_during_a_shake_starts_a_shake_of_its_own()
    {
        var companion = Enlist("Snapper");
        // Held, so that only its shakes move it.
        companion.Require<Body>().FreeAxes = Vector3.Zero;
        Seconds(4);
        // The resting place that the shakes are measured from, taken once the four seconds have
        // let the companion settle.
        var start = companion.Position.X;
        companion.PetTakeDamage(Hero.Owner, 1);
        Seconds(0.1f);
        companion.PetTakeDamage(Hero.Owner, 1);
        var trace = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            Frames(1);
            trace.Add(companion.Position.X - start);
        }
        // The first shake is over 0.2 seconds after the second blow, the second one 0.3 seconds after it.
        var lastShaken = trace.FindLastIndex(offset => Math.Abs(offset) > 0.01f);
        // At 60 frames a second, 0.2 seconds are 12 frames and 0.3 seconds are 18. An offset at
        // index 13 or later can therefore come only from the second shake.
        Assert.InRange(lastShaken, 13, 18);
        Assert.Equal(0, trace[^1], 3);
    }

    [Fact]
    public void They_keep_up_with_a_running_hero_and_take_their_posts_when_he_stops()
    {
        var (front, rear) = (Enlist("Pierre"), Enlist("Lia", slot: 2));
        Hold(Key.Right, seconds: 4);
        // While the hero runs the two are held to wide ranges, one ahead of him and one behind;
        // exact posts are asked for once he has stopped.
        Assert.InRange(front.Position.X - HeroX, 4, 11.5f);
        Assert.InRange(rear.Position.X - HeroX, -6, -0.5f);

        // The rear post is 8 behind the hero, so adding 8 to the offset gives zero there.
        Assert.True(Within(4, () => Math.Abs(rear.Position.X - HeroX + 8) < 0.2f));
        // The turn moves the front post to the hero's other side, 12 to his left, and the
        // companion has to walk across to it.
        Hero.ChangeFlipX(false);
        Assert.True(Within(8, () => Math.Abs(front.Position.X - HeroX + 12) < 0.2f));

        static void Hold(Key key, float seconds)
        {
            Keyboard.Down(key);
            Seconds(seconds);
            Keyboard.Up(key);
        }
    }

    /// <summary>
    /// Monsters stand at -2, 3, 8 and 11, the one at 3 with 5 health. Pierre at 7 takes the
    /// nearest, 8, but at -3 takes none although -2 is one unit away. Varmint goes for the weakest,
    /// 3, and falls back on -2 when that one is out of view. Seeker at 7 passes over the nearer
    /// ones for -2.
    /// </summary>
    [Theory]
    [InlineData("Pierre", 0, 7, 8)]
    [InlineData("Varmint", 0, 7, 3)]
    [InlineData("Varmint", 0, 7, -2, true)]
    [InlineData("Snapper", 0, 7, 3)]
    [InlineData("Pierre", 0, -3, null)]
    [InlineData("Lia", 2, -6, -2)]
    [InlineData("Lucy", 2, 12, 11)]
    [InlineData("Hilera", 2, -6, -2)]
    [InlineData("Seeker", 2, 7, -2)]
    [InlineData("Vicious Herb", 2, 7, null)]
    public void Each_role_has_its_own_choice_of_target(
        string name,
        int slot,
        float at,
        int? chosen,
        bool isWeakestUnseen = false
    )
    {
        var companion = Enlist(name, slot);
        // Switched off, so that the one search made by the test decides the target.
        companion.Enabled = false;
        var field = ((int[])[-2, 3, 8, 11]).ToDictionary(distance => distance, Dummy);
        if (name == "Snapper")
            Dismiss(field[-2]);
        // Makes this monster the weakest of the field.
        field[3].m_pEnemyInfo.tempEnemyHp = 5;
        // High above the view: a stage's assassin weighs only the monsters in sight.
        if (isWeakestUnseen)
            field[3].parentTransform.Position += Vector3.UnitY * 100;
        Put(companion, at);
        (companion.tempSkillCooldown, companion.randomCooldownFromStart) = (0, 5);

        // The companion's place and cooldown are set before this, since the choice is made in this
        // one call.
        companion.Search.EnemyChecking();

        Assert.Equal(chosen is { } distance ? field[distance].parentTransform : null, companion.targetEnemy);
    }

    [Fact]
    public void One_that_paces_walks_its_band_from_end_to_end()
    {
        var companion = Enlist("Pierre");
        // The flag sets it pacing. It has to reach the far end first and then come back to the
        // near end.
        companion.Motion.isFindingRangeToAttack = true;
        Assert.True(Within(5, () => companion.Position.X >= companion.Place.FarEnd - 0.05f));
        Assert.True(Within(5, () => companion.Position.X <= companion.Place.NearEnd + 0.05f));
    }

    [Fact]
    public void A_shooter_in_front_tires_and_one_with_nobody_to_fight_wonders()
    {
        // The same kind of companion in two places, so the difference in speed and mark comes from
        // the place alone.
        var (front, rear) = (Enlist("Lia"), Enlist("Lia", slot: 2));
        Assert.Equal((0.8f, true), (front.petAttackSpeedTimeScale, front.Marks.exhaustSkel!.IsLive));
        Assert.Equal((1f, false), (rear.petAttackSpeedTimeScale, rear.Marks.exhaustSkel!.IsLive));

        Seconds(0.5f);
        // Starts the countdown to the question mark, which is showing 2.7 seconds later and gone
        // after one second more.
        Wounds.OnBattlingPlayer(fromUpdate: false);
        Seconds(2.7f);
        Assert.True(rear.Marks.questionSkel!.IsLive);
        Seconds(1);
        Assert.False(rear.Marks.questionSkel!.IsLive);
    }

    /// <summary>Its marks stand at its stun effect, above the head, and are sized by it: a small one takes larger marks.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1.05f, 0.6f, 0.6f)]
    [InlineData(1f, 0.4f, 2f, 0.84f, 1.2f, 0.48f)]
    [InlineData(0.8f, 0.8f, 0.8f, 0.88f, 1.2f, 1.2f)]
    public void Its_marks_stand_above_its_stun_effect_and_are_sized_by_it(
        float width,
        float height,
        float questionWidth,
        float questionHeight,
        float exhaustWidth,
        float exhaustHeight
    )
    {
        var companion = Enlist("Pierre");
        var stun = companion.Require<PhotonNetworkPetController>().stunEffect;
        stun.LocalScale = new Vector3(width, height, 1);
        // The stun effect's height picks the factors. Heights 0.5 and 0.4 give the question mark
        // twice the width and 2.1 times the height, and the exhaust mark 1.2 times both. Height
        // 0.8 gives 1, 1.1 and 1.5. The second row has a width of 1 and still takes the factors of
        // a small one.
        companion.Marks.SetQuestionAndExhaustMark(stun);
        var (question, exhaust) = (companion.Marks.questionMark!, companion.Marks.exhaustMark!);

        // The marks hang on the companion and not on the stun effect, whose scale would otherwise
        // be multiplied into theirs.
        Assert.Equal((companion.Owner, companion.Owner), (question.Parent, exhaust.Parent));
        Assert.False(question.Active || exhaust.Active);
        Assert.Equal(new Vector3(questionWidth, questionHeight, 1), question.LocalScale, Near);
        Assert.Equal(new Vector3(exhaustWidth, exhaustHeight, 1), exhaust.LocalScale, Near);
        Assert.Equal(stun.Position + new Vector3(0, 0.2f, -0.5f), question.Position, Near);
        Assert.Equal(stun.Position + new Vector3(0, 0.5f, -0.5f), exhaust.Position, Near);
        Assert.Equal(
            ("QuestionMark", "Exhausted", 0, 0),
            (
                companion.Marks.questionSkel!.AnimationName,
                companion.Marks.exhaustSkel!.AnimationName,
                companion.Marks.questionSkel.SortingOrder,
                companion.Marks.exhaustSkel.SortingOrder
            )
        );
    }

    /// <summary>
    /// Compares to within a thousandth. The hash is the same for all vectors, because two that
    /// count as equal must not differ in it.
    /// </summary>
    static readonly IEqualityComparer<Vector3> Near = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 0.001f,
        _ => 0
    );

    /// <summary>
    /// A blow that breaks a shooter's move off stops its countdown too, which stays held: it wonders again only once
    /// its master has stopped fighting standing still, or it has gone for something.
    /// </summary>
    [Fact]
    public void A_shooter_struck_as_it_counts_towards_wondering_wonders_again_only_once_its_master_has_paused()
    {
        var rear = Enlist("Lia", slot: 2);
        var master = rear.Mode.Master!;
        // Opens the countdown that the blow, a second later, is to break off.
        Wounds.OnBattlingPlayer(fromUpdate: false);
        Seconds(1);
        Assert.True(rear.Marks.isOnAttackTimer);
        rear.PetTakeDamage(Hero.Owner, 1);
        Seconds(3);
        // Four seconds after the countdown began, well past the 2.7 that an undisturbed one needs,
        // no question mark shows.
        Assert.False(rear.Marks.questionSkel!.IsLive);

        master.isBattling = false;
        // The companion needs a frame to see that its master has stopped; without it the next call
        // would find the countdown still held.
        Frames(1);
        Wounds.OnBattlingPlayer(fromUpdate: false);
        Seconds(2.7f);
        Assert.True(rear.Marks.questionSkel.IsLive);
    }

    /// <summary>An arrow in flight keeps its own course whatever its shooter does meanwhile.</summary>
    [Fact]
    public void A_shot_in_flight_is_not_carried_along_by_its_shooter()
    {
        var archer = Enlist("Lia", slot: 2);
        archer.Shots.InstantiateBullet("Attack1", Hero.Owner, 1, 0);
        // A shot's enemy field names its shooter, which is how the archer's own arrow is picked
        // out.
        var arrow = World.FindAll<EnemyBullet>().Last(shot => shot.enemy == archer.Owner);
        var before = arrow.Position.X;
        archer.Position += Vector3.UnitX * 5;
        // No frame passes between the two readings, so an arrow fixed to its shooter would have
        // moved by the full 5.
        Assert.InRange(arrow.Position.X, before - 1, before + 1);
    }

    [Fact]
    public void Stats_come_from_its_own_place_and_its_accessories()
    {
        // A first Pierre takes the first place, so that stats read by name or from the wrong place
        // would show up in its twin.
        Enlist("Pierre");
        var twin = Enlist(
            "Pierre",
            slot: 1,
            record =>
            {
                (record.petAttackMin, record.petAttackMax) = (40, 90);
                record.AmuletData = Accessory(
                    "Amulet",
                    new() { OptionKinds = AccessoryItem.ItemOptions.HP, Value = 15 }
                );
                record.Ring1Data = Accessory("Ring", new() { OptionKinds = AccessoryItem.ItemOptions.ATK, Value = 5 });
                record.Ring2Data = Accessory("", new() { OptionKinds = AccessoryItem.ItemOptions.HP, Value = 50 });
            }
        );
        var stats = twin.thisPetInfo;
        // The options are percentages: 1000 health and 15 make 1150, 40 attack and 5 make 42, and
        // 90 and 5 make 94.5, which counts as 94. The second ring's 50 adds nothing; with it the
        // health would be 1650.
        Assert.Equal(
            ("GdPierre(Clone)", 1150, 42, 94, 125),
            (twin.Name, stats.tempPetHp, stats.petAtkMin, stats.petAtkMax, stats.CriticalDamage)
        );
        // The options add up one by one in single precision: 0.1, 0.2 and 0.9 make just over 1.2, and 125 gains 2.
        var sharp = Enlist(
            "Pierre",
            slot: 2,
            record =>
            {
                (record.petAttackMin, record.petAttackMax) = (125, 125);
                (record.AmuletData, record.Ring1Data, record.Ring2Data) = (
                    Atk("Amulet", 0.1f),
                    Atk("Ring", 0.2f),
                    Atk("Ring", 0.9f)
                );
            }
        );
        Assert.Equal(127, sharp.thisPetInfo.petAtkMin);

        const string Text = "5,10.5,125,0,3,2,0,1150,980.5,40,12,3,42,52";
        stats.SetStatString(Text);
        // Each of these texts is refused as a whole: too few values, a last value that is no
        // number, one value too many, and a fraction where a whole number belongs. The figures of
        // the first text have to survive all four.
        stats.SetStatString("1,2,3");
        stats.SetStatString(Text.Replace("52", "x"));
        stats.SetStatString(Text + ",1");
        stats.SetStatString(Text.Replace("40,", "40.5,"));
        Assert.Equal((Text, 980.5f, 12), (stats.GetStatString(), stats.tempPetHp, stats.petLevel));

        // The war's stream writes and reads the text at every update.
        var sent = stats.GetStatString();
        // The text is fetched before the count begins, so what it costs to build is not measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stats.SetStatString(sent);
        // Taking in the text it already holds and giving it out again returns the very same string
        // object, without an allocation.
        Assert.Same(sent, stats.GetStatString());
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        stats.tempPetHp = 900;
        // Changing one figure must not leave the kept text standing: 980.5 becomes 900 and the
        // rest stays.
        Assert.Equal(Text.Replace("980.5", "900"), stats.GetStatString());

        static AccessoryItem Accessory(string name, AccessoryOption option) =>
            new() { ItemName = name, SubOptions = [option] };

        static AccessoryItem Atk(string name, float value) =>
            Accessory(name, new() { OptionKinds = AccessoryItem.ItemOptions.ATK, Value = value });
    }

    [Fact]
    public void A_hit_interrupts_a_shooter_but_not_its_cool_down_and_the_last_one_takes_it_out_of_the_run()
    {
        var (archer, monster) = (Enlist("Lia", slot: 2), Dummy(4));
        // Waits until an attack is under way, so that the blow has something to interrupt.
        Assert.True(Within(3, () => archer.pet.AnimationName!.StartsWith("Attack", StringComparison.Ordinal)));
        archer.tempSkillCooldown = 0.5f;
        archer.randomCooldownFromStart = 100;
        Assert.False(archer.thisPetInfo.Bar.Active);

        // 250 of 1000 health leaves the bar at 0.75 and brings it into view.
        archer.PetTakeDamage(monster, 250);
        Assert.StartsWith("Hit", archer.pet.AnimationName);
        Assert.Equal(
            (true, 0.75f, 0),
            (archer.thisPetInfo.Bar.Active, archer.thisPetInfo.foregroundHp.Fill, Driver.isPetNoTakenDamage)
        );
        Seconds(0.7f);
        // The cooldown of 0.5 seconds has run out in spite of the hit, while the monster is unhurt
        // because the attack was broken off.
        Assert.Equal((0, PracticeField.MonsterHp), (archer.tempSkillCooldown, Hp(monster)));

        archer.PetTakeDamage(monster, 750);
        // The companion leaves the run's list at once; its figure is given up to 1.5 seconds to
        // vanish.
        Assert.Empty(Driver.petForestEquipped);
        Assert.True(Within(1.5f, () => !archer.Owner.Active));
    }

    [Fact]
    public void Moves_that_overlap_or_follow_one_cut_short_each_release_their_own_shot_in_its_time()
    {
        var (archer, monster) = (Enlist("Lia", slot: 2), Dummy(14));
        archer.Enabled = false;
        // The frame counter runs on through all the calls of Watch, so the recorded shots share
        // one time axis.
        var (shotAt, flying, frame) = (new List<int>(), new HashSet<EnemyBullet>(), 0);
        // Steps frame by frame and notes the frame in which each of the archer's shots first
        // appears.
        void Watch(float seconds)
        {
            for (var end = frame + seconds * Clock.FrameRate; frame < end; frame++)
            {
                Frames();
                foreach (var shot in World.FindAll<EnemyBullet>())
                    if (shot.enemy == archer.Owner && shot.Owner.ActiveInWorld && flying.Add(shot))
                        shotAt.Add(frame);
                // Shots that have ended are forgotten, so a bullet object that is used again
                // counts as a new shot.
                flying.RemoveWhere(shot => !shot.Owner.ActiveInWorld);
            }
        }

        // A second move a quarter of a second after the first, each shooting once, 0.45 s (27 frames) after its start.
        archer.Moves.Release(CompanionMove.Attack1, monster.parentTransform);
        Watch(0.25f);
        archer.Moves.Release(CompanionMove.Attack1, monster.parentTransform);
        Watch(0.5f);
        // One cut short before its shot, and one after it.
        archer.Moves.Release(CompanionMove.Attack1, monster.parentTransform);
        Watch(0.1f);
        // Drops the third move 6 frames after its start, before its shot; it would otherwise have
        // fired at 71.
        archer.StopAllTasks();
        archer.Moves.Release(CompanionMove.Attack1, monster.parentTransform);
        Watch(0.6f);

        // A shot in the 27th frame has index 26 from its move's start. The moves begin at frames
        // 0, 15, 45 and 51: the first gives 26, the second 15 + 26 = 41, the third is cut short,
        // and the fourth gives 51 + 26 = 77.
        Assert.Equal([26, 41, 77], shotAt);
    }

    [Fact]
    public void A_fighter_up_close_is_pushed_away_even_by_the_blow_that_kills_it()
    {
        var (fighter, monster) = (Enlist("Pierre"), Dummy(4));
        fighter.Enabled = false;
        // The monster stands at 4, to the right of the fighter, so a push away from it has a
        // negative x.
        Put(fighter, 2);
        var body = fighter.Require<Body>();
        // Cleared, so that the velocity read after the blow comes from the blow alone.
        body.Velocity = Vector3.Zero;
        fighter.PetTakeDamage(monster.parentTransform, 5000);
        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Dying, fighter.petBehaviourEvent);
        Assert.True(body.Velocity.X < 0, "the killing blow did not push it away from the monster");
    }

    [Fact]
    public void A_fallen_companion_takes_no_further_blow_and_falls_but_once()
    {
        var (fighter, monster) = (Enlist("Pierre"), Dummy(4));
        fighter.PetTakeDamage(monster.parentTransform, 5000);
        // Lets the fall run for six frames. A fall begun again would then show a smaller animation
        // time after the next frame.
        Frames(6);
        var (hp, shown) = (fighter.thisPetInfo.tempPetHp, Shown());
        var fallFor = fighter.pet.Current.AnimationTime;

        fighter.PetTakeDamage(monster.parentTransform, 5000);
        Frames();
        Assert.Equal((hp, shown), (fighter.thisPetInfo.tempPetHp, Shown()));
        Assert.True(fighter.pet.Current.AnimationTime > fallFor, "its fall began again");

        // Counts the damage texts in view, so that a blow that is shown but costs no health is
        // noticed too.
        static int Shown() => World.FindAll<EnemyShowText>().Count(text => text.Owner.ActiveInWorld);
    }

    /// <summary>A fighter's blow that it does not break off for its fall ends with it still fallen, not free.</summary>
    [Fact]
    public void A_move_that_ends_as_its_companion_falls_leaves_it_fallen()
    {
        var (fighter, monster) = (Enlist("Pierre"), Dummy(4));
        fighter.Enabled = false;
        fighter.Moves.PetAttack(CompanionMove.Attack1, monster.parentTransform);
        // Read before the blow, while the attack is still the current move; it sets how long the
        // loop below watches.
        var attack = fighter.pet.Duration(MonsterAnimations.Attack1);
        fighter.PetTakeDamage(monster.parentTransform, 5000);
        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Dying, fighter.petBehaviourEvent);

        var states = new HashSet<CompanionBehaviour.PetBehaviourEvent>();
        // Runs six frames past the attack's own end, where the finished move might set the state
        // free, or stops when the figure is gone.
        for (var frame = 0; frame < attack * 60 + 6 && fighter.Owner.ActiveInWorld; frame++)
        {
            Frames();
            states.Add(fighter.petBehaviourEvent);
        }
        Assert.Equal([CompanionBehaviour.PetBehaviourEvent.Dying], states);
        Assert.False(fighter.Require<CapsuleCollider>().Enabled, "its fallen body can be struck again");
    }

    /// <summary>Its shield is the hero's until its time is up, whether or not the guard still stands.</summary>
    [Fact]
    public void A_guards_shield_stays_with_the_hero_for_its_time_after_the_guard_has_fallen()
    {
        var (guard, monster) = (Enlist("Grann"), Dummy(4));
        (Hero.absorbDamageCompanion, Hero.tempPetAdditionalAbsorbDamageToPlayer) = (guard.Owner, 0.5f);
        // On a stage a shield wears four times as fast as its seconds: these are two.
        Hero.tempPetAdditionalAbsorbDamageToPlayerDuration = 8;
        // 5000 is far more than the guard's health, so it falls at once.
        guard.PetTakeDamage(monster.parentTransform, 5000);
        Seconds(1);
        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Dying, guard.petBehaviourEvent);
        Assert.Equal(guard.Owner, Hero.absorbDamageCompanion);

        // The shield lasts 8 / 4 = 2 seconds. It still held after one second and must be gone
        // after three and a half.
        Seconds(2.5f);
        Assert.False(Hero.absorbDamageCompanion.Exists());
    }

    [Fact]
    public void A_companion_struck_down_in_a_move_that_it_does_not_break_off_looses_its_shot_as_it_falls()
    {
        var (archer, monster) = (Enlist("Lia", slot: 2), Dummy(14));
        archer.Enabled = false;
        // The skill's animation is showing when the blow lands, which is the case in which the
        // move goes on.
        archer.Show(MonsterAnimations.Skill);
        archer.Moves.Release(CompanionMove.Attack1, monster.parentTransform);
        // The shot is due 0.45 seconds after the release, so the killing blow comes before it.
        Seconds(0.2f);

        archer.PetTakeDamage(monster.parentTransform, 5000);
        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Dying, archer.petBehaviourEvent);
        // A quarter of a second is left until the shot is due; 0.6 seconds leaves room for it.
        Assert.True(
            Within(
                0.6f,
                () => World.FindAll<EnemyBullet>().Any(shot => shot.enemy == archer.Owner && shot.Owner.ActiveInWorld)
            ),
            "its shot was dropped as it fell"
        );
    }

    [Fact]
    public void A_frozen_companion_struck_down_falls_but_once()
    {
        var (companion, monster) = (Enlist("Pierre"), Dummy(4));
        // This boss and skill freeze the companion, and the killing blow then meets it frozen.
        companion.PetTakeDamage(Hero, 120, "SnowLady", "Skill1");
        companion.PetTakeDamage(monster.parentTransform, 5000);
        Frames(6);
        var fallFor = companion.pet.Current.AnimationTime;

        Seconds(1.1f);
        // Either the fall has ended and the figure is gone, or the same fall has run on; a smaller
        // time would mean a new one.
        Assert.True(
            !companion.Owner.ActiveInWorld || companion.pet.Current.AnimationTime > fallFor,
            "its fall began again"
        );
        // Left alone, the freeze would last four seconds. Barely more than one has passed, so it
        // must have ended with the fall.
        Assert.False(companion.Wounds.isFreeze);
    }

    [Fact]
    public void A_fighters_blow_that_ends_as_it_falls_leaves_it_fallen()
    {
        var (fighter, monster) = (Enlist("Pierre"), Dummy(4));
        fighter.Enabled = false;
        fighter.Moves.PlayThrough("Attack1");
        Frames(2);

        fighter.PetTakeDamage(monster.parentTransform, 5000);
        // Waits just past the attack's end, the moment at which the finished blow could overwrite
        // the fallen state.
        Seconds(fighter.pet.Duration("Attack1") + 0.1f);
        Assert.Equal(CompanionBehaviour.PetBehaviourEvent.Dying, fighter.petBehaviourEvent);
        Assert.False(fighter.Require<CapsuleCollider>().Enabled);
    }

    [Fact]
    public void A_companion_falling_as_the_run_stops_its_companions_fades_and_never_stands_up_again()
    {
        var (fighter, monster) = (Enlist("Pierre"), Dummy(4));
        fighter.PetTakeDamage(monster.parentTransform, 5000);
        Frames(6);

        // Called in the middle of the fall, when the companion must neither change its animation
        // nor be kept on the field.
        fighter.PlayerDead();
        Frames();
        Assert.Equal(MonsterAnimations.Dying, fighter.pet.AnimationName);
        Assert.True(Within(5, () => !fighter.Owner.ActiveInWorld), "the fallen companion stayed on the field");
    }

    [Fact]
    public void A_companions_spark_starts_again_a_frame_after_the_hit()
    {
        var (archer, monster) = (Enlist("Lia", slot: 2), Dummy(4));
        archer.PetTakeDamage(monster.parentTransform, 10);
        Frames();
        // Overwritten by hand to show when the second hit sets the name: not within the call, but
        // in the frame after it.
        archer.hitEffect.AnimationName = "Empty";

        archer.PetTakeDamage(monster.parentTransform, 10);
        Assert.Equal("Empty", archer.hitEffect.AnimationName);
        Frames();
        Assert.StartsWith("Hit Effect ", archer.hitEffect.AnimationName);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(12, 12)]
    public void Grann_returns_at_least_ten_of_every_blow_whatever_its_figures_become(float set, float kept)
    {
        var grann = Enlist("Grann");
        grann.thisPetInfo.DamageReflection = set;
        // The lower limit is applied again as a frame passes, so a 0 set from outside rises to 10
        // while 12 stays.
        Frames();
        Assert.Equal(kept, grann.thisPetInfo.DamageReflection);
    }

    [Fact]
    public void Going_back_as_its_master_turns_it_faces_the_old_post_for_one_step_then_the_new()
    {
        var companion = Enlist("Pierre");
        companion.Enabled = false;
        // The master faces right first, so the post the companion returns to lies on its right.
        Hero.player!.FlipX = true;
        Put(companion, 1);
        (companion.Motion.isBackToPosition, companion.petBehaviourEvent) = (
            true,
            CompanionBehaviour.PetBehaviourEvent.Clear
        );
        companion.Motion.KeepPost();
        Assert.True(companion.pet.FlipX, "it did not face its post on the right");

        Hero.player!.FlipX = false;
        companion.Motion.isBackToPosition = true;
        companion.Motion.KeepPost();
        // The first step after the master's turn still goes by the old side, and the next one
        // takes up the new.
        Assert.True(companion.pet.FlipX, "it faced the new post at once");
        companion.Motion.KeepPost();
        Assert.False(companion.pet.FlipX, "it never faced its new post on the left");
    }

    [Fact]
    public void A_solo_companion_tells_its_copies_nothing_and_boxes_nothing()
    {
        var archer = Enlist("Lia", slot: 2);
        // Shown once before the count begins, so that the measured call repeats an animation that
        // is already showing.
        archer.Show(MonsterAnimations.Idle);
        var before = GC.GetAllocatedBytesForCurrentThread();
        archer.Show(MonsterAnimations.Idle);
        // A number or a truth value passed on as an object would be boxed and would show in the
        // count of allocated bytes.
        archer.Tell(nameof(PhotonNetworkPetController.ChangeForegroundHp), 0.5f, true);
        archer.Tell(nameof(PhotonNetworkPetController.HitEffectsDelay), 2);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_snow_boss_freezes_it_for_four_seconds_and_drains_it()
    {
        var companion = Enlist("Pierre");
        companion.PetTakeDamage(Hero, 120, "SnowLady", "Skill1");
        // Taken right after the blow, to show that the frozen companion does not move at all.
        var place = companion.Position;
        Seconds(3.9f);
        // Just short of the four seconds it has lost 80 of its 1000 health and is still in place.
        Assert.Equal(
            (920, 120, place),
            (companion.thisPetInfo.tempPetHp, companion.GetDrainDamage(), companion.Position)
        );
        Seconds(2);
        Assert.False(companion.Wounds.isFreeze);
        // The drain ends with the freeze: the whole loss stays within 100.
        Assert.True(companion.thisPetInfo.tempPetHp >= 900);
    }

    [Fact]
    public void Monsters_strike_a_companion_that_stands_in_their_way()
    {
        var tank = Enlist("Snapper");
        Seconds(3);
        PracticeField.Spawn("Gremlin", 16);
        Assert.True(Within(20, () => tank.thisPetInfo.tempPetHp < 1000));
        // The hero must still be alive, so the blow on the companion was not struck after the
        // fight had ended.
        Assert.True(CurHp > 0);
    }

    [Fact]
    public void One_in_front_turns_on_a_monster_that_strikes_the_hero_from_behind()
    {
        var fighter = Enlist("Pierre");
        Seconds(3);
        var monster = PracticeField.Spawn("Slugoom", -7);
        // The health at its arrival, so that the first loss is noticed whatever its size.
        var whole = monster.m_pEnemyInfo.tempEnemyHp;
        Assert.True(Within(20, () => monster.m_pEnemyInfo.tempEnemyHp < whole));
        // It has left its post in front and come to the hero's side or behind him, where the
        // monster is.
        Assert.True(fighter.Position.X < HeroX + 1);
    }

    [Fact]
    public void A_sprite_bullet_flies_through_its_frames_and_blinks()
    {
        var body = new SceneObject();
        var (picture, box) = (body.Add<SpriteRenderer>(), body.Add<BoxCollider>());
        var sheet = body.Add(new SpriteSheetAnimator { SpriteName = "ShotFire", SpriteEndName = "BurstVenom" });
        var bullet = body.Add(
            new PetBullet
            {
                SpriteRenderer = [sheet],
                distance = -3,
                ColliderFrame = 1,
            }
        );

        bullet.StartAnim();
        Assert.Equal(Art.Load<Atlas>("ShotFire")!.Sprites[0], picture.Sprite);
        Seconds(0.7f);
        // By now the ending's last sprite shows, the bullet has covered its distance of -3 and its
        // box no longer strikes.
        Assert.Equal(
            (Art.Load<Atlas>("BurstVenom")!.Sprites[^1], -3, false),
            (picture.Sprite, body.Position.X, box.Enabled)
        );
        // A crash takes the bullet's object out of play at once.
        bullet.CrashObject();
        Assert.False(body.Active);
    }

    [Fact]
    public void A_sheet_shows_a_sprite_a_frame_and_its_ending_takes_the_place_of_its_last_at_once()
    {
        var body = new SceneObject();
        var picture = body.Add<SpriteRenderer>();
        var sheet = body.Add(new SpriteSheetAnimator { SpriteName = "ShotFire", SpriteEndName = "BurstVenom" });
        var (start, ending) = (Art.Load<Atlas>("ShotFire")!.Sprites, Art.Load<Atlas>("BurstVenom")!.Sprites);
        List<Sprite?> shown = [];

        sheet.StartAnimation();
        // Each sprite is noted before its frame passes, so the first entry is what StartAnimation
        // itself put up.
        for (var frame = 0; frame < start.Count + ending.Count + 3; frame++)
        {
            shown.Add(picture.Sprite);
            Frames();
        }

        // The start sheet's last sprite is never seen, because the ending's first takes its place.
        // With 5 and 3 sprites the 11 entries are 4 of the start, 3 of the ending and 4 repeats of
        // the last one.
        Assert.Equal([.. start.Take(start.Count - 1), .. ending, .. Enumerable.Repeat(ending[^1], 4)], shown);
    }
}
