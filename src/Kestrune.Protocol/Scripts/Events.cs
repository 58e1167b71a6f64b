/*
 * Gathers the vocabulary of the timed events: one Script through which the actions go, the numbers
 * that tell event types apart, and the keys of requests, replies and event definitions. Because
 * the path is the same for all actions, the posted event and type values have to tell them apart,
 * not the Script.
 */
namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The server's timed events: one script for every action, and the members of their definitions.</summary>
    public static class Events
    {
        public static readonly Script EventExecute = new("Event/EventExecute.php", "eventExecute");

        /// <summary>
        /// Values for an event's type. ExchangeType and ExchangeId are both 2 but answer different
        /// questions, what kind of event and which event, so neither should be used for the other.
        /// </summary>
        public const int AttendanceType = 1;
        public const int ExchangeType = 2;

        /// <summary>The exchange event's fixed id, which its buttons send.</summary>
        public const int ExchangeId = 2;

        public static class Field
        {
            /// <summary>
            /// A request spells the id "EventID" and the type "EventType", while a definition has
            /// them as "Id" and "Type".
            /// </summary>
            public const string EventId = "EventID";
            public const string EventType = "EventType";
            public const string ExecuteId = "ExecuteID";
        }

        public static class Reply
        {
            public const string Count = "Count";
        }

        /// <summary>A definition of the character load's event list, and a player's record beside it.</summary>
        public static class Definition
        {
            public const string Id = "Id";
            public const string Type = "Type";
            public const string Info = "Info";
            public const string Days = "Date";
            public const string List = "List";
            public const string UserInfo = "UserInfo";
            public const string Count = "Count";
            public const string TodayAttendence = "TodayAttendence";

            /// <summary>
            /// The reward keys carry the prefix "Reward" except for the amount, which is plain
            /// "Quantity"; an item to exchange counts under "ItemCount" instead.
            /// </summary>
            public const string RewardName = "RewardName";
            public const string RewardType = "RewardType";
            public const string RewardItemId = "RewardEquipmentID";
            public const string RewardGrade = "RewardStarGrade";
            public const string Quantity = "Quantity";

            public const string PairId = "PairID";
            public const string PairType = "PairType";
            public const string ItemName = "EquipmentName";
            public const string ItemId = "EquipmentID";
            public const string Grade = "StarGrade";
            public const string ItemCount = "ItemCount";
            public const string Character = "ChNum";
            public const string InventoryType = "InventoryTypeID";
        }
    }
}
