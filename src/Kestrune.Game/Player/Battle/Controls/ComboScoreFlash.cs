/*
 * A flash starts two independent timers: the caller's duration, after which the label is hidden,
 * and a fixed cool-down that each frame's update runs down to zero.
 */
namespace Kestrune.Game.Player.Battle.Controls;

/// <summary>Flashes a combo's text on the scene's label for it, sliding in from the left.</summary>
public sealed class ComboScoreFlash : Component
{
    const float CoolDownSeconds = 1.5f;

    static readonly Clip SlideIn = new Clip("ComboFlash").X([(0, -675), (0.2f, -530)]).Y([(0, 76)]);

    Label? mText;

    public float comboCoolDown { get; private set; }

    public void ComboFlash(string combo, Color clr, float duration)
    {
        // Set before the label check, so the cool-down runs even in a scene without the label.
        comboCoolDown = CoolDownSeconds;
        if (!mText.Exists())
            return;
        (mText.Text, mText.Color, mText.Enabled) = (combo, clr, true);
        var clips = mText.Owner.GetOrAdd<ClipPlayer>().Add(SlideIn);
        clips.Stop();
        clips.Play(SlideIn.Name);
        // Drops the earlier flash's pending Hide: with durations of 1 s, a second flash at 0.6 s
        // would otherwise vanish after 0.4 s.
        CancelAllCalls();
        CallAfter(duration, Hide);
    }

    protected override void OnFirstFrame() => mText = World.Find("sComboFlashHUD")?.Get<Label>();

    protected override void OnUpdate() => comboCoolDown = Math.Max(0, comboCoolDown - Clock.Delta);

    void Hide() => mText.IfExists()?.Enabled = false;
}
