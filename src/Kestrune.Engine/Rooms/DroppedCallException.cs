namespace Kestrune.Engine.Rooms;

/// <summary>A remote call that no receiver could take: a wrong name, or arguments that do not fit.</summary>
public sealed class DroppedCallException(string call, string why)
    : Exception($"The call \"{call}\" was dropped: {why}.")
{
    public string Call => call;
}
