namespace Kestrune.Engine.Rigs;

/// <summary>Keeps its object on a bone, whether or not the rig is drawn.</summary>
public sealed class BoneFollower : Component
{
    /// <summary>The nearest rig above it, unless one is given.</summary>
    public Rig? Rig { get; set; }

    public string Bone { get; set; } = "";

    /// <summary>Also turns the object with the bone.</summary>
    public bool FollowsTurn { get; set; }

    protected override void OnCreated() => Rig = Rig.IfExists() ?? Owner.GetInParents<Rig>();

    protected override void OnEnabled() => Follow();

    protected override void OnLateUpdate() => Follow();

    void Follow()
    {
        if (!Rig.Exists() || Rig.Data?.FindBone(Bone) is not (>= 0 and var bone))
            return;
        var matrix = Rig.BoneMatrix(bone);
        Position = Rig.Owner.PointToWorld(matrix.Translation.XYZ) with { Z = Position.Z };
        // A bone's y axis points down in the drawing, and is the one that a flip leaves alone.
        if (FollowsTurn)
            Owner.LocalAngles = new Vector3(0, 0, float.RadiansToDegrees(MathF.Atan2(matrix.M21, -matrix.M22)));
    }
}
