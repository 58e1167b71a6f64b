/*
 * Names the town's requests and the members they carry, as constants and Script values without
 * logic. A caller picks a Script, fills in names from Field and reads the answer with those in
 * Reply.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The town: its mode buttons and the other players in it.</summary>
    public static class Lobby
    {
        /// <summary>
        /// Has a reply key although its path lacks "renew_", so the file name does not tell the two
        /// kinds apart.
        /// </summary>
        public static readonly Script CheckUnlock = new("Check/Unlock_Check.php", "Unlock_Check");
        public static readonly Script TouchCharacter = new(
            "LoadPlayerData_SP/Other_Players/renew_Touch_Character.php",
            "touchCharacter"
        );

        public static readonly Script LegacyTouchCharacter = new("LoadPlayerData_SP/Other_Players/Touch_Character.php");
        public static readonly Script CloseMessage = new("UpdatePlayerData_SP/EventMessage/CloseMessage.php");

        public static class Field
        {
            public const string Mode = "type";
            public const string OtherAccount = "other_idnum";
            public const string OtherCharacter = "other_chnum";
            public const string CharacterNumber = "chnum";
            public const string OwnCharacter = "main_chargen";
            public const string OwnAccount = "main_id";
            public const string OwnName = "main_name";
            public const string Name = "name";
            /// <summary>
            /// Differs from OtherCharacter, "other_chnum"; the "chargen" and "chnum" names are
            /// separate members and cannot stand in for one another.
            /// </summary>
            public const string OtherSlot = "other_chargen";
            public const string OtherId = "other_id";
            public const string OtherName = "other_name";
        }

        public static class Reply
        {
            /// <summary>
            /// Mail.Reply.HasMail has the same text, so only the script asked tells what it means.
            /// </summary>
            public const string IsOpen = "Check";
            public const string ChaosCount = "Chaos_Count";
            public const string ChaosGems = "Chaos_Dia";
        }
    }
}
