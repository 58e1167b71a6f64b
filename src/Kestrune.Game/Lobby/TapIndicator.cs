namespace Kestrune.Game.Lobby;

/// <summary>A glow that spreads from wherever the player taps.</summary>
public sealed class TapIndicator : Component
{
    public const string Template = "TapIndicator";
    const int Order = 20;
    const float Seconds = 0.3f;

    [Bound]
    Image glow;

    float age = Seconds;

    [Template(Template, Bundle.AnimationTemplates)]
    static SceneObject Build()
    {
        var glow = Ui.Image("Glow", Frames.Glow).Sized(96, 96).Hidden();
        var canvas = Ui.Canvas(Template, Order, glow);
        canvas.TakesTaps = false;
        return canvas.Owner.Add(new TapIndicator { glow = glow });
    }

    protected override void OnUpdate()
    {
        foreach (var touch in Pointers.Touches)
            if (touch.Phase == TouchPhase.Began)
                (age, glow.Position) = (0, touch.Position.XYZ);
        age += Clock.RealDelta;
        glow.SetActive(age < Seconds);
        if (age < Seconds)
            (glow.Alpha, glow.Owner.LocalScale) = (1 - age / Seconds, new Vector3(0.4f + age / Seconds));
    }
}
