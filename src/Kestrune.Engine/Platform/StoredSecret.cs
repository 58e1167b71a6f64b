using System.Security.Cryptography;

namespace Kestrune.Engine.Platform;

/// <summary>A random value that is made once and then kept in the data folder.</summary>
static class StoredSecret
{
    const int HexDigits = 32;

    public static string ReadOrCreate(string fileName)
    {
        if (DataFolder.ReadText(fileName)?.Trim() is { Length: > 0 } known)
            return known;
        var secret = RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);
        DataFolder.WriteText(fileName, secret);
        return secret;
    }
}
