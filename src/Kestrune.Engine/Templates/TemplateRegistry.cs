/*
 * Finds the methods marked as templates, template families and scenes, and keeps them by name in
 * two tables, each built once when first asked for. Looking up a scene or a single template only
 * hands over its builder; nothing is built until that is called. Templates and scenes have
 * separate tables, so one of each may share a name.
 */
using System.Reflection;

namespace Kestrune.Engine.Templates;

/// <summary>Every template and scene that the game's code declares, found on first use.</summary>
public static class TemplateRegistry
{
    static Dictionary<string, Template>? templates;
    static Dictionary<string, Func<SceneObject[]>>? scenes;

    public static IReadOnlyCollection<Template> All => Templates.Values;
    public static IReadOnlyCollection<string> SceneNames => Scenes.Keys;

    /// <summary>
    /// Assigned only once the scan succeeds, so a duplicate name throws again at the next lookup.
    /// </summary>
    static Dictionary<string, Template> Templates =>
        templates ??= ByName(Declared().Select(template => (template.Name, template)));

    static Dictionary<string, Func<SceneObject[]>> Scenes =>
        scenes ??= ByName(
            Discovery
                .Methods<SceneAttribute>()
                .Select(found => (found.Mark.Name, found.Method.CreateDelegate<Func<SceneObject[]>>()))
        );

    /// <summary>By its name alone, which is unique across bundles.</summary>
    public static Template? Find(string name) => Templates.GetValueOrDefault(name);

    public static Template Get(string name) =>
        Find(name) ?? throw new InvalidOperationException($"There is no template \"{name}\".");

    public static Func<SceneObject[]>? FindScene(string name) => Scenes.GetValueOrDefault(name);

    static IEnumerable<Template> Declared()
    {
        foreach (var (method, mark) in Discovery.Methods<TemplateAttribute>())
            yield return new Template(mark.Name, mark.Bundle, Builder(method));
        // Family methods run during the scan itself, while the table is still unset, so they must
        // not look up templates here; the builders they return may.
        foreach (var (method, _) in Discovery.Methods<TemplateFamilyAttribute>())
        foreach (var template in method.CreateDelegate<Func<IEnumerable<Template>>>()())
            yield return template;
    }

    /// <summary>A builder may give the root itself or a component on it.</summary>
    static Func<SceneObject> Builder(MethodInfo method) =>
        method.ReturnType == typeof(SceneObject)
            ? method.CreateDelegate<Func<SceneObject>>()
            : () => method.CreateDelegate<Func<Component>>()().Owner;

    /// <summary>
    /// The bundle is no part of the key, so the same name in two bundles throws. Names that differ
    /// in case count as different.
    /// </summary>
    static Dictionary<string, T> ByName<T>(IEnumerable<(string Name, T Value)> declared)
    {
        var byName = new Dictionary<string, T>();
        foreach (var (name, value) in declared)
            if (!byName.TryAdd(name, value))
                throw new InvalidOperationException($"\"{name}\" is declared twice.");
        return byName;
    }
}
