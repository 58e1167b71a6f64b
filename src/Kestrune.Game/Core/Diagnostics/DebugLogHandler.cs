/*
 * Messages go to the engine's log at the level of their kind. The three named methods pass through
 * SelectModeAndShow to ShowDebug, which picks the writer and turns the message into text.
 */
namespace Kestrune.Game.Core.Diagnostics;

/// <summary>The log front end of the game's code.</summary>
public static class DebugLogHandler
{
    public enum eDebugkind
    {
        Log,
        Warning,
        Error,
        Size,
    }

    public static void Log(object? message) => SelectModeAndShow(eDebugkind.Log, message);

    public static void LogWarning(object? message) => SelectModeAndShow(eDebugkind.Warning, message);

    public static void LogError(object? message) => SelectModeAndShow(eDebugkind.Error, message);

    public static void SelectModeAndShow(eDebugkind kind, object? message) => ShowDebug(kind, message);

    public static void ShowDebug(eDebugkind kind, object? message)
    {
        // Size or an undefined kind picks no writer, so the message is dropped without its
        // ToString being called.
        Action<string>? write = kind switch
        {
            eDebugkind.Log => Engine.Runtime.Log.Info,
            eDebugkind.Warning => Engine.Runtime.Log.Warn,
            eDebugkind.Error => Engine.Runtime.Log.Error,
            _ => null,
        };
        write?.Invoke(message?.ToString() ?? "null");
    }
}
