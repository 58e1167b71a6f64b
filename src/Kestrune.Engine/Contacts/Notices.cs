namespace Kestrune.Engine.Contacts;

/// <summary>The notices of contacts that a class of component acts on.</summary>
[Flags]
enum Notices : byte
{
    None = 0,
    Enter = 1,
    Stay = 2,
    Exit = 4,

    /// <summary>Set once the others have been worked out for the component.</summary>
    Known = 8,
}

/// <summary>
/// Which notices components act on. A handler that leaves a notice to the interface's empty method is not given it,
/// so that the stays of a crowd's every contact do not ask each component of both sides in every physics step.
/// </summary>
static class Hearing
{
    static readonly Dictionary<Type, Notices> ofClasses = [];

    /// <summary>Asked on the main thread only, where contacts are found.</summary>
    public static Notices Of(Component component)
    {
        if (component.Notices == Notices.None)
            component.Notices = Notices.Known | OfClass(component.GetType());
        return component.Notices;
    }

    /// <summary>What any of its components acts on, switched on or not.</summary>
    public static Notices Of(SceneObject item)
    {
        var notices = Notices.None;
        foreach (var component in item.Components)
            notices |= Of(component);
        return notices & ~Notices.Known;
    }

    /// <summary>Tells a handler of what it acts on.</summary>
    public static void Tell(IContactHandler handler, Notices notice, Collider other)
    {
        switch (notice)
        {
            case Notices.Enter:
                handler.OnContactEnter(other);
                break;
            case Notices.Stay:
                handler.OnContactStay(other);
                break;
            default:
                handler.OnContactExit(other);
                break;
        }
    }

    static Notices OfClass(Type type)
    {
        if (ofClasses.TryGetValue(type, out var notices))
            return notices;
        if (typeof(IContactHandler).IsAssignableFrom(type))
        {
            var map = type.GetInterfaceMap(typeof(IContactHandler));
            for (var i = 0; i < map.InterfaceMethods.Length; i++)
                if (map.TargetMethods[i].DeclaringType != typeof(IContactHandler))
                    notices |= map.InterfaceMethods[i].Name switch
                    {
                        nameof(IContactHandler.OnContactEnter) => Notices.Enter,
                        nameof(IContactHandler.OnContactStay) => Notices.Stay,
                        _ => Notices.Exit,
                    };
        }
        return ofClasses[type] = notices;
    }
}
