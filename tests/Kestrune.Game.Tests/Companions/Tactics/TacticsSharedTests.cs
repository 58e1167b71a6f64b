using static Kestrune.Game.Companions.Battle.CompanionBehaviour;
using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Companions.Tactics;

/// <summary>What the tactics framework tells the other players of a companion, as another player hears it.</summary>
public sealed class TacticsSharedTests : PracticeFieldOnline
{
    /// <summary>Ann's own companion on the practice field, with the framework's state beside its switched-off behaviour.</summary>
    Pet_ControlEvent_State Field(string kind = "Gremlin")
    {
        var companion = Spawn(kind);
        companion.Enabled = false;
        var state = companion.Owner.Add<Pet_ControlEvent_State>();
        state.m_pPetControlEvent = companion;
        return state;
    }

    /// <summary>A sound is told by its name alone, and so is one that the companion does not have.</summary>
    [Fact]
    public void A_sound_is_told_by_its_name_alone()
    {
        var state = Field();
        state.PlaySFX("GremlinAttack1");
        state.PlaySFX("GremlinNothing");
        Until(() => Sent("PetPlaySFX", values => values is ["GremlinNothing"]) is not null);
        Assert.Equal(["GremlinAttack1"], Sent("PetPlaySFX")!);
    }

    /// <summary>An attack cries both of its names, each told by itself, and no delay rides with either.</summary>
    [Fact]
    public void An_attack_tells_both_of_its_cries_by_their_names_alone()
    {
        var state = Field();
        state.AttackNormal(2, state.m_pPetControlEvent!.Mode.MasterRoot, isParent: true);
        Until(() => Sent("PetPlaySFX", values => values is ["Gremlin_Attack2"]) is not null);
        Assert.Equal(
            [
                ["GremlinAttack2"],
                ["Gremlin_Attack2"],
            ],
            Cries()
        );
    }

    /// <summary>A skill cries by its name alone; a premium one cast with no cut scene cries its second name after it.</summary>
    [Theory]
    [InlineData(false, new[] { "GremlinSkill" })]
    [InlineData(true, new[] { "GremlinSkill", "Gremlin_Skill" })]
    public void A_skill_tells_its_cries_by_their_names_alone_before_it_is_shown(bool premium, string[] cries)
    {
        var state = Field();
        var companion = state.m_pPetControlEvent!;
        (companion.Record.premiumCompanion, companion.tempSkillCooldown, GameInformation.isAutoPlay) = (
            premium,
            0,
            false
        );
        state.PetAttack(3, companion.Mode.MasterRoot, isParent: true, isPlayerTarget: true);
        Until(() => Sent("PetAnim", values => values is [false, "Skill", ..]) is not null);
        Assert.Equal(cries.Select(cry => new object?[] { cry }), Cries());
        Assert.Equal(PetBehaviourEvent.Attack, companion.petBehaviourEvent);
    }

    /// <summary>After its cut scene a premium skill cries its second name first, each by its name alone.</summary>
    [Fact]
    public void A_skill_behind_its_cut_scene_tells_its_cries_second_name_first()
    {
        var state = Field("Grann");
        var companion = state.m_pPetControlEvent!;
        (companion.Record.premiumCompanion, companion.tempSkillCooldown) = (true, 0);
        (GameInformation.isAutoPlay, PartyID) = (true, "");
        state.PetAttack(3, companion.Mode.MasterRoot, isParent: true, isPlayerTarget: true);
        Until(() => Sent("PetAnim", values => values is [false, "Skill", ..]) is not null);
        Assert.Equal(
            [
                ["Grann_Skill"],
                ["GrannSkill"],
            ],
            Cries().Where(cry => cry[0] is string name && name.StartsWith("Grann", StringComparison.Ordinal))
        );
    }

    /// <summary>A blow that the tactics deal it cries its hurt, and the last one its fall, each by its name alone.</summary>
    [Theory]
    [InlineData(100, "Gremlin_Damage")]
    [InlineData(5000, "Gremlin_Die")]
    public void A_blow_tells_its_cry_by_its_name_alone(int damage, string cry)
    {
        var state = Field();
        var stats = state.m_pPetControlEvent!.thisPetInfo;
        (stats.origPetHp, stats.tempPetHp) = (1000, 1000);
        state.PetTakeDamage(state.m_pPetControlEvent.Mode.MasterRoot, damage);
        Until(() => Sent("PetPlaySFX", values => values is [string name] && name == cry) is not null);
        Assert.Equal([new object?[] { cry }], Cries());
    }

    /// <summary>Every sound that Bob heard of, in order.</summary>
    IEnumerable<object?[]> Cries() =>
        bob
            .Relayed.OfType<CallSent>()
            .Where(call => call.Name == "PetPlaySFX")
            .Select(call => RoomValues.Unpack(call.Arguments)!);

    [Fact]
    public void Its_measures_are_told_with_the_follow_distance_twice_and_its_view_last()
    {
        var state = Field();
        var companion = state.m_pPetControlEvent!;
        (companion.petDistanceToPlayer, companion.petSkillDistance) = (3.5f, 9);
        state.InitMove();
        Until(() => Sent("InstantiatePetData", IsOurs) is not null);
        var values = Sent("InstantiatePetData", IsOurs)!;
        Assert.Equal(9, values.Length);
        Assert.Equal((3.5f, 3.5f, 9f, companion.View.Id), (values[0], values[1], values[6], values[8]));

        static bool IsOurs(object?[] values) => values[0] is 3.5f;
    }

    [Fact]
    public void An_attack_run_toward_its_target_is_told_at_every_step_at_the_companions_running_pace()
    {
        var state = Field();
        var companion = state.m_pPetControlEvent!;
        var monster = new SceneObject("Monster");
        new SceneObject("Body").SetParent(monster);
        monster[0].Position = companion.Position with { X = companion.Position.X + 50 };
        (companion.targetEnemy, companion.petMovementSpeedTimeScale) = (monster, 1.25f);
        var attack = companion.Owner.Add<Pet_ControlEvent_Tactics_Attack_Number1>();
        attack.m_pPetControlEvent = companion;
        Pet_ControlEvent.g_nAttackNumber = 1;

        attack.Run();
        attack.Run();

        Until(() => Runs() == 2);
        Assert.Equal(("Running", 1.25f), (companion.pet.AnimationName, companion.pet.StateTimeScale));
    }

    [Fact]
    public void A_follow_of_the_walking_player_is_told_at_every_step_at_the_companions_running_pace()
    {
        var state = Field();
        var companion = state.m_pPetControlEvent!;
        var hero = PlayerControllerParent.GetController() as PlayerController;
        Assert.NotNull(hero);
        (companion.playerControlParent, hero.isStanding, hero.isBattling) = (hero, false, false);
        companion.petMovementSpeedTimeScale = 1.25f;

        Assert.True(state.IsMoveTogether());
        Assert.True(state.IsMoveTogether());

        Until(() => Runs() == 2);
        Assert.Equal(("Running", 1.25f), (companion.pet.AnimationName, companion.pet.StateTimeScale));
    }

    int Runs() =>
        bob
            .Relayed.OfType<CallSent>()
            .Count(call => call.Name == "PetAnim" && RoomValues.Unpack(call.Arguments) is [true, "Running", ..]);
}
