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

        public static class Field
        {
            /// <summary>The device's secret.</summary>
            public const string DeviceId = "emailid";
            public const string Intro = "intro";
            public const string CharacterNumber = "chnum";
        }
    }
}
