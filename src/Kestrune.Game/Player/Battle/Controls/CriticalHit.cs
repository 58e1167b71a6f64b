/*
 * Runs one banner through a short chain of timed steps, in which two clips move it and separate
 * fades set its opacity. Either public call stops the running tasks, then launches the banner's
 * one Slide object from a chosen step. Each MoveNext does one step's work, stores the next step
 * and yields a wait, and the last step deactivates the banner.
 */
namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>The banner of a critical hit: it slides in from the left, then rises and fades. The driver reuses hidden ones.</summary>
public sealed class CriticalHit : Component
{
    public const string TemplateName = "CriticalHit";

    const float RestX = 24;
    const float RestY = 60;
    const float HoldSeconds = 0.2f;
    const float FadeSeconds = 0.15f;
    const float HalfFaded = 0.6f;
    /// <summary>
    /// Taken off the rise's 0.55 s to time the last wait: 0.17 s, just longer than the 0.15 s fade
    /// it must cover.
    /// </summary>
    const float RiseLeft = 0.38f;

    /// <summary>
    /// Overshoots to x = 40 at 0.12 s and settles at 24 by 0.2 s; the repeated last key holds it
    /// there until 0.5 s, which delays the rise.
    /// </summary>
    static readonly Clip criticalHitSlideToRight = new Clip("criticalHitSlideToRight").Drive<Box>(
        [(0, -280), (0.12f, RestX + 16), (0.2f, RestX), (0.5f, RestX)],
        static (box, x) => box.Offset = new Vector2(x, RestY)
    );

    /// <summary>
    /// Starts at the point where the slide in ends, so the banner doesn't jump between clips.
    /// </summary>
    static readonly Clip criticalHitSlideToUp = new Clip("criticalHitSlideToUp").Drive<Box>(
        [(0, RestY), (0.55f, RestY + 80)],
        static (box, y) => box.Offset = new Vector2(RestX, y),
        ease: Ease.Out
    );

    [Bound]
    Label text;

    Slide? slide;

    // A run of critical hits shows a banner at every other blow: one set of steps serves all its showings.
    Slide Steps => slide ??= new Slide(this);

    public void CallingCritSlideRight()
    {
        // Must come before the launch: both tasks would otherwise advance the same step field.
        StopAllTasks();
        Launch(Steps.From(Slide.In));
    }

    /// <summary>
    /// Skips the step that restores full opacity, so the banner rises with the opacity it already
    /// has.
    /// </summary>
    public void CallingCritSlideUp()
    {
        StopAllTasks();
        Launch(Steps.From(Slide.Up));
    }

    [Template(TemplateName, Bundle.Ui)]
    static SceneObject Build() =>
        Kit.Part<CriticalHit>(s =>
        {
            s.text = Kit.Label("CRITICAL!", Style.Huge with { Size = 34 }).Sized(200, 48).At(-8, 2);
            var banner = Kit.Picture(Art.Sprite("critical-banner")).Pinned(Anchor.Left, RestX, RestY).Holding(s.text);
            banner.Owner.Add<ClipPlayer>().Add(criticalHitSlideToRight).Add(criticalHitSlideToUp);
            return banner;
        });

    /// <summary>Slides in from the left, then rises and fades, or only rises and fades; at the end the banner hides.</summary>
    sealed class Slide(CriticalHit banner) : IReusedSteps
    {
        public const int In = 1;
        public const int Up = 2;

        /// <summary>
        /// The step that the next MoveNext runs; 0 means finished or abandoned and ends the
        /// enumeration.
        /// </summary>
        int step;

        public object? Current { get; private set; }

        public Slide From(int first)
        {
            (step, Current) = (first, null);
            return this;
        }

        public bool MoveNext()
        {
            switch (step)
            {
                case In:
                    // An earlier showing left the opacity at 0.
                    banner.FadeTo(1, seconds: 0);
                    banner.Require<ClipPlayer>().Play(criticalHitSlideToRight.Name);
                    (step, Current) = (Up, Wait.Seconds(criticalHitSlideToRight.Length));
                    return true;
                case Up:
                    banner.Require<ClipPlayer>().Play(criticalHitSlideToUp.Name);
                    (step, Current) = (3, Wait.Seconds(HoldSeconds));
                    return true;
                case 3:
                    banner.FadeTo(HalfFaded, FadeSeconds);
                    (step, Current) = (4, Wait.Seconds(FadeSeconds));
                    return true;
                case 4:
                    banner.FadeTo(0, FadeSeconds);
                    (step, Current) = (5, Wait.Seconds(criticalHitSlideToUp.Length - RiseLeft));
                    return true;
                case 5:
                    (step, Current) = (0, null);
                    banner.SetActive(false);
                    return false;
                default:
                    return false;
            }
        }

        public void Abandon() => (step, Current) = (0, null);

        public void Reset() => Abandon();
    }

    /// <summary>
    /// Gives picture and label the same fade, so they dim together.
    /// </summary>
    void FadeTo(float opacity, float seconds)
    {
        Require<Image>().FadeTo(opacity, seconds);
        text.FadeTo(opacity, seconds);
    }
}
