/*
 * Plays companion fights on the arena field and checks how companions pick foes, move, take blows,
 * give buffs, fire bullets and are layered on the screen. The constructor equips two companions,
 * opens the field and shows the controls, so each test starts with a fighter and a healer ready.
 * Foe adds a companion on the other side and Summon a third to the player's team; a test then
 * calls one part directly, or lets frames run until a condition holds. Much of the state is
 * static, such as the generator, the player's fighter and the HP, so set-up steps must keep their
 * order.
 */
using Kestrune.Game.Modes.Arena.Result;
using Kestrune.Game.Tests.Core.Navigation;
using Kestrune.Game.Tests.Player.Battle;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Modes.Arena;

/// <summary>The player's team on the real field, offline, against a bot's companion of the test's own making.</summary>
public sealed class ArenaCompanionTests : ScreenTest
{
    /// <summary>
    /// Also the starting distance in the run-back test, where the fighter's ten steps of 0.1 shrink
    /// it from 5 to 4, still well over the 1 checked there.
    /// </summary>
    const float Gap = 5;

    /// <summary>
    /// Both are looked up by name once the field is open, from the companions equipped in slots 0
    /// and 1.
    /// </summary>
    readonly Pet_ControlEvent_Arena fighter,
        healer;

    /// <summary>
    /// The slots are filled before the field opens, because Own then expects the field to hold
    /// exactly one companion of each name and throws otherwise.
    /// </summary>
    public ArenaCompanionTests()
    {
        ArenaStaticData.is1cVS1c = true;
        Enlist(0, "Pierre");
        Enlist(1, "Hillary");
        // Opened without an opponent, so that a test decides for itself which foes stand on the
        // field and where.
        ArenaFieldTests.Open(withOpponent: false);
        // Companions take targets only while the controls show, a debuffer with its skill ready
        // excepted, so a test that needs them idle must call HideUI itself.
        Driver.ShowUI();
        (fighter, healer) = (Own("Pierre"), Own("Hillary"));
    }

    static ArenaGenerator Driver => ArenaFieldTests.Driver;
    /// <summary>
    /// Looked up afresh at each use, so it works only once the field is open and the player's
    /// controller exists.
    /// </summary>
    static SceneObject Master => PlayerController_Arena.playerControllerArena!.parent;

    /// <summary>
    /// The slot number goes both to the equipment list and to the record, and the slot must be
    /// marked EQUIPPED as well as given its record.
    /// </summary>
    static void Enlist(int slot, string name)
    {
        var place = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList[slot];
        (place.PetEquipmentSlotStatus, place.PetItemData) = (
            PetEquipmentSlot.SlotStatus.EQUIPPED,
            CompanionTest.RecordOf(name, slot)
        );
    }

    /// <summary>
    /// The IsAi test matters because Foe also makes a Pierre by default: by name alone there would
    /// be two, and Single would throw.
    /// </summary>
    static Pet_ControlEvent_Arena Own(string name) =>
        World.FindAll<Pet_ControlEvent_Arena>().Single(pet => pet.OriginalName == name && !pet.IsAi);

    /// <summary>As a bot's team places one, on the other side, this far to the player's right.</summary>
    static Pet_ControlEvent_Arena Foe(float fromMaster = Gap, string kind = "Pierre", int? position = null)
    {
        // The offset runs along X only, so a foe starts at the fighter's own height and depth:
        // with the fighter at X 0, the default puts it at X 5.
        var body = Multiplayer.Spawn(
            kind + CompanionTemplates.ArenaSuffix,
            Master.Position + Vector3.UnitX * fromMaster
        );
        // The tag and IsAi mark the body as the bot's before it is briefed; without IsAi, Own
        // would count it among the player's companions.
        var foe = body.Require<Pet_ControlEvent_Arena>();
        (body.Tag, foe.IsAi) = (ArenaCompanionMode.BotTag, true);
        // Number 3 keeps a foe apart from the player's team, which uses 0 and 1 for the equipped
        // pair and 2 for a summoned third.
        var record = CompanionTest.RecordOf(kind, 3);
        // With no position given, the record keeps the place it came with.
        record.petPositionIndex = position ?? record.petPositionIndex;
        CompanionMuster.Brief(foe, record, 3);
        // Sets the side that blows and searches go by; a bullet's tag is later compared with this
        // same team.
        body.GetOrAdd<PhotonView_Arena>().Initializing(eTeam.Red, ePlayerMod.Pet, eState.Alive);
        // This body is spawned directly and not through the driver's PetSummon, so it is put in
        // the field's list by hand.
        Driver.petArenaEquipped.Add(body);
        // The companion gets two frames to start before its name and HP are written, so that its
        // start cannot overwrite them.
        Frames(2);
        // The field's name, which a bot's team member takes from the bot's team and its bullets from it.
        body.Name = Pet_Info.FieldName(kind);
        (foe.thisPetInfo.origPetHp, foe.thisPetInfo.tempPetHp) = (1000, 1000);
        // The HP is now a known 1000, and tests read any lower figure as a blow that landed.
        return foe;
    }

    /// <summary>A third of the team, in the third place, called into the fight.</summary>
    static Pet_ControlEvent_Arena Summon(string kind)
    {
        // Place 2 is the one the constructor leaves free. The result is taken as not null, so a
        // refused summon fails the test here.
        var companion = Driver
            .PetSummon(CompanionTest.RecordOf(kind, 2), 2, isUser: 0)!
            .Require<Pet_ControlEvent_Arena>();
        // The new companion starts up in these frames, so a test may find that it already has a
        // target and should clear it before checking a choice.
        Frames(2);
        return companion;
    }

    /// <summary>
    /// Fights are awaited with a time limit instead of a fixed frame, since the moment at which a
    /// blow lands is not what these tests check.
    /// </summary>
    static bool Within(float seconds, Func<bool> condition) => ArenaFieldTests.Within(seconds, condition);

    /// <summary>
    /// Kept: a struck companion's number and its miss are drawn over a companion casting where it stands, drawn at 2,
    /// and over the bars and badges over their heads.
    /// </summary>
    [Fact]
    public void Kept_a_companion_s_number_and_miss_are_drawn_over_the_figures_bars_and_badges_where_they_show()
    {
        // One call makes a loss and the other a miss, which is why exactly two numbers are
        // expected below.
        fighter.InstantiateDamageText(17);
        fighter.PetMissDamage();
        var numbers = World.FindAll<EnemyShowText>().Where(number => number.Owner.ActiveInWorld).ToList();
        Assert.Equal(2, numbers.Count);
        // The figures are placed at the first number's point on the screen, so that they would
        // really cover it if the order were wrong.
        var centre = Camera.Main!.WorldToScreen(numbers[0].DamageCounter.Position);
        var beneath = (int[])[2, BattleScene.BarOrder];
        var figures = beneath.Select(order => ControlsOverFieldTests.Figure(order, centre)).ToList();
        // Lets the new figures be drawn before their order is read; a smaller DrawnAt means drawn
        // earlier, and so beneath.
        Frames(2);

        Assert.All(
            numbers,
            number =>
                Assert.All(
                    figures,
                    figure =>
                        Assert.True(
                            LayeringTests.DrawnAt(figure.Owner) < LayeringTests.DrawnAt(number.DamageCounter.Owner),
                            $"{figure.Owner.Name} over {number.DamageCounter.Text}"
                        )
                )
        );
    }

    /// <summary>The companions still standing keep their bars and badges, and the result's panels lie over them all.</summary>
    [Fact]
    public void The_result_s_panels_lie_over_the_companions_bars_and_badges()
    {
        // Constructed only for its effect, and before the result screen opens.
        _ = new CannedServer();
        var result = Screens.Open<ArenaClearScreen>(ArenaClearScreen.Panel)!;
        // Gives the panels time to come in; the check that they are active fails first if this
        // wait becomes too short.
        Seconds(4.5f);
        // Two marks for each companion, the badge's sprite and the object that holds the HP bar,
        // so four in all.
        SceneObject[] marks =
        [
            .. new[] { fighter, healer }.SelectMany(pet =>
                (SceneObject[])
                    [pet.petType.GetInChildren<SpriteRenderer>()!.Owner, pet.thisPetInfo.foregroundHp.Owner.Parent!]
            ),
        ];
        // Switched on by hand, so that the comparison is made with marks that are showing,
        // whatever the result screen did to them.
        Array.ForEach(marks, mark => mark.SetActive(true));
        Frames(2);

        // A mark must lie beneath the lowest of the three panels, which puts it beneath the other
        // two as well.
        var panels = (Image[])[result.TopPanel, result.LeftPanel, result.RightPanel];
        Assert.All(panels, panel => Assert.True(panel.Owner.ActiveInWorld, $"{panel.Owner.Name} is not showing"));
        Assert.All(
            marks,
            mark =>
                Assert.True(
                    LayeringTests.DrawnAt(mark) < panels.Min(panel => LayeringTests.DrawnAt(panel.Owner)),
                    $"{mark.Name} lies over the result"
                )
        );
    }

    /// <summary>
    /// A skill that lands on its receiver sorts with the figures and badges on the floor by its depth, as they sort
    /// among themselves, and lies beneath the match's result as they do.
    /// </summary>
    [Fact]
    public void A_landed_skill_sorts_with_its_receiver_s_figure_and_badge_by_depth_and_lies_beneath_the_result()
    {
        // The test has two halves: the skill against its receiver on the open field, then a second
        // cast while the result is up.
        var caster = Foe(fromMaster: 1, kind: "Gozen");
        caster.Shots.InstantiateBullet("Skill", fighter.Owner, 1, 0);
        Frames(2);
        // Filtering by the shooter keeps out bullets from the player's own companions, which may
        // be fighting meanwhile.
        var landed = World
            .FindAll<EnemyBullet>()
            .Where(bullet => bullet.enemy == caster.Owner && bullet.Owner.ActiveInWorld)
            .ToList();
        Assert.Equal(2, landed.Count);
        SceneObject[] receiver = [fighter.pet.Owner, fighter.petType.GetInChildren<SpriteRenderer>()!.Owner];
        // The comparisons bind tighter than the equality, so the assertion reads: drawn later
        // exactly when its Z is smaller. A bullet at Z 1 must cover a part at Z 2, and one at Z 3
        // must lie beneath it; at equal Z the bullet may not be drawn later.
        foreach (var bullet in landed)
        foreach (var part in receiver)
            Assert.True(
                LayeringTests.DrawnAt(bullet.Owner) > LayeringTests.DrawnAt(part)
                    == bullet.Position.Z < part.Position.Z,
                $"{bullet.Owner.Name} at depth {bullet.Position.Z} is drawn out of depth with {part.Name} at {part.Position.Z}"
            );

        _ = new CannedServer();
        var result = Screens.Open<ArenaClearScreen>(ArenaClearScreen.Panel)!;
        Seconds(4.5f);
        // The lowest panel sets the limit for the second half.
        var under = ((Image[])[result.TopPanel, result.LeftPanel, result.RightPanel]).Min(panel =>
            LayeringTests.DrawnAt(panel.Owner)
        );
        // Cast again because 4.5 seconds have passed, and the bullets of the first cast need not
        // still be showing.
        caster.Shots.InstantiateBullet("Skill", fighter.Owner, 1, 0);
        Frames(2);
        var shown = World.FindAll<EnemyBullet>().Where(bullet => bullet.Owner.ActiveInWorld).ToList();
        // Assert.All passes on an empty list, so without this check the test could succeed with no
        // bullet on the screen.
        Assert.NotEmpty(shown);
        Assert.All(
            shown,
            bullet =>
                Assert.True(LayeringTests.DrawnAt(bullet.Owner) < under, $"{bullet.Owner.Name} lies over the result")
        );
    }

    /// <summary>
    /// Runs through entry, hidden controls and shown controls in turn, on the same foe.
    /// </summary>
    [Fact]
    public void The_team_enters_enlarged_with_badges_and_a_fighter_goes_for_the_other_side_only_while_the_controls_show()
    {
        Assert.All(
            [fighter, healer],
            pet =>
                Assert.Equal(
                    (ArenaStaticData.SizeMultiple, true),
                    (pet.Owner.LocalScale.X, pet.petType.Children.Count > 0)
                )
        );
        // Hidden before the foe arrives, because the constructor left the controls showing and the
        // fighter could otherwise take it during Foe's frames.
        Driver.HideUI();
        var foe = Foe();
        Assert.Contains(foe.Owner, Driver.AllEnemyPool);
        // The same one second is enough for a target once the controls show, so the refusal is not
        // mere slowness.
        Seconds(1);
        Assert.False(fighter.targetEnemy.Exists(), "A target was taken while the controls were hidden.");

        Driver.ShowUI();
        Assert.True(Within(1, () => fighter.targetEnemy == foe.Owner));
        // The pool of enemies must hold the other side only, so the healer's absence matters as
        // much as the foe's presence.
        Assert.DoesNotContain(healer.Owner, Driver.AllEnemyPool);
        Assert.True(Within(8, () => foe.thisPetInfo.tempPetHp < 1000), "The fighter never struck the bot's companion.");
    }

    /// <summary>
    /// Four contacts share one pair of companions, and hp is the figure that each step must either
    /// keep or lower. The contacts are called directly, so no frame runs between the first three.
    /// </summary>
    [Fact]
    public void A_blow_hurts_only_from_the_other_side_and_near_its_depth_a_dodge_shows_its_miss_and_a_return_lands_at_once()
    {
        var foe = Foe(fromMaster: 1);
        var blow = foe.Require<CompanionLook>().blow;
        // A Dodge of 0 keeps chance out of the blow that must land, and the reflection of 50 gives
        // the striker something to lose.
        var hp = fighter.thisPetInfo.tempPetHp;
        (fighter.thisPetInfo.Dodge, fighter.thisPetInfo.DamageReflection) = (0, 50);

        // Only the height differs, by 1.2, so the blow is refused for distance in depth and not
        // for its side.
        fighter.Position = foe.Position with { Y = foe.Position.Y + 1.2f };
        fighter.OnContactEnter(blow);
        Assert.Equal(hp, fighter.thisPetInfo.tempPetHp);

        fighter.Position = foe.Position;
        // Now the position is right but the blow is the healer's, so the side alone must refuse
        // it.
        fighter.OnContactEnter(healer.Require<CompanionLook>().blow);
        Assert.Equal(hp, fighter.thisPetInfo.tempPetHp);

        fighter.OnContactEnter(blow);
        Assert.True(fighter.thisPetInfo.tempPetHp < hp);
        Assert.True(foe.thisPetInfo.tempPetHp < 1000, "The return never reached the striker that this client runs.");

        (hp, fighter.thisPetInfo.Dodge) = (fighter.thisPetInfo.tempPetHp, 101);
        // hp was read again after the real hit, and a Dodge of 101 makes this miss certain, so an
        // unchanged figure shows that the dodge took no HP.
        fighter.OnContactEnter(blow);
        Frames(2);
        Assert.Equal(hp, fighter.thisPetInfo.tempPetHp);
        Assert.Contains(
            Localization.Get("Miss"),
            World.FindAll<EnemyShowText>().Select(text => $"{text.DamageCounter.Text}")
        );
    }

    /// <summary>
    /// The loss and the miss are made directly, one after the other, and both must be separate
    /// numbers: a loss of 0 is not shown as a miss.
    /// </summary>
    [Fact]
    public void An_arena_companions_loss_reads_0_for_nothing_and_its_miss_apart_both_in_red_at_its_mark()
    {
        fighter.InstantiateDamageText(0);
        fighter.PetMissDamage();
        var numbers = World.FindAll<EnemyShowText>().Where(text => text.Owner.Active).ToList();

        // Sorting puts "0" before "Miss", so the order in which the numbers were made or found
        // does not matter.
        Assert.Equal(["0", "Miss"], numbers.Select(text => text.DamageCounter.Text).Order());
        Assert.All(numbers, text => Assert.Equal(Color.Red, text.DamageCounter.Color));
        // No frame has run since they were made, so the numbers still stand exactly where they
        // were placed.
        Assert.All(numbers, text => Assert.Equal(fighter.spawnPointMonsterText.Position, text.Position));
    }

    /// <summary>
    /// Uses canMove as the sign of flight: a bullet that has been stopped has it false.
    /// </summary>
    [Fact]
    public void The_other_sides_bullet_stops_at_the_first_companion_it_meets_and_no_arena_companion_shows_a_mark()
    {
        var (archer, piercer) = (Foe(fromMaster: 1, kind: "Lia", position: 1), Foe(fromMaster: 1, kind: "Ariel"));
        fighter.Position = archer.Position;
        // Fires one move and returns the last moving bullet of that shooter in the world's list;
        // it throws if the move made none.
        EnemyBullet Shoot(CompanionBehaviour shooter, string move)
        {
            shooter.Shots.InstantiateBullet(move, fighter.Owner, 1, 0);
            return World.FindAll<EnemyBullet>().Last(bullet => bullet.enemy == shooter.Owner && bullet.canMove);
        }
        // Looks among inactive children too, so the bullet's collider is found even before it is
        // switched on.
        Collider Touch(EnemyBullet bullet) =>
            bullet.Owner.GetInChildren<EnemyBulletDamage>(includeInactive: true)!.Owner.Get<BoxCollider>()!;

        var arrow = Shoot(archer, "Attack1");
        healer.Position = archer.Position;
        // The fighter's own bullet touches the healer first, to show that a contact by itself
        // stops nothing: the side decides.
        var own = Shoot(fighter, "Attack1");
        healer.OnContactEnter(Touch(own));
        Assert.True(own.canMove, "A companion stopped its own side's bullet.");
        fighter.OnContactEnter(Touch(arrow));
        Assert.False(arrow.canMove, "The other side's arrow flew on through the companion that it met.");

        // Ariel's skill is one of those for which ArenaBullets.Stops answers false, unlike the
        // archer's first attack.
        var gust = Shoot(piercer, "Skill");
        fighter.OnContactEnter(Touch(gust));
        Assert.True(gust.canMove, "A piercing skill stopped at the first companion.");

        // Leaves time for a mark to appear after the contacts before looking for one among all
        // live rigs.
        Seconds(3);
        Assert.All(
            World.FindAll<Rig>(),
            rig =>
                Assert.False(
                    rig.IsLive
                        && (
                            rig.Name.StartsWith(CompanionMarks.Question)
                            || rig.Name.StartsWith(CompanionMarks.Exhaustion)
                        ),
                    rig.Name
                )
        );
    }

    /// <summary>
    /// Counts bullets before and after one cast, so a reused copy would show up as a smaller rise
    /// than two.
    /// </summary>
    [Fact]
    public void An_arena_companions_first_bullet_is_a_new_copy_with_its_side_and_the_second_has_no_tag()
    {
        var caster = Foe(fromMaster: 1, kind: "Mia");
        // The cast is expected to make two bullets only because this companion has both parts of
        // the skill, so that is checked first.
        Assert.True(caster.Repertoire.hasSkill1 && caster.Repertoire.hasSkill2);
        var before = World.FindAll<EnemyBullet>().Count;
        caster.Shots.InstantiateBullet("Skill", fighter.Owner, 1, 0);
        var made = World.FindAll<EnemyBullet>().Where(bullet => bullet.enemy == caster.Owner).ToList();
        Assert.Equal(before + 2, World.FindAll<EnemyBullet>().Count);
        // Get gives null where a bullet has no tag, which is what the second one must show.
        var tags = made.Select(bullet => bullet.Get<PhotonView_Arena>()).ToList();
        var side = caster.Get<PhotonView_Arena>()!.Team;
        Assert.Equal((side, ePlayerMod.Pet, eState.Alive), (tags[0]!.Team, tags[0]!.PlayMode, tags[0]!.State));
        Assert.Null(tags[1]);
    }

    /// <summary>
    /// The key works as a switch: the first press holds the companion at its fighter, the second
    /// frees it.
    /// </summary>
    [Fact]
    public void Space_calls_a_fighting_companion_back_to_its_fighter_without_a_swing_and_again_lets_it_go()
    {
        var foe = Foe();
        Assert.True(Within(1, () => fighter.targetEnemy == foe.Owner));
        // The animation's name is kept from just before the key, so that any swing started by
        // Space would change it.
        var swing = PlayerController_Arena.playerControllerArena!.Rig.AnimationName;
        Press(Key.Space);
        Assert.Equal(swing, PlayerController_Arena.playerControllerArena!.Rig.AnimationName);
        Assert.True(
            Within(4, () => Math.Abs(fighter.Position.X - Master.Position.X) <= CompanionMotion.Tolerance),
            "The recalled companion did not come back."
        );
        // The foe is still standing 5 away, so staying put for a second shows that the call holds
        // and is not just one run back.
        Seconds(1);
        Assert.True(Math.Abs(fighter.Position.X - Master.Position.X) <= CompanionMotion.Tolerance);

        Press(Key.Space);
        Assert.True(
            Within(8, () => foe.thisPetInfo.tempPetHp < 1000),
            "The released companion never went back to fight."
        );
    }

    /// <summary>
    /// The companion must already be under way when the fighter falls, hence the wait for both a
    /// target and an animation other than idle.
    /// </summary>
    [Fact]
    public void When_the_fighter_falls_its_companions_in_the_arenas_own_list_fight_on()
    {
        var foe = Foe();
        Assert.True(
            Within(2, () => fighter.targetEnemy == foe.Owner && fighter.pet.AnimationName != MonsterAnimations.Idle),
            "The companion never set out against the bot's."
        );
        // The damage is far above any HP the fighter has here, so a single call fells him.
        PlayerControlEvent_Arena.playerControlEventArena!.PlayerTakeDamage(10_000_000, isHitFront: true);
        Frames(2);
        // The fall tells the stage's list of companions, which is empty in the arena.
        Assert.Empty(ArenaGenerator.arenaGenerator.petForestEquipped);
        Assert.Equal(foe.Owner, fighter.targetEnemy);
        Assert.NotEqual(MonsterAnimations.Idle, fighter.pet.AnimationName);
    }

    /// <summary>
    /// Each companion keeps a list of who will buff it, indexed by the giver's equipped place. The
    /// healer's own index is therefore read in both lists: set for its ally, clear for the foe.
    /// </summary>
    [Fact]
    public void A_skill_arms_its_own_sides_companions_alone()
    {
        var foe = Foe();
        healer.Gifts.FindAllAllies();
        var slot = healer.petEquippedIndex;
        Assert.Equal(
            (true, false),
            (fighter.Buffs.isPetWillBuffCompanion[slot], foe.Buffs.isPetWillBuffCompanion[slot])
        );
    }

    /// <summary>
    /// Base figures are written by hand so that the rounding can be followed exactly over two
    /// givings.
    /// </summary>
    [Fact]
    public void A_buff_from_a_companion_adds_up_with_each_giving_and_stays_for_the_battle()
    {
        var gift = healer.Record;
        (gift.PetAdditionalAttackToCompanion, gift.PetAdditionalAttackToCompanionDuration) = (0.25f, 1);
        (gift.PetAdditionalDefToCompanion, gift.PetAdditionalDefToCompanionDuration) = (3.7f, 1);
        // The attack gain is a quarter of the current figure, with halves going to the even
        // number: 10 gives 2.5, so 2, and 14 gives 3.5, so 4; then 12 gives 3 and 18 gives 4.5, so
        // 4. The defence gain is a flat 3.7 cut down to 3.
        var stats = fighter.thisPetInfo;
        (stats.petAtkMin, stats.petAtkMax, stats.petDef) = (10, 14, 20);
        fighter.Buffs.CheckBuffForCompanion(healer);
        fighter.Buffs.CheckBuffForCompanion(healer);
        // Waits well past the duration of 1 in the record, so a buff that expired would show in
        // the figures.
        Seconds(3);
        // 10 and 14 take 2 and 4, then 3 and 4; the defence takes 3 at each giving.
        Assert.Equal((15, 22, 26), (stats.petAtkMin, stats.petAtkMax, stats.petDef));
    }

    /// <summary>
    /// Two foes stand at 5 and 6, so that one is left to be found when the nearer is destroyed.
    /// </summary>
    [Fact]
    public void A_hit_lets_the_cool_down_run_on_and_a_destroyed_foe_is_passed_over_for_the_next()
    {
        var (gone, foe) = (Foe(), Foe(fromMaster: Gap + 1));
        fighter.tempSkillCooldown = 1;
        fighter.PetTakeDamage(foe.Owner, 1);
        // Longer than the cool-down of 1, which must stop at exactly 0 and not run below it.
        Seconds(1.2f);
        Assert.Equal(0, fighter.tempSkillCooldown);

        gone.Owner.DestroyNow();
        Assert.True(Within(1, () => fighter.targetEnemy == foe.Owner), "A destroyed foe ended the search.");
    }

    /// <summary>
    /// In a match against players a fallen opponent is no foe, though the record he published as the fight began, the
    /// opponent's record that the player's intake holds, still gives him all his HP: no blow ever lowers that record.
    /// </summary>
    [Fact]
    public void Against_players_a_fallen_opponent_is_no_foe_though_his_published_record_keeps_his_hp()
    {
        // With isUser at 0 the match counts as one against players, so the opponent is judged as a
        // player's fighter and not as a bot.
        ArenaHandler.isUser = 0;
        PlayerControlEvent_Arena.playerControlEventArena!.tempPlayerData = new ArenaPlayerData { Hp = 1000 };
        var opponent = new SceneObject("Opponent") { Position = Master.Position + Vector3.UnitX * Gap };
        // The copy sits on a child, so the search must look below the object that it is asked
        // about.
        var body = new SceneObject("Body");
        body.SetParent(opponent, keepWorldPlace: false);
        var copy = body.Add<OpponentCopy>();

        copy.playerHp = 0;
        Assert.False(fighter.Search.IsUsable(opponent, isSeen: false));
        // Only the copy's HP changes between the two checks, while the record stays at 1000, so
        // the answer must come from the copy.
        copy.playerHp = 400;
        Assert.True(fighter.Search.IsUsable(opponent, isSeen: false));
    }

    /// <summary>Another player's fighter as this client holds it: the HP that his own client tells.</summary>
    sealed class OpponentCopy : PhotonControl;

    /// <summary>Fighter, the nearest to itself; Assassin, the weakest; Tanker, the nearest to its fighter.</summary>
    [Theory]
    [InlineData("Pierre", 0)]
    [InlineData("Varmint", 1)]
    [InlineData("Grann", 1)]
    public void Each_role_takes_its_own_foe(string kind, int chosen)
    {
        // The third companion is summoned before the foes exist, then placed by hand so that every
        // role sees the same field.
        var companion = Summon(kind);
        var x = Master.Position.X;
        // With the companion at 6 from its fighter, the foes at 8 and 1.5 are 2 and 4.5 away from
        // it. The first is nearest to the companion, the second nearest to the fighter.
        Pet_ControlEvent_Arena[] foes = [Foe(fromMaster: 8), Foe(fromMaster: 1.5f)];
        // Makes the second foe the weakest as well, at 100 against 1000, which is what the
        // assassin's row depends on.
        foes[1].thisPetInfo.tempPetHp = 100;
        companion.Position = Master.Position with { X = x + 6 };
        // Clears any target taken during the frames that Foe runs, so that EnemyChecking makes the
        // choice afresh.
        companion.targetEnemy = null;
        companion.Search.EnemyChecking();
        Assert.Same(foes[chosen].Owner, companion.targetEnemy);
    }

    /// <summary>A tanker asks whether its fighter stands by the figures the fighter fights by, not the player's own HP.</summary>
    [Fact]
    public void A_tanker_goes_for_the_foe_nearest_its_fighter_by_the_fighters_own_figures()
    {
        // The player's CurHp is set to 0 while the fighter's own record is left alone; a tanker
        // that read CurHp would take its fighter for fallen.
        var tanker = Summon("Grann");
        Pet_ControlEvent_Arena[] foes = [Foe(fromMaster: 8), Foe(fromMaster: 1.5f)];
        var hp = CurHp;
        CurHp = 0;
        // With no companion holding a target, the tanker has nobody's foe to take over and must
        // choose by distance.
        foreach (var companion in new[] { fighter, healer, tanker })
            companion.targetEnemy = null;
        tanker.Search.EnemyChecking();
        // Put back before the assertion, so that a failure does not leave the shared figure at 0.
        CurHp = hp;
        Assert.Same(foes[1].Owner, tanker.targetEnemy);
    }

    /// <summary>
    /// With its fighter counted fallen a tanker takes over the foe of the weakest companion in sight of the field's
    /// list, whichever side it fights for.
    /// </summary>
    [Fact]
    public void A_tanker_whose_fighter_is_counted_fallen_takes_over_the_foe_of_the_weakest_companion_in_sight()
    {
        // Three companions are set against each other: the fighter aims at the foe, the healer at
        // nobody and the foe at the healer.
        var tanker = Summon("Grann");
        var foe = Foe();
        (fighter.targetEnemy, healer.targetEnemy, foe.targetEnemy) = (foe.Owner, null, healer.Owner);
        // Half the fighter's HP makes the foe the weakest with a target, so its target, the
        // healer, is the answer even though the healer is on the tanker's own side.
        foe.thisPetInfo.tempPetHp = fighter.thisPetInfo.tempPetHp / 2;
        // This is the battle record's HP, the figure by which a tanker counts its fighter as
        // fallen.
        PlayerControlEvent_Arena.playerControlEventArena!.PlayerData.Hp = 0;
        Assert.Same(healer.Owner, tanker.Search.FindEnemyForTanker());
    }

    /// <summary>
    /// The player's healer goes by the player's HP and mana over the most that the player's battle record gives, 2000
    /// here where the player's figures have since risen to 3000: it looks for a foe at 1000 or less.
    /// </summary>
    [Theory]
    [InlineData("Hp", 800, true)]
    [InlineData("Hp", 1200, false)]
    [InlineData("HpRegen", 1000, true)]
    [InlineData("HpRegen", 1200, false)]
    [InlineData("HpRegen", 2000, false)]
    [InlineData("Mp", 1200, false)]
    [InlineData("MpRegen", 800, true)]
    [InlineData("MpRegen", 1200, false)]
    public void The_players_healer_looks_for_a_foe_once_the_player_is_low_enough_by_the_battles_own_most(
        string gift,
        float figure,
        bool looks
    )
    {
        // The rows at 1200 tell the two maximums apart: it is 60% of the record's 2000 and no
        // reason to look, but only 40% of the player's 3000. The row at 1000 is exactly half and
        // still counts.
        var foe = Foe();
        // The record gives this one gift, so only the figure that belongs to it, HP or mana, can
        // decide.
        healer.Record = CompanionTest.Giving(gift, 100);
        var record = PlayerControlEvent_Arena.playerControlEventArena!.PlayerData;
        (record.MaxHp, record.MaxMp) = (2000, 2000);
        (MaxHp, CurHp, MaxMp, CurMp) = (3000, figure, 3000, figure);
        Assert.Same(looks ? foe.Owner : null, healer.Search.FindEnemyForSupport());
    }

    /// <summary>
    /// The conditions for a cut scene are set up on purpose: solo, automatic play and a skill that
    /// is ready.
    /// </summary>
    [Fact]
    public void A_premium_companion_casts_its_skill_at_once_with_no_cut_scene_even_in_solo_automatic_play()
    {
        var grann = Summon("Grann");
        (GameInformation.isAutoPlay, PartyID, grann.tempSkillCooldown) = (true, "", 0);

        // No frame runs before the check, so the skill's animation must start within this call.
        grann.Moves.PetAttack(CompanionMove.Skill, Master);
        Assert.Equal(
            (false, MonsterAnimations.Skill),
            (grann.CutScene.cutSceneAnimation.Exists(), grann.pet.AnimationName)
        );
    }

    /// <summary>
    /// Both HP figures are read before the shield goes up, because the blow is checked on both:
    /// unchanged for the player, lowered for the companion.
    /// </summary>
    [Fact]
    public void A_shielding_companion_takes_its_share_of_the_fighters_blow_and_the_fighter_shows_absorb()
    {
        var grann = Summon("Grann");
        var (hp, shieldHp) = (CurHp, grann.thisPetInfo.tempPetHp);
        grann.BuffPlayer();
        // The companion loses only its share, cut down to a whole number: a share of 0.25 would
        // cost it 25 of the 100. The player loses nothing, not even the rest.
        PlayerControlEvent_Arena.playerControlEventArena!.PlayerTakeDamage(100, isHitFront: false);
        Frames(2);
        Assert.Equal(hp, CurHp);
        Assert.Equal(
            shieldHp - (int)(grann.Record.PetAdditionalAbsorbDamageToPlayer * 100),
            grann.thisPetInfo.tempPetHp
        );
        Assert.Contains(
            Localization.Get("Absorb"),
            World.FindAll<EnemyShowText>().Select(text => $"{text.DamageCounter.Text}")
        );
    }

    /// <summary>
    /// A target and a chosen attack are given first, so that the clearing of both at death can be
    /// seen.
    /// </summary>
    [Fact]
    public void A_companion_at_no_hp_plays_its_death_and_then_counts_as_fallen()
    {
        var foe = Foe();
        (fighter.targetEnemy, fighter.randomAttack) = (foe.Owner, CompanionMove.Attack2);
        fighter.PetTakeDamage(foe.Owner, 1_000_000);
        // One frame is enough for the dying animation to begin; the body goes inactive only later,
        // and the state and the field's list are checked after that.
        Frames(1);
        Assert.Equal(MonsterAnimations.Dying, fighter.pet.AnimationName);
        Assert.True(Within(4, () => !fighter.Owner.ActiveInWorld));
        Assert.Equal((null, CompanionMove.None), (fighter.targetEnemy, fighter.randomAttack));
        Assert.Equal(eState.Die, fighter.Require<PhotonView_Arena>().State);
        Assert.DoesNotContain(fighter.Owner, Driver.petArenaEquipped);
    }

    /// <summary>
    /// Has two waits: one too short for the companion to set off, then one long enough for it to
    /// arrive.
    /// </summary>
    [Fact]
    public void With_nothing_to_fight_a_companion_runs_back_to_its_fighter_once_the_fighter_has_stood_still_a_moment()
    {
        fighter.Position = Master.Position + Vector3.UnitX * Gap;
        // The fighter walks 1 in all, a little in each frame, so that it counts as moving until
        // the loop ends.
        for (var step = 0; step < 10; step++)
        {
            Master.Position += Vector3.UnitX * 0.1f;
            Frames(1);
        }
        // Turns 0.2 seconds into whole frames, which is still less than the moment of standing
        // that the companion waits for.
        Frames(Maths.RoundToInt(0.2f * Clock.FrameRate));
        Assert.True(
            Math.Abs(fighter.Position.X - Master.Position.X) > 1,
            "It ran back before its fighter had stood still."
        );
        Assert.True(
            Within(3, () => Math.Abs(fighter.Position.X - Master.Position.X) <= CompanionMotion.Tolerance),
            "It never came back to its fighter."
        );
    }

    /// <summary>
    /// Called back, a companion runs to its fighter itself yet faces its post beside the fighter, 2 ahead of a fighter
    /// who faces right: between the two, it backs towards its fighter.
    /// </summary>
    [Fact]
    public void A_companion_called_back_runs_to_its_fighter_facing_its_post_beside_the_fighter()
    {
        // With the fighter at 0 and the post at 2, the companion at 1 has one on each side, so its
        // facing and its movement can be told apart.
        Master.Position = Master.Position with { X = 0 };
        PlayerController_Arena.playerControllerArena!.player!.FlipX = true;
        (fighter.petDistanceToPlayer, fighter.Position) = (2, Master.Position with { X = 1 });
        // Turned the wrong way first, so that a FlipX of true can only come from KeepPost.
        fighter.pet.FlipX = false;
        fighter.Motion.isBackToPosition = true;
        fighter.Motion.KeepPost();
        Assert.Equal((true, true), (fighter.pet.FlipX, fighter.Position.X < 1));
    }

    /// <summary>The player's fighter never counts as standing here, so every companion walks at the pace of the player's walk.</summary>
    [Fact]
    public void Every_arena_companion_walks_at_three_tenths_of_the_players_pace()
    {
        // Two frames let the pace be set; 0.75 times 0.3 is 0.225, compared with a small tolerance
        // for rounding.
        Frames(2);
        Assert.All([fighter, healer], pet => Assert.Equal(0.75f * 0.3f, pet.petMovementSpeed, 0.0001f));
    }

    /// <summary>Up and to the right of the fighter, or down and to the left, a front place half as far, held inside the floor.</summary>
    [Theory]
    [InlineData(true, 1, 14, 14.69f, 14.69f, true)]
    [InlineData(true, 3, 0, -11, -1, false)]
    [InlineData(false, 1, 0, -4, -1, false)]
    [InlineData(false, 3, 0, 1, 9, true)]
    public void A_stroll_ends_within_its_places_stretch_and_two_up_or_down_from_the_fighter(
        bool flipped,
        int position,
        float masterX,
        float least,
        float most,
        bool isUp
    )
    {
        // From this height the goals must lie between -7.5 and -5.5 when up, and between -9.5 and
        // -7.5 when down.
        const float MasterY = -7.5f;
        Master.Position = Master.Position with { X = masterX, Y = MasterY };
        PlayerController_Arena.playerControllerArena!.player!.FlipX = flipped;
        (fighter.petPositionIndex, fighter.petMovementDistance, fighter.petMinusMovementDistance) = (position, 10, 1);
        // Goals vary from call to call, so 300 are drawn, enough to expect some close to either
        // end.
        var goals = Enumerable.Range(0, 300).Select(_ => fighter.Mode.StrollGoal(fighter, 0)).ToList();

        Assert.All(goals, goal => Assert.InRange(goal.X, least - 0.001f, most + 0.001f));
        // Being in range is not enough: the draws must also come within half a unit of both ends,
        // or a stroll that used only part of its stretch would pass.
        Assert.True(goals.Min(goal => goal.X) < least + 0.5f && goals.Max(goal => goal.X) > most - 0.5f);
        var (low, high) = isUp ? (MasterY, MasterY + 2) : (MasterY - 2, MasterY);
        Assert.All(goals, goal => Assert.InRange(goal.Y, low - 0.001f, high + 0.001f));
    }

    /// <summary>Two up from a fighter at the floor's top edge would be off the floor, where it could never arrive.</summary>
    [Fact]
    public void A_stroll_from_a_fighter_at_the_floors_top_edge_ends_on_the_floor()
    {
        // Only 0.2 below the edge, so a full stroll of 2 would end 1.8 above the floor.
        Master.Position = Master.Position with { X = 0, Y = ArenaBounds.MaxY - 0.2f };
        PlayerController_Arena.playerControllerArena!.player!.FlipX = true;
        (fighter.petPositionIndex, fighter.petMovementDistance, fighter.petMinusMovementDistance) = (1, 10, 1);
        var heights = Enumerable.Range(0, 100).Select(_ => fighter.Mode.StrollGoal(fighter, 0).Y).ToList();

        Assert.All(heights, y => Assert.InRange(y, Master.Position.Y, ArenaBounds.MaxY));
        // At least one goal must be exactly the edge, which shows that goals beyond it are held
        // there.
        Assert.Contains(ArenaBounds.MaxY, heights);
    }

    /// <summary>
    /// Both companions get the same place, no target and a cool-down of 0, so that only their roles
    /// can explain a different choice.
    /// </summary>
    [Fact]
    public void While_the_controls_are_hidden_only_a_debuffer_with_its_skill_ready_takes_a_foe()
    {
        var debuffer = Summon("Warlock");
        Driver.HideUI();
        var foe = Foe(fromMaster: 2);
        foreach (var companion in (Pet_ControlEvent_Arena[])[fighter, debuffer])
        {
            (companion.Position, companion.targetEnemy, companion.tempSkillCooldown) = (Master.Position, null, 0);
            companion.Search.EnemyChecking();
        }
        Assert.Equal((null, foe.Owner), (fighter.targetEnemy, debuffer.targetEnemy));

        debuffer.targetEnemy = null;
        // The same debuffer and foe as before, with only the cool-down changed, so the skill's
        // readiness must be the reason.
        debuffer.tempSkillCooldown = 1;
        debuffer.Search.EnemyChecking();
        Assert.Null(debuffer.targetEnemy);
    }

    /// <summary>
    /// A companion takes the team's turn for a skill as it chooses its skill; once that turn has run out, chasing on
    /// with the skill in mind does not take it again.
    /// </summary>
    [Fact]
    public void The_teams_turn_for_a_skill_is_taken_as_the_skill_is_chosen_and_not_again_by_the_chase()
    {
        // Stands far enough off, at 8, for the companion to chase instead of striking.
        var foe = Foe(fromMaster: 8);
        (fighter.tempSkillCooldown, fighter.randomCooldownFromStart) = (0, 0);
        var at = fighter.Position;
        // The skill is not sure to be chosen at the first try, so it gets up to 200. Each try
        // restores the position, the open choice and the free turn, or the chase would arrive or
        // carry on with an earlier choice.
        for (var tries = 0; tries < 200 && fighter.randomAttack != CompanionMove.Skill; tries++)
        {
            (fighter.Position, fighter.randomAttack, Driver.petUseSkill) = (at, CompanionMove.None, false);
            fighter.Chase.Pursue(foe.Owner);
        }
        Assert.Equal((CompanionMove.Skill, true), (fighter.randomAttack, Driver.petUseSkill));

        // Stands for the turn running out while the skill is still in mind; a second Pursue must
        // leave the flag false.
        Driver.petUseSkill = false;
        fighter.Chase.Pursue(foe.Owner);
        Assert.Equal((CompanionMove.Skill, false), (fighter.randomAttack, Driver.petUseSkill));
    }

    /// <summary>Only the skill's end, a wound or the field's time limit hands the team's turn for a skill on.</summary>
    [Fact]
    public void An_arena_skills_hits_keep_the_teams_turn_for_a_skill()
    {
        // The turn is marked as taken by hand and the skill released directly, so neither the
        // choosing nor the end of the skill takes part, only its hits.
        var foe = Foe(fromMaster: 2);
        Driver.petUseSkill = true;
        fighter.Moves.Release(CompanionMove.Skill, foe.Owner);
        Seconds(1);
        Assert.True(Driver.petUseSkill);
    }

    /// <summary>
    /// The key is held over two frames so that the game sees it go down, and one frame follows its
    /// release so that the next call counts as a new press.
    /// </summary>
    static void Press(Key key)
    {
        Keyboard.Down(key);
        Frames(2);
        Keyboard.Up(key);
        Frames(1);
    }
}
