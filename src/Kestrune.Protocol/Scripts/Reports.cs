/*
 * Maps the client's reports (location, going offline, play time, balance, errors, play log) to
 * script paths. Script.Collect reads each public static Script field here and keys it by the
 * field's name, so renaming one changes what Script.Of accepts. Names must be unique across all
 * groups: a duplicate makes Collect throw, and every lookup fails with it.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>What the client tells the server of the player, and of its own faults.</summary>
    public static class Reports
    {
        public static readonly Script ReportLocation = new("Check/OnlinePlayTime_Check.php", "OnlinePlayTime_Check");
        /// <summary>
        /// The reply key is spelt out because Path does not yield it: Name gives
        /// "renew_UpdatePlayerStatusOffline" here, while the reply is wrapped in
        /// "updatePlayerStatusOffline".
        /// </summary>
        public static readonly Script ReportOffline = new(
            "UpdatePlayerStatus/renew_UpdatePlayerStatusOffline.php",
            "updatePlayerStatusOffline"
        );
        public static readonly Script ReportPlayTime = new(
            "UpdatePlayerStatus/renew_UpdatePlayerTotalPlayTime.php",
            "updatePlayerTotalPlayTime"
        );
        public static readonly Script ReportBalance = new(
            "UpdatePlayerData/renew_UpdatePlayerInformation.php",
            "updatePlayerInfo"
        );
        public static readonly Script ReportError = new("Error/GamePlayerErrorStatus.php");
        public static readonly Script ReportPlay = new("Log/Play_Log.php");

        /// <summary>
        /// The legacy entries pass no reply key, so their ReplyKey is null.
        /// </summary>
        public static readonly Script LegacyReportPlayTime = new("UpdatePlayerStatus/UpdatePlayerTotalPlayTime.php");
        public static readonly Script LegacyReportBalance = new("UpdatePlayerData/UpdatePlayerInformation.php");
        public static readonly Script LegacyReportOffline = new("UpdatePlayerStatus/UpdatePlayerStatusOffline.php");

        public static class Field
        {
            public const string Location = "location";
            public const string AddedTime = "addtime";
            public const string Email = "Email";
            public const string StackTrace = "StackTrace";
            public const string Error = "ErrorString";
            public const string Line = "logphp";
            public const string CharacterInfo = "charinfo";
            public const string Value = "value";
        }
    }
}
