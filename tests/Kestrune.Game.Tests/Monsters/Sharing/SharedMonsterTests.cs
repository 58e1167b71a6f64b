using static Kestrune.Dev.Bench.PracticeField;

namespace Kestrune.Game.Tests.Monsters.Sharing;

/// <summary>The game as a member of a party whose master, Bob, has made one slug.</summary>
public class SharedMonsterTests : OnlineTest
{
    const int Unknown = 987_654;

    [Fact]
    public void A_follower_goes_where_it_is_told_and_never_acts_until_it_leads()
    {
        var (bob, slug) = Follow();
        var beside = BattleScene.Hero.Position.X + 2;
        bob.Stream(slug.ViewId, Streamed(new Vector3(beside, 0, 0), frozen: false));
        bob.Call(slug.ViewId, "EnemyAnim", true, "Walking", 1f, slug.ViewId);
        Exchange(180);
        Assert.Equal(beside, slug.Position.X, 1);
        Assert.Equal(BattleScene.GroundY, slug.Position.Y, 2);
        Assert.Equal(("Walking", HeroHp), (slug.enemy.AnimationName, GameInformation.CurHp));

        bob.Client.LeaveRoom();
        Until(() => GameInformation.CurHp < HeroHp);
    }

    [Fact]
    public void A_monster_that_falls_in_a_room_leaves_it_so_that_a_later_member_is_not_sent_it_alive()
    {
        var (bob, slug) = Follow();
        var id = slug.ViewId;
        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        slug.m_pEnemyInfo.EnemyTakeDamage(1_000_000, DamageKind.Sword);
        // Its fall, and the time that the effects and the calls naming it have to end.
        Exchange(6 * 60);
        Assert.False(NetworkView.Find(id).Exists());

        var di = AddPeer("Di", "Party");
        Exchange(10);
        Assert.Contains("joined", di.Reports);
        Assert.DoesNotContain(di.Relayed, message => message is ObjectSpawned spawned && spawned.ViewId == id);
    }

    [Fact]
    public void A_monster_made_in_a_room_reaches_the_others_at_its_place()
    {
        Join("Party");
        Open();
        Until(() => Multiplayer.IsMaster);
        var di = AddPeer("Di", "Party");
        Exchange(10);
        EnemySpawn.enemySpawn!.m_pEnemySpawn!.InstantiateMonster("Slugoom", 6);
        Exchange(10);
        var made = di.Relayed.OfType<ObjectSpawned>().Single(message => message.Template == "Slugoom");
        Assert.Equal(BattleScene.HeroRoot.Position.X + 6, made.Position.X, 0.01f);
        Assert.Equal(BattleScene.GroundY, made.Position.Y, 0.01f);
        // Its layered name, kept for later members.
        var named = di.Relayed.OfType<CallSent>().Single(call => call.Name == "MonsterName");
        Assert.Equal((made.ViewId, true), (named.ViewId, named.Buffered));
        Assert.Equal(["GdSlugoom(Clone)", made.ViewId], RoomValues.Unpack(named.Arguments)!);
    }

    /// <summary>
    /// Kept: Bob makes a slug 6 to the right of Ann's hero at a stage's start, and his first word of it comes a tenth
    /// of a second later, as a master's words do. Her copy stands where he made it all the while, and after.
    /// </summary>
    [Fact]
    public void Kept_a_follower_told_nothing_yet_stays_where_it_was_made_and_goes_nowhere_once_told()
    {
        var bob = AddPeer("Bob", "Party");
        Join("Party");
        Open();
        var made = new Vector3(BattleScene.HeroRoot.Position.X + 6, BattleScene.GroundY, 0);
        var id = bob.Id * RoomProtocol.ViewsPerPlayer + 1;
        bob.Client.Send(new ObjectSpawned(id, RoomProtocol.RoomOwner, "Slugoom", made, default));
        var tile = FollowLayerManager.Segments.MinBy(segment => Math.Abs(segment.Position.X - made.X))!;
        var places = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            if (frame == 6)
                bob.Stream(id, Streamed(made - tile[0].Position, frozen: false, layer: tile.Name));
            Exchange(1);
            places.Add(NetworkView.Find(id)!.Owner.Position.X);
        }
        Assert.All(places, x => Assert.Equal(made.X, x, 0.01f));
    }

    [Fact]
    public void A_follower_sent_the_masters_restored_attack_gives_nothing_back_on_its_own()
    {
        var (_, slug) = Follow();
        var stats = slug.m_pEnemyInfo;
        var restored = stats.tempBaseEnemyAttack;
        var debuff = slug.Debuffs[DebuffKind.Attack];
        (debuff.Amounts[0], debuff.Durations[0]) = (0.5f, 0.1f);
        Exchange(30);
        Assert.Equal((restored, 0f), (stats.tempBaseEnemyAttack, debuff.Amounts[0]));
    }

    /// <summary>Ann leads Bob's slug; Cy's companion, in its third place, takes its whole pace for a second.</summary>
    [Fact]
    public void A_whole_debuff_that_a_member_lays_is_given_back_in_full_by_the_master()
    {
        var (bob, slug) = Follow();
        var cy = AddPeer("Cy", "Party");
        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        slug.enemyMoveSpeed = 0.05f;
        float[] whole = [0, 0, 1, 0],
            aSecond = [0, 0, 1, 0];
        // What Cy's client tells the others as its companion lays it.
        cy.Call(slug.ViewId, "EnemyMoveSpeed", 0f);
        cy.Call(slug.ViewId, "EnemyMoveSpeedTimescale", 0f);
        cy.Call(slug.ViewId, "TempPetSubtractMovementSpeedToEnemy", whole);
        cy.Call(slug.ViewId, "TempPetSubtractMovementSpeedToEnemyDuration", aSecond);
        Exchange(3);
        Assert.Equal(0f, slug.enemyMoveSpeed);

        Exchange(70);
        Assert.Equal(0.05f, slug.enemyMoveSpeed);
        var told = cy
            .Relayed.OfType<CallSent>()
            .Where(call => call.Name == "EnemyMoveSpeed")
            .Select(call => RoomValues.Unpack(call.Arguments));
        Assert.Equal([0.05f], told.Last()!);
    }

    /// <summary>Bob leads Malika, far above his level; his companion's blow meets her on Ann's screen too.</summary>
    [Fact]
    public void Another_members_companion_is_missed_or_not_on_its_own_client_alone()
    {
        var (bob, queen) = Follow("Malika");
        queen.m_pEnemyInfo.EnemyLevel = 99;
        var companion = bob.Spawn("PierreForest", serial: 2);
        Exchange(2);
        var blow = new SceneObject("PierreAttack") { Tag = HitIntake.CompanionTag, Position = Vector3.UnitY * 50 };
        blow.Add(new PetDamage { ParentCompanion = NetworkView.Find(companion)!.Owner });
        MemoryPool_DamageText.Instance.ClearItem();
        // A draw that would miss her: at her level, four in five do.
        Dice.Seed(Enumerable.Range(0, 100).First(seed => new Random(seed).NextSingle() < 0.5f));
        queen.OnContactEnter(blow.Add(new SphereCollider { Radius = 0.1f }));
        Exchange(3);

        Assert.DoesNotContain("Miss", World.FindAll<EnemyShowText>().Select(number => number.DamageCounter.Text));
        Assert.DoesNotContain("InstantiateDamageText", bob.Calls);
        Assert.Equal(MonsterHp, queen.m_pEnemyInfo.tempEnemyHp);
    }

    [Fact]
    public void A_members_poison_ticks_on_its_own_client()
    {
        (GameInformation.PetAdditionalPoisonToPlayer, GameInformation.PoisonDuration) = (1, 2);
        var (bob, slug) = Follow();
        slug.Status.RollForSword();
        Exchange(150);
        Assert.Equal(3, bob.Calls.Count(call => call == "TempEnemyHp"));
    }

    [Theory]
    [InlineData("Freeze")]
    [InlineData("Stun")]
    public void A_member_hands_a_hold_to_the_master_who_keeps_it_until_a_skill_breaks_it(string hold)
    {
        var (bob, slug) = Follow();
        (GameInformation.FreezeBonus, GameInformation.StunBonus) = hold == "Freeze" ? (1, 0) : (0, 1);
        slug.Status.RollForSword();
        Exchange(3);
        Assert.Single(bob.Calls, hold);

        bob.Client.LeaveRoom();
        var cy = AddPeer("Cy", "Party");
        Until(() => Multiplayer.IsMaster);
        cy.Call(slug.ViewId, hold, 5f);
        Exchange(30);
        Assert.True(slug.Status.IsHeld);
        Assert.Equal((true, true), HoldStreamed(cy, slug, hold));
        cy.Call(slug.ViewId, "SkillBounceAttack", "Bash", "", true, true, new Vector3(1.6f), slug.ViewId, slug.ViewId);
        Exchange(3);
        Assert.False(slug.Status.IsHeld);
        // The hitter's own copy was freed by its skill, and the master's stream says so too, rather than bring it back.
        Assert.Equal((false, false), HoldStreamed(cy, slug, hold));
    }

    /// <summary>Whether the master's next word of the monster shows the hold's effect, and the hold itself.</summary>
    (bool Shown, bool Held) HoldStreamed(Peer member, EnemyControlEvent monster, string hold)
    {
        member.Relayed.Clear();
        Exchange(10);
        var update = member.Relayed.OfType<StreamSent>().Last(update => update.ViewId == monster.ViewId);
        var values = RoomValues.Unpack(update.Values[sizeof(ushort)..])!;
        var (shown, held) = hold == "Freeze" ? (3, 5) : (10, 12);
        return ((bool)values[shown]!, (bool)values[held]!);
    }

    [Fact]
    public void A_followers_body_stands_still_exactly_while_the_master_streams_a_freeze()
    {
        var (bob, slug) = Follow();
        foreach (var frozen in new[] { true, false })
        {
            bob.Stream(slug.ViewId, Streamed(slug.Position, frozen));
            Exchange(3);
            Assert.Equal((frozen, frozen ? 0f : 1f), (slug.Status.isFreezeFragment, slug.enemy.TimeScale));
        }
    }

    [Fact]
    public void A_follower_that_was_told_an_animation_shows_a_streamed_freeze_between_the_master_s_words()
    {
        var (bob, slug) = Follow();
        bob.Call(slug.ViewId, "EnemyAnim", true, "Walking", 1f, slug.ViewId);
        Exchange(3);
        Assert.True(slug.IsDying, "every told animation marks a copy so");
        bob.Stream(slug.ViewId, Streamed(slug.Position, frozen: true));
        Exchange(3);
        // No further word comes for a while: the ice stays on the body that the master holds.
        Exchange(20);
        Assert.Equal((true, true, 0f), (slug.Status.isFreezeFragment, slug.freezeEffect.Active, slug.enemy.TimeScale));
    }

    [Fact]
    public void A_follower_whose_freeze_runs_out_after_the_master_s_last_word_strikes_once_it_leads()
    {
        var (bob, slug) = Follow();
        bob.Call(slug.ViewId, "EnemyAnim", true, "Walking", 1f, slug.ViewId);
        bob.Stream(slug.ViewId, Streamed(new Vector3(BattleScene.Hero.Position.X + 2, 0, 0), frozen: true));
        Exchange(3);
        // The master's last word holds it frozen and marked dying, and its own countdown ends the freeze.
        slug.Status.freezeDuration = 0.01f;
        Exchange(3);
        Assert.Equal((false, true), (slug.Status.isFreezeFragment, slug.IsDying));

        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        Until(() => GameInformation.CurHp < HeroHp);
        Assert.Equal(1f, slug.enemy.TimeScale);
    }

    [Fact]
    public void A_follower_plays_the_spark_that_the_master_streams()
    {
        var (bob, slug) = Follow();
        bob.Stream(slug.ViewId, Streamed(slug.Position, frozen: false, spark: "Hit Effect 2", sparkLoops: true));
        Exchange(3);
        Assert.Equal(("Hit Effect 2", true), (slug.hitEffect.AnimationName, slug.hitEffect.Loop));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_followers_poison_shows_as_the_master_streams_it(bool poisoned)
    {
        (GameInformation.PetAdditionalPoisonToPlayer, GameInformation.PoisonDuration) = (1, 2);
        var (bob, slug) = Follow();
        slug.Status.RollForSword();
        bob.Stream(slug.ViewId, Streamed(slug.Position, frozen: false, poisoned: poisoned));
        Exchange(3);
        Assert.Equal((poisoned, poisoned), (slug.poisonEffect.Active, slug.Status.isPoisonFragment));
    }

    /// <summary>Bob's word moves the slug, standing so far from the camera, to a layer and a place 2 right, 0.5 up.</summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(30, true)]
    public void A_follower_told_of_another_layer_takes_the_told_x_at_once_only_away_from_the_camera(
        float fromCamera,
        bool snaps
    )
    {
        var (bob, slug) = Follow();
        var root = slug.parentTransform;
        bob.Stream(slug.ViewId, Streamed(root.LocalPosition, frozen: false));
        Exchange(3);
        root.Position = root.Position with { X = Camera.Main!.Position.X + fromCamera };
        var (before, told) = (root.LocalPosition, root.LocalPosition + new Vector3(2, 0.5f, 0));
        bob.Stream(slug.ViewId, Streamed(told, frozen: false, layer: "Elsewhere"));
        Exchange(2);
        Assert.Equal("Elsewhere", slug.LayerName);
        if (snaps)
            Assert.Equal((told.X, before.Y), (root.LocalPosition.X, root.LocalPosition.Y));
        else
            Assert.InRange(root.LocalPosition.X, before.X + 0.01f, told.X - 0.01f);
    }

    /// <summary>
    /// The master's word names the band that the monster last entered, none at first; a copy told none yet hangs
    /// under the first tile, whose places stand where every tile's do until the ground wraps.
    /// </summary>
    [Theory]
    [InlineData("", "FIRST1")]
    [InlineData("FIRST4", "FIRST4")]
    public void A_copy_hangs_under_the_tile_of_the_band_that_the_master_names(string band, string tile)
    {
        var (bob, slug) = Follow();
        bob.Stream(slug.ViewId, Streamed(Vector3.UnitX * 4, frozen: false, layer: band));
        Exchange(3);
        Assert.Equal((tile, band), (slug.parentTransform.Parent.IfExists()?.Parent.IfExists()?.Name, slug.LayerName));

        // Led here, it names that band to the others in its turn.
        var cy = AddPeer("Cy", "Party");
        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        cy.Relayed.Clear();
        Exchange(10);
        var update = cy.Relayed.OfType<StreamSent>().Last(update => update.ViewId == slug.ViewId);
        Assert.Equal(band, RoomValues.Unpack(update.Values[sizeof(ushort)..])![21]);
    }

    /// <summary>
    /// Kept: Bob, who leads the slug, throws it with a skill or with his companion's blow, and his companion throws
    /// Tren, whom companions throw as they throw any monster. On Ann's copy the throw plays out and the body comes back
    /// onto its root, where Bob's word of the monster has it stand.
    /// </summary>
    [Theory]
    [InlineData("SkillBounceAttack", "Slugoom")]
    [InlineData("PetBounceAttack", "Slugoom")]
    [InlineData("PetBounceAttack", "Tren")]
    public void Kept_a_follower_thrown_by_another_member_comes_back_onto_its_root(string call, string kind)
    {
        var (bob, slug) = Follow(kind);
        var root = slug.parentTransform;
        bob.Stream(slug.ViewId, Streamed(root.LocalPosition, frozen: false));
        Exchange(3);
        var ground = root.LocalPosition.Y;
        if (call == "SkillBounceAttack")
            bob.Call(slug.ViewId, call, "Bash", "", true, false, root.LocalScale, slug.ViewId, slug.ViewId);
        else
            bob.Call(slug.ViewId, call, "Blair", true, false, root.LocalScale, slug.ViewId);
        var farthest = 0f;
        for (var word = 0; word < 12; word++)
        {
            Exchange(10);
            farthest = Math.Max(farthest, slug.Owner.LocalPosition.Length() + root.LocalPosition.Y - ground);
            bob.Stream(slug.ViewId, Streamed(root.LocalPosition with { Y = ground }, frozen: false));
        }
        Exchange(10);
        Assert.True(farthest > 1, $"thrown {farthest}");
        Assert.Equal(Vector3.Zero, slug.Owner.LocalPosition);
        Assert.Equal(ground, root.LocalPosition.Y, 0.01f);
    }

    /// <summary>
    /// Kept: Ann leads Bob's slug, or Tren, once he has left, and Cy's companion, in its third place, halves its
    /// attack or its defence for a second. Ann's client counts down the debuff that Cy's told of, gives the stat back
    /// and tells Cy.
    /// </summary>
    [Theory]
    [InlineData("Slugoom", "TempBaseEnemyAttack")]
    [InlineData("Slugoom", "TempEnemyDEF")]
    [InlineData("Tren", "TempEnemyDEF")]
    public void Kept_a_debuff_that_a_members_companion_lays_is_given_back_by_the_master(string kind, string stat)
    {
        var record = stat == "TempEnemyDEF" ? "TempPetSubtractDefToEnemy" : "TempPetSubtractAttackToEnemy";
        var (cy, slug) = Lead(kind);
        var stats = slug.m_pEnemyInfo;
        (stats.tempBaseEnemyAttack, stats.tempMaxEnemyAttack, stats.tempEnemyDEF) = (100, 100, 100);
        float[] half = [0, 0, 0.5f, 0],
            aSecond = [0, 0, 1, 0];
        // What Cy's client tells the others as its companion lays it.
        cy.Call(slug.ViewId, stat, 50);
        if (stat == "TempBaseEnemyAttack")
            cy.Call(slug.ViewId, "TempMaxEnemyAttack", 50);
        cy.Call(slug.ViewId, record, half);
        cy.Call(slug.ViewId, record + "Duration", aSecond);
        Exchange(3);
        Assert.Equal(50, Stat());

        Exchange(70);
        Assert.Equal(100, Stat());
        var told = cy.Relayed.OfType<CallSent>().Where(call => call.Name == stat);
        Assert.Equal([100], RoomValues.Unpack(told.Last().Arguments)!);

        int Stat() => stat == "TempEnemyDEF" ? stats.tempEnemyDEF : stats.tempBaseEnemyAttack;
    }

    [Fact]
    public void A_follower_thrown_back_here_still_makes_for_the_masters_place_and_size()
    {
        var (bob, slug) = Follow();
        var root = slug.parentTransform;
        bob.Stream(slug.ViewId, Streamed(root.LocalPosition, frozen: false));
        Exchange(3);
        var told = root.LocalPosition + Vector3.UnitX * 3;
        slug.SkillBounceAttack("Bash", "", canBounce: true, isLowerPosition: false, BattleScene.Hero.Owner);
        bob.Stream(slug.ViewId, Streamed(told, frozen: false, scale: new Vector3(-1.6f, 1.6f, 1.6f)));
        Exchange(6);
        Assert.True(slug.enemyBounceGround.IsPlaying);
        Assert.Equal(-1.6f, root.LocalScale.X);
        Assert.InRange(root.LocalPosition.X, told.X - 2.9f, told.X);
    }

    /// <summary>A hero's skill throws a slug on his left, on a stage and in the chaos gate.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3000)]
    public void A_monster_thrown_by_a_hitter_on_its_right_flies_to_the_left_facing_him(int stage)
    {
        var (_, slug) = Follow();
        GameInformation.StageAvailable = stage;
        slug.parentTransform.Position = BattleScene.HeroRoot.Position - Vector3.UnitX * 2;
        Exchange(2);
        var (from, facing) = (slug.Position.X, slug.Owner.Scale.X < 0 != slug.enemy.FlipX);
        slug.KnockBack.TurnAwayFrom(BattleScene.Hero.Position.X);
        slug.SkillBounceAttack("Bash", "", canBounce: true, isLowerPosition: false, BattleScene.Hero.Owner);
        Exchange(12);
        Assert.True(slug.Position.X < from - 0.1f, $"from {from} to {slug.Position.X}");
        Assert.Equal(facing, slug.Owner.Scale.X < 0 != slug.enemy.FlipX);
    }

    [Theory]
    [InlineData(false, "Hit1")]
    [InlineData(true, "Walking")]
    public void A_masters_word_waits_only_while_a_hit_still_plays(bool hitEnded, string shown)
    {
        var (bob, slug) = Follow();
        slug.enemy.Play("Hit1");
        if (hitEnded)
            Until(() => slug.enemy.Current.IsComplete);
        bob.Call(slug.ViewId, "EnemyAnim", true, "Walking", 1f, slug.ViewId);
        Exchange(2);
        Assert.Equal(shown, slug.enemy.AnimationName);
    }

    /// <summary>A master's word of a monster standing at a place, frozen or not, with no other state.</summary>
    static object?[] Streamed(
        Vector3 place,
        bool frozen,
        string spark = "",
        bool sparkLoops = false,
        bool poisoned = false,
        Vector3? scale = null,
        string layer = "FIRST3"
    ) =>
        [
            place,
            false,
            scale ?? new Vector3(1.6f),
            frozen,
            frozen ? "freeze" : "",
            frozen,
            frozen ? 5f : 0f,
            poisoned,
            poisoned,
            0f,
            false,
            "",
            false,
            0f,
            spark,
            sparkLoops,
            0f,
            0f,
            0f,
            0f,
            0f,
            layer,
        ];

    /// <summary>
    /// Kept: Ann leads the slug, and Cy's sword strikes it. On Ann's screen too it flinches and stands while its flinch
    /// plays, as it does on Cy's, rather than walk on through the blow.
    /// </summary>
    [Fact]
    public void Kept_another_members_blow_makes_the_monster_flinch_on_the_leaders_screen_too()
    {
        var (cy, slug) = Lead("Slugoom");
        slug.parentTransform.Position = BattleScene.HeroRoot.Position + Vector3.UnitX * 8;
        Exchange(30);
        var at = slug.parentTransform.Position.X;
        cy.Call(slug.ViewId, "EnemyHitAnim", "Player", "sword", at - 1, "Sword", 0, 0, "FirstAttack", slug.ViewId);
        var shown = new List<string>();
        for (var step = 0; step < 10; step++)
        {
            Exchange(3);
            shown.Add(slug.enemy.AnimationName ?? "");
        }
        Assert.All(shown, animation => Assert.Equal(MonsterAnimations.Hit1, animation));
        Assert.Equal(at, slug.parentTransform.Position.X, 0.01f);
    }

    /// <summary>
    /// Kept: Ann leads the slug, and Cy's fourth swing strikes it. Cy's client tells of the step's throw, which on a
    /// stage throws nothing, and of the blow, which throws the slug down. On Ann's screen it lies in its fall where it
    /// was struck until the fall has played, and then walks on.
    /// </summary>
    [Fact]
    public void Kept_a_members_sword_finisher_throws_the_monster_down_on_the_leaders_screen_for_its_whole_fall()
    {
        var (cy, slug) = Lead("Slugoom");
        var root = slug.parentTransform;
        root.Position = BattleScene.HeroRoot.Position + Vector3.UnitX * 8;
        Exchange(30);
        var at = root.Position.X;
        cy.Call(slug.ViewId, "SwordBounceAttack", 4, true, root.LocalScale, slug.ViewId);
        cy.Call(slug.ViewId, "EnemyHitAnim", "Player", "sword", at - 1, "Sword", 0, 4, "FourthdAttack", slug.ViewId);
        var fall = (int)(slug.enemy.Duration(MonsterAnimations.Hit3) * Clock.FrameRate);
        var shown = new List<(string, float, float)>();
        for (var frame = 0; frame < fall - 6; frame++)
        {
            Exchange(1);
            shown.Add((slug.enemy.AnimationName ?? "", root.Position.X, slug.Owner.LocalPosition.Length()));
        }
        Assert.All(shown, each => Assert.Equal((MonsterAnimations.Hit3, at, 0f), each));
        Until(() => slug.enemy.AnimationName == MonsterAnimations.Walking);
    }

    [Fact]
    public void A_follower_that_saw_a_boss_knocked_back_lands_it_again_as_master()
    {
        var (bob, boss) = Follow("Tren");
        FollowLayerManager.Run(boss.parentTransform, 0, "");
        boss.SkillBounceAttack("Bash", "", canBounce: false, isLowerPosition: false, BattleScene.Hero.Owner);
        Assert.True(boss.KnockBack.isBouncing);
        Exchange(30);
        Assert.False(boss.KnockBack.isBouncing);

        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        boss.KnockBack.BySkill("Madness", "", onGround: true, null);
        Until(() => boss.Position.Y > BattleScene.GroundY + 0.3f);
        Exchange(40);
        Assert.Equal(BattleScene.GroundY, boss.Position.Y, 2);
    }

    [Fact]
    public void A_boss_frozen_as_she_falls_plays_her_fall_and_tells_it()
    {
        var (cy, boss) = Lead("Tren");
        boss.Status.Freeze(5);
        Exchange(2);
        boss.m_pEnemyInfo.EnemyTakeDamage(1_000_000, DamageKind.Sword);
        Exchange(10);
        Assert.Equal(("Dying", 1f), (boss.enemy.AnimationName, boss.enemy.TimeScale));
        Assert.False(boss.freezeEffect.Active);
        string[] told = ["EnemyAnim", "UpdateMonsterDying"];
        Assert.Equal(told, cy.Calls.Where(told.Contains).TakeLast(2));
    }

    [Fact]
    public void A_members_skill_shows_the_others_its_effect_before_the_throw_and_the_reaction()
    {
        var (bob, slug) = Follow();
        (BattleScene.Controls.SkillNameUsed, BattleScene.Controls.SkillMultiplierUsed) = ("Bash", 1);
        var blade = Workshop.Create(() =>
            new SceneObject("skill_damage_1") { Tag = "skill", LocalPosition = slug.Position }
                .Add(new SphereCollider { Radius = 2 })
                .Owner
        );
        Exchange(4);
        blade.Destroy();
        Exchange(4);
        string[] told = ["InstantiateSkillHitEffect", "SkillBounceAttack", "EnemyHitAnim"];
        Assert.Equal(told, bob.Calls.Where(told.Contains));
    }

    [Fact]
    public void Calls_about_strangers_are_ignored_and_a_death_counts_once()
    {
        var (bob, slug) = Follow();
        var id = slug.ViewId;
        bob.Call(id, "MonsterName", "GdNobody", Unknown);
        bob.Call(id, "EnemyAnim", false, "Attack1", 1f, Unknown);
        bob.Call(id, "TempEnemyHp", 5f, Unknown);
        bob.Call(id, "SwordBounceAttack", 1, true, Vector3.One, Unknown);
        bob.Call(id, "SkillBounceAttack", "Bash", "", true, true, Vector3.One, Unknown, id);
        bob.Call(id, "InstantiateSkillHitEffect", "Bash", true, Unknown, id);
        Exchange(2);
        Assert.Equal((MonsterHp, false), (slug.m_pEnemyInfo.tempEnemyHp, slug.enemyBounceGround.IsPlaying));

        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        bob.Call(id, "TempEnemyHp", 250f, id);
        bob.Call(id, "UpdateMonsterDying", id, 1f);
        Exchange(120);
        Assert.Equal(0, slug.m_pEnemyInfo.tempEnemyHp);
        Assert.Single(bob.Calls, "MonsterDying");
    }

    /// <summary>Ann leads Malika, who heals as she falls; Cy's blow struck before the heal arrives after it.</summary>
    [Fact]
    public void A_late_hp_from_another_member_does_not_lower_a_boss_while_she_heals()
    {
        var (bob, queen) = Follow("Malika");
        bob.Client.LeaveRoom();
        var cy = AddPeer("Cy", "Party");
        Until(() => Multiplayer.IsMaster);
        var stats = queen.m_pEnemyInfo;
        stats.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Until(() => stats.IsSkillPlay);
        Assert.Equal(MonsterHp, stats.tempEnemyHp);

        cy.Call(queen.ViewId, "TempEnemyHp", 5f, queen.ViewId);
        Exchange(3);
        Assert.Equal((MonsterHp, true), (stats.tempEnemyHp, stats.IsSkillPlay));
    }

    /// <summary>
    /// Kept: Ann leads Tren, and Cy's blows take half its hit points. Ann's bar drains by them too, for it follows
    /// the boss's hit points rather than the blows struck on her own screen, and its stream shows the same to all.
    /// </summary>
    [Fact]
    public void Kept_the_leaders_boss_bar_drains_by_another_members_blows()
    {
        var (cy, tren) = Lead("Tren");
        var stats = tren.m_pEnemyInfo;
        cy.Call(tren.ViewId, "TempEnemyHp", MonsterHp / 2f, tren.ViewId);
        Exchange(Clock.FrameRate * 3);
        Assert.Equal([0, 0, 0.5f, 1, 1], stats.BossHPList.Select(segment => MathF.Round(segment.Fill, 3)));
    }

    /// <summary>Ann leads the Snow Lady, whose skill froze her; Cy must hear of the heal, or his next blow undoes it.</summary>
    [Fact]
    public void The_snow_ladys_drain_tells_the_others_what_she_has_healed()
    {
        var (cy, lady) = Lead("SnowLady");
        lady.m_pEnemyInfo.tempEnemyHp = 500;
        BattleScene.Hero.Require<PlayerControlEvent>().PlayerTakeDamage(70, true, "SnowLady", "Skill");
        var hook = lady.Require<EnemyControlEvent_StageBoss_SnowLady>();
        hook.StartTask(hook.CompleteAnim("Skill", 1));
        Until(() => lady.m_pEnemyInfo.tempEnemyHp > 500);
        Exchange(4);

        var told = cy
            .Relayed.OfType<CallSent>()
            .Where(call => call.Name == "TempEnemyHp")
            .Select(call => RoomValues.Unpack(call.Arguments))
            .Last();
        Assert.Equal([570f, lady.ViewId], told!);
    }

    /// <summary>In a room Titan measures a hero by the square of the distance, so one 3 away is beyond its reach of 5.</summary>
    [Theory]
    [InlineData(2, new[] { MonsterRange.LongMelee })]
    [InlineData(3, new[] { MonsterRange.LongMelee, MonsterRange.MaxRange })]
    public void Titan_in_a_room_closes_in_on_a_hero_only_within_the_square_root_of_its_reach(
        float distance,
        MonsterRange[] ranges
    )
    {
        var (bob, titan) = Follow("Titan");
        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        titan.parentTransform.Position = BattleScene.HeroRoot.Position + Vector3.UnitX * distance;
        var hook = titan.Require<EnemyControlEvent_StageBoss_Titan>();
        var chosen = new HashSet<MonsterRange>();
        for (var draw = 0; draw < 40; draw++)
        {
            // Each attack's choice lets it draw its range anew.
            hook.EnemyAttackAnimRand();
            hook.WalkToPlayer();
            chosen.Add(titan.range);
        }
        Assert.Equal(ranges, chosen.Order());
    }

    [Fact]
    public void Only_the_master_runs_a_monster_though_any_member_may_fell_it()
    {
        var (bob, slug) = Follow();
        var cy = AddPeer("Cy", "Party");
        var id = slug.ViewId;

        cy.Call(id, "EnemyAnim", true, "Attack1", 1f, id);
        cy.Call(id, "IsBouncing", id);
        Exchange(2);
        Assert.NotEqual("Attack1", slug.enemy.AnimationName);
        Assert.False(slug.isBouncingTimer > 0);

        bob.Call(id, "EnemyAnim", true, "Attack1", 1f, id);
        Exchange(2);
        Assert.Equal("Attack1", slug.enemy.AnimationName);
        cy.Call(id, "EnemyAnim", false, "Dying", 1f, id);
        Exchange(2);
        Assert.Equal("Dying", slug.enemy.AnimationName);
    }

    /// <summary>Ann fells Bob's slug; Bob, not yet told, had it attack and walk on.</summary>
    [Fact]
    public void A_monster_felled_by_a_member_stays_down_though_the_master_s_orders_sent_before_he_heard_arrive()
    {
        var (bob, slug) = Follow();
        var id = slug.ViewId;
        slug.m_pEnemyInfo.EnemyTakeDamage(MonsterHp, DamageKind.Sword);
        Exchange(2);
        Assert.Equal("Dying", slug.enemy.AnimationName);

        bob.Call(id, "EnemyAnim", false, "Attack1", 1f, id);
        bob.Call(id, "EnemyAnim", true, "Walking", 1f, id);
        Exchange(2);
        Assert.Equal("Dying", slug.enemy.AnimationName);
    }

    [Fact]
    public void A_masters_skill_plays_at_its_own_pace_and_tells_the_others_the_pace_of_its_attacks()
    {
        var (bob, shaman) = Follow("Sangoma");
        var cy = AddPeer("Cy", "Party");
        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        (shaman.enemyMoveSpeed, shaman.enemyAttackSpeedTimescale) = (0, 1.5f);
        var attacks = ((EnemyControlEvent_Stage)shaman.Strategy).Attacks;
        // The seed whose first draw of two chooses the skill.
        Dice.Seed(Enumerable.Range(0, 100).First(seed => new Random(seed).Next(0, 2) == 1));
        attacks.Begin(BattleScene.HeroRoot);
        Until(() => shaman.enemy.AnimationName == "Skill");
        Exchange(4);

        Assert.Equal(1, shaman.enemy.StateTimeScale);
        var told = cy
            .Relayed.OfType<CallSent>()
            .Where(call => call.Name == "EnemyAnim")
            .Select(call => RoomValues.Unpack(call.Arguments))
            .Last(values => values is [_, "Skill", ..]);
        Assert.Equal([false, "Skill", 1.5f, shaman.ViewId], told!);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_shot_ends_on_any_companion_and_hurts_only_our_own(bool isOurs, int hits)
    {
        var (bob, wasp) = Follow("Stinger");
        var bobs = bob.Spawn("Slugoom", serial: 2);
        Exchange(2);
        var body = new SceneObject { Tag = "PetObject" };
        body.SetParent(isOurs ? null : NetworkView.Find(bobs)!.Owner);
        body.Position = wasp.Position + new Vector3(-3, 1, 0);
        body.Add(new SphereCollider { Radius = 1 });
        body.Add<Pet_Info>();
        var companion = body.Add<Companion>();

        bob.Call(wasp.ViewId, "InstantiateBullet", "Attack1", 0, wasp.ViewId);
        Until(() => World.Find<EnemyBullet>().Exists());
        Exchange(18);
        Assert.Equal((hits, false), (companion.Hits, World.Find<EnemyBullet>().Exists()));
    }

    [Fact]
    public void A_copy_set_walking_again_here_neither_walks_nor_shoots_on_its_own()
    {
        var (bob, wasp) = Follow("Stinger");
        wasp.parentTransform.Position = BattleScene.HeroRoot.Position + Vector3.UnitX * 12;
        var at = wasp.parentTransform.Position.X;
        wasp.enemyBehaviourEvent = EnemyControlEvent.EnemyBehaviourEvent.WalkToPlayer;
        Exchange(300);
        Assert.Equal(at, wasp.parentTransform.Position.X);
        Assert.DoesNotContain("InstantiateBullet", bob.Calls);
    }

    /// <summary>A burst is put on the hero at once, and ends there; the others fly from where they start.</summary>
    [Theory]
    [InlineData("Stine", "Attack1", "StineBulletSprite", true)]
    [InlineData("Sangoma", "Attack2", "SangomaBulletSprite", true)]
    [InlineData("Glanel", "Skill", "GlanelBulletSprite", false)]
    [InlineData("King Flamberg", "Skill2", "King FlambergBulletSprite", true)]
    public void A_shot_that_the_master_tells_of_starts_from_the_ground_at_its_template_s_size(
        string kind,
        string attack,
        string template,
        bool flies
    )
    {
        var (bob, monster) = Follow(kind);
        bob.Call(monster.ViewId, "InstantiateBullet", attack, 0, monster.ViewId);
        SpriteSheetAnimation? shot = null;
        Until(() =>
            (shot = SpriteAnimationPool.Find($"{kind}_{attack}") ?? World.Find<SpriteSheetAnimation>()) is not null
        );
        var plain = TemplateRegistry.Get(template).Instantiate(Vector3.UnitY * 100);
        Assert.StartsWith(template, shot!.Owner.Name);
        if (flies)
            Assert.Equal((monster.Position.X, 0), (shot.Position.X, shot.Position.Y), Near);
        Assert.Equal(plain.LocalScale, shot.LocalScale);
        var (told, usual) = (shot.Require<CapsuleCollider>(), plain.Require<CapsuleCollider>());
        Assert.Equal((usual.Axis, usual.Radius, usual.Height), (told.Axis, told.Radius, told.Height));

        static bool Near((float X, float Y) a, (float X, float Y) b) =>
            Math.Abs(a.X - b.X) < 0.5f && Math.Abs(a.Y - b.Y) < 0.01f;
    }

    /// <summary>A boss whose moves cast fires of their own reaches us with a fire by its name alone.</summary>
    [Theory]
    [InlineData("Stine", "Attack1")]
    [InlineData("King Flamberg", "Skill2")]
    public void A_shot_that_the_master_tells_of_hurts_the_hero_in_its_way(string kind, string attack)
    {
        var (bob, monster) = Follow(kind);
        monster.parentTransform.Position = BattleScene.HeroRoot.Position + Vector3.UnitX * 4;
        monster.enemy.FlipX = false;
        Exchange(2);
        bob.Call(monster.ViewId, "InstantiateBullet", attack, 0, monster.ViewId);
        Until(() => GameInformation.CurHp < HeroHp);
    }

    /// <summary>Bob's monster, led by Ann once he has left, with Cy watching.</summary>
    (Peer Watcher, EnemyControlEvent Monster) Lead(string kind)
    {
        var (bob, monster) = Follow(kind);
        var cy = AddPeer("Cy", "Party");
        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        return (cy, monster);
    }

    (Peer Master, EnemyControlEvent Monster) Follow(string kind = "Slugoom")
    {
        var bob = AddPeer("Bob", "Party");
        Join("Party");
        GameInformation.FinalUsername = "Ann";
        GameInformation.partyMembersName.AddRange(["Bob", "Ann"]);
        Open();
        var id = bob.Spawn(kind, forRoom: true);
        Exchange(10);
        var root = NetworkView.Find(id)!.Owner;
        root.Position = BattleScene.HeroRoot.Position + Vector3.UnitX * 15;
        return (bob, root[0].Require<EnemyControlEvent>());
    }

    sealed class Companion : Component, ICompanionControl
    {
        public int Hits { get; private set; }
        public int petEquippedIndex => 0;
        public float PetSubtractHpToEnemy => 0;
        public float[] tempPetAdditionalReturnDamageToCompanion => [0];
        public int AreaDamageTimer { get; set; }

        public void PetTakeDamage(SceneObject enemy, int totalEnemyDamage, string enemyName, string enemyAnimation) =>
            Hits++;

        public void InstantiateDamageText(int totalEnemyDamage) { }

        public void CompleteAnimCallDelay(string DoneAnim) { }
    }
}
