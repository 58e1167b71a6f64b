/*
 * Scales a label's owner by a fixed amount a call and raises IsHide when the X scale reaches its
 * limit. Growth ends at INITIAL_SCALE_VALUE, which is static and holds the last scale given to
 * InitializeScaleToDefault. Nothing here lowers IsHide, so the caller does so before the next
 * tween.
 */
namespace Kestrune.Game.Core.Tweens;

/// <summary>Shrinks or grows a text by one step a call; the caller watches <see cref="IsHide"/>.</summary>
public sealed class ScaleTweener : SingletonParent
{
    const float DefaultScale = 0.035f;
    const float ShrinkStep = 0.005f;
    const float GrowStep = 0.05f;

    public static ScaleTweener Instance => Shared.Of<ScaleTweener>();

    public static float INITIAL_SCALE_VALUE { get; private set; } = DefaultScale;

    public bool IsHide { get; set; }
    public bool IsInitializeScale { get; set; }

    public void InitializeScaleToDefault(Label text, float scale) =>
        text.Owner.LocalScale = new Vector3(INITIAL_SCALE_VALUE = scale);

    public void SetTextScaleToInitial(Label text) => InitializeScaleToDefault(text, DefaultScale);

    public void SetTextScaleToZero(Label text) => text.Owner.LocalScale = Vector3.Zero;

    public void TweenTextScaleToZero(Label text) => IsHide |= (text.Owner.LocalScale -= new Vector3(ShrinkStep)).X <= 0;

    /// <summary>
    /// At the default, one step from zero gives 0.05, which is past 0.035 and ends the growth.
    /// </summary>
    public void TweenTextScaleToOriginal(Label text) =>
        IsHide |= (text.Owner.LocalScale += new Vector3(GrowStep)).X >= INITIAL_SCALE_VALUE;

    [OnReset]
    static void Reset() => INITIAL_SCALE_VALUE = DefaultScale;
}
