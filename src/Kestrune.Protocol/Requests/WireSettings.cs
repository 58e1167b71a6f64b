namespace Kestrune.Protocol.Requests;

/// <summary>Values that a server and all its clients must share. Each can be set by an environment variable.</summary>
public static class WireSettings
{
    /// <summary>The build of this client, and the oldest that this server admits.</summary>
    public const int BuildVersion = 1;

    /// <summary>The server state that announces maintenance.</summary>
    public const int MaintenanceState = 1;

    /// <summary>Mixed into the plain-text requests of the account and channel screens.</summary>
    public static string BootPassCode { get; } = Setting("KESTRUNE_BOOT_PASS_CODE", "kestrune-boot");

    /// <summary>Mixed into every other plain-text request.</summary>
    public static string LoadingPassCode { get; } = Setting("KESTRUNE_LOADING_PASS_CODE", "kestrune-play");

    /// <summary>Goes with every line of party chat.</summary>
    public static string PartyChatCode { get; } = Setting("KESTRUNE_PARTY_CHAT_CODE", "kW#mzg47");

    public static int HashShift { get; } = int.Parse(Setting("KESTRUNE_CHECK_SHIFT", "7"));

    /// <summary>For each bit of a check value, the bit of its input that it copies.</summary>
    public static IReadOnlyList<int> CheckBits { get; } =
        Array.ConvertAll(
            Setting(
                    "KESTRUNE_CHECK_BITS",
                    "11,24,5,18,31,12,25,6,19,0,13,26,7,20,1,14,27,8,21,2,15,28,9,22,3,16,29,10,23,4,17,30"
                )
                .Split(','),
            int.Parse
        );

    static string Setting(string variable, string fallback) => Environment.GetEnvironmentVariable(variable) ?? fallback;
}
