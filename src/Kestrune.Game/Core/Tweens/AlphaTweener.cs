/*
 * Fades sprites, labels and gradients one step at a time, with no clock of its own, so the number
 * of calls sets the speed. Each tween method reads the alpha now on its target and passes it
 * through Step, which also raises IsHide at either end. That flag is shared by all targets and
 * stays up until SetSpriteRenderAlphaToZero or the caller lowers it.
 */
namespace Kestrune.Game.Core.Tweens;

/// <summary>Fades by one step a call; the caller watches <see cref="IsHide"/>. What it fades turns white.</summary>
public sealed class AlphaTweener
{
    const int Steps = 20;

    static AlphaTweener? instance;

    public AlphaTweener() => instance = this;

    /// <summary>
    /// The constructor stores the new object in the field, so the next read returns the same one.
    /// </summary>
    public static AlphaTweener Instance => instance ?? new AlphaTweener();

    /// <summary>A fade has reached its end.</summary>
    public bool IsHide { get; set; }

    public bool IsInitializeAlpha { get; set; }
    public bool IsStartGradientTween { get; set; }

    public void SetSpriteRenderAlphaToZero(SpriteRenderer sprite)
    {
        sprite.Color = White(0);
        IsHide = IsInitializeAlpha = false;
    }

    public void SetSpriteRendererAlphaToOne(SpriteRenderer sprite) => sprite.Color = White(1);

    public void TweenSpriteRendererAlpha(SpriteRenderer sprite) => sprite.Color = White(Step(sprite.Color.A, up: true));

    public void SetTextAlphaToZero(Label text) => text.Color = White(0);

    public void SetTextAlphaToOne(Label text) => text.Color = White(1);

    public void TweenTextAlphaToZero(Label text) => text.Color = White(Step(text.Color.A, up: false));

    public void TweenTextAlphaToOne(Label text) => text.Color = White(Step(text.Color.A, up: true));

    /// <summary>
    /// Only the top colour decides the end: a step from 0.05 to 0 raises IsHide and drops
    /// IsStartGradientTween.
    /// </summary>
    public void TweenGradientAlphaToZero(Gradient gradient)
    {
        var top = Step(gradient.TopColor.A, up: false);
        gradient.TopColor = gradient.TopColor with { A = top };
        gradient.BottomColor = gradient.BottomColor with { A = gradient.BottomColor.A - 1f / Steps };
        IsStartGradientTween &= top > 0;
    }

    [OnReset]
    static void Reset() => instance = null;

    static Color White(float alpha) => Color.White with { A = alpha };

    float Step(float alpha, bool up)
    {
        // Rounded, so that twenty steps are exactly a whole fade.
        alpha = MathF.Round(alpha + (up ? 1f : -1f) / Steps, 4);
        IsHide |= up ? alpha >= 1 : alpha <= 0;
        return alpha;
    }
}
