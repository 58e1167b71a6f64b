using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Battle;

/// <summary>Bob's companions as Ann sees them in the other modes, tried on a stage's field with stand-ins for their fighters.</summary>
public sealed class SharedCompanionTests : OnlineTest
{
    const string Kind = "PierreForest";
    const string ArenaKind = "Huay ChivoArena";
    const string Stats = "1,2,3,4,5,0,7,800,650,10,11,3,40,41";

    static readonly Vector3 Place = new(2, 1, 0);

    Peer bob = null!;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void In_the_guild_war_a_copy_learns_its_side_and_its_numbers_and_only_the_other_sides_is_a_foe(
        int team,
        bool isEnemy
    )
    {
        Enter(Scenes.GuildWar);
        var registry = new SceneObject("EnemuData").Add<EnemuData>();
        TestStaticData.m_eTeam = TestStaticData.eTeam.blue;
        var copy = Spawn(Kind);
        bob.Stream(copy.View.Id, Place, 1f, false, 0.1f, 1f, 1f, "", team, Stats);
        Exchange();
        Assert.Equal((isEnemy, Stats), (copy.CheckTeam(), copy.Require<Pet_Info>().GetStatString()));
        Assert.Equal(
            (isEnemy, isEnemy, 15, false),
            (
                copy.Owner.Tag == EnemuData.EnemyTag,
                registry.m_EnemyTransform.Contains(copy.Owner),
                copy.Owner.LocalScale.X,
                copy.Require<CapsuleCollider>().Enabled
            )
        );
    }

    [Fact]
    public void In_the_guild_war_a_copy_further_than_twenty_stage_units_from_its_stream_is_put_there()
    {
        var copy = WarCopy();
        var source = Camera.Main!.Position with { Z = 0 };
        copy.Owner.LocalPosition = source with { X = source.X - 240 };
        bob.StreamSections(copy.View.Id, [source, 1f, true, 0.1f, 1f, 1f, "", 1, Stats], [source]);
        Exchange();
        Assert.Equal(source.X, copy.Owner.LocalPosition.X);
    }

    /// <summary>
    /// A copy at <paramref name="from"/> of the camera steps once after its stream at <paramref name="to"/>: near, a
    /// tenth within the near gap, else a stride, each capped, then glides; out of sight it only creeps, to a tenth past.
    /// The war measures all of these in its own units, ten to a stage's, and its war part steps once more after the same
    /// place.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Forest, 0, 0.3f, 1, 0.128f)] // a tenth, then a seventh of the fiftieth's glide over what is left
    [InlineData(Scenes.Forest, 0, 0.5f, 0.4f, 0.414f)] // a stride, capped by the speed
    [InlineData(Scenes.Forest, 0, 0.05f, 1, 0.007f)] // settled: it only glides
    [InlineData(Scenes.Forest, 30, 30.05f, 1, 30.15f)] // out of sight, a twentieth off is still a step, to a tenth past
    [InlineData(Scenes.Forest, 30, 40, 1, 30.5f)] // out of sight, half the speed
    [InlineData(Scenes.Forest, 26, 23, 1, 25.5f)] // out of sight though its goal is in sight: it still only creeps
    [InlineData(Scenes.GuildWar, 100, 140, 1, 107.46f)] // in the war's sight, a stride, the glide and the war's stride
    [InlineData(Scenes.GuildWar, 300, 310, 1, 301)] // out of the war's sight, it creeps twice
    public void A_copy_steps_after_its_stream_and_out_of_sight_only_creeps(
        string scene,
        float from,
        float to,
        float speed,
        float after
    )
    {
        var copy = scene == Scenes.GuildWar ? WarCopy() : StageCopy();
        var camera = Camera.Main!.Position.X;
        copy.Owner.LocalPosition = new Vector3(camera + from, 1, 0);
        StreamTo(copy, new Vector3(camera + to, 1, 0), speed);
        Until(() => copy.Owner.LocalPosition.X != camera + from);
        Assert.Equal(after, copy.Owner.LocalPosition.X - camera, 0.01f);
    }

    [Fact]
    public void A_copy_out_of_sight_stands_within_a_twentieth_and_a_new_layer_starts_it_from_naught()
    {
        var copy = StageCopy();
        var far = Camera.Main!.Position with { X = Camera.Main.Position.X + 30, Z = 0 };
        copy.Owner.LocalPosition = far;
        StreamTo(copy, far with { X = far.X + 0.04f, Y = far.Y + 2 }, 1);
        Exchange(6);
        Assert.Equal(far, copy.Owner.LocalPosition);

        StreamTo(copy, far, 1, "Second");
        Until(() => copy.Owner.LocalPosition.X != far.X);
        Assert.Equal((0.5f, "Second"), (copy.Owner.LocalPosition.X, copy.Require<CompanionBehaviour>().LayerName));
    }

    /// <summary>Each streamed part of the companion writes its own section: the war's own part its place alone.</summary>
    [Theory]
    [InlineData(Scenes.Forest, Kind, new[] { 8, 0 })]
    [InlineData(Scenes.GuildWar, Kind, new[] { 9, 1 })]
    [InlineData(Scenes.ArenaField, ArenaKind, new[] { 11 })]
    [InlineData(Scenes.ForestBoss, nameof(Raider), new[] { 6 })]
    public void Each_mode_streams_its_own_values(string scene, string template, int[] counts)
    {
        Enter(scene);
        var own = Multiplayer.Spawn(template, Place);
        own.Get<CompanionBehaviour>()?.Enabled = false;
        var id = own.Require<NetworkView>().Id;
        Until(() => Sent() is not null);

        Assert.Equal(counts, Sections(Sent()!.Values));

        StreamSent? Sent() => bob.Relayed.OfType<StreamSent>().FirstOrDefault(update => update.ViewId == id);
    }

    static List<int> Sections(byte[] values)
    {
        var counts = new List<int>();
        for (var at = 0; at < values.Length; )
        {
            var length = BitConverter.ToUInt16(values, at);
            at += sizeof(ushort);
            counts.Add(length == 0 ? 0 : RoomValues.Unpack(values[at..(at + length)])!.Length);
            at += length;
        }
        return counts;
    }

    [Theory]
    [InlineData(Scenes.Forest, 2, 0, 615)]
    [InlineData(Scenes.ArenaField, 2, 0, 615)]
    [InlineData(Scenes.Forest, 2, 101, 650)]
    [InlineData(Scenes.Forest, 0, 0, 650)]
    [InlineData(Scenes.GuildWar, 2, 0, 650)]
    public void A_companions_blow_hurts_only_the_other_teams(string scene, int team, float dodge, float hp)
    {
        Enter(scene);
        var (attacker, victim) = (Spawn(Kind), Multiplayer.Spawn(Kind, Place));
        var stats = victim.Require<Pet_Info>();
        attacker.Require<Pet_Info>().SetStatString(Stats);
        stats.SetStatString(Stats);
        (attacker.LocalTeam, stats.Dodge, stats.DamageReflection) = ((TestStaticData.eTeam)team, dodge, 0);
        victim.Require<PhotonNetworkPetController>().HitDamage(attacker.Require<CompanionLook>().blow);
        Assert.Equal(hp, stats.tempPetHp);
    }

    /// <summary>In the arena Ann's companion dodges the blow of Bob's, and shows it as a blow of naught.</summary>
    [Fact]
    public void In_the_arena_a_companion_that_dodges_another_companions_blow_shows_naught()
    {
        Enter(Scenes.ArenaField);
        var (attacker, victim) = (Spawn(Kind), Multiplayer.Spawn(ArenaKind, Place));
        var stats = victim.Require<Pet_Info>();
        attacker.Require<Pet_Info>().SetStatString(Stats);
        stats.SetStatString(Stats);
        (attacker.LocalTeam, stats.Dodge) = (TestStaticData.eTeam.Green, 101);
        MemoryPool_DamageText.Instance.ClearItem();

        victim.Require<PhotonNetworkPetController>().HitDamage(attacker.Require<CompanionLook>().blow);

        Assert.Equal(
            ["0"],
            World
                .FindAll<EnemyShowText>()
                .Where(text => text.Owner.ActiveInWorld)
                .Select(text => text.DamageCounter.Text)
        );
    }

    [Theory]
    [InlineData(2, 0, 0, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(0, 0, 0, false)]
    [InlineData(2, 101, 0, false)]
    [InlineData(2, 0, 21, false)]
    public void In_the_guild_war_the_other_sides_companion_hurts_an_own_one_within_a_swords_height(
        int team,
        float dodge,
        float above,
        bool hurts
    )
    {
        var striker = WarCopy();
        var victim = Multiplayer.Spawn(Kind, Place).Require<CompanionBehaviour>();
        bob.Stream(striker.View.Id, Place, 1f, false, 0.1f, 1f, 1f, "", team, Stats);
        Exchange(2);
        victim.thisPetInfo.SetStatString(Stats);
        (victim.thisPetInfo.Dodge, victim.Position) = (dodge, Place);
        striker.Owner.LocalPosition = Place + Vector3.UnitY * above;

        victim.OnContactEnter(striker.Require<CompanionLook>().blow);
        Assert.Equal(hurts, victim.thisPetInfo.tempPetHp < 650);
        Exchange();
        var told = bob
            .Relayed.OfType<CallSent>()
            .Where(call => call.ViewId == victim.View.Id)
            .Select(call => call.Name);
        Assert.Equal(hurts || dodge > 100, told.Contains(nameof(PhotonNetworkPetController.InstantiateDamageText)));
        Assert.Equal(hurts, told.Contains(nameof(PhotonNetworkPetController.ChangeForegroundHp)));
    }

    [Fact]
    public void In_the_arena_a_copy_is_an_opponent_and_learns_its_side()
    {
        Enter(Scenes.ArenaField);
        var copy = Spawn(ArenaKind);
        bob.Stream(copy.View.Id, Place, 1f, false, 0.1f, 1f, 1f, "", "Bob", 2, 1, 3);
        Exchange(2);
        var side = copy.Require<PhotonView_Arena>();
        Assert.Equal((eTeam.Blue, eState.Alive, ePlayerMod.Pet), (side.Team, side.State, side.PlayMode));
        Assert.Equal(("EnemyPet", 1.3f, "Bob"), (copy.Owner.Tag, copy.Owner.LocalScale.X, copy.OwnerName));
        Assert.Contains(copy.Owner, BattleScene.Driver.AllEnemyPool);
    }

    /// <summary>
    /// Each of Bob's companions takes its own entry of the team he published, in the order he made them, the last one
    /// with the rest; his first view's number is a thousand times his own, so a place reckoned from the number and his
    /// own alone would find no entry for any of them.
    /// </summary>
    [Fact]
    public void In_the_arena_each_of_the_opponents_copies_takes_its_own_entry_of_his_team_the_last_too()
    {
        Enter(Scenes.ArenaField);
        PetItem Entry(int level) => new() { petLevel = level, petCritRate = level + 0.5f };
        var team = new ArenaPlayerData { petItem = [Entry(7), Entry(8), Entry(9)] };
        Multiplayer.Room!.FindPlayer(bob.Id)!.Properties[ArenaPlayerData.DataProperty] = JsonRecord.Write(team);
        var copies = new[] { 1, 2, 3 }.Select(serial => bob.Spawn(ArenaKind, serial: serial)).ToList();
        Exchange(2);
        foreach (var id in copies)
            bob.Stream(id, Place, 1f, false, 0.1f, 1f, 1f, "", "Bob", 2, 1, 3);
        Exchange(2);
        Seconds(1);
        Assert.Equal(
            [(7, 7.5f), (8, 8.5f), (9, 9.5f)],
            copies
                .Select(id => BattleScene.PartOf<Pet_Info>(NetworkView.Find(id)!.Owner)!)
                .Select(pet => (pet.petLevel, pet.CriticalRate))
        );
    }

    [Fact]
    public void In_the_arena_a_copy_leaves_the_field_once_its_bar_is_empty_and_is_gone_once_it_has_left()
    {
        Enter(Scenes.ArenaField);
        var (dying, leaving) = (Spawn(ArenaKind), Spawn(ArenaKind));
        bob.Call(dying.View.Id, "ChangeForegroundHp", 0f, true, dying.View.Id);
        bob.Call(leaving.View.Id, "PetAnim", false, "Exit", leaving.View.Id);
        Exchange(2);
        Assert.True(dying.Owner.ActiveInWorld, "The copy left before its death had played.");
        Seconds(3);
        Assert.Equal((false, false), (dying.Owner.ActiveInWorld, leaving.Owner.Exists()));
    }

    [Theory]
    [InlineData(Scenes.ArenaField, ArenaKind, true)]
    [InlineData(Scenes.Forest, Kind, false)]
    public void Only_in_the_arena_do_returned_blows_and_misses_reach_those_they_name(
        string scene,
        string kind,
        bool heard
    )
    {
        Enter(scene);
        var view = Spawn(kind).View.Id;
        var (fighter, pet) = (Multiplayer.Spawn(nameof(Duelist), Place), Multiplayer.Spawn(kind, Place));
        var (fighterId, petId) = (BattleScene.ViewIdOf(fighter), BattleScene.ViewIdOf(pet));
        pet.Require<CompanionBehaviour>().Enabled = false;
        pet.Require<Pet_Info>().SetStatString(Stats);

        // Each call also names an object of the wrong kind, and one that is not there.
        foreach (var id in (int[])[fighterId, petId, 999])
        {
            foreach (
                var (call, damage) in ((string, int)[])[("Pet_RDamage", 50), ("Player_RDamage", 6), ("AI_RDamage", 7)]
            )
                bob.Call(view, call, damage, id);
            foreach (var call in (string[])["PetMissDamage", "PlayerDodgeDamage", "AIDodgeDamage"])
                bob.Call(view, call, id);
        }
        Exchange(2);
        // Elsewhere a companion takes them and lets them be, with nothing dropped.
        Assert.DoesNotContain(Escaped, escaped => escaped is DroppedCallException);
        Assert.Equal(
            heard ? ["hero 6", "bot 7", "hero dodges", "bot dodges"] : [],
            fighter[0].Require<Duelist>().Heard
        );
        Assert.Equal(heard ? 600 : 650, pet.Require<Pet_Info>().tempPetHp);
        Assert.Equal(heard ? 1 : 0, World.FindAll<EnemyShowText>().Count(text => text.DamageCounter.Text == "Miss"));
    }

    /// <summary>
    /// Kept: in a team match Cy's fighter returns a blow to Bob's companion. Ann's copy of it takes nothing: Bob's own
    /// client takes the return and tells everyone what it cost.
    /// </summary>
    [Fact]
    public void Kept_a_return_to_another_players_companion_leaves_the_copy_on_a_third_screen_as_it_was()
    {
        Enter(Scenes.ArenaField);
        var cy = AddPeer("Cy", "Field");
        var striker = Spawn(ArenaKind);
        striker.Require<Pet_Info>().SetStatString(Stats);
        var returner = cy.Spawn(ArenaKind);
        Exchange(2);
        cy.Call(returner, "Pet_RDamage", 1000, striker.View.Id);
        Exchange(2);
        var fighter = striker.Require<CompanionBehaviour>();
        Assert.Equal((650f, false), (striker.Require<Pet_Info>().tempPetHp, fighter.pet.AnimationName is "Dying"));
        Assert.DoesNotContain(World.FindAll<EnemyShowText>(), text => text.Owner.ActiveInWorld);
    }

    /// <summary>
    /// Bob's companion tells its sounds in either form that its kinds send: a name alone, heard at once, or a name and
    /// a delay. Ann's copy plays both, and neither is dropped.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Forest)]
    [InlineData(Scenes.GuildWar)]
    [InlineData(Scenes.ArenaField)]
    public void A_copy_plays_a_sound_told_by_its_name_alone_and_one_told_with_its_delay(string scene)
    {
        var copy = scene == Scenes.GuildWar ? WarCopy() : StageCopy();
        SceneName = scene;
        copy.Owner.LocalPosition = Camera.Main!.Position with { Z = 0 };
        bob.Call(copy.View.Id, "PetPlaySFX", "PierreAttack1");
        bob.Call(copy.View.Id, "PetPlaySFX", "PierreAttack2", 0.2f);
        Exchange(2);
        Assert.DoesNotContain(Escaped, escaped => escaped is DroppedCallException);
        Assert.Equal(["PierreAttack1", "PierreAttack2"], Playing());

        static string[] Playing() =>
            [
                .. World
                    .FindAll<SoundPlayer>()
                    .Where(player => player.IsPlaying && player.Clip!.Name.StartsWith("Pierre"))
                    .Select(player => player.Clip!.Name)
                    .Order(),
            ];
    }

    [Fact]
    public void In_the_raid_a_copy_is_switched_off_and_shows_what_it_is_told()
    {
        Enter(Scenes.ForestBoss);
        var copy = Spawn(nameof(Raider));
        var (id, raider) = (copy.View.Id, copy.Owner[0].Require<Raider>());
        bob.Stream(id, Place, 1f, true, 1.5f, 1f, 2f);
        Exchange();
        bob.Call(id, "PetAnim", false, "Dying", id);
        bob.Call(id, "PetCompleteAnim", "Dying", id);
        bob.Call(id, "InstantiateBullet", "Attack1", id, 0, false, 0f, id);
        bob.Call(id, "InstantiateDamageText", 1, id);
        Exchange();
        Assert.Equal(["Dying x2", "end of Dying", "Attack1 at Body", "lost 1"], raider.Heard);
        Assert.Equal(
            (false, false, true),
            (raider.Enabled, raider.Require<CapsuleCollider>().Enabled, raider.Rig.FlipX)
        );
    }

    [Theory]
    [InlineData(40, 40)]
    [InlineData(22, 3.08f)]
    public void In_the_raid_a_copy_glides_or_jumps(float goal, float afterOneStep)
    {
        Enter(Scenes.ForestBoss);
        var copy = Spawn(nameof(Raider));
        bob.Stream(copy.View.Id, Vector3.UnitX * goal, 1f, true, 1.5f, 1f, 1f);
        Until(() => copy.Position.X != 0);
        Assert.Equal(afterOneStep, copy.Position.X, 0.01f);
    }

    [Template(nameof(Raider)), Networked]
    static SceneObject BuildRaider()
    {
        var body = new SceneObject("Body").Add<Rig>().Owner.Add<CapsuleCollider>().Owner.Add<Raider>();
        return new SceneObject("Raider", body).Add<NetworkView>().Owner.Add<PhotonNetworkPetController>();
    }

    [Template(nameof(Duelist)), Networked]
    static SceneObject BuildDuelist() =>
        new SceneObject("Duelist", new SceneObject().Add<Duelist>()).Add<NetworkView>();

    /// <summary>
    /// Bob's companion comes to a stage with its first word of where it stands, 15 to the right of where it was made
    /// and on its own layer. Its copy stands there from its first frame, on that layer, and glides nowhere.
    /// </summary>
    [Fact]
    public void A_copy_told_where_it_stands_before_its_first_frame_starts_there()
    {
        Enter(Scenes.Forest);
        var place = new Vector3(15, 1, 0);
        var id = bob.Spawn(Kind);
        bob.Stream(id, place, 1f, true, 1f, 1f, 1f, "FIRST2", "Bob");
        Exchange();

        var copy = NetworkView.Find(id)!.Require<PhotonNetworkPetController>();
        Assert.Equal((place, "FIRST2"), (copy.Owner.LocalPosition, copy.Require<CompanionBehaviour>().LayerName));
    }

    /// <summary>Kept: Bob makes his companion 5 to the right and tells nothing yet. Its copy stays where he made it.</summary>
    [Fact]
    public void Kept_a_copy_told_nothing_yet_stays_where_it_was_made()
    {
        Enter(Scenes.Forest);
        var (id, made) = (bob.Id * RoomProtocol.ViewsPerPlayer + 1, new Vector3(5, 1, 0));
        bob.Client.Send(new ObjectSpawned(id, bob.Id, Kind, made, default));
        Exchange(3);

        Assert.Equal(made, NetworkView.Find(id)!.Owner.LocalPosition);
    }

    /// <summary>
    /// Kept: Bob's companion falls on a stage that still has monsters. Its copy puts out its ring when told, and it
    /// stays out while the companion lies there.
    /// </summary>
    [Fact]
    public void Kept_a_copy_told_of_its_fall_puts_out_its_ring_for_good()
    {
        var copy = StageCopy();
        MonsterNeedToKill = 3;
        StreamTo(copy, Place, 1f);
        Exchange(3);
        var ring = copy.Owner.GetInChildren<CompanionDivision>(includeInactive: true)!.Owner;
        Assert.True(ring.Active);

        bob.Call(
            copy.View.Id,
            nameof(PhotonNetworkPetController.PetAnim),
            false,
            MonsterAnimations.Dying,
            copy.View.Id
        );
        Exchange(5);

        Assert.Equal(
            (MonsterAnimations.Dying, false),
            (copy.Require<CompanionBehaviour>().Rig.AnimationName, ring.Active)
        );
    }

    /// <summary>
    /// Bob's companion comes to Ann's stage, or to the raid. Once Ann has done the upgrade lesson its copy takes no
    /// hits; before it the copy is left as it was made.
    /// </summary>
    [Theory]
    [InlineData(Scenes.Forest, true)]
    [InlineData(Scenes.Forest, false)]
    [InlineData(Scenes.ForestBoss, true)]
    [InlineData(Scenes.ForestBoss, false)]
    public void A_copy_is_switched_off_only_once_the_upgrade_lesson_is_done(string scene, bool lessonDone)
    {
        Enter(scene);
        IsUpgradeEquipmentTutorialDone = lessonDone;
        var copy = Spawn(scene == Scenes.Forest ? Kind : nameof(Raider));
        var body = copy.Owner.Get<CapsuleCollider>().IfExists() ?? copy.Owner[0].Require<CapsuleCollider>();

        Assert.Equal(!lessonDone, body.Enabled);
        if (scene == Scenes.ForestBoss)
            Assert.Equal(!lessonDone, copy.Owner[0].Require<Raider>().Enabled);
    }

    /// <summary>
    /// Kept: Bob's companion stands on a stage that still has monsters. Its ring is drawn before the companion, so the
    /// feet stand on the light rather than under it.
    /// </summary>
    [Fact]
    public void Kept_a_copys_ring_lies_under_its_feet()
    {
        var copy = StageCopy();
        MonsterNeedToKill = 3;
        StreamTo(copy, Place, 1f);
        Exchange(3);
        var ring = copy.Owner.GetInChildren<CompanionDivision>(includeInactive: true)!.ring;
        var body = copy.Require<CompanionBehaviour>().Rig;
        Assert.True(ring.Owner.Active);

        List<Drawable> drawn = [.. Display.Sorted()];

        Assert.Equal(ring.SortingOrder, body.SortingOrder);
        Assert.True(drawn.IndexOf(ring) < drawn.IndexOf(body), "the ring is drawn over the companion");
    }

    /// <summary>
    /// A war companion's ailments are checked each physics step only where their checks were set up at its making:
    /// once the upgrade lesson is done and the room is joined.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_war_companions_ailments_run_only_where_its_checks_were_set_up(bool lessonDone, bool runs)
    {
        Enter(Scenes.GuildWar);
        (TestStaticData.m_eTeam, IsUpgradeEquipmentTutorialDone) = (TestStaticData.eTeam.blue, lessonDone);
        var war = Spawn(Kind).Require<PhotonNetworkPetController_Guild>();
        war.Ailments.Poison.Start();
        war.Ailments.Poison.Left = 5;

        Frames(10);

        Assert.Equal(runs, war.Ailments.Poison.Left < 5);
        Assert.True(war.Ailments.Poison.IsOn);
    }

    /// <summary>Ann's own companion falls in the war, and the room lets it go, so that none who come later are given it.</summary>
    [Fact]
    public void In_the_guild_war_a_fallen_companion_leaves_the_room()
    {
        Enter(Scenes.GuildWar);
        var companion = Multiplayer.Spawn(Kind, Place).Require<CompanionBehaviour>();
        companion.Mode = new GuildWarCompanionMode();
        Exchange(2);
        companion.Wounds.Retire();
        Exchange(2);
        Assert.Contains(bob.Relayed, message => message is ObjectRemoved gone && gone.ViewId == companion.View.Id);
    }

    /// <summary>
    /// Ann's companion shoots at a place beyond Bob's in the arena. Standing in the way, Bob's companion stops the
    /// bullet, as it does on his screen; stepped aside, it lets the next fly to the end of its range.
    /// </summary>
    [Fact]
    public void In_the_arena_a_bullet_of_this_side_stops_at_a_copy_of_the_other_sides_companion_in_its_way()
    {
        Enter(Scenes.ArenaField);
        var copy = Spawn(ArenaKind);
        var own = Multiplayer.Spawn(ArenaKind, Place);
        var shooter = own.Require<CompanionBehaviour>();
        shooter.Enabled = false;
        var beyond = new SceneObject("Beyond") { Position = Place + Vector3.UnitX * 8 };
        foreach (var (standsAt, flown) in new[] { (1.5f, 0.8f), (30f, 2.8f) })
        {
            copy.Owner.Position = Place + Vector3.UnitX * standsAt;
            Exchange(3);
            shooter.Shots.InstantiateBullet("Attack1", beyond, 1, 0);
            var bullet = World.FindAll<EnemyBullet>().Last(bullet => bullet.enemy == own && bullet.canMove);
            Until(() => !bullet.canMove);
            Assert.Equal(Place.X + flown, bullet.Owner.Position.X, 0.01f);
        }
    }

    void Enter(string scene)
    {
        bob = AddPeer("Bob", "Field");
        Join("Field");
        PackedContent.MountAll();
        PracticeField.Open();
        Exchange(2);
        SceneName = scene;
    }

    /// <summary>
    /// In the war the copy's own war part hears the place too, and steps after it once more in the same step, a stride
    /// in sight and a creep out of it, with no glide of its own.
    /// </summary>
    [Theory]
    [InlineData(100, 140, 107.46f)]
    [InlineData(300, 310, 301)]
    public void A_war_copy_takes_a_second_step_after_its_own_stream(float from, float to, float after)
    {
        var copy = WarCopy();
        var camera = Camera.Main!.Position.X;
        copy.Owner.LocalPosition = new Vector3(camera + from, 1, 0);
        var place = new Vector3(camera + to, 1, 0);
        bob.StreamSections(copy.View.Id, [place, 1f, true, 1f, 1f, 1f, "", 1, Stats], [place]);
        Until(() => copy.Owner.LocalPosition.X != camera + from);
        Assert.Equal(after, copy.Owner.LocalPosition.X - camera, 0.01f);
    }

    /// <summary>
    /// In the war a copy's layer is taken away at its next step, its stream heard or not; out of sight, it then starts
    /// again from its layer's origin.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f)]
    [InlineData(400f, null)]
    public void A_war_copys_layer_goes_at_its_next_step_and_out_of_sight_it_starts_again_from_naught(
        float from,
        float? after
    )
    {
        var copy = WarCopy();
        var camera = Camera.Main!.Position.X;
        copy.Owner.LocalPosition = new Vector3(camera + from, 1, 0);
        copy.Require<CompanionBehaviour>().LayerName = "Front";
        Frames(2);
        Assert.Equal(
            ("", after is { } x ? camera + x : 0),
            (copy.Require<CompanionBehaviour>().LayerName, copy.Owner.LocalPosition.X)
        );
    }

    /// <summary>Bob streams where his companion is, how fast it goes and on which layer, as the scene's stream has them.</summary>
    void StreamTo(PhotonNetworkPetController copy, Vector3 place, float speed, string layer = "")
    {
        if (SceneName == Scenes.GuildWar)
            bob.StreamSections(copy.View.Id, [place, 1f, true, speed, 1f, 1f, layer, 1, Stats], [place]);
        else
            bob.Stream(copy.View.Id, place, 1f, true, speed, 1f, 1f, layer, "Bob");
    }

    /// <summary>Bob's companion on a stage, as Ann sees it.</summary>
    PhotonNetworkPetController StageCopy()
    {
        Enter(Scenes.Forest);
        return Spawn(Kind);
    }

    /// <summary>Bob's companion in the guild war, as Ann of the blue side sees it.</summary>
    PhotonNetworkPetController WarCopy()
    {
        Enter(Scenes.GuildWar);
        TestStaticData.m_eTeam = TestStaticData.eTeam.blue;
        return Spawn(Kind);
    }

    PhotonNetworkPetController Spawn(string template)
    {
        var id = bob.Spawn(template);
        Exchange(2);
        return NetworkView.Find(id)!.Require<PhotonNetworkPetController>();
    }

    sealed class Duelist : Component, IArenaHero, IArenaBot
    {
        public List<string> Heard { get; } = [];

        public void PlayerTakeDamage(int damage, bool isHitFront) => Heard.Add($"hero {damage}");

        public void PlayerDodgeDamage() => Heard.Add("hero dodges");

        public void AiTakeDamage(int damage, bool isHitFront) => Heard.Add($"bot {damage}");

        public void AIDodgeDamage() => Heard.Add("bot dodges");
    }

    sealed class Raider : Component, IRaidCompanion
    {
        public List<string> Heard { get; } = [];
        public Rig Rig => Require<Rig>();
        public float petMovementSpeed { get; set; }
        public float petMovementSpeedTimeScale { get; set; }
        public float petAttackSpeedTimeScale { get; set; }

        public void EnemyAnim(bool loop, string anim, float timeScale) => Heard.Add($"{anim} x{timeScale}");

        public IEnumerator CompleteAnim(string DoneAnim, float divisor)
        {
            Heard.Add($"end of {DoneAnim}");
            yield break;
        }

        public void InstantiateBullet(string attackAnim, SceneObject target, int counter, float baseOnDistance) =>
            Heard.Add($"{attackAnim} at {target.Name}");

        public void InstantiateDamageText(int totalEnemyDamage) => Heard.Add($"lost {totalEnemyDamage}");

        public void InstantiatePetData(in CompanionMeasures measures) { }

        public void ChangeForegroundHp(float fillAmount, bool active) { }

        public void HitEffectsDelay(int randHitEffect) { }

        public bool skillDebuff => false;

        public void CheckDebuff(SceneObject monsterDebuffed) { }
    }
}
