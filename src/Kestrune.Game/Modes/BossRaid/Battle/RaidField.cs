namespace Kestrune.Game.Modes.BossRaid.Battle;

/// <summary>
/// The raid's field, measured in pixels rather than the stages' units: heroes walk x 32.5 to 684.5 and y 5 to 188.5,
/// and what stands lower is nearer.
/// </summary>
public static class RaidField
{
    public const float Left = 32.5f,
        Right = 684.5f,
        Bottom = 5,
        Top = 188.5f;

    /// <summary>A companion below the field is put back here, on the ground in front of the trees.</summary>
    public const float Fallback = 67.5f;

    /// <summary>A monster or companion keeps to its own side of its target, unless that would take it past these.</summary>
    public const float StandLeft = 60,
        StandRight = 660;

    /// <summary>A monster's step is this times its speed.</summary>
    public const float MonsterStep = 50;

    /// <summary>How many pixels a stage unit is here: heroes and effects are drawn this much larger.</summary>
    public const float EffectScale = 20;

    public const string ShadowBone = "shadow";

    /// <summary>Half the view's height; the camera sees 520 by 292 pixels.</summary>
    public const float CameraSize = 146;

    /// <summary>The map's pictures reach this far below the field, and so may the view.</summary>
    public const float GroundBelow = 50;

    /// <summary>Between these the camera follows the hero across, and above the other it follows it up.</summary>
    public const float FollowLeft = 260,
        FollowRight = 460,
        FollowAbove = 65;

    /// <summary>How far above the hero's feet the camera stands while it follows the hero up.</summary>
    public const float CameraLift = 85;

    /// <summary>The view never goes left of this x, nor below the field's foot.</summary>
    public static readonly Vector2 CameraLeast = new(FollowLeft, CameraSize);

    const float DepthOffset = 300;

    /// <summary>What stands lower on the field is nearer, by the height of its shadow.</summary>
    public static void Deepen(SceneObject root, SceneObject shadow)
    {
        if (!shadow.Exists())
            return;
        root.LocalPosition = root.LocalPosition with { Z = shadow.Position.Y - DepthOffset };
    }

    /// <summary>A point kept on the field.</summary>
    public static Vector2 Clamp(Vector2 point) =>
        new(Math.Clamp(point.X, Left, Right), Math.Clamp(point.Y, Bottom, Top));
}
