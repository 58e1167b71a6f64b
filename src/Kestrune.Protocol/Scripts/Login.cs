/*
 * Names the requests for signing in, making a character and loading its state, together with the
 * members they send and return. The class holds only constants and Script values, so the order of
 * the calls is up to the caller. Scripts with a second text find their reply under that key, while
 * those with a path alone have none. Field names what is sent and Reply what comes back, and the
 * same notion is often spelled differently in the two.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>Signing in, and what the game loads once a character is chosen.</summary>
    public static class Login
    {
        public static readonly Script CountLogin = new(
            "Login/renew_IncreaseDualLoginCount.php",
            "IncreaseDualLoginCount"
        );
        public static readonly Script LogIn = new("Login/renew_PlayerLogin.php", "login");
        /// <summary>
        /// The new id comes back as Reply.RenewedLoginId, "uuid", while Reply.LoginId is "uuID"; a
        /// case-sensitive lookup with the wrong one finds nothing.
        /// </summary>
        public static readonly Script RenewLoginId = new("Login/ChangeUUID.php", "changeUUID");

        public static readonly Script CharacterStatus = new(
            "InsertNewData/renew_LoadPlayerCharacterStatus.php",
            "loadCharacter"
        );
        public static readonly Script TutorialProgress = new(
            "Login/renew_Initial_Characters_Data.php",
            "Initial_Tutorial"
        );
        public static readonly Script Attend = new("Login/renew_ProcessAttendanceComp.php", "ProcessAttendance");
        public static readonly Script TimeIn = new(
            "UpdatePlayerStatus/renew_PlayerStatus_Online_TimeIn.php",
            "statusOnlineTimeln"
        );

        public static readonly Script CheckDualLogin = new("Login/renew_CheckDualLogin.php", "CheckDualLogin");
        public static readonly Script LegacyCheckDualLogin = new("Login/CheckDualLogin.php");
        /// <summary>
        /// Has no reply key although its name lacks the Legacy prefix, so go by the constructor's
        /// arguments and not by the name.
        /// </summary>
        public static readonly Script NewDeviceId = new("InsertNewRandId.php");
        public static readonly Script LegacyCountLogin = new("Login/IncreaseDualLoginCount.php");
        public static readonly Script LegacyLogIn = new("Login/PlayerLogin.php");
        public static readonly Script LegacyCharacterStatus = new("InsertNewData/LoadPlayerCharacterStatus.php");
        public static readonly Script AddCharacter = new(
            "InsertNewData/Insert_New_Player_Character/renew_Add_New_Player_Character.php",
            "addNewPlayerCharacter"
        );
        public static readonly Script LegacyAddCharacter = new(
            "InsertNewData/Insert_New_Player_Character/Add_New_Player_Character.php"
        );
        public static readonly Script LegacyAttend = new("Login/ProcessAttendanceComp.php");
        public static readonly Script LegacyTimeIn = new("UpdatePlayerStatus/PlayerStatus_Online_TimeIn.php");
        /// <summary>
        /// The only Legacy script here without a keyed counterpart in this class.
        /// </summary>
        public static readonly Script LegacyBlockList = new("LoadPlayerData_SP/Blocked_List/Character_Blocklist.php");
        public static readonly Script LegacyTutorialProgress = new("Login/Initial_Characters_Data.php");

        public static class Field
        {
            /// <summary>The device's secret.</summary>
            public const string DeviceId = "emailid";
            public const string Intro = "intro";
            /// <summary>
            /// Sent as "chnum" but returned as "chNo", so use Reply.CharacterNumber when reading.
            /// </summary>
            public const string CharacterNumber = "chnum";
            public const string AccountType = "acctype";
            /// <summary>
            /// Not to be confused with DeviceId, whose text "emailid" also looks like an address
            /// but carries the device's secret.
            /// </summary>
            public const string EmailAddress = "emailaddress";
            public const string EmailUserName = "emailusername";
            public const string LoginCount = "loginCount";
            public const string MarketType = "markettype";
            public const string UserName = "username";
        }

        public static class Reply
        {
            /// <summary>
            /// The request's count is "loginCount"; the reply uses this other name, so the Field
            /// constant cannot be used to read it.
            /// </summary>
            public const string LoginCount = "loginTemp";
            /// <summary>
            /// Differs from Field.EmailAddress only by the capital A.
            /// </summary>
            public const string EmailAddress = "emailAddress";
            public const string LoginId = "uuID";
            public const string AccountId = "Kestrune_Account_ID";
            public const string LoginKey = "encryptionKey";
            public const string RenewedLoginId = "uuid";
            public const string CharacterState = "charstat";
            public const string CharacterNumber = "chNo";
            public const string TutorialStep = "Tutorial_ID";

            /// <summary>The character's guild, its rank there and the guild's buff, when it has one.</summary>
            public const string Guild = "guildName";
            public const string GuildRank = "playerPosition";
            public const string GuildBuff = "guildBuffID";
        }
    }
}
