namespace Kestrune.Game.Lobby;

/// <summary>
/// The tap marker: a glow that spreads and fades once each time a scene's driver plays it again where a finger came
/// down. It follows no finger by itself: the character selection and the world map move it, the town only makes it.
/// </summary>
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
        // Warm, so that it shows on the bright selection as on the map.
        var glow = Ui.Image("Glow", Frames.Glow).Tinted(Palette.Gold).Sized(96, 96).Hidden();
        var canvas = Ui.Canvas(Template, Order, glow);
        canvas.TakesTaps = false;
        return canvas.Owner.Add(new TapIndicator { glow = glow });
    }

    /// <summary>Whether the glow is spreading now.</summary>
    public bool Playing => age < Seconds;

    /// <summary>A driver's step: for every touch that began in this frame, the marker moves under it and plays again.</summary>
    public void FollowTaps()
    {
        foreach (var touch in Pointers.Touches)
            if (touch.Phase == TouchPhase.Began)
                (age, glow.Position) = (0, new Vector3(touch.Position, 0));
    }

    /// <summary>Makes the marker, which shows nothing until a driver plays it.</summary>
    public static TapIndicator Make() => TemplateRegistry.Get(Template).Instantiate().Require<TapIndicator>();

    protected override void OnUpdate()
    {
        age += Clock.RealDelta;
        glow.SetActive(Playing);
        if (Playing)
            (glow.Alpha, glow.Owner.LocalScale) = (1 - age / Seconds, new Vector3(0.4f + age / Seconds));
    }
}
