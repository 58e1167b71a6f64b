namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>
    /// The duels fought on the device: four opponents for each kind, in plain text cut at "*", "+" and ",", and the
    /// result, which the server answers with the new standing.
    /// </summary>
    public static class Duels
    {
        const string Folder = "PVP_Opponent_Data/";

        public static readonly Script OneVsOne = new(Folder + "OneVsOne/FourOpponent_1v1.php");
        public static readonly Script TeamBattle = new(Folder + "TeamBattle/FourOpponent_TeamBattle.php");
        public static readonly Script CompanionBrawl = new(
            Folder + "CompanionVsCompanion/FourOpponent_CompanionVsCompanion.php"
        );

        /// <summary>The one-opponent form of the brawl; nothing in the game asks for it, so it is not served.</summary>
        public static readonly Script QuickMatch = new(
            Folder + "CompanionVsCompanion/Quickmatch_CompanionVsCompanion.php"
        );

        /// <summary>"reputation,class,points" with the points unsigned, or "1" for a result it does not take.</summary>
        public static readonly Script SaveResult = new(
            "SavePlayerData_V2/SavePlayer_V2.1/Player_Reputation/SavePlayer_Reputation_and_Class.php"
        );

        // The older lists of random opponents, which nothing starts; not served.
        public static readonly Script RandomAiVsAi = new("Random%20Player%20Pvp/Execute_Random_Player_AIvsAI.php");
        public static readonly Script RandomTeamBattle = new(
            "Random%20Player%20Pvp/Execute_Random_Player_TeamBattle.php"
        );

        public static class Field
        {
            /// <summary>The standing the client holds; the server keeps its own.</summary>
            public const string CurrentReputation = "curRep";
            public const string CurrentClass = "curClass";

            public const string Result = "result";
            public const string Mode = "mode";

            /// <summary>The older random lists ask by the player's level and name.</summary>
            public const string Level = "getlevel";
            public const string Name = "getname";
        }

        public static class Reply
        {
            public const string Failed = "err";
            public const string NotTaken = "1";
            public const char Block = '*';
            public const char Group = '+';
            public const char Value = ',';
        }
    }
}
