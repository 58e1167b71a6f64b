/*
 * Checks built trees in two stages. Unbound fields and unknown rig animations are looked for while
 * the components are still whole; then Studio.Exhibit strips the behaviour and lays the trees out,
 * and the labels are checked for Korean and for overflow. Faults are found lazily, so the exhibit
 * happens only as the caller enumerates past the first stage.
 */
using System.Reflection;

namespace Kestrune.Dev.Lint;

/// <summary>What every template and scene must satisfy. A missing sprite or sound was reported as it was built.</summary>
static class LayoutRules
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IEnumerable<string> Faults(SceneObject[] roots)
    {
        // The list is taken once, up front, since Exhibit later destroys many of these components.
        var components = roots.SelectMany(root => root.GetAllInChildren<Component>(includeInactive: true)).ToList();
        foreach (var component in components)
        foreach (var field in BoundFields(component.GetType()))
            if (IsUnset(field.GetValue(component)))
                yield return $"{component.GetType().Name}.{field.Name} is not bound";

        foreach (var rig in components.OfType<Rig>())
            if (rig is { Data: not null, AnimationName: { Length: > 0 } animation } && !rig.Has(animation))
                yield return $"{rig.Name} has no animation \"{animation}\"";

        Studio.Exhibit(roots);
        var labels = components.OfType<Label>().ToList();
        foreach (var label in labels.Where(label => label.Translated && TextRules.LacksKorean(label.Text)))
            yield return $"no Korean for \"{label.Text}\"";
        foreach (var label in labels.Where(label => label.Text != "" && Overflows(label)))
            yield return $"\"{label.ShownText}\" overflows {label.Owner.Parent.IfExists()?.Name}/{label.Name}";
    }

    /// <summary>
    /// Reflection does not return a base type's private fields, so the walk climbs type by type;
    /// DeclaredOnly keeps an inherited field from being listed twice.
    /// </summary>
    static IEnumerable<FieldInfo> BoundFields(Type? type) =>
        type is null
            ? []
            : type.GetFields(Declared)
                .Where(field => field.IsDefined(typeof(BoundAttribute)))
                .Concat(BoundFields(type.BaseType));

    /// <summary>
    /// A list with one null entry counts as unset, but an empty list passes.
    /// </summary>
    static bool IsUnset(object? value) => value is null || (value is IList items && items.Contains(null));

    /// <summary>A hidden label has its true size only once it is shown and laid out.</summary>
    static bool Overflows(Label label)
    {
        if (!label.Owner.ActiveInWorld)
        {
            // Ancestors must be active too, and they stay so for the labels checked after this
            // one.
            for (var item = label.Owner; item.Exists(); item = item.Parent)
                item.SetActive(true);
            GameLoop.Step();
        }
        return label.Overflows;
    }
}
