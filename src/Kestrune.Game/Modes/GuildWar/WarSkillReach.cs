namespace Kestrune.Game.Modes.GuildWar;

/// <summary>
/// The areas that a war avatar strikes with while its copy plays a skill. In the war a skill's effect is made only on
/// its caster's own client, and the others are shown the animation alone; but a blow is judged on the struck player's
/// client, so there the caster's copy carries the skill's areas itself, switched on at the times the effect's would be.
/// </summary>
public sealed class WarSkillReach : Component
{
    [Bound]
    SceneObject reach;

    [Bound]
    ClipPlayer strikes;

    [Bound]
    BoxCollider first;

    [Bound]
    BoxCollider last;

    [Bound]
    Rig rig;

    public static WarSkillReach Build(SceneObject body, Rig rig)
    {
        var any = SkillPlan.All[0];
        var (first, last) = (SkillEffects.Area(any), SkillEffects.Area(any, isLast: true));
        var reach = new SceneObject("SkillReach", first, last);
        var strikes = reach.Add<ClipPlayer>();
        foreach (var plan in SkillPlan.All)
        {
            var clip = SkillEffects.Strikes(plan);
            strikes.Add(clip, plan.Animation(isGrounded: true)).Add(clip, plan.Animation(isGrounded: false));
        }
        foreach (var area in (ReadOnlySpan<SceneObject>)[first, last])
            area.Require<MultiPlayerInfo>().player = body;
        body.With(reach);
        return body.Add(
            new WarSkillReach
            {
                reach = reach,
                strikes = strikes,
                first = first.Require<BoxCollider>(),
                last = last.Require<BoxCollider>(),
                rig = rig,
            }
        );
    }

    /// <summary>Strikes as the skill whose animation the copy was told to play, facing the way the copy faces.</summary>
    public void Begin(string animation)
    {
        if (strikes.Find(animation) is null || SkillPlan.Find(SkillOf(animation)) is not { } plan)
            return;
        SkillEffects.Reach(first, plan);
        SkillEffects.Reach(last, plan);
        reach.LocalPosition = Vector3.UnitZ * BattleModes.Row.SkillEffectDepth;
        reach.LocalAngles = SkillCasting.Facing(rig);
        StopTask(nameof(TurnThroughDash));
        if (plan.Name == SkillPlan.SwordImpact)
            StartTask(TurnThroughDash());
        strikes.Stop();
        strikes.Play(animation);
    }

    /// <summary>
    /// Through Sword Impact's dash the caster's effect turns as the caster does; so do the copy's areas, which then
    /// strike the way the copy faces, as the caster's own client shows the blow.
    /// </summary>
    IEnumerator TurnThroughDash()
    {
        yield return Wait.Seconds(SkillCasting.ImpactDelay);
        for (var left = SkillCasting.ImpactSeconds; left > 0; left -= Clock.Delta)
        {
            reach.LocalAngles = SkillCasting.Facing(rig);
            yield return null;
        }
    }

    const string Prefix = "[Skill] ";
    const string InAir = " Air";

    static string SkillOf(string animation)
    {
        var name = animation[Prefix.Length..];
        return name.EndsWith(InAir, StringComparison.Ordinal) ? name[..^InAir.Length] : name;
    }
}
