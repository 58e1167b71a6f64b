namespace Kestrune.Game.Core.Fitting;

/// <summary>Stretches a panel once, when it starts, from the shape of screen it was laid out for to the one it is on.</summary>
public abstract class ScreenFitter : Component
{
    [Bound]
    public SceneObject panel;

    /// <summary>The panel's scale on a screen of this size, in pixels.</summary>
    public abstract Vector3 ScaleOn(Vector2 screen);

    protected override void OnFirstFrame() => panel.LocalScale = ScaleOn(Display.Screen.Size);
}

/// <param name="layoutHeight">The height, at a width of 1280, at which the panel keeps its width.</param>
/// <param name="readsOwnScale">Starts from the scale of its own object rather than the panel's.</param>
public abstract class WidthFitter(float layoutHeight, bool readsOwnScale = false) : ScreenFitter
{
    public override Vector3 ScaleOn(Vector2 screen) =>
        panel.LocalScale with
        {
            X = (readsOwnScale ? Owner : panel).LocalScale.X * layoutHeight / Display.Width * screen.X / screen.Y,
        };
}

/// <param name="heightByAspectFirst">
/// Takes the height times the aspect before dividing by the width, which can round otherwise in the last place.
/// </param>
public abstract class HeightFitter(float layoutAspect = 1.6f, bool heightByAspectFirst = false) : ScreenFitter
{
    public float aspect = layoutAspect;

    public override Vector3 ScaleOn(Vector2 screen) =>
        panel.LocalScale with
        {
            Y = (float)(
                heightByAspectFirst ? (double)screen.Y * aspect / screen.X : (double)screen.Y / screen.X * aspect
            ),
        };
}

public sealed class TitleScreen_FitScreen() : WidthFitter(720);

public sealed class Merchant_FitScreen() : WidthFitter(800, readsOwnScale: true);

public sealed class GameSettings_FitScreen() : WidthFitter(800);

public sealed class PopUp_FitScreen() : WidthFitter(800, readsOwnScale: true);

public sealed class Intro_FitScreen() : WidthFitter(800);

public sealed class CharacterSelect_FitScreen : HeightFitter;

public sealed class Loading_FitScreen() : HeightFitter(heightByAspectFirst: true);

public sealed class SizeFitter() : HeightFitter(16f / 9);

public sealed class Potion_FitScreen : ScreenFitter
{
    public override Vector3 ScaleOn(Vector2 screen) => panel.LocalScale with { X = 1 };
}

public sealed class WorldMap_FitScreen : ScreenFitter
{
    public override Vector3 ScaleOn(Vector2 screen) => panel.LocalScale;
}
