namespace Kestrune.Game.Net;

/// <summary>Signs requests with the key that the server hands out at login.</summary>
public static class CEncryption
{
    public static string EncryptionKey { get; set; } = "";

    public static int createEncode(string key, int data) => CheckValues.Encode(key, data);

    [OnReset]
    static void Reset() => EncryptionKey = "";
}
