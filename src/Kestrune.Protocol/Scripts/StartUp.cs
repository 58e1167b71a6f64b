namespace Kestrune.Protocol.Scripts;

public sealed partial record Script
{
    /// <summary>What the game reads before anyone signs in.</summary>
    public static class StartUp
    {
        /// <summary>The server's settings, as "name value" lines.</summary>
        public static readonly Script Configuration = new("LoadPlayerData_SP/Game_StaticData/Game_Initial_Data.php");
    }
}
