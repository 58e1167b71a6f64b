using Kestrune.Game.Monsters.Effects;
using static Kestrune.Dev.Bench.PracticeField;

namespace Kestrune.Game.Tests.Monsters.Intake;

public sealed class SkillHitTests : BattleTest
{
    const string BashHit = "BashHit";

    [Theory]
    // It is interrupted before its hit effect is made, unless it lies on the ground and only "Raging Force" does;
    // a named boss goes on with what it does.
    [InlineData("Slugoom", false, "Bash", true)]
    [InlineData("Slugoom", true, "Bash", false)]
    [InlineData("Slugoom", true, "Raging Force", true)]
    [InlineData("Tren", false, "Bash", false)]
    public void A_skill_stops_what_the_monster_does_before_its_hit_effect_shows(
        string kind,
        bool lying,
        string skill,
        bool stops
    )
    {
        var monster = Spawn(kind, Far, speed: 0);
        if (lying)
            Swing(monster, PlayerAttackCombo.FourthdAttack);
        Assert.Equal(lying, monster.Reaction.IsKnockedDown);
        var effect = MonsterEffects.SkillHits[skill];
        var task = new Watch(() => EffectOn(monster, effect) is not null);
        monster.Strategy.StartTask(task);

        Cast(monster, skill);

        Assert.Equal(stops ? false : null, task.EffectWhenStopped);
        Assert.NotNull(EffectOn(monster, effect));
    }

    [Theory]
    // Made on the monster's middle and turned by the side it stands on; a monster left of the hero is turned after,
    // which mirrors the effect with it.
    [InlineData(12, true, false)]
    [InlineData(-12, false, true)]
    public void A_skills_hit_effect_is_made_on_the_monster_and_the_monster_turns_after(
        int distance,
        bool flipped,
        bool turned
    )
    {
        var slug = Spawn("Slugoom", distance, speed: 0);
        Cast(slug, "Bash");

        var effect = EffectOn(slug, BashHit)!;
        Assert.Equal(0, effect.LocalPosition.X, 3);
        Assert.Equal((flipped, turned), (effect.Require<Rig>().FlipX, effect.Scale.X < 0));
        Assert.Equal(turned, slug.parentTransform.LocalScale.X < 0);
    }

    /// <summary>
    /// On a stage, a charge and the last hit of "Blade Rain" hold a monster and set its fall even while their own throw
    /// still plays, where the raid's set them only as they throw.
    /// </summary>
    [Theory]
    [InlineData("Charge", "skill_damage_1")]
    [InlineData("Blade Rain", Blow.LastSkillHit)]
    public void A_charge_or_blade_rains_last_hit_holds_a_monster_even_in_its_own_throw(string skill, string collider)
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        var throwing = Bounces.OfSkill(skill, collider == Blow.LastSkillHit, liftsEachHit: false)!.Ground.Clip!;
        slug.enemyBounceGround.Add(throwing).Play(throwing.Name);
        slug.isStun = false;
        slug.KnockBack.BySkill(skill, collider, onGround: true, player: null);
        Assert.True(slug.isStun);
    }

    [Fact]
    public void A_skills_hit_effect_goes_back_to_its_pool_once_played_and_serves_the_next_hit()
    {
        var slug = Spawn("Slugoom", Far, speed: 0);
        var pool = EnemySpawn.enemySpawn!.SkillEffectAnimPool;
        pool.Clear();
        Cast(slug, "Bash");
        var first = EffectOn(slug, BashHit);
        Assert.NotNull(first);
        for (var hit = 0; hit < 3; hit++)
        {
            Seconds(3);
            Assert.Null(EffectOn(slug, BashHit));
            Assert.Same(first, Assert.Single(pool));
            Cast(slug, "Bash");
            Assert.Same(first, EffectOn(slug, BashHit));
        }
    }

    [Fact]
    public void A_touch_on_a_monster_with_no_hit_points_only_ends_its_stun()
    {
        (GameInformation.PetAdditionalStunToPlayer, GameInformation.StunDuration) = (1, 30);
        var golem = Spawn("Stone Golem", Far, speed: 0);
        Swing(golem);
        Assert.True(golem.Status.isStunFragment);
        golem.m_pEnemyInfo.tempEnemyHp = 0;
        Seconds(1);
        Assert.True(golem.stunEffect.Active);
        var (combo, numbers) = (Driver.AttackCombo, Numbers.Length);

        Cast(golem, "Bash");

        Assert.False(golem.Status.isStunFragment || golem.stunEffect.Active);
        Assert.Null(EffectOn(golem, BashHit));
        Assert.Equal((combo, numbers, 0f), (Driver.AttackCombo, Numbers.Length, Hp(golem)));
        // The hero's own stun length is left as it was.
        Assert.Equal(30, GameInformation.StunDuration);
    }

    /// <summary>The skill's hit effect playing on the monster, if there is one.</summary>
    static SceneObject? EffectOn(EnemyControlEvent monster, string effect)
    {
        foreach (var child in monster.Owner.Children)
            if (child.Name == effect && child.ActiveInWorld)
                return child;
        return null;
    }

    /// <summary>Waits for ever, and notes whether the effect showed at the moment it was stopped.</summary>
    sealed class Watch(Func<bool> effectShows) : IReusedSteps
    {
        public bool? EffectWhenStopped { get; private set; }

        public object? Current => null;

        public bool MoveNext() => true;

        public void Reset() { }

        public void Abandon() => EffectWhenStopped = effectShows();
    }
}
