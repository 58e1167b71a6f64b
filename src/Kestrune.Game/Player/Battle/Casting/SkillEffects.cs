namespace Kestrune.Game.Player.Battle.Casting;

/// <summary>The effect of each skill, which also carries the areas that it strikes with.</summary>
public static class SkillEffects
{
    public const string Cannon = "SwordCannon";
    public const string CannonAnimation = "[Skills] Sword Cannon";
    const float StrikeHeight = 9;
    const float StrikeDepth = 20;

    /// <summary>
    /// Shows a skill on an avatar, which it follows until it is detached, at the depth and drawing order of the battle
    /// being fought; a cannon's shot stays where it was fired. The battle names them, and says whether they come from
    /// its pool or are made anew.
    /// </summary>
    public static SceneObject Show(SkillPlan plan, bool isGrounded, SceneObject avatar)
    {
        var rules = BattleModes.Row;
        var caster = CasterOf(avatar);
        // A stage's and the raid's log name the avatar that casts, and where a cannon is fired from.
        var logs = BattleScene.IsStage || BattleScene.IsRaid;
        if (logs)
            Log.Info(avatar.Name);
        var effect = Take(
            rules,
            string.Format(rules.SkillEffectName, plan.Name, caster),
            EffectName(plan),
            isShot: false
        );
        effect.SetParent(avatar, keepWorldPlace: false);
        (effect.LocalPosition, effect.LocalScale) = (Vector3.UnitZ * rules.SkillEffectDepth, Vector3.One);
        effect.Require<Rig>().SortingOrder = rules.SkillEffectOrder;
        var facing = SkillCasting.Facing(avatar[0].Require<Rig>());
        if (plan.Name == SkillPlan.SwordCannon)
        {
            var shot = Take(rules, string.Format(rules.CannonName, plan.Name, caster), Cannon, isShot: true);
            // Placed on the avatar and let go there, so that it keeps the avatar's size and depth where the battle
            // gives none: our effects are drawn at a stage's size, and the raid and the war draw their figures larger.
            if (logs)
                Log.Info($"{avatar.Position}");
            shot.SetParent(avatar, keepWorldPlace: false);
            (shot.LocalPosition, shot.LocalScale, shot.LocalAngles) = (Vector3.Zero, Vector3.One, facing);
            shot.SetParent(null);
            if (rules.CannonScale is [var x, var y, var z])
                shot.LocalScale = new Vector3(x, y, z);
            if (rules.CannonDepth is { } depth)
                shot.Position = shot.Position with { Z = depth };
            Start(shot, CannonAnimation, avatar[0]);
        }
        effect.LocalAngles = facing;
        Start(effect, plan.Animation(isGrounded), avatar[0]);
        return effect;
    }

    /// <summary>The name that the avatar's player goes by, else the signed-in player's.</summary>
    static string CasterOf(SceneObject avatar) =>
        avatar.Get<INamedCaster>() is { CasterName: { Length: > 0 } name } ? name : GameInformation.FinalUsername;

    public static string[] TemplatesOf(SkillPlan plan) =>
        plan.Name == SkillPlan.SwordCannon ? [EffectName(plan), Cannon] : [EffectName(plan)];

    public static string EffectName(SkillPlan plan) => $"{plan.Name} Skill";

    /// <summary>Plays an effect that its caster has placed itself, its areas striking for that caster.</summary>
    public static void Start(SceneObject effect, string animation, SceneObject caster)
    {
        var timer = effect.Require<SkillEffectsTimer>();
        foreach (var area in (ReadOnlySpan<SceneObject?>)[timer.collider1, timer.collider2])
        {
            area.IfExists()?.SetActive(false);
            area.IfExists()?.Require<MultiPlayerInfo>().player = caster;
        }
        effect.SetActive(true);
        effect.Require<Rig>().Play(animation, mix: 0);
        effect.Require<ClipPlayer>().Play();
        timer.HitEffect2Anim(animation);
    }

    /// <summary>The effect of a pool that bears this name, whether or not it plays, else one made from its template
    /// under that name and kept there.</summary>
    public static SceneObject Named(List<SceneObject> pool, string name, string template)
    {
        if (pool.Find(effect => effect.Exists() && effect.Name == name) is { } kept)
            return kept;
        var made = Made(template, name);
        pool.Add(made);
        return made;
    }

    /// <summary>The place in the pool of its first effect of that name, whether or not it plays; -1 for none.</summary>
    public static int PlaceOf(List<SceneObject> pool, string name) =>
        pool.FindIndex(effect => effect.Exists() && effect.Name == name);

    /// <summary>
    /// Where the battle keeps its effects in the pool, they stay there while they play. Kept: only an idle one will
    /// do, not merely the first of that name; else another member's cast of the same skill would take the effect
    /// still playing off the one who cast it, its blows then striking for the other (fault: a plainly wrong result).
    /// Where the pool is searched by a name that holds the caster's, the first of that name is his own.
    /// </summary>
    static SceneObject Take(BattleModeRow rules, string name, string template, bool isShot)
    {
        var pool = BattleScene.Pools?.SkillEffectAnimPool ?? [];
        switch (rules.SkillEffectsFrom)
        {
            case SkillEffectSource.IdleInPool:
                if (pool.Find(effect => effect.Exists() && !effect.Active && effect.Name == name) is { } idle)
                    return idle;
                var kept = Made(template, name);
                pool.Add(kept);
                return kept;
            case SkillEffectSource.NamedInPool:
                var at = PlaceOf(pool, name);
                if (at < 0)
                    return Made(template, name);
                var found = pool[at];
                if (isShot)
                    pool.RemoveAt(at);
                return found;
            default:
                return Made(template, name);
        }
    }

    public static SceneObject Made(string template, string name) =>
        TemplateRegistry.Get(template).Instantiate().Named(name);

    [TemplateFamily]
    static IEnumerable<Template> All()
    {
        foreach (var plan in SkillPlan.All)
        {
            var fires = plan.Name == SkillPlan.SwordCannon;
            yield return Effect(EffectName(plan), fires ? null : plan);
            if (fires)
                yield return Effect(Cannon, plan);
        }
    }

    static Template Effect(string name, SkillPlan? striking) =>
        new(name, Bundle.AnimationTemplates, () => Build(name, striking));

    static SceneObject Build(string name, SkillPlan? plan)
    {
        var effect = EffectTemplates.Effect(name).Owner;
        var (clips, timer) = (effect.Add<ClipPlayer>(), effect.Add<SkillEffectsTimer>());
        if (plan is null)
            return effect;

        effect.With(timer.collider1 = Area(plan), timer.collider2 = Area(plan, isLast: true));
        clips.Add(Strikes(plan));
        return effect;
    }

    /// <summary>Switches a skill's two areas on at its strikes, the last strike's on the second.</summary>
    public static Clip Strikes(SkillPlan plan) =>
        new Clip("Strikes")
            .Active(Pulses(plan.Strikes[..^1], plan.StrikeSeconds), FirstArea)
            .Active(Pulses(plan.Strikes[^1..], plan.StrikeSeconds), Blow.LastSkillHit);

    const string FirstArea = "skill_damage_1";

    static (float, float)[] Pulses(float[] times, float seconds) =>
        [(0, 0), .. times.SelectMany(time => new (float, float)[] { (time, 1), (time + seconds, 0) })];

    /// <summary>A skill's area, hidden until it strikes; the last strike's is the second.</summary>
    public static SceneObject Area(SkillPlan plan, bool isLast = false)
    {
        var area = new SceneObject(isLast ? Blow.LastSkillHit : FirstArea) { Tag = TagNames.SKILL_STRING }.Hidden();
        area.Add<MultiPlayerInfo>();
        Reach(area.Add<BoxCollider>(), plan);
        return area;
    }

    /// <summary>Effects face left, as all rigs do. It reaches down, so that a skill in the air still finds the ground.</summary>
    public static void Reach(BoxCollider area, SkillPlan plan) =>
        (area.Center, area.Size) = (
            new Vector3(-(plan.From + plan.To) / 2, StrikeHeight / 3, 0),
            new Vector3(plan.To - plan.From, StrikeHeight, StrikeDepth)
        );
}
