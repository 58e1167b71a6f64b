namespace Kestrune.Engine.Rooms;

/// <summary>Lets other players spawn a template, or a whole family, on this client. It goes beside the template's mark.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class NetworkedAttribute : Attribute;

static class NetworkedTemplates
{
    static HashSet<string>? names;

    public static Template? Find(string name) =>
        (names ??= [.. Declared()]).Contains(name) ? TemplateRegistry.Find(name) : null;

    static IEnumerable<string> Declared()
    {
        foreach (var (method, mark) in Discovery.Methods<TemplateAttribute>())
            if (method.IsDefined(typeof(NetworkedAttribute), false))
                yield return mark.Name;
        foreach (var (method, _) in Discovery.Methods<TemplateFamilyAttribute>())
            if (method.IsDefined(typeof(NetworkedAttribute), false))
                foreach (var template in method.CreateDelegate<Func<IEnumerable<Template>>>()())
                    yield return template.Name;
    }
}
