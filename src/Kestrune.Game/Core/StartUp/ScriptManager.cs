using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kestrune.Game.Core.StartUp;

/// <summary>When registered start-up work runs: all of the first phase before any of the second.</summary>
public enum CallType
{
    Begin = 0,
    Init = 1,
}

public static class Scripting
{
    /// <summary>One registration: its phase, the component class that made it (none for any other), and the work.</summary>
    public sealed record CallBack<T>(CallType m_CallType, Type? m_ClassType, T m_Func);
}

/// <summary>
/// Start-up work registered by class, one registration a class and kind, run phase by phase on the global host: the
/// first phase's actions, then its tasks, then the second phase's actions and tasks, each task to its end.
/// </summary>
public sealed class ScriptManager
{
    static ScriptManager? instance;

    List<Scripting.CallBack<Action>>? m_Actions;
    List<Scripting.CallBack<Func<IEnumerator>>>? m_Coroutine;

    public static ScriptManager Instance => instance ??= Made();

    public IReadOnlyList<Scripting.CallBack<Action>> Actions => m_Actions ?? [];

    public IReadOnlyList<Scripting.CallBack<Func<IEnumerator>>> Coroutines => m_Coroutine ?? [];

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Add(CallType callType, Action action) => Register(ref m_Actions, callType, action, Caller());

    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Add(CallType callType, Func<IEnumerator> coroutine) =>
        Register(ref m_Coroutine, callType, coroutine, Caller());

    /// <summary>Orders each list by the place of its class among these; a class not among them goes last.</summary>
    public bool Sort(Type[] order)
    {
        if (order.Length == 0)
            return false;
        SortBy(m_Actions, order);
        SortBy(m_Coroutine, order);
        return true;
    }

    /// <summary>The four passes; the caller runs this on a host.</summary>
    public IEnumerator Start()
    {
        foreach (var phase in (CallType[])[CallType.Begin, CallType.Init])
        {
            yield return CoroutineHandler.RunCoroutine(TickActions(phase));
            yield return CoroutineHandler.RunCoroutine(TickCoroutines(phase));
        }
    }

    [OnReset]
    static void Reset() => instance = null;

    static ScriptManager Made()
    {
        Unreached.Enter(nameof(ScriptManager));
        return new ScriptManager();
    }

    IEnumerator TickActions(CallType phase)
    {
        foreach (var callBack in Actions.ToArray())
            if (callBack.m_CallType == phase)
                callBack.m_Func();
        yield break;
    }

    IEnumerator TickCoroutines(CallType phase)
    {
        foreach (var callBack in Coroutines.ToArray())
            if (callBack.m_CallType == phase)
                yield return CoroutineHandler.RunCoroutine(callBack.m_Func());
    }

    static void Register<T>(ref List<Scripting.CallBack<T>>? list, CallType callType, T work, Type? caller)
    {
        list ??= [];
        if (list.Exists(callBack => callBack.m_ClassType == caller))
            return;
        list.Add(new Scripting.CallBack<T>(callType, caller, work));
    }

    // The method two frames up called Add. Its class's name is looked up as a component class's, so every caller that
    // is no component counts as one class, none: so too a lambda or an iterator, whose class is the compiler's own.
    static Type? Caller() =>
        CustomUtility.GetType((new StackFrame(2).GetMethod()?.DeclaringType ?? typeof(ScriptManager)).Name);

    static void SortBy<T>(List<Scripting.CallBack<T>>? list, Type[] order)
    {
        if (list is null || list.Count == 0)
            return;
        int Place(Scripting.CallBack<T> callBack) =>
            Array.IndexOf(order, callBack.m_ClassType) is var at and >= 0 ? at : order.Length;
        // A stable sort, so that registrations of one place keep the order they came in.
        var sorted = list.OrderBy(Place).ToList();
        list.Clear();
        list.AddRange(sorted);
    }
}
