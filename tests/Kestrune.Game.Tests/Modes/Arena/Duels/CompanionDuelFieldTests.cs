using Kestrune.Game.Modes.Arena.Duels;
using Kestrune.Game.Modes.Arena.Duels.Field;
using static Kestrune.Game.Core.Constants.ScreenNames;

namespace Kestrune.Game.Tests.Modes.Arena.Duels;

/// <summary>The companion brawl in its scene, offline: four of the player's companions against an opponent's four, one
/// of them a shooter.</summary>
public sealed class CompanionDuelFieldTests : ServedScreenTest
{
    const string Shooter = "Mia";
    static readonly string[] Own = ["Grann", "Alexia", "Varmint", "Nekobo"];
    static readonly string[] Theirs = [Shooter, "Grann", "Varmint", "Nekobo"];

    public CompanionDuelFieldTests()
    {
        Dice.Seed(5);
        Multiplayer.IsOffline = true;
        DYNAMIC_PVP_HUD_SCREEN_STRING = PVPPetHUDScreen.Panel;
        foreach (var (i, place) in PetPVPEquipmentDataHandler.Instance.PetEquipSlotList.Index())
            (place.PetEquipmentSlotStatus, place.PetItemData) = (
                PetEquipmentSlot.SlotStatus.EQUIPPED,
                CompanionTest.RecordOf(Own[i], i)
            );
        var store = PVPPetDataHandler.Instance;
        foreach (var name in Theirs)
        {
            (store.PetName, store.PetType) = ([.. store.PetName, name], [.. store.PetType, "Fighter"]);
            store.PetGrade.Add(3);
            (store.PetAtkMin, store.PetAtkMax, store.PetHp, store.PetDef, store.PetLevel) = (
                [.. store.PetAtkMin, 50],
                [.. store.PetAtkMax, 60],
                [.. store.PetHp, 100000],
                [.. store.PetDef, 10],
                [.. store.PetLevel, 20]
            );
            (store.PetCritRate, store.PetSkillTime, store.PetSkillDamageMultiplier) = (
                [.. store.PetCritRate, 0],
                [.. store.PetSkillTime, 100],
                [.. store.PetSkillDamageMultiplier, 1]
            );
        }
        typeof(DuelStart).GetProperty(nameof(DuelStart.IsMarked))!.SetValue(null, true);
        SceneLoader.Load(Scenes.ForestBoss);
        Frames(12);
    }

    static PVP_Generator Driver => World.FindAll<PVP_Generator>().Single();

    static void Invoke(object part, string method) =>
        part.GetType()
            .GetMethod(method, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .Invoke(part, null);

    [Fact]
    public void A_shooters_attack_of_three_shots_fires_two_bullets_each_playing_its_attack()
    {
        var shooter = World
            .FindAll<PVP_PetController>()
            .Single(pet => !pet.isCharacterPlayer1 && pet.info.CharacterName == Shooter);
        (shooter.totalNumberAttack1, shooter.totalNumberAttack2) = (3, 3);
        (shooter.frameForAttack1, shooter.frameForAttack2) = ([0.1f, 0.1f], [0.1f, 0.1f]);

        var (fired, attacked, frame) = (new HashSet<PVP_EnemyBullet>(), false, 0);
        for (; frame < 1200 && (!attacked || shooter.isAttacking); frame++)
        {
            Frames();
            attacked |= shooter.isAttacking;
            if (!shooter.isAttacking)
                continue;
            foreach (var bullet in World.FindAll<PVP_EnemyBullet>())
                if (fired.Add(bullet))
                    Assert.Equal(
                        (shooter.Require<Rig>().AnimationName, bullet.attackName),
                        (bullet.attackName, bullet.Require<Rig>().AnimationName)
                    );
        }

        Assert.True(attacked, "The shooter never shot.");
        Assert.Equal(2, fired.Count);
    }

    /// <summary>
    /// A bullet flies at its target's own point, level when the target stands level with it, then drops or climbs to
    /// it once above it, and ends there.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1.5f)]
    public void A_bullet_flies_at_its_targets_own_point_and_ends_on_reaching_it(float targetHeight)
    {
        var target = new SceneObject("Target") { Position = new Vector3(4, targetHeight, 0) };
        var shell = new SceneObject("Shell") { Position = Vector3.Zero }.Add(
            new PVP_EnemyBullet
            {
                bulletSpeed = 0.25f,
                characterEnemy = target,
                attackName = "Attack1",
                canMove = true,
            }
        );
        var heights = new List<float>();
        for (var frame = 0; frame < 120 && shell.Exists(); frame++)
        {
            Frames();
            if (shell.Exists() && shell.Position.X < 3.9f)
                heights.Add(shell.Position.Y);
        }
        Assert.False(shell.Exists(), "The bullet never ended.");
        Assert.All(heights, height => Assert.InRange(height, Math.Min(0, targetHeight) - 0.01f, 0.01f));
        if (targetHeight == 0)
            Assert.All(heights, height => Assert.Equal(0, height, 0.001f));
    }

    /// <summary>A bullet whose target goes while it flies flies on to where the target was, and ends there.</summary>
    [Fact]
    public void A_bullet_whose_target_has_gone_flies_on_to_where_it_was()
    {
        var target = new SceneObject("Target") { Position = new Vector3(4, 0, 0) };
        var shell = new SceneObject("Shell").Add(
            new PVP_EnemyBullet
            {
                bulletSpeed = 0.25f,
                characterEnemy = target,
                attackName = "Attack1",
                canMove = true,
            }
        );
        Frames(2);
        target.Destroy();
        var farthest = 0f;
        for (var frame = 0; frame < 120 && shell.Exists(); frame++)
        {
            farthest = shell.Position.X;
            Frames();
        }
        Assert.False(shell.Exists(), "The bullet never ended.");
        // The last frame it was seen in came a step or two before it reached the spot.
        Assert.Equal(4, farthest, 0.6f);
    }

    /// <summary>
    /// A shot whose wait outlasts its attack is fired once the shooter has let its target go: with nothing to fly at,
    /// the bullet ends where it was fired, and nothing throws.
    /// </summary>
    [Fact]
    public void A_bullet_fired_with_no_target_ends_where_it_was_fired()
    {
        var shell = new SceneObject("Shell") { Position = new Vector3(1, 2, 0) }.Add(
            new PVP_EnemyBullet
            {
                bulletSpeed = 0.25f,
                attackName = "Attack1",
                canMove = true,
            }
        );
        Frames(3);
        Assert.Equal((false, new Vector3(1, 2, 0)), (shell.Exists(), shell.Position));
    }

    /// <summary>
    /// A fighter walking up to its target has taken it out of the pool; the blow done, it hands the target back and,
    /// striking close, clears the target's striker, whoever that is by then.
    /// </summary>
    [Fact]
    public void A_close_fighters_finished_blow_hands_its_target_back_and_clears_the_targets_striker()
    {
        var fighter = World
            .FindAll<PVP_PetController>()
            .First(pet => pet.isCharacterPlayer1 && pet.distance != 0 && pet.info.CharacterName == "Grann");
        var frame = 0;
        fighter.movementSpeed = 0.5f;
        for (; frame < 1200 && !fighter.isAttacking; frame++)
            Frames();
        Assert.True(fighter.isAttacking, "The fighter never struck.");
        var target = fighter.characterEnemy!;
        Assert.DoesNotContain(target, Driver.character2Enemy);
        var struck = DuelParts.Of<PVP_PetInfo>(target)!;
        struck.Hitter = World.FindAll<PVP_PetController>().First(pet => pet.isCharacterPlayer1 && pet != fighter).Owner;

        for (; frame < 1200 && fighter.isAttacking; frame++)
            Frames();
        Assert.False(fighter.isAttacking);
        Assert.Null(struck.Hitter);
        Assert.Single(Driver.character2Enemy, entry => entry == target);
    }

    /// <summary>An attack drawn while its own animation already plays is played again and completes, so the shooter
    /// goes on to its pause and the close fighter back home, rather than standing busy for good.</summary>
    [Theory]
    [InlineData(Shooter, false, "RangedAttack")]
    [InlineData("Grann", true, "Attack")]
    public void A_shot_or_blow_drawn_while_its_animation_already_plays_still_completes_and_the_fighter_goes_on(
        string name,
        bool sideOne,
        string attack
    )
    {
        var shooter = World
            .FindAll<PVP_PetController>()
            .First(pet => pet.isCharacterPlayer1 == sideOne && pet.info.CharacterName == name);
        shooter.StopAllTasks();
        Dice.Seed(11);
        var drawn = Dice.Range(0, 2) == 0 ? "Attack1" : "Attack2";
        Dice.Seed(11);
        shooter.Rig.Play(drawn);
        shooter.SetClear();
        shooter.isAttacking = true;
        typeof(PVP_PetController)
            .GetMethod(attack, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .Invoke(shooter, null);
        Assert.Equal(drawn, shooter.Rig.AnimationName);

        Seconds(shooter.Rig.Duration(drawn) + 0.1f);
        Assert.False(shooter.isAttacking);
        Assert.NotEqual(PVP_PetController.CharacterBehaviourEvent.Clear, shooter.characterBehaviourEvent);
    }

    /// <summary>A close fighter's blow and its wounds are heard by its model's own sounds; a shooter's attack is not.</summary>
    [Fact]
    public void A_close_fighters_blow_and_wound_sound_and_a_shooters_attack_plays_without_the_sound_of_a_blow()
    {
        var pets = World.FindAll<PVP_PetController>();
        var shooter = pets.Single(pet => !pet.isCharacterPlayer1 && pet.info.CharacterName == Shooter);
        var fighter = pets.First(pet => pet.isCharacterPlayer1 && pet.info.CharacterName == "Grann");
        foreach (var (pet, move) in new[] { (shooter, "RangedAttack"), (fighter, "Attack") })
        {
            pet.StopAllTasks();
            pet.Rig.Play("Idle");
            Invoke(pet, move);
        }
        Invoke(DuelParts.Of<PVP_PetInfo>(fighter.Owner)!, "HitSound");
        Frames();

        var heard = World
            .FindAll<SoundPlayer>()
            .Where(player => player.IsPlaying)
            .Select(player => player.Clip!.Name)
            .ToList();
        Assert.DoesNotContain(heard, name => name.StartsWith(shooter.SoundBase, StringComparison.Ordinal));
        Assert.Contains(fighter.SoundBase + fighter.Rig.AnimationName, heard);
        Assert.Contains(PVP_PetInfo.HurtSound + fighter.SoundBase, heard);
    }

    /// <summary>A companion's sounds are named from its model's object: its blows, its fall and "hit" before it.</summary>
    [Fact]
    public void A_duel_companions_sounds_are_named_from_its_model()
    {
        var companions = World.FindAll<PVP_PetController>().Where(pet => !pet.isTeamBattlePlayer).ToList();
        Assert.Equal(8, companions.Count);
        Assert.Contains(companions, pet => pet.SoundBase == "GrannPVP");
        foreach (var pet in companions)
        {
            Assert.Equal(pet.info.CharacterName + "PVP", pet.SoundBase);
            string[] sounds =
            [
                $"{pet.SoundBase}Attack1",
                $"{pet.SoundBase}Attack2",
                $"{pet.SoundBase}Dying",
                $"hit{pet.SoundBase}",
            ];
            Assert.All(sounds, name => Assert.NotNull(Art.Load<SoundClip>(Bundle.PetSounds, name)));
        }
    }

    /// <summary>At time-out the side with as many standing as the other, or more, wins.</summary>
    [Theory]
    [InlineData(4, 4, DuelRules.Win)]
    [InlineData(4, 3, DuelRules.Win)]
    [InlineData(3, 4, DuelRules.Loss)]
    public void At_time_out_as_many_left_standing_as_the_other_side_wins(int mine, int theirs, string result)
    {
        Server.Reply(Script.Duels.SaveResult, "50,Bronze,25");
        var driver = Driver;
        (driver.totalPetPlayer1, driver.totalPetPlayer2) = (mine, theirs);

        PVP_BattleTimer.Instance.IsGamerOver = true;
        Seconds(1);

        var report = Assert.Single(Server.Calls, call => CannedServer.IsTo(call, Script.Duels.SaveResult));
        Assert.Contains($"{Script.Duels.Field.Result}={result}", $"{report.Form}");
        Assert.Contains($"{Script.Duels.Field.Mode}={DuelRules.CompanionBrawl}", $"{report.Form}");
    }
}
