namespace Kestrune.Engine.Widgets.Controls;

public sealed class Toggle : Control
{
    bool isOn;

    /// <summary>Raised by taps and by code alike, when the state really changes.</summary>
    public Signal<bool> Changed { get; } = new();

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown only while it is on.</summary>
    public Graphic? Mark
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    /// <summary>Of the toggles under this object that name it, only one is on, and a tap cannot switch that one off.</summary>
    public SceneObject? Group { get; set; }

    public void SetQuietly(bool on) => Set(on, notify: false);

    protected override void Operate(Pointer pointer) => IsOn = !isOn || Group is not null;

    void Set(bool on, bool notify)
    {
        if (on == isOn)
            return;
        isOn = on;
        ShowState();
        if (on && Group is not null)
            foreach (var other in Group.GetAllInChildren<Toggle>(includeInactive: true))
                if (other != this && other.Group == Group)
                    other.Set(false, notify);
        if (notify)
            Changed.Raise(on);
    }

    void ShowState() => Mark?.Opacity = isOn ? 1 : 0;
}
