namespace Kestrune.Engine.Templates;

/// <summary>A named recipe for a tree of scene objects.</summary>
/// <param name="Bundle">None for a built-in template.</param>
/// <param name="Build">Makes the tree. Call it directly only from another builder, to nest this template.</param>
public sealed record Template(string Name, string? Bundle, Func<SceneObject> Build)
{
    public const string CopySuffix = "(Clone)";

    /// <summary>The last part of a name that is a path.</summary>
    public string ShortName => Name[(Name.LastIndexOf('/') + 1)..];

    /// <summary>Under a parent, the copy keeps the template's local transform.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) =>
        Instantiate(root => root.SetParent(parent, keepWorldPlace: false));

    public SceneObject Instantiate(Vector3 position, Vector3 angles = default, SceneObject? parent = null) =>
        Instantiate(root =>
        {
            root.SetParent(parent, keepWorldPlace: false);
            (root.Position, root.Angles) = (position, angles);
        });

    /// <param name="prepare">Runs on the finished tree before any created hook does.</param>
    public SceneObject Instantiate(Action<SceneObject> prepare) =>
        Workshop.Create(() =>
        {
            var root = Build();
            root.Name = ShortName + CopySuffix;
            prepare(root);
            return root;
        });
}
