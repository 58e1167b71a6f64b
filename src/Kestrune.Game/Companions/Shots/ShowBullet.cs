namespace Kestrune.Game.Companions.Shots;

/// <summary>A companion's skill as it shows off in town. It hurts nobody.</summary>
public sealed class ShowBullet : Component, IShowBullet
{
    const float UsualDistance = 3;

    float goal;

    /// <summary>Units in a physics step; 0 for a skill that breaks out where it lands.</summary>
    public float Speed { get; init; }

    /// <summary>It shows on the companion itself.</summary>
    public bool Sticks { get; init; }

    public void Launch(string animation, bool facesRight, float? distance)
    {
        var rig = Require<Rig>();
        rig.FlipX = facesRight;
        rig.Play(animation);
        goal = Position.X + (Sticks ? 0 : distance ?? (facesRight ? UsualDistance : -UsualDistance));
        if (Speed == 0)
            Position = Position with { X = goal };
        CallAfter(rig.Duration(animation), Vanish);
    }

    protected override void OnPhysicsStep()
    {
        if (Speed == 0)
            return;
        Position = Position with { X = Maths.MoveTowards(Position.X, goal, Speed) };
        if (Position.X == goal)
            Vanish();
    }

    void Vanish() => Owner.Destroy();
}
