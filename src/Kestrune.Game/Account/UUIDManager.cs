namespace Kestrune.Game.Account;

/// <summary>Keeps the login id fresh.</summary>
public sealed class UUIDManager : Component
{
    /// <summary>A login id has been stored, so the periodic renewal may run.</summary>
    public static bool isUUID;

    [OnReset]
    static void Reset() => isUUID = false;
}
