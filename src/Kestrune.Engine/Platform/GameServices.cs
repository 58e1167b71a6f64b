namespace Kestrune.Engine.Platform;

/// <summary>The game-services sign-in. On the desktop its account is a local profile in the data folder.</summary>
public static class GameServices
{
    public const string ProfileFileName = "profile.id";

    public static bool IsActive { get; private set; }
    public static bool IsSignedIn { get; private set; }

    /// <summary>Makes sign-ins fail, as when the player declines.</summary>
    public static bool Declines { get; set; }

    /// <summary>Names and proves the account, so it is a secret: never log or show it. Empty while signed out.</summary>
    public static string PlayerId => IsSignedIn ? StoredSecret.ReadOrCreate(ProfileFileName) : "";

    public static string UserName => IsSignedIn ? "Player" : "";
    public static string Email => IsSignedIn ? "player@localhost" : "";

    public static void Activate() => IsActive = true;

    public static void SignIn(Action<bool> onDone)
    {
        IsSignedIn = IsActive && !Declines;
        onDone(IsSignedIn);
    }

    public static void SignOut() => IsSignedIn = false;

    [OnReset]
    static void Reset() => IsActive = IsSignedIn = Declines = false;
}
