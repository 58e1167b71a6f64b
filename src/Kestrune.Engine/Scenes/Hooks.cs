using System.Reflection;

namespace Kestrune.Engine.Scenes;

/// <summary>The components that are due a hook each frame. Those that do not override a hook cost it nothing.</summary>
static class Hooks
{
    public static readonly HookList PhysicsSteps = new("OnPhysicsStep", static component => component.RunPhysicsStep());
    public static readonly HookList Updates = new("OnUpdate", static component => component.RunUpdate());
    public static readonly HookList Animations = new("OnAnimate", static component => component.RunAnimate());
    public static readonly HookList LateUpdates = new("OnLateUpdate", static component => component.RunLateUpdate());

    // A wave of a crowd brought on in one frame, with its shots and effects.
    const int MostNewcomersExpected = 1024;

    static readonly HookList[] all = [PhysicsSteps, Updates, Animations, LateUpdates];
    static readonly Dictionary<Type, HookList[]> byClass = [];
    static readonly Queue<Component> newcomers = new(MostNewcomersExpected);

    public static void AwaitFirstFrame(Component component) => newcomers.Enqueue(component);

    public static void RunFirstFrames()
    {
        while (newcomers.TryDequeue(out var component))
            component.RunFirstFrame();
    }

    public static void Join(Component component)
    {
        foreach (var list in ListsOf(component.GetType()))
            list.Add(component);
    }

    /// <summary>
    /// Finds which hooks a class overrides, and which notices of contacts it takes up, ahead of its first copy's coming
    /// to life, which would be in a fight for a shot or an effect first seen there: that takes reflection.
    /// </summary>
    public static void Prepare(Component component)
    {
        ListsOf(component.GetType());
        Contacts.Hearing.Of(component);
    }

    static HookList[] ListsOf(Type type)
    {
        if (!byClass.TryGetValue(type, out var lists))
            byClass[type] = lists = Overridden(type);
        return lists;
    }

    static HookList[] Overridden(Type type) => [.. all.Where(list => list.IsOverriddenBy(type))];
}

sealed class HookList(string hook, Action<Component> run)
{
    // As many as a crowded field's monsters, shots and effects have, so that the list does not grow in a fight as
    // they first come on.
    const int MostEntriesExpected = 2048;

    // An entry is stale once its component has been disabled, even if it has been enabled again since.
    readonly List<(Component Component, int Spell)> entries = new(MostEntriesExpected);

    public bool IsOverriddenBy(Type type) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, [])!.DeclaringType
        != typeof(Component);

    public void Add(Component component) => entries.Add((component, component.Spell));

    public void Run()
    {
        var anyStale = false;
        for (int i = 0, count = entries.Count; i < count; i++)
        {
            var (component, spell) = entries[i];
            if (component.Spell == spell)
                Log.Guard(run, component);
            else
                anyStale = true;
        }
        if (anyStale)
            entries.RemoveAll(static entry => entry.Component.Spell != entry.Spell);
    }
}
