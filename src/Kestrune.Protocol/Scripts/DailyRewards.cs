namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class DailyRewards
    {
        public static readonly Script TotalAttendance = new("Login/renew_GetTotalAttendance.php", "GetTotalAttendance");

        public static class Reply
        {
            public const string Days = "TotalAttendance";
        }
    }
}
