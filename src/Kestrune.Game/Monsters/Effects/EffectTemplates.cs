/*
 * Describes the entrance, smoke and hit effects as templates, each pairing a name with a builder.
 * Art is loaded when a builder runs, not when the templates are listed.
 */
namespace Kestrune.Game.Monsters.Effects;

/// <summary>The short effects of a fight. Each is the rig of its own name.</summary>
public static class EffectTemplates
{
    public const string BounceSmoke = "BounceSmoke";
    public const string HitEffects2 = "HitEffects2";
    public const string Entrance = "EntranceAnimation";

    /// <summary>
    /// The name is both the object's name and the key of its art, so the two must match. Its order,
    /// 3, draws it beneath bars at 4 and numbers at 5.
    /// </summary>
    public static Rig Effect(string name) =>
        new SceneObject(name).Add(new Rig { Data = Art.Load<RigData>(name), SortingOrder = BattleScene.EffectOrder });

    [TemplateFamily]
    static IEnumerable<Template> All() =>
        [
            new(Entrance, Bundle.AnimationTemplates, () => Effect(Entrance)),
            Timed(BounceSmoke, () => new() { fromBounce = true }),
            Timed(HitEffects2, () => new() { fromHitEffect2 = true }),
            .. MonsterEffects.SkillHits.Values.Select(name => Timed(name, () => new() { fromSkill = true })),
        ];

    /// <summary>
    /// Takes a factory so that each build gets a timer of its own.
    /// </summary>
    static Template Timed(string name, Func<HitEffectsTimer> timer) =>
        new(name, Bundle.AnimationTemplates, () => Effect(name).Owner.Add(timer()));
}
