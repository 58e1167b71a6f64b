/*
 * Holds a clip player and a settable shared instance; OrigPos only reports to NotBuilt.Yet.
 */
namespace Kestrune.Game.Player.Battle;

/// <summary>Shakes the battle's camera.</summary>
public sealed class CameraShake : Component
{
    [Bound]
    public ClipPlayer cameraShakeAnim;

    public static CameraShake? Instance { get; set; }

    public void OrigPos(string clip) => NotBuilt.Yet("camera shake", quiet: true);
}
