namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>What the game reads before anyone signs in.</summary>
    public static class StartUp
    {
        /// <summary>The server's settings, as "name value" lines.</summary>
        public static readonly Script Configuration = new("LoadPlayerData_SP/Game_StaticData/Game_Initial_Data.php");

        public static class Reply
        {
            /// <summary>The oldest build that may start.</summary>
            public const string OldestBuild = "BuildVersion";
            public const string ServerState = "ServerState";

            /// <summary>The maintenance notice's heading, text and time, joined by "@".</summary>
            public const string Maintenance = "InspectionDetails";
            public const string Bundles = "bundle_Information";
            public const string LevelExperience = "Required_Exps";
            public const string StageExperience = "Stage_Exps";

            /// <summary>The seconds of the status effects, and the poison's share of the maximum HP.</summary>
            public const string Effects = "Dmg";
            public const string StunSeconds = "Stun";
            public const string FreezeSeconds = "Freeze";
            public const string PoisonSeconds = "Poisin";
            public const string PoisonDamage = "Poison Dmg";
        }
    }
}
