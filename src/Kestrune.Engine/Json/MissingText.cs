namespace Kestrune.Engine.Json;

/// <summary>What the text of a missing key reads as.</summary>
public enum MissingText
{
    /// <summary>The word "null".</summary>
    Null,

    /// <summary>The empty text.</summary>
    Empty,
}
