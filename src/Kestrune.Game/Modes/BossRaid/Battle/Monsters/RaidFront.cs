namespace Kestrune.Game.Modes.BossRaid.Battle.Monsters;

/// <summary>Keeps what hangs under it, a monster's blow, on the side that the monster faces.</summary>
public sealed class RaidFront : Component
{
    [Bound]
    public Rig rig;

    protected override void OnLateUpdate()
    {
        var facing = rig.FlipX ? 1 : -1;
        if (Owner.LocalScale.X != facing)
            Owner.LocalScale = new Vector3(facing, 1, 1);
    }
}
