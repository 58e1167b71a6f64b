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

        public static class Field
        {
            public const string Slot = "slot";
            public const string Name = "petname";
            public const string Grade = "petgrade";
            public const string Level = "petlevel";
        }
    }
}
