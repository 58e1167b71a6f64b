/*
 * Forwards a call with up to three arguments, with or without a result, to the delegate it is
 * given. Nothing is caught, so an exception reaches the caller of Try just as if the delegate had
 * been called directly.
 */
namespace Kestrune.Game.Core.Singletons;

/// <summary>Runs a delegate and lets its exception pass: one place to break on failures.</summary>
public sealed class TryCatch : Singleton<TryCatch>
{
    public void Try(Action action) => action();

    public void Try<T1>(Action<T1> action, T1 first) => action(first);

    public void Try<T1, T2>(Action<T1, T2> action, T1 first, T2 second) => action(first, second);

    public void Try<T1, T2, T3>(Action<T1, T2, T3> action, T1 first, T2 second, T3 third) =>
        action(first, second, third);

    public TResult Try<TResult>(Func<TResult> function) => function();

    public TResult Try<T1, TResult>(Func<T1, TResult> function, T1 first) => function(first);

    public TResult Try<T1, T2, TResult>(Func<T1, T2, TResult> function, T1 first, T2 second) => function(first, second);

    public TResult Try<T1, T2, T3, TResult>(Func<T1, T2, T3, TResult> function, T1 first, T2 second, T3 third) =>
        function(first, second, third);
}
