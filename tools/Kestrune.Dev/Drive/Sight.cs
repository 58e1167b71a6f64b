namespace Kestrune.Dev.Drive;

/// <summary>What a player would see, and could put a finger on.</summary>
static class Sight
{
    static readonly Vector2[] aims =
    [
        new(0.5f),
        new(0.25f),
        new(0.75f),
        new(0.25f, 0.75f),
        new(0.75f, 0.25f),
        new(0.05f),
        new(0.95f),
    ];

    public static IEnumerable<string> Panels =>
        World.FindAll<ActiveScreen>().Select(screen => screen.Name.Replace(Template.CopySuffix, "")).Distinct();

    public static IEnumerable<string> Texts =>
        Labels
            .Select(label => label.ShownText)
            .Concat(World.FindAll<WorldText>().Where(text => text.IsVisible).Select(text => text.Text))
            .Where(text => text != "");

    public static IEnumerable<SceneObject> Controls =>
        ActiveObjects.Where(item => item.Components.Any(IsOperable) && Aim(item) is not null);

    public static string Summary => $"scene \"{SceneLoader.ActiveName}\" with panels [{string.Join(", ", Panels)}]";

    static IEnumerable<Label> Labels => ShownLabels;

    /// <summary>The labels that draw some text on the screen.</summary>
    public static IEnumerable<Label> ShownLabels =>
        World
            .FindAll<Label>()
            .Where(label => label.IsLive && label.Color.A > 0 && label.Owner.ScreenRect.Overlaps(Display.Screen));

    static IEnumerable<SceneObject> ActiveObjects =>
        World
            .Roots.Where(root => root.Active)
            .SelectMany(root => root.GetAllInChildren<Component>())
            .Select(component => component.Owner)
            .Distinct();

    /// <summary>Objects called so, or at the end of such a path, and then labels that read so.</summary>
    public static IEnumerable<SceneObject> Named(string name) =>
        Called(name)
            .Concat(Labels.Where(label => label.ShownText == name || label.Text == name).Select(label => label.Owner));

    /// <summary>Whether something is called so, or a translated label's key reads so: names that no language changes.</summary>
    public static bool IsNamedInEveryLanguage(string name) =>
        Called(name).Any() || Labels.Any(label => label.Translated && label.Text == name);

    static IEnumerable<SceneObject> Called(string name) =>
        ActiveObjects.Where(item =>
            $"/{item.Path}".Replace(Template.CopySuffix, "").EndsWith($"/{name.Replace(Template.CopySuffix, "")}")
        );

    /// <summary>A point at which a finger reaches what is called so; a control is preferred to a mere caption.</summary>
    public static Vector2? Reach(string name) =>
        Named(name)
            .Select(Aim)
            .OfType<Vector2>()
            .OrderBy(point => HitTest.PressTargetAt(point) is null)
            .Cast<Vector2?>()
            .FirstOrDefault();

    public static Vector2? Aim(SceneObject item) => Aim(item, _ => true);

    /// <summary>A point at which a finger reaches it, of those that also pass the test.</summary>
    public static Vector2? Aim(SceneObject item, Func<Vector2, bool> takes)
    {
        var area = item.ScreenRect;
        foreach (var aim in aims)
            if (area.Min + aim * area.Size is var point && HitTest.Reaches(item, point) && takes(point))
                return point;
        return null;
    }

    static bool IsOperable(Component component) =>
        component is Control control ? control.IsUsable : component is IPressHandler && component.IsLive;
}
