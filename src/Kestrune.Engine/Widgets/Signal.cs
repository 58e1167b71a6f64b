namespace Kestrune.Engine.Widgets;

/// <summary>
/// A widget's event. Handlers bound by the template run first and go with a copy; listeners added at run time come
/// after them, can be removed without touching them, and stay behind.
/// </summary>
[CopiedWithOwner]
public abstract class SignalBase<THandler>
    where THandler : Delegate
{
    THandler? bound;

    [NotCopied]
    THandler? listeners;

    public void Bind(THandler handler) => bound = (THandler)Delegate.Combine(bound, handler);

    public void Listen(THandler listener) => listeners = (THandler)Delegate.Combine(listeners, listener);

    public void Remove(THandler listener) => listeners = (THandler?)Delegate.RemoveAll(listeners, listener);

    public void ClearListeners() => listeners = null;

    private protected void Raise<T>(Action<(THandler Handler, T Value)> call, T value)
    {
        var listenersAtStart = listeners;
        foreach (var handler in Delegate.EnumerateInvocationList(bound))
            Log.Guard(call, (handler, value));
        foreach (var listener in Delegate.EnumerateInvocationList(listenersAtStart))
            Log.Guard(call, (listener, value));
    }
}

[CopiedWithOwner]
public sealed class Signal : SignalBase<Action>
{
    public void Bind<T>(Action<T> handler, T argument) => Bind(() => handler(argument));

    public void Raise() => Raise(static call => call.Handler(), 0);
}

[CopiedWithOwner]
public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Bind(Action handler) => Bind(_ => handler());

    public void Bind<TArgument>(Action<TArgument> handler, TArgument argument) => Bind(_ => handler(argument));

    public void Raise(T value) => Raise(static call => call.Handler(call.Value), value);
}
