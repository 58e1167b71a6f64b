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

    /// <summary>
    /// Between these the camera follows the hero across. The band reaches far enough that a hero at the field's edge
    /// stands clear of the stick and the skill buttons.
    /// </summary>
    public const float FollowLeft = 140,
        FollowRight = 580;

    /// <summary>
    /// Up and down the camera keeps the hero's feet this far below the view's middle, two fifths of the way up and
    /// above the stick and the skill buttons, so that the fight around the hero is seen clear of them.
    /// </summary>
    public const float CameraLift = 30;

    /// <summary>The camera's height for a hero standing at this height: as lifted, but never below the pictures.</summary>
    public static float CameraHeightFor(float heroY) => Math.Max(heroY + CameraLift, CameraSize - GroundBelow);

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
