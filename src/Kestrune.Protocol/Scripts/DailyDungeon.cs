namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The daily dungeons: today's dungeon and entries, and the clear. The monster table is the start.</summary>
    public static class DailyDungeon
    {
        public static readonly Script DailyDungeonStatus = new("DayDungen/renew_DayDungen_Data.php", "DayDungen_Data");
        public static readonly Script DailyDungeonClear = new("DayDungen/renew_DayDungenClear.php", "DayDungen_Clear");

        public static class Field
        {
            public const string Day = Stages.Field.Day;
            public const string Grade = Stages.Field.Grade;
            public const string Difficulty = Stages.Field.Difficulty;
        }

        public static class Reply
        {
            /// <summary>Monday 1 to Saturday 6; 0 on Sunday, when any dungeon may be chosen.</summary>
            public const string Today = "Today";

            public const string FreeEntries = "DayDungen_Try";
            public const string Tickets = "PlayerTicket";
            public const string Rewards = "Reward_Items";
            public const string RewardId = "Equipment_ID";
            public const string RewardName = "Equipment_Name";
            public const string RewardCount = "Quantity";
        }
    }
}
