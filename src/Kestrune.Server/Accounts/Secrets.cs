using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Server.Accounts;

static class Secrets
{
    const int HexDigits = 32;

    public static string New() => RandomNumberGenerator.GetHexString(HexDigits, lowercase: true);

    /// <summary>The secret that follows another under a key, which nobody can tell without both.</summary>
    public static string Next(string key, string secret) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(secret)))[
            ..HexDigits
        ];

    /// <summary>Secrets are long and random, so a plain digest keeps them safe on disk.</summary>
    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
