namespace Kestrune.Engine.Widgets.Controls;

/// <summary>A value between two bounds, growing to the right. With <see cref="ReadOnly"/> it is a gauge.</summary>
public sealed class Slider : Control, IDragHandler
{
    float current;

    public Slider() => PressedTint = Color.White;

    /// <summary>Raised by drags and by code alike, when the value really changes.</summary>
    public Signal<float> Changed { get; } = new();

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = current;
        }
    } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>The player cannot move it, yet it does not look disabled.</summary>
    public bool ReadOnly { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetQuietly(value);
            if (current != before)
                Changed.Raise(current);
        }
    }

    /// <summary>The value from 0 to 1.</summary>
    public float Fraction
    {
        get => Max > Min ? (current - Min) / (Max - Min) : 0;
        set => Value = Maths.Lerp(Min, Max, value);
    }

    /// <summary>The image whose fill follows the value.</summary>
    public Image? Bar
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    /// <summary>Travels across its parent.</summary>
    public Box? Knob
    {
        get;
        set
        {
            field = value;
            ShowValue();
        }
    }

    bool IDragHandler.DragsAtOnce => true;

    public void SetQuietly(float value)
    {
        if (!float.IsNaN(value))
            current = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Math.Max(Min, Max));
        ShowValue();
    }

    public override void OnPointerDown(Pointer pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(Pointer pointer)
    {
        if (ReadOnly || !IsUsable)
            return;
        var track = Knob?.Owner.Parent ?? Owner;
        Fraction = Maths.InverseLerp(track.Box.Rect.Left, track.Box.Rect.Right, pointer.LocalTo(track).X);
    }

    void ShowValue()
    {
        Bar?.Fill = Fraction;
        Knob?.SetAnchors(Knob.AnchorMin with { X = Fraction }, Knob.AnchorMax with { X = Fraction });
    }
}
