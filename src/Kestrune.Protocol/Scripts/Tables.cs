/*
 * Names the scripts that serve the static tables, whose answer is read with the names in Section
 * and the row classes.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The game's static tables, as the server serves them.</summary>
    public static partial class Tables
    {
        const string Folder = "LoadPlayerData_SP/Game_StaticData/";

        public static readonly Script Dictionary = new(
            Folder + "renew_GetGameCompDictionary.php",
            "getGameCompDictionary"
        );

        /// <summary>
        /// Spells out its folder, so a change to Folder does not reach it.
        /// </summary>
        public static readonly Script LegacyDictionary = new(
            "LoadPlayerData_SP/Game_StaticData/GetGameCompDictionary.php"
        );
    }
}
