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
    const float RiseLeft = 0.38f;

    static readonly Clip criticalHitSlideToRight = new Clip("criticalHitSlideToRight").Drive<Box>(
        [(0, -280), (0.12f, RestX + 16), (0.2f, RestX), (0.5f, RestX)],
        static (box, x) => box.Offset = new Vector2(x, RestY)
    );

    static readonly Clip criticalHitSlideToUp = new Clip("criticalHitSlideToUp").Drive<Box>(
        [(0, RestY), (0.55f, RestY + 80)],
        static (box, y) => box.Offset = new Vector2(RestX, y),
        ease: Ease.Out
    );

    [Bound]
    Label text;

    public void CallingCritSlideRight() => StartTask(CriticalSlideRight());

    public void CallingCritSlideUp()
    {
        StopAllTasks();
        StartTask(CriticalSlideUp());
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

    IEnumerator CriticalSlideRight()
    {
        FadeTo(1, seconds: 0);
        Require<ClipPlayer>().Play(criticalHitSlideToRight.Name);
        yield return Wait.Seconds(criticalHitSlideToRight.Length);
        yield return CriticalSlideUp();
    }

    IEnumerator CriticalSlideUp()
    {
        Require<ClipPlayer>().Play(criticalHitSlideToUp.Name);
        yield return Wait.Seconds(HoldSeconds);
        FadeTo(HalfFaded, FadeSeconds);
        yield return Wait.Seconds(FadeSeconds);
        FadeTo(0, FadeSeconds);
        yield return Wait.Seconds(criticalHitSlideToUp.Length - RiseLeft);
        SetActive(false);
    }

    void FadeTo(float opacity, float seconds)
    {
        Require<Image>().FadeTo(opacity, seconds);
        text.FadeTo(opacity, seconds);
    }
}
