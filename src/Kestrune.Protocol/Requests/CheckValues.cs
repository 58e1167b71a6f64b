using System.Security.Cryptography;
using System.Text;

namespace Kestrune.Protocol.Requests;

/// <summary>The values by which the server sees that a request's fields arrived as they were sent.</summary>
public static class CheckValues
{
    const int Bits = 32;

    // A check value that client and server agree on, not a secret: the game sends it, so the server must read it.
#pragma warning disable CA5351
    public static string Md5Sum(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
#pragma warning restore CA5351

    /// <summary>The "codec" field of a plain-text request.</summary>
    public static string Codec(string passCode, params object[] values) => Md5Sum(string.Concat(values) + passCode);

    /// <summary>The "encodeClient" field, from the login key and the sum of the request's numbers.</summary>
    public static int Encode(string loginKey, int sum) => Shuffle(unchecked(sum + Hash(loginKey)));

    public static int Hash(ReadOnlySpan<char> key)
    {
        var sum = 0;
        for (var i = 0; i < key.Length; i++)
            sum = unchecked(sum + key[i] * (i + 1));
        return sum ^ (sum >> WireSettings.HashShift);
    }

    public static int Shuffle(int value)
    {
        var result = 0;
        for (var bit = 0; bit < Bits; bit++)
            result |= ((value >>> (WireSettings.CheckBits[bit] % Bits)) & 1) << bit;
        return result;
    }
}
