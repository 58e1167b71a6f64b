namespace Kestrune.Game.Core.Developer;

/// <summary>
/// Tries the timing of the basic combo: A goes on to the next step once enough frames have passed, and a step left
/// alone too long falls back to the stance.
/// </summary>
public sealed class testCombo : Component
{
    public const string Idle = "[Battle] Idle";

    /// <summary>Each step: the frames before A may take the next, and the frames after which it falls back.</summary>
    static readonly (string Step, float Next, float Lapse)[] Timings =
    [
        (AnimationNames.ATTACK_BASIC_COMBO1_STRING, 18, 31.71f),
        (AnimationNames.ATTACK_BASIC_COMBO2_STRING, 16, 27.39f),
        (AnimationNames.ATTACK_BASIC_COMBO3_STRING, 14, 30),
        (AnimationNames.ATTACK_BASIC_COMBO4_STRING, 76.602f, 37.701f),
    ];

    [Bound]
    public Rig anim;

    public static string Step(int index) => Timings[index].Step;

    public float iCount;

    protected override void OnCreated() => Unreached.Enter(nameof(testCombo));

    protected override void OnUpdate()
    {
        if (Keyboard.WentDown(Key.A))
            Press();
        var current = anim.AnimationName;
        iCount += current == Idle ? -1 : 1;
        var at = Array.FindIndex(Timings, step => step.Step == current);
        if (at >= 0 && iCount >= Timings[at].Lapse)
            BackToIdle();
    }

    void Press()
    {
        var current = anim.AnimationName;
        if (current == Idle)
        {
            Log.Info("11");
            anim.Play(Timings[0].Step);
            return;
        }
        var at = Array.FindIndex(Timings, step => step.Step == current);
        if (at < 0 || iCount < Timings[at].Next)
            return;
        if (at == Timings.Length - 1)
        {
            BackToIdle();
            return;
        }
        anim.Play(Timings[at + 1].Step);
        iCount = 0;
    }

    void BackToIdle()
    {
        anim.Play(Idle, loop: true);
        iCount = 0;
    }
}
