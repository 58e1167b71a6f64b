namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class DailyRewards
    {
        public static readonly Script TotalAttendance = new("Login/renew_GetTotalAttendance.php", "GetTotalAttendance");

        /// <summary>The number of days as plain text; its check value is signed over a pass code of its own.</summary>
        public static readonly Script LegacyTotalAttendance = new("Login/GetTotalAttendance.php");

        public static class Reply
        {
            public const string Days = "TotalAttendance";
        }
    }
}
