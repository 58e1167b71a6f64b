/*
 * Builds, once, the clips that drive CameraShake.Offset. Jolts turns strike times into keys and
 * gives a clip one linear curve for each axis; NoMana moves X alone. Every skill plan that names a
 * shake adds a clip timed by its strikes. CameraShake.AddTo loads them into the camera's clip
 * player, and OrigPos plays them by name.
 */
namespace Kestrune.Game.Player.Battle.Cameras;

/// <summary>
/// The camera's shakes, as offsets from wherever it stands. Each ends where it began; a skill's jolts fall on its strikes.
/// </summary>
public static class ShakeClips
{
    public const string LastAttackCombo = "LastAttackCombo";
    public const string NoMana = "NoMana";

    const float Light = 0.12f;
    const float Firm = 0.25f;
    const float Heavy = 0.45f;
    const float SwingSeconds = 0.035f;

    /// <summary>
    /// Must stay above All, whose initializer reads it through Jolts: static fields initialize in
    /// textual order. The closing zero brings the camera back.
    /// </summary>
    static readonly Vector2[] Swings = [new(0.4f, -1), new(-0.6f, 0.6f), new(0.3f, -0.3f), default];

    public static readonly Clip[] All =
    [
        Jolts(LastAttackCombo, Firm, 0),
        Jolts("PetHitEffect", Light, 0),
        Jolts("PVPCameraShake", Light, 0),
        Jolts("Charge", Heavy, 0),
        new Clip(NoMana).Drive<CameraShake>(
            [(0, 0), (0.05f, Light), (0.13f, -Light), (0.2f, 0)],
            static (shake, x) => shake.Offset.X = x
        ),
        .. SkillPlan.All.Where(plan => plan.Shake != "").Select(plan => Jolts(plan.Shake, Heavy, plan.Strikes)),
    ];

    /// <param name="last">The strength of the last jolt; those before it are light.</param>
    static Clip Jolts(string name, float last, params float[] times)
    {
        List<(float Time, Vector2 Offset)> keys = [];
        foreach (var time in times)
        {
            var strength = time == times[^1] ? last : Light;
            // Cuts off an earlier jolt's tail so that key times keep rising: a strike at 0.1 after
            // one at 0 drops the keys at 0.105 and 0.14.
            keys.RemoveAll(key => key.Time >= time);
            keys.Add((time, Vector2.Zero));
            keys.AddRange(Swings.Select((swing, i) => (time + (i + 1) * SwingSeconds, swing * strength)));
        }
        return new Clip(name)
            .Drive<CameraShake>(
                [.. keys.Select(key => (key.Time, key.Offset.X))],
                static (shake, x) => shake.Offset.X = x,
                ease: Ease.Linear
            )
            .Drive<CameraShake>(
                [.. keys.Select(key => (key.Time, key.Offset.Y))],
                static (shake, y) => shake.Offset.Y = y,
                ease: Ease.Linear
            );
    }
}
