using System.Security.Cryptography;

namespace Kestrune.Engine.Platform;

/// <summary>
/// A random value that is made once and then kept in the data folder. One that is there but damaged is never replaced
/// by itself, since it may be all that opens an account.
/// </summary>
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

    /// <summary>There is a stored value, and it is not one that this game makes.</summary>
    public static bool IsDamaged(string fileName) =>
        DataFolder.ReadText(fileName)?.Trim() is { } known && !SecretForm.IsSecret(known);

    /// <summary>Keeps the damaged value beside, for whoever can mend it, and makes a new one.</summary>
    public static void Replace(string fileName)
    {
        DataFolder.SetAside(fileName);
        ReadOrCreate(fileName);
    }
}
