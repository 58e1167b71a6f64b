using System.Reflection;
using System.Text.Json.Nodes;
using Kestrune.Server.Hosting;
using Kestrune.Server.Scripting;

namespace Kestrune.Dev.Faults;

public enum Fault
{
    None,

    /// <summary>The server does nothing, and says so.</summary>
    Refusal,

    /// <summary>The server does nothing, and every send of the operation gets an empty reply.</summary>
    Empty,

    /// <summary>The server does its work, and half of its reply arrives.</summary>
    Unreadable,

    /// <summary>The server does its work, and the connection breaks.</summary>
    Lost,
}

/// <summary>Stands between the client and its server, and spoils the next operation of one script.</summary>
/// <param name="thrown">
/// The full name of the exception that the spoiled reply's reading throws out of its task, which the game lets end that
/// task alone; none if its reading throws nothing.
/// </param>
public sealed class Saboteur(ScriptAttribute script, Fault fault, string? thrown = null)
{
    string? spoiledOperation;
    volatile bool isAnswered;

    /// <summary>Every script of the server, by its name.</summary>
    public static IReadOnlyDictionary<string, ScriptAttribute> Scripts { get; } =
        (
            from type in typeof(LocalServer).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            from script in method.GetCustomAttributes<ScriptAttribute>()
            select script
        ).ToDictionary(script => script.Script.Name);

    public bool HasStruck => spoiledOperation is not null;

    /// <summary>A reply of the script has reached the client unharmed.</summary>
    public bool IsAnswered => isAnswered;

    /// <summary>The exception that the spoiled reply's reading threw, as it was said to; none yet.</summary>
    public Exception? Thrown { get; private set; }

    /// <summary>
    /// Whether the exception is the one that the spoiled reply's reading was said to throw, once the fault has struck:
    /// only the first such is, and no other.
    /// </summary>
    public bool Excuses(Exception exception)
    {
        if (thrown is null || Thrown is not null || !HasStruck || !IsA(exception.GetType(), thrown))
            return false;
        Thrown = exception;
        return true;
    }

    static bool IsA(Type? type, string name) => type is not null && (type.FullName == name || IsA(type.BaseType, name));

    string Refusal =>
        script.ReplyKey is { } key
            ? $"{new JsonObject { [key] = new JsonObject { [Request.CodeKey] = (int)eError.ClientDataError } }}"
            : script.RefusalText;

    public void Receive(HttpCall call)
    {
        if (!call.Url.EndsWith($"/{script.Path}"))
        {
            Web.Carry(call);
            return;
        }
        var operation = call.Headers.GetValueOrDefault(WireNames.OperationHeader, "");
        var strikes = !HasStruck || (fault == Fault.Empty && operation != "" && operation == spoiledOperation);
        spoiledOperation ??= operation;
        switch (strikes ? fault : Fault.None)
        {
            case Fault.Refusal:
                call.Answer(HttpAnswer.Of(Refusal));
                break;
            case Fault.Empty:
                call.Answer(HttpAnswer.Of(""));
                break;
            case Fault.Unreadable:
                Web.Carry(call, answer => HttpAnswer.Of(answer.Body[..(answer.Body.Length / 2)]));
                break;
            case Fault.Lost:
                Web.Carry(call, _ => HttpAnswer.Unreachable);
                break;
            default:
                Web.Carry(call, Witness);
                break;
        }
    }

    HttpAnswer Witness(HttpAnswer answer)
    {
        isAnswered = true;
        return answer;
    }
}
