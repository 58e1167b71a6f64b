namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The arena's matches: a result, the player's standing, the bots that fill empty seats and the rankings.</summary>
    public static class Arena
    {
        const string Folder = "Arena/";

        public static readonly Script ArenaClear = new(Folder + "renew_ArenaPlayerClear.php", "arenaClear");
        public static readonly Script ArenaMyRanking = new(Folder + "renew_ArenaMyRanking.php", "myRank");
        public static readonly Script ArenaPlayerInfo = new(Folder + "renew_ArenaPlayerInfo.php", "arena_playerInfo");
        public static readonly Script ArenaRandomAI = new(Folder + "renew_ArenaRandomAi.php", "arena_random_ai");
        public static readonly Script ArenaRanking = new(Folder + "renew_ArenaRanking.php", "arena_ranking");

        // The older forms of the same five, in plain text; this server does not serve them.
        public static readonly Script LegacyArenaClear = new(Folder + "ArenaPlayerClear.php");
        public static readonly Script LegacyArenaMyRanking = new(Folder + "ArenaMyRanking.php");
        public static readonly Script LegacyArenaPlayerInfo = new(Folder + "ArenaPlayerInfo.php");
        public static readonly Script LegacyArenaRandomAI = new(Folder + "ArenaRandomAi.php");
        public static readonly Script LegacyArenaRanking = new(Folder + "ArenaRanking.php");

        /// <summary>The player's place among those of the same class, in plain text: the rank, "0" for a refused
        /// check or "no res" for none.</summary>
        public static readonly Script ClassGroupRank = new("LeaderBoard/PlayerRank_ClassGroup.php");

        public static class Field
        {
            /// <summary>1 for a win, 0 for a defeat.</summary>
            public const string Judgement = "judg";

            /// <summary>0 one against one, 1 the same with companions, 2 three against three.</summary>
            public const string Kind = "type";

            public const string IsFriends = "isfriend";
            public const string From = "min";
            public const string To = "max";

            // The two seat-mates of three against three, by account number and character.
            public const string SecondAccount = "idnum2";
            public const string SecondCharacter = "chargen2";
            public const string ThirdAccount = "idnum3";
            public const string ThirdCharacter = "chargen3";

            // The older bot request names the caller so.
            public const string FirstAccount = "idnum1";
            public const string FirstCharacter = "chargen1";

            public const string Name = "pname";
            public const string Class = "class";
        }

        public static class Reply
        {
            public const string Medals = "Glory";
            public const string SingleScore = "PersonBattle_Score";
            public const string SingleWins = "PersonBattle_Victory";
            public const string SingleDefeats = "PersonBattle_Defeat";
            public const string CompanionScore = "CompanionBattle_Score";
            public const string CompanionWins = "CompanionBattle_Victory";
            public const string CompanionDefeats = "CompanionBattle_Defeat";
            public const string TeamScore = "OtherBattle_Score";
            public const string TeamWins = "OtherBattle_Victory";
            public const string TeamDefeats = "OtherBattle_Defeat";

            /// <summary>Three against three: three opponents, then the caller's side with the seat-mates at 4 and 5.</summary>
            public const string Bots = "random_ai";

            public const string BotId = "Player_ID";
            public const string BotCharacter = "Player_Chargen";
            public const string BotName = "Player_Name";
            public const string BotLevel = "PlayerLevel";
            public const string Score = "Score";

            /// <summary>The five around the player, the player among them.</summary>
            public const string Neighbours = "MyRankingList";

            public const string Ranking = "rankingList";
            public const string Rank = "Arena_Rank";
            public const string CharacterId = "Player_CharID";
            public const string Gender = "Player_CharGen";
            public const string Name = "Player_Name";

            public const string ClassRankRefused = "0";
            public const string ClassRankNone = "no res";
        }
    }
}
