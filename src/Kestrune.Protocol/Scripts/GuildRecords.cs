namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    public static partial class Records
    {
        /// <summary>
        /// A guild as every guild reply spells it: the guild's information, the recruiting list, the ranking and the
        /// allied guilds all write the same row, with the members that their screens read.
        /// </summary>
        public static class Guild
        {
            public const string Name = "Guild_Name";

            /// <summary>"0" to "4" name a built-in emblem; any other text is a picture in Base64; empty is none.</summary>
            public const string Emblem = "Guild_Binary_Data";
            public const string EmblemWidth = "Guild_Image_Width";
            public const string EmblemHeight = "Guild_Image_Height";
            public const string EmblemFormat = "Guild_Image_Format";
            public const string Master = "Guild_Master_Name";
            public const string Gold = "Guild_Gold";
            public const string Members = "Guild_Player";
            public const string Score = "Guild_Score";
            public const string Experience = "Guild_Exp";
            public const string Wins = "Guild_Total_Win";
            public const string Losses = "Guild_Total_Lost";
            public const string Draws = "Guild_Total_Tie";
            public const string Introduction = "Guild_Introduce";
            public const string Buffs = "Guild_Buff_ID";
            public const string Level = "Guild_Level";
            public const string JoinWay = "Join_Way";
            public const string AttendedYesterday = "Yesterday_Attendance_Player";
            public const string AttendedToday = "Today_Attendance_Player";
            public const string WarStatus = "Wars_Status";
            public const string SiegeStatus = "Siege_Status";

            /// <summary>Below 1 is not ranked.</summary>
            public const string Rank = "Guild_Rank";
        }

        /// <summary>A member of a guild, as the member list spells it; applicants spell the level their own way.</summary>
        public static class GuildMember
        {
            public const string Account = "Guild_Player_CharID";
            public const string Character = "Guild_Player_CharGen";
            public const string Name = "Guild_PlayerCharacterName";
            public const string Position = "Guild_Player_Position";
            public const string Attendance = "Guild_Attendance_Check";

            /// <summary>"Online" while the member plays.</summary>
            public const string Status = "PlayerStatus";

            /// <summary>The member's last activity, in the guilds' date form; empty when never seen.</summary>
            public const string ActiveDate = "Guild_Player_Active_Date";
            public const string Joined = "Guild_Join_Check";
            public const string Level = "Guild_Player_Level";
            public const string ApplicantLevel = "Guild_PlayerLevel";
        }

        /// <summary>A line of a guild's news.</summary>
        public static class GuildNotice
        {
            public const string Date = "Notice_Date";
            public const string Subject = "Notice_Subject";
            public const string Value1 = "Notice_Value1";
            public const string Value2 = "Notice_Value2";
        }
    }
}
