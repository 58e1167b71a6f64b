using System.Globalization;
using System.Runtime.InteropServices;

namespace Kestrune.Engine.Platform;

/// <summary>What the game asks about the machine it runs on.</summary>
public static class Device
{
    public const string IdFileName = "device.id";

    /// <summary>Names and proves a guest account, so it is a secret: never log or show it.</summary>
    public static string Id => StoredSecret.ReadOrCreate(IdFileName);

    /// <summary>The stored id cannot be what was made for this device, so the account it named is out of reach.</summary>
    public static bool IsIdDamaged => StoredSecret.IsDamaged(IdFileName);

    /// <summary>Only on the player's word: the damaged id is set aside, and a new one names a new account.</summary>
    public static void ReplaceDamagedId() => StoredSecret.Replace(IdFileName);

    public static string Name => Environment.MachineName;
    public static string Model => $"{RuntimeInformation.OSArchitecture} desktop";
    public static string SystemDescription => RuntimeInformation.OSDescription;

    /// <summary>The system's language, unless the command line chose one.</summary>
    public static DeviceLanguage Language { get; set; } = DetectLanguage();

    public static bool IsKorean => Language == DeviceLanguage.Korean;

    /// <summary>Loopback needs no network, so this holds until the host or a test says otherwise.</summary>
    public static bool IsOnline { get; set; } = true;

    [OnReset]
    static void Reset() => (Language, IsOnline) = (DeviceLanguage.English, true);

    static DeviceLanguage DetectLanguage()
    {
        // The game runs with the invariant culture, so the environment is asked first.
        var locale =
            Array.Find(
                Array.ConvertAll(["LC_ALL", "LC_MESSAGES", "LANG"], Environment.GetEnvironmentVariable),
                value => !string.IsNullOrEmpty(value)
            ) ?? CultureInfo.InstalledUICulture.Name;
        return locale.Split('_', '-', '.')[0] == "ko" ? DeviceLanguage.Korean : DeviceLanguage.English;
    }
}
