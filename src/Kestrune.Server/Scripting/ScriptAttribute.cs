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

/// <summary>Marks a static method as the handler of a script of the contract.</summary>
/// <param name="entry">The script's entry, as <c>nameof(Script.Skills.ResetSkills)</c> names it.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class ScriptAttribute(string entry) : Attribute
{
    public string Entry => entry;
    public Script Script => Script.Of(entry);
    public string Path => Script.Path;

    /// <summary>The form fields that the script's feature declares.</summary>
    public IReadOnlySet<string> Fields => Script.FieldsOf(entry);

    /// <summary>The member that wraps the reply and its "retCode"; without one the reply is sent bare.</summary>
    public string? ReplyKey => Script.ReplyKey;

    public Proof Proof { get; init; }

    /// <summary>What a script without a reply key answers when it refuses.</summary>
    public string RefusalText { get; init; } = "";
}
