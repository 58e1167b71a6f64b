namespace Kestrune.Game.Monsters.Effects;

/// <summary>Keeps a beam, drawn along its object's x axis, pointing at its target.</summary>
public sealed class LookAtLaser : Component
{
    [Bound]
    public SceneObject target;

    protected override void OnUpdate()
    {
        var way = target.Position - Position;
        Owner.Angles = Vector3.UnitZ * float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));
    }
}
