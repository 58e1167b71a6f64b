namespace Kestrune.Dev.Drive;

/// <summary>The duels fought on the device.</summary>
static class DuelVerbs
{
    /// <summary><c>duels</c>: in town, opens the arena's menu of duels, as an achievement's go button does.</summary>
    [Verb("duels")]
    static void Duels(Driver driver, string _)
    {
        if (LobbyHUDScreen.Current is not { } hud)
            throw new DriveException("The duels' menu opens in town.");
        hud.MakeWay();
        Screens.Show(ArenaScreen.Panel);
        driver.Until(() => Screens.IsOpen(ArenaScreen.Panel), "the duels' menu", 5);
    }
}
