namespace Kestrune.Game.Player.Battle.Hero;

/// <summary>
/// Carries the caster forward while its clip plays, by his own lunge: a stage hero, or the war's player along his field.
/// A monster that is run into stops the clip, and so the dash.
/// </summary>
public sealed class ChargeDash : Component
{
    public const string Movement = "ChargeMovement";

    const float Distance = 9;
    const float Seconds = 0.533f;

    static readonly Clip Dash = new Clip(Movement).Drive<ChargeDash>(
        [(0, 0), (Seconds, Distance)],
        static (dash, reached) => dash.Reach(reached),
        ease: Ease.Out
    );

    float covered;

    public static ChargeDash Build()
    {
        var charge = new SceneObject("Charge");
        charge.Add<ClipPlayer>().Add(Dash);
        return charge.Add<ChargeDash>();
    }

    public void Begin()
    {
        covered = 0;
        Require<ClipPlayer>().Play(Movement);
    }

    void Reach(float reached)
    {
        if (BattleModes.Row.ChargeDashCarries)
            Owner.GetInParents<ISkillCaster>()?.Lunge(reached - covered);
        covered = reached;
    }
}
