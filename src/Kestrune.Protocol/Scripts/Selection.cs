/*
 * Declares the scripts that create, style and choose a character and report it online.
 * Script.Collect indexes them by field name, for Script.Of to return the entry and Script.FieldsOf
 * its form fields.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Making a character and choosing the one to play.</summary>
    public static class Selection
    {
        public static readonly Script CreateCharacter = new("Username/renew_MaleUsername.php", "maleUserName");
        public static readonly Script StyleCharacter = new(
            "InsertNewData/Insert_New_Player_Character/renew_Add_New_Character_Shape.php",
            "addNewCharacterShape"
        );
        public static readonly Script ChooseCharacter = new(
            "InsertNewData/renew_ChangeCharacter.php",
            "changecharacter"
        );
        public static readonly Script ReportOnline = new(
            "UpdatePlayerStatus/renew_UpdatePlayerStatusOnline.php",
            "updatePlayerStatusOnline"
        );

        /// <summary>
        /// The Legacy prefix keeps these apart from the entries above: Collect throws when two
        /// share a field name, even if their paths differ.
        /// </summary>
        public static readonly Script LegacyCreateCharacter = new("Username/MaleUsername.php");
        public static readonly Script LegacyStyleCharacter = new(
            "InsertNewData/Insert_New_Player_Character/Add_New_Character_Shape.php"
        );

        /// <summary>
        /// Collect looks this class up by the name Field; renamed or made non-public, it would be
        /// missed and FieldsOf would return only the common fields.
        /// </summary>
        public static class Field
        {
            public const string UserName = "username";
            public const string Hair = "hair";
            public const string Face = "face";
            public const string CharacterNumber = "ch_no";
            public const string CharacterName = "charname";
            public const string Location = "charloc";
        }

        public static class Reply
        {
            public const string Intro = "Intro";
            /// <summary>
            /// The request spells this "ch_no", so the two constants are not interchangeable.
            /// </summary>
            public const string CharacterNumber = "chNo";
        }
    }
}
