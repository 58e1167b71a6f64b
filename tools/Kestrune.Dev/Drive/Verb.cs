namespace Kestrune.Dev.Drive;

/// <summary>
/// Marks a drive verb: a static method taking the <see cref="Driver"/> and the rest of the line. It may return an
/// object, whose members join the answer.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class VerbAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>A command could not be carried out. The message is the answer's "error".</summary>
sealed class DriveException(string message) : Exception(message);
