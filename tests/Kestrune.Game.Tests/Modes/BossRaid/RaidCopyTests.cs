namespace Kestrune.Game.Tests.Modes.BossRaid;

/// <summary>Ann in Bob's raid room: Bob, the master, runs the monsters, and each has a companion beside them.</summary>
public sealed class RaidCopyTests : OnlineTest
{
    const string Target = "RaidBlowTarget";
    const string Companion = "Pierre" + RaidCompanions.Suffix;

    static readonly Vector3 Aside = new(0, 50, 0);

    /// <summary>
    /// The client of the companion settles its blow, whoever runs the monster, so that the damage is counted once and
    /// for the member whose companion dealt it.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    public void A_companions_blow_on_a_raid_monster_is_settled_by_the_companions_own_client(
        bool own,
        bool shoots,
        int wounds
    )
    {
        var bob = AddPeer("Bob", "Raid");
        Join("Raid");
        PackedContent.MountAll();
        Exchange(2);
        // A raid's bullets are put away while the own hero is down.
        (GameInformation.SceneName, GameInformation.CurHp) = (Scenes.ForestBoss, 100);
        var monster = Spawned(bob, Target, serial: 1)[0].Require<RaidStrikeTests.RaidBoss>();
        var companion = (own ? Multiplayer.Spawn(Companion, Aside) : Spawned(bob, Companion, serial: 2))[0];
        BattleScene.PartOf<CompanionBehaviour>(companion)?.Enabled = false;
        // Of the highest grade and a sure hit, so that no roll lets the blow miss.
        var stats = BattleScene.PartOf<Pet_Info>(companion)!;
        (stats.petStar, stats.HitRate) = (6, 100);
        Assert.False(monster.Owner.Parent!.Require<NetworkView>().IsMine);

        var blow = new SceneObject("Blow") { Position = monster.Position };
        blow.Add<Body>();
        blow.Add(new SphereCollider { Radius = 1 });
        if (!shoots)
            blow.Add(new EnemyDamage { enemy = companion });
        else
            blow.Add(
                new EnemyBulletDamage
                {
                    bullet = blow.Add(
                        new EnemyBullet
                        {
                            enemy = companion,
                            attackName = "Attack1",
                            isFromPet = true,
                        }
                    ),
                }
            );
        Frames(10);

        Assert.Equal(wounds, monster.Wounds.Count);
    }

    /// <summary>Blows meet a monster in depth as well, so a copy that the master walks up or down goes nearer or farther.</summary>
    [Fact]
    public void A_copy_of_a_raid_monster_takes_its_depth_from_where_the_master_walks_it()
    {
        var bob = InTheRaid();
        var copy = Spawned(bob, "Flamberg" + RaidMonsters.Suffix, serial: 1);
        var body = copy[0].Require<BossControlEvent>();

        foreach (var y in (float[])[40, 160])
        {
            bob.Stream(BattleScene.ViewIdOf(copy), new Vector3(300, y, 0), false, copy.LocalScale);
            // The raid's own announcements hold every copy still for a while.
            Until(() => Math.Abs(copy.LocalPosition.Y - y) < 1);
            Assert.Equal(body.shadowObject.Position.Y - 300, copy.LocalPosition.Z, 1);
        }
    }

    /// <summary>
    /// Ann and Bob strike one monster at one moment, each before the other's news arrives: Bob's HP, higher than Ann's
    /// own, takes nothing back from her blow, and a lower one is taken.
    /// </summary>
    [Fact]
    public void Two_blows_that_cross_on_a_raid_monster_leave_each_copy_at_the_lower_hp()
    {
        var bob = InTheRaid();
        var copy = Spawned(bob, "Flamberg" + RaidMonsters.Suffix, serial: 1);
        var (id, stats) = (BattleScene.ViewIdOf(copy), copy[0].Require<BossInfo>());
        var full = stats.tempEnemyHp;

        stats.EnemyTakeDamage(100, DamageKind.Sword);
        bob.Call(id, "TempEnemyHp", full - 50, id);
        Exchange(3);
        Assert.Equal(full - 100, stats.tempEnemyHp);
        Assert.Contains("TempEnemyHp", bob.Calls);

        bob.Call(id, "TempEnemyHp", full - 150, id);
        Exchange(3);
        Assert.Equal(full - 150, stats.tempEnemyHp);
    }

    /// <summary>
    /// Bob's blow fells the boss, 300 past its HP. A blow of Eve's that crossed it comes late: the fallen boss keeps the
    /// HP its death left it, not 0, and its panel goes on showing the lower HP, a lower late one too.
    /// </summary>
    [Fact]
    public void A_late_hp_leaves_a_fallen_raid_boss_at_the_hp_its_death_left_it()
    {
        var bob = InTheRaid();
        GameInformation.SceneName = Scenes.ForestBoss;
        var copy = Spawned(bob, "Spirit Reaver" + RaidMonsters.Suffix, serial: 1);
        var (id, stats) = (BattleScene.ViewIdOf(copy), copy[0].Require<BossInfo>());
        var shown = BossGenerator.bossGenerator!.bossInfo[0][2].Require<Label>();

        bob.Call(id, "TempEnemyHp", -300, id);
        Exchange(3);
        Assert.Equal((-300f, "-300"), (stats.tempEnemyHp, shown.Text));

        foreach (var (late, panel) in ((int, string)[])[(150, "-300"), (-350, "-350")])
        {
            bob.Call(id, "TempEnemyHp", late, id);
            Exchange(3);
            Assert.Equal((-300f, panel), (stats.tempEnemyHp, shown.Text));
        }
    }

    /// <summary>
    /// The loading bar made as many of each kind as the waves bring, so that every client's copies of the master's
    /// monsters are those, and only a spawn past them is built mid-fight.
    /// </summary>
    [Fact]
    public void The_masters_monsters_come_to_life_from_what_the_loading_made()
    {
        var bob = InTheRaid();
        RaidLoading.StockEffects(BossGenerator.bossGenerator!);
        var template = "Flamberg" + RaidMonsters.Suffix;
        var stock = World.Roots.Where(root => root.Name == template + Template.CopySuffix && !root.Active).ToArray();
        Assert.Equal(RaidWave.Find("Flamberg")!.Waves.Sum(), stock.Length);

        var copies = Enumerable.Range(1, stock.Length + 1).Select(serial => Spawned(bob, template, serial)).ToArray();

        Assert.Equal(stock.Reverse(), copies[..^1]);
        Assert.DoesNotContain(copies[^1], stock);
        Assert.All(copies, copy => Assert.True(copy[0].Require<BossInfo>().tempEnemyHp > 0 && copy.ActiveInWorld));
    }

    /// <summary>
    /// Cy, named in the room's name but not yet in it, comes after the loading bar as what it made for her: a companion
    /// of each own kind, and her avatar of the gender that the team tells, else one of each. Bob, already there, had his
    /// built as Ann came in, and none is made for him.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_member_who_comes_after_the_loading_comes_to_life_from_what_it_made(bool toldByTeam, int men)
    {
        InTheRaid();
        var team = PetPVEEquipmentDataHandler.Instance.PetEquipSlotList;
        (team[0].PetItemData, team[0].PetEquipmentSlotStatus) = (
            new() { petName = "Pierre" },
            PetEquipmentSlot.SlotStatus.EQUIPPED
        );
        GameInformation.currentRoom = "Veteran1+Bob+Cy";
        if (toldByTeam)
            GameInformation.teamMembers =
            [
                new("Veteran1", 1, 1, 0, 80),
                new("Bob", 2, 2, 0, 80),
                new("Cy", 3, 3, 1, 80),
            ];
        RaidLoading.StockLateMembers();
        SceneObject[] Stocked(string template) =>
            World.Roots.Where(root => root.Name == template + Template.CopySuffix && !root.Active).ToArray();
        var (avatars, companions) = (Stocked(RaidAvatars.Of(1)), Stocked(Companion));
        Assert.Equal((1, 1, men), (avatars.Length, companions.Length, Stocked(RaidAvatars.Of(0)).Length));

        var cy = AddPeer("Cy", "Veteran1+Bob");
        Exchange(2);
        var avatar = Spawned(cy, RaidAvatars.Of(1), serial: 1);
        var companion = Spawned(cy, Companion, serial: 2);

        Assert.Equal((avatars[0], companions[0]), (avatar, companion));
        Assert.True(avatar.ActiveInWorld && companion.ActiveInWorld);
        Assert.Equal(cy.Id, avatar.Require<NetworkView>().Player!.Id);
    }

    /// <summary>
    /// A copy keeps its own part of the step: a stun from the hero's skill goes once no skill is in use, and its entrance
    /// ends as soon as it reels from a hit, though the master decides all else.
    /// </summary>
    [Fact]
    public void A_copy_lets_go_of_a_skills_stun_and_ends_its_entrance_by_itself()
    {
        var copy = CopyBesideAHero();
        (copy.isStun, copy.isEntranceAnimDone) = (true, false);
        copy.enemyBehaviourEvent = BossControlEvent.EnemyBehaviourEvent.Hit;

        Frames(2);

        Assert.Equal((false, true), (copy.isStun, copy.isEntranceAnimDone));
    }

    /// <summary>
    /// A copy thrown by another client's call waits a moment for the master's word of its landing; when none comes, it
    /// comes down by itself and stands again.
    /// </summary>
    [Fact]
    public void A_copy_thrown_without_the_masters_word_comes_down_by_itself()
    {
        var copy = CopyBesideAHero();

        copy.SwordBounceAttack(4, isLowerPosition: false);
        Assert.True(copy.KnockBack.isBouncing);
        Until(() => copy.KnockBack.IsAtRest);

        Assert.Equal((false, Vector3.Zero), (copy.KnockBack.isBouncing, copy.Owner.LocalPosition));
    }

    /// <summary>
    /// Bob's report of the entrance opens Ann's field, and his "not yet", sent before his own count-down ended, does
    /// not shut hers once it is open: were he to go then, she could never move again.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void A_members_open_field_is_not_shut_by_a_master_whose_count_down_has_not_ended(
        bool open,
        bool reported,
        bool stays
    )
    {
        var bob = InTheRaid();
        var avatar = Spawned(bob, $"PlayerMale{Scenes.ForestBoss}", serial: 3);
        var raid = BossGenerator.bossGenerator!;
        raid.entranceComplete = open;

        bob.Stream(BattleScene.ViewIdOf(avatar), new Vector3(300, 40, 0), false, 100f, 7, reported);
        Exchange(2);

        Assert.Equal((stays, 7), (raid.entranceComplete, GameInformation.MonsterNeedToKill));
    }

    /// <summary>A member's copy bears no name over its head: the team's panel names him, with his HP.</summary>
    [Fact]
    public void A_members_copy_in_the_raid_bears_no_name()
    {
        var bob = InTheRaid();
        var copy = Spawned(bob, $"PlayerMale{Scenes.ForestBoss}", serial: 3);
        bob.Stream(BattleScene.ViewIdOf(copy), new Vector3(300, 40, 0), false, 100f, 7, true);
        Exchange(2);

        Assert.False(copy.Require<NetworkView>().IsMine);
        Assert.Empty(copy.GetAllInChildren<WorldText>(includeInactive: true));
    }

    /// <summary>Kept: a member's copy stands where it came until his first stream tells where he stands.</summary>
    [Fact]
    public void Kept_a_members_copy_waits_where_it_came_for_his_first_stream()
    {
        var copy = Spawned(InTheRaid(), $"PlayerMale{Scenes.ForestBoss}", serial: 3);
        var came = copy.LocalPosition = new Vector3(300, 40, 0);

        Frames(10);

        Assert.Equal(came, copy.LocalPosition);
    }

    /// <summary>
    /// Ann's count-down has ended and Bob's has not, so he has placed nothing when he goes: she is the master of an
    /// empty field, which her first wave fills. One whose own count-down still runs waits for it.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_member_left_master_of_an_open_field_that_holds_nothing_fills_it_with_its_first_wave(
        bool open,
        bool filled
    )
    {
        var bob = InTheRaid();
        var raid = BossGenerator.bossGenerator!;
        if (open)
            raid.CountDownEnded();
        Exchange(2);
        Assert.Equal(0, raid.nMonsterCount);

        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        Frames(30);

        Assert.Equal(filled, raid.nMonsterCount > 0);
        Assert.Equal(filled ? 1 : 0, raid.wavePositionCount);
    }

    /// <summary>
    /// Bob's first wave has begun and he has told Ann so before her count-down ends: her own books then start the row
    /// he told, the boss's, and show its panel, though she places nothing. When he goes before any monster of his
    /// reaches her, she goes on from his word, and the boss's wave comes to her empty field.
    /// </summary>
    [Fact]
    public void A_member_keeps_the_books_of_the_waves_it_starts_and_left_master_goes_on_from_the_masters_word()
    {
        var bob = InTheRaid();
        var view = bob.Spawn($"Player{SkinMerge.Type.Male}{Scenes.ForestBoss}");
        var raid = BossGenerator.bossGenerator!;
        bob.Call(view, nameof(RaidCalls.UpdatewavePositionCount));
        Exchange(2);
        raid.CountDownEnded();
        Frames(5);
        Assert.Equal(
            (3, true, true, true, "Spirit Reaver", 1, 0),
            (
                raid.wavePositionCount,
                raid.isSummon,
                raid.bIsBossSpawn,
                raid.bossInfo.Active,
                GameInformation.map,
                GameInformation.MonsterNeedToKill,
                raid.nMonsterCount
            )
        );

        bob.Client.LeaveRoom();
        Until(() => Multiplayer.IsMaster);
        Frames(30);

        Assert.Equal((2, true, 1), (raid.wavePositionCount, raid.isSummon, raid.nMonsterCount));
        Assert.True(raid.MonsterPool[0][0].Require<BossControlEvent>().isBoss);
    }

    /// <summary>Ann and Bob, the master, in a raid's own room and scene, once its opening is over.</summary>
    Peer InTheRaid()
    {
        var bob = AddPeer("Bob", "Veteran1+Bob");
        Join("Veteran1+Bob");
        PackedContent.MountAll();
        Exchange(2);
        (GameInformation.FinalUsername, GameInformation.currentRoom) = ("Veteran1", "Veteran1+Bob");
        GameInformation.CurMap = "Battle";
        GameInformation.IsUpgradeEquipmentTutorialDone = true;
        SceneLoader.Load(Scenes.ForestBoss);
        Until(() => BossGenerator.bossGenerator.Exists() && !BossGenerator.bossGenerator!.IsCutScene);
        return bob;
    }

    /// <summary>A copy of Bob's wave monster on Ann's field, beside her hero who stands.</summary>
    BossControlEvent CopyBesideAHero()
    {
        var copy = Spawned(InTheRaid(), "Flamberg" + RaidMonsters.Suffix, serial: 1)[0].Require<BossControlEvent>();
        (GameInformation.MaxHp, GameInformation.CurHp) = (1000, 1000);
        Multiplayer.Spawn($"PlayerMale{Scenes.ForestBoss}", new Vector3(300, 40, 0));
        Exchange(2);
        return copy;
    }

    SceneObject Spawned(Peer owner, string template, int serial)
    {
        var id = owner.Spawn(template, serial: serial);
        Exchange(2);
        return NetworkView.Find(id)!.Owner;
    }

    [Template(Target), Networked]
    static SceneObject Build()
    {
        var body = new SceneObject("Body") { Position = Aside * 2 };
        body.Add<Rig>();
        body.Add<Body>();
        body.Add(new SphereCollider { Radius = 1 });
        body.Add<RaidStrikeTests.RaidBoss>();
        var root = new SceneObject("Target", body) { Tag = MonsterTemplates.RootTag };
        root.Add<NetworkView>();
        return root;
    }
}
