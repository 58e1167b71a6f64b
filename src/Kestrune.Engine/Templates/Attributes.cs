namespace Kestrune.Engine.Templates;

/// <summary>Marks a static method that builds a template's tree and returns its root.</summary>
/// <param name="bundle">The bundle it belongs to; none for a built-in one.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string name, string? bundle = null) : Attribute
{
    public string Name => name;
    public string? Bundle => bundle;
}

/// <summary>Marks a static method that gives <c>IEnumerable&lt;Template&gt;</c>: a family made from a table.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateFamilyAttribute : Attribute;

/// <summary>Marks a static method that builds a scene and returns its roots as <c>SceneObject[]</c>.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute([SceneName] string name) : Attribute
{
    public string Name => name;
}

/// <summary>A field that the component's template sets. It needs no initial value, and the linter checks that it is set.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BoundAttribute : Attribute;

/// <summary>A field, such as a cache or a run-time listener list, that a copy of its component starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>A plain class that is part of the component holding it, so that a copy gets its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute;
