using System.Text.RegularExpressions;

namespace Kestrune.Game.Net;

/// <summary>Takes the values that would let someone act as the player out of a reply that is about to be logged.</summary>
static class SecretMask
{
    static readonly Regex Secrets = new(
        """("(?:uuid|encryptionKey|email_?id)"\s*:\s*)("[^"]*"?|[^,}\s]*)""",
        RegexOptions.IgnoreCase
    );

    public static string Apply(string reply) => Secrets.Replace(reply, "$1\"***\"");
}
