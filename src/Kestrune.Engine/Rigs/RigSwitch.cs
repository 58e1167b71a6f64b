namespace Kestrune.Engine.Rigs;

/// <summary>Enables a component, usually a hit collider, only while the rig's animation holds a switch on.</summary>
public sealed class RigSwitch : Component
{
    public Component? Target { get; set; }

    /// <summary>The nearest rig above it, unless one is given.</summary>
    public Rig? Rig { get; set; }

    public string Switch { get; set; } = "blow";

    protected override void OnCreated() => Rig = Rig.IfExists() ?? Owner.GetInParents<Rig>();

    protected override void OnEnabled() => Apply();

    protected override void OnLateUpdate() => Apply();

    void Apply()
    {
        var on = Rig.Exists() && Rig.IsOn(Switch);
        if (Target.Exists() && Target.Enabled != on)
            Target.Enabled = on;
    }
}
