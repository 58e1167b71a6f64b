namespace Kestrune.Server.Scripting;

/// <summary>What a caller must show.</summary>
public enum Proof
{
    /// <summary>The sign-in cookie and the "uuid" field.</summary>
    LoginId,

    /// <summary>The sign-in cookie alone, for forms that have no "uuid".</summary>
    Cookie,

    None,
}

/// <summary>Marks a static method as the handler of a script.</summary>
/// <param name="path">The address below the script folder.</param>
/// <param name="replyKey">The member that wraps the reply and its "retCode"; without one the reply is sent bare.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ScriptAttribute(string path, string? replyKey = null) : Attribute
{
    public string Path => path;
    public string? ReplyKey => replyKey;
    public Proof Proof { get; init; }

    /// <summary>What a script without a reply key answers when it refuses.</summary>
    public string RefusalText { get; init; } = "";
}
