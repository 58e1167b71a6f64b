/*
 * Names the scripts that read and report the player counts of channels, together with the keys of
 * their forms and replies.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static class Channels
    {
        /// <summary>
        /// Made from a path alone although its name lacks the Legacy prefix; only ChannelStatus
        /// here passes a second argument.
        /// </summary>
        public static readonly Script ChannelCounts = new("Channel/PlayerChannel_Status.php");
        public static readonly Script ReportChannelCounts = new("Channel/renew_Update_PlayerChannel.php");

        public static readonly Script LegacyReportChannelCounts = new("Channel/Update_PlayerChannel.php");
        public static readonly Script ChannelStatus = new("Channel/renew_PlayerChannel_Status.php", "ChannelStatus");

        public static class Field
        {
            public const string First = "min";
            public const string Last = "max";
            public const string Numbers = "channel_No";
            public const string PlayerCounts = "channel_playercount";
        }

        /// <summary>The status reply: one row a channel.</summary>
        public static class Reply
        {
            /// <summary>
            /// The key of the list itself; Number and Players are looked up inside each of its
            /// rows.
            /// </summary>
            public const string Channels = "chInfo";
            public const string Number = "Channel_No";
            public const string Players = "Player_Count";
        }
    }
}
