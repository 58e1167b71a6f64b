namespace Kestrune.Protocol.Requests;

/// <summary>What a device's secret looks like: hexadecimal digits, long enough that nobody guesses one.</summary>
public static class SecretForm
{
    public const int Shortest = 16;
    public const int Longest = 64;

    public static bool IsSecret(string text) =>
        text.Length is >= Shortest and <= Longest && text.All(char.IsAsciiHexDigit);
}
