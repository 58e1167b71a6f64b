/*
 * Holds the two character deletion requests, which differ in their path and in the second argument
 * that only the renew_ one passes.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Deletion
    {
        public static readonly Script DeleteCharacter = new("DeleteCharacter/renew_DeleteChar.php", "deleteChar");

        public static readonly Script LegacyDeleteCharacter = new("DeleteCharacter/DeleteChar.php");
    }
}
