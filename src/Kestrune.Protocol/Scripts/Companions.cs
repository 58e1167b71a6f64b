namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>The companions' own screens.</summary>
    public static class Companions
    {
        /// <summary>The older load of one companion's figures, which no screen of the game asks for.</summary>
        public static readonly Script LegacyCompanionStats = new(
            "LoadPlayer_V2/PlayerCompanion/LoadPlayer_Companion_Stats_PerTouch.php"
        );

        /// <summary>Every kind of the album, with where it is found and what it evolves from.</summary>
        public static readonly Script Collection = new("Collectibles/renew_Companion.php", "companion");

        /// <summary>The older album in plain text, which the game no longer asks for.</summary>
        public static readonly Script LegacyCollection = new("Collectibles/Companion.php");

        /// <summary>The premium kinds in plain text: names, grades and stages, the sections joined by "+".</summary>
        public static readonly Script PremiumCollection = new("Collectibles/CompanionPremium.php");

        public static class Field
        {
            public const string Slot = "slot";
            public const string Name = "petname";
            public const string Grade = "petgrade";
            public const string Level = "petlevel";
        }

        /// <summary>The album's columns, each one text whose items are joined by ",".</summary>
        public static class Reply
        {
            public const string Names = "Pet_Name";
            public const string Grades = "Pet_Grade";
            public const string Stages = "Value";
            public const string Navigation = "Navigation";
            public const string Types = "Pet_type";

            /// <summary>The kinds that have a recipe; the four columns after it run beside this one.</summary>
            public const string Main = "Main";
            public const string Required = "Required";
            public const string Material = "Gemstone";
            public const string MaterialCount = "Required_EvoStone_Count";
            public const string MaterialStages = "Stage";
        }

        /// <summary>How the plain-text album replies are joined.</summary>
        public static class Premium
        {
            public const char Sections = '+';
            public const char Items = ',';
            public const char StageLists = '.';
            public const string Error = "err";
        }

        /// <summary>The album's navigation code of a kind that the shop sells.</summary>
        public const int FromStore = 4;
    }
}
