namespace Kestrune.Game.Modes.GuildWar;

/// <summary>What a guild war carries into its scene.</summary>
public static class TestStaticData
{
    public const string GuildWar_SceneName = "Zerud Ezaz2";

    /// <summary>The player's side: 1 or 2.</summary>
    public static int m_eTeam;

    [OnReset]
    static void Reset() => m_eTeam = 0;
}
