using static Kestrune.Game.State.GameInformation;

namespace Kestrune.Game.Tests.Player.Battle;

/// <summary>How each battle names a player's skill effects, where it takes them from, and where a cannon's shot stands.</summary>
public sealed class SkillEffectModeTests : GameTest
{
    const string Caster = "Rowan";

    sealed class Pools : IBattlePools
    {
        public List<SceneObject> BounceAnimPool { get; } = [];
        public List<SceneObject> SkillEffectAnimPool { get; } = [];
        public List<SceneObject> HitEffect2AnimPool { get; } = [];
        public List<SceneObject> damageTextAnimPool { get; } = [];
        public List<SceneObject> monsterBulletPool { get; } = [];
    }

    sealed class Name : Component, INamedCaster
    {
        public string CasterName { get; set; } = "";
    }

    readonly Pools pools = new();

    List<SceneObject> Pool => pools.SkillEffectAnimPool;

    static SceneObject Avatar(string name, Vector3 place, float scale)
    {
        var avatar = new SceneObject("Player") { Position = place, LocalScale = new Vector3(scale) };
        avatar.Add(new Name { CasterName = name });
        return avatar.With(new SceneObject("Body").Add(new Rig()).Owner);
    }

    void Enter(string scene)
    {
        (SceneName, CurHp) = (scene, 100);
        BattleScene.Pools = pools;
    }

    static SceneObject Cast(SceneObject avatar)
    {
        ControllerScreen.instantiateSkillEffect(SkillPlan.SwordCannon, isgrounded: true, avatar);
        return Assert.Single(avatar.Children, child => child.Get<SkillEffectsTimer>() is not null);
    }

    static IEnumerable<SceneObject> Named(string name) => World.Roots.Where(root => root.Name == name);

    static SceneObject ShotOf(string name) => Assert.Single(Named(name), shot => shot.Active);

    /// <summary>The names of the effect and the shot that a caster named "Rowan" casts, as each battle gives them.</summary>
    [Theory]
    [InlineData(Scenes.Forest, "Sword Cannon Skill", "SwordCannon")]
    [InlineData(Scenes.ForestBoss, "Sword Cannon Skill", "SwordCannon")]
    [InlineData(Scenes.ArenaField, "Sword Cannon_Rowan", "SwordCannon_Rowan")]
    [InlineData(Scenes.GuildWar, "Sword Cannon Skill", "SwordCannon")]
    public void Each_battle_names_a_casters_effect_and_shot_its_own_way(string scene, string effect, string shot)
    {
        Enter(scene);
        var avatar = Avatar(Caster, Vector3.Zero, 1);
        Assert.Equal(effect, Cast(avatar).Name);
        ShotOf(shot);
    }

    /// <summary>An arena fighter whose name has not been heard yet casts under the signed-in player's.</summary>
    [Fact]
    public void An_arena_caster_with_no_name_yet_casts_under_the_signed_in_players()
    {
        Enter(Scenes.ArenaField);
        FinalUsername = "Wren";
        Assert.Equal("Sword Cannon_Wren", Cast(Avatar("", Vector3.Zero, 1)).Name);
        ShotOf("SwordCannon_Wren");
    }

    /// <summary>
    /// The arena finds a caster's effects again by his name once his fall has put them in the pool: the effect stays
    /// there, the shot is taken out, and another fighter's cast makes effects of its own.
    /// </summary>
    [Fact]
    public void The_arena_takes_a_casters_own_effects_from_the_pool_by_his_name()
    {
        Enter(Scenes.ArenaField);
        var (avatar, other) = (Avatar(Caster, Vector3.Zero, 1), Avatar("Sable", Vector3.UnitX * 5, 1));
        var effect = Cast(avatar);
        var shot = ShotOf("SwordCannon_Rowan");
        Assert.Empty(Pool);

        effect.Require<SkillEffectsTimer>().DestroyWhenAwakeInForest();
        shot.Require<SkillEffectsTimer>().DestroyWhenAwakeInForest();
        Assert.Equal([effect, shot], Pool);

        Assert.Same(effect, Cast(avatar));
        Assert.Same(shot, ShotOf("SwordCannon_Rowan"));
        Assert.Equal([effect], Pool);

        var theirs = Cast(other);
        Assert.Equal(("Sword Cannon_Sable", false), (theirs.Name, theirs == effect));
        Assert.NotSame(shot, ShotOf("SwordCannon_Sable"));
    }

    /// <summary>
    /// The guild war makes the effect and the shot anew at every cast, the shot at the field's depth 10.8 whatever
    /// the caster's, and hides each out of sight once it has played, keeping it out of the pool.
    /// </summary>
    [Fact]
    public void The_guild_war_makes_new_effects_at_each_cast_its_shot_at_depth_ten_point_eight()
    {
        Enter(Scenes.GuildWar);
        var avatar = Avatar(Caster, new Vector3(-300, -40, 0), WarField.EffectScale);
        var first = Cast(avatar);
        var shot = ShotOf("SwordCannon");
        Assert.Equal(new Vector3(-300, -40, 10.8f), shot.Position);
        Assert.Equal(new Vector3(WarField.EffectScale), shot.Scale);

        first.SetParent(null);
        var second = Cast(avatar);
        Assert.NotSame(first, second);
        Assert.Equal(2, Named("SwordCannon").Count(made => made.Active));
        Assert.Empty(Pool);

        Seconds(first.Require<Rig>().Duration("[Skill] Sword Cannon") + 0.1f);
        foreach (var played in (SceneObject[])[first, shot])
            Assert.Equal(
                (true, false, false, 100f),
                (played.Exists(), played.Active, played.Parent.Exists(), played.Position.Y)
            );
        Assert.Empty(Pool);
    }

    /// <summary>Where the battle gives the shot no size it takes its caster's; the raid's is its own, in its field's units.</summary>
    [Theory]
    [InlineData(Scenes.Forest, 1, 1, 1, 1)]
    [InlineData(Scenes.ArenaField, 1, 1, 1, 1)]
    [InlineData(Scenes.GuildWar, 20, 20, 20, 20)]
    [InlineData(Scenes.ForestBoss, 20, 16.11f, 17, 17)]
    public void A_shot_is_its_casters_size_but_in_the_raid(string scene, float caster, float x, float y, float z)
    {
        Enter(scene);
        var place = new Vector3(120, 60, -240);
        Cast(Avatar(Caster, place, caster));
        var shot = ShotOf(BattleModes.Row.CannonName.Replace("{1}", Caster));
        Assert.Equal(new Vector3(x, y, z), shot.Scale);
        Assert.Equal(scene == Scenes.GuildWar ? place with { Z = 10.8f } : place, shot.Position);
    }
}
