namespace Kestrune.Engine.Runtime;

public enum LogKind
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>The client's log. Never give it a secret.</summary>
public static class Log
{
    /// <summary>Every line, on the thread that wrote it.</summary>
    public static event Action<LogKind, string>? Written;

    /// <summary>An exception left a hook, task or handler. Tests and driven runs fail on it.</summary>
    public static event Action<Exception>? Escaped;

    public static void Info(string text) => Written?.Invoke(LogKind.Info, text);

    public static void Warn(string text) => Written?.Invoke(LogKind.Warning, text);

    public static void Error(string text) => Written?.Invoke(LogKind.Error, text);

    public static void Escape(Exception exception)
    {
        Escaped?.Invoke(exception);
        Written?.Invoke(LogKind.Exception, exception.ToString());
    }

    /// <summary>Runs game code so that an exception ends only that code.</summary>
    public static void Guard(Action action) => Guard(static action => action(), action);

    public static void Guard<T>(Action<T> action, T argument)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Escape(exception);
        }
    }
}
